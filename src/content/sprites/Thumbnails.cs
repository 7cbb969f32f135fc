using SkiaSharp;
using Theme;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Palette;
using N = Theme.SpriteNames;

namespace Lumivane.Content.Sprites;

/// <summary>The frames and plates of thumbnails, built at 130 units and scaled as a whole. Their middles stay clear for the picture.</summary>
static class Thumbnails
{
    public const float Side = 130;
    static readonly SKRect Outer = Around(65, 65, 124, 124);
    static readonly SKRect Picture = Around(65, 65, 105, 105);

    static readonly Color FaceShadow = Color.FromHex(0x1C1838), FaceGlow = Color.FromHex(0xFFE0B0);

    /// <summary>How far the card frames' rims reach in from their edges, with their antialiasing.</summary>
    public const float CardFrameBorder = 20;

    public static IEnumerable<SpriteArt> All()
    {
        for (int rarity = 1; rarity <= 4; rarity++)
            yield return CardFrame(rarity);
        foreach (var rarity in Enum.GetValues<GameEnum.AbilityRarity>())
            yield return AbilityFrame(rarity);

        yield return SpritePainter.Whole(N.ItemPlate, Side, Side, (c, r) =>
        {
            Surfaces.Rim(c, r, i => Chamfer(Outer, 16, i), 5);
            c.Fill(Chamfer(Outer, 16, 6.5f), Paint.Radial(65, 55, 84, Color.FromHex(0x4C86B4), Navy, Night));
        });
        yield return SpritePainter.Whole(N.SkillPlate, Side, Side, (c, r) =>
        {
            using (c.Clip(Ring(i => Chamfer(Outer, 30, i), 7)))
                Surfaces.Rim(c, r, i => Chamfer(Outer, 30, i), 5);
            c.Stroke(Chamfer(Outer, 30, 7), Palette.White.Fade(.4f), 2.5f);
        });
        yield return SpritePainter.Whole(N.EmptySlot, Side, Side, (c, r) =>
        {
            c.Fill(Chamfer(Outer, 16), PaperShade);
            c.Stroke(Chamfer(Outer, 16), PaperLine, 1.6f);
            c.Fill(Spark(65, 65, 20), PaperLine);
        });
        // The ground that a screen lays under a keeper's face: dusk enamel lit by a lantern's glow a little above the middle, where
        // her head stands, reaching to the edges as her picture does.
        yield return SpritePainter.Whole(N.FaceGround, Side, Side, (c, r) =>
        {
            c.Fill(r, Dusk.Mix(FaceShadow, .45f));
            c.Fill(r, Paint.Radial(Side / 2, Side * .45f, Side * .8f,
                [.. new[] { 1, .56f, .25f, .07f, 0 }.Select(k => FaceGlow.Fade(.55f * k))]));
        }, bleed: 0);
        // Darkens the foot of a picture, so that the level over it reads.
        yield return SpritePainter.Whole(N.PictureShade, 106, 31, (c, r) => c.Fill(r, Paint.Down(0, 28, Abyss.Fade(0), Abyss.Fade(.8f))), bleed: 0);
        yield return SpritePainter.Sideways(N.StarRow, 36, 17, 9, (c, r) => c.Fill(Blade(r, 8, 8), Ink));

        for (int phase = 1; phase <= 4; phase++)
            yield return LimitBreak(phase);
    }

    /// <summary>
    /// The metal ring of a card of this rarity: bronze, silver, gold, and the prism with a crown. Its border reaches past the
    /// picture's chamfered outline, so that the clear middle need not be drawn.
    /// </summary>
    static SpriteArt CardFrame(int rarity) => SpritePainter.Sliced(N.CardFrame(rarity), Side, Side, CardFrameBorder, (c, r) =>
    {
        SKShader metal = rarity == 4
            ? Paint.Linear(3, 3, 127, 127, [.. Prism.Concat(Prism).Select(hue => hue.Mix(Palette.White, .1f))])
            : Metal(Enamel.Rarities[rarity - 1]);
        using (c.Clip(Ring(i => Chamfer(Outer, 14, i), 7)))
            Surfaces.Rim(c, r, i => Chamfer(Outer, 14, i), 7, metal);
        c.Stroke(Chamfer(Outer, 14, 2), Palette.White.Fade(.5f), 1);
        c.Stroke(Chamfer(Outer, 14, 5), Ink.Fade(.22f), 1);
        c.Stroke(Chamfer(Picture, 8), Ink, 1.5f);
        if (rarity < 3)
            return;
        if (rarity == 4)
            c.Stroke(Chamfer(Outer, 14, -1), metal, 3, 3);
        c.Gild(Svg(rarity == 4 ? "M41 9L49 1L57 3L65 -6L73 3L81 1L89 9L65 14Z" : "M51 7L65 -1L79 7L65 13Z"), 2.4f);
        if (rarity == 4)
            c.Fill(Diamond(65, 5, 4, 5.5f), Warning);
    });

    /// <summary>Ability frames: the two lower rarities bronze, then silver, then gold, prism for the highest.</summary>
    static SpriteArt AbilityFrame(GameEnum.AbilityRarity rarity) => SpritePainter.Whole(N.AbilityFrame(rarity), Side, Side, (c, r) =>
    {
        int grade = (int)rarity;
        SKShader metal = grade == 5
            ? Paint.Linear(3, 3, 127, 127, [.. Prism.Concat(Prism).Select(hue => hue.Mix(Palette.White, .1f))])
            : Metal(Enamel.Rarities[grade / 2]);
        var outer = Around(65, 65, 128, 128);
        using (c.Clip(Ring(i => Chamfer(outer, 28, i), 6)))
            Surfaces.Rim(c, r, i => Chamfer(outer, 28, i), 6, metal);
        c.Stroke(Chamfer(outer, 28, 2), Palette.White.Fade(grade % 2 == 1 ? .8f : .45f), grade % 2 == 1 ? 1.6f : 1);
        if (grade >= 4)
            c.Gild(Svg("M55 5L65 -2L75 5L65 11Z"), 2.2f);
    });

    static SpriteArt LimitBreak(int phase) => SpritePainter.Whole(N.LimitBreak(phase), 20, 17 * phase + 3, (c, r) =>
    {
        for (int i = 0; i < phase; i++)
            Icons.LimitBreak.Draw(c, 10, r.Bottom - 10 - i * 17, 20);
    }, bleed: 4);

    static SKShader Metal(Enamel enamel) => Paint.Linear(25, 3, 105, 127, enamel.Light, enamel.Mid, enamel.Dark, enamel.Light, enamel.Mid, enamel.Dark);

    /// <summary>What lies between an outline and its inset by <paramref name="width"/>.</summary>
    static SKPath Ring(Func<float, SKPath> outline, float width) => outline(-30).Minus(outline(width));
}
