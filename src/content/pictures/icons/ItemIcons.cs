using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using Theme;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Enamel;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The pictures of what a player can hold: every item of the master data, the currencies and points, and the rewards that have no
/// item of their own (a story, a voice, a supporter). The plate under them is the thumbnail's, so each is the bare enamel piece on
/// a clear ground, in the icon language of the interface.
/// </summary>
[AssetFamily("item-icons", "src/content/pictures/icons/ItemIcons", "src/content/sprites/", "src/client/ui/theme/Enamel", "src/client/ui/theme/Palette",
    "src/client/data/names/ZunaResourceDefine.Image")]
sealed class ItemIcons : AssetFamily
{
    const int Side = 128;

    // Before the table, which paints with them.
    static readonly SKColor Shine = Palette.White.Fade(.55f), Shade = Palette.Ink.Fade(.22f);

    /// <summary>Every picture by the id that names it after "img_item_".</summary>
    public static readonly IReadOnlyDictionary<string, Icon> All = new Dictionary<string, Icon>
    {
        // Currencies and points, named by the client.
        ["luna"] = Icons.Luna,
        ["quartz"] = Icons.Quartz,
        ["supportpt"] = Icons.Friend,
        ["vanecoin"] = Icons.Coin,
        ["takarabako"] = Icons.Chest,
        ["stamina"] = Icons.Stamina,
        ["stamina-s"] = Flames(1),
        ["stamina-m"] = Flames(2),
        ["stamina-l"] = Flames(3),
        ["story"] = Icons.Story,
        ["card-story"] = CardStory,
        ["submember"] = Icons.Characters,
        ["voice"] = Voice,
        // The items of the master data.
        ["arenamedal-n"] = Medal(Silver),
        ["arenamedal-r"] = Medal(Gold),
        ["bell-tea"] = Tea,
        ["glow-shard-s"] = Shards(1),
        ["glow-shard-m"] = Shards(2),
        ["glow-shard-l"] = Shards(3),
        ["lamp-oil"] = Icons.Oil,
        ["lamp-oil-full"] = FullLamp,
        ["reset-lens"] = Lens,
        ["wick-ember"] = Icons.LimitBreak,
        ["wick-thread"] = Thread,
        ["ember-dog"] = Ember(Red),
        ["ember-cat"] = Ember(Violet),
        ["ember-rabbit"] = Ember(Green),
        ["vane-ticket"] = Ticket,
        // The currencies of the exchange counters, which the counters show as items of the same ids.
        ["fair-token"] = Token,
        ["ember-seal"] = Ember(Gold),
        ["ring-medal"] = Medal(Bronze),
        ["kite-ribbon"] = Ribbon,
        // The key items, which the thumbnails show under the same prefix.
        ["fair-lantern"] = Icons.Lantern,
        ["gate-key"] = GateKey,
    };

    public override void Build(PackWriter pack) =>
        pack.ForEach(All, icon => pack.Add(ZunaResourceDefine.Image.GetItemIcon(icon.Key), Paint(icon.Value)));

    /// <summary>The icon filling the square, with room for its contour and the shadow under it.</summary>
    public static Texture Paint(Icon picture) => Paint(canvas => picture.Draw(canvas, 32, 31, 54));

    /// <summary>A picture drawn on the 64 grid over a soft shadow, encoded as the bundles carry it.</summary>
    public static Texture Paint(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Side / 64f);
            canvas.Fill(Oval(32, 58, 20, 3.5f), Palette.Abyss.Fade(.35f), blur: 2);
            draw(canvas);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("An icon did not encode.");
    }

    /// <summary>The stamina that a reward restores, as one, two or three flames.</summary>
    static Icon Flames(int count)
    {
        const string flame = "M33 4C35 16 52 24 52 41C52 53 43 60 32 60C21 60 12 53 12 41C12 33 16 28 20 23C21 28 23 30 25 31C24 20 27 11 33 4Z";
        var icon = new Icon();
        (float X, float Y, float Scale)[] places = count switch
        {
            1 => [(0, 0, 1)],
            2 => [(-11, -6, .7f), (8, 4, .82f)],
            _ => [(-15, 2, .62f), (15, 2, .62f), (0, -4, .8f)],
        };
        foreach (var (x, y, scale) in places)
        {
            var at = SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateScale(scale, scale, 32, 40));
            icon.Piece(Orange, Svg(flame).Mapped(at))
                .Flat(Flame.Light, Svg("M33 30C36 38 42 41 42 47C42 58 22 58 22 47C22 41 30 38 33 30Z").Mapped(at));
        }
        return icon;
    }

    /// <summary>A glow shard: quartz-cut crystals of lantern light, more of them for more experience.</summary>
    static Icon Shards(int count)
    {
        var icon = new Icon();
        (float X, float Y, float Scale, float Turn)[] places = count switch
        {
            1 => [(0, 0, 1, 0)],
            2 => [(-9, 4, .62f, -16), (9, -3, .76f, 12)],
            _ => [(-14, 7, .55f, -22), (14, 7, .55f, 22), (0, -4, .8f, 0)],
        };
        foreach (var (x, y, scale, turn) in places)
        {
            var at = SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateRotationDegrees(turn, 32, 32)).PreConcat(SKMatrix.CreateScale(scale, scale, 32, 34));
            icon.Piece(Flame, Svg("M32 2L46 20V44L32 62L18 44V20Z").Mapped(at))
                .Flat(Shine, Svg("M32 2L26 22V42L18 44V20Z").Mapped(at))
                .Flat(Shade, Svg("M46 20V44L32 62L38 42V22Z").Mapped(at));
        }
        return icon.Flat(Palette.White, Spark(22, 16, count == 1 ? 9 : 7));
    }

    /// <summary>An arena medal: a ribbon and a disc with the vane arrow across it.</summary>
    static Icon Medal(Enamel metal) => new Icon()
        .Piece(Red, "M18 2H30L36 24H24Z").Piece(Blue, "M46 2H34L28 24H40Z")
        .Piece(metal, Circle(32, 40, 21)).Flat(Shade, Circle(32, 40, 16).Minus(Circle(31, 39, 15)))
        .Flat(Palette.BrassDark, "M48 40L39 33V37H25L21 33H15L19 40L15 47H21L25 43H39V47Z").Flat(Shine, Oval(26, 30, 7, 3.5f));

    /// <summary>Bell tea, which restores battle points: a cup with the battle point's diamond on it and steam.</summary>
    static Icon Tea => new Icon()
        .Piece(Ivory, Thick("M44 30C58 28 58 46 42 46", 5))
        .Piece(Ivory, "M8 26H48C48 46 40 56 28 56C16 56 8 46 8 26Z").Piece(Blue, "M8 26H48L47 31H9Z")
        .Piece(Gold, Diamond(28, 42, 6, 8)).Piece(Silver, Thick("M20 6Q16 12 20 16T20 22M34 4Q30 10 34 14T34 20", 3.4f))
        .Piece(Gold, "M4 56H52L48 61H8Z");

    /// <summary>The full lamp, which restores all stamina: the lantern with its flame high and a spark.</summary>
    static Icon FullLamp => new Icon()
        .Piece(Gold, Circle(32, 8, 6).Minus(Circle(32, 8, 3))).Piece(Orange, "M17 23H47L43 52H21Z")
        .Flat(Palette.White, "M32 26C36 34 40 38 40 43C40 52 24 52 24 43C24 38 28 34 32 26Z")
        .Flat(Flame.Over(Box(0, 34, 1, 16)), "M32 35C34 39 36 41 36 44C36 49 28 49 28 44C28 41 30 39 32 35Z")
        .Piece(Gold, "M11 25Q25 19 28 11H36Q39 19 53 25Z").Piece(Gold, "M18 51H46L41 57H36L32 62L28 57H23Z")
        .Piece(Ivory, Spark(54, 40, 10));

    /// <summary>The clearing lens, which resets abilities: a glass in a brass ring with a handle.</summary>
    static Icon Lens => new Icon()
        .Piece(Bronze, Thick("M40 40L57 57", 8)).Piece(Gold, Circle(27, 27, 22))
        .Piece(Frost, Circle(27, 27, 16)).Flat(Shine, Crescent(27, 27, 13, .3f, .3f, .9f)).Flat(Palette.White, Spark(21, 21, 8));

    /// <summary>Wick thread, which raises a skill: a spool wound with lantern-gold thread, its loose end curling.</summary>
    static Icon Thread => new Icon()
        .Piece(Bronze, Chamfer(Box(10, 8, 36, 8), 3)).Piece(Bronze, Chamfer(Box(10, 48, 36, 8), 3))
        .Piece(Flame, "M15 16H41V48H15Z").Flat(Palette.BrassDark, Thick("M15 22L41 26M15 30L41 34M15 38L41 42", 1.6f))
        .Piece(Flame, Thick("M41 40C52 40 58 48 52 56", 3.4f)).Piece(Ivory, Spark(52, 14, 10));

    /// <summary>An ember of a watch's beacon: a coal in the watch's colour in a brass cup, a flame rising from it.</summary>
    static Icon Ember(Enamel watch) => new Icon()
        .Piece(Flame, "M32 6C34 16 44 21 44 32C44 40 39 44 32 44C25 44 20 40 20 32C20 27 23 24 26 20C27 24 28 26 30 27C29 19 30 12 32 6Z")
        .Piece(watch, Oval(32, 44, 16, 9)).Flat(Shine, Oval(27, 41, 6, 2.5f))
        .Piece(Gold, "M12 46H52L46 60H18Z").Flat(Shade, "M12 46H52L51 49H13Z");

    /// <summary>A vane ticket for a draw: a ticket with notched ends and the vane's arrow across it.</summary>
    static Icon Ticket => new Icon().Turn(-14)
        .Piece(Gold, "M6 18H58V28C54 28 52 30 52 32C52 34 54 36 58 36V46H6V36C10 36 12 34 12 32C12 30 10 28 6 28Z")
        .Flat(Palette.BrassDark, "M46 32L38 26V29H22L18 26H14L17 32L14 38H18L22 35H38V38Z").Flat(Shine, Oval(20, 22, 8, 2.5f)).Turn(0);

    /// <summary>A token of the lantern fair: a round coin stamped with a lantern and its spark.</summary>
    static Icon Token => new Icon()
        .Piece(Orange, Circle(32, 32, 26)).Flat(Shade, Circle(32, 32, 20).Minus(Circle(31, 31, 19)))
        .Flat(Palette.BrassDark, "M26 20H38L40 24H24ZM24 26H40L37 44H27ZM27 46H37L35 50H29Z").Flat(Palette.White, Spark(32, 34, 7)).Flat(Shine, Oval(22, 20, 7, 3));

    /// <summary>A ribbon of the kite festival: a diamond kite with its tail of bows trailing down to the corner.</summary>
    internal static Icon Ribbon => new Icon()
        .Piece(Frost, Thick("M32 48C26 54 34 58 26 62", 3)).Piece(Red, "M20 50L28 54L20 59Z").Piece(Red, "M36 55L29 58L36 62Z")
        .Piece(Blue, "M32 1L62 26L32 50L2 26Z").Flat(Shine, "M32 1L32 50L2 26Z").Flat(Palette.BrassDark, Thick("M32 1V50M2 26H62", 1.8f))
        .Flat(Palette.White, Spark(46, 16, 8));

    /// <summary>The gate's key, which opens the daily gates: a heavy brass key with a round bow.</summary>
    static Icon GateKey => new Icon().Turn(-45)
        .Piece(Gold, Circle(32, 18, 17).Minus(Circle(32, 18, 7))).Piece(Gold, "M26 33H38V62H26Z").Piece(Gold, "M38 43H50V52H38ZM38 55H47V62H38Z")
        .Turn(0);

    /// <summary>A card's story: a card with the open book over it.</summary>
    static Icon CardStory => new Icon()
        .Turn(-12).Piece(Blue, Chamfer(Box(8, 4, 32, 44), 4)).Flat(Palette.Lamp, Spark(24, 24, 10)).Turn(0)
        .Piece(Violet, "M14 34H62V60H42L38 62L34 60H14Z").Piece(Ivory, "M17 30Q28 28 38 34V58Q28 53 17 55Z").Piece(Ivory, "M59 30Q48 28 38 34V58Q48 53 59 55Z")
        .Flat(Palette.Slate, Thick("M21 38Q27 37 33 40M21 45Q27 44 33 47", 1.8f));

    /// <summary>A voice: a sung note with a spark beside it.</summary>
    static Icon Voice => new Icon()
        .Piece(Gold, "M33 6C44 8 54 14 52 28C48 22 43 20 38 20Z").Piece(Blue, "M31 6H38V46H31Z")
        .Piece(Blue, Oval(25, 48, 12, 9).Mapped(SKMatrix.CreateRotationDegrees(-20, 25, 48))).Flat(Shine, Oval(22, 45, 5, 2.5f)).Piece(Ivory, Spark(14, 16, 11));
}
