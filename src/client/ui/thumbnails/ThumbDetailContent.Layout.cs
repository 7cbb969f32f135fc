/*
 * Builds the widget tree of the detail popup's body and hands the three parts that
 * ThumbDetailContent fills later to its fields.
 */
using Theme;
using static Theme.Kit;

public sealed partial class ThumbDetailContent
{
    /// <summary>The thumbnail on the left, the name beside it and the description under both, on the popup's paper.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ThumbDetailContent c)
    {
        const int width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;
        // 94 is the side of ThumbSize.SIZE_M, which ShowTexts asks for; half of it, 47, sets the
        // box flush with the left edge and with 150 as its top.
        var thumbParent = Box(94, 94, "ThumbParent").At(-width / 2f + 47, 150 - 47);
        c._thumbParent = thumbParent.Owner;
        c._itemName = Text(TextStyle.RowName, "", width: width - 94 - Space.L, lines: 2, name: "Name")
            .Pivoted(Pivot.Left).At(-width / 2f + 94 + Space.L, 150 - 47);
        c._itemDescription = Text(TextStyle.Body, "", width: width, lines: 6, name: "Description").Pivoted(Pivot.TopLeft).At(-width / 2f, 150 - 94 - Space.L);
        c._itemDescription.Level = TextLevel.Top;
        return Box(width, 320, "ThumbDetailContent").Holding(thumbParent, c._itemName, c._itemDescription).Owner;
    }
}
