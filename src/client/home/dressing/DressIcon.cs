using GameEnum;
using Halden;
using Network;

namespace Home.Dressing;

/// <summary>
/// A plainer dress icon of the same shape as <see cref="DressRealCell"/>: a press always drags it, it leaves its place while it bears
/// no equip mark, and let go after moving it asks the display what the drop did and reports a dress put on. Its marks are made from
/// plain templates when shown and destroyed when taken away; it has no thumbnail, remove look or dimming of its own.
/// </summary>
public sealed class DressIcon : ZunaButtonBase
{
    [Filled] public Template _selectPref = null!;
    [Filled] public Template _equipPref = null!;
    public ScrollLink? _dragScrollView;

    public DressInfo? dressInfo { get; private set; }

    /// <summary>Called with the icon when a drop of it put its dress on.</summary>
    public Action<DressIcon>? onEquip;

    public bool isDraging { get; private set; }
    public bool isMoving { get; private set; }

    DressingDisplay? _dragPanel;
    Vector3 _startPosition;
    Placement? _startParent;
    float _touchStartPosition;
    SceneObject? _select;
    SceneObject? _equip;

    public bool IsEquiped() => _equip != null;

    public bool IsSelected() => _select != null;

    public void SetUp(DressingDisplay display, DressInfo info, bool isEquiped)
    {
        _dragPanel = display;
        dressInfo = info;
        if (isEquiped)
            CreateEquip();
        else
            DestroyEquip();
    }

    public void CreateEquip() => _equip ??= _equipPref.Instantiate(Placement);

    public void DestroyEquip()
    {
        if (_equip != null)
            Life.Destroy(_equip);
        _equip = null;
    }

    public void CreateSelect() => _select ??= _selectPref.Instantiate(Placement);

    public void DestroySelect()
    {
        if (_select != null)
            Life.Destroy(_select);
        _select = null;
    }

    protected override void OnPressPreTask()
    {
        isDraging = true;
        _touchStartPosition = WidgetInput.Position.X;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isMoving)
        {
            Placement.LocalPosition = new Vector3(InputManager.position, 0);
            return;
        }
        if (isDraging && _dragPanel != null && !IsEquiped() && InputManager.position.X > _touchStartPosition + DressRealCell.MOVE_START_DISTANCE)
            StartMoving();
    }

    void StartMoving()
    {
        isMoving = true;
        DestroySelect();
        _startParent = Placement.Parent;
        _startPosition = Placement.LocalPosition;
        Placement.SetParent(_dragPanel!.Placement, keepWorld: true);
        _dragScrollView?.IsEnabled = false;
        Placement.LocalPosition = new Vector3(InputManager.position, 0);
    }

    protected override void OnReleasePreTask()
    {
        bool moved = isMoving;
        isDraging = isMoving = false;
        if (!moved || _dragPanel == null || dressInfo == null)
            return;
        _dragScrollView?.IsEnabled = true;
        var result = _dragPanel.DropDressIcon(dressInfo);
        if (_startParent != null)
            Placement.SetParent(_startParent, keepWorld: false);
        Placement.LocalPosition = _startPosition;
        if (result == DressingType.DRESS)
            onEquip?.Invoke(this);
    }
}
