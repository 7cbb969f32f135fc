namespace Halden;

/// <summary>
/// The moving content of a virtual list. It owns the pool of cells, the scroll limits, the drag and its inertia, and binds items to
/// cells. With content longer than the view <see cref="edgeStart"/> ≤ <see cref="edgeEnd"/>; otherwise the content fits and stays put.
/// </summary>
public sealed class ListDragObject : ComponentExtend
{
    public enum ScrollDirection
    {
        HORIZONTAL,
        VERTICAL,
    }

    [NotCopied] List<ListRealCellBase> _cellList = [];
    [NotCopied] ListDragArea? _dragArea;
    bool _dragEnable;
    float _scrollOffset;
    SpringMover? _scrollSpring;
    readonly ListDragObjectSettingBase _settings = new ListDragObjectSetting();
    Vector2 _inputFirstPosition;
    readonly HashSet<int> _processedRealCellList = [];

    public bool scrollEnable;
    public bool IsScrollMove;
    public bool IsClickEnable;
    public float edgeStart;
    public float edgeEnd;

    public int realCellCount => _cellList.Count;

    ListDragArea Area => _dragArea!;

    bool IsVertical => Area.ScrollDirection == ScrollDirection.VERTICAL;

    float Along
    {
        get => IsVertical ? y : x;
        set
        {
            if (IsVertical)
                y = value;
            else
                x = value;
        }
    }

    public void SetDragArea(ListDragArea dragArea) => _dragArea = dragArea;

    public IReadOnlyList<ListRealCellBase> GetRealCellsAll() => _cellList.AsReadOnly();

    public List<ListVirtualCellBase> GetVirtualCells() => Area.GetCellList();

    public bool CheckEnableDrag() => edgeStart - edgeEnd <= 0;

    public bool CheckInOfDragArea(Vector2 pos) => Area.DragRect.Contains(pos);

    public bool IsClickCurrentFrame() => IsClickEnable;

    public void AddCell(ListRealCellBase cell) => _cellList.Add(cell);

    public void ListClear()
    {
        foreach (var cell in _cellList)
            Life.Destroy(cell.Owner);
        _cellList.Clear();
    }

    /// <summary>Binds the pool from the line that the rate calls for and lets input move the content.</summary>
    public void Initialize(float scrollRate)
    {
        StopSpring();
        int count = Area.GetCellCount(), perLine = Area.MaxPerLine, firstLine = 0;
        if (scrollRate != 0)
        {
            int lines = (count + perLine - 1) / perLine;
            int hidden = Math.Max(lines - Area.onePageRowCount, 0);
            firstLine = Math.Clamp((int)MathF.Round(hidden * scrollRate), 0, hidden);
        }
        int next = firstLine * perLine;
        foreach (var cell in _cellList)
            cell.VirtualIndex = next <= count - 1 ? next++ : -1;
        scrollEnable = true;
        UpdateContents();
    }

    /// <summary>Places the content at a rate from 0 (the start) to 1 (the end), at once or by spring.</summary>
    public void SetDragObjectPosition(float scrollRate, bool isSpring)
    {
        if (!float.IsFinite(scrollRate))
            scrollRate = 0;
        if (edgeStart > edgeEnd)
            scrollRate = Area.centerAlignmentIfFit ? 0.5f : 0;
        StopSpring();
        float target = IsVertical ? edgeStart + scrollRate * (edgeEnd - edgeStart) : edgeEnd + scrollRate * (edgeStart - edgeEnd);
        if (isSpring)
            SpringTo(target);
        else
            Along = target;
    }

    /// <summary>The rate that <see cref="SetDragObjectPosition"/> would take for the content's place now; beyond 0 to 1 when overscrolled.</summary>
    public float GetDragObjectPosition()
    {
        if (edgeStart > edgeEnd)
            return 0;
        return IsVertical ? (y - edgeStart) / (edgeEnd - edgeStart) : (edgeEnd - x) / (edgeEnd - edgeStart);
    }

    public void ForceUpdateRealCell()
    {
        foreach (var cell in _cellList)
            cell.ForceUpdateCell();
    }

    public void ForceUpdateRealCell(int virtualIndex)
    {
        foreach (var cell in _cellList)
        {
            if (cell.VirtualIndex == virtualIndex)
                cell.ForceUpdateCell();
        }
    }

    /// <summary>One frame of dragging, inertia and snapping back, then a binding pass.</summary>
    public void UpdateList()
    {
        if (_cellList.Count == 0)
            return;
        if (scrollEnable)
            Drag();
        UpdateContents();
    }

    /// <summary>
    /// Binds each visible item to its pool slot. Only the lines near the view are looked at, so the cost does not grow with the items.
    /// </summary>
    public void UpdateContents()
    {
        _processedRealCellList.Clear();
        int count = Area.GetCellCount();
        if (count == 0 || _cellList.Count == 0)
            return;
        var origin = new Vector2(x, y);
        var (first, last) = LinesNearView(origin, count);
        int perLine = Area.MaxPerLine;
        for (int v = first * perLine; v < Math.Min((last + 1) * perLine, count); v++)
        {
            var item = Area.GetVirtualCell(v)!;
            int slot = item.RealCellIndex;
            if (_processedRealCellList.Contains(slot) || slot >= _cellList.Count)
                continue;
            if (!Area.ViewRect.Overlaps(Rect.FromCenter(origin + item.VirtualPosition, item.CellSize)))
                continue;
            _cellList[slot].VirtualIndex = item.Index;
            _processedRealCellList.Add(slot);
        }
    }

    /// <summary>The pooled cells that the view shows, one list for each line of the pool.</summary>
    public List<List<ListRealCellBase>> GetRealCellsInView()
    {
        List<List<ListRealCellBase>> lines = [];
        var origin = new Vector2(x, y);
        for (int i = 0; i < _cellList.Count; i++)
        {
            var cell = _cellList[i];
            if (i % Area.MaxPerLine == 0)
                lines.Add([]);
            var centre = new Vector2(cell.localPosition.X, cell.localPosition.Y) + origin;
            if (Area.ViewRect.Overlaps(Rect.FromCenter(centre, cell.CellSize)))
                lines[^1].Add(cell);
        }
        return lines;
    }

    void Drag()
    {
        float p = Along;
        if (_settings.inputDown)
            FollowFinger(p);
        else
            Coast(p);

        if (edgeStart > edgeEnd || MathF.Abs(_scrollOffset) < 1)
            _scrollOffset = 0;
        else
            IsClickEnable = false;
        Along = p + _scrollOffset;
    }

    void FollowFinger(float p)
    {
        var pointer = _settings.inputPosition;
        if (_settings.inputFirstDown)
        {
            _dragEnable = CheckInOfDragArea(pointer);
            if (_dragEnable)
                _inputFirstPosition = pointer;
            IsClickEnable = true;
        }
        if (!_dragEnable)
        {
            _scrollOffset = 0;
            IsClickEnable = false;
            return;
        }
        if (IsClickEnable && Vector2.DistanceSquared(_inputFirstPosition, pointer) > _settings.clickDistance && _settings.pressTime > 1)
            IsClickEnable = false;
        var delta = _settings.inputDelta;
        _scrollOffset = IsVertical ? delta.Y : delta.X;
        IsScrollMove = true;
        if (p < edgeStart || p > edgeEnd)
            _scrollOffset *= _settings.edgeOffsetScale;
        StopSpring();
    }

    void Coast(float p)
    {
        IsScrollMove = false;
        if (edgeStart > edgeEnd)
            return;
        float q = p + _scrollOffset;
        if (q < edgeStart || q > edgeEnd)
        {
            SpringTo(q < edgeStart ? edgeStart : edgeEnd);
            _scrollOffset /= 2;
        }
        else
        {
            _scrollOffset *= _settings.dampenScale;
        }
    }

    void SpringTo(float target)
    {
        // Only the scroll axis springs: the content may stand off the origin across it, as a strip's row raised to the strip does.
        var goal = IsVertical ? localPosition with { Y = target } : localPosition with { X = target };
        _scrollSpring = SpringMover.Begin(Owner, goal, _settings.springPower);
    }

    void StopSpring()
    {
        if (_scrollSpring != null)
            _scrollSpring.IsEnabled = false;
    }

    // The first and last line whose first item reaches the view along the scroll axis, widened by one line on each side for lines
    // whose other items differ in size. Lines follow each other down (vertical) or right (horizontal), so a binary search finds them.
    (int First, int Last) LinesNearView(Vector2 origin, int count)
    {
        int lines = (count + Area.MaxPerLine - 1) / Area.MaxPerLine;
        var view = Area.ViewRect;
        float viewNear = IsVertical ? -view.Max.Y : view.Min.X, viewFar = IsVertical ? -view.Min.Y : view.Max.X;
        int first = FirstLine(origin, lines, useFarEnd: true, viewNear);
        int last = FirstLine(origin, lines, useFarEnd: false, viewFar) - 1;
        return (Math.Max(first - 1, 0), Math.Min(last + 1, lines - 1));
    }

    // The first line whose far end lies beyond the bound, or whose near end reaches it; the number of lines if there is none.
    // Distances grow in the direction the lines follow each other.
    int FirstLine(Vector2 origin, int lines, bool useFarEnd, float bound)
    {
        int low = 0, high = lines;
        while (low < high)
        {
            int middle = (low + high) / 2;
            float end = LineEnd(origin, middle, useFarEnd);
            if (useFarEnd ? end > bound : end >= bound)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    float LineEnd(Vector2 origin, int line, bool far)
    {
        var item = Area.GetVirtualCell(line * Area.MaxPerLine)!;
        var centre = origin + item.VirtualPosition;
        return IsVertical
            ? -(centre.Y + (far ? -item.CellSize.Y : item.CellSize.Y) / 2)
            : centre.X + (far ? item.CellSize.X : -item.CellSize.X) / 2;
    }
}
