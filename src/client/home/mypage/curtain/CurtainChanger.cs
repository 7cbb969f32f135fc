/*
 * Holds five looks for the curtain's cloth and writes a blend of two of them to one material.
 * Enabling finds the cloth's slot on the renderer and keeps its own material; after that a caller
 * sets from, to and range and calls UpdateMaterial, since changing the fields alone draws nothing.
 * The stencil component below works apart from this and puts the shared rainbow texture on its own
 * renderer.
 */
using Halden;

namespace Home;

/// <summary>Blends the curtain's cloth between two looks on the cloth's own copy of its material.</summary>
[Stored]
public sealed class CurtainChanger : ComponentExtend
{
    public enum CurtainType { NORMAL = 0, SILVER = 1, GOLD = 2, WHITE = 3, RAINBOW = 4, NONE = 5 }

    /// <summary>One look of the cloth.</summary>
    public sealed class Resource
    {
        public Texture? texture;
        public Texture? sphere;
        public float sphereAdd;
        public float sphereMul;
        public Color rim = Color.White;
        public Color outline = Color.Black;
        public Color color = Color.White;
    }

    public Resource gold = new(), silver = new(), normal = new(), white = new(), rainbow = new();
    public Renderer? curtainRenderer;
    /// <summary>
    /// At range 0 the cloth shows from, at 1 it shows to. At either end the look with no weight can
    /// be swapped unseen.
    /// </summary>
    public CurtainType from, to;
    public float range;
    Material? _material;

    public Material? material => _material;

    protected override void OnEnabled()
    {
        if (curtainRenderer == null)
            return;
        var shared = curtainRenderer.Materials;
        for (int slot = 0; slot < shared.Length; slot++)
        {
            // The name is looked up on the shared materials and the own copy is taken for a
            // matching slot; if several match, the last is kept.
            if (shared[slot]?.Shader?.Name.Contains("CurtainCloth", StringComparison.Ordinal) == true)
                _material = curtainRenderer.OwnMaterials[slot];
        }
        UpdateMaterial();
    }

    protected override void OnDisabled()
    {
        if (CurtainRainbowManager.HasInstance)
            CurtainRainbowManager.Instance.Release();
    }

    /// <summary>Writes the blend of the two looks at <see cref="range"/> into the cloth's material.</summary>
    public void UpdateMaterial()
    {
        // NONE at either end, or no cloth material found, leaves the material as it was.
        if (_material == null || GetResoruce(from) is not { } a || GetResoruce(to) is not { } b)
            return;
        // Both textures go in whole with the ratio beside them, while numbers and colours are
        // mixed here: sphereAdd 0.2 and 0.6 at range 0.5 give 0.4.
        _material.Set(PropertyId.MAIN_TEXTURE, a.texture)
            .Set(PropertyId.MAIN_TEX_TARGET, b.texture)
            .Set(PropertyId.SPHERE_CUBE, a.sphere)
            .Set(PropertyId.SPHERE_CUBE_TARGET, b.sphere)
            .Set(PropertyId.TARGET_BLEND, range)
            .Set(PropertyId.SPHERE_ADD_RATIO, float.Lerp(a.sphereAdd, b.sphereAdd, range))
            .Set(PropertyId.SPHERE_MUL_RATIO, float.Lerp(a.sphereMul, b.sphereMul, range))
            .Set(PropertyId.RIM_COLOR, Color.Lerp(a.rim, b.rim, range))
            .Set(PropertyId.OUTLINE_COLOR, Color.Lerp(a.outline, b.outline, range));
        _material.Tint = Color.Lerp(a.color, b.color, range);
    }

    /// <summary>The look of a type; none for NONE.</summary>
    public Resource? GetResoruce(CurtainType type) => type switch
    {
        CurtainType.NORMAL => normal,
        CurtainType.SILVER => silver,
        CurtainType.GOLD => gold,
        CurtainType.WHITE => white,
        CurtainType.RAINBOW => rainbow,
        _ => null,
    };
}

/// <summary>Shows the shared live rainbow on the curtain's stencil.</summary>
[Stored]
public sealed class CurtainRainbowStencil : ComponentExtend
{
    public Template? _rainbowCanvasPref;
    public Template? _rainbowCameraPref;
    public Renderer? _rainbowStencil;

    protected override void OnEnabled() => _SetupRainbow();

    void _SetupRainbow()
    {
        // Without a texture the stencil's material is not even asked for, and it keeps its
        // picture.
        if (CurtainRainbowManager.Instance.GetRainbowTexture(_rainbowCanvasPref, _rainbowCameraPref) is { } texture && _rainbowStencil?.OwnMaterial is { } material)
            material.MainTexture = texture;
    }
}
