/*
 * Starts and stops particle effects, fades the cover of a layer, shakes the screen and sets the
 * wind. Assets are registered by name in PreExecute and fetched by the same name later. Fades and
 * wind run in one of two ways: Execute plays them itself, or, when IsOnTimeline is set, it steps
 * aside and the tween prepared by Initialize is handed out through SpanTween. Both ways go through
 * ReadParameters, which takes the values afresh. In skip mode a fade goes straight to its end
 * ratio and a shake is left out, while particle effects still play.
 */
namespace ScriptEngine.Story;

/// <summary>An effect started at an offset from its place, turned, after a delay.</summary>
public abstract class AbstractEffectStartCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("Metres of offset, to the right.", "0")]
    public FloatParameter x = null!;

    [OptionalParameter("Metres of offset, up.", "0")]
    public FloatParameter y = null!;

    [OptionalParameter("Metres of offset, forward.", "0")]
    public FloatParameter z = null!;

    [OptionalParameter("Degrees about the x axis.", "0")]
    public FloatParameter rx = null!;

    [OptionalParameter("Degrees about the y axis.", "0")]
    public FloatParameter ry = null!;

    [OptionalParameter("Degrees about the z axis.", "0")]
    public FloatParameter rz = null!;

    [OptionalParameter("Seconds before it starts.", "0")]
    public FloatParameter delay = null!;

    /// <summary>
    /// Axes the script leaves out count as 0, so x=2 alone gives (2, 0, 0).
    /// </summary>
    protected Vector3 Offset => new(x.GetValue(0), y.GetValue(0), z.GetValue(0));

    protected Vector3 Rotation => new(rx.GetValue(0), ry.GetValue(0), rz.GetValue(0));
}

[Command("effect", "effectplay", "Plays a particle effect; it plays also while skipping.")]
public sealed class EffectPlayCommand : AbstractEffectStartCommand
{
    [RequiredParameter("The effect.")]
    public StringParameter src = null!;

    [OptionalParameter("Its id, for effectstop.", "src")]
    public StringParameter id = null!;

    /// <summary>
    /// Kept from PreExecute so that Execute asks for the very name that was registered, and can use
    /// it as the id when the script gives none.
    /// </summary>
    string _effectName = "";

    public override void PreExecute()
    {
        _effectName = src.GetValue("");
        Engine!.Resource.Register(_effectName, null, false);
    }

    public override void Execute()
    {
        // Without the asset the command does nothing and the script goes on.
        if (Engine!.Resource.GetAsset<Template>(_effectName) is not { } template)
            return;
        var effects = Engine.Effect;
        // An effect played without an id goes under its own name, so effectstop finds it when
        // given that name as id.
        effects.PlayEffect(id.GetValue(_effectName), template, Offset, Rotation, delay.GetValue(0));
    }
}

[Command("effect", "effectstop", "Stops particle effects.")]
public sealed class EffectStopCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("The id they were started under.", "all effects")]
    public StringParameter id = null!;

    [OptionalParameter("Ends them at once rather than letting their particles die out.", "false")]
    public BoolParameter immediately = null!;

    public override void Execute()
    {
        var target = id.GetValue("");
        // A missing id and an empty one come to the same: both stop all effects.
        if (string.IsNullOrEmpty(target))
            Engine!.Effect.StopEffectAll(immediately.GetValue(false));
        else
            Engine!.Effect.StopEffect(target, immediately.GetValue(false));
    }
}

/// <summary>A fade of one cover layer between two ratios, plain or along a rule image.</summary>
public abstract class AbstractFadeCommand : AbstractTweenTargetCommand
{
    [OptionalParameter("Background, Main, Foreground or UI.", "Main")]
    public EnumParameter<EffectManager.FadeTarget> layer = null!;

    [OptionalParameter("The cover's colour.", "black")]
    public ColorParameter color = null!;

    [OptionalParameter("A grey rule image that shapes the cover.", "none: a plain fade")]
    public StringParameter rule = null!;

    [OptionalParameter("Runs the rule image the other way.", "false")]
    public BoolParameter reverse = null!;

    [OptionalParameter("How soft the rule's edge is.", "4")]
    public FloatParameter strength = null!;

    [OptionalParameter("Seconds.", "1")]
    public FloatParameter time = null!;

    [OptionalParameter("Holds the script until the fade ends.", "true")]
    public BoolParameter wait = null!;

    EffectManager.FadeTarget _target;
    Color _color;
    /// <summary>
    /// Set in PreExecute, ahead of the other values, because the rule image has to be registered
    /// before ReadParameters can fetch it.
    /// </summary>
    string _ruleId = "";
    Texture? _rule;
    bool _reverse;
    float _strength;
    float _from;
    float _to;
    float _time;
    bool _wait;
    /// <summary>
    /// Filled by Initialize only; a fade that Execute plays itself leaves it null.
    /// </summary>
    ValueTween<float>? _fadeTween;

    /// <summary>The ratios the fade runs between: 0 leaves the layer visible, 1 covers it.</summary>
    protected abstract (float From, float To) Ratios { get; }

    protected override AbstractTween? SpanTween => _fadeTween;

    public override void PreExecute()
    {
        _ruleId = rule.GetValue("");
        if (!string.IsNullOrEmpty(_ruleId))
            Engine!.Resource.Register(_ruleId, null, false);
        RegisterTimeline();
    }

    public override void Execute()
    {
        ExecutionRoutine = null;
        // On a timeline the tween from Initialize does the fading, so playing the fade here as
        // well would run it twice.
        if (IsOnTimeline)
            return;
        ReadParameters();
        var effects = Engine!.Effect;
        if (Engine.IsSkip)
        {
            // Zero seconds takes the cover to its end ratio at once, so the layer looks after a
            // skip as it would after the full fade. There is nothing to wait for, so
            // ExecutionRoutine stays null.
            effects.Fade(_target, _color, _rule, _reverse, _strength, _from, _to, 0);
            return;
        }
        var fade = effects.Fade(_target, _color, _rule, _reverse, _strength, _from, _to, _time);
        // With wait=false no routine is set, and the script goes on while the fade runs.
        if (_wait)
            ExecutionRoutine = StoryCommand.WaitFor(fade);
    }

    public override void Initialize()
    {
        // The values are passed to the tween as it is built, so they have to be read first.
        ReadParameters();
        _fadeTween = Engine!.Effect.GetFadeTween(_target, _color, _rule, _reverse, _strength, _from, _to, _time);
    }

    /// <summary>Stands the layer's cover where this fade begins, at once, as the story's opening fade-in does before it runs.</summary>
    public void CoverAsItBegins()
    {
        if (IsOnTimeline)
            return;
        ReadParameters();
        // Only the starting ratio is given: a fadein stands fully covered at 1, a fadeout
        // uncovered at 0.
        Engine!.Effect.Cover(_target, _color, _rule, _reverse, _strength, _from);
    }

    void ReadParameters()
    {
        _target = layer.GetValue(EffectManager.FadeTarget.Main);
        _color = color.GetValue(Color.Black);
        _rule = string.IsNullOrEmpty(_ruleId) ? null : Engine!.Resource.GetAsset<Texture>(_ruleId);
        _reverse = reverse.GetValue(false);
        // The strength counts only along a rule image. When none is named, or the named one can't
        // be fetched, it is 0 whatever the script says, and the fade is a plain one.
        _strength = _rule is null ? 0 : strength.GetValue(4);
        (_from, _to) = Ratios;
        _time = time.GetValue(1);
        _wait = wait.GetValue(true);
    }
}

[Command("effect", "fade", "Fades a layer's cover from one ratio to another.")]
public sealed class FadeCommand : AbstractFadeCommand
{
    [OptionalParameter("0 to 1.", "0")]
    public FloatParameter from = null!;

    [OptionalParameter("0 to 1.", "0")]
    public FloatParameter to = null!;

    /// <summary>
    /// Each ratio falls back to 0 by itself: to=0.5 alone fades from 0 to 0.5.
    /// </summary>
    protected override (float From, float To) Ratios => (from.GetValue(0), to.GetValue(0));
}

[Command("effect", "fadein", "Uncovers a layer.")]
public sealed class FadeInCommand : AbstractFadeCommand
{
    protected override (float From, float To) Ratios => (1, 0);
}

[Command("effect", "fadeout", "Covers a layer.")]
public sealed class FadeOutCommand : AbstractFadeCommand
{
    protected override (float From, float To) Ratios => (0, 1);
}

[Command("effect", "shake", "Shakes the screen, with a white flash.")]
public sealed class ShakeCommand : AbstractCommand<StoryEngine>
{
    /// <summary>
    /// Seconds that one shake lasts, and the flash as well. With Pause added a step takes 0.23
    /// seconds, so the default two take 0.46.
    /// </summary>
    const float StepTime = 0.18f;
    const float Pause = 0.05f;
    const float FlashFrom = 0.7f;

    [OptionalParameter("How far it shakes, in interface units.", "10")]
    public FloatParameter strength = null!;

    [OptionalParameter("How many shakes; a fraction is cut off.", "2")]
    public FloatParameter count = null!;

    [OptionalParameter("Flashes white as it starts.", "true")]
    public BoolParameter flash = null!;

    [OptionalParameter("Seconds before it starts.", "none")]
    public FloatParameter delay = null!;

    public override void Execute()
    {
        // A shake leaves nothing behind, since the root goes back to zero when it stops, so a skip
        // can pass over it whole.
        if (Engine!.IsSkip)
            return;
        var ui = Engine.UI;
        var tweens = Engine.Tween;
        var reach = strength.GetValue(10);
        var steps = tweens.Serial();
        // A count of 2.9 gives two steps; 0.5 or a negative count gives none, though the flash can
        // still play.
        for (var step = 0; step < (int)MathF.Truncate(count.GetValue(2)); step++)
        {
            // The value falls from 1 to 0, so each shake dies down: with a reach of 10 and a value
            // of 0.5 the root stands 5 units off. A new direction is drawn at each update, which
            // makes the root jitter about the centre rather than slide along one line.
            var shake = tweens.To(1f, 0f, StepTime, value => ui.Root?.SetPosition(Direction() * reach * value)).Ease(Easing.CubicIn);
            steps.AddTween(shake.Delay(0, Pause));
        }
        // The flash is added beside the series, not into it, so it starts together with the first
        // shake instead of after the last.
        var group = tweens.Parallel(steps);
        if (flash.GetValue(true) && ui.UICover is { } cover)
        {
            cover.SetColor(Color.White);
            cover.ResetTransition();
            group.AddTween(tweens.To(FlashFrom, 0f, StepTime, cover.UpdateTransition).Ease(Easing.CubicIn));
        }
        // The delay goes around the whole group, which keeps shake and flash together. HasValue
        // tells a delay the script gives from one it leaves out, and without one the group plays
        // unwrapped.
        AbstractTween played = delay.HasValue ? group.Delay(delay.GetValue(0)) : group;
        // Hung on the outermost tween before it plays, so a shake that is stopped halfway doesn't
        // leave the interface off its place or the cover showing.
        played.OnStop(() =>
        {
            ui.Root?.SetPosition(Vector2.Zero);
            ui.UICover?.ResetTransition();
        });
        played.Play();
    }

    static Vector2 Direction()
    {
        // Cosine and sine of one angle give a vector of length 1, so only the strength and the
        // tween's value decide how far the root moves.
        var angle = Rng.Shared.Range(0f, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}

[Command("effect", "wind", "Sets the wind on swinging hair and clothes, at once or over a time.")]
public sealed class WindCommand : AbstractTweenTargetCommand
{
    [OptionalParameter("The x part of the wind's direction, a vector (not an angle) whose length scales the wind too.", "the current one")]
    public FloatParameter rx = null!;

    [OptionalParameter("The y part of the wind's direction, a vector (not an angle) whose length scales the wind too.", "the current one")]
    public FloatParameter ry = null!;

    [OptionalParameter("The z part of the wind's direction, a vector (not an angle) whose length scales the wind too.", "the current one")]
    public FloatParameter rz = null!;

    [OptionalParameter("Its push every frame: 0.003 a breeze, 0.01 a gale.", "the current one")]
    public FloatParameter power = null!;

    [OptionalParameter("How gusty it is.", "the current one")]
    public FloatParameter fluctuation = null!;

    [OptionalParameter("Seconds.", "0")]
    public FloatParameter time = null!;

    [OptionalParameter("Holds the script until the change ends.", "false")]
    public BoolParameter wait = null!;

    /// <summary>
    /// Built anew by each ReadParameters, because it starts from the wind as it is at that moment.
    /// </summary>
    ParallelTween? _tween;
    bool _wait;

    protected override AbstractTween? SpanTween => _tween;

    public override void Execute()
    {
        ExecutionRoutine = null;
        // A timeline takes the tween through SpanTween, so it must not be played or replaced here.
        if (IsOnTimeline)
            return;
        ReadParameters();
        StoryCommand.PlayOrFinish(Engine!, _tween!);
        if (_wait)
            ExecutionRoutine = StoryCommand.WaitFor(Engine!, _tween!);
    }

    /// <summary>
    /// The tween's starting values are those the wind has at this call, not those it has when the
    /// timeline reaches the command.
    /// </summary>
    public override void Initialize() => ReadParameters();

    void ReadParameters()
    {
        var swing = CSwing.CSwingManager.Instance;
        // The floor of a millisecond keeps the duration above zero: time=0, the default, or a
        // negative time still gives a tween with a length, which sets the wind practically at
        // once.
        var duration = Math.Max(0.001f, time.GetValue(0));
        // Read once as both the start and the fallback for each part: from (1, 0, 0), a script
        // that gives only ry=0.5 goes to (1, 0.5, 0).
        var direction = swing.windDirection;
        var tweens = Engine!.Tween;
        // The three run side by side over the same duration. The wind is switched on when the
        // tween plays, not when it is built, so preparing a timeline doesn't start it early.
        _tween = tweens.Parallel(
            tweens.To(direction, new Vector3(rx.GetValue(direction.X), ry.GetValue(direction.Y), rz.GetValue(direction.Z)), duration, value => swing.windDirection = value),
            tweens.To(swing.windPower, power.GetValue(swing.windPower), duration, value => swing.windPower = value),
            tweens.To(swing.windFluctuation, fluctuation.GetValue(swing.windFluctuation), duration, value => swing.windFluctuation = value))
            .OnPlay(() => swing.isWind = true);
        _wait = wait.GetValue(false);
    }
}
