using Game;
using Lumivane.Client.Tests.Delivery;
using Lumivane.Engine.Particles;
using Lumivane.Playtest.Gallery;

namespace Lumivane.Client.Tests.Battle.Ui;

/// <summary>
/// The light under the character whose turn it is, and the loops of what a character carries, delivered in their own bundle and played
/// on a keeper built from the gallery's parts.
/// </summary>
public sealed class SelectingEffectorTests : DeliveryTest
{
    const int Index = 3;

    readonly BattleCharacterInfo keeper = new(new BattleCharacterData
    {
        name = "Ann", currentHp = 100, skills = [], modelPartsData = new BattleCharacterModelPartsData(Index),
    });

    readonly BattleUISelectingEffector effector;

    public SelectingEffectorTests()
    {
        const string light = ZunaResourceDefine.Effect.Battle.SELECTED;
        var glow = new SceneObject(light);
        var emitter = glow.Add<ParticleEmitter>();
        emitter.Loops = true;
        emitter.Streams = [new ParticleStream { Burst = 4, Life = 0.4f, Speed = 1 }];
        var define = new EffectDefine { Name = light, effectName = light, prefab = new Template(light, glow), scale = Vector3.One, color = Color.White };
        var bytes = new BundleWriter(light).Add(light, define).ToBytes();
        Stub.Objects[light] = bytes;
        Stub.Catalogue.assetBundleList.Add(new Brix.Proto.Data
        {
            id = 1, name = light, objectName = light, size = bytes.Length,
            md5 = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes)),
        });
        SetUp();
        SampleKeeper.Register();
        BattleCharacterModelManager.Setup(null);
        bool? built = null;
        CharacterManager.Instance.UpdateModel(Index, SampleKeeper.Parts, success => built = success, null);
        Engine.StepUntil(() => built != null);
        Assert.True(built);
        effector = new SceneObject("Selecting").Add<BattleUISelectingEffector>();
    }

    static List<CachingEffect> Playing() => [.. CachingEffector.Instance.FindPlayingEffects()];

    // The big boss's fade of the allies asks for the same character's light again before the first has come, or hides it and asks
    // again: only the last request's light stays, and hiding it leaves nothing looping under the character.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheLastRequestsLightStaysAndAHideLeavesNoneLooping(bool hiddenBetween)
    {
        effector.ShowSelection(keeper);
        if (hiddenBetween)
            effector.HideSelection();
        effector.ShowSelection(keeper);
        Engine.Advance(1);

        var shown = Assert.Single(Playing());
        Assert.Same(effector.selectingEffect, shown);
        effector.HideSelection();
        Engine.Step();
        Assert.Empty(Playing());
    }

    // The status layer shows and at once hides around a skill's animation (the automatic mode commands within a few frames): a loop
    // asked for as it showed and come after it hid would play on through the animation and stay when the layer shows again.
    [Fact]
    public void ALoopThatComesAfterTheEffectsWereStoppedIsPutOut()
    {
        var loops = new SceneObject("Loops").Add<BattleUICharacterEffector>();
        loops.Initialize(keeper);
        loops.RegisterEffect(ZunaResourceDefine.Effect.Battle.SELECTED);
        loops.PlayAll();
        loops.StopAll();
        Engine.Advance(1);
        Assert.Empty(Playing());
        Assert.Empty(loops.idleEffects);

        loops.PlayAll();
        Engine.Advance(1);
        Assert.Same(Assert.Single(Playing()), Assert.Single(loops.idleEffects).Value);
    }
}
