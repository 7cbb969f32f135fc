using Game;
using Lumivane.Client.Tests.Delivery;
using static Game.BattleResourceManager;

namespace Lumivane.Client.Tests.Battle.View;

/// <summary>The battle's motions, loaded from delivered bundles: whole sets by their contents, skills one bundle each.</summary>
public sealed class BattleResourceManagerTests : DeliveryTest
{
    const string Skill = "mot_bat_skill_sword-01";

    readonly BattleResourceManager manager;

    public BattleResourceManagerTests()
    {
        int id = 1;
        void Deliver(string bundle, params string[] motions)
        {
            var writer = new BundleWriter(bundle);
            foreach (var motion in motions)
                writer.Add(motion, new MotionDefine { Name = motion, length = 1 });
            var bytes = writer.ToBytes();
            Stub.Objects[bundle] = bytes;
            Stub.Catalogue.assetBundleList.Add(new Brix.Proto.Data
            {
                id = id++, name = bundle, objectName = bundle, size = bytes.Length,
                md5 = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes)),
            });
        }
        Deliver("mot_bat_character_cmn_set", "mot_bat_cmn_damage-00_in", "mot_bat_cmn_dead-01_in");
        Deliver("mot_bat_character_fox01_set", "mot_bat_fox01_idle-01_lp", "mot_bat_fox01_dead-01_in");
        Deliver(Skill, Skill);
        // The camera's set lacks its entrance.
        Deliver("mot_bat_camera_set", "mot_bat_cmn_idle-01_lp");
        SetUp();
        manager = new SceneObject("Resources").Add<BattleResourceManager>();
    }

    static BattleCharacterInfo Fox() => new(new BattleCharacterData { name = "Sootfox", motionSetId = "fox01", skills = [] });

    [Fact]
    public void ASetIsLoadedWholeBesideTheCommonOneAndAnEmptyReloadLetsEverythingGo()
    {
        var fox = Fox();
        var plain = new BattleCharacterInfo(new BattleCharacterData { name = "Wisp", skills = [] });
        var reload = manager.ReloadRequiredMotions([fox, plain]);
        Engine.StepUntil(() => reload.IsDone);
        // Without a set of its own a character moves with the common one.
        Assert.Equal("mot_bat_cmn_damage-00_in", manager.GetMotionDefine(plain, CharacterMotionType.DAMAGE)?.Name);

        Assert.Equal("mot_bat_fox01_idle-01_lp", manager.GetMotionDefine(fox, CharacterMotionType.IDLE)?.Name);
        Assert.Equal("mot_bat_fox01_dead-01_in", manager.GetMotionDefine(fox, CharacterMotionType.DEAD)?.Name);
        Assert.Equal("mot_bat_cmn_damage-00_in", manager.GetMotionDefine(fox, CharacterMotionType.DAMAGE)?.Name);
        // Nothing of the last fallback is loaded, so a motion that neither set holds is none.
        Assert.Null(manager.GetMotionDefine(fox, CharacterMotionType.SICK));
        Assert.NotNull(manager.GetMotionDefine("MOT_BAT_FOX01_IDLE-01_LP"));

        reload = manager.ReloadRequiredMotions([]);
        Engine.StepUntil(() => reload.IsDone);
        Assert.Null(manager.GetMotionDefine("mot_bat_fox01_idle-01_lp"));
    }

    [Fact]
    public void ASkillMotionAskedForAgainWhileItLoadsAnswersNoneAtOnceAndTheFirstGetsIt()
    {
        MotionDefine? first = null, second = null;
        bool firstAnswered = false, secondAnswered = false;
        var load = manager.LoadSkillMotion(Skill, motion => (first, firstAnswered) = (motion, true));
        Assert.Null(manager.LoadSkillMotion(Skill, motion => (second, secondAnswered) = (motion, true)));
        Assert.True(secondAnswered);
        Assert.Null(second);

        Engine.StepUntil(() => firstAnswered);
        Assert.Equal(Skill, first?.Name);
        Assert.NotNull(load);

        // Once loaded, a request answers from the entry at once; once both that were handed it have let it go, the motion is
        // released, and loaded anew.
        Assert.Null(manager.LoadSkillMotion(Skill, motion => second = motion));
        Assert.Same(first, second);
        Assert.False(manager.ReleaseSkillMotion(Skill));
        Assert.True(manager.ReleaseSkillMotion(Skill));
        Assert.False(manager.ReleaseSkillMotion(Skill));
        Assert.NotNull(manager.LoadSkillMotion(Skill, _ => { }));
    }

    // The skill animation asks for its motion as the skill starts and lets it go half a second after the skill ends. The same motion
    // played three times, each next skill starting before the last one's release, stays loaded while each plays, and each skill gets
    // it: a release landed under the next skill, or on a load that a third had started, whose answer then never came.
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.3)]
    [InlineData(0.45)]
    public void AMotionPlayedAgainBeforeTheLastOneIsLetGoStaysLoadedUntilTheLastIsDone(double gap)
    {
        var heldToTheEnd = new List<bool>();
        IEnumerator PlaySkill()
        {
            MotionDefine? motion = null;
            bool answered = false;
            manager.LoadSkillMotion(Skill, loaded => (motion, answered) = (loaded, true));
            while (!answered)
                yield return null;
            yield return Wait.Seconds(1);
            heldToTheEnd.Add(motion != null && motion.IsAlive);
            Halden.DelayCaller.DelayCall(0.5f, () => manager.ReleaseSkillMotion(Skill));
        }
        IEnumerator ThreeInARow()
        {
            for (int i = 0; i < 3; i++)
            {
                yield return PlaySkill();
                yield return Wait.Seconds((float)gap);
            }
        }
        Engine.Run(ThreeInARow(), limitSeconds: 10);
        Assert.Equal([true, true, true], heldToTheEnd);

        // Once the last release has come, the motion is let go, and a fourth skill loads it anew.
        Engine.Advance(0.5);
        Assert.NotNull(manager.LoadSkillMotion(Skill, _ => { }));
    }

    // A lookup by name that finds nothing is told of, so that a camera that never moves or a widget that stays empty is heard of; a
    // picture still loading, or one whose bundle is missing (which its loader tells of), is none without a further word.
    [Fact]
    public void ACameraMotionOrAPictureThatTheBattleNeverLoadedIsToldOfByName()
    {
        var cameras = manager.LoadCameraMotions();
        Engine.StepUntil(() => cameras.IsDone);
        Assert.NotNull(manager.GetMotionDefine(CameraMotionType.IDLE));
        Assert.Null(manager.GetMotionDefine(CameraMotionType.APPROACH));
        Assert.Equal([new MissingName(MissingKind.Motion, "mot_bat_cmn_appr-01_in")], TakeMissing());

        BattleCharacterData Card(string name) => new()
        {
            name = name, resourceIcon = $"img_card_{name}", characterFaceId = $"img_face_{name}", characterSetId = name, skills = [],
        };
        var fixedInfo = new BattleFixedInfo(Battle.BattleWorld.Setup([Card("fox")], [Card("owl")], [Card("elk")]));
        var (fox, elk) = (fixedInfo.characters[0], fixedInfo.waves[1].enemies[0].character!);
        Assert.Null(manager.GetCharaFace(fox));
        var textures = manager.LoadAllTexture(fixedInfo, 0);
        Assert.Null(manager.GetCharaFace(fox));
        Engine.StepUntil(() => textures.IsDone);
        TakeMissing();

        Assert.Null(manager.GetCharaFace(fox));
        Assert.Null(manager.GetCardIcon(fox));
        Assert.Empty(TakeMissing());
        Assert.Null(manager.GetCharaFace(elk));
        Assert.Equal([new MissingName(MissingKind.Picture, "img_face_elk")], TakeMissing());
    }

    List<MissingName> TakeMissing()
    {
        var missing = Engine.Log.Select(entry => entry.Missing).OfType<MissingName>().ToList();
        Engine.Log.Clear();
        return missing;
    }

    [Theory]
    [InlineData("fox01", "mot_bat_character_{0}_set", "mot_bat_character_fox01_set")]
    [InlineData("wolf02", "mot_bat_character_{0}_set", "mot_bat_character_cmn_set")]
    [InlineData("fox01", "mot_bat_{0}_gone-01_in", "mot_bat_miy_gone-01_in")]
    public void ANameBuiltFromAValueFallsBackFromTheSetToTheCommonOneToTheLastByTheCatalogue(string setId, string format, string expected)
    {
        Assert.True(TryGetMotionAssetName((set, pattern) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, set), setId, format,
            out string name));
        Assert.Equal(expected, name);
    }
}
