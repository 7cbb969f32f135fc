namespace Halden;

/// <summary>
/// The base of every button: it owns the button's hit box and the widgets that draw it, and turns presses, releases and clicks into
/// hooks. Without a fixed <see cref="_colliderSize"/> the hit box covers the button's widgets.
/// </summary>
public class UIButtonCore : ComponentExtend, IClickable, IPressable
{
    Widget[]? __ui;
    public Vector3 _colliderSize;
    protected HitBox? _col;

    /// <summary>The widgets of the button and its active descendants, gathered on first use.</summary>
    public Widget[] _ui => __ui ??= GatherWidgets();

    /// <summary>Makes the button touchable, giving it a hit box if it has none.</summary>
    public virtual void Enabled()
    {
        if (_col == null)
            SetupCollider();
        _col!.IsEnabled = true;
    }

    public virtual void Disable()
    {
        if (_col == null)
            SetupCollider();
        _col!.IsEnabled = false;
    }

    public virtual void Click() { }

    public virtual void Release() { }

    public virtual void Press() { }

    /// <summary>Gathers the button's widgets again, after its content changed.</summary>
    public void UpdateUIWidgetList()
    {
        __ui = GatherWidgets();
        if (__ui.Length == 0)
            EngineLog.Error("Error no UIWidget.");
    }

    /// <summary>Takes the hit box on the button's object, or adds one fitted to its widgets; then applies a fixed size if there is one.</summary>
    public void SetupCollider()
    {
        _col = Owner.Get<HitBox>();
        if (_col == null)
        {
            _col = Owner.Add<HitBox>();
            _col.FitToWidgets();
        }
        if (HasColliderSize())
            SetColliderSize(_colliderSize);
    }

    public void SetColliderSize(Vector3 size)
    {
        if (_col == null)
            SetupCollider();
        _colliderSize = size;
        _col!.Size = size;
    }

    /// <summary>Forgets the fixed size; an existing hit box keeps the size it has.</summary>
    public void ResetColliderSize()
    {
        _colliderSize = Vector3.Zero;
        SetupCollider();
    }

    public bool HasColliderSize() => _colliderSize != Vector3.Zero;

    void IClickable.OnClick() => Click();

    void IPressable.OnPress(bool isDown)
    {
        if (isDown)
            Press();
        else
            Release();
    }

    protected virtual void OnStart() { }

    protected virtual void OnAwake() { }

    protected virtual void OnUpdate() { }

    protected virtual void DestroyContent() { }

    protected override void OnCreated()
    {
        SetupCollider();
        OnAwake();
    }

    protected override void OnFirstFrame() => OnStart();

    protected override void OnFrame() => OnUpdate();

    protected override void OnDestroyed() => DestroyContent();

    Widget[] GatherWidgets() => [.. Owner.GetAllInChildren<Widget>()];
}
