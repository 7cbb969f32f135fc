using System.Diagnostics;
using System.Reflection;
using Lumivane.Engine.Audio;
using Lumivane.Engine.Device;

namespace Lumivane.Desktop;

/// <summary>The engine in a real window, with real sound, on real time.</summary>
public sealed class Desk : IDisposable
{
    static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    readonly GameWindow window = GameWindow.Open("Lumivane");
    readonly Speaker? speaker = Speaker.TryOpen();
    readonly Stopwatch watch = new();
    bool isPaused;
    bool hasFocus = true;

    /// <summary>Opens the window and starts the engine with what a program declares.</summary>
    public Desk(Assembly program)
    {
        using (var icon = WindowIcon.Paint())
            window.SetIcon(icon);
        EngineLog.Written += PrintTrouble;
        EngineHost.Start(program, TimeProvider.System, seed: Environment.TickCount);
    }

    /// <summary>Runs frames until the window is closed, the game quits or the system asks the program to end.</summary>
    public void Run()
    {
        using var ending = new EndSignal();
        watch.Restart();
        TimeSpan lastFrame = default, due = default;
        while (!window.IsCloseRequested && !EngineHost.IsQuitRequested && !ending.HasCome)
        {
            window.ReadEvents();
            FollowWindow();
            if (isPaused)
            {
                Thread.Sleep(MinimisedNap);
                continue;
            }

            var now = watch.Elapsed;
            FrameLoop.Step((now - lastFrame).TotalSeconds);
            window.Present();
            lastFrame = now;
            due = SleepUntil(due + TimeSpan.FromSeconds(1.0 / Math.Max(GameTime.TargetFrameRate, 1)));
        }
    }

    /// <summary>Stops the engine, which waits for pending saves, and closes the window.</summary>
    public void Dispose()
    {
        speaker?.Dispose();
        EngineHost.Stop();
        EngineLog.Written -= PrintTrouble;
        window.Dispose();
    }

    static void PrintTrouble(LogEntry entry)
    {
        if (entry.Kind >= LogKind.Error)
            Console.Error.WriteLine(entry.Kind == LogKind.Error ? entry.Text : entry.ToString());
    }

    // A late frame is not made up for: the next is counted from now.
    TimeSpan SleepUntil(TimeSpan due)
    {
        var now = watch.Elapsed;
        if (now >= due)
            return now;
        Thread.Sleep(due - now);
        return due;
    }

    void FollowWindow()
    {
        if (hasFocus != window.HasFocus)
            EngineHost.NotifyFocus(hasFocus = window.HasFocus);
        if (isPaused == window.IsMinimised)
            return;
        isPaused = window.IsMinimised;
        speaker?.IsPaused = isPaused;
        EngineHost.NotifyPause(isPaused);
        EngineLog.Guard(Preferences.Flush);
    }
}
