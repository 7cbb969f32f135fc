using Halden;

/// <summary>
/// Lays a second picture over a widget's own, slid, scaled, turned and faded, keeping the overlay's pixel proportions whatever the
/// widget's size: every frame it writes the matrix from the widget's texture coordinates into the overlay's, and the overlay's alpha.
/// </summary>
public abstract class AbstOverlayBlender : ComponentExtend
{
    protected const float _AXIS_X = -0.5f;
    protected const float _AXIS_Y = -0.5f;
    protected const float _NEAR_ZERO = 0.000001f;

    public Vector2 overlayBasePosition;
    public Vector2 overlayBaseScale = Vector2.One;
    public float overlayBaseRotation;
    public float overlayBaseAlpha = 1;

    public abstract Vector2 TargetWidgetSize { get; }

    protected void _UpdateOverlayMatrix(Material? dynamicMaterial, ShaderKey overlayMatrix, float additionalAlpha, Vector2 additionalPosition, Vector2 additionalScale, float additionalRotation)
    {
        if (dynamicMaterial == null)
            return;
        var p = overlayBasePosition + additionalPosition;
        var s = overlayBaseScale + additionalScale;
        var size = TargetWidgetSize;
        if (MathF.Abs(s.X) < _NEAR_ZERO || MathF.Abs(s.Y) < _NEAR_ZERO || MathF.Abs(size.X) < _NEAR_ZERO || MathF.Abs(size.Y) < _NEAR_ZERO)
        {
            dynamicMaterial.Set(overlayMatrix, default(Matrix4x4));
            return;
        }
        if (dynamicMaterial.Texture(PropertyId.OVERLAY_TEXTURE) is not { } overlay)
            return;
        float r = overlayBaseRotation + additionalRotation;
        dynamicMaterial.Set(PropertyId.OVERLAY_ALPHA, overlayBaseAlpha + additionalAlpha);
        dynamicMaterial.Set(overlayMatrix, OverlayMatrix(p, s, r, size, new Vector2(overlay.Width, overlay.Height)));
    }

    /// <summary>
    /// From the widget's texture coordinates to the overlay's: centred, stretched to the widget's pixel proportions against the
    /// overlay's, turned, moved by half the scale less the turned offset, and divided by the scale. Written for row vectors.
    /// </summary>
    public static Matrix4x4 OverlayMatrix(Vector2 position, Vector2 scale, float degrees, Vector2 widget, Vector2 overlay)
    {
        var q = position;
        if (MathF.Abs(degrees) >= _NEAR_ZERO)
        {
            float a = degrees * 0.017453292f;
            q = new Vector2(position.X * MathF.Cos(a) - position.Y * MathF.Sin(a), position.X * MathF.Sin(a) + position.Y * MathF.Cos(a));
        }
        return Matrix4x4.CreateTranslation(_AXIS_X, _AXIS_Y, 0)
            * Matrix4x4.CreateScale(widget.X / overlay.X, widget.Y / overlay.Y, 1)
            * Matrix4x4.CreateRotationZ(degrees * 0.017453292f)
            * Matrix4x4.CreateTranslation(scale.X * 0.5f - q.X, scale.Y * 0.5f - q.Y, 0)
            * Matrix4x4.CreateScale(1 / scale.X, 1 / scale.Y, 1);
    }
}

/// <summary>An overlay at fixed values.</summary>
public class OverlayBlender : AbstOverlayBlender
{
    ImageWidget? _cachedWidget;

    public ImageWidget TargetWidget => _cachedWidget ??= Owner.Get<ImageWidget>() ?? Owner.Add<Picture>();

    /// <summary>The material that the widget draws with, which the template gives it; none while it has none.</summary>
    public Material? DynamicMaterial => TargetWidget.Material;

    public Texture? MainTexture
    {
        get => DynamicMaterial?.Texture(PropertyId.MAIN_TEXTURE);
        set => BindTexture(PropertyId.MAIN_TEXTURE, value);
    }

    public Texture? OverlayTexture
    {
        get => DynamicMaterial?.Texture(PropertyId.OVERLAY_TEXTURE);
        set => BindTexture(PropertyId.OVERLAY_TEXTURE, value);
    }

    /// <summary>Binds a texture of the widget's material and has the widget painted again; nothing while it has no material.</summary>
    void BindTexture(ShaderKey property, Texture? texture)
    {
        if (DynamicMaterial is not { } material)
            return;
        material.Set(property, texture);
        TargetWidget.Repaint();
    }

    public override Vector2 TargetWidgetSize => _cachedWidget != null || Owner.Get<ImageWidget>() != null ? TargetWidget.Size : Vector2.Zero;

    public void UpdateOverlayMatrix()
    {
        if (DynamicMaterial is not { } material)
            return;
        _UpdateOverlayMatrix(material, PropertyId.OVERLAY_MATRIX, 0, Vector2.Zero, Vector2.Zero, 0);
        _UpdateOverlayMatrix(material, PropertyId.OVERLAY_MATRIX_2, 0, Vector2.Zero, Vector2.Zero, 0);
    }

    protected override void OnAfterFrame() => AfterUpdates();

    protected virtual void AfterUpdates() => UpdateOverlayMatrix();

    protected override void OnDestroyed() => _cachedWidget = null;
}
