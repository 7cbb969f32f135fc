using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class HeaderController
{
    // The stamina and the battle points on the left, the purses on the right, and between them the slot of the recovery
    // count-down, which stands inside the bar and so over nothing of the display under it.
    const int GaugeWidth = 168, CounterWidth = 160, Pips = 5, PipPitch = 26;
    const float StaminaX = 108 + GaugeWidth / 2f, PurseX = 556 - CounterWidth / 2f;

    /// <summary>
    /// The bar across the top: the rank medallion on the left, stamina over battle points, luna over quartz with its plus button,
    /// and room for the menu button on the right. The recovery count-down stands in the bar between the stamina and the purses; the
    /// bonus's balloon hangs from the plus button, under the bar at the screen's right edge.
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
        stamina.Holding(container.Holding(c.staminaGauge), Icon("stamina", IconSize.M).At(-GaugeWidth / 2f + 2, 0),
            c.staminaCurrent.At(GaugeWidth / 2f - 42, 0), Text(TextStyle.Small, "/", name: "Slash").At(GaugeWidth / 2f - 37, -2), c.staminaMax.At(GaugeWidth / 2f - 32, -2));

        var points = Well(Surface.Night, GaugeWidth, 26, "Points");
        points.Holding(Text(TextStyle.Caption, "BP").Pivoted(Pivot.Left).At(-GaugeWidth / 2f + 12, 0));
        for (int i = 0; i < Pips; i++)
        {
            var pip = Image(SpriteNames.BattlePointOff, 25, 25, $"Pip{i}").At(-36 + i * PipPitch, 0);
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
            rank.At(left + 46, 0), stamina.At(left + StaminaX, 17), points.At(left + StaminaX, -15),
            luna.At(left + PurseX, 17), quartz.At(left + PurseX, -15), plus.At(left + PlusX, -15),
            RecoveryBubble(c).At(left + RecoveryRight, 1), ExpPopup(c).At(left + 150, -70),
            BonusBalloon(c).At(left + BonusBalloonRight - BonusBalloonWidth / 2f, -Places.HeaderHeight / 2f - BonusBalloonDrop - BonusBalloonHeight / 2f));
        root.Owner.Attach(c);
        return root.Owner;
    }

    // The count-down's text ends at a fixed right end, 8 short of the bubble's, and grows to the left; the bubble wraps it, 8 wide
    // on either side. At its widest, hours with minutes and seconds, it still ends short of the stamina's well.
    const float RecoveryRight = 388 - Space.S;
    const int RecoveryInset = Space.S;
    static readonly TextStyle RecoveryStyle = TextStyle.Count with { Size = 18 };
    const string RecoverySample = "00:00";

    static Widget RecoveryBubble(HeaderController c)
    {
        var holder = Box(0, 0, "StaminaRecoveryAnchor");
        var time = Text(RecoveryStyle, "", name: "RecoveryTime");
        time.Align = TextAlign.Right;
        time.LeftAnchor.Set(holder.Placement, .5f, -70);
        time.RightAnchor.Set(holder.Placement, .5f, -RecoveryInset);
        time.BottomAnchor.Set(holder.Placement, .5f, -11);
        time.TopAnchor.Set(holder.Placement, .5f, 11);
        c.staminaRecoveryTime = time;
        // The count-down writes its text only once the bubble has grown; it grows at the size of minutes and seconds, and a time
        // of an hour or more widens it to the left with its first text.
        time.Text = RecoverySample;
        FitRecoveryTime(time);
        var bubble = Well(Surface.Night, 80, 30, "StaminaRecovery");
        bubble.LeftAnchor.Set(time.Placement, 0, -RecoveryInset);
        bubble.RightAnchor.Set(time.Placement, 1, RecoveryInset);
        bubble.BottomAnchor.Set(time.Placement, 0, -4);
        bubble.TopAnchor.Set(time.Placement, 1, 4);
        c.staminaRecorveryContainer = bubble;
        return holder.Holding(bubble, time);
    }

    static Widget ExpPopup(HeaderController c)
    {
        var popup = Well(Surface.Night, 260, 40, "ExpPopup");
        c.expPopupContainer = popup;
        c.expPopupLabel = Text(TextStyle.Count with { Size = 18 }, "", width: 240, align: TextAlign.Centre, name: "ExpText");
        return popup.Holding(c.expPopupLabel);
    }

    // The balloon hangs from the plus button, 4 under the bar, its right end 8 inside the screen's right edge, under the plus and the
    // menu button; the help and the title row's buttons of the displays stand left of it.
    const int BonusBalloonRight = Places.ScreenWidth - 8, BonusBalloonWidth = 150, BonusBalloonDrop = 4;
    const int BonusBalloonHeight = 40, BonusBalloonLineStep = 20, BonusTextInset = 16;
    const float PlusX = 541;

    static Widget BonusBalloon(HeaderController c)
    {
        // A bonus's message says what the purchase brings, at the smallest size for words, on as many as three lines.
        var balloon = Well(Surface.Night, BonusBalloonWidth, BonusBalloonHeight, "QuartzBonus");
        c.quartzBonusBalloon = balloon;
        c.quartzBonusBalloonText = Text(TextStyle.Small, "", width: BonusBalloonWidth - BonusTextInset, lines: 3, align: TextAlign.Centre, name: "BonusText");
        c.quartzBonusBalloonText.MinFontSize = TextStyle.Small.Size;
        balloon.Holding(c.quartzBonusBalloonText);
        balloon.Owner.Active = false;
        return balloon;
    }
}
