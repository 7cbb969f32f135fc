/*
 * Fills the panel for the stage held in battleSettingDisplay.selectedStageId and hands the
 * player's choice, a stage or a winner's deck, back to that display. SetupStart sets the order:
 * SetupStageInfo gives a derived panel its turn to load stageScoreInfo, and the header, tabs,
 * battle button and list are then filled from it. A tab change goes from OnSelectTab through
 * ChangeRankingList and refills only the list and the header's view. currentTab is a position in
 * the tab row, while currentInfoType is the ranking behind it; with a boss tab in front the two
 * are one apart. The click handlers do nothing while IsActionEnabled is false.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Home.Quest;
using Network;
using Zuna.Api;

namespace Home.BattleSetting;

/// <summary>
/// The stage info panel: the stage's name, the player's best there with the leader of the first deck, a boss view when the stage has
/// one, and the latest and the best clears of others, each with a button to the deck that won. Its battle button chooses the stage.
/// Derived panels load <see cref="stageScoreInfo"/> and fill the boss view's list.
/// </summary>
public partial class BattleStageInfo : BattleSettingContentBase
{
    /// <summary>
    /// The numbers carry meaning: SetWinnerList casts a tab position to this type, so the order
    /// here has to match the order of the ranking tabs in SetupTabList.
    /// </summary>
    public enum StageInfoType { RECENT = 0, HISCORE = 1 }

    /// <summary>
    /// Used for the list area in SetupStart and for the tabs in SetupTabList, so a change moves
    /// both together.
    /// </summary>
    public const int LIST_TOP_MARGIN = 320;
    public const int LIST_BOTTOM_MARGIN = 288;
    /// <summary>
    /// How many row objects SetupWinnerInfoCell creates for each fill. It does not limit the
    /// winners, since virtualWinners takes one entry for each of them.
    /// </summary>
    public const int CELL_COUNT = 10;
    /// <summary>
    /// Three tabs of this width and two of PLAIN_TAB_WIDTH both come to 600, so the tab row takes
    /// up the same total width with or without a boss view.
    /// </summary>
    public const int TAB_WIDTH = 200;
    const int PLAIN_TAB_WIDTH = 300;
    const float DISABLED_ALPHA = 0.6f;
    static readonly Color ULTIMA_BOSS_COLOR = Color.FromBytes(170, 177, 177);

    [Filled] public Template winnerPrefab = null!;
    [Filled] public Label stageName = null!;
    [Filled] public Label noGrade = null!;
    [Filled] public Label stageScore = null!;
    [Filled] public Label userName = null!;
    [Filled] public Label bossName = null!;
    [Filled] public Label bossAttrText = null!;
    /// <summary>
    /// May be null; SetupUserScore then leaves both the grade and the noGrade text as they are.
    /// </summary>
    public Sprite? gradeIcon;
    [Filled] public Sprite attrBase = null!;
    [Filled] public Sprite bossAttrIcon = null!;
    [Filled] public Widget leaderWidget = null!;
    [Filled] public Widget bossThumb = null!;
    [Filled] public ZunaButtonBase execBtn = null!;
    [Filled] public List<Widget> userContent = null!;
    [Filled] public List<Widget> bossContent = null!;

    /// <summary>
    /// Null until a derived panel's SetupStageInfo sets it. Without it the score, the boss view and
    /// the winner lists are left unfilled, but the stage's and the user's names are still shown.
    /// </summary>
    public BattleSettingStageScoreInfo? stageScoreInfo;
    ZunaThumbnailController? enemyThumbCon, leaderThumbCon;
    /// <summary>
    /// One list object, cleared and refilled for each tab. SetupEnemyInfoCell and
    /// SetupWinnerInfoCell add their entries here, and the show sequence reads them from here.
    /// </summary>
    protected readonly List<ListVirtualCellBase> virtualWinners = [];

    public StageInfoType currentInfoType { get; private set; }

    public int currentTab { get; private set; }

    public IReadOnlyList<ListVirtualCellBase> winners => virtualWinners;

    public override SelectState selectState => SelectState.STAGE_INFO;

    public override string commonTitle => Localize.Get("ui.header_title.tower_info");

    /// <summary>Whether the stage has a boss view; a derived panel answers for its stage.</summary>
    public virtual bool hasMasteringInfo => true;

    public override void OnStart() => execBtn.onClick = OnClickBattleBtn;

    /// <summary>Starts on the latest clears; called when the panel is entered for a stage, not when coming back to it.</summary>
    public virtual void InitTabIndex()
    {
        // Tab 0 is the boss tab when hasMasteringInfo is true. No ranking is listed then, and
        // SetWinnerList leaves this RECENT in place until a ranking tab is opened.
        currentInfoType = StageInfoType.RECENT;
        currentTab = 0;
    }

    /// <summary>
    /// Changes the ranking without moving currentTab. The next fill of a ranking tab overwrites it
    /// with the type derived from that tab's position.
    /// </summary>
    public void SetCurrentType(StageInfoType type) => currentInfoType = type;

    public override IEnumerator SetupStart()
    {
        // Stays busy over all the steps below; SetupComplete lifts it.
        SetBusy(true);
        new ListAreaSizeChanger(LIST_TOP_MARGIN, LIST_BOTTOM_MARGIN).ApplyTo(listArea);
        // Has to finish before the steps below, which read stageScoreInfo. Run earlier, they would
        // find null or the data of the stage shown before.
        yield return StartRoutine(SetupStageInfo());
        SetupMasteringInfo();
        SetupUserScore();
        SetupTabList();
        SetupExecuteButton();
        yield return StartRoutine(SetWinnerList(currentTab));
    }

    public override void SetupComplete() => SetBusy(false);

    public override void EndTaskStart() => PanelPlacement.PutAway(this);

    /// <summary>
    /// Build this only after SetWinnerList has run, because the list's part of the sequence is made
    /// from the entries in virtualWinners.
    /// </summary>
    public override TweenSequence GetContentShowSequence() =>
        ZunaCommonAnimation.CommonTransition.FadeIn(panel).Then(GetListShowSequence());

    public TweenSequence GetListShowSequence() => PanelPlacement.ListShowSequence(this, virtualWinners);

    /// <summary>Loads <see cref="stageScoreInfo"/>; the base has nothing to load.</summary>
    public virtual IEnumerator SetupStageInfo()
    {
        // Makes this an iterator that ends at once, so SetupStart can wait on it in the same way
        // as on an override that really loads.
        yield break;
    }

    public virtual void SetupMasteringInfo()
    {
        if (!hasMasteringInfo || stageScoreInfo?.stageAddInfo is not { } boss)
            return;
        // The thumbnail is created for the first boss shown and kept, so a later setup only
        // changes its picture. Its collider is off, which keeps the card from taking taps.
        if (enemyThumbCon == null)
        {
            enemyThumbCon = ZunaThumbnailController.Create(bossThumb.Owner, (int)bossThumb.Width);
            enemyThumbCon.SetDepthWithRoot(bossThumb.Depth);
            enemyThumbCon.button.enabledCollider = false;
        }
        enemyThumbCon.UpdateCardByAssetName(ZunaResourceDefine.Image.GetEnemyCharcterIcon(boss.resourceIcon), 3);
        bossName.Text = boss.bossName;
        bossAttrIcon.SpriteName = boss.bossAttr.GetSmallIconName(false);
        bossAttrText.Text = Localize.Get("home.bigboss_attribute." + boss.bossAttr.GetAttributeString());
    }

    public virtual void SetupUserScore()
    {
        // A stage that the master data does not know gives an empty name here and the NORMAL quest
        // type below.
        stageName.Text = ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId)?.name ?? "";
        stageName.FitToContent();
        if (stageScoreInfo != null)
        {
            var questType = ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId)?.questType ?? StageQuestType.NORMAL;
            stageScore.Text = ScoreText(stageScoreInfo.score, questType);
            stageScore.FitToContent();
            if (gradeIcon != null)
            {
                // Score 0 together with grade SSS is read as no result yet. Score 0 with any other
                // grade, or SSS with a score of 500, still shows the icon.
                bool graded = stageScoreInfo.score != 0 || stageScoreInfo.grade != QuestStageGrade.SSS;
                noGrade.Owner.Active = !graded;
                gradeIcon.Owner.Active = graded;
                if (graded)
                    gradeIcon.SpriteName = stageScoreInfo.grade.GetSpriteName();
            }
        }
        userName.Text = ZunaDataManager.GetUser().name;
        userName.FitToContent();
        if (leaderThumbCon == null)
        {
            leaderThumbCon = ZunaThumbnailController.Create(leaderWidget.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
            leaderThumbCon.SetDepthWithRoot(leaderWidget.Depth + 1);
            leaderThumbCon.SetSize(80);
            leaderThumbCon.button.enabledCollider = false;
        }
        // Runs on each setup, outside the creation block, so the header follows a change of the
        // first deck's leader.
        leaderThumbCon.UpdateCard(LeaderCard());
    }

    /// <summary>
    /// Null when there are no decks. SetupUserScore passes that on to the thumbnail, and
    /// ChangeHeaderInfo then leaves the plate's colour alone.
    /// </summary>
    static UserCardInfo? LeaderCard() => ZunaDataManager.GetUser().GetUserDecks()?.GetFirstDeckLeaderInfo();

    /// <summary>A stage score as the stage info and its winner list print it: tower floors without thousands separators.</summary>
    public static string ScoreText(int score, StageQuestType questType)
    {
        (string key, string value) = questType switch
        {
            StageQuestType.TOWER or StageQuestType.TOWER_BB => ("tower.stage_score.label", score.ToString(CultureInfo.InvariantCulture)),
            StageQuestType.BIG_BOSS => ("home.bigboss.result_popup.damage", Halden.Utility.ConvertCommaNumberString(score)),
            StageQuestType.COLOSSEUM => ("arena.colosseum.setting.stage_score", Halden.Utility.ConvertCommaNumberString(score)),
            _ => ("home.quest_result.score_result.label", Halden.Utility.ConvertCommaNumberString(score)),
        };
        // The value goes through a text of its own before it joins the label. For a score of 12000
        // a tower floor puts the plain digits 12000 into that text, while the other types put in
        // what ConvertCommaNumberString returns.
        return Localize.Get(key) + " " + Localize.Get("tower.score.value", value);
    }

    /// <summary>With a boss view three tabs (the boss, the latest clears, the best); without, the latest and the best.</summary>
    public virtual void SetupTabList()
    {
        // The order is fixed by SetWinnerList: the boss tab comes first if there is one, then the
        // tabs in the order of StageInfoType. Swapping two keys would put a caption over the wrong
        // list.
        string[] keys = hasMasteringInfo
            ? ["home.bigboss_info.boss_tab.label", "home.bigboss_info.ranking_tab.label", "home.bigboss_info.clear_tab.label"]
            : ["tower.floor_info.tab.recent.label", "tower.floor_info.tab.hiscore.label"];
        PanelPlacement.ShowTabs(this, keys.Select(key => Localize.Get(key)), hasMasteringInfo ? TAB_WIDTH : PLAIN_TAB_WIDTH, currentTab,
            OnSelectTab, LIST_TOP_MARGIN);
    }

    public virtual void SetupExecuteButton()
    {
        // A stage without a user record counts as closed: the button fades to 0.6 and its collider
        // goes off.
        bool challengeable = ZunaDataManager.GetUser().GetUserStage(battleSettingDisplay.selectedStageId)?.isChallengeable ?? false;
        execBtn.enabledCollider = challengeable;
        execBtn.widget!.Alpha = challengeable ? 1 : DISABLED_ALPHA;
    }

    public virtual IEnumerator SetWinnerList(int activeTab)
    {
        // Everything is emptied first because each fill adds new rows and entries. Without the
        // Clear below, the last tab's winners would stay in front of the new ones.
        listArea.ListClear();
        battleSettingDisplay.nothingNotiController.Hide();
        virtualWinners.Clear();
        if (hasMasteringInfo && activeTab == 0)
        {
            SetupEnemyInfoCell();
            ChangeHeaderInfo(true);
        }
        else
        {
            // With a boss tab, position 1 becomes 0 (RECENT) and position 2 becomes 1 (HISCORE);
            // without one, positions 0 and 1 are used as they are. This must be set before
            // SetupWinnerInfoCell, which picks its list by it.
            currentInfoType = (StageInfoType)(hasMasteringInfo ? activeTab - 1 : activeTab);
            SetupWinnerInfoCell();
            ChangeHeaderInfo(false);
        }
        listArea.SetVirtualCellList(virtualWinners);
        listArea.SortUpdate();
        listArea.SetInitialize();
        yield break;
    }

    /// <summary>Fills the boss view's list; the base lists nothing there.</summary>
    public virtual void SetupEnemyInfoCell() { }

    public virtual void SetupWinnerInfoCell()
    {
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(BattleWinnerRealCell.Create(winnerPrefab, OnClickTeamBtn));
        var stage = ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId);
        // Missing score info or a missing list counts as no winners, so the loop below adds
        // nothing.
        var list = currentInfoType == StageInfoType.HISCORE ? stageScoreInfo?.topList : stageScoreInfo?.latestList;
        for (int i = 0; i < (list?.Count ?? 0); i++)
            virtualWinners.Add(new BattleWinnerVirtualCell(i, list![i], stage, false));
    }

    public virtual void ChangeHeaderInfo(bool isMasteringInfo)
    {
        foreach (var widget in userContent)
            widget.Owner.Active = !isMasteringInfo;
        foreach (var widget in bossContent)
            widget.Owner.Active = isMasteringInfo;
        if (isMasteringInfo)
        {
            // RED stands in while no score info is loaded. ULTIMA takes its own grey here instead
            // of an entry of ATTRIBUTE_COLOR.
            var attr = stageScoreInfo?.stageAddInfo.bossAttr ?? GameEnum.Attribute.RED;
            attrBase.Color = attr == GameEnum.Attribute.ULTIMA ? ULTIMA_BOSS_COLOR : GameDefine.ATTRIBUTE_COLOR[attr];
        }
        else if (LeaderCard()?.masterCard is { } leader)
            attrBase.Color = GameDefine.ATTRIBUTE_COLOR[leader.attribute];
    }

    public virtual void OnSelectTab(int tabIdx)
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CHANGE);
        // Set before the routine starts, since ChangeRankingList takes the tab to fill from this
        // property and not from an argument.
        currentTab = tabIdx;
        StartRoutine(ChangeRankingList());
    }

    /// <summary>The list of the selected tab, faded in afresh; the list's entry frees the panel.</summary>
    public virtual IEnumerator ChangeRankingList()
    {
        // The list is invisible while its rows are replaced. It returns to full alpha only when
        // the refill is done and the entry sequence has been built, so the swap itself is not
        // seen.
        listPanel.Alpha = 0;
        yield return StartRoutine(SetWinnerList(currentTab));
        tabList?.SetActiveTab(currentTab);
        var sequence = GetListShowSequence();
        listPanel.Alpha = 1;
        yield return sequence.Play();
    }

    public virtual void OnClickTeamBtn(BattleWinnerVirtualCell? cell)
    {
        // The cell is null when the tapped row has no winner entry bound to it.
        if (!IsActionEnabled || cell == null)
            return;
        SetBusy(true);
        // The ranking travels with the winner, so the receiver can tell the latest clears from the
        // best ones.
        battleSettingDisplay.SelectWinnerDeck(new WinnerDeckParam(cell.winner, currentInfoType));
    }

    /// <summary>
    /// Chooses the stage when it and its area are open and the stamina suffices. A closed tower floor or tower area tells whether its
    /// term or its weekday has passed; nothing is sent from here.
    /// </summary>
    public virtual void OnClickBattleBtn()
    {
        if (!IsActionEnabled)
            return;
        var record = ZunaDataManager.GetUser().GetUserStage(battleSettingDisplay.selectedStageId);
        var stage = ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId);
        var area = stage?.area;
        if (stage == null || area == null)
            return;
        // Holds the conditions of whichever is closed, the area or the stage, for the weekday
        // check at the end. That check is reached only by tower areas whose time condition holds.
        ConditionDto? conditions;
        if (record?.isChallengeable ?? false)
        {
            if (area.IsChallengeable())
            {
                int consumption = stage.consumptionStamina;
                // Stamina equal to the cost is enough: with a cost of 10, a lifeCount of 10 goes
                // on and 9 opens the window. The panel is not yet busy here, so it stays usable
                // once the window is closed.
                if (ZunaDataManager.GetUser().lifeCount < consumption)
                {
                    var window = QuestShortStaminaWindow.Create(Owner, consumption);
                    window.AddButton<QuestShortStaminaWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
                    window.Open();
                    return;
                }
                SetBusy(true);
                SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
                battleSettingDisplay.SelectStage(stage.stageId, Difficulty.NORMAL);
                return;
            }
            if (area.type != AreaType.TOWER)
                return;
            // The term is checked before the weekday, and the return keeps a stage that fails both
            // from opening two windows.
            if (!ZunaConditionUtility.CheckCondition(area.conditions?.time))
            {
                ShowExpiredStageWindow();
                return;
            }
            conditions = area.conditions;
        }
        else
        {
            if (area.type != AreaType.TOWER)
                return;
            if (!ZunaConditionUtility.CheckCondition(stage.conditions?.time))
            {
                ShowExpiredStageWindow();
                return;
            }
            conditions = stage.conditions;
        }
        if (!ZunaConditionUtility.CheckCondition(conditions?.day_of_week))
            ShowExpiredStageWindow();
    }
}
