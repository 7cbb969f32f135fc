/*
 * Story script commands that change a character's look: its tint, its eyes and the shader it is
 * drawn with. Each finds the actor by id when it runs and works through the actor's controller,
 * changing nothing when there is no such actor. The colour and eye water commands are the ones
 * with state: they read their parameters into fields, build tweens from the model's present values
 * to the targets, and offer the tween through SpanTween for use on a timeline, where Execute
 * itself does nothing. The gaze and shader commands act at once and keep nothing.
 */
namespace ScriptEngine.Story;

[Command("actor", "actorcolor", "Tints a character and its outline, at once or over a time.")]
public sealed class ActorColorCommand : AbstractTweenTargetCommand
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    [OptionalParameter("The tint, such as #FFC0C0.", "the current one")]
    public ColorParameter color = null!;

    [OptionalParameter("The outline's colour.", "the current one")]
    public ColorParameter outlineColor = null!;

    [OptionalParameter("Seconds.", "0")]
    public FloatParameter time = null!;

    [OptionalParameter("Holds the script until the change ends.", "false")]
    public BoolParameter wait = null!;

    string _actorId = "";
    ActorManager.Actor? _actor;
    Color _color;
    Color _outlineColor;
    float _time;
    bool _wait;
    /// <summary>
    /// Null when the change takes no time; Execute then writes the colours directly.
    /// </summary>
    ParallelTween? _tween;

    /// <summary>
    /// Hands out the tween built by ReadParameters, so it is null until Initialize or Execute has
    /// run.
    /// </summary>
    protected override AbstractTween? SpanTween => _tween;

    public override void Execute()
    {
        ExecutionRoutine = null;
        if (IsOnTimeline)
            return;
        ReadParameters();
        if (_actor is null)
            return;
        // Only a tween that exists and isn't skipped is played. Skipping and a time of 0 both fall
        // through to the two assignments below, which set the end colours at once, with no wait.
        if (!Engine!.IsSkip && _tween is not null)
        {
            _tween.Play();
            if (_wait)
                ExecutionRoutine = StoryCommand.WaitFor(Engine, _tween);
            return;
        }
        _actor.Controller.color = _color;
        _actor.Controller.outlineColor = _outlineColor;
    }

    public override void Initialize()
    {
        ReadParameters();
        IsInvalid = _actor is null;
    }

    /// <summary>
    /// Finds the actor, fills in the defaults and builds the tween. Without an actor it stops
    /// early, leaving the other fields as they were, so callers check _actor before using them.
    /// </summary>
    void ReadParameters()
    {
        _actorId = id.GetValue("");
        _actor = Engine!.Actor.GetActor(_actorId);
        if (_actor is null)
            return;
        var model = _actor.Controller;
        // A colour left out takes the model's own as its target, so tweening the tint alone leaves
        // the outline where it is.
        _color = color.GetValue(model.color);
        _outlineColor = outlineColor.GetValue(model.outlineColor);
        _time = Math.Max(0, time.GetValue(0));
        // A timeline needs a tween to work with, and none is built for a time of 0; 0.001 seconds
        // gives one that is over almost at once.
        if (_time == 0 && timelineId.HasValue)
            _time = 0.001f;
        _wait = wait.GetValue(false);
        // The starting colours are taken here, when the parameters are read, not when the tween is
        // played.
        _tween = _time > 0
            ? Engine.Tween.Parallel(
                Engine.Tween.To(model.color, _color, _time, value => model.color = value),
                Engine.Tween.To(model.outlineColor, _outlineColor, _time, value => model.outlineColor = value))
            : null;
    }
}

[Command("actor", "actoreyewater", "Sets how wet a character's eyes are and how they shimmer.")]
public sealed class ActorEyeWaterCommand : AbstractTweenTargetCommand
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    [OptionalParameter("-1 to 1.", "the current one")]
    public FloatParameter eyeWater = null!;

    [OptionalParameter("The shimmer's size.", "the current one")]
    public FloatParameter perlinScale = null!;

    [OptionalParameter("The shimmer's speed.", "the current one")]
    public FloatParameter perlinTimeScale = null!;

    [OptionalParameter("Seconds.", "0")]
    public FloatParameter time = null!;

    [OptionalParameter("Holds the script until the change ends.", "false")]
    public BoolParameter wait = null!;

    float _eyeWater;
    float _perlinScale;
    float _perlinTimeScale;
    float _duration;
    ActorManager.Actor? _actor;
    ParallelTween? _tween;

    /// <summary>
    /// The actor is checked first because Tween reads its controller; with an actor, asking for the
    /// span is enough to build the tween.
    /// </summary>
    protected override AbstractTween? SpanTween => _actor is null ? null : Tween();

    public override void Execute()
    {
        ExecutionRoutine = null;
        if (IsOnTimeline)
            return;
        ReadParameters();
        if (_actor is null)
            return;
        var tween = Tween();
        // Even a change without a time goes through the tween, as _duration is at least 0.001, so
        // there is no separate branch that sets the values.
        StoryCommand.PlayOrFinish(Engine!, tween);
        if (wait.GetValue(false))
            ExecutionRoutine = StoryCommand.WaitFor(Engine!, tween);
    }

    public override void Initialize()
    {
        ReadParameters();
        IsInvalid = _actor is null;
    }

    /// <summary>
    /// Holds the clamped time once ReadParameters has found the actor, and 0 before that.
    /// </summary>
    public override float GetDuration() => _duration;

    /// <summary>Built on first use from the model's values then, and kept.</summary>
    ParallelTween Tween()
    {
        if (_tween is not null)
            return _tween;
        var model = _actor!.Controller;
        var tweens = Engine!.Tween;
        return _tween = tweens.Parallel(
            tweens.To(model.eyeWater, _eyeWater, _duration, value => model.eyeWater = value),
            tweens.To(model.perlinScale, _perlinScale, _duration, value => model.perlinScale = value),
            tweens.To(model.perlinTimeScale, _perlinTimeScale, _duration, value => model.perlinTimeScale = value));
    }

    void ReadParameters()
    {
        _actor = Engine!.Actor.GetActor(id.GetValue(""));
        if (_actor is null)
            return;
        var model = _actor.Controller;
        // Only the wetness is limited, so 1.5 becomes 1; the shimmer's size and speed are taken as
        // given. A value left out becomes the model's own and its tween changes nothing.
        _eyeWater = Math.Clamp(eyeWater.GetValue(model.eyeWater), -1, 1);
        _perlinScale = perlinScale.GetValue(model.perlinScale);
        _perlinTimeScale = perlinTimeScale.GetValue(model.perlinTimeScale);
        // Keeps the duration above zero for the tween and for GetDuration: a time left out, 0 or
        // negative becomes 0.001.
        _duration = Math.Max(0.001f, time.GetValue(0));
    }
}

[Command("actor", "actorlookatcamera", "Makes a character's eyes follow the camera.")]
public sealed class ActorLookAtCameraCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    [OptionalParameter("0 to 1.", "1")]
    public FloatParameter weight = null!;

    public override void Execute()
    {
        // Without a game camera there is nothing to look at, and the eyes keep whatever target
        // they had.
        if (Engine!.Actor.GetActor(id.GetValue("")) is { } actor && GameCameraController.HasInstance)
            actor.Controller.SetLookTarget(GameCameraController.Instance.GetActiveCameraTransform(), weight.GetValue(1));
    }
}

[Command("actor", "actorresetlooktarget", "Lets a character's eyes go.")]
public sealed class ActorResetLookTargetCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    public override void Execute() => Engine!.Actor.GetActor(id.GetValue(""))?.Controller.ResetLookTarget();
}

[Command("actor", "actordarkshader", "Draws a character in a dark aura.")]
public sealed class ActorDarkShaderCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    [OptionalParameter("DARK or BERSERK.", "DARK")]
    public EnumParameter<CharacterDarkShader.PresetType> type = null!;

    /// <summary>
    /// The shader is registered first and the preset is then applied to the one returned; if either
    /// the actor or the shader is missing, the chain stops without an error.
    /// </summary>
    public override void Execute() =>
        Engine!.Actor.GetActor(id.GetValue(""))?.Controller.RegisterOverrideShader<CharacterDarkShader>()?.OverrideByPreset(type.GetValue(CharacterDarkShader.PresetType.DARK));
}

[Command("actor", "actorancientshader", "Draws a character as an ancient figure.")]
public sealed class ActorAncientShaderCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    public override void Execute() => Engine!.Actor.GetActor(id.GetValue(""))?.Controller.RegisterOverrideShader<CharacterAncientShader>();
}

[Command("actor", "actorshadyshader", "Draws a character in shade, with a screen effect.")]
public sealed class ActorShadyShaderCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    [OptionalParameter("Also darkens the screen around it.", "true")]
    public BoolParameter effect = null!;

    public override void Execute()
    {
        var shader = Engine!.Actor.GetActor(id.GetValue(""))?.Controller.RegisterOverrideShader<CharacterShadyShader>();
        // The screen effect is asked of the shader just registered, so without an actor the screen
        // isn't darkened either.
        if (shader is not null && effect.GetValue(true))
            shader.RegisterPostEffect();
    }
}

[Command("actor", "actorresetshader", "Draws a character as it is again.")]
public sealed class ActorResetShaderCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The actor.")]
    public StringParameter id = null!;

    /// <summary>
    /// Names no shader type, so this one command serves after the dark, ancient and shady ones
    /// alike.
    /// </summary>
    public override void Execute() => Engine!.Actor.GetActor(id.GetValue(""))?.Controller.UnRegisterOverrideShader();
}
