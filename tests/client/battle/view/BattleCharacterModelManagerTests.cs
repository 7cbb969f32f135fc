using Game;
using Game.AttachEffect;
using Lumivane.Client.Tests.Delivery;
using Lumivane.Playtest.Gallery;
using static Game.BattleResourceManager;

namespace Lumivane.Client.Tests.Battle.View;

/// <summary>The battle's models and their delayed motions, with a delivered motion set and a keeper built from the gallery's parts.</summary>
public sealed class BattleCharacterModelManagerTests : DeliveryTest
{
    const int Index = 7;

    readonly BattleCharacterInfo fox = new(new BattleCharacterData
    {
        name = "Sootfox", motionSetId = "fox01", skills = [], modelPartsData = new BattleCharacterModelPartsData(Index),
    });

    readonly BattleCharacterModelManager models;

    public BattleCharacterModelManagerTests()
    {
        var writer = new BundleWriter("mot_bat_character_fox01_set");
        foreach (var motion in new[] { "mot_bat_fox01_idle-01_lp", "mot_bat_fox01_damage-01_in" })
            writer.Add(motion, new MotionDefine { Name = motion, length = 1 });
        var bytes = writer.ToBytes();
        Stub.Objects["mot_bat_character_fox01_set"] = bytes;
        Stub.Catalogue.assetBundleList.Add(new Brix.Proto.Data
        {
            id = 1, name = "mot_bat_character_fox01_set", objectName = "mot_bat_character_fox01_set", size = bytes.Length,
            md5 = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes)),
        });
        SetUp();
        var reload = new SceneObject("Resources").Add<BattleResourceManager>().ReloadRequiredMotions([fox]);
        Engine.StepUntil(() => reload.IsDone);
        SampleKeeper.Register();
        BattleCharacterModelManager.Setup(null);
        models = BattleCharacterModelManager.Instance;
    }

    void BuildModel(int index = Index)
    {
        bool? built = null;
        CharacterManager.Instance.UpdateModel(index, SampleKeeper.Parts, success => built = success, null);
        Engine.StepUntil(() => built != null);
        Assert.True(built);
    }

    // As the next actor is asked, the living come into sight in their own colours; a creature felled in the last turn, whose fall is
    // still playing, is left to fade and go at the fall's own end rather than vanish in mid-fall.
    [Fact]
    public void TheNextTurnShowsTheLivingAndLeavesAFallStillPlaying()
    {
        BuildModel();
        BuildModel(Index + 1);
        BattleCharacterInfo Fighter(int index, int health) => new(new BattleCharacterData
        {
            name = "Sootfox", motionSetId = "fox01", skills = [], currentHp = health, modelPartsData = new BattleCharacterModelPartsData(index),
        });
        var (standing, felled) = (Fighter(Index, 100), Fighter(Index + 1, 0));
        var (living, falling) = (BattleCharacterModelManager.GetModel(standing)!, BattleCharacterModelManager.GetModel(felled)!);
        living.SetModelActive(false);
        living.color = Color.Black;
        falling.SetModelActive(true);
        falling.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        BattleWave.ShowTheLiving([standing, felled]);

        Assert.True(living.GetModelActive());
        Assert.Equal(Color.White, living.color);
        Assert.True(falling.GetModelActive());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), falling.color);
    }

    // A hit fighter goes back to idle once its reaction has played; when the wave ends first (the last blow, or the player giving up),
    // the return goes with the model instead of playing on nothing, or on the next wave's model of the same index.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADelayedReturnToIdlePlaysOnItsModelAndGoesWithItWhenTheWaveEndsFirst(bool indexBuiltAgain)
    {
        BuildModel();
        models.PlayMotionDelay(fox, _ => CharacterMotionType.IDLE, 0.5f, 0.1f, null);
        Assert.False(models.IsPlaying(fox, CharacterMotionType.IDLE));
        Engine.Advance(0.7);
        Assert.True(models.IsPlaying(fox, CharacterMotionType.IDLE));

        models.ClearLastPlayMotionLog();
        models.PlayMotionDelay(fox, _ => CharacterMotionType.IDLE, 0.5f, 0.1f, null);
        models.ClearEnemyModels();
        Assert.Null(BattleCharacterModelManager.GetModel(fox));
        if (indexBuiltAgain)
            BuildModel();
        Engine.Advance(0.7);

        Assert.Empty(Engine.TakeErrors());
        Assert.False(models.IsPlaying(fox, CharacterMotionType.IDLE));
    }

    // A poisoned fighter whose set has no flinch (nor has the common set) still goes back to idle, at once, rather than standing on in
    // whatever it played before.
    [Fact]
    public void APoisonedFighterWithoutAFlinchGoesBackToIdleAtOnce()
    {
        BuildModel();
        var poisoned = new AttachEffectTempResult(new TempStatus(fox), new TempStatus(fox)) { sumOfPoisonDamage = 120, maxPoisonRank = 1 };
        var phase = AttachEffectResultPhase.Setup(new SceneObject("Wave").Add<BattleWave>())!;
        phase.UseScreenCapture = false;
        phase.KeepCurrentModelPositions = true;
        phase.Results = new() { [fox] = poisoned };

        phase.Play(false);
        Engine.Advance(0.3);

        Assert.Null(BattleResourceManager.Instance.GetMotionDefine(fox, CharacterMotionType.DAMAGE));
        Assert.True(models.IsPlaying(fox, CharacterMotionType.IDLE));
    }
}
