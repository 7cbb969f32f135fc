namespace Lumivane.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>From the bottom edge to the top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool IsOrthographic { get; set; }

    /// <summary>Half of what an orthographic camera sees from bottom to top, in world units.</summary>
    public float HalfHeight { get; set; } = 1;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    /// <summary>When set, replaces the viewport's own ratio of width to height.</summary>
    public float? FixedAspect { get; set; }

    /// <summary>When set, replaces the projection that the settings give; see <see cref="Projections"/>.</summary>
    public Matrix4x4? FixedProjection { get; set; }

    /// <summary>Width over height.</summary>
    public float Aspect => FixedAspect ?? Math.Max(1, PixelRect.Width) / Math.Max(1, PixelRect.Height);

    /// <summary>The viewport in pixels of the target or screen, from its bottom left.</summary>
    public Rect PixelRect
    {
        get
        {
            var (x, y, width, height) = (Surface.Of(Target).Area with { X = 0, Y = 0 }).Part(Viewport);
            return new Rect(x, y, width, height);
        }
    }

    public Matrix4x4 Projection
    {
        get
        {
            if (FixedProjection is { } projection)
                return projection;
            if (IsOrthographic)
                return Projections.Orthographic(HalfHeight * Aspect, HalfHeight, Near, Far);
            float top = Near * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
            return Projections.Perspective(-top * Aspect, top * Aspect, -top, top, Near, Far);
        }
    }

    /// <summary>The camera's scale plays no part in it.</summary>
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Placement.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Placement.Rotation));

    public Matrix4x4 WorldToClip => WorldToView * Projection;

    /// <summary>A point's place in the viewport, 0 to 1 from the bottom left; z is how far it lies in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        var clip = Vector4.Transform(seen, Projection);
        return clip.W == 0 ? default : new Vector3(clip.X / clip.W / 2 + 0.5f, clip.Y / clip.W / 2 + 0.5f, seen.Z);
    }

    /// <summary>The inverse of <see cref="WorldToViewport"/>.</summary>
    public Vector3 ViewportToWorld(Vector3 point)
    {
        var lens = Projection;
        float w = point.Z * lens.M34 + lens.M44;
        float x = ((point.X * 2 - 1) * w - point.Z * lens.M31 - lens.M41) / lens.M11;
        float y = ((point.Y * 2 - 1) * w - point.Z * lens.M32 - lens.M42) / lens.M22;
        return Placement.Position + Placement.DirectionToWorld(new Vector3(x, y, point.Z));
    }

    /// <summary>A point's place in pixels of the target or screen, from the bottom left; z is how far it lies in front.</summary>
    public Vector3 WorldToPixel(Vector3 point)
    {
        var place = WorldToViewport(point);
        return new Vector3(PixelRect.Min + new Vector2(place.X, place.Y) * PixelRect.Size, place.Z);
    }

    /// <summary>The inverse of <see cref="WorldToPixel"/>.</summary>
    public Vector3 PixelToWorld(Vector3 point) =>
        ViewportToWorld(new Vector3((new Vector2(point.X, point.Y) - PixelRect.Min) / Vector2.Max(PixelRect.Size, Vector2.One), point.Z));

    /// <summary>The ray that starts on the near plane and passes through everything seen at that pixel.</summary>
    public Ray RayThrough(Vector2 pixel)
    {
        var start = PixelToWorld(new Vector3(pixel, Near));
        return new Ray(start, PixelToWorld(new Vector3(pixel, Near + 10)) - start);
    }
}
