using Halden;

namespace Home;

/// <summary>
/// The full-screen picture behind the 3D view: a picture, or the device camera's image, kept at its aspect ratio so that it covers the
/// screen, and turned or mirrored to stand upright.
/// </summary>
public sealed class HomeBackgroundCanvas : ComponentExtend
{
    public enum RotateTextureAngle { Angle0 = 0, Angle90 = 1, Angle180 = 2, Angle270 = 3 }

    [Filled] public Picture _rawImage = null!;
    float _ratio = 1;
    bool _turned;

    public void SetTexture(Texture texture)
    {
        _rawImage.Texture = texture;
        if (texture.Height > 0)
            _ratio = (float)texture.Width / texture.Height;
        FitTextureFullScreen(false);
    }

    public void SetAspectFitterRatio(float ratio) => _ratio = ratio;

    public float GetAspectFitterRatio() => _ratio;

    /// <summary>Sizes the picture to cover the screen at its ratio; a picture turned by 90 degrees swaps the sides it measures.</summary>
    public void FitTextureFullScreen(bool is90DegreeRotated)
    {
        _turned = is90DegreeRotated;
        var screen = ScreenManager.ScreenSize;
        float ratio = is90DegreeRotated ? 1 / _ratio : _ratio;
        float screenRatio = screen.X / screen.Y;
        (float width, float height) = screenRatio < ratio ? (screen.Y * ratio, screen.Y) : (screen.X, screen.X / ratio);
        if (_turned)
            (width, height) = (height, width);
        _rawImage.SetSize((int)MathF.Ceiling(width), (int)MathF.Ceiling(height));
    }

    /// <summary>Turns the picture further; a quarter turn takes the reciprocal ratio.</summary>
    public void RotateTexture(RotateTextureAngle angle)
    {
        if (angle is RotateTextureAngle.Angle90 or RotateTextureAngle.Angle270)
            _ratio = 1 / _ratio;
        float degrees = angle switch
        {
            RotateTextureAngle.Angle90 => 90,
            RotateTextureAngle.Angle180 => 180,
            RotateTextureAngle.Angle270 => 270,
            _ => 0,
        };
        var euler = _rawImage.Placement.LocalEuler;
        _rawImage.Placement.LocalEuler = euler with { Z = (euler.Z + degrees) % 360 };
    }

    /// <summary>Shows the mirror image.</summary>
    public void ReverseTextureVertical()
    {
        var euler = _rawImage.Placement.LocalEuler;
        _rawImage.Placement.LocalEuler = euler with { Y = (euler.Y + 180) % 360 };
    }
}
