using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumivane.Engine.Canvas;
using Lumivane.Engine.Particles;

namespace Lumivane.Engine.Widgets;

/// <summary>What a place in the tree inherits from everything above it. The clip is in world space.</summary>
record struct Surroundings(Panel Panel, int PanelOrder, int SortingOrder, int RenderQueue, float Alpha, Rect? Clip)
{
    /// <summary>Under a canvas: its own alpha, to which a branch that ignores its parents returns.</summary>
    public float? CanvasAlpha { get; set; }

    public bool TakesTouches { get; set; } = true;
}

/// <summary>A widget on show. These sort into drawing order.</summary>
readonly record struct ShownWidget(Widget Widget, Surroundings Around, float Alpha, int Depth, int Order) : IComparable<ShownWidget>
{
    // Spelt out rather than compared as a tuple: this runs for every widget on every frame, from the first.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int CompareTo(ShownWidget other)
    {
        int by = Around.SortingOrder.CompareTo(other.Around.SortingOrder);
        if (by == 0)
            by = Around.RenderQueue.CompareTo(other.Around.RenderQueue);
        if (by == 0)
            by = Around.Panel.Depth.CompareTo(other.Around.Panel.Depth);
        if (by == 0)
            by = Around.PanelOrder.CompareTo(other.Around.PanelOrder);
        if (by == 0)
            by = Depth.CompareTo(other.Depth);
        return by != 0 ? by : Order.CompareTo(other.Order);
    }
}

/// <summary>
/// A particle emitter on show in the interface. It is drawn as a panel of its own, nested where it stands, at the depth of the panel
/// that it belongs to: over every widget of that panel, and under the deeper panels and those of equal depth that come later in the
/// tree, such as a popup opened over it. Inside a canvas it takes its place in the tree, as a widget does.
/// </summary>
readonly record struct ShownEmitter(ParticleEmitter Emitter, Surroundings Around, int Depth, int Order)
{
    public static ShownEmitter At(ParticleEmitter emitter, in Surroundings around, int order) =>
        around.CanvasAlpha != null ? new(emitter, around, 0, order) : new(emitter, around with { PanelOrder = order }, int.MaxValue, order);

    /// <summary>The same order as <see cref="ShownWidget.CompareTo"/>: negative when this is drawn first.</summary>
    public int CompareTo(in Surroundings around, int depth, int order)
    {
        int by = Around.SortingOrder.CompareTo(around.SortingOrder);
        if (by == 0)
            by = Around.RenderQueue.CompareTo(around.RenderQueue);
        if (by == 0)
            by = Around.Panel.Depth.CompareTo(around.Panel.Depth);
        if (by == 0)
            by = Around.PanelOrder.CompareTo(around.PanelOrder);
        if (by == 0)
            by = Depth.CompareTo(depth);
        return by != 0 ? by : Order.CompareTo(order);
    }
}

/// <summary>A hit box, a scroll view's background or a canvas rectangle that the pointer can reach.</summary>
readonly record struct ReachableArea(Component Area, Surroundings Around, int Order);

/// <summary>
/// One walk over the active interface that lists what is on show. Nothing is kept from one walk to the next, so moving an object
/// to another parent, or changing any depth or alpha, needs no notice.
/// </summary>
sealed class InterfaceSurvey
{
    public const float Invisible = 0.002f;

    readonly List<ShownWidget> widgets = [];
    readonly List<ReachableArea> areas = [];
    readonly List<ShownEmitter> emitters = [];
    int order;

    public Span<ShownWidget> Widgets => CollectionsMarshal.AsSpan(widgets);

    /// <summary>The particle emitters that run in the branches on show, in the order of the tree.</summary>
    public Span<ShownEmitter> Emitters => CollectionsMarshal.AsSpan(emitters);

    public ReadOnlySpan<ReachableArea> Areas => CollectionsMarshal.AsSpan(areas);

    public static bool ArePanelsRunning(Placement? placement)
    {
        for (; placement != null; placement = placement.Parent)
        {
            if (placement.Owner.Get<Panel>() is { IsRunning: false })
                return false;
        }
        return true;
    }

    /// <summary>Lists what is under the roots and on the screen canvases, which the interface cameras draw and the pointer reaches.</summary>
    public void TakeScreen()
    {
        Clear();
        for (int i = 0; i < InterfaceRoot.All.Count; i++)
            Add(InterfaceRoot.All[i].Owner.Get<Panel>());
        AddScreenCanvases();
    }

    /// <summary>Lists what a root's camera draws: its tree, and for the screen's root the screen canvases after it.</summary>
    public void TakeRoot(InterfaceRoot root)
    {
        Clear();
        Add(root.Owner.Get<Panel>());
        if (root == InterfaceRoot.Screen)
            AddScreenCanvases();
    }

    void AddScreenCanvases()
    {
        if (InterfaceRoot.Screen == null)
            return;
        for (int i = 0; i < CanvasRoot.Running.Count; i++)
        {
            if (CanvasRoot.Running[i].IsOnScreen)
                Add(CanvasRoot.Running[i]);
        }
    }

    public void TakeAll()
    {
        TakeScreen();
        for (int i = 0; i < CanvasRoot.Running.Count; i++)
        {
            if (CanvasRoot.Running[i].IsInWorld)
                Add(CanvasRoot.Running[i]);
        }
    }

    public void Take(Panel? top)
    {
        Clear();
        Add(top);
    }

    void Clear()
    {
        widgets.Clear();
        areas.Clear();
        emitters.Clear();
        order = 0;
    }

    void Add(Panel? top)
    {
        if (top != null)
            Visit(top.Placement, new(top, order, 0, Panel.DefaultRenderQueue, 1, null), isTop: true);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Visit(Placement placement, Surroundings around, bool isTop = false)
    {
        var owner = placement.Owner;
        if (!owner.Active)
            return;

        order++;
        foreach (var component in owner.ComponentSpan)
        {
            if (component is InterfaceRoot && !isTop)
                return;
            if (component is Panel panel && !TryEnter(panel, ref around))
                return;
            if (component is CanvasBranch { IsEnabled: true } branch && around.CanvasAlpha is { } canvasAlpha)
                Enter(branch, canvasAlpha, ref around);
        }

        bool isCanvas = around.CanvasAlpha != null;
        foreach (var component in owner.ComponentSpan)
        {
            if (component is not Widget widget)
                continue;
            float alpha = around.Alpha * widget.Alpha;
            if (widget.IsEnabled && alpha > Invisible)
                widgets.Add(new(widget, around, alpha, isCanvas ? 0 : widget.Depth, order));
            if (!isCanvas)
                around.Alpha = alpha;
        }
        if (!isCanvas && around.Alpha <= Invisible)
            return;

        foreach (var component in owner.ComponentSpan)
        {
            if (component is HitBox or ScrollView or CanvasRect && component.IsEnabled && around.TakesTouches)
                areas.Add(new(component, around, order));
            else if (component is ParticleEmitter { IsRunning: true } emitter)
                emitters.Add(ShownEmitter.At(emitter, around, order));
        }
        // The objects of the world under a screen canvas are the cameras' to draw, not the interface's.
        bool isScreen = placement.StandsOnScreen;
        for (int i = 0; i < placement.Children.Count; i++)
        {
            if (!isScreen || CanvasRoot.Holds(placement.Children[i]))
                Visit(placement.Children[i], around);
        }
    }

    bool TryEnter(Panel panel, ref Surroundings around)
    {
        around.Alpha *= panel.Alpha;
        if (panel.EscapesClipping)
            around.Clip = null;
        if (panel.Clips)
            around.Clip = around.Clip is { } outer ? outer.Intersect(panel.WorldRect) : panel.WorldRect;

        // Inside a canvas the tree alone gives the order, so a panel there only fades and clips.
        if (around.CanvasAlpha == null || panel is CanvasRoot)
        {
            around.Panel = panel;
            around.PanelOrder = order;
            around.SortingOrder = panel.SortingOrder ?? around.SortingOrder;
            around.RenderQueue = panel.RenderQueue ?? around.RenderQueue;
        }
        if (panel is CanvasRoot)
            around.CanvasAlpha = around.Alpha;
        return panel.IsEnabled;
    }

    static void Enter(CanvasBranch branch, float canvasAlpha, ref Surroundings around)
    {
        around.Alpha = (branch.IgnoresParents ? canvasAlpha : around.Alpha) * branch.Alpha;
        around.TakesTouches = (branch.IgnoresParents || around.TakesTouches) && branch.BlocksTouches;
    }
}
