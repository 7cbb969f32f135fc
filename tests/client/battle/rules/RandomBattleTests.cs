/*
 * Plays battles built from random seeds through Fight and checks what must hold whatever the cards
 * are: health stays in bounds, no error is reported, and a battle saved midway goes on exactly as
 * the unsaved one. One seed drives both the random set-up and the battle's turn seed, so a failing
 * seed rebuilds the same battle. Both tests load battle after battle into one world, which is why
 * they sample on a single thread. The saved battle is kept by ZunaDataManager outside the world
 * and has to be cleared separately.
 */
using CsCheck;
using Game;
using Game.AttachEffect;
using GameEnum;
using static Lumivane.Client.Tests.Battle.BattleWorld;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Client.Tests.Battle;

/// <summary>Battles between random parties with random skills, played by the AI on both sides.</summary>
public sealed class RandomBattleTests : IDisposable
{
    static readonly AttachEffectType[] Types = [.. Enum.GetValues<AttachEffectType>().Where(type => type != AttachEffectType.Unknown)];

    readonly BattleWorld world = new();

    /// <summary>
    /// A saved battle can outlive the test that wrote it, so each test starts by dropping whatever
    /// is there.
    /// </summary>
    public RandomBattleTests() => ZunaDataManager.ClearBattleResumeData();

    public void Dispose() => world.Dispose();

    BattleFixedData RandomSetUp(Rng rng)
    {
        // The added 1 keeps every party, and the list of enemy waves, from being empty.
        var fixedData = Setup(Party(rng, 1 + rng.Range(0, 4)), [.. Enumerable.Range(0, 1 + rng.Range(0, 3)).Select(_ => Party(rng, 1 + rng.Range(0, 4)))]);
        fixedData.situation.battleType = (BattleType)rng.Range(0, 6);
        return fixedData;
    }

    [Fact]
    public void RandomBattlesEndWithoutFaultAndWithHealthInBounds()
    {
        var (turns, decided) = (0, 0);
        // The lambda shares the world and the two counters without locking, so threads must stay
        // at 1.
        Gen.Int.Sample(seed =>
        {
            var fixedData = RandomSetUp(new Rng(seed));
            world.Load(fixedData, new BattleExecuteData(fixedData) { turnSeed = seed });
            // The check runs after every action and every turn end, so a health value that is out
            // of bounds for only part of a turn is caught too. The log is not read here and is
            // left off.
            var fight = new Fight(world) { Check = HealthInBounds, Logs = false }.OpenWave().Play(turnLimit: 100);
            turns += fight.Turns;
            decided += fight.Over ? 1 : 0;
            Assert.Empty(world.Engine.TakeErrors());
        }, iter: 2000, threads: 1);
        // Guards against a test that passes because little happens: more than half of the 2000
        // battles must come to an end within their 100 turns, and on average they must last over
        // 10 turns.
        Assert.True(decided > 1000 && turns > 20000, $"{decided} battles decided in {turns} turns");
    }

    [Fact]
    public void ARandomBattleSavedAtAnyTurnGoesOnAsItWould()
    {
        Gen.Select(Gen.Int, Gen.Int[1, 30]).Sample((seed, saveAfter) =>
        {
            var fixedData = RandomSetUp(new Rng(seed));
            world.Load(fixedData, new BattleExecuteData(fixedData) { turnSeed = seed });
            var whole = new Fight(world).OpenWave();
            // Stays -1 when the battle ends before the chosen turn or on it; there is then nothing
            // to resume and the sample is skipped.
            var saved = -1;
            whole.Play(turnLimit: 60, afterTurn: turns =>
            {
                if (turns != saveAfter || whole.Over)
                    return;
                Assert.True(world.Info.SaveFixedData() && world.Info.SaveExecuteData());
                world.Engine.Step();
                // Marks where the log stands after the saved turn, so that the rest of it holds
                // only what the resumed battle should write as well.
                saved = whole.Log.Length;
            });
            if (saved < 0)
                return;

            Assert.True(ZunaDataManager.LoadBattleResumeData(out var loadedFixed, out var loadedExecute));
            world.Load(loadedFixed!, loadedExecute!);
            // OpenWave is not called: the saved battle is past its opening, and the passive and
            // leader skills would be applied twice. The new Fight counts its turns from 0, so the
            // limit is what remains: saved after turn 20, it plays at most 40 more and stops at 60
            // like the whole battle.
            var resumed = new Fight(world).Play(turnLimit: 60 - saveAfter);
            Assert.Equal(whole.Log[saved..], resumed.Log);
            ZunaDataManager.ClearBattleResumeData();
        }, iter: 200, threads: 1);
    }

    static void HealthInBounds(BattleWorld world)
    {
        foreach (var character in world.Execute.characters!)
            Assert.InRange(character.currentHp, 0, character.totalHealth);
    }

    /// <summary>
    /// This is an iterator, so the draws for a card happen when the sequence is enumerated, not
    /// when Party is called. Enumerating it twice would draw different cards.
    /// </summary>
    static IEnumerable<BattleCharacterData> Party(Rng rng, int size)
    {
        for (var i = 0; i < size; i++)
        {
            // The first skill is always a plain attack on the enemy, because the skill at index 0
            // serves as the default attack; random skills only follow it.
            var card = Card($"c{i}", attack: rng.Range(200, 3000), defense: rng.Range(0, 1000), health: rng.Range(1, 4000),
                speed: rng.Range(0, 8) == 0 ? 0 : rng.Range(1, 300), dexterity: rng.Range(0, 200), evasion: rng.Range(0, 100),
                attribute: (Attribute)rng.Range(0, 7), critical: rng.Range(0, 101),
                skills: [Skill(BattleTargetGroup.ENEMY, Effect(AttachEffectType.ATK, 100)), .. Enumerable.Range(0, rng.Range(0, 4)).Select(_ => RandomSkill(rng, BattleSkillType.ACTIVE))]);
            card.weaponType = (WeaponType)rng.Range(0, 6);
            card.cardType = (CardType)rng.Range(0, 4);
            card.subParameters = [.. Enumerable.Range(0, rng.Range(0, 3)).Select(_ => new BattleCharacterParameterData
            {
                attribute = (Attribute)rng.Range(0, 7), weapon = (WeaponType)rng.Range(0, 6), health = rng.Range(0, 1000),
                attack = rng.Range(0, 1000), defense = rng.Range(0, 500), speed = rng.Range(0, 100),
            })];
            card.weaponCoefficients = rng.Range(0, 3) == 0 ? [new() { type = (WeaponType)rng.Range(0, 6), value = rng.Range(0f, 1f) }] : null;
            card.passiveSkills = [.. Enumerable.Range(0, rng.Range(0, 2)).Select(_ => RandomSkill(rng, BattleSkillType.PASSIVE))];
            card.leaderSkills = [.. Enumerable.Range(0, rng.Range(0, 2)).Select(_ => RandomSkill(rng, BattleSkillType.LEADER))];
            if (rng.Range(0, 3) == 0)
            {
                card.chargeSkillHolder.chargeSkills =
                [
                    new() { skillData = RandomSkill(rng, BattleSkillType.ACTIVE), chargeLimit = rng.Range(0, 4), useLimit = rng.Range(0, 3) },
                ];
            }
            var speciality = card.speciality;
            // Most resistances should be 0, or hardly any effect would land. The others run past
            // the limits: above 100 for resistances, and for the moon defences from negative,
            // through the block at 100, to values that heal.
            speciality.antiWeakeningProbability = rng.Range(0, 4) == 0 ? rng.Range(0, 120) : 0;
            speciality.antiStateProbability = rng.Range(0, 4) == 0 ? rng.Range(0, 120) : 0;
            speciality.redMoonDefense = rng.Range(0, 4) == 0 ? rng.Range(-50, 160) : 0;
            speciality.newMoonDefense = rng.Range(0, 4) == 0 ? rng.Range(-50, 160) : 0;
            yield return card;
        }
    }

    static BattleCharacterSkillData RandomSkill(Rng rng, BattleSkillType type)
    {
        // Target group and effects are drawn without regard to the skill type, so passive and
        // leader skills also get combinations such as attacks on the enemy.
        var skill = Skill((BattleTargetGroup)rng.Range(0, 4), [.. Enumerable.Range(0, 1 + rng.Range(0, 3)).Select(_ => RandomEffect(rng, Types))]);
        skill.type = type;
        skill.coolDown = rng.Range(0, 4);
        return skill;
    }
}
