using GameEnum;
using Halden;
using Home.BattleSetting;
using Home.Quest;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Arena;

/// <summary>One floor of the colosseum with the player's record of it.</summary>
public sealed class ColosseumStageVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 FLOOR_CELL_SIZE = new(580, 140);

    public ColosseumStageVirtualCell(int index, StageInfo stage, UserStageInfo? userStage, Difficulty difficulty)
    {
        Index = index;
        (this.stage, this.userStage, this.difficulty) = (stage, userStage, difficulty);
    }

    public StageInfo stage { get; }
    public UserStageInfo? userStage { get; }
    public Difficulty difficulty { get; }

    public override Vector2 CellSize => FLOOR_CELL_SIZE;
}

/// <summary>
/// A pooled floor row: the boss's picture, the floor's name, its cost in battle points and its weak weapon, which cycles through
/// the floor's weak weapons when it has several; its info button, the new tag of a floor never tried, and for a cleared floor what
/// its first clear paid. A tap passes on an open floor only; the info button passes on any floor.
/// </summary>
public sealed class ColosseumStageRealCell : ListRealCellBase, IBattleSettingRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/ColosseumStageCell";
    public const float WEAK_ICON_WAIT = 2f;
    public const float WEAK_ICON_FADE = 0.2f;
    const int Width = 580, Height = 132;
    // The name's line, the line of the cost and the weak weapon, and the lowest line, where a closed floor's reason stands.
    const float TitleY = 36, LineY = 2, ReasonX = 0, ReasonY = -40;

    [Filled] public Widget animationBase = null!;
    [Filled] public ZunaButtonBase _detailBtn = null!;
    [Filled] public ListCellLockedScreen _lockedScreen = null!;
    [Filled] public Widget _newIcon = null!;
    [Filled] public Sprite _weakIcon = null!;
    [Filled] public Label _weakCaption = null!;
    [Filled] public Label _title = null!;
    [Filled] public Label _cost = null!;
    [Filled] public Widget _clearIcon = null!;
    [Filled] public Widget _clearBg = null!;
    [Filled] public Widget _thumbBase = null!;
    [Filled] public Picture bossTex = null!;
    [Filled] public TextureAssetLoader bossTexLoader = null!;

    ZunaThumbnailController? _rewardThumb;
    TweenSequence? weakIconSeq;
    ColosseumStageVirtualCell? _item;

    public Action<ColosseumStageVirtualCell>? OnSelectCell { get; set; }

    public Action<ColosseumStageVirtualCell>? OnClickDetailBtn { get; set; }

    public InterfaceRect animationBaseWidget => animationBase;

    /// <summary>The weak-weapon cycle running now, or null.</summary>
    public TweenSequence? weakIconSequence => weakIconSeq;

    public static ColosseumStageRealCell Create(Template template, Action<ColosseumStageVirtualCell> onClickCell, Action<ColosseumStageVirtualCell> onClickDetail)
    {
        var cell = template.Instantiate<ColosseumStageRealCell>();
        cell.SetCellArea(Vector3.Zero, new Vector3(ColosseumStageVirtualCell.FLOOR_CELL_SIZE, 1));
        cell.OnSelectCell = onClickCell;
        cell.OnClickDetailBtn = onClickDetail;
        return cell;
    }

    protected override void OnCreated()
    {
        ClickAction = _ => _OnClickCell();
        _detailBtn.onClick = _OnClickDetailBtn;
    }

    void _OnClickCell()
    {
        if (_item is { userStage.isChallengeable: true } item)
            OnSelectCell?.Invoke(item);
    }

    void _OnClickDetailBtn()
    {
        if (_item != null)
            OnClickDetailBtn?.Invoke(_item);
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not ColosseumStageVirtualCell item)
            return;
        _item = item;
        var stage = item.stage;
        bossTex.IsEnabled = false;
        if (!string.IsNullOrEmpty(stage.background))
        {
            bossTexLoader.LoadAsset(stage.background, null);
            bossTex.IsEnabled = true;
        }
        _title.Text = stage.name;
        SetWeakIcon(stage);
        _cost.Text = Localize.Get("arena.window.bp_recover.consumption", stage.consumptionStamina);
        bool open = item.userStage?.isChallengeable == true;
        if (open)
            _lockedScreen.Disable();
        else
            _lockedScreen.Enable(Localize.Get("tower.floor.locked"));
        if (_rewardThumb == null)
        {
            _rewardThumb = ZunaThumbnailController.Create(_thumbBase.Owner, ZunaThumbnailController.ThumbSize.SIZE_S);
            _rewardThumb.SetDepthWithRoot(_thumbBase.Depth);
            _rewardThumb.ActiveDetailWindow(true);
        }
        var status = item.userStage?.status ?? UserStageStatusType.NOT_CALLENGE;
        var first = stage.firstTimeRewards;
        bool paid = RewardHelper.GetRewardCount(first) == 1 && RewardHelper.FindRewardQuantityByFirst(first) != 0 && status == UserStageStatusType.CLEAR;
        _clearIcon.Owner.Active = _clearBg.Owner.Active = _thumbBase.Owner.Active = paid;
        _rewardThumb.UpdateReward(stage.firstTimeRewards);
        _rewardThumb.UpdateRewardExpand(stage.firstTimeRewards);
        _newIcon.Owner.Active = status == UserStageStatusType.NOT_CALLENGE && open;
    }

    /// <summary>The floor's weak weapon; several take turns, each shown for two seconds between short fades, for as long as the row shows the floor.</summary>
    public void SetWeakIcon(StageInfo stageInfo)
    {
        weakIconSeq?.Kill();
        weakIconSeq = null;
        var types = stageInfo.weaponTypes;
        // The caption goes with the icon: a floor weak to nothing shows neither.
        _weakIcon.Owner.Active = _weakCaption.Owner.Active = types.Count > 0;
        if (types.Count == 0)
            return;
        _weakIcon.Alpha = 1;
        _weakIcon.SpriteName = types[^1].GetIconName() ?? "";
        if (types.Count == 1)
            return;
        var seq = Tween.Sequence();
        foreach (var type in types)
        {
            string sprite = type.GetIconName() ?? "";
            seq.ThenWait(WEAK_ICON_WAIT)
                .Then(_weakIcon.TweenAlpha(0, WEAK_ICON_FADE))
                .ThenCall(() => _weakIcon.SpriteName = sprite)
                .Then(_weakIcon.TweenAlpha(1, WEAK_ICON_FADE));
        }
        weakIconSeq = seq.Looped(Tween.Endless).For(this);
        weakIconSeq.Play();
    }

    protected override void OnDestroyed() => weakIconSeq?.Kill();

    /// <summary>
    /// A paper row: the boss's picture at the left, the name with a line of the cost and the weak weapon under it, the first clear's
    /// reward over the info button at the right, the new or clear tag at the top left, and the veil of a closed floor over all but the
    /// button, whose reason stands on the row's lowest line, clear of the cost and the weak weapon that the floor shows all the same.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ColosseumStageRealCell c)
    {
        var root = Box(Width, Height, "ColosseumStageCell");
        var slide = c.animationBase = Box(Width, Height, "Slide");
        var row = Cell(Width, Height, name: "Floor");
        var art = c.bossTex = Make("BossArt", new Picture { Width = 120, Height = 100 });
        c.bossTexLoader = art.Owner.Add<TextureAssetLoader>();
        float left = -Width / 2f + 144;
        c._title = Text(TextStyle.RowName, "", 260, name: "Title").Pivoted(Pivot.Left);
        c._title.Fit = TextFit.Shrink;
        c._cost = Text(TextStyle.Cost, "", 124, name: "Cost").Pivoted(Pivot.Left);
        c._cost.Fit = TextFit.Shrink;
        var weakCaption = Text(TextStyle.Footnote, Localize.Get("arena.colosseum.setting.boss_weak"), 100, name: "WeakLabel").Pivoted(Pivot.Left);
        weakCaption.Fit = TextFit.Shrink;
        c._weakIcon = Image(SpriteNames.Weapon(default, false), 34, 34, "WeakIcon");
        c._weakCaption = weakCaption;
        var clearBg = Image(SpriteNames.Plain, Width - 12, Height - 12, "ClearBg");
        clearBg.Color = Palette.Gain with { A = 0.12f };
        c._clearBg = clearBg;
        c._newIcon = QuestSelectAreaRealCell.NewTag();
        c._clearIcon = QuestSelectAreaRealCell.ClearTag();
        c._thumbBase = Box(60, 60, "Reward");
        c._thumbBase.Depth = 5;
        c._lockedScreen = QuestSelectAreaRealCell.LockVeil(Width, Height, -Width / 2f + 72, ReasonX, ReasonY, plateWidth: 300);
        // The info button stands above the veil: a closed floor's info opens too.
        var detail = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("arena.colosseum.setting.floor_info"), width: 110, name: "FloorInfo");
        foreach (var widget in detail.Owner.GetAllInChildren<Widget>(includeInactive: true))
            widget.Depth += 20;
        c._detailBtn = detail.Owner.Add<ZunaButtonBase>();
        row.Holding(clearBg, art.At(-Width / 2f + 72, 0), c._title.At(left, TitleY), c._cost.At(left, LineY), weakCaption.At(left + 132, LineY), c._weakIcon.At(left + 256, LineY),
            c._thumbBase.At(Width / 2f - 80, 26), c._newIcon.At(-Width / 2f + 40, Height / 2f - 10),
            c._clearIcon.At(-Width / 2f + 44, Height / 2f - 10), c._lockedScreen.Owner.Get<Widget>()!, detail.At(Width / 2f - 80, -34));
        slide.Holding(row);
        return root.Holding(slide).Owner;
    }
}

/// <summary>A floor's boss cell: the event's boss cell with the cards that are recommended against it, between its arts and its tip.</summary>
public sealed class ColosseumEnemyInfoRealCell : Event.RecommendingBossInfoRealCell
{
    public const string COLOSSEUM_PREFAB_PATH = "Prefabs/BattleSetting/ColosseumEnemyInfoCell";

    public static ColosseumEnemyInfoRealCell Create(Template template, BattleSettingStageScoreInfo bossInfo, string stageId)
    {
        var cell = template.Instantiate<ColosseumEnemyInfoRealCell>();
        cell.Setup(bossInfo, stageId);
        return cell;
    }

    protected override Event.RecommendCardBase MakeCard(string cardId) =>
        ColosseumRecommendCard.Create(cardPrefab, cardId, _OnCardLongPress, _OnSkillLongPress);

    [Template(COLOSSEUM_PREFAB_PATH)]
    internal static SceneObject Layout(ColosseumEnemyInfoRealCell c) => BuildLayout(c, ColosseumRecommendCard.PREFAB_PATH);
}

/// <summary>The list item of a floor's boss cell, as high as the cell's stacked boxes.</summary>
public sealed class ColosseumEnemyInfoVirtualCell(float height) : Event.EventBossInfoVirtualCell(height);

/// <summary>One card recommended against a floor's boss.</summary>
public sealed class ColosseumRecommendCard : Event.RecommendCardBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/ColosseumRecommendCard";

    public static ColosseumRecommendCard Create(Template template, string cardId, Action<CardInfo> onCardLongpress, Action<Gacha.SkillInfoButton> onSkillLongpress)
    {
        var row = template.Instantiate<ColosseumRecommendCard>();
        row.Setup(cardId, onCardLongpress, onSkillLongpress);
        return row;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ColosseumRecommendCard c) => BuildLayout(c, "ColosseumRecommendCard");
}
