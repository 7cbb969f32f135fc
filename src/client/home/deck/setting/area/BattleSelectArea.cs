using System.Collections.ObjectModel;
using GameEnum;
using Halden;
using Home.Quest;
using Network;

namespace Home.BattleSetting;

/// <summary>
/// The area panel: the areas of one type, newest first, scrolled to the newest one open, and a tap on an open area chosen. An
/// event area that is shut by its term or weekday says so.
/// </summary>
public partial class BattleSelectArea : BattleSettingContentBase
{
    const int CELL_COUNT = 10, LIST_TOP_MARGIN = 205, LIST_BOTTOM_MARGIN = 236;

    [Filled] public Template areaPrefab = null!;

    List<ListVirtualCellBase> virtualAreas = [];

    public ReadOnlyCollection<AreaInfo> areas { get; protected set; } = new([]);

    public IReadOnlyList<ListVirtualCellBase> VirtualAreas => virtualAreas;

    public override SelectState selectState => SelectState.AREA;

    public override string commonTitle => Localize.Get("ui.header_title.quest_area");

    public virtual AreaType currentAreaType => AreaType.NORMAL;

    public virtual AreaEventDisplayType currentAreaEventType => AreaEventDisplayType.EVENT;

    public virtual void SetupAreaInfo() => areas = new([.. ZunaDataManager.GetMaster().GetAreas([currentAreaType])]);

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        new ListAreaSizeChanger(LIST_TOP_MARGIN, LIST_BOTTOM_MARGIN).ApplyTo(listArea);
        SetupAreaInfo();
        yield return null;
        yield return StartRoutine(SetAreaList(areas));
    }

    public IEnumerator SetAreaList(ReadOnlyCollection<AreaInfo> areaInfos)
    {
        listArea.ListClear();
        battleSettingDisplay.GetNotiController().Hide();
        int index = SetAreaCells(areaInfos);
        listArea.SetVirtualCellList(virtualAreas);
        listArea.SortUpdate();
        listArea.SetInitialize(0);
        listArea.SetDragObjectPosition(CorrectRate(index, virtualAreas, false), false);
        yield break;
    }

    /// <summary>The rows, newest area first; the index of the newest open one, or -1.</summary>
    public int SetAreaCells(ReadOnlyCollection<AreaInfo> areaInfos)
    {
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(QuestSelectAreaRealCell.Initialize(areaPrefab, OnClickAreaCell));
        var (listed, index) = ListAreas(areaInfos, currentAreaType);
        virtualAreas = [.. listed.Select((area, n) => (ListVirtualCellBase)new QuestSelectAreaVirtualCell(n, area))];
        return index;
    }

    /// <summary>
    /// The areas to list, last in sequence first: a locked area only where the panel is not an event's and the area does not hide
    /// its lock, and a daily area only while one of its stages is open. With the row of the newest open area, or -1.
    /// </summary>
    public static (List<AreaInfo> listed, int index) ListAreas(IReadOnlyList<AreaInfo>? areaInfos, AreaType type)
    {
        List<AreaInfo> listed = [];
        int index = -1;
        if (areaInfos == null)
            return (listed, index);
        for (int i = areaInfos.Count - 1; i >= 0; i--)
        {
            var area = areaInfos[i];
            bool open = area.IsChallengeable();
            bool shown = (type != AreaType.EVENT && !area.isHideLock) || open;
            bool daily = area.eventOption?.displayType == AreaEventDisplayType.DAILY;
            if (!shown || (daily && !ZunaDataManager.GetMaster().GetStages(area.areaId, Difficulty.NORMAL)
                    .Any(stage => ZunaConditionUtility.CheckCondition(stage.conditions))))
                continue;
            if (index < 0 && open)
                index = listed.Count;
            listed.Add(area);
        }
        return (listed, index);
    }

    public virtual void OnClickAreaCell(QuestSelectAreaVirtualCell cell, QuestAreaCellContainer container)
    {
        _ = container;
        if (!IsActionEnabled)
            return;
        var area = cell.area;
        if (area.IsChallengeable())
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
            battleSettingDisplay.SelectArea(area.areaId);
        }
        else if (area.type == AreaType.EVENT && (!ZunaConditionUtility.CheckCondition(area.conditions?.time)
            || !ZunaConditionUtility.CheckCondition(area.conditions?.day_of_week)))
            ShowExpiredStageWindow();
    }

    public override void EndTaskStart()
    {
        SetBusy(true);
        if (IsTutorial)
            TutorialController?.HideController();
        listArea.ListClear();
        battleSettingDisplay.GetNotiController().Hide();
    }

    /// <summary>The panel, then its rows sliding in, then the notice if there are none; busy until then.</summary>
    public override TweenSequence GetContentShowSequence() => BattleSettingLayout.ListShowSequence(this, virtualAreas.Count == 0);
}
