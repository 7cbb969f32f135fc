using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

/// <summary>The faces of a <see cref="CubeTexture"/>, in the order that the device takes them.</summary>
public enum CubeFace { PositiveX, NegativeX, PositiveY, NegativeY, PositiveZ, NegativeZ }

/// <summary>
/// Six square pictures on the faces of a cube about the origin, which a shader reads by direction through a <c>samplerCube</c>: the
/// face that the direction's largest component points at, at the place where the direction leaves the cube. Each face is seen from
/// inside, its top row towards +y (towards +z on the faces of y, -z on the face of -y), as the device lays them. It can be made on
/// any thread and uploads when first drawn; a draw that reads it as a flat texture reads white.
/// </summary>
public sealed class CubeTexture : Texture
{
    static CubeTexture? white;

    // Top row first, four bytes a pixel; dropped after the upload.
    PixelMap[]? faces;
    TextureFilter? appliedFilter;

    /// <summary>A cube of six faces of one size, given in the order of <see cref="CubeFace"/>.</summary>
    public CubeTexture(IReadOnlyList<PixelMap> faces) : base(SideOf(faces), SideOf(faces)) =>
        this.faces = [.. faces.Select(Copy)];

    /// <summary>A cube that is white all round, which a cube sampler reads when it is given nothing else.</summary>
    public static new CubeTexture White => white ??= new CubeTexture([.. Enumerable.Repeat(PixelMap.Filled(1, 1, Color.White), 6)]);

    /// <summary>A copy of one face, top row first; the faces are kept until the device has them.</summary>
    public PixelMap ReadFace(CubeFace face) =>
        faces is { } kept ? Copy(kept[(int)face]) : throw new InvalidOperationException($"The cube \"{Name}\" has given its faces to the device.");

    /// <summary>A cube is written whole, as it is made.</summary>
    public override void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels) =>
        throw new NotSupportedException("A cube texture is made with its six faces.");

    /// <summary>The face towards +x: a cube read as a flat picture.</summary>
    public override PixelMap Read() => ReadFace(CubeFace.PositiveX);

    internal override unsafe uint Prepare()
    {
        var gl = Gpu.Api;
        if (gpuTexture.Ensure())
        {
            NoteOnDevice();
            GpuState.EditTexture(gpuTexture.Value, TextureTarget.TextureCubeMap);
            appliedFilter = null;
            for (int face = 0; face < 6; face++)
            {
                fixed (byte* bytes = faces![face].Bytes)
                {
                    gl.TexImage2D(TextureTarget.TextureCubeMapPositiveX + face, 0, InternalFormat.Rgba8, (uint)Width, (uint)Height, 0,
                        PixelFormat.Rgba, PixelType.UnsignedByte, bytes);
                }
            }
            faces = null;
        }
        if (appliedFilter != Filter)
            ApplyFilter();
        return gpuTexture.Value;
    }

    void ApplyFilter()
    {
        appliedFilter = Filter;
        GpuState.EditTexture(gpuTexture.Value, TextureTarget.TextureCubeMap);
        var near = Filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        var far = Filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapNearest : near;
        Set(TextureParameterName.TextureMagFilter, (int)near);
        Set(TextureParameterName.TextureMinFilter, (int)far);
        // A direction never leaves the cube: the edges of its faces meet, and a wrap would bring in the far side of a face.
        foreach (var axis in (ReadOnlySpan<TextureParameterName>)[TextureParameterName.TextureWrapS, TextureParameterName.TextureWrapT,
            TextureParameterName.TextureWrapR])
            Set(axis, (int)GLEnum.ClampToEdge);
        if (Filter == TextureFilter.Mipmapped)
            Gpu.Api.GenerateMipmap(TextureTarget.TextureCubeMap);

        static void Set(TextureParameterName name, int value) => Gpu.Api.TexParameter(TextureTarget.TextureCubeMap, name, value);
    }

    protected override void ReleaseResources()
    {
        faces = null;
        base.ReleaseResources();
    }

    static PixelMap Copy(PixelMap pixels)
    {
        var copy = new PixelMap(pixels.Width, pixels.Height);
        pixels.Bytes.CopyTo(copy.Bytes, 0);
        return copy;
    }

    static int SideOf(IReadOnlyList<PixelMap> faces)
    {
        if (faces.Count != 6)
            throw new ArgumentException($"A cube has six faces, not {faces.Count}.", nameof(faces));
        int side = faces[0].Width;
        if (faces.Any(face => face.Width != side || face.Height != side))
            throw new ArgumentException("The faces of a cube are squares of one size.", nameof(faces));
        return side;
    }
}
