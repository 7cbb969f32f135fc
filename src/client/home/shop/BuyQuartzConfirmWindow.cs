/*
 * Asks the player to confirm one purchase, in a window that takes one of two bodies. After Create,
 * a caller uses either SetupQuartsConfirm for an amount of quartz or SetPremiumGiftParams for a
 * pass. Each builds its content under the window's base sprite, sets the size and title to suit,
 * and returns the window for chaining; neither adds a button or opens the window.
 */
using Halden;

/// <summary>The confirmation of a purchase: the product's icon, amount and price.</summary>
public sealed class BuyQuartzConfirmWindow : ZunaCommonWindowBase
{
    public static BuyQuartzConfirmWindow Create(SceneObject parent) => Create<BuyQuartzConfirmWindow>(parent);

    public BuyQuartzConfirmWindow SetupQuartsConfirm(int amount, int bonus, int price)
    {
        var content = BuyQuartzConfirmContent.Create(baseSprite.Owner);
        content._labelPrice.Text = Localize.Get("common_coin.price", price);
        // A bonus of 0 or less counts as none and leaves the plain amount. An amount of 100 with a
        // bonus of 20 puts "100＋20" into the quantity text and recolours it, as the list's cells
        // do.
        if (bonus < 1)
        {
            content._labelAmount.Text = Localize.Get("common_coin.quantity", amount);
        }
        else
        {
            content._labelAmount.Text = Localize.Get("common_coin.quantity", BuyQuartzWindow.AmountWithBonus(amount, bonus));
            ZunaLabelColor.UpdateLabelColor(content._labelAmount, ZunaLabelColor.ColorType.DANGER_PINK1_NUM, true);
        }
        SetWindowSize<BuyQuartzConfirmWindow>(WindowSize.SIZE_S);
        SetTitle<BuyQuartzConfirmWindow>(Localize.Get("shop.buy_quartz_confirm.title"));
        SetContentsAnchor<BuyQuartzConfirmWindow>(content.Owner);
        return this;
    }

    /// <summary>The pass's confirmation: its icon, name, master price and the notice before buying.</summary>
    public BuyQuartzConfirmWindow SetPremiumGiftParams(string productId)
    {
        var content = Templates.Instantiate<BuyPremiumGiftConfirmContent>(BuyPremiumGiftConfirmContent.TEMPLATE_PATH);
        content.Owner.Placement.SetParent(baseSprite.Placement, keepWorld: false);
        // The content is instantiated without a parent, so it has to be placed under the base
        // sprite and given that sprite's layer here.
        content.Owner.SetLayerDeep(baseSprite.Owner.Layer);
        content.SetParams(productId);
        SetWindowSize<BuyQuartzConfirmWindow>(WindowSize.SIZE_M);
        SetTitle<BuyQuartzConfirmWindow>(Localize.Get("shop.premium_gift.popup.title"));
        SetContentsAnchor<BuyQuartzConfirmWindow>(content.Owner);
        return this;
    }
}

/// <summary>The body of the confirmation: the quartz icon, the amount and the price.</summary>
public sealed partial class BuyQuartzConfirmContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/BuyQuartz/BuyQuartzConfirmContent";

    [Filled] public Widget _thumbBase = null!;
    [Filled] public Label _labelAmount = null!;
    [Filled] public Label _labelPrice = null!;
    public ZunaThumbnailController? _thumb;

    public static BuyQuartzConfirmContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<BuyQuartzConfirmContent>(TEMPLATE_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        content._thumb = ZunaThumbnailController.Create(content._thumbBase.Owner, 94);
        // The thumbnail takes its depth from the widget that holds its place, so the layout
        // decides where it is drawn among its neighbours.
        content._thumb.SetDepthWithRoot(content._thumbBase.Depth);
        content._thumb.UpdateQuartz(null);
        return content;
    }
}
