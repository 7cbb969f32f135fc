/*
 * Layout builds the widget tree for PREFAB_PATH, the path that Create instantiates, and stores the
 * widgets in the fields of c that SetContent and SetDragArea use later. A single cursor, y, walks
 * down the cell, so changing one step moves everything below it. Choice only draws a row and picks
 * its sprites; that one button of a group excludes the others is arranged in SetContent, not here.
 */
using GameEnum;
using Halden;
using Theme;
using static Theme.Kit;
using Attribute = GameEnum.Attribute;

namespace Home.Card;

public sealed partial class DeckRecommendContent
{
    const int Width = ZunaCommonWindowBase.WINDOW_L_WIDTH - 18;
    const int Height = ZunaCommonWindowBase.WINDOW_L_HEIGHT - Places.PopupContentTop - Places.PopupContentBottom;
    /// <summary>
    /// Must hold all the rows placed below. The cursor runs from 278 down to -216, so the last row,
    /// 44 high, ends at -238, inside the cell's lower edge at -300.
    /// </summary>
    const int CellHeight = 600;
    /// <summary>
    /// Distance between column centres; a choice of the default width 156 leaves a gap of 4.
    /// </summary>
    const int Column = 160;

    /// <summary>
    /// Four groups under their headings in one cell that scrolls when the window is shorter: the attribute (one, or any), the
    /// weapons (any number), what is chosen and by which measure.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(DeckRecommendContent c)
    {
        var area = Box(Width, Height, "DeckRecommendContent");
        c.scrollPanel = area.Owner.Add<Panel>();
        c.scrollPanel.ClipTo(Width, Height);
        area.Owner.Attach(new HitBox { Size = new(Width, Height, 0) });
        var drag = new SceneObject("Content", area.Placement) { Layer = area.Owner.Layer }.Add<ListDragObject>();
        // CellHeight is set again from the cell widget in SetDragArea, so the widget's height is
        // the one that counts in the end.
        c.listDragArea = area.Owner.Attach(new ListDragArea
        {
            DragObject = drag,
            CellWidth = Width,
            CellHeight = CellHeight,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });

        var cell = Box(Width - 20, CellHeight, "Buttons");
        c.dragCellWidget = cell;
        c.dragCell = cell.Owner.Add<ListRealCellBase>();
        // The cell hangs under the drag object, so it moves with it inside the clipped panel.
        cell.Placement.SetParent(drag.Placement, false);
        // Positions are measured from the middle of the cell, so its top edge is at 300 and the
        // first heading sits at 278. From there the steps are 50 from heading to row, 48 between
        // rows and 66 to the next heading.
        float y = CellHeight / 2f - 22;
        cell.Holding(Heading("home.card_deck.recommend.attribute", y));
        y -= 50;
        c.redButton = Choice(cell, "home.card_deck.recommend.attribute.red", -Column, y, true, SpriteNames.Attribute(Attribute.RED, true));
        c.blueButton = Choice(cell, "home.card_deck.recommend.attribute.blue", 0, y, true, SpriteNames.Attribute(Attribute.BLUE, true));
        c.greenButton = Choice(cell, "home.card_deck.recommend.attribute.green", Column, y, true, SpriteNames.Attribute(Attribute.GREEN, true));
        y -= 48;
        c.whiteButton = Choice(cell, "home.card_deck.recommend.attribute.white", -Column, y, true, SpriteNames.Attribute(Attribute.WHITE, true));
        c.blackButton = Choice(cell, "home.card_deck.recommend.attribute.black", 0, y, true, SpriteNames.Attribute(Attribute.BLACK, true));
        // Stands for no attribute: GetRecommendType turns it into null.
        c.statusButton = Choice(cell, "home.card_deck.recommend.attribute.none", Column, y, true, null);
        y -= 66;
        cell.Holding(Heading("home.card_deck.recommend.weapon", y));
        y -= 50;
        // The weapon rows pass false for radio and get check marks, since several may be on
        // together.
        c.swordButton = Choice(cell, "home.card_deck.recommend.weapon.sword", -Column, y, false, SpriteNames.Weapon(WeaponType.SWORD, true));
        c.lanceButton = Choice(cell, "home.card_deck.recommend.weapon.lance", 0, y, false, SpriteNames.Weapon(WeaponType.LANCE, true));
        c.hammerButton = Choice(cell, "home.card_deck.recommend.weapon.hammer", Column, y, false, SpriteNames.Weapon(WeaponType.HAMMER, true));
        y -= 48;
        c.shotelButton = Choice(cell, "home.card_deck.recommend.weapon.shotel", -Column, y, false, SpriteNames.Weapon(WeaponType.SHOTEL, true));
        c.satelliteButton = Choice(cell, "home.card_deck.recommend.weapon.satellite", 0, y, false, SpriteNames.Weapon(WeaponType.SATELLITE, true));
        c.gunButton = Choice(cell, "home.card_deck.recommend.weapon.gun", Column, y, false, SpriteNames.Weapon(WeaponType.GUN, true));
        y -= 66;
        cell.Holding(Heading("home.card_deck.recommend.target", y));
        y -= 50;
        // Two wide choices centred at -120 and 120. At a width of 230 they span -235 to -5 and 5
        // to 235, leaving a gap of 10.
        c.allButton = Choice(cell, "home.card_deck.recommend.target.all", -Column / 2f - 40, y, true, null, 230);
        c.subButton = Choice(cell, "home.card_deck.recommend.target.sub", Column / 2f + 40, y, true, null, 230);
        y -= 66;
        cell.Holding(Heading("home.card_deck.recommend.parameter", y));
        y -= 50;
        c.attackParameterButton = Choice(cell, "home.card_deck.recommend.parameter.attack", -Column / 2f - 40, y, true, null, 230);
        c.allParameterButton = Choice(cell, "home.card_deck.recommend.parameter.all", Column / 2f + 40, y, true, null, 230);
        return area.Owner;
    }

    static Widget Heading(string key, float y) => Kit.Heading(Localize.Get(key), Width - 40).At(0, y);

    // The whole row answers a tap: the mark, the attribute or weapon icon when there is one, and the caption.
    static CheckButtonBase Choice(Widget parent, string key, float x, float y, bool radio, string? icon, int width = 156)
    {
        // The name is the part of the key after "recommend.", which is 10 characters long:
        // "home.card_deck.recommend.attribute.red" gives "Check_attribute.red". The key must
        // contain that part, as LastIndexOf would otherwise return -1 and the cut would fall in
        // the wrong place.
        var row = Box(width, 44, "Check_" + key[(key.LastIndexOf("recommend.", StringComparison.Ordinal) + 10)..]);
        row.Owner.Add<HitBox>();
        var mark = Image(radio ? SpriteNames.RadioOff : SpriteNames.CheckOff, 34, 34, "Check");
        // left is the centre of the mark here and the left edge of the remaining space afterwards.
        // At width 156 the mark is centred at -61 and the icon at -23; the caption starts at -5
        // with 83 units left, or at -37 with 115 when there is no icon.
        float left = -width / 2f + 17;
        row.Holding(mark.At(left, 0));
        left += 24;
        if (icon != null)
        {
            row.Holding(Image(icon, 30, 30, "Icon").At(left + 14, 0));
            left += 32;
        }
        // The left pivot makes left the caption's starting edge, and shrinking keeps a long
        // translation inside the row.
        var caption = Text(TextStyle.Label, Localize.Get(key), (int)(width / 2f - left), name: "Caption").Pivoted(Pivot.Left);
        caption.Fit = TextFit.Shrink;
        row.Holding(caption.At(left, 0));
        var button = row.Owner.Add<CheckButtonBase>();
        button.button = mark;
        button.text = caption;
        // Check marks keep the sprites that CheckButtonBase has by itself; only radio rows replace
        // them.
        if (radio)
            (button.buttonActiveSprite, button.buttonInactiveSprite) = (SpriteNames.RadioOn, SpriteNames.RadioOff);
        parent.Holding(row.At(x, y));
        return button;
    }
}
