/*
 * Builds the widget tree of the sort panel and stores in c the widgets that Setup and the tap
 * handlers work on later. The sort section is the root's one child, the filter block hangs from
 * the sort section, and the rows hang from the filter block, so moving the sort section carries
 * the whole panel. Sort section, filter block and character holder have their origin at the top
 * edge, which is why the y values inside them run negative. Heights are starting values, and
 * button states, callbacks and the clear button's text come from Setup.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardSortRealCell
{
    public const string PREFAB_PATH = "Prefabs/Window/Card/CardSortRealCell";
    public const int Width = 480;

    /// <summary>
    /// The whole panel, laid out from its top: the sort section, then the filters, each group under its heading, and the characters
    /// in two columns at the end. Its height is set when it is filled, from the number of characters.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardSortRealCell c)
    {
        var root = Box(Width, 1200, "CardSortRealCell");
        c.cell = root;
        // Only looks the two templates up; Setup instantiates one of them once it knows whether
        // the panel serves the album.
        c.sortCommonPrefab = Templates.Find(CardSortCellSortController.COMMON_PATH);
        c.sortAlbumPrefab = Templates.Find(CardSortCellSortController.ALBUM_PATH);
        c.sort = Box(Width, COMMON_SORT_BASE_HEIGHT, "Sort").Pivoted(Pivot.Top);
        // The parent's origin is its top edge, so y = -222 starts the filters at the foot of the
        // common sort section. Setup places the block again after choosing the section's height.
        c.onoff = Box(Width, DEFAULT_ONOFF_HEIGHT, "OnOff").Pivoted(Pivot.Top).At(0, -COMMON_SORT_BASE_HEIGHT);
        c.sort.Holding(c.onoff);
        var o = c.onoff;

        o.Holding(Heading("home.card_sort.popup_filter", -24));
        // The popup-sized sprites of the two forms, drawn at the height of a small button.
        var clear = Image(ALL_CLEAR_SPRITE, 260, (int)ButtonSize.Popup, "ClearButton").At(Width / 2f - 78, -24);
        clear.Owner.Add<HitBox>();
        // At 0.6 the 260 wide sprite covers 156, so a centre 78 in from the right edge puts it
        // flush there, from 84 to 240. The label is held by the sprite and shrinks with it.
        clear.Placement.LocalScale = new Vector3(0.6f, 0.6f, 1);
        c.clearButtonSprite = clear;
        c.clearButton = clear.Owner.Add<ZunaButtonBase>();
        c.clearButtonLabel = Text(TextStyle.OnButton(ButtonSize.Popup), "", 220, align: TextAlign.Centre, name: "ClearLabel");
        c.clearButtonLabel.Fit = TextFit.Shrink;
        o.Holding(clear.Holding(c.clearButtonLabel));

        o.Holding(Caption("home.card_sort.popup_attribute", -80));
        // Rows 88 wide at a step of 92 leave 4 between neighbours.
        c.redAttr = Choice(o, "home.card_sort.attr.red", -160, -118, icon: SpriteNames.Attribute(GameEnum.Attribute.RED, small: true), width: 88);
        c.blueAttr = Choice(o, "home.card_sort.attr.blue", -68, -118, icon: SpriteNames.Attribute(GameEnum.Attribute.BLUE, small: true), width: 88);
        c.greenAttr = Choice(o, "home.card_sort.attr.green", 24, -118, icon: SpriteNames.Attribute(GameEnum.Attribute.GREEN, small: true), width: 88);
        c.whiteAttr = Choice(o, "home.card_sort.attr.white", 116, -118, icon: SpriteNames.Attribute(GameEnum.Attribute.WHITE, small: true), width: 88);
        c.blackAttr = Choice(o, "home.card_sort.attr.black", 208, -118, icon: SpriteNames.Attribute(GameEnum.Attribute.BLACK, small: true), width: 88);

        o.Holding(Caption("home.card_sort.popup_rarity", -166));
        c.rare1Button = Choice(o, "home.card_sort.rare_1", -150, -204, width: 110);
        c.rare2Button = Choice(o, "home.card_sort.rare_2", -36, -204, width: 110);
        c.rare3Button = Choice(o, "home.card_sort.rare_3", 78, -204, width: 110);
        c.rare4Button = Choice(o, "home.card_sort.rare_4", 192, -204, width: 110);

        o.Holding(Caption("home.card_sort.popup_inherence", -252));
        c.antiPoisonButton = Choice(o, "home.card_sort.anti.poison", -150, -290);
        c.antiSleepButton = Choice(o, "home.card_sort.anti.sleep", 0, -290);
        c.antiConfusionButton = Choice(o, "home.card_sort.anti.confusion", 150, -290);
        c.antiDarknessButton = Choice(o, "home.card_sort.anti.darkness", -150, -336);
        c.antiParalysButton = Choice(o, "home.card_sort.anti.paralysis", 0, -336);
        c.antiNoneButton = Choice(o, "home.card_sort.anti.none", 150, -336);
        c.lockAntiButton = Choice(o, "home.card_sort.anti.locked", -75, -382, width: 300);

        o.Holding(Caption("home.card_sort.popup_team", -430));
        c.dogButton = Choice(o, "home.card_sort.team.dog", -150, -468, icon: GameEnum.Team.DOG.GetIconName());
        c.catButton = Choice(o, "home.card_sort.team.cat", 0, -468, icon: GameEnum.Team.CAT.GetIconName());
        c.rabbitButton = Choice(o, "home.card_sort.team.rabbit", 150, -468, icon: GameEnum.Team.RABBIT.GetIconName());

        o.Holding(Caption("home.card_sort.popup_character", -516));
        // One row high until Setup has placed the character buttons and stretches it to the foot
        // of the last.
        c.charaButtonHolder = Box(Width, CHARA_BUTTON_HEIGHT, "CharaButtons").Pivoted(Pivot.Top).At(0, -540);
        o.Holding(c.charaButtonHolder);
        return root.Holding(c.sort).Owner;
    }

    /// <summary>
    /// The 170 kept free on the right is for a button beside the heading: the text may run from
    /// -240 to 70, and the clear button starts at 84.
    /// </summary>
    internal static Label Heading(string key, float y) =>
        Text(TextStyle.Heading, Localize.Get(key), Width - 170, name: "Heading").Pivoted(Pivot.Left).At(-Width / 2f, y);

    static Label Caption(string key, float y) =>
        Text(TextStyle.Section, Localize.Get(key), Width, name: "Caption").Pivoted(Pivot.Left).At(-Width / 2f + 8, y);

    /// <summary>A check row of the panel; the whole row answers a tap.</summary>
    internal static CheckButtonBase Choice(Widget parent, string key, float x, float y, bool radio = false, string? icon = null, int width = 146)
    {
        // Names the row by what follows "sort." in its key: "home.card_sort.attr.red" gives
        // "Check_attr.red". The key has to contain "sort.", or the cut falls after its fourth
        // character.
        var row = Box(width, 44, "Check_" + key[(key.LastIndexOf("sort.", StringComparison.Ordinal) + 5)..]);
        row.Owner.Add<HitBox>();
        var mark = Image(radio ? SpriteNames.RadioOff : SpriteNames.CheckOff, 32, 32, "Check");
        float left = -width / 2f;
        row.Holding(mark.At(left + 16, 0));
        var button = row.Owner.Add<CheckButtonBase>();
        button.button = mark;
        if (icon != null)
        {
            row.Holding(Image(icon, 30, 30, "Mark").At(left + 52, 0));
        }
        else
        {
            // Starts 6 past the 32 wide mark and ends 2 short of the row's edge: in a row of 146
            // it runs from -35 to 71, and longer text shrinks. Rows with an icon get no caption
            // and leave the button's text unset.
            var caption = Text(TextStyle.Label, Localize.Get(key), width - 40, name: "Caption").Pivoted(Pivot.Left).At(left + 38, 0);
            caption.Fit = TextFit.Shrink;
            row.Holding(caption);
            button.text = caption;
        }
        // Other rows keep the sprites that the check button already has.
        if (radio)
            (button.buttonActiveSprite, button.buttonInactiveSprite) = (SpriteNames.RadioOn, SpriteNames.RadioOff);
        // The x given is the centre of a row of the default width 146; wider or narrower rows keep
        // the same left edge, x - 73. With x = -160 and width 88 the centre lands on -189 and the
        // left edge on -233.
        parent.Holding(row.At(x + width / 2f - 73, y));
        return button;
    }
}
