/*
 * Builds the interface's icons as static fields from vector shapes on a grid of 64 units; Marks
 * then turns them into sprites, finding them by name, by attribute or by enum number. An icon is a
 * chain of calls: Piece lays a shape in an enamel, Flat lays one in a plain colour or gradient,
 * and later shapes cover earlier ones. Turn sets the rotation and scale of the shapes after it,
 * until the next Turn replaces them. The calls change the icon they are made on, so two fields
 * naming one icon share it. Field initialisers run from top to bottom, so a field must stand below
 * those it reads.
 */
using SkiaSharp;
using Theme;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Enamel;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Content.Sprites;

/// <summary>The icons of the interface, on the 64 grid.</summary>
static class Icons
{
    /// <summary>
    /// Must stay above the icons, whose initialisers read both colours. Fade cuts the alpha down to
    /// a whole byte: .55 gives 140 and .22 gives 56.
    /// </summary>
    static readonly SKColor Shine = Palette.White.Fade(.55f), Shade = Palette.Ink.Fade(.22f);
    /// <summary>
    /// Drawn by Stamina, LimitBreak and WhiteFlame. Marks.FlameOutline is the same curve with each
    /// number halved (33 4 becomes 16.5 2), so a change here needs the same change there, or the
    /// lit and unlit limit-break marks stop matching.
    /// </summary>
    const string FlamePath = "M33 4C35 16 52 24 52 41C52 53 43 60 32 60C21 60 12 53 12 41C12 33 16 28 20 23C21 28 23 30 25 31C24 20 27 11 33 4Z";
    /// <summary>
    /// Drawn whole by Heart and small by Mending, which moves it by (24, 24) and then scales it by
    /// .52 about the centre: the lower point (32, 56) goes to (56, 80) and lands near (44.5, 57),
    /// back inside the grid.
    /// </summary>
    const string HeartPath = "M32 56C14 44 6 34 6 23C6 8 26 5 32 19C38 5 58 8 58 23C58 34 50 44 32 56Z";

    // The footer's categories.
    public static readonly Icon Home = new Icon()
        .Piece(Gold, "M43 9h9v20h-9z").Piece(Ivory, "M13 32L32 15L51 32V58H13Z")
        .Piece(Red, "M3 33L32 6L61 33L55 39L32 18L9 39Z").Piece(Flame, "M24 58V45a8 8 0 0 1 16 0V58Z").Flat(Palette.Navy, Diamond(32, 29, 3.5f, 4.5f));

    /// <summary>
    /// The dial is laid before Turn(42), so only the needle and its hub are tilted. The needle's
    /// halves meet on y 32, the centre, and so turn about the middle of the dial.
    /// </summary>
    public static readonly Icon Quest = new Icon()
        .Piece(Gold, Star(32, 32, 32, 17, 4)).Piece(Gold, Circle(32, 32, 25)).Piece(Blue, Circle(32, 32, 19.5f)).Flat(Shine, Star(32, 32, 18, 4, 4))
        .Turn(42).Piece(Ivory, "M25 32H39L32 57Z").Piece(Red, "M25 32H39L32 7Z").Piece(Gold, Circle(32, 32, 3.4f));

    /// <summary>
    /// The back card is laid first at -17 degrees and the front one over it at 11; the second angle
    /// replaces the first and is not added to it. Over reads only the top and bottom of its box, so
    /// a box one unit wide is enough to set the gradient from y 0 to 60.
    /// </summary>
    public static readonly Icon Cards = new Icon()
        .Turn(-17).Piece(Blue, Chamfer(Box(8, 7, 31, 44), 4)).Flat(Shine, Thick("M13 44V14L15 12H30", 1.5f))
        .Turn(11).Piece(Ivory, Chamfer(Box(22, 8, 34, 48), 4)).Flat(Enamel.Utility.Over(Box(0, 0, 1, 60)), Chamfer(Box(26, 12, 26, 40), 3))
        .Flat(Palette.Lamp, Spark(39, 32, 14));

    /// <summary>
    /// Read from the inside out: the shield is laid upright, the first sword at 45 degrees, and
    /// then the outer Blade adds its sword at -45 to the same icon. The shield has to come before
    /// the first Turn, or it would tilt with a sword.
    /// </summary>
    public static readonly Icon Arena = Blade(Blade(new Icon().Piece(Red, "M32 7L53 13V32C53 45 43 54 32 60C21 54 11 45 11 32V13Z").Turn(45, 1.08f)).Turn(-45, 1.08f));

    public static readonly Icon Characters = new Icon()
        .Piece(Blue, "M7 59C8 46 18 41 32 40C46 41 56 46 57 59Z").Piece(Bronze, "M14 42C10 18 18 5 32 5C46 5 54 18 50 42L41 40H23Z")
        .Piece(Ivory, "M20 25Q28 22 33 14Q37 22 44 25C44 35 39 41 32 43C25 41 20 35 20 25Z").Piece(Gold, Diamond(32, 52, 5, 6));

    public static readonly Icon Lottery = new Icon()
        .Piece(Gold, "M14 60L20 46H44L50 60Z").Piece(Violet, Circle(32, 28, 23)).Flat(Shine, Crescent(32, 28, 20, .14f, .16f, .98f))
        .Flat(Palette.White, Spark(33, 29, 14)).Piece(Flame, Spark(54, 10, 9));

    // The menu.
    public static readonly Icon Gift = new Icon()
        .Piece(Gold, "M32 21C20 0 6 14 18 21ZM32 21C44 0 58 14 46 21Z").Piece(Red, "M11 31H53V58H11Z").Piece(Red, "M7 21H57V33H7Z").Piece(Gold, "M27 21H37V58H27Z");

    /// <summary>
    /// The two gold rods come after the sheet to hide its ends: a stroke 7 wide on y 9 covers 5.5
    /// to 12.5, and the sheet starts at 10.
    /// </summary>
    public static readonly Icon Mission = new Icon()
        .Piece(Ivory, "M13 10H51V54H13Z").Piece(Gold, Thick("M11 9H53", 7)).Piece(Gold, Thick("M11 55H53", 7))
        .Flat(Palette.Slate, Thick("M20 21H38M20 29H30", 2.8f)).Piece(Green, Thick("M25 39L33 46L50 26", 6.5f));

    /// <summary>
    /// The blue figure stands behind because it is laid first. Marks also uses this icon for the
    /// name "supportpt" and for the FRIEND status, so a change shows in those places too.
    /// </summary>
    public static readonly Icon Friend = new Icon()
        .Piece(Blue, "M28 52C28 28 61 28 61 52Z").Piece(Ivory, Circle(44, 20, 10)).Piece(Orange, "M3 58C3 31 43 31 43 58Z").Piece(Ivory, Circle(23, 24, 12));

    /// <summary>
    /// The awning's lower edge is four arcs of 14 units, running from x 60 back to 4. The paper
    /// stripes repeat the first and third of them, 60 to 46 and 32 to 18, so they must move with
    /// the blue outline to stay on its scallops.
    /// </summary>
    public static readonly Icon Shop = new Icon()
        .Piece(Ivory, "M11 28H53V58H11Z").Piece(Flame, "M17 40H33V51H17Z").Piece(Enamel.Utility, "M39 40H48V58H39Z")
        .Piece(Blue, "M12 8H52L60 27a7 7 0 0 1 -14 0a7 7 0 0 1 -14 0a7 7 0 0 1 -14 0a7 7 0 0 1 -14 0Z")
        .Flat(Palette.Paper, "M22 8H32V27a7 7 0 0 1 -14 0ZM42 8H52L60 27a7 7 0 0 1 -14 0Z");

    /// <summary>
    /// Eight copies of one tooth, 45 degrees apart, are joined with the disc into a single path, so
    /// the gear is one piece with one outline. A tooth's base corner (25, 16) lies about 17.5 from
    /// the centre, inside the disc's radius of 21, which leaves no gap at the root.
    /// </summary>
    public static readonly Icon Options = new Icon()
        .Piece(Gold, Union(Enumerable.Range(0, 8).Select(i => Svg("M27.5 4H36.5L39 16H25Z").Mapped(SKMatrix.CreateRotationDegrees(i * 45, 32, 32))).Append(Circle(32, 32, 21))))
        .Piece(Ivory, Circle(32, 32, 14)).Piece(Enamel.Utility, Circle(32, 32, 7.5f));

    /// <summary>
    /// The pages mirror each other about x 32 (8 answers to 56, 22 to 42), so an edit to one needs
    /// its counterpart in the other.
    /// </summary>
    public static readonly Icon Story = new Icon()
        .Piece(Violet, "M3 17H61V55H38L32 58L26 55H3Z").Piece(Ivory, "M8 11Q22 8 32 16V53Q22 46 8 49Z").Piece(Ivory, "M56 11Q42 8 32 16V53Q42 46 56 49Z")
        .Flat(Palette.Slate, Thick("M13 21Q20 20 26 24M13 29Q20 28 26 32M13 37Q20 36 26 40", 2)).Piece(Red, "M41 11L50 10V33L45.5 29L41 34Z");

    public static readonly Icon Help = new Icon()
        .Piece(Gold, Circle(32, 32, 27)).Piece(Blue, Circle(32, 32, 22))
        .Flat(Palette.White, Thick("M24 25C24 15 41 15 40 25C39 31 32 30 32 36", 6)).Flat(Palette.White, Circle(32, 45.5f, 3.7f));

    /// <summary>
    /// The shackle is laid before the body, which hides its feet: they end at y 30 and the body
    /// begins at 28.
    /// </summary>
    public static readonly Icon Lock = new Icon()
        .Piece(Silver, Thick("M20 30V21a12 12 0 0 1 24 0V30", 7)).Piece(Gold, Chamfer(Box(10, 28, 44, 31), 6))
        .Flat(Palette.Ink, Circle(32, 40, 5)).Flat(Palette.Ink, "M30 42H34L36 52H28Z");

    /// <summary>
    /// Body and keyhole repeat those of Lock, so that only the shackle seems to move between the
    /// two; change them together. The shackle loses its right leg and shifts by (-14, -4), which
    /// puts its ends at (6, 26) and (30, 17), above the body's top at 28.
    /// </summary>
    public static readonly Icon Unlocked = new Icon()
        .Piece(Silver, Thick("M20 30V21a12 12 0 0 1 24 0", 7).Moved(-14, -4)).Piece(Gold, Chamfer(Box(10, 28, 44, 31), 6))
        .Flat(Palette.Ink, Circle(32, 40, 5)).Flat(Palette.Ink, "M30 42H34L36 52H28Z");

    /// <summary>
    /// Drawn upright, with the angle set first so that bow, stem and teeth tilt together. Minus
    /// cuts a real hole in the bow, through which the background shows.
    /// </summary>
    public static readonly Icon Key = new Icon().Turn(-45)
        .Piece(Gold, Circle(32, 15, 12).Minus(Circle(32, 15, 5))).Piece(Gold, "M29 25H35V58H29Z").Piece(Gold, "M35 44H44V50H35ZM35 53H41V58H35Z");

    /// <summary>One moon phase per attribute, so that colour is never the only cue; by the game's attribute values.</summary>
    public static readonly IReadOnlyDictionary<Attribute, Icon> Moons = new Dictionary<Attribute, Icon>
    {
        // Red's crescent holds a flame in its bowl, where luna's coin is a crescent alone.
        [Attribute.RED] = Moon(Attribute.RED).Flat(Palette.White, Crescent(32, 32, 17, .48f, -.2f))
            .Flat(Palette.White, "M42 19C48 27 50 34 46 40C44 44 37 44 35 40C33 36 36 33 38 29C38 33 40 35 41 33C43 29 43 24 42 19Z"),
        [Attribute.BLUE] = Moon(Attribute.BLUE).Flat(Palette.White, Crescent(32, 32, 17, 0, -.5f)).Flat(Palette.White, "M32 14Q44 30 32 31Q20 30 32 14Z"),
        [Attribute.GREEN] = Moon(Attribute.GREEN).Flat(Palette.White, Circle(32, 32, 17).Minus(Svg("M32 18A14 14 0 0 0 32 46Z"))),
        [Attribute.WHITE] = Moon(Attribute.WHITE).Flat(Palette.White, Circle(32, 32, 12)).Flat(Palette.White, Star(32, 32, 21, 12, 8).Minus(Circle(32, 32, 14.5f))),
        [Attribute.BLACK] = Moon(Attribute.BLACK).Flat(Palette.White, Circle(32, 32, 17)).Flat(Color.FromHex(0x2A1C50), Circle(31, 33, 13.5f)).Flat(Palette.White, Spark(43, 21, 9)),
        [Attribute.ULTIMA] = Moon(Attribute.ULTIMA).Flat(Paint.Linear(14, 14, 50, 50, Palette.Prism), Circle(32, 32, 23))
            .Flat(Palette.Navy, Crescent(32, 32, 18, .3f, 0, .9f)).Flat(Palette.Navy, Crescent(32, 32, 18, -.3f, 0, .9f)).Flat(Palette.Navy, Spark(32, 32, 10)),
    };

    /// <summary>The mark of a card of every attribute: the five colours round a prism.</summary>
    public static readonly Icon EveryAttribute = new Icon().Piece(Gold, Circle(32, 32, 28)).Piece(Enamel.Utility, Circle(32, 32, 23.5f))
        .Flat(Paint.Linear(20, 20, 44, 44, Palette.Prism), Spark(32, 32, 11))
        .Flat(Palette.Of(Attribute.RED), Circle(32, 15, 4.5f)).Flat(Palette.Of(Attribute.BLUE), Circle(48.2f, 26.7f, 4.5f))
        .Flat(Palette.Of(Attribute.GREEN), Circle(42, 45.8f, 4.5f)).Flat(Palette.Of(Attribute.WHITE), Circle(22, 45.8f, 4.5f))
        .Flat(Palette.Of(Attribute.BLACK), Circle(15.8f, 26.7f, 4.5f));

    // Players and teams.
    const string Bust = "M12 58C12 44 21 37 32 37C43 37 52 44 52 58Z";
    /// <summary>
    /// The head sits at x 28, left of the middle, to leave room for the arrow that points away to
    /// the right.
    /// </summary>
    public static readonly Icon Follow = new Icon().Piece(Blue, Bust).Piece(Ivory, Circle(28, 22, 12)).Piece(Orange, "M42 6L60 18L42 30V23H34V13H42Z");
    /// <summary>
    /// The mirror image of Follow about x 32: the head goes from 28 to 36 and the arrow's tip from
    /// 60 to 4. The colour differs as well, so direction is not the only cue.
    /// </summary>
    public static readonly Icon Follower = new Icon().Piece(Blue, Bust).Piece(Ivory, Circle(36, 22, 12)).Piece(Frost, "M22 6L4 18L22 30V23H30V13H22Z");
    /// <summary>
    /// With no arrow to make room for, the head stands in the middle at x 32.
    /// </summary>
    public static readonly Icon Stranger = new Icon().Piece(Grey, Bust).Piece(Silver, Circle(32, 22, 12));

    /// <summary>
    /// Emblem lays this outline twice, as rim and as field. Shield has an outline of its own, so a
    /// change here does not reach that icon.
    /// </summary>
    const string ShieldPath = "M32 3L57 11V32C57 47 45 56 32 62C19 56 7 47 7 32V11Z";

    /// <summary>The emblems of the three watches: hound, cat and hare, each on its enamel.</summary>
    public static readonly Icon[] Teams =
    [
        Emblem(Red, "M23 15H41L47 19L52 35L45 37L42 29V34C42 41 38 47 32 47C26 47 22 41 22 34V29L19 37L12 35L17 19Z"),
        Emblem(Blue, "M20 23L23 9L30 17H34L41 9L44 23C48 30 46 41 32 46C18 41 16 30 20 23Z"),
        Emblem(Green, "M26 6Q21 9 24 24C19 29 20 41 32 46C44 41 45 29 40 24Q43 9 38 6Q33 9 34 22H30Q31 9 26 6Z"),
    ];

    // Weapons.
    public static readonly Icon Sword = Blade(new Icon().Turn(45, 1.14f));

    /// <summary>
    /// The tip lies at y -3, outside the grid, and fits only because of the turn: 35 units from the
    /// centre times 1.14 is 39.9, which at 45 degrees is about 28.2 along each axis, some 3.8 short
    /// of the edge. Set upright at this scale it would leave the square.
    /// </summary>
    public static readonly Icon Lance = new Icon().Turn(45, 1.14f)
        .Piece(Bronze, "M29.7 24H34.3V65H29.7Z").Piece(Red, "M34 31L50 36L44 40L49 46L34 42Z").Piece(Silver, "M32 -3L41 18L32 29L23 18Z")
        .Flat(Shade, "M32 -3L41 18L32 29Z").Piece(Gold, Thick("M26 28H38", 4));

    /// <summary>
    /// The gold band is wider than the handle (26 to 38 against 29 to 35) and comes last of the
    /// three, so it covers the place where handle and head cross.
    /// </summary>
    public static readonly Icon Hammer = new Icon().Turn(40)
        .Piece(Bronze, "M29 4H35V63H29Z").Piece(Silver, Chamfer(Box(11, 7, 42, 23), 4)).Piece(Gold, "M26 5H38V32H26Z").Piece(Gold, Circle(32, 62, 4.5f));

    /// <summary>
    /// The shade follows the blade's outer curve point for point, from (24, -2) to (35, 46), and
    /// has its own inner edge. Reshaping the blade means reshaping both paths.
    /// </summary>
    public static readonly Icon Sickle = new Icon().Turn(38, 1.12f)
        .Piece(Bronze, "M28 46H34V61H28Z").Piece(Silver, "M27 46V34C39 28 40 10 24 -2C50 4 54 30 35 40V46Z")
        .Flat(Shade, "M24 -2C50 4 54 30 35 40V46H31V37C46 29 45 8 24 -2Z").Piece(Gold, Thick("M22 47H40", 5)).Piece(Gold, Circle(31, 62, 3.8f));

    /// <summary>
    /// Turn(-32) tilts the ring alone; Turn(0) puts the grid upright again, so the two small orbs
    /// stand at the coordinates written. The ring is open between its ends at y 26, and its lower
    /// part runs over the large orb, which makes it seem to pass behind at the top.
    /// </summary>
    public static readonly Icon Orbs = new Icon()
        .Piece(Silver, Circle(32, 32, 16)).Flat(Blue.Over(Box(0, 22, 1, 20)), Circle(32, 29, 7.5f)).Turn(-32)
        .Piece(Gold, Thick("M12 26C-4 34 10 42 32 42S68 34 52 26", 3.4f)).Turn(0).Piece(Silver, Circle(12, 13, 7.5f)).Piece(Silver, Circle(52, 52, 8.5f))
        .Flat(Palette.Gain, Circle(12, 13, 3)).Flat(Palette.Gain, Circle(52, 52, 3.6f));

    /// <summary>
    /// The trigger guard comes first so that the bronze stock, laid later, covers both its ends.
    /// </summary>
    public static readonly Icon Gun = new Icon().Turn(-20)
        .Piece(Gold, Thick("M24 33C24 46 38 44 37 32", 3)).Piece(Gold, "M14 14L23 17V24H17Z").Piece(Silver, "M24 21H54L62 18V34L54 31H24Z")
        .Piece(Bronze, "M44 30V35H26C20 38 19 45 19 53H4C4 36 10 23 22 22H28V30Z").Piece(Gold, "M22 20H33V35H22Z");

    /// <summary>By the game's weapon values: sword, lance, hammer, shotel, satellite, gun.</summary>
    public static readonly Icon[] Weapons = [Sword, Lance, Hammer, Sickle, Orbs, Gun];

    // Currencies and counters.
    public static readonly Icon Luna = new Icon()
        .Piece(Flame, Crescent(31, 33, 27, .42f, -.34f, .76f)).Flat(Shine, Crescent(31, 33, 23, .12f, -.08f, .98f))
        .Piece(Silver, Circle(43, 23, 9.5f)).Flat(Palette.White, Circle(40, 20, 3));

    /// <summary>
    /// The facets share the corners (24, 22), (24, 42), (40, 22) and (40, 42), and one Turn holds
    /// for all the shapes, so they stay fitted to the crystal. Moving one corner means moving it in
    /// each facet that uses it.
    /// </summary>
    public static readonly Icon Quartz = new Icon().Turn(14)
        .Piece(Enamel.Quartz, "M32 2L50 19V45L32 62L14 45V19Z").Flat(Shine, "M32 2L24 22V42L14 45V19Z").Flat(Shade, "M50 19V45L32 62L40 42V22Z")
        .Flat(Palette.White.Fade(.3f), "M32 2L40 22V42H24V22Z").Flat(Palette.White, Spark(25, 22, 9));

    /// <summary>
    /// The face looks sunken because it is smaller and lower than the dark disc under it: the dark
    /// edge is 2.2 wide at the top (11 to 13.2) and .6 at the bottom (52.4 to 53). Its gradient
    /// runs from 4 to 60, beyond the face, so the lightest and darkest ends are not seen.
    /// </summary>
    public static readonly Icon Coin = new Icon()
        .Piece(Gold, Circle(32, 32, 26)).Flat(Palette.BrassDark, Circle(32, 32, 21)).Flat(Flame.Over(Box(0, 4, 1, 56)), Circle(32, 32.8f, 19.6f))
        .Flat(Palette.BrassDark, "M49 30L38 23V28H27L22 23H15L20 30L15 37H22L27 32H38V37Z").Flat(Palette.BrassDark, Thick("M32 19V46M26 46H38", 3));

    public static readonly Icon Stamina = new Icon().Piece(Orange, FlamePath).Flat(Flame.Light, "M33 30C36 38 42 41 42 47C42 58 22 58 22 47C22 41 30 38 33 30Z");

    /// <summary>
    /// Shine and Shade fit the inner diamond, whose half-width is 17 and half-height 20: the lit
    /// triangle's corners at (32, 12) and (15, 32) are the diamond's own points. A new size for the
    /// diamond needs new triangles.
    /// </summary>
    public static readonly Icon BattlePoint = new Icon()
        .Piece(Gold, Diamond(32, 32, 25, 29)).Piece(Blue, Diamond(32, 32, 17, 20)).Flat(Shine, "M32 12V32H15Z").Flat(Shade, "M32 52V32H49Z");

    /// <summary>
    /// Keeps both diamonds of BattlePoint at the same size, so a point that is spent changes colour
    /// and not shape.
    /// </summary>
    public static readonly Icon BattlePointSpent = new Icon().Piece(Enamel.Utility, Diamond(32, 32, 25, 29)).Flat(Palette.Abyss, Diamond(32, 32, 17, 20));

    public static readonly Icon LimitBreak = new Icon().Piece(Frost, FlamePath).Flat(Palette.White, Spark(32, 44, 13));

    /// <summary>A white flame with a paler heart, for a sprite that takes its colours from a gradient.</summary>
    public static readonly Icon WhiteFlame = new Icon().Flat(Palette.White, FlamePath);

    /// <summary>A card rising out of a star: evolution.</summary>
    public static readonly Icon Evolution = new Icon().Piece(Gold, Star(32, 36, 26, 12)).Piece(Ivory, "M24 10H40V34H24Z").Flat(Palette.White, Spark(32, 22, 7));

    public static readonly Icon Chest = MakeChest(Gold, Bronze);

    /// <summary>
    /// The oil's surface is a wave made by T, which reflects the control point before it: (24, 33)
    /// becomes (40, 41), so the left half rises and the right half dips.
    /// </summary>
    public static readonly Icon Oil = new Icon()
        .Piece(Bronze, "M26 4H38V14H26Z").Piece(Silver, "M25 13H39V23C60 32 54 60 32 60C10 60 4 32 25 23Z")
        .Flat(Orange.Over(Box(0, 34, 1, 26)), "M16 37Q24 33 32 37T48 37C51 62 13 62 16 37Z").Flat(Palette.White, Spark(26, 44, 6));

    public static readonly Icon Heart = new Icon().Piece(Red, HeartPath).Flat(Shine, Oval(19, 21, 5, 4));

    /// <summary>Empty, bronze, silver, gold and prism.</summary>
    public static readonly Icon[] Stars =
    [
        new Icon().Piece(Enamel.Utility, Star(32, 34, 29, 15)), Faceted(Bronze), Faceted(Silver), Faceted(Flame),
        new Icon().Piece(Ivory, Star(32, 34, 29, 15)).Flat(Paint.Linear(14, 14, 50, 54, Palette.Prism), Star(32, 34, 29, 15)).Flat(Shine, Star(32, 34, 14, 7)),
    ];

    // Control glyphs.
    public static readonly Icon Back = new Icon().Piece(Ivory, "M4 32L30 8V23H60L53 32L60 41H30V56Z");
    public static readonly Icon Plus = new Icon().Piece(Ivory, Thick("M32 12V52M12 32H52", 12));
    public static readonly Icon Check = new Icon().Piece(Flame, Thick("M11 33L26 48L54 14", 11));
    // The dressing room's camera, a body with its lens and flash, and its way in, a dress on its hanger.
    public static readonly Icon Camera = new Icon()
        .Piece(Silver, "M8 22H20L25 14H39L44 22H56V52H8Z").Piece(Enamel.Utility, Circle(32, 36, 12)).Piece(Frost, Circle(32, 36, 7))
        .Piece(Flame, "M46 26H52V31H46Z");
    public static readonly Icon Dress = new Icon()
        .Piece(Gold, Thick("M22 12C22 4 32 2 32 9V14M18 18L32 12L46 18", 3.5f))
        .Piece(Red, "M24 18H40L42 30L54 58H10L22 30Z").Piece(Ivory, Thick("M22 31H42", 4));
    public static readonly Icon Menu = new Icon().Piece(Ivory, Thick("M12 16H52M12 32H52M12 48H52", 7));
    public static readonly Icon Pause = new Icon().Piece(Ivory, "M15 11H27V53H15ZM37 11H49V53H37Z");
    public static readonly Icon Fast = new Icon().Piece(Ivory, "M7 13L33 32L7 51ZM33 13L59 32L33 51Z");
    public static readonly Icon Sort = new Icon().Piece(Ivory, "M19 8L33 27H24V54H14V27H5ZM45 56L31 37H40V10H50V37H59Z");
    public static readonly Icon Up = new Icon().Piece(Orange, "M32 6L57 34H42V57H22V34H7Z");
    /// <summary>
    /// Up's path given a half turn. The path is written out again here, so a new shape for Up must
    /// be copied over to keep the pair alike.
    /// </summary>
    public static readonly Icon Down = new Icon().Turn(180).Piece(Blue, "M32 6L57 34H42V57H22V34H7Z");
    public static readonly Icon Clock = new Icon().Piece(Ivory, Circle(32, 32, 27)).Piece(Blue, Thick("M32 15V33L45 41", 7));
    public static readonly Icon Close = new Icon().Piece(Ivory, Thick("M16 16L48 48M48 16L16 48", 10));
    /// <summary>
    /// Back's path given a half turn; it too is a copy that must follow any change to Back.
    /// </summary>
    public static readonly Icon Next = new Icon().Turn(180).Piece(Ivory, "M4 32L30 8V23H60L53 32L60 41H30V56Z");

    /// <summary>
    /// One outline laid twice, the second at .72 about the centre, which leaves the gold showing as
    /// a rim. At the sides it is 23 × .28, about 6.4 units wide.
    /// </summary>
    public static readonly Icon Shield = new Icon()
        .Piece(Gold, "M32 5L55 12V32C55 46 44 55 32 61C20 55 9 46 9 32V12Z").Turn(0, .72f).Piece(Blue, "M32 5L55 12V32C55 46 44 55 32 61C20 55 9 46 9 32V12Z");

    public static readonly Icon Slash = new Icon()
        .Piece(Orange, "M40 4Q34 32 3 40Q26 26 40 4Z").Piece(Flame, "M58 5C62 38 38 60 4 58C30 48 50 32 58 5Z").Piece(Ivory, Spark(53, 53, 10));

    public static readonly Icon Sparkle = new Icon().Piece(Ivory, Spark(27, 36, 26)).Piece(Flame, Spark(50, 15, 12));

    /// <summary>
    /// The roof and the foot come after the glass and its bars to hide their ends: the bars run
    /// from y 24 to 52, while the roof reaches down to 25 and the foot starts at 51.
    /// </summary>
    public static readonly Icon Lantern = new Icon()
        .Piece(Gold, Circle(32, 8, 6).Minus(Circle(32, 8, 3))).Piece(Flame, "M17 23H47L43 52H21Z")
        .Flat(Palette.White, "M32 29C35 35 38 38 38 42C38 50 26 50 26 42C26 38 30 35 32 29Z")
        .Flat(Palette.BrassDark, Thick("M23 24L25 52M41 24L39 52", 1.4f)).Piece(Gold, "M11 25Q25 19 28 11H36Q39 19 53 25Z").Piece(Gold, "M18 51H46L41 57H36L32 62L28 57H23Z");

    /// <summary>
    /// A curve with its control point at y 2 rises only halfway to it, to 17, so the eye is open
    /// from 17 to 47 and the iris, 20 to 44, fits inside.
    /// </summary>
    public static readonly Icon Eye = new Icon()
        .Piece(Ivory, "M2 32Q32 2 62 32Q32 62 2 32Z").Piece(Blue, Circle(32, 32, 12)).Flat(Palette.Ink, Circle(32, 32, 5.5f)).Flat(Palette.White, Circle(28, 28, 3));

    /// <summary>
    /// Both edges sag between the same corners, the outer to y 43 and the inner to 37, which leaves
    /// a lid 6 units thick in the middle. The lashes begin near its lower edge.
    /// </summary>
    public static readonly Icon EyeShut = new Icon()
        .Piece(Ivory, "M2 30Q32 56 62 30Q32 44 2 30Z").Flat(Palette.Slate, Thick("M12 40L7 47M24 45L22 53M40 45L42 53M52 40L57 47", 3));

    // The ailments that a skill may bring, as their badges and the skills' icons show them.
    public static readonly Icon Venom = new Icon()
        .Piece(Green, "M30 3C38 19 50 29 50 42C50 53 42 60 30 60C18 60 10 53 10 42C10 29 22 19 30 3Z").Flat(Shine, Oval(21, 41, 4, 7))
        .Piece(Violet, Circle(50, 15, 7)).Piece(Violet, Circle(56, 33, 4.5f));

    public static readonly Icon Slumber = new Icon()
        .Piece(Gold, Crescent(27, 36, 24, .42f, -.3f, .86f)).Flat(Shine, Crescent(24, 40, 16, -.3f, -.2f, .94f))
        .Piece(Ivory, Thick("M42 6H56L42 20H56", 4.5f)).Piece(Ivory, Thick("M45 28H54L45 37H54", 3.5f));

    public static readonly Icon Bolt = new Icon()
        .Piece(Flame, "M39 2L11 37H28L20 62L53 23H36L45 2Z").Flat(Palette.White, "M38 7L19 33H24Z");

    public static readonly Icon Spiral = new Icon()
        .Piece(Ivory, Thick("M32 32C32 29 36 28 38 31C41 35 37 41 31 41C24 41 21 34 23 28C26 20 36 18 43 23C51 29 50 41 44 47C37 54 24 54 17 47", 6))
        .Piece(Flame, Spark(51, 12, 9)).Piece(Flame, Spark(12, 18, 6));

    /// <summary>A blow that mends the allies: the sword drawn across with the heart in front of its hilt.</summary>
    public static readonly Icon Mending = Blade(new Icon().Turn(-45, 1.08f)).Turn(0, .52f).Piece(Red, Svg(HeartPath).Moved(24, 24)).Flat(Shine, Oval(42, 43, 3, 2)).Turn(0);

    // The parameters that abilities raise.
    public static readonly Icon Attack = Sword;
    /// <summary>
    /// The same object as Shield and not a copy, so drawing more on either changes both. It must
    /// stay below Shield, since a field read before its initialiser has run is still null; the
    /// other names for existing icons in this group follow the same rule.
    /// </summary>
    public static readonly Icon Defence = Shield;
    public static readonly Icon Health = Heart;
    public static readonly Icon Speed = Fast;
    public static readonly Icon Avoid = new Icon().Piece(Frost, "M6 44Q28 40 44 14L58 10L52 24Q40 48 6 44Z").Piece(Ivory, "M10 56Q34 54 50 36L56 40Q40 62 10 56Z");
    /// <summary>
    /// The rings are cut out with Minus, so the background shows between them, from radius 13 to
    /// 18. The cross hairs come last and end at y 14, just where the red ring's inner edge lies (32
    /// - 18).
    /// </summary>
    public static readonly Icon Aim = new Icon()
        .Piece(Red, Circle(32, 32, 25).Minus(Circle(32, 32, 18))).Piece(Ivory, Circle(32, 32, 13).Minus(Circle(32, 32, 7))).Piece(Red, Circle(32, 32, 4))
        .Piece(Gold, Thick("M32 2V14M32 50V62M2 32H14M50 32H62", 4));
    public static readonly Icon Critical = new Icon().Piece(Flame, Star(32, 32, 30, 11, 8)).Piece(Orange, Star(32, 32, 16, 7, 4)).Flat(Palette.White, Spark(32, 32, 7));

    /// <summary>
    /// The second shield at .78 leaves a gold rim of about 5.5 units at the sides (25 × .22).
    /// Turn(0) then restores full size for the head. The eyes have fixed places, 4.5 either side of
    /// x 32, so a new head path has to cover both.
    /// </summary>
    static Icon Emblem(Enamel enamel, string head) => new Icon().Piece(Gold, ShieldPath).Turn(0, .78f).Piece(enamel, ShieldPath).Turn(0)
        .Piece(Ivory, head).Flat(Palette.Ink, Circle(27.5f, 32, 2.2f)).Flat(Palette.Ink, Circle(36.5f, 32, 2.2f));

    /// <summary>
    /// Makes a new icon at each call, which is why the entries of Moons can each draw their own
    /// phase on the result without marking another's. The radii leave a gold rim of 4.5 units, the
    /// same as that of EveryAttribute.
    /// </summary>
    public static Icon Moon(this Attribute attribute) => new Icon().Piece(Gold, Circle(32, 32, 28)).Piece(Enamel.Of(attribute), Circle(32, 32, 23.5f));

    /// <summary>A treasure chest in the metals of its grade.</summary>
    public static Icon MakeChest(Enamel trim, Enamel body) => new Icon()
        .Piece(trim, "M6 32H58L55 56H9Z").Piece(body, "M12 36H52L50 51H14Z").Piece(trim, "M4 33Q4 11 20 11H44Q60 11 60 33Z")
        .Piece(body, "M11 28Q12 16 22 16H42Q52 16 53 28Z").Piece(Gold, "M25 25H39V38L32 44L25 38Z").Flat(Palette.Ink, Circle(32, 33, 2.8f));

    /// <summary>
    /// Adds a sword to the icon it is given, at the angle and scale last set there, and returns
    /// that icon; the caller therefore sets Turn first. The guard is laid over the line y 44, where
    /// blade and grip meet, and hides the join. The tip at y -2 lies outside the grid and needs a
    /// slanting turn or a smaller scale to fit.
    /// </summary>
    static Icon Blade(Icon icon) => icon
        .Piece(Bronze, "M29 44H35V60H29Z").Piece(Silver, "M32 -2L38.5 8L37 44H27L25.5 8Z").Flat(Shade, "M32 -2L38.5 8L37 44H32Z")
        .Piece(Gold, "M19 41L32 43L45 41L42 48H22Z").Piece(Gold, Circle(32, 61, 4));

    /// <summary>
    /// Lights one half of each arm of a star, so that it looks cut. A new icon is made at each
    /// call, so the metals in Stars share nothing.
    /// </summary>
    static Icon Faceted(Enamel enamel)
    {
        var icon = new Icon().Piece(enamel, Star(32, 34, 29, 15));
        // The triangle joins the centre (32, 34), the top point (34 - 29 = 5) and the notch to its
        // left, 15 units out at 36 degrees, which is (23.2, 21.9). Five turns of 72 degrees carry
        // it round the star. The numbers follow from the star's radii and must change with them.
        // Flat's result can be dropped because the call changes icon itself.
        for (int i = 0; i < 5; i++)
            icon.Flat(Palette.White.Fade(.35f), Svg("M32 34V5L23.2 21.9Z").Mapped(SKMatrix.CreateRotationDegrees(i * 72, 32, 34)));
        return icon;
    }
}
