/*
 * Holds the catalogue in two tables keyed by name, one for bundles and one for resources, together
 * with its revision. The constructor fills them from the local file; ApplyToDatabase then merges a
 * patch or swaps in a whole catalogue, and saves only once the tables are complete. When applying
 * throws one of the expected exceptions, the tables are read again from the file, which is still
 * untouched at that point. Withdrawn items stay in the tables with their DELETE state, and the
 * lookups filter them out.
 */
using System.Security.Cryptography;
using Brix.Util;
using State = Brix.Proto.Data.State;

namespace Brix.Data;

/// <summary>The local copy of the delivery service's catalogue, kept in a ciphered file. Main thread only.</summary>
public sealed class DataManager : IDatabase
{
    public const string Tag = "Brix/DataManager";
    public const string DirName = "pdb";
    public const string CacheFileName = "brixcacheevai";

    readonly string _dataPath;
    /// <summary>
    /// Serves both reading and saving, so it must match the cipher the existing file was written
    /// with. It belongs to the caller; this class does not dispose it.
    /// </summary>
    readonly AESCrypt? _aes;
    /// <summary>
    /// The tag table of the last payload that was applied; a tag's id is its index here. Null
    /// counts as an empty table.
    /// </summary>
    string[]? _tags;
    /// <summary>
    /// Lookups lower the name they are given, so a bundle is found only if its key is in lower
    /// case.
    /// </summary>
    readonly Dictionary<string, Item> _assetBundleDictionary = [];
    readonly Dictionary<string, Item> _resourceDictionary = [];

    public DataManager(int appId, int version, AESCrypt? crypt)
    {
        _dataPath = FileUtil.UnsafePathCombine(FileUtil.GetDatabaseRoot(), DirName, appId, version, CacheFileName);
        _aes = crypt;
        ConstructDictionaryWithLocalDatabase();
    }

    /// <summary>The catalogue's revision; 0 for none.</summary>
    public int Revision { get; set; }

    internal string DataPath => _dataPath;

    /// <summary>Applies what the service sent, as a whole new catalogue or as a patch, and stores the result.</summary>
    public DownloadError? ApplyToDatabase(byte[] downloadedBytes, bool reset)
    {
        if (Proto.StaticSerializer.Deserialize<Proto.Database>(downloadedBytes) is not { } data)
            return new Error(DownloadErrorCode.UnknownReason, "Failed to deserialize database");
        // Null means success, here with nothing changed or saved: at revision 7, a payload of
        // revision 7 is skipped unless reset is true.
        if (data.revision == Revision && !reset)
        {
            Log.Info(Tag, "Local DB is up-to-date: current={0}", Revision);
            return null;
        }
        // Must come before Patch, which resolves the tag ids of the records against this table and
        // numbers the tags from it when serializing.
        _tags = [.. data.tagname];
        var file = new SecureFile(_dataPath, _aes);
        // A patch needs something to build on: at revision 5 a payload of revision 8 is merged,
        // but at revision 0, or with reset, the payload has to be the full catalogue because it
        // replaces everything.
        return Revision != 0 && !reset ? Patch(data, file) : Replace(data, downloadedBytes, file);
    }

    Error? Patch(Proto.Database data, SecureFile file)
    {
        Log.Info(Tag, "Updating DB: revision={0} => {1}", Revision, data.revision);
        byte[] serialized;
        try
        {
            Revision = data.revision;
            foreach (var record in data.assetBundleList)
                UpdateWithNewData(_assetBundleDictionary, record);
            foreach (var record in data.resourceList)
                UpdateWithNewData(_resourceDictionary, record);
            // Built only after all bundle records are in the table, since a record may depend on a
            // bundle that the same patch adds further down. Two bundles with one id make
            // ToDictionary throw, which ends in the catch below.
            var byId = _assetBundleDictionary.Values.ToDictionary(item => item.id);
            foreach (var record in data.assetBundleList)
                _assetBundleDictionary[record.name ?? ""].SetDependencies(record, byId);

            // A bundle that needs a patched one must find the new needs too, so every closure is worked out afresh.
            foreach (var item in _assetBundleDictionary.Values)
                item._flatDependencies = item.dependencies.Length == 0 ? Item.EmptyDependencies : null;
            // Serializing stays inside the try: if it throws, the file has not been written yet
            // and can still restore the earlier state.
            serialized = SerializeDatabase();
        }
        catch (Exception e) when (e is ArgumentException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning(Tag, "Something was wrong when updating, and will read local db again: " + e.Message);
            ConstructDictionaryWithLocalDatabase();
            return new Error(DownloadErrorCode.UnknownReason, "Failed to update with new data");
        }
        // The merged tables are saved, not the payload, which carries only the changed records. An
        // error from Save is returned while the tables already hold the new revision.
        return file.Save(serialized);
    }

    Error? Replace(Proto.Database data, byte[] downloadedBytes, SecureFile file)
    {
        Log.Info(Tag, "Constructing new DB: revison={0}", data.revision);
        try
        {
            Revision = data.revision;
            ConstructDictionary(data);
        }
        catch (Exception e) when (e is ArgumentException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning(Tag, "Something was wrong when replacing, and will reset with local db: " + e.Message);
            ConstructDictionaryWithLocalDatabase();
            return new Error(DownloadErrorCode.UnknownReason, "Failed to reset with new data");
        }
        // A full catalogue is stored byte for byte as it was received, with no need to serialize
        // the tables again.
        return file.Save(downloadedBytes);
    }

    /// <summary>A bundle by its name, which is lowered first; withdrawn ones only when allowed.</summary>
    public Item? GetAssetBundleItemByName(string name, bool allowDeleted) =>
        GetItemByName(_assetBundleDictionary, BrixUtil.FastToLower(name), allowDeleted);

    /// <summary>
    /// Unlike a bundle's name, a resource's name is matched exactly as given, including its case.
    /// </summary>
    public Item? GetResourceItemByName(string name, bool allowDeleted) => GetItemByName(_resourceDictionary, name, allowDeleted);

    /// <summary>The items that carry every one of the tags and are not withdrawn.</summary>
    public HashSet<Item> GetAssetBundleItemsByTag(IReadOnlyList<string> tags) => GetItems(_assetBundleDictionary, item => HasTags(item, tags));

    public HashSet<Item> GetResourceItemsByTag(IReadOnlyList<string> tags) => GetItems(_resourceDictionary, item => HasTags(item, tags));

    public HashSet<Item> GetDeletedAssetBundleItems() => GetItems(_assetBundleDictionary, item => item.state == State.DELETE);

    public HashSet<Item> GetDeletedResourceItems() => GetItems(_resourceDictionary, item => item.state == State.DELETE);

    public string[] GetAllAssetBundleNames() => AllNames(_assetBundleDictionary);

    public string[] GetAllResourceNames() => AllNames(_resourceDictionary);

    public long GetTotalAssetBundlesSize(string[] names) => GetTotalFileSize(name => GetAssetBundleItemByName(name, allowDeleted: false), names);

    public long GetTotalAssetBundlesSize(List<string> names) => GetTotalFileSize(name => GetAssetBundleItemByName(name, allowDeleted: false), names);

    public long GetTotalResourcesSize(string[] names) => GetTotalFileSize(name => GetResourceItemByName(name, allowDeleted: false), names);

    public long GetTotalResourcesSize(List<string> names) => GetTotalFileSize(name => GetResourceItemByName(name, allowDeleted: false), names);

    internal static Item? GetItemByName(Dictionary<string, Item> table, string name, bool allowDeleted)
    {
        var item = table.GetValueOrDefault(name);
        // The global AllowDeleted switch overrides the argument. An unknown name gives null
        // silently; only a withdrawn item leads to the warning.
        if (allowDeleted || BrixManager.AllowDeleted || item == null || item.IsValid)
            return item;
        Log.Warning(Tag, "Trying to use item with deleted flag (maybe dependencies): " + name);
        return null;
    }

    internal static HashSet<Item> GetItems(Dictionary<string, Item> table, Func<Item, bool> predicate) => [.. table.Values.Where(predicate)];

    /// <summary>
    /// Unknown and withdrawn names add 0, and a name given twice counts twice. The cast comes
    /// before the sum, so two files of 1,500,000,000 bytes give 3,000,000,000 instead of
    /// overflowing an int.
    /// </summary>
    internal static long GetTotalFileSize(Func<string, Item?> itemGetter, IEnumerable<string> names) =>
        names.Sum(name => (long)(itemGetter(name)?.size ?? 0));

    /// <summary>The catalogue as a record, with its fields in the order revision, bundles, resources, tags.</summary>
    internal byte[] SerializeDatabase()
    {
        var tags = _tags ?? [];
        var tagIndexes = new Dictionary<string, int>();
        for (int i = 0; i < tags.Length; i++)
        {
            // A repeated tag would have two possible indexes, so it is refused; Patch catches this
            // exception and goes back to the local file.
            if (!tagIndexes.TryAdd(tags[i], i))
                throw new InvalidOperationException($"The tag \"{tags[i]}\" is in the table twice");
        }
        var writer = new ProtoWriter();
        writer.Write(1, Revision);
        Write(writer, 2, _assetBundleDictionary.Values, tagIndexes);
        Write(writer, 4, _resourceDictionary.Values, tagIndexes);
        writer.Write(3, tags);
        return writer.ToArray();
    }

    internal static void Write(ProtoWriter writer, int field, IEnumerable<Item> items, IReadOnlyDictionary<string, int> tagIndexes)
    {
        foreach (var item in items)
        {
            // Each item gets a writer of its own, because it is embedded as a bytes field and must
            // be complete before it is added to the outer record.
            var record = new ProtoWriter();
            item.Write(record, tagIndexes);
            writer.WriteBytesField(field, record.ToArray());
        }
    }

    internal void Reset()
    {
        Revision = 0;
        _tags = null;
        _assetBundleDictionary.Clear();
        _resourceDictionary.Clear();
    }

    void ConstructDictionaryWithLocalDatabase()
    {
        if (ReadSecureDatabase() is not { } database)
        {
            // With the revision at 0, the next ApplyToDatabase takes the Replace path instead of
            // patching empty tables.
            Reset();
            return;
        }
        Log.Info(Tag, "Read local DB: revision={0}, tag count={1}, AB count={2}, resource count={3}",
            database.revision, database.tagname.Count, database.assetBundleList.Count, database.resourceList.Count);
        try
        {
            Revision = database.revision;
            ConstructDictionary(database);
        }
        catch (Exception e) when (e is ArgumentException or KeyNotFoundException)
        {
            Log.Warning(Tag, "Something was wrong when reading local db: " + e.Message);
            // A file whose records contradict each other is deleted, so that the next start does
            // not fail on it again.
            FileUtil.FileDelete(_dataPath);
            Reset();
        }
    }

    Proto.Database? ReadSecureDatabase()
    {
        var file = new SecureProtoBufDatabase<Proto.Database>(_dataPath, _aes);
        file.Deserialize();
        return file.Data;
    }

    /// <exception cref="ArgumentException">Two bundles share an id or a name, or a tag id lies outside the table.</exception>
    /// <exception cref="KeyNotFoundException">A dependency names no bundle.</exception>
    void ConstructDictionary(Proto.Database database)
    {
        // The tables are emptied first, so an exception further down leaves them partly filled;
        // callers must reload or reset them. Resources that share a name also throw.
        _assetBundleDictionary.Clear();
        _resourceDictionary.Clear();
        var items = database.assetBundleList.Select(record => new Item(record, database.tagname)).ToList();
        var byId = new Dictionary<int, Item>();
        foreach (var item in items)
        {
            byId.Add(item.id, item);
            _assetBundleDictionary.Add(item.name, item);
        }
        // Dependencies need a second pass, because a bundle may refer to one that is listed after
        // it.
        foreach (var record in database.assetBundleList)
            _assetBundleDictionary[record.name ?? ""].SetDependencies(record, byId);
        foreach (var record in database.resourceList)
            _resourceDictionary.Add(record.name ?? "", new Item(record, database.tagname));
    }

    void UpdateWithNewData(Dictionary<string, Item> table, Proto.Data record)
    {
        var tags = _tags ?? [];
        if (table.TryGetValue(record.name ?? "", out var item))
        {
            if (record.state == State.ADD)
                Log.Warning(Tag, "Record already exists but state is 'ADD': " + record.name);
            // The existing object is updated in place, so whoever already holds this item sees the
            // new data. An ADD for a known name is only logged and then applied like any other
            // change.
            item.SetData(record, tags);
        }
        else
        {
            table.Add(record.name ?? "", new Item(record, tags));
        }
    }

    /// <summary>
    /// An empty tag list matches every item that is not withdrawn, since All is true for an empty
    /// sequence.
    /// </summary>
    static bool HasTags(Item item, IReadOnlyList<string> tags) => item.state != State.DELETE && tags.All(item.tags.Contains);

    static string[] AllNames(Dictionary<string, Item> table) =>
        [.. table.Values.Where(item => item.state != State.DELETE).Select(item => item.name)];

    static BrixLogger Log => BrixManager.Logger;

    /// <summary>The cipher of the catalogue file for a key text, or none for an empty key.</summary>
    internal static AESCrypt? CipherFor(string aesKey, string ivText) =>
        string.IsNullOrEmpty(aesKey) ? null : new AESCrypt(aesKey, ivText, CipherMode.CBC, PaddingMode.PKCS7);
}
