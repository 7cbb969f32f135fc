/*
 * Checks the field of a running battle: who stands on it in each wave, how speeds are rolled, how
 * a boss changes phase and how rewards are collected. Start wraps the fixed data from the fixture
 * and opens the first wave; each further InitializeWave call moves on to the next one. Allies keep
 * their state across waves, while enemies are replaced and numbered from 10 again. The boss tests
 * distinguish characters, those now on the field, from waveCharacters, which also holds phases
 * already left behind.
 */
using Game;
using GameEnum;
using static Lumivane.Client.Tests.Battle.BattleFixture;

namespace Lumivane.Client.Tests.Battle;

public sealed class BattleFieldTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Building the battle does not open a wave; characters stays null until InitializeWave has run
    /// once.
    /// </summary>
    static BattleExecuteInfo Start(BattleFixedData fixedData)
    {
        var battle = new BattleInfo(fixedData);
        battle.executeInfo.InitializeWave();
        return battle.executeInfo;
    }

    [Fact]
    public void BeforeTheFirstWaveNobodyIsOnTheField()
    {
        // This builds the battle without Start on purpose, as Start would already open the first
        // wave.
        var info = new BattleInfo(SetUp(BattleType.STORY, [Character("Ann")], Wave(Character("Gloom")))).executeInfo;

        Assert.Null(info.characters);
        Assert.False(info.HasBoss());
        Assert.Empty(info.GetAllyCharacter(0));
    }

    [Fact]
    public void ALaterWaveKeepsTheAlliesAsTheyAreAndNumbersItsEnemiesFromTen()
    {
        var info = Start(SetUp(BattleType.STORY, [Character("Ann"), Character("Bea")],
            Wave(Character("Gloom"), Character("Murk")), Wave(Character("Dread"), Character("Fear"), Character("Doubt"))));
        Assert.Equal([0, 1, 10, 11], info.characters!.Select(character => character.index));
        // Both sides are hurt so that the next wave shows the difference: Bea keeps 1000 - 300 =
        // 700, while index 10 passes from the dead Gloom to Dread at a full 1000.
        info.GetCharacterInfo(1)!.Damage(300);
        info.GetCharacterInfo(10)!.Damage(5000);

        info.InitializeWave();

        Assert.Equal([0, 1, 10, 11, 12], info.characters!.Select(character => character.index));
        Assert.Equal(["Ann", "Bea", "Dread", "Fear", "Doubt"], info.characters!.Select(character => character.name));
        Assert.Equal(700, info.GetCharacterInfo(1)!.currentHp);
        Assert.Equal(1000, info.GetCharacterInfo(10)!.currentHp);
        Assert.Equal(1, info.currentWaveIndex);
        // The second of two waves is the last, so the wave reports that the battle ends with it.
        Assert.True(info.waveInfo!.IsBattleEnd());
    }

    [Theory]
    [InlineData(BattleType.TUTORIAL, 0)]
    [InlineData(BattleType.STORY, 3)]
    public void EveryWaveRollsEachSpeedAfreshFromItsBase(BattleType type, int range)
    {
        // The base speeds 40, 20 and 30 lie far enough apart that a roll of 3 either way cannot be
        // mistaken for another fighter's speed.
        var fixedData = SetUp(type, [Character("Ann", speed: 40), Character("Bea", speed: 20)], Wave(Character("Gloom", speed: 30)), Wave(Character("Dread", speed: 30)));
        var info = Start(fixedData);
        // The loop's step opens the second wave. The break is needed because the step would
        // otherwise run again and ask for a third wave that does not exist.
        for (var wave = 0; wave < 2; wave++, info.InitializeWave())
        {
            foreach (var character in info.characters!)
            {
                var baseSpeed = character.index switch { 0 => 40, 1 => 20, _ => 30 };
                Assert.InRange(character.mainSpeed, baseSpeed - range, baseSpeed + range);
            }
            if (wave == 1)
                break;
        }
        // The rolls must leave the base snapshot untouched, or the spread would add up from wave
        // to wave.
        Assert.Equal(40, fixedData.characterBases[0].mainParameter.speed);
    }

    [Fact]
    public void AWaveIndexPastTheWavesClearsTheResumeFilesAndLeavesForTheTitle()
    {
        var info = Start(SetUp(BattleType.STORY, [Character("Ann")], Wave(Character("Gloom"))));
        // A resume file is saved first, so that its absence afterwards proves it was cleared.
        ZunaDataManager.SaveBattleFixedData(new BattleFixedData());

        info.InitializeWave();

        // Wave index 1 is not below the count of 1, so the call logs this failed condition. The
        // enemies are gone from the field and only the ally remains.
        Assert.Equal("_data.currentWave.currentWave(1) < _fixedData.waves.Count(1)", Assert.Single(engine.TakeErrors()).Split('\n')[0]);
        Assert.False(ZunaDataManager.HasBattleResumeData());
        Assert.Equal([0], info.characters!.Select(character => character.index));
    }

    /// <summary>A boss fought as NORMAL, DOWN, NORMAL by enemies 10, 11 and 12, with a child that is 13 in the boss's first phase only.</summary>
    static BattleFixedData BigBossBattle()
    {
        // The order matters: SetUp numbers these from 10, so the three boss forms become 10 to 12,
        // Whelp 13 and Imp 14. The statusIndex values below have to match those numbers.
        var wave = Wave(Character("Wyrm", 500), Character("Wyrm down", 500), Character("Wyrm risen", 500), Character("Whelp", 200), Character("Imp", 100));
        for (var mode = 0; mode < 3; mode++)
        {
            wave.enemies[mode].character.bigBossReference = new() { bigBossIndex = 0, bigBossModeIndex = mode, bigBossModeCount = 3 };
            wave.enemies[mode].isBoss = true;
        }
        // The child belongs to the boss from phase 0 for one phase, so it leaves the field with
        // the first step.
        wave.enemies[3].character.bigBossChildReference = new() { bigBossChildIndex = 0, bigBossTargetPhaseIndex = 0, bigBossTargetPhaseCount = 1 };
        wave.bigBosses =
        [
            new()
            {
                bigBossIndex = 0,
                modeList =
                [
                    new() { mode = BigBossMode.NORMAL, modeIndex = 0, statusIndex = 10 },
                    new() { mode = BigBossMode.DOWN, modeIndex = 1, statusIndex = 11, maxModeTurn = 2, remainModeTurn = 2 },
                    new() { mode = BigBossMode.NORMAL, modeIndex = 2, statusIndex = 12 },
                ],
            },
        ];
        wave.bigBossChildren = [new() { bigBossChildIndex = 0, modeList = [new() { targetBigBossPhase = 0, statusIndex = 13 }] }];
        return SetUp(BattleType.STORY, [Character("Ann")], wave);
    }

    [Fact]
    public void ABigBossShowsOnePhaseAtATimeAndItsChildOnlyInThePhaseThatHasIt()
    {
        var info = Start(BigBossBattle());
        var boss = info.GetBigBossInfo(0)!;
        // The field lists the ally, then the ordinary enemy 14, then the boss's current form and
        // its child. Forms 11 and 12 wait off the field.
        Assert.Equal([0, 14, 10, 13], info.characters!.Select(character => character.index));
        // The stock is 1 with two NORMAL phases: the current one is not counted, and neither is
        // the DOWN phase.
        Assert.Equal((1, 1), (boss.GetMaxHpStock(), boss.GetRemainHpStock()));

        // Losing all 500 health breaks the boss but does not kill it while phases remain. Form 10
        // counts as dead only after the step to the next phase.
        info.GetCharacterInfo(10)!.Damage(500);
        Assert.True(info.GetCharacterInfo(10)!.isBossBreaked);
        Assert.False(info.GetCharacterInfo(10)!.isDie);
        boss.StepBigBossModeIndex();

        Assert.Equal([0, 14, 11], info.characters!.Select(character => character.index));
        Assert.True(boss.isDownMode);
        Assert.True(info.waveCharacters!.Single(character => character.index == 10).isDie);
        var down = info.GetCharacterInfo(11)!;
        // Emptying the health of the DOWN form does not kill it either. Two counted turns use up
        // its limit of 2 and set forceAbort, after which the boss is stepped on.
        down.Damage(500);
        Assert.False(down.isDie);
        boss.currentMode!.CountUpTurn();
        boss.currentMode.CountUpTurn();
        Assert.True(boss.currentMode.forceAbort);
        boss.StepBigBossModeIndex();

        Assert.Equal([0, 14, 12], info.characters!.Select(character => character.index));
        Assert.Equal(0, boss.GetRemainHpStock());
        Assert.True(info.waveCharacters!.Single(character => character.index == 11).isDie);
        Assert.Empty(info.GetBigBossChildCharacters(0, 2));
        Assert.Equal([13], info.GetBigBossChildCharacters(0, 0).Select(character => character.index));
        // No phase follows the last one, so the same damage now kills. An enemy is still alive
        // because Imp was never hit.
        info.GetCharacterInfo(12)!.Damage(500);
        Assert.True(info.GetCharacterInfo(12)!.isDie);
        Assert.True(info.HasAliveEnemy(0));
    }

    [Fact]
    public void ADroppedRewardIsACopyKeptInDropOrder()
    {
        var fixedData = SetUp(BattleType.STORY, [Character("Ann")], Wave(Character("Gloom")));
        fixedData.waves[0].enemies[0].rewards = [new() { rewardId = "tea", type = GiftOpenedType.ITEM, quantity = 2 }];
        var info = Start(fixedData);
        var gloom = info.GetCharacterInfo(10)!;
        var reward = gloom.rewards.Single();

        // One reward is dropped twice and must give two entries. The source quantity is then
        // changed from 2 to 9, and the found rewards still read 2, so they do not share the source
        // object.
        info.DropReward(reward);
        info.DropReward(reward);
        fixedData.waves[0].enemies[0].rewards![0].quantity = 9;

        Assert.Equal([2, 2], info.foundRewards.Select(found => found.quantity));
        // The fighter hands out its rewards once; a second call returns none, which keeps a defeat
        // from paying twice.
        Assert.Single(gloom.DropRewards());
        Assert.Empty(gloom.DropRewards());
    }
}
