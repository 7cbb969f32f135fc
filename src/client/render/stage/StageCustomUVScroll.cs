/// <summary>Moves the texture of its renderer along curves of time, one for each axis.</summary>
[Stored]
public sealed class StageCustomUVScroll : Component
{
    /// <summary>
    /// Scales the time at which each curve is read, not the offset it returns: at 2, a curve is
    /// read at 6 after 3 seconds.
    /// </summary>
    public Vector2 speed = Vector2.One;
    public Curve? curveX;
    public Curve? curveY;
    Material? _material;
    float _time;

    protected override void OnFirstFrame()
    {
        if (Owner.Get<Renderer>() is not { } renderer)
        {
            Life.Destroy(this);
            return;
        }
        _material = renderer.OwnMaterial;
        _time = GameTime.Elapsed;
    }

    protected override void OnFrame()
    {
        if (_material == null)
            return;
        float t = GameTime.Elapsed - _time;
        float x = curveX is null ? 0 : curveX.Evaluate(t * speed.X);
        float y = curveY is null ? 0 : curveY.Evaluate(t * speed.Y);
        // Whole turns are dropped and the sign is kept: 2.25 gives 0.25 and -1.25 gives -0.25.
        _material.Set(PropertyId.MAIN_TEXTURE_UV, new Vector4(1, 1, x % 1, y % 1));
    }
}
