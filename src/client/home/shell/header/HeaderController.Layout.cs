using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class HeaderController
{
    const int GaugeWidth = 216, CounterWidth = 208, Pips = 5;

    /// <summary>
    /// The bar across the top: the rank medallion on the left, stamina over battle points, luna over quartz with its plus button,
    /// and room for the menu button on the right. The bubbles hang below the bar.
    /// </summary>
    internal static SceneObject Layout(HeaderController c)
    {
        const float left = -Places.ScreenWidth / 2f;
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "Header");
        c.rootWidget = root;
        var bar = Bar(SpriteNames.HeaderBar, Places.HeaderHeight).At(0, Places.ScreenHeight / 2f - Places.HeaderHeight / 2f);
        // The bar hides what scrolls under it, and takes the presses on it so that they do not reach what it hides.
        bar.Owner.Add<HitBox>();
        c.headerBase = bar;

        var rank = RankMedallion("RANK", "", out c.levelLabel).Named("Rank");
        rank.Owner.Add<HitBox>();
        c.levelBaseButton = rank.Owner.Add<ZunaButtonBase>();
        var exp = Image(SpriteNames.GaugeFill(GaugeStyle.Progress), 56, 6, "ExpGauge");
        exp.FillWay = FillWay.Rightwards;
        c.expGauge = exp;
        rank.Holding(Image(SpriteNames.NightWell, 60, 10, "ExpTrack").At(0, -29).Holding(exp));

        var stamina = Image(SpriteNames.NightWell, GaugeWidth, 26, "Stamina");
        stamina.Owner.Add<HitBox>();
        c.expEventListner = PointerListener.On(stamina.Owner);
        var container = Box(GaugeWidth - 6, 21, "GaugeArea").Inside(stamina, 3, 2, 3, 3);
        c.staminaGaugeContainer = container;
        c.staminaGauge = Image(SpriteNames.GaugeFill(GaugeStyle.Stamina), GaugeWidth - 6, 21, "StaminaGauge").Inside(container);
        c.staminaCurrent = Text(TextStyle.Outlined(20), "", name: "StaminaCurrent").Pivoted(Pivot.Right);
        c.staminaMax = Text(TextStyle.Small, "", name: "StaminaMax").Pivoted(Pivot.Left);
        stamina.Holding(container.Holding(c.staminaGauge), Icon("stamina", IconSize.M).At(-106, 0),
            c.staminaCurrent.At(66, 0), Text(TextStyle.Small, "/", name: "Slash").At(71, -2), c.staminaMax.At(76, -2));

        var points = Well(Surface.Night, GaugeWidth, 26, "Points");
        points.Holding(Text(TextStyle.Caption, "BP").Pivoted(Pivot.Left).At(-92, 0));
        for (int i = 0; i < Pips; i++)
        {
            var pip = Image(SpriteNames.BattlePointOff, 25, 25, $"Pip{i}").At(-40 + i * 31, 0);
            c.arenas.Add(pip);
            points.Holding(pip);
        }

        var luna = Counter("luna", "", CounterWidth, out c.lunaLable).Named("Luna");
        var quartz = Counter("quartz", "", CounterWidth, out c.quartzLabel).Named("Quartz");
        c.quartzLabel.At(CounterWidth / 2f - 42, 0);
        var plus = IconButton("plus", ButtonStyle.Primary, ButtonSize.Small, "QuartzAdd");
        plus.Placement.LocalScale = new(30f / 44, 30f / 44, 1);
        c.quartzAddButton = plus.Owner.Add<ZunaButtonBase>();

        root.Holding(bar);
        bar.Holding(
            rank.At(left + 46, 0), stamina.At(left + 216, 17), points.At(left + 216, -15),
            luna.At(left + 452, 17), quartz.At(left + 452, -15), plus.At(left + 541, -15),
            RecoveryBubble(c).At(left + 216 + GaugeWidth / 2f, -58), ExpPopup(c).At(left + 150, -70), BonusBalloon(c).At(left + BonusBalloonRight - BonusBalloonWidth / 2f, -62));
        root.Owner.Attach(c);
        return root.Owner;
    }

    // The count-down's text ends at the stamina gauge's right end and grows to the left; the bubble wraps it with room for its icon.
    static Widget RecoveryBubble(HeaderController c)
    {
        var holder = Box(0, 0, "StaminaRecoveryAnchor");
        var time = Text(TextStyle.Count, "", name: "RecoveryTime");
        time.Align = TextAlign.Right;
        time.LeftAnchor.Set(holder.Placement, .5f, -70);
        time.RightAnchor.Set(holder.Placement, .5f, -Space.M);
        time.BottomAnchor.Set(holder.Placement, .5f, -13);
        time.TopAnchor.Set(holder.Placement, .5f, 13);
        c.staminaRecoveryTime = time;
        var bubble = Well(Surface.Night, 120, 34, "StaminaRecovery");
        bubble.LeftAnchor.Set(time.Placement, 0, -IconSize.S - Space.L);
        bubble.RightAnchor.Set(time.Placement, 1, Space.M);
        bubble.BottomAnchor.Set(time.Placement, 0, -4);
        bubble.TopAnchor.Set(time.Placement, 1, 4);
        c.staminaRecorveryContainer = bubble;
        var icon = Icon("stamina", IconSize.S).Named("RecoveryIcon");
        icon.LeftAnchor.Set(bubble.Placement, 0, Space.S);
        icon.RightAnchor.Set(bubble.Placement, 0, Space.S + IconSize.S);
        icon.BottomAnchor.Set(bubble.Placement, .5f, -IconSize.S / 2);
        icon.TopAnchor.Set(bubble.Placement, .5f, IconSize.S / 2);
        return holder.Holding(bubble.Holding(icon), time);
    }

    static Widget ExpPopup(HeaderController c)
    {
        var popup = Well(Surface.Night, 260, 40, "ExpPopup");
        c.expPopupContainer = popup;
        c.expPopupLabel = Text(TextStyle.Count with { Size = 18 }, "", width: 240, align: TextAlign.Centre, name: "ExpText");
        return popup.Holding(c.expPopupLabel);
    }

    // The balloon hangs under the quartz, from 8 inside the screen's right edge leftwards, and stops short of the stamina's
    // recovery count-down, which hangs under the gauge on the same line and ends at the gauge's right end.
    const int BonusBalloonRight = Places.ScreenWidth - 8, BonusBalloonWidth = 300, BonusBalloonHeight = 40, BonusBalloonLineStep = 22;
    const int BonusTextInset = 24;

    static Widget BonusBalloon(HeaderController c)
    {
        // A bonus's message says what the purchase brings, at the smallest size for words: on one line, or two in a taller balloon.
        // Its place moves it along the title's row, away from what a display has there.
        var place = Box(0, 0, "QuartzBonusPlace");
        c.quartzBonusPlace = place;
        var balloon = Well(Surface.Night, BonusBalloonWidth, BonusBalloonHeight, "QuartzBonus");
        c.quartzBonusBalloon = balloon;
        c.quartzBonusBalloonText = Text(TextStyle.Small, "", width: BonusBalloonWidth - BonusTextInset, lines: 2, align: TextAlign.Centre, name: "BonusText");
        c.quartzBonusBalloonText.MinFontSize = TextStyle.Small.Size;
        balloon.Holding(c.quartzBonusBalloonText);
        balloon.Owner.Active = false;
        return place.Holding(balloon);
    }
}
