namespace Lumivane.Engine;

/// <summary>The points of a frame at which the engine's modules do their work, in the order they come.</summary>
public enum FramePhase
{
    /// <summary>Devices and requests are polled.</summary>
    Input,

    /// <summary>The frame's input is delivered to the interface. Components' updates and routines follow.</summary>
    Pointer,

    Tweens,

    /// <summary>Clips are sampled and their events fire. Components' after-frame hooks follow.</summary>
    Animation,

    /// <summary>Whatever follows the finished placements: anchors, particles, sound.</summary>
    Anchors,

    /// <summary>Left out of frames that nobody will see, so nothing that the game can observe belongs here.</summary>
    Drawing,

    /// <summary>After end-of-frame routines and deferred destruction.</summary>
    End,
}

/// <summary>Runs one frame after another. The host decides when, and how long each counts.</summary>
public static class FrameLoop
{
    static readonly List<Action>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    static readonly Lock gate = new();

    /// <summary>Adds work to a phase of every frame, for the rest of the process; a module does so once, from its static constructor.</summary>
    public static void Add(FramePhase phase, Action work)
    {
        // A module's static constructor may run on a worker, so the list that a frame is walking is never changed.
        lock (gate)
            phases[(int)phase] = [.. phases[(int)phase], work];
    }

    /// <summary>Takes work that was added out of its phase again.</summary>
    public static void Remove(FramePhase phase, Action work)
    {
        lock (gate)
            phases[(int)phase] = [.. phases[(int)phase].Where(other => other != work)];
    }

    /// <summary>Runs one frame that lasts the given real seconds.</summary>
    public static void Step(double seconds, bool draw = true)
    {
        GameTime.Advance(seconds);
        Workers.DeliverCompletions();
        Scenes.AdvanceLoads();
        Run(FramePhase.Input);
        Run(FramePhase.Pointer);

        // First-frame hooks are caught up between the steps, so that nothing is drawn before its own has run.
        HookSchedule.RunFirstFrames();
        HookSchedule.Frame.Run();
        HookSchedule.RunFirstFrames();
        RoutineSchedule.ResumeDue();
        Run(FramePhase.Tweens);
        HookSchedule.RunFirstFrames();
        Run(FramePhase.Animation);
        HookSchedule.AfterFrame.Run();
        HookSchedule.RunFirstFrames();
        Run(FramePhase.Anchors);

        if (draw)
            Run(FramePhase.Drawing);
        RoutineSchedule.ResumeAtEndOfFrame();
        Life.DestroyDue();
        Run(FramePhase.End);
    }

    static void Run(FramePhase phase)
    {
        foreach (var work in phases[(int)phase])
            EngineLog.Guard(work);
    }
}
