/*
 * Plays small hand-made graphs on a figure with one child, the arm, and reads the result from the
 * arm's placement, from a component that receives clip events and from a hook that notes states
 * entered and left. Most tests move the animator by hand with Advance and Evaluate; those on
 * unmarked events and on transitions let the engine run the frames. Each test sets its own graph
 * on a fresh figure.
 */
using Lumivane.Engine.Animation;

namespace Lumivane.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Animator animator;
    readonly Placement arm;
    readonly Receiver receiver;

    public AnimatorTests()
    {
        var root = new SceneObject("Figure");
        arm = new SceneObject("Arm", root.Placement).Placement;
        // The rest position differs from what the clips set (10, 20 and so on), so a return to
        // rest can be told from a clip's pose.
        arm.LocalPosition = new Vector3(-1, 0, 0);
        receiver = root.Add<Receiver>();
        animator = root.Add<Animator>();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void CrossFadeKeepsTheOldClipThoughItIsReplacedAndAnEmptyStateReturnsToRest()
    {
        // Idle has no clip at all, while Slot starts with an empty one that the indexer of the
        // overriding graph replaces twice below.
        var graph = new OverridingGraph(AnimatorGraph.Of("g", new AnimatorState("Idle"), new AnimatorState("Slot", new MotionClip("Slot", []))));
        animator.Graph = graph;
        graph["Slot"] = Holding(10);
        animator.Play("Slot");
        animator.Advance(0.1f);

        // The state fades into itself while its clip is exchanged. A quarter of the fade gives 10
        // + 0.25 * (20 - 10) = 12.5; if the outgoing side looked its clip up again, both sides
        // would hold 20. The Rebind in between must not drop the fade either.
        graph["Slot"] = Holding(20);
        animator.CrossFade("Slot", 1);
        animator.Rebind();
        animator.Advance(0.25f);
        Assert.Equal(12.5f, arm.LocalPosition.X, 4);

        animator.Play("Idle");
        animator.Evaluate();
        Assert.Equal(-1, arm.LocalPosition.X);
    }

    [Fact]
    public void LayersOverrideByWeightAndAddFromTheirFirstFrame()
    {
        MotionClip Turning(float from, float to) =>
            new("turn", [ClipTrack.Of("Arm", KeyBlend.Linear, (0, Rotations.FromEuler(0, from, 0)), (1, Rotations.FromEuler(0, to, 0)))]);
        // At time 1 the base holds 350 degrees, and the override at half weight goes halfway to 30
        // by the short way round, to 10. The additive layer adds only its change since its first
        // frame, 140 - 100 = 40, which makes 50.
        animator.Graph = new AnimatorGraph("g",
            new AnimatorLayer("Base", [new AnimatorState("a", Turning(350, 350))]),
            new AnimatorLayer("Over", [new AnimatorState("b", Turning(30, 30))]) { Weight = 0.5f },
            new AnimatorLayer("Add", [new AnimatorState("c", Turning(100, 140))]) { IsAdditive = true });

        animator.Advance(1);

        Assert.Equal(50, arm.LocalEuler.Y, 2);
    }

    /// <summary>
    /// The products of frame and count matter: 2.5 and 10 seconds without looping still give one
    /// round, 1.25 seconds of looping reach the second start, and a single frame of 2.25 seconds
    /// must fire two whole rounds and the third start in order.
    /// </summary>
    [Theory]
    [InlineData(false, 0.01f, 250, "start middle end")]
    [InlineData(false, 5f, 2, "start middle end")]
    [InlineData(true, 0.25f, 5, "start middle end start")]
    [InlineData(true, 2.25f, 1, "start middle end start middle end start")]
    public void EveryEventFiresOnceWhateverTheFrameLength(bool loops, float frame, int frames, string expected)
    {
        ClipEvent[] events = [new(0, "Mark", Text: "start"), new(0.5f, "Mark", Text: "middle"), new(1, "Mark", Text: "end")];
        animator.Graph = AnimatorGraph.Of("g", new AnimatorState("s", new MotionClip("c", [], 1, loops, events)));

        for (var i = 0; i < frames; i++)
        {
            // Evaluating moves no time, so it must not fire an event a second time, not even the
            // one at time 0.
            animator.Evaluate();
            animator.Advance(frame);
        }

        Assert.Equal(expected, string.Join(" ", receiver.Marks));
    }

    [Fact]
    public void ALoopCountsItsRoundsInTheNormalisedTimeAndSpeedZeroHoldsIt()
    {
        // No length is given, so it comes from the last key, 2. Five seconds are then 2.5 rounds,
        // and half a round along the sweep from 0 to 4 is 2.
        var sweep = new MotionClip("sweep", [ClipTrack.Of("Arm", Keyed.Position, KeyBlend.Linear, (0, Vector3.Zero), (2, new Vector3(4, 0, 0)))], loops: true);
        animator.Graph = AnimatorGraph.Of("g", new AnimatorState("s", sweep));
        animator.Advance(5);
        Assert.Equal((2.5f, 2f, true), (animator.CurrentState().NormalizedTime, animator.CurrentState().Length, animator.CurrentState().Loops));
        Assert.Equal(2, arm.LocalPosition.X, 4);

        animator.Speed = 0;
        animator.Advance(0.7f);
        Assert.Equal(2.5f, animator.CurrentState().NormalizedTime);
        Assert.Equal(2, arm.LocalPosition.X, 4);
    }

    [Fact]
    public void AnEventCannotCallAnUnmarkedMethod()
    {
        // StopAllRoutines exists on the component but is not marked as a handler, so the event
        // must end in one error that names it instead of a call.
        animator.Graph = AnimatorGraph.Of("g", new AnimatorState("s", new MotionClip("c", [], events: [new(0, nameof(Component.StopAllRoutines))])));
        engine.Step();
        Assert.Contains("StopAllRoutines", Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public void TriggersAndEndsMoveOnAndTellTheHooks()
    {
        // Only the trigger leads out of the first state, which has no hook; the second goes on by
        // itself when its clip of length 1 has ended.
        animator.Graph = AnimatorGraph.Of("g",
            new AnimatorState("wait") { Transitions = [new("show") { Parameter = "go", IsTrigger = true }] },
            new AnimatorState("show", Holding(3)) { Hooks = [typeof(Diary)] }.Then("end"),
            new AnimatorState("end") { Hooks = [typeof(Diary)] });
        // Two seconds without the trigger must change nothing, or the entries below would begin
        // earlier.
        engine.Advance(2);
        animator.SetParameter("go", 1);
        engine.Advance(2);

        // Both states name the same hook type and their entries are expected in one list, so one
        // Diary serves both. The trigger is back at 0 because the transition used it up.
        Assert.Equal(["+show", "-show", "+end"], animator.GetHook<Diary>()!.Entries);
        Assert.Equal(0, animator.GetParameter("go"));
    }

    [Fact]
    public void KeyingMembersAndBonesAllocatesNothing()
    {
        var clip = new MotionClip("c", loops: true, tracks:
        [
            ClipTrack.Of("", Keyed.Member<Receiver>(nameof(Receiver.Glow)), KeyBlend.Linear, (0, 0f), (10, 10f)),
            ClipTrack.Of("Arm", Keyed.Position, KeyBlend.Smooth, (0, Vector3.Zero), (1, Vector3.One), (10, Vector3.Zero)),
            ClipTrack.Of("Missing", Keyed.Scale, KeyBlend.Step, (0, Vector3.Zero)),
        ]);
        animator.Graph = AnimatorGraph.Of("g", new AnimatorState("s", clip) { Hooks = [typeof(Diary)] });
        // The first advance stays outside the measurement, so that the work of starting the graph
        // is not counted. The track for the absent bone must cost nothing either.
        animator.Advance(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.Advance(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 1 + 2 seconds on a line from 0 to 10 over 10 seconds give 3, which proves that the
        // measured advance did move the member.
        Assert.Equal(3, receiver.Glow, 4);
    }

    /// <summary>
    /// A single key keeps x constant, so the length has to be given; otherwise there would be no
    /// later key to take it from.
    /// </summary>
    static MotionClip Holding(float x) => new("hold", [ClipTrack.Of("Arm", Keyed.Position, KeyBlend.Linear, (0, new Vector3(x, 0, 0)))], 1);

    sealed class Receiver : Component
    {
        public List<string> Marks { get; } = [];

        public float Glow { get; set; }

        /// <summary>
        /// The attribute is what lets a clip event call this method by name; the event's text
        /// arrives as the argument.
        /// </summary>
        [ClipEventHandler]
        public void Mark(string text) => Marks.Add(text);
    }

    sealed class Diary : StateHook
    {
        public List<string> Entries { get; } = [];

        public override void OnEntered(Animator animator, StateInfo state, int layer) => Entries.Add($"+{state.Name}");

        public override void OnLeft(Animator animator, StateInfo state, int layer) => Entries.Add($"-{state.Name}");
    }
}
