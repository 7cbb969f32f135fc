using Game.AttachEffect;
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>One effect of a skill: whom it reaches and how surely.</summary>
public sealed class SkillEffectInfo(
    string skillEffectId, string name, int rank, bool isMainGroup, int probability, SkillEffectTarget target, int targetNum)
{
    public SkillEffectInfo(SkillEffectMasterResponseData dto)
        : this(dto.skill_effect_id, dto.name, dto.rank, dto.is_main_group, dto.probability, dto.target, dto.target_num) =>
        detail = new SkillEffectDetailInfo(dto.detail);

    /// <summary>An effect that an enemy's skill brings with it.</summary>
    public SkillEffectInfo(EnemySkillEffectData dto)
        : this(dto.skill_effect_id, dto.name, dto.rank, dto.is_main_group, dto.probability, dto.target, dto.target_num) =>
        detail = new SkillEffectDetailInfo(dto.Detail);

    public string skillEffectId { get; } = skillEffectId;
    public string name { get; } = name;
    public int rank { get; } = rank;
    public BattleTargetType target { get; } = GameEnumExtend.Convert(target);
    public bool isMainGroup { get; } = isMainGroup;
    public int probability { get; } = probability;
    public int targetNum { get; } = targetNum;
    /// <summary>Given by the constructors from a record; one made from the seven values alone has none yet.</summary>
    public SkillEffectDetailInfo detail { get; } = null!;
}

/// <summary>What an effect attaches, how strongly and for how long.</summary>
public sealed class SkillEffectDetailInfo(
    SkillEffectEffectType effectType, int value, int value2, SkillEffectValueType valueType, int valueCap,
    SkillEffectValueCapType valueCapType, int turn, int effectCount, SkillTargetSkillEffectType targetSkillEffectType)
{
    public SkillEffectDetailInfo(SkillEffectDetailResponseData dto)
        : this(
            dto.effect_type, dto.value, dto.value2, dto.value_type, dto.value_cap, dto.value_cap_type, dto.turn, dto.effect_count,
            dto.target_skill_effect_type)
    {
    }

    public AttachEffectType effectType { get; } = GameEnumExtend.Convert(effectType);
    public int value { get; } = value;
    public int value2 { get; } = value2;
    public SkillEffectValueType valueType { get; } = valueType;
    public int valueCap { get; } = valueCap;
    public SkillEffectValueCapType valueCapType { get; } = valueCapType;
    public int turn { get; } = turn;
    public int effectCount { get; } = effectCount;
    public SkillTargetSkillEffectType targetSkillEffectType { get; } = targetSkillEffectType;
}
