using Halden;
using Lumivane.Engine.Video;

/// <summary>Scales the object that shows a film to fill the screen, upright or lying on its side.</summary>
public sealed class MovieFullScreen : ComponentExtend
{
    public enum ScreenType { HORIZONTAL = 0, VERTICAL = 1 }

    public MoviePlayer? _player;
    public SceneObject? _renderObject;
    public ScreenType _screenType = ScreenType.VERTICAL;

    protected override void OnFirstFrame() => Resize();

    public void Resize()
    {
        if (_renderObject == null)
            return;
        var size = ScreenManager.ScreenSize;
        _renderObject.Placement.LocalScale = _screenType == ScreenType.VERTICAL ? new Vector3(size.X, size.Y, 1) : new Vector3(size.Y, size.X, 1);
    }
}
