namespace Lumivane.Engine;

/// <summary>While one is open, roots made on this thread are dormant: outside the scene, with no hook run, until they are woken.</summary>
/// <remarks>Dormant trees touch no shared state, so worker threads may build them.</remarks>
public sealed class Dormancy : IDisposable
{
    [ThreadStatic]
    static Dormancy? current;

    readonly Dormancy? outer = current;
    readonly List<SceneObject> adopted = [];

    Dormancy() { }

    internal static Dormancy? Current => current;

    /// <summary>The objects made in this scope that are still roots, oldest first.</summary>
    internal IEnumerable<SceneObject> Roots => adopted.Where(root => root.IsAlive && root.Placement.Parent is null);

    /// <summary>Opens a scope, to be ended by <c>using</c>.</summary>
    public static Dormancy Begin() => current = new Dormancy();

    /// <summary>Makes something in the live scene although a scope is open, such as a manager that a layout asks a question.</summary>
    public static T Outside<T>(Func<T> make)
    {
        var open = current;
        current = null;
        try
        {
            return make();
        }
        finally
        {
            current = open;
        }
    }

    public void Dispose() => current = outer;

    internal void Adopt(SceneObject root)
    {
        root.BecomeDormantRoot();
        adopted.Add(root);
    }
}
