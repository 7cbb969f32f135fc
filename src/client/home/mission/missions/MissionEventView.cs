using System.Globalization;
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Mission;

/// <summary>The list of one event group's missions, with the group's complete mission on its panel above.</summary>
public sealed class MissionEventView : ComponentExtend
{
    const int CELL_COUNT = 7;

    [Filled] public ListDragArea listDragArea = null!;
    [Filled] public Widget listTopWidget = null!;
    [Filled] public Widget listBottomWidget = null!;
    [Filled] public CompleteMissionContent completeMissionContent = null!;
    [Filled] public InterfaceRect missionListPanel = null!;
    [Filled] public Template missionCellTemplate = null!;
    MissionListEventInfo? info;
    MissionListDetailInfo? completeMissionInfo;
    Action<MissionListDetailInfo, Placement>? onClickCell;
    List<ListVirtualCellBase> inputCells = [];
    TweenSequence? seq;
    bool forceCleared;

    public void SetView(MissionListEventInfo? group, Action<MissionListDetailInfo, Placement> tap)
    {
        (info, forceCleared, onClickCell) = (group, false, tap);
        listDragArea.ListClear();
        for (int i = 0; i < CELL_COUNT; i++)
            listDragArea.CellAdd(MissionRealCell.Initialize(missionCellTemplate, tap));
        CreateInputCells(group);
        ScrollEnable(false);
        StartRoutine(SetMissionList(sequence => seq = sequence));
    }

    public void CreateInputCells(MissionListEventInfo? group)
    {
        completeMissionInfo = null;
        inputCells = [];
        foreach (var mission in group?.list ?? [])
        {
            if (mission.mission?.detail.missionType == MissionType.complete)
                completeMissionInfo = mission;
            else
                inputCells.Add(new MissionVirtualCell { missionDetailInfo = mission, Index = inputCells.Count });
        }
    }

    IEnumerator SetMissionList(Action<TweenSequence> callback)
    {
        missionListPanel.Alpha = 0;
        completeMissionContent.Owner.Active = completeMissionInfo != null;
        if (completeMissionInfo != null && onClickCell != null)
        {
            completeMissionContent.SetActive(true);
            completeMissionContent.SetView(completeMissionInfo, onClickCell, GetTerm(), forceCleared);
        }
        yield return null;
        MissionDisplay.FitListArea(listDragArea, listTopWidget, listBottomWidget);
        listDragArea.SetVirtualCellList(inputCells);
        listDragArea.SortUpdate();
        listDragArea.SetInitialize(0);
        yield return null;
        var sequence = ZunaCommonAnimation.CommonTransition.FadeZoomIn(GetCellWidgets());
        missionListPanel.Alpha = 1;
        ScrollEnable(false);
        sequence.ThenCall(() => ScrollEnable(true));
        callback(sequence);
    }

    /// <summary>The end of the group's term on the game clock, or nothing for a group that never ends.</summary>
    public string GetTerm() =>
        info?.masterInfo?.term is { end: > 0 } term
            ? TimeUtility.ConvertUnixToJST(term.end).ToString(Localize.Get("exchange.time.format"), CultureInfo.InvariantCulture)
            : "";

    public IEnumerator OpenList()
    {
        if (seq == null)
            yield break;
        seq.Play();
        yield return seq;
    }

    /// <summary>
    /// Shows the group anew; a group gone from the list keeps the rows on show, with its complete mission as received and no term,
    /// since the group that had it is over.
    /// </summary>
    public void UpdateList(MissionListEventInfo? group, Action completion)
    {
        info = group;
        if (group != null)
        {
            forceCleared = false;
            CreateInputCells(group);
        }
        else
            forceCleared = true;
        ScrollEnable(false);
        completeMissionContent.CloseContent();
        ZunaCommonAnimation.CommonTransition.FadeZoomOut(GetCellWidgets()).WhenCompleted(() =>
            StartRoutine(SetMissionList(sequence => sequence.ThenCall(completion).Play()))).Play();
    }

    public List<InterfaceRect> GetCellWidgets() =>
        [.. listDragArea.Owner.GetAllInChildren<MissionRealCell>().Where(cell => cell.Owner.IsActiveInScene).Select(cell => (InterfaceRect)cell.cellBaseWidget)];

    public void ScrollEnable(bool enable) => listDragArea.ScrollEnable = enable;

    public void ListClear()
    {
        seq?.Kill();
        seq = null;
        listDragArea.ListClear();
    }

    /// <summary>The group's complete panel where the mission screen has it, and the list between the markers.</summary>
    internal static Widget Layout(MissionEventDisplay display, Widget screen)
    {
        var holder = Box(Places.ScreenWidth, Places.ScreenHeight, "MissionEventView");
        var view = display.view = holder.Owner.Add<MissionEventView>();
        view.completeMissionContent = MissionDisplay.CompletePanel();
        view.missionCellTemplate = Templates.Find(MissionRealCell.PREFAB_PATH);
        view.listTopWidget = Box(10, 2, "ListTop");
        view.listBottomWidget = Box(10, 2, "ListBottom");
        view.listDragArea = MissionDisplay.List(holder, "EventMissionList", 150, out view.missionListPanel);
        return holder.Holding(view.completeMissionContent.container.At(0, 278), view.listTopWidget.At(0, 190), view.listBottomWidget.At(0, -430));
    }
}
