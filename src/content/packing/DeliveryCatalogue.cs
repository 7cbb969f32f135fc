using System.Security.Cryptography;
using Brix.Proto;
using Lumivane.Protocol;

namespace Lumivane.Content.Packing;

/// <summary>
/// The pack as the delivery service offers it: a catalogue record of every bundle and resource, and the file behind each object
/// name. Ids follow the names' order; an object is named like its catalogue entry, which the service may serve and nothing else.
/// </summary>
public sealed class DeliveryCatalogue
{
    DeliveryCatalogue(Database records, IReadOnlyDictionary<string, string> bundleFiles, IReadOnlyDictionary<string, string> resourceFiles) =>
        (Records, BundleFiles, ResourceFiles) = (records, bundleFiles, resourceFiles);

    /// <summary>The whole catalogue at the revision it was built with.</summary>
    public Database Records { get; }

    /// <summary>The full path of each bundle's file, by object name.</summary>
    public IReadOnlyDictionary<string, string> BundleFiles { get; }

    /// <summary>The full path of each resource's file, by object name.</summary>
    public IReadOnlyDictionary<string, string> ResourceFiles { get; }

    /// <summary>Changes whenever any record does, so that a service can raise its revision exactly then.</summary>
    public string Fingerprint
    {
        get
        {
            var copy = StaticSerializer.Deserialize<Database>(StaticSerializer.Serialize(Records))!;
            copy.revision = 0;
            return Convert.ToHexStringLower(SHA256.HashData(StaticSerializer.Serialize(copy)));
        }
    }

    /// <summary>Catalogues the pack's folders.</summary>
    /// <exception cref="InvalidDataException">A name is listed twice or is unfit, a digest is malformed, or a dependency is missing.</exception>
    public static DeliveryCatalogue Build(AssetPack pack, int revision) => Build(pack.Folders, revision);

    internal static DeliveryCatalogue Build(IEnumerable<string> folders, int revision)
    {
        if (revision < 1)
            throw new ArgumentOutOfRangeException(nameof(revision), "A catalogue's revision is 1 or more.");
        var manifests = folders.Select(folder => (Folder: folder, Manifest: PackManifest.Load(folder))).ToList();
        var bundles = Collect(manifests, manifest => manifest.Bundles, isBundle: true);
        var resources = Collect(manifests, manifest => manifest.Resources, isBundle: false);

        var tags = bundles.Concat(resources).SelectMany(found => found.Entry.Tags).Distinct().Order(StringComparer.Ordinal).ToList();
        var tagIds = tags.Select((tag, index) => (tag, index)).ToDictionary(pair => pair.tag, pair => pair.index + 1);
        var ids = new Dictionary<string, int>();
        foreach (var (entry, _) in bundles)
            ids[entry.Name] = ids.Count + 1;

        var records = new Database { revision = revision };
        records.tagname.AddRange(tags);
        records.assetBundleList.AddRange(bundles.Select(found => Record(found.Entry, ids[found.Entry.Name], tagIds, ids)));
        records.resourceList.AddRange(resources.Select((found, index) => Record(found.Entry, ids.Count + index + 1, tagIds, null)));
        return new DeliveryCatalogue(records, Files(bundles), Files(resources));
    }

    static List<(PackEntry Entry, string Path)> Collect(List<(string Folder, PackManifest Manifest)> manifests,
        Func<PackManifest, List<PackEntry>> entries, bool isBundle)
    {
        var found = manifests
            .SelectMany(pair => entries(pair.Manifest).Select(entry => (Entry: entry, Path: Path.Combine(pair.Folder, entry.File))))
            .OrderBy(pair => pair.Entry.Name, StringComparer.Ordinal)
            .ToList();
        string? previous = null;
        foreach (var (entry, _) in found)
        {
            if (entry.Name == previous)
                throw new InvalidDataException($"\"{entry.Name}\" is in the pack twice.");
            previous = entry.Name;
            CheckName(entry, isBundle);
        }
        return found;
    }

    static void CheckName(PackEntry entry, bool isBundle)
    {
        // The client lowers a bundle's name and turns space, quotes and backslash into "-" before it looks it up.
        if (entry.Name.Length == 0 || entry.Name.Any(c => c is <= ' ' or >= (char)127 or ',' or '"' or '\'' or '\\'))
            throw new InvalidDataException($"\"{entry.Name}\" is no name for the catalogue: printable ASCII without space, comma, quotes or backslash.");
        if (isBundle && entry.Name.Any(char.IsAsciiLetterUpper))
            throw new InvalidDataException($"The bundle \"{entry.Name}\" must be named in lower case.");
        if (entry.Md5.Length != 32 || !entry.Md5.All(char.IsAsciiHexDigitLower))
            throw new InvalidDataException($"The digest of \"{entry.Name}\" is no 32 lower-case hex digits.");
    }

    static Data Record(PackEntry entry, int id, Dictionary<string, int> tagIds, Dictionary<string, int>? bundleIds)
    {
        var record = new Data { id = id, name = entry.Name, objectName = entry.Name, size = entry.Size, crc = entry.Crc, md5 = entry.Md5 };
        record.tagid.AddRange(entry.Tags.Distinct().Select(tag => tagIds[tag]));
        foreach (var dependency in entry.Dependencies)
        {
            if (bundleIds == null || !bundleIds.TryGetValue(dependency, out var dependencyId))
                throw new InvalidDataException($"\"{entry.Name}\" needs \"{dependency}\", which the pack lacks.");
            record.dependencie.Add(dependencyId);
        }
        return record;
    }

    static Dictionary<string, string> Files(List<(PackEntry Entry, string Path)> found) =>
        found.ToDictionary(pair => pair.Entry.Name, pair => pair.Path, StringComparer.Ordinal);
}
