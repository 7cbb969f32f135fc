/*
 * Describes the scene of a battle: the background model, where the player's characters stand, and
 * the waves of enemies. The model, position and wave shapes each have an abstract base for readers
 * and a generic subclass whose fields keep the concrete types. The subclass getters hand those
 * fields out as the base types, and JsonIgnore keeps the getters out of the JSON. A vector that is
 * not set reads as null, while a list that is not set reads as empty.
 */
using System.Text.Json.Serialization;

namespace Zuna.Api;

/// <summary>A position in metres, or Euler angles in degrees.</summary>
public abstract class VectorData
{
    public float x;
    public float y;
    public float z;
}

/// <summary>The background of a battle and its placement.</summary>
public abstract class StageModelData
{
    public string stage_model_id = "";
    public bool is_arena_model;

    /// <summary>Empty for the default background.</summary>
    public string? resource_id;

    /// <summary>
    /// The four placements are stored independently, so a model can have a position and no angle;
    /// check each one for null.
    /// </summary>
    [JsonIgnore] public abstract VectorData? Position { get; }
    [JsonIgnore] public abstract VectorData? Angle { get; }
    [JsonIgnore] public abstract VectorData? AnimationPosition { get; }
    [JsonIgnore] public abstract VectorData? AnimationAngle { get; }
}

/// <summary>
/// Takes one type parameter per vector, so a concrete model may use a different class for each of
/// the four objects.
/// </summary>
public abstract class StageModelData<TPosition, TAngle, TAnimationPosition, TAnimationAngle> : StageModelData
    where TPosition : VectorData
    where TAngle : VectorData
    where TAnimationPosition : VectorData
    where TAnimationAngle : VectorData
{
    public TPosition? position;
    public TAngle? angle;
    public TAnimationPosition? animation_position;
    public TAnimationAngle? animation_angle;

    [JsonIgnore] public override VectorData? Position => position;
    [JsonIgnore] public override VectorData? Angle => angle;
    [JsonIgnore] public override VectorData? AnimationPosition => animation_position;
    [JsonIgnore] public override VectorData? AnimationAngle => animation_angle;
}

/// <summary>Where one of the player's characters stands; a list of them counts only with exactly four entries.</summary>
public abstract class CharacterPositionData
{
    [JsonIgnore] public abstract VectorData? Position { get; }
    [JsonIgnore] public abstract VectorData? Angle { get; }
}

public abstract class CharacterPositionData<TPosition, TAngle> : CharacterPositionData
    where TPosition : VectorData
    where TAngle : VectorData
{
    public TPosition? position;
    public TAngle? angle;

    [JsonIgnore] public override VectorData? Position => position;
    [JsonIgnore] public override VectorData? Angle => angle;
}

/// <summary>One wave of enemies, in slot order.</summary>
public abstract class WaveData
{
    public string? bgm;

    [JsonIgnore] public abstract IReadOnlyList<EnemyData> Enemies { get; }
    [JsonIgnore] public abstract IReadOnlyList<CharacterPositionData> CharacterPositions { get; }
}

public abstract class WaveData<TEnemy, TPosition> : WaveData where TEnemy : EnemyData where TPosition : CharacterPositionData
{
    public TEnemy[]? enemies;
    public TPosition[]? character_position_list;

    [JsonIgnore] public override IReadOnlyList<EnemyData> Enemies => enemies ?? [];
    /// <summary>
    /// Without a list this gives a count of 0, which is not the four entries that a usable list
    /// needs, so null and empty come to the same thing for a reader.
    /// </summary>
    [JsonIgnore] public override IReadOnlyList<CharacterPositionData> CharacterPositions => character_position_list ?? [];
}
