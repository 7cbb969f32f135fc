using static Lumivane.Content.Sprites.Shapes;
using static Theme.Enamel;

namespace Lumivane.Content.Sprites;

/// <summary>The my page's icons, under the names that its code fixes: the side column, the foot and the seasonal story icons.</summary>
static class RoomIcons
{
    const float Side = 72;
    const string GiftPath = "M11 31H53V58H11Z";

    static readonly Icon Training = new Icon()
        .Piece(Silver, Thick("M16 32H48", 6)).Piece(Blue, "M8 20H16V44H8Z").Piece(Blue, "M48 20H56V44H48Z")
        .Piece(Blue, "M3 25H8V39H3Z").Piece(Blue, "M56 25H61V39H56Z");

    static readonly Icon Beginner = new Icon()
        .Piece(Ivory, "M13 10H51V54H13Z").Piece(Green, Thick("M11 9H53", 7)).Piece(Green, Thick("M11 55H53", 7))
        .Piece(Gold, Star(32, 33, 15, 7));

    static readonly Icon StartDash = new Icon()
        .Piece(Ivory, "M13 10H51V54H13Z").Piece(Orange, Thick("M11 9H53", 7)).Piece(Orange, Thick("M11 55H53", 7))
        .Piece(Red, "M20 44L30 22L34 32L44 20L38 44Z");

    static readonly Icon Tower = new Icon()
        .Piece(Silver, "M22 58V22H42V58Z").Piece(Blue, "M18 24L32 6L46 24Z").Piece(Gold, "M28 58V46a4 4 0 0 1 8 0V58Z")
        .Piece(Flame, "M29 30H35V37H29Z").Piece(Silver, "M16 58H48V62H16Z");

    static Icon Premium(Theme.Enamel box, Theme.Enamel ribbon) => new Icon()
        .Piece(ribbon, "M32 21C20 0 6 14 18 21ZM32 21C44 0 58 14 46 21Z").Piece(box, GiftPath).Piece(box, "M7 21H57V33H7Z")
        .Piece(ribbon, "M27 21H37V58H27Z");

    // A seasonal story: a scroll with the season's sign on it.
    static Icon Story(Theme.Enamel ribbon, Func<Icon, Icon> sign) =>
        sign(new Icon().Piece(Ivory, "M12 10H52V54H12Z").Piece(ribbon, Thick("M10 9H54", 7)).Piece(ribbon, Thick("M10 55H54", 7)));

    public static IEnumerable<SpriteArt> All()
    {
        yield return Training.ToSprite("img_ui_icon_traning", Side);
        yield return Icons.Mission.ToSprite("img_ui_icon_mission", Side);
        yield return Icons.Gift.ToSprite("img_ui_icon_gift", Side);
        yield return Icons.Friend.ToSprite("img_ui_icon_friend", Side);
        yield return Icons.Arena.ToSprite("img_ui_icon_arena", Side);
        yield return Tower.ToSprite("img_ui_icon_tower", Side);
        // The end content's: the fire of a door, which its keeper's colours tint, and the marks of a stage's completion.
        yield return Icons.WhiteFlame.ToSprite("img_ui_ec_fire", Side);
        yield return Icons.LimitBreak.ToSprite("img_ui_icon_limitbreak-s", 48);
        yield return Icons.Evolution.ToSprite("img_ui_icon_evolution-s", 48);
        yield return Beginner.ToSprite("img_ui_icon_mission_beginner", Side);
        yield return StartDash.ToSprite("img_ui_icon_mission_startdash", Side);
        yield return Premium(Grey, Silver).ToSprite("img_ui_icon_premiumgift-inactive", Side);
        yield return Premium(Quartz, Gold).ToSprite("img_ui_icon_premiumgift-active", Side);
        yield return Premium(Bronze, Grey).ToSprite("img_ui_icon_premiumgift-end", Side);
        (string Name, Theme.Enamel Ribbon, Func<Icon, Icon> Sign)[] stories =
        [
            ("cmn", Blue, icon => icon.Piece(Blue, Thick("M20 24H44M20 32H44M20 40H36", 4))),
            ("birthday", Red, icon => icon.Piece(Flame, "M24 44V30H40V44Z").Piece(Red, Circle(32, 24, 4))),
            ("christmas", Green, icon => icon.Piece(Green, "M32 16L44 44H20Z").Piece(Gold, Star(32, 16, 5, 2.5f))),
            ("newyear", Red, icon => icon.Piece(Gold, Circle(32, 32, 11)).Piece(Red, Circle(32, 32, 5))),
            ("valentine", Red, icon => icon.Piece(Red, "M32 46C20 38 16 32 16 26C16 18 28 17 32 25C36 17 48 18 48 26C48 32 44 38 32 46Z")),
            ("white", Silver, icon => icon.Piece(Silver, "M32 46C20 38 16 32 16 26C16 18 28 17 32 25C36 17 48 18 48 26C48 32 44 38 32 46Z")),
            ("aprilfool", Orange, icon => icon.Piece(Orange, Star(32, 32, 14, 6, 6))),
            ("moon", Violet, icon => icon.Piece(Gold, Crescent(32, 32, 13, .4f, -.2f))),
            ("halloween", Orange, icon => icon.Piece(Orange, Oval(32, 34, 14, 11)).Piece(Green, "M30 20H34V25H30Z")),
            ("1st", Gold, icon => icon.Piece(Gold, Star(32, 32, 14, 6))),
        ];
        foreach (var (name, ribbon, sign) in stories)
            yield return Story(ribbon, sign).ToSprite($"img_ui_icon_{name}-noti", Side);
    }
}
