using Theme;
using static Theme.Kit;
using Attribute = GameEnum.Attribute;

public sealed partial class TutorialInfoController
{
    /// <summary>The overlay's own panel above the popups, drawn back to front: the blocking background, its dimming, the highlight,
    /// the finger, the attribute chart and, on top and always reachable, the guide's balloon.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TutorialInfoController c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "TutorialInfoController");
        c.panel = root.Owner.Add<Panel>();
        c.panel.Depth = PanelDepth;
        var background = Box(Places.ScreenWidth, Places.ScreenHeight, "BGCollider");
        background.Owner.Add<Panel>().Depth = PanelDepth;
        c.bgCollider = background.Owner.Add<HitBox>();
        // The background's dark lies only around a highlight, drawn by the highlight's shades while the background shows; a speech
        // without a highlight leaves the screen clear.
        c.bgSprite = Image(SpriteNames.Plain, Places.ScreenWidth, Places.ScreenHeight, "BGSprite");
        c.bgSprite.Color = Shade with { A = 1 };
        c.bgSprite.Alpha = 0;
        c.tutorialHighLight = TutorialHighlight.Build();
        c.tutorialMotionAssist = TutorialMotionAssist.Build();
        var chart = CompatibilityChart();
        c.compatibilityInfo = chart.Owner;
        c.tutorialTextSpeak = Templates.Instantiate<TutorialTextSpeak>(TutorialTextSpeak.PREFAB_PATH);
        // Each part has a panel of its own, one above the other, so that what is drawn later is also pressed first.
        int depth = PanelDepth;
        foreach (var part in new[] { c.tutorialHighLight.Owner, c.tutorialMotionAssist.Owner, chart.Owner, c.tutorialTextSpeak.Owner })
            part.GetOrAdd<Panel>().Depth = ++depth;
        // A press on the highlighted control while the guide still speaks goes to the balloon.
        c.holeButton = c.tutorialHighLight.maskTexture.Owner.Add<TutorialTextSpeakButton>();
        c.holeButton.onClick = () => c.tutorialTextSpeak.OnClick();
        // A tap on the dark, also around a highlight, hurries a page that is still coming to its end, wherever the balloon sits; once
        // the page stands whole it goes on, as a tap on the balloon does: the player who taps the screen that the guide speaks over
        // (a result's "Tap to go on") is not left unanswered. The blockers around a control that the guide asks for only hurry.
        bool Coming() => c.speechesComing > 0 || c.openControllerTweener != null;
        TutorialTextSpeakButton.HurryOn(background.Owner, c.tutorialTextSpeak, Coming, goesOn: true);
        TutorialTextSpeakButton.HurryOn(c.tutorialHighLight.bgCollider.Owner, c.tutorialTextSpeak, Coming, goesOn: true);
        foreach (var blocker in c.tutorialHighLight.outsideCollider)
            TutorialTextSpeakButton.HurryOn(blocker.Owner, c.tutorialTextSpeak, Coming);
        return root.Holding(background, c.bgSprite, c.tutorialHighLight.Owner.Get<Widget>()!, c.tutorialMotionAssist.Owner.Get<Widget>()!,
            chart.At(0, 185), c.tutorialTextSpeak.widget).Owner;
    }

    /// <summary>Above the popups and below the screen-wide fades.</summary>
    public const int PanelDepth = 900;

    internal static readonly Color Shade = Palette.Dimmer;

    /// <summary>
    /// Which attribute beats which, laid out as the battle's explanation page draws it: red at the top of the ring, green below on the
    /// left and blue on the right, white and black beneath them at the two sides, and ultima apart at the top right. An arrow stands
    /// wherever the rules say that one attribute beats another, pointing at the beaten one, so the chart cannot tell another story
    /// than the battle: none joins ultima, which beats none and none beats.
    /// </summary>
    static Widget CompatibilityChart()
    {
        var chart = Panel(Surface.Paper, 440, 440, "CompatibilityInfo");
        var title = Text(TextStyle.Heading, Localize.Get("tutorial.compatibility.title"), 400, align: TextAlign.Centre, name: "Title");
        var note = Text(TextStyle.Footnote, Localize.Get("tutorial.compatibility.message"), 400, lines: 2, align: TextAlign.Centre, name: "Note");
        chart.Holding(title.At(0, 180), note.At(0, -182));
        // Each mark carries its attribute's name under it: the chart is where a new player learns which mark is which.
        foreach (var (attribute, at) in ChartPlaces)
        {
            var mark = Image(SpriteNames.Attribute(attribute), 60, 60, attribute.ToString());
            var name = Text(TextStyle.Footnote, Localize.Get("tutorial.compatibility.attribute." + attribute.ToString().ToLowerInvariant()), 90,
                align: TextAlign.Centre, name: "Name");
            chart.Holding(mark.Holding(name.At(0, -40)).At(at.X, at.Y));
        }
        foreach (var (from, to) in ChartPlaces)
            foreach (var (beaten, at) in ChartPlaces)
                if (Lumivane.Protocol.Affinity.Of(from, beaten) == GameEnum.Compatibility.GOOD)
                    chart.Holding(BeatArrow(to, at));
        return chart;
    }

    /// <summary>Where each attribute stands on the chart.</summary>
    internal static readonly (Attribute Attribute, System.Numerics.Vector2 At)[] ChartPlaces =
    [
        (Attribute.RED, new(0, 90)), (Attribute.GREEN, new(-95, -20)), (Attribute.BLUE, new(95, -20)),
        (Attribute.WHITE, new(-160, -95)), (Attribute.BLACK, new(160, -95)), (Attribute.ULTIMA, new(160, 90)),
    ];

    /// <summary>How far an arrow stays from the middle of each mark that it joins: the mark's half width and a little air.</summary>
    const float ArrowClearance = 30 + 9;

    // From one mark to the other along the line between them, its shaft stretched over the gap and its head at the beaten one. A head
    // alone, turned to a slant, read as pointing along the ring's side rather than at the mark.
    static Sprite BeatArrow(System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        var at = (from + to) / 2;
        float angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
        // The pair that beat each other have two arrows on one line; each stands off it a little, so both show.
        if (MathF.Abs(to.Y - from.Y) < 1)
            at.Y += to.X > from.X ? 9 : -9;
        int length = (int)MathF.Round(System.Numerics.Vector2.Distance(from, to) - 2 * ArrowClearance);
        var arrow = Image(SpriteNames.BeatArrow, length, 16, "Beats");
        arrow.Placement.LocalEuler = new(0, 0, angle);
        return arrow.At(at.X, at.Y);
    }
}

public sealed partial class TutorialHighlight
{
    /// <summary>The clear rectangle with a lit frame, the dark and the blockers around it, the arrow, and a blocker of its own.</summary>
    internal static TutorialHighlight Build()
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "TutorialHighlight");
        var h = root.Owner.Add<TutorialHighlight>();
        var own = Box(Places.ScreenWidth, Places.ScreenHeight, "BGCollider");
        h.bgCollider = own.Owner.Add<HitBox>();
        h.maskTexture = Image(SpriteNames.Focus, 100, 100, "Mask");
        h.maskCollider = h.maskTexture.Owner.Add<HitBox>();
        h.maskCollider.FollowsWidget = true;
        h.maskCollider.IsEnabled = false;
        var shades = new Widget[4];
        var blockers = new HitBox[shades.Length];
        for (int i = 0; i < shades.Length; i++)
        {
            var shade = Fill(TutorialInfoController.Shade, 10, 10, "Outside" + i);
            shades[i] = shade;
            blockers[i] = shade.Owner.Add<HitBox>();
            blockers[i].FollowsWidget = true;
            blockers[i].IsEnabled = false;
        }
        (h.outsideShade, h.outsideCollider) = (shades, blockers);
        h.arrowSprite = Image("arrow", 64, 64, "Arrow");
        h.arrowSprite.Owner.Active = false;
        root.Holding(own).Holding(shades).Holding(h.maskTexture, h.arrowSprite);
        return h;
    }
}

public sealed partial class TutorialMotionAssist
{
    /// <summary>The finger over everything of the overlay but the balloon, and the line that says what to do.</summary>
    internal static TutorialMotionAssist Build()
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "TutorialMotionAssist");
        var m = root.Owner.Add<TutorialMotionAssist>();
        m.fingerSprite = Image("tutorial_finger", 72, 84, "Finger");
        // As wide as its line: over the practice yard's row it stands between the left keeper's countdown and the points.
        var info = Well(Surface.Paper, 280, 56, "Info");
        info.Holding(Text(TextStyle.Label, Localize.Get("tutorial.motion_assist.message"), 250, align: TextAlign.Centre, name: "Text"));
        m.infoTransform = info.Placement;
        m.textGroup = info.Owner;
        root.Holding(info.At(0, -200), m.fingerSprite);
        return m;
    }
}

public sealed partial class TutorialNameChangeConfirmContent
{
    /// <summary>The chosen name, large, in a sunk field.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TutorialNameChangeConfirmContent c)
    {
        var field = Well(Surface.Paper, 420, 70, "TutorialNameChangeConfirmContent");
        c.name = Text(TextStyle.Heading, width: 390, align: TextAlign.Centre, name: "Name");
        return field.Holding(c.name).Owner;
    }
}

public sealed partial class TutorialTextSpeak
{
    /// <summary>
    /// The mascot at the left of a paper balloon, low on its end, so that her flame stays inside the balloon's height and off what
    /// stands above it (the practice yard's row of keepers over its lesson); the text beside her and the arrow in the balloon's lower
    /// right corner.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TutorialTextSpeak c)
    {
        var root = Box(600, 190, "TutorialTextSpeak");
        c.widget = root;
        root.Owner.Add<HitBox>();
        c.button = root.Owner.Add<TutorialTextSpeakButton>();
        // The balloon reaches nearly to the screen's edge, so that each line of a speech as it is written fits on one line. It holds
        // the three lines of the longest page and stands on the lower part of its place, so that its top leaves room below what
        // it speaks of for the small arrow pointing up at it.
        var balloon = Panel(Surface.Paper, 524, 148, "Balloon");
        c.textLabel = Text(TextStyle.Body, width: 480, lines: 3, name: "Text").Pivoted(Pivot.TopLeft);
        var arrow = Image(SpriteNames.MoreArrow, 18, 12, "NextArrow");
        c.nextArrow = arrow.Owner;
        balloon.Holding(c.textLabel.At(-240, 56), arrow.At(232, -54));
        c.zunaTexture = Make("Zuna", new Picture { Width = 128, Height = 128 });
        c.zunaTexture.Owner.Active = false;
        return root.Holding(balloon.At(52, -16), c.zunaTexture.At(-254, -32)).Owner;
    }
}
