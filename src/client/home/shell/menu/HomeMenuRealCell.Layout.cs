using Theme;
using static Theme.Kit;
using Type = Home.HomeMenuWindow.MenuType;

namespace Home;

public sealed partial class HomeMenuRealCell
{
    const int RowWidth = 470, RowHeight = 62, ColumnWidth = 232, FirstColumn = 9;

    // The first row's top edge stands this far above the container, so that the rows left after the two entries taken out sit
    // evenly between the margins of the list's cell.
    const float TopOffset = 22;

    // The icon of each entry, in the order of the entries.
    static readonly string[] Icons =
        ["home", "quest", "cards", "mission", "gift", "friend", "story", "heart", "characters", "shop", "chest", "coin", "help", "options",
            "eye", "key", "friend", "key", "back"];

    // Where each entry stands: the places of the home and its screens on the left, the services on the right, with the entries that
    // are taken out at the foot of the right column.
    static readonly Type[] Order =
    [
        Type.HOME, Type.QUEST, Type.CARD, Type.ANNOUNCE, Type.GIFT, Type.FRIEND, Type.STORY, Type.FAVORITE, Type.PROFILE,
        Type.SHOP, Type.ITEM, Type.EXCHANGE, Type.HELP, Type.OPTION, Type.CONTACT, Type.INVITE_FRIEND, Type.SERIAL_CODE, Type.DATA_TAKEOVER,
        Type.TITLE_BACK,
    ];

    // A paper row with its icon and its name, narrow enough for two side by side.
    static Sprite Entry(string icon, string text, string name)
    {
        var row = Cell(ColumnWidth, RowHeight, name: name);
        row.Owner.Add<HitBox>();
        var label = Text(TextStyle.Heading, text, ColumnWidth - 76, name: "Label").Pivoted(Pivot.Left);
        label.Fit = TextFit.Shrink;
        return row.Holding(Icon(icon, IconSize.L).At(-ColumnWidth / 2f + 34, 0), label.At(-ColumnWidth / 2f + 64, 0));
    }

    /// <summary>Two columns of paper rows under the cell's top edge; an entry that leads nowhere yet is shown locked.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(HomeMenuRealCell c)
    {
        var cell = Box(RowWidth, (int)LAYOUT_HEIGHT, "HomeMenuRealCell");
        c.cell = cell;
        var container = Box(RowWidth, 0, "Container");
        c.container = container;
        var rows = new ZunaButtonBase[Icons.Length];
        for (int place = 0; place < Order.Length; place++)
        {
            var type = Order[place];
            int i = (int)type, column = place < FirstColumn ? 0 : 1, line = column == 0 ? place : place - FirstColumn;
            var row = Entry(Icons[i], Localize.Get("ui.menu." + type.ToString().ToLowerInvariant()), type.ToString());
            if (!HomeMenuWindow.IsOpen(type))
                row.Locked("");
            rows[i] = row.Owner.Add<ZunaButtonBase>();
            float x = (column - .5f) * (RowWidth - ColumnWidth);
            container.Holding(row.At(x, TopOffset - RowHeight / 2f - line * ROW_PITCH));
        }
        (c.homeButton, c.questButton, c.cardButton, c.announceButton, c.giftButton, c.friendButton, c.storyButton) =
            (rows[0], rows[1], rows[2], rows[3], rows[4], rows[5], rows[6]);
        (c.favoriteButton, c.profileButton, c.shopButton, c.itemButton, c.exchangeButton, c.helpButton) =
            (rows[7], rows[8], rows[9], rows[10], rows[11], rows[12]);
        (c.optionButton, c.contactButton, c.dataButton, c.inviteButton, c.serialButton, c.titleButton) =
            (rows[13], rows[14], rows[15], rows[16], rows[17], rows[18]);
        var gift = Badge("", out c.giftBoxNotiLabel).Named("GiftNoti");
        c.giftBoxNotiBase = gift;
        c.giftButton.widget!.Holding(gift.At(ColumnWidth / 2f - 24, RowHeight / 2f - 8));
        var friend = Badge("", out c.friendNotiLabel).Named("FriendNoti");
        c.friendNotiBase = friend;
        c.friendButton.widget!.Holding(friend.At(ColumnWidth / 2f - 24, RowHeight / 2f - 8));
        var root = cell.Holding(container).Owner;
        root.Attach(c);
        return root;
    }
}
