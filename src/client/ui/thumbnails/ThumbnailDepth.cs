/// <summary>The three ways in which an overlay lays its widgets above a thumbnail's picture.</summary>
static class ThumbnailDepth
{
    /// <summary>Adds the base to every widget below the overlay's object, so that the template's depths are offsets.</summary>
    public static void Additive(SceneObject overlay, int baseDepth)
    {
        foreach (var child in Below(overlay.Placement))
            if (child.Owner.Get<Widget>() is { } widget)
                widget.Depth += baseDepth;
    }

    /// <summary>Gives the overlay's own widget and every widget below it the same depth.</summary>
    public static void Flat(Widget own, int baseDepth)
    {
        own.Depth = baseDepth;
        foreach (var child in Below(own.Placement))
            if (child.Owner.Get<Widget>() is { } widget)
                widget.Depth = baseDepth;
    }

    /// <summary>Moves the overlay's own widget to the base and keeps every widget's distance to its nearest ancestor with one.</summary>
    public static void Relative(SceneObject overlay, int baseDepth)
    {
        var own = overlay.Get<Widget>();
        int oldRoot = own?.Depth ?? 0;
        if (own != null)
            own.Depth = baseDepth;
        Shift(overlay.Placement, oldRoot, baseDepth);
    }

    static void Shift(Placement parent, int parentOld, int parentNew)
    {
        foreach (var child in parent.Children)
        {
            var widget = child.Owner.Get<Widget>();
            int old = parentOld, now = parentNew;
            if (widget != null)
            {
                old = widget.Depth;
                now = parentNew + (old - parentOld);
                widget.Depth = now;
            }
            Shift(child, old, now);
        }
    }

    static IEnumerable<Placement> Below(Placement root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var grandchild in Below(child))
                yield return grandchild;
        }
    }
}
