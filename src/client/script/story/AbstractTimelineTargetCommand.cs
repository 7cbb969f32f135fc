namespace ScriptEngine.Story;

/// <summary>
/// A command that a timeline can drive. With a timeline id it does nothing where the script reaches it
/// and plays only as a keyframe of a timeline; the base versions of the span's steps do nothing.
/// </summary>
public abstract class AbstractTimelineTargetCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("Plays only as this event of a timeline.")]
    public StringParameter timelineId = null!;

    /// <summary>The command plays only on a timeline, and does nothing where the script reaches it.</summary>
    protected bool IsOnTimeline => timelineId.HasValue;

    /// <summary>Set while the command prepares in the background; a timeline waits for it before playing.</summary>
    public bool IsInitializing { get; protected set; }

    /// <summary>Registers the command under its timeline id, when it has one; called while the script loads.</summary>
    protected void RegisterTimeline()
    {
        if (timelineId.HasValue)
            Engine!.Timeline.Register(timelineId.GetValue(""), this);
    }

    /// <summary>Registers the command with its timeline while the script loads; an override that loads more calls RegisterTimeline itself.</summary>
    public override void PreExecute() => RegisterTimeline();

    /// <summary>Prepares for the timeline; marks the command invalid when it cannot play.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void OnStart()
    {
    }

    /// <summary>Once per tick with the local time inside the span.</summary>
    public virtual void OnUpdate(float time)
    {
    }

    /// <summary>The span ends; seeking is true when a seek carried the timeline past it.</summary>
    public virtual void OnComplete(bool isSeeking)
    {
    }

    public virtual void GotoAndPlay(float time)
    {
    }

    public virtual void GotoAndStop(float time)
    {
    }

    /// <summary>Back to the state before the span.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>The span's length in seconds.</summary>
    public virtual float GetDuration() => 0;
}
