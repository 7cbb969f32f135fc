using System.Runtime.CompilerServices;

namespace Lumivane.Engine.Widgets;

public partial class Label
{
    const float SameScale = 0.0005f;
    const float SmallestScale = 0.05f;

    // A gradient starts a little below the top of the capitals, in font sizes above the baseline.
    const float GradientHeight = 0.62f;

    float rasterScale;
    int glyphGeneration;
    (Matrix3x2 ToPixels, float PerUnit, int Frame) lastDrawn;

    protected override void Paint(WidgetMesh mesh)
    {
        glyphGeneration = GlyphAtlas.Generation;
        if (Layout.Letters.IsEmpty)
            return;

        mesh.UseGlyphs(Material);
        var finish = Font.Finish;
        float finishWidth = finish?.OutlineWidth ?? 0;
        if (Effect == TextEffect.Shadow)
            PaintLetters(mesh, finishWidth, EffectColor, EffectDistance with { Y = -EffectDistance.Y });
        if (Effect == TextEffect.FourWayOutline)
        {
            var (across, down) = (new Vector2(EffectDistance.X, 0), new Vector2(0, EffectDistance.Y));
            foreach (var shift in (ReadOnlySpan<Vector2>)[across, -across, down, -down])
                PaintLetters(mesh, finishWidth, EffectColor, shift);
        }
        else if (Effect == TextEffect.Outline)
            PaintLetters(mesh, Math.Max(finishWidth, Math.Max(EffectDistance.X, EffectDistance.Y)), EffectColor);
        else if (finish != null && finishWidth > 0)
            PaintLetters(mesh, finishWidth, finish.Outline);
        PaintLetters(mesh, 0, null);
    }

    /// <summary>
    /// A label at rest is rasterised at its size on screen and sits on whole pixels. While it moves or is being scaled it keeps its
    /// glyphs and glides, so that it neither trembles nor floods the atlas with sizes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private protected override void Prepare(ref Matrix4x4 toWorld, in PixelGrid pixels)
    {
        var toPixels = Flat.Of(toWorld) * pixels.FromWorld;
        float scale = ScaleOf(toPixels);
        bool hasHistory = lastDrawn.Frame == GameTime.FrameCount - 1 && lastDrawn.PerUnit == pixels.PerUnit;
        bool isAtRest = !hasHistory || toPixels == lastDrawn.ToPixels;
        bool keepsScale = !hasHistory || Math.Abs(scale - ScaleOf(lastDrawn.ToPixels)) < SameScale * scale;
        lastDrawn = (toPixels, pixels.PerUnit, GameTime.FrameCount);

        float wanted = !pixels.IsFlat || !(scale > SmallestScale) ? pixels.PerUnit
            : keepsScale ? scale
            : WhileScaling(scale, pixels.PerUnit);
        if (Math.Abs(wanted - rasterScale) > SameScale * wanted || glyphGeneration != GlyphAtlas.Generation)
        {
            rasterScale = wanted;
            Repaint();
        }

        if (pixels.IsFlat && isAtRest)
        {
            var nudge = Vector2.Round(toPixels.Translation) - toPixels.Translation;
            toWorld.Translation += new Vector3(nudge.X / pixels.FromWorld.M11, nudge.Y / pixels.FromWorld.M22, 0);
        }
    }

    static float ScaleOf(in Matrix3x2 m) => Math.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>Keeps the glyphs unless they are being blown up: then it takes the unscaled size, and from there doubles it.</summary>
    float WhileScaling(float scale, float unscaled) =>
        scale > rasterScale && rasterScale < unscaled ? unscaled : scale > rasterScale * 1.5f ? rasterScale * 2 : rasterScale;

    /// <summary>Adds every letter, grown by <paramref name="outline"/>, in one colour or, with none, in the text's own.</summary>
    void PaintLetters(WidgetMesh mesh, float outline, Color? plain, Vector2 shift = default)
    {
        var text = Layout;
        float size = text.FontSize;
        float scale = Math.Min(rasterScale, GlyphAtlas.LargestSize / size);
        for (int i = 0; i < text.Lines.Length; i++)
        {
            var origin = LineOrigin(i) + shift;
            float baseline = MathF.Round((origin.Y - size * Typeface.CapHeight / 2) * scale);
            foreach (var letter in text.LettersOf(i))
            {
                if (letter.IsBlank)
                    continue;

                var image = GlyphAtlas.Find(letter.Face, letter.Glyph.Id, size * scale, outline * scale, (origin.X + letter.X) * scale);
                var box = image.Box;
                var area = new Rect(box.X / scale, (box.Y + baseline) / scale, box.Width / scale, box.Height / scale);
                var bottom = plain ?? Tint(letter, box.Y / (size * scale));
                var top = plain ?? Tint(letter, (box.Y + box.Height) / (size * scale));
                mesh.AddQuad(area, image.Uv, bottom, top);
            }
        }
    }

    Color Tint(in Letter letter, float height)
    {
        var color = letter.Color ?? Color with { A = 1 };
        float along = Math.Clamp(height / GradientHeight, 0, 1);
        if (HasGradient)
            return color * Color.Lerp(GradientBottom, GradientTop, along);
        return Font.Finish is { } finish ? color * Color.Lerp(finish.Bottom, finish.Top, along) : color;
    }
}
