/*
 * Wraps a battle's set-up data in views that are built once, in the constructor, and passes the
 * plain values straight through. Building them also writes to the data, because Setup changes the
 * character records themselves.
 */
namespace Game;

/// <summary>The view of a battle's set-up. Building it gives every character its index, full health and an empty gauge.</summary>
public sealed class BattleFixedInfo
{
    public BattleFixedInfo(BattleFixedData data)
    {
        this.data = data;
        // Setup receives the position in the list, so the third record gets 2. BattleExecuteInfo
        // fills the first wave from this same list, so this has to run before InitializeWave.
        characters = Utility.ConvertList<BattleCharacterData, BattleCharacterInfo>(data.characters, (i, character) =>
        {
            character.Setup(i);
            return new BattleCharacterInfo(character);
        }).AsReadOnly();
        waves = Utility.ConvertList<BattleWaveData, BattleWaveInfo>(data.waves, wave => new(wave)).AsReadOnly();
        situation = new BattleSituationInfo(data.situation);
        background = new BattleBackgroundInfo(data.background);
    }

    public BattleFixedData data { get; }
    public string? stageId => data.stageId;
    public string? token => data.token;
    public string? arenaToken => data.arenaToken;
    public string? questToken => data.questToken;
    public string? colosseumToken => data.colosseumToken;
    public ulong loginTime => data.loginTime;
    public ulong nextLoginTime => data.nextLoginTime;
    public BattleSituationInfo situation { get; }
    public BattleBackgroundInfo background { get; }
    public IReadOnlyList<BattleCharacterInfo> characters { get; }
    public IReadOnlyList<BattleWaveInfo> waves { get; }

    /// <summary>
    /// Looks through all waves, so it is true from the start even when the boss comes later, unlike
    /// BattleExecuteInfo.hasBigBoss, which knows only the bosses now loaded.
    /// </summary>
    public bool HasBigBoss() => waves.Any(wave => wave.hasBigBoss);
}
