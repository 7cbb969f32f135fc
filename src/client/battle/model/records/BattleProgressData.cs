using GameEnum;

namespace Game;

/// <summary>How far the current wave has come.</summary>
public sealed class BattleCurrentWaveData
{
    public BattleState waveState = BattleState.START;

    /// <summary>Counts from 0.</summary>
    public int currentWave;
    public int turnInWave;
}

/// <summary>The player's statistics of one battle.</summary>
public sealed class BattleUserPlayingData
{
    public int autoAttackCount;
    public int continueCount;
    public int skipSkillAnimationCount;
    public int damageMax;
    public int damageCount;
    public int bossDamageMax;
    public int bigBossDamageSum;
    public int playerCommandCount;
    public int stonePoint;
    public int attackPoint;
}

/// <summary>Slots for the effects that a skill has cast and that have yet to take or miss.</summary>
public sealed class BattleUnstableAttachEffectsData
{
    public const int DEFAULT_ARRAY_SIZE = 12;

    public AttachEffectData?[]? unstableAttachEffects = new AttachEffectData?[DEFAULT_ARRAY_SIZE];
}

/// <summary>The latest skills that were used, oldest first.</summary>
public sealed class BattleRecorderData
{
    public List<BattleSkillRecordData> skillRecords = [];
}

/// <summary>One use of a skill.</summary>
public sealed class BattleSkillRecordData
{
    public string? skillId;

    /// <summary>Counts from 1.</summary>
    public int wave;

    /// <summary>0 for no target, else one of <c>BattleDefine.BattleRecordDefine</c>'s categories.</summary>
    public int targetCategory;
}

/// <summary>The cache keys of the two requests that the server must not apply twice, kept so that a restart repeats them.</summary>
public sealed class BattleApiCacheData
{
    public string? reviveCacheKey = "";
    public string? battleEndCacheKey = "";
}
