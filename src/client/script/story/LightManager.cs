namespace ScriptEngine.Story;

/// <summary>
/// The story light: its rotation, colour and intensity. It remembers what the story last set, so that a stage that brought its own
/// light can hand the story's back when it goes.
/// </summary>
public sealed class LightManager : AbstractManager<StoryEngine>
{
    /// <summary>The story's light comes from above and behind the right shoulder.</summary>
    public static readonly Vector3 DefaultEulerAngles = new(40, 150, 155);

    Vector3 eulerAngles = DefaultEulerAngles;
    Color color = Color.White;
    float intensity = 1;

    static GameLightController? Light => GameLightController.HasInstance ? GameLightController.Instance : null;

    /// <summary>The light's own rotation, which other code may have changed since the story set it.</summary>
    public Vector3 EulerAngles
    {
        get => Light?.eulerAngles ?? eulerAngles;
        set
        {
            eulerAngles = value;
            Light?.eulerAngles = value;
        }
    }

    public Color Color
    {
        get => Light?.color ?? color;
        set
        {
            color = value;
            Light?.color = value;
        }
    }

    public float Intensity
    {
        get => Light?.intensity ?? intensity;
        set
        {
            intensity = value;
            Light?.intensity = value;
        }
    }

    /// <summary>The story's own light: from above and behind, white, at full strength.</summary>
    public void ResetLight() => (EulerAngles, Color, Intensity) = (DefaultEulerAngles, Color.White, 1);

    /// <summary>Puts back what the story last set.</summary>
    public void RestoreLightSetting()
    {
        Light?.eulerAngles = eulerAngles;
        Light?.color = color;
        Light?.intensity = intensity;
    }

    /// <summary>The light goes back to the scene's plain one; what the story set is still remembered.</summary>
    protected override void OnClear() => Light?.ResetLight();
}
