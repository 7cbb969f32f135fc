/*
 * Plays a thousand generated battles of two waves through BattleFlow, to find rules that throw or
 * push health out of bounds. Party, RandomSkill and RandomEffect build the fighters from one Rng
 * with a fixed seed, while BattleRandom is seeded with the battle's number, so a failing battle
 * comes back on the next run. As they share that Rng, one draw added or moved changes what is
 * generated after it.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle;

public sealed class BattleStressTests
{
    static readonly AttachEffectType[] Kinds = [.. Enum.GetValues<AttachEffectType>().Where(type => type != AttachEffectType.Unknown)];

    [Fact]
    public void ThousandsOfRandomBattlesEndWithoutFaultAndWithHealthInItsBounds()
    {
        var maker = new Rng(2026);
        using var world = new BattleWorld();
        for (var battle = 0; battle < 1000; battle++)
        {
            BattleRandom.InitState(battle);
            var fixedData = Setup(Party(maker, "ally", maker.Range(1, 5)), Party(maker, "wave1-", maker.Range(1, 5)), Party(maker, "wave2-", maker.Range(1, 5)));
            world.Load(fixedData, new BattleExecuteData(fixedData));
            var flow = new BattleFlow(world, saves: false, writesLog: false).StartWave();

            // A battle still undecided after 60 turns is left there without failing; the checks
            // are made after each turn.
            for (var turn = 0; turn < 60 && !flow.isOver; turn++)
            {
                flow.PlayTurn();
                foreach (var character in world.Execute.waveCharacters!)
                    Assert.InRange(character.currentHp, 0, character.totalHealth);
            }
        }
    }

    /// <summary>
    /// Names are the prefix and the place, such as ally0 and ally1. Range leaves out its upper
    /// bound, as the index into Kinds needs, so a card gets one to three skills.
    /// </summary>
    static List<BattleCharacterData> Party(Rng maker, string name, int size) =>
    [
        .. Enumerable.Range(0, size).Select(i => Card(name + i, attack: maker.Range(100, 2000), defense: maker.Range(50, 800), health: maker.Range(200, 5000),
            speed: maker.Range(20, 200), dexterity: maker.Range(50, 150), evasion: maker.Range(0, 30), attribute: (GameEnum.Attribute)maker.Range(0, 7),
            critical: maker.Range(0, 30), skills: [.. Enumerable.Range(0, maker.Range(1, 4)).Select(_ => RandomSkill(maker))])),
    ];

    static BattleCharacterSkillData RandomSkill(Rng maker)
    {
        var skill = Skill((BattleTargetGroup)maker.Range(1, 4), [.. Enumerable.Range(0, maker.Range(1, 4)).Select(_ => RandomEffect(maker))]);
        skill.coolDown = maker.Range(0, 4);
        return skill;
    }

    /// <summary>
    /// Values may be negative, from -60 to 149, so a kind is tried in both directions. The main
    /// flag is set for three draws of four: 1, 2 and 3, but not 0.
    /// </summary>
    static BattleCharacterSkillEffectData RandomEffect(Rng maker)
    {
        var effect = Effect(Kinds[maker.Range(0, Kinds.Length)], maker.Range(-60, 150), (BattleTargetType)maker.Range(1, 9), main: maker.Range(0, 4) > 0,
            turn: maker.Range(-1, 4), probability: maker.Range(30, 101), useCount: maker.Range(-1, 3), rank: maker.Range(1, 4),
            valueType: (SkillEffectValueType)maker.Range(0, 2));
        effect.value2 = maker.Range(1, 50);
        effect.registerLimit = maker.Range(1, 3);
        effect.targetSkillEffectCondition = (SkillTargetSkillEffectType)maker.Range(0, 13);
        return effect;
    }
}
