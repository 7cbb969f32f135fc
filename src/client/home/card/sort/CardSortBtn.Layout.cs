using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardSortBtn
{
    public const int SortWidth = 190;
    public const int OrderWidth = 140;

    /// <summary>Two blue buttons of the action row: the key with the sort mark, and the direction with its arrow.</summary>
    public static CardSortBtn Build(Widget parent)
    {
        var root = Box(SortWidth + Space.M + OrderWidth, (int)ButtonSize.Normal, "CardSortBtn");
        var c = root.Owner.Add<CardSortBtn>();
        var sort = Button(ButtonStyle.Secondary, ButtonSize.Normal, "", null, SortWidth, "SortButton");
        c.sortButton = sort.Owner.Add<ZunaButtonBase>();
        c.typeLabel = sort.Owner.GetAllInChildren<Label>().First(label => label.Owner.Name == "ButtonLabel");
        c.typeLabel.Inside(sort, 46, 0, 10, 0);
        sort.Holding(Icon("sort", 30).Named("SortMark").At(-SortWidth / 2f + 32, 0));
        var order = Button(ButtonStyle.Secondary, ButtonSize.Normal, "", null, OrderWidth, "OrderButton");
        c.orderButton = order.Owner.Add<ZunaButtonBase>();
        c.orderLabel = order.Owner.GetAllInChildren<Label>().First(label => label.Owner.Name == "ButtonLabel");
        c.orderLabel.Inside(order, 34, 0, 8, 0);
        // The arrow points left at rest, so that a quarter turn either way points it down or up.
        c.arrow = Icon("back", 26).Named("OrderArrow");
        order.Holding(c.arrow.At(-OrderWidth / 2f + 28, 0));
        root.Holding(sort.At(-(OrderWidth + Space.M) / 2f, 0), order.At((SortWidth + Space.M) / 2f, 0));
        parent.Holding(root);
        return c;
    }
}
