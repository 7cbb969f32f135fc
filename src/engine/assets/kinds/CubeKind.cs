/*
 * Packs the six faces of a cube texture into one tall picture and cuts them apart again. Both
 * directions find a face by its number times the bytes of one face, so they must agree on the
 * order and on four bytes a pixel. The filter travels separately, in the settings.
 */
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Assets;

/// <summary>A cube texture is one PNG, its six faces stacked top to bottom in the order of <see cref="CubeFace"/>.</summary>
[AssetKind("cube")]
sealed class CubeKind : AssetKind<CubeTexture>
{
    protected override void Write(CubeTexture asset, AssetOutput output)
    {
        // With a side of 256 a face takes 262,144 bytes, and face 2 starts at byte 524,288.
        int side = asset.Width, faceBytes = side * side * 4;
        var column = new PixelMap(side, side * 6);
        for (int face = 0; face < 6; face++)
            asset.ReadFace((CubeFace)face).Bytes.CopyTo(column.Bytes, face * faceBytes);
        output.File("png", column.EncodePng());
        output.Settings(new Sampling(asset.Filter));
    }

    protected override CubeTexture Read(AssetInput input)
    {
        var column = PixelMap.Decode(input.Bytes) ?? throw new InvalidDataException("It is no picture, or too large a one.");
        int side = column.Width, faceBytes = side * side * 4;
        // A width of 64 demands a height of 384; the slices below rely on it.
        if (column.Height != side * 6)
            throw new InvalidDataException($"A cube is a column of six squares, not {column.Width} by {column.Height} pixels.");
        // The column itself, and the faces cut from it.
        input.CountDecoded(8L * column.Width * column.Height);
        var faces = new PixelMap[6];
        for (int face = 0; face < 6; face++)
        {
            faces[face] = new PixelMap(side, side);
            column.Bytes.AsSpan(face * faceBytes, faceBytes).CopyTo(faces[face].Bytes);
        }
        return new CubeTexture(faces) { Filter = input.Settings<Sampling>().Filter };
    }

    sealed record Sampling(TextureFilter Filter);
}
