using Halden;

/// <summary>Keeps its camera's aspect equal to the layout's whenever the camera's target changes.</summary>
public sealed class FixCameraAspect : Component
{
    bool _dirty = true;

    public void SetDirty() => _dirty = true;

    protected override void OnEnabled() => _dirty = true;

    protected override void OnFrame()
    {
        if (!_dirty)
            return;
        var size = ScreenManager.ScreenSize;
        if (size.X <= 0 || size.Y <= 0 || Owner.Get<Camera>() is not { } camera)
            return;
        camera.FixedAspect = size.X / size.Y;
        _dirty = false;
    }
}
