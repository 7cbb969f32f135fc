/*
 * Sells owned abilities, either picked by hand or taken in bulk by a filter. Taps on cells change
 * _selectedList, and each change is pushed to the view, which shows thumbnails, count and worth; a
 * pick enables the sell button and disables the bulk button. The sell button hands a copy of the
 * picks to one of two popups, depending on rarity. The bulk way runs from the filter window
 * through OnBulkConfirm to a coroutine that waits for consent before it sells. InitSelectedGroup
 * returns the screen to nothing picked and is the callback after both kinds of sale.
 */
using GameEnum;
using Network;
using Theme;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// Sells abilities for luna: up to ten picked by hand, or every one that the ticked effects and rarities take. A worn or locked
/// ability can be neither picked nor taken, and a sale with an ability of rarity HR or higher asks for a tick first.
/// </summary>
[HomeDisplay(State.ABILITY_ARCHIVE)]
public partial class AbilitySellDisplay : AbilityListDisplayBase
{
    /// <summary>
    /// AbilitySellView has a constant of the same name for its count text and thumbnail spacing;
    /// the two must be changed together.
    /// </summary>
    public const int MAX_SELECT_NUM = 10;

    [Filled] public AbilitySellView _abilitySellView = null!;
    [Filled] public AbilitySellBulkWindow _bulkWindow = null!;
    [Filled] public AbilitySellBulkConfirmWindow _bulkConfirmWindow = null!;

    /// <summary>
    /// The picks in the order they were tapped, which is also the order of the thumbnails. Entries
    /// are matched by abilityId and not by reference.
    /// </summary>
    List<UserAbilityInfo> _selectedList = [];

    public override AbilityListViewBase? ListView => _abilitySellView;

    public override State DisplayState => State.ABILITY_ARCHIVE;

    public IReadOnlyList<UserAbilityInfo> Selected => _selectedList;

    protected override void OnStart()
    {
        RegisterScene(State.ABILITY_ARCHIVE);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        var view = _abilitySellView;
        // Both buttons lose their actions before the list is built and get them back in the last
        // callback, so a press in between does nothing.
        view.SetSellButton(null);
        view.SetBulkButton(null);
        yield return StartRoutine(EnableList(cell =>
        {
            // Being worn is tested first, so an ability that is both worn and locked shows the
            // overlay for worn.
            if (cell.IsSet)
                (cell.Disabled, cell.DisabledOverrayType) = (true, AbilityListVirtualCell.OverrayType.USING);
            else if (cell.IsLocked)
                (cell.Disabled, cell.DisabledOverrayType) = (true, AbilityListVirtualCell.OverrayType.PROTECTED);
            cell.IsSelected = _selectedList.Any(one => one.abilityId == cell.abilityInfo.abilityId);
        }, CellClickAction, InitSelectedGroup, () =>
        {
            view.SetSellButton(SellButtonAction);
            view.SetBulkButton(BulkButtonAction);
        }));
        // Needs both the ui and the button's widget; without either, the button stays where the
        // layout put it.
        if (manager.ui is { } ui && view.GetBulkButton() is { } bulk)
            ui.SetRightBtnPosition(bulk);
    }

    protected override void OnHomeEnableComplete() => CompleteList();

    protected override void OnHomeDisableComplete()
    {
        base.OnHomeDisableComplete();
        _selectedList.Clear();
        // The fade loops without end, so it is killed when the screen is left.
        _abilitySellView.StopAnnounceFadeAnim();
    }

    /// <summary>
    /// Empties the selection and sets the bar to match. Bulk sale is offered only when the list has
    /// at least one cell; a list not yet built counts as empty.
    /// </summary>
    public void InitSelectedGroup()
    {
        _selectedList = [];
        _abilitySellView.UpdateSelectedGroup(null);
        _abilitySellView.SetSellButtonActive(false);
        _abilitySellView.SetSellBulkButtonActive(_sortedCells is { Count: > 0 });
    }

    public void CellClickAction(AbilityListVirtualCell cell)
    {
        // A tap toggles: -1 means not yet picked. With ten picked, a tap on an eleventh returns
        // before anything is redrawn, while a tap on a picked one still removes it.
        int index = _selectedList.FindIndex(one => one.abilityId == cell.abilityInfo.abilityId);
        if (index < 0)
        {
            if (_selectedList.Count >= MAX_SELECT_NUM)
                return;
            _selectedList.Add(cell.abilityInfo);
            cell.IsSelected = true;
        }
        else
        {
            _selectedList.RemoveAt(index);
            cell.IsSelected = false;
        }
        _abilitySellView.UpdateRealCell(cell.Index);
        _abilitySellView.UpdateSelectedGroup([.. _selectedList]);
        _abilitySellView.SetSellButtonActive(_selectedList.Count > 0);
        // Bulk sale is possible only with nothing picked: the first pick dims its button and
        // removing the last one lights it again.
        _abilitySellView.SetSellBulkButtonActive(_selectedList.Count == 0);
    }

    public void SellButtonAction()
    {
        // Both popups get a copy, because later taps change _selectedList in place and would
        // otherwise alter what is being sold.
        if (AbilityHelper.IsContainRare(_selectedList, AbilityRarity.HR))
            CreateContainRareWindow([.. _selectedList], InitSelectedGroup);
        else
            CreateNotContainRareWindow([.. _selectedList], InitSelectedGroup);
    }

    public void BulkButtonAction()
    {
        // Input goes off before the window opens. The last argument is the window's way to turn it
        // on again; after a confirmed choice, BulkConfirmCoroutine does so itself.
        SetEnableInputAction(false);
        _bulkWindow.OpenWindow(Owner, OnBulkConfirm, () => SetEnableInputAction(true));
    }

    /// <summary>Every unworn, unlocked ability shown that the ticks take, in the list's order; an error when there is none.</summary>
    public void OnBulkConfirm(AbilitySortParameter parameter)
    {
        // Worn and locked abilities are filtered out here too, as this way bypasses the cells'
        // disabled state. MAX_SELECT_NUM does not apply: whatever the filter takes is sold
        // together.
        var eligible = (_sortedCells ?? []).OfType<AbilityListVirtualCell>().Where(cell => !cell.IsSet && !cell.IsLocked).Select(cell => cell.abilityInfo);
        var chosen = AbilityHelper.FilterAndSortAbilities(eligible, parameter);
        if (chosen.Count > 0)
            StartRoutine(BulkConfirmCoroutine(chosen));
        else
            CreateErrorWindow(Localize.Get("ability.sell.confirm.title"), Localize.Get("ability.sell.confirm.error"));
    }

    /// <summary>
    /// Shows the popup that fits the rarity, waits until it is gone, then sells or gives up. Input
    /// is turned on again on both ways out: at once when refused, or in the callback of the sale.
    /// </summary>
    public IEnumerator BulkConfirmCoroutine(List<UserAbilityInfo> sortedList)
    {
        // Set only by the OK handlers, so closing the popup in any other way counts as a refusal.
        bool consent = false;
        if (!AbilityHelper.IsContainRare(sortedList, AbilityRarity.HR))
        {
            var popup = ZunaCommonWindowBase.CreateCommonWindow(Owner);
            popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
                .SetTitle<ZunaCommonWindowBase>(Localize.Get("ability.sell.confirm.title"))
                .SetMessage<ZunaCommonWindowBase>(SaleText(sortedList), Color.White);
            if (popup.windowMessage is { } message)
                WhiteMessageWell.Under(message);
            popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, popup.Close);
            popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                consent = true;
                popup.Close();
            });
            popup.Open();
            // Checks once per frame; the answer is read only after the popup has gone.
            while (popup.IsAlive)
                yield return null;
        }
        else
        {
            _bulkConfirmWindow.OpenWindow(Owner, sortedList, () =>
            {
                consent = true;
                _bulkConfirmWindow.CloseWindow();
            });
            // Relies on IsClosed being false once OpenWindow has returned; otherwise the wait
            // would end at once and count as a refusal.
            while (!_bulkConfirmWindow.IsClosed)
                yield return null;
        }
        if (!consent)
        {
            SetEnableInputAction(true);
            yield break;
        }
        yield return StartRoutine(SellWindowCroutine(sortedList, () =>
        {
            SetEnableInputAction(true);
            InitSelectedGroup();
        }));
    }

    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "AbilitySellDisplay")]
    internal static SceneObject Layout(AbilitySellDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "AbilitySellDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        var view = c._abilitySellView = screen.Owner.Add<AbilitySellView>();
        c._bulkWindow = screen.Owner.Add<AbilitySellBulkWindow>();
        // The window is only a component here; its content prefab has to be assigned before
        // BulkButtonAction opens it.
        c._bulkWindow._contentPrefab = Templates.Find(AbilitySellBulkContent.PREFAB_PATH);
        c._bulkConfirmWindow = screen.Owner.Add<AbilitySellBulkConfirmWindow>();
        c._bulkConfirmWindow._contentPrefab = Templates.Find(AbilitySellBulkConfirmContent.PREFAB_PATH);
        float bottom = Places.ScreenHeight / 2f - Places.ContentBottom;
        // The bar is 112 high and centred 56 above the content's bottom, so it covers 0 to 112;
        // the list ends at 124, which leaves a gap of 12.
        AbilityListViewBase.Build(view, screen, bottom + 124);
        AbilitySellView.BuildBar(view, screen, bottom + 56);
        return screen.Owner;
    }
}

/// <summary>The sale's list with the bar of what is picked: their thumbnails, how many, their worth, and the sell and bulk buttons.</summary>
public sealed class AbilitySellView : AbilityListViewBase
{
    public const int SELECTED_TUHMB_SIZE = 60;
    public const int MAX_SELECT_NUM = 10;
    public const int SELECTED_ICON_DEPTH = 15;
    public const string NON_TEXT = "- - -";

    [Filled] public SceneObject _selectedGroup = null!;
    [Filled] public ZunaButtonBase _sellButton = null!;
    [Filled] public ZunaButtonBase _bulkButton = null!;
    [Filled] public Label _lunaLabel = null!;
    [Filled] public Label _countLabel = null!;
    [Filled] public Widget _selectAnnounce = null!;

    /// <summary>
    /// A pool that only grows: going from three picks to one hides two thumbnails, and the next
    /// picks use them again.
    /// </summary>
    readonly List<ZunaThumbnailController> _selectedThumbnailList = [];
    TweenSequence? _seq;

    /// <summary>
    /// Redraws the bar from the given picks; null and an empty list mean the same. The caller must
    /// not pass more than MAX_SELECT_NUM, as the spacing is made for at most that many.
    /// </summary>
    public void UpdateSelectedGroup(IReadOnlyList<UserAbilityInfo>? list)
    {
        int n = list?.Count ?? 0;
        _countLabel.Text = Localize.Get("ability.stock", n, MAX_SELECT_NUM);
        _lunaLabel.Text = n > 0 ? Utility.ConvertLunaText(AbilityHelper.GetSellingValue(list!)) : NON_TEXT;
        _selectAnnounce.Owner.Active = n == 0;
        if (n == 0)
            PlayAnnounceFadeAnim();
        else
            StopAnnounceFadeAnim();
        while (_selectedThumbnailList.Count < n)
        {
            var thumb = ZunaThumbnailController.Create(_selectedGroup, SELECTED_TUHMB_SIZE);
            thumb.SetDepthWithRoot(SELECTED_ICON_DEPTH);
            // The thumbnails take no taps; a pick is undone in the list.
            thumb.button.enabledCollider = false;
            _selectedThumbnailList.Add(thumb);
        }
        // Ten thumbnails of 60 would need 600. At 55.5 the last centre is 30 + 9 × 55.5 = 529.5
        // and the row ends at 559.5, with neighbours overlapping by 4.5. Nine or fewer stand edge
        // to edge, ending at 540 for nine.
        float spacing = n == MAX_SELECT_NUM ? 55.5f : 60;
        for (int i = 0; i < _selectedThumbnailList.Count; i++)
        {
            var thumb = _selectedThumbnailList[i];
            thumb.Owner.Active = i < n;
            if (i >= n)
                continue;
            thumb.UpdateAbility(list![i], false);
            thumb.Placement.LocalPosition = new Vector3(30 + i * spacing, 0, 0);
        }
    }

    public void SetSellButtonActive(bool active) => Show(_sellButton, active);

    public void SetSellBulkButtonActive(bool active) => Show(_bulkButton, active);

    static void Show(ZunaButtonBase button, bool active)
    {
        // The action stays attached; only the collider stops the taps, and the half alpha shows
        // it.
        button.enabledCollider = active;
        if (button.widget is { } widget)
            widget.Alpha = active ? 1 : 0.5f;
    }

    public void SetSellButton(Action? action) => _sellButton.onClick = action;

    public void SetBulkButton(Action? action) => _bulkButton.onClick = action;

    public Widget? GetBulkButton() => _bulkButton.widget;

    public void PlayAnnounceFadeAnim()
    {
        // Ends a running sequence first, since this is called at each empty update and two loops
        // would otherwise fade the same label.
        StopAnnounceFadeAnim();
        _seq = ZunaCommonAnimation.LoopFadeAnim(_selectAnnounce);
    }

    public void StopAnnounceFadeAnim()
    {
        _seq?.Kill();
        _seq = null;
        // A killed fade can leave the label half transparent, so full alpha is restored.
        _selectAnnounce.Alpha = 1;
    }

    /// <summary>A paper bar over the action line: the picked thumbnails from its left, the count and worth at its right; the buttons below.</summary>
    internal static void BuildBar(AbilitySellView view, Widget screen, float y)
    {
        var bar = Well(Surface.Paper, Places.RowWidth, 112, "SelectedBar");
        // Serves as the origin of the thumbnails: the first is centred 30 to its right, so the row
        // starts 12 inside the bar's left edge.
        var group = Box(2, 60, "Selected").At(-Places.RowWidth / 2f + 12, -18);
        view._selectedGroup = group.Owner;
        view._selectAnnounce = Text(TextStyle.Label, Localize.Get("ability.sell.announce"), 500, align: TextAlign.Centre, name: "Announce").At(0, -18);
        view._countLabel = Text(TextStyle.Label.WithColor(Palette.Navy), "", 120, name: "Count").Pivoted(Pivot.Left).At(-Places.RowWidth / 2f + 16, 34);
        var luna = Icon("luna", IconSize.S).At(Places.RowWidth / 2f - 150, 34);
        view._lunaLabel = Text(TextStyle.Label.WithColor(Palette.Gain), AbilitySellView.NON_TEXT, 120, align: TextAlign.Right, name: "Luna").Pivoted(Pivot.Right).At(Places.RowWidth / 2f - 16, 34);
        bar.Holding(group, view._selectAnnounce, view._countLabel, luna, view._lunaLabel);
        var sell = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("ability.sell.button"), width: 200, name: "SellButton");
        view._sellButton = sell.Owner.Add<ZunaButtonBase>();
        // The bulk button is a medallion like the back button, as it takes the back button's mirrored place when the screen opens;
        // the sell button stands beside it.
        var bulk = RoundButton("cards", Localize.Get("ability.sell.bulk.button"), "BulkButton");
        view._bulkButton = bulk.Owner.Add<ZunaButtonBase>();
        float action = Places.ScreenHeight / 2f - Places.ActionRow;
        float right = Places.ScreenWidth / 2f - Places.BackX;
        // The sell button's right edge lies half the medallion's size plus 16 from the medallion's
        // centre, which leaves a gap of 16 between them.
        screen.Holding(bar.At(0, y), bulk.At(right, action), sell.AtRight(right - Places.BackSize / 2f - 16, action));
    }
}
