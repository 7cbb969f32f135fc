namespace Lumivane.Engine.Widgets;

/// <summary>A layer of the interface: it orders, fades and may clip what is under it. Disabled, it hides all of that.</summary>
[Stored]
public class Panel : InterfaceRect
{
    /// <summary>The render queue of a panel that has none and inherits none.</summary>
    public const int DefaultRenderQueue = 3000;

    /// <summary>A deeper panel is drawn later and takes the pointer first. It does not add to the depth of the panel above.</summary>
    public int Depth { get; set; }

    /// <summary>Outranks depth in drawing, but not for the pointer. With none, the panel above decides.</summary>
    public int? RenderQueue { get; set; }

    /// <summary>Outranks the render queue in drawing. With none, the panel above decides.</summary>
    public int? SortingOrder { get; set; }

    public override float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Whether what lies outside <see cref="LocalRect"/> is neither drawn nor hit, also in the panels below.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether the panels above do not clip this one, as for a list that drops out of a scroll view.</summary>
    public bool EscapesClipping { get; set; }

    /// <summary>The panel's window before any scrolling. Anchors set it; while it is empty, the window is as large as the screen.</summary>
    public Rect Area { get; set; }

    /// <summary>How far the window has moved over the content. A scroll view moves the panel one way and this the other.</summary>
    public Vector2 ClipShift { get; set; }

    /// <summary>The window as it is now: <see cref="Area"/> moved by <see cref="ClipShift"/>.</summary>
    public override Rect LocalRect => Flat.Moved(Area == default ? Rect.FromCenter(default, ScreenSize) : Area, ClipShift);

    public float Width => LocalRect.Width;

    public float Height => LocalRect.Height;

    Vector2 ScreenSize => InterfaceRoot.SizeAt(Root?.Height ?? UnitsHighInTheWorld);

    /// <summary>The units over the panel's height while it stands under no interface root.</summary>
    private protected virtual int UnitsHighInTheWorld => InterfaceRoot.DefaultHeight;

    /// <summary>A depth above that of every running panel.</summary>
    public static int NextFreeDepth() => InterfaceFrame.Running.OfType<Panel>().Select(panel => panel.Depth + 1).DefaultIfEmpty().Max();

    /// <summary>Clips to a window of this size around the panel's origin.</summary>
    public void ClipTo(float width, float height) => (Clips, Area) = (true, Rect.FromCenter(default, new(width, height)));

    private protected override void Occupy(Rect rect, bool keepsPosition) =>
        Area = Flat.Moved(rect, -Placement.LocalPosition.XY() - ClipShift);
}
