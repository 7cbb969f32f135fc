/*
 * Builds and runs two panels of the tower's battle setup: the floor list with its header, and the
 * deck for a chosen floor. Compose makes the header's widgets; SetupStart then reads the floors
 * from the master data, fills the header and builds the list, and the show sequence fades it in
 * and releases the busy state. The panels hold little themselves: the selected tower, area and
 * stage, the rank and the score are read from battleSettingDisplay, and a tap ends in a call to it
 * that moves to the next screen. The busy state ties the steps together, as tap handlers check
 * IsActionEnabled first and set busy before they hand over.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Home.BattleSetting;
using Home.Quest;
using Network;
using Theme;
using static Theme.Kit;
using SelectState = Home.BattleSetting.SelectState;

namespace Home.Tower;

/// <summary>
/// The tower's top panel: its name, the player's rank and score, the challenge period and the time left, the floors from the top
/// down, scrolled to the highest open one or the floor just fought, and the ways to the ranking, the rewards and the how-to pages.
/// After the challenge it shows only the ranking reward that the player was granted.
/// </summary>
public sealed class TowerFloorContent : BattleSelectStage
{
    /// <summary>
    /// Tied to the header that Compose places, whose lower edge lies 300 below the top of the
    /// screen. A taller or lower header needs this margin raised with it, or the list runs under
    /// it.
    /// </summary>
    public const int FLOORLIST_TOP_MARGIN = 320;
    const int FLOORLIST_BOTTOM_MARGIN = 230;
    /// <summary>
    /// The number of cell objects made for the list, whatever the number of floors; the floors
    /// themselves are the virtual cells in _items.
    /// </summary>
    const int FLOOR_CELL_COUNT = 10;

    [Filled] public Template floorPrefab = null!;
    [Filled] public Label towerName = null!;
    [Filled] public Label totalRank = null!;
    [Filled] public Label totalScore = null!;
    [Filled] public Widget totalScoreLabel = null!;
    [Filled] public Label term = null!;
    [Filled] public Label remain = null!;
    [Filled] public ZunaButtonBase rankingBtn = null!;
    [Filled] public ZunaButtonBase rewardBtn = null!;
    [Filled] public ZunaButtonBase howtoBtn = null!;
    [Filled] public Template rewardPrefab = null!;
    /// <summary>
    /// Null when the display is not a tower's. The readers below then fall back: no tutorial pages,
    /// no tower found, and the list treated as if the challenge were over.
    /// </summary>
    TowerSettingDisplay? rootDisplay => battleSettingDisplay as TowerSettingDisplay;
    /// <summary>
    /// What the list shows: floor cells during the challenge, otherwise at most one reward cell.
    /// Code that casts the items to TowerFloorVirtualCell must therefore run only on the
    /// challenge's path. An empty list makes the show sequence put up a notice.
    /// </summary>
    List<ListVirtualCellBase> _items = [];

    public IReadOnlyList<ListVirtualCellBase> floors => _items;

    public override SelectState selectState => SelectState.STAGE;

    public override string commonTitle => Localize.Get("ui.header_title.tower_floor");

    public override string commonHelp => rootDisplay is { isBigBossTower: true } ? "bb_tower_help" : "tower_help";

    public override Action? OnClickBackButton => _OnClickBackButton;

    public override Action? OnStartAction => ShowTutorialPopup;

    public override void OnStart()
    {
        rankingBtn.onClick = OnClickRankingBtn;
        rewardBtn.onClick = OnClickRewardBtn;
        howtoBtn.onClick = OnClickHowtoBtn;
    }

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ReturnToQuestTop();
    }

    /// <summary>
    /// Busy is set first and not released here; that happens at the end of GetContentShowSequence,
    /// so taps are ignored while the list is built and faded in.
    /// </summary>
    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        currentDifficulty = Difficulty.NORMAL;
        // WinnerDeckContent reads the return type to log "after" or "before" a battle, so passing
        // through the floors turns later logs into "before".
        battleSettingDisplay.ClearReturnType();
        new ListAreaSizeChanger(FLOORLIST_TOP_MARGIN, FLOORLIST_BOTTOM_MARGIN).ApplyTo(listArea);
        SetupFloorInfo();
        SetupTowerModule();
        yield return null;
        // Must follow SetupFloorInfo, which replaces normalStages; passed earlier, the argument
        // would be the former list. Only the normal floors are listed, though the hard and hell
        // ones are loaded too.
        yield return StartRoutine(SetFloorList(normalStages));
    }

    /// <summary>
    /// Empties the three lists before looking anything up, so a tower or area that is not found
    /// leaves them empty, with a logged error, and not filled with the floors of a tower shown
    /// before.
    /// </summary>
    public void SetupFloorInfo()
    {
        normalStages.Clear();
        hardStages.Clear();
        hellStages.Clear();
        var master = ZunaDataManager.GetMaster();
        if (master.GetTowerInfo(rootDisplay?.selectedTowerId) is not { } tower)
        {
            EngineLog.Error("TowerMaster not found. " + rootDisplay?.selectedTowerId);
            return;
        }
        if (ZunaDataManager.GetUser().GetUserArea(tower.areaId) is not { } area)
        {
            EngineLog.Error("TowerAreaStatus not found. " + tower.areaId);
            return;
        }
        normalStages = master.GetStages(tower.areaId, Difficulty.NORMAL);
        // The difficulties open in sequence: hell is looked at only when hard is challengeable.
        if (!area.detail.IsChallengeable(Difficulty.HARD))
            return;
        hardStages = master.GetStages(tower.areaId, Difficulty.HARD);
        if (area.detail.IsChallengeable(Difficulty.HELL))
            hellStages = master.GetStages(tower.areaId, Difficulty.HELL);
    }

    public void SetupTowerModule()
    {
        var display = battleSettingDisplay;
        towerName.Text = ZunaDataManager.GetMaster().GetAreaInfo(display.selectedAreaId)?.name ?? "";
        // Ranks count from 1, so 0 or less means no rank and shows as "-".
        totalRank.Text = display.totalRank < 1 ? "-" : display.totalRank.ToString(CultureInfo.InvariantCulture);
        totalScore.Text = Localize.Get("tower.score.value", display.totalScore);
        totalScoreLabel.UpdateAnchors();
        var tower = rootDisplay?.selectedTowerInfo;
        term.Text = Localize.Get("home.quest_area.banner.term", Date(tower?.termStart ?? 0), Date(tower?.termEnd ?? 0));
        remain.Text = GetRemaindTimeStr(tower?.termEnd ?? 0);
        foreach (var label in new[] { towerName, totalRank, totalScore, term, remain })
            label.FitToContent();
    }

    /// <summary>
    /// Zero stands for no time and gives an empty text, where converting it would print the day the
    /// Unix clock began.
    /// </summary>
    static string Date(ulong unix) => unix == 0 ? "" : TimeUtility.ConvertUnixToJST(unix).ToString(TIME_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>The time left of the challenge by calendar days on the game clock: "the last day" on the day it ends.</summary>
    public string GetRemaindTimeStr(ulong finishedTime)
    {
        // The pattern also matches a null rootDisplay, so a display that is not a tower's gets the
        // expired message too.
        if (finishedTime == 0 || rootDisplay is not { IsChallengingPeriod: true })
            return Localize.Get("tower.expire_term.message");
        return RemainText(finishedTime, ZunaDataManager.GetTimeInfo().Now);
    }

    /// <summary>
    /// Both times are cut to their date in Japan time before they are subtracted, so hours do not
    /// count: from Monday 23:00 to Wednesday 14:59 is under 40 hours yet gives 2. An end on an
    /// earlier day gives a negative number, so callers check the challenge period first, as
    /// GetRemaindTimeStr does.
    /// </summary>
    public static string RemainText(ulong end, ulong now)
    {
        var last = TimeUtility.ConvertUnixToJST(end).Date;
        var today = TimeUtility.ConvertUnixToJST(now).Date;
        return last == today ? Localize.Get("tower.floor.term_limit_last.label") : Localize.Get("tower.floor.term_limit.label", (last - today).Days);
    }

    /// <summary>
    /// Each branch adds the real cells to the cleared list and refills _items, which is then handed
    /// over as the virtual cells; scrolling comes last, since it needs the finished list. Nothing
    /// is waited for inside, but as an iterator the body runs only once the routine is started.
    /// </summary>
    public IEnumerator SetFloorList(List<StageInfo> stageinfos)
    {
        listArea.ListClear();
        battleSettingDisplay.nothingNotiController.Hide();
        int index;
        if (rootDisplay is { selectedTowerInfo: not null, IsChallengingPeriod: true })
            index = SetFloorCells(stageinfos);
        else
        {
            index = 0;
            SetResultReward();
        }
        listArea.SetVirtualCellList(_items);
        listArea.SortUpdate();
        listArea.SetInitialize();
        // The index can be -1, when there are no floors or none is open and none selected, so
        // CorrectRate has to accept it.
        listArea.SetDragObjectPosition(CorrectRate(index, _items, true), false);
        yield break;
    }

    /// <summary>The floors from the top down; the index of the highest open one, or of the floor selected, or -1.</summary>
    public int SetFloorCells(List<StageInfo> stageinfos)
    {
        for (int i = 0; i < FLOOR_CELL_COUNT; i++)
            listArea.CellAdd(TowerFloorRealCell.Create(floorPrefab, OnClickFloorCell, OnClickFloorInfoBtn));
        _items = [];
        if (stageinfos.Count == 0)
            return -1;
        int index = -1;
        var user = ZunaDataManager.GetUser();
        string? selected = battleSettingDisplay.selectedStageId;
        for (int k = 0; k < stageinfos.Count; k++)
        {
            // Reads the stages backwards, which relies on the master data listing them from the
            // lowest floor up. With 12 floors, k = 0 takes stageinfos[11], the top one, and k = 11
            // takes stageinfos[0].
            var stage = stageinfos[stageinfos.Count - 1 - k];
            // Going down from the top, the first floor whose conditions hold is the highest open
            // one. With the lowest 5 of 12 open, that is k = 7, which is stageinfos[4].
            if (index < 0 && ZunaConditionUtility.CheckCondition(stage.conditions))
                index = k;
            // A floor without a record of the player gets a new one made from its id, so the cell
            // has a user stage to read.
            _items.Add(new TowerFloorVirtualCell(k, stage, user.GetUserStage(stage.stageId) ?? new UserStageInfo(stage.stageId), currentDifficulty));
        }
        // A selected floor that is in the list wins over the highest open one; an id from
        // elsewhere gives -1 here and leaves the index as it was. The cast holds because the loop
        // above added only floor cells.
        if (!string.IsNullOrEmpty(selected) && _items.FindIndex(item => ((TowerFloorVirtualCell)item).stage.stageId == selected) is >= 0 and var chosen)
            index = chosen;
        return index;
    }

    /// <summary>After the challenge: the ranking reward granted, alone; none at all leaves the notice that the term has ended.</summary>
    public void SetResultReward()
    {
        listArea.CellAdd(TowerRewardRealCell.Create(rewardPrefab));
        _items = [];
        if (rootDisplay?.resultReward is { } granted)
            _items.Add(new TowerRewardVirtualCell(0, granted, true));
    }

    /// <summary>
    /// The callback looks at _items when the fades are over, not when the sequence is built. An
    /// empty list gets the STAGE notice during the challenge and the EXPIRED one after it.
    /// </summary>
    public override TweenSequence GetContentShowSequence() =>
        ZunaCommonAnimation.CommonTransition.FadeIn(panel).Then(ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetCellWidgets(), false))
            .ThenCall(() =>
            {
                if (_items.Count == 0)
                    battleSettingDisplay.nothingNotiController.Show(rootDisplay is { IsChallengingPeriod: true } ? SelectState.STAGE : SelectState.EXPIRED);
                SetBusy(false);
            });

    /// <summary>
    /// A floor opens only if both the player's record and its area are challengeable. Otherwise the
    /// conditions of whichever is closed are taken, the area's or the floor's, and only their time
    /// part is tested: a floor shut by time shows the expired window, while one shut for another
    /// reason ignores the tap. A stage without an area does nothing.
    /// </summary>
    public void OnClickFloorCell(TowerFloorVirtualCell item)
    {
        if (!IsActionEnabled)
            return;
        var stage = item.stage;
        var area = stage.area;
        Zuna.Api.ConditionDto? conditions;
        if (item.userStage.isChallengeable)
        {
            if (area?.IsChallengeable() == true)
            {
                // Tested before the stamina, so a stage that is not a quest opens its story
                // whatever the player has left. For a quest, having exactly the stamina needed is
                // enough: 10 of 10 goes on, 9 of 10 gets the window.
                if (stage.mode.type != StageMode.QUEST)
                    SelectStory(stage, item.difficulty);
                else if (ZunaDataManager.GetUser().lifeCount < stage.consumptionStamina)
                {
                    var window = QuestShortStaminaWindow.Create(Owner, stage.consumptionStamina);
                    window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () => window.Close());
                    window.Open();
                }
                else
                    SelectFloor(stage, item.difficulty);
                return;
            }
            if (area?.type != AreaType.TOWER)
                return;
            conditions = area.conditions;
        }
        else
        {
            if (area?.type != AreaType.TOWER)
                return;
            conditions = stage.conditions;
        }
        if (!ZunaConditionUtility.CheckCondition(conditions?.time))
            ShowExpiredStageWindow();
    }

    public void OnClickFloorInfoBtn(TowerFloorVirtualCell item)
    {
        if (IsActionEnabled)
            SelectFloorInfo(item.stage, item.difficulty);
    }

    public void OnClickRankingBtn()
    {
        if (IsActionEnabled)
            SelectTotalRanking();
    }

    public void OnClickRewardBtn()
    {
        if (IsActionEnabled)
            SelectReward();
    }

    public void OnClickHowtoBtn()
    {
        if (IsActionEnabled)
            ShowHowtoWindow();
    }

    /// <summary>
    /// The common start of the Select methods below. Neither it nor they check IsActionEnabled, so
    /// the caller has to, and busy stays set because the display is about to change the screen.
    /// </summary>
    void Choose()
    {
        SetBusy(true);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    public void SelectFloor(StageInfo stage, Difficulty difficulty)
    {
        Choose();
        battleSettingDisplay.SelectStage(stage.stageId, difficulty);
    }

    public void SelectStory(StageInfo stage, Difficulty difficulty)
    {
        Choose();
        battleSettingDisplay.SelectStageStory(stage, difficulty);
    }

    public void SelectFloorInfo(StageInfo stage, Difficulty difficulty)
    {
        Choose();
        battleSettingDisplay.SelectStageInfo(stage.stageId, difficulty, false);
    }

    public void SelectTotalRanking()
    {
        Choose();
        battleSettingDisplay.SelectTotalRanking();
    }

    public void SelectReward()
    {
        Choose();
        battleSettingDisplay.SelectReward();
    }

    /// <summary>The tower's explanation, once for a player; the floors take taps again when it closes, or at once when it does not show.</summary>
    public void ShowTutorialPopup()
    {
        isTutorial = true;
        SetBusy(true);
        var pages = rootDisplay?.tutorials ?? [];
        if (battleSettingDisplay.popupTutorial is not { } popup)
        {
            (isTutorial, busy) = (false, false);
            return;
        }
        // The callback is the only release of both flags on this path, so Show has to call it even
        // when it decides not to show the pages; otherwise the floors would stay locked.
        popup.Show(PopupTutorialType.TOWER, [.. pages.Select(page => (page.resourceId, (string?)page.subTitle))], () =>
        {
            isTutorial = false;
            SetBusy(false);
        });
    }

    /// <summary>
    /// The same pages as the tutorial, but under the type TOWER_HOWTO and without touching
    /// isTutorial, since the player asked for them.
    /// </summary>
    public void ShowHowtoWindow()
    {
        SetBusy(true);
        var pages = rootDisplay?.tutorials ?? [];
        if (battleSettingDisplay.popupTutorial is not { } popup)
        {
            SetBusy(false);
            return;
        }
        popup.Show(PopupTutorialType.TOWER_HOWTO, [.. pages.Select(page => (page.resourceId, (string?)page.subTitle))], () => SetBusy(false));
    }

    /// <summary>
    /// The notice belongs to the display and not to this panel, so it would stay up over the next
    /// content if it were not hidden here.
    /// </summary>
    public override void EndTaskStart()
    {
        SetBusy(true);
        listArea.ListClear();
        battleSettingDisplay.nothingNotiController.Hide();
    }

    /// <summary>The floor list's header over the shared stage panel: the tower's name and standing, its period, and its three buttons.</summary>
    public static TowerFloorContent Compose(BattleSettingDisplayBase display, Widget screen)
    {
        var c = BattleSelectStage.Build(display, screen, new TowerFloorContent());
        c.floorPrefab = Templates.Find(TowerFloorRealCell.PREFAB_PATH);
        c.rewardPrefab = Templates.Find(TowerRewardRealCell.PREFAB_PATH);
        var root = c.Owner.Get<Widget>()!;
        // The shared panel's area banner gives way to the tower's header.
        if (root.Owner.Placement.Children.FirstOrDefault(child => child.Owner.Name == "AreaBanner") is { } banner)
            banner.Owner.Active = false;
        var header = Well(Surface.Night, Places.RowWidth, 150, "TowerModule");
        // Positions count from the header's centre, so this is its left edge and -left its right
        // one. At a width of 600, the name would start at -280 and the days left would end at 280.
        float left = -Places.RowWidth / 2f;
        c.towerName = Text(TextStyle.Title, "", 340, name: "TowerName").Pivoted(Pivot.Left);
        // The term's line ends short of the buttons at the right, which stand beside it; the days left read in the words of night.
        c.term = Text(TextStyle.Small, "", 330, name: "Term").Pivoted(Pivot.Left);
        c.term.Fit = TextFit.Shrink;
        c.remain = Text(TextStyle.Label.WithColor(Palette.Mist), "", 200, align: TextAlign.Right, name: "Remain").Pivoted(Pivot.Right);
        c.totalRank = Text(TextStyle.Value, "-", 120, name: "TotalRank").Pivoted(Pivot.Left);
        c.totalScore = Text(TextStyle.Value, "", 160, name: "TotalScore").Pivoted(Pivot.Left);
        var scoreCaption = Text(TextStyle.Caption, Localize.Get("tower.total_score.label"), name: "TotalScoreLabel").Pivoted(Pivot.Left);
        c.totalScoreLabel = scoreCaption;
        var rankCaption = Text(TextStyle.Caption, Localize.Get("tower.reward_info.rank"), name: "RankCaption").Pivoted(Pivot.Left);
        // Puts the button into the header and returns the component added to its owner, which is
        // what OnStart gives its click handler. The x and the height of -46 are only a first
        // place; the positions set further down replace them.
        ZunaButtonBase SmallButton(string key, string name, float x)
        {
            var button = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get(key), width: 130, name: name);
            header.Holding(button.At(x, -46));
            return button.Owner.Add<ZunaButtonBase>();
        }
        header.Holding(c.towerName.At(left + 20, 50), c.remain.At(-left - 20, 50), c.term.At(left + 20, 18), rankCaption.At(left + 20, -14),
            c.totalRank.At(left + 110, -14), scoreCaption.At(left + 20, -46), c.totalScore.At(left + 110, -46));
        c.rankingBtn = SmallButton("tower.top.ranking", "RankingButton", 0);
        c.rewardBtn = SmallButton("tower.top.rewards", "RewardButton", 140);
        c.howtoBtn = SmallButton("tower.top.how_to_play", "HowToButton", 140);
        // Rewards over How to Play in the right column, a gap between them and both inside the header; the ranking beside them,
        // level with the middle of the pair, below the term's line.
        c.rankingBtn.Placement.LocalPosition = new Vector3(0, -22, 0);
        // The pair stands 50 apart, and (3 - 47) / 2 = -22 is the ranking button's height, so
        // moving one of the three means working out the others again. The header reaches down to
        // -75, which leaves 28 below the centre of the lowest button.
        c.rewardBtn.Placement.LocalPosition = new Vector3(140, 3, 0);
        c.howtoBtn.Placement.LocalPosition = new Vector3(140, -47, 0);
        // The centre lies 150 plus half the header's height of 150 below the top, so the header
        // covers 150 to 300; FLOORLIST_TOP_MARGIN starts the list 20 below that.
        root.Holding(header.At(0, Places.ScreenHeight / 2f - 150 - 75));
        return c;
    }
}

/// <summary>The tower's deck: the chosen floor's party, whose button starts the climb at once; the deck shown is kept as the player's.</summary>
public sealed class TowerDeckContent : BattleSelectDeck
{
    public override SelectState selectState => SelectState.DECK;

    /// <summary>
    /// The label is set after the base call, so the tower's wording stands whatever the base writes
    /// there.
    /// </summary>
    public override void SetupStage(StageInfo stage)
    {
        base.SetupStage(stage);
        executeButtonLabel.Text = Localize.Get("tower.floor_info.exec_button.label");
    }

    /// <summary>The deck on show when the panel is left becomes the player's deck.</summary>
    public override void EndTaskStart()
    {
        base.EndTaskStart();
        // Read after the base has ended its part, so the base must leave currentDeckType as the
        // player last had it.
        ZunaDataManager.CurrentUserDeck = currentDeckType;
    }

    public override Action? OnClickBackButton => _OnClickBackButton;

    /// <summary>
    /// Goes one step back, to the floors, where the floor panel's own back leaves for the quest
    /// top. If the stage is still selected by then, SetFloorCells scrolls to it.
    /// </summary>
    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.STAGE);
    }
}
