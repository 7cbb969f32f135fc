using GameEnum;

namespace Game;

/// <summary>The parts of a character's model, of which only those that can be shown are offered.</summary>
public sealed class BattleCharacterModelPartsInfo(BattleCharacterModelPartsData data)
{
    IReadOnlyList<string>? _resourceIds;

    public int modelIndex => data.modelIndex;
    public bool hideEar => data.hideEar;
    public bool hideTail => data.hideTail;
    public EnemyShader shaderType => data.shaderType;

    /// <summary>
    /// The parts that can be shown; null when the record names none. Asked of the catalogue at the first read, so that rules
    /// that never show a model never ask it.
    /// </summary>
    public IReadOnlyList<string>? resourceIds
    {
        get => _resourceIds ??= data.resourceIds is { Count: > 0 } ids ? BattleUtility.CollectValidModelParts(ids) : null;
        set => _resourceIds = value;
    }

    public BattleCharacterModelPositionInfo offset { get; set; } = new(data.offset);
}

/// <summary>How far a model stands from its place.</summary>
public sealed class BattleCharacterModelPositionInfo(BattleCharacterModelPositionData? data)
{
    readonly BattleCharacterModelPositionData _data = data ?? new();

    public float positionX => _data.positionX;
    public float positionY => _data.positionY;
    public float positionZ => _data.positionZ;
    public Vector3 position => new(_data.positionX, _data.positionY, _data.positionZ);
}
