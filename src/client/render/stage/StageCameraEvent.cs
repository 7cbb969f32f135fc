/// <summary>On a camera: tells the stage's billboards that this camera is about to draw, so that they can face it.</summary>
[Stored]
public sealed class StageCameraEvent : Component
{
    /// <summary>Shared by every camera; <see cref="Camera.Current"/> is the one about to draw.</summary>
    public static event Action? onPreCull;

    Camera? _camera;

    protected override void OnEnabled()
    {
        _camera = Owner.Get<Camera>();
        if (_camera != null)
            _camera.Preparing += Announce;
    }

    protected override void OnDisabled()
    {
        if (_camera != null)
            _camera.Preparing -= Announce;
    }

    static void Announce() => onPreCull?.Invoke();
}
