/*
 * Turns the connections' answers into the page's icons, badges and banners, and sends taps on them
 * to other displays or windows. SetupConnectionData stores the answers; Setup then fills the
 * ticker and the banner scroll, and SetBottomIcon and SetNotiIcon build the icons from the same
 * stored data, so it has to run before them. The _AddIcon overloads clone a prefab, have SetIcon
 * place it by the shared _iconIndex, then advance that index. Reset destroys the icons and belongs
 * before a rebuild, as SetNotiIcon only empties its list. Taps leave through _disp or through
 * _manager, which is null until Setup.
 */
using GameEnum;
using Halden;
using Home.Event;
using Home.Gacha;
using Home.Mission;
using Home.Tower;
using Network;
using Zuna.Api;
using IconType = Home.Mypage.MypageDisplayIcon.IconType;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Mypage;

/// <summary>
/// The my page's interface: the notification icons down the right edge (and the premium gift at the left), the training and mission
/// icons at the foot, the ticker, the speech balloon, and the top and view containers between which the page switches.
/// </summary>
public sealed partial class MypageUIController : ComponentExtend
{
    /// <summary>
    /// Vertical distance between neighbouring icons in a column, measured down from the template's
    /// own position.
    /// </summary>
    public float iconHeight = 112;
    [Filled] public SceneObject _rightNotiContainer = null!;
    [Filled] public SceneObject _leftNotiContainer = null!;
    [Filled] public MypageDisplayTraningIcon _traningIcon = null!;
    [Filled] public MypageDisplayIcon _missionIcon = null!;
    [Filled] public MypageDisplayIcon _notiIconPref = null!;
    [Filled] public MypageEventMissionIcon _eventMissionIconPrefab = null!;
    [Filled] public MypagePremiumGiftIcon _premiumGiftIconPrefab = null!;
    [Filled] public MypageTicker _ticker = null!;
    [Filled] public MypageMessageWindow _messageWindow = null!;
    [Filled] public MypageGiftBalloon _giftBalloon = null!;
    [Filled] public BannerInfiniteScroll _scroll = null!;
    [Filled] public Widget _mypageTopUIContainer = null!;
    [Filled] public Widget _mypageViewUIContainer = null!;
    [Filled] public MypageDisplayButton _centerChangeButton = null!;
    [Filled] public MypageDisplayButton _vrIcon = null!;
    [Filled] public SceneObject _arrowContainer = null!;

    /// <summary>
    /// Kept in the order of adding, which RemoveIcon relies on when it hands out the slots again.
    /// </summary>
    readonly List<MypageDisplayIcon> _notiIconList = [];
    /// <summary>
    /// The slot that the next icon takes. SetIcon only reads it; the _AddIcon overloads advance it
    /// once the icon is set up, so an icon that is skipped uses up no slot.
    /// </summary>
    int _iconIndex;
    MypageDisplay? _disp;
    /// <summary>
    /// Null until the first ChangeUIActive; till then SwitchUI does nothing and a greeting's line
    /// keeps waiting.
    /// </summary>
    Widget? _currentUIContainer;
    HomeSceneManager? _manager;
    Routine? _trainingTimer;
    /// <summary>
    /// The one line being shown or waiting to be. CreateMessageWindow stops the previous routine
    /// before it starts another, so an old greeting cannot come up over a newer line.
    /// </summary>
    Routine? _messageTask;
    /// <summary>
    /// The scroll reports a tap by index, and OnClickBanner looks that index up here, so the order
    /// has to match what Setup passed to LoadBanners.
    /// </summary>
    List<MypageBannerInfo> _bannerInfoList = [];
    int _giftCount, _friendCount, _missionCount;
    MissionListInfo? _missionList;
    PremiumgiftStatusResponseDto? _premiumGiftStatus;
    PremiumGiftDetailWindow? _premiumGiftPopup;

    public IReadOnlyList<MypageDisplayIcon> notiIcons => _notiIconList;

    public int missionCount => _missionCount;

    public MypageMessageWindow messageWindow => _messageWindow;

    /// <summary>
    /// The display is looked up on this same object; without one, GoMissionDisplay does nothing.
    /// </summary>
    protected override void OnCreated() => _disp = Owner.Get<MypageDisplay>();

    /// <summary>
    /// Reads the banners that SetupConnectionData stored; if that has not run, the list is empty.
    /// The callback is invoked before this method returns.
    /// </summary>
    public void Setup(HomeSceneManager manager, Action? endProcess)
    {
        _manager = manager;
        _messageWindow.SetActive(false);
        _arrowContainer.Active = false;
        _giftBalloon.Init();
        _LoadTicker();
        _scroll.LoadBanners([.. _bannerInfoList.Select(banner => new BannerInfiniteScroll.BannerSetting(banner.imagePath, OnClickBanner))]);
        // With no cells the whole banner area is switched off, so that no empty frame stays on the
        // page.
        _scroll.BannerRoot.Owner.Active = _scroll.CellCount > 0;
        endProcess?.Invoke();
    }

    void _LoadTicker()
    {
        if (ZunaDataManager.GetMaster() is { } master)
            _ticker.SetInfo(master.GetTickerInfoList());
    }

    /// <summary>
    /// Takes whichever answers have arrived. A null gift, friend, banner or premium gift answer
    /// leaves the value of the previous call in place, so a caller may pass only what it has asked
    /// for.
    /// </summary>
    public void SetupConnectionData(GiftCountResponseDto? gift, FriendCountResponseDto? friend, MissionListResponseDto? missions,
        MypageBannerListResponseDto? banners, PremiumgiftStatusResponseDto? premiumGift)
    {
        if (gift != null)
        {
            _giftCount = gift.count;
            _giftBalloon.SetGiftBalloonList(gift.balloon_message_list);
        }
        if (friend != null)
            _friendCount = friend.count;
        // Unlike the other data, the mission list is dropped when no answer came: SetNotiIcon then
        // adds no beginner or event icons, and mission banners go to the mission screen. The count
        // keeps its last value.
        _missionList = null;
        if (missions != null)
        {
            _missionList = new MissionListInfo(missions);
            _missionCount = CalcRecievableNum(_missionList);
        }
        if (banners != null)
            _bannerInfoList = [.. banners.list.Select(banner => new MypageBannerInfo(banner))];
        if (premiumGift != null)
            _premiumGiftStatus = premiumGift;
    }

    /// <summary>Cleared missions waiting: those of every open event that is not all received, and of the daily, battle and other tabs.</summary>
    public static int CalcRecievableNum(MissionListInfo info)
    {
        // Event missions are counted by group, since receipt and locking are decided for the
        // group: an open event with 2 cleared missions adds 2, a locked one with 5 adds nothing.
        int count = info.GetEvents().Where(group => !group.allReceived && !group.locked)
            .Sum(group => group.list.Count(mission => mission.status == MissionStatus.cleared));
        // EVENT is left out here because the sum above already covers it. With 2 from the events,
        // 1 daily and 1 battle mission cleared, the result is 4.
        foreach (var category in (ReadOnlySpan<MissionCategory>)[MissionCategory.DAILY, MissionCategory.BATTLE, MissionCategory.OTHER])
            count += info.GetMissions(category).Count(mission => mission.status == MissionStatus.cleared);
        return count;
    }

    /// <summary>
    /// Starts the moving parts once the page is up. The premium gift's animation is reached through
    /// the icon list, so SetNotiIcon has to come first for it to start.
    /// </summary>
    public void OnEnableComplete()
    {
        // The routine runs on the training icon and not on this component, so its handle is kept
        // for OnDisableComplete to stop it.
        _trainingTimer = _traningIcon.StartRoutine(_traningIcon.SetAnimation());
        _giftBalloon.SetupAnimaiton();
        foreach (var icon in _notiIconList.OfType<MypagePremiumGiftIcon>())
            icon.SetupAnimaiton();
        ZunaAndroidBackKey.CreateKeyBindObject(_mypageTopUIContainer.Owner, 1, false, null);
    }

    public void OnDisableComplete()
    {
        _trainingTimer?.Stop();
        _trainingTimer = null;
    }

    /// <summary>
    /// Clears what a visit has built but keeps the connections' data, so icons and banners can be
    /// built again from it.
    /// </summary>
    public void Reset()
    {
        _messageTask?.Stop();
        _messageTask = null;
        _messageWindow.FinishMessage();
        _giftBalloon.Init();
        _scroll.ResetBanner();
        // The objects are destroyed before the list is cleared, because the list is the way to
        // reach them.
        foreach (var icon in _notiIconList)
            Life.Destroy(icon.Owner);
        _notiIconList.Clear();
        _iconIndex = 0;
    }

    /// <summary>
    /// Opens the mission screen with the stored list. A null mission sets neither category nor
    /// mission, leaving the parameter's defaults.
    /// </summary>
    public void GoMissionDisplay(MissionInfo? info)
    {
        var param = new MissionDisplayParameter { missionList = _missionList };
        if (info != null)
        {
            param.category = info.category;
            // An event mission passes on its category alone; the id is given just for missions of
            // the other tabs.
            if (info.category != MissionCategory.EVENT)
                param.missionId = info.id;
        }
        _disp?.ChangeDisplay(State.MISSION, param);
    }

    /// <summary>Where a tap on banner <paramref name="index"/> leads, by its link's category; some categories lead nowhere.</summary>
    public void OnClickBanner(int index)
    {
        // Guards against an index outside the stored banners and against a tap before Setup has
        // supplied the manager.
        if (index < 0 || index >= _bannerInfoList.Count || _manager is not { } manager)
            return;
        var link = _bannerInfoList[index].link;
        var root = ScreenManager.GetUIRootObject() ?? Owner;
        switch (link.category)
        {
            case BannerCategory.NOTICE:
                InformationWindow.CreateInformationWindow(root, link.noticeId ?? "");
                break;
            case BannerCategory.EVENT:
                EventHelper.TrySwitchEventTop(manager, link.eventId ?? "", null, false);
                break;
            case BannerCategory.GACHA:
                manager.SwitchDisplayBlack(State.GACHA, new GachaDisplayParameter { SelectedGachaId = link.gachaSeriesId });
                break;
            case BannerCategory.INVITATION:
                manager.SwitchDisplayBlack(State.INVITATION);
                break;
            case BannerCategory.TOWER:
                TowerHelper.TrySwitchTowerTop(manager, null);
                break;
            case BannerCategory.HELP:
                // The narrower link wins: a small category opens its detail page even when a large
                // one is given too, a large one alone opens its list, and neither opens the help's
                // start.
                if (!string.IsNullOrEmpty(link.smallCategoryId))
                    HelpWindow.OpenWindow(root, HelpWindow.HelpCategory.DETAIL, link.smallCategoryId);
                else if (!string.IsNullOrEmpty(link.largeCategoryId))
                    HelpWindow.OpenWindow(root, HelpWindow.HelpCategory.LIST, link.largeCategoryId);
                else
                    HelpWindow.OpenWindow(root);
                break;
            case BannerCategory.MISSION:
                OnClickMissionBanner(manager, link.missionId);
                break;
            case BannerCategory.MOVE_ONLY_NOTICE:
                OpenPremiumGiftDetail(link.noticeId ?? "");
                break;
        }
    }

    /// <summary>An open event's mission goes to its event; any other mission, or one whose event is done or shut, to the mission screen.</summary>
    void OnClickMissionBanner(HomeSceneManager manager, string? missionId)
    {
        var mission = ZunaDataManager.GetMaster().GetMissionInfo(missionId);
        // The event must be in the list from the connection, not just in the tables. If the list
        // is null, the event is missing from it or the mission id is unknown, the pattern fails
        // and the mission screen opens instead.
        if (mission is { category: MissionCategory.EVENT } && _missionList?.GetEvent(mission.missionEventId) is { allReceived: false, locked: false } group)
        {
            manager.SwitchDisplayBlack(State.MISSION_EVENT,
                new MissionEventDisplayParameter { eventId = group.missionEventId, missionId = mission.id, eventInfo = group });
            return;
        }
        GoMissionDisplay(mission);
    }

    /// <summary>
    /// Hands over the count and list as they are at this moment, so it has to be called again after
    /// SetupConnectionData brings new ones.
    /// </summary>
    public void SetBottomIcon()
    {
        _traningIcon.SetParameter();
        _missionIcon.Init(IconType.MISSION, _disp, _missionCount, null, new MissionDisplayParameter { missionList = _missionList });
    }

    /// <summary>
    /// The order of the calls below is the order down the column: gifts, friends, beginner
    /// missions, events, forced stories, choice stories. The premium gift comes last because it
    /// stands on the left yet advances _iconIndex too; added earlier, it would leave a gap on the
    /// right.
    /// </summary>
    public void SetNotiIcon()
    {
        _notiIconList.Clear();
        _iconIndex = 0;
        _AddIcon(IconType.GIFT, null);
        _AddIcon(IconType.FRIEND, null);
        if (_missionList != null)
        {
            if (GetBeginnerMissionInfo(_missionList) is { } beginner)
                _AddIcon(IconType.BEGINNER_MISSION, beginner, null);
            foreach (var group in GetEventMissionInfo(_missionList))
                _AddIcon(IconType.EVENT_MISSION, group, null);
        }
        foreach (var story in ZunaDataManager.GetForceStory().forceStoryList.Where(story => story.type != ForceStoryType.NONE && story.isInTerm))
            _AddIcon(IconType.FORCE_STORY, new MypageDisplayIconData(story.forceStoryId, story.type, false));
        // An unplayed choice story counts as new and gets the exclamation badge; forced stories
        // above pass false and go without it.
        foreach (var story in ZunaDataManager.GetChoiceStory().choiceStoryList.Values.Where(story => story.type != ForceStoryType.NONE && story.isInTerm))
            _AddIcon(IconType.CHOICE_STORY, new MypageDisplayIconData(story.choiceStoryId, story.type, !story.isPlayed));
        // Needs both a pass in the tables and a status that is not hidden. A missing master makes
        // the comparison false, so no icon is added.
        if (ZunaDataManager.GetMaster()?.GetPremiumGiftInfoList().Count > 0 && _premiumGiftStatus is { is_hidden: false } status)
            _AddIcon(IconType.PREMIUM_GIFT, status, null);
    }

    /// <summary>
    /// Only the first group with the beginner icon is considered: if that one is locked the result
    /// is null, even if a later group would match.
    /// </summary>
    public static MissionListEventInfo? GetBeginnerMissionInfo(MissionListInfo info) =>
        info.GetEvents().FirstOrDefault(group => group.masterInfo?.iconId == MypageDisplayIcon.BEGINNER_MISSION_ICON) is { locked: false } found ? found : null;

    /// <summary>
    /// Groups without table data or with an empty icon id are left out, as is the beginner group,
    /// which has its own icon type.
    /// </summary>
    public static List<MissionListEventInfo> GetEventMissionInfo(MissionListInfo info) =>
        [.. info.GetEvents().Where(group => group.masterInfo is { iconId: { Length: > 0 } icon } && icon != MypageDisplayIcon.BEGINNER_MISSION_ICON && !group.locked)];

    int _GetNotiCount(IconType type) => type switch
    {
        IconType.MISSION => _missionCount,
        IconType.GIFT => _giftCount,
        IconType.FRIEND => _friendCount,
        _ => 0,
    };

    public static bool IsEventMissionType(IconType type) => type is IconType.BEGINNER_MISSION or IconType.EVENT_MISSION;

    /// <summary>
    /// Handles the icons made from the common prefab. Types that need their own prefab end in the
    /// default case and add nothing; they go through the other overloads.
    /// </summary>
    void _AddIcon(IconType type, MypageDisplayIconData? iconData)
    {
        int badge;
        switch (type)
        {
            case IconType.MISSION or IconType.GIFT or IconType.FRIEND:
                badge = _GetNotiCount(type);
                // Nothing to report means no icon and no slot: with 0 gifts and 3 friend notices,
                // the friend icon stands at the top.
                if (badge == 0)
                    return;
                break;
            case IconType.FORCE_STORY or IconType.CHOICE_STORY:
                badge = 0;
                break;
            default:
                return;
        }
        var icon = Life.Clone(_notiIconPref);
        SetIcon(icon);
        icon.Init(type, _disp, badge, iconData, null);
        // The gift balloon hangs on this icon, so it can be anchored only once the clone exists
        // and has its place.
        if (type == IconType.GIFT)
            _giftBalloon.SetAnchors(icon.widget);
        if (type == IconType.CHOICE_STORY && iconData is { isNew: true })
            icon.SetExclamationBadge();
        _iconIndex++;
    }

    void _AddIcon(IconType type, MissionListEventInfo? info, MypageDisplayIconData? iconData)
    {
        if (!IsEventMissionType(type) || info is null or { locked: true })
            return;
        var icon = Life.Clone(_eventMissionIconPrefab);
        SetIcon(icon);
        icon.Init(type, _disp, 0, iconData, null);
        icon.SetView(info);
        icon.SetOnClickAction(OnClickEventMissionIcon);
        _iconIndex++;
    }

    void _AddIcon(IconType type, PremiumgiftStatusResponseDto status, MypageDisplayIconData? iconData)
    {
        var icon = Life.Clone(_premiumGiftIconPrefab);
        // Set before SetIcon, which runs ahead of Init and picks the column by type or class.
        icon._type = type;
        SetIcon(icon);
        icon.Init(type, _disp, 0, iconData, null);
        icon.SetView(status.gift_status);
        // The tap keeps the status this icon was built with; a later answer reaches it only when
        // the icons are rebuilt.
        icon.SetOnClickAction(_ => OnClickPremiumGiftIcon(status));
        if (status.gift_status == PremiumGiftStatus.NOT_RECEIVED)
        {
            icon.SetExclamationBadge();
            icon.SetBalloonText([Localize.Get("premiumgift.icon.text", status.day)]);
        }
        _iconIndex++;
    }

    /// <summary>The premium gift goes to the left column; every other icon down the right, from the template's slot.</summary>
    public void SetIcon(MypageDisplayIcon icon)
    {
        var slot = _notiIconPref.Placement.LocalPosition;
        icon.Owner.Active = true;
        if (icon.iconType == IconType.PREMIUM_GIFT || icon is MypagePremiumGiftIcon)
        {
            icon.Placement.SetParent(_leftNotiContainer.Placement, keepWorld: false);
            icon.Placement.LocalPosition = new(-slot.X, slot.Y, 0);
        }
        else
        {
            icon.Placement.SetParent(_rightNotiContainer.Placement, keepWorld: false);
            // With a height of 112, the icon at index 0 sits on the template's slot and the one at
            // index 2 sits 224 below it.
            icon.Placement.LocalPosition = new(slot.X, slot.Y - _iconIndex * iconHeight, 0);
        }
        icon.Placement.LocalScale = Vector3.One;
        _notiIconList.Add(icon);
    }

    public void RemoveIcon(IconType type)
    {
        // ToList takes a copy first, because removing from the list while the query still walks it
        // would throw.
        foreach (var icon in _notiIconList.Where(icon => icon.iconType == type).ToList())
        {
            _notiIconList.Remove(icon);
            Life.Destroy(icon.Owner);
        }
        var slot = _notiIconPref.Placement.LocalPosition;
        // Closes the gap by placing the remaining icons by list position: when the second of three
        // goes, the third moves from 224 to 112 below the slot. The index then follows the count,
        // so a new icon lands beneath the last.
        for (int i = 0; i < _notiIconList.Count; i++)
            _notiIconList[i].Placement.LocalPosition = new(slot.X, slot.Y - i * iconHeight, slot.Z);
        _iconIndex = _notiIconList.Count;
    }

    /// <summary>The first gift icon, which the tutorial points at; none without gifts.</summary>
    public Widget? GetGiftIconTransform() => _notiIconList.FirstOrDefault(icon => icon.iconType == IconType.GIFT)?.widget;

    /// <summary>
    /// Opens the event as a whole, without a mission id; a mission banner for the same event also
    /// names its mission.
    /// </summary>
    public void OnClickEventMissionIcon(MissionListEventInfo info) =>
        _manager?.SwitchDisplayBlack(State.MISSION_EVENT, new MissionEventDisplayParameter { eventId = info.missionEventId, eventInfo = info });

    public void OnClickPremiumGiftIcon(PremiumgiftStatusResponseDto status)
    {
        // Once the pass is bought the tap goes straight to the gift screen; before that, it opens
        // the page of the first pass in the tables, or nothing if there is none.
        if (status.gift_status != PremiumGiftStatus.NOT_BUY)
        {
            _manager?.SwitchDisplayBlack(State.PREMIUM_GIFT);
            return;
        }
        if (ZunaDataManager.GetMaster().GetPremiumGiftInfoList().FirstOrDefault() is not { } pass)
            return;
        _premiumGiftPopup = OpenPremiumGiftDetail(pass.noticeId);
        // The pass may have changed while its page was open, so closing it asks the server for the
        // status again.
        _premiumGiftPopup.OnCloseWindow = () =>
        {
            _premiumGiftPopup = null;
            StartRoutine(PremiumGiftCheckCoroutine());
        };
    }

    /// <summary>The pass's page; its way to the shop closes it and opens the shop on the passes.</summary>
    PremiumGiftDetailWindow OpenPremiumGiftDetail(string noticeId)
    {
        // Declared before the creation so that the callback can capture it; the callback must not
        // run until CreatePremiumGiftWindow has returned.
        PremiumGiftDetailWindow? window = null;
        window = PremiumGiftDetailWindow.CreatePremiumGiftWindow(Owner.Placement.Parent?.Owner ?? Owner, noticeId, () =>
        {
            // Taken off before closing, so that leaving for the shop does not start the status
            // check of an ordinary close.
            window!.OnCloseWindow = null;
            window.CloseWindow();
            _premiumGiftPopup = null;
            _manager?.SwitchDisplayBlack(State.SHOP, new ShopDisplayParameter(ShopDisplay.ShopViewType.SHOP_PREMIUM_GIFT));
        });
        window.OpenWindow();
        return window;
    }

    /// <summary>Asks again after the pass's page closes: a pass that has gone hidden takes its icon with it.</summary>
    IEnumerator PremiumGiftCheckCoroutine()
    {
        PremiumgiftStatusResponseDto? status = null;
        yield return new PremiumgiftCheckConnection((_, dto) =>
        {
            status = dto;
            return true;
        });
        // Without an answer the status stays null and the icon is kept; only an explicit hidden
        // flag removes it.
        if (status is { is_hidden: true })
            RemoveIcon(IconType.PREMIUM_GIFT);
    }
}
