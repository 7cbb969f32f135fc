/*
 * Builds the page of list rows: a lit stage row, a locked one, a card's row with its figures, a
 * mission row, two menu rows and two reduced card pictures. CellPage fills each cell first, with
 * child offsets counted from the cell's centre and y up, and places them only at the end through
 * Top, which counts from the screen's top left with y down. The thumbnails and card pictures come
 * from helpers that other pages of the gallery use too. The captions and figures are fixed
 * samples, and the finished page is returned for LayOut to put under its tab.
 */
using GameEnum;
using Theme;
using Attribute = GameEnum.Attribute;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

sealed partial class ThemeGallery
{
    static Widget CellPage()
    {
        var page = Page("Cells");
        // The Focus below is given the same size as this cell, so the two must change together.
        var lit = Cell(Places.RowWidth, 124, lit: true);
        lit.Holding(
            Focus(Places.RowWidth, 124),
            PictureWell(Attribute.RED).At(-212, 0),
            Text(TextStyle.Gain, "3-5").Pivoted(Pivot.Left).At(-122, 24),
            Text(TextStyle.RowName, "Millrace Bridge").Pivoted(Pivot.Left).At(-76, 25),
            Icon("stamina", 28).At(-110, -25),
            Text(TextStyle.Cost, "12").Pivoted(Pivot.Left).At(-94, -26),
            Text(TextStyle.Note, "Foe").Pivoted(Pivot.Left).At(-50, -26),
            Image(SpriteNames.Attribute(Attribute.RED), 32, 32).At(12, -26),
            Text(TextStyle.Note, "Best").Pivoted(Pivot.Left).At(40, -26),
            Image(SpriteNames.Weapon(WeaponType.SWORD), 32, 32).At(114, -26),
            Image(SpriteNames.Weapon(WeaponType.HAMMER), 32, 32).At(152, -26),
            ItemThumb("quartz", "x5").Sized(76).At(231, 9),
            Text(TextStyle.Gain with { Size = 16 }, "Reward").At(231, -41),
            Tag(ButtonStyle.Danger, "NEW").AtLeft(-296, 46));

        var locked = Cell(Places.RowWidth, 124);
        locked.Color = Palette.LockedRow;
        locked.Holding(
            Icon("lock", 52).At(-216, 0),
            Text(TextStyle.RowName.WithColor(Palette.Mist), "The Hollow Belfry").Pivoted(Pivot.Left).At(-122, 18),
            Text(TextStyle.Label.WithColor(Palette.White), "Clear the previous stage to unlock.").Pivoted(Pivot.Left).At(-122, -20));

        var card = Cell(Places.RowWidth, 172).Holding(
            CardThumb(Attribute.RED, 4, "Lv.70").At(-204, 0),
            Text(TextStyle.Heading, "Maren, First Spark").Pivoted(Pivot.Left).At(-122, 52),
            Image(SpriteNames.Plain, 392, 2, "Line").Pivoted(Pivot.Left).At(-122, 30));
        // The line was the last widget handed to Holding, so it is the last child only until the
        // loop below adds the figures. The tint must therefore come before the loop, and a widget
        // added after the line above would take the colour instead.
        card.Placement.Children[^1].Owner.Get<Sprite>()!.Color = Palette.Of(Attribute.RED);
        string[] names = ["Health", "Attack", "Defence"], values = ["4,200", "1,385", "962"];
        // Rows step down by 30, at y 6, -24 and -54. Names start at x -122 and values end at x 32,
        // so figures of different lengths line up on the right.
        for (int i = 0; i < 3; i++)
        {
            card.Holding(
                Text(TextStyle.Note, names[i]).Pivoted(Pivot.Left).At(-122, 6 - i * 30),
                Text(TextStyle.Label, values[i]).Pivoted(Pivot.Right).At(32, 6 - i * 30));
        }

        // The gauge's .6 and the caption's 3/5 are the same progress written twice; nothing links
        // them, so change both.
        var mission = Cell(Places.RowWidth, 102, lit: false).Holding(
            ItemThumb("quartz", "x10").Sized(76).At(-236, 0),
            Text(TextStyle.Heading, "Clear 5 stages").Pivoted(Pivot.Left).At(-184, 17),
            Gauge(GaugeStyle.Progress, 250, 18, .6f, Surface.Paper).Pivoted(Pivot.Left).At(-184, -18),
            Text(TextStyle.Label.WithColor(Palette.Gain), "3/5").Pivoted(Pivot.Left).At(78, -18),
            Button(ButtonStyle.Secondary, ButtonSize.Normal, "Go", width: 128).At(208, 0));

        // Each y is a centre, so a row's height decides the gap to the next: the lit row covers 92
        // to 216 and the locked one 224 to 348, which leaves 8 between them.
        page.Holding(
            Top(lit, 320, 154),
            Top(locked, 320, 286),
            Top(card, 320, 446),
            Top(mission, 320, 598),
            Top(MenuRow("gift", "Gift box", 480).Holding(Badge("3", out _).At(150, 0)), 320, 700),
            Top(MenuRow("shop", "Shop", 480).Locked("Opens at rank 5"), 320, 782),
            Top(CardPicture(Attribute.BLUE, 2).Scaled(.25f), 200, 1000),
            Top(CardPicture(Attribute.RED, 4).Scaled(.25f), 440, 1000));
        return page;
    }

    /// <summary>A stand-in for a stage's painted picture: the attribute's colour on the row's left.</summary>
    static Widget PictureWell(Attribute attribute)
    {
        // At 118 high in a row of 124, the fill leaves 3 above and 3 below.
        var picture = Fill(Palette.Of(attribute), 140, 118, "Picture");
        return picture.Holding(Image(SpriteNames.Attribute(attribute), 64, 64));
    }
}
