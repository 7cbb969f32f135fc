namespace Game;

// The cyber tint of an enemy's pictures in the interface.
public static partial class BattleUtility
{
    /// <summary>Tints the effects with the entry of the enemy's shader, or switches them off when it has none.</summary>
    public static void ApplyCyber2D(BattleColorDefine? colorDefine, GameEnum.EnemyShader shaderType, params UICyberEffect?[]? effects)
    {
        if (effects == null)
            return;
        if (colorDefine?.cyberColors2D is not { } colors)
        {
            ResetCyber2D(effects);
            return;
        }
        var color = colors.FirstOrDefault(entry => entry.shaderType == shaderType);
        foreach (var effect in effects)
        {
            if (effect == null)
                continue;
            if (color == null)
            {
                effect.IsEnabled = false;
                continue;
            }
            effect.LineTexture = color.lineTexture;
            effect.NoiseTexture = color.noiseTexture;
            effect.CyberColor = color.cyberColor;
            effect.LineSize = color.lineSize;
            effect.LineSpeed = color.speed;
            effect.IsEnabled = true;
        }
    }

    public static void ResetCyber2D(params UICyberEffect?[]? effects)
    {
        foreach (var effect in effects ?? [])
        {
            if (effect != null)
                effect.IsEnabled = false;
        }
    }
}
