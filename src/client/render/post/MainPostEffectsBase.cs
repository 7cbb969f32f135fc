using Halden;

/// <summary>The base of the camera's image effects: whether the device can run them, and making their materials.</summary>
public abstract class MainPostEffectsBase : ComponentExtend
{
    public bool supportHDRTextures = true;
    public bool supportDX11;
    public bool isSupported = true;

    /// <summary>Every device that runs the game draws into targets and copies through shaders; only a missing shader turns an effect off.</summary>
    public virtual bool CheckResources() => isSupported;

    public bool CheckSupport() => CheckSupport(false);

    public bool CheckSupport(bool needDepth)
    {
        isSupported = true;
        supportHDRTextures = false;
        supportDX11 = false;
        _ = needDepth;
        return true;
    }

    public bool CheckSupport(bool needDepth, bool needHdr)
    {
        if (!CheckSupport(needDepth))
            return false;
        if (needHdr && !supportHDRTextures)
        {
            NotSupported();
            return false;
        }
        return true;
    }

    /// <summary>A material on the shader, reusing the given one when it already uses it; none without a shader.</summary>
    public static Material? CreateMaterial(Shader? shader, Material? m2Create)
    {
        if (shader == null)
            return null;
        if (m2Create != null && m2Create.Shader == shader)
            return m2Create;
        return new Material(shader) { Name = shader.Name };
    }

    public Material? CheckShaderAndCreateMaterial(Shader? shader, Material? m2Create)
    {
        if (shader == null)
        {
            IsEnabled = false;
            return null;
        }
        return CreateMaterial(shader, m2Create);
    }

    public bool CheckShader(Shader? shader)
    {
        if (shader != null)
            return true;
        NotSupported();
        return false;
    }

    public void NotSupported()
    {
        IsEnabled = false;
        isSupported = false;
    }

    public bool Dx11Support() => supportDX11;

    /// <summary>Left for effects that would say why they turned themselves off; none says anything.</summary>
    public void ReportAutoDisable()
    {
    }

    /// <summary>Draws the outermost pixels of the target through every pass of the material, as a blur that reads past the edge wants.</summary>
    public static void DrawBorder(RenderTarget dest, Material material) => Copier.DrawBorder(dest, material);

    protected override void OnFirstFrame() => CheckResources();

    /// <summary>An effect turned on again is tried afresh; one that handles its enabling itself overrides this.</summary>
    protected override void OnEnabled() => isSupported = true;
}
