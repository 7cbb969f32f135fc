using Halden;

/// <summary>
/// A row that scrolls without end over a few elements: it keeps a ring of cells around the centre one, and whenever the view has
/// moved by more than half a cell it carries the cell that left one end to the other, gives it the next element and moves the view
/// back by a cell. It can scroll by itself at an interval and be pushed one cell on.
/// </summary>
public abstract class AbstInfiniteScroll<T> : ComponentExtend where T : Component
{
    /// <summary>A cell and the element that it shows.</summary>
    public sealed class ScrollCellParam(int index, T component)
    {
        public int index = index;
        public T component = component;
    }

    public delegate void OnScrollNotification(ScrollCellParam param);

    public int _leftCellCount = 1;
    public int _rightCellCount = 1;
    public float _autoScrollTime = 5;
    public float _autoScrollTransitionTime = 0.5f;

    public OnScrollNotification? onChangeCenter;
    public OnScrollNotification? onMoveEndCell;
    public Action? onDragStarted;
    public Action? onDragFinished;
    public Action? onCenterOnChildFinished;

    protected ScrollView _scrollView = null!;
    protected Panel _panel = null!;
    protected Grid _grid = null!;
    protected ChildCentring? _centerOnChild;

    bool _isScrolling;
    float _currentTime;
    readonly Dictionary<Placement, ScrollCellParam> _cells = [];
    int _elementCount;
    bool _isAutoScrolling;
    Tween? _moveTween;

    /// <summary>The width of one cell, which is also how far the view moves per cell.</summary>
    public abstract float cellSize { get; }

    public int CellCount => _cells.Count;

    public bool isScrolling => _isScrolling;

    /// <summary>The cells from left to right.</summary>
    public IEnumerable<ScrollCellParam> Cells => _grid.Placement.Children.Where(_cells.ContainsKey).Select(child => _cells[child]);

    protected override void OnCreated()
    {
        _scrollView = Owner.GetInChildren<ScrollView>(includeInactive: true)!;
        _panel = _scrollView.Panel;
        _grid = _scrollView.Owner.GetInChildren<Grid>(includeInactive: true)!;
        _centerOnChild = _grid.Owner.Get<ChildCentring>();
        _scrollView.ResetPosition();
        _scrollView.DragStarted += _OnDragStarted;
        _scrollView.DragFinished += () => onDragFinished?.Invoke();
        if (_centerOnChild != null)
            _centerOnChild.Finished += _OnCenterOnChildFinished;
    }

    protected override void OnDisabled() => Reset();

    public void CreateCells(int elementCount, T cellPrefab, OnScrollNotification? createEnd)
    {
        if (elementCount == 0)
            return;
        _elementCount = elementCount;
        ClearCells();
        if (elementCount >= 2)
        {
            for (int i = 0; i <= _rightCellCount; i++)
                CreateCell(i % elementCount, cellPrefab, createEnd);
            for (int j = 0; j < _leftCellCount; j++)
                CreateCell(Mod(-(j + 1), elementCount), cellPrefab, createEnd).component.Placement.SiblingIndex = 0;
        }
        else
            CreateCell(0, cellPrefab, createEnd);
        _grid.Arrange();
        _scrollView.ResetPosition();
        ScrollSetEnable(elementCount > 1);
        _currentTime = 0;
    }

    ScrollCellParam CreateCell(int index, T cellPrefab, OnScrollNotification? createEnd)
    {
        var cell = Life.Clone(cellPrefab, _grid.Placement);
        cell.Owner.Active = true;
        var param = new ScrollCellParam(index, cell);
        createEnd?.Invoke(param);
        _cells[cell.Placement] = param;
        return param;
    }

    public void Reset()
    {
        ClearCells();
        RestParams();
    }

    public void ClearCells()
    {
        foreach (var cell in _cells.Keys)
            Life.DestroyNow(cell.Owner);
        _cells.Clear();
    }

    public void RestParams()
    {
        _moveTween?.Kill();
        _moveTween = null;
        _isAutoScrolling = _isScrolling = false;
    }

    public void ScrollSetEnable(bool enable) => _scrollView.IsEnabled = enable && _elementCount >= 2;

    protected override void OnFrame()
    {
        if (!_isScrolling || _grid.Placement.Children.Count <= 1)
            return;
        int dir = (int)Math.Round((_panel.ClipShift.X + _panel.Area.Center.X) / cellSize, MidpointRounding.ToEven);
        if (dir != 0)
            _ChangeCenter(dir);
    }

    void _ChangeCenter(int dir)
    {
        _SetSideBanner(dir);
        var centre = _grid.Placement.Children.ElementAtOrDefault(_leftCellCount);
        if (centre != null && _cells.TryGetValue(centre, out var param))
            onChangeCenter?.Invoke(param);
    }

    /// <summary>Carries the cell at one end to the other with the next element, and moves the view back by the step.</summary>
    void _SetSideBanner(int dir)
    {
        var children = _grid.Placement.Children;
        var (first, last) = (_cells[children[0]], _cells[children[^1]]);
        ScrollCellParam moved;
        if (dir < 0)
        {
            moved = last;
            moved.index = first.index == 0 ? _elementCount - 1 : first.index - 1;
            moved.component.Placement.SiblingIndex = 0;
        }
        else
        {
            moved = first;
            moved.index = last.index + 1 == _elementCount ? 0 : last.index + 1;
            moved.component.Placement.SiblingIndex = children.Count - 1;
        }
        _scrollView.MoveBy(new Vector2(dir * cellSize, 0));
        _grid.Arrange();
        if (_moveTween is { IsActive: true })
        {
            _moveTween.Kill();
            _moveTween = null;
            _centerOnChild?.Recentre();
        }
        onMoveEndCell?.Invoke(moved);
    }

    /// <summary>Refills the cells: each is carried to the end in turn, and the view is put back.</summary>
    public void UpdateBannerImage(int count)
    {
        bool enabled = _scrollView.IsEnabled;
        _scrollView.IsEnabled = true;
        for (int i = 0; i < count; i++)
            _SetSideBanner(i);
        _scrollView.ResetPosition();
        _scrollView.IsEnabled = enabled;
    }

    public void StartAutoScroll()
    {
        if (!_isAutoScrolling)
            StartRoutine(_StartAutoScroll());
    }

    /// <summary>Pushes the view about half a cell on, and lets the centring bring the next cell in.</summary>
    public void StartForceScroll(bool reverse)
    {
        float sign = reverse ? -1 : 1;
        Push(sign * (cellSize * -0.5f) + 10);
        _isScrolling = true;
    }

    public void MoveCenterCellOnce(bool moveLeft)
    {
        if (_isScrolling)
            return;
        _isScrolling = true;
        Push(cellSize * (moveLeft ? 0.6f : -0.6f));
    }

    // Every step moves the view by the whole distance from the start, so the moves add up and pass the half cell in a few frames,
    // where the centre change stops the tween.
    void Push(float distance)
    {
        _moveTween?.Kill();
        float start = _scrollView.Placement.LocalPosition.X;
        _moveTween = Tween.Between(start, start + distance, _autoScrollTransitionTime,
            value => _scrollView.MoveBy(new Vector2(value - start, 0))).Eased(Ease.Linear).For(_scrollView);
    }

    IEnumerator _StartAutoScroll()
    {
        if (_elementCount < 2 || _autoScrollTime <= _autoScrollTransitionTime)
        {
            _isAutoScrolling = false;
            yield break;
        }
        _isAutoScrolling = true;
        _currentTime = 0;
        while (_currentTime < _autoScrollTime)
        {
            _currentTime += GameTime.Delta;
            if (_isScrolling)
                _currentTime = 0;
            yield return null;
        }
        StartForceScroll(false);
        StartRoutine(_StartAutoScroll());
    }

    void _OnDragStarted()
    {
        _isScrolling = true;
        _moveTween?.Kill();
        _moveTween = null;
        onDragStarted?.Invoke();
    }

    void _OnCenterOnChildFinished()
    {
        _isScrolling = false;
        onCenterOnChildFinished?.Invoke();
    }

    static int Mod(int value, int count) => ((value % count) + count) % count;
}

/// <summary>An endless row of cells of any kind, whose width the template sets.</summary>
public sealed class ZunaInfiniteScroll : AbstInfiniteScroll<Component>
{
    public float _cellSize = 200;

    public override float cellSize => _cellSize;
}
