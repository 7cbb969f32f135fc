/// <summary>
/// What is seen only through an opening in an opaque wall, such as the view from a window: it is drawn only inside the rectangle of the
/// picture that the opening covers. Whatever the wall hides still costs a software rasteriser the shading of every pixel of it.
/// </summary>
[Stored]
public sealed class OpeningViewRenderer : MeshRenderer
{
    /// <summary>How far the cut reaches beyond the opening's corners, in pixels, for the rounding of the cut to whole pixels.</summary>
    const float MarginPixels = 2;

    /// <summary>
    /// The wall's plane, at this depth along the renderer's own z, and the wall's and the opening's corners in it (x, y). Everything
    /// drawn lies at a lower depth and inside the wall's sides.
    /// </summary>
    public float wallDepth;

    public Vector2 wallMin;
    public Vector2 wallMax;
    public Vector2 openingMin;
    public Vector2 openingMax;

    /// <summary>Whether the wall has no opening at all: an eye before it and between its sides sees nothing of this.</summary>
    public bool isClosed;

    protected override DrawItem? ItemFor(int slot, Material material)
    {
        if (base.ItemFor(slot, material) is not { } item || Camera.Current is not { } camera || SeenPart(camera) is not { } part)
            return base.ItemFor(slot, material);
        var cut = camera.Scissor is { } scissor ? part.Intersect(scissor) : part;
        return cut is { Width: > 0, Height: > 0 } ? item with { Scissor = cut } : null;
    }

    /// <summary>
    /// The part of the camera's viewport, in fractions from the bottom left, outside which nothing of this can show (none at all
    /// behind a closed wall); null when that is not known: for a view that is not a perspective one, or an eye that is not in front
    /// of the wall and between its sides.
    /// </summary>
    public Rect? SeenPart(Camera camera)
    {
        var lens = camera.Projection;
        if (lens is not { M14: 0, M24: 0, M44: 0 } || !Matrix4x4.Invert(Placement.LocalToWorld, out var worldToLocal))
            return null;
        var eye = Vector3.Transform(camera.Placement.Position, worldToLocal);
        var across = new Vector2(eye.X, eye.Y);
        if (eye.Z <= wallDepth || Vector2.Clamp(across, wallMin, wallMax) != across)
            return null;
        if (isClosed)
            return default(Rect);

        // Every line from the eye to what is drawn crosses the wall's plane between the wall's sides, so it shows only where it
        // crosses in the opening: inside the corners' outline, which is convex.
        var localToClip = Placement.LocalToWorld * camera.WorldToClip;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 4; corner++)
        {
            var at = new Vector2((corner & 1) == 0 ? openingMin.X : openingMax.X, (corner & 2) == 0 ? openingMin.Y : openingMax.Y);
            var clip = Vector4.Transform(new Vector4(at, wallDepth, 1), localToClip);
            if (clip.W <= 0)
                return null;
            var place = new Vector2(clip.X, clip.Y) / clip.W / 2 + new Vector2(0.5f);
            (min, max) = (Vector2.Min(min, place), Vector2.Max(max, place));
        }
        var margin = new Vector2(MarginPixels) / Vector2.Max(camera.PixelRect.Size, Vector2.One);
        return Rect.FromCorners(min - margin, max + margin).Intersect(Rect.Unit);
    }
}
