using GameEnum;
using Halden;
using Home.BattleSetting;
using Home.EndContent;
using Home.Event;
using Home.Tower;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Quest;

/// <summary>
/// The quest map: a painting with one icon for each kind of quest content. Each entry reads the master data and the player's
/// progress afresh; a tap opens the content, and further taps wait until that tap has either switched the display or failed.
/// </summary>
[HomeDisplay(State.QUEST_TOP, InScene = true)]
public sealed partial class QuestTopDisplay : HomeDisplayBase
{
    const string BACKGROUND = "img_bg_ui-quest-top";
    const string BB_TOWER_ICON = "img_ui_piece_bbtower";
    const string HELP_CAPTURE_QUEST_SUBPATH = "capture_quest";
    const int AREA_SEQUENCE_MAIN_001S = 1;
    const int BACK_KEY_DEPTH = 90;

    [Filled] public QuestTopMapController mapController = null!;
    [Filled] public TextureAssetLoader background = null!;
    [Filled] public ZunaButtonBase helpBtn = null!;

    bool isReadyBG;
    bool _bgRequested;
    bool busy;
    bool _waysOutLocked;

    public string? currentTowerId { get; private set; }

    /// <summary>The display that each icon opens.</summary>
    static State? TargetOf(QuestTopIconType type) => type switch
    {
        QuestTopIconType.MAIN or QuestTopIconType.DAILY => State.QUEST_SELECT,
        QuestTopIconType.EVENT => State.EVENT_SETTING,
        QuestTopIconType.ENDCONTENT => State.END_CONTENT_TOP,
        QuestTopIconType.TOWER => State.TOWER_SETTING,
        _ => null,
    };

    protected override void OnStart()
    {
        RegisterScene(State.QUEST_TOP);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // In the first-run tutorial the guide's main place alone leads on, also before its highlight covers the chrome.
        if (!ZunaDataManager.GetUser().IsClearTutorial())
            LockWaysOut(true);
        LoadBackground();
        helpBtn.onClick = OnClickHelp;
        var master = ZunaDataManager.GetMaster();
        SetupIcon(QuestTopIconType.ENDCONTENT, master.GetEndContents().Count > 0, null, null, 0, false);
        SetupTowerIcon(master);
        // Every event area, of either place's kind: each place picks its own by the area's display type.
        var eventAreas = master.GetAreas([AreaType.EVENT]);
        SetupEventIcon(QuestTopIconType.EVENT, eventAreas, EventHelper.GetVisibleEvents());
        SetupEventIcon(QuestTopIconType.DAILY, eventAreas, null);
        var mainCampaigns = master.GetAreas(AreaType.NORMAL)
            .Where(area => ZunaConditionUtility.CheckCondition(area.conditions))
            .Select(area => master.GetCampaignInfo(area.areaId)).FirstOrDefault(list => list.Count > 0);
        SetupIcon(QuestTopIconType.MAIN, true, mainCampaigns, null, 0, false);
        SetupAdvertisedReward(master);
        mapController.Enable();
        busy = false;
        while (!isReadyBG)
            yield return null;
        // In the first-run tutorial the guide points at the main place, which alone takes a touch, and the map stays still.
        if (ZunaDataManager.GetUser().IsClearTutorial())
            ZunaAndroidBackKey.CreateKeyBindObject(Owner, BACK_KEY_DEPTH, false, () => manager.SwitchDisplayBlack(State.MY_PAGE, null, null, true));
        else
        {
            // The pointer is fitted to the main place's picture, so that picture must have come and been laid out.
            var main = mapController.GetIcon(QuestTopIconType.MAIN);
            while (main.iconLoader.isLoading)
                yield return null;
            yield return null;
            PointAtMainPlace();
            mapController.Disable();
        }
    }

    /// <summary>Loads the map's painting at the first visit, behind the black of the change; later visits have it.</summary>
    void LoadBackground()
    {
        if (_bgRequested)
            return;
        _bgRequested = true;
        background.LoadAsset(BACKGROUND, _ => isReadyBG = true);
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        if (!ZunaDataManager.GetUser().IsClearTutorial())
            manager.TutorialManager?.GetTutorialController().HideController();
        yield break;
    }

    /// <summary>The guide's large arrow over the main place, with a little room below its picture for the name plate.</summary>
    void PointAtMainPlace()
    {
        if (manager.TutorialManager?.GetTutorialController() is not { } guide)
            return;
        var icon = mapController.GetIcon(QuestTopIconType.MAIN);
        var picture = icon.iconLoader.texture.ScreenRect;
        guide.Highlight.MaskTransform.Position = icon.Placement.Position;
        var place = guide.Highlight.MaskTransform.LocalPosition - new Vector3(0, 22, 0);
        guide.OpenController(() =>
        {
            guide.OpenHighlight(picture.Width + 4, picture.Height + 44, place, TutorialHighlight.ArrowType.LARGE, TutorialHighlight.ArrowDirection.UP);
            guide.SetActiveHighlightOutsideCollider(true);
        });
    }

    protected override void OnHomeEnableComplete()
    {
        // The way out of the display before, this one itself when it follows itself, may have given the chrome back after it was taken.
        if (!ZunaDataManager.GetUser().IsClearTutorial())
            LockWaysOut(true);
        if (ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.AREA_LIST) is { } voice)
            SoundManager.PlayAssetVoice(voice);
    }

    protected override void OnHomeDisableComplete()
    {
        mapController.Disable();
        if (_waysOutLocked)
            LockWaysOut(false);
    }

    void LockWaysOut(bool locked)
    {
        _waysOutLocked = locked;
        if (manager.ui is not { } ui)
            return;
        ui.LockWaysOut(locked);
        ui.backButton.enabledCollider = !locked;
    }

    /// <summary>The quest help page over the map; the shell's help and the swipes wait until it closes.</summary>
    public void OnClickHelp()
    {
        InputManager.Instance.flickEnable = false;
        var shellHelp = manager.ui?.help;
        shellHelp?.EnableDisplayAction?.Invoke(false);
        var help = HelpWindow.OpenWindow(manager.Owner, HelpWindow.HelpCategory.DETAIL, HELP_CAPTURE_QUEST_SUBPATH);
        void Closed()
        {
            InputManager.Instance.flickEnable = true;
            shellHelp?.EnableDisplayAction?.Invoke(true);
        }
        if (help == null)
            Closed();
        else
            help.OnCloseWindow = Closed;
    }

    public override void SetEnableInputAction(bool enable)
    {
        foreach (var icon in mapController.createdIcons.Values)
            icon.button.enabledCollider = enable && !icon.lockSprite.Owner.Active;
    }

    void SetupIcon(QuestTopIconType type, bool hasContent, List<CampaignInfo>? campaigns, AreaInfo? area, ulong endTime, bool hasDailyChallenge)
    {
        var icon = mapController.GetIcon(type);
        icon.Reset();
        icon.Setup(!hasContent, campaigns, area, endTime, hasDailyChallenge);
    }

    // The tower that runs longest, counting its area's term too, with the first campaign list met on the way.
    void SetupTowerIcon(IMasterInfo master)
    {
        currentTowerId = null;
        TowerInfo? chosen = null;
        ulong chosenEnd = 0;
        List<CampaignInfo>? campaigns = null;
        foreach (var tower in master.GetTowersInPeriod(TowerPeriodType.ENABLE))
        {
            ulong end = Math.Max(tower.termEnd, TermEnd(master.GetAreaInfo(tower.areaId)));
            if (chosen == null || end > chosenEnd)
                (chosen, chosenEnd) = (tower, end);
            if (campaigns == null && master.GetCampaignInfo(chosen.areaId) is { Count: > 0 } found)
                campaigns = found;
        }
        var icon = mapController.GetIcon(QuestTopIconType.TOWER);
        icon.ReplaceIconTexture(chosen?.towerType == TowerDisplayType.BB_TOWER ? BB_TOWER_ICON : QuestTopMapController.GetIconTextureName(QuestTopIconType.TOWER));
        SetupIcon(QuestTopIconType.TOWER, chosen != null, campaigns, chosen == null ? null : master.GetAreaInfo(chosen.areaId), chosenEnd, false);
        currentTowerId = chosen?.towerId;
    }

    // The event place also turns through the events' logos once the main road's first area is cleared; the daily place shows the
    // last returning event's logo.
    void SetupEventIcon(QuestTopIconType type, IReadOnlyList<AreaInfo> eventAreas, List<EventSummaryInfo>? events)
    {
        bool daily = type == QuestTopIconType.DAILY;
        mapController.GetIcon(type).Reset();
        AreaInfo? chosen = null, revival = null;
        ulong chosenEnd = 0;
        List<CampaignInfo>? campaigns = null;
        bool hasDailyChallenge = false;
        foreach (var area in eventAreas.Where(area => BelongsTo(area, daily) && area.IsChallengeable()))
        {
            hasDailyChallenge |= area.HasChallengeableDailyChallengeStage(Difficulty.NORMAL);
            if (area.eventOption?.displayType == AreaEventDisplayType.REVIVAL)
                revival = area;
            if (campaigns == null && ZunaDataManager.GetMaster().GetCampaignInfo(area.areaId) is { Count: > 0 } found)
                campaigns = found;
            ulong end = TermEnd(area);
            if (chosen == null || chosenEnd == 0 || end < chosenEnd)
                (chosen, chosenEnd) = (area, end);
        }
        if (events is { Count: > 0 } && !AdvertisesClearReward(ZunaDataManager.GetMaster()))
            mapController.GetIcon(QuestTopIconType.EVENT).SetBirdView(events);
        if (revival != null)
            mapController.GetIcon(QuestTopIconType.DAILY).SetBirdViewRevival(revival);
        mapController.GetIcon(type).Setup(chosen == null, campaigns, chosen, chosenEnd, hasDailyChallenge);
    }

    static bool BelongsTo(AreaInfo area, bool daily) => area.eventOption?.displayType switch
    {
        AreaEventDisplayType.EVENT => !daily,
        null => false,
        _ => daily,
    };

    /// <summary>The later of the end of the area's time condition and of its running event term; 0 with neither.</summary>
    static ulong TermEnd(AreaInfo? area)
    {
        if (area == null)
            return 0;
        ulong time = ZunaConditionUtility.HasTimeCondition(area.conditions) ? area.conditions.time![0].end : 0;
        ulong term = area.hasEventTermCondition ? area.eventOption?.guerrilla?.GetCurrentTerm()?.end ?? 0 : 0;
        return Math.Max(time, term);
    }

    /// <summary>The main area whose clear reward the main place shows while that area is not all cleared.</summary>
    static AreaInfo? AdvertisedArea(IMasterInfo master)
    {
        var areas = master.GetAreas(AreaType.NORMAL);
        if (areas.Count <= AREA_SEQUENCE_MAIN_001S)
            return null;
        var area = areas[AREA_SEQUENCE_MAIN_001S];
        return QuestHelper.GetClearStageCount(area, Difficulty.NORMAL) >= area.stageIds.GetValueOrDefault(Difficulty.NORMAL)?.Count ? null : area;
    }

    static bool AdvertisesClearReward(IMasterInfo master) => AdvertisedArea(master) != null;

    void SetupAdvertisedReward(IMasterInfo master)
    {
        var icon = mapController.GetIcon(QuestTopIconType.MAIN);
        if (AdvertisedArea(master) is not { } area)
            icon.SetupFitstClearReward(null);
        else if (area.GetClearReward(Difficulty.NORMAL)?.normal?.item?.FirstOrDefault() is { } item)
            icon.SetupFitstClearReward(ZunaResourceDefine.Image.GetItemIcon(item.item_id));
    }

    /// <summary>The first area of the icon's kind that has a new stage on NORMAL.</summary>
    public static string? GetNewAreaId(QuestTopIconType type)
    {
        var master = ZunaDataManager.GetMaster();
        var areas = type switch
        {
            QuestTopIconType.MAIN => master.GetAreas(AreaType.NORMAL),
            QuestTopIconType.DAILY => master.GetAreas(AreaType.EVENT, AreaEventDisplayType.DAILY),
            QuestTopIconType.EVENT => master.GetAreas(AreaType.EVENT, AreaEventDisplayType.EVENT),
            QuestTopIconType.ENDCONTENT => master.GetAreas(AreaType.EC),
            _ => master.GetAreas(AreaType.TOWER),
        };
        return areas.FirstOrDefault(area => ZunaDataManager.GetUser().GetUserArea(area.areaId)?.HasNewStage(Difficulty.NORMAL) == true)?.areaId;
    }

    /// <summary>Opens the icon's content. A tap that leads to no switch lets the next tap through.</summary>
    public void OnTapIcon(QuestTopIconType type)
    {
        if (busy)
            return;
        busy = true;
        if (type == QuestTopIconType.ENDCONTENT)
        {
            StartRoutine(OnTapEndContent());
            return;
        }
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        if (type == QuestTopIconType.TOWER)
        {
            OnTapTower();
            return;
        }
        IDisplayChangeParameter? parameter = type switch
        {
            QuestTopIconType.MAIN => new QuestSelectParameter(SelectState.AREA, new SelectQuestDto()),
            QuestTopIconType.DAILY => new QuestSelectParameter(SelectState.AREA, new SelectQuestDto()).SetTargetAreaType(AreaType.EVENT, AreaEventDisplayType.DAILY),
            QuestTopIconType.EVENT => new BattleSettingParameter(Home.BattleSetting.SelectState.AREA, new BattleSettingDto()),
            _ => null,
        };
        if (TargetOf(type) is not { } target || !manager.SwitchDisplayBlack(target, parameter))
            busy = false;
    }

    /// <summary>
    /// The tower of the icon, through its helper, which reads the player's standing there first. The map takes no other tap while
    /// the read runs; one that fails, or a tower that cannot be opened, lets taps through again.
    /// </summary>
    void OnTapTower()
    {
        if (TowerHelper.PickTower(currentTowerId) is not { } tower)
        {
            busy = false;
            return;
        }
        StartRoutine(TapTower(tower.towerId));
    }

    IEnumerator TapTower(string towerId)
    {
        yield return TowerHelper._TrySwitchTowerTop(manager, towerId);
        if (!manager.IsSwitching)
            busy = false;
    }

    /// <summary>The end content's top, after a story that it holds back; a failed read still leads there.</summary>
    IEnumerator OnTapEndContent()
    {
        bool switched = false;
        yield return EndContentHelper.GoToTop(manager, result => switched = result);
        if (!switched)
            busy = false;
    }
}
