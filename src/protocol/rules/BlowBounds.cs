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

    public int Of(SettingsMasterInfo? settings) => settings.GetInt(Key, Default);
}

/// <summary>One skill as a fighter holds it: the effects of each of its levels.</summary>
public sealed record HeldSkill(IReadOnlyList<IReadOnlyList<SkillEffectDetailResponseData>> Levels);

/// <summary>A fighter as a battle's start sends it: the attack of each parameter set (the main card first) and its skills.</summary>
public sealed record Fighter(IReadOnlyList<int> Attacks, IReadOnlyList<HeldSkill> Skills);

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
    /// <summary>How many effects an attack rate that counts states can count at most: one of each kind of effect, of each sign.</summary>
    static readonly int CountedEffects = 2 * Enum.GetValues<SkillEffectEffectType>().Length;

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

    static readonly SkillEffectEffectType[] Heals =
    [
        SkillEffectEffectType.HEAL, SkillEffectEffectType.AUTO_RECOVERY, SkillEffectEffectType.RESURRECTION, SkillEffectEffectType.HP_UP,
    ];

    /// <summary>
    /// The largest damage that one counted attack of the fighter can have on one target: its strongest attack effect, as many times
    /// as one level of a skill holds attack effects. <paramref name="side"/> are the skills that may be in force on it and its
    /// targets (a battle's every skill, of either side), whose raises all help it; 0 for a fighter without an attack.
    /// </summary>
    public static long Blow(Fighter fighter, IReadOnlyList<HeldSkill> side, IReadOnlyList<Target> targets, bool byEnemy, SettingsMasterInfo? settings)
    {
        var attacks = fighter.Skills.SelectMany(skill => skill.Levels)
            .Select(level => level.Where(effect => effect.effect_type == SkillEffectEffectType.ATK).ToList()).ToList();
        int hits = attacks.Count == 0 ? 0 : attacks.Max(level => level.Count);
        if (hits == 0)
            return 0;
        var strongest = attacks.SelectMany(level => level).ToList();
        double skillValue = Math.Max(0, strongest.Max(effect => effect.value));
        double baseDamage = Math.Max(0, strongest.Max(effect => effect.value2));

        // Raises of attack add up on each set's own attack, a rated one on every set, a fixed one on the main set.
        double rated = Strongest(side, AttackRaises, effect => effect.value_type == SkillEffectValueType.RATED_VALUE ? effect.value : 0);
        double fixedRaise = Strongest(side, AttackRaises, effect => effect.value_type == SkillEffectValueType.FIXED_VALUE ? effect.value : 0);
        double fluctuation = BattleTunable.AdvantageDamage.Of(settings) / 100.0;
        double weapon = !byEnemy && targets.Any(target => target.HasWeakWeapon) ? 1 + BattleTunable.WeakWeapon.Of(settings) / 100.0 : 1;
        double value = 0;
        for (int set = 0; set < fighter.Attacks.Count; set++)
        {
            double attack = Math.Max(0, fighter.Attacks[set]) * (1 + rated / 100) + (set == 0 ? fixedRaise : 0);
            value += Math.Ceiling(attack * (1 + fluctuation) * weapon) + 1;
        }

        // The lowest defence, lowered by every debuff of defence, which may take it below nought; none where the side ignores it.
        double ratedDown = Strongest(side, [SkillEffectEffectType.DEF_UP], effect => effect.value_type == SkillEffectValueType.RATED_VALUE ? -effect.value : 0);
        double fixedDown = Strongest(side, [SkillEffectEffectType.DEF_UP], effect => effect.value_type == SkillEffectValueType.FIXED_VALUE ? -effect.value : 0);
        double lowest = targets.Count == 0 ? 0 : targets.Min(target => target.Defense * (1 - ratedDown / 100) - fixedDown);
        // A confused fighter strikes its own side, whose defence may be any.
        if (Holds(side, SkillEffectEffectType.DEF_IGNORE) || Holds(side, SkillEffectEffectType.CONFUSION))
            lowest = Math.Min(0, lowest);
        double defence = BattleTunable.DefenseCoefficient.Of(settings) / 100.0 * lowest;
        // A critical hit lowers a defence above nought by its share, rounded up.
        if (defence > 0)
            defence = defence * (1 - BattleTunable.CriticalDefenseDown.Of(settings) / 100.0) - 1;
        double baseAttack = Math.Ceiling(BattleTunable.AttackCoefficient.Of(settings) / 100.0 * value - defence) + BattleTunable.DamageRange.Of(settings);

        double skill = Math.Ceiling(skillValue * StateRate(side) / 100 * AttackUpRate(side) / 100);
        // A moon defence lowered below nought makes the attribute's attacks deal more.
        double moon = 1 + Strongest(side, MoonDefences, effect => -effect.value) / 100;
        double hit = Math.Ceiling(moon * (baseDamage + Math.Max(1, baseAttack) * (skill / 100)));
        hit += Math.Ceiling(BattleTunable.CriticalDamageUp.Of(settings) * hit / 100);
        return Saturate(Math.Ceiling((hits * hit + 8) * 1.001));
    }

    /// <summary>The most attack effects that one level of the fighters' skills holds: what one counted attack may sum.</summary>
    public static int Hits(IEnumerable<Fighter> fighters) => fighters.SelectMany(fighter => fighter.Skills).SelectMany(skill => skill.Levels)
        .Select(level => level.Count(effect => effect.effect_type == SkillEffectEffectType.ATK)).DefaultIfEmpty(0).Max();

    /// <summary>The most poison that the side's skills can make the targets lose in one turn, a tick of each poison at once.</summary>
    public static long PoisonPerTurn(IReadOnlyList<HeldSkill> side, IReadOnlyList<Target> targets)
    {
        long most = targets.Count == 0 ? 0 : targets.Max(target => (long)Math.Max(0, target.Health));
        return Saturate(Strongest(side, [SkillEffectEffectType.POISON], effect => Amount(effect, most)));
    }

    /// <summary>The most health that the targets' own skills can give back to them in one turn: every heal of theirs on each of them.</summary>
    public static long HealPerTurn(IEnumerable<IReadOnlyList<HeldSkill>> targetSkills, IReadOnlyList<Target> targets)
    {
        long most = targets.Count == 0 ? 0 : targets.Max(target => (long)Math.Max(0, target.Health));
        return Saturate(targetSkills.Sum(skills => Strongest(skills, Heals, effect => Amount(effect, most))) * targets.Count);
    }

    /// <summary>Whether the side's skills can confuse, which turns a target's own attacks on its side.</summary>
    public static bool Confuses(IReadOnlyList<HeldSkill> side) => Holds(side, SkillEffectEffectType.CONFUSION);

    static bool Holds(IReadOnlyList<HeldSkill> side, SkillEffectEffectType kind) =>
        side.SelectMany(skill => skill.Levels).SelectMany(level => level).Any(effect => effect.effect_type == kind);

    static double Amount(SkillEffectDetailResponseData effect, long health) =>
        effect.value_type == SkillEffectValueType.RATED_VALUE ? Math.Ceiling(Math.Abs((double)effect.value) * health / 100) : Math.Abs((double)effect.value);

    // The sum over the skills of what the strongest level of each gives; only what raises counts, so the lesser effects are 0.
    static double Strongest(IReadOnlyList<HeldSkill> skills, SkillEffectEffectType[] kinds, Func<SkillEffectDetailResponseData, double> amount) =>
        skills.Sum(skill => skill.Levels.Select(level => level.Where(effect => kinds.Contains(effect.effect_type)).Sum(effect => Math.Max(0, amount(effect))))
            .DefaultIfEmpty(0).Max());

    // The rates of the attacks that pay health and of those that follow the holder's health: each is held at its cap, 100 without one.
    static double AttackUpRate(IReadOnlyList<HeldSkill> side)
    {
        var effects = side.SelectMany(skill => skill.Levels).SelectMany(level => level).Where(effect => effect.value > 0).ToList();
        double Capped(params SkillEffectEffectType[] kinds) =>
            effects.Where(effect => kinds.Contains(effect.effect_type)).Select(effect => (double)effect.value_cap).Append(100).Max();
        return Capped(SkillEffectEffectType.ATK_UP_BY_SELF_ATTACK_MAX, SkillEffectEffectType.ATK_UP_BY_SELF_ATTACK_CURRENT)
            * Capped(SkillEffectEffectType.ATK_UP_CURRENT_HP_HIGH, SkillEffectEffectType.ATK_UP_CURRENT_HP_LOW) / 100;
    }

    // The rate of the attacks that count states on the attacker or its target: raised once for each state counted, up to its cap.
    // The capped ones come first, as the uncapped ones raise whatever rate those leave.
    static double StateRate(IReadOnlyList<HeldSkill> side)
    {
        double rate = 100;
        foreach (var effect in side.SelectMany(skill => skill.Levels).SelectMany(level => level)
            .Where(effect => effect.effect_type == SkillEffectEffectType.ATK_UP_BY_STATE_ABNORMAL && effect.value > 0)
            .OrderBy(effect => effect.value_cap > 0 ? 0 : 1))
        {
            int counted = effect.target_skill_effect_type <= SkillTargetSkillEffectType.STATE_ABNORMAL ? 5 : CountedEffects;
            rate = effect.value_cap > 0
                ? Math.Max(rate, effect.value_cap + 100.0)
                : rate * Math.Pow(1 + effect.value / 100.0, counted);
        }
        return rate;
    }

    static long Saturate(double value) => value >= long.MaxValue ? long.MaxValue : (long)Math.Max(0, value);
}
