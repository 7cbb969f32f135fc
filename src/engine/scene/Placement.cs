namespace Lumivane.Engine;

/// <summary>Where an object stands: its place in the tree, and its position, rotation and scale.</summary>
public sealed partial class Placement : EngineObject
{
    readonly List<Placement> children = [];

    internal Placement(SceneObject owner, Placement? parent)
    {
        Owner = owner;
        Link(parent);
    }

    public SceneObject Owner { get; }

    public Placement? Parent { get; private set; }

    /// <summary>The topmost ancestor, or this placement if it has no parent.</summary>
    public Placement Root => Parent?.Root ?? this;

    /// <summary>The children in sibling order. The list is live: copy it before moving or destroying children at once.</summary>
    public IReadOnlyList<Placement> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Changes whenever an object anywhere below is added, removed or reordered.</summary>
    public int SubtreeVersion { get; private set; }

    /// <summary>The place among the parent's children; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.TouchSubtree();
        }
    }

    /// <summary>Moves this placement to the end of another's children, keeping its world placement or else its local one.</summary>
    public void SetParent(Placement? parent, bool keepWorld = true)
    {
        parent = parent.OrNull();
        if (ReferenceEquals(parent, Parent) || !IsAlive)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Owner.Path} cannot become a child of {parent.Owner.Path}.");

        var formerRoot = Root.Owner;
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent);
        Invalidate();
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : Divide(scale, parent.ScaleOf(this), localScale);
        }
        Owner.Moved(formerRoot);
    }

    /// <summary>True when this is the given placement or lies below it.</summary>
    public bool IsWithin(Placement ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "WindowBase/WindowTitle", active or not; the empty path is this one.</summary>
    public Placement? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Owner.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>The first placement of this name here or at any depth below, active or not.</summary>
    public Placement? FindDeep(string name) => Owner.Subtree().FirstOrDefault(candidate => candidate.Name == name)?.Placement;

    public override string ToString() => Owner.Path;

    protected override void ReleaseResources() => Unlink();

    void Link(Placement? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
        parent?.TouchSubtree();
    }

    void Unlink()
    {
        Parent?.children.Remove(this);
        Parent?.TouchSubtree();
        Parent = null;
    }

    void TouchSubtree()
    {
        for (var placement = this; placement is not null; placement = placement.Parent)
            placement.SubtreeVersion++;
    }
}
