using Halden;

/// <summary>A reusable part of a window, made from a template under the object it belongs to.</summary>
public class PartsBase : ComponentExtend
{
    /// <summary>The object that the part was created under.</summary>
    public SceneObject? parent;

    /// <summary>Builds the template at a path under a parent, with the parent's layer.</summary>
    public static T CreateSimple<T>(SceneObject parent, string path) where T : PartsBase, new()
    {
        var go = Templates.Find(path).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var part = go.GetOrAdd<T>();
        part.parent = parent;
        go.Wake(parent.Placement);
        return part;
    }

    /// <summary>Builds a template that a screen holds under a parent, with the parent's layer, as <see cref="CreateSimple{T}"/> does.</summary>
    public static T CreateWithTemplate<T>(SceneObject parent, Template template) where T : PartsBase, new() => CreateSimple<T>(parent, template.Path);

    /// <summary>Copies a loaded part under a parent, with the parent's layer.</summary>
    public static T CreateWithPrefab<T>(SceneObject parent, T template) where T : PartsBase
    {
        var copy = Life.Clone(template.Owner, parent.Placement);
        var part = copy.Get<T>()!;
        part.parent = parent;
        copy.SetLayerDeep(parent.Layer);
        return part;
    }
}

/// <summary>The body of a window: a part that fills a frame and anchors itself to it.</summary>
public class ContentsBase : PartsBase
{
    protected override void OnCreated() => CheckDependencyComponent();

    protected override void OnFirstFrame()
    {
        if (parent == null && Placement.Parent != null)
            parent = Placement.Parent.Owner;
        AdjustAnchor();
        OnStart();
    }

    protected virtual void OnStart()
    {
    }

    /// <summary>Gives the body a widget to anchor when its template has none.</summary>
    protected virtual void CheckDependencyComponent()
    {
        if (Owner.Get<Widget>() == null)
            Owner.Add<Widget>();
    }

    protected virtual void AdjustAnchor()
    {
    }
}
