/*
 * Shows the icons in a captioned grid, six to a row, with a sample footer below. IconPage joins
 * two name lists and uses the position in the joined list to tell how a name is drawn: the first
 * list goes through Icon, the second through Image as full sprite names. FooterSample also serves
 * the screen page, which lights another category.
 */
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

sealed partial class ThemeGallery
{
    /// <summary>
    /// Short names as Icon takes them. A full sprite name belongs in FixedNames, since the place in
    /// the joined list decides which call draws it.
    /// </summary>
    static readonly string[] IconNames =
    [
        "home", "quest", "cards", "arena", "characters", "lottery", "luna", "quartz", "coin", "stamina", "bp", "bp_spent",
        "gift", "mission", "friend", "shop", "options", "story", "help", "lock", "chest", "oil", "heart", "lantern",
        "star_0", "star_1", "star_2", "star_3", "star_4", "up", "down", "shield", "back", "check", "limit_break", "fast",
        "plus", "menu", "sort", "pause", "sparkle", "slash", "close", "next", "eye", "eye_shut", "unlocked",
    ];

    /// <summary>Sprites whose names the game's code fixes, shown after the kit's icons.</summary>
    static readonly string[] FixedNames =
        [SpriteNames.Key, "ico_friend", "ico_follow", "ico_follower", "ico_unrelated", "img_ui_cmn_emblem-dog", "img_ui_cmn_emblem-cat", "img_ui_cmn_emblem-rabbit"];

    static Widget IconPage()
    {
        var page = Page("Icons");
        string[] all = [.. IconNames, .. FixedNames];
        for (int i = 0; i < all.Length; i++)
        {
            // For i = 47, the first fixed name, the column is 5 and the row 7, so x is 590 and y
            // 772. The 55 names fill ten rows, the last at y 964; more rows would run down towards
            // the footer.
            float x = 50 + i % 6 * 108, y = 100 + i / 6 * 96;
            var sprite = i < IconNames.Length ? Icon(all[i], 56) : Image(all[i], 56, 56);
            page.Holding(Top(sprite, x, y), Top(Note(all[i].Replace("img_ui_cmn_", "")).Scaled(i < IconNames.Length ? 1 : .8f), x, y + 38));
        }

        page.Holding(Top(FooterSample(1), 320, Places.FooterTop + 22 + 55));
        return page;
    }

    /// <summary>The footer with one category lit, as the home screen assembles it.</summary>
    static Widget FooterSample(int lit)
    {
        var footer = Bar(SpriteNames.FooterBar, Places.FooterHeight);
        string[] icons = ["home", "quest", "cards", "arena", "characters", "lottery"], captions = ["Home", "Quest", "Cards", "Arena", "Characters", "Lottery"];
        // Both arrays need an entry for each pane, and lit must be a valid index into them, or the
        // lookup throws.
        for (int i = 0; i < Places.FooterPanes; i++)
        {
            // The lit pane is skipped here and added after the loop, so it follows its neighbours
            // among the footer's children. It also sits 8 higher, at 29 instead of 21.
            if (i != lit)
                footer.Holding(FooterButton(icons[i], captions[i], false).At(Places.FooterPaneFirst + i * Places.FooterPanePitch - 320, 21));
        }
        footer.Holding(FooterButton(icons[lit], captions[lit], true).At(Places.FooterPaneFirst + lit * Places.FooterPanePitch - 320, 29));
        return footer.Holding(Badge("!", out _).At(514 - 320, 57));
    }
}
