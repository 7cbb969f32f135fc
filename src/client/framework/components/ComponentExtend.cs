using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Halden;

/// <summary>The base of the game's components, with shortcuts for placement, parenting and finding other components.</summary>
public partial class ComponentExtend : Component
{
    public SceneObject? gameObjectSafe => this.GetGameObjectSafe();

    public Placement? transformSafe => IsAlive ? Placement : null;

    public static ComponentExtend Get(SceneObject go) => go.GetOrAdd<ComponentExtend>();

    /// <summary>The object's component of this type, added if it has none; null for an object that is not alive.</summary>
    [return: NotNullIfNotNull(nameof(gameObject))]
    public static T? WeakAddComponent<T>(SceneObject? gameObject) where T : Component, new() => gameObject.OrNull()?.GetOrAdd<T>();

    /// <inheritdoc cref="WeakAddComponent{T}(SceneObject?)"/>
    [return: NotNullIfNotNull(nameof(obj))]
    public static T? WeakAddComponent<T>(Component? obj) where T : Component, new() => WeakAddComponent<T>(obj.GetGameObjectSafe());

    public static void SetActiveGameObject(SceneObject? go, bool isActive) => go.OrNull()?.Active = isActive;

    public static void SetActiveGameObjectByComponent(Component? component, bool isActive) =>
        SetActiveGameObject(component.GetGameObjectSafe(), isActive);

    public static bool IsActiveSelfAndExist([NotNullWhen(true)] SceneObject? go) => go != null && go.Active;

    public static bool IsActiveInHierarchyAndExist([NotNullWhen(true)] SceneObject? go) => go != null && go.IsActiveInScene;

    public static void DestroyGameObjectByComponent(Component? component) => Life.Destroy(component.GetGameObjectSafe());

    public static void DestroyGameObjectByComponent<T>(ref T? component) where T : Component
    {
        DestroyGameObjectByComponent(component);
        component = null;
    }

    public static void DestroyAndReleaseReference<T>(ref T? obj) where T : EngineObject
    {
        Life.Destroy(obj);
        obj = null;
    }

    public static void DestroyImmediateAndReleaseReference<T>(ref T? obj) where T : EngineObject
    {
        Life.DestroyNow(obj);
        obj = null;
    }

    /// <summary>Tells a null reference from a destroyed object, for diagnostics.</summary>
    public static string _CreateNullInfo(EngineObject? obj) => obj switch
    {
        null => "NullReference",
        { IsAlive: true } => "NotNull(True)",
        _ => "AlreadyDestroyed",
    };

    /// <summary>A new object of the class with that full name; null if there is no such class or it is of another kind.</summary>
    public static T? ActivatorCreateInstance<T>(string? className) where T : class
    {
        if (string.IsNullOrEmpty(className))
            return null;
        var type = AppDomain.CurrentDomain.GetAssemblies().Prepend(typeof(ComponentExtend).Assembly)
            .Select(assembly => assembly.GetType(className))
            .FirstOrDefault(found => found != null);
        return type == null ? null : Activator.CreateInstance(type) as T;
    }

    /// <summary>Moves an object under a parent, keeping its local position, rotation and scale.</summary>
    public void AddChildWithLocalTransform(SceneObject child, SceneObject parent) =>
        child.Placement.SetParent(parent.Placement, keepWorld: false);

    /// <summary>Puts an object and everything below it on one layer.</summary>
    public void SetLayer(SceneObject root, int layer) => root.SetLayerDeep(layer);

    /// <summary>Builds a template under a parent, on the parent's layer and in the template's own placement, and returns its component.</summary>
    public static T CreateUnder<T>(string path, SceneObject parent) where T : Component
    {
        var go = Templates.Find(path).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        go.Wake(parent.Placement);
        return go.Get<T>()!;
    }

    /// <summary>The component of that type on the object or on its nearest ancestor; null for an object that is not alive.</summary>
    public T? FindInParents<T>(SceneObject? go) where T : class => go.GetComponentInParentSafe<T>();

    /// <summary>Adds a component of the source's class to the target, with the values of the source's public fields.</summary>
    public T? CopyComponent<T>(T source, SceneObject? target) where T : Component
    {
        if (target == null)
            return null;
        var copy = (T)target.Add(source.GetType());
        foreach (var field in source.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(copy, field.GetValue(source));
        return copy;
    }

    public void AddChildWithLocalTransform(SceneObject child) => AddChildWithLocalTransform(child, Owner);

    public void MoveParentWithLocalTransform(SceneObject parent) => AddChildWithLocalTransform(Owner, parent);

    /// <summary>Takes an object as a child, leaving it where it is in the world.</summary>
    public void AddChild(SceneObject child) => child.Placement.SetParent(Placement);

    public void SetLayer(int layer) => SetLayer(Owner, layer);

    public T? FindInParents<T>() where T : class => FindInParents<T>(Owner);

    public T? CopyComponent<T>(T source) where T : Component => CopyComponent(source, Owner);

    public T AddComponent<T>() where T : Component, new() => Owner.Add<T>();
}
