using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>The veil over a closed list row: a padlock, or a check for a row already done, and the reason when there is one.</summary>
public sealed class ListCellLockedScreen : ComponentExtend
{
    public enum LockType { LOCK = 0, CHECK = 1 }

    [Filled] public Widget root = null!;
    [Filled] public Widget backing = null!;
    [Filled] public Sprite icon = null!;
    [Filled] public Widget textBase = null!;
    [Filled] public Label text = null!;

    public LockType type { get; private set; }

    public bool isEnabled => root.Owner.Active;

    /// <summary>Shows the veil; an empty text hides the text box.</summary>
    public void Enable(string message)
    {
        root.Owner.Active = true;
        text.Text = message;
        textBase.Owner.Active = message.Length > 0;
    }

    public void Disable() => root.Owner.Active = false;

    /// <summary>A padlock over the dark backing, or a check without it.</summary>
    public void SetType(LockType lockType)
    {
        type = lockType;
        icon.SpriteName = SpriteNames.Icon(lockType == LockType.LOCK ? "lock" : "check");
        backing.IsEnabled = lockType == LockType.LOCK;
        text.UpdateAnchors();
    }

    /// <summary>A veil of the row's size with the mark at <paramref name="markX"/> and the reason at <paramref name="reasonX"/>.</summary>
    public static ListCellLockedScreen Build(int width, int height, float markX, float reasonX)
    {
        var root = Box(width, height, "Locked");
        var backing = Fill(Palette.LockedRow with { A = 0.82f }, width - 8, height - 8, "Backing");
        var mark = Icon("lock", IconSize.XL);
        var label = Text(TextStyle.Name, "", 300, lines: 2, align: TextAlign.Centre, name: "Reason");
        label.Fit = TextFit.Shrink;
        var textBase = Box(310, 60, "ReasonBase").Holding(label);
        root.Holding(backing, mark.At(markX, 0), textBase.At(reasonX, -24));
        var screen = new ListCellLockedScreen { root = root, backing = backing, icon = mark, textBase = textBase, text = label };
        root.Owner.Attach(screen);
        return screen;
    }
}
