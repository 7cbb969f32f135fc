using System.Reflection;

namespace Lumivane.Engine;

/// <summary>Marks a static method without parameters that builds a scene's objects. They are dormant until it returns.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>The live objects, and the loading of scenes.</summary>
public static class Scenes
{
    /// <summary>How often destruction hooks may leave new objects behind before the engine stops clearing up after them.</summary>
    const int SweepLimit = 8;

    static readonly DeclaredIndex<MethodInfo> builders =
        new("scene", () => Declared.Methods<SceneAttribute>().Select(found => (found.Attribute.Name, found.Method)));

    static readonly List<SceneObject> roots = [];
    static readonly Queue<SceneLoad> loads = [];

    /// <summary>Raised with a scene's name after its creation hooks and before its first-frame hooks.</summary>
    public static event Action<string>? Loaded;

    /// <summary>The name of the last scene that replaced the others; empty before the first.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>Every live object that has no parent, oldest first.</summary>
    public static IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The names of all declared scenes.</summary>
    public static IEnumerable<string> Names => builders.ByName.Keys;

    /// <summary>Starts loading a scene, which appears at the start of a later frame.</summary>
    public static SceneLoad LoadAsync(string name, bool additive = false)
    {
        BuilderOf(name);
        var load = new SceneLoad(name, additive);
        loads.Enqueue(load);
        return load;
    }

    /// <summary>Builds a scene now. Unless it is additive, all objects that are not kept are destroyed first.</summary>
    public static void Load(string name, bool additive = false)
    {
        var builder = BuilderOf(name);
        if (!additive)
        {
            DestroyRoots(root => !root.IsKept);
            Current = name;
        }
        var dormancy = Dormancy.Begin();
        using (dormancy)
            builder.CreateDelegate<Action>()();
        foreach (var root in dormancy.Roots)
            FilledFields.Report(root, name);
        SceneObject.WakeTogether(dormancy.Roots);
        EngineLog.Guard(() => Loaded?.Invoke(name));
    }

    /// <summary>The first component of this type on an active object, or null.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var root in roots)
        {
            if (root.IsActiveInScene && root.GetInChildren<T>() is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Every component of this type on an active object.</summary>
    public static List<T> FindAll<T>() where T : class =>
        [.. roots.Where(root => root.IsActiveInScene).SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>The first active object of this name, or at a path of names that may start at any depth.</summary>
    public static SceneObject? Find(string path) => ActiveObjects().FirstOrDefault(candidate =>
        path.EndsWith(candidate.Name, StringComparison.Ordinal) && $"/{candidate.Path}".EndsWith($"/{path}", StringComparison.Ordinal));

    /// <summary>The first active object with this tag.</summary>
    public static SceneObject? FindTagged(string tag) => ActiveObjects().FirstOrDefault(candidate => candidate.Tag == tag);

    internal static void AddRoot(SceneObject root) => roots.Add(root);

    internal static void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal static void AdvanceLoads()
    {
        if (!loads.TryPeek(out var load) || !load.Advance())
            return;
        loads.Dequeue();
        Activate(load);
    }

    internal static void Reset()
    {
        loads.Clear();
        DestroyRoots(_ => true);
        Current = "";
        Loaded = null;
    }

    static void Activate(SceneLoad load) => EngineLog.Guard(() => Load(load.Name, load.IsAdditive), load.Name);

    static IEnumerable<SceneObject> ActiveObjects() => roots.SelectMany(root => root.Subtree()).Where(found => found.IsActiveInScene);

    static MethodInfo BuilderOf(string name) =>
        builders.ByName.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\".");

    static void DestroyRoots(Func<SceneObject, bool> isDoomed)
    {
        for (var sweep = 0; sweep < SweepLimit && roots.Any(isDoomed); sweep++)
        {
            // Newest first, so that managers outlive what was made with their help.
            foreach (var root in roots.Where(isDoomed).Reverse().ToArray())
                root.EndLife();
        }
    }
}
