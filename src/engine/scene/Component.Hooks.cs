/*
 * Keeps a component's hooks in step with its switch, its object's active state and its
 * destruction. Refresh compares what should run with IsRunning and acts only on a difference,
 * while flags hold the one-time hooks to a single run. Hooks go through Run, which logs
 * exceptions, to Dispatch, which picks the virtual method. ReleaseResources calls Refresh while
 * IsDying is set, so OnDisabled precedes OnDestroyed.
 */
namespace Lumivane.Engine;

internal enum Hook { Created, Enabled, FirstFrame, Frame, AfterFrame, Disabled, Destroyed, ParentChanged, Pause, Focus, Quit }

public abstract partial class Component
{
    bool wasCreated;
    bool wasDestroyed;

    internal bool HadFirstFrame { get; private set; }

    /// <summary>One bit for each <see cref="Hook"/> whose list holds this component.</summary>
    internal int Listings { get; set; }

    /// <summary>Runs the hooks that bring the component in line with its switches. Any hook may flip those again.</summary>
    internal void Refresh()
    {
        if (!wasCreated && !IsDying && Owner.IsActiveInScene)
        {
            // Set before the hook, because OnCreated may set IsEnabled and so re-enter Refresh,
            // which would otherwise create again.
            wasCreated = true;
            Run(Hook.Created);
        }
        if (!Owner.IsActiveInScene)
            StopAllRoutines();

        // Read only after OnCreated: if that hook sets IsEnabled to false, this is false and
        // OnEnabled never runs.
        var shouldRun = wasCreated && isEnabled && !IsDying && Owner.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            HookSchedule.Enlist(this);
        Run(shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    internal void RunFirstFrameHook()
    {
        if (HadFirstFrame || !IsAlive)
            return;
        HadFirstFrame = true;
        Run(Hook.FirstFrame);
    }

    internal void RunDestroyedHook()
    {
        // A component whose object was never active skips OnDestroyed, since OnCreated never ran.
        if (!wasCreated || wasDestroyed)
            return;
        wasDestroyed = true;
        Run(Hook.Destroyed);
    }

    internal void RunParentChangedHook()
    {
        if (wasCreated)
            Run(Hook.ParentChanged);
    }

    internal void Run(Hook hook, bool flag = false)
    {
        try
        {
            Dispatch(hook, flag);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    /// <summary>
    /// The flag reaches only the pause and focus hooks.
    /// </summary>
    void Dispatch(Hook hook, bool flag)
    {
        switch (hook)
        {
            case Hook.Created: OnCreated(); break;
            case Hook.Enabled: OnEnabled(); break;
            case Hook.FirstFrame: OnFirstFrame(); break;
            case Hook.Frame: OnFrame(); break;
            case Hook.AfterFrame: OnAfterFrame(); break;
            case Hook.Disabled: OnDisabled(); break;
            case Hook.Destroyed: OnDestroyed(); break;
            case Hook.ParentChanged: OnParentChanged(); break;
            case Hook.Pause: OnAppPause(flag); break;
            case Hook.Focus: OnAppFocus(flag); break;
            case Hook.Quit: OnAppQuit(); break;
        }
    }
}
