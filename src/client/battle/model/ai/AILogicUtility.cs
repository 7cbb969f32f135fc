/*
 * Gives the battle AI what it needs to choose a skill and a target, without keeping any state.
 * FindUsableSkills pairs each skill of an actor with the targets that _FindSelectableTargets lets
 * through, the caller's selector having the last word on each. CalculateHate scores a target by
 * the actor's rates, and RandomHate turns a score into a draw from BattleRandom. CreateProbeEffect
 * builds an effect object that can be questioned without being attached here.
 */
using Game.AI;
using Game.AttachEffect;
using GameEnum;

namespace Game;

/// <summary>The AI's search for usable skills and their targets, and its hate of targets.</summary>
public static class AILogicUtility
{
    /// <summary>
    /// Both limits are compared with a strict less-than: a health rate of exactly 0.2 counts as
    /// half health, and exactly 0.5 adds no hate.
    /// </summary>
    public const float HEALTH_DANGER = 0.2f;
    public const float HEALTH_HALF = 0.5f;

    public delegate bool ValidTargetSelector(BattleCharacterInfo runner, BattleCharacterInfo target, BattleCharacterSkillInfo skill, BattleCharacterSkillEffectInfo effect);

    /// <summary>One candidate per active skill, with targets only when the skill is ready, and then one for a charged skill.</summary>
    public static List<BattleAILogicBase.SkillAndTargets> FindUsableSkills(BattleExecuteInfo? executeInfo, BattleCharacterInfo? actor, ValidTargetSelector? selector)
    {
        List<BattleAILogicBase.SkillAndTargets> found = [];
        if (executeInfo == null || actor == null || selector == null)
            return found;
        // A skill that is not ready still gets an entry, with an empty target list, so callers
        // must check the targets and not just the presence of the skill.
        foreach (var skill in actor.skills)
        {
            found.Add(new(skill)
            {
                SelectableTargetList = skill.canUseSkill ? _FindSelectableTargets(executeInfo, actor, skill, selector) : [],
            });
        }
        // The charged skill comes last and its targets are searched without asking canUseSkill.
        if (actor.HasChargedSkill() && actor.currentChargeSkill is { } charge)
            found.Add(new(charge) { SelectableTargetList = _FindSelectableTargets(executeInfo, actor, charge.skill, selector) });
        return found;
    }

    /// <summary>Each target once, in the order in which the skill's effects reach them.</summary>
    static List<BattleCharacterInfo> _FindSelectableTargets(
        BattleExecuteInfo executeInfo, BattleCharacterInfo actor, BattleCharacterSkillInfo skill, ValidTargetSelector selector)
    {
        // Sides are relative to the actor: USER means those who share its playerIndex, ENEMY all
        // others. The list is used up below, so ALL copies the characters into a list of its own.
        List<BattleCharacterInfo> candidates = skill.target switch
        {
            BattleTargetGroup.ALL => [.. executeInfo.characters ?? []],
            BattleTargetGroup.USER => executeInfo.GetAllyCharacter(actor.playerIndex),
            BattleTargetGroup.ENEMY => executeInfo.GetEnemyCharacter(actor.playerIndex),
            _ => [],
        };
        List<BattleCharacterInfo> selected = [];
        foreach (var effect in skill.effects)
        {
            if (candidates.Count == 0)
                break;
            if (effect == null)
                continue;
            // Accepted targets leave candidates during this loop, so the sequence walked here must
            // not be candidates itself or a lazy query over it; changing a list while it is
            // enumerated throws.
            foreach (var target in AttachEffectManager.FindSelectableTarget(skill, effect, candidates))
            {
                if (AttachEffectManager.CanSelectSkillTarget(target, skill, effect) && selector(actor, target, skill, effect))
                {
                    // Removal is what keeps a target from being listed twice. One that is refused
                    // for this effect stays a candidate for the skill's later effects.
                    selected.Add(target);
                    candidates.Remove(target);
                }
            }
        }
        return selected;
    }

    /// <summary>How much the actor wants to strike the target, by the actor's hate rates.</summary>
    public static int CalculateHate(BattleType battleType, BattleCharacterInfo? actor, BattleCharacterInfo? target)
    {
        if (target == null || actor?.ai?.hateRate is not { } rates)
        {
            EngineLog.Error("(target == null) || (actor == null) || (actor.ai == null) || (actor.ai.hateRate == null)");
            return 0;
        }
        var effects = target.attachEffects;
        var weakened = effects.Any(EffectTypeManager.IsDamageUpDebuff);
        // The flags are merged into one set, so two poisons on a target count once.
        var ailments = effects.Select(effect => effect.effectFlag).Where(flag => (flag & AttachEffectBase.EffectFlag.STATUS_AILMENT) != 0)
            .Aggregate(AttachEffectBase.EffectFlag.NONE, (all, flag) => all | flag);
        var hate = weakened ? rates.weakeningCharacterHate : 0;
        // Only one health band applies: at a rate of 0.15 the danger rate is added and the half
        // rate is not.
        if (target.currentHpRate < HEALTH_DANGER)
            hate += rates.dangerHealthCharacterHate;
        else if (target.currentHpRate < HEALTH_HALF)
            hate += rates.halfHealthCharacterHate;
        hate += BattleUtility.GetCompatibility(battleType, actor, target) switch
        {
            Compatibility.BAD => rates.disadvantageAttributeChracterHate,
            Compatibility.GOOD => rates.advantageAttributeCharacterHate,
            _ => 0,
        };
        // Ailments add up, so a sleeping and poisoned target brings both rates.
        hate += Has(AttachEffectBase.EffectFlag.SLEEP) ? rates.sleepingCharacterHate : 0;
        // The upper bound of Range is excluded, so a hate of 3 draws from 0 to 3. A hate of -2
        // takes the other branch and draws from -2 to 0, which keeps the smaller bound first; 0
        // gives 0.
        hate += Has(AttachEffectBase.EffectFlag.DARKNESS) ? rates.darknessCharacterHate : 0;
        hate += Has(AttachEffectBase.EffectFlag.STOP) ? rates.paralysCharacterHate : 0;
        hate += Has(AttachEffectBase.EffectFlag.CONFUSION) ? rates.confusionCharacterHate : 0;
        hate += Has(AttachEffectBase.EffectFlag.POISON) ? rates.poisonCharacterHate : 0;
        return hate + rates.GetCardTypeHate(target.cardType);

        bool Has(AttachEffectBase.EffectFlag flag) => (ailments & flag) != 0;
    }

    /// <summary>A draw between 0 and the hate, both included, so that high hate is favoured without always winning.</summary>
    public static int RandomHate(int hate) => hate >= 1 ? BattleRandom.Range(0, hate + 1) : BattleRandom.Range(hate, 1);

    /// <summary>
    /// An effect object of the skill effect's kind, over a record of what the skill would attach, for asking it questions:
    /// some kinds read their record to answer them.
    /// </summary>
    internal static AttachEffectBase? CreateProbeEffect(
        BattleCharacterInfo runner, BattleCharacterInfo target, BattleCharacterSkillInfo skill, BattleCharacterSkillEffectInfo effect)
    {
        // Null when the manager creates no instance for this type, so callers must handle a
        // missing probe.
        if (AttachEffectManager.CreateAttachEffectInstance(effect.type) is not { } probe)
            return null;
        // The record is new for each call and is not added to the target's attachEffects here. A
        // use count below 1 becomes the permanent count, so the probe does not look used up.
        AttachEffectManager.InitializeAttachEffect(new AttachEffectData
        {
            type = effect.type,
            rank = effect.rank,
            value = effect.value,
            value2 = effect.value2,
            valueType = effect.valueType,
            valueCap = effect.valueCap,
            valueCapType = effect.valueCapType,
            probability = effect.probability,
            turn = effect.turn,
            useCount = effect.useCount >= 1 ? effect.useCount : BattleDefine.PERMANENT_EFFECT_USE_COUNT,
            isMainGroup = effect.isMainGroup,
            targetType = effect.target,
            groupType = skill.target,
            targetSkillEffectCondition = effect.targetSkillEffectCondition,
            runCharacterIndex = runner.index,
            targetCharacterIndex = target.index,
        }, probe);
        return probe;
    }
}
