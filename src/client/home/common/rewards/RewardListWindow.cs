using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home;

/// <summary>
/// A popup that lists rewards one per row: what a story's ending gave, or the bonus rewards of a draw. It runs its close action once
/// it has closed, or at once when there is nothing to show, so that a caller waiting on it goes on.
/// </summary>
public sealed class RewardListWindow : ZunaCommonWindowBase
{
    public enum WindowType { STORY = 0, GACHA_NORMAL = 1, GACHA_CHANCE = 2 }

    RewardListContent? _content;

    public RewardListContent? content => _content;

    public static RewardListWindow? OpenWindow(SceneObject parent, WindowType windowType, List<RewardDto>? rewards, Action? oncallback, int step)
    {
        if (rewards == null || rewards.Count == 0)
        {
            oncallback?.Invoke();
            return null;
        }
        var window = Create<RewardListWindow>(parent);
        window.SetContent(windowType, rewards, oncallback, step);
        window.Open();
        return window;
    }

    public void SetContent(WindowType windowType, List<RewardDto> rewards, Action? oncallback, int step)
    {
        if (oncallback != null)
            OnCloseAction = oncallback;
        SetWindowSize(windowType);
        SetWindowTitle(windowType, step);
        AddWindowButton(ButtonType.SINGLE_OK, Close);
        _content = RewardListContent.Create(baseSprite.Owner);
        SetContentsAnchor<RewardListWindow>(_content.Owner);
        _content.SetupList(rewards);
        _content.ResetPosition();
    }

    public void SetWindowSize(WindowType windowType) =>
        SetWindowSize<RewardListWindow>(windowType is WindowType.GACHA_NORMAL or WindowType.GACHA_CHANCE ? WindowSize.SIZE_M : WindowSize.SIZE_L);

    public void SetWindowTitle(WindowType windowType, int step) => SetTitle<RewardListWindow>(TitleOf(windowType, step));

    internal static string TitleOf(WindowType windowType, int step) => windowType switch
    {
        WindowType.GACHA_CHANCE => Localize.Get("gacha.result.omake.chance.title"),
        WindowType.GACHA_NORMAL when step < 1 => Localize.Get("gacha.result.omake.title"),
        WindowType.GACHA_NORMAL => Localize.Get("gacha.result.omake.step.title", step),
        _ => Localize.Get("reward.storywindow.title"),
    };
}

/// <summary>The reward popup's scrolling list of pooled cells. The intimacy reward list builds on it.</summary>
public class RewardListContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/RewardList/RewardListContent";
    public const int LIST_TOP_MARGIN = -15;
    public const int LIST_MESSAGE_BOTTOM_MARGIN = 0;
    public const int CELL_COUNT = 8;
    internal const int Width = RewardListVirtualCell.CONTENT_WIDTH;
    internal const int ListHeight = 600;

    [Filled] public ListDragArea _listArea = null!;
    [Filled] public Template _rewardPrefab = null!;
    protected List<ListVirtualCellBase> _virtualRewards = [];
    protected int _startIndex = -1;
    Panel? _listPanel;

    public int startIndex => _startIndex;

    public static RewardListContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<RewardListContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    /// <summary>The list area's clipping panel, added when the template has none.</summary>
    public Panel listPanel => _listPanel ??= _listArea.Owner.GetOrAdd<Panel>();

    public void SetupList(List<RewardDto> rewards)
    {
        PrepareList();
        for (int i = 0; i < CELL_COUNT; i++)
            _listArea.CellAdd(RewardListRealCell.Create(_rewardPrefab));
        _virtualRewards = [];
        for (int i = 0; i < rewards.Count; i++)
            _virtualRewards.Add(new RewardListVirtualCell(i, rewards[i]));
        FinishList();
    }

    /// <summary>Fits the list under the window's title, empties it and holds its scrolling until it is filled again.</summary>
    protected void PrepareList()
    {
        var panel = listPanel;
        panel.TopAnchor.Offset = LIST_TOP_MARGIN;
        panel.BottomAnchor.Offset = LIST_MESSAGE_BOTTOM_MARGIN;
        panel.UpdateAnchors();
        ResizeListArea();
        _listArea.ListClear();
        _listArea.ScrollEnable = false;
        _startIndex = -1;
    }

    protected void FinishList()
    {
        _listArea.SetVirtualCellList(_virtualRewards);
        _listArea.SortUpdate();
        _listArea.SetInitialize(0);
    }

    public void ResizeListArea()
    {
        var region = listPanel.Area;
        var rect = Rect.FromCenter(region.Center, region.Size);
        _listArea.DragRect = rect;
        _listArea.ViewRect = rect;
    }

    public void ResetPosition() => _listArea.SetDragObjectPosition(CorrectRate(_startIndex), false);

    /// <summary>The scroll rate that brings an item to the top of the view; 0 for the first item or one that is not in the list.</summary>
    public float CorrectRate(int targetIndex)
    {
        var items = _listArea.GetCellList();
        if (targetIndex < 1 || items.Count == 0 || targetIndex >= items.Count)
            return 0;
        var drag = _listArea.DragObject;
        float a = drag.edgeStart, b = drag.edgeEnd;
        if (b <= a)
            return 0;
        float y = items[targetIndex].VirtualPosition.Y;
        return Math.Clamp((Math.Clamp(a - y, a, b) - a) / (b - a), 0, 1);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(RewardListContent c) => Build(c, ListHeight, Templates.Find(RewardListRealCell.PREFAB_PATH));

    /// <summary>A list area of the given height with its clipping panel, as the reward lists share it.</summary>
    internal static SceneObject Build(RewardListContent c, int listHeight, Template cellPrefab)
    {
        var root = Box(Width, listHeight, "RewardListContent");
        Build(c, root, listHeight, cellPrefab);
        return root.Owner;
    }

    /// <summary>The list area inside a holder of the given height, for a content that shows more than the list.</summary>
    internal static void Build(RewardListContent c, Widget root, int listHeight, Template cellPrefab)
    {
        var area = new SceneObject("ListArea", root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Depth = 2;
        clip.ClipTo(Width, listHeight);
        // The list takes the height that the window leaves it, under the title and above the buttons.
        int inset = (ZunaCommonWindowBase.WINDOW_L_WIDTH - 2 * (int)ZunaCommonWindowBase.CONTENT_MARGIN.X - Width) / 2;
        clip.AnchorTo(root.Placement, inset, 0, -inset, 0);
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        c._listArea = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = Width,
            CellHeight = RewardListVirtualCell.DefaultHeight,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        c._rewardPrefab = cellPrefab;
        area.Active = true;
    }
}

/// <summary>One reward of the list: its place and its size.</summary>
public class RewardListVirtualCell : ListVirtualCellBase
{
    public const int ITEM_POS_Y = 8;
    public const int ITEM_START_POS_Y = 58;
    public const int ITEM_BOTTOM_MARGIN = 8;
    public const int CONTENT_WIDTH = 480;
    public const int CELL_MARGIN = 11;
    internal const int DefaultHeight = 97;

    protected Vector2 _cellSize;
    public RewardDto? reward;

    public RewardListVirtualCell() { }

    public RewardListVirtualCell(int index, RewardDto reward)
    {
        Index = index;
        this.reward = reward;
        _cellSize = new Vector2(CONTENT_WIDTH, DefaultHeight);
    }

    public override Vector2 CellSize => _cellSize;
}

/// <summary>A pooled cell of the reward list: a background and the rows of what it shows.</summary>
public class RewardListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Window/RewardList/RewardListRealCell";

    [Filled] public Sprite _base = null!;
    [Filled] public Template _itemCell = null!;
    public List<IntimacyRewardItem> items = [];

    public static RewardListRealCell Create(Template template) => template.Instantiate<RewardListRealCell>();

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not RewardListVirtualCell item)
            return;
        ClearItems();
        var row = _CreateCell();
        var entries = RewardHelper.GetRewardInfoList(item.reward);
        if (entries.Count > 0)
            row.SetupCellParam(entries[0]);
        row.SetVerticalAnchor(Owner.Placement, RewardListVirtualCell.ITEM_POS_Y);
        items.Add(row);
        _base.Height = 86;
    }

    /// <summary>Destroys the rows at once, so that the rows made next are the only ones under the cell.</summary>
    protected void ClearItems()
    {
        foreach (var row in items)
            Life.DestroyNow(row.Owner);
        items.Clear();
    }

    /// <summary>Gives the cell the height of its item and its base the height of what it holds, hanging from the cell's top.</summary>
    protected void FitHeight(int cellHeight, int baseHeight)
    {
        if (Owner.Get<Widget>() is { } cell)
            cell.Height = cellHeight;
        _base.Height = baseHeight;
        _base.Placement.LocalPosition = new Vector3(0, cellHeight / 2f - 3, 0);
    }

    protected IntimacyRewardItem _CreateCell()
    {
        var row = _itemCell.BuildDormant();
        SetLayer(row, Owner.Layer);
        return row.Wake(Owner.Placement).Get<IntimacyRewardItem>()!;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(RewardListRealCell c) => Build(c, Templates.Find(IntimacyRewardItem.PREFAB_PATH), "RewardCell").Owner;

    internal static Widget Build(RewardListRealCell c, Template row, string name)
    {
        const int Height = RewardListVirtualCell.DefaultHeight;
        var cell = Box(RewardListVirtualCell.CONTENT_WIDTH, Height, name);
        c._base = Cell(RewardListVirtualCell.CONTENT_WIDTH, 86, name: "Base");
        c._base.Pivot = Pivot.Top;
        c._itemCell = row;
        c.CellSize = new Vector2(RewardListVirtualCell.CONTENT_WIDTH, Height);
        // A little below the cell's top, so that the list's clipping edge never cuts the frame of the first cell.
        return cell.Holding(c._base.At(0, Height / 2f - 3));
    }
}

/// <summary>One reward row: a small thumbnail that opens its detail on a tap, the reward's name and what it gives.</summary>
public sealed class IntimacyRewardItem : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/RewardList/IntimacyRewardItem";
    public const int ITEM_CELL_HEIGHT = 70;
    const int ThumbSize = 64;

    [Filled] public Widget _widget = null!;
    [Filled] public Label _name = null!;
    [Filled] public Label _additional = null!;
    [Filled] public Widget _thumbnailBase = null!;
    ZunaThumbnailController? _thumb;

    public ZunaThumbnailController? thumb => _thumb;

    public void SetupCellParam(RewardInfo rewardInfo)
    {
        var detail = MakeThumb(rewardInfo);
        _name.Text = detail.name;
        _additional.Text = detail.rewardText;
    }

    public void SetupGradeRewardCellParam(RewardInfo rewardInfo)
    {
        var detail = MakeThumb(rewardInfo);
        _name.BottomAnchor.Offset = -26;
        _name.Text = string.IsNullOrEmpty(detail.rewardText) ? detail.name : $"{detail.name} {detail.rewardText}";
    }

    RewardDetailInfo MakeThumb(RewardInfo rewardInfo)
    {
        _thumb = ZunaThumbnailController.Create(_thumbnailBase.Owner, ThumbSize);
        _thumb.SetDepthWithRoot(10);
        _thumb.ActiveDetailWindow(true);
        _thumb.UpdateReward(rewardInfo);
        return new RewardDetailInfo(rewardInfo);
    }

    /// <summary>Hangs the row <paramref name="pos"/> below the top edge of the target, one row high.</summary>
    public void SetVerticalAnchor(Placement target, int pos)
    {
        _widget.TopAnchor.Set(target, 1, -pos);
        _widget.BottomAnchor.Set(target, 1, -ITEM_CELL_HEIGHT - pos);
        _widget.UpdateAnchors();
    }

    public void SetAlpha(float alpha) => _widget.Alpha = alpha;

    public void SetWidth(int width) => _widget.Width = width;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(IntimacyRewardItem c)
    {
        const int Width = RewardListVirtualCell.CONTENT_WIDTH - 2 * Space.M;
        var row = c._widget = Box(Width, ITEM_CELL_HEIGHT, "RewardItem");
        c._thumbnailBase = Box(ThumbSize, ThumbSize, "Thumb");
        const float Left = -Width / 2f + ThumbSize + 2 * Space.M;
        c._name = Text(TextStyle.Section, width: 300, name: "Name").Pivoted(Pivot.Left);
        c._additional = Text(TextStyle.Note, width: 300, name: "Additional").Pivoted(Pivot.Left);
        return row.Holding(c._thumbnailBase.At(-Width / 2f + ThumbSize / 2f + Space.M, 0), c._name.At(Left, 12), c._additional.At(Left, -14)).Owner;
    }
}
