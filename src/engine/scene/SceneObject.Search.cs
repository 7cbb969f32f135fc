namespace Lumivane.Engine;

// Every search matches derived types and interfaces, and goes depth first in sibling order.
public sealed partial class SceneObject
{
    /// <summary>The first component of this type on the object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component of this type, added if there is none.</summary>
    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Every component of this type on the object.</summary>
    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first component of this type here or below. Switched-off branches are passed over unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var match = Get<T>();
        for (var i = 0; match is null && i < Placement.ChildCount; i++)
        {
            var child = Placement.Children[i].Owner;
            if (includeInactive || child.Active)
                match = child.GetInChildren<T>(includeInactive);
        }
        return match;
    }

    /// <summary>Every component of this type here or below. Switched-off branches are passed over unless asked for.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> matches = [];
        CollectInChildren(matches, includeInactive);
        return matches;
    }

    /// <summary>Appends what <see cref="GetAllInChildren{T}"/> finds to a list of the caller's, allocating nothing.</summary>
    public void CollectInChildren<T>(List<T> matches, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                matches.Add(match);
        }
        for (var i = 0; i < Placement.ChildCount; i++)
        {
            var child = Placement.Children[i].Owner;
            if (includeInactive || child.Active)
                child.CollectInChildren(matches, includeInactive);
        }
    }

    /// <summary>The nearest component of this type here or above, active or not.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Placement.Parent?.Owner.GetInParents<T>();

    /// <summary>This object and everything below it, active or not.</summary>
    public IEnumerable<SceneObject> Subtree()
    {
        Stack<SceneObject> open = new([this]);
        while (open.TryPop(out var next))
        {
            yield return next;
            for (var i = next.Placement.ChildCount - 1; i >= 0; i--)
                open.Push(next.Placement.Children[i].Owner);
        }
    }
}
