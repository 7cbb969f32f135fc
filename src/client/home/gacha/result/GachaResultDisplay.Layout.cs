using Theme;
using static Theme.Kit;

namespace Home.Gacha;

public sealed partial class GachaResultDisplay
{
    // The row of the draw again, on the back button's line, under a card's panel.
    const float RowY = -Places.ScreenHeight / 2f + 64;

    /// <summary>
    /// Under the header: the grid of cards in the middle, or one card's detail over the whole screen; the full-box notice above the
    /// grid; and at the foot the next draw's bonus beside the draw-again button.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(GachaResultDisplay))]
    internal static SceneObject Layout(GachaResultDisplay d)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(GachaResultDisplay));
        screen.Owner.Add<Panel>();
        d.bgmType = HomeSceneManager.BGMType.GACHA;
        d.backgroundType = HomeSceneManager.BackgroundType.GACHAARENA;
        d.enableHeader = true;
        d.enableFooter = d.enableMenu = false;
        d._basePanel = screen;

        d._listContainer = RewardListContainer.Build("CardList");
        var gridBox = Box(Places.ScreenWidth, 10, "CardListHolder").Holding(d._listContainer._widget).At(0, 220);

        var single = Box(Places.ScreenWidth, Places.ScreenHeight, "CardDetail");
        d._cardContainer = single.Owner.Add<RewardViewContainer>();

        var full = Panel(Surface.Paper, 560, 70, "ItemFullMessage").At(0, 420);
        full.Holding(Text(TextStyle.Label with { Size = 20 }, Localize.Get("gacha.result.item_full"), 520, lines: 2, align: TextAlign.Centre, name: "Notice"));
        d._itemFullMessage = full;

        d._btnRedraw = StackedBlock.Part<GachaFireButton>(GachaFireButton.PREFAB_PATH, screen.Placement);
        d._btnRedraw.Owner.Name = "RedrawButton";
        d._btnRedraw.Placement.LocalPosition = new Vector3(90, RowY, 0);

        var omake = Box(150, 110, "OmakeInfo").At(-170, RowY);
        var step = Text(TextStyle.Label with { Size = 18 }, "", 150, align: TextAlign.Centre, name: "Step").At(0, 44);
        var icon = Box(82, 82, "Icon");
        var picture = Make("Picture", new Picture { Width = 140, Height = 90 });
        omake.Holding(icon, picture, step);
        d._omakeInfo = omake.Owner.Add<GachaResultOmakeInfo>();
        (d._omakeInfo._stepLabel, d._omakeInfo._icon) = (step, icon.Owner);
        d._omakeInfo._textureLoader = picture.Owner.Add<TextureAssetLoader>();

        var draw = new SceneObject("DrawController", screen.Placement) { Layer = screen.Owner.Layer };
        d._drawCon = draw.Add<GachaDrawController>();

        screen.Holding(single, gridBox, full, omake);
        return screen.Owner;
    }
}
