/*
 * Adds component searches to scene objects and, in a second block, to components, which first
 * resolve their owner and then use the first block. Searches by Type collect all components
 * through the generic search and filter them with OfType. The list versions run the array version
 * first and pass its result to Refill, which decides whether the list may be touched.
 */
namespace Halden;

/// <summary>Searches for components that find nothing, and leave a result list alone, when their object is not alive.</summary>
public static class GameObjectGetComponentExtension
{
    extension(SceneObject? go)
    {
        // Compares the exact, case-sensitive class name without its namespace. A DisplayChanger is
        // found by "DisplayChanger", but not by "ComponentExtend", its base class, nor by
        // "Halden.DisplayChanger".
        public Component? GetComponentSafe(string componentName) =>
            go.OrNull()?.Components.FirstOrDefault(component => component.GetType().Name == componentName);

        // Unlike the search by name, this also matches derived classes and implemented interfaces.
        // A null type finds nothing.
        public Component? GetComponentSafe(Type? type) => go.GetComponentsSafe(type).FirstOrDefault();

        // Uses the default of the array search, so inactive children are left out.
        public Component? GetComponentInChildrenSafe(Type? type) => go.GetComponentsInChildrenSafe(type).FirstOrDefault();

        // Passes true, so inactive ancestors count here although the array search leaves them out
        // by default.
        public Component? GetComponentInParentSafe(Type? type) => go.GetComponentsInParentSafe(type, true).FirstOrDefault();

        public T? GetComponentSafe<T>() where T : class => go.OrNull()?.Get<T>();

        public T? GetComponentInChildrenSafe<T>() where T : class => go.OrNull()?.GetInChildren<T>();

        public T? GetComponentInParentSafe<T>() where T : class => go.OrNull()?.GetInParents<T>();

        public Component[] GetComponentsSafe(Type? type) => OfType(go.GetComponentsSafe<Component>(), type);

        public T[] GetComponentsSafe<T>() where T : class => go == null ? [] : [.. go.GetAll<T>()];

        // A null type is passed on as a null object, so the list keeps its content, while the
        // array version answers a null type with an empty array.
        public void GetComponentsSafe(Type? type, List<Component> results) =>
            Refill(results, type == null ? null : go, go.GetComponentsSafe(type));

        public void GetComponentsSafe<T>(List<T> results) where T : class => Refill(results, go, go.GetComponentsSafe<T>());

        public Component[] GetComponentsInChildrenSafe(Type? type, bool includeInactive = false) =>
            OfType(go.GetComponentsInChildrenSafe<Component>(includeInactive), type);

        public T[] GetComponentsInChildrenSafe<T>(bool includeInactive = false) where T : class =>
            go == null ? [] : [.. go.GetAllInChildren<T>(includeInactive)];

        public void GetComponentsInChildrenSafe<T>(bool includeInactive, List<T> results) where T : class =>
            Refill(results, go, go.GetComponentsInChildrenSafe<T>(includeInactive));

        public Component[] GetComponentsInParentSafe(Type? type, bool includeInactive = false) =>
            OfType(go.GetComponentsInParentSafe<Component>(includeInactive), type);

        // The object itself comes first, then its ancestors from the nearest up. A node that is
        // not active in the scene is skipped, but the walk goes on above it. A null object yields
        // no nodes and so an empty array.
        public T[] GetComponentsInParentSafe<T>(bool includeInactive = false) where T : class =>
            [.. SelfAndAncestors(go).Where(node => includeInactive || node.IsActiveInScene).SelectMany(node => node.GetAll<T>())];

        public void GetComponentsInParentSafe<T>(bool includeInactive, List<T> results) where T : class =>
            Refill(results, go, go.GetComponentsInParentSafe<T>(includeInactive));
    }

    extension(Component? component)
    {
        // Null for a missing or dead component. The searches below call straight on that result,
        // without a null-conditional operator, because extension methods accept a null receiver.
        public SceneObject? GetGameObjectSafe() => component.OrNull()?.Owner;

        public Component? GetComponentSafe(string componentName) => component.GetGameObjectSafe().GetComponentSafe(componentName);

        public Component? GetComponentSafe(Type? type) => component.GetGameObjectSafe().GetComponentSafe(type);

        public Component? GetComponentInChildrenSafe(Type? type) => component.GetGameObjectSafe().GetComponentInChildrenSafe(type);

        public Component? GetComponentInParentSafe(Type? type) => component.GetGameObjectSafe().GetComponentInParentSafe(type);

        public T? GetComponentSafe<T>() where T : class => component.GetGameObjectSafe().GetComponentSafe<T>();

        public T? GetComponentInChildrenSafe<T>() where T : class => component.GetGameObjectSafe().GetComponentInChildrenSafe<T>();

        public T? GetComponentInParentSafe<T>() where T : class => component.GetGameObjectSafe().GetComponentInParentSafe<T>();

        public Component[] GetComponentsSafe(Type? type) => component.GetGameObjectSafe().GetComponentsSafe(type);

        public T[] GetComponentsSafe<T>() where T : class => component.GetGameObjectSafe().GetComponentsSafe<T>();

        // Without a live component the owner is null, which Refill takes as the sign to leave the
        // list alone.
        public void GetComponentsSafe(Type? type, List<Component> results) =>
            component.GetGameObjectSafe().GetComponentsSafe(type, results);

        public void GetComponentsSafe<T>(List<T> results) where T : class => component.GetGameObjectSafe().GetComponentsSafe<T>(results);

        public Component[] GetComponentsInChildrenSafe(Type? type, bool includeInactive = false) =>
            component.GetGameObjectSafe().GetComponentsInChildrenSafe(type, includeInactive);

        public T[] GetComponentsInChildrenSafe<T>(bool includeInactive = false) where T : class =>
            component.GetGameObjectSafe().GetComponentsInChildrenSafe<T>(includeInactive);

        public void GetComponentsInChildrenSafe<T>(bool includeInactive, List<T> results) where T : class =>
            component.GetGameObjectSafe().GetComponentsInChildrenSafe<T>(includeInactive, results);

        public Component[] GetComponentsInParentSafe(Type? type, bool includeInactive = false) =>
            component.GetGameObjectSafe().GetComponentsInParentSafe(type, includeInactive);

        public T[] GetComponentsInParentSafe<T>(bool includeInactive = false) where T : class =>
            component.GetGameObjectSafe().GetComponentsInParentSafe<T>(includeInactive);

        public void GetComponentsInParentSafe<T>(bool includeInactive, List<T> results) where T : class =>
            component.GetGameObjectSafe().GetComponentsInParentSafe<T>(includeInactive, results);
    }

    /// <summary>
    /// Keeps the order of the components, so the callers that take the first match get the first in
    /// search order.
    /// </summary>
    static Component[] OfType(Component[] components, Type? type) => type == null ? [] : Array.FindAll(components, type.IsInstanceOfType);

    /// <summary>
    /// Tells "nothing was searched" from "nothing was found". With three old entries in the list, a
    /// null object leaves all three, a search without a match leaves none, and one match leaves
    /// just that one.
    /// </summary>
    static void Refill<T>(List<T> results, SceneObject? searched, T[] found)
    {
        if (searched == null)
            return;
        results.Clear();
        results.AddRange(found);
    }

    /// <summary>
    /// Runs lazily: each parent is looked up when the next node is asked for. The walk ends at the
    /// object whose placement has no parent.
    /// </summary>
    static IEnumerable<SceneObject> SelfAndAncestors(SceneObject? go)
    {
        for (var node = go; node != null; node = node.Placement.Parent?.Owner)
            yield return node;
    }
}
