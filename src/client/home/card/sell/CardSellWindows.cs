/*
 * Builds the two confirmations of a sale and a small card thumbnail. Each window's static Create
 * makes a medium popup without a close button, instantiates its content from a template under the
 * popup's base sprite, fills in the text and returns the window; adding buttons and opening it are
 * left to the caller. The ticked confirmation also needs SetOKButton after Create: from then on
 * its content's status decides whether that button takes taps, and Draw brings the tick box and
 * the button in line with it.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Card;

/// <summary>The plain confirmation of a sale: how many cards for what price.</summary>
public sealed class CardSellWindow : ZunaCommonWindowBase
{
    public static CardSellWindow Create(SceneObject parent, int cardNum, int price, bool isPoint)
    {
        var window = Create<CardSellWindow>(parent);
        window.isShowCloseButton = false;
        window.SetWindowSize<CardSellWindow>(WindowSize.SIZE_M);
        window.SetTitle<CardSellWindow>(Localize.Get("home.card_disp.popup.title_confirm"));
        var content = CardSellContent.Create(window.baseSprite.Owner);
        content.label.Text = Localize.Get("home.card_sell.confirm_message", cardNum, CardSellDisplay.PriceText(price, isPoint));
        window.SetContentsAnchor<CardSellWindow>(content.Owner);
        return window;
    }
}

/// <summary>The body of the plain confirmation.</summary>
public sealed class CardSellContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Card/CardSellContent";

    [Filled] public Label label = null!;

    public static CardSellContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<CardSellContent>(PREFAB_PATH, parent.Placement);
        // The layer goes to the whole tree, not only its top object, so that the message label
        // shares the popup's layer.
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardSellContent c)
    {
        var root = Box(476, 300, "CardSellContent");
        c.label = Text(TextStyle.Body, "", 440, lines: 3, align: TextAlign.Centre, name: "Message");
        return root.Holding(c.label).Owner;
    }
}

/// <summary>The confirmation of a sale with a rare card in it: the cards, the price and a warning, and a box to tick before OK.</summary>
public sealed class CardSellConfirmWindow : ZunaCommonWindowBase
{
    /// <summary>
    /// Set only by Create, so SetOKButton needs a window made that way.
    /// </summary>
    CardSellConfirmContent content = null!;

    public static CardSellConfirmWindow Create(SceneObject parent, IReadOnlyList<UserCardInfo> cards, int price, bool isPoint)
    {
        var window = Create<CardSellConfirmWindow>(parent);
        window.isShowCloseButton = false;
        window.SetWindowSize<CardSellConfirmWindow>(WindowSize.SIZE_M);
        window.SetTitle<CardSellConfirmWindow>(Localize.Get("home.card_disp.popup.title_confirm"));
        window.content = CardSellConfirmContent.Create(window.baseSprite.Owner);
        window.content.SetUp(cards, price, isPoint);
        window.SetContentsAnchor<CardSellConfirmWindow>(window.content.Owner);
        return window;
    }

    /// <summary>Hands the OK button to the content, which lets it take taps only while the box is ticked.</summary>
    public void SetOKButton(ZunaButtonBase button) => content.SetOKButton(button);
}

/// <summary>The body of the ticked confirmation.</summary>
public sealed class CardSellConfirmContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Card/CardSellConfirmContent";
    const int Width = 476;
    static readonly Color Grey = Color.FromBytes(135, 154, 161, 255);
    static readonly Color Blue = Color.FromBytes(45, 160, 201, 255);

    [Filled] public ZunaButtonBase checkButton = null!;
    [Filled] public Sprite checkSprite = null!;
    [Filled] public Label checkLabel = null!;
    [Filled] public Sprite checkIcon = null!;
    [Filled] public Label message = null!;
    [Filled] public Label warning = null!;

    ZunaButtonBase? okButton;

    /// <summary>
    /// Starts false, so the OK button is faded and takes no taps from the moment it is handed over
    /// until the first tick.
    /// </summary>
    public bool status { get; private set; }

    public static CardSellConfirmContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<CardSellConfirmContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public void SetUp(IReadOnlyList<UserCardInfo> cards, int price, bool isPoint)
    {
        // Only the number of cards is used; the list itself is not kept.
        message.Text = Localize.Get("home.card_sell.confirm_message", cards.Count, CardSellDisplay.PriceText(price, isPoint));
        warning.Text = "       " + Localize.Get("home.card_sell.confirm_popup_warning");
        // SetUp does not reset status, so a second call would keep an earlier tick.
        checkButton.onClick = () =>
        {
            status = !status;
            Draw();
        };
        Draw();
    }

    public void SetOKButton(ZunaButtonBase button)
    {
        okButton = button;
        // Brings the new button in line at once; without this it would keep its own state until
        // the box was next tapped.
        Draw();
    }

    void Draw()
    {
        checkSprite.SpriteName = status ? "base_list" : "base_check_off";
        checkIcon.SpriteName = status ? SpriteNames.CheckOn : SpriteNames.CheckOff;
        checkLabel.Color = status ? Blue : Grey;
        // SetUp already draws inside the window's Create, before a caller can hand over the OK
        // button.
        if (okButton == null)
            return;
        okButton.enabledCollider = status;
        // A button without a widget cannot be faded, but its collider still follows the box.
        if (okButton.widget is { } widget)
            widget.Alpha = status ? 1 : 0.3f;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardSellConfirmContent c)
    {
        var root = Box(Width, 260, "CardSellConfirmContent");
        c.message = Text(TextStyle.Body, "", Width - 20, lines: 2, align: TextAlign.Centre, name: "Message").At(0, 84);
        c.warning = Text(TextStyle.Warning, "", Width - 20, lines: 2, align: TextAlign.Centre, name: "Warning").At(0, 20);
        c.checkSprite = Image("base_check_off", Width - 40, 60, "CheckBase").At(0, -64);
        c.checkSprite.Owner.Add<HitBox>();
        // The button shares its object with the bar's sprite and hit box, so the whole bar, 436 by
        // 60, serves as the tick box and not just the icon.
        c.checkButton = c.checkSprite.Owner.Add<ZunaButtonBase>();
        // The bar's left edge is at -436 / 2 = -218, so the icon is centred at -184 and covers
        // -202 to -166, and the label starts at -156. With its width of 356 the label ends at 200,
        // 18 short of the right edge.
        c.checkIcon = Image(SpriteNames.CheckOff, 36, 36, "CheckIcon").At(-(Width - 40) / 2f + 34, 0);
        c.checkLabel = Text(TextStyle.Label, Localize.Get("home.card_sell.confirm_check"), Width - 120, name: "CheckLabel").Pivoted(Pivot.Left)
            .At(-(Width - 40) / 2f + 62, 0);
        c.checkLabel.Fit = TextFit.Shrink;
        c.checkSprite.Holding(c.checkIcon, c.checkLabel);
        return root.Holding(c.message, c.warning, c.checkSprite).Owner;
    }
}

/// <summary>A small thumbnail of a card in a sale's confirmation.</summary>
public sealed class SellCardContent : ComponentExtend
{
    public ZunaThumbnailController? thumb { get; private set; }

    public UserCardInfo? card { get; private set; }

    public void UpdateCard(UserCardInfo shown)
    {
        // Compared by id, so another UserCardInfo with the same id leaves both the picture and
        // card as they are.
        if (card?.id == shown.id)
            return;
        // Made for the first card, then reused with a new picture for later ones.
        thumb ??= ZunaThumbnailController.Create(Owner, ZunaThumbnailController.ThumbSize.SIZE_S);
        thumb.UpdateCard(shown.masterCard);
        card = shown;
    }
}
