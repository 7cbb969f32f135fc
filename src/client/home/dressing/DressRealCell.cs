/*
 * Turns one press on a list icon into either a tap or a drag, and tells its owner through onSelect
 * on the press and onReleaseIcon on the release. SetUp has to come first, since it supplies the
 * display, without which nothing moves or drops. The press arms isDraging, OnUpdate promotes it to
 * isMoving past the threshold, and the release hands the dress to the display and resets both
 * flags. The select and equip marks are made once and afterwards only switched on and off.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.Dressing;

/// <summary>
/// One icon of a dressing list, or the remove icon at the head of the accessories. Dragged more than 50 units to the right it leaves
/// the list and follows the pointer; let go, it asks the display what the drop did and goes back to its place.
/// </summary>
public sealed partial class DressRealCell : ZunaButtonBase
{
    public const float MOVE_START_DISTANCE = 50.0f;
    public const int ICON_SIZE = 105;
    static readonly Color Unavailable = new(0.4f, 0.4f, 0.4f, 0.4f);

    [Filled] public Widget _mWidget = null!;
    [Filled] public Template _selectPref = null!;
    [Filled] public Template _equipPref = null!;
    [Filled] public Template _offPref = null!;
    [Filled] public ScrollLink _dragScrollView = null!;

    public DressInfo? dressInfo { get; private set; }
    public Action<DressRealCell>? onSelect;
    public Action<DressingType, DressRealCell>? onReleaseIcon;
    public bool isDraging { get; private set; }
    public bool isMoving { get; private set; }
    public bool unavailableDressType { get; private set; }

    DressingDisplay? _dragPanel;
    Vector3 _startPosition;
    Placement? _startParent;
    float _touchStartPosition;
    ScrollView? _scrollView;
    SceneObject? _select;
    DressingIconEquip? _equip;
    ZunaThumbnailController? _thumb;

    public ZunaThumbnailController? thumbnail => _thumb;

    protected override void OnAwake()
    {
        base.OnAwake();
        isDraging = isMoving = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Remembered here because the release writes it back into the link after the cell has been
        // moved to another parent and returned.
        _scrollView = _dragScrollView.View ?? Owner.GetInParents<ScrollView>();
    }

    /// <summary>
    /// A null info makes this the remove icon, which has no thumbnail. A repeated call with a dress
    /// reuses the existing thumbnail.
    /// </summary>
    public void SetUp(DressingDisplay display, DressInfo? info, bool isEquiped)
    {
        _dragPanel = display;
        dressInfo = info;
        if (info != null)
        {
            if (_thumb == null)
            {
                _thumb = ZunaThumbnailController.Create(Owner, ICON_SIZE);
                _thumb.texChangeAlphaTweenEnable = false;
            }
            _thumb.UpdateDress(info.dressId);
            // The press belongs to the cell, which drags; the thumbnail's own button lets it through.
            _thumb.button.Disable();
        }
        else
        {
            _offPref.Instantiate<Widget>(Placement);
        }
        if (isEquiped)
            CreateEquip();
    }

    /// <summary>
    /// The flag is read at the next press, where it keeps a drag from being armed; the tint needs a
    /// thumbnail, so the remove icon keeps only the flag.
    /// </summary>
    public void SetUnavailableDressType(bool unavailableType)
    {
        unavailableDressType = unavailableType;
        if (_thumb == null)
            return;
        _thumb.GetTexture().Color = unavailableType ? Unavailable : Color.White;
        _thumb.ActiveBackground(unavailableType);
    }

    public bool IsUnavailableType() => unavailableDressType;

    public bool IsAcce() => dressInfo != null && dressInfo.type != DressType.BODY;

    /// <summary>
    /// A mark taken off still exists but is inactive, so both must be checked.
    /// </summary>
    public bool IsEquiped() => _equip != null && _equip.Owner.Active;

    public void CreateEquip()
    {
        if (dressInfo == null)
            return;
        if (_equip == null)
        {
            _equip = _equipPref.Instantiate<DressingIconEquip>(Placement);
            _equip.UpdateLabe(Localize.Get("dressing.icon.select"));
        }
        _equip.Owner.Active = true;
    }

    public void DestroyEquip() => _equip?.Owner.Active = false;

    public void CreateSelect()
    {
        _select ??= _selectPref.Instantiate<Widget>(Placement).Owner;
        _select.Active = true;
    }

    public void DestroySelect() => _select?.Active = false;

    protected override void OnPressPreTask()
    {
        if (!IsUnavailableType())
        {
            isDraging = true;
            // Where the press itself landed: the tracker of gestures samples the pointer later in the frame, and still holds the last one.
            _touchStartPosition = WidgetInput.Position.X;
        }
        // Called for an unavailable icon too: it can be selected, though not dragged.
        onSelect?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isMoving)
        {
            Placement.LocalPosition = new Vector3(InputManager.position, 0);
            return;
        }
        if (!isDraging || _dragPanel == null)
            return;
        // A worn accessory may still be dragged, as dropping it can take it off; a worn body dress
        // stays put.
        bool mayMove = IsAcce() || !IsEquiped();
        // A press at X -230 starts moving once the pointer is beyond -180; at exactly -180 the
        // cell still rests.
        if (mayMove && InputManager.position.X > _touchStartPosition + MOVE_START_DISTANCE)
            StartMoving();
    }

    void StartMoving()
    {
        isMoving = true;
        DestroySelect();
        // Parent and position are read before the move to the display, as the release needs them
        // to put the cell back.
        _startParent = Placement.Parent;
        _startPosition = Placement.LocalPosition;
        Placement.SetParent(_dragPanel!.Placement, keepWorld: true);
        _dragScrollView.IsEnabled = false;
        Placement.LocalPosition = new Vector3(InputManager.position, 0);
    }

    protected override void OnReleasePreTask()
    {
        var result = DressingType.NONE;
        if (isMoving && _dragPanel != null)
        {
            Placement.LocalPosition = _startPosition;
            _dragScrollView.IsEnabled = true;
            // The display judges the drop by the pointer, not by this cell, so having reset the
            // position above does not affect the result.
            result = dressInfo != null ? _dragPanel.DropDressIcon(dressInfo) : _dragPanel.DropRemoveIcon();
            if (_startParent != null)
                Placement.SetParent(_startParent, keepWorld: false);
            // The saved position is relative to the list's parent, so it is set again once the
            // cell is back under it.
            Placement.LocalPosition = _startPosition;
            _dragScrollView.View = _scrollView;
            if (_select != null)
                _select.Active = true;
        }
        else if (dressInfo == null && _dragPanel != null)
            result = _dragPanel.DropRemoveIcon();
        // Cleared before the callback, so that its handlers see the cell at rest.
        isDraging = isMoving = false;
        onReleaseIcon?.Invoke(result, this);
    }
}
