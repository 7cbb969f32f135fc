using Halden;
using Network;

namespace Home.Event;

/// <summary>
/// The event top's two scrolls: the page, a vertical list of one tall cell, and the key visuals, a paging row inside it. A drag keeps
/// to the axis that moved 15 units first, the page upwards or the row sideways, until the finger is lifted.
/// </summary>
public sealed class EventTopScrollController : ComponentExtend
{
    public const float SCROLL_MOVE_THRESHOLD = 15.0f;

    [Filled] public Panel _scrollPanel = null!;
    [Filled] public TextureAssetLoader _keyVisualPrefab = null!;
    [Filled] public SceneObject _keyVisualArrow = null!;
    [Filled] public ListDragArea _dragArea = null!;
    [Filled] public ListRealCellBase _dragCell = null!;
    public ListDragObject _dragObject = null!;
    ZunaInfiniteScroll? _keyVisualInfinitScroll;
    EventKeyVisualScroll? _keyVisualScroll;
    Panel? _keyVisualPanel;
    readonly List<ListVirtualCellBase> _cellList = [];
    bool _isScrolling;
    EventDataInfo? _eventInfo;
    readonly Dictionary<SceneObject, EventKeyVisualScroll?> _eventKeyVisualScrolls = [];
    bool _isKeyVisualLoaded;

    /// <summary>The height of the page as last sized.</summary>
    public float pageHeight => ((PageCell)_cellList[0]).height;

    /// <summary>Whether a drag has taken one of the two axes.</summary>
    public bool isScrolling => _isScrolling;

    public ZunaInfiniteScroll? keyVisualScroll => _keyVisualInfinitScroll;

    /// <summary>The top edge of the key visuals on the screen, in interface units.</summary>
    public float keyVisualTop => _keyVisualPanel?.ScreenRect.Max.Y ?? 0;

    /// <summary>The page's one cell, as tall as the page is.</summary>
    sealed class PageCell(float width) : ListVirtualCellBase
    {
        public float height = 2;

        public override Vector2 CellSize => new(width, height);
    }

    public void Initialize(SceneObject keyVisualScroll)
    {
        _dragObject = _dragArea.DragObject;
        _dragArea.CellAdd(_dragCell);
        _cellList.Clear();
        _cellList.Add(new PageCell(_dragArea.CellWidth) { Index = 0, height = _dragArea.CellHeight });
        _keyVisualInfinitScroll = keyVisualScroll.GetInChildren<ZunaInfiniteScroll>(includeInactive: true);
        _keyVisualScroll = keyVisualScroll.GetInChildren<EventKeyVisualScroll>(includeInactive: true);
        _keyVisualPanel = _keyVisualScroll?.Panel;
        InitializeScrollStatus();
    }

    /// <summary>Frees both scrolls.</summary>
    public void InitializeScrollStatus()
    {
        _dragArea.ScrollEnable = true;
        if (_keyVisualScroll != null)
            _keyVisualScroll.scrollEnable = true;
        _isScrolling = false;
    }

    public void StartKeyVisualAutoScroll()
    {
        if (_keyVisualInfinitScroll is { CellCount: > 1 } scroll)
            scroll.StartAutoScroll();
    }

    /// <summary>One cell per key visual, each loading its picture; the arrows only for two or more.</summary>
    public IEnumerator StartKeyVisualLoad(EventDataInfo eventInfo)
    {
        _eventInfo = eventInfo;
        _isKeyVisualLoaded = false;
        var ids = eventInfo.keyVisualIds;
        _keyVisualArrow.Active = ids.Length >= 2;
        if (_keyVisualInfinitScroll is not { } scroll || ids.Length == 0)
        {
            _keyVisualInfinitScroll?.Reset();
            yield break;
        }
        bool first = true;
        scroll.CreateCells(ids.Length, _keyVisualPrefab, param =>
        {
            if (param.component is not TextureAssetLoader loader)
                return;
            bool isFirst = first;
            first = false;
            loader.tweenEnable = false;
            loader.LoadAsset(ids[param.index], _ =>
            {
                if (isFirst)
                    _isKeyVisualLoaded = true;
            });
        });
        scroll.onMoveEndCell = _ChangeKeyVisual;
        if (first)
            _isKeyVisualLoaded = true;
        while (!_isKeyVisualLoaded)
            yield return null;
        ResetKeyVisualPanel();
    }

    /// <summary>A cell carried to the other end shows the key visual of its new place.</summary>
    public void _ChangeKeyVisual(AbstInfiniteScroll<Component>.ScrollCellParam param)
    {
        if (param.component is TextureAssetLoader loader && _eventInfo?.keyVisualIds is { Length: > 0 } ids)
            loader.LoadAsset(ids[param.index % ids.Length], null);
    }

    public void ResetKeyVisualPanel()
    {
        if (_keyVisualScroll == null || _keyVisualPanel == null)
            return;
        _keyVisualScroll.Placement.LocalPosition = Vector3.Zero;
        _keyVisualPanel.ClipShift = Vector2.Zero;
    }

    /// <summary>The page list over the scroll panel's clip, its one cell as tall as the page.</summary>
    public void SetDragArea(float height)
    {
        var clip = _scrollPanel.Area;
        var rect = Rect.FromCenter(clip.Center + _scrollPanel.ClipShift, clip.Size);
        _dragArea.DragRect = rect;
        _dragArea.ViewRect = rect;
        var cell = (PageCell)_cellList[0];
        cell.height = height;
        _dragArea.CellHeight = height;
        if (_dragCell.Owner.Get<Widget>() is { } widget)
        {
            widget.Width = (int)clip.Size.X;
            widget.Height = (int)MathF.Ceiling(height);
        }
        _dragCell.SetCellArea(Vector3.Zero, new Vector3(clip.Size.X, height, 1));
        _dragArea.SetVirtualCellList(_cellList);
        _dragArea.Sort();
        _dragArea.SetInitialize();
    }

    protected override void OnFrame()
    {
        if (InputManager.isFirstUp)
            InitializeScrollStatus();
        if (_keyVisualScroll is { IsDragging: true } row)
            OnKeyVisualDrag(row.Owner, InputManager.totalDelta);
        if (_isScrolling)
            return;
        var moved = Vector2.Abs(InputManager.totalDelta);
        if (_dragObject is { IsScrollMove: true } && moved.Y >= SCROLL_MOVE_THRESHOLD)
        {
            _isScrolling = true;
            if (_keyVisualScroll != null)
                _keyVisualScroll.scrollEnable = false;
        }
        else if (_keyVisualScroll is { IsDragging: true } && moved.X >= SCROLL_MOVE_THRESHOLD)
        {
            _isScrolling = true;
            _dragArea.ScrollEnable = false;
        }
    }

    /// <summary>A drag of the key visuals: the row's own drag, which ends any movement left while its scrolling is off.</summary>
    public void OnKeyVisualDrag(SceneObject view, Vector2 delta)
    {
        if (!_eventKeyVisualScrolls.TryGetValue(view, out var scroll))
            _eventKeyVisualScrolls[view] = scroll = view.Get<EventKeyVisualScroll>();
        scroll?.CustomDrag();
    }
}
