/*
 * Checks the records and rules kept beside a battle: scores and damage statistics, the skill
 * recorder, continue and turn limits, and the tunable values and small tables of BattleDefine.
 * Most tests wrap a small data object in its info class and read the derived values. BattleDefine
 * is static and keeps its settings master between calls, so a test that sets one has to clear it
 * again. The constructor prepares the logger before any test runs, because recording statistics
 * also writes to the log.
 */
using Game;
using GameEnum;

namespace Lumivane.Client.Tests.Battle;

public sealed class BattleProgressTests : IDisposable
{
    readonly TestEngine engine = new();

    // The statistics write their lines to the log in its encrypted form.
    public BattleProgressTests() => Halden.LoggerManager.Instance.crypter =
        new AESCrypt(128, System.Security.Cryptography.CipherMode.CBC, System.Security.Cryptography.PaddingMode.PKCS7, MD5Crypt.MD5("key"), MD5Crypt.MD5("iv"));

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A positive stone value wins outright, so 30 and 50 give 30. Otherwise a positive attack
    /// value is taken, even over a negative stone value. With neither positive, a negative stone
    /// value comes before a negative attack value, and a stone value of 0 leaves the attack value.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 50, 30)]
    [InlineData(0, 50, 50)]
    [InlineData(-20, 50, 50)]
    [InlineData(-20, -5, -20)]
    [InlineData(0, -5, -5)]
    public void TheAttackScoreTakesTheStonePointsFirstThenTheAttackPointsThenANegativeOne(int stone, int attack, int score) =>
        Assert.Equal(score, new BattleUserPlayingInfo(new BattleUserPlayingData { stonePoint = stone, attackPoint = attack }).GetZkStonePoint());

    [Fact]
    public void TheStatisticsReportTheLargestDamageOverTheCountAndBigBossDamageUntilTheFirstContinue()
    {
        var data = new BattleUserPlayingData();
        var playing = new BattleUserPlayingInfo(data);
        // With no hit recorded the count is 0, and the average must be 0 rather than a division by
        // zero.
        Assert.Equal(0, playing.damageAverage);

        playing.AddPlayerAttackDamage(100);
        playing.AddPlayerAttackDamage(40);
        // The negative amount is ignored, 120 counts, and the 300 after the continue no longer
        // does, so the boss sum stays at 120.
        playing.AddBigBossDamage(-50);
        playing.AddBigBossDamage(120);
        playing.CountUpContinue();
        playing.AddBigBossDamage(300);

        // The average is the largest hit over the count, 100 / 2 = 50, and not the mean of 100 and
        // 40, which would be 70.
        Assert.Equal((100, 2, 50), (playing.damageMax, playing.damageCount, playing.damageAverage));
        Assert.Equal(120, playing.bossDamageSum);
    }

    [Fact]
    public void TheRecorderKeepsTheLatestTwoHundredSkillsOldestFirst()
    {
        var data = new BattleRecorderData();
        var recorder = new BattleRecorderInfo(data);
        var ann = new BattleCharacterInfo(new BattleCharacterData { name = "Ann", skills = [] });
        var gloom = new BattleCharacterData { name = "Gloom", skills = [] };
        // Index 10 puts Gloom on the enemy side, which is what the target category of a record is
        // read from.
        gloom.Setup(10);
        var gloomInfo = new BattleCharacterInfo(gloom);

        // Of 250 records the first 50 are dropped, leaving s50 to s249. Even numbers aim at Gloom
        // and odd ones at Ann, so the oldest record left has an enemy target and the newest a
        // player target.
        for (var i = 0; i < 250; i++)
            recorder.AddSkillRecord(0, new BattleCharacterSkillInfo(new() { skillId = "s" + i, effects = [] }, ann), ann, i % 2 == 0 ? gloomInfo : ann);
        // A null skill is logged as an error and adds no record, so the count stays at 200.
        recorder.AddSkillRecord(2, null, ann, null);

        Assert.Equal(200, recorder.skillRecordCount);
        Assert.Equal(200, data.skillRecords.Count);
        // Wave index 0 is stored as 1: records number the waves from one.
        Assert.Equal(("s50", 1, BattleDefine.BattleRecordDefine.ENEMY), (recorder.skillRecords[0].skillId, recorder.skillRecords[0].wave,
            recorder.skillRecords[0].targetCategory));
        Assert.Equal(("s249", BattleDefine.BattleRecordDefine.PLAYER), (recorder.skillRecords[^1].skillId, recorder.skillRecords[^1].targetCategory));
        Assert.Equal("AddSkillRecord: skillRecord == null", Assert.Single(engine.TakeErrors()).Split('\n')[0]);
    }

    /// <summary>
    /// 0 means no limit at all, while a negative number is a limit that forbids any continue. A
    /// positive one allows that many.
    /// </summary>
    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(0, false, false)]
    [InlineData(3, true, false)]
    public void TheContinueLimitTellsWhetherAndHowOftenThePlayerMayContinue(int limit, bool hasLimit, bool noContinue)
    {
        var situation = new BattleSituationInfo(new() { continueLimit = limit });

        Assert.Equal((hasLimit, noContinue), (situation.hasContinueLimit, situation.isNoContinueBattle));
    }

    [Fact]
    public void TheTutorialNeverPlaysItselfAndANegativeTurnLimitIsNone()
    {
        // The tutorial overrides the permission in its data; the same permission holds in a story
        // battle.
        Assert.False(new BattleSituationInfo(new() { battleType = BattleType.TUTORIAL, canAutoMode = true }).canAutoMode);
        Assert.True(new BattleSituationInfo(new() { battleType = BattleType.STORY, canAutoMode = true }).canAutoMode);
        Assert.False(new BattleSituationInfo(new() { turnLimit = -5 }).hasTurnLimit);
        Assert.False(new BattleRewardInfo(new() { type = GiftOpenedType.LUNA }).IsTreasure);
        Assert.True(new BattleRewardInfo(new() { type = GiftOpenedType.OTHER }).IsTreasure);
    }

    [Fact]
    public void WithoutASettingsMasterEveryTunableHasItsDefault()
    {
        // Clears any master first, so that the values read are the built-in defaults.
        BattleDefine.SetSettingsMaster(null);

        Assert.Equal((140, 50, 100, 50, 5, 3), (BattleDefine.BattleParameter.ARENA_TURN_LIMIT, BattleDefine.BattleParameter.CRITICAL_DAMAGE_UP_PERCENT,
            BattleDefine.BattleParameter.ATTACK_COEFFICIENT, BattleDefine.BattleParameter.DEFENSE_COEFFICIENT, BattleDefine.BattleParameter.DAMAGE_RANGE,
            BattleDefine.BattleParameter.SPEED_RANDOM_RANGE));
        Assert.Equal(0.5f, BattleDefine.BattleParameter.WEAK_WEAPON_COEFFICIENT);

        // A 0 in the master is a real value and must replace the default of 3, not be taken for a
        // missing entry.
        BattleDefine.SetSettingsMaster(new Network.SettingsMasterInfo(new() { data = [new() { key = "battle.parameter.speed_range", int_value = 0 }] }));
        Assert.Equal(0, BattleDefine.BattleParameter.SPEED_RANDOM_RANGE);
        // The master is static, so it is cleared again to keep the range of 0 from reaching other
        // tests.
        BattleDefine.SetSettingsMaster(null);
    }

    /// <summary>
    /// Ranks 0 and 1 share the small icon, and ranks above 3 keep the large one.
    /// </summary>
    [Theory]
    [InlineData(0, "s")]
    [InlineData(1, "s")]
    [InlineData(2, "m")]
    [InlineData(3, "l")]
    [InlineData(7, "l")]
    public void ARankPicksTheSizeOfItsIcon(int rank, string suffix) => Assert.Equal(suffix, BattleDefine.RankToIconSuffix(rank));

    [Fact]
    public void TheSmallTablesAnswerOutsideTheirRangesWithNothing()
    {
        Assert.Equal(new Vector2(0.06f, 0), BattleDefine.GetAddingGaugePosition(new(3, 4)));
        Assert.Equal(Vector2.Zero, BattleDefine.GetAddingGaugePosition(new(0, 5)));
        Assert.Equal(Vector2.Zero, BattleDefine.GetAddingGaugePosition(new(0, 0)));
        // Letters exist for indexes 0 to 3 only, so -1 and 4 give an empty text instead of
        // throwing.
        Assert.Equal(("", "", "D"), (BattleDefine.IndexToDistinctionText(-1), BattleDefine.IndexToDistinctionText(4), BattleDefine.IndexToDistinctionText(3)));
        // A full frame at 60 per second, about 0.01667 s, is not a zero frame, while 0.0166 s,
        // just below it, already is.
        Assert.Equal((false, true), (BattleDefine.IsZeroFrame(1f / 60), BattleDefine.IsZeroFrame(0.0166f)));
        Assert.True(BattleDefine.IsNonWeaponMotion("mot_bat_x_damage-01_l"));
        Assert.False(BattleDefine.IsNonWeaponMotion(""));
    }
}
