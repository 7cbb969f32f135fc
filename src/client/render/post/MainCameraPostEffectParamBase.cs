using Halden;

/// <summary>A full-screen pass that another part of the game adds to the main camera's post effects, in the order of <see cref="order"/>.</summary>
public abstract class MainCameraPostEffectParamBase : ComponentExtend, IComparable<MainCameraPostEffectParamBase>
{
    public Material? material { get; private set; }

    public RenderTarget? target { get; private set; }

    public RenderTarget? subTarget { get; private set; }

    public RenderTarget? targetTexture { get; private set; }

    public bool isDirty { get; private set; }

    public abstract Shader? shader { get; }

    public abstract int order { get; }

    public int CompareTo(MainCameraPostEffectParamBase? other) => other is null ? 1 : order - other.order;

    public void SetDirty() => isDirty = true;

    /// <summary>Clears the flag and says whether it was set.</summary>
    public bool ResetDirty()
    {
        bool was = isDirty;
        isDirty = false;
        return was;
    }

    public void InitializeRenderTexture(RenderTarget? newTarget, RenderTarget? newTargetTexture, RenderTarget? newSubTarget) =>
        (target, targetTexture, subTarget) = (newTarget, newTargetTexture, newSubTarget);

    /// <summary>Records this pass into the camera's list.</summary>
    public abstract void OnUpdateCommand(CommandList commandBuffer);

    protected virtual void OnAwake() { }

    protected override void OnCreated()
    {
        if (shader is { } made)
            material = new Material(made) { Name = made.Name };
        OnAwake();
    }

    protected override void OnDestroyed() => Life.DestroyNow(material);
}
