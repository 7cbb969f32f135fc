using GameEnum;
using Network;
using Zuna.Api;

namespace Lumivane.Protocol;

/// <summary>A tunable of the battle's damage rules: the settings key that sets it and its value when the table has none.</summary>
public sealed record BattleTunable(string Key, int Default)
{
    public static readonly BattleTunable AttackCoefficient = new("battle.parameter.attack_coefficient", 100);
    public static readonly BattleTunable DefenseCoefficient = new("battle.parameter.defense_coefficient", 50);
    public static readonly BattleTunable CriticalDefenseDown = new("battle.parameter.critical_defense_down_percent", 0);
    public static readonly BattleTunable CriticalDamageUp = new("battle.parameter.critical_damage_up_percent", 50);
    public static readonly BattleTunable DamageRange = new("battle.parameter.damage_range", 5);
    public static readonly BattleTunable AdvantageDamage = new("battle.parameter.advantage_attribute.damage_fluctuation", 50);
    public static readonly BattleTunable DisadvantageDamage = new("battle.parameter.disadvantage_attribute.damage_fluctuation", 25);
    public static readonly BattleTunable WeakWeapon = new("battle.parameter.weak_weapon_coefficient", 50);

    /// <summary>The most turns that the rules let a battle last, the arena's limit; a quest has none of its own.</summary>
    public static readonly BattleTunable TurnLimit = new("arena.turn_limit", 140);

    public int Of(SettingsMasterInfo? settings) => settings.GetInt(Key, Default);
}

/// <summary>
/// One skill as a fighter holds it: the effects of each of its levels. A lasting one (a passive or leader skill) attaches its effects
/// at a wave's start for good, so that an attack effect of it strikes its holder in every action besides the action's own.
/// </summary>
public sealed record HeldSkill(IReadOnlyList<IReadOnlyList<SkillEffectDetailResponseData>> Levels, bool Lasting = false);

/// <summary>
/// A fighter as a battle's start sends it: the attack of each parameter set (the main card first), its skills, and its health, all
/// sets together, which an attack that pays health for its rate may pay.
/// </summary>
public sealed record Fighter(IReadOnlyList<int> Attacks, IReadOnlyList<HeldSkill> Skills, long Health = 0);

/// <summary>A fighter's target as the start sends it.</summary>
public sealed record Target(int Health, int Defense, bool HasWeakWeapon);

/// <summary>
/// The most that one side of a battle can deal, worked out with the battle's damage formula from what the start sent: every one of
/// its attacks a critical hit at the best attribute advantage, on a weak weapon where a target has one, against the lowest defence
/// that its debuffs can bring, with the spread at its top, and with every raise of attack that its skills hold in force at once.
/// The figures only ever err upwards, so that no honest battle passes them.
/// </summary>
public static class BlowBounds
{
    // The kinds of effect that carry no flag of a buff or a debuff, which an attack rate that counts buffs or debuffs never counts.
    static readonly SkillEffectEffectType[] Unflagged =
    [
        SkillEffectEffectType.ATK, SkillEffectEffectType.HEAL, SkillEffectEffectType.RESURRECTION, SkillEffectEffectType.ANTI_DAMAGE,
        SkillEffectEffectType.ANTI_WEAKENING, SkillEffectEffectType.CRITICAL_OR_MISS, SkillEffectEffectType.DEF_IGNORE,
        SkillEffectEffectType.CONFUSION, SkillEffectEffectType.DARKNESS, SkillEffectEffectType.PARALYS, SkillEffectEffectType.POISON,
        SkillEffectEffectType.SLEEP, SkillEffectEffectType.CONFUSION_RELEASE, SkillEffectEffectType.DARKNESS_RELEASE,
        SkillEffectEffectType.PARALYS_RELEASE, SkillEffectEffectType.POISON_RELEASE, SkillEffectEffectType.SLEEP_RELEASE,
        SkillEffectEffectType.STATUS_AILMENT_RELEASE, SkillEffectEffectType.STATUS_AILMENT_RELEASE_ALL, SkillEffectEffectType.WEAKENING_RELEASE,
        SkillEffectEffectType.WEAKENING_RELEASE_ALL, SkillEffectEffectType.WEAKENING_RELEASE_TARGET, SkillEffectEffectType.PARAMETER_UP_RELEASE,
        SkillEffectEffectType.PARAMETER_UP_RELEASE_ALL, SkillEffectEffectType.ATK_UP_BY_STATE_ABNORMAL,
    ];

    static readonly SkillEffectEffectType[] AttackRaises =
    [
        SkillEffectEffectType.ATK_UP, SkillEffectEffectType.RED_ATK_UP, SkillEffectEffectType.BLUE_ATK_UP, SkillEffectEffectType.GREEN_ATK_UP,
        SkillEffectEffectType.WHITE_ATK_UP, SkillEffectEffectType.BLACK_ATK_UP, SkillEffectEffectType.ULTIMA_ATK_UP,
    ];

    static readonly SkillEffectEffectType[] MoonDefences =
    [
        SkillEffectEffectType.RED_DEF_UP, SkillEffectEffectType.BLUE_DEF_UP, SkillEffectEffectType.GREEN_DEF_UP,
        SkillEffectEffectType.WHITE_DEF_UP, SkillEffectEffectType.BLACK_DEF_UP, SkillEffectEffectType.ULTIMA_DEF_UP,
    ];

    static readonly SkillEffectEffectType[] Guards =
    [
        SkillEffectEffectType.IMPREGNABLE, SkillEffectEffectType.PERFECT_IMPREGNABLE, SkillEffectEffectType.RED_IMPREGNABLE,
        SkillEffectEffectType.BLUE_IMPREGNABLE, SkillEffectEffectType.GREEN_IMPREGNABLE, SkillEffectEffectType.BLACK_IMPREGNABLE,
        SkillEffectEffectType.WHITE_IMPREGNABLE, SkillEffectEffectType.ULTIMA_IMPREGNABLE,
    ];

    static readonly SkillEffectEffectType[] Heals =
    [
        SkillEffectEffectType.HEAL, SkillEffectEffectType.AUTO_RECOVERY, SkillEffectEffectType.RESURRECTION, SkillEffectEffectType.HP_UP,
    ];

    /// <summary>
    /// The largest damage that one counted attack of the fighter can have on one target: its strongest attack effect, as many times
    /// as one level of its skills and the lasting skills hold attack effects. <paramref name="side"/> are the skills that may be in
    /// force on it and its targets (a battle's every skill, of either side), whose raises all help it; <paramref name="targets"/> are
    /// all whom it can strike, its own side too where it can be made to; a lasting skill of the enemies is cast again at each of the
    /// <paramref name="waves"/>, and an active one at most <paramref name="casts"/> times. 0 where nothing attacks: then it deals no
    /// blow.
    /// </summary>
    public static long Blow(Fighter fighter, IReadOnlyList<HeldSkill> side, IReadOnlyList<Target> targets, bool byEnemy, SettingsMasterInfo? settings, int waves = 1, int casts = 1)
    {
        var attacks = fighter.Skills.SelectMany(skill => skill.Levels)
            .Select(level => level.Where(effect => effect.effect_type == SkillEffectEffectType.ATK).ToList()).ToList();
        // The held attacks of the battle strike with the actor's attack too, on whoever holds them, its own side as well.
        var lasting = side.Select(skill => skill.Levels.Select(level => Held(skill, level).ToList()).MaxBy(level => level.Count) ?? [])
            .Where(level => level.Count > 0).ToList();
        int hits = (attacks.Count == 0 ? 0 : attacks.Max(level => level.Count)) + side.Sum(skill => HeldAttacks(skill, casts));
        if (hits == 0)
            return 0;
        // Signs may meet: a negative value at a negative rate on a defence above a hundred deals as much as its size.
        var strongest = attacks.Concat(lasting).SelectMany(level => level).ToList();
        double skillValue = strongest.Max(effect => Math.Abs((double)effect.value));
        double baseDamage = strongest.Max(effect => Math.Abs((double)effect.value2));

        // Raises of attack add up on each set's own attack, a rated one on every set, a fixed one on the main set.
        double rated = Strongest(side, AttackRaises, effect => effect.value_type == SkillEffectValueType.RATED_VALUE ? effect.value : 0, waves, casts);
        double fixedRaise = Strongest(side, AttackRaises, effect => effect.value_type == SkillEffectValueType.FIXED_VALUE ? effect.value : 0, waves, casts);
        double fluctuation = BattleTunable.AdvantageDamage.Of(settings) / 100.0;
        double weapon = !byEnemy && targets.Any(target => target.HasWeakWeapon) ? 1 + BattleTunable.WeakWeapon.Of(settings) / 100.0 : 1;
        double value = 0;
        for (int set = 0; set < fighter.Attacks.Count; set++)
        {
            double attack = Math.Max(0, fighter.Attacks[set]) * (1 + rated / 100) + (set == 0 ? fixedRaise : 0);
            value += Math.Ceiling(attack * (1 + fluctuation) * weapon) + 1;
        }

        // The lowest defence, lowered by every debuff of defence, which may take it below nought; none where the side ignores it.
        double ratedDown = Strongest(side, [SkillEffectEffectType.DEF_UP], effect => effect.value_type == SkillEffectValueType.RATED_VALUE ? -effect.value : 0, waves, casts);
        double fixedDown = Strongest(side, [SkillEffectEffectType.DEF_UP], effect => effect.value_type == SkillEffectValueType.FIXED_VALUE ? -effect.value : 0, waves, casts);
        double lowest = targets.Count == 0 ? 0 : targets.Min(target => target.Defense * (1 - ratedDown / 100) - fixedDown);
        if (Holds(side, SkillEffectEffectType.DEF_IGNORE))
            lowest = Math.Min(0, lowest);
        double defence = BattleTunable.DefenseCoefficient.Of(settings) / 100.0 * lowest;
        // A critical hit lowers a defence above nought by its share, rounded up.
        if (defence > 0)
            defence = defence * (1 - BattleTunable.CriticalDefenseDown.Of(settings) / 100.0) - 1;
        double baseAttack = Math.Ceiling(BattleTunable.AttackCoefficient.Of(settings) / 100.0 * value - defence) + BattleTunable.DamageRange.Of(settings);

        double skill = Math.Ceiling(skillValue * StateRate(side, waves, casts) / 100 * AttackUpRate(side, fighter.Health, fighter.Attacks.Count, waves, casts) / 100);
        // A moon defence lowered below nought deals more, and one raised past a hundred turns the sign of the damage.
        double moon = Math.Max(1 + Strongest(side, MoonDefences, effect => -effect.value, waves, casts) / 100,
            Strongest(side, MoonDefences, effect => effect.value, waves, casts) / 100 - 1);
        double hit = Math.Ceiling(moon * (baseDamage + Math.Max(1, baseAttack) * (skill / 100)));
        hit += Math.Ceiling(BattleTunable.CriticalDamageUp.Of(settings) * hit / 100);
        // A guard of a negative value adds its share of the hit instead of cutting it.
        hit += Math.Ceiling(hit * Strongest(side, Guards, effect => -effect.value, waves, casts) / 100);
        return Saturate(Math.Ceiling((hits * hit + 8) * 1.001));
    }

    /// <summary>
    /// The most attack effects that one counted attack of the fighters may sum on its target: those of one level of their skills, and
    /// those of every lasting skill of the battle (<paramref name="side"/>).
    /// </summary>
    public static int Hits(IEnumerable<Fighter> fighters, IReadOnlyList<HeldSkill> side, int casts = 1) =>
        fighters.SelectMany(fighter => fighter.Skills).SelectMany(skill => skill.Levels).Select(Attacks).DefaultIfEmpty(0).Max()
        + side.Sum(skill => HeldAttacks(skill, casts));

    static int Attacks(IReadOnlyList<SkillEffectDetailResponseData> level) => level.Count(effect => effect.effect_type == SkillEffectEffectType.ATK);

    // The attack effects of a level that stay on those they reach and strike them again in every action: all of a lasting skill's,
    // and the permanent ones of any other, which the side's target keeps as it kept the ones before.
    static IEnumerable<SkillEffectDetailResponseData> Held(HeldSkill skill, IReadOnlyList<SkillEffectDetailResponseData> level) =>
        level.Where(effect => effect.effect_type == SkillEffectEffectType.ATK && (skill.Lasting || effect.turn < 0));

    // How many held attacks a skill can leave standing on one fighter at once: a lasting one's once, and a permanent one of an active
    // skill once for every casting, as each casting adds one more.
    static int HeldAttacks(HeldSkill skill, int casts) => skill.Levels
        .Select(level => Held(skill, level).Sum(effect => skill.Lasting ? 1 : Times(skill, effect, 1, casts))).DefaultIfEmpty(0).Max();

    /// <summary>
    /// The most health that the skills can take from the targets in one turn besides blows: a tick of each poison at once, and each heal
    /// of a negative amount, which drains.
    /// </summary>
    public static long PoisonPerTurn(IReadOnlyList<HeldSkill> side, IReadOnlyList<Target> targets)
    {
        long most = targets.Count == 0 ? 0 : targets.Max(target => (long)Math.Max(0, target.Health));
        return Saturate(Strongest(side, [SkillEffectEffectType.POISON, .. Heals],
            effect => effect.effect_type == SkillEffectEffectType.POISON || effect.value < 0 ? Amount(effect, most) : 0));
    }

    /// <summary>Whether the skills can make a fighter pay health for attack, which leaves it at 1 health at the least.</summary>
    public static bool PaysHealth(IReadOnlyList<HeldSkill> skills) =>
        Holds(skills, SkillEffectEffectType.ATK_UP_BY_SELF_ATTACK_MAX) || Holds(skills, SkillEffectEffectType.ATK_UP_BY_SELF_ATTACK_CURRENT);

    /// <summary>The most health that the targets' own skills can give back to them in one turn: every heal of theirs on each of them.</summary>
    public static long HealPerTurn(IEnumerable<IReadOnlyList<HeldSkill>> targetSkills, IReadOnlyList<Target> targets)
    {
        long most = targets.Count == 0 ? 0 : targets.Max(target => (long)Math.Max(0, target.Health));
        return Saturate(targetSkills.Sum(skills => Strongest(skills, Heals, effect => effect.value > 0 ? Amount(effect, most) : 0)) * targets.Count);
    }

    /// <summary>
    /// Whether a fighter can strike its own side: confused, or acting while a lasting attack is held on its side, which strikes with
    /// the actor's attack.
    /// </summary>
    public static bool StrikesOwnSide(IReadOnlyList<HeldSkill> skills) => Holds(skills, SkillEffectEffectType.CONFUSION)
        || skills.Any(skill => skill.Levels.Any(level => Held(skill, level).Any()));

    static bool Holds(IReadOnlyList<HeldSkill> side, SkillEffectEffectType kind) => Effects(side).Any(effect => effect.effect_type == kind);

    static double Amount(SkillEffectDetailResponseData effect, long health) =>
        effect.value_type == SkillEffectValueType.RATED_VALUE ? Math.Ceiling(Math.Abs((double)effect.value) * health / 100) : Math.Abs((double)effect.value);

    // The sum over the skills of what the strongest level of each gives; only what raises counts, so the lesser effects are 0. An
    // effect cast again meets its earlier self and one of them ends (one with a turn left, spared by its holder's own casting, ends
    // with that turn, before she strikes again), but a permanent one meets none: each casting adds one more, at most
    // <paramref name="casts"/> of an active skill, and of a lasting one each of the <paramref name="waves"/> (whose enemies cast theirs).
    static double Strongest(
        IReadOnlyList<HeldSkill> skills, SkillEffectEffectType[] kinds, Func<SkillEffectDetailResponseData, double> amount, int waves = 1, int casts = 1) =>
        skills.Sum(skill => skill.Levels.Select(level => level.Where(effect => kinds.Contains(effect.effect_type))
            .Sum(effect => Times(skill, effect, waves, casts) * Math.Max(0, amount(effect)))).DefaultIfEmpty(0).Max());

    static int Times(HeldSkill skill, SkillEffectDetailResponseData effect, int waves, int casts) =>
        effect.turn >= 0 ? 1 : Math.Max(1, skill.Lasting ? waves : casts);

    // The size that the two rates of the holder's attack can reach, the one that pays health and the one that follows it: a capped
    // effect holds its rate within its cap or the rate before it, and an uncapped one adds its step, so neither passes the largest cap
    // (100 without) and every uncapped step together. Paying health steps by the health paid per value2; health that may be raised
    // (HP_UP) is paid up to what each parameter set can hold, the integers' end. A permanent effect adds its step at every casting.
    static double AttackUpRate(IReadOnlyList<HeldSkill> side, long health, int sets, int waves, int casts)
    {
        var effects = Cast(side).ToList();
        double Rate(SkillEffectEffectType[] kinds, Func<SkillEffectDetailResponseData, double> step)
        {
            var own = effects.Where(held => kinds.Contains(held.Effect.effect_type)).ToList();
            return own.Where(held => held.Effect.value_cap != 0).Select(held => Math.Abs((double)held.Effect.value_cap)).Append(100).Max()
                + own.Where(held => held.Effect.value_cap == 0).Sum(held => Times(held.Skill, held.Effect, waves, casts) * step(held.Effect));
        }
        double most = Holds(side, SkillEffectEffectType.HP_UP) ? Math.Max(1, sets) * (double)int.MaxValue : health;
        double paying = Rate([SkillEffectEffectType.ATK_UP_BY_SELF_ATTACK_MAX, SkillEffectEffectType.ATK_UP_BY_SELF_ATTACK_CURRENT], effect =>
            effect.value <= 0 || effect.value2 == 0 ? 0 : Math.Ceiling(Math.Max(0, most - 1) * 100.0 / Math.Abs(effect.value2)) + 1);
        double following = Rate([SkillEffectEffectType.ATK_UP_CURRENT_HP_HIGH, SkillEffectEffectType.ATK_UP_CURRENT_HP_LOW], effect => Math.Abs((double)effect.value) + 1);
        return paying * following / 100;
    }

    // The size of the rate of the attacks that count states on the attacker or its target: each effect multiplies it once for every
    // state that it counts (by its factor's size), and a capped one may also set it to its cap and a hundred. One kind of ailment
    // counts once, all five at most five times, and buffs or debuffs as many as can stand at once (Standing); any other kind counts
    // nothing.
    static double StateRate(IReadOnlyList<HeldSkill> side, int waves, int casts)
    {
        var effects = Cast(side).Where(held => held.Effect.effect_type == SkillEffectEffectType.ATK_UP_BY_STATE_ABNORMAL).ToList();
        double rate = effects.Where(held => held.Effect.value_cap != 0).Select(held => Math.Abs((double)held.Effect.value_cap) + 100).Append(100).Max();
        int standing = effects.Count == 0 ? 0 : Standing(side);
        foreach (var (held, effect) in effects)
        {
            int counted = effect.target_skill_effect_type switch
            {
                < SkillTargetSkillEffectType.STATE_ABNORMAL => 1,
                SkillTargetSkillEffectType.STATE_ABNORMAL => 5,
                SkillTargetSkillEffectType.BUFF or SkillTargetSkillEffectType.DEBUFF => standing,
                _ => 0,
            };
            // A permanent one stands again for every casting, and multiplies again.
            rate *= Math.Pow(Math.Max(1, Math.Abs(1 + effect.value / 100.0)), counted * Times(held, effect, waves, casts));
        }
        return rate;
    }

    // How many buffs or debuffs that are not permanent (the count leaves those out) can stand on one fighter at once: each comes of an
    // effect of the battle's skills, at most twice (one cast again with a turn left is spared by its holder's own casting).
    static int Standing(IReadOnlyList<HeldSkill> side) =>
        2 * side.Sum(skill => skill.Levels.Select(level => level.Count(effect => !Unflagged.Contains(effect.effect_type))).DefaultIfEmpty(0).Max());

    static IEnumerable<SkillEffectDetailResponseData> Effects(IReadOnlyList<HeldSkill> side) => side.SelectMany(skill => skill.Levels).SelectMany(level => level);

    static IEnumerable<(HeldSkill Skill, SkillEffectDetailResponseData Effect)> Cast(IReadOnlyList<HeldSkill> side) =>
        side.SelectMany(skill => skill.Levels.SelectMany(level => level).Select(effect => (skill, effect)));

    // Infinite, or what an infinity times nought leaves, is beyond any bound.
    static long Saturate(double value) => double.IsNaN(value) || value >= long.MaxValue ? long.MaxValue : (long)Math.Max(0, value);
}
