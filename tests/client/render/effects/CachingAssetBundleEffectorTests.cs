/*
 * Fetches effects by bundle name and definition id from a stubbed delivery server and plays them.
 * The constructor builds the bundle and hands it to the stub; each test then calls SetUp and steps
 * the engine until its callback has answered. Definitions that load are registered with
 * CachingEffector, which makes the instances that play. The bundle holds one playable definition
 * and one without a prefab, while a third id used below is not in it at all.
 */
using Lumivane.Client.Tests.Delivery;
using Lumivane.Engine.Particles;

namespace Lumivane.Client.Tests.Render;

/// <summary>Effects fetched from a bundle by id: prepared once, played when ready, and a definition that cannot play is told of.</summary>
public sealed class CachingAssetBundleEffectorTests : DeliveryTest
{
    const string Set = "ef_test_set";

    public CachingAssetBundleEffectorTests()
    {
        var root = new SceneObject("fx_spark") { Layer = LayerDefine.Main };
        var emitter = root.Add<ParticleEmitter>();
        // Looping keeps the effect from running out by itself before the test looks at IsPlaying.
        emitter.Loops = true;
        emitter.Streams = [new ParticleStream { Burst = 4, Rate = 4, Life = 0.4f }];
        var template = new Template("fx_spark", root);
        var bundle = new BundleWriter(Set)
            .Add("fx_spark", template)
            .Add("ef_spark", new EffectDefine { Name = "ef_spark", effectName = "ef_spark", prefab = template, scale = Vector3.One, color = Color.White })
            .Add("ef_hollow", new EffectDefine { Name = "ef_hollow", effectName = "ef_hollow", scale = Vector3.One, color = Color.White });
        Stub.AddBundle(1, Set, bundle);
    }

    [Fact]
    public void TwoRequestsInOneFrameShareOneLoadAndALaterOneIsAnsweredAtOnce()
    {
        SetUp();
        var effector = CachingAssetBundleEffector.Instance;
        var answers = new List<bool>();
        effector.PrepareByEffectDefineId(Set, "ef_spark", answers.Add);
        // Asked for before any step, while the first request is still open; both callbacks must be
        // answered.
        effector.PrepareByEffectDefineId(Set, "ef_spark", answers.Add);
        Engine.StepUntil(() => answers.Count == 2);
        Assert.Equal([true, true], answers);
        Assert.Contains("ef_spark", CachingEffector.Instance.EffectIds);

        effector.PrepareByEffectDefineId(Set, "ef_spark", answers.Add);
        // No step lies between request and check: what is already prepared answers inside the
        // call.
        Assert.Equal([true, true, true], answers);

        CachingEffect? played = null;
        effector.PlayEffectByEffectDefineId(Set, "ef_spark", (Placement?)null, effect => played = effect);
        Engine.StepUntil(() => played != null);
        Assert.True(played!.IsPlaying);
        Assert.True(effector.Unload("ef_spark"));
        // The first unload removed the entry, so the second finds nothing and says so.
        Assert.False(effector.Unload("ef_spark"));
    }

    [Theory]
    [InlineData("ef_hollow")]
    [InlineData("ef_absent")]
    public void ADefinitionThatCannotPlayAnswersNoneAndIsToldOfByName(string id)
    {
        SetUp();
        bool answered = false;
        CachingEffect? played = null;
        // Null is the expected answer, so a separate flag tells an answer of null from no answer
        // yet.
        CachingAssetBundleEffector.Instance.PlayEffectByEffectDefineId(Set, id, (Placement?)null, effect => (answered, played) = (true, effect));
        Engine.StepUntil(() => answered);
        Assert.Null(played);
        // OfType drops the log entries without a missing name, so this demands exactly one such
        // report, with the id asked for.
        Assert.Equal([new MissingName(MissingKind.Effect, id)], Engine.Log.Select(entry => entry.Missing).OfType<MissingName>());
    }
}
