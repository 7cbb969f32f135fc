/*
 * Lets the player choose luna or coins as the payment for a sale and hands the choice to the
 * caller. OpenWindow builds a common popup, instantiates the content from contentPrefab, fills it
 * and switches the caller's input off. The content holds two plates and keeps one of them lit; the
 * lit state of the coin plate is the whole answer, read through IsSelectPoint. OK passes that
 * answer to the submit callback and leaves the popup open, while CloseWindow closes it and
 * switches input back on.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>The choice between luna and coins for a sale; coins only when every chosen card gives some.</summary>
public sealed class CardSellPointSelectWindow : ComponentExtend
{
    [Filled] public Template contentPrefab = null!;

    ZunaCommonWindowBase? window;
    CardSellPointSelectContent? content;
    Action<bool>? onSubmit;
    Action<bool>? setEnableInputAction;

    /// <summary>
    /// The submit callback receives true for coins and false for luna. The second callback receives
    /// false here and true from CloseWindow.
    /// </summary>
    public void OpenWindow(SceneObject parent, int luna, (int Total, bool AnyZero) point, Action<bool> submit, Action<bool> setEnableInput)
    {
        (onSubmit, setEnableInputAction) = (submit, setEnableInput);
        var popup = window = ZunaCommonWindowBase.CreateCommonWindow(parent)
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, CardSellPointSelectContent.WindowHeight)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("home.card_sell.select.title"));
        popup.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, CloseWindow);
        popup.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, OnSubmit);
        content = contentPrefab.Instantiate<CardSellPointSelectContent>(popup.baseSprite.Placement);
        SetLayer(content.Owner, popup.baseSprite.Owner.Layer);
        content.SetView(luna, point);
        popup.SetContentsAnchor<ZunaCommonWindowBase>(content.Owner);
        setEnableInputAction?.Invoke(false);
        popup.Open();
    }

    /// <summary>
    /// Falls back to false, luna, while there is no content. Whoever gets the answer has to see to
    /// CloseWindow, or input stays off.
    /// </summary>
    public void OnSubmit() => onSubmit?.Invoke(content?.IsSelectPoint ?? false);

    public void CloseWindow()
    {
        // Comes before the check on the window, so a popup that is already gone still gives input
        // back.
        setEnableInputAction?.Invoke(true);
        if (window != null && window.IsAlive)
            window.Close();
        window = null;
    }

    public int GetPrice(bool isPoint) => content?.GetPrice(isPoint) ?? 0;
}

/// <summary>The two choices of the payment window and the line that says why coins may not be chosen.</summary>
public sealed class CardSellPointSelectContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Card/CardSellPointSelectContent";
    const int Height = 400;

    /// <summary>The medium window's height that holds this content below its title and above its buttons.</summary>
    internal const int WindowHeight = Height + 184;

    [Filled] public Label label = null!;
    [Filled] public CardSellPointSelectButton lunaButton = null!;
    [Filled] public CardSellPointSelectButton coinButton = null!;

    public bool IsSelectPoint => coinButton.IsActive;

    protected override void OnCreated()
    {
        // Luna starts as the choice. SetView does not touch it, so when coins are refused and
        // neither plate takes taps, the answer stays luna.
        lunaButton.SetActiveView(true);
        coinButton.SetActiveView(false);
        lunaButton.SetButtonAction(() => Choose(point: false));
        coinButton.SetButtonAction(() => Choose(point: true));
    }

    void Choose(bool point)
    {
        lunaButton.SetActiveView(!point);
        coinButton.SetActiveView(point);
    }

    public void SetView(int luna, (int Total, bool AnyZero) point)
    {
        // Coins need a total of at least 1 and no chosen card that gives zero. A total of 120 with
        // AnyZero set is refused with window_alert2 in pink; a total of 0 gets window_alert1
        // whatever AnyZero says.
        bool coins = point.Total >= 1 && !point.AnyZero;
        lunaButton.SetView(CardSellPointSelectButton.ButtonType.LUNA, luna);
        coinButton.SetView(CardSellPointSelectButton.ButtonType.POINT, point.Total);
        ZunaLabelColor.UpdateLabelColor(label, coins ? ZunaLabelColor.ColorType.NORMAL_GRAY : ZunaLabelColor.ColorType.DANGER_PINK1, false);
        label.Text = Localize.Get(point.Total < 1 ? "home.card_sell.label.window_alert1"
            : point.AnyZero ? "home.card_sell.label.window_alert2" : "home.card_sell.label.window_info");
        // With coins refused there is nothing to switch to, so the luna plate stops taking taps as
        // well.
        lunaButton.enabledCollider = coinButton.enabledCollider = coins;
        coinButton.SetVisible(coins);
    }

    public int GetPrice(bool isPoint) => isPoint ? coinButton.Price : lunaButton.Price;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardSellPointSelectContent c)
    {
        var root = Box(476, Height, "CardSellPointSelectContent");
        c.label = Text(TextStyle.Label, "", 440, lines: 2, align: TextAlign.Centre, name: "Label").At(0, 166);
        // Plates are 150 tall, so centres at 50 and -112 cover -25 to 125 and -187 to -37: a gap
        // of 12 between them, and 13 left above the box's bottom edge at -200.
        c.lunaButton = CardSellPointSelectButton.Build(root, "reward.point.luna", 50);
        c.coinButton = CardSellPointSelectButton.Build(root, "reward.point.vanecoin", -112);
        return root.Holding(c.label).Owner;
    }
}

/// <summary>One choice of the payment window: the currency's icon and name, the amount, and the tick of the chosen one.</summary>
public sealed class CardSellPointSelectButton : ZunaButtonBase
{
    public enum ButtonType
    {
        LUNA = 0,
        POINT = 1,
    }

    static readonly Color ActiveName = Color.FromBytes(45, 160, 201, 255);
    static readonly Color InactiveName = Color.FromBytes(109, 133, 141, 255);

    [Filled] public Widget root = null!;
    [Filled] public Widget iconHolder = null!;
    [Filled] public Label valueLabel = null!;
    [Filled] public Sprite baseSprite = null!;
    [Filled] public Sprite checkBox = null!;
    [Filled] public Label nameLabel = null!;

    ZunaThumbnailController? thumbnail;

    public bool IsActive { get; private set; }

    public int Price { get; private set; }

    public void SetView(ButtonType buttonType, int price)
    {
        Price = price;
        if (thumbnail == null)
        {
            thumbnail = ZunaThumbnailController.Create(iconHolder.Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
            thumbnail.SetDepth(3);
            // The thumbnail lies on the plate, so its own button is turned off to leave taps to
            // the plate.
            thumbnail.button.enabledCollider = false;
        }
        if (buttonType == ButtonType.POINT)
            thumbnail.UpdateVaneCoin();
        else
            thumbnail.UpdateLuna();
        valueLabel.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Only fades the plate to 0.3; blocking its taps is left to enabledCollider.
    /// </summary>
    public void SetVisible(bool visible) => root.Alpha = visible ? 1 : 0.3f;

    public void SetActiveView(bool active)
    {
        baseSprite.SpriteName = active ? "base_list" : "base_check_off";
        checkBox.SpriteName = active ? SpriteNames.CheckOn : SpriteNames.CheckOff;
        nameLabel.Color = active ? ActiveName : InactiveName;
        IsActive = active;
    }

    public void SetButtonAction(Action action) => onClick = action;

    internal static CardSellPointSelectButton Build(Widget parent, string nameKey, float y)
    {
        // The currency's thumbnail is a large one, 130, so the plate is as tall as it with a margin.
        var plate = Image("base_check_off", 440, 150, "PointSelectButton").At(0, y);
        plate.Owner.Add<HitBox>();
        var button = plate.Owner.Add<CardSellPointSelectButton>();
        (button.root, button.baseSprite) = (plate, plate);
        // Measured from the centre of the 440 wide plate, with edges at -220 and 220: the tick
        // covers -208 to -172, the icon -157 to -27, the name starts at -16 and the amount ends at
        // 200. Name and amount overlap from 30 to 154 across, so one sits 24 above the middle and
        // the other 24 below.
        button.checkBox = Image(SpriteNames.CheckOff, 36, 36, "Check").At(-190, 0);
        button.iconHolder = Box(130, 130, "Icon").At(-92, 0);
        button.nameLabel = Text(TextStyle.Section, Localize.Get(nameKey), 170, name: "Name").Pivoted(Pivot.Left).At(-16, 24);
        button.valueLabel = Text(TextStyle.RowName, "", 170, align: TextAlign.Right, name: "Value")
            .Pivoted(Pivot.Right).At(200, -24);
        plate.Holding(button.checkBox, button.iconHolder, button.nameLabel, button.valueLabel);
        parent.Holding(plate);
        return button;
    }
}
