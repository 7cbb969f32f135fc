using System.Text.Json.Serialization;
using GameEnum;

namespace Game;

/// <summary>The set-up of one battle, saved as "battle.fixed.dat" before the battle scene opens.</summary>
public sealed class BattleFixedData
{
    /// <summary>False until the battle scene has loaded the record once; a load that finds it true is a resume.</summary>
    public bool isInitialized;
    public string? stageId;

    /// <summary>A quest, arena or colosseum token, as the situation's battle type tells.</summary>
    public string? token;
    public ulong loginTime = ZunaDataManager.GetTimeInfo().LoginTime;
    public ulong nextLoginTime = ZunaDataManager.GetTimeInfo().NextLoginTime;
    public BattleSituationData situation = new();
    public BattleBackgroundData background = new();
    public List<BattleWaveData> waves = [];

    /// <summary>The player's side; a character's place in this list is its character index.</summary>
    public List<BattleCharacterData> characters = [];
    public List<BattleCharacterBaseData> characterBases = [];

    [JsonIgnore] public string? arenaToken => situation?.battleType == BattleType.ARENA ? token : null;
    [JsonIgnore] public string? colosseumToken => situation?.battleType == BattleType.COLOSSEUM ? token : null;

    /// <summary>An arena or colosseum record whose token is empty answers its empty token here too.</summary>
    [JsonIgnore]
    public string? questToken => !string.IsNullOrEmpty(arenaToken) || !string.IsNullOrEmpty(colosseumToken) ? null : token;
}
