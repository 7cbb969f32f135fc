using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Lumivane.Engine.Rendering;

public enum TextureFormat
{
    /// <summary>Four premultiplied bytes a pixel.</summary>
    Rgba,

    /// <summary>One byte a pixel, which a shader reads as white of that alpha.</summary>
    Coverage,
}

public enum TextureFilter
{
    Smooth,
    Nearest,

    /// <summary>Smooth, with smaller copies for surfaces that are seen from afar.</summary>
    Mipmapped,
}

public enum TextureWrap { Clamp, Repeat, Mirror }

/// <summary>A picture for shaders; (0, 0) is its bottom left corner. It can be made on any thread and uploads when first drawn.</summary>
public class Texture : Asset
{
    static Texture? white;
    static Texture? black;
    static Texture? clear;

    // Every texture that has had a copy on the device, for telling what a change leaves behind there; a collected one drops out.
    static readonly ConditionalWeakTable<Texture, object> uploaded = [];

    private protected readonly GpuName gpuTexture = new(GpuKind.Texture);

    /// <summary>How many smaller copies a mipmapped texture has.</summary>
    const int MipmapLevels = 3;

    // Bottom row first. Dropped after the upload when it can be decoded again from the file.
    byte[]? rows;

    // The smaller copies, when they were made ahead of the upload; dropped after it.
    byte[][]? mipmaps;
    (int From, int To) changedRows;
    (TextureFilter, TextureWrap)? appliedSampling;
    bool isOpaque;
    bool halvedOnDevice;

    /// <summary>A transparent texture, to be filled by <see cref="Write"/>.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Format = format;
    }

    /// <summary>A texture with a copy of these pixels.</summary>
    public Texture(PixelMap pixels) : this(pixels.Width, pixels.Height) => Write(0, 0, Width, Height, pixels.Bytes);

    public static Texture White => Plain(ref white, Color.White);

    /// <summary>The textures that have a copy on the device now, render targets among them.</summary>
    public static IEnumerable<Texture> OnDevice => uploaded.Select(pair => pair.Key).Where(texture => texture.gpuTexture.Exists).ToList();

    public static Texture Black => Plain(ref black, Color.Black);

    public static Texture Transparent => Plain(ref clear, Color.Clear);

    public int Width { get; }

    public int Height { get; }

    public TextureFormat Format { get; }

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    /// <summary>
    /// Whether the device holds the picture at half its width and height, each pixel the mean of four, in a quarter of the memory:
    /// for a picture that is drawn at no more than half its pixels, which the device would average so anyway. The texture keeps its
    /// size and its coordinates; a change uploads it again. Only a plain four-byte picture that is not mipmapped can be halved.
    /// </summary>
    public bool IsHalved
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Version++;
            if (gpuTexture.Exists)
                changedRows = (0, Height);
        }
    }

    // The size that the device holds.
    bool HalvesOnDevice => IsHalved && Format == TextureFormat.Rgba && Filter != TextureFilter.Mipmapped && this is not RenderTarget
        && Width % 2 == 0 && Height % 2 == 0;

    /// <summary>
    /// Whether every pixel is known to be opaque, which lets it be drawn without blending. That is learnt from the pixels on their
    /// first way to the device; a texture written after that never counts as opaque again.
    /// </summary>
    public bool IsOpaque => isOpaque;

    /// <summary>Goes up whenever its pixels are written or the device is to hold them at another size.</summary>
    internal int Version { get; private set; }

    /// <summary>Whether the device holds a copy, as it does from the first draw that shows the texture.</summary>
    public bool IsOnDevice => gpuTexture.Exists;

    /// <summary>
    /// Gives the device its copy now, unless it has one, there is no device or the texture was destroyed meanwhile, so that the
    /// first draw that shows the texture need not: a frame that is to show much that is new can have its textures sent in the
    /// frames before it.
    /// </summary>
    public void Upload()
    {
        if (Gpu.IsAttached && IsAlive && !IsOnDevice)
            Prepare();
    }

    /// <summary>The file that this texture was decoded from, as long as nothing has been written over it.</summary>
    internal byte[]? File { get; private set; }

    int Stride => Format == TextureFormat.Rgba ? Width * 4 : Width;

    PixelFormat Channels => Format == TextureFormat.Rgba ? PixelFormat.Rgba : PixelFormat.Red;

    byte[] Rows
    {
        get
        {
            if (rows == null && File != null)
                rows = BottomFirst(PixelMap.Decode(File)!);
            return rows ??= new byte[Stride * Height];
        }
    }

    /// <summary>The texture of a PNG, WebP or JPEG file, or null when it cannot be decoded. A bundle stores that file as it is.</summary>
    public static Texture? Decode(byte[] file) =>
        PixelMap.Decode(file) is { } pixels ? new Texture(pixels.Width, pixels.Height) { rows = BottomFirst(pixels), File = file } : null;

    /// <summary>Replaces a block of pixels. Like a <see cref="PixelMap"/>, the block and its place count from the top left.</summary>
    public virtual void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(pixels), $"The block does not lie inside the texture \"{Name}\".");
        int pixelSize = Stride / Width;
        int length = width * pixelSize;
        var target = Rows;
        File = null;
        mipmaps = null;
        isOpaque = false;
        Version++;
        for (int row = 0; row < height; row++)
            pixels.Slice(row * length, length).CopyTo(target.AsSpan((Height - 1 - y - row) * Stride + x * pixelSize));
        var (from, to) = (Height - y - height, Height - y);
        changedRows = changedRows.To == 0 ? (from, to) : (Math.Min(from, changedRows.From), Math.Max(to, changedRows.To));
    }

    /// <summary>
    /// Makes the smaller copies of a mipmapped texture now, on this thread, so that the device need not make them while it draws;
    /// each pixel of a copy is the mean of four. It is worth it for a large texture that is read on a worker.
    /// </summary>
    public void MakeMipmaps()
    {
        if (Format != TextureFormat.Rgba || this is RenderTarget)
            return;
        var levels = new List<byte[]>();
        var level = Rows;
        int width = Width, height = Height;
        while (levels.Count < MipmapLevels && (width > 1 || height > 1))
        {
            level = Halve(level, width, height);
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            levels.Add(level);
        }
        mipmaps = [.. levels];
    }

    /// <summary>A copy of the pixels.</summary>
    public virtual PixelMap Read()
    {
        var pixels = new PixelMap(Width, Height);
        var source = Rows;
        if (Format == TextureFormat.Rgba)
        {
            source.CopyTo(pixels.Bytes, 0);
        }
        else
        {
            for (int i = 0; i < pixels.Bytes.Length; i++)
                pixels.Bytes[i] = source[i / 4];
        }
        pixels.FlipRows();
        return pixels;
    }

    /// <summary>Brings the device's copy up to date and gives its name.</summary>
    internal virtual uint Prepare()
    {
        bool isNew = gpuTexture.Ensure();
        if (isNew)
        {
            NoteOnDevice();
            isOpaque = Format == TextureFormat.Rgba && AllOpaque(Rows);
            Allocate(Rows);
        }
        else if (changedRows.To > 0 && (HalvesOnDevice || halvedOnDevice))
            Allocate(Rows);
        else if (changedRows.To > 0)
            UploadChangedRows();
        if (isNew || changedRows.To > 0)
            appliedSampling = null;
        changedRows = default;
        if (File != null)
            rows = null;
        ApplySampling();
        mipmaps = null;
        return gpuTexture.Value;
    }

    private protected void NoteOnDevice() => uploaded.AddOrUpdate(this, uploaded);

    protected override void ReleaseResources()
    {
        gpuTexture.Delete();
        rows = null;
        mipmaps = null;
        File = null;
    }

    private protected unsafe void Allocate(byte[]? content)
    {
        var gl = Gpu.Api;
        GpuState.EditTexture(gpuTexture.Value);
        appliedSampling = null;
        var stored = Format == TextureFormat.Rgba ? InternalFormat.Rgba8 : InternalFormat.R8;
        var (width, height) = (Width, Height);
        halvedOnDevice = content != null && HalvesOnDevice;
        if (halvedOnDevice)
            (content, width, height) = (Halve(content!, Width, Height), Width / 2, Height / 2);
        fixed (byte* bytes = content)
            gl.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)width, (uint)height, 0, Channels, PixelType.UnsignedByte, bytes);
        if (Format == TextureFormat.Coverage)
        {
            const int red = (int)GLEnum.Red;
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleRgba, [red, red, red, red]);
        }
    }

    private protected void ApplySampling()
    {
        if (appliedSampling == (Filter, Wrap))
            return;
        appliedSampling = (Filter, Wrap);
        GpuState.EditTexture(gpuTexture.Value);
        var near = Filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        var edge = Wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        bool hasMipmaps = Filter == TextureFilter.Mipmapped && this is not RenderTarget;
        Set(TextureParameterName.TextureMagFilter, (int)near);
        Set(TextureParameterName.TextureMinFilter, (int)(hasMipmaps ? GLEnum.LinearMipmapNearest : near));
        Set(TextureParameterName.TextureWrapS, (int)edge);
        Set(TextureParameterName.TextureWrapT, (int)edge);
        if (!hasMipmaps)
            return;
        // Few levels, so that the cells of an atlas do not bleed into each other; one sharp level is half the work of blending two.
        Set(TextureParameterName.TextureMaxLevel, MipmapLevels);
        Gpu.Api.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.7f);
        if (mipmaps is { Length: MipmapLevels } made)
            UploadMipmaps(made);
        else
            Gpu.Api.GenerateMipmap(TextureTarget.Texture2D);

        static void Set(TextureParameterName name, int value) => Gpu.Api.TexParameter(TextureTarget.Texture2D, name, value);
    }

    unsafe void UploadMipmaps(byte[][] levels)
    {
        int width = Width, height = Height;
        for (int level = 1; level <= levels.Length; level++)
        {
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            fixed (byte* bytes = levels[level - 1])
            {
                Gpu.Api.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba,
                    PixelType.UnsignedByte, bytes);
            }
        }
    }

    // Four bytes a pixel; a side of one pixel stays one, and the last row or column of an odd side is left out.
    static byte[] Halve(byte[] pixels, int width, int height)
    {
        int halfWidth = Math.Max(width / 2, 1), halfHeight = Math.Max(height / 2, 1);
        int right = width > 1 ? 4 : 0, up = height > 1 ? width * 4 : 0;
        var half = new byte[halfWidth * halfHeight * 4];
        for (int y = 0; y < halfHeight; y++)
        {
            int from = (height > 1 ? 2 * y : y) * width * 4, to = y * halfWidth * 4;
            for (int x = 0; x < halfWidth; x++, to += 4, from += width > 1 ? 8 : 4)
            {
                for (int channel = 0; channel < 4; channel++)
                {
                    int at = from + channel;
                    half[to + channel] = (byte)((pixels[at] + pixels[at + right] + pixels[at + up] + pixels[at + up + right] + 2) >> 2);
                }
            }
        }
        return half;
    }

    static bool AllOpaque(byte[] rgba)
    {
        for (int alpha = 3; alpha < rgba.Length; alpha += 4)
        {
            if (rgba[alpha] != 255)
                return false;
        }
        return true;
    }

    static Texture Plain(ref Texture? texture, Color color)
    {
        if (texture == null)
            texture = new Texture(PixelMap.Filled(1, 1, color));
        return texture;
    }

    static byte[] BottomFirst(PixelMap pixels)
    {
        pixels.FlipRows();
        return pixels.Bytes;
    }

    unsafe void UploadChangedRows()
    {
        GpuState.EditTexture(gpuTexture.Value);
        var (from, to) = changedRows;
        var gl = Gpu.Api;
        fixed (byte* bytes = &Rows[from * Stride])
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, from, (uint)Width, (uint)(to - from), Channels, PixelType.UnsignedByte, bytes);
    }
}
