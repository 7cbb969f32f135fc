/*
 * Carries a skill's effects from the choice of target to their attachment. ExecuteSkill takes
 * skill and target from _SelectSkillAndTarget, ranks the characters with
 * _CreateCharacterSituationList, and calls _RegisterEffect for each match. That leaves the new
 * effect pending in executeInfo.unstableAttachEffectsInfo, or attaches it at once if the skill is
 * not ACTIVE. Later moments of a turn or an attack keep one order: _WakeUpUnstableEffects, then
 * the hooks through _ForeachWithCopy, then _ReduceUseCounts. An effect woken at such a moment is
 * thus already attached when the hooks of that moment run.
 */
using Game.AttachEffect;
using GameEnum;
using static Game.AttachEffect.AttachEffectBase;
using CharacterSituation = Game.AttachEffectManager.CharacterSituation;

namespace Game;

// Choosing the skill, registering its effects, and waking the pending ones when their moment comes.
public sealed partial class BattleSkillManager
{
    /// <summary>The skill and target of an action; confusion, drawn for every action, swaps in the reversed default attack.</summary>
    SkillAndTarget _SelectSkillAndTarget(BattleCharacterSkillInfo? skill, int target)
    {
        // A skill without an owner counts as no skill: ExecuteSkill sees the empty pair and
        // returns null before any effect is registered.
        if (skill?.character is not { } owner)
            return SkillAndTarget.Empty;
        return AttachEffectManager.IsConfusionTurn(owner)
            ? _CreateConfusionSkill(owner.defaultActiveSkill, target)
            : new SkillAndTarget(skill, target);
    }

    /// <summary>A copy of the skill aimed at the other side, at a character of that side picked at random.</summary>
    SkillAndTarget _CreateConfusionSkill(BattleCharacterSkillInfo? skill, int targetIndex)
    {
        if (skill is null)
            return SkillAndTarget.Empty;
        // The swapped group is written to the data from CreateCopiedSkillData and goes into a new
        // skill object, because the owner's default attack must keep its own target group for
        // later turns.
        var data = skill.CreateCopiedSkillData();
        // ALL becomes USER, so a confused attack on everybody hits the caster's own side only;
        // NONE stays as it is.
        data.target = data.target switch
        {
            BattleTargetGroup.ENEMY or BattleTargetGroup.ALL => BattleTargetGroup.USER,
            BattleTargetGroup.USER => BattleTargetGroup.ENEMY,
            var group => group,
        };
        var copy = new BattleCharacterSkillInfo(data, skill.character);
        // The sides are judged from the caster with the group already swapped, so for an attack on
        // ENEMY the candidates are the caster's allies, and the caster itself can be among them.
        var selectable = (executeInfo.characters ?? []).Where(character => AttachEffectManager.CanSelectSkillTarget(character, copy)).ToList();
        // With nobody to choose, the given index is kept and the swapped skill is still returned,
        // not an empty pair.
        if (selectable.Count > 0)
            targetIndex = selectable[BattleUtility.GetRandomIndex(selectable.Count)].index;
        return new SkillAndTarget(copy, targetIndex);
    }

    /// <summary>One situation per character on the field, then the extra characters, each side ranked by HP rate.</summary>
    List<CharacterSituation> _CreateCharacterSituationList(IEnumerable<BattleCharacterInfo> appends)
    {
        List<CharacterSituation> situations = [];
        foreach (var character in executeInfo.characters ?? [])
        {
            if (character is not null)
                situations.Add(new CharacterSituation(character));
        }
        foreach (var extra in appends)
        {
            // ExecuteSkill passes the executor as an extra although it is normally on the field
            // too. A second situation for the same index would register each matching effect on it
            // twice and distort the ranks.
            if (!situations.Any(situation => situation.characterIndex == extra.index))
                situations.Add(new CharacterSituation(extra));
        }
        // The sides are ranked apart, so an HP_LESS effect on one side is not influenced by the HP
        // of the other. The new lists hold the same situation objects, so the ranks show up in the
        // returned list.
        _UpdateHpAsc([.. situations.Where(situation => situation.character.isUser)]);
        _UpdateHpAsc([.. situations.Where(situation => !situation.character.isUser)]);
        return situations;
    }

    /// <summary>Ranks one side by HP rate; the dead take part in the order but are not counted. Ties keep the field's order.</summary>
    static void _UpdateHpAsc(List<CharacterSituation> side)
    {
        // With rates 0 (dead), 0.3 and 0.8, currentHpAsc becomes 0, 0 and 1, and currentHpDisc
        // becomes 2, 1 and 0. The character at 0.3 thus keeps rank 0 despite the dead one before
        // it.
        var sorted = BattleUtility.StableSort(side, (x, y) => x.character.currentHpRate.CompareTo(y.character.currentHpRate));
        var living = 0;
        foreach (var situation in sorted)
        {
            // The rank is stored before the character itself is counted, so nobody counts as
            // ranked before itself.
            situation.currentHpAsc = living;
            if (situation.character.isAlive)
                living++;
        }
        living = 0;
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            sorted[i].currentHpDisc = living;
            if (sorted[i].character.isAlive)
                living++;
        }
    }

    /// <summary>
    /// The runIndex is the index of the skill's owner. ExecuteSkill sets attachImmediate for skills
    /// that are not ACTIVE; such effects skip the timing and success checks of
    /// _WakeUpUnstableEffects.
    /// </summary>
    void _RegisterEffect(
        BattleCharacterInfo executor, BattleCharacterInfo target, BattleTargetGroup groupType, BattleCharacterSkillEffectInfo info,
        int runIndex, bool attachImmediate)
    {
        var effect = AttachEffectManager.CreateAttachEffectInstance(info.effectClass);
        if (effect is null)
            return;
        var data = _CreateAttachEffectData(target, executor, groupType, info, runIndex);
        if (data is null)
            return;
        AttachEffectManager.InitializeAttachEffect(data, effect);
        // An effect that the target's flags forbid is dropped here, before it is cached or
        // counted, so it leaves no pending entry and uses up no attach number.
        if (effect.CheckDisallowFlag(target.GetTotalDisallowFlag()))
            return;
        var pending = executeInfo.unstableAttachEffectsInfo;
        pending.Caching(data, effect);
        // The count goes up only after the data has taken attachCount as its attachNumber, so the
        // next effect on this target gets a different number.
        target.CountUpAttachCount();
        if (!attachImmediate)
            return;
        pending.RegisterAttachEffectToBattleCharacter(target, effect);
        effect.OnAttachSuccess(new AttachEffectTempData(battleType, target));
        // Without this removal the effect would still be found by the next _WakeUpUnstableEffects
        // and could be attached a second time.
        pending.Remove(effect);
    }

    AttachEffectData? _CreateAttachEffectData(
        BattleCharacterInfo target, BattleCharacterInfo executor, BattleTargetGroup targetGroup, BattleCharacterSkillEffectInfo? info,
        int runIndex)
    {
        if (info is null)
        {
            EngineLog.Error("_CreateAttachEffectData");
            return null;
        }
        // A useCount of 3 starts with 3 uses left; 0 and negative counts are both stored as -1.
        // For turns, an info.turn of 2 gives remainTurn 3 on the caster itself and 2 on others,
        // while 0 stays 0.
        var uses = info.useCount >= 1 ? info.useCount : -1;
        return new AttachEffectData
        {
            type = info.type,
            rank = info.rank,
            value = info.value,
            value2 = info.value2,
            valueType = info.valueType,
            valueCap = info.valueCap,
            valueCapType = info.valueCapType,
            probability = info.probability,
            turn = info.turn,
            isMainGroup = info.isMainGroup,
            targetSkillEffectCondition = info.targetSkillEffectCondition,
            targetType = info.target,
            groupType = targetGroup,
            runCharacterIndex = runIndex,
            targetCharacterIndex = target.index,
            // The caster's own turn end would otherwise eat a turn of what it puts on itself.
            remainTurn = info.turn > 0 && runIndex == target.index ? info.turn + 1 : info.turn,
            attachNumber = target.attachCount,
            useCount = uses,
            remainUseCount = uses,
            executedCharacterIndex = executor.index,
            executedTurn = BattleManager.turnCount,
            executedWave = BattleManager.currentWaveIndex,
        };
    }

    /// <summary>Attaches the pending effects on the processed character whose moment this is, or records their miss.</summary>
    void _WakeUpUnstableEffects(AttachEffectTempData data, AttachEffectCallbackType callbackType)
    {
        var pending = executeInfo.unstableAttachEffectsInfo;
        var character = data.targetCharacter.baseCharacter;
        List<AttachEffectBase> woken = [];
        // Works on a list of its own, and removals wait until the loop is over, because attaching
        // an effect may change the pending store during the walk.
        foreach (var effect in pending.FindEffectsByTarget(character.index).ToList())
        {
            // An effect whose moment has not come stays pending and is asked again at the next
            // callback.
            if (!effect.IsWakeUpTiming(data, callbackType))
                continue;
            // Noted before the outcome is known: a miss leaves the pending store just like a
            // success, so each effect gets a single try.
            woken.Add(effect);
            if (effect.IsSuccessful(data))
            {
                data.result.AddSuccessEffect(effect);
                // The effect is registered on the character before OnAttachSuccess, so the hook
                // runs with the effect already in place.
                pending.RegisterAttachEffectToBattleCharacter(character, effect);
                effect.OnAttachSuccess(data);
            }
            else
            {
                data.result.AddMissEffect(effect);
                NoteResistance(data, effect);
            }
        }
        foreach (var effect in woken)
            pending.Remove(effect);
    }

    /// <summary>Whether a missed effect was resisted, and whether the resistance came from an immunity the character does not hold innately.</summary>
    static void NoteResistance(AttachEffectTempData data, AttachEffectBase effect)
    {
        var result = data.result;
        var target = data.targetCharacter;
        // A value below 1 means that no resistance was in play: the effect simply missed and no
        // immunity is recorded.
        if (AttachEffectManager.GetAntiAlimentSpeciality(target, effect) < 1)
        {
            result.hasResistEffect = false;
            effect.MarkDestroy(false);
            return;
        }
        result.hasResistEffect = true;
        var speciality = target.speciality;
        if (AttachEffectManager.IsAilment(effect.sourceType))
        {
            // The first test keeps a true left by an earlier effect in the same result from being
            // overwritten with false. If no guard type exists for the ailment, the flag stays as
            // it is.
            if (!result.hasImmunityDebuffEffect && speciality.antiStateProbability > 0
                && AttachEffectManager.GetAntiAilmentEffectType(effect.effectFlag) is { } guard)
                result.hasImmunityDebuffEffect = !target.baseCharacter.HasInherence(guard, null);
        }
        else if (AttachEffectManager.IsBuff(effect))
        {
            // Unlike the two debuff branches, this one does not ask whether the immunity is
            // innate; a probability above 0 is enough.
            if (speciality.antiStrongProbability > 0)
                result.hasImmunityBuffEffect = true;
        }
        else if (!result.hasImmunityDebuffEffect)
        {
            var innate = AttachEffectManager.GetAntiWeakeningUpInherences(target.baseCharacter, true);
            // Only effects that are neither ailment nor buff get here, so an AtkUp at this point
            // is one that IsBuff did not accept. Types outside the four give Unknown and record no
            // immunity.
            var (probability, looked) = effect switch
            {
                AtkUp => (speciality.antiWeakeningAtkProbability, AttachEffectType.ANTI_WEAKENING_ATK_UP),
                DefUp => (speciality.antiWeakeningDefProbability, AttachEffectType.ANTI_WEAKENING_DEF_UP),
                SpdUp => (speciality.antiWeakeningSpdProbability, AttachEffectType.ANTI_WEAKENING_SPD_UP),
                EvaUp => (speciality.antiWeakeningEvaProbability, AttachEffectType.ANTI_WEAKENING_EVA_UP),
                _ => (0, AttachEffectType.Unknown),
            };
            // Either the general or the matching probability is enough, but an innate guard of
            // either kind cancels the flag. For a missed AtkUp with 0 and 30, the flag is set
            // unless ANTI_WEAKENING_UP or ANTI_WEAKENING_ATK_UP is innate.
            result.hasImmunityDebuffEffect = looked != AttachEffectType.Unknown
                && (speciality.antiWeakeningProbability > 0 || probability > 0)
                && !innate.Contains(AttachEffectType.ANTI_WEAKENING_UP) && !innate.Contains(looked);
        }
    }

    /// <summary>
    /// Runs after the hooks of the same moment, so an effect on its last use still acts before its
    /// count drops. It reads the list afresh and so includes effects that the hooks have just
    /// attached.
    /// </summary>
    void _ReduceUseCounts(AttachEffectTempData data, AttachEffectCallbackType callbackTiming) =>
        _ForeachWithCopy(data.targetCharacter.baseCharacter.attachEffects, effect =>
        {
            if (effect.IsReduceUseCount(data, callbackTiming))
                effect.ReduceUseCount(1);
        });

    /// <summary>Counts the damage of the player's side into the play statistics.</summary>
    void _LogAttackDamage(AttachEffectTempResult result, AttachEffectBase effect)
    {
        // Effects without the ATTACK flag are passed over, as is damage whose source is missing or
        // not on the user's side.
        if (result.baseRunCharacter is not { isUser: true } || !effect.effectFlag.Has(EffectFlag.ATTACK)
            || executeInfo.userPlayingInfo is not { } playing)
            return;
        var damage = result.sumOfAttackedDamage;
        playing.AddPlayerAttackDamage(damage);
        if (result.baseTargetCharacter is not { } target)
            return;
        // The counters are independent: 500 damage to an enemy boss in the last wave of a big boss
        // battle adds 500 to the player's total, to the boss damage and to the big boss damage.
        if (target.isBoss && BattleManager.isLastWave)
            playing.AddBossDamage(damage);
        if (!target.isUser && BattleManager.hasBigBossBattle)
            playing.AddBigBossDamage(damage);
    }

    /// <summary>
    /// Walks a character's effects as they were when the walk began, so that hooks may attach or remove effects meanwhile. The
    /// effects list is a new copy at each read, so it is walked as it is.
    /// </summary>
    static void _ForeachWithCopy<T>(IReadOnlyList<T>? snapshot, Action<T>? action)
    {
        // A missing list is logged as an error, while an empty one is normal and simply calls
        // nothing.
        if (snapshot is null || action is null)
        {
            EngineLog.Error("(action == null) || (collection == null)");
            return;
        }
        for (int i = 0; i < snapshot.Count; i++)
        {
            // Null entries are skipped, so the hooks can use their effect without a check of their
            // own.
            if (snapshot[i] is { } item)
                action(item);
        }
    }

}
