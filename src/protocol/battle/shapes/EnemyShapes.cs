using System.Text.Json.Serialization;
using GameEnum;

namespace Zuna.Api;

/// <summary>An enemy of a wave.</summary>
public abstract class EnemyData
{
    /// <summary>Echoed by the end request when the enemy fell.</summary>
    public string enemy_id = "";

    /// <summary>A member name of <see cref="GameEnum.Attribute"/>.</summary>
    public string attribute = "";
    public int[]? weak_weapon_types;
    public int level;
    public string name = "";
    public bool is_boss;
    public string[]? inherences;
    public int exp;
    public int luna;
    public EnemyShader shader;

    [JsonIgnore] public abstract AiData? Ai { get; }
    [JsonIgnore] public abstract BattleParameterData Parameter { get; }
    [JsonIgnore] public abstract EnemyModelData Model { get; }
    [JsonIgnore] public abstract IReadOnlyList<EnemySkillData> Skills { get; }
    [JsonIgnore] public abstract IReadOnlyList<EnemyChargeSkillData?> ChargeSkills { get; }
    [JsonIgnore] public abstract IReadOnlyList<EnemyDropData?> Drops { get; }
    [JsonIgnore] public abstract BigBossPhaseData? BigBoss { get; }
}

public abstract class EnemyData<TAi, TParameter, TModel, TSkill, TChargeSkill, TDrop, TBigBoss> : EnemyData
    where TAi : AiData
    where TParameter : BattleParameterData, new()
    where TModel : EnemyModelData, new()
    where TSkill : EnemySkillData
    where TChargeSkill : EnemyChargeSkillData
    where TDrop : EnemyDropData
    where TBigBoss : BigBossPhaseData
{
    public TAi? enemy_ai;
    public TParameter parameter = new();
    public TModel model = new();
    public TSkill[]? skills;
    public TChargeSkill[]? charge_skills;
    public TDrop[]? rewards;

    /// <summary>Absent for an ordinary enemy, also in a big boss's wave.</summary>
    public TBigBoss? big_boss;

    [JsonIgnore] public override AiData? Ai => enemy_ai;
    [JsonIgnore] public override BattleParameterData Parameter => parameter;
    [JsonIgnore] public override EnemyModelData Model => model;
    [JsonIgnore] public override IReadOnlyList<EnemySkillData> Skills => skills ?? [];
    [JsonIgnore] public override IReadOnlyList<EnemyChargeSkillData?> ChargeSkills => charge_skills ?? [];
    [JsonIgnore] public override IReadOnlyList<EnemyDropData?> Drops => rewards ?? [];
    [JsonIgnore] public override BigBossPhaseData? BigBoss => big_boss;
}

/// <summary>The parts of a model that are not shown.</summary>
public abstract class HidePartsData
{
    public bool ear;
    public bool tail;
}

/// <summary>The assets that show an enemy.</summary>
public abstract class EnemyModelData
{
    public string[]? resource_ids;
    public int height;
    public string resource_icon = "";
    public string character_set_id = "";
    public string motion_set_id = "";

    [JsonIgnore] public abstract HidePartsData? HideParts { get; }
    [JsonIgnore] public abstract VectorData? Offset { get; }
}

public abstract class EnemyModelData<THideParts, TPosition> : EnemyModelData where THideParts : HidePartsData where TPosition : VectorData
{
    public THideParts? hide_parts;
    public TPosition? position;

    [JsonIgnore] public override HidePartsData? HideParts => hide_parts;
    [JsonIgnore] public override VectorData? Offset => position;
}

/// <summary>An enemy's role in a big-boss fight.</summary>
public abstract class BigBossPhaseData
{
    /// <summary>From 1 for a form of the boss, a lower number than the one before starting the next boss; below 1 for a mob.</summary>
    public int phase;

    /// <summary>Above 0, the form is the boss lying helpless for that many turns.</summary>
    public int down_turn;

    /// <summary>For a mob, the position from 1 of the boss's form that it fights beside.</summary>
    public int mob_phase;
    public string? bgm;
}

/// <summary>One thing that an enemy drops.</summary>
public abstract class EnemyDropData
{
    /// <summary>A member name of <see cref="BattleDropType"/>.</summary>
    public string? reward_type;
    public string? card_id;
    public string? type;
    public string? item_id;
    public string? effect_type;
    public string? weapon_type;

    /// <summary>For an ability, a member name of <see cref="AbilityRarity"/>.</summary>
    public string? rarity;
    public string? name;
    public string? exchange_material_id;
    public string? key_item_id;
    public int quantity;
}
