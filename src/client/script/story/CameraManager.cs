namespace ScriptEngine.Story;

/// <summary>The story's hold on the game camera: its motions, gyro control and the chosen VR mode.</summary>
public class CameraManager : AbstractManager<StoryEngine>
{
    Routine? motionTask;

    /// <summary>The game camera; none while there is no 3D scene.</summary>
    public GameCameraController? Controller => GameCameraController.HasInstance ? GameCameraController.Instance : null;

    public bool IsGyroControl { get; set; }

    public GameCameraController.VRMode SelectedVRMode { get; set; }

    public bool IsMotionPlaying => motionTask is { IsDone: false };

    /// <summary>Stops a running camera motion and plays the motions from a time into the list after a delay.</summary>
    public Routine? PlayMotions(List<MotionDefine> motions, float startTime, float delayTime)
    {
        if (Controller is not { } camera)
            return null;
        StopRoutine(motionTask);
        camera.baseScale = 1;
        // A sequence that ends leaves the camera where its last clip put it.
        var task = StartRoutine(MotionSequence.Play(motions, startTime, delayTime, (motion, _) => camera.PlayMotion(motion),
            (_, offset) => camera.SeekMotion(offset),
            motion =>
            {
                if (motion is not null)
                    return;
                motionTask = null;
                camera.StopAnimationClip(false);
            }));
        motionTask = task.IsDone ? null : task;
        return task;
    }

    public void PauseMotion() => Controller?.PauseMotion();

    public void ResumeMotion() => Controller?.ResumeMotion();

    public void StopMotion()
    {
        StopRoutine(motionTask);
        motionTask = null;
        Controller?.StopAnimationClip(true);
    }

    /// <summary>
    /// The camera as a story starts from: characters drawn opaque, no VR, no blur, the rig at the origin unturned and no motion. The
    /// camera draws the story's background picture itself, behind the actors.
    /// </summary>
    public void ResetCamera()
    {
        if (Controller is { } camera)
        {
            camera.SetCharacterRenderingMode(GameCameraController.RenderingType.OPAQUE);
            camera.SetVRMode(GameCameraController.VRMode.NONE);
            camera.GetMainCameraPostEffect().fakeDof = 0;
            camera.basePosition = Vector3.Zero;
            camera.baseRotation = Quaternion.Identity;
        }
        SelectedVRMode = GameCameraController.VRMode.NONE;
        StopMotion();
    }

    public void ChangeGyroControl(bool isGyro)
    {
        IsGyroControl = isGyro;
        Controller?.ChangeGyroControl(isGyro);
    }

    protected override void OnClear()
    {
        StopRoutine(motionTask);
        motionTask = null;
        if (IsGyroControl)
            ChangeGyroControl(false);
        ResetCamera();
    }
}
