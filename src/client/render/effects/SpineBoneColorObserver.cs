/// <summary>Hands the colour of the puppet slot on the bone that this object rides to its widget, or to whoever listens, every frame.</summary>
[Stored]
public sealed class SpineBoneColorObserver : Component
{
    /// <summary>
    /// When set, the widget keeps its own colour and takes only the alpha, while listeners get
    /// white with the slot's alpha.
    /// </summary>
    public bool alphaOnly;
    PuppetSlot? _slot;
    Widget? _widget;
    public BoneRider? _utilityBone;
    bool _initialized;

    public event Action<Color>? onColorChange;

    protected override void OnEnabled() => _widget = Owner.Get<Widget>();

    protected override void OnAfterFrame()
    {
        if (_widget == null && onColorChange == null)
            return;
        // The search is repeated each frame until the rider has its bone and puppet.
        if (!_initialized && !FindSlot())
            return;
        if (_slot is not { } slot)
            return;
        var colour = slot.Color;
        if (_widget != null)
        {
            if (alphaOnly)
                _widget.Alpha = colour.A;
            else
                _widget.Color = colour;
        }
        onColorChange?.Invoke(alphaOnly ? new Color(1, 1, 1, colour.A) : colour);
    }

    bool FindSlot()
    {
        var rider = _utilityBone != null ? _utilityBone : _utilityBone = Owner.GetInParents<BoneRider>();
        if (rider == null || string.IsNullOrEmpty(rider.BoneName) || rider.Bone == null || rider.Puppet is not { } puppet)
            return false;
        // Matches by the end of the name, so a rider on "arm" also accepts a bone called
        // "left_arm"; the first match in slot order wins.
        _slot = puppet.Slots.FirstOrDefault(slot => slot.Bone is { } bone && bone.Name.EndsWith(rider.BoneName, StringComparison.CurrentCulture));
        // Set even when no slot matched, so the search is not repeated; OnAfterFrame then stops at
        // the missing slot.
        _initialized = true;
        return true;
    }

    protected override void OnDestroyed()
    {
        onColorChange = null;
        (_widget, _slot, _utilityBone, _initialized) = (null, null, null, false);
    }
}
