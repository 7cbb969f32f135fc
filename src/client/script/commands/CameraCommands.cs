/*
 * Story script commands for the camera and the light. The motion command registers its motions in
 * PreExecute, resolves them in ReadParameters and plays them from Execute, or through its
 * overrides when it is on a timeline. The setting and tween commands both work on the camera's
 * local position and rotation, sharing Place for a change at once, and do nothing without a camera
 * controller. The light command writes only the values it is given.
 */
namespace ScriptEngine.Story;

[Command("3d", "cameramotion", "Plays camera motions, one after another.")]
public sealed class CameraMotionCommand : AbstractMotionTargetCommand
{
    [RequiredParameter("The motions in order.")]
    public StringListParameter motions = null!;

    [OptionalParameter("Holds the script until the motions end.", "false")]
    public BoolParameter wait = null!;

    [OptionalParameter("Seconds before the first motion.", "0")]
    public FloatParameter delay = null!;

    List<string> _motionIds = [];
    bool _wait;
    float _delay;

    /// <summary>
    /// Keeps the ids for ReadParameters, which looks the loaded motions up by them.
    /// </summary>
    public override void PreExecute() => _motionIds = RegisterMotions(motions);

    public override void Execute()
    {
        ExecutionRoutine = null;
        if (IsOnTimeline)
            return;
        ReadParameters();
        // With no motion found, nothing is started and the script isn't held, even when wait is
        // set.
        if (_motionDefines.Count > 0)
            PlayInScript(_wait, _delay);
    }

    /// <summary>
    /// Resolves the motions ahead of use, which PlayMotions relies on when Execute leaves the work
    /// to the timeline.
    /// </summary>
    public override void Initialize()
    {
        ReadParameters();
        IsInvalid = _motionDefines.Count == 0;
    }

    protected override Routine? PlayMotions(float startTime, float delay) => Engine!.Camera.PlayMotions(_motionDefines, startTime, delay);

    protected override void PauseMotion() => Engine!.Camera.PauseMotion();

    protected override void ResumeMotion() => Engine!.Camera.ResumeMotion();

    protected override void StopMotion() => Engine!.Camera.StopMotion();

    void ReadParameters()
    {
        _motionDefines = LoadedMotions(_motionIds);
        _wait = wait.GetValue(false);
        _delay = delay.GetValue(0);
    }
}

[Command("3d", "camerasetting", "Sets the camera's field of view, placement and background blur.")]
public sealed class CameraSettingCommand : AbstractPlacementCommand
{
    [OptionalParameter("Degrees.", "unchanged")]
    public FloatParameter fov = null!;

    [OptionalParameter("How much the background blurs, 0 to 1.", "0")]
    public FloatParameter fakeDof = null!;

    public override void Execute()
    {
        if (Engine!.Camera.Controller is not { } camera)
            return;
        // Stopped before the pose is written, since a clip still playing could move the camera
        // away from it again.
        camera.StopAnimationClip(false);
        if (fov.HasValue)
            camera.SetFOV(fov.GetValue(0));
        camera.baseScale = 1;
        Place(camera, x, y, z, rx, ry, rz);
        // Unlike the field of view, the blur is written on each run, so leaving it out turns the
        // blur off.
        camera.GetMainCameraPostEffect().fakeDof = fakeDof.GetValue(0);
    }

    /// <summary>The camera's place in its rig, keeping the axes left out.</summary>
    internal static void Place(GameCameraController camera, FloatParameter x, FloatParameter y, FloatParameter z, FloatParameter rx, FloatParameter ry, FloatParameter rz)
    {
        camera.cameraLocalPosition = GetToValue(camera.cameraLocalPosition, x, y, z);
        // Goes through Euler angles so that one axis can be replaced alone: from (10, 90, 0), an
        // ry of 45 gives (10, 45, 0).
        camera.cameraLocalRotation = Rotations.FromEuler(GetToValue(camera.cameraLocalRotation.ToEuler(), rx, ry, rz));
    }
}

[Command("3d", "cameratween", "Moves and turns the camera over a time.")]
public sealed class CameraTweenCommand : AbstractPlacementCommand
{
    [OptionalParameter("Seconds.", "1")]
    public FloatParameter duration = null!;

    [OptionalParameter("An easing name, such as QuadOut; letter case counts.", "None")]
    public StringParameter ease = null!;

    [OptionalParameter("Holds the script until the move ends.", "false")]
    public BoolParameter wait = null!;

    public override void Execute()
    {
        ExecutionRoutine = null;
        if (Engine!.Camera.Controller is not { } camera)
            return;
        if (Engine.IsSkip)
        {
            // Skipping goes straight to the pose the tween would have ended in, so that later
            // commands start from the same place.
            CameraSettingCommand.Place(camera, x, y, z, rx, ry, rz);
            return;
        }
        var time = duration.GetValue(1);
        // Both targets are worked out from the pose before the tween starts; an axis left out has
        // its present value as its target.
        var toPosition = GetToValue(camera.cameraLocalPosition, x, y, z);
        var toRotation = Rotations.FromEuler(GetToValue(camera.cameraLocalRotation.ToEuler(), rx, ry, rz));
        var tweens = Engine.Tween;
        // Position and rotation run side by side over the same time, with the easing set on the
        // pair, and the wait covers both.
        var tween = tweens.Parallel(
            tweens.To(camera.cameraLocalPosition, toPosition, time, value => camera.cameraLocalPosition = value),
            tweens.To(camera.cameraLocalRotation, toRotation, time, value => camera.cameraLocalRotation = value))
            .Ease(ease.GetValue("None")).Play();
        if (wait.GetValue(false))
            ExecutionRoutine = StoryCommand.WaitFor(Engine, tween);
    }
}

[Command("3d", "lightsetting", "Sets the light's rotation, colour and intensity.")]
public sealed class LightSettingCommand : AbstractTransformCommand
{
    [OptionalParameter("Degrees.", "the current one")]
    public FloatParameter rx = null!;

    [OptionalParameter("Degrees.", "the current one")]
    public FloatParameter ry = null!;

    [OptionalParameter("Degrees.", "the current one")]
    public FloatParameter rz = null!;

    [OptionalParameter("Such as #FFF4E0.", "the current one")]
    public ColorParameter color = null!;

    [OptionalParameter("0 to 8.", "the current one")]
    public FloatParameter intensity = null!;

    public override void Execute()
    {
        var light = Engine!.Light;
        // One given angle is enough to write all three, the others keeping their present values;
        // with none given, the rotation isn't touched.
        if (rx.HasValue || ry.HasValue || rz.HasValue)
            light.EulerAngles = GetToValue(light.EulerAngles, rx, ry, rz);
        if (color.HasValue)
            light.Color = color.GetValue(light.Color);
        if (intensity.HasValue)
            light.Intensity = intensity.GetValue(light.Intensity);
    }
}
