namespace Lumivane.Engine.Rendering;

/// <summary>A shader with values for it. It holds nothing on the device, so one that is simply dropped leaks nothing.</summary>
public sealed class Material(Shader? shader) : Asset
{
    static readonly ShaderKey mainTiling = ShaderKey.MainTexture.Tiling();

    /// <summary>A material of the shader of that name, which must exist.</summary>
    public Material(string shaderName) : this(Shader.Named(shaderName)) { }

    /// <summary>Changing it keeps the values. Without a shader nothing is drawn.</summary>
    public Shader? Shader { get; set; } = shader;

    /// <summary>The values set on this material, without the shader's defaults.</summary>
    public ShaderValues Values { get; } = new();

    /// <summary>Its place in the drawing order (see <see cref="Queues"/>): the shader's, until it is set.</summary>
    public int Queue
    {
        get => OwnQueue ?? Shader?.Queue ?? Queues.Opaque;
        set => OwnQueue = value;
    }

    /// <summary>The texture "_MainTex".</summary>
    public Texture? MainTexture
    {
        get => Texture(ShaderKey.MainTexture);
        set => Set(ShaderKey.MainTexture, value);
    }

    /// <summary>The vector "_MainTex_ST": the main texture's tiling in x and y, its offset in z and w.</summary>
    public Vector4 MainTiling
    {
        get => Has(mainTiling) ? Vector(mainTiling) : new Vector4(1, 1, 0, 0);
        set => Set(mainTiling, value);
    }

    /// <summary>The colour "_Color".</summary>
    public Color Tint
    {
        get => Color(ShaderKey.Color);
        set => Set(ShaderKey.Color, value);
    }

    internal int? OwnQueue { get; set; }

    public Material Set(ShaderKey key, float value)
    {
        Values.Set(key, value);
        return this;
    }

    public Material Set(ShaderKey key, Vector2 value) => Set(key, new Vector4(value, 0, 0));

    public Material Set(ShaderKey key, Vector3 value) => Set(key, new Vector4(value, 0));

    public Material Set(ShaderKey key, Color value) => Set(key, value.ToVector());

    public Material Set(ShaderKey key, Vector4 value)
    {
        Values.Set(key, value);
        return this;
    }

    public Material Set(ShaderKey key, in Matrix4x4 value)
    {
        Values.Set(key, value);
        return this;
    }

    public Material Set(ShaderKey key, Texture? value)
    {
        Values.Set(key, value);
        return this;
    }

    /// <summary>Turns a keyword of the shader on or off.</summary>
    public Material Switch(ShaderKey keyword, bool on)
    {
        Values.Switch(keyword, on);
        return this;
    }

    /// <summary>Whether the value is set here or declared by the shader.</summary>
    public bool Has(ShaderKey key) => Holder(key).Has(key);

    public bool IsOn(ShaderKey keyword) => Values.IsOn(keyword);

    public float Number(ShaderKey key) => Holder(key).Number(key);

    public Vector4 Vector(ShaderKey key) => Holder(key).Vector(key);

    public Color Color(ShaderKey key) => Holder(key).Color(key);

    public Matrix4x4 Matrix(ShaderKey key) => Values.Matrix(key);

    /// <summary>The texture set under that name, or null.</summary>
    public Texture? Texture(ShaderKey key) => Values.Texture(key);

    /// <summary>A material that starts out the same and then changes apart from this one.</summary>
    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name, OwnQueue = OwnQueue };
        copy.Values.SetAll(Values);
        return copy;
    }

    ShaderValues Holder(ShaderKey key) => Shader == null || Values.Has(key) ? Values : Shader.Defaults;
}
