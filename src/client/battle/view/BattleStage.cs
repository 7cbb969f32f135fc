using Halden;

namespace Game;

/// <summary>The battle's stage: the basic one of the set-up, and the special one of special attacks.</summary>
public sealed class BattleStage : ComponentExtend
{
    public enum StageMotionType { NONE, APPR, IDLE }

    public bool IsLoading { get; private set; }

    /// <summary>The stage of the set-up's background; the stage bundles are not delivered yet, which is reported by name.</summary>
    public void CreateBasicStage(BattleBackgroundInfo background)
    {
        if (string.IsNullOrEmpty(background.backgroundResourceId) || !Brix.BrixManager.IsAssetBundleExists(background.backgroundResourceId))
            EngineLog.Error($"Battle stage \"{background.backgroundResourceId}\" is missing");
    }

    public void PlayBasicStageMotion(StageMotionType type) { }
}
