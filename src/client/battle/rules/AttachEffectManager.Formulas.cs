/*
 * Turns an attack into HP loss and works out the chance of other effects. ExecuteAttack runs the
 * whole path: _CalculateAttack rolls the hit and scales the value from _CalculateBaseAttackDamage,
 * _ExecuteDefense passes it through the target's effects, and the outcome is counted in
 * temp.result and dealt. CalculateProbability stands apart from that path and only returns a
 * percentage, without rolling. Missing arguments are mostly logged and answered with a neutral
 * value instead of an exception. The order of draws and of roundings is part of the result, so
 * moving a step changes the numbers.
 */
using Game.AttachEffect;
using GameEnum;
using static Game.AttachEffect.AttachEffectBase;
using Tunable = Game.BattleDefine.BattleParameter;

namespace Game;

// The attack of a plain hit from hit roll to HP, and the success chance and resistances of every other effect.
// Everything runs in single-precision float in the nesting written here, rounded up where the results become integers.
public static partial class AttachEffectManager
{
    /// <summary>One hit: the roll, the damage through the target's defences, counted in its result and dealt.</summary>
    public static void ExecuteAttack(AttachEffectTempData? temp, int skillValue, int baseDamageValue, int probability)
    {
        if (temp is null)
        {
            EngineLog.Error("temp == ");
            return;
        }
        // The defence hooks run before anything is counted, so the sum and the HP change both use
        // the damage that is left after them.
        var result = _ExecuteDefense(temp, _CalculateAttack(temp, skillValue, baseDamageValue, probability));
        var counts = temp.result;
        // Miss and critical exclude each other, but a block can come with either. A blocked
        // critical raises both attackCriticalHitCount and blockedCount, and attackNormalHitCount
        // grows only when none of the three holds.
        if (result.isMiss)
            counts.attackMissHitCount++;
        if (result.isCritical)
            counts.attackCriticalHitCount++;
        if (result.isBlocked)
            counts.blockedCount++;
        if (!result.isMiss && !result.isCritical && !result.isBlocked)
            counts.attackNormalHitCount++;
        // The value is negative when the target's resistance is above 100, so such a hit lowers
        // the sum.
        counts.sumOfAttackedDamage += result.defensedDamage;
        temp.targetCharacter.baseCharacter.Damage(result.defensedDamage);
    }

    /// <summary>The hit before the target's defence hooks. A miss still deals the near-miss share, and at least 1.</summary>
    public static AttackResult _CalculateAttack(AttachEffectTempData? temp, int skillValue, int baseDamageValue, int probability)
    {
        if (temp is null)
        {
            EngineLog.Error("temp == ");
            return new AttackResult();
        }
        var attacker = temp.runCharacter;
        var target = temp.targetCharacter;
        // The roll is made before the forced outcomes are looked at, so a hit that is certain
        // still uses its draw. With probability 90, dexterity 30 and evasion 40 the chance is 80
        // percent.
        var hit = BattleUtility.RandomCheck(probability + attacker.mainDexterity - target.mainEvasion, 100f);
        bool isCritical, isMiss;
        // This case outranks alwaysHit: an attacker that has both but cannot land a critical
        // misses.
        if (attacker.criticalOrMiss)
            (isCritical, isMiss) = (attacker.canCritical, !attacker.canCritical);
        else if (attacker.alwaysHit || hit)
            (isCritical, isMiss) = (attacker.canCritical, false);
        else
            (isCritical, isMiss) = (false, true);

        float c = _CalculateBaseAttackDamage(temp, isCritical);
        float r = isMiss ? Tunable.NEAR_MISS_DAMAGE_RATE : 100;
        // Turns the resistance into a factor: 0 gives 1, 50 gives 0.5, 100 gives 0 and 150 gives
        // -0.5, which makes the damage negative.
        var d = GetAttributeDefenseSpeciality(target, attacker.baseCharacter.mainAttribute) / -100f + 1f;
        // The skill percentage scales only the computed damage, while baseDamageValue is added
        // flat. With c 200, skillValue 150, baseDamageValue 10, no miss and d 0.5, this is 0.5 *
        // (10 + 300) = 155. The ceiling moves negative values toward zero, so -155.5 becomes -155.
        var e = (int)MathF.Ceiling(d * (r / 100f * (baseDamageValue + c * (skillValue / 100f))));
        // The critical bonus applies to positive damage only, so a hit that heals is not made
        // stronger by it.
        if (e > 0 && isCritical)
            e += (int)MathF.Ceiling(Tunable.CRITICAL_DAMAGE_UP_PERCENT * e / 100f);
        // float.Epsilon is the smallest positive float, so this is a test for zero: a resistance
        // of exactly 100 passes, while 99 leaves about 0.01 and does not.
        var isBlocked = MathF.Abs(d) < 8 * float.Epsilon;
        // Rounding and small values must not turn a hit into nothing: it keeps the sign of d and a
        // size of at least 1. Only a blocked hit stays at 0.
        if (!isBlocked)
            e = d > 0 ? Math.Max(1, e) : Math.Min(-1, e);
        return new AttackResult { plainDamage = e, defensedDamage = e, isCritical = isCritical, isMiss = isMiss, isBlocked = isBlocked };
    }

    /// <summary>Attack against defence, with the damage spread drawn last.</summary>
    public static int _CalculateBaseAttackDamage(AttachEffectTempData? temp, bool isCritical)
    {
        if (temp is null)
        {
            EngineLog.Error("temp == ");
            return 0;
        }
        if (temp.runCharacter is null || temp.targetCharacter is null)
        {
            EngineLog.Error("(temp.runCharacter == null) || (temp.targetCharacter == null)");
            return 0;
        }
        var v = _CalculateAttackValue(temp.battleType, temp.runCharacter, temp.targetCharacter);
        // Has to come before totalDefense is read below, just as the attacker's is called before
        // totalAttack when the target is missing.
        temp.targetCharacter._WakeUpdateTotalStatus(false);
        // CheckFlag on a list skips permanent effects, so a permanent effect with this flag does
        // not switch the defence off.
        var ignoresDefense = CheckFlag(temp.runCharacter.baseCharacter.attachEffects, EffectFlag.DEFENCE_IGNORE);
        var defense = Tunable.DEFENSE_COEFFICIENT / 100f * (ignoresDefense ? 0 : temp.targetCharacter.totalDefense);
        // The part of the defence that a critical ignores, rounded up in the attacker's favour. At
        // 50 percent, a defence of 101 loses 51 and keeps 50.
        float criticalDown = isCritical ? (int)MathF.Ceiling(Tunable.CRITICAL_DEFENSE_DOWN_PERCENT / 100f * defense) : 0;
        var f = (int)MathF.Ceiling(Tunable.ATTACK_COEFFICIENT / 100f * v - (defense - criticalDown));
        var range = Tunable.DAMAGE_RANGE;
        // The floor is applied after the spread, so a defence far above the attack still lets 1
        // through. With f at -30 and a small range the answer is 1.
        return Math.Max(1, f + BattleRandom.Range(-range, range + 1));
    }

    /// <summary>The attacker's attack against the target: its main card and each sub card, by attribute and weapon.</summary>
    public static int _CalculateAttackValue(BattleType battleType, TempStatus? attacker, TempStatus? target)
    {
        if (attacker is null)
        {
            EngineLog.Error("attacker == null");
            return 0;
        }
        if (target is null)
        {
            EngineLog.Error("target == null");
            // Without a target there is no attribute or weapon to compare, so the plain total
            // attack is the answer.
            attacker._WakeUpdateTotalStatus(false);
            return attacker.totalAttack;
        }
        var isEnemyAttacking = !attacker.baseCharacter.isUser;
        var coefficients = target.baseCharacter.weaponCoefficients;
        // Each card is rounded by itself before it is added, so the sum can differ from one
        // rounding of the total. Sub cards bring their own attribute and weapon but are compared
        // with the target's main card.
        var sum = _CalculateAttackValue(battleType, attacker.mainParameter, target.mainParameter, isEnemyAttacking,
            attacker.baseCharacter.weaponType, coefficients, "main");
        foreach (var sub in attacker.subParameters)
            sum += _CalculateAttackValue(battleType, sub, target.mainParameter, isEnemyAttacking, sub.weapon, coefficients, "sub");
        return sum;
    }

    /// <summary>One card's attack against the target's main card. Enemies gain nothing from the target's weak weapons.</summary>
    public static int _CalculateAttackValue(
        BattleType battleType, TempParameter? attacker, TempParameter? target, bool isEnemyAttacking, WeaponType attackerWeapon,
        IReadOnlyDictionary<WeaponType, float>? targetWeaponCoefficients, string debugMsgTag)
    {
        if (attacker is null)
        {
            EngineLog.Error("attacker == null");
            return 0;
        }
        if (target is null)
        {
            EngineLog.Error("target == null");
            return attacker.attack;
        }
        var fluctuation = BattleUtility.GetCompatibility(battleType, attacker, target, isEnemyAttacking) switch
        {
            Compatibility.BAD => -Tunable.DISADVANTAGE_ATTRIBUTE_DAMAGE_FLUCTUATION / 100f,
            Compatibility.GOOD => Tunable.ADVANTAGE_ATTRIBUTE_DAMAGE_FLUCTUATION / 100f,
            _ => 0f,
        };
        // A weapon that the target's table does not list, or a missing table, adds 0 and leaves
        // the factor at 1.
        var weapon = isEnemyAttacking ? 1f : 1f + (targetWeaponCoefficients?.GetValueOrDefault(attackerWeapon) ?? 0f);
        // The attribute and weapon factors multiply, and only the change they cause is rounded.
        // With attack 200, a fluctuation of 0.5 and a weapon factor of 1.25, the change is (1.875
        // - 1) * 200 = 175, giving 375. A loss of 25.25 is rounded to 25.
        return attacker.attack + (int)MathF.Ceiling(((fluctuation + 1) * weapon - 1) * attacker.attack);
    }

    /// <summary>Passes the hit through the target's effects in execution order, each spending a use where its rule says.</summary>
    public static AttackResult _ExecuteDefense(AttachEffectTempData temp, AttackResult result)
    {
        foreach (var effect in temp.targetCharacter.baseCharacter.attachEffects)
        {
            // Each effect receives the damage left by the one before it, so the order of
            // attachEffects matters. The use is spent only after the effect has acted, and while
            // the list is being walked, so spending it must not change the list.
            result.defensedDamage = effect.OnDefense(temp, result);
            if (effect.IsReduceUseCount(temp, AttachEffectCallbackType.DEFENSE))
                effect.ReduceUseCount(1);
        }
        return result;
    }

    /// <summary>The target's damage cut against attackers of this attribute, in percent; 100 blocks and more heals.</summary>
    public static int GetAttributeDefenseSpeciality(TempStatus? characterParameter, GameEnum.Attribute attribute)
    {
        if (characterParameter?.speciality is not { } speciality)
        {
            EngineLog.Error("(characterParameter == null) || (characterParameter.speciality == null)");
            return 0;
        }
        // An attribute that is not listed gives 0, which means full damage, and is not logged.
        return attribute switch
        {
            GameEnum.Attribute.RED => speciality.redMoonDefense,
            GameEnum.Attribute.BLUE => speciality.blueMoonDefense,
            GameEnum.Attribute.GREEN => speciality.greenMoonDefense,
            GameEnum.Attribute.BLACK => speciality.newMoonDefense,
            GameEnum.Attribute.WHITE => speciality.fullMoonDefense,
            GameEnum.Attribute.ULTIMA => speciality.ultimaMoonDefense,
            _ => 0,
        };
    }

    /// <summary>An effect's chance in percent, which may fall outside 0 to 100.</summary>
    public static float CalculateProbability(AttachEffectBase? effect, AttachEffectInfo? info, AttachEffectTempData? temp, bool ignoreDexEvaAdjustment)
    {
        if (info is null)
        {
            EngineLog.Error("effect == null");
            return 0;
        }
        var p = info.probability;
        if (temp is null)
        {
            EngineLog.Error("temp == null");
            return p;
        }
        var runner = temp.runCharacter;
        var target = temp.targetCharacter;
        if (runner?.baseCharacter is null || target?.baseCharacter is null)
        {
            EngineLog.Error("(runner == null) || (target == null)");
            return p;
        }
        // Sides are told apart by playerIndex. Evasion and attribute compatibility count only
        // across sides, so allies neither dodge each other's effects nor gain from attributes.
        var otherSide = runner.baseCharacter.playerIndex != target.baseCharacter.playerIndex;
        float a = 0, b = 0;
        if (!ignoreDexEvaAdjustment)
        {
            // Dexterity is measured from a base value: above it the chance rises, below it the
            // chance falls. Effects whose group is USER leave it out.
            if (info.groupType != BattleTargetGroup.USER)
            {
                a = (runner.mainDexterity - Tunable.ATTACH_EFFECT_ACCURACY_BASE_UNIT_DEXTERITY)
                    * Tunable.ATTACH_EFFECT_ACCURACY_DEXTERITY_CALIBRATION_PERCENT / 100f;
            }
            if (otherSide)
            {
                b = (target.mainEvasion - Tunable.ATTACH_EFFECT_ACCURACY_BASE_UNIT_EVASION)
                    * Tunable.ATTACH_EFFECT_ACCURACY_EVASION_CALIBRATION_PERCENT / 100f;
            }
        }
        var k = !otherSide ? 0 : BattleUtility.GetCompatibility(temp.battleType, runner.baseCharacter, target.baseCharacter) switch
        {
            Compatibility.BAD => -Tunable.DISADVANTAGE_ATTRIBUTE_EFFECT_PROBABILITY_FLUCTUATION,
            Compatibility.GOOD => Tunable.ADVANTAGE_ATTRIBUTE_EFFECT_PROBABILITY_FLUCTUATION,
            _ => 0,
        };
        // The resistance scales the finished sum instead of being subtracted from it. With p 60, k
        // 10, a 5, b 15 and a resistance of 50, the chance is (70 + 5 - 15) * 0.5 = 30. A null
        // effect is logged by GetAntiAlimentSpeciality and resists nothing.
        return ((float)(p + k) + a - b) * (1f - GetAntiAlimentSpeciality(target, effect) / 100f);
    }

    /// <summary>The target's resistance, in percent, to the kind of effect that the flag names.</summary>
    public static int GetAntiAlimentSpeciality(TempStatus? characterParameter, AttachEffectBase? attachEffect)
    {
        if (characterParameter?.speciality is not { } s || attachEffect is null)
        {
            EngineLog.Error("(characterParameter == null) || (characterParameter.speciality == null) || (attachEffect == null)");
            return 0;
        }
        var flag = attachEffect.effectFlag;
        // The cases match the whole flag, so a combination of flags fits none of them and ends at
        // 0 below.
        switch (flag)
        {
            case EffectFlag.NONE:
                return 0;
            case EffectFlag.ENHANCE:
                return s.antiStrongProbability;
            case EffectFlag.WEAKENING:
                // The switch expression binds tighter than the plus, so the general resistance
                // always counts and the one for the lowered parameter is added: 20 and 15 give 35.
                return s.antiWeakeningProbability + attachEffect switch
                {
                    AtkUp => s.antiWeakeningAtkProbability,
                    DefUp => s.antiWeakeningDefProbability,
                    SpdUp => s.antiWeakeningSpdProbability,
                    EvaUp => s.antiWeakeningEvaProbability,
                    _ => 0,
                };
            case EffectFlag.STOP:
                // Each ailment adds its own resistance to the one shared by all five.
                return s.antiStateProbability + s.antiStopProbability;
            case EffectFlag.POISON:
                return s.antiStateProbability + s.antiPoisonProbability;
            case EffectFlag.DARKNESS:
                return s.antiStateProbability + s.antiDarknessProbability;
            case EffectFlag.CONFUSION:
                return s.antiStateProbability + s.antiConfusionProbability;
            case EffectFlag.SLEEP:
                return s.antiStateProbability + s.antiSleepProbability;
        }
        // An ailment flag that gets this far matched no single case. It is logged together with
        // the flags found in it, and the target then resists nothing.
        if (flag.Has(EffectFlag.STATUS_AILMENT))
        {
            EngineLog.Error($"invalid effect flag !! {flag}");
            foreach (var single in Enum.GetValues<EffectFlag>().Where(bit => bit != EffectFlag.STATUS_AILMENT && bit != 0 && flag.Has(bit)))
                EngineLog.Error(single.ToString());
        }
        return 0;
    }

    /// <summary>The guard against an ailment of this kind.</summary>
    public static AttachEffectType? GetAntiAilmentEffectType(EffectFlag flag) => flag switch
    {
        EffectFlag.STOP => AttachEffectType.PARALYS_DEF_UP,
        EffectFlag.SLEEP => AttachEffectType.SLEEP_DEF_UP,
        EffectFlag.DARKNESS => AttachEffectType.DARKNESS_DEF_UP,
        EffectFlag.CONFUSION => AttachEffectType.CONFUSION_DEF_UP,
        EffectFlag.POISON => AttachEffectType.POISON_DEF_UP,
        _ => null,
    };

    /// <summary>
    /// GetAntiWeakeningUpInherences returns its matches in this order.
    /// </summary>
    static readonly AttachEffectType[] AntiWeakeningTypes =
    [
        AttachEffectType.ANTI_WEAKENING, AttachEffectType.ANTI_WEAKENING_UP, AttachEffectType.ANTI_WEAKENING_ATK_UP,
        AttachEffectType.ANTI_WEAKENING_DEF_UP, AttachEffectType.ANTI_WEAKENING_SPD_UP, AttachEffectType.ANTI_WEAKENING_EVA_UP,
    ];

    /// <summary>The anti-weakening kinds that the character holds as inherences, of the given sign when one is given.</summary>
    public static List<AttachEffectType> GetAntiWeakeningUpInherences(BattleCharacterInfo character, bool? isPositive) =>
        [.. AntiWeakeningTypes.Where(type => character.HasInherence(type, isPositive))];
}
