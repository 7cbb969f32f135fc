/*
 * Answers which object the pointer reaches by gathering the candidate areas on screen, dropping
 * those that the point misses and keeping the highest rank. At turns pixels into a world point
 * through the first interface root, Covers tests that point against clip and rectangle, and RankOf
 * orders the hits. The survey is shared and taken anew for each query that has a root.
 */
using Lumivane.Engine.Canvas;

namespace Lumivane.Engine.Widgets;

/// <summary>Finds what the pointer would reach.</summary>
public static class HitTest
{
    static readonly InterfaceSurvey Survey = new();

    /// <summary>The object that a press at these pixels of the game's area would go to, passing through one branch if given.</summary>
    public static SceneObject? At(Vector2 pixels, Placement? ignored = null)
    {
        if (InterfaceRoot.All.Count == 0)
            return null;

        var root = InterfaceRoot.All[0];
        var world = root.UnitsToWorld(root.PixelsToUnits(pixels)).XY();
        Survey.TakeScreen();
        Component? best = null;
        (int, int, float, int) bestRank = default;
        foreach (var candidate in Survey.Areas)
        {
            // Leaving out the ignored branch lets a drag find what lies beneath the dragged
            // object.
            if (!Covers(candidate, world) || (ignored != null && candidate.Area.Placement.IsWithin(ignored)))
                continue;
            var rank = RankOf(candidate);
            if (best == null || rank.CompareTo(bestRank) >= 0)
                (best, bestRank) = (candidate.Area, rank);
        }
        // A canvas area answers with its receiver, any other with its owner; no hit gives null.
        return best is CanvasRect rect ? rect.Receiver : best?.Owner;
    }

    /// <summary>Where a component takes the pointer, in its own space; null if it takes none.</summary>
    internal static Rect? RectOf(Component area) => area switch
    {
        HitBox box => box.LocalRect,
        ScrollView { DragsByBackground: true } view => view.Panel.LocalRect,
        CanvasRect { IsTouchable: true } rect => rect.LocalRect,
        _ => null,
    };

    static bool Covers(in ReachableArea candidate, Vector2 world)
    {
        // The clip is compared in world space, before the point is converted to the area's own
        // space.
        if (candidate.Around.Clip is { } clip && !clip.Contains(world))
            return false;

        return RectOf(candidate.Area) is { } local
            && Flat.TryToLocal(candidate.Area.Placement, world, out var point) && local.Contains(point);
    }

    /// <summary>
    /// Tuples compare left to right, so panel depth 3 with widget depth 0 beats panel depth 2 with
    /// widget depth 50. Centre z is negated: -2 gives nearness 2 and beats z 0.
    /// </summary>
    static (int PanelDepth, int WidgetDepth, float Nearness, int Order) RankOf(in ReachableArea candidate)
    {
        int depth = candidate.Around.Panel.Depth;
        return candidate.Area switch
        {
            _ when candidate.Around.CanvasAlpha != null => (depth, 0, 0, candidate.Order),
            HitBox { Guards: { IsAlive: true } panel, Centre.Z: < 0 } => (panel.Depth, int.MaxValue, float.MaxValue, candidate.Order),
            HitBox { Guards: { IsAlive: true } panel } => (panel.Depth - 1, int.MinValue, 0, candidate.Order),
            HitBox box => (depth, box.WidgetDepth, -box.Centre.Z, candidate.Order),
            _ => (depth, int.MinValue, 0, candidate.Order),
        };
    }
}
