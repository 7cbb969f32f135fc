using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Storymap;

/// <summary>
/// What the three story lists share: six pooled rows over a virtual list between two heights of the screen, clipped, on a panel
/// that hides the list while it is laid out, and the common tap sound before a row is handed on.
/// </summary>
public abstract class StoryDragAreaBase : ComponentExtend
{
    public const int MAX_CELL_NUM = 6;

    [Filled] public Panel _panel = null!;
    [Filled] public ListDragArea _list = null!;
    protected readonly List<ListRealCellBase> _realCells = [];

    /// <summary>The stories listed now; the closing label is not counted.</summary>
    public int StoryCellCount { get; protected set; }

    /// <summary>A tap on a playable story: its id and whether it plays in the stereo view.</summary>
    public Action<string, bool>? OnCellClick;

    public bool ScrollEnable { set => _list.ScrollEnable = value; }

    protected abstract ListRealCellBase NewCell();

    public virtual void InitStoryList()
    {
        ClearStoryList();
        for (int i = 0; i < MAX_CELL_NUM; i++)
        {
            var cell = NewCell();
            _list.CellAdd(cell);
            _realCells.Add(cell);
        }
    }

    public virtual void ClearStoryList()
    {
        StoryCellCount = 0;
        _list.ListClear();
        _realCells.Clear();
    }

    protected abstract List<ListVirtualCellBase> UpdateCells();

    protected void Rebuild(bool toEnd)
    {
        _list.ListHide();
        foreach (var cell in _realCells)
            cell.Initialize(_list);
        _list.SetVirtualCellList(UpdateCells());
        _list.SetInitialize(toEnd ? 1 : 0);
        // Rows that fit in the view stay at the start; a longer list opens on its last rows.
        _list.SetDragObjectPosition(1, false);
    }

    public void SetVisible(bool visible)
    {
        if (_panel != null)
            _panel.Alpha = visible ? 1 : 0;
    }

    public void Hide() => Owner.Active = false;

    public void Show() => Owner.Active = true;

    public List<InterfaceRect> GetRealCellWidgets()
    {
        List<InterfaceRect> widgets = [];
        foreach (var cell in _realCells.OfType<IStoryRealCell>())
        {
            cell.CellWidget.Placement.LocalPosition = Vector3.Zero;
            widgets.Add(cell.CellWidget);
        }
        return widgets;
    }

    /// <summary>The rows fade and slide in; the list shows at once, and scrolls again when they have come.</summary>
    public void ListAppearAnimation()
    {
        Show();
        _list.ListShow();
        var widgets = GetRealCellWidgets().Where(widget => widget.Owner.IsActiveInScene).ToList();
        var sequence = ZunaCommonAnimation.CommonTransition.FadeSlideIn(widgets, false);
        sequence.Play();
    }

    protected void Tapped(string? storyId, bool isVR)
    {
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        if (storyId != null)
            OnCellClick?.Invoke(storyId, isVR);
    }

    /// <summary>Builds a list of the given kind between two heights of the parent, clipped, with its panel at a depth.</summary>
    public static T Build<T>(Widget parent, float top, float bottom, int depth, string name) where T : StoryDragAreaBase, new()
    {
        var area = new SceneObject(name, parent.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = depth;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = StoryRealCellLayouts.Width,
            CellHeight = CharacterStoryVirtualCell.STORY_CELL_SIZE.Y,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        float height = top - bottom;
        var rect = new Rect(-Places.ScreenWidth / 2f, bottom, Places.ScreenWidth, height);
        list.DragRect = rect;
        clip.ClipTo(rect.Width, rect.Height);
        area.Placement.LocalPosition = new Vector3(0, bottom + height / 2, 0);
        list.ViewRect = Rect.FromCenter(default, new Vector2(rect.Width, rect.Height));
        area.Active = true;
        var story = area.Add<T>();
        story._panel = clip;
        story._list = list;
        return story;
    }
}

/// <summary>A row of a story list, and the widget that its appear animation moves.</summary>
public interface IStoryRealCell
{
    Widget CellWidget { get; }
}

/// <summary>A keeper's own story, or the label that closes the list ("the story goes on").</summary>
public sealed class CharacterStoryVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 STORY_CELL_SIZE = new(580, 130);
    public static readonly Vector2 LABEL_CELL_SIZE = new(580, 52);

    public int Sequence;
    public UserCharaStoryInfo? StoryStatus;
    public CharaStoryInfo? StoryInfo;

    /// <summary>The bond level that opens the story; -1 when the tables give none.</summary>
    public int Intimacy = -1;

    public bool IsLocked => StoryStatus?.locked ?? false;
    public bool IsNewStory => StoryStatus?.isNewStory ?? false;

    public override Vector2 CellSize => StoryInfo != null ? STORY_CELL_SIZE + new Vector2(0, Space.S) : LABEL_CELL_SIZE + new Vector2(0, Space.S);
}

public sealed class CardStoryVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 STORY_CELL_SIZE = new(580, 150);

    public int Sequence;
    public UserCardStoryInfo? StoryStatus;
    public CardStoryInfo? StoryInfo;

    public bool IsNewStory => StoryStatus?.isNewStory ?? false;

    public override Vector2 CellSize => STORY_CELL_SIZE + new Vector2(0, Space.S);
}

public sealed class EndContentStoryVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 STORY_CELL_SIZE = new(580, 130);

    public int Sequence;
    public string? StoryId;
    public EndContentStoryInfo? storyInfo;
    public int episodeNumber;

    public override Vector2 CellSize => STORY_CELL_SIZE + new Vector2(0, Space.S);
}

/// <summary>A keeper's own stories in the server's order under the label that closes them, or only the new open ones.</summary>
public sealed class CharacterStoryDragArea : StoryDragAreaBase
{
    readonly List<CharacterStoryVirtualCell> _storyCells = [];
    CharacterStoryVirtualCell? _lastCell;

    public bool IsFilterActive { get; private set; }

    protected override ListRealCellBase NewCell()
    {
        var cell = CharacterStoryRealCell.Create();
        cell.OnSelectCell = item => Tapped(item.IsLocked || item.StoryInfo == null ? null : item.StoryInfo.characterStoryId, item.StoryInfo?.IsVR ?? false);
        return cell;
    }

    public override void InitStoryList()
    {
        base.InitStoryList();
        _lastCell = new CharacterStoryVirtualCell();
    }

    public override void ClearStoryList()
    {
        base.ClearStoryList();
        _storyCells.Clear();
        _lastCell = null;
        IsFilterActive = false;
    }

    public void CreateStoryCells(IReadOnlyList<UserCharaStoryInfo> records)
    {
        StoryCellCount = 0;
        _storyCells.Clear();
        var master = ZunaDataManager.GetMaster();
        for (int i = 0; i < records.Count; i++)
        {
            var info = master.GetCharaStoryInfo(records[i].characterStoryId);
            _storyCells.Add(new CharacterStoryVirtualCell
            {
                Sequence = i + 1,
                StoryStatus = records[i],
                StoryInfo = info,
                Intimacy = master.GetStoryIntimacyLevel(records[i].characterStoryId),
            });
        }
        Rebuild(true);
        _list.ListShow();
    }

    public void SetFilter(bool active)
    {
        IsFilterActive = active;
        Rebuild(true);
    }

    protected override List<ListVirtualCellBase> UpdateCells()
    {
        StoryCellCount = 0;
        List<ListVirtualCellBase> cells = [];
        if (!IsFilterActive && _lastCell != null)
        {
            _lastCell.Index = 0;
            cells.Add(_lastCell);
        }
        foreach (var item in _storyCells)
        {
            if (IsFilterActive && (!item.IsNewStory || item.IsLocked))
                continue;
            item.Index = cells.Count;
            cells.Add(item);
            StoryCellCount++;
        }
        // The label never stands alone.
        if (StoryCellCount == 0)
            cells.Clear();
        return cells;
    }
}

/// <summary>The stories of the keeper's cards that the player owns, in the server's order.</summary>
public sealed class CardStoryDragArea : StoryDragAreaBase
{
    readonly List<CardStoryVirtualCell> _storyCells = [];

    public bool IsFilterActive { get; private set; }

    protected override ListRealCellBase NewCell()
    {
        var cell = CardStoryRealCell.Create();
        cell.OnSelectCell = item => Tapped(item.StoryInfo?.cardStoryId, false);
        return cell;
    }

    public override void ClearStoryList()
    {
        base.ClearStoryList();
        _storyCells.Clear();
        IsFilterActive = false;
    }

    public void CreateStoryCells(IReadOnlyList<UserCardStoryInfo> records)
    {
        StoryCellCount = 0;
        _storyCells.Clear();
        var master = ZunaDataManager.GetMaster();
        for (int i = 0; i < records.Count; i++)
            _storyCells.Add(new CardStoryVirtualCell { Sequence = i, StoryStatus = records[i], StoryInfo = master.GetCardStoryInfo(records[i].cardStoryId) });
        Rebuild(true);
        _list.ListShow();
    }

    public void SetFilter(bool active)
    {
        IsFilterActive = active;
        Rebuild(true);
    }

    protected override List<ListVirtualCellBase> UpdateCells()
    {
        StoryCellCount = 0;
        List<ListVirtualCellBase> cells = [];
        foreach (var item in _storyCells)
        {
            if (IsFilterActive && !item.IsNewStory)
                continue;
            item.Index = cells.Count;
            cells.Add(item);
            StoryCellCount++;
        }
        return cells;
    }
}

/// <summary>The end contents' stories of one keeper, flattened in the order given and numbered from 1.</summary>
public sealed class EndContentStoryDragArea : StoryDragAreaBase
{
    readonly List<EndContentStoryVirtualCell> _storyCells = [];

    protected override ListRealCellBase NewCell()
    {
        var cell = EndContentStoryRealCell.Create();
        cell.OnSelectCell = item => Tapped(item.storyInfo?.ecStoryId, item.storyInfo?.vr ?? false);
        return cell;
    }

    public override void ClearStoryList()
    {
        base.ClearStoryList();
        _storyCells.Clear();
    }

    public void CreateStoryCells(IReadOnlyList<UserEndContentStoryInfo> ecStories)
    {
        StoryCellCount = 0;
        _storyCells.Clear();
        var master = ZunaDataManager.GetMaster();
        var ids = ecStories.SelectMany(ec => ec.ecStoryId).ToList();
        for (int i = 0; i < ids.Count; i++)
            _storyCells.Add(new EndContentStoryVirtualCell { Sequence = i + 1, StoryId = ids[i], storyInfo = string.IsNullOrEmpty(ids[i]) ? null : master.GetEndContentStory(ids[i]) });
        _list.ListHide();
        foreach (var cell in _realCells)
            cell.Initialize(_list);
        _list.SetVirtualCellList(UpdateCells());
        _list.SetInitialize(1);
        _list.ListShow();
    }

    protected override List<ListVirtualCellBase> UpdateCells()
    {
        List<ListVirtualCellBase> cells = [];
        for (int i = 0; i < _storyCells.Count; i++)
        {
            _storyCells[i].Index = i;
            cells.Add(_storyCells[i]);
        }
        StoryCellCount = cells.Count;
        return cells;
    }
}
