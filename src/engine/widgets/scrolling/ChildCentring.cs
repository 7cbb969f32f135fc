namespace Lumivane.Engine.Widgets;

/// <summary>
/// Makes the scroll view on or above its object come to rest with one of this object's children in the middle. The spring
/// follows the child, so the children may be rearranged while it runs.
/// </summary>
public sealed class ChildCentring : Component
{
    /// <summary>How many seconds of a fling count when the child is chosen.</summary>
    const float LookAhead = 0.18f;

    bool isMoving;

    /// <summary>Raised with the child that has been chosen, before the move.</summary>
    public event Action<SceneObject>? Chosen;

    /// <summary>Raised when the chosen child has arrived.</summary>
    public event Action? Finished;

    public float Strength { get; set; } = 8;

    /// <summary>The child that is in the middle or on its way there.</summary>
    public SceneObject? Centred { get; private set; }

    ScrollView? View => Owner.GetInParents<ScrollView>();

    /// <summary>Springs to the child that is nearest to the middle.</summary>
    public void Recentre() => CentreAhead(0);

    public void CentreOn(Placement child, bool atOnce = false)
    {
        (Centred, isMoving) = (child.Owner, true);
        View?.Stop();
        if (atOnce && View is { } view)
            view.MoveBy(view.Direction * WayToMiddle(view, child));
        Chosen?.Invoke(child.Owner);
    }

    internal void CentreAhead(float speed)
    {
        if (View is { } view && Nearest(view, way => Math.Abs(way - speed * LookAhead)) is { } child)
            CentreOn(child);
    }

    /// <summary>Goes one child further, in the direction in which the content is to move.</summary>
    internal void CentreNext(float direction)
    {
        if (View is not { } view)
            return;
        float from = Centred != null && isMoving ? WayToMiddle(view, Centred.Placement) : 0;
        if (Nearest(view, way => (way - from) * Math.Sign(direction) is > 1 and var ahead ? ahead : float.MaxValue) is { } child)
            CentreOn(child);
        else
            Recentre();
    }

    protected override void OnEnabled() => View?.Centring = this;

    protected override void OnFirstFrame()
    {
        View?.Centring = this;
        if (Centred == null)
        {
            Owner.Get<Grid>()?.Arrange();
            Recentre();
        }
    }

    protected override void OnFrame()
    {
        if (!isMoving || View is not { } view)
            return;
        if (view.IsDragging || Centred == null)
        {
            isMoving = false;
            return;
        }

        float way = WayToMiddle(view, Centred.Placement);
        isMoving = Math.Abs(way) >= SpringMover.Arrived;
        view.MoveBy(view.Direction * way * (isMoving ? SpringMover.Fraction(Strength, GameTime.UnscaledDelta) : 1));
        if (!isMoving)
            Finished?.Invoke();
    }

    static float WayToMiddle(ScrollView view, Placement child) =>
        Flat.TryMap(child, view.Placement, out var map) ? Vector2.Dot(view.Panel.LocalRect.Center - map.Translation, view.Direction) : 0;

    Placement? Nearest(ScrollView view, Func<float, float> distanceOf)
    {
        Placement? nearest = null;
        float least = float.MaxValue;
        foreach (var child in Placement.Children)
        {
            float distance = distanceOf(WayToMiddle(view, child));
            if (child.Owner.Active && distance < least && !Life.IsLeaving(child.Owner))
                (nearest, least) = (child, distance);
        }
        return nearest;
    }
}
