/*
 * Checks what the actoremotion command of a story script does at a bone of the sample keeper. Play
 * puts a test's lines between an actor line and a wait, loads them, provides the sign's template,
 * sets skipping and starts the story, then steps frames until the keeper's head bone exists. After
 * that each test reads the outcome from the story's effect list, from the placements or from the
 * engine's log.
 */
using Lumivane.Engine.Animation;
using Lumivane.Engine.Particles;
using Lumivane.Playtest.Gallery;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

/// <summary>An emotion sign played at a keeper's bone: riding the bone or left where it started, after its delay, and never while skipping.</summary>
public sealed class StoryEmotionTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly StoryStage stage = new();

    public StoryEmotionTests() => SampleKeeper.Register(withDefine: false);

    public void Dispose() => engine.Dispose();

    StoryEngine Story => stage.Story;

    static Template Sign()
    {
        var root = new SceneObject("sign");
        root.Add<ParticleEmitter>().Streams = [new ParticleStream { Burst = 1, Life = 1 }];
        return new Template("sign", root);
    }

    /// <summary>
    /// The wait of 5 seconds keeps the script going after the emotion lines, well past the 0.6
    /// seconds that the delay test advances.
    /// </summary>
    void Play(string emotion, bool skips = false)
    {
        Story.LoadScript($"[actor id=k body={SampleKeeper.Body} face={SampleKeeper.Face} hair={SampleKeeper.Hair}]\n{emotion}\n[wait time=5]");
        Story.Resource.Provide("sign", Sign());
        Story.Skip(skips);
        Story.Play();
        // A build waits some frames for the workers that make its parts' new meshes ready.
        engine.StepUntil(() => Story.Actor.GetActor("k")?.Controller.GetHumanBoneTransform(HumanBone.Head) != null);
        // The actor line comes before the emotions, so they get two more frames once the bone is
        // there.
        engine.Step(2);
    }

    Placement Head => Story.Actor.GetActor("k")!.Controller.GetHumanBoneTransform(HumanBone.Head)!;

    [Fact]
    public void ATrackedSignRidesTheBoneAtItsOffsetAndAnUntrackedOneStaysWhereTheBoneWas()
    {
        Play("[actoremotion id=k emotion=sign x=0.1 y=0.2 z=0.05 rz=30]\n[actoremotion id=k emotion=sign tracking=false y=0.2]");
        var effects = Story.Effect.EffectList;
        Assert.Equal(2, effects.Count);
        // Entries stand in script order: index 0 is the tracked sign, index 1 the untracked one.
        var riding = effects[0].Effect!;
        Assert.Same(Head, riding.Owner.Placement.Parent);
        Assert.True(Vector3.Distance(new Vector3(0.1f, 0.2f, 0.05f), riding.Owner.Placement.LocalPosition) < 1e-4f);
        Assert.True(riding.IsPlaying);

        var left = effects[1].Effect!;
        Assert.Same(Story.Effect.Container.Placement, left.Owner.Placement.Parent);
        var start = left.Owner.Placement.Position;
        // An omitted x or z counts as 0, so only y moves the sign: the head's world position plus
        // 0.2 upwards.
        Assert.True(Vector3.Distance(Head.Position + new Vector3(0, 0.2f, 0), start) < 1e-3f, $"{start} against the head at {Head.Position}");
        // This would carry along anything parented under the keeper; the untracked sign hangs
        // under the effect container and must not move.
        Story.Actor.GetActor("k")!.Controller.Placement.Position += new Vector3(1, 0, 0);
        engine.Step(1);
        Assert.Equal(start, left.Owner.Placement.Position);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ADelayedSignComesAfterItsDelayAndNoneIsPlayedWhileSkipping(bool skips, int shown)
    {
        Play("[actoremotion id=k emotion=sign delay=0.5]", skips);
        // An entry may be listed before its effect exists, so the test looks at the effect and not
        // at the number of entries.
        Assert.All(Story.Effect.EffectList, entry => Assert.Null(entry.Effect));
        engine.Advance(0.6);
        Assert.Equal(shown, Story.Effect.EffectList.Count(entry => entry.Effect != null));
    }

    [Fact]
    public void ASignAtABoneThatTheModelLacksIsLeftOutAndTold()
    {
        Play("[actoremotion id=k emotion=sign bone=LeftThumbProximal]");
        // A precondition of the test: if the sample model gained this bone, the sign would have a
        // place to play.
        Assert.Null(Story.Actor.GetActor("k")!.Controller.GetHumanBoneTransform(HumanBone.LeftThumbProximal));
        Assert.Empty(Story.Effect.EffectList);
        Assert.Contains(engine.Log, entry => entry.Missing == new MissingName(MissingKind.Asset, "LeftThumbProximal"));
    }

    [Fact]
    public void ASignForAKeeperWhoIsNotThereOrThatIsNotLoadedIsLeftOut()
    {
        // Two separate causes: an absent actor with a provided template, and a present actor with
        // a template that was never provided.
        Play("[actoremotion id=nobody emotion=sign]\n[actoremotion id=k emotion=missing]");
        engine.TakeErrors();
        Assert.Empty(Story.Effect.EffectList);
    }
}
