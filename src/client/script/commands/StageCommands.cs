/*
 * Runs the story script's 3D commands, which load, remove, place, animate and switch stages, show
 * or hide their parts, play movies on them, and handle props, nearly all through Engine.Stage.
 * Commands that need assets register them in PreExecute and use them in Execute, so that order
 * must hold. The motion, switch and movie commands can also sit on a timeline: Execute then
 * returns early, and Initialize prepares the same fields and sets IsInvalid when something needed
 * is missing. Stages and props are looked up by id at run time, so a command has to run after the
 * one that created its target.
 */
using System.Security.Cryptography;
using System.Text;

namespace ScriptEngine.Story;

[Command("3d", "stage", "Loads a 3D stage; the script waits for the load.")]
public sealed class StageCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The stage; a suffix _d, _e or _n picks its time of day.")]
    public StringParameter src = null!;

    [OptionalParameter("The stage's id in later commands.", "src")]
    public StringParameter id = null!;

    [OptionalParameter("Shows it once loaded.", "true")]
    public BoolParameter visible = null!;

    string _stageName = "";

    public override void PreExecute()
    {
        _stageName = src.GetValue("");
        Engine!.Resource.Register(StageController.GetAssetBundleName(_stageName), null, true);
    }

    /// <summary>
    /// The load's routine goes straight into ExecutionRoutine, which is what makes the script wait.
    /// Without an id the stage is known by its src name, the one later commands must then use.
    /// </summary>
    public override void Execute() => ExecutionRoutine = Engine!.Stage.LoadStageAsync(id.GetValue(_stageName), _stageName, visible.GetValue(true));
}

[Command("3d", "stageremove", "Removes a stage, and brings the light back as it was.")]
public sealed class StageRemoveCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The stage.")]
    public StringParameter id = null!;

    public override void Execute() => Engine!.Stage.RemoveStage(id.GetValue(""));
}

/// <summary>Switches the renderers of a stage, all of them or those on objects of the names given.</summary>
public abstract class StageRendererCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The stage.")]
    public StringParameter id = null!;

    [OptionalParameter("Names of the stage's objects, one value each.", "all")]
    public StringListParameter targets = null!;

    /// <summary>
    /// The value written to IsEnabled, and the choice of word in the log message; it is all that
    /// the two subclasses supply.
    /// </summary>
    protected abstract bool IsShown { get; }

    public override void Execute()
    {
        // An unknown stage ends the command here, before any name is checked or logged.
        if (Engine!.Stage.GetStage(id.GetValue("")) is not { } stage)
            return;
        var names = targets.GetValue();
        foreach (var renderer in stage.Owner.GetAllInChildren<Renderer>())
        {
            // An empty list selects each renderer. Otherwise the name must match exactly, letter
            // case included, and belong to the object that carries the renderer: naming a parent
            // does not reach its children.
            if (names.Count == 0 || names.Contains(renderer.Owner.Name, StringComparer.Ordinal))
                renderer.IsEnabled = IsShown;
        }
        // A name that no object of the stage has changes nothing, and is told: the script names a part its stage lacks.
        foreach (var name in names.Distinct(StringComparer.Ordinal).Where(name => !stage.Owner.Subtree().Any(part => part.Name == name)))
            EngineLog.Missing(MissingKind.Asset, name, $"The stage {stage.Owner.Name} has no object \"{name}\" to {(IsShown ? "show" : "hide")}.");
    }
}

[Command("3d", "stagehide", "Hides parts of a stage.")]
public sealed class StageHideCommand : StageRendererCommand
{
    protected override bool IsShown => false;
}

[Command("3d", "stageshow", "Shows parts of a stage again.")]
public sealed class StageShowCommand : StageRendererCommand
{
    protected override bool IsShown => true;
}

[Command("3d", "stagetransform", "Sets a stage's position and rotation.")]
public sealed class StageTransformCommand : AbstractPlacementCommand
{
    [RequiredParameter("The stage.")]
    public StringParameter id = null!;

    public override void Execute()
    {
        if (Engine!.Stage.GetStage(id.GetValue("")) is { } stage)
            SetLocal(stage.Placement);
    }
}

[Command("3d", "stagemotion", "Plays motions on a stage, one after another.")]
public sealed class StageMotionCommand : AbstractMotionTargetCommand
{
    [RequiredParameter("The stage.")]
    public StringParameter id = null!;

    [RequiredParameter("The motions in order.")]
    public StringListParameter motions = null!;

    [OptionalParameter("Holds the script until the motions end.", "false")]
    public BoolParameter wait = null!;

    [OptionalParameter("Seconds before the first motion.", "0")]
    public FloatParameter delay = null!;

    string _stageId = "";
    List<string> _motionIds = [];
    bool _wait;
    float _delay;

    /// <summary>
    /// Keeps the ids of the registered motions; ReadParameters later turns them into loaded
    /// definitions, so this must run first.
    /// </summary>
    public override void PreExecute() => _motionIds = RegisterMotions(motions);

    public override void Execute()
    {
        ExecutionRoutine = null;
        if (IsOnTimeline)
            return;
        ReadParameters();
        // Plays only if the stage exists and at least one motion was loaded; otherwise the script
        // goes on at once, even with wait true.
        if (Engine!.Stage.Exsists(_stageId) && _motionDefines.Count > 0)
            PlayInScript(_wait, _delay);
    }

    public override void Initialize()
    {
        ReadParameters();
        IsInvalid = !Engine!.Stage.Exsists(_stageId) || _motionDefines.Count == 0;
    }

    /// <summary>
    /// These four overrides tie the base class's motion control to this stage. They rely on
    /// _stageId and _motionDefines, so ReadParameters must have run before them.
    /// </summary>
    protected override Routine? PlayMotions(float startTime, float delay) => Engine!.Stage.PlayMotions(_stageId, _motionDefines, startTime, delay);

    protected override void PauseMotion() => Engine!.Stage.PauseMotion(_stageId);

    protected override void ResumeMotion() => Engine!.Stage.ResumeMotion(_stageId);

    protected override void StopMotion() => Engine!.Stage.StopMotion(_stageId);

    void ReadParameters()
    {
        _stageId = id.GetValue("");
        _motionDefines = LoadedMotions(_motionIds);
        _wait = wait.GetValue(false);
        _delay = delay.GetValue(0);
    }
}

/// <summary>
/// ReadParameters builds a tween that scales the stencil window from 0 to its final size.
/// StartSwitch shows both stages and puts the window before the camera; EndSwitch hides the old
/// stage and resets the window. In a script Execute plays the tween, while on a timeline it is
/// offered through SpanTween.
/// </summary>
[Command("3d", "stageswitch", "Switches from one stage to another through a growing window.")]
public sealed class StageSwitchCommand : AbstractTweenTargetCommand
{
    [RequiredParameter("The stage shown now.")]
    public StringParameter from = null!;

    [RequiredParameter("The stage that the window opens onto.")]
    public StringParameter to = null!;

    [OptionalParameter("The window's place before the camera, in metres.", "0")]
    public FloatParameter x = null!;

    [OptionalParameter("Metres.", "0")]
    public FloatParameter y = null!;

    [OptionalParameter("Metres.", "10")]
    public FloatParameter z = null!;

    [OptionalParameter("The window's final size.", "12")]
    public FloatParameter size = null!;

    [OptionalParameter("Seconds.", "0")]
    public FloatParameter time = null!;

    [OptionalParameter("An easing name, such as QuadOut; letter case counts.", "None")]
    public StringParameter ease = null!;

    [OptionalParameter("Holds the script until the switch ends.", "false")]
    public BoolParameter wait = null!;

    StageController? _fromStage;
    StageController? _toStage;
    bool _wait;
    SceneObject? _stencilArea;
    ValueTween<float>? _tween;

    /// <summary>
    /// Null until ReadParameters has found both stages and the stencil area.
    /// </summary>
    protected override AbstractTween? SpanTween => _tween;

    public override void Execute()
    {
        ExecutionRoutine = null;
        if (IsOnTimeline)
            return;
        ReadParameters();
        if (_tween is null)
            return;
        StoryCommand.PlayOrFinish(Engine!, _tween);
        if (_wait)
            ExecutionRoutine = StoryCommand.WaitFor(Engine!, _tween);
    }

    public override void Initialize()
    {
        ReadParameters();
        IsInvalid = _tween is null;
    }

    /// <summary>
    /// Takes the scene back to before the switch: the window's tween at 0, the old stage shown, the
    /// new one hidden, both with the normal stencil type. Without a tween nothing was switched, so
    /// nothing is restored.
    /// </summary>
    public override void Reset()
    {
        if (_tween is null || _fromStage == null || _toStage == null)
            return;
        _tween.GotoAndStop(0);
        _fromStage.Owner.Active = true;
        _fromStage.SetStencilType(StageController.StencilType.NORMAL);
        _toStage.Owner.Active = false;
        _toStage.SetStencilType(StageController.StencilType.NORMAL);
        Engine!.Stage.ResetStencilArea();
    }

    void ReadParameters()
    {
        _fromStage = Engine!.Stage.GetStage(from.GetValue(""));
        _toStage = Engine.Stage.GetStage(to.GetValue(""));
        _wait = wait.GetValue(false);
        // Dropped before the lookups, so that a missing stage or stencil area leaves null, which
        // Execute and Initialize take as unable to run, and not a tween from an earlier run.
        _tween = null;
        if (_fromStage == null || _toStage == null || Engine.Stage.GetStencilArea() is not { } area)
            return;
        _stencilArea = area;
        var place = new Vector3(x.GetValue(0), y.GetValue(0), z.GetValue(10));
        // The span is at least 0.001 seconds, so time 0 still gives a real tween with its start
        // and end callbacks. With the defaults, the scale goes from 0 to 12 on all three axes.
        _tween = Engine.Tween.To(0f, size.GetValue(12), Math.Max(0.001f, time.GetValue(0)), value => area.Placement.LocalScale = new Vector3(value))
            .Ease(ease.GetValue("None"))
            .OnStart(() => StartSwitch(place))
            .OnComplete(EndSwitch);
    }

    void StartSwitch(Vector3 place)
    {
        if (_fromStage == null || _toStage == null || _stencilArea == null)
            return;
        _fromStage.Owner.Active = true;
        _toStage.Owner.Active = true;
        _toStage.SetStencilType(StageController.StencilType.SPECIAL);
        // Parented without keeping the world position, and before the position is set, so that
        // place counts from the active camera: the default (0, 0, 10) lies 10 metres along its
        // local z axis. Without a camera controller the window keeps its present parent.
        if (Engine!.Camera.Controller is { } camera)
            _stencilArea.Placement.SetParent(camera.GetActiveCameraTransform(), keepWorld: false);
        _stencilArea.Placement.LocalPosition = place;
        _stencilArea.Active = true;
    }

    /// <summary>
    /// Once the window is at full size the old stage can go. The new one returns to the normal
    /// stencil type, so that it no longer depends on the window, which is then reset.
    /// </summary>
    void EndSwitch()
    {
        if (_fromStage == null || _toStage == null)
            return;
        _fromStage.Owner.Active = false;
        _toStage.SetStencilType(StageController.StencilType.NORMAL);
        Engine!.Stage.ResetStencilArea();
    }
}

[Command("3d", "stagemovieplay", "Plays a movie on an object of a stage; the script waits until it has started.")]
public sealed class StageMoviePlayCommand : AbstractTimelineTargetCommand
{
    [RequiredParameter("The stage.")]
    public StringParameter id = null!;

    [RequiredParameter("The name of the stage's object that shows the movie.")]
    public StringParameter target = null!;

    [RequiredParameter("The movie's address; write it with a variable, such as {staturl}.")]
    public StringParameter url = null!;

    TemporaryFile? _movieFile;
    string _stageId = "";
    string _targetName = "";
    string _filePath = "";
    /// <summary>
    /// Below zero until a loaded movie has told its length.
    /// </summary>
    float _duration = -1;
    StageManager.MovieController? _controller;

    /// <summary>Each movie is cached under a name of its own, made from its address alone.</summary>
    public static string CacheNameOf(string address) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..32] + ".mp4";

    public override void PreExecute()
    {
        var address = url.GetValue("");
        // The cache name is the first 32 hex digits of the address's SHA-256 plus ".mp4", 36
        // characters in all. The same address gives the same name on each run, while a change of
        // one character in it gives another.
        _movieFile = Engine!.Resource.RegisterTemporary(address, CacheNameOf(address));
        RegisterTimeline();
    }

    public override void Execute()
    {
        ExecutionRoutine = null;
        if (IsOnTimeline)
            return;
        ReadParameters();
        // A movie that was not downloaded is passed over: the routine stays null and the script
        // goes on. The callback's controller may be null, in which case nothing plays.
        ExecutionRoutine = _movieFile is { IsDownloaded: true }
            ? Engine!.Stage.LoadMovieAsync(_stageId, _targetName, _filePath, controller => controller?.Play())
            : null;
    }

    /// <summary>
    /// Loads the movie ahead of time, so that OnStart only has to play it. Without a downloaded
    /// file the command is invalid at once and no load begins.
    /// </summary>
    public override void Initialize()
    {
        if (_movieFile is not { IsDownloaded: true })
        {
            IsInvalid = true;
            return;
        }
        ReadParameters();
        // Set before the load starts, so that the callback is the one to clear it, even if it is
        // called straight away.
        IsInitializing = true;
        Engine!.Stage.LoadMovie(_stageId, _targetName, _filePath, controller =>
        {
            _controller = controller;
            IsInvalid = controller is null;
            IsInitializing = false;
        });
    }

    public override void OnStart() => _controller?.Play();

    /// <summary>
    /// When the timeline jumps past the end, the movie is moved to its last moment, as if it had
    /// played through; in normal playing it has got there by itself.
    /// </summary>
    public override void OnComplete(bool isSeeking)
    {
        if (isSeeking)
            _controller?.Seek(GetDuration());
    }

    public override void GotoAndPlay(float time)
    {
        _controller?.Play();
        _controller?.Seek(time);
    }

    public override void GotoAndStop(float time)
    {
        _controller?.Pause();
        _controller?.Seek(time);
    }

    public override void Reset() => _controller?.Stop();

    /// <summary>
    /// Gives 0 until a controller exists, without storing it: _duration stays at -1, Math.Max turns
    /// that into 0, and a later call asks the controller again.
    /// </summary>
    public override float GetDuration()
    {
        if (_duration < 0 && _controller is not null)
            _duration = _controller.GetDuration();
        return Math.Max(0, _duration);
    }

    void ReadParameters()
    {
        _stageId = id.GetValue("");
        _targetName = target.GetValue("");
        _filePath = _movieFile?.FilePath ?? "";
    }
}

[Command("3d", "prop", "Places a 3D object among the stages.")]
public sealed class PropCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The object.")]
    public StringParameter src = null!;

    [OptionalParameter("Its id in later commands.", "src")]
    public StringParameter id = null!;

    string _propName = "";

    /// <summary>
    /// Stores the name because Execute needs it twice, to fetch the template and as the default id.
    /// </summary>
    public override void PreExecute()
    {
        _propName = src.GetValue("");
        Engine!.Resource.Register(_propName, null, false);
    }

    public override void Execute()
    {
        // A template that did not load adds no prop, so later commands with this id find nothing
        // from it.
        if (Engine!.Resource.GetAsset<Template>(_propName) is { } template)
            Engine.Stage.AddProp(id.GetValue(_propName), template);
    }
}

[Command("3d", "propremove", "Removes a 3D object.")]
public sealed class PropRemoveCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The object.")]
    public StringParameter id = null!;

    public override void Execute() => Engine!.Stage.RemoveProp(id.GetValue(""));
}

[Command("3d", "proptransform", "Sets a 3D object's position and rotation.")]
public sealed class PropTransformCommand : AbstractPlacementCommand
{
    [RequiredParameter("The object.")]
    public StringParameter id = null!;

    public override void Execute()
    {
        // An unknown id is passed over; otherwise the inherited SetLocal applies this command's
        // values to the prop's placement.
        if (Engine!.Stage.GetProp(id.GetValue("")) is { } prop)
            SetLocal(prop.Placement);
    }
}
