using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using Theme;

namespace Lumivane.Content.Pictures;

/// <summary>
/// What a banner shows of what it announces, painted in front of its view of the town: the keepers themselves, standing to the
/// waist as the portraits family draws them, the creatures by their faces in brass frames, the interface's icons grown to emblems in
/// their own light, a stall's awning and the festival's kites. Pictures are read from the pack when first asked for, and released
/// with the cast.
/// </summary>
sealed class BannerCast(AssetPack needed) : IDisposable
{
    readonly Dictionary<string, SKImage> images = [];

    /// <summary>A keeper standing, by her id ("miy"), her picture named by her asset id.</summary>
    public SKImage Keeper(string characterId) => Load($"img_chr_{Network.CharacterInfo.AssetIdOf(characterId)}_full");

    /// <summary>A card's art, whole, by the card's id ("miy-3").</summary>
    public SKImage Card(string cardId) => Load($"img_card_{cardId}_l");

    /// <summary>A creature's face, by its set ("bel01").</summary>
    public SKImage Creature(string set) => Load($"img_chr_{set}_face");

    SKImage Load(string name)
    {
        lock (images)
        {
            if (!images.TryGetValue(name, out var image))
                images[name] = image = SKImage.FromBitmap(needed.Load<Texture>(name).Read().ToBitmap());
            return image;
        }
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
            image.Dispose();
        images.Clear();
    }
}

static class BannerArt
{
    static readonly SKColor Ink = Hex(0x002639), Brass = Hex(0xD9AE5F), BrassLight = Hex(0xF8E2A6), BrassDark = Hex(0x96682E),
        Abyss = Hex(0x08132A);

    /// <summary>
    /// Keepers side by side from the head to the hips, the middle one (or the first of two) in front, each lifted from the painting
    /// by a shadow and a rim of lamplight; <paramref name="height"/> is what of each shows from the crown down.
    /// </summary>
    public static void Keepers(SKCanvas c, IReadOnlyList<SKImage> figures, float x, float top, float height, float spacing)
    {
        int n = figures.Count;
        // Drawn from the outside in, so that the middle one stands in front.
        var order = Enumerable.Range(0, n).OrderByDescending(i => Math.Abs(i - (n - 1) / 2f)).ThenBy(i => i);
        foreach (int i in order)
        {
            float offset = (i - (n - 1) / 2f) * spacing, lower = Math.Abs(i - (n - 1) / 2f) > .6f ? height * .07f : 0;
            Keeper(c, figures[i], x + offset, top + lower, height);
        }
    }

    /// <summary>One keeper, her crown at <paramref name="top"/>, as much of her as <paramref name="height"/> holds.</summary>
    public static void Keeper(SKCanvas c, SKImage figure, float x, float top, float height)
    {
        // The standing picture leaves a little air over the crown; its upper 58% runs from there to the hips.
        var source = SKRect.Create(0, figure.Height * .02f, figure.Width, figure.Height * .58f);
        float scale = height / source.Height;
        var target = SKRect.Create(x - figure.Width * scale / 2, top, figure.Width * scale, height);
        using var shadow = SKImageFilter.CreateDropShadow(0, height * .012f, height * .02f, height * .02f, Abyss.WithAlpha(170));
        using var rim = SKImageFilter.CreateDropShadow(0, 0, height * .008f, height * .008f, Hex(0xFFD27A).WithAlpha(150), shadow);
        using var paint = new SKPaint { ImageFilter = rim, IsAntialias = true };
        c.DrawImage(figure, source, target, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }

    /// <summary>An icon of the interface as an emblem: in a halo of lamplight on a brass medallion, or alone when it is its own shape.</summary>
    public static void Emblem(SKCanvas c, Icon icon, float x, float y, float size, bool medallion = true)
    {
        c.Glow(x, y, size * .95f, Palette.Lamp, .75f);
        if (medallion)
        {
            float r = size * .5f;
            using var drop = new SKPaint { Color = Abyss.WithAlpha(120), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * .08f) };
            c.DrawCircle(x, y + r * .06f, r, drop);
            using var ink = new SKPaint { Color = Ink, IsAntialias = true };
            c.DrawCircle(x, y, r, ink);
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new(x, y - r), new(x, y + r), [BrassLight, Brass, BrassDark], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(x, y, r * .93f, rim);
            using var well = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new(x, y - r * .3f), r, [Hex(0x2F6590), Hex(0x1C4268), Hex(0x102544)], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(x, y, r * .8f, well);
        }
        icon.Draw(c, x, y, medallion ? size * .62f : size);
    }

    /// <summary>A creature's face in a round brass frame with its ink edge, in a violet haze of the dusk.</summary>
    public static void Creature(SKCanvas c, SKImage face, float x, float y, float r)
    {
        using var haze = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(x, y), r * 1.8f, [Hex(0x8A5AD0).WithAlpha(130), Hex(0x8A5AD0).WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, r * 1.8f, haze);
        using var drop = new SKPaint { Color = Abyss.WithAlpha(140), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * .08f) };
        c.DrawCircle(x, y + r * .06f, r, drop);
        using var round = Shapes.Circle(x, y, r);
        using (c.Clip(round))
        {
            using var ground = new SKPaint { Color = Hex(0x2A1A3E) };
            c.DrawCircle(x, y, r, ground);
            c.DrawImage(face, SKRect.Create(x - r, y - r, r * 2, r * 2), new SKSamplingOptions(SKCubicResampler.Mitchell));
        }
        using var ink = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(3, r * .1f), IsAntialias = true };
        c.DrawPath(round, ink);
        using var rim = new SKPaint
        {
            Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, r * .06f), IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(x, y - r), new(x, y + r), [BrassLight, Brass, BrassDark], SKShaderTileMode.Clamp),
        };
        c.DrawPath(round, rim);
    }

    /// <summary>A stall's awning along the top of a banner: scalloped stripes in two colours over a brass rail.</summary>
    public static void Awning(SKCanvas c, float width, float depth, SKColor first, SKColor second)
    {
        int stripes = Math.Max(6, (int)(width / (depth * 1.1f)));
        float w = width / stripes;
        using var rail = new SKPaint { Color = BrassDark, IsAntialias = true };
        c.DrawRect(0, 0, width, depth * .22f, rail);
        for (int i = 0; i < stripes; i++)
        {
            using var cloth = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, depth), [Lighten(i % 2 == 0 ? first : second, .15f), i % 2 == 0 ? first : second],
                    SKShaderTileMode.Clamp),
            };
            using var path = Shapes.Svg(Shapes.Invariant(
                $"M{i * w} {depth * .2f}L{(i + 1) * w} {depth * .2f}L{(i + 1) * w} {depth * .78f}Q{(i + .5f) * w} {depth * 1.12f} {i * w} {depth * .78f}Z"));
            using var shade = new SKPaint { Color = Abyss.WithAlpha(90), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, depth * .06f) };
            c.Save();
            c.Translate(0, depth * .06f);
            c.DrawPath(path, shade);
            c.Restore();
            c.DrawPath(path, cloth);
            using var edge = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, depth * .035f), IsAntialias = true };
            c.DrawPath(path, edge);
        }
        using var top = new SKPaint { Color = Brass, IsAntialias = true };
        c.DrawRect(0, depth * .14f, width, depth * .08f, top);
    }

    /// <summary>A diamond kite on the wind, its tail of bows trailing, in enamel with its ink edge.</summary>
    public static void Kite(SKCanvas c, float x, float y, float size, float tilt, SKColor colour)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(tilt);
        using var tail = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, size * .04f), IsAntialias = true };
        using (var line = Shapes.Svg(Shapes.Invariant($"M0 {size * .9f}C{size * .3f} {size * 1.4f} {-size * .3f} {size * 1.8f} {size * .1f} {size * 2.4f}")))
            c.DrawPath(line, tail);
        using var bow = new SKPaint { Color = Lighten(colour, .3f), IsAntialias = true };
        foreach (float t in new[] { 1.35f, 1.8f, 2.25f })
        {
            c.DrawOval(size * (t < 1.5f ? .12f : t < 2 ? -.04f : .08f), size * t, size * .14f, size * .06f, bow);
            c.DrawOval(size * (t < 1.5f ? .12f : t < 2 ? -.04f : .08f), size * t, size * .14f, size * .06f, tail);
        }
        using var body = Shapes.Polygon([(0, -size), (size * .62f, -size * .1f), (0, size * .9f), (-size * .62f, -size * .1f)]);
        using var drop = new SKPaint { Color = Abyss.WithAlpha(110), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * .06f) };
        c.Save();
        c.Translate(0, size * .06f);
        c.DrawPath(body, drop);
        c.Restore();
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, -size), new(0, size), [Lighten(colour, .4f), colour, Shade(colour)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(body, face);
        using var spar = new SKPaint { Color = BrassLight.WithAlpha(200), StrokeWidth = Math.Max(1.5f, size * .035f), IsAntialias = true };
        c.DrawLine(0, -size, 0, size * .9f, spar);
        c.DrawLine(-size * .62f, -size * .1f, size * .62f, -size * .1f, spar);
        using var edge = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, size * .06f), IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(body, edge);
        c.Restore();
    }

    /// <summary>One of the key visuals' emblems, painted on their 900 x 450 canvas, centred here at this height.</summary>
    public static void KeyEmblem(SKCanvas c, Action<SKCanvas> emblem, float x, float y, float height)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(height / 450);
        c.Translate(-450, -225);
        emblem(c);
        c.Restore();
    }

    static SKColor Lighten(SKColor colour, float t) =>
        new((byte)(colour.Red + (255 - colour.Red) * t), (byte)(colour.Green + (255 - colour.Green) * t), (byte)(colour.Blue + (255 - colour.Blue) * t));

    static SKColor Shade(SKColor colour) => new((byte)(colour.Red * .7f), (byte)(colour.Green * .7f), (byte)(colour.Blue * .7f));

    static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
