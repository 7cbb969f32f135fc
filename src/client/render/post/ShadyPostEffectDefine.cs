/// <summary>The look of the shady overlay: its shader and the rule texture whose shapes drift over the character.</summary>
public sealed class ShadyPostEffectDefine : DataAsset
{
    public const string Path = "CharacterOverrideShader/ShaderDefine/ShadyPostEffectDefine";

    public Texture? ruleTex;
    public Shader? shadyEffectShader;

    /// <summary>The built-in define: the shady shader over a rule of soft, drifting smoke.</summary>
    [BuiltIn(Path)]
    internal static ShadyPostEffectDefine Make() => new()
    {
        Name = "ShadyPostEffectDefine",
        shadyEffectShader = Shader.Find(CharacterShadyPostEffect.ShaderName),
        ruleTex = new Texture(SmokeRule(64)) { Name = "ShadyRule", Wrap = TextureWrap.Repeat },
    };

    static PixelMap SmokeRule(int size)
    {
        var map = new PixelMap(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size, v = y / (float)size;
                float n = 0.55f * Noise.At(u * 5, v * 5) + 0.3f * Noise.At(u * 11 + 7, v * 11) + 0.15f * Noise.At(u * 23, v * 23 + 3);
                byte value = (byte)(Maths.Clamp01(n) * 255);
                map.Bytes.AsSpan((y * size + x) * 4, 4).Fill(value);
                map.Bytes[(y * size + x) * 4 + 3] = 255;
            }
        }
        return map;
    }
}
