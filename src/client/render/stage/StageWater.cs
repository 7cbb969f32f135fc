/// <summary>Moves the two wave layers of a water surface along their curves, scaled by the material's "_WaveScale".</summary>
[Stored]
public sealed class StageWater : Component
{
    public static class StagePropertyID
    {
        public static readonly ShaderKey SCALE_ID = new("_WaveScale");
        public static readonly ShaderKey OFFSET_ID = new("_WaveOffset");
    }

    public Vector2 wave1Speed = new(19, 9);
    public Vector2 wave2Speed = new(-16, -7);
    public Curve? wave1Curve;
    public Curve? wave2Curve;
    Renderer? _renderer;
    Material? _material;

    protected override void OnCreated()
    {
        _renderer = Owner.Get<Renderer>();
        if (_renderer == null)
        {
            Life.Destroy(this);
            return;
        }
        _material = _renderer.OwnMaterial;
    }

    protected override void OnFrame()
    {
        if (_material == null)
            return;
        // The material's scale sets the pace along both curves: a scale of 2 at 10 elapsed seconds
        // gives t = 2 * (10 / 20) = 1.
        float t = _material.Number(StagePropertyID.SCALE_ID) * (GameTime.Elapsed / 20);
        // A missing curve counts as 0, which holds this layer's offset at zero instead of failing.
        var a = wave1Speed * (wave1Curve?.Evaluate(t) ?? 0);
        var b = wave2Speed * (wave2Curve?.Evaluate(t) ?? 0);
        _material.Set(StagePropertyID.OFFSET_ID, new Vector4(Fraction(a.X), Fraction(a.Y), Fraction(b.X), Fraction(b.Y)));
    }

    /// <summary>
    /// Wraps into 0 to 1 for negative input too, as the floor rounds down: -1.6 has the floor -2
    /// and gives 0.4.
    /// </summary>
    static float Fraction(float x) => Maths.Clamp01(x - MathF.Floor(x));

    /// <summary>Has the camera draw the water after everything else, over a copy of what lies beneath.</summary>
    public bool RegisterRenderer()
    {
        if (_renderer == null || !GameCameraController.HasInstance || GameCameraController.Instance.GetPostTransparent() is not { } pass)
            return false;
        pass.RegisterRenderer(_renderer);
        // Disabled only once the pass has taken the renderer, so that it isn't drawn a second time
        // in the ordinary way. UnRegisterRenderer enables it again; a false return from here
        // leaves it as it was.
        _renderer.IsEnabled = false;
        return true;
    }

    public void UnRegisterRenderer()
    {
        if (_renderer == null || !GameCameraController.HasInstance)
            return;
        GameCameraController.Instance.GetPostTransparent()?.UnRegisterRenderer(_renderer);
        _renderer.IsEnabled = true;
    }
}
