namespace Game;

/// <summary>A big boss, fought through its phases in order; each phase is played by an enemy record of its own.</summary>
public sealed class BattleBigBossInfo(BattleBigBossData data)
{
    public int bigBossIndex => data.bigBossIndex;
    public int currentModeIndex => data.currentModeIndex;
    public List<BattleBigBossModeInfo> modeList { get; } = Utility.ConvertList<BattleBigBossModeData, BattleBigBossModeInfo>(data.modeList, mode => new(mode));

    public BattleBigBossModeInfo? currentMode => modeList.GetSafe(data.currentModeIndex);
    public BattleBigBossModeInfo? nextMode => modeList.GetSafe(data.currentModeIndex + 1);
    public bool isDownMode => currentMode?.mode == BigBossMode.DOWN;

    /// <summary>Goes on to the next phase, when the boss breaks or a phase's turns run out.</summary>
    public void StepBigBossModeIndex() => data.currentModeIndex++;

    /// <summary>The health bars that the boss has besides its first: one per fighting phase after the first.</summary>
    public int GetMaxHpStock() => Math.Max(0, modeList.Count(mode => mode.mode == BigBossMode.NORMAL) - 1);

    public int GetRemainHpStock() => modeList.Skip(data.currentModeIndex + 1).Count(mode => mode.mode == BigBossMode.NORMAL);

    public override string ToString() =>
        $"[BattleBigBossInfo: bigBossIndex={bigBossIndex}, currentModeIndex={currentModeIndex}, currentMode={currentMode}, nextMode={nextMode}, modeList={modeList}]";

    public override bool Equals(object? obj) => obj is BattleBigBossInfo other
        && bigBossIndex == other.bigBossIndex
        && currentModeIndex == other.currentModeIndex
        && ReferenceEquals(currentMode, other.currentMode)
        && ReferenceEquals(nextMode, other.nextMode)
        && Utility.ListEquals(modeList, other.modeList)
        && isDownMode == other.isDownMode;

    public override int GetHashCode() => bigBossIndex ^ currentModeIndex ^ (currentMode?.GetHashCode() ?? 0) ^ (nextMode?.GetHashCode() ?? 0)
        ^ (modeList?.GetHashCode() ?? 0) ^ (isDownMode ? 1 : 0);
}

/// <summary>One phase of a big boss.</summary>
public sealed class BattleBigBossModeInfo(BattleBigBossModeData data)
{
    public BigBossMode mode => data.mode;
    public int statusIndex => data.statusIndex;
    public int maxModeTurn => data.maxModeTurn;
    public int remainModeTurn => data.remainModeTurn;
    public string? bgm => data.bgm;
    public bool hasModeTurnLimit => data.maxModeTurn > 0;
    public bool hasRemainModeTurn => data.remainModeTurn > 0;

    /// <summary>The phase has a turn limit and turns left, so its character cannot fall yet.</summary>
    public bool forceContinue => hasModeTurnLimit && hasRemainModeTurn;

    /// <summary>The phase has a turn limit and no turns left.</summary>
    public bool forceAbort => hasModeTurnLimit && !hasRemainModeTurn;

    public void CountUpTurn()
    {
        if (hasModeTurnLimit)
            data.remainModeTurn--;
    }

    public override string ToString() =>
        $"[BattleBigBossModeInfo: mode={mode}, statusIndex={statusIndex}, maxModeTurn={maxModeTurn}, remainModeTurn={remainModeTurn}, " +
        $"hasModeTurnLimit={hasModeTurnLimit}, hasRemainModeTurn={hasRemainModeTurn}, forceContinue={forceContinue}, forceAbort={forceAbort}]";

    public override bool Equals(object? obj) => obj is BattleBigBossModeInfo other
        && mode == other.mode && statusIndex == other.statusIndex && maxModeTurn == other.maxModeTurn && remainModeTurn == other.remainModeTurn
        && hasModeTurnLimit == other.hasModeTurnLimit && hasRemainModeTurn == other.hasRemainModeTurn
        && forceContinue == other.forceContinue && forceAbort == other.forceAbort;

    public override int GetHashCode() => (int)mode ^ statusIndex ^ maxModeTurn ^ remainModeTurn
        ^ Bit(hasModeTurnLimit) ^ Bit(hasRemainModeTurn) ^ Bit(forceContinue) ^ Bit(forceAbort);

    static int Bit(bool value) => value ? 1 : 0;
}

/// <summary>An enemy that appears, changes or leaves with the phases of its boss.</summary>
public sealed class BattleBigBossChildInfo(BattleBigBossChildData data, BattleBigBossInfo? targetBigBoss)
{
    public int bigBossChildIndex => data.bigBossChildIndex;
    public BattleBigBossInfo? targetBigBoss { get; } = targetBigBoss;
    public List<BattleBigBossChildModeInfo> modeList { get; } =
        Utility.ConvertList<BattleBigBossChildModeData, BattleBigBossChildModeInfo>(data.modeList, mode => new(mode));

    /// <summary>The child's entry for its boss's current phase; null while the child is absent.</summary>
    public BattleBigBossChildModeInfo? currentMode
    {
        get
        {
            if (targetBigBoss == null)
            {
                EngineLog.Error("BattleBigBossChildInfo.targetBigBoss == null");
                return null;
            }
            return FindCurrentModeByBossPhase(targetBigBoss.currentModeIndex);
        }
    }

    public BattleBigBossChildModeInfo? FindCurrentModeByBossPhase(int bossPhase) =>
        modeList.FirstOrDefault(mode => mode.targetBigBossPhase == bossPhase);
}

/// <summary>The character that plays a child during one phase of its boss.</summary>
public sealed class BattleBigBossChildModeInfo(BattleBigBossChildModeData data)
{
    public int targetBigBossPhase => data.targetBigBossPhase;
    public int statusIndex => data.statusIndex;
}
