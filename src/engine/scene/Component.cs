namespace Lumivane.Engine;

/// <summary>Behaviour attached to a scene object. An exception in a hook is logged with the object's path and goes no further.</summary>
public abstract partial class Component : EngineObject
{
    List<Routine>? routines;
    bool isEnabled = true;

    /// <summary>The object that carries this component. It stays readable after destruction.</summary>
    public SceneObject Owner { get; private set; } = null!;

    public Placement Placement => Owner.Placement;

    /// <summary>The component's own switch. It stops the per-frame hooks, but not the routines.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            if (IsAttached)
                Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsAttached => Owner is not null;

    /// <summary>Runs the steps up to their first yield now, and the rest frame by frame. Null steps give a finished routine.</summary>
    /// <remarks>The routine ends with this component or when its object is deactivated; on an inactive object it never starts.</remarks>
    public Routine StartRoutine(IEnumerator? steps)
    {
        if (steps is null)
            return Routine.Finished;
        if (IsDying || !Owner.IsActiveInScene)
        {
            EngineLog.Warning($"{this} is not active and cannot start {steps.GetType().Name}.");
            return Routine.Finished;
        }
        var routine = new Routine(this, steps);
        (routines ??= []).Add(routine);
        routine.Start();
        return routine;
    }

    /// <summary>Stops a routine; null and finished ones are ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine that was started on this component.</summary>
    public void StopAllRoutines()
    {
        if (routines is not { Count: > 0 })
            return;
        foreach (var routine in routines.ToArray())
            routine.Stop();
    }

    public override string ToString() => IsAttached ? $"{Owner.Path} ({GetType().Name})" : GetType().Name;

    internal void Bind(SceneObject owner)
    {
        if (IsAttached)
            throw new InvalidOperationException($"{this} is already attached.");
        Owner = owner;
    }

    internal void Forget(Routine routine) => routines!.Remove(routine);

    protected sealed override void ReleaseResources()
    {
        if (!IsAttached)
            return;
        Refresh();
        StopAllRoutines();
        RunDestroyedHook();
        if (!Owner.IsDying)
            Owner.Remove(this);
    }

    /// <summary>Runs once, as soon as the component is on an active object, enabled or not.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs whenever the component starts running.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Runs once, after the call that created the component has returned and before it is first updated or drawn.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Runs every frame.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Runs every frame, after all updates, routines, tweens and animation.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>Runs whenever the component stops running, also just before it is destroyed.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Runs once at destruction, if <see cref="OnCreated"/> has run.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Runs after this object or one of its ancestors has been given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Runs when the window is minimised (true) or restored (false).</summary>
    protected virtual void OnAppPause(bool paused) { }

    /// <summary>Runs when the window gains or loses the keyboard.</summary>
    protected virtual void OnAppFocus(bool focused) { }

    /// <summary>Runs when the program is about to end, while everything is still alive.</summary>
    protected virtual void OnAppQuit() { }
}
