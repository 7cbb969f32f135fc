/*
 * Checks what puppets set off while they play: loop marks inside a clip, animations started on
 * other puppets by an event, and a pooled effect that rides on a bone. Make and Clip build small
 * puppets whose clips carry only a length and events. Most tests play a clip and advance the
 * engine so that the events fire by themselves; one calls the handlers directly to choose the
 * track and the time. The listening component is added before the clip is played.
 */
using Lumivane.Engine.Animation;

namespace Lumivane.Client.Tests.Render;

public sealed class PuppetEventTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    static Puppet Make(string name, params MotionClip[] animations)
    {
        var puppet = new SceneObject(name).Add<Puppet>();
        puppet.Rig = new PuppetRig { Bones = [new("root")], Slots = [new("glow", "root", null)], Animations = animations };
        return puppet;
    }

    /// <summary>
    /// The clip moves no bone; its length is given outright because there are no keys to supply
    /// one.
    /// </summary>
    static MotionClip Clip(string name, float length, params ClipEvent[] events) => new(name, [], length, events: events);

    [Fact]
    public void TheLeadInPlaysOnceAndThenTheStretchBetweenTheMarksLoops()
    {
        var puppet = Make("Logo", Clip("animation", 4, new ClipEvent(1, "ls"), new ClipEvent(3, "le")));
        var loop = puppet.Owner.Add<SpineLoopPoint>();
        engine.Step();
        var entry = puppet.Play("animation", loops: true)!;
        var times = new List<float>();
        for (int i = 0; i < 150; i++)
        {
            engine.Step();
            times.Add(entry.Time);
        }
        // The start is taken from the entry's time when the event is handled, which can be
        // slightly past the mark, so one decimal is compared.
        Assert.Equal(1, loop.loopStartTime, 1);
        // Without the marks the entry would run to 4. The 0.1 over the end mark allows for the
        // frame that steps across it.
        Assert.True(times.Max() < 3.1f, "it never passes the end mark");
        // The first 100 samples are left out because the lead-in rightly starts near 0.
        Assert.True(times.Skip(100).Min() > 0.95f, "after the lead-in it never goes back before the start mark");
    }

    [Fact]
    public void EntriesOfOneEventStartOnConsecutiveTracksAndOnlyOnceUntilReset()
    {
        var stamp = Make("Stamp", Clip("animation", 2, new ClipEvent(0.5f, "hit")));
        var first = Make("First", Clip("shine", 1));
        var second = Make("Second", Clip("sparkle", 1));
        var point = stamp.Owner.Add<SpinePlayPoint>();
        var heard = new List<string>();
        point.onEvent = heard.Add;
        point.SetPointInfo(new() { eventName = "hit", animationName = "shine", anim = first });
        // Both entries answer the same event. The first takes the track that the event came from,
        // 0, and the second takes the next, 1.
        point.SetPointInfo(new() { eventName = "hit", animationName = "sparkle", anim = second });
        engine.Step();
        stamp.Play("animation", loops: true);
        engine.Advance(1);
        Assert.Equal("shine", first.Current(0)?.Animation.Name);
        Assert.Equal("sparkle", second.Current(1)?.Animation.Name);
        second.ClearTracks();
        // The clip lasts 2, so the event fires again at 2.5. The listener hears it a second time,
        // but the entries are already marked as played and start nothing.
        engine.Advance(2);
        Assert.Null(second.Current(1));
        Assert.Equal(["hit", "hit"], heard);

        point.ResetPlayed();
        engine.Advance(2);
        // The third hit, at 4.5, plays both entries again. Track numbers go on from the earlier
        // ones, so the entries get 2 and 3 instead of 0 and 1.
        Assert.Equal("sparkle", second.Current(3)?.Animation.Name);
    }

    [Fact]
    public void TheHandlersTakeTheAnimationStateAndTheTrackOfTheEntryThatTheyAct()
    {
        var logo = Make("Logo", Clip("animation", 4, new ClipEvent(1, "ls")));
        var loop = logo.Owner.Add<SpineLoopPoint>();
        var stamp = Make("Stamp", Clip("animation", 2));
        var shine = Make("Shine", Clip("shine", 1));
        var point = stamp.Owner.Add<SpinePlayPoint>();
        point.SetPointInfo(new() { eventName = "hit", animationName = "shine", anim = shine });
        engine.Step();
        var entry = logo.Play("animation", loops: true, track: 1);
        // The entry's time differs from the event's own time of 1, so the assertion shows which of
        // the two is stored. Completing the loop then puts the entry back from 3.5 to 2.5.
        entry.Time = 2.5f;
        loop.OnEvent(logo, 1, new ClipEvent(1, "ls"));
        Assert.Equal(2.5f, loop.loopStartTime);
        entry.Time = 3.5f;
        loop.OnComplete(logo, 1, 1);
        Assert.Equal(2.5f, entry.Time);

        // Nothing was played on the stamp, so the 2 can only come from the handler's track
        // argument.
        point.OnEvent(stamp, 2, new ClipEvent(0, "hit"));
        Assert.Equal("shine", shine.Current(2)?.Animation.Name);
    }

    [Fact]
    public void APooledEffectPlayedOnABonesRiderFollowsTheBoneAndTellsWhenItIsReady()
    {
        var puppet = new SceneObject("Burst").Add<Puppet>();
        puppet.Rig = new PuppetRig
        {
            Bones = [new("root"), new("tip", "root", new Vector2(0, 10))],
            Animations = [new MotionClip("animation", [PuppetKeys.Move("tip", KeyBlend.Linear, (0, 0, 10), (1, 40, 10))])],
        };
        var rider = new SceneObject("Tip", puppet.Placement).Attach(new BoneRider { BoneName = "tip" });
        var pool = CachingEffector.Instance;
        pool.Prepare("ef_trail", new Template("ef_trail", () =>
        {
            var root = new SceneObject("ef_trail") { Layer = LayerDefine.UI };
            root.Add<Lumivane.Engine.Particles.ParticleEmitter>().Loops = true;
            return root;
        }), 1);
        puppet.Play("animation");
        var effect = pool.Play("ef_trail", new CachingEffect.PlayArgs(rider.Owner))!;
        // The effect is not ready as soon as Play returns, so its parent and position are read
        // only after it reports itself initialized.
        engine.StepUntil(() => effect.IsInitialized, 1);
        engine.Advance(0.5);

        Assert.Same(rider.Placement, effect.Placement.Parent);
        // The bone moves from 0 to 40 in one second, so half a second gives about 20. The margin
        // of 5 leaves room for the frames spent waiting for the effect.
        Assert.InRange(effect.Placement.Position.X, 15, 25);
        Assert.Equal(10, effect.Placement.Position.Y, 1);
    }
}
