/*
 * Tests the life of scene objects: hook order, destruction, templates, cloning, scene loading,
 * reparenting and the cost of an idle frame. Probe components log their hooks to a static list,
 * and tests step the engine and compare the log, usually through TakeCalls, which also empties it.
 * The scene and template that tests ask for by path are built by Room and Layout.
 */
namespace Lumivane.Engine.Tests.Scene;

public sealed class LifeTests : IDisposable
{
    static readonly List<string> calls = [];
    readonly TestEngine engine = new();

    /// <summary>
    /// The list is static and outlives each test's instance, so it has to be emptied here. The
    /// engine field is built before this body runs, so hooks called while it starts are dropped
    /// too.
    /// </summary>
    public LifeTests() => calls.Clear();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void HooksComeInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var probe = new SceneObject("a").Add<Probe>();
        Assert.Equal("a.created a.enabled", TakeCalls());

        Life.Destroy(probe.Owner);
        // Components compare equal to null once destroyed, though the reference remains. Here
        // destruction is only pending, so the probe still counts as alive and gets its whole first
        // frame.
        Assert.True(probe != null);
        engine.Step(2);

        Assert.Equal("a.first a.frame a.after a.disabled a.destroyed", TakeCalls());
        Assert.True(probe == null);
        Assert.Empty(Scenes.Roots);

        var late = new SceneObject("late");
        Life.Destroy(late, 0.5f);
        engine.Advance(0.4);
        Assert.True(late.IsAlive);
        engine.Advance(0.2);
        Assert.True(late == null);
    }

    [Fact]
    public void ChildrenAreReadyBeforeAParentThatHidesThemInItsFirstFrame()
    {
        var parent = Templates.Instantiate<Holder>("Tests/Holder");
        // Created and enabled have already run inside Instantiate, so the callback can still be
        // set in time for the first frame. First-frame hooks run for child and parent before any
        // frame hook, which is why the hidden part logs no "part.frame".
        parent.FirstFrame = () => parent.part.Owner.Active = false;
        engine.Step();

        Assert.Equal("part.created part.enabled Holder.created Holder.enabled part.first Holder.first part.disabled Holder.frame Holder.after", TakeCalls());
    }

    [Fact]
    public void ACloneRefersToItsOwnPartsAndSharesTheRest()
    {
        var outsider = new SceneObject("outsider").Add<Probe>();
        var original = Templates.Instantiate<Holder>("Tests/Holder");
        original.others = [original.part, outsider];
        // The delegate's target is the original's part. Cloning must redirect it like any other
        // inner reference, so that calling the copy's delegate hides the copy's part and leaves
        // the original active.
        original.FirstFrame = original.part.Hide;

        var copy = Life.Clone(original);
        copy.FirstFrame!();

        Assert.Same(copy.Placement, copy.part.Placement.Parent);
        Assert.Equal([copy.part, outsider], copy.others);
        Assert.Equal((true, false), (original.part.Owner.Active, copy.part.Owner.Active));
    }

    [Fact]
    public void AnUnfilledFieldAndAThrowingHookAreReportedByNameAndStopNothing()
    {
        // This template never sets part, so the field's Filled attribute leads to the first error.
        // The second comes from the first-frame hook, and "Forgetful.frame" shows that the same
        // component still gets its frame hook.
        var holder = new Template("Tests/Forgetful", () => new SceneObject().Add<Holder>().Owner).Instantiate<Holder>();
        holder.FirstFrame = () => throw new IOException("Disk full.");
        engine.Step();

        Assert.Equal(
            ["\"Tests/Forgetful\" leaves Forgetful (Holder).part unfilled.", "IOException: Disk full. [Forgetful (Holder)]"],
            engine.TakeErrors());
        Assert.Contains("Forgetful.frame", calls);
    }

    [Fact]
    public void AnInactiveObjectStartsNoRoutineAndADestroyedPartStaysReadable()
    {
        var holder = Templates.Instantiate<Holder>("Tests/Holder");
        holder.Owner.Active = false;
        // Forever never ends by itself, so IsDone can only be true because the inactive owner
        // refused the routine.
        Assert.True(holder.StartRoutine(Forever()).IsDone);
        holder.Owner.Active = true;

        Life.Destroy(holder.part);
        // Destroying again, both while pending and after the fact, must not repeat the hook:
        // "part.destroyed" is expected once.
        Life.Destroy(holder.part);
        engine.Step();
        Life.DestroyNow(holder.part);

        Assert.True(holder.part == null);
        Assert.Equal("part", holder.part!.Owner.Name);
        Assert.Equal(2, calls.Count(call => call == "Holder.enabled"));
        Assert.Single(calls, "part.destroyed");
    }

    static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    [Fact]
    public void ASceneWaitsForActivationAndReplacesAllButKeptObjects()
    {
        var (doomed, kept) = (new SceneObject("doomed"), new SceneObject("kept"));
        Life.KeepAcrossScenes(kept);
        var load = Scenes.LoadAsync("Tests/Room");
        // With activation held back, loading stops at 0.9 and the old objects live on, however
        // many frames pass.
        load.AllowActivation = false;
        engine.Step(5);
        Assert.Equal((0.9f, true), (load.Progress, doomed.IsAlive));

        load.AllowActivation = true;
        engine.Step();

        Assert.Equal(["kept", "room"], Scenes.Roots.Select(root => root.Name));
    }

    /// <summary>
    /// A model built and measured with no engine running stays in the live scene; the next engine must not start with it there, or
    /// its cameras draw it behind whatever they were pointed at.
    /// </summary>
    [Fact]
    public void WhatWasMadeWhileNoEngineRanIsGoneWhenTheNextOneStarts()
    {
        // Stops the engine this test was given, so that the probe is made with none running. The
        // log is then cleared to leave only what the next engine's start does to it.
        EngineHost.Stop();
        var left = new SceneObject("left").Add<Probe>();
        calls.Clear();

        using (new TestEngine())
        {
            Assert.Empty(Scenes.Roots);
            Assert.True(left == null);
            Assert.Equal("left.disabled left.destroyed", TakeCalls());
        }
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementAndSurvivesAScaleOfZero()
    {
        var parent = new SceneObject().Placement;
        parent.SetLocal(new Vector3(1, 2, 3), Rotations.FromEuler(0, 90, 0), new Vector3(2));
        var child = new SceneObject().Placement;
        child.LocalPosition = new Vector3(5, 2, 3);

        child.SetParent(parent);
        // The child is 4 units along X from the parent. Undoing the parent's 90 degree turn makes
        // that 4 along Z, and undoing its scale of 2 gives (0, 0, 2). Likewise the turn becomes
        // -90, read as 270, and the scale 0.5.
        Assert.InRange(Vector3.Distance(child.LocalPosition, new Vector3(0, 0, 2)), 0, 1e-5f);
        Assert.Equal((new Vector3(0, 270, 0), new Vector3(0.5f)), (child.LocalEuler, child.LocalScale));

        var pool = new SceneObject().Placement;
        // Undoing a scale of zero would divide by zero, so the results need only be finite here.
        pool.LocalScale = Vector3.Zero;
        child.SetParent(pool);
        Assert.True(child.LocalPosition.IsFinite() && child.LocalScale.IsFinite());
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        new SceneObject().Add<Spinner>();
        // Warm-up frames get the first-frame work and one-off allocations out of the way before
        // measuring. The counter covers this thread only.
        engine.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        FrameLoop.Step(0.03, draw: false);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Scene("Tests/Room")]
    internal static void Room() => new SceneObject("room").Add<Probe>();

    [Template("Tests/Holder")]
    internal static SceneObject Layout(Holder holder)
    {
        var root = new SceneObject();
        // Fills the field marked Filled, with the part as a child of the returned root. The
        // cloning test relies on the holder sitting on that root.
        holder.part = new SceneObject("part", root.Placement).Add<Probe>();
        return root;
    }

    static string TakeCalls()
    {
        var text = string.Join(" ", calls);
        calls.Clear();
        return text;
    }

    internal class Probe : Component
    {
        public Action? FirstFrame { get; set; }

        public void Hide() => Owner.Active = false;

        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnFirstFrame()
        {
            Note("first");
            // Noted before the callback runs, so the log has the hook even when the callback
            // throws.
            FirstFrame?.Invoke();
        }

        protected override void OnFrame() => Note("frame");

        protected override void OnAfterFrame() => Note("after");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        void Note(string hook) => calls.Add($"{Owner.Name}.{hook}");
    }

    internal sealed class Holder : Probe
    {
        [Filled] public Probe part = null!;
        public List<Probe> others = [];
    }

    sealed class Spinner : Component
    {
        protected override void OnCreated() => StartRoutine(Spin());

        /// <summary>
        /// Moves every frame, so the measured frame includes a placement change as well as a
        /// resumed routine.
        /// </summary>
        protected override void OnFrame() => Placement.LocalPosition = Placement.Position + Vector3.One;

        static IEnumerator Spin()
        {
            while (true)
                yield return null;
        }
    }
}
