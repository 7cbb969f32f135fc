using Lumivane.Client.Tests.Ui;
using static TutorialHighlight;

namespace Lumivane.Client.Tests.Home;

public sealed class TutorialOverlayTests : UiStage
{
    readonly List<string> heard = [];

    TutorialInfoController Overlay() => TutorialInfoController.Create(Root.Owner);

    static string Shown(TutorialTextSpeak speak) => speak.textLabel.Text;

    /// <summary>
    /// The battle's attribute chart stands as the battle's explanation page draws it (red above, green lower left, blue lower right,
    /// white and black beneath at the two sides, ultima apart), and each arrow runs between two attributes, from the one that the rules say beats
    /// the other to the beaten one: its shaft spans the gap between the two marks, clear of both, so that on a slant too it reads as
    /// an arrow along that line (a head alone, turned, read as pointing across it).
    /// </summary>
    [Fact]
    public void The_attribute_chart_is_laid_as_the_explanation_draws_it_and_its_arrows_follow_the_rules()
    {
        var chart = Overlay().compatibilityInfo;
        var at = Enum.GetValues<GameEnum.Attribute>().Where(a => a != GameEnum.Attribute.MIX && chart.Placement.FindDeep(a.ToString()) != null)
            .ToDictionary(a => a, a => Flat(chart.Placement.FindDeep(a.ToString())!.LocalPosition));
        Assert.Equal(6, at.Count);
        var (red, green, blue, white, black) = (at[GameEnum.Attribute.RED], at[GameEnum.Attribute.GREEN], at[GameEnum.Attribute.BLUE],
            at[GameEnum.Attribute.WHITE], at[GameEnum.Attribute.BLACK]);
        Assert.True(red.Y > green.Y && red.Y > blue.Y && green.X < red.X && red.X < blue.X, "the ring: red above, green left, blue right");
        Assert.True(white.Y < green.Y && black.Y < blue.Y && white.X < green.X && black.X > blue.X, "the pair beneath, white left, black right");
        // Ultima, which beats none and none beats, stands apart above the ring's right, and no arrow joins it (the count below).
        var ultima = at[GameEnum.Attribute.ULTIMA];
        Assert.True(ultima.X > blue.X && ultima.Y > blue.Y, "ultima apart, above the ring's right");
        // Each mark is named under it, as the team suggestions name the attributes, and not by its colour alone.
        Assert.All(at.Keys, a => Assert.Equal(Localize.Get("tutorial.compatibility.attribute." + a.ToString().ToLowerInvariant()),
            chart.Placement.FindDeep(a.ToString())!.FindDeep("Name")?.Owner.Get<Label>()?.Text));

        var arrows = chart.GetAllInChildren<Sprite>().Where(s => s.Owner.Name == "Beats").ToList();
        var beats = at.SelectMany(a => at.Where(b => Lumivane.Protocol.Affinity.Of(a.Key, b.Key) == GameEnum.Compatibility.GOOD)
            .Select(b => (From: a.Value, To: b.Value))).ToList();
        Assert.Equal(beats.Count, arrows.Count);
        // Each win has its own arrow: one that stands on the line between the two and faces the beaten one.
        Assert.All(beats, beat => Assert.Single(arrows, arrow =>
        {
            var place = Flat(arrow.Placement.LocalPosition);
            float turn = arrow.Placement.LocalEuler.Z * MathF.PI / 180;
            var facing = new System.Numerics.Vector2(MathF.Cos(turn), MathF.Sin(turn));
            var (tail, head) = (place - facing * arrow.Width / 2, place + facing * arrow.Width / 2);
            return DistanceToSegment(place, beat.From, beat.To) < 12
                && System.Numerics.Vector2.Dot(facing, System.Numerics.Vector2.Normalize(beat.To - beat.From)) > 0.99f
                && Gap(tail, beat.From) && Gap(head, beat.To);
        }));
        Assert.All(arrows, arrow => Assert.Equal(Theme.SpriteNames.BeatArrow, arrow.SpriteName));

        // An end of the arrow stands off the mark, outside its 60 wide disc and no more than 20 beyond it.
        static bool Gap(System.Numerics.Vector2 end, System.Numerics.Vector2 mark) =>
            System.Numerics.Vector2.Distance(end, mark) is > 30 and < 50;
    }

    static System.Numerics.Vector2 Flat(System.Numerics.Vector3 v) => new(v.X, v.Y);

    static float DistanceToSegment(System.Numerics.Vector2 p, System.Numerics.Vector2 a, System.Numerics.Vector2 b)
    {
        float t = Math.Clamp(System.Numerics.Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0, 1);
        return System.Numerics.Vector2.Distance(p, a + (b - a) * t);
    }

    [Fact]
    public void A_speech_types_its_pages_a_tap_finishes_the_typing_and_the_next_tap_goes_on()
    {
        var speak = TutorialTextSpeak.CreateAndOpenSpeak(Root.Owner, "Good evening<next>Lamps <zuna=3>first<end>", 100,
            () => heard.Add("next"), () => heard.Add("end"));
        Assert.Equal(100, speak.Placement.LocalPosition.Y);
        Assert.Equal(0, speak.widget.Alpha);
        Engine.Advance(0.35);
        Assert.Equal(1, speak.widget.Alpha);
        Assert.True(speak.zunaTexture.Owner.Active);
        Engine.Advance(0.2);
        Assert.StartsWith("[6d858d]Good", Shown(speak));
        Assert.NotEqual("[6d858d]Good evening[-]", Shown(speak));

        speak.OnClick();
        Engine.Step(2);
        Assert.Equal("[6d858d]Good evening[-]", Shown(speak));
        Assert.True(speak.isWait && speak.nextArrow.Active);
        Assert.Empty(heard);

        speak.OnClick();
        Engine.Step(2);
        Assert.Equal(["next"], heard);
        Assert.False(speak.zunaTexture.Owner.Active);
        Engine.Advance(12 * TutorialTextSpeak.CHARACTER_TIME + 0.1);
        Assert.Equal("[6d858d]Lamps first[-]", Shown(speak));

        speak.OnClick();
        Engine.Advance(0.2);
        Assert.Equal(["next"], heard);
        Engine.Advance(0.2);
        Assert.Equal(["next", "end"], heard);
        Assert.Equal(0, speak.widget.Alpha);
        Assert.False(speak.nextArrow.Active);
    }

    [Fact]
    public void A_face_that_is_not_built_in_is_told_as_a_miss_and_the_face_before_it_stays()
    {
        var smile = new Lumivane.Engine.Rendering.Texture(2, 2);
        BuiltIns.Add(ZunaResourceDefine.Image.GetZunaTexture("02"), smile);
        var speak = TutorialTextSpeak.CreateAndOpenSpeak(Root.Owner, "<zuna=1>Well done<next><zuna=2>Note this<end>", 0, null, null);
        Engine.Advance(1.5);
        Assert.Same(smile, speak.zunaTexture.Texture);
        Assert.DoesNotContain(Engine.Log, entry => entry.Missing != null);

        speak.OnClick();
        Engine.Advance(1.5);
        Assert.Equal("[6d858d]Note this[-]", Shown(speak));
        Assert.Same(smile, speak.zunaTexture.Texture);
        var missed = Assert.Single(Engine.Log, entry => entry.Missing != null).Missing!;
        Assert.Equal((MissingKind.Picture, ZunaResourceDefine.Image.GetZunaTexture("03")), (missed.Kind, missed.Name));
    }

    [Fact]
    public void A_stay_page_hands_back_when_typed_and_a_speech_opened_on_next_goes_on_in_the_same_balloon()
    {
        var speak = TutorialTextSpeak.Create(Root.Owner);
        speak.Init("Follow me<next>");
        speak.OnNext = () =>
        {
            heard.Add("next");
            speak.Init("Here<stay>");
            speak.OnNext = null;
            speak.OnEnd = () => heard.Add("stay");
            speak.OpenSpeak();
        };
        speak.OpenSpeak();
        Engine.Advance(1.2);
        speak.OnClick();
        Engine.Step(2);
        Assert.Equal(["next"], heard);
        Assert.Equal(1, speak.widget.Alpha);
        Engine.Advance(0.4);
        Assert.Equal(["next", "stay"], heard);
        Assert.Equal("[6d858d]Here[-]", Shown(speak));
        Assert.Equal(1, speak.widget.Alpha);

        // A tap on the standing page is kept: the speech that the lit control's press brings shows its first page whole once it has
        // faded in, and the next tap ends it.
        speak.OnClick();
        Engine.Step(2);
        speak.Init("Well struck<end>");
        speak.OpenSpeak();
        Engine.Advance(0.4);
        Assert.Equal(("[6d858d]Well struck[-]", true, false), (Shown(speak), speak.isWait, speak.isSkip));
    }

    [Fact]
    public void A_speech_still_waiting_for_its_tap_gives_way_whole_to_the_next_one()
    {
        var speak = TutorialTextSpeak.CreateAndOpenSpeak(Root.Owner, "Tap the skill<end>", 0, null, () => heard.Add("first end"));
        Engine.Advance(2);
        Assert.True(speak.isWait);

        // The control under the arrow was pressed instead of the balloon, and the lesson goes on with its next speech.
        speak.Init("Choose<wait>Then tap<next>");
        speak.OnNext = () => heard.Add("next");
        speak.OnEnd = null;
        speak.OpenSpeak();
        Engine.Advance(2);
        Assert.Equal("[6d858d]Choose[-]", Shown(speak));
        speak.OnClick();
        Engine.Advance(2);
        Assert.Equal("[6d858d]Then tap[-]", Shown(speak));
        Assert.Equal(1, speak.widget.Alpha);
        Assert.Empty(heard);

        speak.OnClick();
        Engine.Advance(1);
        Assert.Equal(["next"], heard);
        Assert.Equal(1, speak.widget.Alpha);
    }

    [Fact]
    public void Opens_asked_for_at_the_opening_wait_for_its_fade_and_the_back_key_is_swallowed()
    {
        var overlay = Overlay();
        Assert.Equal(0, overlay.panel.Alpha);
        Assert.False(overlay.Highlight.Owner.Active);
        overlay.OpenController(() => heard.Add("open"));
        overlay.OpenHighlight(120, 80, new(0, 200, 7), ArrowType.SMALL, ArrowDirection.UP);
        overlay.OpenSpeak("Tap the lantern<end>", -300, null, null);
        Assert.True(overlay.bgCollider.IsEnabled);
        Engine.Advance(0.2);
        Assert.False(overlay.Highlight.Owner.Active);
        Engine.Advance(0.15);
        Assert.Equal(["open"], heard);
        Assert.Null(overlay.openControllerTweener);
        Assert.True(overlay.Highlight.Owner.Active);
        Assert.Equal(new Vector3(0, 200, -1), overlay.Highlight.MaskTransform.LocalPosition);
        Assert.Equal(-300, overlay.tutorialTextSpeak.Placement.LocalPosition.Y);

        PressBack();
        Assert.True(overlay.IsAlive);

        overlay.CloseController(() => heard.Add($"closed {overlay.IsAlive}"));
        Engine.Advance(0.4);
        Assert.Equal(["open", "closed True"], heard);
        Assert.False(overlay.IsAlive);
    }

    [Theory]
    [InlineData(ArrowType.SMALL, ArrowDirection.UP, 100, "arrow_gray", -55, -60)]
    [InlineData(ArrowType.LARGE, ArrowDirection.DOWN, 51, "arrow_rvs", 55, 63)]
    [InlineData(ArrowType.LARGE, ArrowDirection.UP, 40, "arrow", -50, -58)]
    public void The_arrow_stands_off_the_rectangle_and_bobs_away_from_it(ArrowType type, ArrowDirection direction, int height, string sprite,
        float at, float far)
    {
        var highlight = Overlay().Highlight;
        highlight.SetActive(true);
        highlight.SetHighlight(100, height, default, type, direction);
        Assert.Equal(sprite, highlight.arrowSprite.SpriteName);
        Assert.Equal((at, -2f), (highlight.arrowSprite.Placement.LocalPosition.Y, highlight.arrowSprite.Placement.LocalPosition.Z));
        Engine.Advance(0.3);
        Assert.Equal(far, highlight.arrowSprite.Placement.LocalPosition.Y, 0.5f);

        highlight.SetActive(false);
        Assert.False(highlight.arrowSprite.Owner.Active);
        Assert.Equal(at, highlight.arrowSprite.Placement.LocalPosition.Y);
    }

    [Fact]
    public void With_the_dark_around_it_blocking_only_the_highlighted_control_and_the_balloon_take_a_press()
    {
        var below = Put(new Widget { Width = 100, Height = 60 }, x: 150, y: 200, name: "Lantern");
        below.Owner.Add<HitBox>();
        below.Owner.Add<ZunaButtonBase>().onClick = () => heard.Add("lantern");
        var other = Put(new Widget { Width = 100, Height = 60 }, x: -150, y: 200, name: "Other");
        other.Owner.Add<HitBox>();
        other.Owner.Add<ZunaButtonBase>().onClick = () => heard.Add("other");

        var overlay = Overlay();
        overlay.OpenController(null);
        Engine.Advance(0.4);
        Click(150, 200);
        Assert.Empty(heard);

        overlay.Highlight.MaskTransform.Position = below.Placement.Position;
        overlay.OpenHighlight(100, 60, overlay.Highlight.MaskTransform.LocalPosition, ArrowType.LARGE, ArrowDirection.UP);
        overlay.SetActiveHighlightOutsideCollider(true);
        Assert.False(overlay.Highlight.bgCollider.IsEnabled);
        Engine.Step(2);
        Click(-150, 200);
        Click(150, 200);
        Assert.Equal(["lantern"], heard);

        overlay.OpenSpeak("Well done<end>", 200, null, () => heard.Add("said"));
        Engine.Advance(1.2);
        Click(0, 200);
        Engine.Advance(0.4);
        Assert.Equal(["lantern", "said"], heard);

        overlay.HideController();
        Engine.Advance(0.4);
        Assert.True(overlay.Highlight.bgCollider.IsEnabled && !overlay.Highlight.isOutsideColliderActive);
        Assert.True(overlay.isBGColliderActive);
        Assert.Equal(0, overlay.panel.Alpha);
    }

    [Fact]
    public void While_the_guide_speaks_over_a_highlight_that_blocks_nothing_a_press_on_it_goes_to_the_balloon()
    {
        var below = Put(new Widget { Width = 100, Height = 60 }, x: 150, y: 200, name: "Creature");
        below.Owner.Add<HitBox>();
        below.Owner.Add<ZunaButtonBase>().onClick = () => heard.Add("creature");
        var overlay = Overlay();
        overlay.OpenController(() => overlay.OpenSpeak("These are the creatures<next>", -300, () => heard.Add("next"), null));
        overlay.Highlight.MaskTransform.Position = below.Placement.Position;
        overlay.OpenHighlight(100, 60, overlay.Highlight.MaskTransform.LocalPosition, ArrowType.SMALL, ArrowDirection.UP);
        Engine.Advance(3);
        Assert.True(overlay.tutorialTextSpeak.isWait);

        Click(150, 200);
        Engine.Step(2);
        Assert.Equal(["next"], heard);

        // Once the guide has finished, the dark takes the press again; with the blockers on, the control does.
        Click(150, 200);
        Assert.Equal(["next"], heard);
        overlay.SetActiveHighlightOutsideCollider(true);
        Engine.Step(2);
        Click(150, 200);
        Assert.Equal(["next", "creature"], heard);
    }

    // A hand's click: down for a few frames, as in a window, not press and release in one.
    void HandClick(float x, float y)
    {
        Press(x, y);
        Engine.Step(3);
        Release();
    }

    [Theory]
    [InlineData("alone", 0.1, false)]
    [InlineData("alone", 0.5, false)]
    [InlineData("alone", 0.5, true)]
    [InlineData("over the dark that blocks", 0.1, false)]
    [InlineData("over the dark that blocks", 0.5, false)]
    [InlineData("over the dark that blocks", 0.1, true)]
    [InlineData("over the dark that blocks", 0.5, true)]
    [InlineData("over the open rectangle", 0.1, false)]
    [InlineData("over the open rectangle", 0.5, false)]
    [InlineData("over the open rectangle", 0.5, true)]
    [InlineData("alone", -0.15, true)]
    [InlineData("over the dark that blocks", -0.15, true)]
    public void A_tap_while_the_balloon_fades_in_or_types_shows_the_whole_page_wherever_it_sits(string where, double after, bool onTheDark)
    {
        var below = Put(new Widget { Width = 200, Height = 200 }, x: 0, y: -300, name: "Skill");
        below.Owner.Add<HitBox>();
        below.Owner.Add<ZunaButtonBase>().onClick = () => heard.Add("skill");
        var overlay = Overlay();
        overlay.OpenController(null);
        if (where != "alone")
        {
            overlay.Highlight.MaskTransform.Position = below.Placement.Position;
            overlay.OpenHighlight(200, 200, overlay.Highlight.MaskTransform.LocalPosition, ArrowType.LARGE, ArrowDirection.DOWN);
            overlay.SetActiveHighlightOutsideCollider(where == "over the dark that blocks");
        }
        // The balloon stands over the highlighted control's rectangle and the dark beside it.
        overlay.OpenSpeak("Tap the skill button to choose what to do<next>Then the creature<end>", -250, () => heard.Add("next"), null);
        Engine.Advance(0.3 + after);
        var speak = overlay.tutorialTextSpeak;
        Assert.NotEqual("[6d858d]Tap the skill button to choose what to do[-]", Shown(speak));

        HandClick(150, onTheDark ? 300 : -250);
        // During the overlay's or the balloon's fade-in the page comes whole as the fade ends, never letter by letter.
        if (speak.widget.Alpha < 1)
        {
            Assert.Equal("", Shown(speak));
            Engine.Advance(TutorialTextSpeak.FADE_TIME + 0.1);
        }
        Assert.Equal("[6d858d]Tap the skill button to choose what to do[-]", Shown(speak));
        Assert.True(speak.isWait);
        Assert.Empty(heard);
        // A page that waits for its tap takes it on the balloon, and on the dark where the guide only shows what lies under it; around
        // a control that the guide asks for, the dark stays dark and only the balloon goes on.
        HandClick(150, 300);
        if (where == "over the dark that blocks")
        {
            Assert.True(speak.isWait);
            HandClick(-150, -300);
        }
        Assert.Equal(["next"], heard);
    }

    [Fact]
    public void A_tap_on_the_dark_as_the_guide_comes_back_hurries_the_new_speech_and_never_the_hidden_one_still_waiting()
    {
        var overlay = Overlay();
        overlay.OpenController(() => overlay.OpenSpeak("Look at the order<next>", 0, () => heard.Add("old next"), null));
        Engine.Advance(2);
        Assert.True(overlay.tutorialTextSpeak.isWait);
        overlay.HideController();
        Engine.Advance(1);

        overlay.OpenController(() => overlay.OpenSpeak("Next keeper's turn<end>", 0, null, () => heard.Add("new end")));
        Engine.Advance(0.1);
        HandClick(0, 400);
        Engine.Advance(0.8);
        Assert.Equal("[6d858d]Next keeper's turn[-]", Shown(overlay.tutorialTextSpeak));
        Assert.Empty(heard);
    }

    // The lesson scripts open a speech whenever the battle moves on, also while the one before still types or waits for its tap (the
    // player pressed the control under the arrow instead). Whatever the order of speeches, taps and waits, the speech that holds the
    // balloon can always be read to its end by taps, a speech's actions run only for taps given to it and each end at most once, and
    // no speech before the newest acts once the newest has come.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void However_speeches_overlap_the_newest_can_always_be_read_to_its_end_and_none_before_it_acts_again(int seed)
    {
        var random = new Random(seed);
        var overlay = Overlay();
        var speak = overlay.tutorialTextSpeak;
        overlay.OpenController(null);
        Engine.Advance(0.4);
        (string Text, string Last)[] texts =
            [("One page<end>", "end"), ("First<next>Second<end>", "end"), ("Look<wait>Here<next>", "next"), ("Stay here<stay>", "end"), ("Tap<next>", "next")];
        int newest = -1;
        var ends = new Dictionary<int, int>();
        var acted = new List<(int Speech, string What)>();
        var lastOf = new Dictionary<int, string>();
        bool handingOver = false;

        void Act(int speech, string what)
        {
            Assert.True(speech == newest || (handingOver && what == "end" && speech == newest), $"speech {speech} acted ({what}) after {newest}");
            acted.Add((speech, what));
            if (what == "end")
            {
                ends[speech] = ends.GetValueOrDefault(speech) + 1;
                Assert.Equal(1, ends[speech]);
            }
        }

        void Open()
        {
            int id = newest + 1;
            var (text, last) = texts[random.Next(texts.Length)];
            lastOf[id] = last;
            // The actions are stored after the balloon has been handed over, as the overlay does; a speech whose closing fade still
            // runs ends during the hand-over.
            handingOver = true;
            speak.Init(text);
            handingOver = false;
            newest = id;
            speak.OnNext = () => Act(id, "next");
            speak.OnEnd = () => Act(id, "end");
            speak.OpenSpeak();
        }

        Open();
        for (int step = 0; step < 60; step++)
        {
            switch (random.Next(4))
            {
                case 0:
                    Open();
                    break;
                case 1:
                    Click(0, speak.Placement.LocalPosition.Y);
                    break;
                default:
                    Engine.Advance(random.NextDouble());
                    break;
            }
        }

        // Read the newest to its end: it must get there, whatever came before it, and a page that waits for its tap is shown.
        int newestSpeech = newest;
        for (int tap = 0; tap < 12 && !acted.Contains((newestSpeech, lastOf[newestSpeech])); tap++)
        {
            Engine.Advance(1);
            if (speak.isWait)
                Assert.Equal(1, speak.widget.Alpha);
            Click(0, speak.Placement.LocalPosition.Y);
        }
        Engine.Advance(1);
        Assert.Contains((newestSpeech, lastOf[newestSpeech]), acted);
        Assert.False(speak.isWait);
    }

    [Fact]
    public void The_finger_slides_from_the_start_to_the_end_again_and_again_until_it_ends()
    {
        var overlay = Overlay();
        var start = Put(new Widget(), x: -100, y: 0, name: "From");
        overlay.StartMotionAssist(start.Placement, new Vector2(100, 50), -220, false);
        var assist = overlay.tutorialMotionAssist;
        Assert.True(assist.Owner.Active);
        Assert.False(assist.textGroup.Active);
        Assert.Equal(-220, assist.infoTransform.LocalPosition.Y);
        Assert.Equal(new Vector3(-100, 0, -1), assist.startPoint);
        Engine.Advance(0.1);
        Assert.InRange(assist.fingerSprite.Alpha, 0.01f, 0.99f);
        Engine.Advance(1.4);
        Assert.Equal(new Vector3(100, 50, -1), assist.fingerSprite.Placement.LocalPosition);
        Engine.Advance(0.2);
        Assert.Equal(-100, assist.fingerSprite.Placement.LocalPosition.X, 1f);

        overlay.EndMotionAssist();
        Assert.False(assist.Owner.Active);
        Assert.Null(assist.slideAnim);
    }
}
