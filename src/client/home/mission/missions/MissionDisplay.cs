using GameEnum;
using Halden;
using Network;

namespace Home.Mission;

/// <summary>
/// The missions in four tabs, with the count of rewards waiting in each: one reward is received from its row with a stamp, or every
/// waiting one at once; a mission under way opens its details, an event group its own screen.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.MISSION)]
[ShowsPuppet(STAMP_PREFAB_PATH, STAMP_ANIMATION)]
public sealed partial class MissionDisplay : HomeDisplayBase
{
    public const string STAMP_PREFAB_PATH = ZunaResourceDefine.SpineAnim.MISSION_CLEAR_SPINE_PATH;
    internal const string STAMP_ANIMATION = "animation";
    const int NEW_NOTI = -99;
    const float STAMP_MIN_TIME = 1.3f;
    const int COMPLETE_STAMP_DEPTH = 21;
    const int NORMAL_STAMP_DEPTH = 10;
    const int CELL_COUNT = 7;

    [Filled] public MissionListEmptyController listEmptyController = null!;
    [Filled] public Widget listTopWidget = null!;
    [Filled] public Widget listBottomWidget = null!;
    [Filled] public List<MissionCategoryTab> categoryTabs = [];
    [Filled] public CompleteMissionContent completeMissionContent = null!;
    [Filled] public ZunaButtonBase allProvideButton = null!;
    [Filled] public InterfaceRect missionPanel = null!;
    [Filled] public InterfaceRect eventPanel = null!;
    [Filled] public ListDragArea missionListArea = null!;
    [Filled] public ListDragArea eventListArea = null!;
    [Filled] public Gacha.NewItemGet newItemPopup = null!;
    [Filled] public Template missionCellTemplate = null!;
    [Filled] public Template eventCellTemplate = null!;

    List<ListVirtualCellBase> virtualMissions = [];
    List<ListVirtualCellBase> virtualEvents = [];
    MissionListInfo? missionList;
    TweenSequence? seq;
    IDisplayChangeParameter? returnParam;
    MissionDisplayParameter? param;
    HomeSceneManager.DisplayState backState = HomeSceneManager.DisplayState.MY_PAGE;

    public bool busy { get; private set; }

    public MissionCategory currentCategory { get; private set; } = (MissionCategory)(-1);

    public MissionListInfo? shownList => missionList;

    InterfaceRect missionListPanel => currentCategory == MissionCategory.EVENT ? eventPanel : missionPanel;

    ListDragArea listDragArea => currentCategory == MissionCategory.EVENT ? eventListArea : missionListArea;

    /// <summary>The items of the list on show.</summary>
    public List<ListVirtualCellBase> inputCells => currentCategory == MissionCategory.EVENT ? virtualEvents : virtualMissions;

    // Loaded at the first receive and kept for the scene.
    Template? stampAnimation;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.MISSION);
        SetActive(false);
        allProvideButton.onClick = () => StartRoutine(ReceiveAll());
    }

    public void Busy(bool value)
    {
        busy = value;
        listDragArea.ScrollEnable = !value;
    }

    public override void SetEnableInputAction(bool enable) => listDragArea.ScrollEnable = enable;

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        if (!ZunaErrorUtility.TryCheckChangeDate())
            yield break;
        (missionList, returnParam, param) = (null, null, Parameter?.parameter as MissionDisplayParameter);
        if (param != null)
        {
            returnParam = param.returnParam;
            missionList = param.missionList;
        }
        if (missionList == null)
        {
            var load = new MissionListConnection(dto => dto != null);
            yield return load;
            missionList = new MissionListInfo(load._ResponseDto);
        }
        if (manager.currentState != HomeSceneManager.DisplayState.MISSION_EVENT)
        {
            ChangeCategory(param?.category ?? MissionCategory.DAILY);
            backState = manager.currentState == HomeSceneManager.DisplayState.NONE ? HomeSceneManager.DisplayState.MY_PAGE : manager.currentState;
        }
        SetCategoryNum();
        FillCells();
        missionPanel.Owner.Active = currentCategory != MissionCategory.EVENT;
        eventPanel.Owner.Active = currentCategory == MissionCategory.EVENT;
        yield return StartRoutine(SetMissionList(sequence => seq = sequence));
        listEmptyController.SetStatus(false);
        if (manager.ui != null)
        {
            manager.ui.backButton.ClickOverrideAction = () =>
            {
                if (!busy)
                    manager.SwitchDisplayBlack(backState, returnParam, isBack: true);
            };
            manager.ui.SetBackButtonActive(true);
        }
    }

    void FillCells()
    {
        missionListArea.ListClear();
        eventListArea.ListClear();
        for (int i = 0; i < CELL_COUNT; i++)
        {
            missionListArea.CellAdd(MissionRealCell.Initialize(missionCellTemplate, OnClickMissionCell));
            eventListArea.CellAdd(MissionEventListRealCell.Initialize(eventCellTemplate, OnClickEventCell));
        }
    }

    protected override void OnHomeEnableComplete() => StartRoutine(Open());

    IEnumerator Open()
    {
        listDragArea.ScrollEnable = false;
        manager.ui?.SetEnableColider(false);
        if (seq != null)
        {
            seq.Play();
            yield return seq;
        }
        // The first visit explains the screen; the list takes input once that window is closed.
        bool explained = manager.popupTutorialController == null;
        manager.popupTutorialController?.Show(PopupTutorialType.MISSION, () => explained = true);
        while (!explained)
            yield return null;
        if (param?.missionId is { Length: > 0 } id && FindMission(param.missionList ?? missionList, id) is { status: MissionStatus.current } mission)
            OpenDetail(mission);
        listDragArea.ScrollEnable = !busy;
        manager.ui?.SetEnableColider(true);
    }

    static MissionListDetailInfo? FindMission(MissionListInfo? list, string id) =>
        list?.missions.Values.SelectMany(missions => missions).FirstOrDefault(mission => mission.id == id)
        ?? list?.missionEvents.SelectMany(group => group.list).FirstOrDefault(mission => mission.id == id);

    protected override void OnHomeDisableComplete()
    {
        seq?.Kill();
        seq = null;
        foreach (var cell in eventListArea.Owner.GetAllInChildren<MissionEventListRealCell>())
            cell.DestroyImage();
        missionListArea.ListClear();
        eventListArea.ListClear();
        StopAllRoutines();
        busy = false;
    }

    /// <summary>Shows a tab's missions; false when that tab is already on show.</summary>
    public bool OnTapCategory(MissionCategory category)
    {
        if (category == currentCategory)
            return false;
        var widgets = GetCellWidgets();
        ChangeCategory(category);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CHANGE);
        UpdateMission(widgets);
        return true;
    }

    public void ChangeCategory(MissionCategory category)
    {
        if (category == currentCategory)
            return;
        currentCategory = category;
        foreach (var tab in categoryTabs)
            tab.SetStatus(tab.category == category);
    }

    /// <summary>The widgets of the rows on show, for the fades between two lists.</summary>
    public List<InterfaceRect> GetCellWidgets() =>
        [.. listDragArea.Owner.GetAllInChildren<ListRealCellBase>()
            .Where(cell => cell.Owner.IsActiveInScene)
            .Select(cell => cell is MissionRealCell mission ? mission.cellBaseWidget : ((MissionEventListRealCell)cell).cellBaseWidget)
            .OfType<InterfaceRect>()];

    /// <summary>Fades the rows out, then shows the list of the current tab and fades it in.</summary>
    public void UpdateMission(List<InterfaceRect> widgets)
    {
        Busy(true);
        listEmptyController.Hide();
        completeMissionContent.CloseContent();
        ZunaCommonAnimation.CommonTransition.FadeZoomOut(widgets).WhenCompleted(() =>
        {
            missionPanel.Owner.Active = currentCategory != MissionCategory.EVENT;
            eventPanel.Owner.Active = currentCategory == MissionCategory.EVENT;
            SetCategoryNum();
            StartRoutine(SetMissionList(sequence => sequence.Play()));
        }).Play();
    }

    public void UpdateView(MissionListInfo list)
    {
        missionList = list;
        UpdateMission(GetCellWidgets());
    }

    /// <summary>The badges of the tabs, and the receive-all button, which is lit while any tab has a reward waiting.</summary>
    public void SetCategoryNum()
    {
        bool any = false;
        foreach (var tab in categoryTabs)
        {
            int count = GetCategoryNotiNum(tab.category);
            if (count == NEW_NOTI)
                tab.SetNewNoti();
            else
                tab.SetNoti(count);
            any |= count > 0;
        }
        allProvideButton.SetActiveCollider(any);
        if (allProvideButton.widget != null)
            allProvideButton.widget.Alpha = any ? 1 : 0.3f;
    }

    /// <summary>The rewards waiting in a tab; for the events, the mark of a group not yet begun when nothing waits.</summary>
    public int GetCategoryNotiNum(MissionCategory category)
    {
        if (missionList == null)
            return 0;
        if (category != MissionCategory.EVENT)
            return missionList.GetMissions(category).Count(mission => mission.status == MissionStatus.cleared);
        int count = 0;
        bool isNew = false;
        foreach (var group in missionList.missionEvents.Where(group => !group.locked && !group.allReceived))
        {
            count += group.list.Count(mission => mission.status == MissionStatus.cleared);
            if (count == 0 && group.progress.Received == 0)
                isNew = true;
        }
        return count == 0 && isNew ? NEW_NOTI : count;
    }

    IEnumerator SetMissionList(Action<TweenSequence> callback)
    {
        missionListPanel.Alpha = 0;
        Busy(true);
        // A new list each time: the list area keeps reading the one it holds until it is handed the next.
        var items = new List<ListVirtualCellBase>();
        if (currentCategory == MissionCategory.EVENT)
            virtualEvents = items;
        else
            virtualMissions = items;
        MissionListDetailInfo? complete = null;
        if (currentCategory == MissionCategory.EVENT)
        {
            foreach (var group in missionList?.missionEvents ?? [])
                items.Add(new MissionEventListVirtualCell { eventInfo = group, Index = items.Count });
        }
        else
        {
            foreach (var mission in missionList?.GetMissions(currentCategory) ?? [])
            {
                if (mission.mission?.detail.missionType == MissionType.complete)
                    complete = mission;
                else
                    items.Add(new MissionVirtualCell { missionDetailInfo = mission, Index = items.Count });
            }
        }
        if (complete != null)
        {
            completeMissionContent.Owner.Active = true;
            completeMissionContent.SetActive(true);
            completeMissionContent.SetView(complete, OnClickMissionCell, "", false);
        }
        else
            completeMissionContent.Owner.Active = false;
        yield return null;

        FitListArea();
        listDragArea.SetVirtualCellList(items);
        listDragArea.SortUpdate();
        listDragArea.SetInitialize(0);
        if (currentCategory == MissionCategory.EVENT)
            RaiseListStart(listDragArea.DragObject);
        yield return null;

        var sequence = ZunaCommonAnimation.CommonTransition.FadeZoomIn(GetCellWidgets());
        missionListPanel.Alpha = 1;
        listDragArea.ScrollEnable = false;
        sequence.ThenWait(0.25f).ThenCall(() =>
        {
            if (items.Count == 0)
                listEmptyController.Show();
            Busy(false);
            if (manager.popupTutorialController is { isShowing: true })
                listDragArea.ScrollEnable = false;
        });
        callback(sequence);
    }

    void FitListArea()
    {
        foreach (var area in new[] { missionListArea, eventListArea })
            listEmptyController.ResetPosition(FitListArea(area, listTopWidget, listBottomWidget));
    }

    /// <summary>The event groups' banners start 10 higher than the missions' rows.</summary>
    internal static void RaiseListStart(ListDragObject list)
    {
        list.edgeStart += 10;
        list.Initialize(0);
        list.SetDragObjectPosition(0, false);
    }

    /// <summary>Lays a list between its two markers, 10 above the lower one; the rectangle is in the screen's units.</summary>
    internal static Rect FitListArea(ListDragArea area, Widget top, Widget bottom)
    {
        var half = ScreenManager.ScreenHalfSize;
        float topMargin = half.Y - top.Placement.LocalPosition.Y;
        float bottomMargin = half.Y + bottom.Placement.LocalPosition.Y + 10;
        var rect = new Rect(-half.X, -half.Y + bottomMargin, half.X * 2, half.Y * 2 - topMargin - bottomMargin);
        area.DragRect = rect;
        area.Owner.Get<Panel>()!.ClipTo(rect.Width, rect.Height);
        area.Placement.LocalPosition = new Vector3(0, rect.Y + rect.Height / 2, 0);
        area.ViewRect = Rect.FromCenter(default, new Vector2(rect.Width, rect.Height));
        return rect;
    }

    public void OnClickMissionCell(MissionListDetailInfo mission, Placement thumbTransform)
    {
        if (busy)
            return;
        if (mission.status == MissionStatus.current)
            OpenDetail(mission);
        else if (mission.status == MissionStatus.cleared)
            StartRoutine(ReceiveOne(mission, thumbTransform));
    }

    void OpenDetail(MissionListDetailInfo mission)
    {
        Busy(true);
        var window = MissionDetailWindow.Create(Owner, mission, manager, WebOpen);
        window.AddButton<MissionDetailWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
        {
            window.Close();
            Busy(false);
        });
        window.Open();
    }

    // A mission fulfilled by a page: the shell counts the visit and opens the page, and the list shows what the visit cleared.
    void WebOpen(MissionListDetailInfo mission)
    {
        if (missionHelper == null)
        {
            Busy(false);
            return;
        }
        missionHelper.WebOpen(mission, list =>
        {
            if (list != null)
                UpdateView(list);
            else
                Busy(false);
        });
    }

    public void OnClickEventCell(MissionListEventInfo group)
    {
        if (busy)
            return;
        manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.MISSION_EVENT,
            new MissionEventDisplayParameter { eventId = group.missionEventId, eventInfo = group });
    }
}

/// <summary>What a screen hands to the mission screen: the list it has, the tab to open, a mission to show, and where back leads.</summary>
public sealed class MissionDisplayParameter : IDisplayChangeParameter
{
    public IDisplayChangeParameter? returnParam;
    public MissionListInfo? missionList;
    public MissionCategory category = MissionCategory.DAILY;
    public string missionId = "";
}
