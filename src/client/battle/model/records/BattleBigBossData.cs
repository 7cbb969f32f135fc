namespace Game;

/// <summary>The kind of a big boss's phase: fighting, or lying helpless between two fights.</summary>
public enum BigBossMode { NORMAL, DOWN }

/// <summary>A foe that is fought through a list of phases, each played by an enemy record of its own.</summary>
public sealed class BattleBigBossData
{
    public int bigBossIndex;
    public List<BattleBigBossModeData> modeList = [];
    public int currentModeIndex;
}

/// <summary>One phase of a big boss.</summary>
public sealed class BattleBigBossModeData
{
    public BigBossMode mode;
    public int modeIndex;

    /// <summary>The index of the character that plays the boss in this phase.</summary>
    public int statusIndex;

    /// <summary>0 or less for no limit.</summary>
    public int maxModeTurn;
    public int remainModeTurn;
    public string? bgm;
}

/// <summary>An enemy that appears, changes or leaves with the phases of the wave's first big boss.</summary>
public sealed class BattleBigBossChildData
{
    public int bigBossChildIndex;
    public List<BattleBigBossChildModeData> modeList = [];
}

/// <summary>The character that plays a child during one phase of the boss.</summary>
public sealed class BattleBigBossChildModeData
{
    public int targetBigBossPhase;
    public int statusIndex;
}

/// <summary>Which phase of which big boss a character plays; all -1 for any other character.</summary>
public sealed class BattleCharacterBigBossReferenceData
{
    public int bigBossIndex = -1;
    public int bigBossModeIndex = -1;
    public int bigBossModeCount = -1;
}

/// <summary>Which child of a big boss a character plays, and in which phase; all -1 for any other character.</summary>
public sealed class BattleCharacterBigBossChildReferenceData
{
    public int bigBossChildIndex = -1;
    public int bigBossTargetPhaseIndex = -1;
    public int bigBossTargetPhaseCount = -1;
}
