/// <summary>Makes one material slot of the renderer beside it glow, keeping its glow material in step with the renderer's texture.</summary>
[Stored]
public sealed class EmissionMaterial : Component
{
    public static readonly ShaderKey EMISSION_TEX = new("_EmissionTex");
    public static readonly ShaderKey EMISSION_POWER = new("_EmissionPower");
    const int SourcePass = 0;

    public int materialIndex;
    public float power = 1;
    Material? _targetMaterial;
    bool _changed;

    public Renderer? render { get; private set; }

    public Material? material { get; private set; }

    protected override void OnEnabled()
    {
        render = Owner.Get<Renderer>();
        // The glow material must exist before registering, because RegisterMaterial calls
        // AddCommand at once and that skips a part without one.
        UpdateMaterial();
        EmissionManager.Instance.RegisterMaterial(this);
    }

    protected override void OnDisabled()
    {
        Life.DestroyNow(material);
        // Cleared so that the next enabling makes a new material. Unregistering then records the
        // list again without this part's destroyed one.
        material = null;
        if (EmissionManager.HasInstance)
            EmissionManager.Instance.UnRegisterMaterial(this);
    }

    /// <summary>
    /// Call this again after changing materialIndex or the renderer's materials, since OnFrame
    /// follows the material remembered here.
    /// </summary>
    public void UpdateMaterial()
    {
        material ??= new Material(EmissionManager.ShaderName) { Name = EmissionManager.ShaderName };
        // An index outside the slots gives null, and OnFrame then copies nothing: with two
        // materials, 0 and 1 are found and 2 is not.
        if (render != null)
            _targetMaterial = materialIndex >= 0 && materialIndex < render.Materials.Length ? render.Materials[materialIndex] : null;
    }

    protected override void OnFrame()
    {
        if (_targetMaterial == null || material == null)
            return;
        // Texture and tiling are compared first, so that a frame without changes does not have the
        // manager record its list again.
        if (material.MainTexture != _targetMaterial.MainTexture)
            (material.MainTexture, _changed) = (_targetMaterial.MainTexture, true);
        if (material.MainTiling != _targetMaterial.MainTiling)
            (material.MainTiling, _changed) = (_targetMaterial.MainTiling, true);
        if (!_changed)
            return;
        material.Set(EMISSION_POWER, power);
        EmissionManager.Instance.SetDirty();
        _changed = false;
    }

    public void AddCommand(CommandList command)
    {
        if (render != null && material != null)
            command.Draw(render, material, materialIndex, SourcePass);
    }
}
