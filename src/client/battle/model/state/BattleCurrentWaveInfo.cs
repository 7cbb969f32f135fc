using GameEnum;

namespace Game;

/// <summary>How far the current wave has come, and how many waves there are.</summary>
public sealed class BattleCurrentWaveInfo(BattleCurrentWaveData data, int allWaveCount)
{
    public BattleState waveState => data.waveState;

    /// <summary>The index of the current wave, from 0.</summary>
    public int waveCount => data.currentWave;
    public int turnInWave => data.turnInWave;
    public int allWaveCount { get; } = allWaveCount;

    /// <summary>Whether the current wave is the last one.</summary>
    public bool IsBattleEnd() => data.currentWave + 1 >= allWaveCount;

    public bool IsFirstWave() => data.currentWave == 0;

    /// <summary>Whether no turn of this wave has been counted yet.</summary>
    public bool IsPreStartTurn() => data.turnInWave == 0;

    public void SetWaveState(BattleState state) => data.waveState = state;

    public void CountUpTurn() => data.turnInWave++;

    public void ResetTurnCount() => data.turnInWave = 0;
}
