/*
 * Checks that a battle follows from its seed alone, that a saved one resumes exactly, and which
 * effects survive a wave. StartResult describes a fixed quest, Begin loads it into the world under
 * a seed and opens the first wave, and PlayToEnd returns the log by which whole runs are compared.
 * The tests that begin several battles load them one after another into the same world, so a fight
 * must be played out before the next is begun.
 */
using Game;
using GameEnum;
using Network;
using static Game.AttachEffect.AttachEffectType;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle;

/// <summary>Whole battles played turn by turn as the battle scene drives them, both sides commanded by the AI.</summary>
public sealed class BattleWalkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's world.
    /// </summary>
    readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Two allies meet a wave of two enemies and then a wave of one. The data is built afresh on
    /// each call, so no battle starts from objects that another has played with.
    /// </summary>
    static QuestStartInfo StartResult()
    {
        var guard = Skill(BattleTargetGroup.USER, Effect(DEF_UP, 20, turn: 2));
        guard.coolDown = 3;
        var venom = Skill(BattleTargetGroup.ENEMY, Effect(POISON, 30, turn: 3, probability: 70));
        venom.coolDown = 2;
        var start = new QuestStartInfo
        {
            stageId = "stage",
            token = "token",
            characters = [Card("Ann Reed", attack: 900, health: 4000, speed: 120, skills: [Skill(BattleTargetGroup.ENEMY, Effect(ATK, 100)), guard]),
                Card("Bea Moss", attack: 1100, health: 3000, speed: 90, attribute: GameEnum.Attribute.BLUE)],
            enemyWaves =
            [
                Wave(Card("Gloom", attack: 700, health: 900, speed: 80, skills: [Skill(BattleTargetGroup.ENEMY, Effect(ATK, 100)), venom]),
                    Card("Murk", attack: 800, health: 700, speed: 110, attribute: GameEnum.Attribute.GREEN)),
                Wave(Card("Dread", attack: 900, health: 1800, speed: 100)),
            ],
        };
        // As the start helpers number them: a character's index is its place, and each enemy has its base.
        foreach (var (ally, i) in start.characters.Select((ally, i) => (ally, i)))
            ally.index = i;
        // Numbering starts again in each wave: Gloom and Murk get 10 and 11, and Dread gets 10
        // again.
        foreach (var (enemy, i) in start.enemyWaves.SelectMany(wave => wave.enemies.Select((enemy, i) => (enemy, i))))
        {
            enemy.character.index = BattleDefine.PLAYER_INDEX_DISTANCE + i;
            enemy.characterBase = BattleCharacterBaseData.CreateFromCharacterData(enemy.character);
        }
        return start;
    }

    static BattleWaveData Wave(params BattleCharacterData[] enemies) =>
        new() { enemies = [.. enemies.Select((enemy, i) => new BattleWaveEnemyData { enemyId = enemy.name, character = enemy })] };

    /// <summary>A new battle from a start result, whose first turn seed comes from the seed given.</summary>
    Fight Begin(int seed)
    {
        var fixedData = BattleDataBuilder.Build(StartResult());
        // Seeded before the execute data is made and the wave opened, so that whatever these draw
        // follows from the seed.
        BattleRandom.InitState(seed);
        world.Load(fixedData, new BattleExecuteData(fixedData));
        return new Fight(world).OpenWave();
    }

    /// <summary>
    /// The callback is handed on to Play; the limit of 500 turns makes a battle that never ends
    /// fail instead of hanging the test.
    /// </summary>
    static string PlayToEnd(Fight fight, Action<int>? afterTurn = null)
    {
        Assert.True(fight.Play(500, afterTurn).Over, "The battle did not end.");
        return fight.Log;
    }

    [Fact]
    public void ABattleIsPlayedToItsEndAndTheSameSeedPlaysItAgain()
    {
        var fight = Begin(7);
        // Allies come first, then the enemies of the current wave only; Dread is not on the field
        // yet.
        Assert.Equal([0, 1, 10, 11], world.Execute.characters!.Select(character => character.index));
        Assert.All(world.Execute.characters!, character => Assert.Equal(character.totalHealth, character.currentHp));

        var log = PlayToEnd(fight);

        // The battle ended in the second wave, index 1, with an ally standing and no enemy: a win
        // that went through both waves.
        Assert.Equal((1, true, false), (world.Execute.currentWaveIndex, world.Execute.HasAliveAlly(0), world.Execute.HasAliveEnemy(0)));
        Assert.Equal(log, PlayToEnd(Begin(7)));
        // Another seed must give another log, or the equality above would also hold for a battle
        // that ignored its seed.
        Assert.NotEqual(log, PlayToEnd(Begin(8)));
    }

    [Fact]
    public void ABattleSavedInTheMiddleOfAWaveGoesOnFromBothFilesAsItWouldHave()
    {
        var fight = Begin(11);
        Assert.True(world.Info.SaveFixedData());
        // The execute data is saved after each turn, so the last save is the one after turn 3.
        fight.Play(3, _ => Assert.True(world.Info.SaveExecuteData()));
        var played = fight.Log.Length;
        // Loaded before the first fight goes on, and kept aside while that fight plays to its end
        // as the yardstick.
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var fixedData, out var executeData));
        Assert.Equal(3, executeData!.turnCount);
        // The log holds the whole fight, so the part written before the save is cut off.
        var remaining = PlayToEnd(fight)[played..];

        world.Load(fixedData!, executeData);

        // OpenWave is not called: the wave was opened before the save, and its opening skills
        // would run twice. Nor is the random state set again, so the match has to come from the
        // saved data.
        Assert.Equal(remaining, PlayToEnd(new Fight(world)));
    }

    [Fact]
    public void BuffsOutlastTheWaveAndDebuffsAndAilmentsDoNot()
    {
        Begin(3);
        var ann = world[0];
        // The sign makes the difference: 20 on ATK_UP is a buff, and -20 on DEF_UP a debuff. No
        // turn is played, so only the end of the wave can remove them.
        Attach(ann, ATK_UP, 20);
        Attach(ann, DEF_UP, -20);
        Attach(ann, POISON, 10);

        world.Skills.FinalizeWave(world.Execute.characters);

        Assert.Equal([ATK_UP], ann.attachEffects.Select(effect => effect.sourceType));
    }
}
