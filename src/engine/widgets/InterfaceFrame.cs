/*
 * Lists each rectangle once; the anchors phase drops those that stopped, resolves the rest, then
 * surveys the widgets and has them check for changes.
 */
namespace Lumivane.Engine.Widgets;

/// <summary>The interface's share of a frame: the pointer at its start; anchors and fault checks before drawing.</summary>
static class InterfaceFrame
{
    static readonly List<InterfaceRect> Rects = [];
    static readonly HashSet<InterfaceRect> Listed = [];
    static readonly InterfaceSurvey Survey = new();
    static bool hasStoppedRects;

    static InterfaceFrame()
    {
        FrameLoop.Add(FramePhase.Pointer, WidgetInput.Step);
        FrameLoop.Add(FramePhase.Anchors, LayOut);
        EngineHost.Stopped += Reset;
    }

    public static IEnumerable<InterfaceRect> Running => Rects.Where(rect => rect.IsRunning);

    public static void Add(InterfaceRect rect)
    {
        if (Listed.Add(rect))
            Rects.Add(rect);
    }

    /// <summary>
    /// Only flags the list, so a rectangle running again before the next LayOut keeps its place.
    /// </summary>
    public static void Remove(InterfaceRect rect) => hasStoppedRects |= Listed.Contains(rect);

    static void Reset()
    {
        Rects.Clear();
        Listed.Clear();
        WidgetInput.Reset();
        InterfaceFaults.Reset();
    }

    static void LayOut()
    {
        if (hasStoppedRects)
            Rects.RemoveAll(static rect => !rect.IsRunning && Listed.Remove(rect));
        hasStoppedRects = false;

        Canvas.CanvasRoot.StandAll();
        // Resolve returns at once for a rectangle already laid out in the current pass, so each
        // frame needs a new one.
        InterfaceRect.StartAnchorPass();
        // Indexing also reaches rectangles added during a Resolve, where foreach would throw.
        for (int i = 0; i < Rects.Count; i++)
            Rects[i].Resolve();

        Survey.TakeAll();
        foreach (var shown in Survey.Widgets)
            shown.Widget.CheckIfChanged();
    }
}
