/*
 * Draws the rows of the arena's two reward lists, and the window that lists the rewards of one
 * daily bracket. ArenaRewardView makes a pool of real rows, and the list area binds them to
 * virtual cells through UpdateCellView, so a row must overwrite whatever its last item left on it.
 * A tap on a bracket's row goes through Detail to the view's onClickDetail, which opens
 * ColosseumDailyRewardListWindow; its content then fills a second pooled list of its own. The
 * static Layout methods build the templates that the Initialize and Create methods instantiate,
 * and fill the fields marked Filled.
 */
using System.Globalization;
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home;

/// <summary>
/// A pooled grade row: the emblem, name and points the grade needs, its feat, its rewards in the row's slots, and the mark of a
/// grade reached, whose rewards are dimmed.
/// </summary>
public sealed partial class ArenaRewardListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Arena/ArenaRewardListCell";
    public const int ICON_DEPTH = 10;
    /// <summary>
    /// Layout places this many slots, and a grade's rewards past the fourth are not drawn.
    /// ShownRewards puts points first and quartz last, so the later kinds are the ones left out.
    /// </summary>
    public const int SLOTS = 4;
    const float REACHED_ALPHA = 0.3f;

    [Filled] public Label _arenaRankNameLabel = null!;
    [Filled] public Label _pointLabel = null!;
    [Filled] public ArenaSubCondition _subCondition = null!;
    [Filled] public SceneObject _clearedGroup = null!;
    [Filled] public List<Sprite> _baseSprite = [];
    [Filled] public List<SceneObject> _icon = [];
    [Filled] public Widget _iconGroup = null!;
    [Filled] public Picture _arenaRankTexture = null!;

    /// <summary>
    /// Set in OnCreated, since the layout gives the emblem a picture but no loader.
    /// </summary>
    TextureAssetLoader _arenaRankTextureLoader = null!;
    ArenaRewardListVirtualCell? _virtual;
    /// <summary>
    /// Runs parallel to _icon and _baseSprite: one index means the same slot in all three lists.
    /// </summary>
    readonly List<ZunaThumbnailController> _itemController = [];

    public static ArenaRewardListRealCell Initialize(Template template)
    {
        var cell = template.Instantiate<ArenaRewardListRealCell>();
        cell.SetCellArea(Vector3.Zero, new Vector3(ArenaRewardListVirtualCell.CELL_SIZE, 1));
        return cell;
    }

    protected override void OnCreated()
    {
        _arenaRankTextureLoader = _arenaRankTexture.Owner.GetOrAdd<TextureAssetLoader>();
        _arenaRankTextureLoader.tweenEnable = false;
    }

    /// <summary>
    /// Fills the slots once in the row's life; the count check lets InitView call this at every
    /// rebinding without stacking new thumbnails on the old ones.
    /// </summary>
    void MakeThumbnails()
    {
        if (_itemController.Count > 0)
            return;
        foreach (var slot in _icon)
        {
            var thumb = ZunaThumbnailController.Create(slot, ZunaThumbnailController.ThumbSize.SIZE_M);
            thumb.SetDepthWithRoot(ICON_DEPTH);
            thumb.ActiveDetailWindow(true);
            _itemController.Add(thumb);
        }
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        // A cell of another kind becomes null here, and the row then keeps its last look.
        _virtual = newCellData as ArenaRewardListVirtualCell;
        if (_virtual != null)
            InitView();
    }

    void InitView()
    {
        var item = _virtual!;
        // Must come before UpdateItemIcon, which loops over the thumbnails made here and would
        // draw nothing while there are none.
        MakeThumbnails();
        _arenaRankNameLabel.Text = item.info.name;
        _pointLabel.Text = item.info.needPoint.ToString(CultureInfo.InvariantCulture);
        // A pooled row still holds the emblem of the grade it showed before, so the picture is
        // hidden until the new one has loaded, and stays hidden if the load fails.
        _arenaRankTextureLoader.texture.IsEnabled = false;
        _arenaRankTextureLoader.LoadAsset(ZunaResourceDefine.Image.GetArenaIcon(item.info.gradeId), ok => _arenaRankTextureLoader.texture.IsEnabled = ok);
        _subCondition.InitView(item.SubConditionDesription, item.IsClearedSubCondition, true);
        UpdateItemIcon();
        _clearedGroup.Active = item.IsClearedGrade;
        // The fade is set on the group that holds both frames and thumbnails, so it covers the
        // rewards as a whole and leaves the name, feat and mark at full strength. The other branch
        // puts 1 back when the row is reused for a grade not yet reached.
        _iconGroup.Alpha = item.IsClearedGrade ? REACHED_ALPHA : 1;
    }

    /// <summary>The rewards in the row's order of kinds, one a slot; a slot left over shows its empty frame.</summary>
    public void UpdateItemIcon()
    {
        // Without a bound item the list is empty, and each slot shows its frame.
        var rewards = _virtual?.ShownRewards() ?? [];
        for (int n = 0; n < _itemController.Count; n++)
        {
            // With two rewards, slots 0 and 1 show thumbnails over frames of alpha 0, and slots 2
            // and 3 hide their thumbnails and show their frames. Both states are written each time
            // because the row may have held more rewards, or fewer, before.
            bool used = n < rewards.Count;
            _itemController[n].Owner.Active = used;
            _baseSprite[n].Alpha = used ? 0 : 1;
            if (used)
                rewards[n].Fill(_itemController[n]);
        }
    }

    /// <summary>A paper row: the emblem, the name and the points needed with the mark of a grade reached, the feat, and the four slots.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ArenaRewardListRealCell c)
    {
        // The row is 10 narrower and 8 lower than ArenaRewardListVirtualCell.CELL_SIZE, which
        // leaves the gap between neighbouring rows.
        const int Width = 570, Height = 200, Pitch = 104;
        var root = Box(Width, Height, "ArenaRewardListCell");
        var row = Cell(Width, Height, name: "Row");
        var emblem = c._arenaRankTexture = Make("GradeIcon", new Picture { Width = 56, Height = 56 });
        c._arenaRankNameLabel = Text(TextStyle.RowName, "", 220, name: "GradeName").Pivoted(Pivot.Left);
        var pointCaption = Text(TextStyle.Label.WithColor(Palette.SlateText), Localize.Get("arena.reward.need_point"), 150, name: "NeedPointCaption").Pivoted(Pivot.Left);
        c._pointLabel = Text(TextStyle.Label, "", 100, name: "NeedPoint").Pivoted(Pivot.Left);
        // A night well: the feat's styles, the light blue of one done and the grey of one open, read on night.
        var feat = Well(Surface.Night, Width - 40, 40, "SubCondition");
        c._subCondition = ArenaSubCondition.Build(feat, TextStyle.Note, Width - 110, -(Width - 40) / 2f + 14);
        var reached = Tag(ButtonStyle.Primary, Localize.Get("arena.reward.reached"));
        c._clearedGroup = reached.Owner;
        var icons = Box(SLOTS * Pitch, 96, "Rewards");
        c._iconGroup = icons;
        c._baseSprite = [];
        c._icon = [];
        for (int i = 0; i < SLOTS; i++)
        {
            var empty = Image(SpriteNames.EmptySlot, 90, 90, $"Empty{i + 1}");
            var slot = Box(94, 94, $"Slot{i + 1}");
            c._baseSprite.Add(empty);
            c._icon.Add(slot.Owner);
            // Centres four slots about the middle: x is -156, -52, 52 and 156. The factor 1.5 is
            // half of SLOTS - 1, so it has to change together with SLOTS.
            float x = -1.5f * Pitch + i * Pitch;
            icons.Holding(empty.At(x, 0), slot.At(x, 0));
        }
        // The row's left edge, -285. The mark of a reached grade is placed from the opposite edge,
        // at 285 - 64 = 221.
        const float L = -Width / 2f;
        row.Holding(emblem.At(L + 46, 62), c._arenaRankNameLabel.At(L + 86, 72), pointCaption.At(L + 86, 46), c._pointLabel.At(L + 240, 46), reached.At(-L - 64, 62),
            feat.At(0, 10), icons.At(0, -50));
        return root.Holding(row).Owner;
    }
}

/// <summary>A pooled daily bracket: the score range, its stars, and the button to its rewards.</summary>
public sealed partial class ArenaColosseumRewardListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Arena/ArenaColosseumRewardListCell";

    [Filled] public ZunaButtonBase _detailBtn = null!;
    [Filled] public ScoreRateObject _scoreRateObj = null!;
    [Filled] public Label _pointRange = null!;

    ArenaColosseumRewardListVirtualCell? _virtual;
    public Action<ArenaColosseumRewardListVirtualCell>? OnClickDetailBtn;

    public static ArenaColosseumRewardListRealCell Initialize(Template template, Action<ArenaColosseumRewardListVirtualCell>? onClickDetail)
    {
        var cell = template.Instantiate<ArenaColosseumRewardListRealCell>();
        cell.SetCellArea(Vector3.Zero, new Vector3(ArenaColosseumRewardListVirtualCell.CELL_SIZE, 1));
        cell.OnClickDetailBtn = onClickDetail;
        // The button and a tap on the row itself both lead to Detail. It reads _virtual at the
        // moment of the tap, so these handlers are set once and still report the bracket that the
        // pooled row shows by then.
        cell._detailBtn.onClick = cell.Detail;
        cell.ClickAction = _ => cell.Detail();
        return cell;
    }

    void Detail()
    {
        // A row not yet bound, or last given a cell of another kind, ignores the tap.
        if (_virtual != null)
            OnClickDetailBtn?.Invoke(_virtual);
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        _virtual = newCellData as ArenaColosseumRewardListVirtualCell;
        if (_virtual == null)
            return;
        _pointRange.Text = _virtual.PointRange;
        _scoreRateObj.Init(_virtual.star);
    }

    /// <summary>A paper row: the stars over the range on the left, the rewards button on the right.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ArenaColosseumRewardListRealCell c)
    {
        const int Width = 570, Height = 130;
        var root = Box(Width, Height, "ArenaColosseumRewardListCell");
        root.Owner.Add<HitBox>().FollowsWidget = true;
        var row = Cell(Width, Height, name: "Row");
        // Ten stars of 34 make a box 340 wide. Its centre is placed at L + 170, so its left edge
        // falls on L, in line with the range label below it.
        var stars = Box(10 * 34, 32, "Stars");
        var rate = c._scoreRateObj = stars.Owner.Add<ScoreRateObject>();
        rate._grid = stars.Owner.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = 34, CellHeight = 32, Pivot = Pivot.Left });
        for (int i = 0; i < 10; i++)
        {
            // All ten stars are built with one sprite; ScoreRateObject.Init is given the bracket's
            // count when the row is bound.
            var star = Image(ScoreRateObject.STAR_SPRITE_NAME[1], 32, 32, $"Star{i}");
            rate._star.Add(star);
            stars.Holding(star);
        }
        c._pointRange = Text(TextStyle.Label, "", 380, name: "PointRange").Pivoted(Pivot.Left);
        var detail = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("arena.colosseum.reward.detail"), width: 130, name: "DetailButton");
        c._detailBtn = detail.Owner.Add<ZunaButtonBase>();
        const float L = -Width / 2f + 24;
        row.Holding(stars.At(L + 170, 22), c._pointRange.At(L, -24), detail.At(Width / 2f - 84, 0));
        return root.Holding(row).Owner;
    }
}

/// <summary>The rewards of one daily bracket, under its stars, in a list; the caller's action runs when it closes.</summary>
public sealed class ColosseumDailyRewardListWindow : ZunaCommonWindowBase
{
    ColosseumDailyRewardListContent _content = null!;

    public ColosseumDailyRewardListContent content => _content;

    /// <summary>
    /// Null rewards open no window and return null, and the callback is then not run. A caller that
    /// switches something off until the window closes, as ArenaRewardView.onClickDetail does with
    /// scrolling, has to check for null rewards first.
    /// </summary>
    public static ColosseumDailyRewardListWindow? OpenWindow(SceneObject parent, int star, RewardDto? rewards, Action? oncallback)
    {
        if (rewards == null)
            return null;
        var window = Create<ColosseumDailyRewardListWindow>(parent);
        window.SetContent(star, rewards, oncallback);
        window.Open();
        return window;
    }

    public void SetContent(int star, RewardDto rewards, Action? oncallback)
    {
        // A null callback leaves the window's own close action in place.
        if (oncallback != null)
            OnCloseAction = oncallback;
        isShowCloseButton = false;
        // The title is only a space because the content's row of stars stands in the title band.
        SetTitle<ColosseumDailyRewardListWindow>(" ").SetWindowSize<ColosseumDailyRewardListWindow>(WindowSize.SIZE_L);
        AddWindowButton(ButtonType.SINGLE_OK, Close);
        _content = ColosseumDailyRewardListContent.Create(baseSprite.Owner);
        SetContentsAnchor<ColosseumDailyRewardListWindow>(_content.Owner);
        // Comes after the content is anchored in the window, because Setup measures the list from
        // the panel's region, which hangs on the content's edges.
        _content.Setup(star, rewards);
    }
}

/// <summary>The bracket's stars over its rewards, one a row with its name and amount.</summary>
public sealed partial class ColosseumDailyRewardListContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Colosseum/ColosseumDailyRewardListContent";
    public const int LIST_TOP_MARGIN = -55;
    public const int LIST_MESSAGE_BOTTOM_MARGIN = 0;
    public const int CELL_COUNT = 8;
    public const int TITLE_BASE_POSITION_X = -75;
    /// <summary>
    /// The title row moves by this much for each star, half the 30 of its grid's cell. From the
    /// base of -75, one star puts it at -60, five at 0 and ten at 75.
    /// </summary>
    public const int STAR_WIDTH_X = 15;
    const int Width = ZunaCommonWindowBase.WINDOW_L_WIDTH - 2 * Space.XL, ListHeight = 520;

    // The title band's middle over the content's top edge.
    const int TitleStarsY = 40;

    [Filled] public ListDragArea _listArea = null!;
    [Filled] public Template _cellTemplate = null!;
    [Filled] public ScoreRateObject _titleScoreRateObject = null!;

    readonly List<ListVirtualCellBase> _virtualRewards = [];
    Panel? _listPanel;

    /// <summary>The list area's clipping panel, added when the template has none.</summary>
    public Panel listPanel => _listPanel ??= _listArea.Owner.GetOrAdd<Panel>();

    public static ColosseumDailyRewardListContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<ColosseumDailyRewardListContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    /// <summary>
    /// Can be called again on the same content: the pool, the virtual rows and the title's place
    /// are all set anew and not added to.
    /// </summary>
    public void Setup(int star, RewardDto rewards)
    {
        _titleScoreRateObject.Init(star);
        var place = _titleScoreRateObject.Placement.LocalPosition;
        // Only X is replaced; Y stays where the anchors to the title band put it.
        _titleScoreRateObject.Placement.LocalPosition = place with { X = star * STAR_WIDTH_X + TITLE_BASE_POSITION_X };
        var panel = listPanel;
        panel.TopAnchor.Offset = LIST_TOP_MARGIN;
        panel.BottomAnchor.Offset = LIST_MESSAGE_BOTTOM_MARGIN;
        // The new offsets must be applied before ResizeListArea reads the panel's region, or the
        // drag and view rectangles would follow the old edges.
        panel.UpdateAnchors();
        ResizeListArea();
        // Empties the pool first, so that a second call does not add eight more rows to it.
        _listArea.ListClear();
        _listArea.ScrollEnable = false;
        for (int i = 0; i < CELL_COUNT; i++)
            _listArea.CellAdd(ColosseumDailyRewardListRealCell.Create(_cellTemplate));
        _virtualRewards.Clear();
        var list = RewardHelper.GetRewardInfoList(rewards);
        for (int i = 0; i < list.Count; i++)
            _virtualRewards.Add(new ColosseumDailyRewardListVirtualCell(i, list[i]));
        // The rows are handed over before the sort and the initialising, the same order that
        // ArenaRewardView.SetRewardList keeps.
        _listArea.SetVirtualCellList(_virtualRewards);
        _listArea.SortUpdate();
        _listArea.SetInitialize();
    }

    /// <summary>The list's drag and view rectangles: the clipping panel's region.</summary>
    public void ResizeListArea()
    {
        var region = listPanel.Area;
        var rect = Rect.FromCenter(region.Center, region.Size);
        _listArea.DragRect = rect;
        _listArea.ViewRect = rect;
    }

    /// <summary>The stars in the title, and the clipped list under the content's top, its panel tied to the content's edges.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ColosseumDailyRewardListContent c)
    {
        var box = Box(Width, ListHeight + 70, "ColosseumDailyRewardListContent");
        var stars = Box(10 * 30, 30, "TitleStars");
        // The row stands in the window's title band, above the content's top, whatever height the window gives the content.
        stars.TopAnchor.Set(box.Placement, 1, TitleStarsY + 15);
        // Both anchors hang on the content's top edge, at 55 and 25 above it, which makes a row 30
        // high with its middle at 40.
        stars.BottomAnchor.Set(box.Placement, 1, TitleStarsY - 15);
        var rate = c._titleScoreRateObject = stars.Owner.Add<ScoreRateObject>();
        rate._grid = stars.Owner.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = 30, CellHeight = 28, Pivot = Pivot.Centre });
        for (int i = 0; i < 10; i++)
        {
            var star = Image(ScoreRateObject.STAR_SPRITE_NAME[1], 28, 28, $"Star{i}");
            rate._star.Add(star);
            stars.Holding(star);
        }
        var area = new SceneObject("RewardList", box.Placement);
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 4;
        clip.ClipTo(Width, ListHeight);
        // The same margins that Setup writes again. At the built height of 590 the list keeps 535
        // under its top margin of 55, which is a little over five rows of 101.
        clip.AnchorTo(box.Placement, 0, LIST_MESSAGE_BOTTOM_MARGIN, 0, LIST_TOP_MARGIN);
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = c._listArea = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = ColosseumDailyRewardListVirtualCell.CELL_SIZE.X,
            CellHeight = ColosseumDailyRewardListVirtualCell.CELL_SIZE.Y,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        c._cellTemplate = Templates.Find(ColosseumDailyRewardListRealCell.PREFAB_PATH);
        return box.Holding(stars).Owner;
    }
}

/// <summary>
/// One reward as the list area sees it: its place in the list and the data that the pooled row
/// reads when it is bound.
/// </summary>
public sealed class ColosseumDailyRewardListVirtualCell : ListVirtualCellBase
{
    public const int CONTENT_WIDTH = 480;
    public const int ITEM_HEIGHT = 90;
    public const int CELL_MARGIN = 11;
    /// <summary>
    /// The height is the row's 90 and a gap of 11, so rows stand 101 apart. The layout's list area
    /// and the real cell's area both take this size, which keeps drawing and scrolling in step.
    /// </summary>
    public static readonly Vector2 CELL_SIZE = new(CONTENT_WIDTH, ITEM_HEIGHT + CELL_MARGIN);

    public ColosseumDailyRewardListVirtualCell(int index, RewardInfo reward) => (Index, this.reward) = (index, reward);

    public RewardInfo reward { get; }

    public override Vector2 CellSize => CELL_SIZE;
}

/// <summary>A reward's row: its thumbnail, its name and how many, or from how many to how many.</summary>
public sealed partial class ColosseumDailyRewardListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Window/Colosseum/ColosseumDailyRewardListCell";

    [Filled] public Widget _base = null!;
    [Filled] public Label _label = null!;
    [Filled] public Label _cntLabel = null!;

    ZunaThumbnailController? _thumb;

    public static ColosseumDailyRewardListRealCell Create(Template template)
    {
        var cell = template.Instantiate<ColosseumDailyRewardListRealCell>();
        cell.SetCellArea(Vector3.Zero, new Vector3(ColosseumDailyRewardListVirtualCell.CELL_SIZE, 1));
        return cell;
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not ColosseumDailyRewardListVirtualCell item)
            return;
        // The thumbnail is made at the first binding and kept, so later bindings only change the
        // reward it shows.
        if (_thumb == null)
        {
            _thumb = ZunaThumbnailController.Create(_base.Owner, 64);
            _thumb.SetDepthWithRoot(10);
            _thumb.ActiveDetailWindow(true);
        }
        var reward = item.reward;
        _thumb.UpdateReward(reward);
        _label.Text = reward.detailInfo.name;
        // Equal bounds give one number, so 3 and 3 read as 3; bounds of 1 and 5 use the range text
        // with both.
        _cntLabel.Text = reward.min == reward.max
            ? Localize.Get("arena.colosseum.popup.daily_reward_list.cell.message", reward.min)
            : Localize.Get("arena.colosseum.popup.daily_reward_list.cell.message.range", reward.min, reward.max);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ColosseumDailyRewardListRealCell c)
    {
        const int Width = ColosseumDailyRewardListVirtualCell.CONTENT_WIDTH, Height = ColosseumDailyRewardListVirtualCell.ITEM_HEIGHT;
        var root = Box(Width, Height, "ColosseumDailyRewardListCell");
        var row = Cell(Width, Height, name: "Row");
        c._base = Box(64, 64, "Thumb");
        c._label = Text(TextStyle.Label.WithColor(Palette.Navy), "", Width - 220, name: "Name").Pivoted(Pivot.Left);
        // A long name shrinks into its 260 units and does not run on across the row.
        c._label.Fit = TextFit.Shrink;
        c._cntLabel = Text(TextStyle.Label, "", 130, align: TextAlign.Right, name: "Count").Pivoted(Pivot.Right);
        row.Holding(c._base.At(-Width / 2f + 50, 0), c._label.At(-Width / 2f + 96, 0), c._cntLabel.At(Width / 2f - 16, 0));
        return root.Holding(row).Owner;
    }
}
