/*
 * Answers questions about the effects on a character and runs resurrections. The flag checks
 * combine the flags of a list and test the result, and turn skip and confusion are built on them.
 * The searches and idle lookups only read, while ExecuteResurrection runs effects, fills the
 * caller's results and strips effects from those who come back. Most entry points accept null and
 * answer with false, an empty list or the plain idle motion.
 */
using Game.AttachEffect;
using static Game.AttachEffect.AttachEffectBase;

namespace Game;

// Combined flags, turn skip and confusion, making effects, searches and resurrection.
public static partial class AttachEffectManager
{
    /// <summary>The flags of the effects that are not permanent: a permanent effect adds none.</summary>
    public static EffectFlag GetTotalEffectFlag(IReadOnlyList<AttachEffectBase>? effects)
    {
        var flag = EffectFlag.NONE;
        foreach (var effect in effects ?? [])
        {
            // Checks on a list or a character therefore do not see permanent effects, while the
            // overload for a single effect does.
            if (effect is not null && !effect.isPermanent)
                flag |= effect.effectFlag;
        }
        return flag;
    }

    /// <summary>
    /// Unlike GetTotalEffectFlag, this counts permanent effects as well. Null entries are skipped,
    /// but the list itself must not be null.
    /// </summary>
    public static EffectFlag GetTotalDisallowFlag(IReadOnlyList<AttachEffectBase> effects)
    {
        var flag = EffectFlag.NONE;
        foreach (var effect in effects)
            flag |= effect?.disallowFlag ?? EffectFlag.NONE;
        return flag;
    }

    public static bool CheckFlag(IReadOnlyList<AttachEffectBase>? effects, EffectFlag flag) => GetTotalEffectFlag(effects).Has(flag);

    public static bool CheckFlag(BattleCharacterInfo? character, EffectFlag flag) => character is not null && CheckFlag(character.attachEffects, flag);

    public static bool CheckFlag(AttachEffectBase? effect, EffectFlag flag) => effect is not null && effect.effectFlag.Has(flag);

    /// <summary>Whether the character loses its turn to paralysis or sleep.</summary>
    public static bool CheckTurnSkip(BattleCharacterInfo? character) => CheckFlag(character, EffectFlag.STOP | EffectFlag.SLEEP);

    public static bool CheckConfusion(BattleCharacterInfo? character) => CheckFlag(character, EffectFlag.CONFUSION);

    /// <summary>Whether confusion takes this action: a draw is always made, with the summed confusion values as chance.</summary>
    public static bool IsConfusionTurn(BattleCharacterInfo? character)
    {
        // A missing character returns before the draw, so it leaves the random sequence untouched.
        if (character is null)
            return false;
        // The values add up: confusions of 30 and 25 give a chance of 55 percent. Permanent
        // effects count here, although CheckConfusion passes them over.
        var sum = character.attachEffects.Where(effect => effect.effectFlag.Has(EffectFlag.CONFUSION)).Sum(effect => effect.signedEffectValue);
        return BattleUtility.RandomCheck(sum, 100f);
    }

    /// <summary>
    /// The answer is a new list without null entries, so a caller can change the character's
    /// effects while walking it.
    /// </summary>
    public static List<AttachEffectBase> FindAttachEffect(IEnumerable<AttachEffectBase?>? effects, Func<AttachEffectBase, bool>? predicate) =>
        effects is null || predicate is null ? [] : [.. effects.OfType<AttachEffectBase>().Where(predicate)];

    public static List<AttachEffectBase> FindAttachEffectByType(
        IEnumerable<AttachEffectBase?>? effects, Type? effectClass, bool excludePermanent, bool excludeDestroyed)
    {
        if (effectClass is null)
            return [];
        // IsInstanceOfType also accepts classes derived from effectClass.
        return FindAttachEffect(effects, effect => effectClass.IsInstanceOfType(effect)
            && !(excludeDestroyed && effect.destroyed) && !(excludePermanent && effect.isPermanent));
    }

    public static bool IsResurrection(BattleCharacterSkillInfo? skill) =>
        skill?.effects.Any(effect => effect.type == AttachEffectType.RESURRECTION) ?? false;

    /// <summary>Runs the resurrections attached to the dead characters; answers those who came back.</summary>
    public static List<BattleCharacterInfo> ExecuteResurrection(
        GameEnum.BattleType battleType, BattleCharacterInfo runner, IReadOnlyList<BattleCharacterInfo>? deadCharacters,
        Dictionary<BattleCharacterInfo, AttachEffectTempResult> results)
    {
        var dead = (deadCharacters ?? []).Select(character => new TempStatus(character)).ToList();
        return ExecuteResurrection(battleType, new TempStatus(runner), dead, results);
    }

    /// <summary>
    /// Revives whom it can among the given characters and records a result for each one that was
    /// dead, revived or not. Entries already in results are carried on, so counts from earlier
    /// steps of the same action are kept.
    /// </summary>
    public static List<BattleCharacterInfo> ExecuteResurrection(
        GameEnum.BattleType battleType, TempStatus runner, IReadOnlyList<TempStatus> deadCharacters,
        Dictionary<BattleCharacterInfo, AttachEffectTempResult> results)
    {
        List<BattleCharacterInfo> revived = [];
        foreach (var dead in deadCharacters)
        {
            var character = dead.baseCharacter;
            // A character that is listed twice and came back the first time is skipped here, so it
            // is not revived or reported again.
            if (!character.isDie)
                continue;
            // The list is copied before anything runs, so both passes below cover the same effects
            // even if Attack changes what is attached.
            var effects = character.attachEffects.Where(effect => effect.effectFlag.Has(EffectFlag.RESURRECTION)).ToList();
            var temp = new AttachEffectTempData(battleType, runner, dead);
            if (results.TryGetValue(character, out var known))
                temp.result = known;
            // The first pass finishes for all effects before any PostAttack starts. It does not
            // stop once the character is back, so further resurrections still run.
            foreach (var effect in effects)
                effect.Attack(temp);
            foreach (var effect in effects)
                effect.PostAttack(temp);
            results[character] = temp.result;
            // Effects are stripped only after both passes, since the resurrections being run are
            // among them. A character that stays dead keeps its effects.
            if (!character.isDie)
            {
                character.RemoveNonPermanentAttachEffects();
                revived.Add(character);
            }
        }
        return revived;
    }

    /// <summary>The target's index, and the actor's first skill that deals damage.</summary>
    public static (int targetIndex, BattleCharacterSkillInfo? skill) GetAttackSkillInfo(AttachEffectTempData temp)
    {
        // The skill is null when none of the actor's skills deals damage; the first match in list
        // order wins, not the skill being used.
        var skill = temp.runCharacter.baseCharacter.skills
            .FirstOrDefault(skill => skill.effects.Any(effect => EffectTypeManager.IsAttackType(effect.type)));
        return (temp.targetCharacter.baseCharacter.index, skill);
    }

    public static BattleResourceManager.CharacterMotionType SelectIdleMotion(BattleCharacterInfo? character) =>
        character is null ? BattleResourceManager.CharacterMotionType.IDLE : SelectIdleMotion(character.attachEffects);

    /// <summary>The first effect whose idle motion is not the plain one decides.</summary>
    public static BattleResourceManager.CharacterMotionType SelectIdleMotion(IEnumerable<AttachEffectBase?>? effects)
    {
        foreach (var effect in effects ?? [])
        {
            // Effects that ask for IDLE are passed over, so they cannot hide a special motion
            // further down the list.
            if (effect?.GetOverrideIdleMotion() is { } motion && motion != BattleResourceManager.CharacterMotionType.IDLE)
                return motion;
        }
        return BattleResourceManager.CharacterMotionType.IDLE;
    }

    /// <summary>
    /// A dead character shows no idle effects. Empty ids are left out, but an id given by two
    /// effects appears twice.
    /// </summary>
    public static List<string> CollectIdleEffectList(BattleCharacterInfo? character) => character is null || character.isDie
        ? []
        : [.. character.attachEffects.Where(effect => !effect.isPermanent).Select(effect => effect.GetIdleEffect()).Where(id => id.Length > 0)];

    /// <summary>
    /// The sign is taken from signedRank here, while IsDelayEffect judges a lowering by
    /// signedEffectValue.
    /// </summary>
    public static bool IsBuff(AttachEffectBase? effect) => effect is not null && IsBuff(effect.sourceType, effect.signedRank);

    public static bool IsDebuff(AttachEffectBase? effect) => effect is not null && IsDebuff(effect.sourceType, effect.signedRank);

    /// <summary>
    /// Only effects of the main group count, so a side effect that reaches several targets does not
    /// make a single-target skill wide.
    /// </summary>
    public static bool IsWideRangeSkill(BattleCharacterSkillInfo? skill) => skill?.effects is { } effects
        && effects.Any(effect => effect.isMainGroup && effect.target is not (GameEnum.BattleTargetType.ONE or GameEnum.BattleTargetType.NONE));

    /// <summary>Whether the effect is one that the presentation shows after the action: an ailment or a lowering.</summary>
    public static bool IsDelayEffect(AttachEffectBase effect) => IsAilment(effect.sourceType)
        || IsDebuff(effect.sourceType, effect.signedEffectValue)
        || effect.sourceType is AttachEffectType.PARAMETER_UP_RELEASE or AttachEffectType.PARAMETER_UP_RELEASE_ALL;
}
