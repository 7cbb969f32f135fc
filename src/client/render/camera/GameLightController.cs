using Halden;

/// <summary>The single directional light of the 3D scenes; it lights the main layer only.</summary>
public sealed class GameLightController : ComponentExtend
{
    Light? _directionalLight;

    public static GameLightController Instance => Game3DManager.Instance.GetLightController();

    public static bool HasInstance => Game3DManager.HasInstance;

    public Vector3 eulerAngles
    {
        get => Placement.Euler;
        set => Placement.Euler = value;
    }

    public Color color
    {
        get => Light.Color;
        set => Light.Color = value;
    }

    public float intensity
    {
        get => Light.Intensity;
        set => Light.Intensity = value;
    }

    Light Light => _directionalLight ??= Owner.GetOrAdd<Light>();

    protected override void OnCreated()
    {
        // Our lights are always directional and cast no shadows, so only the layer remains to set.
        Light.LayerMask = LayerDefine.Mask_Main;
    }

    public void ResetLight()
    {
        eulerAngles = Vector3.Zero;
        intensity = 1;
        color = Color.White;
    }
}
