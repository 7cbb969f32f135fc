using GameEnum;
using Home.BattleSetting;
using Home.Tower;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Client.Tests.Home;

public sealed class TowerPanelTests : IDisposable
{
    readonly TestWorld world = new();

    public TowerPanelTests() => GameScreen.Resize(640, 1138);

    public void Dispose() => world.Dispose();

    // A reused cell must not go on turning through the attributes of the floor it showed before, whatever the new floor has.
    [Theory]
    [InlineData(new[] { Attribute.BLUE }, false)]
    [InlineData(new Attribute[] { }, false)]
    [InlineData(new[] { Attribute.RED, Attribute.BLUE, Attribute.GREEN, Attribute.BLACK, Attribute.WHITE }, false)]
    [InlineData(new[] { Attribute.GREEN, Attribute.WHITE }, true)]
    public void A_floor_cell_stops_the_last_floors_turning_attributes_whatever_the_next_floor_has(Attribute[] next, bool turns)
    {
        var cell = Templates.Find(TowerFloorRealCell.PREFAB_PATH).Instantiate<TowerFloorRealCell>();
        cell.SetAttrIcon([Attribute.RED, Attribute.BLUE, Attribute.GREEN]);
        var before = cell.attrSeq;
        Assert.NotNull(before);

        cell.SetAttrIcon(next);
        Assert.False(before!.IsActive);
        Assert.Equal(turns, cell.attrSeq != null);
        world.Engine.Advance(7);
        if (next.Length == 1)
            Assert.Equal(Attribute.BLUE.GetSmallIconName(false), cell._attrIcon.SpriteName);
        if (next.Length == 5)
            Assert.Equal(Attribute.RED.GetSmallIconName(true), cell._attrIcon.SpriteName);
        Assert.Equal(next.Length > 0, cell._attrIcon.Owner.Active);
    }

    static BattleSettingRankRewardInfo Band(string rewards) =>
        new("1st - 10th", Parse<RewardDto>($"'normal':{{{rewards}}}"));

    [Theory]
    [InlineData("", 87)]
    [InlineData("'quartz':[{'quantity':5}]", 192)]
    [InlineData("'quartz':[{'quantity':5}],'point':[{'type':1,'quantity':1},{'type':2,'quantity':1},{'type':3,'quantity':1},{'type':4,'quantity':1},{'type':5,'quantity':1}]", 297)]
    public void A_reward_cell_grows_a_row_of_icons_for_each_five_rewards(string rewards, float height) =>
        Assert.Equal(height, new TowerRewardVirtualCell(0, Band(rewards), false).CellSize.Y);

    // A pooled cell shows a rank range with rewards, then one without: none of the first range's icons may stay.
    [Fact]
    public void A_reused_reward_cell_for_an_entry_without_rewards_shows_no_icons()
    {
        var cell = TowerRewardRealCell.Create(Templates.Find(TowerRewardRealCell.PREFAB_PATH));
        cell.UpdateCellView(new TowerRewardVirtualCell(0, Band("'quartz':[{'quantity':5}],'item':[{'item_id':'a','quantity':1}]"), false));
        Assert.Equal(2, cell.thumbList.Count(thumb => thumb.Owner.Active));
        cell.UpdateCellView(new TowerRewardVirtualCell(1, Band(""), false));
        Assert.All(cell.thumbList, thumb => Assert.False(thumb.Owner.Active));
        Assert.All(cell.icons, slot => Assert.False(slot.Active));
    }

    [Fact]
    public void Rewards_show_quartz_dresses_abilities_items_and_points_first_and_the_rest_in_their_order()
    {
        static RewardInfo Of(RewardType type) => new() { type = type };
        var sorted = TowerRewardRealCell.Sort([Of(RewardType.CARD), Of(RewardType.POINT), Of(RewardType.ITEM), Of(RewardType.EXCHANGE_MATERIAL), Of(RewardType.QUARTZ)]);
        Assert.Equal([RewardType.QUARTZ, RewardType.ITEM, RewardType.POINT, RewardType.CARD, RewardType.EXCHANGE_MATERIAL], sorted.Select(reward => reward.type));
    }

    // The test clock stands at noon on the game clock: an end an hour on is the same day, one a day and an hour on the next.
    [Fact]
    public void The_time_left_reads_the_last_day_on_the_day_the_climb_ends_and_days_before_it()
    {
        ulong now = Now, hour = 3_600_000;
        Assert.Equal(Texts.Of("tower.floor.term_limit_last.label"), TowerFloorContent.RemainText(now + hour, now));
        Assert.Equal(Texts.Of("tower.floor.term_limit.label", 1), TowerFloorContent.RemainText(now + 25 * hour, now));
    }

    // A tab of the master starts at the ranking's offset that it names, zero-based, and is labelled with the rank there.
    [Fact]
    public void The_ranking_tabs_start_at_the_offsets_that_the_master_names()
    {
        var tower = new TowerInfo(Parse<TowerMasterResponseData>(
            "'tower_id':'t','display_tab_list':[{'upper_limit':0,'lower_limit':100},{'upper_limit':100,'lower_limit':1000}]"));
        Assert.Equal([0, 100], tower.rankTabs);
        Assert.Equal(["1 〜", "101 〜"], tower.rankTabs.Select(global::Home.BattleSetting.BattleRankingInfo.TabLabel));
    }
}

public sealed class TowerFloorInfoTests : IDisposable
{
    readonly TestWorld world = new("""
        'area':{'data':[{'area_id':'spire','type':3,'name':'Spire','stages':{'NORMAL':['f1']}}]},
        'stage':{'data':[{'stage_id':'f1','area_id':'spire','name':'Floor 1','quest_type':1,'mode':{'type':'QUEST'}}]}
        """);

    public void Dispose() => world.Dispose();

    // The tower's display as the home makes it, under a home shell of its own.
    TowerSettingDisplay OpenTower()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = Halden.InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<global::Home.HomeSceneManager>();
        var display = Templates.Instantiate<TowerSettingDisplay>(global::Home.HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(TowerSettingDisplay), manager.Placement);
        world.Engine.Step(2);
        return display;
    }

    // After a failed ranking request the panel has no record: the boss header, the boss cell and the winners read nothing, and the
    // list stays empty for its notice.
    [Fact]
    public void A_floor_without_its_ranking_record_lists_nobody_and_shows_no_boss()
    {
        var display = OpenTower();
        display.selectedStageId = "f1";
        var info = Assert.IsType<TowerFloorInfoContent>(display.floorInfo);
        info.stageScoreInfo = null;

        Assert.False(info.hasMasteringInfo);
        info.SetupMasteringInfo();
        info.SetupEnemyInfoCell();
        info.SetupWinnerInfoCell();
        Assert.Empty(info.winners);
        world.Engine.Run(info.SetWinnerList(1));
        Assert.Empty(info.winners);
    }

    // The pane behind the floors is seen through a screen: its picture draws with the cyber shader, lines and grain in the tower's
    // colour, and it stands only behind the panels that have it.
    [Fact]
    public void The_cyber_pane_draws_scan_lines_and_grain_behind_the_floors_only()
    {
        var display = OpenTower();

        display.SetCyberTexBg(SelectState.STAGE);
        world.Engine.Step(1);
        var effect = display.cyberPanelEffect!;
        Assert.True(display.cyberPanelBg!.IsActiveInScene);
        Assert.Equal(UICyberEffect.SHADER_NAME, effect.TargetTexture?.Shader?.Name);
        Assert.NotNull(effect.LineTexture);
        Assert.NotNull(effect.NoiseTexture);
        Assert.Equal(TowerSettingDisplay.CYBERCOLOR_TOWER, effect.DynamicMaterial!.Color(new("_CyberColor")));
        var before = effect.CyberSlide.Y;
        world.Engine.Advance(0.5f);
        Assert.NotEqual(before, effect.CyberSlide.Y);

        display.SetCyberTexBg(SelectState.DECK);
        Assert.False(display.cyberPanelBg.IsActiveInScene);
    }

    // The reward panel gives the player's rank as it stands, unranked as 0, and the score in points.
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(12, 4500, "12")]
    public void The_reward_panel_gives_the_rank_as_a_plain_number(int rank, int score, string shown)
    {
        var display = OpenTower();
        (display.totalRank, display.totalScore) = (rank, score);
        var reward = Assert.IsType<TowerRewardContent>(display.reward);

        reward.SetupUserScore();

        Assert.Equal((shown, Texts.Of("tower.score.value", score)), (reward.ranking.Text, reward.score.Text));
    }

    // Leaving the tower lets its backdrop go: the widget keeps no picture that the loader has released.
    [Fact]
    public void Leaving_the_tower_takes_its_backdrop_off_the_cyber_pane()
    {
        var display = OpenTower();
        display.SetCyberTexBg(SelectState.STAGE);
        display.cyberBgTex!.Texture = new Texture(4, 4) { Name = TowerSettingDisplay.CYBERBG_BASE_TEXT };

        display.BattleSettingDisableComplete();

        Assert.False(display.cyberPanelBg!.IsActiveInScene);
        Assert.Null(display.cyberBgTex.Texture);
    }
}

/// <summary>A floor's row of the belfry, open or shut.</summary>
public sealed class TowerFloorCellTests : IDisposable
{
    readonly TestWorld world = new("""
        'area':{'data':[{'area_id':'belfry','type':3,'stages':{'NORMAL':['open','shut']}}]},
        'stage':{'data':[
            {'stage_id':'open','area_id':'belfry','name':'Floor 1','stamina':5,'weapon_type':[0,3],'mode':{'type':'QUEST'}},
            {'stage_id':'shut','area_id':'belfry','name':'Floor 2','stamina':7,'weapon_type':[2,0,3],'mode':{'type':'QUEST'},
             'conditions':{'stage_cleared':[{'stage_id':'open'}]}}]}
        """);

    public TowerFloorCellTests() => GameScreen.Resize(640, 1138);

    public void Dispose() => world.Dispose();

    // Every floor tells its stamina and its weapons, a shut one under its veil; none of them may lie under the plate that says why.
    [Theory]
    [InlineData("open", false)]
    [InlineData("shut", true)]
    public void A_floor_row_tells_its_stamina_and_weapons_open_or_shut_clear_of_the_reason(string stageId, bool shut)
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var cell = Templates.Find(TowerFloorRealCell.PREFAB_PATH).Instantiate<TowerFloorRealCell>();
        cell.Owner.Placement.SetParent(root.Owner.Placement, false);
        var stage = Master.GetStageInfo(stageId)!;
        cell.UpdateCellView(new TowerFloorVirtualCell(0, stage, User.GetUserStage(stageId)!, Difficulty.NORMAL));
        world.Engine.Step();

        Assert.Equal(shut, cell._lockedScreen.root.Active);
        Assert.True(cell._cost.Owner.Active);
        Assert.Equal(Texts.Of("home.card_stage.consumption_stamina", stage.consumptionStamina), cell._cost.Text);
        Assert.True(cell.weaponLabel.Owner.Active);
        Assert.Equal(stage.weaponTypes.Count, cell.weaponIcon.Count(icon => icon.Owner.Active));
        var shown = cell.weaponIcon.Where(icon => icon.Owner.Active).Cast<Widget>().Append(cell._cost).Append(cell.weaponLabel).Append(cell._title).ToList();
        if (shut)
        {
            var plate = cell._lockedScreen.lockedBase.WorldRect;
            Assert.All(shown, widget => Assert.False(widget.WorldRect.Overlaps(plate), $"{widget.Owner.Name} lies under the reason"));
        }
        // Nothing on the line of the stamina and the weapons lies over another, nor under the grade, the reward or the info button.
        var others = new Widget[] { cell._clearIcon, cell._thumbBase, cell._detailBtn.Owner.Get<Widget>()! };
        for (int i = 0; i < shown.Count; i++)
        {
            for (int j = i + 1; j < shown.Count; j++)
                Assert.False(shown[i].WorldRect.Overlaps(shown[j].WorldRect), $"{shown[i].Owner.Name} lies over {shown[j].Owner.Name}");
            Assert.All(others, other => Assert.False(shown[i].WorldRect.Overlaps(other.WorldRect), $"{shown[i].Owner.Name} lies under {other.Owner.Name}"));
        }
    }
}
