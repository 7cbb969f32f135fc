using Theme;
using static Theme.Kit;

namespace Home.Gacha;

public sealed partial class GachaDisplay
{
    const float StripY = 322;
    const float TitleRowY = 459;
    // The two ways on the title's row stand between the plate and the header's purchase balloon, which hangs from the plus
    // button at the row's right end; the shortest plate ends 252 from the left, the balloon's room begins at the help's end.
    const int ArenaWidth = 134, QuartzWidth = 76, RowGap = 6;
    const float RowStart = 258 - Places.ScreenWidth / 2f;

    /// <summary>
    /// The arena lottery and the quartz purchase on the title's line, the banner strip under it with the arrows at the screen's
    /// edges, and the two series panels down to the footer; the card's enlarged picture and the skill box lie over everything.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(GachaDisplay))]
    internal static SceneObject Layout(GachaDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(GachaDisplay));
        c._basePanel = screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.GACHA;
        c.backgroundType = HomeSceneManager.BackgroundType.GACHA;

        var arena = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("gacha_top.arena_button"), width: ArenaWidth, name: "GachaArenaButton");
        c._gachaArenaBtn = arena.Owner.Add<ZunaButtonBase>();
        var quartz = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("gacha_top.buy_quartz"), width: QuartzWidth, name: "BuyQuartzButton");
        c._buyQuartzBtn = quartz.Owner.Add<ZunaButtonBase>();

        c._bannerList = GachaBannerList.Build();
        // Button plates, as the arena top's strip has: the arrows stand over the banner's rim.
        var left = IconButton("back", ButtonStyle.Utility, ButtonSize.Normal, "LeftBannerButton");
        var right = IconButton("next", ButtonStyle.Utility, ButtonSize.Normal, "RightBannerButton");
        c._leftBannerBtn = left.Owner.Add<ZunaButtonBase>();
        c._rightBannerBtn = right.Owner.Add<ZunaButtonBase>();
        c._arrowAnim = screen.Owner.Attach(new ArrowAnimation { moveLeftArrow = c._leftBannerBtn, moveRightArrow = c._rightBannerBtn });

        var views = Box(Places.ScreenWidth, ContentView.ViewHeight, "ContentViews");
        c._contentView =
        [
            StackedBlock.Part<ContentView>(ContentView.PREFAB_PATH, views.Placement),
            StackedBlock.Part<ContentView>(ContentView.PREFAB_PATH, views.Placement),
        ];
        // The panel's scroll bar stands at the screen's right edge, beside the panel in view.
        var rail = ScrollRail(ContentView.ViewHeight - 2 * Space.L);
        c._contentScrollBar = rail.Owner.Get<ScrollBar>()!;
        c._drawCon = new SceneObject("DrawController", screen.Placement).Add<GachaDrawController>();
        c._appearanceListWindow = screen.Owner.Add<AppearanceListWindow>();
        c._skillPopup = StackedBlock.Part<SkillDetailPopup>(SkillDetailPopup.PREFAB_PATH, screen.Placement);
        c._recommendView = StackedBlock.Part<RecommendDetailView>(RecommendDetailView.PREFAB_PATH, screen.Placement);
        c._recommendView.Owner.Active = false;
        c._cardZoomView = CardZoomView.Build();
        // The arrows' nudge moves them along the holder's middle line, level with the banners.
        var arrows = Box(Places.ScreenWidth, 60, "Arrows").Holding(left, right);
        // Over the strip's clipping panel, which would else draw its banners across the arrows' inner halves.
        arrows.Owner.Add<Panel>().Depth = 1;
        screen.Holding(views.At(0, ContentView.ViewY), rail.At(Places.ScreenWidth / 2f - 8, ContentView.ViewY), c._bannerList.Owner.Get<Widget>()!.At(0, StripY), arrows.At(0, StripY + 15),
            arena.At(RowStart + ArenaWidth / 2f, TitleRowY),
            quartz.At(RowStart + ArenaWidth + RowGap + QuartzWidth / 2f, TitleRowY), c._cardZoomView.Owner.Get<Widget>()!);
        return screen.Owner;
    }
}
