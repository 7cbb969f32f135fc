using Halden;

/// <summary>
/// One full screen of the interface. Displays are not destroyed on a change: each is moved on or off the screen through its screen
/// anchor, and the display changer runs its enable and disable steps. A new display parks two screen widths to the right.
/// </summary>
public class DisplayBase : ComponentExtend
{
    ScreenAnchor? _displayAnchor;
    Panel? _panel;

    /// <summary>What the change that shows this display handed over.</summary>
    public DisplayChangeParameter? Parameter { get; set; }

    /// <summary>Whether the display's content is switched on.</summary>
    public bool DisplayActive { get; set; }

    public ScreenAnchor GetDisplayAnchor()
    {
        InitAnchor();
        return _displayAnchor!;
    }

    public Panel? GetDisplayPanel() => _panel ??= Owner.Get<Panel>();

    /// <summary>Switches the display's panel and its direct children on or off; the display's own object stays active.</summary>
    public void SetActive(bool active)
    {
        if (GetDisplayPanel() is { } panel)
            panel.IsEnabled = active;
        Owner.Active = true;
        foreach (var child in Placement.Children.ToArray())
            child.Owner.Active = active;
        DisplayActive = active;
    }

    /// <summary>Runs on the display being entered, after its <see cref="Parameter"/> was set and before it shows.</summary>
    public virtual IEnumerator OnEnableStartCoroutine()
    {
        OnEnableStart();
        yield break;
    }

    /// <summary>Runs on the display being left, at the start of a change.</summary>
    public virtual IEnumerator OnDisableStartCoroutine()
    {
        OnDisableStart();
        yield break;
    }

    public virtual void OnEnableComplete() { }

    public virtual void OnDisableComplete() { }

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnEnableStart() { }

    protected virtual void OnDisableStart() { }

    protected sealed override void OnCreated()
    {
        InitAnchor();
        _displayAnchor!.RelativeOffset = new Vector2(2, 0);
        OnAwake();
    }

    protected sealed override void OnFirstFrame()
    {
        OnStart();
        AfterFirstStart();
    }

    /// <summary>Runs once the display's own first start step has run.</summary>
    private protected virtual void AfterFirstStart() { }

    protected override void OnFrame() => OnUpdate();

    void InitAnchor() => _displayAnchor ??= Owner.GetOrAdd<ScreenAnchor>();
}
