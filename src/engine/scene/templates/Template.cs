using System.Reflection;

namespace Lumivane.Engine;

/// <summary>A recipe for a tree of objects: a layout function, or a dormant tree that is copied.</summary>
public sealed class Template : EngineObject
{
    readonly Func<SceneObject>? layout;
    SceneObject? prototype;
    bool wasChecked;

    /// <summary>Makes a template whose function is run afresh for every instance.</summary>
    public Template(string path, Func<SceneObject> layout) => (Path, this.layout) = (path, layout);

    /// <summary>Makes a template that copies a dormant tree, which it owns from now on.</summary>
    public Template(string path, SceneObject prototype) => (Path, this.prototype) = (path, prototype);

    public string Path { get; }

    /// <summary>The last part of the path, which a layout's root is named after.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>A dormant instance to read sizes and settings from. It must not be changed or woken.</summary>
    public SceneObject Prototype => prototype ??= BuildDormant();

    /// <summary>Builds an instance and wakes it under the parent, so that its creation hooks run inside this call.</summary>
    public SceneObject Instantiate(Placement? parent = null) => BuildDormant().Wake(parent);

    /// <summary>Builds and wakes an instance, and returns its first component of this type.</summary>
    public T Instantiate<T>(Placement? parent = null) where T : class
    {
        var root = BuildDormant();
        var component = root.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The template \"{Path}\" has no {typeof(T).Name}.");
        root.Wake(parent);
        return component;
    }

    /// <summary>Builds an instance whose fields can still be set before <see cref="SceneObject.Wake"/>.</summary>
    public SceneObject BuildDormant()
    {
        using var dormancy = Dormancy.Begin();
        if (layout is null)
            return Cloner.Copy(Prototype);
        var root = layout();
        root.Name = Name;
        if (!wasChecked)
            FilledFields.Report(root, Path);
        wasChecked = true;
        return root;
    }

    public override string ToString() => Path;

    internal static Template FromLayout(string path, MethodInfo method) => new(path, () =>
    {
        var component = method.GetParameters() is [var parameter]
            ? (Component)Activator.CreateInstance(parameter.ParameterType, nonPublic: true)!
            : null;
        var built = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, component is null ? [] : [component], null);
        var root = built as SceneObject ?? (built as Component)?.Owner
            ?? throw new InvalidOperationException($"The layout of \"{path}\" returned no object.");
        if (component is { IsAttached: false })
            root.Attach(component);
        return root;
    });

    protected override void ReleaseResources() => Life.DestroyNow(prototype);
}
