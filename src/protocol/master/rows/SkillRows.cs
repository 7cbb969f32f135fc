using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class SkillMasterResponseDto : MasterTable<SkillMasterResponseData>;

/// <summary>A skill with its effects at each level.</summary>
public class SkillMasterResponseData
{
    public string skill_id = "";
    public string name = "";
    public string description = "";
    public SkillType skill_type;
    public SkillBattleTarget battle_target;
    public string resource_id = "";
    public string icon_resource_id = "";
    [EmptyAsAbsent] public SkillSkillLevelListResponseData[]? skill_level_list;
    public int max_level;
}

public class SkillSkillLevelListResponseData
{
    public string[]? effect_list;
    public int cool_down;
    public SkillLevelUpDescription level_up_description;
}

public class SkillEffectMasterResponseDto : MasterTable<SkillEffectMasterResponseData>;

/// <summary>One effect of a skill.</summary>
public class SkillEffectMasterResponseData
{
    public string skill_effect_id = "";
    public string name = "";
    public int rank;
    public SkillEffectTarget target;
    public int target_num;
    public bool is_main_group;
    public int probability;
    public SkillEffectDetailResponseData detail = new();
}

public class SkillEffectDetailResponseData
{
    public SkillEffectEffectType effect_type;
    public int value;
    public int value2;
    public SkillEffectValueType value_type;
    public int value_cap;
    public SkillEffectValueCapType value_cap_type;
    public int turn;
    public int effect_count;
    public SkillTargetSkillEffectType target_skill_effect_type;
}
