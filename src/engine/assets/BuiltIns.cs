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
    /// Reads an asset ahead of its first use, on a worker. A bundle that nobody has opened yet is read and decoded apart, without
    /// holding up those who load other assets meanwhile, and then shared; whatever else is read as <see cref="Load{T}"/> reads it.
    /// </summary>
    public static void ReadAhead(string path)
    {
        MountedBundle? bundle;
        lock (BundleContent.Gate)
        {
            bundle = mounted.GetValueOrDefault(path);
            if (bundle is not { Content: null } || made.ContainsKey(path) || makers.ByName.ContainsKey(path) || Templates.TryFind(path, out _))
                bundle = null;
        }
        if (bundle == null)
        {
            Load<EngineObject>(path);
            return;
        }
        try
        {
            // Nobody else can reach this content until it is shared, so its own assets need no lock; what reaches into other
            // assets is left to the shared reading.
            var content = new BundleContent(BundleArchive.Read(BundleArchive.ReadFile(bundle.File)));
            if (content.Entry(path) is { ReachesOutside: false } entry)
                content.Get(entry);
            lock (BundleContent.Gate)
                bundle.Content ??= content;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            EngineLog.Error($"The built-in asset \"{path}\" cannot be loaded: {exception.Message}");
        }
    }

    static EngineObject Make(string path, MethodInfo maker)
    {
        var made = (EngineObject)maker.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        if (made is Asset { Name: "" } asset)
            asset.Name = BundleEntry.LastPart(path);
        return made;
    }
}

/// <summary>A mounted bundle file, read when one of its assets is first asked for.</summary>
sealed class MountedBundle(string file)
{
    public string File => file;

    /// <summary>The bundle's content once it has been read; set under <see cref="BundleContent.Gate"/>.</summary>
    public BundleContent? Content { get; set; }

    /// <summary>The content, read now if it has not been yet. The caller holds <see cref="BundleContent.Gate"/>.</summary>
    public BundleContent Open() => Content ??= new BundleContent(BundleArchive.Read(BundleArchive.ReadFile(file)));
}
