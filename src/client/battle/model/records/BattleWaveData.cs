namespace Game;

/// <summary>One wave of enemies.</summary>
public sealed class BattleWaveData
{
    /// <summary>Empty for the battle's normal music.</summary>
    public string? bgmId;
    public List<BattleWaveEnemyData> enemies = [];
    public List<BattleBigBossData> bigBosses = [];
    public List<BattleBigBossChildData> bigBossChildren = [];

    /// <summary>Null for the default places.</summary>
    public BattleWaveAllyCoordinate? allyCoordinate;
}

/// <summary>Where the player's characters stand in a wave, by position index.</summary>
public sealed class BattleWaveAllyCoordinate
{
    public Vector3[]? positions;
    public Quaternion[]? rotations;
}

/// <summary>One enemy of a wave, with what it drops.</summary>
public sealed class BattleWaveEnemyData
{
    public string enemyId = "";
    public BattleCharacterData character = new();
    public BattleCharacterBaseData? characterBase;
    public List<BattleRewardData>? rewards;
    public bool isBoss;
}
