using GameEnum;
using Halden;
using Home.BattleSetting;
using Home.Quest;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Tower;

/// <summary>A floor of the list: its stage, the player's record of it and the difficulty.</summary>
public sealed class TowerFloorVirtualCell : ListVirtualCellBase
{
    public TowerFloorVirtualCell(int index, StageInfo stage, UserStageInfo userStage, Difficulty difficulty) =>
        (Index, this.stage, this.userStage, this.difficulty) = (index, stage, userStage, difficulty);

    public static readonly Vector2 FLOOR_CELL_SIZE = new(580, 140);

    public StageInfo stage { get; }

    public UserStageInfo userStage { get; }

    public Difficulty difficulty { get; }

    public override Vector2 CellSize => FLOOR_CELL_SIZE;
}

/// <summary>
/// A pooled floor row: the floor's art, name, stamina and attribute (turning through several), its weapons, its grade once cleared,
/// the first-clear reward, the padlock of a shut floor and the new mark of an open one never fought.
/// </summary>
public sealed class TowerFloorRealCell : ListRealCellBase, IBattleSettingRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/TowerFloorCell";
    const float ATTRIBUTE_HOLD = 2f, ATTRIBUTE_FADE = 0.2f;
    const int Width = 580, Height = 132;
    // The name's line, the line of the attribute, the stamina and the weapons, and the lowest line, where a shut floor's reason stands.
    const float TitleY = 36, LineY = 2, ReasonX = 12, ReasonY = -40;

    [Filled] public Widget animationBase = null!;
    [Filled] public ZunaButtonBase _detailBtn = null!;
    [Filled] public ListCellLockedScreen _lockedScreen = null!;
    [Filled] public Sprite _newIcon = null!;
    [Filled] public Sprite _attrIcon = null!;
    [Filled] public Label _title = null!;
    [Filled] public Label _cost = null!;
    [Filled] public Sprite _clearIcon = null!;
    [Filled] public Widget _thumbBase = null!;
    [Filled] public Sprite _clearBg = null!;
    [Filled] public List<Sprite> weaponIcon = [];
    [Filled] public Label weaponLabel = null!;
    [Filled] public Picture bossTex = null!;
    [Filled] public TextureAssetLoader bossTexLoader = null!;
    ZunaThumbnailController? _rewardThumb;
    public TweenSequence? attrSeq;
    public Action<TowerFloorVirtualCell>? OnSelectCell;
    public Action<TowerFloorVirtualCell>? OnClickDetailBtn;
    TowerFloorVirtualCell? _item;

    public InterfaceRect animationBaseWidget => animationBase;

    public static TowerFloorRealCell Create(Template template, Action<TowerFloorVirtualCell> onClickCell, Action<TowerFloorVirtualCell> onClickDetail)
    {
        var cell = template.Instantiate<TowerFloorRealCell>();
        cell.SetCellArea(Vector3.Zero, new Vector3(TowerFloorVirtualCell.FLOOR_CELL_SIZE, 1));
        (cell.OnSelectCell, cell.OnClickDetailBtn) = (onClickCell, onClickDetail);
        return cell;
    }

    protected override void OnCreated()
    {
        ClickAction = _ => _OnClickCell();
        _detailBtn.onClick = _OnClickDetailBtn;
    }

    protected override void OnDestroyed() => attrSeq?.Kill();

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
        if (newCellData is not TowerFloorVirtualCell item)
            return;
        _item = item;
        var stage = item.stage;
        bossTex.Owner.Active = false;
        if (!string.IsNullOrEmpty(stage.background))
        {
            bossTex.Owner.Active = true;
            bossTexLoader.LoadAsset(stage.background, null);
        }
        _title.Text = stage.name;
        SetAttrIcon(stage.attributes);
        _cost.Text = Localize.Get("home.card_stage.consumption_stamina", stage.consumptionStamina);
        var weapons = stage.weaponTypes;
        bool showWeapons = weapons is { Count: > 0 } && weaponIcon.Count > 0;
        weaponLabel.Owner.Active = showWeapons;
        for (int i = 0; i < weaponIcon.Count; i++)
        {
            bool shown = showWeapons && i < weapons!.Count;
            weaponIcon[i].Owner.Active = shown;
            if (shown)
                weaponIcon[i].SpriteName = weapons![i].GetIconNameS() ?? "";
        }
        bool open = item.userStage.isChallengeable;
        if (open)
            _lockedScreen.Disable();
        else
            _lockedScreen.Enable(Localize.Get("tower.floor.locked"));
        bool cleared = item.userStage.status == UserStageStatusType.CLEAR;
        _clearIcon.Owner.Active = _clearBg.Owner.Active = cleared;
        if (cleared)
            _clearIcon.SpriteName = item.userStage.grade.GetSpriteName();
        if (_rewardThumb == null)
        {
            _rewardThumb = ZunaThumbnailController.Create(_thumbBase.Owner, 60);
            _rewardThumb.SetDepthWithRoot(_thumbBase.Depth);
            _rewardThumb.ActiveDetailWindow(true);
        }
        _rewardThumb.UpdateReward(stage.firstTimeRewards);
        _rewardThumb.UpdateRewardExpand(stage.firstTimeRewards);
        _newIcon.Owner.Active = item.userStage.status == UserStageStatusType.NOT_CALLENGE && open;
    }

    /// <summary>
    /// The floor's attribute: none hides the icon, one shows it, all five show the all-attributes icon, and two to four take turns, two
    /// seconds each with a short fade. The turning of the floor this cell showed before is stopped in every case.
    /// </summary>
    public void SetAttrIcon(IReadOnlyList<GameEnum.Attribute>? attrs)
    {
        attrSeq?.Kill();
        attrSeq = null;
        _attrIcon.Alpha = 1;
        if (attrs is not { Count: > 0 })
        {
            _attrIcon.Owner.Active = false;
            return;
        }
        _attrIcon.Owner.Active = true;
        if (attrs.Count == 1)
        {
            _attrIcon.SpriteName = attrs[0].GetSmallIconName(false);
            return;
        }
        if (attrs.Count == 5)
        {
            _attrIcon.SpriteName = attrs[0].GetSmallIconName(true);
            return;
        }
        _attrIcon.SpriteName = attrs[^1].GetSmallIconName(false);
        var sequence = Tween.Sequence();
        foreach (var attr in attrs)
        {
            sequence.ThenWait(ATTRIBUTE_HOLD)
                .Then(_attrIcon.TweenAlpha(0, ATTRIBUTE_FADE))
                .ThenCall(() => _attrIcon.SpriteName = attr.GetSmallIconName(false))
                .Then(_attrIcon.TweenAlpha(1, ATTRIBUTE_FADE));
        }
        attrSeq = sequence.Looped().For(this);
        attrSeq.Play();
    }

    /// <summary>
    /// A paper row: the floor's art at the left, its name over a line of its attribute, stamina and weapons, its grade, and its reward
    /// and detail button at the right. The row's lowest line is a shut floor's reason, which stands there clear of the stamina and the
    /// weapons that the floor shows all the same.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TowerFloorRealCell c)
    {
        var root = Box(Width, 140, "TowerFloorCell");
        var row = Cell(Width, Height, name: "Floor");
        c.animationBase = row;
        var art = Make("BossArt", new Picture { Width = 120, Height = 100 });
        c.bossTex = art.Owner.Get<Picture>()!;
        c.bossTexLoader = art.Owner.Add<TextureAssetLoader>();
        float left = -Width / 2f + 144;
        c._title = Text(TextStyle.RowName, "", 260, name: "Title").Pivoted(Pivot.Left);
        c._title.Fit = TextFit.Shrink;
        c._cost = Text(TextStyle.Cost, "", 110, name: "Cost").Pivoted(Pivot.Left);
        c._cost.Fit = TextFit.Shrink;
        c._attrIcon = Image(GameEnum.Attribute.RED.GetSmallIconName(), 30, 30, "Attribute");
        c.weaponLabel = Text(TextStyle.Footnote, Localize.Get("home.quest.deck.recommend_weapon"), 54, name: "WeaponLabel").Pivoted(Pivot.Left);
        c.weaponLabel.Fit = TextFit.Shrink;
        var weapons = Box(100, 30, "Weapons");
        for (int i = 0; i < 3; i++)
        {
            var icon = Image(SpriteNames.Weapon(default, true), 26, 26, $"Weapon{i}");
            c.weaponIcon.Add(icon);
            weapons.Holding(icon.At(-34 + i * 30, 0));
        }
        c._thumbBase = Box(60, 60, "Reward");
        c._thumbBase.Depth = 5;
        c._newIcon = QuestSelectAreaRealCell.NewTag();
        c._clearIcon = Image(QuestStageGrade.A.GetSpriteName(), 48, 48, "ClearGrade");
        c._clearBg = Image(SpriteNames.Plain, Width - 12, Height - 12, "ClearBg");
        c._clearBg.Color = Palette.Gain with { A = 0.12f };
        var detail = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get("tower.floor.detail"), width: 100, name: "DetailButton");
        c._detailBtn = detail.Owner.Add<ZunaButtonBase>();
        // The reason's plate lies under the stamina's line and stops short of the detail button, which stays above the veil.
        c._lockedScreen = QuestSelectAreaRealCell.LockVeil(Width, Height, -Width / 2f + 72, ReasonX, ReasonY, plateWidth: 300);
        detail.Owner.Add<Panel>().Depth = 9;
        row.Holding(c._clearBg, art.At(-Width / 2f + 72, 0), c._title.At(left, TitleY), c._attrIcon.At(left + 12, LineY), c._cost.At(left + 36, LineY),
            c.weaponLabel.At(left + 150, LineY), weapons.At(left + 254, LineY), c._clearIcon.At(Width / 2f - 130, 40), c._thumbBase.At(Width / 2f - 60, 22),
            detail.At(Width / 2f - 60, -36), c._newIcon.At(-Width / 2f + 40, Height / 2f - 8), c._lockedScreen.Owner.Get<Widget>()!.At(0, 0));
        return root.Holding(row).Owner;
    }
}
