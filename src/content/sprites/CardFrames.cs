using SkiaSharp;
using Theme;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Palette;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Content.Sprites;

/// <summary>
/// The two pieces of the frame round a card's full picture: the upper one holds the top rail, the lower one the name band.
/// Each is sliced, so that it stretches to the picture's width and to half its height with only its side rails growing.
/// </summary>
static class CardFrames
{
    const float Width = 200, Side = 80, Rail = 14;
    const float TopHeight = 160, TopBand = 90;
    const float BottomHeight = 220, BottomBand = 150;

    /// <summary>Enough for the rails' shadow; the pieces are large, so no more.</summary>
    const int Bleed = 8;

    /// <summary>The lower rarities take their attribute's enamel inside the metal.</summary>
    static readonly Attribute[] Attributes = [Attribute.RED, Attribute.BLUE, Attribute.GREEN, Attribute.BLACK, Attribute.WHITE, Attribute.ULTIMA];

    public static IEnumerable<SpriteArt> All()
    {
        foreach (int rarity in new[] { 1, 2 })
        {
            foreach (var attribute in Attributes)
            {
                yield return Top(SpriteNames.CardPictureFrame(rarity, attribute, upper: true), rarity, Enamel.Of(attribute));
                yield return Bottom(SpriteNames.CardPictureFrame(rarity, attribute, upper: false), rarity, Enamel.Of(attribute));
            }
        }
        foreach (int rarity in new[] { 3, 4 })
        {
            yield return Top(SpriteNames.CardPictureFrame(rarity, null, upper: true), rarity, null);
            yield return Bottom(SpriteNames.CardPictureFrame(rarity, null, upper: false), rarity, null);
        }
    }

    static SKShader Metal(int rarity, SKRect r) => rarity == 4
        ? Paint.Linear(r.Left, r.Top, r.Right, r.Bottom, [.. Prism.Concat(Prism).Select(hue => hue.Mix(Palette.White, .15f))])
        : Enamel.Rarities[rarity - 1].Polished(r);

    static SpriteArt Top(string name, int rarity, Enamel? enamel) =>
        SpritePainter.Paint(name, Width, TopHeight, new(Side, 20, Side, TopBand), bleed: Bleed, paint: (c, r) =>
        {
            // The rail round the top and down both sides, open at the bottom where the lower piece goes on.
            var outer = Svg(Invariant($"M0 {TopHeight + 4}V22L22 0H{Width - 22}L{Width} 22V{TopHeight + 4}Z"));
            var inner = Svg(Invariant($"M{Rail} {TopHeight + 4}V{22 + Rail * .4f}L{22 + Rail * .4f} {Rail}H{Width - 22 - Rail * .4f}L{Width - Rail} {22 + Rail * .4f}V{TopHeight + 4}Z"));
            using (c.Clip(Box(-Bleed, -Bleed, Width + 2 * Bleed, TopHeight + Bleed)))
            {
                c.Fill(outer.Minus(inner).Moved(0, 3), Shadow, 3);
                c.Stroke(outer.Minus(inner), Ink, 3);
                c.Fill(outer.Minus(inner), Metal(rarity, r));
                c.Stroke(inner, enamel is null ? Ink.Fade(.4f) : enamel.Mid.Sk(), enamel is null ? 1.2f : 3);
            }
            foreach (bool right in new[] { false, true })
                using (c.At(right ? Width : 0, 0, mirror: right))
                {
                    c.Gild(Svg("M6 6H60L48 18H18V48L6 60Z"), 2.4f);
                    c.Fill(Spark(34, 34, rarity >= 3 ? 11 : 8), rarity >= 3 ? Lamp.Sk() : BrassLight.Fade(.9f));
                }
            if (rarity >= 3)
            {
                c.Gild(Svg(Invariant($"M{Width / 2 - 30} 16L{Width / 2} -4L{Width / 2 + 30} 16L{Width / 2} 26Z")), 2.4f);
                c.Fill(Diamond(Width / 2, 11, 5, 7), rarity == 4 ? Warning : Palette.Cost);
            }
        });

    static SpriteArt Bottom(string name, int rarity, Enamel? enamel) =>
        SpritePainter.Paint(name, Width, BottomHeight, new(Side, BottomBand, Side, 20), bleed: Bleed, paint: (c, r) =>
        {
            float bottom = BottomHeight;
            var outer = Svg(Invariant($"M0 -4V{bottom - 22}L22 {bottom}H{Width - 22}L{Width} {bottom - 22}V-4Z"));
            var inner = Svg(Invariant($"M{Rail} -4V{bottom - 22 - Rail * .4f}L{22 + Rail * .4f} {bottom - Rail}H{Width - 22 - Rail * .4f}L{Width - Rail} {bottom - 22 - Rail * .4f}V-4Z"));
            using (c.Clip(Box(-Bleed, 0, Width + 2 * Bleed, bottom + Bleed)))
            {
                // The name band: night that rises from the bottom rail and fades into the picture.
                c.Fill(Box(Rail, bottom - BottomBand, Width - 2 * Rail, BottomBand - Rail),
                    Paint.Down(bottom - BottomBand, bottom - 40, Abyss.Fade(0), Abyss.Fade(.55f), Abyss.Fade(.85f)));
                c.Fill(Box(Rail, bottom - BottomBand + 40, Width - 2 * Rail, 2), Brass.Fade(.8f));
                c.Fill(outer.Minus(inner).Moved(0, 3), Shadow, 3);
                c.Stroke(outer.Minus(inner), Ink, 3);
                c.Fill(outer.Minus(inner), Metal(rarity, r));
                c.Stroke(inner, enamel is null ? Ink.Fade(.4f) : enamel.Mid.Sk(), enamel is null ? 1.2f : 3);
            }
            foreach (bool right in new[] { false, true })
                using (c.At(right ? Width : 0, bottom, mirror: right))
                {
                    c.Gild(Svg("M6 -6H60L48 -18H18V-48L6 -60Z"), 2.4f);
                    c.Fill(Diamond(34, -34, 4, 6), rarity >= 3 ? Lamp.Sk() : BrassLight.Fade(.9f));
                }
        });
}
