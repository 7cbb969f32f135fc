using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using static Lumivane.Content.Sprites.Shapes;

namespace Lumivane.Content.Pictures;

/// <summary>
/// Wick's faces for the guide's balloon, built in so that the first-run tutorial has them before anything is downloaded: the plain
/// face, a smile with the eyes shut, and a knowing look with a raised eyebrow for a remark on the side.
/// </summary>
[AssetFamily("mascot-faces", "src/content/pictures/icons/MascotFaces", "src/content/sprites/", "src/client/data/names/ZunaResourceDefine.Image")]
sealed class MascotFaces : AssetFamily
{
    const int Side = 150;

    static readonly SKColor Brass = new(0xd8, 0xa8, 0x48), BrassDark = new(0x8a, 0x60, 0x20), Glass = new(0xff, 0xe8, 0xa8),
        GlassLight = new(0xff, 0xf8, 0xe0), Flame = new(0xff, 0xa0, 0x40), FlameLight = new(0xff, 0xf0, 0xa0), Ink = new(0x4a, 0x2a, 0x30),
        Blush = new(0xff, 0x8a, 0x80, 0x90);

    enum Look { Plain, Smile, Aside }

    public override void Build(PackWriter pack)
    {
        foreach (var (id, look) in new[] { ("01", Look.Plain), ("02", Look.Smile), ("03", Look.Aside) })
            pack.AddBuiltIn(ZunaResourceDefine.Image.GetZunaTexture(id), Paint(look));
    }

    /// <summary>A face painted anew, for a skeleton that shows him: 0 plain, 1 smiling, 2 the knowing look.</summary>
    internal static Texture Face(int look) => Paint((Look)look);

    static Texture Paint(Look look)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Side / 64f);
            Draw(canvas, look);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("A face of the mascot did not encode.");
    }

    static void Draw(SKCanvas c, Look look)
    {
        // The flame tuft, the brass cap and foot, and the glowing glass between them.
        c.Fill("M32 2C36 8 41 10 40 16C39 20 36 21 32 21C28 21 25 20 24 16C23 11 29 9 32 2Z", Flame);
        c.Fill("M32 9C34 12 36 14 35 17C34 19 30 19 29 17C28 15 31 13 32 9Z", FlameLight);
        c.Fill(Oval(32, 38, 21, 20), Glass);
        c.Fill(Oval(25, 31, 7, 5), GlassLight);
        c.Stroke(Oval(32, 38, 21, 20), BrassDark, 1.6f);
        c.Fill("M19 21H45L42 25H22Z", Brass);
        c.Fill("M22 56H42L40 61H24Z", Brass);
        c.Stroke("M19 21H45L42 25H22Z", BrassDark, 1.2f);
        c.Stroke("M22 56H42L40 61H24Z", BrassDark, 1.2f);
        c.Fill(Oval(22, 44, 3.5f, 2.2f), Blush);
        c.Fill(Oval(42, 44, 3.5f, 2.2f), Blush);
        switch (look)
        {
            case Look.Plain:
                Eye(c, 25, 38);
                Eye(c, 39, 38);
                c.Stroke("M28 46Q32 49 36 46", Ink, 1.6f);
                break;
            case Look.Smile:
                c.Stroke("M22 39Q25 35 28 39", Ink, 1.8f);
                c.Stroke("M36 39Q39 35 42 39", Ink, 1.8f);
                c.Fill("M27 44H37Q36 51 32 51Q28 51 27 44Z", Ink);
                c.Fill("M29 48Q32 46 35 48Q34 50 32 50Q30 50 29 48Z", Blush);
                break;
            case Look.Aside:
                Eye(c, 25, 38);
                c.Stroke("M36 39H42", Ink, 1.8f);
                // A level brow over the open eye and a high arched one over the narrowed eye, and a mouth that turns up at one
                // corner: brows sloping down to the middle and a mouth bowed down read as a scowl, not a knowing look.
                c.Stroke("M21 32Q24.5 30.6 28 31.8", Ink, 1.4f);
                c.Stroke("M36 30Q39.5 26.4 43 28.6", Ink, 1.4f);
                c.Stroke("M28.5 46.6Q32.5 48.6 36 45.6", Ink, 1.6f);
                break;
        }
    }

    static void Eye(SKCanvas c, float x, float y)
    {
        c.Fill(Oval(x, y, 2.6f, 3.4f), Ink);
        c.Fill(Circle(x + .9f, y - 1.3f, .9f), SKColors.White);
    }
}
