/*
 * Shows popups, plain panels, name plates, a veil, headings and a message box. PanelPage gets each
 * popup from PopupSample, which builds the frame, title and two buttons and hands back a content
 * widget for the caller to fill. The second popup is shrunk by Scaled, an extension declared here
 * and used by other pages as well, to fit over a dimmed strip.
 */
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

sealed partial class ThemeGallery
{
    static Widget PanelPage()
    {
        var page = Page("Panels");
        var popup = PopupSample(416, 367, "Out of Stamina", "Cancel", "Refill", out var content);
        // These offsets count from the content widget that came out of PopupSample, not from the
        // page or the frame.
        content.Holding(
            Text(TextStyle.Body, "Use quartz to refill your stamina?", 340, lines: 2, align: TextAlign.Centre).At(0, 40),
            ChangeRow("quartz", "Quartz", "1,260", "1,210", TextStyle.Cost, 366).At(0, -40));
        page.Holding(Top(popup, 226, 296));

        page.Holding(
            Top(Panel(Surface.Paper, 164, 112).Holding(Text(TextStyle.Section, "Paper")), 546, 156),
            Top(Panel(Surface.Night, 164, 112).Holding(Text(TextStyle.Title with { Size = 20 }, "Night")), 546, 284),
            Top(Cell(164, 112, lit: true).Holding(Well(Surface.Paper, 124, 48).Holding(Text(TextStyle.Label, "Well"))), 546, 412),
            Top(NamePlate("Name plate", 220), 130, 540),
            Top(Veil("Veil over pictures", 360), 440, 540),
            Top(Divider(600), 320, 600),
            Top(Heading("Section heading on night", 600, Surface.Night), 320, 640));
        var message = Panel(Surface.Paper, Places.RowWidth, 108, "Message").Holding(
            Text(TextStyle.Body, "The vanes have swung round to the west. Trim your wick, Keeper. We leave at dusk.", 500, lines: 2).At(-10, 0),
            Image(SpriteNames.MoreArrow, 18, 12).At(271, -33));
        page.Holding(Top(message, 320, 740), Top(NamePlate("Maren", 170), 135, 690));

        var sell = PopupSample(542, 525, "Sell Cards", "Cancel", "Sell", out var body);
        body.Holding(
            Text(TextStyle.Body, "Sell these 4 cards?", align: TextAlign.Centre).At(0, 140),
            ChangeRow("luna", "Luna", "128,450", "134,250", TextStyle.Gain, 476).At(0, 0),
            ChangeRow("coin", "Vane Coins", "40", "55", TextStyle.Gain, 476).At(0, -56),
            Text(TextStyle.Warning, "A rare card is included. This cannot be undone.").At(0, -134),
            Field(420, 48, "Your name", maxLength: 12).Named("Name").At(0, 80));
        // At 0.55 the popup of 542 by 525 shows as about 298 by 289, which just fits the 300
        // height of the dimmed strip. The strip is added first and shares the popup's centre.
        page.Holding(Top(Fill(Palette.Dimmer, 640, 300), 320, 988), Top(sell.Scaled(0.55f), 320, 988));
        return page;
    }

    /// <summary>A popup as the window's code assembles it from the kit's frame and buttons.</summary>
    static Sprite PopupSample(int width, int height, string title, string cancel, string confirm, out Widget content)
    {
        var frame = PopupFrame(width, height, out var titleLabel, out _, out content);
        titleLabel.Text = title;
        // Two buttons and one gap of Space.M fill the width less 36, which leaves 18 at each side:
        // in a popup 416 wide the pair spans 380, from -190 to 190. Whole-number division may drop
        // half a unit per button.
        int half = (width - 36 - Space.M) / 2;
        // Both buttons are centred 59 above the frame's bottom edge, so a height of 367 gives y
        // -183.5 + 59 = -124.5.
        return frame.Holding(
            Button(ButtonStyle.Cancel, ButtonSize.Popup, cancel, width: half).At(-half / 2f - Space.M / 2f, -height / 2f + 22 + 37),
            Button(ButtonStyle.Primary, ButtonSize.Popup, confirm, width: half).At(half / 2f + Space.M / 2f, -height / 2f + 22 + 37));
    }
}

static class Scaling
{
    /// <summary>
    /// Sets the scale outright, so a second call replaces the first and does not multiply it.
    /// Returning T keeps the widget's own type for calls chained after it.
    /// </summary>
    public static T Scaled<T>(this T widget, float scale) where T : Widget
    {
        widget.Placement.LocalScale = new Vector3(scale);
        return widget;
    }
}
