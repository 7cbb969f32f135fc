/*
 * Turns a character's outfit, palette and seed into one painted sheet on which each garment has
 * its own cell. Paint runs the constructor, which fills the fields and then calls the painting
 * methods in turn. These open a cell with s.In, giving its corner coordinates, and draw from the
 * ground colour up, so later strokes cover earlier ones. Piping, Button and Crease supply shared
 * details in whatever frame the sheet is in at the time. Badge stands apart: it is static and
 * draws on the sheet it is given.
 */
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>Paints the clothes' atlas: seams, trim, embroidery and folds, in centimetres of cloth.</summary>
sealed class Wardrobe
{
    /// <summary>
    /// Fractions of the sheet, so Belt takes 512 by 64 of its 2048 by 1024. The cells do not
    /// overlap, and none reaches the bottom right corner, where Cell.Plain samples the White that
    /// the sheet starts with. A new cell must leave that corner free, or surfaces coloured by
    /// vertex will be tinted.
    /// </summary>
    public static readonly Cell
        Torso = new(0, 0, .5f, .5f), Coat = new(.5f, 0, .5f, .375f), Skirt = new(.5f, .375f, .5f, .3125f), Mantle = new(0, .5f, .5f, .25f),
        Sleeve = new(0, .75f, .125f, .25f), Boot = new(.125f, .75f, .125f, .25f), Trousers = new(.25f, .75f, .125f, .25f), Panel = new(.375f, .75f, .125f, .25f),
        Lapel = new(.5f, .6875f, .0625f, .3125f), Scarf = new(.5625f, .6875f, .0625f, .3125f), Frill = new(.625f, .6875f, .125f, .125f), Cuff = new(.625f, .8125f, .125f, .1875f),
        Collar = new(.75f, .6875f, .25f, .0625f), Belt = new(.75f, .75f, .25f, .0625f), BootCuff = new(.75f, .8125f, .125f, .125f), CollarFlap = new(.75f, .9375f, .1875f, .0625f);

    static readonly Ink Fold = Ink.Of(0x2a1850, .17f), Seam = Ink.Of(0x1e1030, .62f);
    readonly Sheet s = new(2048, 1024, White);
    readonly Garments wear;
    readonly Random random;
    readonly V3 main, light, accent, dark, leather, trim;

    public static Sheet Paint(CharacterSpec spec) => new Wardrobe(spec).s;

    Wardrobe(CharacterSpec spec)
    {
        (wear, random) = (Garments.Of(spec.Outfit), new Random(spec.Seed));
        Palette p = spec.Palette;
        (main, light, accent, dark, leather, trim) = (Hex(p.Main), Hex(p.Light), Hex(p.Accent), Hex(p.Dark), Hex(p.Leather), Hex(p.Trim));
        // Body heights are in metres, hence the factor 100. In this cell y is height above the
        // ground and rises; the other cells count y downward from 0 at their top edge.
        s.In(Torso, -34, Body.TorsoTop * 100, 34, Body.TorsoBottom * 100, PaintTorso);
        Hemmed(Coat, 120, (Body.Waist - wear.CoatHem) * 100, main, wear.Armour ? light : dark, 8);
        // Inside this class the plain name Mantle means the atlas cell, so the type needs its full
        // name; the same goes for Sleeve.
        Hemmed(Mantle, 110, wear.Mantle == global::Lumivane.Content.Cast.Mantle.Cape ? 55 : 27, wear.Mantle == global::Lumivane.Content.Cast.Mantle.Cape ? accent : main, wear.Mantle == global::Lumivane.Content.Cast.Mantle.Cape ? accent * .75f : light, 8);
        // A hem of 0 means no skirt, and the cell then stays White.
        if (wear.SkirtHem > 0) PaintSkirt((Body.Waist - wear.SkirtHem) * 100);
        PaintLimbs();
        PaintTrimmings();
    }

    /// <summary>The guild's badge: a lantern flame inside a four-pointed vane.</summary>
    public static void Badge(Sheet s, float x, float y, float size, V3 color) => s.At(x, y, size / 10, 0, () =>
    {
        // The figure is drawn about ten units in radius, but the vane's tips reach 11.5, so the
        // badge extends 1.15 times size from its centre.
        s.Stroke(Sheet.Ellipse(0, 0, 6, 6), .9f, color);
        for (int i = 0; i < 4; i++) s.At(0, 0, 1, i * 90, () => s.Fill("M0 -11.5 L2 -6 H-2Z", color));
        s.Fill("M0 -4.4 C1 -1.5 3 -.5 2.6 1.8 C2 4.6 -2 4.6 -2.6 1.8 C-3 -.5 -.6 -1.5 0 -4.4Z", color);
    });

    void Piping(string path, float width = .55f)
    {
        // The dark stroke goes first and is .3 wider, which leaves a rim of .15 on both sides of
        // the trim.
        s.Stroke(path, width + .3f, Seam);
        s.Stroke(path, width, trim);
    }

    void Button(float x, float y)
    {
        s.Oval(x, y, .85f, .75f, Seam);
        s.Oval(x, y, .68f, .58f, trim);
        s.Oval(x + .15f, y + .2f, .22f, .2f, White);
    }

    /// <summary>
    /// A sliver with one bowed side and one straight side. The outward control point lies (width,
    /// width) off the chord's middle, so the curve bows by half of that: a width of 4 gives 2
    /// across and 2 down. A negative width bows it the other way.
    /// </summary>
    void Crease(float x, float y, float dx, float dy, float width) =>
        s.Fill($"M{x} {y} q{dx / 2 + width} {dy / 2 + width} {dx} {dy} q{-dx / 2} {-dy / 2} {-dx} {-dy}Z", Fold);

    void PaintTorso()
    {
        s.Flood(light);
        s.Mirrored(() =>
        {
            if (wear.Lapels) s.Fill("M-.1 116 L6 126 V102 H-.1Z", Mix(accent, dark, .2f));
            foreach (float x in new[] { .9f, 2.2f, 3.2f }) s.Stroke($"M{x} 131 V119", .13f, Seam with { Alpha = .3f });
            // The front edge of each outline is traced again by the Piping call below, so change
            // both together. The outlines start at x = -.1 so that the mirrored halves overlap at
            // the centre.
            string jacket = wear.Lapels ? "M6.5 133 Q3 120 -.1 107 V102 H35 V133Z"
                : wear.Armour ? "M-.1 124 L6 128 L8 133 H35 V102 H-.1Z"
                : "M-.1 119 L5 126 L9 133 H35 V102 H-.1Z";
            s.Fill(jacket, main);
            s.Clipped(jacket, () =>
            {
                s.Gradient(118, 102, Ink.Of(0x201040, 0), Ink.Of(0x201040, .22f));
                s.Fill("M11 119 Q9 110 10 102 H24 Q24 110 23 119 Q17 114 11 119Z", new(dark, .55f));
                s.Stroke("M11 119 Q9 110 10 102 M23 119 Q24 110 24 102", .25f, trim);
                Crease(3, 112.5f, 7, 1.5f, -1.2f);
                Crease(4, 106, 6, 3, -.8f);
            });
            Piping(wear.Lapels ? "M6.5 133 Q3 120 0 107" : wear.Armour ? "M0 124 L6 128 L8 133 M0 124 V104" : "M0 104 V119 L5 126 L9 133");
            // Rows stop above 107. With lapels they fall at 113.5, 110.9 and 108.3; armour gets
            // four rows from 120. Mirrored turns each button into a pair.
            for (float y = wear.Armour ? 120 : wear.Lapels ? 113.5f : 117; y > 107; y -= wear.Lapels ? 2.6f : 3.9f)
            {
                if (wear.Armour) Piping($"M0 {y} H3.4", .25f);
                Button(wear.Lapels ? 4.6f : wear.Armour ? 3.6f : 1.8f, y);
            }
        });
        // These sit on the centre line, outside Mirrored, which would paint them twice.
        if (wear.Lapels) foreach (float y in new[] { 114.5f, 111.5f }) Button(0, y);
        // Painted last to cover the jacket's lower end: it fills heights 79 to 104, while the
        // jacket reaches down to 102.
        s.Rect(-35, 79, 70, 25, Trouser);
        s.Rect(-35, 96, 70, 6, Fold);
    }

    /// <summary>
    /// Shared by the torso's lower part and the trouser legs, so that their colours match where
    /// they meet.
    /// </summary>
    V3 Trouser => wear.Mantle == global::Lumivane.Content.Cast.Mantle.Scarf ? light * .96f : dark * 1.25f;

    void Hemmed(Cell cell, float width, float height, V3 cloth, V3 border, int folds) => s.In(cell, 0, 0, width, height, () =>
    {
        // The border is 15% of the height, capped at 6.5. A cape of 55 reaches the cap, while a
        // mantle of 27 gets 4.05.
        float band = Min(6.5f, height * .15f), top = height - band;
        s.Gradient(0, height, cloth * .92f, cloth, Mix(cloth * 1.15f, accent, .16f));
        s.Rect(0, top, width, band, border);
        // Sixteen motifs, whatever the width: at 120 the step is 7.5 and the last stands at 117.5.
        // They scale with the band, so a short garment gets smaller embroidery.
        for (float x = 5; x < width; x += width / 16)
        {
            s.At(x, top - 1.2f, band / 6, 0, () => s.Mirrored(() =>
            {
                s.Stroke("M0 0 C.5 -3.5 4 -4 3.8 -1.8 C3.6 -.6 2.2 -.9 2.4 -1.8", .42f, trim);
                s.Fill("M0 -7 L1 -4.4 L0 -2.4Z", trim);
            }));
            s.Sparkle(x, top + band * .45f, band * .3f, trim);
        }
        for (int i = 0; i < folds; i++) Crease((i + .5f) * width / folds, height * random.Range(.05f, .3f), random.Range(-1, 1), height * .8f, 4);
        Piping($"M0 {top} H{width}", .5f);
        Piping($"M.9 0 V{height - .8f} H{width - .9f} V0", 1.1f);
        s.Stroke($"M0 0 V{height} H{width} V0", .7f, Seam);
    });

    void PaintSkirt(float height) => s.In(Skirt, 0, 0, 132, height, () =>
    {
        V3 cloth = wear.DarkSkirt ? Mix(dark, accent, .25f) * 1.2f : light;
        s.Gradient(0, height, cloth, cloth, Mix(cloth, accent, .2f));
        // One pass lays both directions of the check, with a broad accent line at every second
        // step. The steps are whole numbers, so the test k % 12 == 0 is exact in floating point.
        if (wear.DarkSkirt)
            for (float k = 0; k < 132; k += 6) s.Stroke($"M{k} 0 V{height} M0 {k} H132", k % 12 == 0 ? 2.2f : .3f, new(k % 12 == 0 ? accent : light, .25f));
        s.Rect(0, height - 10, 132, 3, accent);
        s.Rect(0, height - 11.6f, 132, .7f, accent);
        s.Rect(0, height - 4.4f, 132, 5, Mix(light, White, .6f));
        for (float x = 0; x < 132; x += 3)
        {
            s.Stroke($"M{x} {height - 5} q1.5 2 3 0", .3f, main);
            s.Stroke($"M{x} {height - 4.6f} V{height}", .22f, Seam with { Alpha = .3f });
        }
        // Eleven folds 12 apart fill the width of 132 evenly; a new width needs a new count.
        for (int i = 0; i < 11; i++)
        {
            Crease(i * 12 + 6, height * random.Range(.05f, .3f), 0, height * .85f, 3);
            s.Stroke($"M{i * 12 + 6} {height * random.Range(.3f, .6f)} V{height - 5}", .2f, Seam with { Alpha = .35f });
        }
        s.Stroke($"M0 {height} H132", 1, Seam);
    });

    void PaintLimbs()
    {
        s.In(Sleeve, 0, 0, 24, 44, () =>
        {
            s.Flood(wear.ShirtSleeves ? light : wear.Armour ? light : main);
            for (int i = 0; i < 7; i++) Crease(i * 3.6f - 2, 25 + i % 3 * 2, 6, i % 2 * 4 - 2, .9f);
            // Gathers run upward from the band at 17.5 to 20.1, which is painted later and hides
            // their roots. Under a capelet that band is left out, so they start from the sleeve's
            // end at 44.
            if (wear.Sleeve == global::Lumivane.Content.Cast.Sleeve.Puffed)
                for (int i = 0; i < 8; i++) Crease(i * 3, wear.Mantle == global::Lumivane.Content.Cast.Mantle.Capelet ? 44 : 19, .4f, -9 - i % 2 * 3, 1);
            if (wear.Sleeve == global::Lumivane.Content.Cast.Sleeve.Bell)
            {
                s.Rect(0, 38, 24, 6, main);
                Piping("M0 38 H24 M0 43.4 H24");
                for (int i = 0; i < 8; i++) s.Sparkle(1.5f + i * 3, 40.7f, 1.4f, trim);
            }
            else if (wear.Mantle != global::Lumivane.Content.Cast.Mantle.Capelet)
            {
                s.Rect(0, 17.5f, 24, 2.6f, wear.Lapels ? dark : main);
                Piping("M0 17.5 H24 M0 20.1 H24", .3f);
            }
        });
        s.In(Boot, -12, 0, 12, 34, () =>
        {
            s.Gradient(0, 34, leather * .85f, leather * 1.15f, leather);
            s.Rect(-1.5f, 0, 3, 34, leather * .6f);
            // Each cross is 3 high, the same as the step, so the laces join into one zigzag.
            for (float y = 7; y < 31; y += 3) s.Stroke($"M-1.6 {y} l3.2 3 M1.6 {y} l-3.2 3", .35f, Mix(light, trim, .5f));
            s.Fill("M3.6 7 Q5.6 13 4 24 Q3.6 13 3.6 7Z", new(White, .22f));
            s.Rect(-12, 27, 24, 1.8f, leather * .55f);
        });
        s.In(Trousers, 0, 0, 36, 50, () =>
        {
            s.Flood(Trouser);
            s.Stroke("M9 0 V50 M27 0 V50", .7f, trim);
            for (int i = 0; i < 12; i++) Crease(i * 3, 38 + i % 3 * 3, 7, i % 2 * 6 - 3, 1.3f);
            for (int i = 0; i < 4; i++) Crease(11 + i * 4, 10 + i % 2 * 4, 2, 16, 1.3f);
        });
    }

    void PaintTrimmings()
    {
        // The detail comes after the ground and before the piping, so the edging stays unbroken on
        // top of it.
        void Edged(Cell cell, float width, float height, V3 cloth, Action? detail = null) => s.In(cell, 0, 0, width, height, () =>
        {
            s.Flood(cloth);
            detail?.Invoke();
            Piping($"M0 .6 H{width} M0 {height - .6f} H{width}", .5f);
        });
        s.In(Collar, 0, 0, 24, 5, () => { s.Flood(wear.Lapels ? main : light); Piping("M.4 5 V.7 H23.6 V5", .4f); });
        // Spacing times count equals the width, here 4 × 5.5 = 22 and on the belt 14 × 4 = 56,
        // which keeps the gaps even across the cell's ends.
        Edged(Cuff, 22, 9, wear.ShirtSleeves ? main : dark, () => { for (int i = 0; i < 4; i++) Button(2.7f + i * 5.5f, 4); });
        Edged(BootCuff, 30, 7, wear.Armour ? light : Mix(leather, light, .3f));
        Edged(Belt, 56, 5, leather, () => { for (int i = 0; i < 14; i++) s.Oval(2 + i * 4, 2.5f, .35f, .4f, trim); });
        s.In(CollarFlap, 0, 0, 30, 4, () => { s.Flood(Mix(light, White, .4f)); s.Stroke("M.6 0 V3.2 H29.4 V0", .22f, accent); s.Stroke("M0 0 V4 H30 V0", .22f, Seam); });
        s.In(Lapel, 0, 0, 5, 24, () => { s.Flood(dark * 1.1f); Piping("M4.5 0 V24", .7f); s.Stroke("M0 0 V24", .5f, Seam); });
        s.In(Scarf, 0, 0, 8, 40, () => { s.Flood(accent); s.Rect(0, 32, 8, 1.6f, light); s.Rect(0, 35, 8, 1.6f, main); });
        s.In(Frill, 0, 0, 8, 5, () =>
        {
            s.Gradient(0, 4, light * V(.8f, .78f, .88f), light, White);
            s.Stroke("M0 0 V5 H8 V0 M2 2 V5 M6 2 V5", .25f, Seam with { Alpha = .45f });
        });
        // The badge is scaled by .46, so its tips reach 5.3 and stay just inside the light line at
        // 5.6.
        s.In(Panel, -8, 0, 8, 50, () =>
        {
            s.Gradient(0, 50, accent * .85f, accent, Mix(accent, light, .25f));
            Badge(s, 0, 36, 4.6f, light);
            Piping("M-7.3 0 V49 H7.3 V0", .8f);
            s.Stroke("M-5.6 0 V46 H5.6 V0", .25f, light);
        });
    }
}
