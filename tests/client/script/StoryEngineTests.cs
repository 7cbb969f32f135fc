/*
 * Drives a story engine by short scripts and checks its timelines, its skipping and its parsing of
 * enum names, colours and keyframes. SpanCommand registers itself under its timeline id while a
 * script loads, and writes each call it gets to the engine's transcript, which the tests read
 * through Lines. The Timeline helper loads the four sample spans first and then adds keyframes
 * that refer to them by id.
 */
using Lumivane.Engine.Animation;
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

/// <summary>A command that only a timeline plays, writing each step of its span.</summary>
[Command("test", "span")]
public sealed class SpanCommand : AbstractTimelineTargetCommand
{
    [OptionalParameter("The span's length in seconds.")]
    public FloatParameter time = null!;

    [OptionalParameter("Cannot play.")]
    public BoolParameter broken = null!;

    string Id => timelineId.GetValue("");

    /// <summary>
    /// Runs within LoadScript: the duplicate id test finds its command without ever calling Play.
    /// </summary>
    public override void PreExecute() => Engine!.Timeline.Register(Id, this);

    /// <summary>
    /// An invalid span is registered all the same, but the timeline passes over it, and its id is
    /// not logged as missing.
    /// </summary>
    public override void Initialize() => IsInvalid = broken.GetValue();

    public override void OnStart() => Write("start");

    public override void OnComplete(bool isSeeking) => Write(isSeeking ? "done by seek" : "done");

    /// <summary>
    /// The time counts from the span's own start, not the timeline's: a seek to 1.5 gives 0.5 for a
    /// span placed at 1. One decimal hides the small differences that frame steps leave.
    /// </summary>
    public override void GotoAndPlay(float at) => Write($"play at {at:0.#}");

    public override void GotoAndStop(float at) => Write($"hold at {at:0.#}");

    public override void Reset() => Write("reset");

    /// <summary>
    /// A span without a time has length 0, as flash does.
    /// </summary>
    public override float GetDuration() => time.GetValue(0);

    void Write(string step) => Transcript.Of(Engine!).Add($"{Id} {step}");
}

public sealed class StoryEngineTests : IDisposable
{
    const string Spans = """
        [span timelineId=a time=1]
        [span timelineId=b time=2]
        [span timelineId=flash]
        [span timelineId=bad time=1 broken=true]
        """;

    readonly TestEngine engine = new();
    /// <summary>
    /// Field initialisers run in textual order, so the test engine already exists when the story
    /// engine is made.
    /// </summary>
    readonly StoryEngine story = NewEngine();

    public void Dispose() => engine.Dispose();

    List<string> Lines => Transcript.Of(story);

    static StoryEngine NewEngine()
    {
        var story = ScriptTestSetting.NewEngine();
        // Ties the script word span to the class through its full type name, and has to be in the
        // table before a script using the word is loaded.
        story.Setting.Commands.Add(new CommandInfo { Category = "test", Name = "span", TypeString = typeof(SpanCommand).FullName! });
        return story;
    }

    TimelineManager.Controller Timeline(params Keyframe[] keyframes)
    {
        story.LoadScript(Spans);
        var controller = story.Timeline.GetController();
        foreach (var keyframe in keyframes)
            controller.Add(keyframe);
        return controller;
    }

    [Fact]
    public void ATimelinePlaysItsCommandsAtTheirTimesAndDropsUnknownAndBrokenOnes()
    {
        // Span a covers 0 to 1 and b covers 0.5 to 2.5, so at 0.3 only a has started.
        var timeline = Timeline(new("a", 0), new("b", 0.5f), new("nobody", 0), new("bad", 0));
        timeline.Play();
        engine.Advance(0.3);
        Assert.Equal(["a start"], Lines);

        engine.StepUntil(() => timeline.IsCompleted);

        Assert.Equal(["a start", "b start", "a done", "b done"], Lines);
        // The length is the latest end of a span: b's start of 0.5 plus its 2 seconds.
        Assert.Equal(2.5f, timeline.Duration, 3);
        // OfType drops log entries that have no missing name, so this also shows that bad was not
        // reported.
        Assert.Equal([new MissingName(MissingKind.TimelineId, "nobody")], engine.Log.Select(entry => entry.Missing).OfType<MissingName>());
    }

    [Fact]
    public void StopHoldsRunningSpansAndPlayResumesThem()
    {
        // A gap lies between a's end at 1 and b's start at 1.5, so at 0.5 only a is there to be
        // held.
        var timeline = Timeline(new("a", 0), new("b", 1.5f));
        timeline.Play();
        engine.Advance(0.5);

        timeline.Stop();
        // Longer than a's remaining half second and past b's start, so a clock that still ran
        // would add lines.
        engine.Advance(2);
        Assert.Equal(["a start", "a hold at 0.5"], Lines);

        timeline.Play();
        // Play tells a held span at once, before any frame, to go on from its held time instead of
        // starting anew.
        Assert.Equal("a play at 0.5", Lines[^1]);
        engine.StepUntil(() => timeline.IsCompleted);
        Assert.Equal(["a done", "b start", "b done"], Lines[^3..]);
    }

    [Fact]
    public void SeekingToTheEndCompletesEverySpanAsASeekAndBackwardsResetsThemLastFirst()
    {
        // Here a covers 0 to 1, b covers 1 to 3 and flash sits at 2, which makes the duration 3.
        var timeline = Timeline(new("a", 0), new("b", 1), new("flash", 2));
        timeline.Play();
        engine.Step();

        // After one frame b has not begun, yet the seek must complete it as well as the running a.
        timeline.Seek(timeline.Duration);
        Assert.Contains("a done by seek", Lines);
        Assert.Contains("b done by seek", Lines);
        Assert.True(timeline.IsCompleted);
        // Emptied so that the slice below begins with the first line the backward seek writes.
        Lines.Clear();

        // At 1.5, a is already over, b is 0.5 in and flash is still 0.5 ahead. Spans are reset
        // from the latest keyframe to the earliest, and all of that comes before any hold.
        timeline.Seek(1.5f);
        Assert.Equal(["flash reset", "b reset", "a reset"], Lines[..3]);
        Assert.Contains("b hold at 0.5", Lines);
        // A span of no length hears of every seek, even one before it.
        Assert.Contains("flash hold at -0.5", Lines);
        Assert.DoesNotContain(Lines, line => line.StartsWith("a hold", StringComparison.Ordinal));
    }

    [Fact]
    public void ADuplicateEventIdKeepsTheFirstCommand()
    {
        story.LoadScript("[span timelineId=a time=1]\n[span timelineId=a time=3]");

        Assert.Contains(engine.TakeErrors(), error => error.Contains("Event id is duplicated: a", StringComparison.Ordinal));
        // The second registration is refused, so the length is the first span's 1 and not 3.
        Assert.Equal(1f, story.Timeline.GetTarget("a")!.Command.GetDuration());
    }

    [Fact]
    public void SkipEndsTheStoryAfterItsFadeAndOnlyThePlayersSkipCountsAsSkipped()
    {
        var ends = 0;
        // The note stands behind the wait, so the empty transcript further down shows that the
        // script never got past it.
        story.LoadScript("[wait time=10]\n[note text=never]");
        story.OnScriptEnd.AddListener(() => ends++);
        story.Play();
        // A playing story takes one finger; its clear gives the others back.
        Assert.False(Lumivane.Engine.Input.Touches.MultiTouch);

        story.OnSkip();
        // The interface sounds are not loaded here, so the skip's sound is missed with a logged error.
        Assert.Single(engine.TakeErrors(), error => error.Contains("'sud_se_cmn' is not loaded", StringComparison.Ordinal));
        engine.Advance(0.2);
        // The fade plays over the running scene; the script's wait is cancelled only when it is dark.
        Assert.Equal(0, ends);
        Assert.True(story.IsPlaying);
        // Brings the total to 0.4 seconds: the fade takes longer than 0.2 and is over by now.
        engine.Advance(0.2);

        Assert.Equal(1, ends);
        Assert.False(story.IsPlaying);
        Assert.True(story.StorySkipped);
        // Long enough for the 10 second wait to run out, had the skip left it going.
        engine.Advance(10);
        Assert.Empty(Lines);

        story.Clear();
        Assert.False(story.StorySkipped);
        Assert.True(Lumivane.Engine.Input.Touches.MultiTouch);
        story.LoadScript("[wait time=10]");
        story.Play();
        // Ends the story within the same 0.4 seconds as OnSkip, but leaves StorySkipped false.
        story.ForceSkip();
        engine.Advance(0.4);
        Assert.False(story.IsPlaying);
        Assert.False(story.StorySkipped);
    }

    /// <summary>
    /// Main, the default used below, is not the zero member, so falling back to the enum's zero
    /// value would show up as Background.
    /// </summary>
    public enum Layer { Background, Main, UI }

    [Theory]
    [InlineData("background", Layer.Background, false)]
    [InlineData("UI", Layer.UI, false)]
    [InlineData("1", Layer.Main, false)]
    [InlineData("front", Layer.Main, true)]
    [InlineData("7", Layer.Main, true)]
    public void EnumNamesIgnoreCaseAndABadOneGivesTheDefault(string text, Layer expected, bool logged)
    {
        // The text 1 is read as a number and gives Main, the same as the default, so only the
        // missing error tells the two apart. The text 7 has no member and is refused, though
        // Enum.TryParse alone would accept it.
        Assert.Equal(expected, StoryEngineUtility.ParseEnum(text, Layer.Main));
        Assert.Equal(logged, engine.TakeErrors().Any(error => error.Contains($"'{text}' was not found", StringComparison.Ordinal)));
    }

    // A script names a bone of the humanoid skeleton by its word, the fingers and the end marker included.
    [Theory]
    [InlineData("Jaw", 23)]
    [InlineData("leftthumbproximal", 24)]
    [InlineData("LeftLittleDistal", 38)]
    [InlineData("RightThumbProximal", 39)]
    [InlineData("RightLittleDistal", 53)]
    [InlineData("LastBone", 54)]
    public void EveryHumanoidBoneWordNamesItsBone(string text, int expected)
    {
        // The rows pin both ends of each hand's run, 24 to 38 and 39 to 53, so an inserted or
        // reordered bone shifts a number. A failed parse would give Head and log an error.
        Assert.Equal(expected, (int)StoryEngineUtility.ParseEnum(text, HumanBone.Head));
        Assert.Empty(engine.TakeErrors());
    }

    [Fact]
    public void ColoursAndKeyframesParseWithDefaultsForBadText()
    {
        // Hex 80 is 128 of 255, about 0.502, so the alpha cannot equal 0.5 exactly and needs the
        // near comparer.
        Assert.Equal(new Color(1, 0, 0, 0.5f), StoryEngineUtility.ParseColor("#FF000080", Color.White), new ColorNear());
        Assert.Equal(Color.Black, StoryEngineUtility.ParseColor("#12", Color.Black));
        Assert.Contains(engine.TakeErrors(), error => error.Contains("Invalid color format: #12", StringComparison.Ordinal));

        Assert.Equal(new Keyframe("cam1", 2.5f), KeyframeListParameter.Parse("cam1:2.5"));
        // An unreadable time becomes 0 and the name is kept; in the next case the part after a
        // second colon is ignored.
        Assert.Equal(new Keyframe("cam1", 0), KeyframeListParameter.Parse("cam1:x"));
        Assert.Equal(new Keyframe("a", 1), KeyframeListParameter.Parse("a:1:2"));
    }

    sealed class ColorNear : IEqualityComparer<Color>
    {
        public bool Equals(Color x, Color y) => (x.ToVector() - y.ToVector()).Length() < 0.01f;

        /// <summary>
        /// Colours that count as equal must share a hash code, and a constant is the simple way to
        /// keep that for a tolerance.
        /// </summary>
        public int GetHashCode(Color obj) => 0;
    }
}
