using GameEnum;
using Lumivane.Content.Cast;
using Colours = Lumivane.Content.Cast.Palette;
using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using Lumivane.Protocol;
using Theme;
using Zuna.Api;
using static Lumivane.Content.Sprites.Shapes;
using Color = Lumivane.Engine.Color;
using Palette = Theme.Palette;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The picture of every dress of the master data, under the icon name that its row gives: the garment, the hair, the face or the
/// trinket as an enamel piece in the colours of the keeper who wears it, so that her uniform and her bow are told from another's;
/// and the dressing room's picture of the device camera.
/// </summary>
[AssetFamily("dress-icons", "src/content/pictures/icons/DressIcons", "src/content/pictures/icons/ItemIcons", "src/content/sprites/",
    "src/content/cast/keepers/Roster", "src/client/ui/theme/Enamel", "src/client/ui/theme/Palette", "content/master/dress",
    "src/client/data/names/ZunaResourceDefine.Image")]
sealed class DressIcons : AssetFamily
{
    public override void Build(PackWriter pack)
    {
        var keepers = Roster.Keepers.ToDictionary(keeper => keeper.Id);
        var dresses = new ContentFolder(ContentFolder.Shipped).Rows<DressMasterResponseData>("master/dress")
            .Where(dress => dress.resource_icon_id is { Length: > 0 });
        pack.ForEach(dresses, dress =>
        {
            if (!keepers.TryGetValue(dress.character_id, out var keeper))
                throw new InvalidOperationException($"The dress \"{dress.dress_id}\" belongs to \"{dress.character_id}\", who is no keeper of the roster.");
            pack.Add(dress.resource_icon_id, ItemIcons.Paint(Of(dress, keeper)));
        });
        // The dressing room's backdrop list shows the device camera beside the stages.
        pack.Add(ZunaResourceDefine.Image.AR_CAMERA_ICON, ItemIcons.Paint(Icons.Camera));
    }

    /// <summary>The picture of one dress: its slot says what it is, and a body is the uniform or the festival dress by its part.</summary>
    public static Icon Of(DressMasterResponseData dress, Keeper keeper) => dress.type switch
    {
        DressType.BODY when dress.resource_id == keeper.BodyName(2) => Festival(keeper.Festival.Palette),
        DressType.BODY => Uniform(keeper.Spec.Palette),
        DressType.HAIR => Hair(keeper.Spec.Hair),
        DressType.FACE => Face(keeper.Spec),
        DressType.ACCE_HEAD => Ribbon(keeper.Spec.Palette),
        DressType.ACCE_EYE => Spectacles(keeper.Spec.Palette),
        DressType.ACCE_EAR => Earrings(keeper.Spec.Palette),
        DressType.ACCE_HAND => Bracelet(keeper.Spec.Palette),
        _ => throw new InvalidOperationException($"The dress \"{dress.dress_id}\" is worn in a slot, {dress.type}, that has no picture."),
    };

    /// <summary>An enamel in one of the keeper's colours: lit above it, shaded under it.</summary>
    static Enamel Tint(int rgb)
    {
        var mid = Color.FromHex((uint)rgb);
        return new Enamel(Color.Lerp(mid, Color.White, .45f), mid, Color.Lerp(mid, Color.Black, .42f));
    }

    static Color Shade(int rgb, float by) => Color.Lerp(Color.FromHex((uint)rgb), Color.Black, by);

    static readonly Color Shine = Palette.White with { A = .5f };

    /// <summary>The watch uniform on its hanger: the coat in her main colour, lapels of her accent over a light shirt, belt and buttons.</summary>
    static Icon Uniform(Colours colours) => new Icon()
        .Piece(Enamel.Silver, Thick("M32 13V8Q32 4 36 4Q40 4 40 8", 2.6f))
        .Piece(Tint(colours.Main), "M21 14L28 11H36L43 14L55 25L49 37L44 33V58H20V33L15 37L9 25Z")
        .Piece(Tint(colours.Light), "M28 11H36L32 24Z")
        .Piece(Tint(colours.Accent), "M28 11L24 15L32 32Z").Piece(Tint(colours.Accent), "M36 11L40 15L32 32Z")
        .Piece(Tint(colours.Leather), Chamfer(Box(20, 42, 24, 5), 0)).Piece(Tint(colours.Trim), Chamfer(Box(29, 41, 6, 7), 0))
        .Piece(Tint(colours.Trim), Circle(32, 36, 2.2f)).Piece(Tint(colours.Trim), Circle(32, 53, 2.2f))
        .Flat(Shine, "M23 16L27 14L25 40H21V33Z").Flat(Shade(colours.Main, .3f).Sk().Fade(.5f), "M44 33V58H40V36Z");

    /// <summary>The festival dress: a bodice and a wide skirt in the festival colours, a sash about the waist and a pale hem.</summary>
    static Icon Festival(Colours colours) => new Icon()
        .Piece(Tint(colours.Light), "M12 53H52L55 60H9Z")
        .Piece(Tint(colours.Main), "M22 30H42L52 54H12Z")
        .Piece(Tint(colours.Main), "M25 8L29 10Q32 14 35 10L39 8L42 30H22Z")
        .Piece(Tint(colours.Light), "M27 12Q32 17 37 12L36 20H28Z")
        .Piece(Tint(colours.Accent), Chamfer(Box(21, 27, 22, 6), 0)).Piece(Tint(colours.Accent), "M40 30L47 44L42 45L38 32Z")
        .Piece(Tint(colours.Trim), Circle(40, 30, 3.2f))
        .Flat(Shine, "M24 32H29L22 52H15Z").Flat(Shade(colours.Main, .3f).Sk().Fade(.45f), "M38 34H42L51 52H45Z");

    /// <summary>Her own hair: the cut about an empty face, in its colour and going over to the colour of its tips, and a comb.</summary>
    static Icon Hair(HairSpec hair)
    {
        var colour = Tint(hair.Color);
        var tips = Tint(hair.Tips);
        var cut = hair.Cut switch
        {
            Cut.Bob or Cut.Shag => "M32 5C48 5 56 17 56 31V46L49 43L45 48L40 40H24L19 48L15 43L8 46V31C8 17 16 5 32 5Z",
            Cut.Ponytail or Cut.Bunches => "M32 5C46 5 54 16 54 30V44L46 40V32H18V40L10 44V30C10 16 18 5 32 5Z",
            _ => "M32 5C48 5 56 17 56 31V60L48 56L44 60L40 42H24L20 60L16 56L8 60V31C8 17 16 5 32 5Z",
        };
        var icon = new Icon();
        if (hair.Cut is Cut.Ponytail)
            icon.Piece(colour, "M44 12C58 12 62 30 56 50L50 44C54 32 52 20 44 18Z");
        if (hair.Cut is Cut.Bunches)
            icon.Piece(colour, "M10 26C0 30 0 48 6 58L12 50C8 42 10 34 14 30Z").Piece(colour, "M54 26C64 30 64 48 58 58L52 50C56 42 54 34 50 30Z");
        if (hair.Cut is Cut.Braid)
            icon.Piece(colour, Thick("M44 34Q50 44 46 60", 7));
        icon.Piece(colour, Svg(cut).Minus(Svg("M18 28Q32 20 46 28V44H18Z")))
            .Flat(tips.Over(Box(0, 36, 64, 28)), Svg(cut).Minus(Svg("M18 28Q32 20 46 28V44H18Z")).Op(Chamfer(Box(0, 36, 64, 28), 0), SkiaSharp.SKPathOp.Intersect)!)
            .Flat(Shine, "M20 12Q32 6 44 12Q32 10 20 16Z")
            .Piece(Enamel.Gold, "M40 55H60L58 61H42Z").Flat(Palette.BrassDark, Thick("M44 55V50M48 55V50M52 55V50M56 55V50", 1.6f));
        return icon;
    }

    /// <summary>Her own face: her skin and eyes, and a fringe of her hair above them.</summary>
    static Icon Face(CharacterSpec spec)
    {
        var eyes = Tint(spec.Eyes.Color);
        return new Icon()
            .Piece(Tint(spec.Skin), Oval(32, 35, 21, 23))
            .Piece(Tint(spec.Hair.Color), "M10 32C10 14 20 8 32 8C44 8 54 14 54 32C50 24 44 20 38 22L34 18L28 22C22 20 14 24 10 32Z")
            .Piece(eyes, Oval(24, 38, 4.2f, 5.6f)).Piece(eyes, Oval(40, 38, 4.2f, 5.6f))
            .Flat(Palette.White, Circle(22.8f, 36, 1.6f)).Flat(Palette.White, Circle(38.8f, 36, 1.6f))
            .Flat(Color.FromHex(0xF08A8A) with { A = .45f }, Oval(18, 46, 4, 2.2f)).Flat(Color.FromHex(0xF08A8A) with { A = .45f }, Oval(46, 46, 4, 2.2f))
            .Flat(Shade(spec.Skin, .55f), Thick("M28 50Q32 53 36 50", 1.6f));
    }

    /// <summary>The ribbon bow: two loops and two tails of her accent colour about a knot of her main colour.</summary>
    static Icon Ribbon(Colours colours)
    {
        var ribbon = Tint(colours.Accent);
        return new Icon()
            .Piece(ribbon, "M28 34L18 58L25 55L29 60L33 36Z").Piece(ribbon, "M36 34L46 58L39 55L35 60L31 36Z")
            .Piece(ribbon, "M29 26C18 10 4 14 6 27C4 40 18 44 29 34Z").Piece(ribbon, "M35 26C46 10 60 14 58 27C60 40 46 44 35 34Z")
            .Flat(Shade(colours.Accent, .35f).Sk().Fade(.5f), "M29 30C22 24 14 24 10 28C16 28 22 30 29 34Z")
            .Flat(Shade(colours.Accent, .35f).Sk().Fade(.5f), "M35 30C42 24 50 24 54 28C48 28 42 30 35 34Z")
            .Piece(Tint(colours.Main), Chamfer(Box(26, 22, 12, 15), 3)).Flat(Shine, "M10 22Q14 16 20 17Q14 19 12 25Z");
    }

    /// <summary>Round spectacles in her trim's metal, the glass catching the light.</summary>
    static Icon Spectacles(Colours colours)
    {
        var metal = Tint(colours.Trim);
        return new Icon()
            .Piece(metal, Thick("M8 30L3 24M56 30L61 24", 3))
            .Piece(metal, Thick("M27 32Q32 27 37 32", 3))
            .Piece(metal, Circle(18, 35, 12).Minus(Circle(18, 35, 9)))
            .Piece(metal, Circle(46, 35, 12).Minus(Circle(46, 35, 9)))
            .Flat(Enamel.Frost.Light.Sk().Fade(.55f), Circle(18, 35, 9)).Flat(Enamel.Frost.Light.Sk().Fade(.55f), Circle(46, 35, 9))
            .Flat(Palette.White.Sk().Fade(.8f), Thick("M13 31L17 27M41 31L45 27", 2));
    }

    /// <summary>A pair of lantern earrings: frames of her trim's metal on hooks, each with a flame of her accent colour inside.</summary>
    static Icon Earrings(Colours colours)
    {
        var metal = Tint(colours.Trim);
        var icon = new Icon();
        foreach (var (x, y) in new[] { (20f, 4f), (44f, 10f) })
        {
            icon.Piece(metal, Thick(Invariant($"M{x - 5} {y + 5}Q{x - 5} {y} {x} {y}Q{x + 5} {y} {x + 5} {y + 5}V{y + 12}"), 2.4f))
                .Piece(metal, Chamfer(Box(x - 1, y + 12, 12, 6), 2))
                .Piece(Tint(colours.Accent), Invariant($"M{x - 1} {y + 18}H{x + 11}L{x + 9} {y + 38}H{x + 1}Z"))
                .Flat(Enamel.Flame.Over(Box(x, y + 22, 10, 14)), Invariant($"M{x + 5} {y + 22}C{x + 8} {y + 27} {x + 9} {y + 30} {x + 9} {y + 32}C{x + 9} {y + 37} {x + 1} {y + 37} {x + 1} {y + 32}C{x + 1} {y + 30} {x + 2} {y + 27} {x + 5} {y + 22}Z"))
                .Piece(metal, Invariant($"M{x - 2} {y + 38}H{x + 12}L{x + 8} {y + 43}H{x + 2}Z"))
                .Piece(metal, Circle(x + 5, y + 47, 2.4f));
        }
        return icon;
    }

    /// <summary>The bead bracelet: beads of her accent and main colours strung in a ring, those behind in shade.</summary>
    static Icon Bracelet(Colours colours)
    {
        const int Beads = 12;
        var icon = new Icon().Piece(Tint(colours.Leather), Oval(32, 34, 24, 15).Minus(Oval(32, 34, 21, 12)));
        var beads = Enumerable.Range(0, Beads).Select(i => (Angle: i * 2 * MathF.PI / Beads, Index: i))
            .OrderBy(bead => MathF.Sin(bead.Angle));
        foreach (var (angle, index) in beads)
        {
            float x = 32 + MathF.Cos(angle) * 22.5f, y = 34 + MathF.Sin(angle) * 13.5f, near = (MathF.Sin(angle) + 1) / 2;
            var bead = Tint(index % 2 == 0 ? colours.Accent : colours.Main);
            icon.Piece(near < .35f ? bead with { Mid = Color.Lerp(bead.Mid, Color.Black, .25f) } : bead, Circle(x, y, 4.2f + near * 1.6f));
        }
        return icon.Flat(Palette.White.Sk().Fade(.7f), Spark(50, 14, 8));
    }
}
