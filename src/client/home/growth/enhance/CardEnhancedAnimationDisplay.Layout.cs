/*
 * Builds the object tree of the enhancement result screen and hands its parts to the display's
 * fields. Layout creates the widgets, with Row making the three parameter wells, and leaves the
 * level, experience and parameter texts empty. SetupUI, SetLevel, SetExp and SetCardParameter
 * write those later and move some of the anchors set here, so labels that follow one another are
 * tied edge to edge and not placed by number. The panels gathered in overlays get their depth only
 * when the display is enabled.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardEnhancedAnimationDisplay
{
    const int PanelWidth = 560;
    const int PanelHeight = 380;
    const float PanelY = -310;

    /// <summary>
    /// The parent under which the result's skeleton is created at each enabling.
    /// </summary>
    SceneObject puppetHolder = null!;
    /// <summary>
    /// The panels over the stage (interface, touch, veil), kept so that enabling can give them the
    /// display's own panel depth.
    /// </summary>
    readonly List<Panel> overlays = [];

    /// <summary>
    /// The result's skeleton in the upper screen; below it a paper panel with the level and the cap, the gauge, the experience still
    /// missing, health, attack and defense before and after, and the next button; a black veil over all, and the whole screen as
    /// the place to tap for a skip.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "CardEnhanceAnimationDisplay")]
    internal static SceneObject Layout(CardEnhancedAnimationDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CardEnhancedAnimationDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        c.enableHeader = c.enableFooter = c.enableMenu = false;

        var stage = Box(Places.ScreenWidth, Places.ScreenHeight, "Stage").At(0, 150);
        c.puppetHolder = stage.Owner;

        var panel = Panel(Surface.Paper, PanelWidth, PanelHeight, "UIParent").At(0, PanelY);
        c.uiParent = panel;
        // Rows are placed down from the panel's top edge, at half = 190 above its centre: the
        // level row stands at 150, the gauge at 104, the parameter wells at 20, -30 and -80, and
        // the button at -146.
        float half = PanelHeight / 2f;
        var valueStyle = TextStyle.Label with { Size = 30, Color = Palette.Navy };
        c.currentLevel = Text(valueStyle, "", 120, name: "CurrentLevel");
        c.maxLevel = Text(TextStyle.Label with { Size = 22 }, "", 100, name: "MaxLevel");
        var levelRow = Box(PanelWidth - 60, 40, "LevelRow").At(0, half - 40);
        levelRow.Holding(c.currentLevel, c.maxLevel);
        c.currentLevel.LeftAnchor.Set(levelRow.Placement, 0, 0);
        // The 120 is only a starting width: SetLevel replaces this offset with the width of the
        // text.
        c.currentLevel.RightAnchor.Set(levelRow.Placement, 0, 120);
        // Tied to the right edge of the current level, 8 beyond it, so the cap moves along when
        // "currentLevel" grows or shrinks.
        c.maxLevel.LeftAnchor.Set(c.currentLevel.Placement, 1, 8);
        c.maxLevel.RightAnchor.Set(c.currentLevel.Placement, 1, 108);
        // The bursts stand at their parent's own local place within it, so the parent sits at the origin of a holder at the level.
        var burst = Box(10, 10, "LevelUpPlace").At(PanelWidth / 2f - 150, half - 36);
        var burstParent = Box(10, 10, "LevelUpParent");
        burst.Holding(burstParent);
        c.levelUpParent = burstParent.Owner;

        c.levelGaugeContainer = Image(SpriteNames.PaperTrack, PanelWidth - 60, 22, "LevelGaugeContainer").At(0, half - 86);
        c.levelGauge = Image(SpriteNames.GaugeFill(GaugeStyle.Progress), PanelWidth - 60, 14, "LevelGauge");
        c.levelGaugeContainer.Holding(c.levelGauge);
        // Both side anchors hang on the container, so the fill is stretched between them. Only the
        // right offset changes afterwards: 0 fills the track, and -500, the container's width,
        // empties it.
        c.levelGauge.LeftAnchor.Set(c.levelGaugeContainer.Placement, 0, 0);
        c.levelGauge.RightAnchor.Set(c.levelGaugeContainer.Placement, 1, 0);
        c.levelGauge.BottomAnchor.Set(c.levelGaugeContainer.Placement, 0, 4);
        c.levelGauge.TopAnchor.Set(c.levelGaugeContainer.Placement, 1, -4);

        var expRow = Box(PanelWidth - 60, 30, "ExpRow").At(0, half - 122);
        c.remainingExp = Text(TextStyle.Value with { Color = Palette.Navy }, "", 140, align: TextAlign.Right, name: "RemainingExp");
        c.remainingExpAt = Text(TextStyle.Label, Localize.Get("home.card_enhance.next_exp"), 160, align: TextAlign.Right, name: "RemainingExpAt");
        expRow.Holding(c.remainingExp, c.remainingExpAt);
        // The number keeps its right edge at the row's end and SetExp moves its left edge. The
        // caption below hangs on that left edge with a gap of 10, so it slides with the number's
        // width.
        c.remainingExp.RightAnchor.Set(expRow.Placement, 1, 0);
        c.remainingExp.LeftAnchor.Set(expRow.Placement, 1, -140);
        c.remainingExpAt.RightAnchor.Set(c.remainingExp.Placement, 0, -10);
        c.remainingExpAt.LeftAnchor.Set(c.remainingExp.Placement, 0, -170);

        var health = Row("common_parameter.health", out c.healthBefore, out c.healthArrow, out c.healthAfter, "Health").At(0, half - 170);
        var attack = Row("common_parameter.attack", out c.attackBefore, out c.attackArrow, out c.attackAfter, "Attack").At(0, half - 220);
        var defense = Row("common_parameter.defense", out c.defenseBefore, out c.defenseArrow, out c.defenseAfter, "Defense").At(0, half - 270);
        // These six take the card's attribute colour in SetupUI; the values before keep the navy
        // set in Row.
        c.changeColorWidgets.AddRange([c.healthAfter, c.attackAfter, c.defenseAfter, c.healthArrow, c.attackArrow, c.defenseArrow]);

        // The click is null here because OnStart sets it on the ZunaButtonBase added to the same
        // object.
        var next = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("home.card_enhance.next_button"), null, 220, "NextButton").At(0, -half + 44);
        c.nextButton = next.Owner.Add<ZunaButtonBase>();
        panel.Holding(levelRow, c.levelGaugeContainer, expRow, health, attack, defense, next, burst);

        // A tap anywhere while the gauge runs skips it; the veil lies over everything until it fades.
        var touch = Box(Places.ScreenWidth + 200, Places.ScreenHeight + 200, "TouchLayer");
        // The box reaches 100 beyond the screen on each side. OnStart ties its button to
        // SkipAnimation, and touchLayerCollider decides when it takes taps.
        touch.Owner.Add<HitBox>();
        c.touchLayer = touch.Owner.Add<ZunaButtonBase>();
        c.touchLayer.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        c.blackLayer = Image(SpriteNames.Plain, Places.ScreenWidth + 200, Places.ScreenHeight + 200, "BlackLayer");
        c.blackLayer.Color = Palette.Ink;

        var rising = Box(Places.ScreenWidth, Places.ScreenHeight, "Interface").Holding(panel);
        var tapping = Box(Places.ScreenWidth, Places.ScreenHeight, "Touch").Holding(touch);
        var veil = Box(Places.ScreenWidth, Places.ScreenHeight, "Veil").Holding(c.blackLayer);
        // Each layer gets a panel of its own, so the interface, the touch area and the veil can be
        // given a depth apart from the screen's panel.
        foreach (var layer in new[] { rising, tapping, veil })
            c.overlays.Add(layer.Owner.Add<Panel>());
        screen.Holding(stage, rising, tapping, veil);
        return screen.Owner;
    }

    /// <summary>A parameter's well: caption, the value before, an arrow and the value after in the card's colour.</summary>
    static Sprite Row(string key, out Label before, out Sprite arrow, out Label after, string name)
    {
        // In a well 500 wide, measured from its centre, the caption runs from -234 to -74, the
        // value before from -70 to 40, the arrow from 54 to 70 and the value after from 124 to
        // 234. A wider label has to take its room from these gaps.
        var row = Well(Surface.Paper, PanelWidth - 60, 42, name);
        var caption = Text(TextStyle.Label, Localize.Get(key), 160, name: "Caption").Pivoted(Pivot.Left).At(-(PanelWidth - 60) / 2f + 16, 0);
        before = Text(TextStyle.Value with { Color = Palette.Navy }, "", 110, align: TextAlign.Right, name: "Before").Pivoted(Pivot.Right).At(40, 0);
        arrow = Image(SpriteNames.ChangeArrow, 16, 14, "Arrow").At(62, 0);
        after = Text(TextStyle.Value, "", 110, align: TextAlign.Right, name: "After").Pivoted(Pivot.Right).At((PanelWidth - 60) / 2f - 16, 0);
        return row.Holding(caption, before, arrow, after);
    }
}
