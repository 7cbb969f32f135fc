/// <summary>
/// Where assets lie, listed by kind (motions, voices, model parts, stages) as the asset pack authors them. After
/// <see cref="UpdateTable"/> it answers the path of an asset by name; the first entry of a name wins.
/// </summary>
public sealed class ZunaAssetBundleList : DataAsset
{
    // Lists missing from a stored asset stay empty.
    public List<string> motionTypes = [];
    public List<AssetList> motions = [];
    public List<string> voiceTypes = [];
    public List<AssetList> voices = [];
    public List<ChildResourceType> modelTypes = [];
    public List<AssetList> models = [];
    public AssetList stages = new();

    [NotCopied] Dictionary<string, string>? _table;

    public sealed class AssetList
    {
        public List<AssetEntry> assets = [];

        public List<string> assetNameList => [.. assets.Select(entry => entry.assetName)];

        public void Add(string asset, string path, string bundleName) => assets.Add(new AssetEntry(asset, path, bundleName));
    }

    public sealed class AssetEntry
    {
        public string assetName = "";
        public string assetPath = "";
        [Copied] string _bundleName = "";

        public AssetEntry() { }

        public AssetEntry(string assetName, string path, string bundleName) => (this.assetName, assetPath, _bundleName) = (assetName, path, bundleName);

        /// <summary>The bundle that holds the asset; one named like the asset when none was given.</summary>
        public string bundleName
        {
            get => string.IsNullOrEmpty(_bundleName) ? assetName : _bundleName;
            set => _bundleName = value;
        }
    }

    public bool IsUpdatedTable() => _table != null;

    /// <summary>Builds the look-up afresh from motions, voices, models and stages, in that order.</summary>
    public void UpdateTable()
    {
        if (_table == null)
            _table = new(StringComparer.Ordinal);
        else
            _table.Clear();
        foreach (var list in motions.Concat(voices).Concat(models).Append(stages))
            AddTabel(list);
    }

    /// <summary>Adds a list's entries that the table does not hold yet; entries without a name are left out.</summary>
    public void AddTabel(AssetList list)
    {
        _table ??= new(StringComparer.Ordinal);
        foreach (var entry in list.assets)
        {
            if (!string.IsNullOrEmpty(entry.assetName))
                _table.TryAdd(entry.assetName, entry.assetPath);
        }
    }

    public bool TryGetValue(string? assetName, out string? assetPath)
    {
        assetPath = null;
        return _table != null && !string.IsNullOrEmpty(assetName) && _table.TryGetValue(assetName, out assetPath);
    }
}
