using Home.BattleSetting;
using Theme;
using static Theme.Kit;

namespace Home.Arena;

public partial class ColosseumSettingDisplay
{
    // The band of the week's standing fills the gap between the area's banner and the floors' list (whose top margin is 320), so
    // that it covers no floor.
    const int BandHeight = 60;
    const float BandY = Places.ScreenHeight / 2f - ColosseumStageContent.FLOORLIST_TOP_MARGIN + BandHeight / 2f + 3;

    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ColosseumSettingDisplay))]
    internal static SceneObject Layout(ColosseumSettingDisplay c) => Compose(c);

    /// <summary>
    /// The shared battle-setting frame with the colosseum's panels: behind the floors, the ranking and a floor's info the ring's
    /// dusk; the floors under the area's banner with a night band of the week's rank, best score, term and the day's challenges, and
    /// the ranking and reward buttons; the challenges also over a floor's info and the ranking.
    /// </summary>
    public static SceneObject Compose(ColosseumSettingDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(ColosseumSettingDisplay));
        screen.Owner.Add<Panel>();
        c.backgroundType = HomeSceneManager.BackgroundType.COLOSSEUM;
        c.bgmType = HomeSceneManager.BGMType.ARENA;
        c.cyberPanelBg = Fill(new Color(0.33f, 0.26f, 0.54f, 0.28f), Places.ScreenWidth, Places.ScreenHeight, "CyberPanelBg");
        screen.Holding(c.cyberPanelBg);
        BattleSettingLayout.Compose(c, screen);
        c.stage = StagePanel(BattleSelectStage.Build(c, screen, new ColosseumStageContent()));
        c.deck = BattleSelectDeck.Build(c, screen, new ColosseumDeckContent());
        c.stageInfo = StageInfoPanel(BattleStageInfo.Build(c, screen, new ColosseumStageInfoContent()));
        var rankingPanel = c.ranking = BattleRankingInfo.Build(c, screen, new ColosseumRankingContent());
        rankingPanel.challengeCountLabel = ChallengeLabel(rankingPanel.Owner, 0, 414);
        c.reward = BattleRankingReward.Build(c, screen, new ColosseumRewardContent());
        var winner = c.winnerDeck = BattleWinnerInfo.Build(c, screen, new ColosseumWinnerDeckContent());
        // On the back button's line, right of it: above, the party's faces fill the panel.
        (winner.maxDamage, winner.cmdCount) = Record(winner.Owner, 70, -Places.ScreenHeight / 2f + 173, 440);
        screen.Owner.Attach(c);
        return screen.Owner;
    }

    static Label ChallengeLabel(SceneObject panel, float x, float y)
    {
        var label = Text(TextStyle.Label.WithColor(Palette.BrassLight), "", 260, align: TextAlign.Right, name: "ChallengeCount").Pivoted(Pivot.Right);
        label.Placement.SetParent(panel.Placement, false);
        label.Placement.LocalPosition = new Vector3(Places.RowWidth / 2f + x, y, 0);
        return label;
    }

    // The best damage and the turns, on a night band.
    static (Label Damage, Label Turns) Record(SceneObject panel, float x, float y, int width = Places.RowWidth)
    {
        var band = Panel(Surface.Night, width, 44, "Record");
        var damageCaption = Text(TextStyle.Caption, Localize.Get("arena.colosseum.setting.max_damage"), 140, name: "MaxDamageCaption").Pivoted(Pivot.Left);
        var damage = Text(TextStyle.Value, "0", 120, name: "MaxDamage").Pivoted(Pivot.Left);
        var turnsCaption = Text(TextStyle.Caption, Localize.Get("arena.colosseum.setting.turns"), 120, name: "TurnsCaption").Pivoted(Pivot.Left);
        var turns = Text(TextStyle.Value, "0", 80, name: "Turns").Pivoted(Pivot.Left);
        float L = -width / 2f + 20;
        band.Holding(damageCaption.At(L, 0), damage.At(L + 110, 0), turnsCaption.At(L + 200, 0), turns.At(L + 290, 0));
        band.Placement.SetParent(panel.Placement, false);
        band.Placement.LocalPosition = new Vector3(x, y, 0);
        return (damage, turns);
    }

    static ColosseumStageContent StagePanel(ColosseumStageContent c)
    {
        RingBanner(c);
        var band = Panel(Surface.Night, Places.RowWidth, BandHeight, "ColosseumBand");
        c.totalScoreLabel = Text(TextStyle.Caption, "", 150, name: "TotalScoreCaption").Pivoted(Pivot.Left);
        c.totalScore = Text(TextStyle.Value, "", 140, name: "TotalScore").Pivoted(Pivot.Left);
        var rankCaption = Text(TextStyle.Caption, Localize.Get("arena.colosseum.setting.rank"), 110, name: "RankCaption").Pivoted(Pivot.Left);
        c.totalRank = Text(TextStyle.Value, "", 110, name: "TotalRank").Pivoted(Pivot.Left);
        c.term = Text(TextStyle.Running with { Size = 16 }, "", 330, name: "Term").Pivoted(Pivot.Left);
        c.challengeCountLabel = Text(TextStyle.Label.WithColor(Palette.BrassLight), "", 200, align: TextAlign.Right, name: "ChallengeCount").Pivoted(Pivot.Right);
        var ranking = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("arena.colosseum.setting.ranking"), width: 128, name: "RankingButton");
        c.rankingBtn = ranking.Owner.Add<ZunaButtonBase>();
        var reward = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("arena.colosseum.setting.reward"), width: 128, name: "RewardButton");
        c.rewardBtn = reward.Owner.Add<ZunaButtonBase>();
        // The day's challenges end clear of the band's cut corner, which they ran into.
        const float L = -Places.RowWidth / 2f + 18, R = Places.RowWidth / 2f - 32;
        band.Holding(rankCaption.At(L, 13), c.totalRank.At(L + 100, 13), c.totalScoreLabel.At(L + 250, 13), c.totalScore.At(L + 420, 13),
            c.term.At(L, -14), c.challengeCountLabel.At(R, -14));
        // The two buttons stand on the right of the back button's row.
        var actions = Box(280, (int)ButtonSize.Small, "ColosseumButtons");
        actions.Holding(ranking.At(-70, 0), reward.At(70, 0));
        actions.Placement.SetParent(c.Owner.Placement, false);
        actions.Placement.LocalPosition = new Vector3(Places.ActionRight - Places.ScreenWidth / 2f - 140, Places.ScreenHeight / 2f - Places.ActionRow, 0);
        c._rankingObjList = [rankCaption.Owner, c.totalRank.Owner];
        band.Placement.SetParent(c.Owner.Placement, false);
        band.Placement.LocalPosition = new Vector3(0, BandY, 0);
        return c;
    }

    /// <summary>
    /// The floors' banner names the ring alone, in its middle between two rules: the shared banner's strip of an area's painting and its
    /// subtitle's plate, which the floors never fill, are left out.
    /// </summary>
    static void RingBanner(ColosseumStageContent c)
    {
        c.areaBackground.Owner.Active = false;
        c.areaSubTitle.Owner.Active = false;
        c.areaSubTitleBase.Owner.Active = false;
        var banner = c.areaName.Placement.Parent!.Owner.Get<Sprite>()!;
        c.areaName.Pivot = Pivot.Centre;
        c.areaName.Align = TextAlign.Centre;
        c.areaName.Placement.LocalPosition = new Vector3(0, 2, 0);
        banner.Holding(Divider(360).Named("RuleOver").At(0, 34), Divider(360).Named("RuleUnder").At(0, -32));
    }

    static ColosseumStageInfoContent StageInfoPanel(ColosseumStageInfoContent c)
    {
        c.enemyPrefab = Templates.Find(ColosseumEnemyInfoRealCell.COLOSSEUM_PREFAB_PATH);
        // Under the list (its bottom margin is 288), above the battle button.
        const float RecordY = -Places.ScreenHeight / 2f + 288 - 32;
        (c.maxDamage, c.cmdCount) = Record(c.Owner, 0, RecordY);
        c.challengeCountLabel = ChallengeLabel(c.Owner, -16, RecordY);
        return c;
    }
}
