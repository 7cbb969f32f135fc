/*
 * Builds the object tree of one gift row and fills the cell's widget fields, which OnCreated and
 * UpdateCellView then use without a null check. Texts and colours that depend on the gift are set
 * later by UpdateCellView.
 */
using Theme;
using static Theme.Kit;

namespace Home.GiftBox;

public sealed partial class GiftListRealCell
{
    internal const int Width = Places.RowWidth;
    internal const int Height = 136;

    /// <summary>A paper row: the reward on the left, name, text and deadline in the middle, the button and its reason on the right.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GiftListRealCell c)
    {
        var row = Cell(Width, Height, name: "GiftCell");
        // The row itself is the base widget, which the list's appear animation zooms as a whole.
        c._baseWidget = row;
        c._thumbWiget = Box(94, 94, "Thumb");
        const float Left = -Width / 2f + 124;
        c._itemNameTxt = Text(TextStyle.Section, width: 290, name: "ItemName").Pivoted(Pivot.Left);
        c._itemDetailTxt = Text(TextStyle.Footnote, width: 290, lines: 2, name: "ItemDetail").Pivoted(Pivot.Left);
        var clock = Icon("clock", IconSize.S);
        c._itemReceiveExpireDayTxt = Text(TextStyle.Footnote, width: 260, name: "ExpireDay").Pivoted(Pivot.Left);
        var button = Button(ButtonStyle.Primary, ButtonSize.Normal, width: 130, name: "ActionButton");
        c._actionBtnImg = button;
        c._actionBtn = button.Owner.Add<ZunaButtonBase>();
        // Takes the label that the button already carries, so that UpdateCellView changes the
        // button's own text.
        c._actionBtnTxt = button.Owner.GetInChildren<Label>()!;
        c._itemNotReceivableReasonImg = Image(SpriteNames.Tag(ButtonStyle.Danger), 150, 24, "Reason");
        c._itemNotReceiveReasonTxt = Text(TextStyle.Small, width: 136, align: TextAlign.Centre, name: "ReasonText");
        // Reasons are localized and differ in length; shrinking keeps a long one inside the
        // 150-wide tag.
        c._itemNotReceiveReasonTxt.Fit = TextFit.Shrink;
        c._itemNotReceivableReasonImg.Holding(c._itemNotReceiveReasonTxt.At(1, 0));
        row.Holding(c._thumbWiget.At(-Width / 2f + 66, 0), c._itemNameTxt.At(Left, 38), c._itemDetailTxt.At(Left, 0),
            clock.At(Left + 10, -44), c._itemReceiveExpireDayTxt.At(Left + 28, -44), button.At(Width / 2f - 82, 8),
            c._itemNotReceivableReasonImg.At(Width / 2f - 82, -44));
        return row.Owner;
    }
}
