namespace Game;

/// <summary>One battle: its set-up and running state, and their views, for the battle's lifetime.</summary>
public sealed class BattleInfo
{
    /// <summary>A new battle, with a new running state whose turn seed the battle's generator starts from.</summary>
    public BattleInfo(BattleFixedData fixedData) : this(fixedData, new BattleExecuteData(fixedData)) { }

    /// <summary>A resumed battle, which draws on from its saved turn seed.</summary>
    public BattleInfo(BattleFixedData fixedData, BattleExecuteData executeData)
    {
        this.fixedData = fixedData;
        fixedInfo = new BattleFixedInfo(fixedData);
        this.executeData = executeData;
        executeInfo = new BattleExecuteInfo(executeData, fixedData);
        ApplyTurnSeed();
    }

    public BattleFixedData fixedData { get; }
    public BattleExecuteData executeData { get; }
    public BattleFixedInfo fixedInfo { get; }
    public BattleExecuteInfo executeInfo { get; }

    /// <summary>Hands the running state to a worker, which writes it as it stands now.</summary>
    public bool SaveExecuteData() => ZunaDataManager.SaveBattleExecuteData(executeData);

    /// <summary>Writes the running state as it stands now, before this returns; false when it could not be written.</summary>
    public bool WriteExecuteData() => ZunaDataManager.WriteBattleExecuteData(executeData);

    public bool SaveFixedData() => ZunaDataManager.SaveBattleFixedData(fixedData);

    public void UpdateTurnSeed() => executeData.UpdateTurnSeed();

    public void ApplyTurnSeed() => executeData.ApplyTurnSeed();

    public string FixedDataToJson() => "";

    public string ExecuteDataToJson() => "";
}
