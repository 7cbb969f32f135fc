using SkiaSharp;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Enamel;

namespace Lumivane.Content.Sprites;

/// <summary>
/// The my page's icons, under the names that its code fixes: the side column, the foot and the seasonal story icons. Each of the
/// room's own carries its word under its picture, lettered white in an ink outline across the foot of the medallion that it stands
/// on, so that the icon says what it leads to with nothing beside it; the pictures differ too, so that no two places look alike.
/// </summary>
static class RoomIcons
{
    const float Side = 72;

    /// <summary>The size of a worded icon: its picture on top, its word under it.</summary>
    public const float WordedWidth = 132, WordedHeight = 100;

    /// <summary>How far the word's middle lies under the picture's middle.</summary>
    public const float WordDrop = 48;

    const float WordSize = 18;

    static readonly Icon Training = new Icon()
        .Piece(Silver, Thick("M16 32H48", 6)).Piece(Blue, "M8 20H16V44H8Z").Piece(Blue, "M48 20H56V44H48Z")
        .Piece(Blue, "M3 25H8V39H3Z").Piece(Blue, "M56 25H61V39H56Z");

    // The first steps: a sprout out of the ground, where the missions are a sheet with its tick.
    static readonly Icon Beginner = new Icon()
        .Piece(Bronze, "M6 58Q32 40 58 58Z").Piece(Green, Thick("M32 52V30", 5))
        .Piece(Green, "M31 36C20 37 9 30 7 16C20 14 30 22 31 36Z").Piece(Green, "M33 31C33 18 43 8 57 9C57 23 47 31 33 31Z")
        .Flat(Theme.Palette.White.Fade(.7f), Spark(50, 44, 6));

    // An event's missions: a pennant on its pole.
    static readonly Icon StartDash = new Icon()
        .Piece(Silver, "M13 10H19V60H13Z").Piece(Gold, Circle(16, 7, 5))
        .Piece(Orange, "M19 11H57L47 24L57 37H19Z").Flat(Theme.Palette.White, Star(33, 24, 7, 3));

    static readonly Icon Tower = new Icon()
        .Piece(Silver, "M22 58V22H42V58Z").Piece(Blue, "M18 24L32 6L46 24Z").Piece(Gold, "M28 58V46a4 4 0 0 1 8 0V58Z")
        .Piece(Flame, "M29 30H35V37H29Z").Piece(Silver, "M16 58H48V62H16Z");

    // The pass of the daily gifts: a ticket with its notches and a star, where the gift box is a parcel.
    static Icon Premium(Theme.Enamel ticket, Theme.Enamel band) => new Icon().Turn(-12)
        .Piece(ticket, "M6 16H58V28a4 4 0 0 0 0 8V48H6V36a4 4 0 0 0 0 -8Z").Piece(band, "M40 16H46V48H40Z")
        .Piece(band, Star(23, 32, 11, 5));

    // A story: an open book in the season's cover, with the season's sign on its right page.
    static Icon Book(Theme.Enamel cover) => new Icon()
        .Piece(cover, "M3 17H61V55H38L32 58L26 55H3Z").Piece(Ivory, "M8 11Q22 8 32 16V53Q22 46 8 49Z").Piece(Ivory, "M56 11Q42 8 32 16V53Q42 46 56 49Z")
        .Flat(Theme.Palette.Slate, Thick("M13 21Q20 20 26 24M13 29Q20 28 26 32M13 37Q20 36 26 40", 2));

    const string HeartPath = "M32 46C20 38 16 32 16 26C16 18 28 17 32 25C36 17 48 18 48 26C48 32 44 38 32 46Z";

    /// <summary>The seasonal stories: the name after "img_ui_icon_" and before "-noti", the cover, the sign (none for a plain story) and the word.</summary>
    static readonly (string Name, Theme.Enamel Cover, Icon? Sign, string Word)[] Stories =
    [
        ("cmn", Blue, null, "Story"),
        ("birthday", Red, new Icon().Piece(Ivory, "M16 48V34H48V48Z").Piece(Red, "M16 34H48V39H16Z").Piece(Silver, "M30 22H34V34H30Z")
            .Piece(Flame, "M32 10C37 16 37 20 32 21C27 20 27 16 32 10Z"), "Birthday"),
        ("christmas", Green, new Icon().Piece(Green, "M32 16L44 44H20Z").Piece(Gold, Star(32, 16, 5, 2.5f)), "Christmas"),
        ("newyear", Red, new Icon().Piece(Gold, Circle(32, 32, 11)).Piece(Red, Circle(32, 32, 5)), "New Year"),
        ("valentine", Red, new Icon().Piece(Red, HeartPath), "Valentine"),
        ("white", Silver, new Icon().Piece(Silver, HeartPath), "White Day"),
        ("aprilfool", Orange, new Icon().Piece(Orange, Star(32, 32, 14, 6, 6)), "April Fool"),
        ("moon", Violet, new Icon().Piece(Gold, Crescent(32, 32, 13, .4f, -.2f)), "Moonlight"),
        ("halloween", Orange, new Icon().Piece(Orange, Oval(32, 34, 14, 11)).Piece(Green, "M30 20H34V25H30Z"), "Halloween"),
        ("1st", Gold, new Icon().Piece(Gold, Star(32, 32, 14, 6)), "Anniversary"),
    ];

    public static IEnumerable<SpriteArt> All()
    {
        using var type = SKTypeface.FromStream(Lumivane.Engine.Widgets.Font.Bold.OpenFile());
        yield return Worded("img_ui_icon_traning", Training, "Training", type);
        yield return Worded("img_ui_icon_mission", Icons.Mission, "Missions", type);
        yield return Worded("img_ui_icon_gift", Icons.Gift, "Gifts", type);
        yield return Worded("img_ui_icon_friend", Icons.Friend, "Friends", type);
        yield return Worded("img_ui_icon_mission_beginner", Beginner, "First Steps", type);
        yield return Worded("img_ui_icon_mission_startdash", StartDash, "Event", type);
        yield return Worded("img_ui_icon_premiumgift-inactive", Premium(Grey, Silver), "Pass", type);
        yield return Worded("img_ui_icon_premiumgift-active", Premium(Quartz, Gold), "Pass", type);
        yield return Worded("img_ui_icon_premiumgift-end", Premium(Bronze, Grey), "Pass", type);
        foreach (var (name, cover, sign, word) in Stories)
            yield return Worded($"img_ui_icon_{name}-noti", Book(cover), word, type, sign);
        // The settings' rows of the battle music, beside their names.
        yield return Icons.Arena.ToSprite("img_ui_icon_arena", Side);
        yield return Tower.ToSprite("img_ui_icon_tower", Side);
        // The end content's: the fire of a door, which its keeper's colours tint, and the marks of a stage's completion.
        yield return Icons.WhiteFlame.ToSprite("img_ui_ec_fire", Side);
        yield return Icons.LimitBreak.ToSprite("img_ui_icon_limitbreak-s", 48);
        yield return Icons.Evolution.ToSprite("img_ui_icon_evolution-s", 48);
    }

    /// <summary>
    /// A room icon: the picture at the top, a sign on it where one is given (drawn over the right half, as on a book's right page),
    /// and the word under it, shrunk to the sprite's width where it is long.
    /// </summary>
    static SpriteArt Worded(string name, Icon picture, string word, SKTypeface type, Icon? sign = null) =>
        SpritePainter.Whole(name, WordedWidth, WordedHeight, (c, r) =>
        {
            float x = r.MidX, y = Side / 2;
            picture.Draw(c, x, y, Side);
            sign?.Draw(c, x + Side * .19f, y - Side * .01f, Side * .62f);
            Write(c, word, x, y + WordDrop, r.Width - 8, type);
        }, bleed: 4);

    // White in an ink outline, centred on its middle line, as the interface letters words over a picture.
    internal static void Write(SKCanvas c, string word, float x, float y, float room, SKTypeface type, float size = WordSize)
    {
        using var font = new SKFont(type, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(word);
        if (width > room)
            font.Size = size * room / width;
        font.GetFontMetrics(out var metrics);
        float baseline = y - (metrics.Ascent + metrics.Descent) / 2;
        using var edge = new SKPaint
        {
            Color = Theme.Palette.Ink.Sk(), Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true,
        };
        c.DrawText(word, x, baseline, SKTextAlign.Center, font, edge);
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        c.DrawText(word, x, baseline, SKTextAlign.Center, font, fill);
    }
}
