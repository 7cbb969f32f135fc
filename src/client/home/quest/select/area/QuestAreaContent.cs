using GameEnum;
using Halden;
using Network;

namespace Home.Quest;

/// <summary>
/// The area panel: the areas of one kind, newest at the top, scrolled to the newest that the player can enter. While the first-run
/// tutorial is not cleared only the tutorial areas are listed.
/// </summary>
public sealed partial class QuestAreaContent : QuestSelectContentBase
{
    public const int CELL_COUNT = 10;
    public const int TOP_MARGIN = 205;
    public const int BOTTOM_MARGIN = 236;
    public const int BOTTOM_MARGIN_WITH_TAB = 288;
    const int TabWidth = 300;
    const float ENTRY_CELL_DELAY = 0.6f;

    [Filled] public Template areaPrefab = null!;
    [Filled] public Widget topLine = null!;
    [Filled] public Widget bottomLine = null!;
    [Filled] public Widget listBackground = null!;

    List<ListVirtualCellBase> virtualAreas = [];
    float cellAnimInterval;
    IReadOnlyList<AreaInfo> _areas = [];
    int currentTab;
    AreaType _currentAreaType = AreaType.NORMAL;
    AreaEventDisplayType _currentAreaEventType = AreaEventDisplayType.EVENT;
    bool isCanTap;
    readonly List<AreaInfo> dailyAreas = [];
    readonly List<AreaInfo> keyAreas = [];

    public override SelectState selectState => SelectState.AREA;

    public AreaType areaType => _currentAreaType;

    public AreaEventDisplayType areaEventType => _currentAreaEventType;

    public bool isDailyQuest { get; private set; }

    public bool busy { get; set; }

    public IReadOnlyList<ListVirtualCellBase> listedAreas => virtualAreas;

    public void SetBusy(bool value) => busy = value;

    public void SetCurrentType(AreaType currentAreaType, AreaEventDisplayType? currentAreaEventType = null) =>
        (_currentAreaType, _currentAreaEventType) = (currentAreaType, currentAreaEventType ?? AreaEventDisplayType.EVENT);

    /// <summary>The areas of the list asked for; event areas are split into the daily tab and the gate tab.</summary>
    public void SetupAreaInfo()
    {
        isDailyQuest = false;
        var master = ZunaDataManager.GetMaster();
        if (IsTutorial)
        {
            _areas = master.GetAreas([AreaType.TUTORIAL]);
            return;
        }
        if (_currentAreaType == AreaType.NORMAL)
        {
            _areas = master.GetAreas([AreaType.NORMAL]);
            return;
        }
        dailyAreas.Clear();
        keyAreas.Clear();
        List<AreaInfo> revival = [], challenge = [];
        isDailyQuest = true;
        foreach (var area in master.GetAreas([_currentAreaType]))
        {
            if (area.IsDailyEvent())
                dailyAreas.Add(area);
            else if (area.IsDailyGateEvent())
            {
                bool hidden = area.isHiddenByKey && area.keyItemId.Length > 0
                    && (ZunaDataManager.GetUser().GetUserKeyItem(area.keyItemId)?.quantity ?? 0) == 0;
                if (!hidden)
                    keyAreas.Add(area);
            }
            else if (area.IsRevivalEvent())
                revival.Add(area);
            else if (area.IsDailyChallengeEvent())
                challenge.Add(area);
        }
        dailyAreas.AddRange(revival);
        dailyAreas.AddRange(challenge);
        _areas = _currentAreaEventType is AreaEventDisplayType.EVENT or AreaEventDisplayType.KEY_DAILY ? keyAreas : dailyAreas;
    }

    /// <summary>The list's items for the areas of the list on show; answers the index of the first that can be entered, or -1.</summary>
    public int SetAreaCells(IReadOnlyList<AreaInfo>? areaInfos)
    {
        var (listed, lastChallengeIndex) = ListAreas(areaInfos, _currentAreaType);
        virtualAreas = [.. listed.Select((area, i) => (ListVirtualCellBase)new QuestSelectAreaVirtualCell(i, area))];
        return lastChallengeIndex;
    }

    /// <summary>
    /// The areas of a list, newest first: a locked area is listed unless it hides its lock (never in an event list), and a daily
    /// area only with a stage open. The index is that of the first area that can be entered, or -1.
    /// </summary>
    public static (List<AreaInfo> Areas, int LastChallengeIndex) ListAreas(IReadOnlyList<AreaInfo>? areaInfos, AreaType listType)
    {
        List<AreaInfo> listed = [];
        int lastChallengeIndex = -1;
        for (int n = (areaInfos?.Count ?? 0) - 1; n >= 0; n--)
        {
            var area = areaInfos![n];
            bool challengeable = area.IsChallengeable();
            bool shown = (listType != AreaType.EVENT && !area.isHideLock) || challengeable;
            if (!shown || (area.IsDailyEvent() && !ZunaDataManager.GetMaster().GetStages(area.areaId, Difficulty.NORMAL)
                .Any(stage => QuestHelper.CheckChallengeableStage(stage))))
                continue;
            if (lastChallengeIndex < 0 && challengeable)
                lastChallengeIndex = listed.Count;
            listed.Add(area);
        }
        return (listed, lastChallengeIndex);
    }

    IEnumerator SetAreaList(IReadOnlyList<AreaInfo> areaInfos)
    {
        busy = true;
        questSelectDisplay.nothingNotiController.Hide();
        listArea.ListClear();
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(QuestSelectAreaRealCell.Initialize(areaPrefab, SelectArea));
        int index = SetAreaCells(areaInfos);
        listPanel.Alpha = 0;
        listArea.SetVirtualCellList(virtualAreas);
        listArea.SortUpdate();
        listArea.SetInitialize(0);
        listArea.SetDragObjectPosition(CorrectRate(index, virtualAreas), false);
        listArea.ScrollEnable = false;
        yield break;
    }

    /// <summary>The moving part of every cell that the list holds, in order.</summary>
    public List<InterfaceRect> GetAllCellWidgets() => questSelectDisplay.CellWidgets(true);

    TweenSequence GetListShowSequence()
    {
        var sequence = ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetAllCellWidgets(), false);
        if (cellAnimInterval > 0)
            sequence.FirstWait(cellAnimInterval);
        sequence.ThenCall(() =>
        {
            if (virtualAreas.Count == 0)
                questSelectDisplay.nothingNotiController.Show(SelectState.AREA);
            if (questSelectDisplay.homeManager.popupTutorialController is not { isShowing: true })
                listArea.ScrollEnable = true;
            busy = false;
        });
        listPanel.Alpha = 1;
        return sequence;
    }

    public override IEnumerator SetupStart()
    {
        busy = true;
        panel.IsEnabled = true;
        panel.Alpha = 0;
        cellAnimInterval = ENTRY_CELL_DELAY;
        SetupAreaInfo();
        // With the tabs the lower rule gives way and the list ends higher; the background follows the rule.
        if (isDailyQuest)
        {
            new ListAreaSizeChanger(TOP_MARGIN, BOTTOM_MARGIN_WITH_TAB).ApplyTo(listArea);
            bottomLine.IsEnabled = false;
            bottomLine.TopAnchor.Offset = BottomLineTopWithTab;
            SetupTabList();
        }
        else
        {
            new ListAreaSizeChanger(TOP_MARGIN, BOTTOM_MARGIN).ApplyTo(listArea);
            bottomLine.IsEnabled = true;
            bottomLine.TopAnchor.Offset = BottomLineTop;
        }
        topLine.IsEnabled = true;
        listBackground.TopAnchor.Offset = topLine.TopAnchor.Offset;
        bottomLine.UpdateAnchors();
        listBackground.UpdateAnchors();
        yield return StartRoutine(SetAreaList(_areas));
        GetListShowSequence().Play();
        HideTutorialGuide();
    }

    public override void SetupComplete()
    {
        cellAnimInterval = 0;
        panel.Alpha = 1;
        if (IsTutorial)
            PlayMainTutorial();
        isCanTap = true;
    }

    /// <summary>After a second, the guide points at the first area; a panel left meanwhile shows nothing.</summary>
    public override IEnumerator PlayMainTutorialCoroutine()
    {
        yield return Wait.Seconds(1);
        if (isCanTap)
            yield return StartRoutine(GuideFirstRow(TemplateSize(areaPrefab), null));
    }

    public override void EndTaskStart()
    {
        HideTutorialGuide();
        isCanTap = false;
        if (tabList is { } tabs)
        {
            tabs.ClearTabList();
            tabs.OnTabClick = null;
            tabs.Owner.Active = false;
        }
    }

    /// <summary>The event list's tabs: the dailies, revivals and challenges, and the key gates, marked when a gate can be entered.</summary>
    public void SetupTabList()
    {
        if (tabList is not { } tabs)
            return;
        tabs.Owner.Active = true;
        tabs.ClearTabList();
        tabs.AddTab(Localize.Get("home.limited_quest.weekly.tab"), TabWidth);
        tabs.AddTab(Localize.Get("home.limited_quest.gate.tab"), TabWidth);
        if (keyAreas.Any(area => area.HasChallengeableGateStage(Difficulty.NORMAL)))
            tabs.SetSimpleNotiActive(1);
        currentTab = _currentAreaEventType is AreaEventDisplayType.EVENT or AreaEventDisplayType.KEY_DAILY ? 1 : 0;
        tabs.SetActiveTab(currentTab);
        tabs.SetActionEnabled(true);
        tabs.OnTabClick = OnSelectTab;
        tabs.SetupListPosition();
        // Then on the list's top edge, as the tower's panels lay theirs.
        Home.BattleSetting.PanelPlacement.PlaceTabStrip(tabs, TOP_MARGIN);
    }

    public void OnSelectTab(int tabIdx)
    {
        if (!isCanTap)
            return;
        busy = true;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CHANGE);
        currentTab = tabIdx;
        StartRoutine(ChangeAreaList());
    }

    IEnumerator ChangeAreaList()
    {
        listPanel.Alpha = 0;
        (_currentAreaEventType, _areas) = currentTab == 0 ? (AreaEventDisplayType.DAILY, dailyAreas) : (AreaEventDisplayType.EVENT, keyAreas);
        yield return StartRoutine(SetAreaList(_areas));
        tabList?.SetActiveTab(currentTab);
        listPanel.Alpha = 1;
        var sequence = GetListShowSequence();
        yield return null;
        bool done = false;
        sequence.ThenCall(() => done = true);
        sequence.Play();
        while (!done)
            yield return null;
    }

    void SelectArea(QuestSelectAreaVirtualCell cell, QuestAreaCellContainer container)
    {
        if (!isCanTap)
            return;
        var area = cell.area;
        if (area.IsChallengeable())
        {
            isCanTap = false;
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
            questSelectDisplay.SelectArea(area);
            return;
        }
        if (area.type == AreaType.EVENT && (!ZunaConditionUtility.CheckCondition(area.conditions?.time)
            || !ZunaConditionUtility.CheckCondition(area.conditions?.day_of_week)))
            ShowExpiredStageWindow();
    }

    public void ShowExpiredStageWindow() => ShowExpiredWindow(Owner, null);

    /// <summary>The window that tells the player that a quest's term has run out; its close runs <paramref name="afterClose"/>.</summary>
    public static void ShowExpiredWindow(SceneObject parent, Action? afterClose)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("home.quest.term_expired.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("home.quest.term_expired.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
            {
                window.Close();
                afterClose?.Invoke();
            });
        window.Open();
    }
}
