/*
 * Paints the stretchable surfaces of the interface: panels, popup parts, cells, wells, plates,
 * bars and rules. All builds its whole list at once, so each call paints every sprite again. Most
 * entries pass a slice border and a paint callback to SpritePainter, and the callback layers from
 * back to front: shadow, rim, face, ornaments. Rim, Corners, Cell and Bar hold the layers that
 * several surfaces share. Corner and end ornaments must stay inside the slice border, or they
 * stretch with the middle.
 */
using SkiaSharp;
using Theme;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Palette;
using N = Theme.SpriteNames;

namespace Lumivane.Content.Sprites;

/// <summary>Panels, wells, rows, plates and bars: the surfaces that everything stands on.</summary>
static class Surfaces
{
    public static IEnumerable<SpriteArt> All() =>
    [
        SpritePainter.Sliced(N.PaperPanel, 96, 96, 32, (c, r) =>
        {
            // Rim fills its whole outline, so the paper has to follow it. The face starts at inset
            // 4, just inside the brass, which ends at 3.6.
            Rim(c, r, i => Chamfer(r, 14, i), 3);
            c.Fill(Chamfer(r, 14, 4), Paint.Down(0, r.Bottom, Paper, Paper, Paper, PaperShade));
            c.Stroke(Chamfer(r, 14, 9), PaperLine, 1);
            // The ornament reaches 26 units from the corner, within the border of 32, and so keeps
            // its shape at any panel size.
            Corners(c, r, () => c.Fill("M9 26V17.5L17.5 9H26Q15 15 9 26Z", Brass));
        }),
        SpritePainter.Sliced(N.NightPanel, 96, 96, 32, (c, r) =>
        {
            c.Fill(Chamfer(r, 14), Paint.Down(0, r.Bottom, Night.Fade(.95f), Abyss.Fade(.92f)));
            c.Stroke(Chamfer(r, 14, 1), Brass.Fade(.55f), 1.2f);
            Corners(c, r, () =>
            {
                c.Stroke("M1 28V14.5L14.5 1H28", BrassLight, 2.2f);
                c.Fill(Diamond(13, 13, 2.6f, 2.6f), Brass);
            });
        }),
        SpritePainter.Paint(N.Popup, 160, 240, new(64, 48, 64, 76), (c, r) =>
        {
            // The popup's own shadow lies lower than the one in Rim, and must come first because
            // the rim is painted over it.
            c.Fill(Chamfer(r, 20).Moved(0, 5), PopupShadow, 6);
            Rim(c, r, i => Chamfer(r, 20, i), 4);
            // Inset 5.5 clears the rim, whose brass ends at 4.6, so the square fills below can run
            // to the full width without touching it.
            using (c.Clip(Chamfer(r, 20, 5.5f)))
            {
                c.Fill(r, Paper);
                // The header, its gold line and this fading shade end at 72, inside the top border
                // of 76, so a taller popup stretches only plain paper.
                c.Fill(Box(0, 62, r.Width, 10), Paint.Down(62, 72, PaperLine.Fade(.8f), PaperLine.Fade(0)));
                c.Fill(Box(0, 0, r.Width, 60), Paint.Down(0, 60, NightGlaze, Night));
                c.Fill(Box(0, 59, r.Width, 3), Enamel.Gold.Over(Box(0, 59, 1, 3)));
            }
            // Draws the header's ornaments twice, the second time mirrored from the right edge:
            // the spark at 34 also appears at 126 of 160.
            foreach (bool right in new[] { false, true })
                using (c.At(right ? r.Right : 0, 0, mirror: right))
                {
                    c.Stroke("M12 50V23L23 12H58", Brass.Fade(.7f), 1.2f);
                    c.Fill(Spark(34, 35, 10), Brass);
                    c.Fill(Diamond(52, 35, 3, 3), Brass.Fade(.7f));
                }
        }),
        // The shaded shelf behind a popup's buttons; it shares the frame's lower edge.
        SpritePainter.Paint(N.PopupShelf, 80, 110, new(28, 0, 28, 0), (c, r) =>
        {
            // The box starts 40 units above the sprite, so the clip removes its upper cut corners
            // and leaves a straight top. The lower corners use the popup's own cut of 20 and inset
            // of 5.5, and therefore fit its paper.
            using (c.Clip(r))
                c.Fill(Chamfer(Box(0, -40, 80, 150), 20, 5.5f), PaperShade);
        }),
        SpritePainter.Whole(N.PopupCrest, 220, 80, (c, r) =>
        {
            // The zero point lies at 56, which puts the medallion, drawn at -16, on the sprite's
            // middle line at 40.
            using var _ = c.At(r.MidX, 56);
            c.Glow(0, -16, 70, Cost, .7f);
            c.Gild(Svg("M104 -16L78 -27L83 -18H-64L-74 -28H-104L-93 -16L-104 -4H-74L-64 -14H83L78 -5Z"), 3);
            c.Gild(Circle(0, -16, 30), 3);
            c.Fill(Circle(0, -16, 26), Paint.Radial(0, -12, 28, Cost, Color.FromHex(0x7C4A6C), Night));
            Icons.Lantern.Draw(c, 0, -16, 44);
        }),
        Cell(N.Cell, Paper, Color.FromHex(0xFBF4E4)),
        Cell(N.CellLit, Color.FromHex(0xFFFDF2), Color.FromHex(0xFFEDC2)),
        // A choice row of the card screens: lit blue when chosen, shaded paper when not.
        Cell(N.ChoiceRowOn, Color.FromHex(0xF2FBFE), Color.FromHex(0xCDEFF9)),
        Cell(N.ChoiceRowOff, PaperShade, Color.FromHex(0xEADFC6)),
        SpritePainter.Sliced(N.PaperWell, 40, 40, 12, (c, r) =>
        {
            c.Fill(Chamfer(r, 7), PaperWell);
            c.Stroke(Chamfer(r, 7, .5f), PaperLine, 1);
        }),
        SpritePainter.Sideways(N.NightWell, 60, 26, 16, (c, r) =>
        {
            c.Fill(Blade(r, 9, 9), Paint.Down(0, r.Bottom, Color.FromHex(0x040B1A), Color.FromHex(0x0B1B34)));
            c.Stroke(Blade(r, 9, 9), Paint.Down(0, r.Bottom, Brass.Fade(.25f), Brass.Fade(.7f)), 1);
        }),
        SpritePainter.Sideways(N.PaperTrack, 60, 26, 16, (c, r) =>
        {
            c.Fill(Blade(r, 9, 9), Paint.Down(0, r.Bottom, Color.FromHex(0xC4B088), Color.FromHex(0xE4D5B4)));
            c.Stroke(Blade(r, 9, 9), BrassDark.Fade(.8f), 1.2f);
        }),
        SpritePainter.Sliced(N.Focus, 80, 80, 22, (c, r) =>
        {
            // The stroke is centred on the outline, so 4 of its 8 units fall outside the nominal
            // rectangle, in the bleed. The narrow bright line then goes on top.
            c.Stroke(Chamfer(r, 14), Cost, 8, 5);
            c.Stroke(Chamfer(r, 14), Enamel.Flame.Light, 3);
        }),
        SpritePainter.Sideways(N.TitlePlate, 160, 44, 56, (c, r) =>
        {
            Rim(c, r, i => Blade(r, 0, 20, i), 2);
            c.Fill(Blade(r, 0, 20, 3), Paint.Down(0, 44, NightGlaze, Night));
            // The spark and the diamond lie between 118 and 144, inside the right border that
            // begins at 104, so a longer title doesn't stretch them.
            c.Fill(Spark(136, 22, 8), BrassLight);
            c.Fill(Diamond(121, 22, 3, 3), Brass);
        }),
        SpritePainter.Sideways(N.NamePlate, 120, 42, 34, (c, r) =>
        {
            Rim(c, r, i => Blade(r, 16, 16, i), 2);
            c.Fill(Blade(r, 16, 16, 3), Paint.Down(0, 42, NightGlaze, Night));
            c.Fill(Diamond(16, 21, 3, 4), BrassLight);
            c.Fill(Diamond(104, 21, 3, 4), BrassLight);
        }),
        // A strip that fades out at both ends, for a line of text over a picture.
        SpritePainter.Sideways(N.Veil, 260, 40, 120, (c, r) =>
        {
            // With borders of 120 in a width of 260, only the middle 20 units stretch, and the
            // faded ends keep their width under a long text.
            c.Fill(r, Faded(Abyss, .78f));
            c.Fill(Box(0, 0, 260, 1), Faded(Brass, .9f));
            c.Fill(Box(0, 39, 260, 1), Faded(Brass, .9f));
            static SKShader Faded(Color k, float a) => Paint.Across(0, 260, k.Fade(0), k.Fade(a), k.Fade(a), k.Fade(0));
        }),
        SpritePainter.Sideways(N.HeaderBar, 64, 78, 16, (c, r) => Bar(c, r, r.Bottom - 3)),
        SpritePainter.Sideways(N.FooterBar, 64, 110, 16, (c, r) => Bar(c, r, 0)),
        SpritePainter.Sideways(N.ActionBar, 64, 140, 16, (c, r) =>
        {
            // This shade lies above the nominal rectangle, in the bleed, and darkens what is
            // behind the bar's upper edge without adding to its height.
            c.Fill(Box(0, -14, 64, 14), Paint.Down(-14, 0, Abyss.Fade(0), Abyss.Fade(.5f)));
            c.Fill(r, Paint.Down(0, r.Bottom, Night.Fade(.86f), Abyss.Fade(.7f)));
            c.Fill(Box(0, 0, 64, 2), Brass);
        }),
        SpritePainter.Sideways(N.Divider, 200, 20, 60, (c, r) =>
        {
            c.Fill(Around(r.MidX, r.MidY, r.Width, 1.4f), Paint.Across(0, r.Width, Brass.Fade(0), Brass.Sk(), Brass.Sk(), Brass.Fade(0)));
            c.Fill(Spark(r.MidX, r.MidY, 10), Brass);
            c.Fill(Diamond(r.MidX - 18, r.MidY, 4, 3), Brass);
            c.Fill(Diamond(r.MidX + 18, r.MidY, 4, 3), Brass);
        }),
        // A notice's band between two brass hairlines that fade at its ends; drawn thin, it is a double rule between the parts of a window.
        SpritePainter.Paint(N.NoticeBand, 120, 24, new(0, 5, 0, 5), (c, r) =>
        {
            // The side borders are zero, so the fades widen with the band. The 5 units kept at top
            // and bottom hold the hairlines, which therefore don't thicken.
            c.Fill(Box(0, 2, r.Width, r.Height - 4), Paint.Across(0, r.Width, Warning.Fade(0), Warning.Fade(.08f), Warning.Fade(.08f), Warning.Fade(0)));
            foreach (float y in new[] { 1.5f, r.Bottom - 1.5f })
                c.Fill(Around(r.MidX, y, r.Width, 1.2f), Paint.Across(0, r.Width, Brass.Fade(0), Brass.Sk(), Brass.Sk(), Brass.Fade(0)));
        }),
        // A heading's rule, which ends in a vane's arrowhead on the right.
        SpritePainter.Paint(N.Rule, 60, 12, new(2, 0, 16, 0), (c, r) =>
        {
            // The line runs 2 units past the arrowhead's notch, which lies at 10 from the right,
            // so no gap shows between them. The head is 14 long and fits the right border of 16.
            c.Stroke(Invariant($"M0 {r.MidY}H{r.Right - 8}"), Brass.Fade(.7f), 1.2f);
            c.Fill(Invariant($"M{r.Right} {r.MidY}l-14 -5l4 5l-4 5z"), Brass);
        }),
    ];

    /// <summary>The edge shared by all raised things: shadow, ink line, brass, ink line.</summary>
    public static void Rim(SKCanvas c, SKRect r, Func<float, SKPath> outline, float width, SKShader? metal = null)
    {
        // The outline callback takes an inset, where a negative one grows the shape. Each fill
        // covers the inside of the last, leaving rings: at width 3, ink from -.6 to 1 and brass
        // from 1 to 3.6. The last fill covers the whole interior, so callers paint their face
        // afterwards, at an inset of at least width + .6.
        c.Fill(outline(0).Moved(0, 3), Shadow, 3);
        c.Fill(outline(-.6f), Ink);
        c.Fill(outline(1), metal ?? Enamel.Gold.Polished(r));
        c.Fill(outline(width + .6f), Ink.Mix(BrassDark, .3f));
    }

    /// <summary>Repeats a top-left ornament in all four corners.</summary>
    public static void Corners(SKCanvas c, SKRect r, Action paint)
    {
        for (int i = 0; i < 4; i++)
            using (c.At(i % 2 == 0 ? r.Left : r.Right, i < 2 ? r.Top : r.Bottom))
            {
                // Flipping the axes makes the ornament's coordinates count inwards from each
                // corner: on a 96 unit panel the point 9, 26 lands at 87, 70 in the last round.
                // The flip belongs inside the using block, since each round sets its own.
                c.Scale(i % 2 == 0 ? 1 : -1, i < 2 ? 1 : -1);
                paint();
            }
    }

    static SpriteArt Cell(string name, Color top, Color bottom) => SpritePainter.Sliced(name, 80, 80, 22, (c, r) =>
    {
        Rim(c, r, i => Chamfer(r, 12, i), 2.4f);
        // Naming the top colour twice holds it through the upper part, so the shading gathers
        // towards the foot.
        c.Fill(Chamfer(r, 12, 3), Paint.Down(0, 80, top, top, bottom));
        c.Stroke(Chamfer(r, 12, 7), PaperLine.Fade(.7f), 1);
    });

    /// <summary>
    /// The edge is the top of the gold line: r.Bottom - 3 for a header, whose line is at its foot,
    /// and 0 for a footer.
    /// </summary>
    static void Bar(SKCanvas c, SKRect r, float edge)
    {
        // The shadow overruns the 64 unit bar by 40 on each side, beyond the bleed of 20, so its
        // ends never show. The bar's fill then hides all but the 3 units past its edge.
        c.Fill(Chamfer(Box(-40, edge - 3, 144, 9), 0), Abyss.Fade(.6f), 4);
        c.Fill(r, Paint.Down(0, r.Bottom, Color.FromHex(0x1B3C62), Night, Color.FromHex(0x0A1830)));
        // The ink is 5 high and the gold over it 3, which leaves one unit of ink above and below
        // the line.
        c.Fill(Box(0, edge - 1, r.Width, 5), Ink);
        c.Fill(Box(0, edge, r.Width, 3), Enamel.Gold.Over(Box(0, edge, 1, 3)));
    }
}
