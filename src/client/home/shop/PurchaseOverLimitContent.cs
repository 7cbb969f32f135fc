using Halden;
using Theme;
using static Theme.Kit;

/// <summary>The body of the window that turns a purchase away because it would go over the player's monthly limit.</summary>
public sealed class PurchaseOverLimitContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/BuyQuartz/PurchaseOverLimitContent";
    const int Width = ZunaErrorUtility.ERROR_WINDOW_WIDTH - 2 * Space.XL;

    [Filled] public Label _messageLbl = null!;

    /// <summary>The reason in the middle, the limit's explanation under it.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(PurchaseOverLimitContent c)
    {
        c._messageLbl = Text(TextStyle.Body, Localize.Get("shop.over_limit.message"), Width, lines: 4, align: TextAlign.Centre,
            name: "Message");
        return Box(Width, 200, nameof(PurchaseOverLimitContent)).Holding(c._messageLbl.At(0, 0)).Owner;
    }
}
