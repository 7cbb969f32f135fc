/// <summary>The shader property names that the game's code sets, each made once.</summary>
public static class PropertyId
{
    /// <summary>The main camera's field of view over 60 degrees (1 in full VR), read by shaders that keep a constant screen size.</summary>
    public static readonly ShaderKey CAMERA_FOV = new("_CAMERA_FOV");

    /// <summary>The stencil test of a stage's materials: 3 draws inside a mask, 6 outside it.</summary>
    public static readonly ShaderKey STENCIL_COMP = new("_StencilComp");

    public static readonly ShaderKey LIGHT_MAP = new("_LightMap");

    public static readonly ShaderKey MAIN_TEXTURE = new("_MainTex");

    /// <summary>The main texture's tiling in x and y and its offset in z and w.</summary>
    public static readonly ShaderKey MAIN_TEXTURE_UV = new("_MainTex_ST");

    public static readonly ShaderKey SUB_TEXTURE = new("_SubTex");

    public static readonly ShaderKey VALUE = new("_Value");

    public static readonly ShaderKey DEF_TEXTURE = new("_DefTex");

    public static readonly ShaderKey RULE_TEXTURE = new("_RuleTex");

    public static readonly ShaderKey TARGET_TEXTURE = new("_TargetTex");

    public static readonly ShaderKey RECT = new("_Rect");

    public static readonly ShaderKey OVERLAY_TEXTURE = new("_OverlayTex");

    public static readonly ShaderKey OVERLAY_MATRIX = new("_OverlayMatrix");

    public static readonly ShaderKey OVERLAY_MATRIX_2 = new("_OverlayMatrix2");

    public static readonly ShaderKey OVERLAY_ALPHA = new("_OverlayAlpha");
}
