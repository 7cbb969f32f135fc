/*
 * Runs two story commands that occupy the script for a while: one plays keyframes on a timeline,
 * the other moves the camera into the stereo or the gyro view. In both, Execute does the immediate
 * part and leaves an iterator in ExecutionRoutine. The engine starts that iterator after Execute
 * returns and waits for it before the next command; a null routine lets the script go on at once.
 */
namespace ScriptEngine.Story;

[Command("timeline", "timeline", "Plays commands that carry a timelineId together, each from its time; the script waits for the last.")]
public sealed class TimelineCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("One value \"id:seconds\" for each command.")]
    public KeyframeListParameter keyframes = null!;

    /// <summary>The timeline of the latest run.</summary>
    public TimelineManager.Controller? Controller { get; private set; }

    /// <summary>
    /// Fills the controller before the routine is handed over, so Play begins with every keyframe
    /// added. Without the parameter the list is empty and nothing is added.
    /// </summary>
    public override void Execute()
    {
        var story = Engine!;
        // A missing camera controller gives null and counts as no VR. The header is left as it is
        // while the log window is open or a VR mode is on.
        if (!story.UI.IsLogWindowOpen && story.Camera.Controller?.GetVRMode() is null or GameCameraController.VRMode.NONE)
            story.UI.ShowHeader();
        var controller = Controller = story.Timeline.GetController();
        // Values may be written in any order; the sort is stable, so keyframes with equal times
        // are added in script order.
        foreach (var keyframe in keyframes.GetValue().OrderBy(keyframe => keyframe.Time))
            controller.Add(keyframe);
        ExecutionRoutine = Play(story, controller);
    }

    static IEnumerator Play(StoryEngine story, TimelineManager.Controller controller)
    {
        while (controller.IsInitializing)
            yield return null;
        controller.Play();
        // Skipping jumps to the end instead of playing through; the loop below still decides when
        // the command is over.
        if (story.IsSkip)
            controller.Seek(controller.Duration);
        // A timeline that is not playing and has zero length ends the wait even if it never
        // completes, while one with a length is waited for even when it is not playing. Stopping
        // the engine ends the wait too.
        while (!controller.IsCompleted && story.IsPlaying && (controller.IsPlaying || controller.Duration > 0))
            yield return null;
    }
}

[Command("3d", "vr", "Turns the story into the stereo view or the gyro view, or lets the reader choose.")]
public sealed class VRCommand : AbstractCommand<StoryEngine>
{
    public enum PlayMode
    {
        None = 0,
        VR = 1,
        Gyro = 2,
        Select = 3,
    }

    const float VoiceMinDistance = 2;
    const float VoiceMaxDistance = 50;
    const float SettleTime = 0.1f;

    [OptionalParameter("None, VR, Gyro or Select.", "Select")]
    public EnumParameter<PlayMode> mode = null!;

    public override void Execute()
    {
        var story = Engine!;
        // Called before the mode is read, so None and skipping get it as well.
        story.Sound.SetVoiceSpatializer(false, 1, VoiceMinDistance, VoiceMaxDistance);
        // A missing parameter means Select. The arms below are tried in order: while skipping,
        // both Select and VR fall to the gyro routine, which opens no window that waits for the
        // reader.
        var chosen = mode.GetValue(PlayMode.Select);
        // A script that asks for no view change gets none, also while skipping.
        ExecutionRoutine = chosen switch
        {
            PlayMode.None => null,
            PlayMode.Select when !story.IsSkip => SelectTask(story),
            _ when story.IsSkip || chosen == PlayMode.Gyro => GyroTask(story),
            _ => VRTask(story),
        };
    }

    /// <summary>
    /// Without a window there is no choice to read: the comparison with true fails and the gyro
    /// view is taken.
    /// </summary>
    static IEnumerator SelectTask(StoryEngine story)
    {
        var window = story.UI.PlayModeSettingWindow;
        window?.Open();
        yield return window?.WaitForComplete();
        window?.Close();
        if (window?.IsVRMode == true)
        {
            story.Camera.SelectedVRMode = GameCameraController.VRMode.FULL;
            // Yielding the inner routine keeps this one, and so the script, waiting until the view
            // is set up.
            yield return story.StartRoutine(VRTask(story));
        }
        else
        {
            story.Camera.SelectedVRMode = GameCameraController.VRMode.SIMPLE;
            yield return story.StartRoutine(GyroTask(story));
        }
    }

    static IEnumerator GyroTask(StoryEngine story)
    {
        if (story.Camera.Controller is { } camera)
            yield return camera.SetVRMode(GameCameraController.VRMode.SIMPLE);
        var ui = story.UI;
        ui.GyroModeHeader?.SetActive(true);
        ui.TouchScreen?.TouchStart(() =>
        {
            // The handler can run long after this routine has ended, so it asks at that moment
            // whether gyro control is on.
            if (story.Camera.IsGyroControl)
                ui.GyroModeHeader?.ToggleUI();
        });
        story.Camera.ChangeGyroControl(true);
        story.Camera.Controller?.ResetInitialRotation();
    }

    static IEnumerator VRTask(StoryEngine story)
    {
        var ui = story.UI;
        ui.VRPreparationWindow?.Open();
        yield return ui.VRPreparationWindow?.WaitForComplete();
        if (story.Camera.Controller is { } camera)
            yield return camera.SetVRMode(GameCameraController.VRMode.FULL);
        // Closed only after the mode change has been waited for, so the window stays open
        // throughout it.
        ui.VRPreparationWindow?.Close();
        ui.MainCover?.Alpha = 0;
        ui.VRCanvas?.SetActive(true);
        ui.VRCountDownWindow?.Open();
        yield return ui.VRCountDownWindow?.WaitForComplete();
        ui.MainCover?.Alpha = 1;
        ui.VRCanvas?.SetActive(false);
        ui.VRCountDownWindow?.Close();
        ui.VRModeHeader?.SetActive(true);
        // Active but hidden; the touch handler set next brings it up.
        ui.VRModeHeader?.Hide();
        ui.TouchScreen?.TouchStart(() => ui.VRModeHeader?.Show());
        yield return story.Tween.Wait(SettleTime).Play().WaitForCompletion();
        ui.MessageWindow?.SetVisible(false);
        story.Camera.ChangeGyroControl(true);
        story.Camera.Controller?.ResetInitialRotation();
    }
}
