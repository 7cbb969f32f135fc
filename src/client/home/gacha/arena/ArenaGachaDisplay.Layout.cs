using Theme;
using static Theme.Kit;

namespace Home.Gacha;

public sealed partial class ArenaGachaDisplay
{
    const float StripY = 322;
    // The way to the lottery top stands beside the rates button, on the row under the series panel: the title's row holds this
    // screen's longer plate, the help and the header's purchase balloon, and has no room left for it.
    const int RatesWidth = 340, TopWidth = Places.RowWidth - RatesWidth - Space.M;
    const float RowLeft = Places.RowLeft - Places.ScreenWidth / 2f;
    const float ViewY = -130;

    /// <summary>
    /// The banner strip with its arrows, the series panel, and under it the rates button with the way to the lottery top beside it;
    /// a draw's grid or single prize takes the panel's place, with the button to draw again under it.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ArenaGachaDisplay))]
    internal static SceneObject Layout(ArenaGachaDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(ArenaGachaDisplay));
        c._basePanel = screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.GACHA;
        c.backgroundType = HomeSceneManager.BackgroundType.GACHA;

        var top = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("gacha_arena.top_button"), width: TopWidth, name: "GachaTopButton");
        c._gachaTopBtn = top.Owner.Add<ZunaButtonBase>();

        var topView = Box(Places.ScreenWidth, Places.ScreenHeight, "TopView");
        c._topViewWidgets = topView.Owner;
        c._contentView = StackedBlock.Part<ArenaContentView>(ArenaContentView.PREFAB_PATH, topView.Placement);
        c._contentView.Placement.LocalPosition = new Vector3(0, ViewY, 0);
        var rates = Button(ButtonStyle.Secondary, ButtonSize.Normal, "", width: RatesWidth, name: "RewardListButton");
        c._rewardListBtn = rates.Owner.Add<ZunaButtonBase>();
        c._contentView._rewardListLabel = rates.Owner.GetInChildren<Label>();
        float ratesY = ViewY - ArenaContentView.Height / 2f + 10;
        topView.Holding(rates.At(RowLeft + RatesWidth / 2f, ratesY));

        c._bannerList = GachaBannerList.Build();
        // Button plates, as the arena top's strip has: the arrows stand over the banner's rim.
        var left = IconButton("back", ButtonStyle.Utility, ButtonSize.Normal, "LeftBannerButton");
        var right = IconButton("next", ButtonStyle.Utility, ButtonSize.Normal, "RightBannerButton");
        c._leftBannerBtn = left.Owner.Add<ZunaButtonBase>();
        c._rightBannerBtn = right.Owner.Add<ZunaButtonBase>();
        c._arrowAnim = screen.Owner.Attach(new ArrowAnimation { moveLeftArrow = c._leftBannerBtn, moveRightArrow = c._rightBannerBtn });
        var arrows = Box(Places.ScreenWidth, 60, "Arrows").Holding(left, right);
        // Over the strip's clipping panel, which would else draw its banners across the arrows' inner halves.
        arrows.Owner.Add<Panel>().Depth = 1;

        c._rewardList = RewardListContainer.Build();
        c._singleView = RewardItemView.Build();
        c._redrawBtn = StackedBlock.Part<GachaFireButton>(GachaFireButton.PREFAB_PATH, screen.Placement);
        c._redrawBtn.Placement.LocalPosition = new Vector3(0, -290, 0);
        var full = c._itemFullMessage = Well(Surface.Paper, Places.RowWidth, 48, "ItemFullMessage");
        full.Holding(Text(TextStyle.Warning, Localize.Get("gacha_arena.item_full"), Places.RowWidth - 24, align: TextAlign.Centre, name: "ItemFullLabel"));
        c._drawCon = new SceneObject("DrawController", screen.Placement).Add<GachaDrawController>();
        c._rewardListWindow = screen.Owner.Add<AppearanceListWindow>();
        screen.Holding(topView, c._bannerList.Owner.Get<Widget>()!.At(0, StripY), arrows.At(0, StripY + 15), top.At(RowLeft + RatesWidth + Space.M + TopWidth / 2f, ratesY),
            Box(Places.ScreenWidth, 10, "RewardListHolder").Holding(c._rewardList._widget).At(0, 340), c._singleView.Owner.Get<Widget>()!.At(0, 80),
            full.At(0, -200));
        return screen.Owner;
    }
}
