using System.Buffers.Binary;
using System.Text.Json.Serialization;
using GameEnum;

namespace Game;

/// <summary>The running state of one battle, saved as "battle.execute.dat" at every wave start and turn end.</summary>
public sealed class BattleExecuteData
{
    /// <summary>Salts the token's hash; changing it makes every saved running state unreadable as a resume.</summary>
    const string DATA_HASH_SALT = "vanelm";

    public BattleRecorderData recorder = new();

    /// <summary>Ties this record to the set-up record of the same battle; 0 for none.</summary>
    public int dataHash;
    public BattleApiCacheData apiCache = new();

    /// <summary>Where the current turn's draws start.</summary>
    public int turnSeed;
    public BattleState battleState = BattleState.START;
    public BattleUserPlayingData userPlayingData = new();
    public BattleCurrentWaveData? currentWave;

    /// <summary>The characters on the field: the player's side first, then the current wave's enemies.</summary>
    public List<BattleCharacterData>? characters;
    public BattleUnstableAttachEffectsData unstableAttachEffectData = new();
    public List<BattleRewardData> foundRewards = [];
    public List<BattleBigBossData> bigBosses = [];
    public List<BattleBigBossChildData> bigBossChildren = [];
    public int turnCount;

    /// <summary>A running state bound to no set-up, with a fresh turn seed.</summary>
    public BattleExecuteData() => turnSeed = DrawTurnSeed();

    /// <summary>A new running state of that set-up, with a fresh turn seed.</summary>
    public BattleExecuteData(BattleFixedData fixedData) : this() => dataHash = CalculateDataHash(fixedData?.token);

    /// <summary>A running state read back: it draws nothing, so that loading a battle never moves the battle's generator.</summary>
    [JsonConstructor]
    public BattleExecuteData(int turnSeed) => this.turnSeed = turnSeed;

    public void UpdateTurnSeed() => turnSeed = DrawTurnSeed();

    public void ApplyTurnSeed() => BattleRandom.InitState(turnSeed);

    /// <summary>Whether this running state belongs to the battle of that token.</summary>
    public bool CheckToken(string? token) => CalculateDataHash(token) == dataHash;

    static int DrawTurnSeed() => BattleRandom.Range(int.MinValue, int.MaxValue);

    static int CalculateDataHash(string? token) =>
        BinaryPrimitives.ReadInt32LittleEndian(BattleDataUtility.GetHash((token ?? "") + DATA_HASH_SALT, BattleDataUtility.HashType.MD5));
}
