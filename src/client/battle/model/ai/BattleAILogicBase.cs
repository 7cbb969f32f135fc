using GameEnum;

namespace Game.AI;

/// <summary>Chooses, for the character whose turn it is, a skill and a target. It only reads the battle.</summary>
public abstract class BattleAILogicBase
{
    List<SkillAndTargets> _skillAndTargets = [];

    protected BattleAILogicBase(BattleCharacterInfo actor) => this.actor = actor;

    /// <summary>A target that the player asked the automatic mode for; may be missing.</summary>
    public virtual TargetingOverriderBase? customTargetingLogic { get; set; }
    public virtual BattleCharacterInfo? target { get; set; }
    public virtual BattleCharacterInfo actor { get; set; }

    /// <summary>-1 for no target.</summary>
    public virtual int targetIndex => target?.index ?? -1;

    /// <summary>Like a command's skill index: below the number of active skills an active skill, at it the current charge skill; -1 for none.</summary>
    public virtual int skillIndex { get; set; } = -1;

    /// <summary>The candidates of the last run, one per active skill and then the charged skill if any.</summary>
    public IReadOnlyList<SkillAndTargets> skillAndTargets => _skillAndTargets;

    /// <summary>The battle type that the targets are weighed under: the battle's own, unless a derived AI knows it from the set-up.</summary>
    protected BattleType battleType { get; init; } = BattleManager.battleType;

    public virtual void GenerateAIResult(BattleExecuteInfo info)
    {
        _RefreshUsableSkills(info);
        _CheckSkill(info, actor);
        _CheckTarget(info, actor);
    }

    /// <summary>
    /// A charged skill is fired at once; otherwise the later skills are tried first, each taken with the actor's choose rate,
    /// and the lowest one that could be taken is the fallback.
    /// </summary>
    protected virtual void _CheckSkill(BattleExecuteInfo info, BattleCharacterInfo current)
    {
        skillIndex = -1;
        var fallback = -1;
        var rate = current.ai?.skillRate?.skillChooseRate ?? new BattleCharacterAISkillData().skillChooseRate;
        for (var i = _skillAndTargets.Count - 1; i >= 0; i--)
        {
            var candidate = _skillAndTargets[i];
            if (candidate.IsChargeSkill)
            {
                skillIndex = i;
                return;
            }
            if (candidate.SelectableTargetList.Count == 0 || !_CheckSkillAndTarget(info, current, candidate))
                continue;
            fallback = i;
            if (BattleRandom.Range(0f, BattleDefine.PERCENT_100F) < rate)
            {
                skillIndex = i;
                return;
            }
        }
        skillIndex = fallback;
    }

    protected virtual bool _CheckSkillAndTarget(BattleExecuteInfo info, BattleCharacterInfo current, SkillAndTargets skill) => true;

    /// <summary>Any character that the chosen active skill can take, drawn at random.</summary>
    protected virtual void _CheckTarget(BattleExecuteInfo info, BattleCharacterInfo current)
    {
        target = null;
        if (_GetSkill(current, skillIndex) is not { } skill)
        {
            EngineLog.Error("null..");
            return;
        }
        target = _RandomTarget(_FindTargetList(info, skill));
        if (target == null)
            EngineLog.Error("not found targets");
    }

    /// <summary>The characters that the skill can take: its owner's side first, then the other.</summary>
    static List<BattleCharacterInfo> _FindTargetList(BattleExecuteInfo info, BattleCharacterSkillInfo skill)
    {
        var owner = skill.character;
        if (owner == null)
            return [];
        return [.. info.GetAllyCharacter(owner.playerIndex).Concat(info.GetEnemyCharacter(owner.playerIndex))
            .Where(candidate => AttachEffectManager.CanSelectSkillTarget(candidate, skill))];
    }

    static BattleCharacterInfo? _RandomTarget(List<BattleCharacterInfo> targets) => BattleRandom.Pick(targets);

    /// <summary>The filter of this AI: a release needs something to release, a heal someone below half health, a resurrection no boss.</summary>
    protected bool _AllowTarget(
        BattleCharacterInfo? runner, BattleCharacterInfo? candidate, BattleCharacterSkillInfo? skill, BattleCharacterSkillEffectInfo? skillEffect)
    {
        if (runner == null || candidate == null || skill == null || skillEffect == null)
            return false;
        var temp = new AttachEffect.AttachEffectTempData(battleType, runner, candidate);
        if (AILogicUtility.CreateProbeEffect(runner, candidate, skill, skillEffect) is AttachEffect.ReleaseEffectBase release)
            return candidate.attachEffects.Any(releaseTarget => release.IsReleaseTarget(temp, releaseTarget));
        return skillEffect.type switch
        {
            AttachEffect.AttachEffectType.HEAL => candidate.currentHpRate < AILogicUtility.HEALTH_HALF,
            AttachEffect.AttachEffectType.RESURRECTION => !candidate.isBoss,
            _ => true,
        };
    }

    protected static BattleCharacterSkillInfo? _GetSkill(BattleCharacterInfo character, int index) => character.skills.GetSafe(index);

    protected SkillAndTargets? _GetSkillAndTargets(int index) => _skillAndTargets.GetSafe(index);

    /// <summary>The highest hate, random when asked; ties are drawn among.</summary>
    protected BattleCharacterInfo? _GetMaxHateCharacter(BattleType type, IReadOnlyList<BattleCharacterInfo> targetList, bool useRandom)
    {
        if (targetList.Count == 0)
            return null;
        var hates = _GetCharacterHates(type, targetList, useRandom);
        var highest = hates.Max(pair => pair.hate);
        return BattleRandom.Pick(hates.Where(pair => pair.hate == highest).Select(pair => pair.character).ToList());
    }

    List<CharacterAndHate> _GetCharacterHates(BattleType type, IReadOnlyList<BattleCharacterInfo> targetList, bool useRandom) =>
        [.. targetList.Select(candidate =>
        {
            var hate = AILogicUtility.CalculateHate(type, actor, candidate);
            return new CharacterAndHate(candidate, useRandom ? AILogicUtility.RandomHate(hate) : hate);
        })];

    void _RefreshUsableSkills(BattleExecuteInfo info) => _skillAndTargets = AILogicUtility.FindUsableSkills(info, actor, _AllowTarget);

    /// <summary>One skill that the AI may take, and whom it could take it on.</summary>
    public sealed class SkillAndTargets
    {
        public SkillAndTargets(BattleCharacterSkillInfo skill) => Skill = skill;

        public SkillAndTargets(BattleCharacterChargeSkillInfo chargeSkill) : this(chargeSkill.skill) => ChargeSkill = chargeSkill;

        public BattleCharacterSkillInfo Skill { get; }

        /// <summary>Null for an active skill.</summary>
        public BattleCharacterChargeSkillInfo? ChargeSkill { get; }
        public List<BattleCharacterInfo> SelectableTargetList { get; set; } = [];
        public bool IsChargeSkill => ChargeSkill != null;
    }

    public sealed record CharacterAndHate(BattleCharacterInfo character, int hate);
}
