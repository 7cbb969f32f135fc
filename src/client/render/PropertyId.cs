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

    /// <summary>The stage curtain's cloth: the look it blends to, the two looks' reflection cubes, how far the blend is, and its tints.</summary>
    public static readonly ShaderKey MAIN_TEX_TARGET = new("_MainTexTarget");

    public static readonly ShaderKey SPHERE_CUBE = new("_SphereCube");

    public static readonly ShaderKey SPHERE_CUBE_TARGET = new("_SphereCubeTarget");

    public static readonly ShaderKey TARGET_BLEND = new("_TargetBlend");

    public static readonly ShaderKey SPHERE_ADD_RATIO = new("_SphereAddRatio");

    public static readonly ShaderKey SPHERE_MUL_RATIO = new("_SphereMulRatio");

    public static readonly ShaderKey RIM_COLOR = new("_RimColor");

    public static readonly ShaderKey OUTLINE_COLOR = new("_OutlineColor");
}
