/*
 * Turns a QuestStartInfo into a battle's set-up record with BattleDataBuilder.Build and checks
 * what the build fills in: a default attack, passive skills made from inherences, and AI rates.
 * Start gives a small complete start, which a test alters before building. Build writes to the
 * very character objects in the start, so some tests read the result from their own character
 * instead of the returned record. The last test goes through BattleStartHelper and looks at what
 * is held in memory and what is saved.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using Network;
using static Lumivane.Client.Tests.Battle.BattleFixture;

namespace Lumivane.Client.Tests.Battle;

public sealed class BattleSetUpTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The list is new but the characters in it are the caller's own objects, so building one start
    /// twice works on the same characters twice.
    /// </summary>
    static QuestStartInfo Start(params BattleCharacterData[] allies) => new()
    {
        stageId = "stage",
        token = "token",
        characters = [.. allies],
        enemyWaves = [Wave(Character("Gloom"))],
    };

    [Fact]
    public void ACharacterWithoutSkillsGetsTheDefaultAttackOfItsAttribute()
    {
        var bea = Character("Bea", attribute: GameEnum.Attribute.GREEN);
        bea.skills = null;

        var attack = Assert.Single(BattleDataBuilder.Build(Start(bea)).characters[0].skills!);

        Assert.Equal(("Strike", "mot_bat_miy_attack-01_l_green_in", "img_skill_miy_00_green_000_00"),
            (attack.name, attack.resourceId, attack.iconResourceId));
        // A description equal to its text key would mean that the text had not been looked up.
        Assert.NotEqual("game.skill.normal_attack_description", attack.description);
        var hit = Assert.Single(attack.effects!);
        Assert.Equal(("ATK", 100, SkillEffectValueType.RATED_VALUE, BattleTargetType.ONE, 100, true),
            (hit.type, hit.value, hit.valueType, hit.target, hit.probability, hit.isMainGroup));
        Assert.Equal((BattleSkillType.ACTIVE, BattleTargetGroup.ENEMY, 0), (attack.type, attack.target, attack.coolDown));
    }

    [Fact]
    public void TheFirstSkillKeepsWhatItHasAndGetsWhatItLacks()
    {
        var ann = Character("Ann", attribute: GameEnum.Attribute.BLUE);
        // The first skill has a name and an effect list but no resource id, so the build fills
        // that gap alone. The second lacks a resource id too and stays without one, since the
        // default belongs to the first place.
        ann.skills = [new() { name = "Lantern Swing", effects = [] }, new() { name = "Second" }];

        var skills = BattleDataBuilder.Build(Start(ann)).characters[0].skills!;

        Assert.Equal(("Lantern Swing", "mot_bat_miy_attack-01_l_blue_in"), (skills[0].name, skills[0].resourceId));
        Assert.Null(skills[1].resourceId);
    }

    [Fact]
    public void EachInherenceBecomesAPermanentPassiveSkillAgainAtEveryBuild()
    {
        var ann = Character("Ann");
        ann.inherences =
        [
            new() { name = "Steady", type = AttachEffectType.DEF_UP, value = 10, probability = 100 },
            new() { name = "Keen", type = AttachEffectType.CRITICAL_UP, value = 5, probability = 80 },
        ];
        var start = Start(ann);

        BattleDataBuilder.Build(start);
        var passives = ann.passiveSkills!;
        // Each id is a fixed prefix followed by the inherence's name, and the passives keep the
        // order of the inherences.
        Assert.Equal(["BattleCharacterInherenceDataSteady", "BattleCharacterInherenceDataKeen"], passives.Select(skill => skill.skillId));
        var keen = Assert.Single(passives[1].effects!);
        // Value 5 and probability 80 come from the inherence; the -1 for turn and useCount sets no
        // limit, which makes the passive permanent.
        Assert.Equal(("CRITICAL_UP", 5, 80, -1, -1, 1, BattleTargetType.ONE), (keen.type, keen.value, keen.probability, keen.turn, keen.useCount,
            keen.rank, keen.target));
        Assert.Equal((BattleSkillType.PASSIVE, BattleTargetGroup.USER), (passives[1].type, passives[1].target));

        // A second build adds the passives again to the same character, 2 + 2 = 4, so the number
        // of builds matters to a caller.
        BattleDataBuilder.Build(start);
        Assert.Equal(4, ann.passiveSkills!.Count);
    }

    [Fact]
    public void ACharacterWithoutAIFavoursNoTargetButStillChoosesSkillsAtTheDefaultRate()
    {
        var gloom = Character("Gloom");
        gloom.ai = null;
        var start = Start(Character("Ann"));
        start.enemyWaves = [Wave(gloom)];

        BattleDataBuilder.Build(start);

        // Build has put an AI record on the enemy itself. Its hate rates are 0, but its choose
        // rate is 90, so skills after the first still get their turn.
        Assert.Equal(0, gloom.ai!.hateRate.cardTypeHateDefense + gloom.ai.hateRate.weakeningCharacterHate);
        Assert.Equal(90f, gloom.ai.skillRate.skillChooseRate);
    }

    [Fact]
    public void AnInvalidStartIsLoggedAndStillBuilt()
    {
        var fixedData = BattleDataBuilder.Build(new QuestStartInfo { stageId = "stage", token = "" });

        // The text is compared as the code spells it, and only up to the first line break of the
        // log entry.
        Assert.Equal("Invalid QeustStartInfo", Assert.Single(engine.TakeErrors()).Split('\n')[0]);
        // The build neither throws nor returns null for such a start, so a caller has to look at
        // the log or the record to notice it.
        Assert.False(fixedData.isInitialized);
        Assert.Empty(fixedData.waves);
    }

    [Fact]
    public void AStartIsHeldForTheBattleSceneAndSavedUnopened()
    {
        // Clears first, so that the missing running state checked below cannot be hidden by one
        // left from another test.
        ZunaDataManager.ClearBattleResumeData();
        var start = Start(Character("Ann"));

        Assert.True(BattleStartHelper.StartResponseCallbacks.OnStart(start));

        // The start is held as the same object, not a copy, and is asked for with removal so that
        // it does not wait for a later test.
        Assert.Same(start, ZunaDataManager.GetQuestStartinfo(remove: true));
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var fixedData, out var executeData));
        Assert.Equal(("token", false, null), (fixedData!.token, fixedData.isInitialized, executeData));
        ZunaDataManager.ClearBattleResumeData();
    }
}
