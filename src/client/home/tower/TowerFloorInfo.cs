using GameEnum;
using Home.BattleSetting;
using Home.Event;
using Network;
using Theme;
using static Theme.Kit;
using Attribute = GameEnum.Attribute;

namespace Home.Tower;

/// <summary>
/// One floor's information: its boss (a card for an ordinary floor, an enemy for a big boss's), the player's best values there, and
/// the latest and the best clears of others. Its back leads to the floors.
/// </summary>
public sealed class TowerFloorInfoContent : BattleStageInfo
{
    public static readonly IReadOnlyDictionary<Attribute, Color> BOSS_ATTRIBUTE_COLOR = new Dictionary<Attribute, Color>
    {
        [Attribute.BLUE] = Color.FromBytes(196, 241, 255, 255),
        [Attribute.RED] = Color.FromBytes(255, 206, 213, 255),
        [Attribute.GREEN] = Color.FromBytes(229, 251, 162, 255),
        [Attribute.WHITE] = Color.FromBytes(255, 230, 183, 255),
        [Attribute.BLACK] = Color.FromBytes(232, 212, 251, 255),
    };

    [Filled] public Template enemyPrefab = null!;
    [Filled] public Label maxDamage = null!;
    [Filled] public Label cmdCount = null!;
    [Filled] public Label totalDamage = null!;
    [Filled] public List<Widget> normalTowerParts = [];
    [Filled] public List<Widget> bbTowerParts = [];
    TowerSettingDisplay? rootDisplay => battleSettingDisplay as TowerSettingDisplay;
    ZunaThumbnailController? _bossThumbnail;

    public override SelectState selectState => SelectState.STAGE_INFO;

    public override string commonTitle => Localize.Get("ui.header_title.tower_info");

    public override Action? OnClickBackButton => _OnClickBackButton;

    public override bool hasMasteringInfo => stageScoreInfo?.stageAddInfo is { hasMasteringInfo: true };

    // The panel is held while the skill balloon of a recommended keeper shows, and takes input again once it hides.
    public override void SetupComplete()
    {
        battleSettingDisplay.skillPopup.OnHideAction = () => SetBusy(false);
        base.SetupComplete();
    }

    public override void EndTaskStart()
    {
        battleSettingDisplay.skillPopup.OnHideAction = null;
        base.EndTaskStart();
    }

    /// <summary>A recommended keeper's skill, held: its balloon at its highest level, by the icon's row.</summary>
    public void ShowSkillPopup(Gacha.SkillInfoButton button)
    {
        if (!IsActionEnabled || button.skillInfo is not { } skill)
            return;
        SetBusy(true);
        battleSettingDisplay.skillPopup.Show(skill, skill.maxLevel, (button.rootObj ?? button.Owner).Placement);
    }

    void _OnClickBackButton()
    {
        if (!IsActionEnabled || rootDisplay == null)
            return;
        SetBusy(true);
        rootDisplay.SelectTowerTop();
    }

    /// <summary>The floor's ranking in the tower; a failed request leaves none, and the lists show their empty notice.</summary>
    public override IEnumerator SetupStageInfo()
    {
        stageScoreInfo = null;
        var connection = new StagerankingGetInfoConnection(battleSettingDisplay.selectedStageId ?? "", rootDisplay?.selectedTowerId, response =>
        {
            if (response == null)
                return false;
            stageScoreInfo = new BattleSettingStageScoreInfo(response);
            return true;
        });
        yield return connection;
    }

    StageInfo? floor => ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId);

    /// <summary>The boss's header: a big boss's floor shows the enemy's icon, an ordinary floor the card that its boss is; both tinted.</summary>
    public override void SetupMasteringInfo()
    {
        if (!hasMasteringInfo || stageScoreInfo?.stageAddInfo is not { } boss)
            return;
        if (_bossThumbnail == null)
        {
            _bossThumbnail = ZunaThumbnailController.Create(bossThumb.Owner, (int)bossThumb.Width);
            _bossThumbnail.SetDepthWithRoot(bossThumb.Depth);
            _bossThumbnail.button.enabledCollider = false;
        }
        Attribute tint = boss.bossAttr;
        // An ordinary floor's boss is a card; one that names no card of the master data shows as the enemy it names.
        if (floor?.questType != StageQuestType.TOWER_BB && ZunaDataManager.GetMaster().GetCardInfo(boss.resourceIcon) is { } card)
        {
            _bossThumbnail.UpdateCard(card);
            tint = card.attribute;
        }
        else
            _bossThumbnail.UpdateCardByAssetName(ZunaResourceDefine.Image.GetEnemyCharcterIcon(boss.resourceIcon), 3, boss.bossAttr);
        _bossThumbnail.GetTexture().Color = BOSS_ATTRIBUTE_COLOR.GetValueOrDefault(tint, Color.White);
        bossName.Text = boss.bossName;
        bossAttrIcon.SpriteName = boss.bossAttr.GetSmallIconName(false);
        bossAttrText.Text = Localize.Get("home.bigboss_attribute." + boss.bossAttr.GetAttributeString());
    }

    public override void SetupUserScore()
    {
        base.SetupUserScore();
        var questType = floor?.questType;
        foreach (var part in normalTowerParts)
            part.Owner.Active = questType == StageQuestType.TOWER;
        foreach (var part in bbTowerParts)
            part.Owner.Active = questType == StageQuestType.TOWER_BB;
        var record = ZunaDataManager.GetUser().GetUserStage(battleSettingDisplay.selectedStageId);
        maxDamage.Text = (record?.maxBossDamage ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        cmdCount.Text = (record?.turn ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        totalDamage.Text = (record?.totalDamage ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void SetupEnemyInfoCell()
    {
        if (stageScoreInfo == null)
            return;
        var cell = TowerEnemyInfoRealCell.Create(enemyPrefab, stageScoreInfo, battleSettingDisplay.selectedStageId ?? "");
        cell.ShowCardDetail = ShowCardDetail;
        cell.OpenSkillPopup = ShowSkillPopup;
        listArea.CellAdd(cell);
        virtualWinners.Add(new TowerEnemyInfoVirtualCell(cell.Height));
    }

    /// <summary>The winners of the tab; with no ranking record, as after a failed request, none, and the empty list's notice.</summary>
    public override void SetupWinnerInfoCell()
    {
        if (stageScoreInfo == null)
            return;
        base.SetupWinnerInfoCell();
    }

    public static TowerFloorInfoContent Compose(BattleSettingDisplayBase display, Widget screen)
    {
        var c = Build(display, screen, new TowerFloorInfoContent());
        c.enemyPrefab = Templates.Find(TowerEnemyInfoRealCell.TOWER_PREFAB_PATH);
        var row = TowerRunFigures.Row(44, "BestValues", out c.maxDamage, out c.cmdCount, out c.totalDamage, out var damage, out var total);
        c.normalTowerParts = [damage];
        c.bbTowerParts = [total];
        // Under the list, above the battle button.
        c.Owner.Get<Widget>()!.Holding(row.At(0, -Places.ScreenHeight / 2f + LIST_BOTTOM_MARGIN - 34));
        return c;
    }
}

/// <summary>A floor's boss cell: the event's boss cell with the cards that are recommended against it, between its arts and its tip.</summary>
public sealed class TowerEnemyInfoRealCell : RecommendingBossInfoRealCell
{
    public const string TOWER_PREFAB_PATH = "Prefabs/BattleSetting/TowerEnemyInfoCell";

    public static TowerEnemyInfoRealCell Create(Template template, BattleSettingStageScoreInfo stageScoreInfo, string stageId)
    {
        var cell = template.Instantiate<TowerEnemyInfoRealCell>();
        cell.Setup(stageScoreInfo, stageId);
        return cell;
    }

    protected override RecommendCardBase MakeCard(string cardId) => TowerRecommendCard.Create(cardPrefab, cardId, _OnCardLongPress, _OnSkillLongPress);

    [Template(TOWER_PREFAB_PATH)]
    internal static SceneObject Layout(TowerEnemyInfoRealCell c) => BuildLayout(c, TowerRecommendCard.PREFAB_PATH);
}

/// <summary>The list item of a floor's boss cell, as high as the cell's stacked boxes.</summary>
public sealed class TowerEnemyInfoVirtualCell(float height) : EventBossInfoVirtualCell(height);

/// <summary>One recommended card of a tower floor.</summary>
public sealed class TowerRecommendCard : RecommendCardBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/TowerRecommendCard";

    public static TowerRecommendCard Create(Template template, string cardId, Action<CardInfo> onCardLongpress, Action<Gacha.SkillInfoButton> onSkillLongpress)
    {
        var row = template.Instantiate<TowerRecommendCard>();
        row.Setup(cardId, onCardLongpress, onSkillLongpress);
        return row;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TowerRecommendCard c) => BuildLayout(c, "TowerRecommendCard");
}

/// <summary>A winner's party at a tower floor; back to the floor's information with its tab kept.</summary>
public sealed class WinnerDeckContent : BattleWinnerInfo
{
    [Filled] public Label maxDamage = null!;
    [Filled] public Label cmdCount = null!;
    [Filled] public Label totalDamage = null!;
    [Filled] public List<Widget> normalTowerParts = [];
    [Filled] public List<Widget> bbTowerParts = [];

    public override SelectState selectState => SelectState.WINNER_DECK;

    public override Action? OnClickBackButton => () =>
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.SelectStageInfo(battleSettingDisplay.selectedStageId ?? "", Difficulty.NORMAL, true);
    };

    /// <summary>The winner's name, score and grade, then the run's figures: the best hit on an ordinary floor, the total on a big boss's.</summary>
    public override void SetWinnerStatus()
    {
        base.SetWinnerStatus();
        var questType = ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId)?.questType;
        foreach (var part in normalTowerParts)
            part.Owner.Active = questType == StageQuestType.TOWER;
        foreach (var part in bbTowerParts)
            part.Owner.Active = questType == StageQuestType.TOWER_BB;
        var winner = battleSettingDisplay.selectedWinnerDeck!.winner;
        maxDamage.Text = winner.maxDamage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cmdCount.Text = winner.turnCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        totalDamage.Text = winner.totalDamage.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Records which party was looked at: after a battle when the display was entered from its result and the floors have not been
    /// shown since, else before; from the best clears or the latest. Nothing waits for it.
    /// </summary>
    public override void SendWinnerDeckActionLog() =>
        StartRoutine(PlatformConnectionManager.Instance.AddActionLog(CreateWinnerDeckLog(), false, null));

    /// <summary>The record of the party on show.</summary>
    public Rook.DTO.ActionLog CreateWinnerDeckLog()
    {
        string timing = battleSettingDisplay.returnType == ReturnType.BATTLE_END ? "after" : "before";
        string group = battleSettingDisplay.selectedWinnerDeck?.winnerType == BattleStageInfo.StageInfoType.HISCORE ? "top_list" : "latest";
        return ActionLogUtils.CreateTowerWinnerDeckLog("tower", timing, group);
    }

    // How much higher than the shared panel's the winner's band stands over a tower's party.
    const int RunRowRise = 44;

    /// <summary>The shared winner panel with a row of the run's figures across the slots, above their faces.</summary>
    public static WinnerDeckContent Compose(BattleSettingDisplayBase display, Widget screen)
    {
        var c = Build(display, screen, new WinnerDeckContent());
        var row = TowerRunFigures.Row(36, "RunValues", out c.maxDamage, out c.cmdCount, out c.totalDamage, out var damage, out var total);
        c.normalTowerParts = [damage];
        c.bbTowerParts = [total];
        // Under the winner's band, which stands higher to make room for it, and over the slots' faces, scaled with the slots: the
        // columns leave no gap for it between their cards and their values.
        c.fixUI.Placement.LocalPosition += new Vector3(0, RunRowRise, 0);
        c.movableUI.Holding(row.At(0, 418));
        return c;
    }
}

/// <summary>
/// The row of a tower run's three figures, best hit, turns and total damage, each a caption over its value; an ordinary floor shows
/// the best hit, a big boss's floor the total.
/// </summary>
static class TowerRunFigures
{
    public static Widget Row(int height, string name, out Label maxDamage, out Label cmdCount, out Label totalDamage, out Widget damage, out Widget total)
    {
        var row = Well(Surface.Paper, Places.RowWidth, height, name);
        damage = Value("tower.floor_info.max_damage", "MaxDamage", -190, out maxDamage);
        var turns = Value("tower.floor_info.turn_count", "Turns", 0, out cmdCount);
        total = Value("tower.floor_info.total_damage", "TotalDamage", 190, out totalDamage);
        row.Holding(damage, turns, total);
        return row;
    }

    static Widget Value(string key, string name, float x, out Label value)
    {
        var box = Box(180, 40, name);
        value = Text(TextStyle.Value, "0", 90, align: TextAlign.Right, name: "Value").Pivoted(Pivot.Right);
        box.Holding(Text(TextStyle.Label, Localize.Get(key), 90, name: "Caption").Pivoted(Pivot.Left).At(-86, 0), value.At(86, 0));
        return box.At(x, 0);
    }
}
