/// <summary>The shader property names that the game's code sets, each made once.</summary>
public static class PropertyId
{
    /// <summary>The main camera's field of view over 60 degrees (1 in full VR), read by shaders that keep a constant screen size.</summary>
    public static readonly ShaderKey CAMERA_FOV = new("_CAMERA_FOV");

    /// <summary>The stencil test of a stage's materials: 3 draws inside a mask, 6 outside it.</summary>
    public static readonly ShaderKey STENCIL_COMP = new("_StencilComp");

    public static readonly ShaderKey LIGHT_MAP = new("_LightMap");

    public static readonly ShaderKey MAIN_TEXTURE = new("_MainTex");

    public static readonly ShaderKey OVERLAY_TEXTURE = new("_OverlayTex");

    public static readonly ShaderKey OVERLAY_MATRIX = new("_OverlayMatrix");

    public static readonly ShaderKey OVERLAY_MATRIX_2 = new("_OverlayMatrix2");

    public static readonly ShaderKey OVERLAY_ALPHA = new("_OverlayAlpha");
}
