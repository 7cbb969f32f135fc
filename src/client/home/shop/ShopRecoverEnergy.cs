/*
 * Sells a refill of one of two gauges and reports the outcome through ShopFlow. OpenWindow stores
 * the type and starts _Setup, which compares gauge and balance with the master's price and shows a
 * notice, a window that leads to the quartz purchase, or one that offers the refill. Confirming
 * runs _Recover, which waits for the server and then opens the completion popup or closes the
 * flow. _resultState is settled before _CloseAllWindow reports it. RecoverWindow passes the
 * figures on to RecoverContent, which picks its template and texts by the same type.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Network;

/// <summary>
/// Refills stamina or the arena's battle points for quartz: a window with the gauge and the quartz before and after and the price,
/// the server's refill and a completion popup. A full gauge gets a short notice instead; too little quartz offers no refill. The
/// opener hears once, when the flow closes its popups, how it ended.
/// </summary>
public sealed class ShopRecoverEnergy : ShopFlow<ShopRecoverEnergy.ResultState>
{
    /// <summary>
    /// ERROR is the enum's default value, so an opening has to set CANCEL explicitly, as OpenWindow
    /// does through Begin.
    /// </summary>
    public enum ResultState
    {
        ERROR = 0,
        CANCEL = 1,
        SUCCESS = 2,
    }

    RecoverWindow? _recoverPopup;
    /// <summary>
    /// Built when the player confirms but opened only if the server accepts the refill.
    /// </summary>
    ZunaCommonWindowBase? _resultPopup;
    ShopType _type = ShopType.RECOVER_STAMINA;
    /// <summary>
    /// The price shown in the window, kept so that the request sends that same figure.
    /// </summary>
    int _price;

    public static string TitleKey(ShopType type) => type == ShopType.RECOVER_ARENA ? "shop.recover_arena.title" : "shop.recover_energy.title";

    /// <summary>
    /// The type is stored before Begin, as _Setup reads it once the routine runs. Pass only
    /// RECOVER_STAMINA or RECOVER_ARENA: some branches test for the one and some for the other, so
    /// a third type would mix battle point figures with stamina texts.
    /// </summary>
    public void OpenWindow(SceneObject parent, ShopType type)
    {
        _type = type;
        Begin(parent, ResultState.CANCEL, _Setup());
    }

    IEnumerator _Setup()
    {
        // Without a shop entry there is no price to show or send, so the player is returned to the
        // title scene.
        if (ZunaDataManager.GetMaster().GetShopInfo(_type) is not { } shop)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        var user = ZunaDataManager.GetUser();
        int balance = user.quartzInfo.all;
        // Goes negative when the quartz falls short: 30 held at a price of 50 gives -20 and the
        // shortage button, while exactly 50 gives 0 and still allows the refill.
        int afterBalance = balance - shop.price;
        _price = shop.price;
        bool stamina = _type == ShopType.RECOVER_STAMINA;
        int max = stamina ? user.maxLifeCount : user.maxBpCount;
        int current = stamina ? user.lifeCount : user.bpCount;
        // A gauge above its maximum counts as full too. Closing the notice reports CANCEL, since
        // nothing has changed the state that Begin set.
        if (current >= max)
        {
            var full = ZunaCommonWindowBase.CreateCommonWindow(_parent);
            full.OnCloseAction = _CloseAllWindow;
            full.SetTitle<ZunaCommonWindowBase>(Localize.Get(TitleKey(_type)))
                .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
                .SetMessage<ZunaCommonWindowBase>(Localize.Get("shop.energy_full"));
            full.Open();
            yield break;
        }
        _recoverPopup = RecoverWindow.Create(_parent, _type);
        _recoverPopup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, _CloseAllWindow);
        // The purchase does not resume the refill. When it closes, whatever its result, this flow
        // closes as well and reports CANCEL, and the player has to open it again with the new
        // balance.
        if (afterBalance < 0)
            _recoverPopup.AddShortageButton(() => _CreateQurtzWindow(_CloseAllWindow));
        else
            _recoverPopup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, _OnRecoverExec);
        _recoverPopup.SetParamEnergy(current, max).SetParamQuartz(balance, afterBalance).SetParamPrice(shop.price);
        _recoverPopup.Open();
    }

    void _OnRecoverExec()
    {
        if (_recoverPopup == null)
            return;
        // Disabled before the request goes out, so that a second tap cannot pay for a second
        // refill.
        _recoverPopup.ButtonEnabled = false;
        _resultPopup = ZunaCommonWindowBase.CreateCommonWindow(_parent)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("shop.recover_energy_complete.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get(_type == ShopType.RECOVER_ARENA
                ? "shop.recover_arena_complete.message" : "shop.recover_energy_complete.message"))
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, _CloseAllWindow);
        StartRoutine(_Recover());
    }

    /// <summary>
    /// The connection's callback accepts any response that is not null. The result is set before
    /// the popup opens or the flow closes, because Report sends whatever the state holds at that
    /// moment.
    /// </summary>
    IEnumerator _Recover()
    {
        AbstractZunaApiConnection connection = _type == ShopType.RECOVER_STAMINA
            ? new ShopStaminaConnection(_price, dto => dto != null)
            : new ShopBpConnection(_price, dto => dto != null);
        yield return connection;
        if (connection.IsSuccess)
        {
            _resultState = ResultState.SUCCESS;
            // The opener hears of the success only when the player presses OK here. The null check
            // covers a Dismiss during the wait, which clears the field.
            _resultPopup?.Open();
        }
        else
        {
            _resultState = ResultState.ERROR;
            _CloseAllWindow();
        }
    }

    /// <summary>
    /// Safe to repeat: Report speaks once per opening, and cleared fields are skipped. The report
    /// comes before the closing, so the opener's callback runs while the popups still stand.
    /// Dismiss uses this same path with the report already marked as done.
    /// </summary>
    protected override void _CloseAllWindow()
    {
        Report();
        _recoverPopup?.Close();
        _recoverPopup = null;
        _resultPopup?.Close();
        _resultPopup = null;
    }
}

/// <summary>The refill window: the gauge and the quartz before and after, the price and whether the quartz covers it.</summary>
public sealed class RecoverWindow : ZunaCommonWindowBase
{
    public const int ADDSLOT_WINDOW_HEIGHT = 530;

    RecoverContent? _content;
    ShopType _type;

    /// <summary>
    /// The standard close button is hidden, so the player leaves through the buttons that the flow
    /// adds, each of which leads to _CloseAllWindow in the end.
    /// </summary>
    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
    }

    public static RecoverWindow Create(SceneObject parent, ShopType type)
    {
        var window = Create<RecoverWindow>(parent);
        window.SetContentType(type);
        return window;
    }

    /// <summary>
    /// Creates the content that the SetParam methods write to; before this they change nothing. The
    /// content must exist before it can be anchored in the window.
    /// </summary>
    public void SetContentType(ShopType type)
    {
        _type = type;
        _content = RecoverContent.Create(baseSprite.Owner, type);
        SetWindowSize<RecoverWindow>(WindowSize.SIZE_M, ADDSLOT_WINDOW_HEIGHT);
        SetTitle<RecoverWindow>(Localize.Get(ShopRecoverEnergy.TitleKey(type)));
        SetMessage<RecoverWindow>("");
        SetContentsAnchor<RecoverWindow>(_content.Owner);
    }

    /// <summary>The cyan button that stands where the refill would, for a player whose quartz falls short: it leads to the purchase.</summary>
    public void AddShortageButton(Action onClick)
    {
        var button = ZunaWindowButton.CreateWindowButton(baseSprite.Owner);
        // One above the window's sprite, so that the button is drawn over it.
        ThumbnailDepth.Relative(button.Owner, baseSprite.Depth + 1);
        button.playSEType = ZunaButtonBase.ButtonSEType.OK;
        button.SetButtonColor(ZunaWindowButton.ButtonColor.CYAN);
        button.Setup(baseSprite.Placement, ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, Localize.Get("gacha_error.button.title"), onClick);
        AddWindowButton(button);
    }

    /// <summary>
    /// The second argument is the gauge's maximum, as _Setup passes it. Battle points show it as it
    /// is, so 2 of 5 goes to 5 lamps. Stamina adds it to what is left, so 3 with a maximum of 10
    /// goes to 13; the sum is made as a long so that it cannot overflow.
    /// </summary>
    public RecoverWindow SetParamEnergy(int before, int after)
    {
        if (_content == null)
            return this;
        if (_type == ShopType.RECOVER_ARENA)
        {
            _content.ArenaEnergyBefore = before;
            _content.ArenaEnergyAfter = after;
        }
        else
        {
            _content.EnergyBefore = before.ToString(CultureInfo.InvariantCulture);
            _content.EnergyAfter = ((long)before + after).ToString(CultureInfo.InvariantCulture);
        }
        return this;
    }

    /// <summary>
    /// A negative remainder is printed as it is, for example -20, and also switches the message to
    /// the shortage text. A remainder of 0 counts as enough.
    /// </summary>
    public RecoverWindow SetParamQuartz(int before, int after)
    {
        if (_content == null)
            return this;
        _content.QuartzBefore = before.ToString(CultureInfo.InvariantCulture);
        _content.QuartzAfter = after.ToString(CultureInfo.InvariantCulture);
        _content.SetQuartzMessage(after >= 0);
        return this;
    }

    public RecoverWindow SetParamPrice(int price)
    {
        _content?.PriceMessage = price;
        return this;
    }
}

/// <summary>The body of the refill window, for stamina as numbers, for battle points as rows of lamps.</summary>
public sealed partial class RecoverContent : ComponentExtend
{
    public const string STAMINA_TEMPLATE = "Prefabs/Window/RecoverStamina/RecoverContent";
    public const string ARENA_TEMPLATE = "Prefabs/Window/RecoverArena/RecoverArenaContent";

    public Label? _labelEnergyBefore;
    public Label? _labelEnergyAfter;
    // The stamina's labels and the arena's lamps each stand in only one of the two templates.
    [Filled] public Label? _labelQuartzBefore;
    [Filled] public Label? _labelQuartzAfter;
    [Filled] public Label? _labelNoti;
    [Filled] public Label? _labelMessage;
    public ArenaEnergyBox? _arenaEnergyBefore;
    public ArenaEnergyBox? _arenaEnergyAfter;

    /// <summary>
    /// Selects the wording in PriceMessage and SetQuartzMessage, so it has to be set before either;
    /// Create does so before it returns the content.
    /// </summary>
    ShopType _type;

    public static RecoverContent Create(SceneObject parent, ShopType type)
    {
        // Anything but RECOVER_ARENA gets the stamina template. Labels or lamps that the chosen
        // template lacks stay null, and their setters then do nothing.
        var content = Templates.Instantiate<RecoverContent>(type == ShopType.RECOVER_ARENA ? ARENA_TEMPLATE : STAMINA_TEMPLATE);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.Layer = parent.Layer;
        content.SetShopType(type);
        return content;
    }

    public void SetShopType(ShopType type) => _type = type;

    public string EnergyBefore { set => _labelEnergyBefore?.Text = value; }

    public string EnergyAfter { set => _labelEnergyAfter?.Text = value; }

    public string QuartzBefore { set => _labelQuartzBefore?.Text = value; }

    public string QuartzAfter { set => _labelQuartzAfter?.Text = value; }

    public int ArenaEnergyBefore { set => _arenaEnergyBefore?.SetArenaEnergy(value); }

    public int ArenaEnergyAfter { set => _arenaEnergyAfter?.SetArenaEnergy(value); }

    public int PriceMessage
    {
        set => _labelNoti?.Text = Localize.Get(_type == ShopType.RECOVER_ARENA ? "shop.recover_arena.message1" : "shop.recover_energy.message1", value);
    }

    public void SetQuartzMessage(bool isEnough)
    {
        if (isEnough)
        {
            _labelMessage?.Text = Localize.Get(_type == ShopType.RECOVER_ARENA ? "shop.recover_arena.message2" : "shop.recover_energy.message2");
            return;
        }
        _labelMessage?.Text = Localize.Get("gacha_top.quartz_shortage.message");
        // Only the shortage colours the remaining quartz. The other branch does not reset the
        // colour, which holds because RecoverWindow.Create builds new content for each window.
        ZunaLabelColor.UpdateLabelColor(_labelQuartzAfter, ZunaLabelColor.ColorType.DANGER_PINK1_NUM, false);
    }
}
