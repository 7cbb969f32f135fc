/*
 * Story script commands that load, remove, animate, place and dress 3D characters, nearly all by
 * way of the engine's actor manager and an actor id. Commands that need assets register them in
 * PreExecute and pick them up later, so PreExecute has to run before Execute or Initialize.
 * Execute does the work and, where the script has to stand still, leaves a routine in
 * ExecutionRoutine. The motion command can also sit on a timeline: Execute then does nothing,
 * Initialize reads the parameters, and the play, pause, resume and stop overrides pass the calls
 * on to the actor manager.
 */
namespace ScriptEngine.Story;

[Command("actor", "actor", "Defines a 3D character and loads it; the script waits for the load.")]
public sealed class ActorCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The actor's id in later commands.")]
    public StringParameter id = null!;

    [OptionalParameter("The body part.")]
    public StringParameter body = null!;

    [OptionalParameter("The face part, a face dress's resource id.")]
    public StringParameter face = null!;

    [OptionalParameter("The hair part.")]
    public StringParameter hair = null!;

    [OptionalParameter("Further parts, one value each.")]
    public StringListParameter parts = null!;

    [OptionalParameter("Puts the player's own dresses on a character they own.", "false")]
    public BoolParameter overwrite = null!;

    /// <summary>
    /// Filled by PreExecute and handed to the loader by Execute; without PreExecute the character
    /// would be loaded from an empty list.
    /// </summary>
    List<string> _assetNames = [];
    List<string>? _motionDisabledList;

    public override void PreExecute()
    {
        var data = new ActorManager.ActorModelData(body.GetValue(""), face.GetValue(""), hair.GetValue(""), parts.GetValue());
        // The hook gets the model data before the asset list and the additions are read from it,
        // so it has to stay ahead of both. It runs only when the script asks for the overwrite and
        // a hook is set.
        if (overwrite.GetValue(false) && Engine!.Actor.OverwriteActorModelData is { } hook)
            hook(data);
        _assetNames = data.GetAssetList();
        foreach (var name in _assetNames)
            Engine!.Resource.Register(name, name, true);
        // The additions serve twice: they go to the loader as its list of parts with motion
        // disabled, apart from the full asset list.
        _motionDisabledList = data.Additions;
    }

    /// <summary>
    /// The load is left in ExecutionRoutine without a condition, so this command has no way to load
    /// in the background, unlike those with a wait parameter.
    /// </summary>
    public override void Execute() => ExecutionRoutine = Engine!.Actor.LoadActorAsync(id.GetValue(""), _assetNames, _motionDisabledList);
}

[Command("actor", "actorremove", "Removes a character.")]
public sealed class ActorRemoveCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    public override void Execute() => Engine!.Actor.RemoveActor(id.GetValue(""));
}

[Command("actor", "actormotion", "Plays motions on a character, one after another.")]
public sealed class ActorMotionCommand : AbstractMotionTargetCommand
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    [RequiredParameter("The motions in order, each \"bundle::asset\" or one name for both.")]
    public AssetFileListParameter motions = null!;

    [OptionalParameter("The idle layer under the motions: TYPE_A, TYPE_B or ZUNA.", "TYPE_A")]
    public EnumParameter<CharacterModelDefine.BodyIdleType> idleType = null!;

    [OptionalParameter("How much the eyes follow the camera, 0 to 1.", "1")]
    public FloatParameter lookWeight = null!;

    [OptionalParameter("Seconds of blending into each motion.", "0")]
    public FloatParameter transition = null!;

    [OptionalParameter("Holds the script until the motions end.", "false")]
    public BoolParameter wait = null!;

    [OptionalParameter("Seconds before the first motion.", "0")]
    public FloatParameter delay = null!;

    /// <summary>
    /// Names only, set by PreExecute. ReadParameters turns them into motions, which works once the
    /// registered assets are loaded.
    /// </summary>
    List<AssetFile> _motionFiles = [];
    string _actorId = "";
    CharacterModelDefine.BodyIdleType _idleType;
    float _lookWeight;
    float _transition;
    bool _wait;
    float _delay;

    public override void PreExecute()
    {
        RegisterTimeline();
        _motionFiles = motions.GetValue();
        foreach (var file in _motionFiles)
            Engine!.Resource.Register(file.AssetName, file.AssetBundleName, false);
    }

    public override void Execute()
    {
        // Clears the routine of an earlier run, so that the early returns below don't leave the
        // script waiting on it.
        ExecutionRoutine = null;
        if (IsOnTimeline)
            return;
        // Read again on each run, since the actor or the motions may have come or gone since
        // Initialize.
        ReadParameters();
        if (!Engine!.Actor.Exsists(_actorId) || _motionDefines.Count == 0)
            return;
        // Skipping leaves out only the wait: the motions still start from their beginning.
        var task = PlayMotions(0, _delay);
        if (!Engine.IsSkip && _wait)
            ExecutionRoutine = StoryCommand.WaitFor(task);
    }

    /// <summary>
    /// Marks the command invalid under the same two conditions that make Execute do nothing: an
    /// unknown actor, or no motion that could be found.
    /// </summary>
    public override void Initialize()
    {
        ReadParameters();
        IsInvalid = !Engine!.Actor.Exsists(_actorId) || _motionDefines.Count == 0;
    }

    /// <summary>
    /// Plays with the fields that ReadParameters filled, so Initialize or Execute must come first.
    /// Execute starts at 0, while another caller may enter the motions at a later startTime.
    /// </summary>
    protected override Routine? PlayMotions(float startTime, float delay) =>
        Engine!.Actor.PlayMotions(_actorId, _motionDefines, _idleType, _lookWeight, _transition, startTime, delay);

    protected override void PauseMotion() => Engine!.Actor.PauseMotion(_actorId);

    protected override void ResumeMotion() => Engine!.Actor.ResumeMotion(_actorId);

    protected override void StopMotion() => Engine!.Actor.StopMotion(_actorId);

    void ReadParameters()
    {
        _actorId = id.GetValue("");
        _idleType = idleType.GetValue(CharacterModelDefine.BodyIdleType.TYPE_A);
        _lookWeight = lookWeight.GetValue(1);
        _transition = transition.GetValue(0);
        _wait = wait.GetValue(false);
        _delay = delay.GetValue(0);
        // OfType drops the assets that weren't found as motions and keeps the order of the rest:
        // of three files with the second missing, the first and third play one after the other.
        _motionDefines = [.. _motionFiles.Select(file => Engine!.Resource.GetAsset<MotionDefine>(file.AssetName)).OfType<MotionDefine>()];
    }
}

[Command("actor", "actoremotion", "Plays an emotion effect at a bone of a character.")]
public sealed class ActorEmotionCommand : AbstractEffectStartCommand
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    [RequiredParameter("The effect.")]
    public StringParameter emotion = null!;

    [OptionalParameter("A humanoid bone, such as Head, Chest or RightHand.", "Head")]
    public EnumParameter<HumanBone> bone = null!;

    [OptionalParameter("The effect follows the bone.", "true")]
    public BoolParameter tracking = null!;

    string _emotionId = "";

    public override void PreExecute()
    {
        // Kept in a field so that Execute looks the effect up under the same name it was
        // registered with.
        _emotionId = emotion.GetValue("");
        Engine!.Resource.Register(_emotionId, null, false);
    }

    public override void Execute()
    {
        // Skipping, an unknown actor and an effect that isn't loaded all end quietly here; only a
        // missing bone, further down, is logged.
        if (Engine!.IsSkip || Engine.Actor.GetActor(id.GetValue("")) is not { } actor
            || Engine.Resource.GetAsset<Template>(_emotionId) is not { } template)
        {
            return;
        }
        var boneName = bone.GetValue(HumanBone.Head);
        if (actor.Controller.GetHumanBoneTransform(boneName) is not { } boneTransform)
        {
            EngineLog.Missing(MissingKind.Asset, boneName.ToString(), $"The model of actor {actor.Id} has no bone {boneName} to play {_emotionId} at.");
            return;
        }
        var (offset, rotation) = (Offset, Rotation);
        var effects = Engine.Effect;
        // When tracking, the effect is given the bone itself to hang on. Otherwise the bone's
        // world position is turned into the effect container's space once, before any delay, and
        // the offset is added there: a bone at (0, 1.5, 0) in the container with an offset of (0,
        // 0.2, 0) gives (0, 1.7, 0), whatever the bone does afterwards.
        if (tracking.GetValue(true))
            effects.PlayEffect(_emotionId, template, boneTransform, offset, rotation, delay.GetValue(0));
        else
            effects.PlayEffect(_emotionId, template, effects.Container.Placement.PointToLocal(boneTransform.Position) + offset, rotation, delay.GetValue(0));
    }
}

[Command("actor", "actortransform", "Sets a character's position and rotation.")]
public sealed class ActorTransformCommand : AbstractPlacementCommand
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    public override void Execute()
    {
        // An unknown actor is passed over without a message.
        if (Engine!.Actor.GetActor(id.GetValue("")) is { } actor)
            SetLocal(actor.Controller.Placement);
    }
}

[Command("actor", "actortween", "Moves and turns a character over a time.")]
public sealed class ActorTweenCommand : AbstractPlacementCommand
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    [OptionalParameter("Seconds.", "1")]
    public FloatParameter duration = null!;

    [OptionalParameter("An easing name, such as QuadOut; letter case counts.", "None")]
    public StringParameter ease = null!;

    [OptionalParameter("Holds the script until the move ends.", "false")]
    public BoolParameter wait = null!;

    public override void Execute()
    {
        ExecutionRoutine = null;
        if (Engine!.Actor.GetActor(id.GetValue("")) is not { } actor)
            return;
        var placement = actor.Controller.Placement;
        if (Engine.IsSkip)
        {
            // Skipping writes the placement directly, with no tween and no wait, so that later
            // commands don't find the character still at its starting point.
            SetLocal(placement);
            return;
        }
        // The tween starts whether or not the script waits; the wait parameter only decides if the
        // script is held until it ends.
        var tween = TweenLocal(placement, duration.GetValue(1)).Ease(ease.GetValue("None")).Play();
        if (wait.GetValue(false))
            ExecutionRoutine = StoryCommand.WaitFor(Engine, tween);
    }
}

[Command("actor", "actorshadow", "Sets the size of a character's shadow.")]
public sealed class ActorShadowCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    [OptionalParameter("The shadow's size.", "0.5")]
    public FloatParameter size = null!;

    /// <summary>
    /// A size left out is written as 0.5, not kept: running the command with no size after a size
    /// of 1 brings the shadow back to 0.5.
    /// </summary>
    public override void Execute() => Engine!.Actor.GetActor(id.GetValue(""))?.Controller.SetShadowSize(size.GetValue(0.5f));
}

[Command("actor", "actoranimal", "Shows or hides a character's animal ears and tail.")]
public sealed class ActorAnimalCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    [OptionalParameter("Hides the ears.", "false")]
    public BoolParameter hideEar = null!;

    [OptionalParameter("Hides the tail.", "false")]
    public BoolParameter hideTail = null!;

    public override void Execute()
    {
        if (Engine!.Actor.GetActor(id.GetValue("")) is not { } actor)
            return;
        // Both flags are written on each run, so a parameter left out shows its part again: hiding
        // the ears in one command and only the tail in the next ends with the ears visible.
        actor.Controller.hideAnimalEar = hideEar.GetValue(false);
        actor.Controller.hideAnimalTail = hideTail.GetValue(false);
    }
}
