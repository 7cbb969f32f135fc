/*
 * Builds four confirmation and option popups for card enhancement, each a window paired with a
 * body that it creates, keeps in _content and delegates to. Create on a window sets its size and
 * title, then instantiates the body on the window's base sprite; the body's Layout builds the
 * widgets and assigns its fields. The two enhancement windows are filled with data inside Create,
 * while the two recommendation bodies wire their buttons in OnFirstFrame. Taps flip flags held by
 * the body and redraw from them, and the caller reads the result through GetStatus or the rare
 * body's status. The rare window also needs SetOKButton after Create, since that hands over the
 * button its tick enables.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Card;

/// <summary>The plain confirmation of an enhancement: how many cards or items it spends, and whether a skill rises.</summary>
public sealed class CardEnhanceWindow : ZunaCommonWindowBase
{
    CardEnhanceContent _content = null!;

    public static CardEnhanceWindow Create(SceneObject parent, CardEnhanceDisplay.EnhanceType type, int count, bool isSkillUp)
    {
        var window = Create<CardEnhanceWindow>(parent);
        window.isShowCloseButton = false;
        window.SetWindowSize<CardEnhanceWindow>(WindowSize.SIZE_S);
        window.SetTitle<CardEnhanceWindow>(Localize.Get("home.card_disp.popup.title_confirm"));
        // The body has to exist before the anchor and SetContent below, as both go through
        // _content.
        window._content = CardEnhanceContent.Create(window.baseSprite.Owner);
        window.SetContentsAnchor<CardEnhanceWindow>(window._content.Owner);
        window.SetContent(type, count, isSkillUp);
        return window;
    }

    /// <summary>
    /// Can be called again to show other numbers, because it overwrites the text and the note's
    /// visibility and adds nothing.
    /// </summary>
    public void SetContent(CardEnhanceDisplay.EnhanceType type, int count, bool isSkillUp) => _content.SetContent(type, count, isSkillUp);
}

/// <summary>The body of the plain confirmation.</summary>
public sealed class CardEnhanceContent : ComponentExtend
{
    /// <summary>
    /// Instantiate and the Template attribute on Layout both take this constant, so the request and
    /// the layout stay paired if the path changes.
    /// </summary>
    public const string PREFAB_PATH = "Prefabs/Window/Card/CardEnhanceContent";

    [Filled] public Label label = null!;
    [Filled] public Label skillUpLabel = null!;

    public static CardEnhanceContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<CardEnhanceContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public void SetContent(CardEnhanceDisplay.EnhanceType type, int count, bool isSkillUp)
    {
        // MEMBER picks the card wording and any other type falls to the item wording. The count is
        // passed as the argument of the localized message.
        label.Text = Localize.Get(type == CardEnhanceDisplay.EnhanceType.MEMBER ? "home.card_enhance.confirm_message" : "home.card_popup.confirm_item_message", count);
        // The note's text is fixed in Layout, so showing or hiding its owner is enough here.
        skillUpLabel.Owner.Active = isSkillUp;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardEnhanceContent c)
    {
        var root = Box(ZunaCommonWindowBase.WINDOW_S_WIDTH - 20, 160, "CardEnhanceContent");
        c.label = Text(TextStyle.Body, "", 360, lines: 3, align: TextAlign.Centre, name: "Message").At(0, 20);
        c.skillUpLabel = Text(TextStyle.Warning, Localize.Get("home.card_enhance.skill_up_note"), 360, lines: 2, align: TextAlign.Centre, name: "SkillUp")
            .At(0, -50);
        return root.Holding(c.label, c.skillUpLabel).Owner;
    }
}

/// <summary>The confirmation when rare cards are among the materials: they are shown, and OK waits for a tick.</summary>
public sealed class CardEnhanceRareWindow : ZunaCommonWindowBase
{
    CardEnhanceRareContent _content = null!;

    public static CardEnhanceRareWindow Create(SceneObject parent, IReadOnlyList<UserCardInfo> cards, bool isSkillup)
    {
        var window = Create<CardEnhanceRareWindow>(parent);
        window.isShowCloseButton = false;
        // 625 is the height for one line of rare cards, matching the body's default place of 270.
        // SetEnhanceCards replaces it when a second line is needed.
        window.SetWindowSize<CardEnhanceRareWindow>(WindowSize.SIZE_L, 625);
        window.SetTitle<CardEnhanceRareWindow>(Localize.Get("home.card_disp.popup.title_confirm"));
        // The body hangs from its place under the title, which the number of rare cards and the skill-up note move.
        window._content = CardEnhanceRareContent.Create(window.baseSprite.Owner);
        window.SetEnhanceCards(cards, isSkillup);
        return window;
    }

    /// <summary>
    /// Lets the holder of the window reach the body, for example to read whether the box is ticked.
    /// </summary>
    public CardEnhanceRareContent content => _content;

    /// <summary>
    /// Sizes the window, moves the body, then lets the body lay out the cards. Create calls it once
    /// on a new body, so the starting place is the one Layout gave it.
    /// </summary>
    public void SetEnhanceCards(IReadOnlyList<UserCardInfo> cards, bool isSkillup)
    {
        // This must count by the same test that SetCards filters by; otherwise the window height
        // and the number of card lines would disagree.
        int rare = cards.Count(card => card.masterCard.rarity >= CardEnhanceDisplay.RARITY_BORDER);
        // Five cards fill one line, so the sixth opens a second. The window then grows by 745 -
        // 625 = 120 and the body rises by half of that, from 270 to 330.
        if (rare > 5)
        {
            SetWindowSize<CardEnhanceRareWindow>(WindowSize.SIZE_L, 745);
            _content.Placement.LocalPosition = new(0, 330, 0);
        }
        // The lift is added to the place chosen above, so this step must follow it: 270 becomes
        // 290 with one line, 330 becomes 350 with two.
        if (isSkillup)
            _content.Placement.LocalPosition += new Vector3(0, 20, 0);
        _content.SetCards(cards, isSkillup);
    }

    /// <summary>
    /// Passes the button on to the body, which switches it off at once and from then on drives it
    /// from the tick.
    /// </summary>
    public void SetOKButton(ZunaButtonBase button) => _content.SetOKButton(button);
}

/// <summary>
/// The body of the rarity warning: the message, the rare cards in one or two lines, the skill-up note and the tick. Its place is its
/// top edge, a margin above the message, so that the window can move it by that place alone: 270 in the window of one line, 330 in
/// the taller one, each 20 higher with the note, always under the title; the note and the tick follow the cards down.
/// </summary>
public sealed class CardEnhanceRareContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Card/CardEnhanceRareContent";
    public const float BODY_Y = 270;
    const int Width = ZunaCommonWindowBase.WINDOW_L_WIDTH - 20;
    const int TOP_MARGIN = 50, MESSAGE_HEIGHT = 96, CARDS_GAP = 30, NOTE_HEIGHT = 36, ROW_GAP = 28, CHECK_HEIGHT = 60;
    /// <summary>
    /// Both are measured downwards from the body's top edge, hence negative: the message centre is
    /// -50 - 48 = -98 and the cards begin at -50 - 96 - 30 = -176. Dividing by 2f keeps the half
    /// when a height is odd.
    /// </summary>
    const float MESSAGE_Y = -TOP_MARGIN - MESSAGE_HEIGHT / 2f, CARDS_TOP = -TOP_MARGIN - MESSAGE_HEIGHT - CARDS_GAP;
    public static readonly Color CHECKED = Color.FromBytes(45, 160, 201, 255);
    public static readonly Color UNCHECKED = Color.FromBytes(135, 154, 161, 255);

    /// <summary>The x of each thumbnail, by the number of cards in its line.</summary>
    public static readonly int[][] CARD_POS = [[0], [-55, 55], [-100, 0, 100], [-150, -50, 50, 150], [-180, -90, 0, 90, 180]];

    [Filled] public ZunaButtonBase checkButton = null!;
    [Filled] public Sprite checkSprite = null!;
    [Filled] public Sprite checkIcon = null!;
    [Filled] public Label checkLabel = null!;
    [Filled] public Label message = null!;
    [Filled] public Widget cardHolder = null!;
    [Filled] public Label skillupLabel = null!;

    /// <summary>
    /// Null until SetOKButton is called; SetButtonStatus does nothing until then.
    /// </summary>
    ZunaButtonBase? okButton;
    readonly List<ZunaThumbnailController> thumbs = [];

    /// <summary>
    /// True while the box is ticked. It starts false and changes through ChangeStatus, which
    /// redraws straight after.
    /// </summary>
    public bool status { get; private set; }

    public IReadOnlyList<ZunaThumbnailController> shownCards => thumbs;

    public static CardEnhanceRareContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<CardEnhanceRareContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    /// <summary>
    /// Fills the message, creates a thumbnail per rare card, then stacks the note and the tick row
    /// beneath them. Thumbnails are appended to thumbs, in the order the cards arrive.
    /// </summary>
    public void SetCards(IReadOnlyList<UserCardInfo> cards, bool isSkillup)
    {
        // The message counts the whole selection, not just the rare cards shown beneath it.
        message.Text = Localize.Get("home.card_enhance.confirm_rare_message", cards.Count);
        var rare = cards.Where(card => card.masterCard.rarity >= CardEnhanceDisplay.RARITY_BORDER).ToList();
        int n = rare.Count;
        // The taller holder takes two lines at y 50 and -50. The limit of six must agree with the
        // window's test for more than five.
        cardHolder.Height = n < 6 ? 124 : 214;
        // Picks the x positions by count, capped at five: 3 cards give index 2, and 7 give index
        // 4. With no rare cards the index would be -1, so it is raised to 0 and the loop below
        // simply does not run.
        var row = CARD_POS[Math.Min(n, 5) - 1 < 0 ? 0 : Math.Min(n, 5) - 1];
        for (int i = 0; i < n; i++)
        {
            var thumb = ZunaThumbnailController.Create(cardHolder.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
            thumb.SetSize(81);
            thumb.UpdateCard(rare[i].masterCard);
            float y = n <= 5 ? 0 : i < 5 ? 50 : -50;
            // Cards from the sixth on reuse the five positions from the left, so with 7 cards the
            // last two stand at -180 and -90 on the lower line. The two lines have room for ten.
            thumb.Placement.LocalPosition = new(row[i < 5 ? i : i - 5], y, 0);
            thumbs.Add(thumb);
        }
        // The holder keeps its top under the message as it grows for a second line; the note and the tick stand below it.
        cardHolder.Placement.LocalPosition = new(0, CARDS_TOP - cardHolder.Height / 2f, 0);
        // Running lower edge for whatever comes next: -176 - 124 - 28 = -328 with one line of
        // cards, -176 - 214 - 28 = -418 with two.
        float below = CARDS_TOP - cardHolder.Height - ROW_GAP;
        skillupLabel.Placement.LocalPosition = new(0, below - NOTE_HEIGHT / 2f, 0);
        // A visible note pushes the tick row down by its own 36 plus half a gap, 14. With one line
        // of cards the row's centre is then -328 - 50 - 30 = -408, against -358 without the note.
        if (isSkillup)
            below -= NOTE_HEIGHT + ROW_GAP / 2f;
        checkButton.Placement.LocalPosition = new(0, below - CHECK_HEIGHT / 2f, 0);
        skillupLabel.Owner.Active = isSkillup;
        // Draws the box to match status. During Create no OK button has been handed over yet, so
        // the button part of this call has no effect.
        UpdateStatus();
        checkButton.onClick = ChangeStatus;
    }

    /// <summary>
    /// Tap handler of the tick row; a second tap clears the tick and disables OK again.
    /// </summary>
    public void ChangeStatus()
    {
        status = !status;
        UpdateStatus();
    }

    /// <summary>
    /// Single place where the lit row, icon, caption colour and OK button are derived from status,
    /// so they cannot drift apart.
    /// </summary>
    public void UpdateStatus()
    {
        checkSprite.Owner.Active = status;
        checkIcon.SpriteName = status ? SpriteNames.CheckOn : SpriteNames.CheckOff;
        checkLabel.Color = status ? CHECKED : UNCHECKED;
        SetButtonStatus(status);
    }

    /// <summary>
    /// OK starts disabled, in line with a box that has not been ticked; the next ChangeStatus sets
    /// it from status.
    /// </summary>
    public void SetOKButton(ZunaButtonBase button)
    {
        okButton = button;
        SetButtonStatus(false);
    }

    public void SetButtonStatus(bool on)
    {
        if (okButton == null)
            return;
        // The collider is what stops or lets through the tap, while the alpha below is just the
        // visible sign. A button without a widget is still switched, but not dimmed.
        okButton.enabledCollider = on;
        if (okButton.widget is { } widget)
            widget.Alpha = on ? 1 : 0.3f;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardEnhanceRareContent c)
    {
        // The top pivot makes the body's position mean its top edge, which the window relies on
        // when it moves it. Children are therefore placed at negative y.
        var root = Box(Width, 540, "CardEnhanceRareContent").Pivoted(Pivot.Top).At(0, BODY_Y);
        c.message = Text(TextStyle.Body, "", Width - 20, lines: 3, align: TextAlign.Centre, name: "Message").At(0, MESSAGE_Y);
        c.message.Height = MESSAGE_HEIGHT;
        // 62 is half of the 124 height, so the holder's top lies at CARDS_TOP, as SetCards keeps
        // it. The note and the tick row get no place here because SetCards computes theirs.
        c.cardHolder = Box(Width, 124, "Cards").At(0, CARDS_TOP - 62);
        c.skillupLabel = Text(TextStyle.Warning, Localize.Get("home.card_enhance.skill_up_note"), Width - 20, lines: 1, align: TextAlign.Centre, name: "SkillUp");
        c.skillupLabel.Height = NOTE_HEIGHT;
        // The row takes the tap; the lit row under the tick is shown only while ticked.
        var row = Image(SpriteNames.ChoiceRowOff, Width - 40, CHECK_HEIGHT, "CheckBase");
        row.Owner.Add<HitBox>();
        // The button shares the row's owner, so placing checkButton in SetCards moves the row
        // together with the lit sprite, icon and caption it holds.
        c.checkButton = row.Owner.Add<ZunaButtonBase>();
        c.checkSprite = Image(SpriteNames.ChoiceRowOn, Width - 40, 60, "Ticked");
        c.checkSprite.Owner.Active = false;
        c.checkIcon = Image(SpriteNames.CheckOff, 36, 36, "CheckIcon").At(-(Width - 40) / 2f + 34, 0);
        c.checkLabel = Text(TextStyle.Label, Localize.Get("home.card_enhance.confirm_check"), Width - 120, name: "CheckLabel").Pivoted(Pivot.Left)
            .At(-(Width - 40) / 2f + 62, 0);
        c.checkLabel.Fit = TextFit.Shrink;
        row.Holding(c.checkSprite, c.checkIcon, c.checkLabel);
        return root.Holding(c.message, c.cardHolder, c.skillupLabel, row).Owner;
    }
}

/// <summary>The options of the automatic card choice: rarity 1, rarity 2, level 1 only.</summary>
public sealed class CardRecommendCardWindow : ZunaCommonWindowBase
{
    CardRecommendCardContent _content = null!;

    public static CardRecommendCardWindow Create(SceneObject parent)
    {
        var window = Create<CardRecommendCardWindow>(parent);
        window.isShowCloseButton = false;
        window.SetWindowSize<CardRecommendCardWindow>(WindowSize.SIZE_S, 410);
        window.SetTitle<CardRecommendCardWindow>(Localize.Get("home.card_popup.recommend"));
        window._content = CardRecommendCardContent.Create(window.baseSprite.Owner);
        window.SetContentsAnchor<CardRecommendCardWindow>(window._content.Owner);
        return window;
    }

    /// <summary>
    /// Reads the ticks as they stand at the call. The three are independent, so any mix can come
    /// back: tapping the first and last rows once gives (true, false, true).
    /// </summary>
    public (bool rare1, bool rare2, bool lv1) GetStatus() => (_content.rare1Status, _content.rare2Status, _content.lv1Status);
}

/// <summary>The three ticks of the automatic card choice.</summary>
public sealed class CardRecommendCardContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Card/CardEnhanceRecommendCardContent";
    const int Width = ZunaCommonWindowBase.WINDOW_S_WIDTH - 20;

    [Filled] public ZunaButtonBase rare1Button = null!;
    [Filled] public ZunaButtonBase rare2Button = null!;
    [Filled] public ZunaButtonBase lv1Button = null!;
    [Filled] public Sprite rare1Sprite = null!;
    [Filled] public Sprite rare2Sprite = null!;
    [Filled] public Sprite lv1Sprite = null!;
    [Filled] public Sprite rare1Icon = null!;
    [Filled] public Sprite rare2Icon = null!;
    [Filled] public Sprite lv1Icon = null!;
    [Filled] public Label lv1Label = null!;

    public bool rare1Status { get; private set; }

    public bool rare2Status { get; private set; }

    public bool lv1Status { get; private set; }

    public static CardRecommendCardContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<CardRecommendCardContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    /// <summary>
    /// Connects the taps and draws the three rows from their flags, which are false unless changed
    /// earlier.
    /// </summary>
    protected override void OnFirstFrame()
    {
        rare1Button.onClick = ChangeRare1Status;
        rare2Button.onClick = ChangeRare2Status;
        lv1Button.onClick = ChangeLv1Status;
        UpdateRare1Status();
        UpdateRare2Status();
        UpdateLv1Status();
    }

    public void ChangeRare1Status()
    {
        rare1Status = !rare1Status;
        UpdateRare1Status();
    }

    public void ChangeRare2Status()
    {
        rare2Status = !rare2Status;
        UpdateRare2Status();
    }

    public void ChangeLv1Status()
    {
        lv1Status = !lv1Status;
        UpdateLv1Status();
    }

    public void UpdateRare1Status() => Draw(rare1Sprite, rare1Icon, rare1Status);

    public void UpdateRare2Status() => Draw(rare2Sprite, rare2Icon, rare2Status);

    /// <summary>
    /// Also recolours the caption, unlike the two rarity rows, whose caption labels Layout does not
    /// keep.
    /// </summary>
    public void UpdateLv1Status()
    {
        Draw(lv1Sprite, lv1Icon, lv1Status);
        lv1Label.Color = lv1Status ? ZunaLabelColor.COLOR_STRONG_BLUE : ZunaLabelColor.COLOR_COMMON_GRAY;
    }

    /// <summary>
    /// Sets both signs of a tick from one flag. It writes check icons, so the radio rows of the
    /// item choice do their own drawing.
    /// </summary>
    static void Draw(Sprite ticked, Sprite icon, bool on)
    {
        ticked.Owner.Active = on;
        icon.SpriteName = on ? SpriteNames.CheckOn : SpriteNames.CheckOff;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardRecommendCardContent c)
    {
        // The rows are 60 high and 70 apart, which leaves 10 between them.
        var root = Box(Width, 230, "CardEnhanceRecommendCardContent");
        var rare1 = Option("home.card_popup.recommend.rare1", out c.rare1Button, out c.rare1Sprite, out c.rare1Icon, out _, "Rare1").At(0, 80);
        var rare2 = Option("home.card_popup.recommend.rare2", out c.rare2Button, out c.rare2Sprite, out c.rare2Icon, out _, "Rare2").At(0, 10);
        var lv1 = Option("home.card_popup.recommend.lv1", out c.lv1Button, out c.lv1Sprite, out c.lv1Icon, out c.lv1Label, "Lv1").At(0, -60);
        return root.Holding(rare1, rare2, lv1).Owner;
    }

    /// <summary>A row with its check, its caption and the lit row shown under it while ticked.</summary>
    internal static Sprite Option(string key, out ZunaButtonBase button, out Sprite ticked, out Sprite icon, out Label caption, string name,
        bool radio = false)
    {
        var row = Image(SpriteNames.ChoiceRowOff, Width - 20, 60, name);
        row.Owner.Add<HitBox>();
        button = row.Owner.Add<ZunaButtonBase>();
        ticked = Image(SpriteNames.ChoiceRowOn, Width - 20, 60, "Ticked");
        // Offsets count from the row's left edge: the 36 wide icon centred at 34 covers 16 to 52,
        // and the caption, pivoted on its left, begins at 62.
        icon = Image(radio ? SpriteNames.RadioOff : SpriteNames.CheckOff, 36, 36, "Icon").At(-(Width - 20) / 2f + 34, 0);
        caption = Text(TextStyle.Label, Localize.Get(key), Width - 110, name: "Caption").Pivoted(Pivot.Left).At(-(Width - 20) / 2f + 62, 0);
        // Shrinks a caption that is too long for its width, as localized texts differ in length.
        caption.Fit = TextFit.Shrink;
        ticked.Owner.Active = false;
        return row.Holding(ticked, icon, caption);
    }
}

/// <summary>The choice of the automatic item choice: higher or lower experience first.</summary>
public sealed class CardRecommendItemWindow : ZunaCommonWindowBase
{
    CardRecommendItemContent _content = null!;

    public static CardRecommendItemWindow Create(SceneObject parent)
    {
        var window = Create<CardRecommendItemWindow>(parent);
        window.isShowCloseButton = false;
        window.SetWindowSize<CardRecommendItemWindow>(WindowSize.SIZE_S);
        window.SetTitle<CardRecommendItemWindow>(Localize.Get("home.card_popup.recommend"));
        window._content = CardRecommendItemContent.Create(window.baseSprite.Owner);
        window.SetContentsAnchor<CardRecommendItemWindow>(window._content.Owner);
        return window;
    }

    /// <summary>
    /// True means higher experience first, false means lower first.
    /// </summary>
    public bool GetStatus() => _content.status;
}

/// <summary>Two radio rows: the larger shards first, or the smaller.</summary>
public sealed class CardRecommendItemContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Card/CardEnhanceRecommendItemContent";

    [Filled] public ZunaButtonBase higherButton = null!;
    [Filled] public Sprite higherSprite = null!;
    [Filled] public Label higherLabel = null!;
    [Filled] public Sprite higherIcon = null!;
    [Filled] public ZunaButtonBase lowerButton = null!;
    [Filled] public Sprite lowerSprite = null!;
    [Filled] public Label lowerLabel = null!;
    [Filled] public Sprite lowerIcon = null!;

    /// <summary>
    /// One flag serves both rows, so exactly one is chosen at any time: true for the higher row,
    /// false for the lower.
    /// </summary>
    public bool status { get; private set; }

    public static CardRecommendItemContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<CardRecommendItemContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    /// <summary>
    /// Begins with the lower row chosen, and drawing it here replaces the state from Option, in
    /// which both rows are off.
    /// </summary>
    protected override void OnFirstFrame()
    {
        higherButton.onClick = ChangeHigherStatus;
        lowerButton.onClick = ChangeLowerStatus;
        status = false;
        UpdateStatus();
    }

    /// <summary>
    /// Sets the flag instead of flipping it, so tapping the row that is already chosen changes
    /// nothing.
    /// </summary>
    public void ChangeHigherStatus()
    {
        status = true;
        UpdateStatus();
    }

    public void ChangeLowerStatus()
    {
        status = false;
        UpdateStatus();
    }

    /// <summary>
    /// Draws the two rows as opposites of the same flag. The colours are borrowed from the rare
    /// card body, so changing them there changes these captions too.
    /// </summary>
    public void UpdateStatus()
    {
        higherSprite.Owner.Active = status;
        lowerSprite.Owner.Active = !status;
        higherIcon.SpriteName = status ? SpriteNames.RadioOn : SpriteNames.RadioOff;
        lowerIcon.SpriteName = status ? SpriteNames.RadioOff : SpriteNames.RadioOn;
        higherLabel.Color = status ? CardEnhanceRareContent.CHECKED : CardEnhanceRareContent.UNCHECKED;
        lowerLabel.Color = status ? CardEnhanceRareContent.UNCHECKED : CardEnhanceRareContent.CHECKED;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardRecommendItemContent c)
    {
        var root = Box(ZunaCommonWindowBase.WINDOW_S_WIDTH - 20, 160, "CardEnhanceRecommendItemContent");
        // Reuses the row builder of the card choice, which takes its width from that class; both
        // bodies are WINDOW_S_WIDTH - 20 wide, so the rows fit here as well.
        var higher = CardRecommendCardContent.Option("home.card_popup.recommend.higher", out c.higherButton, out c.higherSprite, out c.higherIcon,
            out c.higherLabel, "Higher", radio: true).At(0, 40);
        var lower = CardRecommendCardContent.Option("home.card_popup.recommend.lower", out c.lowerButton, out c.lowerSprite, out c.lowerIcon,
            out c.lowerLabel, "Lower", radio: true).At(0, -30);
        return root.Holding(higher, lower).Owner;
    }
}
