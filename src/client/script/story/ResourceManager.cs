namespace ScriptEngine.Story;

/// <summary>One bundle a story needs; its id is also the name of the asset taken from it.</summary>
public sealed class ResourceFile(string id, string assetBundleName, bool downloadOnly)
{
    public string Id { get; } = id;

    public string AssetBundleName { get; } = assetBundleName;

    /// <summary>Only fetched ahead; whoever uses it loads it by other means.</summary>
    public bool DownloadOnly { get; } = downloadOnly;

    public bool IsLoaded { get; set; }

    public Halden.AssetLoader? Loader { get; set; }

    /// <summary>An asset that the host handed over as it is, with no bundle to load.</summary>
    public EngineObject? Asset { get; set; }
}

/// <summary>The register of the bundles one story needs: filled while the script loads, loaded before play, released at clear.</summary>
public sealed class ResourceManager : AbstractManager<StoryEngine>
{
    SceneObject? container;
    readonly List<ResourceFile> resourceList = [];
    readonly List<TemporaryFile> temporaryList = [];

    public List<ResourceFile> ResourceList => resourceList;

    /// <summary>The files a story fetches into the cache before it plays, such as movies.</summary>
    public List<TemporaryFile> TemporaryList => temporaryList;

    /// <summary>The entry of the file name; a second registration keeps the first address.</summary>
    public TemporaryFile RegisterTemporary(string fileURL, string fileName)
    {
        if (temporaryList.FirstOrDefault(file => string.Equals(file.FileName, fileName, StringComparison.Ordinal)) is { } known)
            return known;
        var entry = new TemporaryFile(fileURL, fileName, Halden.FileUtil.GetCachePath() + "/" + fileName);
        temporaryList.Add(entry);
        return entry;
    }

    /// <summary>The entry of the id; the first registration of an id decides its bundle and whether it is only fetched ahead.</summary>
    public ResourceFile Register(string id, string? assetBundleName, bool downloadOnly)
    {
        if (resourceList.FirstOrDefault(file => string.Equals(file.Id, id, StringComparison.Ordinal)) is { } known)
            return known;
        var entry = new ResourceFile(id, assetBundleName ?? id, downloadOnly);
        resourceList.Add(entry);
        return entry;
    }

    /// <summary>Registers an asset that is already at hand, made in code by a test or a gallery, as loaded under the id.</summary>
    public ResourceFile Provide(string id, EngineObject asset)
    {
        var entry = Register(id, null, false);
        entry.Asset = asset;
        entry.IsLoaded = true;
        return entry;
    }

    /// <summary>Loads the entry's bundle; the routine ends when the load has ended, at once for an entry that needs none.</summary>
    public Routine Load(ResourceFile file) => StartRoutine(LoadRoutine(file));

    /// <summary>Fetches the file into the cache; the routine ends when the download has ended, at once for one already there.</summary>
    public Routine DownloadToTemporaryCache(TemporaryFile file) => StartRoutine(DownloadRoutine(file));

    /// <summary>The asset of that id from its entry's bundle, or nothing, with a logged error, when it is unknown or not loaded.</summary>
    public T? GetAsset<T>(string id)
        where T : EngineObject
    {
        if (resourceList.FirstOrDefault(file => string.Equals(file.Id, id, StringComparison.Ordinal)) is not { } entry)
        {
            EngineLog.Error($"Resource file '{id}' is not registered");
            return null;
        }
        if (entry.Asset is not null)
        {
            if (entry.Asset is T asset)
                return asset;
            EngineLog.Missing(MissingKind.Asset, id, $"The asset '{id}' is a {entry.Asset.GetType().Name}, not a {typeof(T).Name}.");
            return null;
        }
        if (!entry.IsLoaded || entry.Loader is null)
        {
            EngineLog.Error($"AssetBundle name '{entry.AssetBundleName}' is not loaded");
            return null;
        }
        return entry.Loader.LoadFromAssetBundle<T>(entry.Id);
    }

    protected override void OnClear()
    {
        foreach (var file in resourceList)
        {
            if (file.Loader is { } loader)
                Life.Destroy(loader);
            file.Loader = null;
        }
        resourceList.Clear();
        foreach (var file in temporaryList.Where(file => file.IsDownloaded))
            Delete(file.FilePath);
        temporaryList.Clear();
    }

    static IEnumerator DownloadRoutine(TemporaryFile file)
    {
        if (file.IsDownloaded)
            yield break;
        Delete(file.FilePath);
        var download = new Halden.FileDownloadConnection(file.FileURL);
        download.Connect(Halden.NetworkManager.Instance);
        while (download.isConnecting)
            yield return null;
        if (download.error == null && download.data != null)
            file.IsDownloaded = Halden.FileUtil.WriteBytes(file.FilePath, download.data);
    }

    static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException exception)
        {
            EngineLog.Warning($"The story file {path} could not be deleted: {exception.Message}");
        }
    }

    IEnumerator LoadRoutine(ResourceFile file)
    {
        if (file.DownloadOnly || file.IsLoaded || file.Asset is not null)
            yield break;
        file.Loader ??= container!.Add<Halden.AssetLoader>();
        file.Loader.Load(file.AssetBundleName, isSuccess => file.IsLoaded = isSuccess);
        while (file.Loader.IsLoading)
            yield return null;
    }

    /// <summary>The loaders of the story's bundles are components of one "Assets" object under the manager, made with it.</summary>
    protected override void OnCreated()
    {
        container = new SceneObject("Assets");
        container.Placement.SetParent(Owner.Placement, keepWorld: false);
    }
}

/// <summary>A file fetched from an address into the cache before the story plays.</summary>
public sealed class TemporaryFile(string fileURL, string fileName, string filePath)
{
    public string FileURL { get; } = fileURL;

    public string FileName { get; } = fileName;

    public string FilePath { get; } = filePath;

    public bool IsDownloaded { get; set; }
}

/// <summary>An asset named by a script: "bundle::asset", or one name for both.</summary>
public sealed record AssetFile(string AssetBundleName, string AssetName);

/// <summary>A voice named by a script; its bundle is its name up to the first "-".</summary>
public sealed class VoiceFile(string assetBundleName, string assetName)
{
    public string AssetBundleName { get; } = assetBundleName;

    public string AssetName { get; } = assetName;

    public SoundClip? Clip { get; set; }
}

public sealed class AssetFileListParameter : ListParameter<AssetFile>
{
    public static readonly string Separator = "::";

    public static AssetFile Parse(string text)
    {
        if (!text.Contains(Separator, StringComparison.Ordinal))
            return new AssetFile(text, text);
        var pieces = text.Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2)
            EngineLog.Error($"Asset file '{text}' names no asset");
        return pieces.Length switch
        {
            0 => new AssetFile("", ""),
            1 => new AssetFile(pieces[0], ""),
            _ => new AssetFile(pieces[0], pieces[1]),
        };
    }

    /// <summary>How a script writes the asset: its name alone when the bundle has the same name or none.</summary>
    public static string Resolve(string assetName, string assetBundleName) =>
        string.IsNullOrEmpty(assetBundleName) || assetBundleName == assetName ? assetName : assetBundleName + Separator + assetName;

    protected override AssetFile Read(ParameterData data) => Parse(ReadString(data));
}

public sealed class VoiceFileListParameter : ListParameter<VoiceFile>
{
    public static readonly string Separator = "-";

    public static VoiceFile Parse(string text)
    {
        if (!text.Contains(Separator, StringComparison.Ordinal))
            return new VoiceFile(text, text);
        var bundle = text.Split(Separator, StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (bundle is null)
            EngineLog.Error($"Voice file '{text}' names no bundle");
        return new VoiceFile(bundle ?? "", text);
    }

    protected override VoiceFile Read(ParameterData data) => Parse(ReadString(data));
}
