/*
 * Plays a two-bone rig through a puppet and checks the order of what its listeners hear, the
 * queue, skipping, and where bones end up. The constructor subscribes listeners that write to one
 * list: "+name" for a start, the bare name for an event, "-name" for a completion. Tests drive the
 * time through the engine or with Advance and then compare the whole list, so a repeated or
 * missing entry fails too.
 */
using Lumivane.Engine.Animation;

namespace Lumivane.Engine.Tests.Animation;

public sealed class PuppetTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Puppet puppet = new SceneObject().Add<Puppet>();
    readonly List<string> heard = [];

    public PuppetTests()
    {
        // The hand hangs on an arm turned by 90 degrees, so moving it 100 along its parent's X
        // takes it up the rig's Y. The scale of 0.5 makes that 50 in the scene.
        puppet.Rig = new PuppetRig
        {
            UnitScale = 0.5f,
            Bones = [new("arm", Angle: 90), new("hand", "arm")],
            Animations =
            [
                new MotionClip("reach", [PuppetKeys.Move("hand", KeyBlend.Linear, (0, 0, 0), (1, 100, 0))], events: [new(0.25f, "ls"), new(0.75f, "le")]),
                new MotionClip("rest", [], 1),
            ],
        };
        puppet.Started += entry => heard.Add($"+{entry.Animation.Name}");
        puppet.EventFired += (_, moment) => heard.Add(moment.Name);
        puppet.Completed += entry => heard.Add($"-{entry.Animation.Name}");
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AHugeStepFiresEverythingOnceAndTheQueueMovesOn()
    {
        puppet.Play("reach");
        puppet.Enqueue("rest");
        // At this speed one frame is far longer than both animations together, so events,
        // completions and the move to the queued entry must all be worked through in order, none
        // of them twice.
        puppet.Speed = 2147483648;
        engine.Step(5);

        Assert.Equal(["+reach", "ls", "le", "-reach", "+rest", "-rest"], heard);
    }

    [Fact]
    public void AListenerCanLoopAStretchByMovingTheTimeBack()
    {
        // Events are heard at 0.25 and 0.75; going back from "le" to 0.3 lands after "ls", so only
        // "le" repeats. It comes at about 0.75 and 1.2 seconds, the next would be at 1.65, and the
        // end is never reached.
        puppet.EventFired += (entry, moment) => entry.Time = moment.Name == "le" ? 0.3f : entry.Time;
        puppet.Play("reach");
        engine.Advance(1.5);

        Assert.Equal(["+reach", "ls", "le", "le"], heard);
    }

    [Fact]
    public void ALoopTellsOfEveryRoundAndAllocatesNothingOnceUnderWay()
    {
        puppet.Play("reach", loops: true);
        engine.Advance(2.1);
        // Each round ends with a completion, but the start is told only once. At 2.1 seconds the
        // third round has not yet come to its first event.
        Assert.Equal(["+reach", "ls", "le", "-reach", "ls", "le", "-reach"], heard);

        // The listeners above make texts, so a quiet one is measured.
        var quiet = new SceneObject().Add<Puppet>();
        (quiet.Rig, quiet.Speed) = (puppet.Rig, 3);
        // The empty listener keeps events being delivered during the measurement. One frame runs
        // before it, and the 60 advances at speed 3 then cover six rounds.
        quiet.EventFired += (_, _) => { };
        quiet.Play("reach", loops: true)!.Time = 0.5f;
        engine.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            quiet.Advance(1 / 30f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ARiderFollowsItsBoneThroughTheParentsTurn()
    {
        var rider = new SceneObject("Rider", puppet.Placement).Attach(new BoneRider { BoneName = "hand" });
        puppet.Play("reach")!.Time = 1;
        engine.Step();

        Assert.InRange(Vector3.Distance(new Vector3(0, 50, 0), rider.Placement.LocalPosition), 0, 1e-3f);
        Assert.Equal(90, rider.Placement.LocalEuler.Z, 2);
    }

    [Fact]
    public void AMissingAnimationIsNamedAndCompletesSoThatAWaitWithoutALimitEnds()
    {
        puppet.Play("reach");
        // The rig has no such animation. It must still wait its turn, start, report one error and
        // complete, or the wait below would run into its limit.
        puppet.Enqueue("limit-break");
        engine.StepUntil(() => heard.Contains("-limit-break"), limitSeconds: 3);

        Assert.Equal(["+reach", "ls", "le", "-reach", "+limit-break", "-limit-break"], heard);
        Assert.Contains("\"limit-break\"", Assert.Single(engine.TakeErrors()));
        heard.Clear();
        // Looping must not make a missing animation complete again in every frame.
        puppet.Play("nowhere", loops: true);
        engine.Step(3);
        Assert.Equal(["+nowhere", "-nowhere"], heard);
        engine.TakeErrors();
    }

    [Fact]
    public void ASkipMovesEveryTrackAndFiresWhatItPassesOnce()
    {
        puppet.Play("reach");
        puppet.Play("rest", track: 1);
        engine.Step();
        // The skip to 0.8 passes both events of the first track. The step after it must not fire
        // them again, and may move the two tracks on only by its own small time.
        puppet.SkipTo(0.8f);
        engine.Step();

        Assert.Equal(["+reach", "+rest", "ls", "le"], heard);
        Assert.InRange(puppet.Current()!.Time, 0.8f, 0.9f);
        Assert.InRange(puppet.Current(1)!.Time, 0.8f, 0.9f);
    }

    [Fact]
    public void AnEmptyNameClearsTheTrackAndTheRestPoseReturns()
    {
        puppet.AnimationName = "reach";
        puppet.Current()!.Time = 1;
        engine.Step();
        // ToRig is in the rig's own units, before the scale is applied, hence 100 here where a
        // rider is placed at 50.
        Assert.Equal(100, puppet.FindBone("hand")!.ToRig.Translation.Y, 2);

        puppet.AnimationName = "";
        // An advance by no time is enough to bring the bones back to rest.
        puppet.Advance(0);
        Assert.Null(puppet.Current());
        Assert.Equal(0, puppet.FindBone("hand")!.ToRig.Translation.Y, 2);
    }
}
