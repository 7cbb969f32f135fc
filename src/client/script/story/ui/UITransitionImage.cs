namespace ScriptEngine.Story;

/// <summary>A cover over one layer of the story: a colour that covers nothing at ratio 0 and all at 1, plainly or along a rule image.</summary>
public class UITransitionImage : UIRawImage<StoryEngine>
{
    Transition? _transition;
    bool _shaderSought;

    public Transition Transition => _transition != null ? _transition : _transition = Owner.GetOrAdd<Transition>();

    /// <summary>A rule image shapes the cover, without one the whole layer fades evenly; the ratio is how far it has come.</summary>
    public void SetTransition(Texture? rule, bool isReversed, float strength, float ratio)
    {
        var transition = Transition;
        if (transition._shader == null && !_shaderSought)
        {
            // Sought once: a cover is set every frame of a fade, and one warning of the missing shader says it all.
            _shaderSought = true;
            transition._shader = FindRuleShader(Transition.ShaderName);
        }
        // The transition may have been enabled before it had its shader, and so without a material to draw the rule with.
        if (transition.Material == null)
            transition.Initialize();
        if (transition.RuleTexture != rule)
            transition.RuleTexture = rule;
        transition.IsReversed = isReversed;
        transition.Strength = strength;
        UpdateTransition(ratio);
    }

    /// <summary>At ratio r a plain cover shows its colour at alpha r; a ruled one covers the pixels whose grey level r has passed.</summary>
    public void UpdateTransition(float ratio)
    {
        var transition = Transition;
        transition.Ratio = ratio;
        if (Target is { } picture)
        {
            // Without the rule's material the picture could not leave anything uncovered, so it fades plainly.
            var material = transition.RuleTexture == null ? null : transition.GetModifiedMaterial(null);
            picture.Color = picture.Color with { A = material == null ? ratio : 1 };
            picture.Material = material;
        }
    }

    /// <summary>The shader that draws a cover along its rule image; without it every cover fades plainly, which is told by name.</summary>
    public static Shader? FindRuleShader(string name)
    {
        var shader = Shader.Find(name);
        if (shader == null)
            EngineLog.Missing(MissingKind.Asset, name, $"There is no shader \"{name}\"; the story's covers fade plainly, without their rule images.");
        return shader;
    }

    /// <summary>Back to uncovered and plain.</summary>
    public void ResetTransition()
    {
        SetTransition(null, false, 0, 0);
    }
}
