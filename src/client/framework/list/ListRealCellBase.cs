namespace Halden;

/// <summary>
/// A visible, pooled cell of a virtual list. It is bound to one item at a time, or unbound and hidden, and tells a click from a
/// long press: a press held within a few pixels for <see cref="LONG_PRESS_TIME"/> is a long press, and no click follows it.
/// </summary>
public class ListRealCellBase : ComponentExtend, IPressable, IClickable
{
    public const float LONG_PRESS_TIME = 0.4f;
    public const float LONG_PRESS_DELTA_LENGTH = 5.0f;

    [NotCopied] protected int _virtualIndex = -1;
    [NotCopied] protected ListDragArea? _dragArea;
    bool _isClickOk;
    bool _isLongPress;
    Vector3 _pressStartPos;
    float _pressStartTime = -1;

    public Vector2 CellSize;

    public Action<ListRealCellBase>? ClickAction;
    public Action<ListRealCellBase>? LongPressAction;
    public Action<ListRealCellBase>? PressAction;
    public Action<ListRealCellBase>? ReleaseAction;

    /// <summary>The position of the bound item, -1 when unbound. Setting it binds the cell and shows it.</summary>
    public int VirtualIndex
    {
        get => _virtualIndex;
        set => Bind(value);
    }

    /// <summary>Draws the item; runs whenever the cell is bound to another item or refreshed.</summary>
    public virtual void UpdateCellView(ListVirtualCellBase newCellData) { }

    /// <summary>Runs every frame while the cell is bound.</summary>
    public virtual void OnUpdate() { }

    public void Initialize(ListDragArea dragArea)
    {
        _virtualIndex = -1;
        _dragArea = dragArea;
        Owner.Active = false;
    }

    public void _UpdateCellView(ListVirtualCellBase newCellData)
    {
        CellSize = newCellData.CellSize;
        UpdateCellView(newCellData);
    }

    public void ForceUpdateCell()
    {
        if (GetVirtualCell() is { } item)
            _UpdateCellView(item);
    }

    public ListVirtualCellBase? GetVirtualCell() => _dragArea == null ? null : _dragArea.GetVirtualCell(_virtualIndex);

    /// <summary>Gives the cell a trigger hit box of that centre and size, adding one when it has none.</summary>
    public void SetCellArea(Vector3 center, Vector3 size)
    {
        var box = Owner.GetOrAdd<HitBox>();
        (box.Centre, box.Size) = (center, size);
    }

    void IPressable.OnPress(bool isDown)
    {
        if (isDown)
        {
            _isClickOk = _isLongPress = true;
            _pressStartPos = new Vector3(Touches.PrimaryPosition, 0);
            _pressStartTime = GameTime.Elapsed;
            PressAction?.Invoke(this);
        }
        else
        {
            _isLongPress = false;
            _pressStartTime = -1;
            ReleaseAction?.Invoke(this);
        }
    }

    void IClickable.OnClick()
    {
        if (_isClickOk && _dragArea != null && !_dragArea.IsClick())
            return;
        if (_isClickOk)
            ClickAction?.Invoke(this);
        _isClickOk = false;
    }

    protected override void OnFrame()
    {
        if (_virtualIndex >= 0)
            OnUpdate();
        if (!_isLongPress)
            return;
        var pointer = new Vector3(Touches.PrimaryPosition, 0);
        if (!_isClickOk || Vector3.Distance(pointer, _pressStartPos) >= LONG_PRESS_DELTA_LENGTH)
        {
            _isClickOk = false;
        }
        else if (GameTime.Elapsed - _pressStartTime > LONG_PRESS_TIME)
        {
            LongPressAction?.Invoke(this);
            _isClickOk = _isLongPress = false;
        }
    }

    void Bind(int value)
    {
        if (value == -1)
        {
            _virtualIndex = -1;
            Owner.Active = false;
            return;
        }
        if (value != _virtualIndex)
        {
            _virtualIndex = value;
            if (_dragArea != null && _dragArea.GetVirtualCell(value) is { } item)
            {
                // Going dark and back makes the cell's widgets redraw with the new item.
                Owner.Active = false;
                localPosition = new Vector3(item.VirtualPosition, 0);
                _UpdateCellView(item);
            }
        }
        Owner.Active = true;
    }
}
