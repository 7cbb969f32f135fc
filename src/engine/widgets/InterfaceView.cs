using Lumivane.Engine.Canvas;
using Lumivane.Engine.Device;

namespace Lumivane.Engine.Widgets;

/// <summary>What the interface has on the screen now, for those who look at it from outside. Rectangles are clipped, in pixels.</summary>
public sealed class InterfaceView
{
    readonly List<(Widget Widget, Rect Pixels)> widgets = [];
    readonly List<(SceneObject Receiver, Rect Pixels)> areas = [];
    readonly Dictionary<SceneObject, (int SortingOrder, int RenderQueue, int Depth, int Order)> drawing = [];

    InterfaceView()
    {
    }

    /// <summary>The widgets on show, whether or not others lie over them.</summary>
    public IReadOnlyList<(Widget Widget, Rect Pixels)> Widgets => widgets;

    /// <summary>Where the pointer is taken, and by which object, whether or not others come first.</summary>
    public IReadOnlyList<(SceneObject Receiver, Rect Pixels)> Areas => areas;

    /// <summary>
    /// For each object that takes the pointer, where the panel around it comes in drawing: a greater one is drawn later. The pointer
    /// goes by depth alone, so a render queue or sorting order can draw a panel over one that takes its presses.
    /// </summary>
    public IReadOnlyDictionary<SceneObject, (int SortingOrder, int RenderQueue, int Depth, int Order)> DrawingOrder => drawing;

    public static InterfaceView Take()
    {
        var view = new InterfaceView();
        var survey = new InterfaceSurvey();
        survey.TakeScreen();
        foreach (var shown in survey.Widgets)
        {
            if (OnScreen(shown.Widget.WorldRect, shown.Around) is { } pixels)
                view.widgets.Add((shown.Widget, pixels));
        }
        foreach (var (area, around, _) in survey.Areas)
        {
            var receiver = area is CanvasRect rect ? rect.Receiver : area.Owner;
            if (receiver != null && HitTest.RectOf(area) is { } local
                && OnScreen(Flat.Transform(local, Flat.Of(area.Placement.LocalToWorld)), around) is { } pixels)
            {
                view.areas.Add((receiver, pixels));
                view.drawing[receiver] = (around.SortingOrder, around.RenderQueue, around.Panel.Depth, around.PanelOrder);
            }
        }
        return view;
    }

    static Rect? OnScreen(Rect world, in Surroundings around)
    {
        var root = InterfaceRoot.All[0];
        Vector2 ToPixels(Vector2 point) => root.UnitsToPixels(root.WorldToUnits(new Vector3(point, 0)));

        var clipped = around.Clip?.Intersect(world) ?? world;
        var screen = new Rect(0, 0, GameScreen.Width, GameScreen.Height);
        var pixels = Rect.FromCorners(ToPixels(clipped.Min), ToPixels(clipped.Max)).Intersect(screen);
        return pixels is { Width: > 0.5f, Height: > 0.5f } ? pixels : null;
    }
}
