/*
 * Lets a component search its own object, children and ancestors by forwarding to the extension
 * methods on gameObjectSafe. That property is null once the component is not alive, and the
 * extensions accept a null object, so no call here needs a null test: single searches then give
 * null, array searches an empty array, and list searches leave the list as it was.
 */
namespace Halden;

public partial class ComponentExtend
{
    public Component? GetComponentSafe(string componentName) => gameObjectSafe.GetComponentSafe(componentName);

    public Component? GetComponentSafe(Type? type) => gameObjectSafe.GetComponentSafe(type);

    public Component? GetComponentInChildrenSafe(Type? type) => gameObjectSafe.GetComponentInChildrenSafe(type);

    /// <summary>
    /// Also finds components on inactive ancestors, unlike GetComponentsInParentSafe with its
    /// default argument.
    /// </summary>
    public Component? GetComponentInParentSafe(Type? type) => gameObjectSafe.GetComponentInParentSafe(type);

    public T? GetComponentSafe<T>() where T : class => gameObjectSafe.GetComponentSafe<T>();

    public T? GetComponentInChildrenSafe<T>() where T : class => gameObjectSafe.GetComponentInChildrenSafe<T>();

    public T? GetComponentInParentSafe<T>() where T : class => gameObjectSafe.GetComponentInParentSafe<T>();

    public Component[] GetComponentsSafe(Type? type) => gameObjectSafe.GetComponentsSafe(type);

    public T[] GetComponentsSafe<T>() where T : class => gameObjectSafe.GetComponentsSafe<T>();

    /// <summary>
    /// The list is emptied and refilled only if this component is alive and the type is not null;
    /// otherwise its old content stays.
    /// </summary>
    public void GetComponentsSafe(Type? type, List<Component> results) => gameObjectSafe.GetComponentsSafe(type, results);

    public void GetComponentsSafe<T>(List<T> results) where T : class => gameObjectSafe.GetComponentsSafe<T>(results);

    public Component[] GetComponentsInChildrenSafe(Type? type, bool includeInactive = false) =>
        gameObjectSafe.GetComponentsInChildrenSafe(type, includeInactive);

    public T[] GetComponentsInChildrenSafe<T>(bool includeInactive = false) where T : class =>
        gameObjectSafe.GetComponentsInChildrenSafe<T>(includeInactive);

    /// <summary>
    /// Here includeInactive has no default and comes first, so a caller has to choose it.
    /// </summary>
    public void GetComponentsInChildrenSafe<T>(bool includeInactive, List<T> results) where T : class =>
        gameObjectSafe.GetComponentsInChildrenSafe<T>(includeInactive, results);

    public Component[] GetComponentsInParentSafe(Type? type, bool includeInactive = false) =>
        gameObjectSafe.GetComponentsInParentSafe(type, includeInactive);

    public T[] GetComponentsInParentSafe<T>(bool includeInactive = false) where T : class =>
        gameObjectSafe.GetComponentsInParentSafe<T>(includeInactive);

    public void GetComponentsInParentSafe<T>(bool includeInactive, List<T> results) where T : class =>
        gameObjectSafe.GetComponentsInParentSafe<T>(includeInactive, results);
}
