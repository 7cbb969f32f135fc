namespace Lumivane.Engine.Rendering;

/// <summary>Where one draw finds its values, in order of precedence.</summary>
readonly struct ShaderInputs(ShaderValues? own, ShaderValues material, ShaderValues defaults)
{
    public bool IsOn(ShaderKey keyword) => own?.IsOn(keyword) == true || material.IsOn(keyword) || ShaderValues.Global.IsOn(keyword);

    /// <summary>The values that have the key; the globals when nothing else has.</summary>
    public ShaderValues Holder(ShaderKey key) =>
        own?.Has(key) == true ? own : material.Has(key) ? material : defaults.Has(key) ? defaults : ShaderValues.Global;

    public Texture Texture(ShaderKey key) =>
        Live(own, key) ?? Live(material, key) ?? Live(defaults, key) ?? Live(ShaderValues.Global, key) ?? Rendering.Texture.White;

    static Texture? Live(ShaderValues? values, ShaderKey key) => values?.Texture(key) is { IsAlive: true } texture ? texture : null;
}
