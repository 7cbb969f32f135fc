/*
 * Lays out a whole card list screen from the kit: tabs, owned count, a panel of thumbnails, action
 * buttons, title plate, header and footer. ScreenPage works in the screen's own coordinates
 * through Top and borrows CardThumb, HeaderSample and FooterSample from the other pages.
 * CardPicture, which builds a large framed card, is not part of that screen; the cell page shows
 * it at a quarter of its size.
 */
using GameEnum;
using Theme;
using static Theme.Kit;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Playtest.Gallery;

sealed partial class ThemeGallery
{
    /// <summary>A list screen in its chrome, as the card list will be laid out: to put beside the look's pictures.</summary>
    static Widget ScreenPage()
    {
        var page = Page("Screen");
        page.Holding(Top(Tabs(360, 0, "Cards", "Album"), 224, 170));
        page.Holding(
            Top(Text(TextStyle.Running, "Owned").Pivoted(Pivot.Left), 452, 171),
            Top(Text(TextStyle.Value with { Size = 26 }, "86").Pivoted(Pivot.Right), 570, 170),
            Top(Text(TextStyle.Running.WithColor(Palette.Mist), "/120").Pivoted(Pivot.Left), 572, 172));

        // The panel runs from y 193 to 918, so it is 725 high with its centre at 555.5. The same
        // two bounds appear in the height here and the centre below, and must change together.
        var panel = Panel(Surface.Night, Places.PanelWidth, 918 - 193);
        page.Holding(Top(panel, 320, (193 + 918) / 2f));
        for (int i = 0; i < 20; i++)
        {
            float x = Places.ThumbnailFirstX + i % 4 * Places.ThumbnailPitch, y = 271 + i / 4 * Places.ThumbnailPitch;
            // Rows only go down as i grows, so the first thumbnail centred below 900 ends the
            // list. How many of the 20 appear thus depends on the pitch.
            if (y > 900)
                break;
            // Steps of 3 through five attributes reach each one before any repeats: the first five
            // picks are 1, 4, 2, 0 and 3.
            var attribute = Shown[(i * 3 + 1) % Shown.Length];
            // The focus is added before the thumbnail at the same point, and is given to the
            // second card only.
            if (i == 1)
                page.Holding(Top(Focus(130, 130), x, y));
            // Sample values come from the index: rarity falls by one every five cards, from 4 for
            // i = 0 to 1 for i = 15, so more than 20 cards would reach rarity 0. Breaks stay
            // within 0 to 4; i = 2 gives 14 % 5 = 4.
            page.Holding(Top(CardThumb(attribute, 4 - i / 5, $"Lv.{70 - i * 3}", breaks: (i * 7) % 5, locked: i % 5 == 0), x, y));
            if (i is 3 or 9)
                page.Holding(Top(Tag(ButtonStyle.Danger, "NEW"), x, y - 60));
        }

        page.Holding(
            Top(Button(ButtonStyle.Secondary, ButtonSize.Normal, "Filter", width: 140), 312, Places.ActionRow),
            Top(Button(ButtonStyle.Secondary, ButtonSize.Normal, "Rarity", "sort", width: 212), 504, Places.ActionRow),
            Top(BackButton(), Places.BackX, Places.ActionRow));
        page.Holding(Top(TitlePlate("Card List", out _), -8, Places.TitleTop + Places.TitleHeight / 2f));
        page.Holding(Top(Button(ButtonStyle.Utility, ButtonSize.Small, "Help", "help", width: Places.HelpWidth), Places.HelpLeft + Places.HelpWidth / 2f, 110));
        page.Holding(Top(HeaderSample(), 320, Places.HeaderHeight / 2f));
        page.Holding(Top(FooterSample(2), 320, Places.FooterTop + 22 + 55));
        return page;
    }

    /// <summary>A card's full picture in the two pieces of its frame; the picture is a stand-in of the attribute's colour.</summary>
    static Widget CardPicture(Attribute attribute, int rarity)
    {
        var picture = Fill(Palette.Of(attribute), 640, 960, "CardPicture");
        // Each half is 480 high and centred 240 from the middle, so the two meet at y 0 and
        // together cover the full 960.
        var top = Image(SpriteNames.CardPictureFrame(rarity, attribute, upper: true), 640, 480).At(0, 240);
        var bottom = Image(SpriteNames.CardPictureFrame(rarity, attribute, upper: false), 640, 480).At(0, -240);
        return picture.Holding(top, bottom,
            Image(SpriteNames.Attribute(attribute), 96, 96).At(-250, 380),
            Image(SpriteNames.Weapon(WeaponType.LANCE), 96, 96).At(250, 380));
    }
}
