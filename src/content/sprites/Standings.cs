/*
 * Paints the ranking crowns and the clear-grade seals from two colour tables. All walks the tables
 * and paints each sprite only when the caller asks for the next one. Both kinds are drawn around a
 * zero point in the middle of the sprite, so their coordinates run to either side of it. Seal
 * turns a grade into one to three copies of a letter on an enamelled disc.
 */
using GameEnum;
using SkiaSharp;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Palette;

namespace Lumivane.Content.Sprites;

/// <summary>The crowns of the first three places of a ranking, and the seal of each clear grade from SSS down to C.</summary>
static class Standings
{
    /// <summary>
    /// Light tops the gradient and colours the three balls, Body is its middle, and Dark is its
    /// foot, the outline and the band.
    /// </summary>
    static readonly (string Name, Color Light, Color Body, Color Dark)[] Crowns =
    [
        ("icon_crown_gold", GildTop, Brass, BrassDark),
        ("icon_crown_silver", Color.White, Color.FromHex(0xC9D3DC), Color.FromHex(0x6F7F8E)),
        ("icon_crown_bronz", Color.FromHex(0xF6D1B0), Color.FromHex(0xC8824E), Color.FromHex(0x7A4422)),
    ];

    // A seal's enamel by grade: gold for the three S grades, then blue, green and bronze.
    static readonly Dictionary<QuestStageGrade, (Color Light, Color Dark)> Seals = new()
    {
        [QuestStageGrade.SSS] = (GildTop, Color.FromHex(0xC98A2C)),
        [QuestStageGrade.SS] = (BrassLight, BrassDark),
        [QuestStageGrade.S] = (Color.FromHex(0xFFE9B8), Color.FromHex(0xB07A36)),
        [QuestStageGrade.A] = (Color.FromHex(0xBFE6FF), Color.FromHex(0x2E6FB0)),
        [QuestStageGrade.B] = (Color.FromHex(0xD2F2C4), Color.FromHex(0x3F8A45)),
        [QuestStageGrade.C] = (Color.FromHex(0xF1D5BE), Color.FromHex(0x8A5634)),
    };

    /// <summary>
    /// The letters are open centre lines to be stroked, not filled. They stand around 0, 0 and
    /// reach from about -14 to 14, the span of the gradient that colours them in Seal.
    /// </summary>
    const string LetterS = "M8 -11C4 -16 -8 -15 -8 -7C-8 1 8 -1 8 7C8 15 -4 16 -9 11";
    const string LetterA = "M-9 14L0 -14L9 14M-5.5 4H5.5";
    const string LetterB = "M-7 -14V14H2C11 14 11 0 2 0H-7M-7 -14H1C9 -14 9 0 1 0";
    const string LetterC = "M8 -10C4 -16 -8 -15 -8 0C-8 15 4 16 8 10";

    public static IEnumerable<SpriteArt> All()
    {
        foreach (var (name, light, body, dark) in Crowns)
        {
            yield return SpritePainter.Whole(name, 44, 34, (c, r) =>
            {
                using var _ = c.At(r.MidX, r.MidY);
                var crown = Svg("M-19 12L-21 -9L-10 0L0 -14L10 0L21 -9L19 12Z");
                c.Fill(crown.Moved(0, 2), Abyss.Fade(.4f), 3);
                c.Fill(crown, Paint.Down(-14, 12, light, body, dark));
                c.Stroke(crown, dark.Sk(), 1.5f);
                // The balls come after the outline so that they cover its three tips. The outer
                // two reach 23.5 from the middle, past the nominal 22, into the bleed.
                c.Fill(Circle(0, -14, 3), light);
                c.Fill(Circle(-21, -9, 2.5f), light);
                c.Fill(Circle(21, -9, 2.5f), light);
                c.Fill(SKRect.Create(-18, 6, 36, 4), dark.Fade(.6f));
            });
        }
        foreach (var (grade, (light, dark)) in Seals)
            yield return SpritePainter.Whole(grade.GetSpriteName(), 80, 80, (c, r) => Seal(c, r, grade, light, dark));
    }

    static void Seal(SKCanvas c, SKRect r, QuestStageGrade grade, Color light, Color dark)
    {
        using var _ = c.At(r.MidX, r.MidY);
        c.Fill(Circle(0, 3, 36), Abyss.Fade(.45f), 4);
        // Sixteen shallow points make a scalloped rim; the disc of radius 29 painted over it
        // leaves a ring 4 to 9 units wide.
        c.Fill(Star(0, 0, 38, 33, 16), Paint.Radial(0, -10, 44, light, dark));
        c.Fill(Circle(0, 0, 29), Paint.Down(-29, 29, Night, Abyss));
        c.Stroke(Circle(0, 0, 29), light.Sk(), 2);
        // C is reached through the default arm, so a grade added to Seals without an arm here is
        // lettered C.
        var (letter, count) = grade switch
        {
            QuestStageGrade.SSS => (LetterS, 3),
            QuestStageGrade.SS => (LetterS, 2),
            QuestStageGrade.S => (LetterS, 1),
            QuestStageGrade.A => (LetterA, 1),
            QuestStageGrade.B => (LetterB, 1),
            _ => (LetterC, 1),
        };
        // More letters are drawn smaller so that the row stays inside the disc.
        float scale = count == 1 ? 1.2f : count == 2 ? .9f : .7f;
        float pitch = 17 * scale;
        for (int i = 0; i < count; i++)
        {
            // Centres the row: three letters at scale .7 have a pitch of 11.9 and stand at -11.9,
            // 0 and 11.9, while two at .9 stand at -7.65 and 7.65.
            using var at = c.At((i - (count - 1) / 2f) * pitch, 0, scale);
            // The wide dark stroke goes first and shows 1.5 units, before scaling, on either side
            // of the light one.
            c.Stroke(Svg(letter), dark.Sk(), 7);
            c.Stroke(Svg(letter), Paint.Down(-14, 14, Color.White, light), 4);
        }
    }
}
