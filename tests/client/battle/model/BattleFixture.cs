/*
 * Builds the data of small battles for the tests that need no full world. Character makes one
 * fighter, Wave wraps fighters as enemies, and SetUp joins allies and waves into a complete
 * set-up. The indexes are assigned only in SetUp, which writes them into the objects it was given,
 * so a fighter object should stand in one place of one battle.
 */
using Game;
using GameEnum;

namespace Lumivane.Client.Tests.Battle;

/// <summary>Small battles built in code: characters without skills unless given, and waves of them.</summary>
static class BattleFixture
{
    public static BattleCharacterData Character(string name, int health = 1000, int speed = 10, GameEnum.Attribute attribute = GameEnum.Attribute.RED,
        int attack = 100, int defense = 50) => new()
        {
            name = name,
            mainParameter = new() { attribute = attribute, health = health, attack = attack, defense = defense, speed = speed },
            skills = [],
        };

    /// <summary>
    /// The enemy ids follow the position in the wave, e0, e1 and so on, and so repeat in a later
    /// wave.
    /// </summary>
    public static BattleWaveData Wave(params BattleCharacterData[] enemies) => new()
    {
        enemies = [.. enemies.Select((enemy, i) => new BattleWaveEnemyData { enemyId = "e" + i, character = enemy })],
    };

    /// <summary>A set-up whose every character has a base snapshot, as the builder gives it.</summary>
    public static BattleFixedData SetUp(BattleType type, BattleCharacterData[] allies, params BattleWaveData[] waves)
    {
        var fixedData = new BattleFixedData
        {
            stageId = "stage",
            token = "token",
            situation = new() { battleType = type },
            characters = [.. allies],
            waves = [.. waves],
        };
        // Allies are numbered from 0 before their snapshots are taken.
        foreach (var (ally, i) in allies.Select((ally, i) => (ally, i)))
            ally.index = i;
        fixedData.characterBases = [.. allies.Select(BattleCharacterBaseData.CreateFromCharacterData)];
        foreach (var wave in waves)
        {
            foreach (var (enemy, i) in wave.enemies.Select((enemy, i) => (enemy, i)))
            {
                // Numbering restarts with each wave, so the first enemy has index 10 every time.
                // The snapshot is taken once the index is set.
                enemy.character.index = BattleDefine.PLAYER_INDEX_DISTANCE + i;
                enemy.characterBase = BattleCharacterBaseData.CreateFromCharacterData(enemy.character);
            }
        }
        return fixedData;
    }
}
