/*
 * Sends a list of gift ids to the server and turns the reply into a popup that reports what was
 * received. Create places the component under a parent; Initialize then runs the request as a
 * routine and builds the popup around a GiftReceiveContents. The connection callback hands the
 * reply to that routine through _giftOpenListInfo. Callers wait for a SUCCESS result before
 * calling Open, because _window is null until then and Open does nothing. Close shuts the popup
 * and notifies the listeners.
 */
using Halden;
using Network;
using static Theme.Kit;

namespace Home.GiftBox;

/// <summary>
/// One receive: sends the gift-open request for the chosen ids, tells its caller what came of it, and holds the report popup, which
/// the caller opens once it is ready. Closing it reloads the gift list through the refresh handler.
/// </summary>
public sealed class GiftReceiveWindow : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/GiftBox/GiftReceiveWindow";
    public const int WINDOW_HEIGHT_MARGIN = 150;

    public enum ReceiveResult { ERROR = 0, SUCCESS = 1 }

    public sealed record GiftReceiveParams
    {
        public GiftReceiveParams(List<string>? giftIds, Action<GiftReceiveResultParams>? onReceived)
        {
            GiftIds = giftIds ?? [];
            OnReceived = onReceived;
        }

        public List<string> GiftIds { get; }

        public Action<GiftReceiveResultParams>? OnReceived { get; }

        /// <summary>
        /// A null id list has already become an empty one, so both fail here. Passing also
        /// guarantees the callback that _Initialize invokes without a null test.
        /// </summary>
        public bool CheckParams() => GiftIds.Count > 0 && OnReceived != null;
    }

    ZunaCommonWindowBase? _window;
    GiftReceiveContents? _contents;
    Action? _onRefreshHandler;
    Action? _onReceiveGiftHandler;
    GiftOpenListInfo? _giftOpenListInfo;

    public Action? OnClose;

    public event Action<bool>? onChangedBusy;

    public HomeSceneManager? manager => FindInParents<HomeSceneManager>();

    GiftBoxDisplay? _display => FindInParents<GiftBoxDisplay>();

    public static GiftReceiveWindow Create(SceneObject parent)
    {
        var window = Templates.Instantiate<GiftReceiveWindow>(PREFAB_PATH, parent.Placement);
        window.Owner.SetLayerDeep(parent.Layer);
        return window;
    }

    protected override void OnFirstFrame()
    {
        // Without a GiftBoxDisplay above it the window has no busy state to report, so nothing is
        // subscribed.
        if (_display is { } display)
            onChangedBusy += display.SetBusy;
    }

    public void RegisterRefreshListener(Action? action) => _onRefreshHandler = action;

    public void RegisterOnReceiveGiftListener(Action? action) => _onReceiveGiftHandler = action;

    public void Initialize(GiftReceiveParams parameters)
    {
        if (parameters.CheckParams())
            StartRoutine(_Initialize(parameters));
        else
            parameters.OnReceived?.Invoke(new GiftReceiveResultParams(ReceiveResult.ERROR));
    }

    IEnumerator _Initialize(GiftReceiveParams parameters)
    {
        yield return StartRoutine(SubmitAndFetchGiftReceiveList(parameters.GiftIds));
        // An empty list that carries an errCode still goes on to the popup; a missing reply, or an
        // empty list without a code, is reported as an error.
        if (_giftOpenListInfo is not { } info || (info.GiftOpenedInfoList.Count == 0 && string.IsNullOrEmpty(info.errCode)))
        {
            parameters.OnReceived!(new GiftReceiveResultParams(ReceiveResult.ERROR));
            _DestoryWindow();
            yield break;
        }
        _window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        _window.isShowCloseButton = false;
        _window.SetTitle<ZunaCommonWindowBase>(Localize.Get("giftbox.receive_window.title"));
        _window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, Close);
        _contents = GiftReceiveContents.Create(_window.baseSprite.Owner);
        _contents.Initialize(info, GiftReceiveContents.WindowType.GIFTBOX);
        // The height follows the contents, so they must be initialized first: contents of 400 give
        // a window of 550.
        _window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S, _contents.ContentsHeight + WINDOW_HEIGHT_MARGIN);
        _window.SetContentsAnchor<ZunaCommonWindowBase>(_contents.Owner);
        // Sent once the popup and its contents are in place, so the callback may call Open
        // straight away.
        parameters.OnReceived!(new GiftReceiveResultParams(ReceiveResult.SUCCESS, info.NewDresses, info.NewCharacters));
        _onReceiveGiftHandler?.Invoke();
    }

    IEnumerator SubmitAndFetchGiftReceiveList(List<string> giftIds)
    {
        var connection = new GiftOpenConnection(giftIds, (open, count) =>
        {
            if (open == null)
            {
                EngineLog.Error("SubmitAndFetchGiftReceiveList failed!!");
                _giftOpenListInfo = null;
                return false;
            }
            _giftOpenListInfo = new GiftOpenListInfo(open);
            // The menu badge changes only when the reply brings a count and the home scene's ui
            // can be reached from here.
            if (count != null && manager?.ui is { } ui)
                ui.menu.UpdateNotiCount(HomeMenuController.NotiType.GIFT, count.count);
            return true;
        });
        yield return connection;
        // The callback may have stored a list although the connection did not succeed; clearing it
        // makes _Initialize take its error branch.
        if (!connection.IsSuccess)
            _giftOpenListInfo = null;
    }

    public void Open() => _window?.Open();

    public void Close()
    {
        if (_window != null && _window.IsAlive)
        {
            // The action is set before Close is called, so that the popup's end also destroys this
            // object.
            _window.OnCloseAction = _DestoryWindow;
            _window.Close();
        }
        _onRefreshHandler?.Invoke();
        OnClose?.Invoke();
        onChangedBusy?.Invoke(false);
    }

    void _DestoryWindow() => Life.Destroy(Owner);

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GiftReceiveWindow c) => Box(1, 1, "GiftReceiveWindow").Owner;
}

/// <summary>What a receive came to, and the new characters and outfits that it brought.</summary>
public sealed class GiftReceiveResultParams(
    GiftReceiveWindow.ReceiveResult result, IReadOnlyList<NewDressInfo>? newDresses = null, IReadOnlyList<string>? newCharacters = null)
{
    public GiftReceiveWindow.ReceiveResult ReceiveResult { get; } = result;

    /// <summary>
    /// A null list becomes an empty one, so readers can loop over either list without a null test,
    /// on an ERROR result too.
    /// </summary>
    public IReadOnlyList<NewDressInfo> NewDresses { get; } = newDresses ?? [];

    public IReadOnlyList<string> NewCharacters { get; } = newCharacters ?? [];
}
