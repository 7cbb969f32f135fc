/*
 * Asks for consent to sell abilities and carries the sale out. For a hand-picked sale,
 * AbilityListDisplayBase opens a plain popup or an AbilitySellRareWindow, and OK in either starts
 * SellWindowCroutine, which sends the ids and the price. For a bulk sale, AbilitySellBulkWindow
 * hands its caller the ticked conditions as an AbilitySortParameter, and
 * AbilitySellBulkConfirmWindow asks for consent and calls back. Both rare confirmations share
 * ConsentTick, which takes OK to be the second of two buttons, so Cancel is added first, and both
 * are added before OK is switched.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home;

/// <summary>The confirmation of a hand-picked sale that holds abilities of rarity HR or higher: its worth, the rare ones, and a tick.</summary>
public sealed class AbilitySellRareWindow : ZunaCommonWindowBase
{
    public const int HEIGHT = 625;
    public const int TWO_ROWS_HEIGHT = 706;

    /// <summary>
    /// Built in OnAwake, so SetSellAbilities and the tick need that to have run first.
    /// </summary>
    AbilitySellRareContent _content = null!;

    /// <summary>
    /// The property pattern also gives false while the content is null, so an unbuilt window counts
    /// as not consented.
    /// </summary>
    public bool IsCheck => _content is { IsCheck: true };

    public static AbilitySellRareWindow Create(SceneObject parent, IReadOnlyList<UserAbilityInfo> abilities, IReadOnlyList<UserAbilityInfo> rares, int price)
    {
        var window = Create<AbilitySellRareWindow>(parent);
        window.SetSellAbilities(abilities, rares, price);
        return window;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<AbilitySellRareWindow>(WindowSize.SIZE_L, HEIGHT);
        SetTitle<AbilitySellRareWindow>(Localize.Get("ability.sell.window.title"));
        SetMessage<AbilitySellRareWindow>("");
        _content = AbilitySellRareContent.Create(baseSprite.Owner);
        SetContentsAnchor<AbilitySellRareWindow>(_content.Owner);
    }

    public void SetSellAbilities(IReadOnlyList<UserAbilityInfo> abilities, IReadOnlyList<UserAbilityInfo> rares, int price)
    {
        // One to five icons fit the default height. A sixth starts a second row, so the window
        // grows from 625 to 706, by 81, and the content moves up by 52 to keep its place in the
        // taller frame.
        if (rares.Count > AbilitySellRareContent.ICON_MAX_PER_LINE)
        {
            SetWindowSize<AbilitySellRareWindow>(WindowSize.SIZE_L, TWO_ROWS_HEIGHT);
            _content.Placement.LocalPosition = new Vector3(0, 52, 0);
        }
        _content.SetAbilities(abilities, rares, price);
        // Only later taps reach this callback, because SetAbilities resets the tick without
        // invoking it. Whoever adds the buttons must therefore switch OK off for the first view.
        _content.SetCheckAction(SetOKButtonActive);
    }

    /// <summary>Acts on a window of exactly two buttons, the second being OK.</summary>
    public void SetOKButtonActive(bool active) => ConsentTick.SetOKButtonActive(ButtonList, active);
}

public sealed class AbilitySellRareContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilitySellRareWindowContent";
    public const int ICON_MAX_PER_LINE = 5;
    public const int ICON_SIZE = 81;
    public const int ONE_LOW_HEIGHT = 124;
    public const int TWO_LOW_HEIGHT = 214;

    /// <summary>The x of each icon in a row of one to five.</summary>
    public static readonly List<List<float>> CARD_POS =
    [
        [0], [-55, 55], [-100, 0, 100], [-150, -50, 50, 150], [-180, -90, 0, 90, 180],
    ];

    [Filled] public ZunaButtonBase _checkButton = null!;
    [Filled] public Sprite _checkButtonSprite = null!;
    [Filled] public Label _checkButtonLabel = null!;
    [Filled] public Sprite _checkIconSprite = null!;
    [Filled] public Label _messageLabel = null!;
    [Filled] public Widget _cardHolder = null!;

    Action<bool>? _checkAction;
    /// <summary>
    /// The icons made by SetAbilities, which adds to this list and clears nothing, so a content
    /// expects one call.
    /// </summary>
    readonly List<ZunaThumbnailController> _icons = [];

    public bool IsCheck { get; private set; }

    public static AbilitySellRareContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<AbilitySellRareContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    protected override void OnCreated() => _checkButton.onClick = OnCheckButton;

    /// <summary>The message; the rare icons in one row, or in two rows of five at most; the tick off.</summary>
    public void SetAbilities(IReadOnlyList<UserAbilityInfo> abilities, IReadOnlyList<UserAbilityInfo> rares, int price)
    {
        // The count and the price cover the whole sale, not just the rare abilities drawn below.
        _messageLabel.Text = Localize.Get("ability.sell", abilities.Count, price);
        bool twoRows = rares.Count > ICON_MAX_PER_LINE;
        _cardHolder.Height = twoRows ? TWO_LOW_HEIGHT : ONE_LOW_HEIGHT;
        // Both rows share one set of positions. With seven rares, Min gives 5 and so entry 4;
        // icons 5 and 6 then take x -180 and -90 in the lower row, which fills from the left and
        // is not centred. With no rares the row is empty and the loop below does not run.
        var row = rares.Count == 0 ? [] : CARD_POS[Math.Min(rares.Count, ICON_MAX_PER_LINE) - 1];
        // Stops at ten icons, as the holder has room for two rows. With twelve rares the last two
        // get no icon, yet they remain in the message's count.
        for (int i = 0; i < rares.Count && i < 2 * ICON_MAX_PER_LINE; i++)
        {
            var icon = ZunaThumbnailController.Create(_cardHolder.Owner, ICON_SIZE);
            icon.SetDepthWithRoot(5);
            // The icons are for display only, so their buttons take no taps.
            icon.button.enabledCollider = false;
            icon.UpdateAbility(rares[i], false);
            // A single row sits on the holder's middle line; of two rows, the first five icons go
            // 50 above it and the rest 50 below.
            float y = !twoRows ? 0 : i < ICON_MAX_PER_LINE ? 50 : -50;
            icon.Placement.LocalPosition = new Vector3(row[i % ICON_MAX_PER_LINE], y, 0);
            _icons.Add(icon);
        }
        IsCheck = false;
        SetCheckButtonView(false);
    }

    public void SetCheckButtonView(bool ticked) => ConsentTick.SetView(_checkButtonSprite, _checkIconSprite, _checkButtonLabel, ticked);

    public void OnCheckButton()
    {
        // The state flips before the view and the callback, so both receive the new value: the
        // first tap passes true, the second false.
        IsCheck = !IsCheck;
        SetCheckButtonView(IsCheck);
        _checkAction?.Invoke(IsCheck);
    }

    /// <summary>
    /// Holds one listener; a later call replaces it, and null leaves the tick working with nobody
    /// told.
    /// </summary>
    public void SetCheckAction(Action<bool>? action) => _checkAction = action;

    /// <summary>
    /// The message, the rare icons' place (no frame of its own, so that a sale whose rare list is empty shows no empty box), and
    /// the consent tick under them.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilitySellRareContent c)
    {
        const int Width = 480;
        var root = Box(Width, 420, "AbilitySellRareContent");
        c._messageLabel = Text(TextStyle.Body, "", Width - 20, lines: 2, align: TextAlign.Centre, name: "Message").At(0, 150);
        // Starts at the one-row height; SetAbilities sets the real height once the number of rares
        // is known.
        c._cardHolder = Box(Width, ONE_LOW_HEIGHT, "Cards").At(0, 30);
        var tick = ConsentTick.Build(Width - 40, out c._checkButton, out c._checkButtonSprite, out c._checkIconSprite, out c._checkButtonLabel);
        return root.Holding(c._messageLabel, c._cardHolder, tick.At(0, -130)).Owner;
    }
}

/// <summary>The consent tick that both rare-sale confirmations share: its look in either state, and OK's following it.</summary>
static class ConsentTick
{
    static readonly Color Ticked = Color.FromBytes(45, 160, 201);
    static readonly Color Unticked = Color.FromBytes(135, 154, 161);

    public static void SetView(Sprite button, Sprite icon, Label label, bool ticked)
    {
        button.SpriteName = ticked ? SpriteNames.ChoiceRowOn : SpriteNames.ChoiceRowOff;
        icon.SpriteName = ticked ? SpriteNames.CheckOn : SpriteNames.CheckOff;
        label.Color = ticked ? Ticked : Unticked;
    }

    /// <summary>OK, the second of exactly two buttons, live and whole or dead at half alpha; any other row is left alone.</summary>
    public static void SetOKButtonActive(IReadOnlyList<ZunaButtonBase> buttons, bool active)
    {
        // With no buttons yet, or just one, the call has no effect and leaves no trace, so a
        // caller that wants OK dead at the start must call after adding both.
        if (buttons.Count != 2)
            return;
        var ok = buttons[1];
        // The collider is what blocks the tap; the alpha below merely shows it. A button without a
        // widget is still switched.
        ok.enabledCollider = active;
        if (ok.widget is { } widget)
            widget.Alpha = active ? 1 : 0.5f;
    }

    /// <summary>A row of the given width: the box at its left and the consent beside it.</summary>
    public static Sprite Build(int width, out ZunaButtonBase button, out Sprite sprite, out Sprite icon, out Label label)
    {
        var tick = Image(SpriteNames.ChoiceRowOff, width, 64, "CheckButton");
        tick.Owner.Add<HitBox>();
        button = tick.Owner.Add<ZunaButtonBase>();
        sprite = tick;
        // Places are counted from the row's left edge. For a width of 440 that edge is -220: the
        // 34-wide icon is centred at -186 and ends at -169, and the label starts at -158 and may
        // run 360 to 202, inside the right edge at 220.
        icon = Image(SpriteNames.CheckOff, 34, 34, "CheckIcon").At(-width / 2f + 34, 0);
        label = Text(TextStyle.Label, Localize.Get("ability.sell.rare.consent"), width - 80, name: "CheckLabel").Pivoted(Pivot.Left)
            .At(-width / 2f + 62, 0);
        // The consent text is localised and its length varies, so it shrinks to the label's width.
        label.Fit = TextFit.Shrink;
        tick.Holding(icon, label);
        return tick;
    }
}

/// <summary>
/// The conditions of a bulk sale, on the sale screen's own object: the popup it opens each time with the body of its template, and
/// what its two buttons hand back.
/// </summary>
public sealed class AbilitySellBulkWindow : ComponentExtend
{
    [Filled] public Template _contentPrefab = null!;

    /// <summary>
    /// The popup and content of the latest opening. This component outlives them, and each
    /// OpenWindow replaces both, along with the two callbacks.
    /// </summary>
    ZunaCommonWindowBase? _popup;
    AbilitySellBulkContent? _content;
    Action<AbilitySortParameter>? _onConfirm;
    Action? _onCancel;

    public void OpenWindow(SceneObject parent, Action<AbilitySortParameter> onConfirm, Action onCancel)
    {
        (_onConfirm, _onCancel) = (onConfirm, onCancel);
        var popup = _popup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        popup.isShowCloseButton = false;
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_L)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("ability.sell.bulk.title"));
        // Unlike the rare confirmations, OK here is live from the start, since this popup gathers
        // conditions and does not itself sell.
        popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, OnCancel);
        popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, OnConfirm);
        // A fresh content is made at each opening, so ticks from an earlier one do not carry over.
        _content = _contentPrefab.Instantiate<AbilitySellBulkContent>(popup.baseSprite.Placement);
        popup.AddContents<ZunaCommonWindowBase>(_content.Owner);
        popup.Open();
    }

    /// <summary>Hands the ticks over as a parameter and closes.</summary>
    public void OnConfirm()
    {
        // The ticks are read and handed over while the popup still stands; closing comes last. The
        // caller's action therefore runs with this popup still open.
        if (_content != null)
            _onConfirm?.Invoke(_content.GetParam());
        _popup?.Close();
    }

    public void OnCancel()
    {
        // The caller hears of the cancel before the popup closes, in the same order as in
        // OnConfirm, and gets no parameter.
        _onCancel?.Invoke();
        _popup?.Close();
    }
}

public sealed class AbilitySellBulkContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilitySellBulkContent";

    [Filled] public AbilitySellBulkCheckObject _checkObject = null!;

    /// <summary>A new parameter that excludes what is unticked.</summary>
    public AbilitySortParameter GetParam()
    {
        // The filters list what to leave out, not what to take. With the first ticks, the
        // parameter filter is empty and the rarity filter holds HR, SR and SSR. The sort key and
        // order stay at the new parameter's own defaults.
        var parameter = new AbilitySortParameter();
        parameter.SetParameterFilter(_checkObject.GetParameterFilter());
        parameter.SetRarityFilter(_checkObject.GetRarityFilter());
        return parameter;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilitySellBulkContent c)
    {
        const int Width = 480;
        var root = Box(Width, 600, "AbilitySellBulkContent");
        var note = Text(TextStyle.Body, Localize.Get("ability.sell.bulk.message"), Width - 20, lines: 3, align: TextAlign.Centre, name: "Note").At(0, 220);
        var well = Well(Surface.Paper, Width, 330, "Conditions");
        well.Holding(Heading(Localize.Get("ability.sort.window.effect"), Width - 40).At(0, 132),
            Heading(Localize.Get("ability.sort.window.rarity"), Width - 40).At(0, 30));
        var check = well.Owner.Add<AbilitySellBulkCheckObject>();
        string[] effects = ["common_parameter.health", "common_parameter.attack", "common_parameter.defense"];
        // The order of adding is the contract with AbilitySellBulkCheckObject.ElementType: three
        // effects at 0 to 2, then the rarities from 3. Another order would make a tick filter the
        // wrong thing.
        var elements = new List<AbilitySortElementObject>();
        for (int i = 0; i < effects.Length; i++)
            elements.Add(AbilitySortElementObject.Build(well, effects[i], AbilitySortElementObject.CheckType.SELECT, -150 + 150 * i, 82));
        var rarities = Enum.GetValues<AbilityRarity>();
        // Three boxes to a row: index 4 gives x 0 and y -72. The caption is the rarity's own name,
        // passed as text, so the empty key is not looked up.
        for (int i = 0; i < rarities.Length; i++)
            elements.Add(AbilitySortElementObject.Build(well, "", AbilitySortElementObject.CheckType.SELECT, -150 + 150 * (i % 3), -20 - 52 * (i / 3), rarities[i].ToString()));
        check._element = [.. elements];
        c._checkObject = check;
        var never = Text(TextStyle.Note, Localize.Get("ability.sell.bulk.never"), Width - 20, lines: 2, align: TextAlign.Centre, name: "Never").At(0, -230);
        return root.Holding(note, well.At(0, 10), never).Owner;
    }
}

/// <summary>The nine ticks of a bulk sale: health, attack, defence, then N to SSR; the common rarities ticked at first.</summary>
public sealed class AbilitySellBulkCheckObject : ComponentExtend
{
    /// <summary>
    /// Positions in _element. A rarity's place is N plus its numeric value, which needs
    /// AbilityRarity to count up from 0 in this same order.
    /// </summary>
    public enum ElementType { HEALTH = 0, ATTACK = 1, DEFENSE = 2, N = 3, HN = 4, R = 5, HR = 6, SR = 7, SSR = 8 }

    static readonly Parameter[] Kinds = [Parameter.HEALTH, Parameter.ATTACK, Parameter.DEFENSE];

    [Filled] public AbilitySortElementObject[] _element = [];

    /// <summary>
    /// Besides wiring the taps, this applies the default ticks, so ticks set before it runs are
    /// overwritten.
    /// </summary>
    protected override void OnFirstFrame()
    {
        foreach (var element in _element)
            element.button.onClick = element.ToggleView;
        InitCheckElement();
    }

    public void InitCheckElement()
    {
        // HR is 6, so boxes 0 to 5 (the three effects, N, HN and R) start ticked and HR, SR and
        // SSR start unticked. Including the rarer ones in a bulk sale takes a deliberate tap.
        for (int i = 0; i < _element.Length; i++)
            _element[i].SetViewMode(i < (int)ElementType.HR);
    }

    /// <summary>
    /// Kinds and the first three boxes share their order, so the index in one serves the other.
    /// With attack alone unticked the result is a list of just ATTACK; with all three ticked it is
    /// empty.
    /// </summary>
    public List<Parameter> GetParameterFilter() => [.. Kinds.Where((_, i) => !_element[i].IsEnable)];

    /// <summary>
    /// Finds each rarity's box by offset: a rarity of value 3 is read from box 6. Unticked rarities
    /// are the ones returned.
    /// </summary>
    public List<AbilityRarity> GetRarityFilter() =>
        [.. Enum.GetValues<AbilityRarity>().Where(rarity => !_element[(int)ElementType.N + (int)rarity].IsEnable)];

    public void AllCheck()
    {
        foreach (var element in _element)
            element.SetViewMode(true);
    }

    public void AllClear()
    {
        foreach (var element in _element)
            element.SetViewMode(false);
    }
}

/// <summary>
/// The confirmation of a bulk sale that holds abilities of rarity HR or higher, on the sale screen's own object: the popup it opens
/// each time, a line for each rare rarity counted, and OK dead until the tick.
/// </summary>
public sealed class AbilitySellBulkConfirmWindow : ComponentExtend
{
    /// <summary>
    /// The height with no rarity lines; each line adds LINE_HEIGHT. A sale with HR and SSR has two
    /// lines, so 556 + 76 = 632.
    /// </summary>
    public const int HEIGHT = 556;
    public const int LINE_HEIGHT = 38;

    [Filled] public Template _contentPrefab = null!;

    ZunaCommonWindowBase? _popup;

    /// <summary>True once the popup is gone, or before one was opened.</summary>
    public bool IsClosed => _popup == null || !_popup.IsAlive;

    /// <summary>
    /// Cancel closes the popup by itself and tells nobody. OK only runs onConfirm and leaves the
    /// popup open, so the caller closes it with CloseWindow and can watch IsClosed.
    /// </summary>
    public void OpenWindow(SceneObject parent, IReadOnlyList<UserAbilityInfo> abilityList, Action onConfirm)
    {
        var lines = new List<string>();
        // The array fixes the order of the lines, HR first. A rarity with no ability in the sale
        // gets no line, so four HR and one SSR give two lines.
        foreach (var (rarity, key) in new[] { (AbilityRarity.HR, "ability.sell.hr"), (AbilityRarity.SR, "ability.sell.sr"), (AbilityRarity.SSR, "ability.sell.ssr") })
        {
            int count = abilityList.Count(ability => ability.rarity == rarity);
            if (count >= 1)
                lines.Add(Localize.Get(key, count));
        }
        var popup = _popup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        popup.isShowCloseButton = false;
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, HEIGHT + LINE_HEIGHT * lines.Count)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("ability.sell.confirm.title"));
        popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, popup.Close);
        popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, onConfirm);
        var content = _contentPrefab.Instantiate<AbilitySellBulkConfirmContent>(popup.baseSprite.Placement);
        content.SetView(abilityList, string.Join("\n", lines));
        // The callback goes through this component to the current _popup, so it switches OK on the
        // popup opened last.
        content.SetCheckAction(SetOKButtonActive);
        popup.AddContents<ZunaCommonWindowBase>(content.Owner);
        // Must follow both AddButton calls, as ConsentTick ignores a row that is not exactly two
        // buttons. SetView has reset the tick without a callback, so OK has to be turned off here.
        SetOKButtonActive(false);
        popup.Open();
    }

    public void SetOKButtonActive(bool active)
    {
        if (_popup != null)
            ConsentTick.SetOKButtonActive(_popup.ButtonList, active);
    }

    public void CloseWindow() => _popup?.Close();
}

public sealed class AbilitySellBulkConfirmContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilitySellBulkConfirmContent";

    [Filled] public ZunaButtonBase _checkButton = null!;
    [Filled] public Sprite _checkButtonSprite = null!;
    [Filled] public Label _checkButtonLabel = null!;
    [Filled] public Sprite _checkIconSprite = null!;
    [Filled] public Label _messageLabel = null!;
    [Filled] public Label _listLabel = null!;

    Action<bool>? _checkAction;
    bool _isCheck;

    public bool IsCheck => _isCheck;

    /// <summary>The message of what the sale takes and its worth, the lines of the rarities counted, and the tick off.</summary>
    public void SetView(IReadOnlyList<UserAbilityInfo> abilityList, string listMsg)
    {
        // The tap is wired here, not on creation, so the tick responds only once SetView has run.
        _checkButton.onClick = OnCheckButton;
        // The worth is worked out from the same list that is counted, so the two figures in the
        // message agree.
        _messageLabel.Text = Localize.Get("ability.sell", abilityList.Count, AbilityHelper.GetSellingValue(abilityList));
        _listLabel.Text = listMsg;
        _isCheck = false;
        SetCheckButtonView(false);
    }

    public void SetCheckButtonView(bool ticked) => ConsentTick.SetView(_checkButtonSprite, _checkIconSprite, _checkButtonLabel, ticked);

    public void OnCheckButton()
    {
        _isCheck = !_isCheck;
        SetCheckButtonView(_isCheck);
        _checkAction?.Invoke(_isCheck);
    }

    public void SetCheckAction(Action<bool>? action) => _checkAction = action;

    /// <summary>The message at the top, the counted lines under it (one to three), the tick at the foot.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilitySellBulkConfirmContent c)
    {
        const int Width = 480;
        var root = Box(Width, 380, "AbilitySellBulkConfirmContent");
        c._messageLabel = Text(TextStyle.Body, "", Width - 20, lines: 2, align: TextAlign.Centre, name: "Message").At(0, 110);
        // Three lines are enough, as OpenWindow makes at most one for each of HR, SR and SSR.
        c._listLabel = Text(TextStyle.Warning, "", Width - 20, lines: 3, align: TextAlign.Centre, name: "Lines").At(0, 10);
        var tick = ConsentTick.Build(Width - 40, out c._checkButton, out c._checkButtonSprite, out c._checkIconSprite, out c._checkButtonLabel);
        return root.Holding(c._messageLabel, c._listLabel, tick.At(0, -110)).Owner;
    }
}

public abstract partial class AbilityListDisplayBase
{
    /// <summary>A plain confirmation of a sale without rare abilities.</summary>
    public void CreateNotContainRareWindow(List<UserAbilityInfo> abilities, Action? onEnd)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("ability.sell.window.title"))
            .SetMessage<ZunaCommonWindowBase>(SaleText(abilities), Color.White);
        // The well is laid only when the window has a message label, to back the white text.
        if (window.windowMessage is { } message)
            WhiteMessageWell.Under(message);
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () => CloseWindow(window));
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            // The routine is started on this list display, not on the window, which closes at once
            // without waiting for the sale's reply.
            StartRoutine(SellWindowCroutine(abilities, onEnd));
            window.Close();
        });
        OpenWindow(window);
    }

    /// <summary>The confirmation of a sale with abilities of rarity HR or higher among them, whose OK wants the tick.</summary>
    public void CreateContainRareWindow(List<UserAbilityInfo> abilities, Action? onEnd)
    {
        var window = AbilitySellRareWindow.Create(Owner, abilities, AbilityHelper.GetSpecifiedRareList(abilities, AbilityRarity.HR),
            AbilityHelper.GetSellingValue(abilities));
        window.AddButton<AbilitySellRareWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () => CloseWindow(window));
        window.AddButton<AbilitySellRareWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            // A second guard besides the dead button: without the tick, OK neither sells nor
            // closes.
            if (!window.IsCheck)
                return;
            StartRoutine(SellWindowCroutine(abilities, onEnd));
            window.Close();
        });
        // Comes after both buttons are added; earlier, the call would find no row of two and OK
        // would start live.
        window.SetOKButtonActive(false);
        OpenWindow(window);
    }

    protected static string SaleText(IReadOnlyList<UserAbilityInfo> abilities) =>
        Localize.Get("ability.sell", abilities.Count, AbilityHelper.GetSellingValue(abilities));

    /// <summary>Sells the abilities for the price shown; on success the result, the list redrawn in place, and the end action.</summary>
    public IEnumerator SellWindowCroutine(List<UserAbilityInfo> abilities, Action? onEnd)
    {
        var ids = abilities.Select(ability => ability.abilityId).ToList();
        // Computed by the same helper as the price in the message, from the same list, so what is
        // sent matches what was shown as long as the list is unchanged.
        int price = AbilityHelper.GetSellingValue(abilities);
        // Carries the reply out of the callback; still null after the yield, it means the sale did
        // not succeed.
        AbilitySellResponseDto? kept = null;
        yield return new AbilitySellConnection(ids, price, (dto, missions) =>
        {
            // A null reply is turned down before anything changes, so neither the missions nor
            // kept is touched.
            if (dto == null)
                return false;
            missionHelper?.UpdateCheckedMission(missions, true);
            kept = dto;
            return true;
        });
        // On failure the routine ends here: no result window, no redraw, and onEnd is not called,
        // so callers must not count on it to run.
        if (kept == null)
            yield break;
        CreateResultWindow(Localize.Get("ability.sell.result.window.title"), Localize.Get("ability.sell.result.window.message"));
        UpdateCells(false, true);
        onEnd?.Invoke();
    }
}
