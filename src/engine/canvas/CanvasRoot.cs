using Lumivane.Engine.Device;
using Lumivane.Engine.Rendering;
using Lumivane.Engine.Widgets;

namespace Lumivane.Engine.Canvas;

/// <summary>
/// The top of a canvas: widgets that are drawn and hit in the order of the tree, whatever their depths, and whose alphas do not
/// fade each other. Under an <see cref="InterfaceRoot"/> it is one panel among the others. Anywhere else it stands in the world, or,
/// as a screen canvas (<see cref="CanvasRenderMode.ScreenSpaceOverlay"/>), on the screen.
/// </summary>
[Stored]
public sealed class CanvasRoot : Panel, IDrawSource
{
    static readonly List<CanvasRoot> Placed = [];
    static readonly Predicate<Placement> HoldsChild = Holds;

    readonly InterfaceSurvey survey = new();
    readonly WidgetBatcher batcher = new();

    /// <summary>For a canvas in the world: the camera whose view it fills, at <see cref="Distance"/>, as <see cref="RenderMode"/> says.</summary>
    public Camera? Camera { get; set; }

    /// <summary>
    /// For a canvas in the world: before its camera, which it fills before each drawing however the camera moves; or where it was put.
    /// Turned to the camera's screen, it stands before the camera at once, and stays there when turned back to the world.
    /// </summary>
    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            if (value == CanvasRenderMode.ScreenSpaceCamera)
                FillView();
            if (IsRunning)
                Stand();
        }
    }

    CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceCamera;

    public float Distance { get; set; } = 100;

    /// <summary>Whether the cameras of its object's layer draw it as a sheet in their scene, out of the pointer's reach.</summary>
    public bool IsInWorld => Owner.GetInParents<InterfaceRoot>() == null && ScreenOver(Placement) == null;

    /// <summary>
    /// Whether this is a screen canvas of its own: one in <see cref="CanvasRenderMode.ScreenSpaceOverlay"/> under no other panel, which is
    /// drawn by the screen's interface (the first running root's camera) at its depth among the panels there and reached by the pointer,
    /// at the screen's place and size, wherever it stands and however what is above it is moved or scaled. Its rectangles stand on the
    /// screen; an object under it that has no rectangle stands where the canvas's own position, rotation and scale put it in the world.
    /// </summary>
    public bool IsOnScreen => renderMode == CanvasRenderMode.ScreenSpaceOverlay && (Placement.Parent?.Owner.GetInParents<Panel>()) == null;

    /// <summary>The running canvases, wherever they are.</summary>
    internal static IReadOnlyList<CanvasRoot> Running => Placed;

    /// <summary>The screen canvas that this placement lies in (itself included), if any.</summary>
    internal static CanvasRoot? ScreenOver(Placement placement)
    {
        Panel? top = null;
        for (var step = placement; step != null; step = step.Parent)
            top = step.Owner.Get<Panel>() ?? top;
        return top is CanvasRoot { IsOnScreen: true } canvas ? canvas : null;
    }

    /// <summary>Whether a child of a screen canvas stands on the screen with it: one with a rectangle of the interface's.</summary>
    internal static bool Holds(Placement child) => child.Owner.Get<InterfaceRect>() != null;

    /// <summary>Stands every running screen canvas on the screen as it now is.</summary>
    internal static void StandAll()
    {
        for (int i = 0; i < Placed.Count; i++)
            Placed[i].Stand();
    }

    /// <summary>On the screen for a screen canvas while the screen's interface runs; else where its own values put it.</summary>
    void Stand()
    {
        if (IsRunning && IsOnScreen && InterfaceRoot.Screen is { } screen)
        {
            var frame = screen.Placement;
            Placement.StandOnScreen(frame.LocalToWorld, frame.Rotation, frame.WorldScale, HoldsChild);
        }
        else
        {
            Placement.LeaveScreen();
        }
    }

    int IDrawSource.Layer => Owner.Layer;

    /// <summary>The scaler on the canvas's object, which sizes it while it stands in the world.</summary>
    CanvasScaler? Scaler => Owner.Get<CanvasScaler>();

    private protected override int UnitsHighInTheWorld => Scaler?.UnitsHigh ?? base.UnitsHighInTheWorld;

    /// <summary>Stands in front of <see cref="Camera"/> now.</summary>
    void FillView()
    {
        if (Camera == null)
            return;

        float distance = Math.Min(Distance, Camera.Far * 0.95f);
        var middle = Camera.ViewportToWorld(new(0.5f, 0.5f, distance));
        float height = 2 * Vector3.Distance(middle, Camera.ViewportToWorld(new(0.5f, 1, distance)));
        Placement.Position = middle;
        Placement.Rotation = Camera.Placement.Rotation;
        Placement.LocalScale = new Vector3(height / Height) / (Placement.Parent?.WorldScale ?? Vector3.One);
    }

    void IDrawSource.Submit(DrawList list)
    {
        if (!IsInWorld)
            return;

        if (renderMode == CanvasRenderMode.ScreenSpaceCamera)
            FillView();
        survey.Take(this);
        float perUnit = Scaler is { } scaler ? scaler.DynamicPixelsPerUnit : GameScreen.Height / (float)InterfaceRoot.DefaultHeight;
        var pixels = new PixelGrid(Matrix3x2.Identity, perUnit, IsFlat: false);
        batcher.Submit(survey.Widgets, list, pixels, null, list.DistanceTo(Placement.Position));
    }

    protected override void OnDestroyed() => batcher.Release();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Placed.Add(this);
        Drawing.Add(this);
        Stand();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Placed.Remove(this);
        Drawing.Remove(this);
        Placement.LeaveScreen();
    }

    protected override void OnAfterFrame() => Stand();

    protected override void OnParentChanged() => Stand();
}

/// <summary>Where a canvas stands that is not a panel of an interface root.</summary>
public enum CanvasRenderMode
{
    /// <summary>Before its camera, placed afresh before each drawing.</summary>
    ScreenSpaceCamera,

    /// <summary>Where it was put, as any object in the world.</summary>
    WorldSpace,

    /// <summary>On the screen, over the world, wherever it stands: a screen canvas (<see cref="CanvasRoot.IsOnScreen"/>).</summary>
    ScreenSpaceOverlay,
}
