/// <summary>The names of the character shaders' values and switches, each made once.</summary>
public static class CharacterPropertyId
{
    /// <summary>
    /// Each string has to match the shader's own name to the letter, odd spellings included.
    /// CharacterDarkShader reads this key to keep an eye's own texture as a fallback.
    /// </summary>
    public static readonly ShaderKey _MainTex = new("_MainTex");
    public static readonly ShaderKey _MultiplyColor = new("_MultiplyColor");
    public static readonly ShaderKey _AddColor = new("_AddColor");
    public static readonly ShaderKey _MultiplyOutlineColor = new("_MultiplyOutlineColor");
    public static readonly ShaderKey _CharacterDirection = new("_CharacterDirection");
    public static readonly ShaderKey _SphereCube = new("_SphereCube");
    public static readonly ShaderKey _BayerTex = new("_BayerTex");
    public static readonly ShaderKey _HighLightLevel = new("_HighLightLevel");
    public static readonly ShaderKey _HighLightMatrix = new("_HighLightMatrix");
    /// <summary>
    /// Written by MaterialData as the model index plus 8, so model 2 carries 10.
    /// </summary>
    public static readonly ShaderKey _Stencil = new("_Stencil");
    public static readonly ShaderKey _OverdrawTex = new("_OverdrawTex");
    /// <summary>
    /// Tiling in X and Y, offset in Z and W: tiling (1, 2) with offset (0, 0.3) is sent as (1, 2,
    /// 0, 0.3).
    /// </summary>
    public static readonly ShaderKey _OverdrawTex_ST = new("_OverdrawTex_ST");
    public static readonly ShaderKey _OverdrawMatrix = new("_OverdrawMatrix");
    /// <summary>
    /// Both dark styles set this on every material, using plain white where a part takes no dark
    /// skin.
    /// </summary>
    public static readonly ShaderKey _DarkSkinTex = new("_DarkSkinTex");
    public static readonly ShaderKey _DarkColor = new("_DarkColor");
    public static readonly ShaderKey _DarkEyeTex = new("_DarkEyeTex");
    public static readonly ShaderKey _HeadMatrix = new("_HeadMatrix");

    /// <summary>
    /// The world-to-local matrix of the model's root, set with <see cref="_HeadMatrix"/> and <see cref="_OverdrawMatrix"/>: the shaders
    /// hold world positions, which this takes into the root's space, where those two matrices start.
    /// </summary>
    public static readonly ShaderKey _RootMatrix = new("_RootMatrix");
    public static readonly ShaderKey _CyberTex = new("_CyberTex");
    public static readonly ShaderKey _CyberTex2 = new("_CyberTex2");
    /// <summary>
    /// X and Y are scroll positions wrapped to between 0 and 1, Z is what each update takes off X,
    /// and W passes through unchanged.
    /// </summary>
    public static readonly ShaderKey _CyberParam = new("_CyberParam");
    public static readonly ShaderKey _CyberParam2 = new("_CyberParam2");
    public static readonly ShaderKey _CyberColor = new("_CyberColor");
    public static readonly ShaderKey _NoizeTex = new("_NoizeTex");
    public static readonly ShaderKey _NoizePower = new("_NoizePower");
    /// <summary>
    /// X and Y are drawn at random at each jump of the grain; Z and W stay as the style has them.
    /// </summary>
    public static readonly ShaderKey _NoizeParam = new("_NoizeParam");
    /// <summary>
    /// The clip height in X and 1 or -1 in Y for the side; Z and W are zero.
    /// </summary>
    public static readonly ShaderKey _ClipRange = new("_ClipRange");

    public static readonly ShaderKey ENABLE_ALPHA = new("ENABLE_ALPHA");
    /// <summary>
    /// On when _SphereCube holds a texture, tested only on materials that have that property.
    /// </summary>
    public static readonly ShaderKey ENABLE_SPHERE = new("ENABLE_SPHERE");
    public static readonly ShaderKey ENABLE_OVERDRAW = new("ENABLE_OVERDRAW");
}
