using Halden;

namespace Home.Card;

/// <summary>The strip above a card list: the sort key, which opens the sort window, and the direction, which flips it.</summary>
public sealed partial class CardSortBtn : ComponentExtend
{
    public static readonly Vector3 UP_EULER_ANGLE = new(0, 0, -90);
    public static readonly Vector3 DOWN_EULER_ANGLE = new(0, 0, 90);

    [Filled] public Label typeLabel = null!;
    [Filled] public Label orderLabel = null!;
    [Filled] public Sprite arrow = null!;
    [Filled] public ZunaButtonBase orderButton = null!;
    [Filled] public ZunaButtonBase sortButton = null!;

    bool busy;

    public Action? onClickSort;
    public Action? onClickOrder;

    protected override void OnCreated()
    {
        orderButton.onClick = ClickOrderButton;
        sortButton.onClick = ClickSortButton;
    }

    public void ClickOrderButton() => Run(onClickOrder);

    public void ClickSortButton() => Run(onClickSort);

    /// <summary>Shows a parameter's key and direction.</summary>
    public void UpdateContent(CardSortParameter param)
    {
        bool descending = param.sortOrder == CardSortParameter.SortOrder.DESC;
        arrow.Placement.LocalEuler = descending ? DOWN_EULER_ANGLE : UP_EULER_ANGLE;
        typeLabel.Text = Localize.Get("home.card_sort." + param.cardSortType.ToString().ToLowerInvariant());
        orderLabel.Text = Localize.Get("home.card_sort." + (descending ? "desk" : "ask"));
    }

    // A click during the action's own run is dropped.
    void Run(Action? action)
    {
        if (busy || action == null)
            return;
        busy = true;
        try
        {
            action();
        }
        finally
        {
            busy = false;
        }
    }
}
