using Game;
using Halden;

/// <summary>One wave of the battle scene, as its players see it.</summary>
public sealed partial class BattleWave : ComponentExtend
{
    public bool isBigBossWave { get; set; }

    /// <summary>The player's mark for the automatic mode, which lasts the wave.</summary>
    public BattleAutoUserTargeting userTargeting { get; } = new();
}
