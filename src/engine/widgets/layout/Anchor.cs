namespace Lumivane.Engine.Widgets;

/// <summary>When the anchors of a widget or panel are applied without being asked.</summary>
public enum AnchorTiming { EveryFrame, WhenEnabled, OnDemand }

/// <summary>Ties one edge to a point of a target: a fraction across the target's rectangle, plus an offset in units.</summary>
[Copied]
public sealed class Anchor(float relative)
{
    /// <summary>A widget, a panel, or a plain object, whose rectangle is its position. With none, the edge is free.</summary>
    public Placement? Target { get; set; }

    /// <summary>0 is the target's left or bottom edge, 1 its right or top edge.</summary>
    public float Relative { get; set; } = relative;

    /// <summary>Positive is to the right or upwards, on every edge.</summary>
    public int Offset { get; set; }

    public void Set(float relative, int offset) => (Relative, Offset) = (relative, offset);

    public void Set(Placement? target, float relative, int offset) => (Target, Relative, Offset) = (target, relative, offset);

    public void CopyFrom(Anchor other) => Set(other.Target, other.Relative, other.Offset);
}
