/// <summary>Scrolls the texture of its renderer at a steady speed, keeping the offset within one tile.</summary>
[Stored]
public sealed class StageUVScroll : Component
{
    public Vector2 speed;
    Material? _material;

    protected override void OnFirstFrame()
    {
        if (Owner.Get<Renderer>() is not { } renderer)
        {
            Life.Destroy(this);
            return;
        }
        _material = renderer.OwnMaterial;
    }

    protected override void OnFrame()
    {
        if (_material == null)
            return;
        var tiling = _material.MainTiling;
        float x = tiling.Z + speed.X * GameTime.Delta, y = tiling.W + speed.Y * GameTime.Delta;
        x -= MathF.Truncate(x);
        y -= MathF.Truncate(y);
        _material.MainTiling = tiling with { Z = x, W = y };
    }
}
