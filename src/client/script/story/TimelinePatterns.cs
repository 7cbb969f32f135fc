namespace ScriptEngine.Story;

/// <summary>A timeline target whose span is one tween: it plays from the start, seeks, and goes back to nothing.</summary>
public abstract class AbstractTweenTargetCommand : AbstractTimelineTargetCommand
{
    /// <summary>The tween of the span; none when the command cannot play.</summary>
    protected abstract AbstractTween? SpanTween { get; }

    public override void OnStart() => SpanTween?.GotoAndPlay(0);

    public override void OnComplete(bool isSeeking)
    {
        if (isSeeking && SpanTween is { } tween)
            tween.GotoAndStop(tween.Duration);
    }

    public override void GotoAndPlay(float time) => SpanTween?.GotoAndPlay(time);

    public override void GotoAndStop(float time) => SpanTween?.GotoAndStop(time);

    public override void Reset() => SpanTween?.GotoAndStop(0);

    public override float GetDuration() => SpanTween?.Duration ?? 0;
}

/// <summary>A timeline target that plays a list of motions on something: from a time into the list, then going on or holding.</summary>
public abstract class AbstractMotionTargetCommand : AbstractTimelineTargetCommand
{
    float _duration = -1;

    /// <summary>The motions found for the script's list, in order, without those that did not load.</summary>
    protected List<MotionDefine> _motionDefines = [];

    /// <summary>Starts the motions from a time into the list, after a delay; answers the task to wait on.</summary>
    protected abstract Routine? PlayMotions(float startTime, float delay);

    protected abstract void PauseMotion();

    protected abstract void ResumeMotion();

    protected abstract void StopMotion();

    public override void OnStart() => PlayMotions(0, 0);

    public override void OnComplete(bool isSeeking)
    {
        if (isSeeking)
            PlayMotions(GetDuration(), 0);
    }

    public override void GotoAndPlay(float time)
    {
        PlayMotions(time, 0);
        ResumeMotion();
    }

    public override void GotoAndStop(float time)
    {
        PlayMotions(time, 0);
        PauseMotion();
    }

    public override void Reset() => StopMotion();

    /// <summary>The motions' lengths added up, once.</summary>
    public override float GetDuration()
    {
        if (_duration < 0)
            _duration = MotionSequence.LengthOf(_motionDefines);
        return _duration;
    }

    /// <summary>Plays the motions where the script reaches the command: at their end pose at once while skipping, else waiting when asked.</summary>
    protected void PlayInScript(bool wait, float delay)
    {
        if (Engine!.IsSkip)
        {
            PlayMotions(GetDuration(), 0);
            return;
        }
        var task = PlayMotions(0, delay);
        if (wait)
            ExecutionRoutine = StoryCommand.WaitFor(task);
    }

    /// <summary>Asks for the motions of the script's list while the script loads, and registers the command with its timeline.</summary>
    protected List<string> RegisterMotions(StringListParameter motions)
    {
        var ids = motions.GetValue();
        foreach (var motion in ids)
            Engine!.Resource.Register(motion, null, false);
        RegisterTimeline();
        return ids;
    }

    protected List<MotionDefine> LoadedMotions(IEnumerable<string> ids) =>
        [.. ids.Select(motion => Engine!.Resource.GetAsset<MotionDefine>(motion)).OfType<MotionDefine>()];
}
