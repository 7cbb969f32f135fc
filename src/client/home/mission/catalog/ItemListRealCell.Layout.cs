using Theme;
using static Theme.Kit;

namespace Home.ItemCatalog;

public sealed partial class ItemListRealCell
{
    internal const int Width = Places.RowWidth;
    internal const int Height = 136;

    /// <summary>A paper row: the item on the left, its name, text and count in the middle, the use button on the right.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ItemListRealCell c) => Layout(c, Width);

    /// <summary>The row at another width, for a list in a popup narrower than the catalog; its texts give up what it lacks.</summary>
    internal static SceneObject Layout(ItemListRealCell c, int width)
    {
        var row = Cell(width, Height, name: "ItemCell");
        c._container = row;
        c._background = row;
        c._thumbWidget = Box(108, 108, "Thumb");
        float Left = -width / 2f + 134;
        int textWidth = 300 - (Width - width);
        c._nameLbl = Text(TextStyle.Section, width: textWidth, name: "Name").Pivoted(Pivot.Left);
        c._descriptionLbl = Text(TextStyle.Footnote, width: textWidth, lines: 3, name: "Description").Pivoted(Pivot.Left);
        var held = Text(TextStyle.Caption.WithColor(Palette.Navy), Localize.Get("item_catalog.held"), 80, name: "Held").Pivoted(Pivot.Left);
        c._totalCountLbl = Text(TextStyle.Label, width: 100, name: "Count").Pivoted(Pivot.Left);
        var button = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("item_catalog.use"), width: 120, name: "UseButton");
        c._useBtn = button.Owner.Add<ZunaButtonBase>();
        row.Holding(c._thumbWidget.At(-width / 2f + 70, 0), c._nameLbl.At(Left, 42), c._descriptionLbl.At(Left, -2),
            held.At(width / 2f - 140, -44), c._totalCountLbl.At(width / 2f - 80, -44), button.At(width / 2f - 78, 22));
        return row.Owner;
    }
}
