using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A skill level by level, in the battle's own enumerations.</summary>
public sealed class SkillInfo(
    string skillId, string name, string description, int maxLevel, string resourceId, string iconResourceId,
    SkillType skillType, SkillBattleTarget battleTarget)
{
    public SkillInfo(SkillMasterResponseData dto)
        : this(
            dto.skill_id, dto.name, dto.description, dto.max_level, dto.resource_id, dto.icon_resource_id,
            dto.skill_type, dto.battle_target) =>
        skillLevelList.AddRange(dto.skill_level_list.Wrap(level => new SkillLevelEffectInfo(level)));

    /// <summary>An enemy's skill as a battle's start brings it: one level, or none without an effect.</summary>
    public SkillInfo(EnemySkillData dto)
        : this(
            dto.skill_id, dto.name, dto.description, dto.max_level, dto.resource_id, dto.icon_resource_id,
            dto.skill_type, dto.battle_target)
    {
        if (dto.Level is { } level)
            skillLevelList.Add(new SkillLevelEffectInfo(level));
    }

    public int maxLevel { get; } = maxLevel;
    public string name { get; } = name;
    public string skillId { get; } = skillId;
    public string description { get; } = description;
    public BattleSkillType skillType { get; } = GameEnumExtend.Convert(skillType);
    public BattleTargetGroup battleTarget { get; } = GameEnumExtend.Convert(battleTarget);
    public List<SkillLevelEffectInfo> skillLevelList { get; } = [];
    public string resourceId { get; } = resourceId;
    public string iconResourceId { get; } = iconResourceId;

    /// <summary>The skill at a level, counted from 1; null for a level that it lacks.</summary>
    public SkillLevelEffectInfo? GetEffectByLevel(int level) => skillLevelList.ElementAtOrDefault(level - 1);
}

/// <summary>What a skill does at one level.</summary>
public sealed class SkillLevelEffectInfo
{
    List<SkillEffectInfo?>? _skillEffectList;

    public SkillLevelEffectInfo(SkillSkillLevelListResponseData dto)
    {
        cooldown = dto.cool_down;
        levelUpDescription = dto.level_up_description;
        skillEffectIdList = [.. dto.effect_list ?? []];
    }

    /// <summary>The one level of an enemy's skill, which brings its effects with it.</summary>
    public SkillLevelEffectInfo(EnemySkillLevelData dto)
    {
        cooldown = dto.cool_down;
        _skillEffectList = [.. dto.Effects.Select(effect => new SkillEffectInfo(effect))];
    }

    public SkillLevelUpDescription levelUpDescription { get; }
    public int cooldown { get; }
    public List<string> skillEffectIdList { get; } = [];

    /// <summary>The effects, looked up once; an id that the master data lacks is a null entry.</summary>
    public List<SkillEffectInfo?> effectList =>
        _skillEffectList ??= skillEffectIdList.ConvertAll(ZunaDataManager.GetMaster().GetSkillEffectInfo);
}
