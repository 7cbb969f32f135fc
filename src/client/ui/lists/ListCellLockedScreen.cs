namespace Home;

/// <summary>
/// The veil over a list cell whose content cannot be had yet: a padlock and, on a plate sized to it, the reason. An empty reason hides
/// the plate and keeps the veil.
/// </summary>
public sealed class ListCellLockedScreen : Halden.ComponentExtend
{
    /// <summary>A padlock over the dark veil, or a check for a row already done, without the veil.</summary>
    public enum LockType { LOCK = 0, CHECK = 1 }

    public const string ICON_LOCK = Theme.SpriteNames.Key;
    public const string ICON_CHECK = Theme.SpriteNames.Tick;
    public const int LEFT_ANCHOR_LOCK = 42;
    public const int LEFT_ANCHOR_CHECK = 37;
    public const int POSITION_Y_LOCK = 4;
    public const int POSITION_Y_CHECK = 2;

    // The plate reaches this far past the printed reason, and a padlock takes a little more room than a check.
    const int BaseMargin = 50;
    const int LockMargin = 10;

    [Filled] public SceneObject root = null!;
    [Filled] public Label lockedDescription = null!;
    [Filled] public Widget lockedBase = null!;
    [Filled] public Widget lockedIcon = null!;
    LockType _type = LockType.LOCK;
    Widget? _rootSprite;

    public LockType type => _type;

    Widget? rootSprite => _rootSprite ??= root.Get<Widget>();

    public void Enable(string? text)
    {
        if (string.IsNullOrEmpty(text))
            lockedBase.Owner.Active = false;
        else
        {
            lockedBase.Owner.Active = true;
            lockedDescription.Text = text;
            float printed = Math.Min(lockedDescription.Width, lockedDescription.MeasureWrapped(lockedDescription.Width).X);
            // A reason that hangs from the left edge of its cell ends where its text does.
            if (lockedDescription.LeftAnchor.Target != null)
            {
                lockedDescription.RightAnchor.Offset = lockedDescription.LeftAnchor.Offset + (int)Math.Ceiling(printed);
                lockedDescription.UpdateAnchors();
            }
            lockedBase.Width = (int)Math.Floor(printed) + BaseMargin + (_type == LockType.LOCK ? LockMargin : 0);
        }
        root.Active = true;
    }

    public void Disable() => root.Active = false;

    /// <summary>Switches between the padlock and the check, and shows the veil with the reason it holds.</summary>
    public void SetType(LockType lockType)
    {
        var position = lockedIcon.Placement.LocalPosition;
        switch (lockType)
        {
            case LockType.LOCK:
                SetVeil(true);
                SetIcon(ICON_LOCK, LEFT_ANCHOR_LOCK);
                position.Y = POSITION_Y_LOCK;
                break;
            case LockType.CHECK:
                SetVeil(false);
                SetIcon(ICON_CHECK, LEFT_ANCHOR_CHECK);
                position.Y = POSITION_Y_CHECK;
                break;
        }
        _type = lockType;
        lockedIcon.Placement.LocalPosition = position;
        // The padlock and the check each stand at their own picture's size.
        if (lockedIcon is ImageWidget icon && icon.NaturalSize is { X: > 0, Y: > 0 } natural)
            (icon.Width, icon.Height) = ((int)MathF.Round(natural.X), (int)MathF.Round(natural.Y));
        Enable(lockedDescription.Text);
    }

    void SetVeil(bool on)
    {
        if (rootSprite is { } veil)
            veil.IsEnabled = on;
    }

    void SetIcon(string sprite, int leftAnchor)
    {
        if (lockedIcon is Sprite icon)
            icon.SpriteName = sprite;
        if (lockedDescription.LeftAnchor.Target != null)
            lockedDescription.LeftAnchor.Offset = leftAnchor;
    }
}
