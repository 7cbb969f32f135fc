using Game;
using GameEnum;
using Halden;

/// <summary>The battle scene's driver. Outside a battle scene there is none, and what the rules read of it answers neutrally.</summary>
public sealed partial class BattleManager : ComponentExtendSingleton<BattleManager>
{
    /// <summary>The battle being fought; null until the scene has loaded it.</summary>
    public BattleInfo? battleInfo { get; set; }

    public static BattleType battleType => Current?.fixedInfo.situation.battleType ?? BattleType.STORY;
    public static int turnCount => Current?.executeInfo.turnCount ?? 0;
    public static int currentWaveIndex => Current?.executeInfo.currentWaveIndex ?? 0;
    public static bool isLastWave => (Current == null ? 1 : currentWaveIndex + 1) >= (Current?.fixedData.waves.Count ?? 0);
    public static bool hasBigBossBattle => Current?.fixedInfo.HasBigBoss() ?? false;

    /// <summary>Whether the player lets the battle play itself, by the setting for its kind of battle.</summary>
    public static bool isAuto => Current?.fixedInfo.situation is { canAutoMode: true } situation && situation.battleType switch
    {
        BattleType.TOWER => ZunaDataManager.GetLocalSetting().gameAutoTower,
        BattleType.COLOSSEUM => ZunaDataManager.GetLocalSetting().gameAutoColosseum,
        _ => ZunaDataManager.GetLocalSetting().gameAuto,
    };

    /// <summary>Whether the player has switched the attack effects off.</summary>
    public static bool skipAttackAnimations => Current != null && !ZunaDataManager.GetLocalSetting().enableAttackEffect;

    static BattleInfo? Current => HasInstance ? Instance.battleInfo : null;
}
