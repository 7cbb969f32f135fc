/*
 * Builds the two templates of the sort section and fills the controller's button fields, which
 * SetUp later collects into one radio group. Which fields stay null matters: Common leaves
 * sortNumber null and Album sets it, and isCommonSortParam tells the two sections apart by that
 * alone.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardSortCellSortController
{
    public const string COMMON_PATH = "Prefabs/Window/Card/CardSortCommon";
    public const string ALBUM_PATH = "Prefabs/Window/Card/CardSortAlbum";

    /// <summary>The heading and seven keys in rows of three, from the section's top.</summary>
    [Template(COMMON_PATH)]
    internal static SceneObject Common(CardSortCellSortController c)
    {
        var root = Section(c, CardSortRealCell.COMMON_SORT_BASE_HEIGHT);
        // Columns stand at -150, 0 and 150. The section is pivoted at its top, so y is negative:
        // rows at -72, -122 and -172, 50 apart, below the heading at -24.
        c.sortGet = CardSortRealCell.Choice(root, "home.card_sort.get", -150, -72, radio: true);
        c.sortRare = CardSortRealCell.Choice(root, "home.card_sort.rare", 0, -72, radio: true);
        c.sortLv = CardSortRealCell.Choice(root, "home.card_sort.lv", 150, -72, radio: true);
        c.sortHealth = CardSortRealCell.Choice(root, "home.card_sort.health", -150, -122, radio: true);
        c.sortAttack = CardSortRealCell.Choice(root, "home.card_sort.attack", 0, -122, radio: true);
        c.sortDefense = CardSortRealCell.Choice(root, "home.card_sort.defense", 150, -122, radio: true);
        c.sortChara = CardSortRealCell.Choice(root, "home.card_sort.chara", -150, -172, radio: true);
        return root.Owner;
    }

    /// <summary>The heading and the two keys of the album.</summary>
    [Template(ALBUM_PATH)]
    internal static SceneObject Album(CardSortCellSortController c)
    {
        var root = Section(c, CardSortRealCell.ALBUM_SORT_BASE_HEIGHT);
        c.sortRare = CardSortRealCell.Choice(root, "home.card_sort.rare", -150, -72, radio: true);
        // The keys not built here stay null; SetUp adds only rarity and number once sortNumber is
        // set.
        c.sortNumber = CardSortRealCell.Choice(root, "home.card_sort.number", 0, -72, radio: true);
        return root.Owner;
    }

    static Widget Section(CardSortCellSortController c, int height)
    {
        var root = Box(CardSortRealCell.Width, height, "SortSection").Pivoted(Pivot.Top);
        c.widget = root;
        root.Holding(CardSortRealCell.Heading("home.card_sort.popup_sort", -24));
        return root;
    }
}
