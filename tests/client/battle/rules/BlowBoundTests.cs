using CsCheck;
using Game;
using Game.AttachEffect;
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;
using static Lumivane.Client.Tests.Battle.BattleWorld;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Client.Tests.Battle;

/// <summary>
/// The services bound a battle's end by the largest blow that its party could deal (<see cref="BlowBounds"/>); the battle's own rules
/// must never pass it, or an honest end would be refused.
/// </summary>
public sealed class BlowBoundTests : IDisposable
{
    // The kinds of effect that a skill of the master tables can name.
    static readonly AttachEffectType[] Types =
        [.. Enum.GetValues<AttachEffectType>().Where(type => Enum.TryParse<SkillEffectEffectType>(type.ToString(), out _))];

    // The kinds that the shipped skills use, with which a third of the battles are made, to see that the bound stays close for them.
    static readonly AttachEffectType[] Shipped =
    [
        AttachEffectType.ATK, AttachEffectType.ATK_UP, AttachEffectType.DEF_UP, AttachEffectType.HEAL, AttachEffectType.HP_UP,
        AttachEffectType.SPD_UP, AttachEffectType.POISON, AttachEffectType.SLEEP, AttachEffectType.PARALYS, AttachEffectType.DARKNESS,
    ];

    readonly BattleWorld world = new();

    public BlowBoundTests() => ZunaDataManager.ClearBattleResumeData();

    public void Dispose() => world.Dispose();

    [Fact]
    public void No_blow_of_a_random_battle_passes_the_bound_of_its_party()
    {
        var closest = 0.0;
        Gen.Int.Sample(seed =>
        {
            if (Fought(seed) is { } share)
                closest = Math.Max(closest, share);
        }, iter: 600, threads: 1);
        // With the shipped kinds of skill the bound is not so loose that it says nothing: some battle comes to a quarter of it.
        Assert.True(closest > 0.25, $"the closest blow came to {closest:P0} of its bound");
    }

    // Battles that the sampling above once met and that failed: an enemy's active attack that stays for good, cast again and again on
    // the party, whose members each strike themselves with every one that they hold; and an enemy whose health a raise took far past
    // what the start sent, which the turns that its wave needs are counted from.
    [Theory]
    [InlineData(198345)]
    [InlineData(79209)]
    public void A_battle_once_found_past_its_bound_stays_within_it(int seed) => Fought(seed);

    // Plays the battle of a seed against its bound; with the shipped kinds of skill, the share of the bound that its largest blow came to.
    double? Fought(int seed)
    {
        var rng = new Rng(seed);
        var types = rng.Range(0, 3) == 0 ? Shipped : Types;
        var party = Cards(rng, types, 1 + rng.Range(0, 4), enemy: false).ToList();
        var waves = Enumerable.Range(0, 1 + rng.Range(0, 3)).Select(_ => Cards(rng, types, 1 + rng.Range(0, 4), enemy: true).ToList()).ToList();
        var fixedData = Setup(party, [.. waves]);
        fixedData.situation.battleType = (BattleType)rng.Range(0, 6);
        var enemies = waves.SelectMany(wave => wave).ToList();
        var all = party.Concat(enemies).SelectMany(Skills).ToList();
        var targets = enemies.Select(enemy => new Target(enemy.mainParameter.health, enemy.mainParameter.defense, enemy.weaponCoefficients is { Count: > 0 })).ToList();
        // As the services work it out: a keeper who can be made to strike her own side strikes an ally at the ally's defence.
        var struck = BlowBounds.StrikesOwnSide(all) ? [.. targets, .. party.Select(card => new Target(card.mainParameter.health, card.mainParameter.defense, false))] : targets;
        var casts = BattleTunable.TurnLimit.Default;
        var bound = party.Max(card => BlowBounds.Blow(Fighter(card), all, struck, byEnemy: false, null, waves.Count, casts));
        var foeBound = BlowBounds.StrikesOwnSide(all) ? enemies.Max(enemy => BlowBounds.Blow(Fighter(enemy), all, targets, byEnemy: true, null, waves.Count, casts)) : 0;
        var poison = BlowBounds.PoisonPerTurn(all, targets);

        // The health that the start sent, as the services count it: the battle raises its cards' own health as it goes.
        var sent = enemies.ToDictionary<BattleCharacterData, BattleCharacterData, long>(enemy => enemy, enemy => (long)enemy.mainParameter.health, ReferenceEqualityComparer.Instance);
        world.Load(fixedData, new BattleExecuteData(fixedData) { turnSeed = seed });
        var turnsIn = new int[waves.Count + 1];
        var at = 0;
        var fight = new Fight(world) { Logs = false };
        fight.OpenWave().Play(turnLimit: 80, afterTurn: _ =>
        {
            turnsIn[at]++;
            at = world.Execute.currentWaveIndex;
        });
        var largest = world.Execute.userPlayingInfo.damageMax;
        Assert.True(largest <= bound, $"seed {seed}: a blow of {largest} against a bound of {bound}");
        // Each wave took no fewer turns than its fallen enemies' health needs with every turn at its most.
        for (var wave = 0; wave <= Math.Min(at, waves.Count - 1); wave++)
        {
            var fallen = wave < at ? waves[wave] : [.. world.Execute.characters!.Where(one => one.index >= 10 && one.isDie).Select(one => waves[wave][one.index - 10])];
            long needed = BlowBounds.PaysHealth(all) ? fallen.Count : fallen.Sum(enemy => sent[enemy]);
            var most = Math.Max(bound, foeBound);
            long perTurn = most > (long.MaxValue - poison) / waves[wave].Count ? long.MaxValue : waves[wave].Count * most + poison;
            Assert.True(needed == 0 || turnsIn[wave] >= needed / perTurn + (needed % perTurn > 0 ? 1 : 0), $"seed {seed}: wave {wave} fell in {turnsIn[wave]} turns, needing {needed} at {perTurn} a turn");
        }
        Assert.Empty(world.Engine.TakeErrors());
        return types == Shipped ? (double)largest / bound : null;
    }

    [Fact]
    public void A_raise_of_attack_counts_as_often_as_it_can_stand_on_its_holder()
    {
        var buff = Skill(BattleTargetGroup.USER, Effect(AttachEffectType.ATK_UP, 100, turn: -1, valueType: SkillEffectValueType.RATED_VALUE));
        var strike = Skill(BattleTargetGroup.ENEMY, Effect(AttachEffectType.ATK, 100));
        var card = Card("holder", skills: [buff, strike]);
        world.Start([card], [Card("post", defense: 0, health: 1_000_000)]);
        var holder = new Fighter([1000], [.. Skills(card)]);
        long Bound(int casts) => BlowBounds.Blow(holder, holder.Skills, [new Target(1_000_000, 0, false)], byEnemy: false, null, casts: casts);
        int Act(int skill, int target)
        {
            var field = world.Execute.characters!.Where(character => character.isAlive).ToList();
            world.Skills.ExecuteSkill(world[0], world[0].skills[skill], target);
            var results = world.Skills.AttackTurn(world[0], field, []);
            world.Skills.FinalizeTurn(world[0], field);
            return results.Where(result => result.Key.index == 10).Sum(result => result.Value.sumOfAttackedDamage);
        }

        // A permanent raise meets no earlier one when it is cast again, so five castings raise the attack five times over: more than
        // a bound that counts each skill once allows, and within one that counts every casting that a battle can hold.
        for (int cast = 0; cast < 5; cast++)
            Act(0, 0);
        Assert.Equal(5, world[0].attachEffects.Count(effect => effect is AtkUp));
        var blow = Act(1, 10);
        Assert.True(blow > Bound(1), $"a blow of {blow} against {Bound(1)}");
        Assert.True(blow <= Bound(BattleTunable.TurnLimit.Default), $"a blow of {blow} against {Bound(BattleTunable.TurnLimit.Default)}");
    }

    [Fact]
    public void A_raise_cast_again_with_one_turn_left_stands_beside_it_only_until_its_holders_turn_ends()
    {
        var buff = Skill(BattleTargetGroup.USER, Effect(AttachEffectType.ATK_UP, 100, turn: 1, valueType: SkillEffectValueType.RATED_VALUE));
        world.Start([Card("holder", skills: [buff])], [Card("post")]);
        var field = world.Execute.characters!.ToList();
        void Cast()
        {
            world.Skills.ExecuteSkill(world[0], world[0].skills[0], 0);
            world.Skills.AttackTurn(world[0], field, []);
        }

        Cast();
        world.Skills.FinalizeTurn(world[0], field);
        // Cast on herself, the raise outlasts her own turn's end by one turn; cast again in her next turn, the one with a turn left is
        // spared, as the rules have it, but ends with that turn, before she strikes again: no blow of hers carries the raise twice,
        // so a bound that counts it once holds.
        Cast();
        Assert.Equal(2, world[0].attachEffects.Count(effect => effect is AtkUp && !effect.destroyed));
        world.Skills.FinalizeTurn(world[0], field);
        Assert.Equal(1, world[0].attachEffects.Count(effect => effect is AtkUp && !effect.destroyed));
    }

    static Fighter Fighter(BattleCharacterData card) =>
        new([card.mainParameter.attack, .. (card.subParameters ?? []).Select(sub => sub.attack)], [.. Skills(card)],
            card.mainParameter.health + (card.subParameters ?? []).Sum(sub => (long)sub.health));

    static IEnumerable<HeldSkill> Skills(BattleCharacterData card) =>
        (card.skills ?? []).Concat(card.passiveSkills ?? []).Concat(card.leaderSkills ?? [])
            .Concat((card.chargeSkillHolder.chargeSkills ?? []).Select(charge => charge.skillData))
            .Select(skill => new HeldSkill([(IReadOnlyList<SkillEffectDetailResponseData>)[.. (skill.effects ?? []).Select(Detail)]],
                Lasting: skill.type is BattleSkillType.PASSIVE or BattleSkillType.LEADER));

    static SkillEffectDetailResponseData Detail(BattleCharacterSkillEffectData effect) => new()
    {
        effect_type = Enum.Parse<SkillEffectEffectType>(effect.type), value = effect.value, value2 = effect.value2, value_type = effect.valueType,
        value_cap = effect.valueCap, value_cap_type = effect.valueCapType, turn = effect.turn, target_skill_effect_type = effect.targetSkillEffectCondition,
    };

    // Cards as a start sends them: an enemy is weak to a weapon by the battle's own share or not at all, and nobody's moon defences
    // are sent, so they start at nought.
    static IEnumerable<BattleCharacterData> Cards(Rng rng, AttachEffectType[] types, int size, bool enemy)
    {
        for (var i = 0; i < size; i++)
        {
            var card = Card($"c{i}", attack: rng.Range(200, 3000), defense: rng.Range(0, 1000), health: rng.Range(1, 4000),
                speed: rng.Range(1, 300), dexterity: rng.Range(0, 200), evasion: rng.Range(0, 100), attribute: (Attribute)rng.Range(0, 7),
                critical: rng.Range(0, 101),
                skills: [Skill(BattleTargetGroup.ENEMY, Effect(AttachEffectType.ATK, 100)), .. Enumerable.Range(0, rng.Range(0, 4)).Select(_ => RandomSkill(rng, types, BattleSkillType.ACTIVE))]);
            card.weaponType = (WeaponType)rng.Range(0, 6);
            card.subParameters = enemy ? [] : [.. Enumerable.Range(0, rng.Range(0, 3)).Select(_ => new BattleCharacterParameterData
            {
                attribute = (Attribute)rng.Range(0, 7), weapon = (WeaponType)rng.Range(0, 6), health = rng.Range(0, 1000),
                attack = rng.Range(0, 1000), defense = rng.Range(0, 500), speed = rng.Range(0, 100),
            })];
            card.weaponCoefficients = enemy && rng.Range(0, 2) == 0
                ? [new() { type = (WeaponType)rng.Range(0, 6), value = BattleDefine.BattleParameter.WEAK_WEAPON_COEFFICIENT }]
                : null;
            card.passiveSkills = [.. Enumerable.Range(0, rng.Range(0, 2)).Select(_ => RandomSkill(rng, types, BattleSkillType.PASSIVE))];
            card.leaderSkills = [.. Enumerable.Range(0, rng.Range(0, 2)).Select(_ => RandomSkill(rng, types, BattleSkillType.LEADER))];
            if (rng.Range(0, 3) == 0)
                card.chargeSkillHolder.chargeSkills = [new() { skillData = RandomSkill(rng, types, BattleSkillType.ACTIVE), chargeLimit = rng.Range(0, 4), useLimit = rng.Range(0, 3) }];
            yield return card;
        }
    }

    // A skill with an attack aims at the other side, as every attack of the master tables does.
    static BattleCharacterSkillData RandomSkill(Rng rng, AttachEffectType[] types, BattleSkillType type)
    {
        var effects = Enumerable.Range(0, 1 + rng.Range(0, 3)).Select(_ => RandomEffect(rng, types)).ToArray();
        var target = effects.Any(effect => effect.type == nameof(AttachEffectType.ATK)) ? BattleTargetGroup.ENEMY : (BattleTargetGroup)rng.Range(0, 4);
        var skill = Skill(target, effects);
        skill.type = type;
        skill.coolDown = rng.Range(0, 4);
        return skill;
    }
}
