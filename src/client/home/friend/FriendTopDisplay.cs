/*
 * Runs the friend screen from the server request to the list on show. At each visit
 * FriendTopDisplay requests the lists, hands them to FriendTopContainer as FriendListInfo, and has
 * it fill both list controllers; the list comes in only when the opening completes. The
 * container's current controller type decides which list gets scrolling, clicks and the detail bar
 * title, and FriendTabBar draws the matching tab in front. Clicks on cells and cards travel back
 * through actions that the display registers, and the display leaves with its scroll position as
 * the return parameter. Layout builds the scene objects and fills the fields that the rest relies
 * on.
 */
using GameEnum;
using Halden;
using Home.CardDetail;
using Home.Profile;
using Network;
using Theme;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Friend;

/// <summary>
/// The player's friends: the players followed and the followers on two tabs with their counts and limits; a player opens the
/// profile, a card its detail, and a button the search by ID. It takes a <see cref="FriendListParameter"/> or none.
/// </summary>
[HomeDisplay(State.FRIEND_TOP)]
public sealed partial class FriendTopDisplay : HomeDisplayBase
{
    const int BACK_KEY_DEPTH = 90;

    [Filled] public FriendTopContainer _container = null!;
    [Filled] public ZunaButtonBase _IDSearchBtn = null!;
    [Filled] public Template _IDSearchWindowTemplate = null!;
    /// <summary>
    /// Set from the click on the search button until the window's OnClose, and null otherwise, so
    /// opening or leaving the display can close a window that is still up.
    /// </summary>
    public IdSearchWindow? _IDSearchWindow;

    // Whether the shell and the search window leave the screen's input on; the list scrolls only while it is and the list stands.
    bool _inputEnabled;

    protected override void OnStart()
    {
        RegisterScene(State.FRIEND_TOP);
        SetActive(false);
        // The list's coming in ends by turning its scrolling on, whatever holds the input off meanwhile.
        _container.BusyChanged += ApplyListScroll;
        _IDSearchBtn.onClick = () =>
        {
            // Input goes off before the window is created, which also disables the search button's
            // collider, so a second window can't be opened over the first. OnClose gives the input
            // back.
            SetEnableInputAction(false);
            var window = _IDSearchWindow = PartsBase.CreateWithTemplate<IdSearchWindow>(Owner, _IDSearchWindowTemplate);
            window.OnClose = () =>
            {
                SetEnableInputAction(true);
                _IDSearchWindow = null;
            };
            window.Open();
        };
    }

    /// <summary>
    /// The order matters: the connection's callback stores the lists, and only then does
    /// CreateFriendListController read them. Nothing here branches on a failed request; the
    /// container is then built from whatever FriendListInfo already holds.
    /// </summary>
    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _IDSearchWindow?.Close();
        SetActive(true);
        var connection = new FriendListConnection((list, count) =>
        {
            // A null list leaves before the assignment, so the lists of an earlier visit stay in
            // place. The count is checked apart from it, because lists can arrive without one, and
            // the menu's number then stays as it was.
            if (list == null)
                return false;
            _container.FriendListInfo = new FriendListInfo(list);
            if (count != null)
                manager.ui?.menu.UpdateNotiCount(HomeMenuController.NotiType.FRIEND, count.count);
            return true;
        });
        yield return connection;
        _container.RegistOnChangeDetailBarTxt();
        _container.RegisterToCardDisplayEvent(ChangeToCardDisplay);
        _container.RegisterToProfileDisplayEvent(ChangeToProfileDisplay);
        // Only a return from the card detail or a profile brings a position made by Here; with any
        // other parameter, or none, the list starts at 0.
        float scroll = Parameter?.parameter is FriendListParameter parameter ? parameter.scrollPosition : 0;
        _container.CreateFriendListController(scroll);
        _container.CreateFriendTabBar();
        if (manager.ui is { } ui)
        {
            // Takes only the height from the shell's right button and keeps X and Z from Layout.
            // Without a shell UI the button stays where Layout put it.
            var place = _IDSearchBtn.Placement.Position;
            _IDSearchBtn.Placement.Position = place with { Y = ui.GetRightBtnPosition().Y };
        }
    }

    /// <summary>
    /// The list comes in here and not in the start coroutine, which ends with both lists inactive
    /// after SetupFriendModules.
    /// </summary>
    protected override void OnHomeEnableComplete()
    {
        if (ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.FRIEND) is { } voice)
            SoundManager.PlayAssetVoice(voice);
        _container.AppearListAnimation();
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        _IDSearchWindow?.Close();
        yield return base.OnHomeDisableStartCoroutine();
    }

    public override void SetEnableInputAction(bool enable)
    {
        // Remembered as well as applied, because BusyChanged calls ApplyListScroll later, when the
        // list stands, and it must then know whether input is on. With input on and the list busy,
        // the button works at once but scrolling stays off.
        _inputEnabled = enable;
        _IDSearchBtn.enabledCollider = enable;
        ApplyListScroll();
    }

    // The shell gives input back as the switch ends, while the list still comes in: its scrolling waits for the list to stand.
    void ApplyListScroll() => _container.ActiveListScroll(_inputEnabled && !_container.IsBusy);

    /// <summary>
    /// Holds the position of the list on show only. That is enough for a return, since the
    /// container keeps its current tab and gives the position back to the same list.
    /// </summary>
    FriendListParameter Here() => new() { scrollPosition = _container.ScrollPosition };

    public void ChangeToCardDisplay(UserCardInfo userCardInfo) =>
        manager.SwitchDisplayBlack(State.CARD_DETAIL, new Card.ToCardDetailParameter(CardDetailModuleParameter.CreateFriendCardParam(userCardInfo)) { returnParam = Here() });

    public void ChangeToProfileDisplay(string userId) =>
        manager.SwitchDisplayBlack(State.OTHER_PROFILE, new ToProfileParameter(userId) { returnParam = Here(), fromState = State.FRIEND_TOP });
}

/// <summary>
/// The two lists of the friend top on their tabs, and the detail bar of the one on show. The tab on show is kept from visit to
/// visit; the lists come from the server at every visit, and keep the last ones loaded when a request fails.
/// </summary>
public sealed class FriendTopContainer : ContentsBase
{
    /// <summary>
    /// Only Follow and Follower have an entry in the container's dictionary; looking up
    /// FriendSearch there would throw, so it must not become the current type.
    /// </summary>
    public enum FriendControllerType { Follow = 0, Follower = 1, FriendSearch = 2 }

    [Filled] public FriendTabBar _friendTabBar = null!;
    [Filled] public FriendDetailBar _friendDetailBar = null!;
    [Filled] public FollowListController _followListController = null!;
    [Filled] public FollowerListController _followerListController = null!;

    /// <summary>
    /// Empty until Controllers has run, so read it through that method rather than directly.
    /// </summary>
    Dictionary<FriendControllerType, FriendListBaseController> _friendListConroller = [];
    FriendControllerType _currentControllerType = FriendControllerType.Follow;
    Action<UserCardInfo>? _changeToCardDisplayAction;
    Action<string>? _changeToProfileDisplayAction;
    bool _wired;

    /// <summary>
    /// True from a controller's report that it is not interactive until its report that it is. Both
    /// controllers write this one flag.
    /// </summary>
    public bool IsBusy { get; private set; }

    /// <summary>Heard once the list on show starts coming in and once it stands.</summary>
    public event Action? BusyChanged;

    public FriendListInfo? FriendListInfo { get; set; }

    public FriendControllerType currentControllerType => _currentControllerType;

    /// <summary>
    /// Follows _currentControllerType at each read, so the same expression means another list once
    /// a switch has changed that field.
    /// </summary>
    public FriendListBaseController CurrentFriendController => Controllers()[_currentControllerType];

    public float ScrollPosition => CurrentFriendController.ScrollPosition;

    // Wired at the first need, which may come before the container's first frame.
    Dictionary<FriendControllerType, FriendListBaseController> Controllers()
    {
        // The handlers below are added, not replaced. Wiring a second time would make one tab
        // click call ClickFriendBarBtn twice.
        if (_wired)
            return _friendListConroller;
        _wired = true;
        _friendListConroller = new()
        {
            [FriendControllerType.Follow] = _followListController,
            [FriendControllerType.Follower] = _followerListController,
        };
        foreach (var controller in _friendListConroller.Values)
            controller.OnInteractiveState += state =>
            {
                // The flag changes before the event is raised, because the display's handler reads
                // IsBusy to decide whether the list may scroll.
                IsBusy = !state;
                BusyChanged?.Invoke();
            };
        _friendTabBar.RegistButtonsEvent(ClickFriendBarBtn);
        return _friendListConroller;
    }

    public void RegistOnChangeDetailBarTxt()
    {
        // Both lists write to the same bar, so it shows the title of the one whose
        // ChangeDetailBarTitle ran last.
        foreach (var controller in Controllers().Values)
            controller.RegistOnChangeDetailBarTitle(_friendDetailBar.UpdateDetailTxt);
    }

    /// <summary>
    /// Replaces the action instead of adding to it, so registering again at every visit still gives
    /// one switch per long press.
    /// </summary>
    public void RegisterToCardDisplayEvent(Action<UserCardInfo> action) => _changeToCardDisplayAction = action;

    public void RegisterToProfileDisplayEvent(Action<string> action) => _changeToProfileDisplayAction = action;

    /// <summary>
    /// Needs FriendListInfo to be set first if new lists are to show. The data goes in before the
    /// empty message is checked and the cells are set up, and the scroll position is applied last,
    /// to the list on show alone.
    /// </summary>
    public void CreateFriendListController(float scrollPosition)
    {
        UpdateFriendListInfo();
        UpdateControllerUI();
        SetupFriendModules();
        CurrentFriendController.SetScroll(scrollPosition);
        CurrentFriendController.ChangeDetailBarTitle();
    }

    /// <summary>
    /// Layout gives both tabs the inactive margins; this call brings the kept tab to the front when
    /// the display opens.
    /// </summary>
    public void CreateFriendTabBar() => _friendTabBar.UpdateFriendControllerType(_currentControllerType);

    // Before any list came, both lists stand empty.
    public void UpdateFriendListInfo()
    {
        _followListController.UpdateFriendListInfo(FriendListInfo?.follows ?? []);
        _followListController.UpdateLimitCount(FriendListInfo?.followLimit ?? 0);
        _followerListController.UpdateFriendListInfo(FriendListInfo?.followers ?? []);
        _followerListController.UpdateLimitCount(FriendListInfo?.followerLimit ?? 0);
    }

    public void UpdateControllerUI()
    {
        // The message is cleared on both lists before the current one is checked, so that an empty
        // list's message does not stay up after a switch to the other tab.
        foreach (var controller in Controllers().Values)
            controller.ActiveNoFriendMessage(false);
        CurrentFriendController.CheckAndShowNoFriendsMessage();
    }

    public void SetupFriendModules()
    {
        foreach (var controller in Controllers().Values)
        {
            controller.SetDragArea();
            controller.InitRealCell(OnClickCell, OnLongPressThumb);
            controller.SetModules();
        }
        // Leaves both lists inactive; the one on show comes in later through AppearListAnimation.
        ActiveAllList(false);
    }

    public void ClickFriendBarBtn(FriendControllerType next)
    {
        // A click on the tab already on show, or on either tab while a list is coming in, is
        // dropped before the sound, so the player hears a change only when one starts.
        if (next == _currentControllerType || IsBusy)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CHANGE, layer: 9);
        StartRoutine(SwitchFriendController(next));
    }

    /// <summary>
    /// Going from Follow to Follower, the Follower title is set by its key, HideList still reaches
    /// Follow, and then the field changes, so everything after it acts on Follower. Changing the
    /// field earlier would hide the wrong list. The new list has its scroll reset, not restored,
    /// and is shown one frame later.
    /// </summary>
    public IEnumerator SwitchFriendController(FriendControllerType next)
    {
        _friendTabBar.ToggleEnableButton(next);
        Controllers()[next].ChangeDetailBarTitle();
        CurrentFriendController.HideList();
        _currentControllerType = next;
        UpdateControllerUI();
        CurrentFriendController.ResetScroll();
        yield return null;
        yield return StartRoutine(CurrentFriendController.ShowList());
    }

    public void AppearListAnimation() => CurrentFriendController.AppearListAnimation();

    public void ActiveListScroll(bool active) => CurrentFriendController.ActiveListScroll(active);

    public void ActiveAllList(bool active)
    {
        foreach (var controller in Controllers().Values)
            controller.ActiveList(active);
    }

    public void HideTabBar() => _friendTabBar.Owner.Active = false;

    public void ResetTabBar() => _friendTabBar.Owner.Active = true;

    /// <summary>
    /// Looks for controllers, not friends: Controllers wires them first, so two empty lists still
    /// give true. It gives false once DestroyFriendContatiner has emptied the dictionary.
    /// </summary>
    public bool CheckAlreadyFriendList() => Enum.GetValues<FriendControllerType>().Any(Controllers().ContainsKey);

    public void DestroyFriendContatiner()
    {
        foreach (var controller in Controllers().Values)
            Life.Destroy(controller.Owner);
        _friendListConroller = [];
    }

    public void OnClickCell(ListRealCellBase cell)
    {
        // The index belongs to the list on show; when it has no player behind it, the click does
        // nothing and makes no sound.
        if (CurrentFriendController.GetFriendInfoByIndex(cell.VirtualIndex) is not { } info)
            return;
        _changeToProfileDisplayAction?.Invoke(info.friendUser.userId);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    public void OnLongPressThumb(UserCardInfo userCardInfo) => _changeToCardDisplayAction?.Invoke(userCardInfo);
}

/// <summary>The two tabs of the friend top; the active one stands taller and in front.</summary>
public sealed class FriendTabBar : ContentsBase
{
    /// <summary>
    /// Labels sit one above their tab, so the active pair uses 3 and 4 and the inactive pair 1 and
    /// 2. Keep a gap of at least two, or the inactive label would no longer lie below the active
    /// tab.
    /// </summary>
    public const int DEPTH_ACTIVE = 3;
    public const int DEPTH_INACTIVE = 1;
    /// <summary>
    /// The margins count from the bar's top edge, negative downwards. The active tab is 0 + 41 = 41
    /// high, one more than TAB_HEIGHT, and the inactive one 37 - 4 = 33.
    /// </summary>
    public const int TOP_MARGIN_ACTIVE = 0;
    public const int TOP_MARGIN_INACTIVE = -4;
    public const int BOTTOM_MARGIN_ACTIVE = -41;
    public const int BOTTOM_MARGIN_INACTIVE = -37;
    public const string ACTIVE_BUTTON_IMG = "btn_sub_tab_active_outer";
    public const string INACTIVE_BUTTON_IMG = "btn_sub_tab_inactive_outer";
    public const int TAB_HEIGHT = 40;

    [Filled] public Sprite followButtonSprite = null!;
    [Filled] public FriendStatusBarController followBarButton = null!;
    [Filled] public Sprite followerButtonSprite = null!;
    [Filled] public FriendStatusBarController followerBarbutton = null!;
    /// <summary>
    /// The same button as the display's _IDSearchBtn; Layout places it on the screen and not inside
    /// this bar.
    /// </summary>
    [Filled] public Widget IDSearchButtonSprite = null!;

    public void RegistButtonsEvent(FriendStatusBarController.ClickEventHandler handler)
    {
        followBarButton.RegisterClickHanddler(handler);
        followerBarbutton.RegisterClickHanddler(handler);
    }

    public void UpdateFriendControllerType(FriendTopContainer.FriendControllerType type) => ToggleEnableButton(type);

    public void ToggleEnableButton(FriendTopContainer.FriendControllerType type)
    {
        // Any type other than Follow lights the follower tab.
        bool follow = type == FriendTopContainer.FriendControllerType.Follow;
        Look(followButtonSprite, follow);
        Look(followerButtonSprite, !follow);
    }

    // Both tabs hang from the top of the bar by their anchors: the active one from the top down to 41 below it, in front; the other
    // from 4 below the top down to 37.
    static void Look(Sprite tab, bool active)
    {
        tab.SpriteName = active ? ACTIVE_BUTTON_IMG : INACTIVE_BUTTON_IMG;
        tab.Depth = active ? DEPTH_ACTIVE : DEPTH_INACTIVE;
        foreach (var label in tab.Owner.GetAllInChildren<Label>())
        {
            label.Depth = tab.Depth + 1;
            label.Color = active ? Palette.Navy : Palette.Mist;
        }
        // Only the margins change here; Layout has already tied both anchors to the bar.
        // UpdateAnchors follows once both edges are set.
        tab.TopAnchor.Set(1, active ? TOP_MARGIN_ACTIVE : TOP_MARGIN_INACTIVE);
        tab.BottomAnchor.Set(1, active ? BOTTOM_MARGIN_ACTIVE : BOTTOM_MARGIN_INACTIVE);
        tab.UpdateAnchors();
    }

    public void AdjustCenterButtonPosition(Vector2 pos) => Placement.Position = new Vector3(pos, Placement.Position.Z);

    public void AdjustRightButtonPosition(Vector2 pos) => IDSearchButtonSprite.Placement.Position = new Vector3(pos, IDSearchButtonSprite.Placement.Position.Z);
}

/// <summary>One tab of the friend top: it tells its list before its own click.</summary>
public sealed class FriendStatusBarController : ZunaButtonBase
{
    public delegate void ClickEventHandler(FriendTopContainer.FriendControllerType type);

    ClickEventHandler? _clickEventHandler;
    /// <summary>
    /// Set by TabButton and passed with each click, which lets both tabs share one handler.
    /// </summary>
    public FriendTopContainer.FriendControllerType _friendListType;

    public override bool isPressChangeColor => false;

    public void RegisterClickHanddler(ClickEventHandler handler) => _clickEventHandler += handler;

    protected override void OnClickPreTask() => _clickEventHandler?.Invoke(_friendListType);
}

public sealed partial class FriendTopDisplay
{
    /// <summary>The two tabs under the title, the detail bar on their edge, the lists under it, and the search in the action row.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(FriendTopDisplay))]
    internal static SceneObject Layout(FriendTopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(FriendTopDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.FRIEND;
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "Container");
        var container = c._container = root.Owner.Add<FriendTopContainer>();
        var tabs = Box(Places.RowWidth, FriendTabBar.TAB_HEIGHT, "FriendTabBar");
        var bar = container._friendTabBar = tabs.Owner.Add<FriendTabBar>();
        // The button goes straight into the bar's field through the out parameter, so each sprite
        // and its button come from the same tab.
        bar.followButtonSprite = TabButton(Localize.Get("friend.tab.follow"), FriendTopContainer.FriendControllerType.Follow, out bar.followBarButton);
        bar.followerButtonSprite = TabButton(Localize.Get("friend.tab.follower"), FriendTopContainer.FriendControllerType.Follower, out bar.followerBarbutton);
        // Positions are centres measured from the middle of the row. With tabs 200 wide, the first
        // runs from 0 to 200 from the left edge and the second from 206 to 406, leaving a gap of
        // 6.
        tabs.Holding(bar.followButtonSprite.At(-Places.RowWidth / 2f + 100, 0), bar.followerButtonSprite.At(-Places.RowWidth / 2f + 306, 0));
        foreach (var tab in new[] { bar.followButtonSprite, bar.followerButtonSprite })
        {
            tab.TopAnchor.Set(tabs.Placement, 1, FriendTabBar.TOP_MARGIN_INACTIVE);
            tab.BottomAnchor.Set(tabs.Placement, 1, FriendTabBar.BOTTOM_MARGIN_INACTIVE);
        }
        var detail = FriendLayout.DetailBar(out container._friendDetailBar);
        container._followListController = FriendLayout.Controller<FollowListController>(root, FriendTopContainer.FriendControllerType.Follow);
        container._followerListController = FriendLayout.Controller<FollowerListController>(root, FriendTopContainer.FriendControllerType.Follower);
        var search = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("friend.id_search.button"), width: 220, name: "IDSearchButton");
        c._IDSearchBtn = search.Owner.Add<ZunaButtonBase>();
        c._IDSearchWindowTemplate = Templates.Find(IdSearchWindow.PREFAB_PATH);
        bar.IDSearchButtonSprite = search;
        // The origin is the middle of the screen with Y upwards, so a distance from the top edge
        // is subtracted from half the height. The tabs' centre lies half a tab below this line,
        // and the detail bar's centre a full tab and half a bar below it.
        float top = Places.ScreenHeight / 2f - FriendLayout.TabsTop;
        root.Holding(tabs.At(0, top - FriendLayout.TabHeight / 2f), detail.At(0, top - FriendLayout.TabHeight - FriendLayout.BarHeight / 2f));
        // The 110 is half the button's width of 220, which puts its right edge on ActionRight.
        // Change the two together.
        return screen.Holding(root, search.At(Places.ActionRight - Places.ScreenWidth / 2f - 110, Places.ScreenHeight / 2f - Places.ActionRow)).Owner;
    }

    static Sprite TabButton(string text, FriendTopContainer.FriendControllerType type, out FriendStatusBarController button)
    {
        var tab = Tab(text, false, 200);
        button = tab.Owner.Add<FriendStatusBarController>();
        button._friendListType = type;
        // The button itself stays silent because ClickFriendBarBtn plays the change sound, and
        // only for a click that it accepts.
        button.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        return tab;
    }
}
