/*
 * Shows the text styles on night and paper panels, then the buttons by kind, state and size.
 * TypePage makes a fresh button for each kind and state, and Tint and a smaller scale imitate the
 * pressed and disabled looks, so no real input state is involved. WithBadge hangs a count on a
 * button's corner. Positions inside a panel count from its centre, those given to Top from the
 * screen's top left.
 */
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

sealed partial class ThemeGallery
{
    static Widget TypePage()
    {
        var page = Page("Type");
        var night = Panel(Surface.Night, 600, 250);
        // The sizes in these captions are typed by hand and not read from the styles, so a style
        // whose size changes needs its caption changed too.
        night.Holding(
            Text(TextStyle.Banner, "56 Banner").Pivoted(Pivot.Left).At(-272, 80),
            Text(TextStyle.Hit, "42 Hit").Pivoted(Pivot.Right).At(272, 76),
            Text(TextStyle.Feature, "32 Feature name").Pivoted(Pivot.Left).At(-272, 18),
            Text(TextStyle.Title, "26 Screen title, popup title, button").Pivoted(Pivot.Left).At(-272, -26),
            Text(TextStyle.Running, "18 Running text on a night panel").Pivoted(Pivot.Left).At(-272, -62),
            Text(TextStyle.Value, "20 Value 1,260").Pivoted(Pivot.Right).At(272, -62),
            Text(TextStyle.Caption, "16 CAPTION").Pivoted(Pivot.Left).At(-272, -92));
        var paper = Panel(Surface.Paper, 600, 220);
        paper.Holding(
            Text(TextStyle.RowName, "26 Row name on paper").Pivoted(Pivot.Left).At(-272, 68),
            Text(TextStyle.Body, "22 Body: the vanes have swung round to the west.").Pivoted(Pivot.Left).At(-272, 28),
            Text(TextStyle.Label, "20 Label").Pivoted(Pivot.Left).At(-272, -10),
            Text(TextStyle.Gain, "22 Gain +240").Pivoted(Pivot.Left).At(-150, -10),
            Text(TextStyle.Cost, "22 Cost 12").Pivoted(Pivot.Left).At(30, -10),
            Text(TextStyle.Warning, "18 Warning: this cannot be undone.").Pivoted(Pivot.Left).At(-272, -45),
            Text(TextStyle.Footnote, "16 Footnote, the smallest size for words").Pivoted(Pivot.Left).At(-272, -76));
        page.Holding(Top(night, 320, 195), Top(paper, 320, 440));

        (ButtonStyle Style, string Label)[] kinds =
            [(ButtonStyle.Primary, "OK"), (ButtonStyle.Secondary, "Details"), (ButtonStyle.Cancel, "Cancel"), (ButtonStyle.Danger, "Give up")];
        // The order matters: the loop takes column 1 as pressed and column 2 as disabled, and
        // leaves column 0 as the kit made it.
        string[] states = ["Normal", "Pressed", "Disabled"];
        for (int column = 0; column < states.Length; column++)
        {
            page.Holding(Top(Note(states[column]), 110 + column * 210, 572));
            for (int i = 0; i < kinds.Length; i++)
            {
                var button = Button(kinds[i].Style, ButtonSize.Normal, kinds[i].Label, width: 150);
                if (column > 0)
                    Tint(button, column == 1 ? Palette.Pressed : Palette.Disabled);
                // A pressed button is also drawn smaller: its width of 150 shows as 144.
                if (column == 1)
                    button.Placement.LocalScale = new Vector3(0.96f);
                // Columns are 210 apart and rows 64, so the disabled Give up button, column 2 and
                // row 3, is centred at x 530, y 802.
                page.Holding(Top(button, 110 + column * 210, 610 + i * 64));
            }
        }
        page.Holding(
            Top(Button(ButtonStyle.Primary, ButtonSize.Hero, "Hero 88", width: 236), 140, 906),
            Top(Button(ButtonStyle.Secondary, ButtonSize.Popup, "Popup 74", width: 196), 372, 906),
            Top(Button(ButtonStyle.Utility, ButtonSize.Small, "Small 44"), 548, 906),
            Top(BackButton(), 58, 1010),
            Top(WithBadge(RoundButton("gift", "Gifts"), "3"), 160, 1000),
            Top(TitlePlate("Screen title", out _), 214, 1010),
            Top(IconButton("menu"), 590, 1010));
        return page;
    }

    /// <summary>Tints every widget of a control, as a held or disabled button is.</summary>
    static void Tint(Widget control, Color tint)
    {
        // Multiplying keeps the differences between frame, icon and label, where assigning would
        // paint them all one colour. It also means that a second call tints again on top of the
        // first, and that widgets added afterwards stay untinted. Inactive children are included,
        // so they match if they are shown later.
        foreach (var widget in control.Owner.GetAllInChildren<Widget>(includeInactive: true))
            widget.Color *= tint;
    }

    /// <summary>
    /// The badge's centre goes 10 in from the right and top edges: on a button of 100 by 80 it
    /// would be at (40, 30). The size is read once, at the call, so a button must be resized before
    /// this and not after.
    /// </summary>
    static Sprite WithBadge(Sprite button, string count) => button.Holding(Badge(count, out _).At(button.Width / 2f - 10, button.Height / 2f - 10));
}
