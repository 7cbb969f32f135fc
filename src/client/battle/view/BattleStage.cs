using Halden;

namespace Game;

/// <summary>The battle's stage: the basic one of the set-up, seen from behind the allies through the game's camera.</summary>
public sealed class BattleStage : ComponentExtend
{
    public enum StageMotionType { NONE, APPR, IDLE }

    // The idle view: from behind the allies over the pivot, along +Z, framing both sides in portrait.
    static readonly Vector3 IdleEye = new(0.4f, 4.6f, -18.5f);
    static readonly Quaternion IdleTurn = Rotations.FromEuler(-14, 176.7f, 0) * Rotations.FromEuler(0, 180, 0);
    const float IdleFieldOfView = 20;

    StageController? _basicStage;

    public bool IsLoading { get; private set; }

    public StageController? GetBasicStage() => _basicStage;

    /// <summary>Loads the stage of the set-up's background, whose name may carry the time of day; one that cannot be had is reported by name.</summary>
    public void CreateBasicStage(BattleBackgroundInfo background)
    {
        _basicStage ??= StageController.Create(Placement);
        IsLoading = true;
        string name = background.backgroundResourceId;
        _basicStage.LoadStage(name, success =>
        {
            IsLoading = false;
            if (!success)
                EngineLog.Error($"Battle stage \"{name}\" is missing");
        });
    }

    /// <summary>Plays the stage's own motion of that kind, when the stage has one.</summary>
    public void PlayBasicStageMotion(StageMotionType type)
    {
        if (_basicStage == null || !BattleResourceManager.HasInstance)
            return;
        if (BattleResourceManager.Instance.GetMotionDefine(type) is { } motion)
            _basicStage.Play(motion, 0);
    }

    public void StopBasicStageMotion() => _basicStage.OrNull()?.Stop();

    /// <summary>Puts the game camera where it looks at the field between skills.</summary>
    public static void ShowIdleView()
    {
        var rig = GameCameraController.Instance;
        rig.StopAnimationClip(true);
        rig.basePosition = IdleEye;
        rig.baseRotation = Rotations.Look(Vector3.Transform(Vector3.UnitZ, IdleTurn));
        rig.SetFOV(IdleFieldOfView);
    }
}
