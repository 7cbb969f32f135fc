using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The base of the four screens that list the player's abilities for one character: set-up, enhancement, reset and sale. It marks
/// who wears each ability, lets the screen adjust or drop each cell, filters and sorts with the screen's own settings and shows them
/// in a pooled list; it also holds what the screens share: the order and sort buttons, the popups' input rule, the error and result
/// popups, and the enhancement popup.
/// </summary>
public abstract partial class AbilityListDisplayBase : HomeDisplayBase
{
    protected ZunaCommonWindowBase? _errorWindow;
    protected List<ListVirtualCellBase>? _inputCells;
    protected List<ListVirtualCellBase>? _sortedCells;
    protected AbilityCharacterParameter? _param;
    protected AbilitySortParameter? _sortParam;
    protected Action<AbilityListVirtualCell>? _changeCellParameterAction;
    protected AbilityEnhanceWindow? _enhanceWindow;
    protected AbilitySortWindow? _sortWindow;

    /// <summary>Run by the enhancement when its request has returned, whether or not it was taken.</summary>
    public Action? OnConnectionEndAction;

    public override void SetEnableInputAction(bool enable)
    {
        if (ListView?.AbilityListDragArea is { } area)
            area.ScrollEnable = enable;
    }

    public virtual AbilityListViewBase? ListView => null;

    public virtual State DisplayState => State.ABILITY_SETUP;

    /// <summary>The parameter of the last switch, as the screens read it.</summary>
    public AbilityCharacterParameter? CharacterParameter => _param;

    /// <summary>The cells shown, filtered and sorted.</summary>
    public IReadOnlyList<ListVirtualCellBase> ShownCells => _sortedCells ?? [];

    /// <summary>
    /// The enable step that every list screen runs: its hook, the cells, the buttons, the view, its counter, the way back. The
    /// screen's own actions (<paramref name="actions"/>) are bound with the tap, and like it only when there are cells.
    /// </summary>
    protected IEnumerator EnableList(Action<AbilityListVirtualCell> hook, Action<AbilityListVirtualCell> tap, Action? counter, Action? actions = null)
    {
        SetActive(true);
        _changeCellParameterAction = hook;
        InitSortParam();
        SetVirtualCell();
        var view = ListView!;
        view.SetActive(true);
        view.SetOrderButton(OrderButtonAction);
        view.SetSortButton(SortButtonAction);
        if (_inputCells is { Count: > 0 })
        {
            view.SetCellClickAction(tap);
            actions?.Invoke();
            yield return null;
        }
        else
            view.SetCellClickAction(null);
        view.InitView(_sortedCells, _sortParam!);
        if (_inputCells is not { Count: > 0 })
            view.ShowNothingNoti();
        counter?.Invoke();
        var param = _param;
        if (manager.ui is { } ui)
            ui.backButton.ClickOverrideAction = () => manager.SwitchDisplayBlack(State.ABILITY_TOP, param, null, true);
        yield return null;
    }

    protected void CompleteList()
    {
        if (_param != null)
            return;
        ListView?.SetActive(false);
        StartRoutine(ErrorCorutine(Localize.Get("ability.error.title"), Localize.Get("ability.error.parameter")));
    }

    protected override void OnHomeDisableComplete()
    {
        ListView?.AbilityListDragArea.ListClear();
    }

    public void InitSortParam()
    {
        _sortParam = ZunaDataManager.GetAbilitySortParameter(DisplayState) ?? new AbilitySortParameter();
        ListView?.SetOrderButtonView(_sortParam.sortOrder);
        ListView?.SetSortButtonView(_sortParam.sortType);
    }

    public virtual void SetVirtualCell()
    {
        _param = Parameter?.parameter as AbilityCharacterParameter;
        var abilities = ZunaDataManager.GetUser().GetUserAbilities();
        _inputCells = _sortedCells = null;
        if (abilities is not { Count: > 0 } || _param == null)
            return;
        ListView?.SetActiveDragArea(true);
        // An ability worn twice in a stored state is shown on its first wearer.
        var wearers = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var character in ZunaDataManager.GetUser().GetUserCharacters())
        {
            foreach (var id in character.ability.Values)
                wearers.TryAdd(id, character.characterId);
        }
        _sortParam ??= new AbilitySortParameter();
        var sorted = AbilityHelper.FilterAndSortAbilities(abilities, _sortParam);
        _inputCells = CreateVirtualCell(wearers, abilities);
        _sortedCells = CreateVirtualCell(wearers, sorted);
    }

    public List<ListVirtualCellBase> CreateVirtualCell(IReadOnlyDictionary<string, string> wearers, IEnumerable<UserAbilityInfo> abilities)
    {
        var cells = new List<ListVirtualCellBase>();
        foreach (var ability in abilities)
        {
            var cell = new AbilityListVirtualCell(ability, wearers.GetValueOrDefault(ability.abilityId));
            _changeCellParameterAction?.Invoke(cell);
            if (cell.IsDelete)
                continue;
            cell.Index = cells.Count;
            cells.Add(cell);
        }
        return cells;
    }

    public void UpdateCells(bool scrollEnabled, bool keepScrollPosition)
    {
        SetVirtualCell();
        if (ListView is not { } view)
            return;
        if (_inputCells is not { Count: > 0 })
        {
            view.SetActiveDragArea(false);
            view.ShowNothingNoti();
            return;
        }
        view.SetActiveDragArea(true);
        view.HideNothingNoti();
        view.UpdateView(_sortedCells, _sortParam!, scrollEnabled, keepScrollPosition);
    }

    public void OrderButtonAction()
    {
        if (ListView is not { } view || view.IsPlayAnim)
            return;
        _sortParam ??= new AbilitySortParameter();
        _sortParam.sortOrder = _sortParam.sortOrder == AbilitySortParameter.SortOrder.ASC ? AbilitySortParameter.SortOrder.DESC : AbilitySortParameter.SortOrder.ASC;
        UpdateCells(true, false);
        view.SetOrderButtonView(_sortParam.sortOrder);
    }

    public void SortButtonAction()
    {
        _sortParam ??= new AbilitySortParameter();
        CreateSortWindow();
    }

    public void CreateSortWindow()
    {
        var window = AbilitySortWindow.Create(Owner);
        _sortWindow = window;
        window.SetSortParameter(_sortParam!);
        window.OnCloseAction = () => UpdateCells(true, false);
        window.AddButton<AbilitySortWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            _sortParam = window.GetParam();
            ZunaDataManager.SetAbilitySortParameter(_sortParam, DisplayState);
            ListView?.SetSortButtonView(_sortParam.sortType);
            CloseWindow(window);
        });
        OpenWindow(window);
    }

    public void OpenWindow(ZunaCommonWindowBase window)
    {
        SetEnableInputAction(false);
        window.Open();
    }

    public void CloseWindow(ZunaCommonWindowBase window)
    {
        SetEnableInputAction(true);
        window.Close();
    }

    public IEnumerator ErrorCorutine(string title, string message)
    {
        var window = CreateErrorWindow(title, message);
        while (window.IsAlive)
            yield return null;
        manager.SwitchDisplayAfterChange(State.ABILITY_TOP);
    }

    public ZunaCommonWindowBase CreateErrorWindow(string title, string message)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        _errorWindow = window;
        window.SetTitle<ZunaCommonWindowBase>(title).SetMessage<ZunaCommonWindowBase>(message);
        window.OnCloseAction = () => SetEnableInputAction(true);
        OpenWindow(window);
        return window;
    }

    public ZunaCommonWindowBase CreateResultWindow(string title, string message)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S).SetTitle<ZunaCommonWindowBase>(title)
            .SetMessage<ZunaCommonWindowBase>(message);
        window.OnCloseAction = () => SetEnableInputAction(true);
        OpenWindow(window);
        return window;
    }

    /// <summary>The enhancement popup on one ability; a lock change redraws the list in place.</summary>
    public void CreateEnhanceWindow(UserAbilityInfo ability)
    {
        var window = AbilityEnhanceWindow.Create(Owner);
        _enhanceWindow = window;
        window.OnCloseAction = () => SetEnableInputAction(true);
        window.AddButton<AbilityEnhanceWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.AddButton<AbilityEnhanceWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () => StartEnhanceCroutine(ability.abilityId));
        window.SetAbility(ability);
        window.CheckAndButtonEnabled(ability);
        window.OnLocked = _ => UpdateCells(true, true);
        OpenWindow(window);
    }

    public void StartEnhanceCroutine(string abilityId)
    {
        if (_enhanceWindow == null)
            return;
        StartRoutine(AbilityHelper.EnhanceWindowCoroutine(_enhanceWindow, manager, abilityId, isMax => UpdateCells(isMax, true), OnConnectionEndAction));
    }

    /// <summary>
    /// The management popup on one ability of the set-up list: set or remove, lock, sell when nobody wears it and it is unlocked, and
    /// enhance below the highest level. A set or removal the server took rebuilds the list and closes the popup.
    /// </summary>
    public void CreateManagementWindow(UserAbilityInfo ability, bool isSet, bool isLevelMax)
    {
        var window = AbilityManagementWindow.Create(Owner);
        window.AddButton<AbilityManagementWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () => CloseWindow(window));
        window.SetAbility(ability, _param?.UserCharacterInfo, _param?.SelectedIndex ?? 0);
        window.Content.OnLockEnd = _ => UpdateCells(true, true);
        window.Content.OnSetEnd = removed =>
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, removed ? ZunaResourceDefine.SE.Common.SEAL_PEEL : ZunaResourceDefine.SE.Common.SEAL_STICK);
            if (_param != null)
                _param.UserCharacterInfo = ZunaDataManager.GetUser().GetUserCharacter(_param.UserCharacterInfo?.characterId);
            UpdateCells(true, false);
            CloseWindow(window);
        };
        window.SetSellButton(() =>
        {
            window.Close();
            if (AbilityHelper.RegetAbilityInfo(ability) is { } now)
                OpenSaleConfirmation([now]);
        }, !isSet && !ability.locked && !window.Content.IsSetAny);
        window.SetEnhanceButton(() =>
        {
            window.Close();
            if (AbilityHelper.RegetAbilityInfo(ability) is { } now)
                CreateEnhanceWindow(now);
        }, !isLevelMax);
        OpenWindow(window);
    }

    /// <summary>A sale from the management popup: the rare confirmation from rarity R, the plain one below it.</summary>
    protected virtual void OpenSaleConfirmation(List<UserAbilityInfo> abilities)
    {
        if (AbilityHelper.IsContainRare(abilities, GameEnum.AbilityRarity.R))
            CreateContainRareWindow(abilities, null);
        else
            CreateNotContainRareWindow(abilities, null);
    }
}
