namespace Home;

/// <summary>
/// The veil over a list cell whose content cannot be had yet: a padlock and, on a plate sized to it, the reason. An empty reason hides
/// the plate and keeps the veil.
/// </summary>
public sealed class ListCellLockedScreen : Halden.ComponentExtend
{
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
}
