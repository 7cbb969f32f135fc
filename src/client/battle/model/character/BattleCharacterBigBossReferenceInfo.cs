namespace Game;

/// <summary>Which phase of which big boss a character plays; all -1 for any other character.</summary>
public sealed class BattleCharacterBigBossReferenceInfo(BattleCharacterBigBossReferenceData data)
{
    public int bigBossIndex => data.bigBossIndex;
    public int bigBossModeIndex => data.bigBossModeIndex;
    public int bigBossModeCount => data.bigBossModeCount;
}

/// <summary>Which child of a big boss a character plays, and in which phase; all -1 for any other character.</summary>
public sealed class BattleCharacterBigBossChildReferenceInfo(BattleCharacterBigBossChildReferenceData data)
{
    public int bigBossChildIndex => data.bigBossChildIndex;
    public int bigBossChildTargetPhaseIndex => data.bigBossTargetPhaseIndex;
    public int bigBossChildTargetPhaseCount => data.bigBossTargetPhaseCount;
}
