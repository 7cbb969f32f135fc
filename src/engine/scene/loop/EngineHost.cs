using System.Reflection;

namespace Lumivane.Engine;

/// <summary>Starts and stops the engine, and passes the program's own events on to the components.</summary>
public static class EngineHost
{
    static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(10);
    static int mainThreadId = -1;

    /// <summary>Raised by <see cref="Stop"/> once every object is gone; a module drops its static state here.</summary>
    public static event Action? Stopped;

    public static bool IsStarted => mainThreadId != -1;

    /// <summary>True on the thread that started the engine.</summary>
    public static bool IsMainThread => mainThreadId == Environment.CurrentManagedThreadId;

    /// <summary>True once the game has asked its host to end the program.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>True while <see cref="Stop"/> is taking the scene apart.</summary>
    public static bool IsStopping { get; private set; }

    /// <summary>Makes this the main thread, and makes known what the program's assembly and those it uses declare.</summary>
    public static void Start(Assembly program, TimeProvider clock, int seed)
    {
        if (IsStarted)
            throw new InvalidOperationException("The engine is already started.");
        mainThreadId = Environment.CurrentManagedThreadId;
        IsQuitRequested = false;
        Declared.Include(program);
        GameTime.Reset(clock);
        Rng.Shared.Reseed(seed);
    }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>Tells the active components that the window was minimised or restored.</summary>
    public static void NotifyPause(bool paused) => Broadcast(Hook.Pause, paused);

    /// <summary>Tells the active components that the window gained or lost the keyboard.</summary>
    public static void NotifyFocus(bool focused) => Broadcast(Hook.Focus, focused);

    /// <summary>
    /// Runs the quit hooks, destroys every object and waits for the workers, so that pending saves are written. Objects made in the live
    /// scene while no engine ran, as a model built to be measured is, go as well, though no quit hook runs for a game that never started:
    /// left there, the next engine would find them awake, and its cameras would draw them over its own scene.
    /// </summary>
    public static void Stop()
    {
        bool wasStarted = IsStarted;
        if (!wasStarted && Scenes.Roots.Count == 0)
            return;
        IsStopping = true;
        if (wasStarted)
            Broadcast(Hook.Quit);
        Scenes.Reset();
        Life.Reset();
        Workers.Reset(QuitPatience);
        RoutineSchedule.Reset();
        HookSchedule.Reset();
        foreach (var reset in Delegate.EnumerateInvocationList(Stopped))
            EngineLog.Guard(reset);
        IsStopping = false;
        mainThreadId = -1;
    }

    static void Broadcast(Hook hook, bool flag = false)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsAlive)
                component.Run(hook, flag);
        }
    }
}
