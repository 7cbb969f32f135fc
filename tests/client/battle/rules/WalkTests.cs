/*
 * Plays whole battles from a quest's start data, without widgets, and compares the text logs they
 * leave. FromStartResult builds the fixed data through BattleDataBuilder, Play loads it with a
 * turn seed and lets a Fight run to the end, and the tests check repeatability, resuming from a
 * save and the forms of a big boss. The log is the measure of equality, so a change in its wording
 * or in the order of random draws shows up here. Resume data lives outside the world in
 * ZunaDataManager and has to be cleared before a test.
 */
using Game;
using Game.Log;
using GameEnum;
using Network;
using Xunit.Abstractions;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle;

/// <summary>A battle from its start result to its end, without a screen.</summary>
public sealed class WalkTests : IDisposable
{
    readonly BattleWorld world = new();
    readonly ITestOutputHelper output;

    public WalkTests(ITestOutputHelper output)
    {
        this.output = output;
        // Runs before each test, as xUnit makes a new instance for each, so a battle saved by one
        // test cannot be picked up by another.
        ZunaDataManager.ClearBattleResumeData();
    }

    public void Dispose() => world.Dispose();

    static BattleFixedData FromStartResult()
    {
        static BattleCharacterData Ally(string name, int index, int attack)
        {
            var card = Card(name, attack: attack, health: 3000, critical: 15);
            card.index = card.positionIndex = index;
            card.skills = null;
            card.inherences = [new BattleCharacterInherenceData { name = "Steady", type = Game.AttachEffect.AttachEffectType.DEF_UP, value = 50, probability = 100 }];
            return card;
        }
        static BattleWaveData Wave(params BattleCharacterData[] enemies) => new()
        {
            enemies = [.. enemies.Select((enemy, i) =>
            {
                // Enemy indices start at 10 in each wave, so a later wave reuses the numbers of
                // the one before.
                enemy.index = 10 + i;
                return new BattleWaveEnemyData { enemyId = enemy.name, character = enemy, characterBase = BattleCharacterBaseData.CreateFromCharacterData(enemy) };
            })],
        };
        // Hits at 80 and then, with a probability of 80, lowers defence by 30 for two turns. The
        // chance gives the seed something to decide besides critical hits.
        var weaken = Skill(BattleTargetGroup.ENEMY, Effect(Game.AttachEffect.AttachEffectType.ATK, 80),
            Effect(Game.AttachEffect.AttachEffectType.DEF_UP, -30, turn: 2, probability: 80));
        weaken.coolDown = 2;
        var start = new QuestStartInfo
        {
            stageId = "stage_1",
            token = "token",
            characters = [Ally("Mira Vane", 0, 900), Ally("Oren Pell", 1, 800)],
            enemyWaves =
            [
                Wave(Card("Gloom", attack: 700, health: 1500, defense: 200), Card("Murk", attack: 650, health: 1400, defense: 200)),
                Wave(Card("Dread", attack: 800, health: 2500, skills: [Skill(BattleTargetGroup.ENEMY, Effect(Game.AttachEffect.AttachEffectType.ATK, 100)), weaken]),
                    Card("Dusk", attack: 600, health: 1800)),
            ],
        };
        var fixedData = BattleDataBuilder.Build(start);
        // The bases are derived from the characters that Build has produced, so this has to follow
        // it.
        fixedData.characterBases = [.. fixedData.characters.Select(BattleCharacterBaseData.CreateFromCharacterData)];
        return fixedData;
    }

    /// <summary>The battle's log, and how much of it was written when the battle was saved after that turn.</summary>
    (string log, int saved) Play(BattleFixedData fixedData, int seed, int saveAfterTurn = -1)
    {
        world.Load(fixedData, new BattleExecuteData(fixedData) { turnSeed = seed });
        // Stays at -1 if the battle ends before the wanted turn, which lets the caller tell that
        // nothing was saved.
        var saved = -1;
        var fight = new Fight(world).OpenWave();
        fight.Play(afterTurn: turns =>
        {
            if (turns != saveAfterTurn)
                return;
            Assert.True(world.Info.SaveFixedData() && world.Info.SaveExecuteData());
            // The length is taken after this step, so anything logged during it counts as written
            // before the save.
            world.Engine.Step();
            saved = fight.Log.Length;
        });
        Assert.True(fight.Over);
        return (fight.Log, saved);
    }

    [Fact]
    public void TheSetUpPutsEveryoneOnTheFieldAtFullHealth()
    {
        world.Load(FromStartResult(), new BattleExecuteData());

        // Only the first wave's enemies are on the field; the second wave's wait in the fixed
        // data.
        Assert.Equal([0, 1, 10, 11], world.Execute.characters!.Select(character => character.index));
        Assert.All(world.Execute.characters!, character => Assert.Equal(character.totalHealth, character.currentHp));
        // An inherence turns into a passive skill, with an id that starts with the name of its
        // data type.
        Assert.StartsWith("BattleCharacterInherenceData", world[0].passiveSkills[0].skillId);
    }

    [Fact]
    public void OneSeedPlaysOneBattleAndAnotherSeedAnother()
    {
        // The start data is built anew for each run, so changes made by one battle cannot reach
        // the next. All three share one world, so the equal logs also show that loading clears
        // what the earlier battle left.
        var first = Play(FromStartResult(), 42).log;
        var again = Play(FromStartResult(), 42).log;
        var other = Play(FromStartResult(), 43).log;

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        output.WriteLine(BattleStringUtility.CreateFixedInfoLog(world.Info.fixedInfo)?.ToString());
        output.WriteLine(first);
        Assert.Matches("(Won|Lost)\\s*$", first);
    }

    [Fact]
    public void ABattleSavedInMidWaveGoesOnAsIfNothingHappened()
    {
        var (whole, saved) = Play(FromStartResult(), 7, saveAfterTurn: 5);

        Assert.True(ZunaDataManager.LoadBattleResumeData(out var fixedData, out var executeData));
        world.Load(fixedData!, executeData!);
        // OpenWave is not called here, because the saved battle is already in the middle of a wave
        // and opening it again would add to the log.
        var resumed = new Fight(world).Play();

        Assert.True(saved > 0);
        // The resumed fight's log starts empty, so it is compared with what the uninterrupted
        // battle wrote after the save.
        Assert.Equal(whole[saved..], resumed.Log);
    }

    [Fact]
    public void ABigBossShowsOneFormAtATime()
    {
        var fixedData = Setup([Card("ally")], [Card("boss normal"), Card("boss down"), Card("boss again"), Card("imp")]);
        var wave = fixedData.waves[0];
        BigBossMode[] modes = [BigBossMode.NORMAL, BigBossMode.DOWN, BigBossMode.NORMAL];
        wave.bigBosses = [new BattleBigBossData
        {
            // The three forms are separate enemies, tied to their modes by statusIndex: 10, 11 and
            // 12 are the first three enemies, and the imp is 13. The reference set on each enemy
            // below has to name the same mode.
            modeList = [.. modes.Select((mode, i) => new BattleBigBossModeData { mode = mode, modeIndex = i, statusIndex = 10 + i })],
        }];
        for (var i = 0; i < 3; i++)
        {
            var part = wave.enemies[i].character;
            part.isBoss = true;
            part.bigBossReference = new() { bigBossIndex = 0, bigBossModeIndex = i, bigBossModeCount = 3 };
        }
        world.Load(fixedData, new BattleExecuteData(fixedData));

        // Reads the characters afresh at each call, so it sees the change made by a step. The
        // current form comes after the ordinary enemies, and the other two are left out.
        string Forms() => string.Join(",", world.Execute.characters!.Select(character => character.name));
        Assert.Equal("ally,imp,boss normal", Forms());
        world.Execute.bigBosses[0].StepBigBossModeIndex();
        Assert.Equal("ally,imp,boss down", Forms());
        world.Execute.bigBosses[0].StepBigBossModeIndex();
        Assert.Equal("ally,imp,boss again", Forms());
    }
}
