using GameEnum;
using Halden;
using Network;

namespace Home.Dressing;

/// <summary>The two lists of the dressing room: bodies, and accessories with hair.</summary>
public enum TabType { DRESS = 0, ACCE = 1 }

/// <summary>A tab with its list and the cells made for it this visit.</summary>
public sealed class TabInfo(DressingTabController tab, DressScrollViewController? scrollView)
{
    public DressingTabController tab { get; } = tab;
    public DressScrollViewController? scrollView { get; } = scrollView;
    public List<DressRealCell> icons { get; set; } = [];
}

/// <summary>
/// The dressing room's interface: the tabbed lists of the player's dresses for the keeper, the name plate and the hint box, the decide
/// and style buttons, the input blocker over a change or a tab's animation, and the two tools of the observer mode.
/// </summary>
[UsesAssets(AssetUse.Text, "dressing.attached_parts_popup_message", "dressing.dress_popup_message", "dressing.remove_acce_popup_message",
    "dressing.acce_popup_message")]
public sealed class DressingUIController : ComponentExtend
{
    public const float DESCRIPTION_CLEAR_TIME = 3.0f;
    const float DescriptionFade = 1.0f;
    public const string STYLE_ON = "ON";
    public const string STYLE_OFF = "OFF";

    [Filled] public DressingModelController _modelController = null!;
    [Filled] public List<DressingTabController> _dressTabs = [];
    [Filled] public DressingDisplayButton _styleChangeButton = null!;
    [Filled] public Label _styleChangeButtonText = null!;
    [Filled] public DressingDisplayButton _decideButton = null!;
    [Filled] public BgChangeButton _bgChangeButton = null!;
    [Filled] public ScreenShotButton _screenShotButton = null!;
    [Filled] public DressingNote _note = null!;
    [Filled] public SceneObject _collider = null!;
    [Filled] public BgChangeUIManager _bgChangeManager = null!;
    [Filled] public DressingDisplay _display = null!;
    [Filled] public SceneObject _dressName = null!;
    [Filled] public Label _dressNameLabel = null!;
    [Filled] public Widget _description = null!;
    [Filled] public Label _descriptionLabel = null!;
    [Filled] public Template _dressThumbPref = null!;

    public Action<BgIconVirtualCell?>? OnBgIconClick;
    readonly Dictionary<TabType, TabInfo> _tabInfo = [];
    TabType _tabType;
    Routine? _descriptionTask;
    Tween? _descriptionFade;
    HomeSceneManager? _manager;

    public TabType openTab => _tabType;

    public IReadOnlyDictionary<TabType, TabInfo> tabInfo => _tabInfo;

    /// <summary>The hint box's text now, and whether it can be seen.</summary>
    public (string Text, float Alpha) description => (_descriptionLabel.Text, _description.Alpha);

    public bool isColliderActive => _collider.Active;

    protected override void OnCreated()
    {
        foreach (var tab in _dressTabs)
            _tabInfo[tab.GetTabType()] = new TabInfo(tab, tab.GetScrollView());
    }

    /// <summary>The start of a visit: an empty name plate, the DRESS tab open, no decide, the style as the model has it.</summary>
    public void SetUp(HomeSceneManager manager)
    {
        SetDressName("");
        _manager = manager;
        _tabType = TabType.DRESS;
        SetDecideButtonActive(false);
        foreach (var tab in _dressTabs)
            tab.onTabChange = OnTabChange;
        _styleChangeButtonText.Text = _GetStyleChangeButtonText(_modelController.battleStyle);
        foreach (var tab in _dressTabs)
            tab.Setup(tab.GetTabType() == TabType.DRESS);
        _descriptionFade?.Kill();
        _description.Color = new Color(1, 1, 1, 0);
        _description.Alpha = 0;
        _bgChangeButton.onClick = _SwitchChangeBgUI;
        _bgChangeButton.ChangeButtonState(true);
        _bgChangeManager.onBgIconClick = icon => OnBgIconClick?.Invoke(icon);
        SetColliderActive(false);
        _bgChangeManager.Close();
    }

    /// <summary>The end of a visit: the lists are emptied, the backdrop list reset and the device camera stopped.</summary>
    public void Reset()
    {
        foreach (var info in _tabInfo.Values)
        {
            info.scrollView?.Reset();
            info.icons = [];
        }
        _descriptionTask?.Stop();
        _descriptionTask = null;
        _bgChangeManager.Reset();
        _manager?.backgroundController?.StopBackgroundWebCam(null);
    }

    void SetDressName(string name)
    {
        _dressNameLabel.Text = name;
        _dressName.Active = name.Length > 0;
    }

    /// <summary>Fills one tab's list: the remove icon first in the accessories, then every dress that is not a default or a part.</summary>
    public void CreateDressIcons(List<DressInfo> dressInfoList, TabType tabType, IReadOnlyDictionary<DressType, string> characterDresses)
    {
        if (!_tabInfo.TryGetValue(tabType, out var info) || info.scrollView == null)
            return;
        var cells = new List<DressRealCell>();
        if (tabType == TabType.ACCE)
        {
            var remove = NewCell("RemoveIcon");
            remove.SetUp(_display, null, false);
            remove.onReleaseIcon = OnReleaseIcon;
            cells.Add(remove);
        }
        var unavailable = UnavailableTypes(characterDresses);
        foreach (var dress in ListedDresses(dressInfoList, tabType, _display.GetCharacterId()))
        {
            var cell = NewCell("Dress_" + dress.dressId);
            cell.SetUp(_display, dress, characterDresses.Values.Contains(dress.dressId));
            cell.SetUnavailableDressType(unavailable.Contains(dress.type));
            cell.onSelect = OnSelectIcon;
            cell.onReleaseIcon = OnReleaseIcon;
            cells.Add(cell);
        }
        info.icons = cells;
        StartRoutine(info.scrollView.SetDressIcons(cells));
    }

    /// <summary>
    /// The dresses that a tab lists: never a part that comes with another dress, and in the accessories never one of her defaults,
    /// which she wears when nothing else is in their slot.
    /// </summary>
    public static IEnumerable<DressInfo> ListedDresses(IEnumerable<DressInfo> dressInfoList, TabType tabType, string characterId)
    {
        var defaults = ZunaDataManager.GetMaster().GetCharacterInfo(characterId)?.dresses.GetDresses() ?? [];
        return dressInfoList.Where(dress =>
            !(tabType == TabType.ACCE && defaults.TryGetValue(dress.type, out var standard) && standard.dressId == dress.dressId)
            && dress.attachedBaseDressIds.Count == 0);
    }

    DressRealCell NewCell(string name)
    {
        var cell = _dressThumbPref.Instantiate<DressRealCell>(Owner.Placement);
        cell.Owner.Name = name;
        return cell;
    }

    /// <summary>The slots that parts of what she wears now hold: nothing else can go there.</summary>
    static HashSet<DressType> UnavailableTypes(IReadOnlyDictionary<DressType, string> characterDresses)
    {
        var master = ZunaDataManager.GetMaster();
        return [.. characterDresses.Values.Select(master.GetDressInfo).OfType<DressInfo>()
            .SelectMany(dress => dress.attachedDressInfos.OfType<DressInfo>()).Select(part => part.type)];
    }

    public void OnTabChange(DressingTabController selectedTab)
    {
        _tabType = selectedTab.GetTabType();
        foreach (var tab in _dressTabs.Where(tab => tab != selectedTab))
            tab.SetStatus(false);
    }

    public void OnSelectIcon(DressRealCell selectedIcon)
    {
        if (_tabInfo.TryGetValue(_tabType, out var info))
        {
            foreach (var cell in info.icons.Where(cell => cell != selectedIcon))
                cell.DestroySelect();
        }
        selectedIcon.CreateSelect();
        SetDressName(selectedIcon.dressInfo?.name ?? "");
    }

    /// <summary>After a release: the marks and dimming of every cell follow the map; a cell let go where it was shows its hint.</summary>
    public void OnReleaseIcon(DressingType equip, DressRealCell equipedIcon)
    {
        var worn = _modelController.characterDresses;
        var unavailable = UnavailableTypes(worn);
        foreach (var cell in _tabInfo.Values.SelectMany(info => info.icons))
        {
            if (cell.dressInfo is not { } dress)
                continue;
            if (worn.TryGetValue(dress.type, out var id) && id == dress.dressId)
                cell.CreateEquip();
            else
                cell.DestroyEquip();
            cell.SetUnavailableDressType(unavailable.Contains(dress.type));
        }
        if (equip == DressingType.NONE && equipedIcon.dressInfo is { } shown && !(shown.type == DressType.BODY && equipedIcon.IsEquiped()))
        {
            _descriptionTask?.Stop();
            _descriptionTask = StartRoutine(_ShowDescription(equipedIcon));
        }
    }

    /// <summary>The hint for a cell, at full strength for three seconds, then fading out over one.</summary>
    IEnumerator _ShowDescription(DressRealCell equipedIcon)
    {
        string key = equipedIcon.IsUnavailableType() ? "dressing.attached_parts_popup_message"
            : equipedIcon.dressInfo?.type == DressType.BODY ? "dressing.dress_popup_message"
            : equipedIcon.IsEquiped() ? "dressing.remove_acce_popup_message"
            : "dressing.acce_popup_message";
        return ShowHint(Localize.Get(key), DESCRIPTION_CLEAR_TIME);
    }

    IEnumerator ShowHint(string text, float seconds)
    {
        _descriptionFade?.Kill();
        _description.Color = Color.White;
        _description.Alpha = 1;
        _descriptionLabel.Text = text;
        yield return Wait.Seconds(seconds);
        _descriptionFade = Tween.To(() => _description.Alpha, alpha => _description.Alpha = alpha, 0, DescriptionFade).For(this);
        yield return _descriptionFade;
    }

    public void SetDecideButtonActive(bool active)
    {
        if (active)
            _decideButton.Enabled();
        else
            _decideButton.Disable();
    }

    public void SetColliderActive(bool act) => _collider.Active = act;

    public void OnClickStyleChangeButton()
    {
        _modelController.ChangeStyle();
        _styleChangeButtonText.Text = _GetStyleChangeButtonText(_modelController.battleStyle);
    }

    public static string _GetStyleChangeButtonText(bool battleStyle) => battleStyle ? STYLE_ON : STYLE_OFF;

    public void OnClickBackButton() => _display.BackDisplay();

    void _SwitchChangeBgUI()
    {
        if (_bgChangeManager.isOpen)
        {
            _bgChangeButton.ChangeButtonState(true);
            _bgChangeManager.Close();
        }
        else
        {
            _bgChangeButton.ChangeButtonState(false);
            _bgChangeManager.Open();
        }
    }

    /// <summary>The observer mode's tools: the backdrop button, the picture button and the backdrop list, in that order.</summary>
    public IEnumerable<Widget> GetObserverModeWidget() => [_bgChangeButton.widget!, _screenShotButton.widget!, _bgChangeManager.widget];

    /// <summary>Shows or hides the two tool buttons; the backdrop list closes either way.</summary>
    public void SetObserverUIActive(bool active)
    {
        _bgChangeButton.widget!.Alpha = active ? 1 : 0;
        _screenShotButton.widget!.Alpha = active ? 1 : 0;
        _bgChangeButton.ChangeButtonState(!active);
        _bgChangeManager.Close();
        if (!active)
            _note.Hide();
    }

    /// <summary>Tells the player, low on the observer's screen, what a tool did.</summary>
    public void ShowNote(string text) => _note.Show(text);
}
