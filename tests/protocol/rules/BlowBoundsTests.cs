using GameEnum;
using Zuna.Api;

namespace Lumivane.Protocol.Tests;

public sealed class BlowBoundsTests
{
    static SkillEffectDetailResponseData Effect(SkillEffectEffectType type, int value, SkillEffectValueType valueType = SkillEffectValueType.FIXED_VALUE) =>
        new() { effect_type = type, value = value, value_type = valueType };

    static HeldSkill Skill(params SkillEffectDetailResponseData[] effects) => new([effects]);

    static readonly HeldSkill Strike = Skill(Effect(SkillEffectEffectType.ATK, 100));

    // A main card of attack 1000 with a sub card's share of 100 against a defence of 300, at the tunables' defaults. The battle's
    // largest hit is then a critical one at the advantage with the spread at +5: (1500 + 150 - 150 + 5) * 1.5, rounded up, 2258.
    public static TheoryData<string, HeldSkill, HeldSkill?, bool, long> Cases => new()
    {
        // what, the fighter's skill, another skill of its side, a target with a weak weapon: the bound
        { "a plain strike", Strike, null, false, 2273 },
        // Each set gains 20% of its own attack: (1800 + 180 - 150 + 5) * 1.5 is 2753 at most.
        { "a rated raise of attack on the side", Strike, Skill(Effect(SkillEffectEffectType.ATK_UP, 20, SkillEffectValueType.RATED_VALUE)), false, 2768 },
        // A weak weapon adds half as much again: (2250 + 225 - 150 + 5) * 1.5 is 3495 at most.
        { "a target weak to weapons", Strike, null, true, 3512 },
        { "two strikes in one level, which one counted attack sums", Skill(Effect(SkillEffectEffectType.ATK, 100), Effect(SkillEffectEffectType.ATK, 100)), null, false, 4537 },
        { "defence ignored", Strike, Skill(Effect(SkillEffectEffectType.DEF_IGNORE, 0)), false, 2497 },
        { "no attack at all", Skill(Effect(SkillEffectEffectType.HEAL, 30)), null, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_largest_blow_is_the_damage_formula_at_its_most(string what, HeldSkill skill, HeldSkill? other, bool weak, long bound)
    {
        var fighter = new Fighter([1000, 100], [skill]);
        HeldSkill[] side = other == null ? [skill] : [skill, other];
        Assert.True(bound == BlowBounds.Blow(fighter, side, [new Target(5000, 300, weak)], byEnemy: false, null), what);
    }

    [Fact]
    public void Raises_of_one_skill_count_at_its_strongest_level_and_the_skills_add_up()
    {
        var levels = new HeldSkill([[Effect(SkillEffectEffectType.ATK_UP, 10, SkillEffectValueType.RATED_VALUE)], [Effect(SkillEffectEffectType.ATK_UP, 20, SkillEffectValueType.RATED_VALUE)]]);
        var other = Skill(Effect(SkillEffectEffectType.ATK_UP, 20, SkillEffectValueType.RATED_VALUE));
        var fighter = new Fighter([1000], [Strike]);
        var twice = BlowBounds.Blow(fighter, [Strike, levels, other], [new Target(1, 0, false)], false, null);
        var forty = BlowBounds.Blow(fighter, [Strike, Skill(Effect(SkillEffectEffectType.ATK_UP, 40, SkillEffectValueType.RATED_VALUE))], [new Target(1, 0, false)], false, null);
        Assert.Equal(forty, twice);
    }

    [Fact]
    public void Poison_and_heals_a_turn_are_each_effect_on_the_healthiest_target()
    {
        Target[] targets = [new(400, 0, false), new(1000, 0, false)];
        var poisons = new[] { Skill(Effect(SkillEffectEffectType.POISON, 10, SkillEffectValueType.RATED_VALUE)), Skill(Effect(SkillEffectEffectType.POISON, 7)) };
        Assert.Equal(107, BlowBounds.PoisonPerTurn(poisons, targets));
        Assert.Equal(2 * 150, BlowBounds.HealPerTurn([[Skill(Effect(SkillEffectEffectType.HEAL, 15, SkillEffectValueType.RATED_VALUE))], [Strike]], targets));
        Assert.Equal(0, BlowBounds.HealPerTurn([[Strike]], targets));
    }
}
