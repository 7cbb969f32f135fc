/*
 * Lists the owned abilities and resets one of them against a held item. A tap on a cell above
 * level 1 opens the reset popup, its OK opens a confirmation, and the OK of that one starts the
 * coroutine that sends the request. Both OK handlers look the ability up again first, so a popup
 * left open does not act on an old record. After a successful answer the result popup opens, the
 * list is redrawn and the callback handed down from the tap refreshes the item count. The reset
 * popup is a window around a content component, which fills the labels, handles the lock and
 * reports a shortage back to the window.
 */
using System.Globalization;
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// Resets an owned ability with a reset item: back to level 1, its sub abilities gone. Abilities at level 1 cannot be chosen; the
/// popup shows the items before and after, and a confirmation asks again before the request.
/// </summary>
[HomeDisplay(State.ABILITY_RESET)]
public partial class AbilityResetDisplay : AbilityListDisplayBase
{
    [Filled] public AbilityResetView _abilityResetView = null!;

    public override AbilityListViewBase? ListView => _abilityResetView;

    public override State DisplayState => State.ABILITY_RESET;

    protected override void OnStart()
    {
        RegisterScene(State.ABILITY_RESET);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // The first callback prepares a cell, the second answers a tap on it, and the third shows
        // the item count.
        yield return StartRoutine(EnableList(cell =>
        {
            if (cell.abilityInfo.level <= 1)
            {
                cell.Disabled = true;
                cell.DisabledOverrayType = AbilityListVirtualCell.OverrayType.SIMPLE;
            }
        }, CellClickAction, SetItem));
    }

    protected override void OnHomeEnableComplete() => CompleteList();

    public void CellClickAction(AbilityListVirtualCell cell)
    {
        // The level is tested here as well as in the cell setup, so a level 1 ability opens
        // nothing even if a tap reaches its cell. SetItem travels through both popups as onEnd and
        // runs only after a reset that succeeded.
        if (cell.abilityInfo.level > 1)
            CreateResetWindow(cell.abilityInfo, SetItem);
    }

    /// <summary>The reset items held; none for a missing setting or item.</summary>
    public static int ResetItems() =>
        ZunaDataManager.GetUser().GetUserItem(GameDefine.ABILITY_RESET_ITEM_ID)?.quantity ?? 0;

    /// <summary>
    /// Reads the held quantity afresh at each call, which is why it can serve both as the list's
    /// callback and as the refresh after a reset.
    /// </summary>
    public void SetItem() => _abilityResetView.SetItem(ResetItems());

    /// <summary>
    /// Opens the first popup for the ability; onEnd is not called here but handed on to the
    /// confirmation. Cancelling drops it unused.
    /// </summary>
    public void CreateResetWindow(UserAbilityInfo ability, Action? onEnd)
    {
        var window = AbilityResetWindow.Create(Owner);
        window.AddButton<AbilityResetWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () => CloseWindow(window));
        window.AddButton<AbilityResetWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            // Looks the ability up at the moment of the press, since the captured record dates
            // from the opening of the popup and the lock button may have changed the ability
            // since.
            if (AbilityHelper.RegetAbilityInfo(ability) is not { } now)
            {
                AbilityGone(window);
                return;
            }
            // The confirmation gets the fresh record. This popup then ends with Close and not
            // CloseWindow, because another popup follows and the list should not scroll again yet.
            CreatedResetConfirmWindow(now, onEnd);
            window.Close();
        });
        // Has to come after both AddButton calls: with no item held, this call runs ButtonDisable
        // at once, and that does nothing unless the two buttons exist.
        window.SetAbility(ability);
        // Runs after a lock change that succeeded; the new state is ignored, as the cells are
        // simply redrawn.
        window.OnLocked = _ => UpdateCells(true, true);
        OpenWindow(window);
    }

    /// <summary>
    /// Asks a second time with fixed words, so only the buttons depend on the ability. It repeats
    /// the lookup of the first popup, because time passes here too.
    /// </summary>
    public void CreatedResetConfirmWindow(UserAbilityInfo ability, Action? onEnd)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("ability.reset.confirm.window.title"));
        var body = Templates.Instantiate<AbilityResetConfirmContent>(AbilityResetConfirmContent.PREFAB_PATH, window.baseSprite.Placement);
        SetLayer(body.Owner, window.baseSprite.Owner.Layer);
        window.SetContentsAnchor<ZunaCommonWindowBase>(body.Owner);
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () => CloseWindow(window));
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            if (AbilityHelper.RegetAbilityInfo(ability) is not { } now)
            {
                AbilityGone(window);
                return;
            }
            // The routine is started on the display and not on the window, as the window closes on
            // the next line while the request is still under way.
            StartRoutine(ResetCoroutine(now, onEnd));
            window.Close();
        });
        OpenWindow(window);
    }

    // An ability that the player no longer holds when OK is pressed: nothing follows the popup, so it closes as a cancel does, the
    // list scrolling again, and the list is drawn afresh without it.
    void AbilityGone(ZunaCommonWindowBase window)
    {
        CloseWindow(window);
        UpdateCells(true, true);
    }

    /// <summary>
    /// Sends the request, waits for it to end, and goes on only if an answer came. On failure there
    /// is no result popup, no redraw and no onEnd, so the count on the screen stays as it was.
    /// </summary>
    public IEnumerator ResetCoroutine(UserAbilityInfo ability, Action? onEnd)
    {
        // Carries the answer out of the callback and doubles as the sign of success: it stays null
        // when the callback gets null or never runs. Its contents are not read.
        AbilityResetResponseDto? kept = null;
        yield return new AbilityResetConnection(ability.abilityId, dto =>
        {
            kept = dto;
            return dto != null;
        });
        if (kept == null)
            yield break;
        CreateResultWindow(Localize.Get("ability.reset.success.window.title"), Localize.Get("ability.reset.success.window.message"));
        UpdateCells(false, false);
        onEnd?.Invoke();
    }

    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "AbilityResetDisplay")]
    internal static SceneObject Layout(AbilityResetDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "AbilityResetDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        var view = c._abilityResetView = screen.Owner.Add<AbilityResetView>();
        // Turns a distance from the top edge into a height measured from the screen's centre, with
        // y growing upwards. The list then ends 64 above that line and the item count sits 28
        // above it, so the two do not overlap.
        float bottom = Places.ScreenHeight / 2f - Places.ContentBottom;
        AbilityListViewBase.Build(view, screen, bottom + 64);
        view._item = AbilityListViewBase.Held(screen, "lantern", bottom + 28);
        return screen.Owner;
    }
}

/// <summary>The reset list with the reset items held at its foot.</summary>
public sealed class AbilityResetView : AbilityListViewBase
{
    [Filled] public ExchangePointObject _item = null!;

    public void SetItem(int count) => _item.SetValue(count);
}

/// <summary>The reset popup: the ability as it stands, the items before and after, and the lock.</summary>
public sealed class AbilityResetWindow : ZunaCommonWindowBase
{
    AbilityResetContent _content = null!;

    /// <summary>
    /// Passes straight through to the content, so it can be used only after OnAwake has created
    /// _content; before that, reading or setting it throws.
    /// </summary>
    public Action<bool>? OnLocked { get => _content.OnLocked; set => _content.OnLocked = value; }

    public static AbilityResetWindow Create(SceneObject parent) => Create<AbilityResetWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        SetWindowSize<AbilityResetWindow>(WindowSize.SIZE_L);
        // The large size puts the bottom border away; this popup keeps it over its buttons.
        if (_bottomBorder != null)
            _bottomBorder.Owner.Active = true;
        SetTitle<AbilityResetWindow>(Localize.Get("ability.reset.window.title"));
        SetMessage<AbilityResetWindow>("");
        _content = AbilityResetContent.Create(baseSprite.Owner);
        SetContentsAnchor<AbilityResetWindow>(_content.Owner);
    }

    /// <summary>
    /// Hands ButtonDisable to the content as the shortage callback, which may run before this
    /// method returns and again when a lock change refreshes the content.
    /// </summary>
    public AbilityResetWindow SetAbility(UserAbilityInfo ability)
    {
        _content.SetInfo(ability, ButtonDisable);
        return this;
    }

    /// <summary>With no item to spend: cancel stays, OK is dimmed and dead.</summary>
    public void ButtonDisable()
    {
        // The indexes follow the order in which the buttons were added, cancel at 0 and OK at 1.
        // Swapping the AddButton calls would disable cancel instead.
        if (ButtonList.Count != 2)
            return;
        ButtonList[0].enabledCollider = true;
        ButtonList[1].enabledCollider = false;
        if (ButtonList[1].widget is { } widget)
            widget.Alpha = 0.5f;
    }
}

public sealed class AbilityResetContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilityResetContent";

    [Filled] public AbilityEnhanceWindowDetailObject _abilityDetail = null!;
    [Filled] public Label _mainLabel = null!;
    [Filled] public Label _warningLabel = null!;
    [Filled] public Label _confirmLabel = null!;
    [Filled] public Label _beforeItemLabel = null!;
    [Filled] public Label _afterItemLabel = null!;
    [Filled] public SceneObject _protectButtonAnchor = null!;

    /// <summary>
    /// Kept from SetInfo so that the refresh after a lock change can pass the same callback on
    /// again.
    /// </summary>
    Action? _onShortage;
    ProtectButton? _protectButton;

    /// <summary>
    /// Called with the new lock state, and only after the change succeeded.
    /// </summary>
    public Action<bool>? OnLocked { get; set; }

    /// <summary>No reset item is held.</summary>
    public bool IsShort { get; private set; }

    /// <summary>
    /// Null while the detail view holds no ability, in which case OnLockButton returns without a
    /// request.
    /// </summary>
    string? _AbilityId => _abilityDetail.GetCurrentAbilityInfo()?.abilityId;

    public static AbilityResetContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<AbilityResetContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    protected override void OnCreated() => _protectButton = ProtectButton.Create(_protectButtonAnchor, OnLockButton);

    /// <summary>
    /// Fills the popup from the ability and the items held now. With 3 items the counts read 3 and
    /// 2 in white and the confirmation text shows; with 0 they read 0 and -1, the second in pink,
    /// the warning replaces the confirmation and onShortage runs. It may be called repeatedly, as
    /// each value is set anew.
    /// </summary>
    public AbilityResetContent SetInfo(UserAbilityInfo ability, Action? onShortage)
    {
        _onShortage = onShortage;
        _abilityDetail.SetCurrentView(ability);
        _protectButton?.SetProtected(ability.locked, false);
        int n = AbilityResetDisplay.ResetItems();
        _mainLabel.Text = Localize.Get("ability.reset.window.message.1");
        _beforeItemLabel.Text = n.ToString(CultureInfo.InvariantCulture);
        _afterItemLabel.Text = (n - 1).ToString(CultureInfo.InvariantCulture);
        _afterItemLabel.Color = n < 1 ? ZunaLabelColor.COLOR_DANGER_PINK1 : Palette.White;
        _warningLabel.Owner.Active = n < 1;
        _confirmLabel.Owner.Active = n > 0;
        IsShort = n < 1;
        if (IsShort)
            _onShortage?.Invoke();
        return this;
    }

    public void OnLockButton(bool isProtected)
    {
        if (_AbilityId is not { } id)
            return;
        // The button passes the state before the press, so the request asks for the opposite.
        bool next = !isProtected;
        AbilityHelper.ChangeAbilityProtectedState(this, id, next, success =>
        {
            if (!success)
                return;
            // Redraws from the stored record, which also reads the item count again. If the
            // ability is no longer found the details stay as they are, but the button and the
            // listener below still learn the new state.
            if (ZunaDataManager.GetUser().GetUserAbility(id) is { } now)
                SetInfo(now, _onShortage);
            _protectButton?.SetProtected(next, true);
            OnLocked?.Invoke(next);
        });
    }

    /// <summary>
    /// The details with the lock; the message; the items now, an arrow and after, in a night well, where the count after the reset
    /// reads in white or, short of an item, in pink; the warning or the confirmation.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilityResetContent c)
    {
        var root = Box(AbilityDetailBase.Width, 640, "AbilityResetContent");
        var detailRoot = Box(AbilityDetailBase.Width, 330, "Detail");
        c._abilityDetail = detailRoot.Owner.Add<AbilityEnhanceWindowDetailObject>();
        detailRoot.Holding(AbilityEnhanceWindowDetailObject.Build(c._abilityDetail));
        var anchor = Box(60, 60, "ProtectAnchor").At(120, 286);
        c._protectButtonAnchor = anchor.Owner;
        c._mainLabel = Text(TextStyle.Body, "", AbilityDetailBase.Width - 20, lines: 2, align: TextAlign.Centre, name: "MainLabel");
        var items = Well(Surface.Night, 320, 64, "Items");
        c._beforeItemLabel = Text(TextStyle.Heading.WithColor(Palette.White), "", 90, align: TextAlign.Right, name: "Before").Pivoted(Pivot.Right).At(-40, 0);
        // Both counts hang from their right edge and grow to the left. At 90 wide they cover -130
        // to -40 and 20 to 110, which leaves the middle free for the arrow.
        c._afterItemLabel = Text(TextStyle.Heading.WithColor(Palette.White), "", 90, align: TextAlign.Right, name: "After").Pivoted(Pivot.Right).At(110, 0);
        items.Holding(Icon("lantern", IconSize.M).At(-120, 0), c._beforeItemLabel, Icon("next", IconSize.S).At(0, 0), c._afterItemLabel);
        c._warningLabel = Text(TextStyle.Warning, Localize.Get("ability.reset.window.shortage"), AbilityDetailBase.Width - 20, align: TextAlign.Centre, name: "Warning");
        c._confirmLabel = Text(TextStyle.Note, Localize.Get("ability.reset.window.confirm"), AbilityDetailBase.Width - 20, lines: 2, align: TextAlign.Centre, name: "Confirm");
        // The root is 640 high around its centre, so the detail box, 330 high at 155, reaches from
        // 320 down to -10, flush with the top. The warning and the confirmation take nearly the
        // same place, which works because SetInfo shows only one of them.
        return root.Holding(detailRoot.At(0, 155), anchor, c._mainLabel.At(0, -60), items.At(0, -140), c._warningLabel.At(0, -210),
            c._confirmLabel.At(0, -215)).Owner;
    }
}

/// <summary>The confirmation's fixed words: what a reset takes and gives back.</summary>
public sealed class AbilityResetConfirmContent : ComponentExtend
{
    /// <summary>
    /// Names the template for both sides: Layout is registered under it and the confirmation popup
    /// instantiates by it.
    /// </summary>
    public const string PREFAB_PATH = "Prefabs/Window/AbilityResetConfirmContent";

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilityResetConfirmContent c)
    {
        var root = Box(AbilityDetailBase.Width, 300, "AbilityResetConfirmContent");
        return root.Holding(Text(TextStyle.Body, Localize.Get("ability.reset.confirm.window.message"), AbilityDetailBase.Width - 20, lines: 4,
            align: TextAlign.Centre, name: "Message")).Owner;
    }
}
