using System.Runtime.InteropServices;

namespace Lumivane.Engine;

/// <summary>A named node of the scene tree that carries a placement and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    readonly List<Component> components = [];
    bool active = true;
    bool isDormantRoot;

    /// <summary>Makes an object under a parent, whose layer it takes, or as a root. In a <see cref="Dormancy"/> a root starts dormant.</summary>
    public SceneObject(string name = "Object", Placement? parent = null)
    {
        Name = name;
        Placement = new Placement(this, parent);
        if (parent is not null)
            Layer = parent.Owner.Layer;
        else if (Dormancy.Current is { } dormancy)
            dormancy.Adopt(this);
        else
            Scenes.AddRoot(this);
        IsActiveInScene = ShouldBeActive;
    }

    public string Name { get; set; }

    /// <summary>The layer, 0 to 31, by which cameras and rays choose objects.</summary>
    public int Layer { get; set; }

    /// <summary>A free label by which the object can be found.</summary>
    public string Tag { get; set; } = "";

    public Placement Placement { get; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch. Turning it off disables the whole subtree and ends its routines.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>True when the object and all its ancestors are active and the tree is awake.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>True for a tree that is still being built or that serves as a prototype; no hook runs in it.</summary>
    public bool IsDormant => Placement.Root.Owner.isDormantRoot;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Placement.Parent is { } parent ? $"{parent.Owner.Path}/{Name}" : Name;

    internal bool IsKept { get; set; }

    /// <summary>The components, for a walk that runs every frame and adds or removes none.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    bool ShouldBeActive => active && !IsDying && (Placement.Parent is { } parent ? parent.Owner.IsActiveInScene : !isDormantRoot);

    /// <summary>Adds a new component. On an active object its creation hook runs inside this call.</summary>
    public T Add<T>() where T : Component, new() => Attach(new T());

    /// <summary>Adds a new component of a type that is known only at run time.</summary>
    public Component Add(Type type) => Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a component that was made with <c>new</c>, so that its fields can be set before its creation hook runs.</summary>
    public T Attach<T>(T component) where T : Component
    {
        if (!IsAlive)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to the destroyed object {Name}.");
        component.Bind(this);
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Puts this object and everything below it on one layer.</summary>
    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        for (var i = 0; i < Placement.ChildCount; i++)
            Placement.Children[i].Owner.SetLayerDeep(layer);
    }

    /// <summary>Brings a dormant root into the scene, under the parent if there is one. In a <see cref="Dormancy"/> a root stays dormant.</summary>
    public SceneObject Wake(Placement? parent = null)
    {
        if (parent is not null)
            Placement.SetParent(parent, keepWorld: false);
        else if (Dormancy.Current is { } dormancy)
            dormancy.Adopt(this);
        else
            WakeTogether([this]);
        return this;
    }

    public override string ToString() => Path;

    /// <summary>Wakes several roots so that all are in the scene before the first of their hooks runs.</summary>
    internal static void WakeTogether(IEnumerable<SceneObject> roots)
    {
        List<Component> changed = [];
        foreach (var root in roots.Where(root => root.isDormantRoot))
        {
            root.isDormantRoot = false;
            Scenes.AddRoot(root);
            root.MarkActivity(changed);
        }
        RefreshAll(changed);
    }

    internal void BecomeDormantRoot()
    {
        isDormantRoot = true;
    }

    internal int IndexOf(Component component) => components.IndexOf(component);

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>Follows a change of parent. An object that becomes a root stays as dormant or as lasting as the tree it left.</summary>
    internal void Moved(SceneObject formerRoot)
    {
        if (ReferenceEquals(formerRoot, this) && !isDormantRoot)
            Scenes.RemoveRoot(this);
        var isRoot = Placement.Parent is null;
        isDormantRoot = isRoot && formerRoot.isDormantRoot;
        if (isRoot && !isDormantRoot)
        {
            IsKept = formerRoot.IsKept;
            Scenes.AddRoot(this);
        }
        NotifyParentChanged();
        RefreshActivity();
    }

    protected override void ReleaseResources()
    {
        RefreshActivity();
        foreach (var component in components.ToArray())
            component.RunDestroyedHook();
        foreach (var child in Placement.Children.ToArray())
            child.Owner.EndLife();
        foreach (var component in components.ToArray())
            component.EndLife();
        if (Placement.Parent is null && !isDormantRoot)
            Scenes.RemoveRoot(this);
        Placement.EndLife();
    }

    static void RefreshAll(List<Component> changed)
    {
        foreach (var component in changed)
            component.Refresh();
    }

    void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;
        using var changed = ListLease<Component>.Take();
        MarkActivity(changed.List);
        RefreshAll(changed.List);
    }

    // Children come first, so that a component's hooks find the parts below it ready.
    void MarkActivity(List<Component> changed)
    {
        if (IsActiveInScene == ShouldBeActive)
            return;
        IsActiveInScene = !IsActiveInScene;
        for (var i = 0; i < Placement.ChildCount; i++)
            Placement.Children[i].Owner.MarkActivity(changed);
        changed.AddRange(components);
    }

    void NotifyParentChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].RunParentChangedHook();
        for (var i = 0; i < Placement.ChildCount; i++)
            Placement.Children[i].Owner.NotifyParentChanged();
    }
}
