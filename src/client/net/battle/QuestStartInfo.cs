using Game;

namespace Network;

/// <summary>What every kind of battle start gives the battle.</summary>
public interface IBattleStartInfo
{
    string token { get; }
    BattleSituationData situation { get; }
    List<BattleCharacterData> characters { get; }
    BattleBackgroundData background { get; }
}

/// <summary>The result of a quest, arena or colosseum start, already in the battle's own records.</summary>
public sealed class QuestStartInfo : IBattleStartInfo
{
    /// <summary>For an arena battle, the rival's id.</summary>
    public string stageId { get; set; } = "";
    public string token { get; set; } = "";
    public BattleSituationData situation { get; set; } = new();
    public List<BattleWaveData> enemyWaves { get; set; } = [];

    /// <summary>The player's side; a character's index is its place here.</summary>
    public List<BattleCharacterData> characters { get; set; } = [];
    public BattleBackgroundData background { get; set; } = new();

    /// <summary>Whether something that every battle needs is missing.</summary>
    public bool IsInvalid() => string.IsNullOrEmpty(token) || string.IsNullOrEmpty(stageId) || characters.IsNullOrEmpty() || enemyWaves.IsNullOrEmpty();
}
