namespace Lumivane.Engine.Tweens;

public abstract partial class Tween
{
    static readonly List<Tween> running = [];

    static Tween()
    {
        FrameLoop.Add(FramePhase.Tweens, StepAll);
        EngineHost.Stopped += ForgetAll;
    }

    private protected Tween() => running.Add(this);

    /// <summary>Kills every tween of a target and answers how many there were. Tweens inside a sequence belong to it alone.</summary>
    public static int KillFor(object target, bool complete = false) => ForEachOf(target, tween => tween.Kill(complete));

    /// <summary>Completes every tween of a target and answers how many there were.</summary>
    public static int CompleteFor(object target, bool runCalls = false) => ForEachOf(target, tween => tween.Complete(runCalls));

    /// <summary>Pauses every tween of a target and answers how many there were.</summary>
    public static int PauseFor(object target) => ForEachOf(target, tween => tween.Pause());

    /// <summary>Lets every tween of a target go on and answers how many there were.</summary>
    public static int PlayFor(object target) => ForEachOf(target, tween => tween.Play());

    /// <summary>Kills every tween without completing it.</summary>
    public static void KillAll()
    {
        foreach (var tween in running.ToArray())
            tween.Kill();
    }

    /// <summary>Advances every playing tween by the frame's time. Tweens made meanwhile start in the next frame.</summary>
    static void StepAll()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
            running[i].Step();
        running.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    /// <summary>Drops every tween without telling its listeners.</summary>
    static void ForgetAll()
    {
        foreach (var tween in running)
            tween.IsActive = false;
        running.Clear();
    }

    static int ForEachOf(object target, Action<Tween> action)
    {
        var found = running.FindAll(tween => tween.BelongsTo(target));
        found.ForEach(action);
        return found.Count;
    }

    bool BelongsTo(object target) =>
        IsActive && !IsNested && (ReferenceEquals(Target, target) || (Target is string or ValueType && Target.Equals(target)));

    void Step()
    {
        if (IsNested)
            return;
        if (TargetIsGone)
            Kill();
        if (!IsPlaying)
            return;
        try
        {
            Advance(IsUnscaled ? GameTime.UnscaledDelta : GameTime.Delta);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            Kill();
        }
    }
}
