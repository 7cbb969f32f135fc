/*
 * Stores a texture as a picture file with its filter and wrap beside it as settings, and decodes
 * both back on load.
 */
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Assets;

/// <summary>A texture is the file that it was decoded from, or else a PNG.</summary>
[AssetKind("texture")]
sealed class TextureKind : AssetKind<Texture>
{
    protected override void Write(Texture asset, AssetOutput output)
    {
        if (asset is RenderTarget)
            throw new NotSupportedException("A render target is made by the code that draws into it.");
        byte[] file = asset.File ?? asset.Read().EncodePng();
        // The first byte picks the extension: 0x89 opens a PNG and 0xFF a JPEG, while other files
        // are labelled webp.
        output.File(file[0] switch { 0x89 => "png", 0xFF => "jpg", _ => "webp" }, file);
        output.Settings(new Sampling(asset.Filter, asset.Wrap));
    }

    protected override Texture Read(AssetInput input)
    {
        var texture = Texture.Decode(input.Bytes) ?? throw new InvalidDataException("It is no picture, or too large a one.");
        // Four bytes a pixel: 1024 by 1024 counts 4,194,304. The long factor comes first, so the
        // product is not computed in int.
        input.CountDecoded(4L * texture.Width * texture.Height);
        (texture.Filter, texture.Wrap) = input.Settings<Sampling>();
        return texture;
    }

    sealed record Sampling(TextureFilter Filter, TextureWrap Wrap);
}
