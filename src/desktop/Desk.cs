using System.Diagnostics;
using System.Reflection;
using Lumivane.Content.Packing;
using Lumivane.Engine.Audio;
using Lumivane.Engine.Device;
using Lumivane.Engine.Rendering;

namespace Lumivane.Desktop;

/// <summary>The engine in a real window, with real sound, on real time.</summary>
public sealed class Desk : IDisposable
{
    static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    readonly GameWindow window = GameWindow.Open("Lumivane");
    // Taken from the moment the window opens, so that Ctrl+C and the system's request to end end the game at any point of its start.
    readonly EndSignal ending = new();
    readonly Stopwatch watch = new();
    Speaker? speaker;
    bool isPaused;
    bool hasFocus = true;

    /// <summary>Opens the window.</summary>
    public Desk()
    {
        using var icon = WindowIcon.Paint();
        window.SetIcon(icon);
    }

    /// <summary>
    /// Finds the asset pack, showing the progress of whatever has to be built first, or gives null if the window was closed or the
    /// program asked to end meanwhile: the build then stops, and what it left half done is rebuilt at the next start.
    /// </summary>
    public AssetPack? PreparePack()
    {
        using var screen = new ProgressScreen();
        using var stop = new CancellationTokenSource();
        AssetPack pack;
        try
        {
            pack = AssetPack.Ensure(progress =>
            {
                window.ReadEvents();
                if (window.IsCloseRequested || ending.HasCome)
                    stop.Cancel();
                else if (screen.Draw(progress))
                    window.Present();
            }, cancel: stop.Token);
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            return null;
        }

        // The full bar stays up until the title draws: the first scene takes a moment to get ready, which was a black window.
        if (screen.Finish() is { } finished)
        {
            window.Present();
            Drawing.ShownUntilDrawn = finished;
        }
        return pack;
    }

    /// <summary>
    /// Starts the engine, begins the game and runs frames until the window is closed, the game quits, the system asks the program
    /// to end or the work that runs alongside fails. It returns once pending saves are written.
    /// </summary>
    public void Run(Action begin, Task? alongside = null)
    {
        EngineLog.Written += PrintTrouble;
        EngineHost.Start(Assembly.GetEntryAssembly()!, TimeProvider.System, seed: Environment.TickCount);
        speaker = Speaker.TryOpen();
        try
        {
            begin();
            RunFrames(alongside);
        }
        finally
        {
            speaker?.Dispose();
            EngineHost.Stop();
            EngineLog.Written -= PrintTrouble;
        }
    }

    public void Dispose()
    {
        ending.Dispose();
        window.Dispose();
    }

    void RunFrames(Task? alongside)
    {
        watch.Restart();
        TimeSpan lastFrame = default, due = default;
        while (!EngineHost.IsQuitRequested && !ending.HasCome && alongside is not { IsFaulted: true })
        {
            // A window destroyed from outside is closed at once: nothing more may be drawn in it.
            window.ReadEvents();
            if (window.IsCloseRequested)
                break;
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

    static void PrintTrouble(LogEntry entry)
    {
        if (entry.Kind >= LogKind.Error)
            Console.Error.WriteLine(entry.Kind == LogKind.Error ? entry.Text : entry.ToString());
        else if (entry.Missing is { } missing)
            Console.Error.WriteLine($"{missing}: {entry.Text}");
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
        EngineLog.Guard(() => Preferences.Flush());
    }
}
