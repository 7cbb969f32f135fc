/*
 * Builds descriptive lines about effects, skills, damage and chances, and returns them as strings
 * without writing them anywhere. Most methods check their arguments first and return an
 * explanatory text in place of the line, so that logging does not throw on the nulls they test
 * for. The two damage lines share DamageLogError for this check. Figures are printed as the caller
 * passes them and are not recalculated, so a line shows what the battle code reported. The only
 * state kept is the cached colour code.
 */
using System.Globalization;
using DebugString;
using Game.AttachEffect;

namespace Game.Log;

// Free-text lines for following a battle while it is developed.
public static partial class BattleStringUtility
{
    /// <summary>
    /// Filled on the first effect event and reused from then on, which saves building the same
    /// colour code for each line.
    /// </summary>
    static string? _cyanCode;

    public static string OnAttachEffectEvent(AttachEffectBase? attachEffect, AttachEffectTempData? executeData, AttachEffectEventType logEvent)
    {
        if (attachEffect is null)
            return Missing("attachEffect is Null");
        if (executeData is null)
            return Missing("executeData is Null");
        _cyanCode ??= new Color(0, 1, 1).ColorCode(true);
        // GetType gives the concrete class, so an AtkUp reads as "AtkUp.PRE_ATTACK  A >> B" even
        // when the logging call sits in a base class. A character that is missing is printed as
        // Null and does not suppress the line.
        return $"<color={_cyanCode}>{attachEffect.GetType().Name}.{logEvent}  {NameOf(executeData.runCharacter)} >> "
            + $"{NameOf(executeData.targetCharacter)}</color>{Environment.NewLine}";
    }

    /// <summary>
    /// info is only required to be present; nothing from it is printed. The target is shown as a
    /// bare number and never used as an index, so it needs no range check.
    /// </summary>
    public static string OnExecuteSkill(BattleCharacterInfo? executor, BattleExecuteInfo? info, int skillIndex, int target)
    {
        if (executor is null)
            return Missing("executor is Null");
        if (info is null)
            return Missing("executeInfo is Null");
        // Valid indexes run from 0 to Count - 1. The check comes before the lookup below, which
        // would otherwise throw, and the bad index is reported with the executor's name.
        if (skillIndex < 0 || skillIndex >= executor.skills.Count)
            return $"invalid skillIndex [{skillIndex}] ({executor.name})";
        return $"ExecuteSkill {executor.name}({executor.skills[skillIndex].name}) >> enemy[{target}]{Environment.NewLine}";
    }

    public static string OnRegisterEffect(BattleCharacterInfo? executor, BattleCharacterInfo? registerTarget, BattleCharacterSkillEffectInfo? effect)
    {
        if (executor is null)
            return Missing("executor is Null");
        if (registerTarget is null)
            return Missing("registerTarget is Null");
        if (effect is null)
            return Missing("skillEffectInfo is Null");
        return $"RegisterEffect executor:{executor.name} >> target:{registerTarget.name}  type:{effect.type} value:{effect.value} "
            + $"turn:{effect.turn} range:{effect.target}";
    }

    public static string BaseAttackDamageLog(
        AttachEffectTempData? data, int attackValue, float defenseValue, float criticalDownValue, int randomDamage, int totalDamage)
    {
        // A null result means that data and both base characters are present, which is what
        // justifies the data! below.
        if (DamageLogError(data) is { } error)
            return error;
        var runner = data!.runCharacter;
        var target = data.targetCharacter;
        var nl = Environment.NewLine;
        // An attack of 120, defense of 50, critical value of 10 and random part of 5 print as "120
        // - (50 - 10) +5 = 85" when the caller passes 85. The plus is added by hand for 0 and
        // above because a negative number brings its own sign. The hash helps to match lines built
        // from the same data object.
        return $"基本ダメージ計算 {runner.baseCharacter.name} -> {target.baseCharacter.name}{nl}"
            + $"攻撃力:{runner.totalAttack}, 防護力:{target.totalDefense}, 致命値:{criticalDownValue}{nl}"
            + $"{attackValue} - ({defenseValue} - {criticalDownValue}) {(randomDamage >= 0 ? "+" : "")}{randomDamage} = {totalDamage}"
            + $"  hash:{data.GetHashCode()}";
    }

    public static string AttackDamageLog(
        AttachEffectTempData? data, int baseDamage, int skillValue, float hitRate, float antiAttributeSpeciality, int totalDamage)
    {
        if (DamageLogError(data) is { } error)
            return error;
        var nl = Environment.NewLine;
        // skillValue is a percentage, divided by 100f to keep the fraction. A base of 80, skill
        // 150, hit rate 1 and attribute value 0.25 read as 80 * 1.5 * 1 * (1f - 0.25), which is
        // 90. The second row shows the rates rounded by Rate, the third in full.
        return $"ダメージ計算 {data!.runCharacter.baseCharacter.name} -> {data.targetCharacter.baseCharacter.name}{nl}"
            + $"基本ダメージ:{baseDamage}, スキル威力:{skillValue}, 命中補正:{Rate(hitRate)}, 属性特性値:{Rate(antiAttributeSpeciality)}{nl}"
            + $"{baseDamage} * {skillValue / 100f} * {hitRate} * (1f - {antiAttributeSpeciality}) = {totalDamage}  hash:{data.GetHashCode()}";
    }

    public static string CalculateProbability(
        AttachEffectTempData? data, AttachEffectBase.EffectFlag effectFlag, float skillProbability, float attributeAdjustment,
        float dexterityAdjustment, float evasionAdjustment, float antiAlimentSpeciality)
    {
        if (data is null)
            return Missing("temp == null");
        // Unlike the damage lines, this one accepts a missing character: its name is left out and
        // its player index is printed as 0. An index of 0 without a name beside it therefore means
        // that there was no character.
        var runner = data.runCharacter?.baseCharacter;
        var target = data.targetCharacter?.baseCharacter;
        var text = $"type:{effectFlag}, ";
        if (runner is not null)
            text += $"runner:{runner.name}, ";
        if (target is not null)
            text += $"target:{target.name}, ";
        return text + $"playerIndex: {runner?.playerIndex ?? 0} -> {target?.playerIndex ?? 0}{Environment.NewLine}"
            + $"スキル成功率:{skillProbability}, 命中率補正:{dexterityAdjustment}, 回避率補正:{evasionAdjustment}, 属性補正:{attributeAdjustment}, "
            + $"状態異常耐性:{antiAlimentSpeciality}, " + $"  hash:{data.GetHashCode()}";
    }

    /// <summary>
    /// A null character yields empty text here, not a Missing message.
    /// </summary>
    public static string ConfusionString(BattleCharacterInfo? character) => character is null ? "" : $"混乱中 {character.name}";

    static string NameOf(TempStatus? status) => status?.baseCharacter?.name ?? "Null";

    /// <summary>
    /// Shows at most three decimals and no leading zero: 0.5 becomes ".5" and 1 becomes "1", while
    /// a value that rounds to 0 prints nothing at all. The invariant culture keeps the decimal
    /// point the same on every machine.
    /// </summary>
    static string Rate(float value) => value.ToString("#.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Null stands for no error, so callers can test and return the text in one pattern. The order
    /// matters: data is checked before the characters read from it.
    /// </summary>
    static string? DamageLogError(AttachEffectTempData? data)
    {
        if (data is null)
            return Missing("temp == null");
        if (data.runCharacter?.baseCharacter is null)
            return Missing("(temp.runCharacter == null) || (temp.runCharacter.baseCharacter == null)");
        if (data.targetCharacter?.baseCharacter is null)
            return Missing("(temp.targetCharacter == null) || (temp.targetCharacter.baseCharacter == null)");
        return null;
    }
}
