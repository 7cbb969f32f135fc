using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The full-screen picture behind the 3D view: a picture, or the device camera's image, kept at its aspect ratio so that it covers the
/// screen, and turned or mirrored to stand upright. The background makes it once from its template when it starts.
/// </summary>
public sealed class HomeBackgroundCanvas : Component
{
    public const string PREFAB_PATH = "Prefabs/Home/HomeBackgroundCanvas";

    public enum RotateTextureAngle { Angle0 = 0, Angle90 = 1, Angle180 = 2, Angle270 = 3 }

    [Filled] public Picture _rawImage = null!;
    [Filled] public AspectRatioFitter _aspectRatioFitter = null!;

    /// <summary>The picture's placement, which a camera's image turns.</summary>
    public Placement _rectTransform => _rawImage.Placement;

    public void SetTexture(Texture texture)
    {
        _rawImage.Texture = texture;
        FitTextureFullScreen(false);
    }

    public void SetAspectFitterRatio(float ratio) => _aspectRatioFitter.aspectRatio = ratio;

    public float GetAspectFitterRatio() => _aspectRatioFitter.aspectRatio;

    /// <summary>
    /// Sizes the picture to cover the screen at the fitter's ratio: first as a square that envelopes or fits the screen, then the side
    /// that the screen's shape leaves in control keeps its length and the other follows the ratio. Turned by 90 degrees, the picture
    /// measures the other side.
    /// </summary>
    public void FitTextureFullScreen(bool is90DegreeRotated)
    {
        float ratio = _aspectRatioFitter.aspectRatio;
        var screen = ScreenManager.ScreenSize;
        float screenRatio = screen.X / screen.Y;
        bool isNarrower = screenRatio < (is90DegreeRotated ? 1 / ratio : ratio);
        _aspectRatioFitter.aspectMode = isNarrower ? AspectRatioFitter.AspectMode.EnvelopeParent : AspectRatioFitter.AspectMode.FitInParent;
        _aspectRatioFitter.aspectRatio = 1;
        bool heightControls = isNarrower != is90DegreeRotated;
        _aspectRatioFitter.aspectMode = heightControls ? AspectRatioFitter.AspectMode.HeightControlsWidth : AspectRatioFitter.AspectMode.WidthControlsHeight;
        _aspectRatioFitter.aspectRatio = ratio;
    }

    /// <summary>Turns the picture further; a quarter turn takes the reciprocal ratio.</summary>
    public void RotateTexture(RotateTextureAngle angle)
    {
        if (angle is RotateTextureAngle.Angle90 or RotateTextureAngle.Angle270)
            _aspectRatioFitter.aspectRatio = 1 / _aspectRatioFitter.aspectRatio;
        float degrees = angle switch
        {
            RotateTextureAngle.Angle90 => 90,
            RotateTextureAngle.Angle180 => 180,
            RotateTextureAngle.Angle270 => 270,
            _ => 0,
        };
        var euler = _rectTransform.LocalEuler;
        _rectTransform.LocalEuler = euler with { Z = (euler.Z + degrees) % 360 };
    }

    /// <summary>Shows the mirror image.</summary>
    public void ReverseTextureVertical()
    {
        var euler = _rectTransform.LocalEuler;
        _rectTransform.LocalEuler = euler with { Y = (euler.Y + 180) % 360 };
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(HomeBackgroundCanvas c)
    {
        var canvas = Box(Places.ScreenWidth, Places.ScreenHeight, "HomeBackgroundCanvas");
        c._rawImage = Make("RawImage", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight, Texture = Texture.Black });
        // The pictures behind the dressing room and the profiles are drawn at the screen's own shape.
        c._aspectRatioFitter = c._rawImage.Owner.Attach(new AspectRatioFitter
        {
            parent = canvas, aspectRatio = (float)Places.ScreenWidth / Places.ScreenHeight,
        });
        canvas.Holding(c._rawImage);
        canvas.Owner.Attach(c);
        return canvas.Owner;
    }
}

/// <summary>
/// Keeps a widget at a ratio of width over height: one side follows the other, or the whole fits in or envelopes the parent's
/// rectangle. It resizes the widget whenever its mode or ratio changes.
/// </summary>
public sealed class AspectRatioFitter : Component
{
    public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }

    public Widget parent = null!;

    public AspectMode aspectMode
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    public float aspectRatio
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = 1;

    Widget Target => Owner.Get<Widget>()!;

    void Apply()
    {
        if (aspectRatio <= 0 || Owner == null || Owner.Get<Widget>() == null)
            return;
        var widget = Target;
        float width = widget.Width, height = widget.Height;
        float parentWidth = parent?.Width ?? width, parentHeight = parent?.Height ?? height;
        switch (aspectMode)
        {
            case AspectMode.WidthControlsHeight:
                height = width / aspectRatio;
                break;
            case AspectMode.HeightControlsWidth:
                width = height * aspectRatio;
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent:
                bool isParentWider = parentWidth / parentHeight > aspectRatio;
                // Fitting keeps the parent's shorter side for the ratio; enveloping keeps the longer.
                bool byHeight = isParentWider == (aspectMode == AspectMode.FitInParent);
                (width, height) = byHeight ? (parentHeight * aspectRatio, parentHeight) : (parentWidth, parentWidth / aspectRatio);
                break;
            default:
                return;
        }
        widget.AspectRule = AspectRule.Free;
        widget.SetSize((int)MathF.Ceiling(width - 0.001f), (int)MathF.Ceiling(height - 0.001f));
    }
}
