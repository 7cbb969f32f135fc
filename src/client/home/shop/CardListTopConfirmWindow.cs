/*
 * Shows a row of overlapping card thumbnails in a confirmation window whose height depends on
 * whether a card is rare enough to need a warning. The window creates its content when it awakes,
 * and its chained setters pass the description, size and cards on to it. The content then works
 * out the rarity check, resizes the window that holds it, moves itself to suit the new height and
 * builds the thumbnails. The size has to be stored before the cards are set, because the resize
 * reads it.
 */
using Halden;
using Theme;
using static Theme.Kit;

/// <summary>
/// A confirmation over a row of the player's cards, with a title and a description, and a warning line when a card of rarity 3 or
/// more is among them. The caller adds the buttons and opens it.
/// </summary>
public sealed class CardListTopConfirmWindow : ZunaCommonWindowBase
{
    public static readonly Vector2 DEFAULT_WINDOW_SIZE = new(561, 440);

    CardListTopConfirmContent _content = null!;

    public static CardListTopConfirmWindow Create(SceneObject parent) => Create<CardListTopConfirmWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        _content = CardListTopConfirmContent.Create(Owner);
    }

    public CardListTopConfirmWindow SetTitleText(string text) => SetTitle<CardListTopConfirmWindow>(text);

    public CardListTopConfirmWindow SetDescriptionText(string text)
    {
        _content.SetDescriptionLabel(text);
        return this;
    }

    /// <summary>
    /// A zero size selects the default, 561 by 440. The size is the one with the warning showing,
    /// so without a rare card the default window comes out 561 by 398.
    /// </summary>
    public CardListTopConfirmWindow SetCardsAndWindowSize(IReadOnlyList<Network.UserCardInfo> cards, Vector2 size)
    {
        _content.SetWindowSize(size == Vector2.Zero ? DEFAULT_WINDOW_SIZE : size);
        _content.SetCardsAndWindowSize(cards, this);
        return this;
    }
}

public sealed class CardListTopConfirmContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/CardListTopConfirmContent";
    public const int RARE_BORDER = 3;
    /// <summary>
    /// The 0.6 matches THUMB_SCALE, giving 78 units. Change both together, or the spacing no longer
    /// fits the drawn thumbnails.
    /// </summary>
    const float CellWidth = 130 * 0.6f;
    const int WarningGap = 42;

    public static readonly Vector3 THUMB_SCALE = new(0.6f, 0.6f, 1);

    [Filled] public Placement _cardHolder = null!;
    [Filled] public Widget _warrning = null!;
    [Filled] public Label _warnningText = null!;
    [Filled] public Label _descriptionText = null!;
    [Filled] public Template cardThumbTemplate = null!;
    /// <summary>
    /// Full size including the warning line; it stays zero until SetWindowSize runs, which must
    /// precede SetCardsAndWindowSize.
    /// </summary>
    Vector2 _size;

    public static CardListTopConfirmContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<CardListTopConfirmContent>(TEMPLATE_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public CardListTopConfirmContent SetDescriptionLabel(string text)
    {
        _descriptionText.Text = text;
        return this;
    }

    public void SetWindowSize(Vector2 size) => _size = size;

    /// <summary>The window's size with or without the warning line.</summary>
    public static (int Width, int Height) WindowSize(Vector2 size, bool warning) => ((int)size.X, warning ? (int)size.Y : (int)size.Y - WarningGap);

    /// <summary>Where the card at <paramref name="index"/> of <paramref name="count"/> sits: half a cell apart, centred.</summary>
    public static float ThumbX(int index, int count) => (count % 2 == 0 ? CellWidth / 4 : 0) - CellWidth * (count / 2) / 2 + index * CellWidth / 2;

    public CardListTopConfirmContent SetCardsAndWindowSize(IReadOnlyList<Network.UserCardInfo> cards, ZunaCommonWindowBase window)
    {
        // Rarity 3 itself counts as rare. An empty list gives false, so the window takes its
        // shorter form.
        bool active = cards.Any(card => card.masterCard.rarity >= RARE_BORDER);
        SetWarnningActive(active);
        var (width, height) = WindowSize(_size, active);
        window.SetWindowSize<ZunaCommonWindowBase>(width, height);
        var position = Placement.LocalPosition;
        // Only Y changes. The offset follows half the final height: 440 gives 220 - 94 = 126 above
        // the base sprite's position, and 398 gives 105.
        Placement.LocalPosition = position with { Y = window.baseSprite.Placement.LocalPosition.Y + height / 2 - 94 };
        CreateCardThumb(cards);
        return this;
    }

    public void SetWarnningActive(bool active)
    {
        _warrning.BottomAnchor.Set(Placement, 0, active ? -80 : -20);
        _warrning.Owner.Active = active;
    }

    /// <summary>
    /// Thumbnails are added to whatever the holder already has, so a second call lays another row
    /// over the first.
    /// </summary>
    public void CreateCardThumb(IReadOnlyList<Network.UserCardInfo> cards)
    {
        // Depths start just above the warning text and rise by one per card, giving overlapping
        // neighbours a fixed order.
        int baseDepth = _warnningText.Depth + 1;
        for (int i = 0; i < cards.Count; i++)
        {
            var thumb = cardThumbTemplate.Instantiate<CardThumbController>(_cardHolder);
            thumb.UpdateCard(cards[i]);
            CardThumbController.SetChildDepth(thumb.Placement, baseDepth + i);
            thumb.Placement.LocalScale = THUMB_SCALE;
            // Cards step by 39, half a cell. Two cards sit at -19.5 and 19.5, three at -39, 0 and
            // 39; the quarter-cell shift keeps even counts centred.
            thumb.Placement.LocalPosition = new(ThumbX(i, cards.Count), 0, 0);
        }
    }

    /// <summary>The description over the row of cards, and the warning line under them.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(CardListTopConfirmContent c)
    {
        // The root has no height, so the offsets below are measured down from a single line:
        // description at 0, cards at -90, warning at -160.
        var root = Box(520, 0, nameof(CardListTopConfirmContent));
        c.cardThumbTemplate = Templates.Find(CardThumbController.PREFAB_PATH);
        c._descriptionText = Text(TextStyle.Body, "", 500, lines: 2, align: TextAlign.Centre, name: "Description");
        var holder = Box(500, 80, "CardHolder");
        c._cardHolder = holder.Placement;
        c._warnningText = Text(TextStyle.Label.WithColor(Palette.Warning), Localize.Get("card_list.confirm.rare_warning"), 500, align: TextAlign.Centre, name: "WarningText");
        c._warrning = Box(500, 30, "Warning").Holding(c._warnningText);
        return root.Holding(c._descriptionText.At(0, 0), holder.At(0, -90), c._warrning.At(0, -160)).Owner;
    }
}
