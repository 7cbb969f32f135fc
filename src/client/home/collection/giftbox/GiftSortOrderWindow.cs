/*
 * Lets the player choose how the gift list is sorted and filtered, and hands the choice back on
 * closing. Create builds the popup and its GiftSortOrderContents together, so Open can follow at
 * once. Each tap in the contents writes straight into one static GiftSortOption, which outlives
 * the window and sets the buttons when the next one is created. Close passes that same object to
 * the finish listener, which therefore has to be registered before the popup is closed.
 */
using GameEnum;
using Halden;
using Theme;
using static Theme.Kit;

namespace Home.GiftBox;

/// <summary>The sort and filter popup; it has no cancel, so every way of closing it applies the choice.</summary>
public sealed class GiftSortOrderWindow : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/GiftBox/GiftSortOrderWindow";
    const int WindowHeight = 780;

    ZunaCommonWindowBase? _window;
    GiftSortOrderContents? _contents;

    /// <summary>
    /// Receives the shared option object itself, not a copy: a listener that keeps the reference
    /// sees later taps change it.
    /// </summary>
    public Action<GiftSortOption>? _onFinished;
    public Action? OnClose;

    public event Action<bool>? onChangedBusy;

    public GiftSortOrderContents? contents => _contents;

    public static GiftSortOrderWindow Create(SceneObject parent)
    {
        var window = Templates.Instantiate<GiftSortOrderWindow>(PREFAB_PATH, parent.Placement);
        window.Owner.SetLayerDeep(parent.Layer);
        // Runs here rather than in a creation hook because the popup needs the parent, which only
        // this method is given.
        window._CreateWindow(parent);
        return window;
    }

    public void RegiserOnSortOptionListener(Action<GiftSortOption> action) => _onFinished = action;

    protected override void OnFirstFrame()
    {
        if (FindInParents<GiftBoxDisplay>() is { } display)
            onChangedBusy += display.SetBusy;
    }

    void _CreateWindow(SceneObject parent)
    {
        // The popup is created under the parent and not under this component's Owner, which is why
        // Close has to destroy Owner in a step of its own.
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.isShowCloseButton = false;
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("giftbox.sort_order_window.title"));
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, WindowHeight);
        var button = window.AddWindowButton(ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, ZunaWindowButton.ButtonColor.ORANGE,
            Localize.Get("giftbox.sort_order_window.btn_name"), Close, true);
        _ = button;
        _contents = GiftSortOrderContents.Create(window.baseSprite.Owner);
        window.SetContentsAnchor<ZunaCommonWindowBase>(_contents.Owner);
    }

    public void Open() => _window?.Open();

    public void Close()
    {
        if (_window != null && _window.IsAlive)
        {
            // Owner may already be gone by the time the popup finishes closing, for instance when
            // the scene above was torn down, so the action checks IsAlive before destroying it.
            _window.OnCloseAction = () =>
            {
                if (IsAlive)
                    Life.Destroy(Owner);
            };
            _window.Close();
        }
        OnClose?.Invoke();
        // The option is read from the static holder and not from _contents, so this works whatever
        // state the contents are in.
        _onFinished?.Invoke(GiftSortOrderContents.GetGiftSortOption());
        onChangedBusy?.Invoke(false);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GiftSortOrderWindow c) => Box(1, 1, "GiftSortOrderWindow").Owner;
}

/// <summary>The check buttons of the sort popup: the sort and the kind choose one each, the rarities any number.</summary>
public sealed class GiftSortOrderContents : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/GiftBox/GiftSortOrderContents";
    public const float INACTIVE_ALPHA = 0.3f;
    const int Width = 500;

    /// <summary>
    /// Static so that the choice carries over from one popup to the next; it is null only until
    /// GetGiftSortOption is first called.
    /// </summary>
    static GiftSortOption? _giftSortOption;

    [Filled] public CheckButtonBase _newBtn = null!, _expBtn = null!;
    [Filled] public CheckButtonBase _allBtn = null!, _cardBtn = null!, _abilityBtn = null!, _otherBtn = null!;
    [Filled] public Widget _cardRarityContainer = null!;
    [Filled] public CheckButtonBase _cardRarity1Btn = null!, _cardRarity2Btn = null!, _cardRarity3Btn = null!, _cardRarity4Btn = null!;
    [Filled] public Widget _abilityRarityContainer = null!;
    [Filled]
    public CheckButtonBase _abilityRarityNBtn = null!, _abilityRarityHNBtn = null!, _abilityRarityRBtn = null!,
        _abilityRarityHRBtn = null!, _abilityRaritySRBtn = null!, _abilityRaritySSRBtn = null!;

    /// <summary>
    /// These four maps tie each button to the value it stands for. OnCreated fills them, and the
    /// tap handlers search them to turn a button back into its value.
    /// </summary>
    readonly Dictionary<GiftSortType, CheckButtonBase> _giftSortTypeButtons = [];
    readonly Dictionary<GiftType, CheckButtonBase> _giftTypesButtons = [];
    readonly Dictionary<GiftSortOption.CardRarity, CheckButtonBase> _cardRarityButtons = [];
    readonly Dictionary<GiftSortOption.AbilityRarity, CheckButtonBase> _abilityRarityButtons = [];

    /// <summary>The choice of the run, made with the defaults on first use; every tap changes this same object.</summary>
    public static GiftSortOption GetGiftSortOption() => _giftSortOption ??= new GiftSortOption();

    public static GiftSortOrderContents Create(SceneObject parent)
    {
        var contents = Templates.Instantiate<GiftSortOrderContents>(PREFAB_PATH, parent.Placement);
        contents.Owner.SetLayerDeep(parent.Layer);
        return contents;
    }

    /// <summary>
    /// Fills the maps first, then sets each button from the stored option, and adjusts the rarity
    /// groups last. The button fields must already be filled by Layout at this point.
    /// </summary>
    protected override void OnCreated()
    {
        var option = GetGiftSortOption();
        (_giftSortTypeButtons[GiftSortType.NEW], _giftSortTypeButtons[GiftSortType.EXPIRATION]) = (_newBtn, _expBtn);
        (_giftTypesButtons[GiftType.CARD], _giftTypesButtons[GiftType.ABILITY], _giftTypesButtons[GiftType.OTHER], _giftTypesButtons[GiftType.ALL]) =
            (_cardBtn, _abilityBtn, _otherBtn, _allBtn);
        // The array order must follow the flag order, since the flag is computed from the index.
        CheckButtonBase[] cards = [_cardRarity1Btn, _cardRarity2Btn, _cardRarity3Btn, _cardRarity4Btn];
        // Card flags start at bit 1: index 0 gives 2 << 0 = 2, RARE1, and index 3 gives 2 << 3 =
        // 16, RARE4.
        for (int i = 0; i < cards.Length; i++)
            _cardRarityButtons[(GiftSortOption.CardRarity)(2 << i)] = cards[i];
        CheckButtonBase[] abilities = [_abilityRarityNBtn, _abilityRarityHNBtn, _abilityRarityRBtn, _abilityRarityHRBtn, _abilityRaritySRBtn, _abilityRaritySSRBtn];
        // Ability flags start at bit 0, unlike the card flags: index 0 gives 1, N, and index 5
        // gives 1 << 5 = 32, SSR.
        for (int i = 0; i < abilities.Length; i++)
            _abilityRarityButtons[(GiftSortOption.AbilityRarity)(1 << i)] = abilities[i];

        foreach (var (key, button) in _giftSortTypeButtons)
            Bind(button, key == option.giftSortType, OnTapSortButton);
        foreach (var (key, button) in _giftTypesButtons)
            Bind(button, key == option.giftType, OnTapTypeButton);
        foreach (var (key, button) in _cardRarityButtons)
            Bind(button, (option.cardRarities & key) == key, OnTapCardRarityButton);
        foreach (var (key, button) in _abilityRarityButtons)
            Bind(button, (option.abilityRarities & key) == key, OnTapAbilityRarityButton);
        // Must come after the kind buttons have been set, because it reads their active state.
        _ChangeRarityContainerActive();
    }

    static void Bind(CheckButtonBase button, bool on, Action<CheckButtonBase, bool> callback)
    {
        button.callback = callback;
        button.SetStatus(on);
    }

    /// <summary>
    /// Works as a radio group: the tapped button is set on and the other off, whatever the active
    /// argument says, so tapping the chosen one again leaves it chosen.
    /// </summary>
    public void OnTapSortButton(CheckButtonBase tapped, bool active)
    {
        foreach (var (key, button) in _giftSortTypeButtons)
        {
            button.SetStatus(button == tapped);
            if (button == tapped)
                GetGiftSortOption().giftSortType = key;
        }
    }

    /// <summary>
    /// The same radio rule as for the sort, followed by a refresh of the rarity groups, which
    /// depend on the chosen kind.
    /// </summary>
    public void OnTapTypeButton(CheckButtonBase tapped, bool active)
    {
        foreach (var (key, button) in _giftTypesButtons)
        {
            button.SetStatus(button == tapped);
            if (button == tapped)
                GetGiftSortOption().giftType = key;
        }
        _ChangeRarityContainerActive();
    }

    /// <summary>
    /// Rebuilds the whole mask from the buttons' own state, so the tapped button must have switched
    /// before this runs. With rarities 1 and 3 on, the result is 2 | 8 = 10, which
    /// ConvertCardRaritiesToList turns into 1 and 3. With none on it is 0, and that method returns
    /// null.
    /// </summary>
    public void OnTapCardRarityButton(CheckButtonBase tapped, bool active) =>
        GetGiftSortOption().cardRarities = _cardRarityButtons.Where(pair => pair.Value.active).Aggregate((GiftSortOption.CardRarity)0, (all, pair) => all | pair.Key);

    /// <summary>
    /// Built like the card mask: N and SSR on give 1 | 32 = 33, and none on gives 0, for which
    /// ConvertAbilityRaritiesToList returns null.
    /// </summary>
    public void OnTapAbilityRarityButton(CheckButtonBase tapped, bool active) =>
        GetGiftSortOption().abilityRarities = _abilityRarityButtons.Where(pair => pair.Value.active).Aggregate((GiftSortOption.AbilityRarity)0, (all, pair) => all | pair.Key);

    /// <summary>
    /// A rarity group can be used only while its own kind is chosen; under ALL or OTHER both are
    /// dimmed and take no taps. The stored rarity flags are left alone, so they are back in force
    /// when the kind is chosen again.
    /// </summary>
    void _ChangeRarityContainerActive()
    {
        _cardRarityContainer.Alpha = _cardBtn.active ? 1 : INACTIVE_ALPHA;
        SetCardRarityBtnActive(_cardBtn.active);
        _abilityRarityContainer.Alpha = _abilityBtn.active ? 1 : INACTIVE_ALPHA;
        SetAbilityRarityBtnActive(_abilityBtn.active);
    }

    /// <summary>
    /// Switches only the colliders; the dimming is done by the caller through the container's
    /// Alpha.
    /// </summary>
    public void SetCardRarityBtnActive(bool on)
    {
        foreach (var button in _cardRarityButtons.Values)
            button.enabledCollider = on;
    }

    public void SetAbilityRarityBtnActive(bool on)
    {
        foreach (var button in _abilityRarityButtons.Values)
            button.enabledCollider = on;
    }

    /// <summary>Sort, kind, and under the kind the two rarity groups.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GiftSortOrderContents c)
    {
        var root = Box(Width, 600, "GiftSortOrderContents");
        // y is a running cursor that moves down from the top of the box: 270 for the sort heading,
        // 220 for its choices, 150 for the kind heading, 100 and 50 for its two rows. Adding a row
        // means lowering the cursor for all that follows.
        float y = 270;
        root.Holding(Heading("giftbox.sort_order_window.sort", y));
        y -= 50;
        c._newBtn = Choice(root, "giftbox.sort_order_window.sort_option.new", -120, y, radio: true);
        c._expBtn = Choice(root, "giftbox.sort_order_window.sort_option.exp", 100, y, radio: true);
        y -= 70;
        root.Holding(Heading("giftbox.sort_order_window.type", y));
        y -= 50;
        c._allBtn = Choice(root, "giftbox.sort_order_window.type_option.all", -120, y, radio: true);
        c._cardBtn = Choice(root, "giftbox.sort_order_window.type_option.card", 100, y, radio: true);
        y -= 50;
        c._abilityBtn = Choice(root, "giftbox.sort_order_window.type_option.ability", -120, y, radio: true);
        c._otherBtn = Choice(root, "giftbox.sort_order_window.type_option.other", 100, y, radio: true);
        y -= 70;
        // The rarity choices sit inside a container of their own, so that one Alpha dims the whole
        // group; their positions are relative to it. The cursor is at -20 here, which puts the
        // container at -50.
        c._cardRarityContainer = Box(Width, 100, "CardRarities");
        root.Holding(c._cardRarityContainer.At(0, y - 30));
        c._cardRarityContainer.Holding(Heading("giftbox.sort_order_window.card_rarity", 30));
        c._cardRarity1Btn = Choice(c._cardRarityContainer, "giftbox.sort_order_window.card_rarity.1", -120, -15);
        c._cardRarity2Btn = Choice(c._cardRarityContainer, "giftbox.sort_order_window.card_rarity.2", 100, -15);
        c._cardRarity3Btn = Choice(c._cardRarityContainer, "giftbox.sort_order_window.card_rarity.3", -120, -60);
        c._cardRarity4Btn = Choice(c._cardRarityContainer, "giftbox.sort_order_window.card_rarity.4", 100, -60);
        y -= 140;
        c._abilityRarityContainer = Box(Width, 150, "AbilityRarities");
        // The cursor is now -160, so this container lands at -240.
        root.Holding(c._abilityRarityContainer.At(0, y - 80));
        c._abilityRarityContainer.Holding(Heading("giftbox.sort_order_window.ability_rarity", 55));
        c._abilityRarityNBtn = Choice(c._abilityRarityContainer, "giftbox.sort_order_window.ability_rarity.n", -170, 5, width: 150);
        c._abilityRarityHNBtn = Choice(c._abilityRarityContainer, "giftbox.sort_order_window.ability_rarity.hn", -10, 5, width: 150);
        c._abilityRarityRBtn = Choice(c._abilityRarityContainer, "giftbox.sort_order_window.ability_rarity.r", 150, 5, width: 150);
        c._abilityRarityHRBtn = Choice(c._abilityRarityContainer, "giftbox.sort_order_window.ability_rarity.hr", -170, -45, width: 150);
        c._abilityRaritySRBtn = Choice(c._abilityRarityContainer, "giftbox.sort_order_window.ability_rarity.sr", -10, -45, width: 150);
        c._abilityRaritySSRBtn = Choice(c._abilityRarityContainer, "giftbox.sort_order_window.ability_rarity.ssr", 150, -45, width: 150);
        return root.Owner;
    }

    /// <summary>
    /// The object name is the last part of the key, so a key ending in ".card_rarity" gives
    /// "card_rarity". The left pivot at -250 lines the text up with the box's left edge.
    /// </summary>
    static Label Heading(string key, float y) =>
        Text(TextStyle.Heading, Localize.Get(key), Width, name: key[(key.LastIndexOf('.') + 1)..]).Pivoted(Pivot.Left).At(-Width / 2f, y);

    // The whole row answers a tap, not only its box.
    static CheckButtonBase Choice(Widget parent, string key, float x, float y, bool radio = false, int width = 190)
    {
        // The name is what follows "window." in the key, 7 being that word's length with its dot:
        // "giftbox.sort_order_window.sort_option.new" gives "Check_sort_option.new". A key without
        // "window." would be cut at an arbitrary place.
        var row = Box(width, 44, "Check_" + key[(key.LastIndexOf("window.", StringComparison.Ordinal) + 7)..]);
        row.Owner.Add<HitBox>();
        var mark = Image(radio ? SpriteNames.RadioOff : SpriteNames.CheckOff, 34, 34, "Check");
        var caption = Text(TextStyle.Label, Localize.Get(key), 140, name: "Caption").Pivoted(Pivot.Left);
        // Offsets count from the row's left edge: at width 190 the mark is centred at -78, half
        // its 34 inside the edge, and the caption starts at -52.
        row.Holding(mark.At(-width / 2f + 17, 0), caption.At(-width / 2f + 43, 0));
        var button = row.Owner.Add<CheckButtonBase>();
        button.button = mark;
        button.text = caption;
        // Only radio choices replace the sprites; the others keep those that CheckButtonBase comes
        // with.
        if (radio)
            (button.buttonActiveSprite, button.buttonInactiveSprite) = (SpriteNames.RadioOn, SpriteNames.RadioOff);
        var box = row;
        parent.Holding(box.At(x, y));
        return button;
    }
}
