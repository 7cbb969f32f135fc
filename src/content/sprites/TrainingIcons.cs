using SkiaSharp;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Enamel;

namespace Lumivane.Content.Sprites;

/// <summary>The practice yard's pictures under the names that its code builds: the five trainings, the five cheer items and the team jumps.</summary>
static class TrainingIcons
{
    const float MenuSide = 112;
    const float CheerSide = 96;
    const float JumpSide = 72;

    // The five trainings, each a keeper of the watch at it in a round window on the yard at first light.
    static readonly (string Name, Action<SKCanvas> Scene)[] Menus =
    [
        ("stretch", TrainingYard.Stretch),
        ("jump-rope", TrainingYard.JumpRope),
        ("hula-hoop", TrainingYard.HulaHoop),
        ("kendo", TrainingYard.Kendo),
        ("yoga", TrainingYard.Yoga),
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
        foreach (var (name, scene) in Menus)
            yield return SpritePainter.Whole("img_ui_training_" + name, MenuSide, MenuSide, (c, r) =>
            {
                using var _ = c.At(r.Left, r.Top, MenuSide / Icon.Grid);
                scene(c);
            }, bleed: 4);
        foreach (var (name, art) in Cheers)
            yield return art.ToSprite("img_ui_cheer_" + name, CheerSide);
        foreach (var (name, colour) in Teams)
            yield return new Icon().Piece(Gold, Circle(32, 32, 30)).Piece(colour, Circle(32, 32, 25))
                .Piece(Ivory, "M20 22H36V14L52 32L36 50V42H20Z").ToSprite("btn_team_change_" + name, JumpSide);
    }
}
