/*
 * Runs a row of three tabs in which the selected one is lit and closed to clicks while the others
 * stay open to them. Create builds the row, selects the news tab, hides the badges and fits the
 * row to its parent. A click goes through OnTab, which does nothing while the menu is busy, and
 * otherwise runs the owner's action and moves the selection. The owner can also move it through
 * SetMenuType, which runs no action.
 */
using Halden;

namespace Home;

/// <summary>The three tabs along the foot of the news window: news, known bugs and promotions, two of them with a badge for news.</summary>
public sealed partial class InformationMenu : ComponentExtend
{
    public const string MENU_PREFAB_PATH = "Prefabs/Window/Information/InformationMenu";
    const int SIDE_MARGIN = 9;
    const int BOTTOM = 112;
    const int TOP = 186;
    /// <summary>
    /// Holds four gaps of 11: one at each end and two between the tabs.
    /// </summary>
    const int TAB_GAPS = 44;

    public enum ViewType
    {
        NONE = 0,
        INFORMATION = 1,
        BUG_REPORT = 2,
        PR = 3,
    }

    [Filled] public Widget _menuWidget = null!;
    [Filled] public ZunaButtonBase _noticeBtn = null!;
    [Filled] public ZunaButtonBase _bugReportBtn = null!;
    [Filled] public ZunaButtonBase _PRBtn = null!;
    [Filled] public Sprite _noticeFrame = null!;
    [Filled] public Sprite _bugReportFrame = null!;
    [Filled] public Sprite _PRFrame = null!;
    [Filled] public Sprite _bugReportNoti = null!;
    [Filled] public Sprite _PRNoti = null!;
    bool _isInit;
    /// <summary>
    /// Starts busy, so clicks do nothing until the owner calls SetBusy(false).
    /// </summary>
    bool _isBusy = true;

    public Action? OnClickNoticeBtn;
    public Action? OnClickReportBtn;
    public Action? OnClickPRBtn;

    public ViewType selected { get; private set; }

    public bool isBusy => _isBusy;

    /// <summary>The menu under the popup's frame, anchored along its foot, on the news tab with no badge.</summary>
    public static InformationMenu Create(SceneObject parent)
    {
        var go = Templates.Find(MENU_PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var menu = go.Get<InformationMenu>()!;
        go.Wake(parent.Placement);
        menu.SetMenuType(ViewType.INFORMATION);
        menu.SetBugReportNotiActive(false);
        menu.SetPRNotiActive(false);
        var frame = parent.Placement;
        menu._menuWidget.LeftAnchor.Set(frame, 0, SIDE_MARGIN);
        menu._menuWidget.RightAnchor.Set(frame, 1, -SIDE_MARGIN);
        menu._menuWidget.BottomAnchor.Set(frame, 0, BOTTOM);
        menu._menuWidget.TopAnchor.Set(frame, 0, TOP);
        menu._menuWidget.UpdateAnchors();
        // The width is settled by the anchors, so the tabs can be shared out only after
        // UpdateAnchors.
        menu.ResizeMenu(menu._menuWidget.Width);
        return menu;
    }

    public void SetMenuType(ViewType type)
    {
        // The handlers are wired once. They read the OnClick fields at the time of the click, so
        // an owner may assign those after Create has returned.
        if (!_isInit)
        {
            _isInit = true;
            _noticeBtn.onClick = () => OnTab(OnClickNoticeBtn, ViewType.INFORMATION);
            _bugReportBtn.onClick = () => OnTab(OnClickReportBtn, ViewType.BUG_REPORT);
            _PRBtn.onClick = () => OnTab(OnClickPRBtn, ViewType.PR);
        }
        ChangeMenu(type);
    }

    public void SetBugReportNotiActive(bool active) => _bugReportNoti.Owner.Active = active;

    public void SetPRNotiActive(bool active) => _PRNoti.Owner.Active = active;

    public void SetBusy(bool busy) => _isBusy = busy;

    /// <summary>Shares the width among the three tabs, with the gaps between and beside them.</summary>
    public void ResizeMenu(int width)
    {
        int tab = (width - TAB_GAPS) / 3;
        // A width of 644 gives tabs of 200 and a pitch of 211, so the centres fall at -211, 0 and
        // 211 and 11 is left at each end.
        int pitch = tab + (TAB_GAPS / 4);
        var buttons = new[] { _noticeBtn, _bugReportBtn, _PRBtn };
        for (int i = 0; i < buttons.Length; i++)
        {
            var face = buttons[i].Owner.Get<Sprite>()!;
            face.Width = tab;
            face.Placement.LocalPosition = new Vector3((i - 1) * pitch, 0, 0);
            // Children are told apart by name, so renaming "Frame" or "Badge" where they are built
            // would leave them at their old size or place.
            foreach (var sprite in face.Owner.GetAllInChildren<Sprite>())
            {
                if (sprite.Owner.Name == "Frame")
                    sprite.Width = tab;
                else if (sprite.Owner.Name == "Badge")
                    sprite.Placement.LocalPosition = new Vector3(tab / 2f - 12, sprite.Placement.LocalPosition.Y, 0);
            }
        }
    }

    /// <summary>The width of the bug-report tab, which the other two share.</summary>
    public int bugReportTabWidth => _bugReportBtn.Owner.Get<Sprite>()!.Width;

    void OnTab(Action? action, ViewType type)
    {
        if (_isBusy)
            return;
        // The action runs before the selection moves; InformationWindow's sets the menu busy
        // there, which blocks further clicks until its page has loaded.
        action?.Invoke();
        ChangeMenu(type);
    }

    void ChangeMenu(ViewType type)
    {
        selected = type;
        foreach (var (button, frame, tab) in new[]
        {
            (_noticeBtn, _noticeFrame, ViewType.INFORMATION),
            (_bugReportBtn, _bugReportFrame, ViewType.BUG_REPORT),
            (_PRBtn, _PRFrame, ViewType.PR),
        })
        {
            // NONE matches no tab, so it would put out all three frames and leave every tab
            // clickable.
            frame.Owner.Active = tab == type;
            button.SetActiveCollider(tab != type);
        }
    }
}
