using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumivane.Engine.Rendering;

/// <summary>A picture in memory: premultiplied RGBA bytes, the top row first, as Skia paints them.</summary>
public sealed class PixelMap(int width, int height)
{
    /// <summary>The longest side that <see cref="Decode"/> accepts.</summary>
    public const int MaxSide = 8192;

    const long MaxPixels = 4096 * 4096;

    public int Width => width;

    public int Height => height;

    public byte[] Bytes { get; } = new byte[checked(width * height * 4)];

    SKImageInfo Info => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>The premultiplied colour of a pixel, counted from the top left.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = Bytes.AsSpan((y * width + x) * 4, 4);
            return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
        }
    }

    /// <summary>A picture of one colour.</summary>
    public static PixelMap Filled(int width, int height, Color color)
    {
        var pixels = new PixelMap(width, height);
        uint packed = ((color * color.A) with { A = color.A }).ToPacked();
        MemoryMarshal.Cast<byte, uint>(pixels.Bytes.AsSpan()).Fill(packed);
        return pixels;
    }

    /// <summary>A copy of a bitmap of any colour type.</summary>
    public static unsafe PixelMap From(SKBitmap bitmap)
    {
        var pixels = new PixelMap(bitmap.Width, bitmap.Height);
        using var source = bitmap.PeekPixels();
        fixed (byte* bytes = pixels.Bytes)
            source.ReadPixels(pixels.Info, (nint)bytes, pixels.Width * 4);
        return pixels;
    }

    /// <summary>Decodes a PNG, WebP or JPEG file; null when it is none of these, is cut short or is absurdly large.</summary>
    public static unsafe PixelMap? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Webp or SKEncodedImageFormat.Jpeg))
            return null;
        var size = codec.Info;
        if (size.Width is < 1 or > MaxSide || size.Height is < 1 or > MaxSide || (long)size.Width * size.Height > MaxPixels)
            return null;
        var pixels = new PixelMap(size.Width, size.Height);
        fixed (byte* bytes = pixels.Bytes)
            return codec.GetPixels(pixels.Info, (nint)bytes) == SKCodecResult.Success ? pixels : null;
    }

    /// <summary>A copy for Skia to draw with; the caller disposes it.</summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(Info);
        Marshal.Copy(Bytes, 0, bitmap.GetPixels(), Bytes.Length);
        return bitmap;
    }

    public byte[] EncodePng() => Encode(pixmap => pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)));

    /// <summary>Lossy, at a quality from 0 to 100; alpha is kept exactly.</summary>
    public byte[] EncodeWebp(int quality) =>
        Encode(pixmap => pixmap.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, quality)));

    /// <summary>Lossy, at a quality from 0 to 100; what is transparent comes out black.</summary>
    public byte[] EncodeJpeg(int quality) => Encode(pixmap => pixmap.Encode(
        new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.BlendOnBlack)));

    internal void FlipRows()
    {
        int stride = width * 4;
        var spare = new byte[stride];
        for (int y = 0; y < height / 2; y++)
        {
            var upper = Bytes.AsSpan(y * stride, stride);
            var lower = Bytes.AsSpan((height - 1 - y) * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    unsafe byte[] Encode(Func<SKPixmap, SKData?> encode)
    {
        fixed (byte* bytes = Bytes)
        {
            using var pixmap = new SKPixmap(Info, (nint)bytes);
            using var data = encode(pixmap) ?? throw new InvalidOperationException($"A {width} x {height} picture cannot be encoded.");
            return data.ToArray();
        }
    }
}
