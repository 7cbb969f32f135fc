/*
 * Holds the shapes in which an enemy's skill travels, as pairs of classes: an abstract base with
 * the shared fields, and a generic subclass that stores the nested part in its concrete type. A
 * reader can walk from a charge skill through Skill, Level, Effects and Detail without knowing the
 * concrete types, because the getters return the stored fields as their base types. Those getters
 * carry JsonIgnore, so they do not put the nested data into the JSON a second time.
 */
using System.Text.Json.Serialization;
using GameEnum;

namespace Zuna.Api;

/// <summary>One effect of an enemy's skill.</summary>
public abstract class EnemySkillEffectData
{
    public string skill_effect_id = "";
    public string name = "";
    public int rank;
    public SkillEffectTarget target;
    public int target_num;
    public int probability;
    public bool is_main_group;

    [JsonIgnore] public abstract SkillEffectDetailResponseData Detail { get; }
}

public abstract class EnemySkillEffectData<TDetail> : EnemySkillEffectData where TDetail : SkillEffectDetailResponseData, new()
{
    /// <summary>
    /// Starts as a fresh instance, so Detail has an object to return even when no detail was filled
    /// in.
    /// </summary>
    public TDetail detail = new();

    [JsonIgnore] public override SkillEffectDetailResponseData Detail => detail;
}

/// <summary>The only level of an enemy's skill.</summary>
public abstract class EnemySkillLevelData
{
    public int cool_down;

    [JsonIgnore] public abstract IReadOnlyList<EnemySkillEffectData> Effects { get; }
}

public abstract class EnemySkillLevelData<TEffect> : EnemySkillLevelData where TEffect : EnemySkillEffectData
{
    public TEffect[]? effect_list;

    /// <summary>
    /// A null list reads as an empty one, so callers can loop without a null check; the field
    /// itself stays null.
    /// </summary>
    [JsonIgnore] public override IReadOnlyList<EnemySkillEffectData> Effects => effect_list ?? [];
}

/// <summary>An enemy's skill, sent whole because no master table holds it.</summary>
public abstract class EnemySkillData
{
    public string skill_id = "";
    public string name = "";
    public string description = "";
    public SkillBattleTarget battle_target;
    public SkillType skill_type;
    public string resource_id = "";
    public string icon_resource_id = "";
    public int max_level;

    /// <summary>
    /// Null when the skill has no effect object, so check it before reading Effects.
    /// </summary>
    [JsonIgnore] public abstract EnemySkillLevelData? Level { get; }
}

public abstract class EnemySkillData<TLevel> : EnemySkillData where TLevel : EnemySkillLevelData
{
    public TLevel? effect;

    [JsonIgnore] public override EnemySkillLevelData? Level => effect;
}

/// <summary>A skill that an enemy fires after charging for some turns.</summary>
public abstract class EnemyChargeSkillData
{
    public string enemy_charge_skill_id = "";
    public bool is_display;
    public int charge_turn;

    /// <summary>Below 1 for no limit.</summary>
    public int use_limit;

    [JsonIgnore] public abstract EnemySkillData Skill { get; }
}

public abstract class EnemyChargeSkillData<TSkill> : EnemyChargeSkillData where TSkill : EnemySkillData, new()
{
    public TSkill skill = new();

    [JsonIgnore] public override EnemySkillData Skill => skill;
}
