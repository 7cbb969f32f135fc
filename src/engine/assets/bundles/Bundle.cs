using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Assets;

/// <summary>
/// An open bundle. Names are matched without regard to case, in full or by their last part. Asking twice gives the same asset.
/// One that cannot be read, as when a bundle that it refers to is not open, is logged as an error and counts as absent.
/// </summary>
public sealed class Bundle : EngineObject
{
    BundleContent? content;
    bool destroysAssets;

    internal Bundle(BundleContent content)
    {
        this.content = content;
        Name = content.Manifest.Name;
        Names = [.. content.Manifest.ListedNames];
        Dependencies = content.Manifest.Dependencies;
        OpenBundles.Add(content);
    }

    /// <summary>How many bundles are open.</summary>
    public static int OpenCount => OpenBundles.Count;

    /// <summary>For messages. Other bundles find this one by the name that it was written with.</summary>
    public string Name { get; set; }

    /// <summary>The names of the assets that were added to it, without those that only came with them.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The bundles that must be open before its assets are loaded.</summary>
    public IReadOnlyList<string> Dependencies { get; }

    /// <summary>Reads a file and decodes its assets on a worker.</summary>
    public static BundleRequest OpenAsync(string path) => new(() => BundleArchive.ReadFile(path));

    /// <summary>Decodes a bundle's bytes on a worker. A check value other than 0 must be their <see cref="Crc32"/>.</summary>
    public static BundleRequest OpenAsync(byte[] bytes, uint crc = 0) =>
        new(() => crc == 0 || Crc32.Of(bytes) == crc ? bytes : throw new InvalidDataException("Its check value is wrong."));

    /// <summary>Decodes a bundle on this thread, for tools.</summary>
    /// <exception cref="InvalidDataException">The bundle is damaged.</exception>
    public static Bundle Open(byte[] bytes) => new(Decode(bytes));

    public bool Contains(string name) => content?.Entry(name) != null;

    /// <summary>The asset of that name; null when there is none of that type. A tree of objects is a <see cref="Template"/>.</summary>
    public T? Load<T>(string name) where T : EngineObject => Load<T>(Named(name)).FirstOrDefault();

    public AssetRequest<T> LoadAsync<T>(string name) where T : EngineObject => new(() => Load<T>(Named(name)));

    /// <summary>Every listed asset of that type.</summary>
    public IReadOnlyList<T> LoadAll<T>() where T : EngineObject => Load<T>(Listed);

    public AssetRequest<T> LoadAllAsync<T>() where T : EngineObject => new(LoadAll<T>);

    /// <summary>Those of that type among the named asset and the ones that came with it, such as a template's meshes.</summary>
    public IReadOnlyList<T> LoadWithParts<T>(string name) where T : EngineObject => Load<T>(open =>
        open.Entry(name) is { } whole ? open.Manifest.Assets.Where(entry => entry.PartOf == whole.Name).Prepend(whole) : []);

    public AssetRequest<T> LoadWithPartsAsync<T>(string name) where T : EngineObject => new(() => LoadWithParts<T>(name));

    /// <summary>Closes the bundle, which then equals null.</summary>
    /// <param name="destroyAssets">
    /// Whether to destroy its assets and free their device memory, as soon as no open bundle refers to them. Otherwise they stay
    /// usable, and go when nothing holds them any more.
    /// </param>
    public void Unload(bool destroyAssets)
    {
        destroysAssets = destroyAssets;
        Life.DestroyNow(this);
    }

    public override string ToString() => Name;

    internal static BundleContent Decode(byte[] bytes)
    {
        var content = new BundleContent(BundleArchive.Read(bytes));
        content.ReadSelfContained();
        return content;
    }

    protected override void ReleaseResources()
    {
        OpenBundles.Remove(content!, destroysAssets);
        content = null;
    }

    static IEnumerable<BundleEntry> Listed(BundleContent open) => open.Manifest.Assets.Where(entry => entry.PartOf == null);

    static Func<BundleContent, IEnumerable<BundleEntry>> Named(string name) => open => open.Entry(name) is { } entry ? [entry] : [];

    List<T> Load<T>(Func<BundleContent, IEnumerable<BundleEntry>> choose) where T : EngineObject
    {
        lock (BundleContent.Gate)
        {
            if (content is not { } open || !OpenBundles.Contains(open))
                return [];
            return [.. choose(open).Select(entry => Read(open, entry)).OfType<T>()];
        }
    }

    EngineObject? Read(BundleContent open, BundleEntry entry)
    {
        try
        {
            return open.Get(entry);
        }
        catch (InvalidDataException exception)
        {
            EngineLog.Error($"\"{entry.Name}\" of the bundle \"{Name}\" cannot be loaded: {exception.Message}");
            return null;
        }
    }
}

/// <summary>
/// The opening of a bundle. It is done in a later frame, with either a bundle or an error. A bundle comes ready to draw: its meshes'
/// outline reach is worked out on the worker that decodes them (<see cref="OutlineReach"/>), and the textures of its materials are on
/// the device, sent a few milliseconds a frame from the frame in which it was decoded. Other textures, such as an atlas's pages, which
/// the device may hold halved, go there when they are first drawn.
/// </summary>
public sealed class BundleRequest : IWaitable
{
    internal BundleRequest(Func<byte[]> readBytes)
    {
        BundleContent? content = null;
        List<Texture> textures = [];
        string? error = null;
        Workers.Run(Decode, Opened);

        void Decode()
        {
            try
            {
                content = Assets.Bundle.Decode(readBytes());
                foreach (var mesh in content.ReadSoFar.OfType<Mesh>())
                    OutlineReach.Prepare(mesh);
                textures = [.. content.ReadSoFar.OfType<Material>().SelectMany(material => material.Values.Textures).Distinct()];
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                error = exception.Message;
            }
        }

        void Opened()
        {
            if (content is null)
            {
                (Error, IsDone) = (error, true);
                return;
            }
            var bundle = new Bundle(content);
            BundleUploads.Send(bundle, textures, () =>
            {
                if (bundle.IsAlive)
                    Bundle = bundle;
                else
                    Error = "It was closed before it was ready.";
                IsDone = true;
            });
        }
    }

    public bool IsDone { get; private set; }

    public bool keepWaiting => !IsDone;

    public Bundle? Bundle { get; private set; }

    /// <summary>Why the bundle could not be opened. Nothing is logged: a damaged download is the caller's to deal with.</summary>
    public string? Error { get; private set; }
}
