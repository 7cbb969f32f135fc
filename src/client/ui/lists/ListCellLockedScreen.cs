namespace Home;

/// <summary>
/// The veil over a list cell whose content cannot be had yet: a padlock and, on a plate sized to it, the reason. An empty reason hides
/// the plate and keeps the veil.
/// </summary>
public sealed class ListCellLockedScreen : Halden.ComponentExtend
{
    /// <summary>A padlock over the dark veil, or a check for a row already done, without the veil.</summary>
    public enum LockType { LOCK = 0, CHECK = 1 }

    // The plate reaches this far past the printed reason: its margins and the padlock's room.
    const int BaseMargin = 60;

    [Filled] public SceneObject root = null!;
    [Filled] public Label lockedDescription = null!;
    [Filled] public Widget lockedBase = null!;
    [Filled] public Widget lockedIcon = null!;

    public void Enable(string? text)
    {
        if (string.IsNullOrEmpty(text))
            lockedBase.Owner.Active = false;
        else
        {
            lockedBase.Owner.Active = true;
            lockedDescription.Text = text;
            lockedBase.Width = (int)Math.Min(lockedDescription.Width, lockedDescription.MeasureWrapped(lockedDescription.Width).X) + BaseMargin;
        }
        root.Active = true;
    }

    public void Disable() => root.Active = false;

    public LockType type { get; private set; }

    public void SetType(LockType lockType)
    {
        type = lockType;
        if (lockedIcon is Sprite icon)
            icon.SpriteName = Theme.SpriteNames.Icon(lockType == LockType.LOCK ? "lock" : "check");
        if (root.Get<Widget>() is { } veil)
            veil.IsEnabled = lockType == LockType.LOCK;
        lockedDescription.UpdateAnchors();
    }
}
