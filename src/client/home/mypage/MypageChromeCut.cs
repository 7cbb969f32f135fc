namespace Home.Mypage;

/// <summary>
/// Keeps the game camera from drawing the rows of the room that the home's header and footer bars hide, and the picture that shows
/// the room in the interface from drawing them again. Each bar is opaque across its whole rectangle, so while one is shown in full
/// over the whole width of the camera's picture, nothing under it can show; and on the software rasteriser what is drawn there costs
/// as much as what shows. It is judged again just before every drawing of the camera and of the interface, from where the bars and
/// the picture stand then, so that a bar that slides or fades away uncovers the room in that same frame.
/// </summary>
public sealed class MypageChromeCut : Component
{
    /// <summary>What is left drawn beyond each bar's edge, as a share of the picture's height: a few pixels at any size, for rounding
    /// and for the filtering of the draw that shows the picture.</summary>
    public const float Margin = 0.004f;

    Camera? _camera;
    Camera? _interfaceCamera;
    HomeUIController? _ui;
    Func<bool>? _applies;

    /// <summary>Cuts the camera's picture by the chrome of this home while <paramref name="applies"/> holds.</summary>
    public void Follow(HomeUIController ui, Func<bool> applies)
    {
        (_ui, _applies) = (ui, applies);
        if (_camera == null && IsRunning && GameCameraController.HasInstance)
        {
            _camera = GameCameraController.Instance.GetMainCamera();
            _camera.Preparing += Cut;
        }
        if (_interfaceCamera == null && IsRunning && ui.background._background3d.Root is { Camera: { } shower })
        {
            _interfaceCamera = shower;
            _interfaceCamera.Preparing += Cut;
        }
    }

    protected override void OnEnabled()
    {
        if (_ui != null && _applies != null)
            Follow(_ui, _applies);
    }

    protected override void OnDisabled()
    {
        if (_interfaceCamera != null)
            _interfaceCamera.Preparing -= Cut;
        _interfaceCamera = null;
        if (_ui != null)
            _ui.background._background3d.Scissor = null;
        if (_camera == null)
            return;
        _camera.Preparing -= Cut;
        _camera.Scissor = null;
        _camera = null;
    }

    void Cut()
    {
        if (_camera == null || _ui == null)
            return;
        var picture = _ui.background._background3d;
        _camera.Scissor = picture.Scissor = _applies?.Invoke() == true && picture.IsVisible
            ? Uncovered(picture.ScreenRect, Opaque(_ui.header.headerBase), Opaque(_ui.footer.menuBase))
            : null;
    }

    /// <summary>Where a bar stands while it is shown whole and opaque; null while it is hidden or fading.</summary>
    internal static Rect? Opaque(Widget bar) => bar.IsVisible && bar.FinalAlpha >= 0.999f ? bar.ScreenRect : null;

    /// <summary>
    /// The part of a picture, in fractions of it from the bottom left, that a bar over its top and one over its bottom leave to be seen
    /// (each counts only where it reaches across the whole width and past the picture's edge); null when they hide none of it.
    /// </summary>
    public static Rect? Uncovered(Rect picture, Rect? top, Rect? bottom)
    {
        if (picture.Width <= 0 || picture.Height <= 0)
            return null;
        float low = 0, high = 1;
        if (top is { } over && Spans(over) && over.Max.Y >= picture.Max.Y)
            high = Math.Min(high, (over.Y - picture.Y) / picture.Height + Margin);
        if (bottom is { } under && Spans(under) && under.Y <= picture.Y)
            low = Math.Max(low, (under.Max.Y - picture.Y) / picture.Height - Margin);
        if (low <= 0 && high >= 1)
            return null;
        low = Math.Clamp(low, 0, 1);
        return new Rect(0, low, 1, Math.Clamp(high, low, 1) - low);

        bool Spans(Rect bar) => bar.X <= picture.X && bar.Max.X >= picture.Max.X;
    }
}
