using Halden;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>The menu popup: every place and service of the game in one dragged list. Each entry closes the menu after its action.</summary>
public sealed class HomeMenuWindow : ZunaCommonWindowBase
{
    public enum MenuType
    {
        HOME = 0, QUEST = 1, CARD = 2, ANNOUNCE = 3, GIFT = 4, FRIEND = 5, STORY = 6, FAVORITE = 7, PROFILE = 8, SHOP = 9, ITEM = 10,
        EXCHANGE = 11, HELP = 12, OPTION = 13, CONTACT = 14, DATA_TAKEOVER = 15, INVITE_FRIEND = 16, SERIAL_CODE = 17, TITLE_BACK = 18,
    }

    /// <summary>The display that each switching entry goes to.</summary>
    public static readonly IReadOnlyDictionary<MenuType, State> SwitchTargets = new Dictionary<MenuType, State>
    {
        [MenuType.HOME] = State.MY_PAGE, [MenuType.QUEST] = State.QUEST_TOP, [MenuType.CARD] = State.CARD_TOP,
        [MenuType.GIFT] = State.GIFT_BOX, [MenuType.FRIEND] = State.FRIEND_TOP, [MenuType.STORY] = State.PLAYBACK,
        [MenuType.FAVORITE] = State.FAVORITE, [MenuType.PROFILE] = State.MY_PROFILE, [MenuType.SHOP] = State.SHOP,
        [MenuType.ITEM] = State.ITEM_CATALOG, [MenuType.EXCHANGE] = State.EXCHANGE_TOP, [MenuType.OPTION] = State.OPTION,
        [MenuType.DATA_TAKEOVER] = State.MIGRATION, [MenuType.INVITE_FRIEND] = State.INVITATION, [MenuType.SERIAL_CODE] = State.SERIAL_CODE,
    };

    HomeSceneManager _manager = null!;
    IReadOnlyDictionary<HomeMenuController.NotiType, int> _notiCountList = new Dictionary<HomeMenuController.NotiType, int>();

    /// <summary>The list inside the window.</summary>
    public HomeMenuContent content { get; private set; } = null!;

    public static HomeMenuWindow Create(SceneObject parent, HomeSceneManager manager, IReadOnlyDictionary<HomeMenuController.NotiType, int> counts)
    {
        var window = Create<HomeMenuWindow>(parent);
        (window._manager, window._notiCountList) = (manager, counts);
        window.content = HomeMenuContent.Create(window.baseSprite.Owner, window, counts);
        window.AddContents<HomeMenuWindow>(window.content.Owner);
        return window;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<HomeMenuWindow>(WindowSize.SIZE_L)
            .SetTitle<HomeMenuWindow>(Localize.Get("ui.menu.title"))
            .SetMessage<HomeMenuWindow>("");
    }

    /// <summary>
    /// Whether an entry leads anywhere in this build: a switch needs its display. An entry that leads nowhere is shown locked.
    /// </summary>
    public static bool IsOpen(MenuType type) => type switch
    {
        MenuType.TITLE_BACK or MenuType.ANNOUNCE or MenuType.HELP or MenuType.CONTACT => true,
        _ => SwitchTargets.TryGetValue(type, out var state) && HomeDisplayMap.IsOpen(state),
    };

    /// <summary>Carries out an entry, then closes the menu.</summary>
    public void OnTapCallback(MenuType type)
    {
        if (!IsOpen(type))
            return;
        if (type == MenuType.TITLE_BACK)
            ZunaErrorUtility.ReturnToTitleScene(null);
        else if (type == MenuType.ANNOUNCE)
            OpenNews();
        else if (type == MenuType.HELP)
            OpenHelp();
        else if (type == MenuType.CONTACT)
            OpenContact();
        else if (GameDefine.isCBT && type is MenuType.DATA_TAKEOVER or MenuType.INVITE_FRIEND)
            OpenBetaPopup();
        else if (SwitchTargets.TryGetValue(type, out var state))
            _manager.SwitchDisplayBlack(state);
        Close();
    }

    // The news takes over the menu's close action, so that the display's input comes back when the news closes.
    void OpenNews()
    {
        var news = InformationWindow.CreateInformationWindow(rootObject.Placement.Root.Owner, "");
        news.OnCloseWindow = OnCloseAction;
        OnCloseAction = null;
    }

    // The help and contact pages, like the news, give the display its input back when they close.
    void OpenHelp()
    {
        if (HelpWindow.OpenWindow(rootObject.Placement.Root.Owner) is { } help)
        {
            help.OnCloseWindow = OnCloseAction;
            OnCloseAction = null;
        }
    }

    void OpenContact()
    {
        if (ContractWindow.OpenWindow(rootObject.Placement.Root.Owner, OnCloseAction, null) != null)
            OnCloseAction = null;
    }

    /// <summary>The notice that a closed-test build does not offer this.</summary>
    public void OpenBetaPopup() => NotOfferedNotice.Open(rootObject.Placement.Root.Owner);
}
