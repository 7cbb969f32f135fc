using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

/// <summary>A whole texture or render target, or a part of one. Without a texture it draws nothing.</summary>
[Stored]
public class Picture : ImageWidget
{
    Texture? paintedTexture;

    /// <summary>With none, the main texture of the material.</summary>
    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>The part shown, in fractions from the bottom left. What lies outside a texture that does not repeat stays clear.</summary>
    public Rect UvRect { get; set => Change(ref field, value); } = Rect.Unit;

    /// <summary>The borders for slicing, in pixels of the texture.</summary>
    public Edges Border { get; set => Change(ref field, value); }

    /// <summary>The shader of the material. Setting it gives the picture a new material of its own, or with null the usual look.</summary>
    public Shader? Shader
    {
        get => Material?.Shader;
        set
        {
            if (value != Shader)
                Material = value is null ? null : new Material(value);
        }
    }

    public override SpriteFrame? Frame =>
        UsedTexture is { } texture ? new(texture, UvRect, new(texture.Width, texture.Height), Border) : null;

    Texture? UsedTexture => Texture.OrNull() ?? Material.OrNull()?.MainTexture.OrNull();

    private protected override void Prepare(ref Matrix4x4 toWorld, in PixelGrid pixels) => Change(ref paintedTexture, UsedTexture);
}
