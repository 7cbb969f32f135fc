namespace Halden;

/// <summary>
/// A list that shows any number of items through a small pool of cells. It lays the items out, works out the scroll limits, and after
/// every frame's updates moves its content, binds cells to the items in view and updates the scroll bar.
/// </summary>
/// <remarks>
/// A screen builds one so: <see cref="ListClear"/>; <see cref="CellAdd"/> for each cell of the pool; items with Index 0, 1, 2 ...;
/// <see cref="SetVirtualCellList"/>; <see cref="SortUpdate"/>; <see cref="SetInitialize(float)"/>.
/// </remarks>
public class ListDragArea : ComponentExtend
{
    [NotCopied] List<ListVirtualCellBase>? _cells;
    [Filled] ListDragObject _dragObject = null!;
    public ListScrollBar? _scrollBar;

    public float CellWidth = 200;
    public float CellHeight = 200;
    public int MaxPerLine = 1;
    public ListDragObject.ScrollDirection ScrollDirection;

    /// <summary>Where a press starts a drag, in base units from the centre of the screen.</summary>
    public Rect DragRect = Rect.FromCenter(default, new(640, 1138));

    /// <summary>The visible window, in the area's own space.</summary>
    public Rect ViewRect = Rect.FromCenter(default, new(640, 1138));

    public int onePageRowCount = 5;
    public bool centerAlignmentIfFit;
    bool _isDirty;

    /// <summary>The scroll position from 0 to 1, measured from <see cref="ListDragObject.edgeStart"/> after the last frame's updates.</summary>
    public float ScrollRatio;

    public ListDragObject DragObject { get => _dragObject; set => _dragObject = value; }

    public ListScrollBar? ScrollBar { get => _scrollBar; set => _scrollBar = value; }

    public bool ScrollEnable
    {
        get => _dragObject != null && _dragObject.scrollEnable;
        set
        {
            if (_dragObject != null)
                _dragObject.scrollEnable = value;
        }
    }

    bool IsVertical => ScrollDirection == ListDragObject.ScrollDirection.VERTICAL;

    /// <summary>Takes the caller's list itself, links its items and lays them out.</summary>
    public void SetVirtualCellList(List<ListVirtualCellBase> list)
    {
        _cells = list;
        InitializeVirtualCellList();
        UpdateVirtualPosition();
    }

    public void InitializeVirtualCellList()
    {
        foreach (var item in Cells)
            item.Initialize(this);
    }

    /// <summary>Places the items: lines downwards from y = 0 (vertical) or rightwards from x = 0 (horizontal), each by its own size.</summary>
    public void UpdateVirtualPosition()
    {
        var items = Cells;
        int perLine = MaxPerLine, pool = _dragObject.realCellCount;
        float x = 0, y = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var size = items[i].CellSize;
            if (i % perLine == 0)
                (x, y) = LineStart(i, size, x, y);
            else if (IsVertical)
                x += (items[i - 1].CellSize.X + size.X) / 2;
            else
                y -= (items[i - 1].CellSize.Y + size.Y) / 2;
            items[i].UpdateVirtualPosition(new(x, y), pool > 0 ? i % pool : 0);
        }
    }

    public void Sort()
    {
        if (Cells.Count >= 2)
            Cells.Sort(ListVirtualCellBase.CellCompare);
        InitializeVirtualCellList();
        UpdateVirtualPosition();
    }

    public void SortUpdate()
    {
        Sort();
        _dragObject.ForceUpdateRealCell();
    }

    public void SetInitialize() => SetInitialize(0);

    /// <summary>Sorts, works out the scroll limits, binds the pool from the rate's line and places the content at the rate.</summary>
    public void SetInitialize(float scrollRate)
    {
        if (!float.IsFinite(scrollRate))
            scrollRate = 0;
        Sort();
        if (Cells.Count > 0)
            SetEdges();
        _dragObject.Initialize(scrollRate);
        _dragObject.SetDragObjectPosition(Math.Clamp(scrollRate, 0, 1), false);
    }

    public void SetDragObjectPosition(float scrollRate, bool isSpring) => _dragObject.SetDragObjectPosition(scrollRate, isSpring);

    public void UpdateRealCell(int virtualIndex) => _dragObject.ForceUpdateRealCell(virtualIndex);

    /// <summary>Takes a cell into the pool, unbound and hidden, under the content.</summary>
    public void CellAdd(ListRealCellBase cell)
    {
        cell.Initialize(this);
        AddChildWithLocalTransform(cell.Owner, _dragObject.Owner);
        _dragObject.AddCell(cell);
    }

    /// <summary>Empties the caller's item list and destroys every pooled cell.</summary>
    public void ListClear()
    {
        _cells?.Clear();
        _dragObject.ListClear();
    }

    public void ListHide()
    {
        IsEnabled = false;
        _dragObject.Owner.Active = false;
    }

    public void ListShow()
    {
        IsEnabled = true;
        _dragObject.Owner.Active = true;
    }

    public List<ListVirtualCellBase> GetCellList() => [.. Cells.Where(item => item != null)];

    public ListVirtualCellBase? GetVirtualCell(int virtualIndex) =>
        _cells is { } items && virtualIndex >= 0 && virtualIndex < items.Count ? items[virtualIndex] : null;

    public int GetCellCount() => _cells?.Count ?? 0;

    public bool IsClick() => _dragObject.IsClickEnable;

    public void SetDirty() => _isDirty = true;

    public bool CheckPointInHitArea(Vector2 point) => DragRect.Contains(point);

    protected override void OnCreated() => _dragObject.SetDragArea(this);

    protected override void OnAfterFrame()
    {
        if (_isDirty)
        {
            UpdateVirtualPosition();
            _isDirty = false;
        }
        _dragObject.UpdateList();
        UpdateScrollRatio();
    }

    List<ListVirtualCellBase> Cells => _cells ??= [];

    (float X, float Y) LineStart(int i, Vector2 size, float x, float y)
    {
        if (IsVertical)
        {
            float startX = -size.X * (MaxPerLine - 1) / 2;
            return i == 0 ? (startX, 0) : (startX, y - (Cells[i - MaxPerLine].CellSize.Y + size.Y) / 2);
        }
        float startY = MaxPerLine == 1 ? 0 : -size.Y * (MaxPerLine - 1) / 2;
        return i == 0 ? (0, startY) : (x + (Cells[i - MaxPerLine].CellSize.X + size.X) / 2, startY);
    }

    // The limits from the first item and the first item of the last line: at the start the first line meets the view's leading edge,
    // at the end the last line meets its trailing edge.
    void SetEdges()
    {
        var items = Cells;
        var first = items[0];
        var last = items[items.Count - 1 - ((items.Count - 1) % MaxPerLine)];
        var (w0, h0) = (first.CellSize.X, first.CellSize.Y);
        var (wL, hL) = (last.CellSize.X, last.CellSize.Y);
        var drag = _dragObject;
        if (IsVertical)
        {
            drag.edgeStart = ViewRect.Max.Y - h0 / 2;
            drag.edgeEnd = drag.edgeStart - last.VirtualPosition.Y + hL - ViewRect.Height + (h0 - hL) / 2;
        }
        else
        {
            drag.edgeEnd = ViewRect.Min.X + w0 / 2;
            drag.edgeStart = drag.edgeEnd - last.VirtualPosition.X - wL + ViewRect.Width + (w0 - wL) / 2;
        }
    }

    void UpdateScrollRatio()
    {
        var drag = _dragObject;
        float p = IsVertical ? drag.y : drag.x, span = drag.edgeEnd - drag.edgeStart;
        float view = IsVertical ? DragRect.Height : DragRect.Width;
        float scale = view / (view + span);
        ScrollRatio = (p - drag.edgeStart) / span;

        bool hasBar = _scrollBar != null && _scrollBar.scrollBaseLength >= 1;
        if (hasBar)
        {
            if (ScrollRatio < 0)
                scale *= 1 - MathF.Abs(drag.edgeStart - p) / _scrollBar!.scrollBaseLength;
            else if (ScrollRatio > 1)
                scale *= 1 - MathF.Abs(drag.edgeEnd - p) / _scrollBar!.scrollBaseLength;
        }
        ScrollRatio = Math.Clamp(ScrollRatio, 0, 1);
        if (!hasBar)
            return;
        _scrollBar!.posRate = ScrollRatio;
        _scrollBar.scaleRate = scale;
        _scrollBar.isDragging = drag.IsScrollMove;
    }
}
