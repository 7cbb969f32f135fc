using Game.AttachEffect;
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>One effect of a skill: whom it reaches and how surely.</summary>
public sealed class SkillEffectInfo(
    string skillEffectId, string name, int rank, bool isMainGroup, int probability, SkillEffectTarget target, int targetNum,
    SkillEffectDetailInfo detail)
{
    public SkillEffectInfo(SkillEffectMasterResponseData dto)
        : this(dto.skill_effect_id, dto.name, dto.rank, dto.is_main_group, dto.probability, dto.target, dto.target_num, new(dto.detail))
    {
    }

    public string skillEffectId { get; } = skillEffectId;
    public string name { get; } = name;
    public int rank { get; } = rank;
    public BattleTargetType target { get; } = GameEnumExtend.Convert(target);
    public bool isMainGroup { get; } = isMainGroup;
    public int probability { get; } = probability;
    public int targetNum { get; } = targetNum;
    public SkillEffectDetailInfo detail { get; } = detail;
}

/// <summary>What an effect attaches, how strongly and for how long.</summary>
public sealed class SkillEffectDetailInfo(SkillEffectDetailResponseData dto)
{
    public AttachEffectType effectType { get; } = GameEnumExtend.Convert(dto.effect_type);
    public int value => dto.value;
    public int value2 => dto.value2;
    public SkillEffectValueType valueType => dto.value_type;
    public int valueCap => dto.value_cap;
    public SkillEffectValueCapType valueCapType => dto.value_cap_type;
    public int turn => dto.turn;
    public int effectCount => dto.effect_count;
    public SkillTargetSkillEffectType targetSkillEffectType => dto.target_skill_effect_type;
}
