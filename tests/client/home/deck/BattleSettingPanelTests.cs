/*
 * Builds battle-setting panels, cells and result views on a bare interface root and checks what
 * they hold after simulated steps. xUnit makes a new instance for each test, so the constructor's
 * world, screen size and player record start afresh and Dispose drops the world. Panel tests take
 * a StandaloneBattleSettingHost from Host, fill the fields the panel reads, and then switch to it
 * with Enter or one of the host's Select methods. Switches and loads run as routines, so a test
 * first steps the engine until the host is switchable and the panel is not busy. Cells and
 * QuestGradeContent are driven directly, without a host.
 */
using GameEnum;
using Halden;
using Home.BattleSetting;
using Home.Event;
using Home.Tower;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>The ranking, reward, stage info, winner deck and grade panels of the battle-setting displays, in a host of the tests.</summary>
public sealed class BattleSettingPanelTests : IDisposable
{
    /// <summary>
    /// The area lists only f1 among its stages, while the stage table also has f2, which the reward
    /// test names as a second stage.
    /// </summary>
    const string Tables = """
        'area':{'data':[{'area_id':'spire','type':3,'name':'Lantern Spire','stages':{'NORMAL':['f1']}}]},
        'stage':{'data':[
            {'stage_id':'f1','area_id':'spire','name':'First Floor','quest_type':1,'mode':{'type':'QUEST'}},
            {'stage_id':'f2','area_id':'spire','name':'Second Floor','quest_type':1,'mode':{'type':'QUEST'}}]}
        """;

    readonly TestWorld world = new(Tables);
    readonly InterfaceRoot root;

    /// <summary>
    /// The field initialiser of world has run before this body, so the root and the player record
    /// are made in a live world. The player is "u2", the same id Ranker gives to place 2; the
    /// profile button test depends on that match.
    /// </summary>
    public BattleSettingPanelTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = InputManager.Instance;
        Read("'userBase':{'user_id':'u2','name':'Wren','rank':10}");
    }

    public void Dispose() => world.Dispose();

    TestEngine Engine => world.Engine;

    // The tower's winner panel records each party looked at with the platform, which these panels have no services for: only that
    // refusal is let pass.
    void NoErrors() =>
        Assert.DoesNotContain(Engine.TakeErrors(), error => !error.Contains("has not been told where its services are", StringComparison.Ordinal));

    /// <summary>
    /// The engine is stepped before the host is handed out so that OnStart can park and lock the
    /// panels and set isSwitchable. A switch asked for while that flag is false ends without doing
    /// anything.
    /// </summary>
    StandaloneBattleSettingHost Host()
    {
        var host = StandaloneBattleSettingHost.Create(root.Placement);
        Engine.Step(2);
        return host;
    }

    /// <summary>
    /// Starts a switch and waits for two separate flags. The host turns switchable when the show
    /// sequence is over, but the panel may still be busy loading, and asserting on its cells then
    /// would see a half-filled list.
    /// </summary>
    void Enter(StandaloneBattleSettingHost host, SelectState state)
    {
        host.ChangeContent(state);
        Engine.StepUntil(() => host.isSwitchable && !host.contents[state].busy, 10);
    }

    [Fact]
    public void A_ranking_range_loads_a_page_at_a_time_and_stops_at_the_next_range_and_at_the_end()
    {
        // The tabs hold the index at which each range starts, here 0 and 100 out of 150 rankers,
        // and a label is that start plus one: "1 〜" and "101 〜". A totalRank of 0 prints as "-".
        var host = Host();
        (host.rankTabs, host.totalCount, host.totalRank) = ([0, 100], 150, 0);
        Enter(host, SelectState.RANKING);
        var ranking = host.hostRanking;
        Assert.Equal(["1 〜", "101 〜"], host.scrollTab!.Tabs.Select(tab => tab.tabLabel.Text));
        // The tab on show reads navy on its lit face, the other mist on the night one.
        Assert.Equal([Theme.Palette.Navy, Theme.Palette.Mist], host.scrollTab!.Tabs.Select(tab => tab.tabLabel.Color));
        Assert.Equal("-", ranking.totalRank.Text);

        // Eight requests are more than the range can use: 100 rankers at 20 a page make 5 pages,
        // and the surplus requests must add neither a page nor a cell.
        for (int i = 0; i < 8; i++)
        {
            ranking.OnLastIndexLoaded();
            Engine.StepUntil(() => !ranking.busy, 5);
        }
        Assert.Equal(Enumerable.Range(0, 5).Select(page => (page * 20, 20)), ranking.pages);
        Assert.Equal(100, ranking.rankerCells.Count);
        // An unbroken run of indices shows that no page was added twice, skipped or put out of
        // order, which the count of 100 alone would not.
        Assert.Equal(Enumerable.Range(0, 100), ranking.rankerCells.Select(cell => cell.Index));

        // Only the log of requested pages is emptied here. The cells are left to OnSelectTab,
        // which has to replace the 100 of the first range, or the count of 50 below would not
        // hold.
        ranking.pages.Clear();
        ranking.OnSelectTab(1);
        Engine.StepUntil(() => !ranking.busy, 5);
        for (int i = 0; i < 5; i++)
        {
            ranking.OnLastIndexLoaded();
            Engine.StepUntil(() => !ranking.busy, 5);
        }
        // The last range has no next to stop at: its pages ask for twenty each, and the last gets the ten that there are.
        Assert.Equal([(100, 20), (120, 20), (140, 20)], ranking.pages);
        // Ranker names a place by its number plus one, so the first cell of this range is place
        // 100. The three pages bring 20 + 20 + 10 = 50 cells.
        Assert.Equal("Keeper 101", ((BattleRankingVirtualCell)ranking.rankerCells[0]).userName);
        Assert.Equal(50, ranking.rankerCells.Count);
        NoErrors();
    }

    [Fact]
    public void Ranker_rows_crown_the_first_three_and_dim_the_players_own_profile_button()
    {
        var cell = Templates.Instantiate<BattleRankingRealCell>(BattleRankingRealCell.PREFAB_PATH, root.Placement);
        Engine.Step();
        string?[] crowns = ["icon_crown_gold", "icon_crown_silver", "icon_crown_bronz", null];
        // One cell shows all four places in turn, so each update must also undo the one before:
        // place 3 has to hide the crown that place 2 showed and give the profile button back its
        // collider and full alpha.
        for (int place = 0; place < 4; place++)
        {
            cell.UpdateCellView(new BattleRankingVirtualCell(place, StandaloneBattleSettingHost.Ranker(place)));
            Assert.Equal(crowns[place] != null, cell.iconCrown.Owner.Active);
            if (crowns[place] is { } crown)
                Assert.Equal(crown, cell.iconCrown.SpriteName);
            // Ranker(2) has the id "u2", which is the player's own from the constructor.
            bool self = place == 2;
            Assert.Equal(!self, cell.profileBtn.enabledCollider);
            Assert.Equal(self ? 0.6f : 1, cell.profileBtn.widget!.Alpha);
        }
        Assert.Equal("No. 4", cell.rankLabel.Text);
    }

    /// <summary>
    /// The stage list and the winner panel each have their own ScoreText. They agree on these types
    /// except TOWER_BB, where the list keeps the floor wording with plain digits and the winner
    /// panel groups the thousands, so one cannot stand in for the other.
    /// </summary>
    [Theory]
    [InlineData(StageQuestType.TOWER, "Floor score 12345 pt", "Floor score 12345 pt")]
    [InlineData(StageQuestType.TOWER_BB, "Floor score 12345 pt", "Score 12,345 pt")]
    [InlineData(StageQuestType.BIG_BOSS, "Score 12,345 pt", "Score 12,345 pt")]
    [InlineData(StageQuestType.COLOSSEUM, "Best score 12,345 pt", "Best score 12,345 pt")]
    [InlineData(StageQuestType.EVENT, "Score 12,345 pt", "Score 12,345 pt")]
    public void Scores_are_printed_by_the_stages_quest_type(StageQuestType type, string listed, string winnerPanel)
    {
        Assert.Equal(listed, BattleStageInfo.ScoreText(12345, type));
        Assert.Equal(winnerPanel, BattleWinnerInfo.ScoreText(12345, type));
    }

    [Fact]
    public void Ranker_scores_show_the_total_label_only_in_a_tower()
    {
        // Ranker rows leave the digits ungrouped for both types, unlike the stage list, which
        // prints a colosseum score as 12,345.
        Assert.Equal("12345 pt", BattleRankingRealCell.ScoreText(BattleSettingRankInfo.Type.COLOSSEUM, 12345));
        Assert.Equal("Total 12345 pt", BattleRankingRealCell.ScoreText(BattleSettingRankInfo.Type.TOWER, 12345));
    }

    /// <summary>
    /// The score and grade are the player's own; the lists are fixed. Two best winners against one
    /// latest, with ids of their own, let a test tell by count or id which list a tab shows.
    /// </summary>
    static BattleSettingStageScoreInfo StageRanking(int score, int grade) => new(Parse<StagerankingGetInfoResponseDto>($$"""
        'score':{{score}},'grade':{{grade}},
        'top_list':[{{Winner("t1", 9000, 0)}},{{Winner("t2", 8000, 1)}}],
        'latest_list':[{{Winner("l1", 5000, 3)}}]
        """));

    /// <summary>
    /// Three dollar signs make {{{id}}} the hole, so the doubled braces that close the nested
    /// objects stay plain text. The deck has two members, one with a sub card and one without,
    /// which leaves two of the panel's four slots empty.
    /// </summary>
    static string Winner(string id, int score, int grade) => $$$"""
        {'user_id':'{{{id}}}','name':'{{{id}}}','score':{{{score}}},'grade':{{{grade}}},
         'deck_cards':[{'main':{'card_id':'ann1','level':1},'sub':[{'card_id':'bea1','level':1}]},{'main':{'card_id':'bea1','level':1}}]}
        """;

    [Fact]
    public void Stage_info_lists_the_latest_clears_then_the_best_and_keeps_its_tab_after_a_winners_deck()
    {
        var host = Host();
        host.info.stageScoreInfo = StageRanking(0, 0);
        host.SelectStageInfo("f1", Difficulty.NORMAL, false);
        Engine.StepUntil(() => host.isSwitchable && !host.info.busy, 10);
        // The tabs share a width of 600: two take 300 each, and the three of a boss view take 200
        // each.
        Assert.Equal([300, 300], host.scrollTab!.Tabs.Select(tab => tab.width));
        Assert.Equal(["l1"], host.info.winners.Cast<BattleWinnerVirtualCell>().Select(cell => cell.winner.userId));
        Assert.True(host.info.noGrade.Owner.Active);
        Assert.False(host.info.gradeIcon!.Owner.Active);

        // Without a boss tab, index 0 is the latest clears and index 1 the best.
        host.info.OnSelectTab(1);
        Engine.StepUntil(() => !host.info.busy, 5);
        Assert.Equal(BattleStageInfo.StageInfoType.HISCORE, host.info.currentInfoType);
        var best = host.info.winners.Cast<BattleWinnerVirtualCell>().ToList();
        Assert.Equal(["t1", "t2"], best.Select(cell => cell.winner.userId));

        host.info.OnClickTeamBtn(best[1]);
        // The state is part of the condition because the host may still be switchable, and the
        // winner panel idle, before the switch has begun; the two flags alone could end the wait
        // too early.
        Engine.StepUntil(() => host.isSwitchable && host.currentState == SelectState.WINNER_DECK && !host.winner.busy, 10);
        Assert.Equal(BattleStageInfo.StageInfoType.HISCORE, host.selectedWinnerDeck!.winnerType);
        // The party looked at is recorded as one of the best, seen before a battle; after one only while the display holds a battle's end.
        var tower = Assert.IsType<global::Home.Tower.WinnerDeckContent>(host.winner);
        Assert.Equal(("view_deck", "tower", "before", "top_list"), Log(tower.CreateWinnerDeckLog()));
        // Only the host's return type changes between the two logs, so the timing must be worked
        // out when the log is made, not when the deck was opened.
        host.returnType = ReturnType.BATTLE_END;
        Assert.Equal("after", Log(tower.CreateWinnerDeckLog()).Timing);
        host.returnType = ReturnType.NONE;
        host.SelectStageInfo("f1", Difficulty.NORMAL, true);
        Engine.StepUntil(() => host.isSwitchable && !host.info.busy, 10);
        // With true as its last argument the call leaves the second tab selected, so the list
        // holds the two best winners again and not the single latest one.
        Assert.Equal(1, host.info.currentTab);
        Assert.Equal(2, host.info.winners.Count);
        NoErrors();
    }

    /// <summary>
    /// Takes the log's type and three entries of its contents as one tuple, so that a single
    /// assertion compares them together. Contents that are null would throw here.
    /// </summary>
    static (string? Type, object? View, object? Timing, object? Group) Log(Rook.DTO.ActionLog log) =>
        (log.actionType, log.contents!["view_type"], log.contents["view_timing"], log.contents["user_group_type"]);

    /// <summary>
    /// Grade 0 is SSS and also what an unplayed stage carries, so the grade alone cannot tell them
    /// apart. Score 0 with grade 0 counts as no grade; 1200 with grade 0 is a real SSS, and grade 3
    /// counts even with score 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 3, true)]
    [InlineData(1200, 0, true)]
    public void Only_a_stage_never_scored_with_grade_SSS_shows_no_grade(int score, int grade, bool graded)
    {
        var host = Host();
        host.info.stageScoreInfo = StageRanking(score, grade);
        host.SelectStageInfo("f1", Difficulty.NORMAL, false);
        Engine.StepUntil(() => host.isSwitchable && !host.info.busy, 10);
        Assert.Equal(graded, host.info.gradeIcon!.Owner.Active);
        Assert.Equal(!graded, host.info.noGrade.Owner.Active);
    }

    [Fact]
    public void A_boss_view_takes_the_first_of_three_tabs_and_shifts_the_winner_lists_by_one()
    {
        var host = Host();
        // The flag has to be set before the stage is selected, since the tabs and the header are
        // set up in that switch.
        host.info.boss = true;
        host.info.stageScoreInfo = StageRanking(0, 0);
        host.SelectStageInfo("f1", Difficulty.NORMAL, false);
        Engine.StepUntil(() => host.isSwitchable && !host.info.busy, 10);
        Assert.Equal([200, 200, 200], host.scrollTab!.Tabs.Select(tab => tab.width));
        // The boss tab is the boss's one cell, only its header without a boss record to fill boxes from.
        var boss = Assert.IsType<global::Home.Event.EventBossInfoVirtualCell>(Assert.Single(host.info.winners));
        Assert.Equal(global::Home.Event.EventBossInfoRealCell.INFOBOX_START_POS_Y, boss.CellSize.Y);
        Assert.True(host.info.bossName.Owner.Active);
        Assert.False(host.info.userName.Owner.Active);

        // The boss tab pushes the best winners from index 1 to index 2. Leaving it must also hide
        // the boss's name in the header.
        host.info.OnSelectTab(2);
        Engine.StepUntil(() => !host.info.busy, 5);
        Assert.Equal(BattleStageInfo.StageInfoType.HISCORE, host.info.currentInfoType);
        Assert.Equal(2, host.info.winners.Count);
        Assert.False(host.info.bossName.Owner.Active);
    }

    /// <summary>
    /// Each grade g brings g + 1 quartz, so the rows differ in their rewards. Called without grades
    /// it gives an empty list, which the cell height test uses for a cell with no rows.
    /// </summary>
    static BattleGradeRewardsInfo GradeRewards(string stage, params int[] grades) => new(Parse<QuestGetGradeRewardsListListResponseData>(
        $"'stage_id':'{stage}','grade_reward_list':[" + string.Join(',', grades.Select(grade =>
            $"{{'grade':{grade},'rewards':{{'normal':{{'quartz':[{{'quantity':{grade + 1}}}]}}}}}}")) + "]"));

    [Fact]
    public void A_grade_reward_cell_hangs_one_row_per_grade_and_only_the_first_row_lacks_its_line()
    {
        // A cell is 70 high without rows and gains 112 for each: 70 + 3 × 112 = 406.
        Assert.Equal(70, new GradeRewardVirtualCell(0, GradeRewards("f1")).CellSize.Y);
        var item = new GradeRewardVirtualCell(0, GradeRewards("f1", 0, 1, 2));
        Assert.Equal(406, item.CellSize.Y);

        var cell = Templates.Instantiate<GradeRewardRealCell>(GradeRewardRealCell.PREFAB_PATH, root.Placement);
        cell.UpdateCellView(item);
        // The second update with the same item must not hang a second set of rows. The list and
        // the scene's children are both counted below, since rows dropped from the list could
        // still be left in the scene.
        cell.UpdateCellView(item);
        Engine.Step();
        Assert.Equal(3, cell.items.Count);
        Assert.Equal(3, cell.Owner.GetAllInChildren<GradeRewardItem>().Count());
        // The offsets run negative downwards, so the sign is turned: row n starts at 50 + 112 × n.
        Assert.Equal([50, 162, 274], cell.items.Select(row => -row._widget.TopAnchor.Offset));
        Assert.Equal([false, true, true], cell.items.Select(row => row._topLine.Owner.Active));
        Assert.Equal(58 + 3 * 112, cell.animationBase.Height);
        Assert.Equal("SSS" + Texts.Of("home.bigboss_info.gradereward.title"), cell.items[0]._name.Text);
    }

    /// <summary>
    /// Two conditions have to hold: the best grade is the row's or a better one, and the score is
    /// not 0. In the last case the grades match, C on C, but a score of 0 leaves the row unreached.
    /// </summary>
    [Theory]
    [InlineData(QuestStageGrade.SSS, 1000, QuestStageGrade.S, false)]
    [InlineData(QuestStageGrade.SS, 1000, QuestStageGrade.S, false)]
    [InlineData(QuestStageGrade.S, 1000, QuestStageGrade.S, true)]
    [InlineData(QuestStageGrade.C, 1000, QuestStageGrade.S, true)]
    [InlineData(QuestStageGrade.C, 0, QuestStageGrade.C, false)]
    public void A_grade_row_is_reached_when_the_players_scored_best_is_at_least_as_good(QuestStageGrade row, int score, QuestStageGrade best, bool reached)
    {
        Read($"'userStage':{{'stages':[{{'stage_id':'f1','status':2,'score':{score},'grade':{(int)best}}}]}}");
        Assert.Equal(reached, GradeRewardItem.IsReached(row, User.GetUserStage("f1")));
        // A stage the player has no record of reaches no row, whichever grade is asked for.
        Assert.False(GradeRewardItem.IsReached(row, null));
    }

    [Fact]
    public void The_reward_panel_keeps_its_tab_and_scrolls_nowhere_for_the_first_or_a_missing_item()
    {
        var host = Host();
        // Each stage becomes one cell of the second tab, however many grades it has: f1 with two
        // grades and f2 with one make 2 cells. The first tab stays empty.
        host.hostReward.stages = [GradeRewards("f1", 0, 1), GradeRewards("f2", 0)];
        Enter(host, SelectState.REWARD);
        Assert.Empty(host.hostReward.rewards);

        host.reward.OnSelectTab(1);
        Engine.StepUntil(() => !host.reward.busy, 5);
        Assert.Equal(2, host.hostReward.rewards.Count);
        Assert.False(host.nothingNotiController.status);
        // With two rewards the valid indices are 0 and 1. Index 2 is past the end and has to give
        // 0, the top of the list, instead of failing.
        Assert.Equal(0, host.reward.CorrectRate(0));
        Assert.Equal(0, host.reward.CorrectRate(2));

        // Leaving for another panel and coming back sets the reward panel up anew; the tab and its
        // two cells must outlast that.
        Enter(host, SelectState.RANKING);
        Enter(host, SelectState.REWARD);
        Assert.Equal(1, host.reward.currentTab);
        Assert.Equal(2, host.hostReward.rewards.Count);
    }

    [Fact]
    public void Three_presses_of_the_view_button_bring_every_winner_slot_back_to_its_sub_cards()
    {
        var host = Host();
        // The winner panel words its score by the stage's quest type, so the stage is named before
        // the deck is opened.
        host.selectedStageId = "f1";
        host.SelectWinnerDeck(new WinnerDeckParam(StageRanking(0, 0).topList[0], BattleStageInfo.StageInfoType.RECENT));
        Engine.StepUntil(() => host.isSwitchable && !host.winner.busy, 10);
        var slots = host.winner.slots;
        Assert.Equal(["ann1", "bea1", null, null], slots.Select(slot => slot.slotInfo?.main.card.cardId));
        Assert.Equal("Floor score 9000 pt", host.winner.stageScore.Text);

        // The slots open on their sub cards, so the views go round in this order and the third
        // press closes the circle.
        WinnerCardContent.SlotViewMode[] expected =
            [WinnerCardContent.SlotViewMode.ABILITY, WinnerCardContent.SlotViewMode.SKILL, WinnerCardContent.SlotViewMode.SUBCARD];
        foreach (var mode in expected)
        {
            host.winner.typeChangeBtn.Click();
            Engine.StepUntil(() => !host.winner.busy, 5);
            Assert.All(slots, slot => Assert.Equal(mode, slot.currentViewMode));
        }
        // Slot 0 has a card whose parameters animate; slot 2 has none, so it stays still and shows
        // dashes for its health.
        Assert.True(slots[0].isParamAnimationPlaying);
        Assert.False(slots[2].isParamAnimationPlaying);
        Assert.Equal("- - -", slots[2].totalParamBox.healthLabel!.Text);
        // The second slot's card has no leader skill: the neutral colour and "- - -".
        var leader = slots[1].leaderSkill!;
        Assert.Equal(Texts.Of("home.card_deck.leader_skill", "- - -"), leader.skillName!.Text);
        Assert.Equal(leader.UNDEFINED_ATTRIBUTE_COLOR, leader.skillHeadline!.Color);
        // A described skill shows the first 25 letters of its description.
        leader.SetupLeaderSkill(new SkillInfo(Parse<SkillMasterResponseData>(
            "'skill_id':'dawn','name':'Dawn','description':'Raises the attack of every keeper in the party'")), Color.White);
        // The cut counts letters, not words: it falls inside "every" and adds no ellipsis.
        Assert.Equal("Raises the attack of ever", leader.skillDescription!.Text);
        NoErrors();
    }

    [Fact]
    public void A_winners_deck_shows_every_slot_in_its_place_even_from_a_clear_that_names_a_supporter()
    {
        var host = Host();
        host.selectedStageId = "f1";
        // The supporter flag is set although the entry has just two ordinary members. It must
        // neither move a card to another slot nor light the supporter icon, where the panel has
        // one.
        var entry = Parse<EventGetStageScoreTopListResponseData>("""
            'user_id':'e1','name':'e1','score':700,'grade':2,'is_supporter':true,
            'deck_cards':[{'main':{'card_id':'ann1','level':1}},{'main':{'card_id':'bea1','level':1}}]
            """);
        host.SelectWinnerDeck(new WinnerDeckParam(new BattleSettingWinnerInfo(entry), BattleStageInfo.StageInfoType.HISCORE));
        Engine.StepUntil(() => host.isSwitchable && !host.winner.busy, 10);
        Assert.Equal(["ann1", "bea1", null, null], host.winner.slots.Select(slot => slot.slotInfo?.main.card.cardId));
        if (host.winner.supporterIcon is { } icon)
            Assert.False(icon.Owner.Active);
        NoErrors();
    }

    /// <summary>
    /// A finished battle reduced to what the grade panel reads. There is no bonus, continue or
    /// supporter, so the score counted up to is runScore alone; the damage and command counts have
    /// four digits to show the thousands separator.
    /// </summary>
    sealed class End(int runScore, QuestStageGrade runGrade, int best, QuestStageGrade bestGrade) : IBattleEndInfo
    {
        public string stageId => "f1";
        public StageScoreInfo? bestScore { get; } = new(new QuestEndBeforeDataResponseData { score = best, grade = bestGrade });
        public QuestStageGrade grade => runGrade;
        public int score => runScore;
        public int bonusScore => 0;
        public int maxBossDamage => 4321;
        public int playerCommandCount => 1200;
        public int continueCount => 0;
        public SupporterInfo? supporter => null;
        public List<EventGradeRewardInfo>? gradeRewards => null;
        public int star => 0;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_a_tower_result_above_the_best_is_marked_a_best_score(bool isTower, bool marked)
    {
        var content = QuestGradeContent.Create(root.Owner);
        // Both cases play the same run, 9000 against a best of 5000, so the tower flag alone
        // decides whether the arrow and the blue digits appear.
        content.SetParam(new End(9000, QuestStageGrade.A, 5000, QuestStageGrade.A), isTower);
        Assert.Equal(254, content._container.Height);
        Assert.Equal(1, content.noSupportBonus);
        Assert.Equal("4,321", content._maxDamage.Text);
        Assert.Equal("1,200", content._commandCnt.Text);

        Engine.Run(content.StartAnimation(), 5);

        Assert.Equal(QuestGradeContent.ResultAnimationPhase.COMPLETE, content.phase);
        Assert.Equal(9000, content.stageScore);
        Assert.Equal(marked, content._arrow.Owner.Active);
        Assert.Equal(marked ? ZunaLabelColor.ColorType.STRONG_BLUE_NUM : ZunaLabelColor.ColorType.NORMAL_GRAY_NUM, content._scoreColor.colorType);
        Assert.Null(content.gradeSpine);
        Assert.Equal(Vector3.One, content._userGrade.Placement.LocalScale);
    }

    // The score's well is sized by its score; it keeps to the rows' left edge, inside the window, and clear of the grade.
    [Theory]
    [InlineData(900)]
    [InlineData(24650)]
    [InlineData(48000)]
    public void The_score_well_grows_from_the_rows_left_edge_and_stays_clear_of_the_grade(int score)
    {
        var content = QuestGradeContent.Create(root.Owner);
        content.SetParam(new End(score, QuestStageGrade.A, 5000, QuestStageGrade.A), false);
        var well = content._totalContainer;
        // Positions are those of centres, so an edge lies half a width to either side. The rows'
        // container is centred on 0, which puts its left edge at minus half its width.
        float left = well.Placement.LocalPosition.X - well.Width / 2f;
        float gradeLeft = content._userGrade.Placement.LocalPosition.X - content._userGrade.Width / 2f;
        Assert.Equal(-content._container.Width / 2f, left);
        Assert.True(left + well.Width < gradeLeft, $"the well ends at {left + well.Width}, the grade begins at {gradeLeft}");
        Assert.True(content._userGrade.Placement.LocalPosition.X + content._userGrade.Width / 2f <= content._container.Width / 2f);
        var tag = content._arrow;
        // The tag is measured from the well's centre: its right edge has to fall in the right half
        // and not stick out past the well.
        Assert.InRange(tag.Placement.LocalPosition.X + tag.Width / 2f, 0, well.Width / 2f);
    }

    [Fact]
    public void A_skip_in_the_count_shows_the_final_score_and_grade_and_one_in_the_icon_step_completes_at_once()
    {
        var content = QuestGradeContent.Create(root.Owner);
        content.SetParam(new End(9000, QuestStageGrade.A, 5000, QuestStageGrade.A), false);
        // The routine is started without waiting for its end, so that the skip can land in the
        // middle of the count.
        var running = Engine.Start(content.StartAnimation());
        Engine.Advance(0.2);
        Assert.Equal(QuestGradeContent.ResultAnimationPhase.STAGE_SCORE, content.phase);
        content.SkipAnimation();
        Assert.Equal(9000, content.stageScore);
        Assert.True(content._userGrade.Owner.Active);
        // A skip during the count jumps to the final values but leaves the routine to finish the
        // remaining steps, so COMPLETE is checked only after waiting for it.
        Engine.Await(running, 2);
        Assert.Equal(QuestGradeContent.ResultAnimationPhase.COMPLETE, content.phase);

        // The same content is used again: SetParam has to bring it back from COMPLETE to a state
        // that can be played a second time.
        content.SetParam(new End(9000, QuestStageGrade.A, 5000, QuestStageGrade.A), false);
        running = Engine.Start(content.StartAnimation());
        Engine.StepUntil(() => content.phase == QuestGradeContent.ResultAnimationPhase.GRADE_ICON, 3);
        content.SkipAnimation();
        Assert.Equal(QuestGradeContent.ResultAnimationPhase.COMPLETE, content.phase);
        Assert.Equal(Vector3.One, content._userGrade.Placement.LocalScale);
        // The skip has already set the phase and the icon's scale, yet the routine started above
        // must still come to its own end.
        Engine.Await(running, 1);
    }
}
