using Halden;
using Home;
using Home.BattleSetting;
using Network;
using Zuna.Api;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>
/// A battle-setting display for the tests, with the panels of the ranking, rewards, stage info and winner deck. Its ranking makes
/// up its players and its stage info reads a stage ranking handed to it, as the event, tower and colosseum displays will load them.
/// </summary>
sealed class BattleSettingHost : BattleSettingDisplayBase
{
    public HostRanking ranking = null!;
    public HostStageInfo info = null!;
    public HostReward reward = null!;
    public BattleWinnerInfo winner = null!;

    public override State displayState => State.EVENT_SETTING;

    public override void SetDisplayConfig() => _contents = new()
    {
        [SelectState.RANKING] = ranking,
        [SelectState.STAGE_INFO] = info,
        [SelectState.REWARD] = reward,
        [SelectState.WINNER_DECK] = winner,
    };

    // Not below a home scene manager: no registration, header or back button; the panels start parked and the first switch shows one.
    protected override void OnStart()
    {
        SetDisplayConfig();
        foreach (var content in _contents.Values)
        {
            content.MoveContent(false);
            content.SetContentLock(true);
        }
        nothingNotiController.SetStatus(false);
        currentState = SelectState.EXPIRED;
        isSwitchable = true;
    }

    public override IEnumerator _ChangeContent(SelectState target)
    {
        if (!isSwitchable)
            yield break;
        isSwitchable = false;
        if (_contents.TryGetValue(currentState, out var current))
        {
            current.SetContentLock(true);
            current.EndTaskStart();
            yield return current.GetContentHideSequence().Play();
            current.EndTaskComplete();
            current.MoveContent(false);
        }
        var next = _contents[target];
        next.SetContentLock(true);
        yield return StartRoutine(next.SetupStart());
        currentState = target;
        next.MoveContent(true);
        yield return next.GetContentShowSequence().Play();
        next.SetupComplete();
        isSwitchable = true;
        next.SetContentLock(false);
    }

    public static BattleSettingHost Create(Placement parent) => new Template("Tests/BattleSettingHost", Layout).Instantiate<BattleSettingHost>(parent);

    static SceneObject Layout()
    {
        var c = new BattleSettingHost();
        var screen = Box(640, 1138, "BattleSettingHost");
        screen.Owner.Add<Panel>();
        BattleSettingLayout.Compose(c, screen);
        c.ranking = BattleRankingInfo.Build(c, screen, new HostRanking());
        c.info = BattleStageInfo.Build(c, screen, new HostStageInfo());
        c.reward = BattleRankingReward.Build(c, screen, new HostReward());
        c.winner = BattleWinnerInfo.Build(c, screen, new BattleWinnerInfo());
        screen.Owner.Attach(c);
        return screen.Owner;
    }
}

/// <summary>Ranks everyone from the first place down; each page asked for is noted.</summary>
sealed class HostRanking : BattleRankingInfo
{
    public readonly List<(int Offset, int Limit)> pages = [];

    public override IEnumerator SetupRankingInfo()
    {
        yield return StartRoutine(base.SetupRankingInfo());
        if (NextPage() is not { } page)
            yield break;
        pages.Add(page);
        for (int i = page.Offset; i < page.Offset + page.Limit; i++)
            rankers.Add(Ranker(i));
    }

    public static BattleSettingRankInfo Ranker(int place) => new(new TowerGetRankingListResponseData
    {
        user_id = $"u{place}", name = $"Keeper {place + 1}", ranking = place + 1, score = 100000 - place,
        card = { card_id = "ann1", level = 1 },
    });
}

/// <summary>A stage info panel without a boss view, reading the record it is given.</summary>
sealed class HostStageInfo : BattleStageInfo
{
    public bool boss;

    public override bool hasMasteringInfo => boss;
}

/// <summary>Lists each stage's grade rewards under the second tab.</summary>
sealed class HostReward : BattleRankingReward
{
    public List<BattleGradeRewardsInfo> stages = [];

    public override IEnumerator SetRewardList()
    {
        yield return StartRoutine(base.SetRewardList());
        if (currentTab != (int)RewardInfoType.GRADE)
            yield break;
        var template = Templates.Find(GradeRewardRealCell.PREFAB_PATH);
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(GradeRewardRealCell.Create(template));
        for (int i = 0; i < stages.Count; i++)
            virtualRewards.Add(new GradeRewardVirtualCell(i, stages[i]));
        listArea.SetVirtualCellList(virtualRewards);
        listArea.SortUpdate();
        listArea.SetInitialize();
    }
}
