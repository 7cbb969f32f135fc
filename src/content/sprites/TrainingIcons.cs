using static Lumivane.Content.Sprites.Shapes;
using static Theme.Enamel;

namespace Lumivane.Content.Sprites;

/// <summary>The practice yard's pictures under the names that its code builds: the five trainings, the five cheer items and the team jumps.</summary>
static class TrainingIcons
{
    const float MenuSide = 112;
    const float CheerSide = 96;
    const float JumpSide = 72;

    // A figure's head and limbs, shared by the trainings' pictures.
    static Icon Figure(string limbs) => new Icon().Piece(Ivory, Circle(32, 13, 7)).Piece(Blue, Thick(limbs, 6));

    static readonly (string Name, Icon Art)[] Menus =
    [
        ("stretch", Figure("M32 20V40M32 40L22 58M32 40L42 58M32 24L14 12M32 24L50 12")),
        ("jump-rope", Figure("M32 20V40M32 40L24 56M32 40L40 56M32 26L20 34M32 26L44 34")
            .Piece(Orange, Thick("M20 34C10 60 54 60 44 34", 3))),
        ("hula-hoop", Figure("M32 20V42M32 42L24 58M32 42L40 58M32 26L18 18M32 26L46 18")
            .Piece(Red, Thick("M12 36C12 30 52 30 52 36C52 42 12 42 12 36Z", 4))),
        ("kendo", Figure("M32 20V40M32 40L24 58M32 40L42 58M32 28L44 24")
            .Piece(Gold, Thick("M40 26L58 4", 4))),
        ("yoga", Figure("M32 20V40M32 40L14 46H50L32 40M32 28L18 36M32 28L46 36")
            .Piece(Green, "M8 50H56V56H8Z")),
    ];

    static readonly (string Name, Icon Art)[] Cheers =
    [
        ("plum", new Icon().Piece(Violet, Circle(32, 36, 20)).Piece(Green, "M32 16C36 6 46 6 48 10C42 14 36 16 32 16Z").Piece(Bronze, Thick("M32 16V22", 3))),
        ("drink", new Icon().Piece(Frost, "M18 14H46L42 58H22Z").Piece(Orange, "M20 30H44L42 56H22Z").Piece(Red, Thick("M36 14L44 2", 3))),
        ("pan", new Icon().Piece(Bronze, Oval(32, 38, 24, 16)).Piece(Gold, Oval(32, 34, 20, 11)).Piece(Ivory, Circle(28, 32, 3))),
        ("jelly", new Icon().Piece(Red, "M14 50L20 20H44L50 50Z").Piece(Quartz, "M18 50L22 30H42L46 50Z").Piece(Ivory, "M12 50H52V56H12Z")),
        ("bowl", new Icon().Piece(Ivory, Oval(32, 26, 22, 10)).Piece(Blue, "M10 28H54C52 46 44 54 32 54C20 54 12 46 10 28Z").Piece(Gold, Thick("M40 8L30 30", 3))),
    ];

    // A round jump button with the team's colour and an arrow to the next.
    static readonly (string Name, Theme.Enamel Colour)[] Teams = [("dog", Red), ("cat", Blue), ("rabbit", Green)];

    public static IEnumerable<SpriteArt> All()
    {
        foreach (var (name, art) in Menus)
            yield return art.ToSprite("img_ui_training_" + name, MenuSide);
        foreach (var (name, art) in Cheers)
            yield return art.ToSprite("img_ui_cheer_" + name, CheerSide);
        foreach (var (name, colour) in Teams)
            yield return new Icon().Piece(Gold, Circle(32, 32, 30)).Piece(colour, Circle(32, 32, 25))
                .Piece(Ivory, "M20 22H36V14L52 32L36 50V42H20Z").ToSprite("btn_team_change_" + name, JumpSide);
    }
}
