using GameEnum;
using Halden;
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
            _bossThumbnail.SetDepthWithRoot(bossThumb.Depth + 1);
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
        Widget Value(string key, string name, float x, out Label value)
        {
            var box = Box(180, 40, name);
            value = Text(TextStyle.Value, "0", 90, align: TextAlign.Right, name: "Value").Pivoted(Pivot.Right);
            box.Holding(Text(TextStyle.Label, Localize.Get(key), 90, name: "Caption").Pivoted(Pivot.Left).At(-86, 0), value.At(86, 0));
            return box.At(x, 0);
        }
        var row = Well(Surface.Paper, Places.RowWidth, 44, "BestValues");
        var damage = Value("tower.floor_info.max_damage", "MaxDamage", -190, out c.maxDamage);
        var turns = Value("tower.floor_info.turn_count", "Turns", 0, out c.cmdCount);
        var total = Value("tower.floor_info.total_damage", "TotalDamage", 190, out c.totalDamage);
        row.Holding(damage, turns, total);
        c.normalTowerParts = [damage];
        c.bbTowerParts = [total];
        // Under the list, above the battle button.
        c.Owner.Get<Widget>()!.Holding(row.At(0, -Places.ScreenHeight / 2f + LIST_BOTTOM_MARGIN - 34));
        return c;
    }
}

/// <summary>A floor's boss cell: the event's boss cell with the cards that are recommended against it, between its arts and its tip.</summary>
public sealed class TowerEnemyInfoRealCell : EventBossInfoRealCell
{
    public const string TOWER_PREFAB_PATH = "Prefabs/BattleSetting/TowerEnemyInfoCell";

    [Filled] public Template cardPrefab = null!;
    public BossInfoBox? cardBox;
    public Action<Gacha.SkillInfoButton>? OpenSkillPopup;
    public Action<CardInfo>? ShowCardDetail;

    public static TowerEnemyInfoRealCell Create(Template template, BattleSettingStageScoreInfo stageScoreInfo, string stageId)
    {
        var cell = template.Instantiate<TowerEnemyInfoRealCell>();
        cell.Setup(stageScoreInfo, stageId);
        return cell;
    }

    public void Setup(BattleSettingStageScoreInfo stageScoreInfo, string stageId)
    {
        var boss = stageScoreInfo.stageAddInfo;
        contentBottom = INFOBOX_START_POS_Y;
        UpdateBossInfo(boss);
        rewardBox = Stack(CreateGradeRewardBox(boss, ZunaDataManager.GetUser().GetUserStage(stageId)));
        skillBox = Stack(CreateSkillBox(boss));
        cardBox = Stack(CreateRecommendCardBox(boss));
        if (ZunaDataManager.GetMaster().GetStageInfo(stageId)?.mode.loseTip is { Length: > 0 } tip)
            tipsBox = Stack(CreateLoseTipsBox(tip));
        FitHeight();
    }

    /// <summary>A box of the recommended cards, each a row; none when the floor names none.</summary>
    public BossInfoBox? CreateRecommendCardBox(EventScoreStageInfo? stageAddInfo)
    {
        if (stageAddInfo?.recommendCardIds is not { Count: > 0 } ids)
            return null;
        var box = BossInfoBox.Create(Owner, boxPrefab, Localize.Get("tower.floor_info.bossskill.title"));
        bool first = true;
        foreach (var id in ids)
        {
            var row = TowerRecommendCard.Create(cardPrefab, id, _OnCardLongPress, _OnSkillLongPress);
            row.Placement.SetParent(box.Placement, keepWorld: false);
            row.SetVerticalAnchor(box.Placement, box.ContentBottom);
            if (first)
                row.HideTopLine();
            first = false;
            box.AddChildContent(row.Owner, row.Height);
        }
        return box;
    }

    public void _OnSkillLongPress(Gacha.SkillInfoButton button) => OpenSkillPopup?.Invoke(button);

    public void _OnCardLongPress(CardInfo card) => ShowCardDetail?.Invoke(card);

    [Template(TOWER_PREFAB_PATH)]
    internal static SceneObject Layout(TowerEnemyInfoRealCell c)
    {
        var root = EventBossInfoRealCell.Layout(c);
        c.cardPrefab = Templates.Find(TowerRecommendCard.PREFAB_PATH);
        return root;
    }
}

/// <summary>The list item of a floor's boss cell, as high as the cell's stacked boxes.</summary>
public sealed class TowerEnemyInfoVirtualCell(float height) : EventBossInfoVirtualCell(height);

/// <summary>One recommended card: its picture, name, arts and the gifts that count against the floor's boss.</summary>
public sealed class TowerRecommendCard : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/TowerRecommendCard";
    const int Width = 540, RowHeight = 130;

    [Filled] public Widget container = null!;
    [Filled] public Label cardName = null!;
    [Filled] public Widget cardThumb = null!;
    [Filled] public Gacha.SkillIconGroup skills = null!;
    [Filled] public Sprite headlineBase = null!;
    [Filled] public Sprite topLine = null!;
    [Filled] public Label resist = null!;
    CardInfo? _cardInfo;
    public Action<CardInfo>? OnCardIconLongpress;

    public int Height => (int)container.Height;

    public static TowerRecommendCard Create(Template template, string cardId, Action<CardInfo> onCardLongpress, Action<Gacha.SkillInfoButton> onSkillLongpress)
    {
        var row = template.Instantiate<TowerRecommendCard>();
        row.Setup(cardId, onCardLongpress, onSkillLongpress);
        return row;
    }

    public void Setup(string cardId, Action<CardInfo> onCardLongpress, Action<Gacha.SkillInfoButton> onSkillLongpress)
    {
        if (ZunaDataManager.GetMaster().GetCardInfo(cardId) is not { } card)
            return;
        (_cardInfo, OnCardIconLongpress) = (card, onCardLongpress);
        var thumb = ZunaThumbnailController.Create(cardThumb.Owner, (int)cardThumb.Width);
        thumb.SetDepthWithRoot(cardThumb.Depth + 2);
        thumb.UpdateCard(card);
        thumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
        thumb.button.onLongPress = _CardLongpressAction;
        headlineBase.Color = GameDefine.ATTRIBUTE_COLOR[card.attribute] with { A = 0.6f };
        cardName.Text = card.name;
        skills.OnSkillLongpress = onSkillLongpress;
        skills.SetupSkillIcons(card);
        var names = card.inherences.Select(slot => ZunaDataManager.GetMaster().GetInherence(slot.id)).OfType<InherenceInfo>().Select(inherence => " " + inherence.name);
        resist.Text = Localize.Get("tower.floor_info.recommend.resist") + string.Concat(names);
    }

    public void SetVerticalAnchor(Placement trans, int pos)
    {
        container.TopAnchor.Set(trans, 1, -pos);
        container.BottomAnchor.Set(trans, 1, -pos - Height);
        container.UpdateAnchors();
    }

    public void HideTopLine() => topLine.Owner.Active = false;

    public void _CardLongpressAction()
    {
        if (_cardInfo != null)
            OnCardIconLongpress?.Invoke(_cardInfo);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TowerRecommendCard c)
    {
        c.container = Box(Width, RowHeight, "TowerRecommendCard");
        c.topLine = Divider(Width - 20).Named("TopLine");
        c.cardThumb = Box(96, 96, "CardThumb");
        c.headlineBase = Image(SpriteNames.Plain, Width - 130, 30, "Headline");
        c.cardName = Text(TextStyle.RowName, "", Width - 150, name: "CardName").Pivoted(Pivot.Left);
        c.skills = Gacha.SkillIconGroup.Build(48, 8);
        c.resist = Text(TextStyle.Note, "", Width - 150, 2, name: "Resist").Pivoted(Pivot.TopLeft);
        float left = -Width / 2f;
        c.container.Holding(c.topLine.At(0, RowHeight / 2f - 4), c.cardThumb.At(left + 60, 0), c.headlineBase.At(left + 120 + (Width - 130) / 2f, 38),
            c.cardName.At(left + 128, 38), c.skills.Owner.Get<Widget>()!.At(left + 250, 0), c.resist.At(left + 128, -22));
        return c.container.Owner;
    }
}

/// <summary>A winner's party at a tower floor; back to the floor's information with its tab kept.</summary>
public sealed class WinnerDeckContent : BattleWinnerInfo
{
    public override SelectState selectState => SelectState.WINNER_DECK;

    public override Action? OnClickBackButton => () =>
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.SelectStageInfo(battleSettingDisplay.selectedStageId ?? "", Difficulty.NORMAL, true);
    };
}
