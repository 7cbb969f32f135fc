using Halden;

/// <summary>
/// Projects a texture over a stage like a lamp through a gobo: it publishes the projector's matrix, texture and strengths as shader
/// globals, and switches the projection keywords of the renderers under its roots while it is enabled.
/// </summary>
[Stored]
public sealed class StageProjectionLight : ComponentSingleton<StageProjectionLight>
{
    public const string KEYWORD_PROJ_TEX = "PROJ_TEX";
    public const string KEYWORD_PROJ_CUBE = "PROJ_CUBE";
    static readonly ShaderKey GlobalTexKeyword = new("G_PROJ_TEX");
    static readonly ShaderKey GlobalCubeKeyword = new("G_PROJ_CUBE");

    /// <summary>Takes projector clip space to texture coordinates, with y turned over.</summary>
    public static readonly Matrix4x4 textureOffset = Matrix4x4.Transpose(new Matrix4x4(
        0.5f, 0, 0, 0.5f,
        0, -0.5f, 0, 0.5f,
        0, 0, 1, 0,
        0, 0, 0, 1));

    public Texture? projTexture;
    public Color projColor = new(0.5f, 0.5f, 0.5f, 1);
    public float projMulRatio = 1;
    public float projAddRatio;
    public float halfLightScale = 0.25f;
    public float fov = 90;
    public float near = 0.1f;
    public float far = 200;
    public Placement?[] transforms = [];

    ShaderKey PROJ_MATRIX, PROJ_TEX, PROJ_CUBE, PROJ_MULRATIO, PROJ_ADDRATIO, PROJ_MULRATIO_HALF, PROJ_ADDRATIO_HALF, PROJ_COLOR;

    protected override void OnAwake()
    {
        (PROJ_MATRIX, PROJ_TEX, PROJ_CUBE, PROJ_MULRATIO) = (new("_ProjMatrix"), new("_ProjTex"), new("_ProjCUBE"), new("_ProjMulRatio"));
        (PROJ_ADDRATIO, PROJ_MULRATIO_HALF, PROJ_ADDRATIO_HALF, PROJ_COLOR) = (new("_ProjAddRatio"), new("_ProjMulRatioHalf"), new("_ProjAddRatioHalf"), new("_ProjColor"));
    }

    protected override void OnEnabled() => SwitchShaderKeyword(true);

    protected override void OnDisabled() => SwitchShaderKeyword(false);

    protected override void OnDestroyed()
    {
        SwitchShaderKeyword(false);
        base.OnDestroyed();
    }

    /// <summary>
    /// Switches the projection's keywords, globally and on the materials under its roots: those of a flat projection for a flat
    /// texture, those of a cube for a cube texture, and none without a texture or while the projection is off.
    /// </summary>
    public void SwitchShaderKeyword(bool useProj)
    {
        bool cube = useProj && projTexture is CubeTexture;
        bool flat = useProj && projTexture != null && !cube;
        ShaderValues.Global.Switch(GlobalTexKeyword, flat);
        ShaderValues.Global.Switch(GlobalCubeKeyword, cube);
        foreach (var root in transforms)
        {
            if (root == null)
                continue;
            foreach (var renderer in root.Owner.GetAllInChildren<Renderer>())
            {
                foreach (var material in renderer.OwnMaterials)
                {
                    material?.Switch(KEYWORD_PROJ_TEX, flat);
                    material?.Switch(KEYWORD_PROJ_CUBE, cube);
                }
            }
        }
    }

    protected override void OnFrame()
    {
        if (projTexture == null)
            return;
        var globals = ShaderValues.Global;
        globals.Set(PROJ_COLOR, projColor);
        globals.Set(PROJ_MULRATIO, projMulRatio);
        globals.Set(PROJ_ADDRATIO, projAddRatio);
        globals.Set(PROJ_MULRATIO_HALF, projMulRatio * halfLightScale);
        globals.Set(PROJ_ADDRATIO_HALF, projAddRatio * halfLightScale);
        if (projTexture is CubeTexture cube)
        {
            // A cube is read by the direction from the projector, in the projector's own space.
            globals.Set(PROJ_MATRIX, Placement.WorldToLocal);
            globals.Set(PROJ_CUBE, cube);
            return;
        }
        float top = near * MathF.Tan(float.DegreesToRadians(fov) / 2);
        var projection = Projections.Perspective(-top, top, -top, top, near, far);
        // Row vectors: the world goes into the projector's space, then its clip space, then texture coordinates.
        globals.Set(PROJ_MATRIX, Placement.WorldToLocal * projection * textureOffset);
        globals.Set(PROJ_TEX, projTexture);
    }
}
