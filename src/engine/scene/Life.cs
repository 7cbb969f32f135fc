namespace Lumivane.Engine;

/// <summary>Copies, keeps and destroys engine objects.</summary>
public static class Life
{
    static readonly List<(EngineObject Target, double Due)> doomed = [];

    /// <summary>Destroys the object at the end of the frame, or after a delay in game seconds. Null and dead objects are ignored.</summary>
    public static void Destroy(EngineObject? target, float delay = 0)
    {
        if (target != null)
            doomed.Add((target, GameTime.PreciseElapsed + delay));
    }

    /// <summary>Destroys the object inside this call. Null and dead objects are ignored.</summary>
    public static void DestroyNow(EngineObject? target) => (target is Placement placement ? placement.Owner : target)?.EndLife();

    /// <summary>Lets the tree that holds this object outlive every scene change.</summary>
    public static void KeepAcrossScenes(SceneObject target) => target.Placement.Root.Owner.IsKept = true;

    /// <summary>Copies a tree, puts the copy under the parent with the original's local placement, and wakes it.</summary>
    public static SceneObject Clone(SceneObject original, Placement? parent = null) => Cloner.Copy(original).Wake(parent);

    /// <summary>Copies the tree of a component's object and returns the component's counterpart.</summary>
    public static T Clone<T>(T original, Placement? parent = null) where T : Component
    {
        var index = original.Owner.IndexOf(original);
        var copy = Cloner.Copy(original.Owner);
        var counterpart = (T)copy.Components[index];
        copy.Wake(parent);
        return counterpart;
    }

    /// <summary>Turns a destroyed object into a real null, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? target) where T : EngineObject => target == null ? null : target;

    /// <summary>Whether the object itself is to be destroyed at the end of this frame.</summary>
    internal static bool IsLeaving(SceneObject target)
    {
        foreach (var (other, due) in doomed)
        {
            if (due <= GameTime.PreciseElapsed && (ReferenceEquals(other, target) || ReferenceEquals(other, target.Placement)))
                return true;
        }
        return false;
    }

    internal static void DestroyDue()
    {
        // Destruction hooks may doom more objects; those go in the same pass.
        var waiting = 0;
        for (var i = 0; i < doomed.Count; i++)
        {
            var entry = doomed[i];
            if (entry.Due <= GameTime.PreciseElapsed)
                DestroyNow(entry.Target);
            else if (entry.Target.IsAlive)
                doomed[waiting++] = entry;
        }
        doomed.RemoveRange(waiting, doomed.Count - waiting);
    }

    internal static void Reset()
    {
        for (var i = 0; i < doomed.Count; i++)
            DestroyNow(doomed[i].Target);
        doomed.Clear();
    }
}
