using System.Reflection;

namespace Lumivane.Engine.Assets;

/// <summary>Marks a static method without parameters that makes the built-in asset of a path, when it is first asked for.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BuiltInAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The assets that come with the program, by path: templates and assets declared in code, and those of mounted bundles.</summary>
public static class BuiltIns
{
    static readonly DeclaredIndex<MethodInfo> makers = new("built-in asset", () =>
        Declared.Methods<BuiltInAttribute>().Select(found => (found.Attribute.Path, found.Method)));

    static readonly Dictionary<string, EngineObject> made = [];
    static readonly Dictionary<string, MountedBundle> mounted = new(StringComparer.OrdinalIgnoreCase);

    static BuiltIns() => EngineHost.Stopped += () =>
    {
        made.Clear();
        mounted.Clear();
    };

    /// <summary>Makes the assets of every "*.bundle" file in and below a folder built-in, to be read on demand.</summary>
    /// <exception cref="InvalidDataException">A file is no bundle.</exception>
    public static void Mount(string folder)
    {
        foreach (string path in Directory.GetFiles(folder, "*.bundle", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var manifest = BundleArchive.ReadManifest(path);
            var content = new MountedBundle(path);
            lock (BundleContent.Gate)
            {
                foreach (string name in manifest.ListedNames)
                    mounted[name] = content;
            }
        }
    }

    /// <summary>Makes one asset built-in until the engine stops, in place of any other of that path.</summary>
    public static void Add(string path, EngineObject asset)
    {
        lock (BundleContent.Gate)
            made[path] = asset;
    }

    /// <summary>Whether there is an asset of that path; nothing is read to find out.</summary>
    public static bool Contains(string path)
    {
        lock (BundleContent.Gate)
            return made.ContainsKey(path) || mounted.ContainsKey(path) || makers.ByName.ContainsKey(path) || Templates.TryFind(path, out _);
    }

    /// <summary>The asset of that path, which all who ask share; null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : EngineObject
    {
        try
        {
            return Find(path) as T;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            EngineLog.Error($"The built-in asset \"{path}\" cannot be loaded: {exception.Message}");
            return null;
        }
    }

    /// <summary>The asset of that path, which must exist.</summary>
    public static T Require<T>(string path) where T : EngineObject =>
        Load<T>(path) ?? throw new KeyNotFoundException($"There is no built-in {typeof(T).Name} \"{path}\".");

    public static AssetRequest<T> LoadAsync<T>(string path) where T : EngineObject => new(() => Load<T>(path) is { } asset ? [asset] : []);

    internal static EngineObject? Find(string path)
    {
        lock (BundleContent.Gate)
        {
            if (made.GetValueOrDefault(path) is { IsAlive: true } known)
                return known;
            if (Templates.TryFind(path, out var template))
                return template;
            if (makers.ByName.TryGetValue(path, out var maker))
                return made[path] = Make(path, maker);
            return mounted.GetValueOrDefault(path)?.Open().Find(path);
        }
    }

    /// <summary>
    /// Reads an asset ahead of its first use, on a worker. A bundle that nobody has opened yet is read and decoded without holding up
    /// those who load other assets meanwhile; whatever else is read as <see cref="Load{T}"/> reads it.
    /// </summary>
    public static void ReadAhead(string path)
    {
        MountedBundle? bundle;
        lock (BundleContent.Gate)
        {
            bundle = mounted.GetValueOrDefault(path);
            if (bundle is not { IsRead: false } || made.ContainsKey(path) || makers.ByName.ContainsKey(path) || Templates.TryFind(path, out _))
                bundle = null;
        }
        try
        {
            bundle?.ReadAhead(path);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            EngineLog.Error($"The built-in asset \"{path}\" cannot be loaded: {exception.Message}");
            return;
        }
        Load<EngineObject>(path);
    }

    static EngineObject Make(string path, MethodInfo maker)
    {
        var made = (EngineObject)maker.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        if (made is Asset { Name: "" } asset)
            asset.Name = BundleEntry.LastPart(path);
        return made;
    }
}

/// <summary>
/// A mounted bundle file, read once, when one of its assets is first asked for. A read ahead, on a worker, takes no lock: those who
/// ask for the bundle meanwhile wait for it rather than read it twice, and nobody else is held up.
/// </summary>
sealed class MountedBundle
{
    readonly string file;
    readonly Lazy<BundleContent> content;
    string? readAhead;

    public MountedBundle(string file)
    {
        this.file = file;
        content = new(Read, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public bool IsRead => content.IsValueCreated;

    /// <summary>The content, read now if it has not been yet. The caller holds <see cref="BundleContent.Gate"/>.</summary>
    public BundleContent Open() => content.Value;

    /// <summary>Reads the bundle and the asset of that path in it, unless someone has begun to read it already.</summary>
    public void ReadAhead(string path)
    {
        readAhead = path;
        _ = content.Value;
    }

    // Nobody can reach the content before it is made, so its own assets need no lock; what reaches into other assets is left to
    // those who ask for it under the lock.
    BundleContent Read()
    {
        var read = new BundleContent(BundleArchive.Read(BundleArchive.ReadFile(file)));
        if (readAhead != null && read.Entry(readAhead) is { ReachesOutside: false } entry)
            read.Get(entry);
        return read;
    }
}
