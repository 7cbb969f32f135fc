namespace ScriptEngine.Story;

/// <summary>The story light: its rotation, colour and intensity, and the setting it returns to when a stage is removed.</summary>
public sealed class LightManager : AbstractManager<StoryEngine>
{
    /// <summary>The story's light comes from above and behind the right shoulder.</summary>
    public static readonly Vector3 DefaultEulerAngles = new(40, 150, 155);

    (Vector3 Euler, Color Color, float Intensity)? setting;

    static GameLightController? Light => GameLightController.HasInstance ? GameLightController.Instance : null;

    public Vector3 EulerAngles
    {
        get => Light?.eulerAngles ?? DefaultEulerAngles;
        set => Light?.eulerAngles = value;
    }

    public Color Color
    {
        get => Light?.color ?? Color.White;
        set => Light?.color = value;
    }

    public float Intensity
    {
        get => Light?.intensity ?? 1;
        set => Light?.intensity = value;
    }

    /// <summary>Remembers the present light as the one to return to.</summary>
    public void SaveLightSetting() => setting = (EulerAngles, Color, Intensity);

    /// <summary>The story's own light: from above and behind, white, at full strength; remembered as the one to return to.</summary>
    public void ResetLight()
    {
        (EulerAngles, Color, Intensity) = (DefaultEulerAngles, Color.White, 1);
        SaveLightSetting();
    }

    public void RestoreLightSetting()
    {
        if (setting is not { } saved)
            return;
        (EulerAngles, Color, Intensity) = (saved.Euler, saved.Color, saved.Intensity);
    }
}
