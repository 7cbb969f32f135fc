using GameEnum;

namespace Game;

/// <summary>The parts of a character's model.</summary>
public sealed class BattleCharacterModelPartsData()
{
    public int modelIndex = -1;
    public List<string> resourceIds = [];
    public bool hideEar;
    public bool hideTail;
    public EnemyShader shaderType;
    public BattleCharacterModelPositionData? offset = new();

    public BattleCharacterModelPartsData(int modelIndex) : this() => this.modelIndex = modelIndex;
}

/// <summary>How far a model stands from its place.</summary>
public sealed class BattleCharacterModelPositionData
{
    public float positionX;
    public float positionY;
    public float positionZ;
}

/// <summary>A character's lines for one moment of the battle.</summary>
public sealed class BattleCharacterVoiceListData
{
    public BattleVoiceScene scene;
    public List<BattleCharacterVoiceData>? voices;
}

/// <summary>One line.</summary>
public sealed class BattleCharacterVoiceData
{
    public BattleVoiceType type;
    public string assetName = "";
}
