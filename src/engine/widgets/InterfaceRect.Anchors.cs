namespace Lumivane.Engine.Widgets;

public abstract partial class InterfaceRect
{
    const long Never = -2;

    static long currentPass;
    long lastPass;
    long lastAnchoredFrame = Never;
    long movedByHandInFrame = Never;
    Vector3 lastPosition;
    bool isAnchoredSinceEnabled;

    [field: Copied]
    public Anchor LeftAnchor { get; } = new(0);

    [field: Copied]
    public Anchor RightAnchor { get; } = new(1);

    [field: Copied]
    public Anchor BottomAnchor { get; } = new(0);

    [field: Copied]
    public Anchor TopAnchor { get; } = new(1);

    public AnchorTiming AnchorTiming { get; set; }

    public bool IsAnchored =>
        LeftAnchor.Target != null || RightAnchor.Target != null || BottomAnchor.Target != null || TopAnchor.Target != null;

    /// <summary>Ties each edge to the same edge of a target. The offsets are signed: an inset of 8 is (8, 8, -8, -8).</summary>
    public void AnchorTo(Placement target, int left = 0, int bottom = 0, int right = 0, int top = 0)
    {
        LeftAnchor.Set(target, 0, left);
        BottomAnchor.Set(target, 0, bottom);
        RightAnchor.Set(target, 1, right);
        TopAnchor.Set(target, 1, top);
    }

    /// <summary>Applies the anchors now, after those of whatever they depend on. It works on hidden objects too.</summary>
    public void UpdateAnchors()
    {
        StartAnchorPass();
        Resolve(isAsked: true);
    }

    internal static void StartAnchorPass() => currentPass++;

    /// <summary>Lays this rectangle out once in a pass, after its parent and its targets.</summary>
    internal void Resolve(bool isAsked = false)
    {
        if (lastPass == currentPass)
            return;
        lastPass = currentPass;

        for (var above = Placement.Parent; above != null && !ResolveAllOn(above);)
            above = above.Parent;

        bool isDue = AnchorTiming == AnchorTiming.EveryFrame || (AnchorTiming == AnchorTiming.WhenEnabled && !isAnchoredSinceEnabled);
        if (isAsked || isDue)
            Arrange(isAsked);
    }

    /// <summary>Takes the size, and unless <paramref name="keepsPosition"/> the place, of a rectangle in the parent's space.</summary>
    private protected abstract void Occupy(Rect rect, bool keepsPosition);

    private protected virtual void Arrange(bool isAsked)
    {
        if (!IsAnchored)
            return;

        var own = Flat.Moved(LocalRect, Placement.LocalPosition.XY());
        // The four edges mostly share one target, whose rectangle is then found once.
        var seen = new TargetRect();
        var (left, right) = Span(Locate(LeftAnchor, 0, ref seen), Locate(RightAnchor, 0, ref seen), own.X, own.Width);
        var (bottom, top) = Span(Locate(BottomAnchor, 1, ref seen), Locate(TopAnchor, 1, ref seen), own.Y, own.Height);
        Occupy(Rect.FromCorners(new(left, bottom), new(right, top)), keepsPosition: IsBeingMoved(isAsked));

        isAnchoredSinceEnabled = true;
        lastPosition = Placement.LocalPosition;
        if (!isAsked)
            lastAnchoredFrame = GameTime.FrameCount;
    }

    private protected void MoveAnchorsTo(Rect rect)
    {
        StartAnchorPass();
        lastPass = currentPass;
        Move(LeftAnchor, 0, rect.Min.X);
        Move(RightAnchor, 0, rect.Max.X);
        Move(BottomAnchor, 1, rect.Min.Y);
        Move(TopAnchor, 1, rect.Max.Y);

        void Move(Anchor anchor, int axis, float edge) => anchor.Offset += (int)MathF.Round(edge - Locate(anchor, axis) ?? 0);
    }

    static bool ResolveAllOn(Placement placement)
    {
        bool hasRect = false;
        foreach (var component in placement.Owner.ComponentSpan)
        {
            if (component is InterfaceRect rect)
            {
                rect.Resolve();
                hasRect = true;
            }
        }
        return hasRect;
    }

    /// <summary>An axis with one free edge keeps its size; with two, its place as well.</summary>
    static (float From, float To) Span(float? from, float? to, float ownStart, float ownSize)
    {
        float start = from ?? to - ownSize ?? ownStart;
        return (start, to ?? start + ownSize);
    }

    static Rect RectOf(Placement target) =>
        target.Owner.Get<Panel>() is { } panel && (panel.Clips || target.Owner.Get<Widget>() == null)
            ? panel.LocalRect
            : target.Owner.Get<Widget>()?.LocalRect ?? default;

    /// <summary>Anchors yield the position for a frame in which something else moved it, so that it can be tweened.</summary>
    bool IsBeingMoved(bool isAsked)
    {
        if (isAsked)
            movedByHandInFrame = Never;
        else if (GameTime.FrameCount - lastAnchoredFrame <= 1 && Placement.LocalPosition != lastPosition)
            movedByHandInFrame = GameTime.FrameCount;
        return movedByHandInFrame == GameTime.FrameCount;
    }

    float? Locate(Anchor anchor, int axis)
    {
        var seen = new TargetRect();
        return Locate(anchor, axis, ref seen);
    }

    float? Locate(Anchor anchor, int axis, ref TargetRect seen)
    {
        if (anchor.Target is not { IsAlive: true } target)
            return null;

        if (seen.Target != target)
            seen = new TargetRect(target, InParent(target));
        if (seen.Rect is not { } rect)
            return null;
        return rect.Min[axis] + rect.Size[axis] * anchor.Relative + anchor.Offset;
    }

    /// <summary>The target's rectangle in the parent's space, once it and what lies above it are laid out; null when it cannot be mapped.</summary>
    Rect? InParent(Placement target)
    {
        for (var step = target; step != null && !ResolveAllOn(step);)
            step = step.Parent;
        return Flat.TryMap(target, Placement.Parent, out var map) ? Flat.Transform(RectOf(target), map) : null;
    }

    /// <summary>The rectangle of an anchors' target in the parent's space, as found for the edge before.</summary>
    readonly record struct TargetRect(Placement? Target, Rect? Rect);
}
