using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardLimitBreakAnimationDisplay
{
    const int PanelWidth = 560;
    const int LevelGap = 16;

    Widget levels = null!;
    Widget okWidget = null!;
    readonly List<Panel> overlays = [];

    /// <summary>Keeps the levels' row and the traits at the panel's top and OK at its bottom, at whatever height it has.</summary>
    void Arrange()
    {
        float half = uiBase.Height / 2f;
        levels.Placement.LocalPosition = new(0, half - 24, 0);
        inherenceBase.Placement.LocalPosition = new(0, half - 92, 0);
        okWidget.Placement.LocalPosition = new(0, -half + 24, 0);
    }

    /// <summary>
    /// A black veil over the whole screen, the skip button at the top right, and below the screen a paper panel that rises when
    /// the break has played: "Max Level" with the cap before, an arrow and the cap after, the traits' frame with up to four lines,
    /// and the OK button.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "CardLimitBreakAnimationDisplay")]
    internal static SceneObject Layout(CardLimitBreakAnimationDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CardLimitBreakAnimationDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        c.enableHeader = c.enableFooter = c.enableMenu = false;

        c.blackLayer = Image(SpriteNames.Plain, Places.ScreenWidth + 200, Places.ScreenHeight + 200, "BlackLayer");
        c.blackLayer.Color = Palette.Ink;
        var veil = Box(Places.ScreenWidth, Places.ScreenHeight, "Veil").Holding(c.blackLayer);

        var skip = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get("home.card_lb.skip"), null, 120, "SkipButton")
            .At(Places.ScreenWidth / 2f - 90, Places.ScreenHeight / 2f - 60);
        c.skipButton = skip.Owner.Add<ZunaButtonBase>();

        var panel = Panel(Surface.Paper, PanelWidth, UI_BASE_HEIGHT[0], "UIBase");
        c.uiBase = panel;
        c.levelLabel = Text(TextStyle.Label with { Size = 24 }, Localize.Get("home.card_lb.max_level"), 200, align: TextAlign.Right, name: "LevelLabel")
            .Pivoted(Pivot.Right).At(60 - 90 - LevelGap, 0);
        var levels = Box(PanelWidth, 60, "Levels").Pivoted(Pivot.Top);
        var valueStyle = TextStyle.Label with { Size = 30, Color = Palette.Navy };
        c.beforeLebel = Text(valueStyle, "", 90, align: TextAlign.Right, name: "BeforeLevel").Pivoted(Pivot.Right).At(60, 0);
        c.arrow = Image(SpriteNames.ChangeArrow, 24, 20, "Arrow").At(100, 0);
        c.afterLebel = Text(valueStyle, "", 90, name: "AfterLevel").Pivoted(Pivot.Left).At(124, 0);
        levels.Holding(c.levelLabel, c.beforeLebel, c.arrow, c.afterLebel);
        c.inherenceBase = Well(Surface.Paper, PanelWidth - 60, INHERENCE_BASE_HEIGHT[1], "InherenceBase").Pivoted(Pivot.Top);
        for (int i = 0; i < 4; i++)
        {
            var line = Text(TextStyle.Label, "", PanelWidth - 100, align: TextAlign.Centre, name: "Inherence" + i).Pivoted(Pivot.Top).At(0, -16 - 40 * i);
            c.inherenceLabels.Add(line);
            c.inherenceBase.Holding(line);
        }
        var ok = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("ui.popup.ok"), null, 220, "OKButton").Pivoted(Pivot.Bottom);
        c.okButton = ok.Owner.Add<ZunaButtonBase>();
        panel.Holding(levels, c.inherenceBase, ok);
        c.levels = levels;
        c.okWidget = ok;
        c.Arrange();
        // The skeleton is made at each visit under the screen's own panel; these lie over it, each a panel of the screen's depth.
        var rising = Box(Places.ScreenWidth, Places.ScreenHeight, "Rising").Holding(panel);
        var skipping = Box(Places.ScreenWidth, Places.ScreenHeight, "Skipping").Holding(skip);
        foreach (var layer in new[] { veil, rising, skipping })
            c.overlays.Add(layer.Owner.Add<Panel>());
        screen.Holding(veil, rising, skipping);
        return screen.Owner;
    }
}
