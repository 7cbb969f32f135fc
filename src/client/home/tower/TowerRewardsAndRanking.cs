using Home.BattleSetting;
using Home.Event;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Tower;

/// <summary>The tower's ranking, a page of twenty at a time within the range of the tab chosen. Its back leads to the floors.</summary>
public sealed class TowerRankingContent : BattleRankingInfo
{
    TowerSettingDisplay? rootDisplay => battleSettingDisplay as TowerSettingDisplay;

    public override SelectState selectState => SelectState.RANKING;

    public override string commonTitle => Localize.Get("ui.header_title.tower_ranking");

    public override Action? OnClickBackButton => _OnClickBackButton;

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.STAGE);
    }

    /// <summary>The next page of the tab's range; none past the ranked players, and a failed page adds nobody.</summary>
    public override IEnumerator SetupRankingInfo()
    {
        yield return StartRoutine(base.SetupRankingInfo());
        if (NextPage() is not { } page || rootDisplay?.selectedTowerId is not { } towerId)
            yield break;
        var connection = new TowerGetRankingConnection(page.Offset, page.Limit, towerId, response =>
        {
            if (response == null)
                return false;
            rankers.AddRange((response.list ?? []).Select(entry => new BattleSettingRankInfo(entry)));
            return true;
        });
        yield return connection;
    }
}

/// <summary>
/// The tower's rewards: its ranking rewards by rank range under the first tab, from the top, and its battle floors' grade rewards
/// under the second, the top floor first, scrolled to the highest floor cleared.
/// </summary>
public sealed class TowerRewardContent : BattleRankingReward
{
    const int SCORE_BOX_Y = -Places.ScreenHeight / 2 + LIST_BOTTOM_MARGIN - 40;

    [Filled] public Template rewardPrefab = null!;
    [Filled] public Template gradePrefab = null!;
    [Filled] public Label ranking = null!;
    [Filled] public Label score = null!;
    TowerSettingDisplay? rootDisplay => battleSettingDisplay as TowerSettingDisplay;
    readonly List<TowerRewardVirtualCell> rankingRewards = [];
    readonly List<GradeRewardVirtualCell> gradeRewards = [];

    public override SelectState selectState => SelectState.REWARD;

    public override Action? OnClickBackButton => _OnClickBackButton;

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.STAGE);
    }

    public override IEnumerator SetupRewardInfo()
    {
        rankingRewards.Clear();
        gradeRewards.Clear();
        var bands = rootDisplay?.selectedTowerInfo?.rankRewards ?? [];
        for (int i = 0; i < bands.Count; i++)
            rankingRewards.Add(new TowerRewardVirtualCell(i, bands[i], false));
        yield return StartRoutine(StageGradeRewards.Load(battleSettingDisplay.selectedAreaId, gradeRewards));
    }

    public override void SetupUserScore()
    {
        var display = battleSettingDisplay;
        ranking.Text = display.totalRank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        score.Text = Localize.Get("tower.score.value", display.totalScore);
    }

    public override IEnumerator SetRewardList() => ListTabRewards(SetScoreRewardInfoCell, SetGradeRewardInfoCell);

    public void SetScoreRewardInfoCell()
    {
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(TowerRewardRealCell.Create(rewardPrefab));
        startIndex = 0;
        virtualRewards.AddRange(rankingRewards);
    }

    public void SetGradeRewardInfoCell() => startIndex = StageGradeRewards.Fill(listArea, gradePrefab, virtualRewards, gradeRewards);

    /// <summary>The shared reward panel with the player's rank and score in a box under the list.</summary>
    public static TowerRewardContent Compose(BattleSettingDisplayBase display, Widget screen)
    {
        var c = Build(display, screen, new TowerRewardContent());
        c.rewardPrefab = Templates.Find(TowerRewardRealCell.PREFAB_PATH);
        c.gradePrefab = Templates.Find(GradeRewardRealCell.PREFAB_PATH);
        var box = Well(Surface.Night, Places.RowWidth, 56, "TowerScoreBox");
        c.ranking = Text(TextStyle.Value, "-", 120, name: "Ranking").Pivoted(Pivot.Left);
        c.score = Text(TextStyle.Value, "", 200, align: TextAlign.Right, name: "Score").Pivoted(Pivot.Right);
        float left = -Places.RowWidth / 2f;
        box.Holding(Text(TextStyle.Label, Localize.Get("tower.reward_info.rank"), name: "RankCaption").Pivoted(Pivot.Left).At(left + 24, 0),
            c.ranking.At(left + 120, 0), Text(TextStyle.Label, Localize.Get("tower.total_score.label"), name: "ScoreCaption").Pivoted(Pivot.Left).At(0, 0),
            c.score.At(-left - 24, 0));
        c.Owner.Get<Widget>()!.Holding(box.At(0, SCORE_BOX_Y));
        return c;
    }
}

/// <summary>One rank range's rewards of the tower, or the reward granted after the challenge.</summary>
public sealed class TowerRewardVirtualCell(int index, BattleSettingRankRewardInfo reward, bool isResult) : RankRewardVirtualCellBase(index, reward, isResult);

/// <summary>A pooled reward cell of the tower: the range or the granted reward's caption over rows of five reward icons, the dearest first.</summary>
public sealed class TowerRewardRealCell : RankRewardRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/TowerRewardCell";

    public static TowerRewardRealCell Create(Template template) => template.Instantiate<TowerRewardRealCell>();

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TowerRewardRealCell c) => BuildLayout(c, "TowerRewardCell");
}
