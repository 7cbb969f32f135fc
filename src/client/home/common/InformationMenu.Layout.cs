/*
 * Builds the widgets of the three-tab menu and fills the fields that the rest of InformationMenu
 * works with. Layout makes each tab through TabButton, then hangs a badge on two of them through
 * NewsBadge. The sizes here are a first cut: ResizeMenu later sets widths again from the anchored
 * menu.
 */
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class InformationMenu
{
    const int MenuHeight = TOP - BOTTOM;

    /// <summary>Three tabs side by side; the chosen one lies under a lit face, and the two on the right carry a badge.</summary>
    [Template(MENU_PREFAB_PATH)]
    internal static SceneObject Layout(InformationMenu c)
    {
        var menu = c._menuWidget = Box(ZunaCommonWindowBase.WINDOW_M_WIDTH, MenuHeight, "InformationMenu");
        c._noticeBtn = TabButton(menu, "NoticeTab", "information.menu.notice", out c._noticeFrame);
        c._bugReportBtn = TabButton(menu, "BugReportTab", "information.menu.bug_report", out c._bugReportFrame);
        c._bugReportNoti = NewsBadge(c._bugReportBtn);
        c._PRBtn = TabButton(menu, "PRTab", "information.menu.pr", out c._PRFrame);
        c._PRNoti = NewsBadge(c._PRBtn);
        return menu.Owner;
    }

    static ZunaButtonBase TabButton(Widget menu, string name, string key, out Sprite frame)
    {
        int width = (ZunaCommonWindowBase.WINDOW_M_WIDTH - TAB_GAPS) / 3;
        var face = Image(SpriteNames.TabOff, width, MenuHeight - 14, name);
        face.Owner.Add<HitBox>();
        var caption = Text(TextStyle.Section.WithColor(Palette.Mist), Localize.Get(key), width - 24, align: TextAlign.Centre, name: "Label");
        // The lit face has its own caption, so showing or hiding this one object switches the
        // tab's whole look. ResizeMenu finds it by the name "Frame", so the two must agree.
        frame = Image(SpriteNames.TabOn, width, MenuHeight - 14, "Frame")
            .Holding(Text(TextStyle.Section, Localize.Get(key), width - 24, align: TextAlign.Centre, name: "Label").At(0, -1));
        face.Holding(caption.At(0, -1), frame);
        menu.Holding(face);
        return face.Owner.Add<ZunaButtonBase>();
    }

    static Sprite NewsBadge(ZunaButtonBase tab)
    {
        var face = tab.Owner.Get<Sprite>()!;
        var badge = Badge("!", out _);
        // ResizeMenu later moves the badge sideways only and keeps this height, 74 / 2 - 14 = 23.
        face.Holding(badge.At(face.Width / 2f - 12, MenuHeight / 2f - 14));
        return badge;
    }
}
