/*
 * Turns the asset pack into numbered revisions of serialized records and answers clients from
 * memory. Publish compares the pack with the store in one transaction, writes what changed, and
 * fills Files, tags, records and Revision. Since and Find only read that state, so Publish has to
 * finish first. Records are compared by their bytes, so whatever alters a record's serialized form
 * also publishes it anew.
 */
using System.Security.Cryptography;
using Brix.Proto;
using Lumivane.Protocol;
using Lumivane.Server.Host;

namespace Lumivane.Server.Delivery;

/// <summary>
/// The catalogue that the delivery service publishes. At start it compares the pack with the last published records: when anything
/// differs, the changed records, and tombstones for withdrawn objects, are published under the next revision. Ids never change, so
/// a client that patches its copy keeps consistent dependencies.
/// </summary>
public sealed class Catalogue(Services services)
{
    /// <summary>
    /// The numbers are stored in the kind column, Bundle as 0 and Resource as 1, so reordering the
    /// members would misread existing rows.
    /// </summary>
    public enum Kind { Bundle, Resource }

    /// <summary>
    /// Every stored row, tombstones included, as Publish last loaded them.
    /// </summary>
    readonly List<Published> records = [];
    List<string> tags = [];

    /// <summary>The latest revision, 1 or more once published.</summary>
    public int Revision { get; private set; }

    public PackFiles Files { get; private set; } = new([]);

    public async Task Publish(PackFiles files)
    {
        Files = files;
        var current = CurrentEntries(files);
        // Must be set before Record runs, which writes tags as positions in this list. A new tag
        // that sorts early shifts the later positions, so the records using those change too.
        tags = [.. current.SelectMany(entry => entry.Entry.Tags).Distinct().Order(StringComparer.Ordinal)];
        await services.Store.InTransaction(work =>
        {
            var stored = work.Rows("SELECT object_id, kind, name, record, changed FROM delivery_object", row =>
                new Published((Kind)row.GetInt64(1), row.GetString(2), (int)row.GetInt64(0), (byte[])row[3], (int)row.GetInt64(4)));
            // The maximum over an empty table is null, which gives 0 here and makes the first
            // revision 1.
            var last = work.Scalar("SELECT max(revision) FROM delivery_revision") is long found ? (int)found : 0;
            var ids = stored.ToDictionary(record => (record.Kind, record.Name), record => record.Id);
            // Withdrawn rows stay in the table and count here, so their ids are not handed out
            // again: stored ids 1, 2 and 5 give 6.
            var nextId = stored.Count == 0 ? 1 : stored.Max(record => record.Id) + 1;
            // All ids are assigned before any record is built, because a bundle may depend on one
            // that sorts after it. An object that returns after a withdrawal finds its old id.
            foreach (var (kind, entry) in current)
            {
                if (!ids.ContainsKey((kind, entry.Name)))
                    ids[(kind, entry.Name)] = nextId++;
            }

            var fresh = current.Select(pair => (pair.Kind, pair.Entry.Name, Bytes: Record(pair.Kind, pair.Entry, ids))).ToList();
            var storedByName = stored.ToDictionary(record => (record.Kind, record.Name));
            var freshNames = fresh.Select(item => (item.Kind, item.Name)).ToHashSet();
            // Without the last test, old tombstones would count as changes at each start and raise
            // the revision.
            var withdrawn = stored.Where(record => !freshNames.Contains((record.Kind, record.Name)) && !record.IsWithdrawn);
            var changes = fresh
                .Where(item => storedByName.GetValueOrDefault((item.Kind, item.Name)) is not { } old || !old.Bytes.AsSpan().SequenceEqual(item.Bytes))
                .Concat(withdrawn.Select(record => (record.Kind, record.Name, Bytes: Tombstone(record))))
                .ToList();
            // Covers the current records and the tag table, but no tombstones.
            var fingerprint = Fingerprint(fresh.Select(item => item.Bytes));
            var lastFingerprint = work.Scalar("SELECT fingerprint FROM delivery_revision WHERE revision = $last", ("$last", last)) as string;
            Revision = last;
            // The fingerprint catches what the records cannot show: renaming a tag without moving
            // its place in the order leaves every tagid, and so every record, as it was. It also
            // gives an empty pack its first revision, since no earlier fingerprint exists.
            if (changes.Count > 0 || fingerprint != lastFingerprint)
            {
                Revision = last + 1;
                foreach (var (kind, name, bytes) in changes)
                {
                    // The conflict branch leaves object_id alone, which keeps a known object's id
                    // fixed.
                    work.Execute(
                        """
                        INSERT INTO delivery_object (object_id, kind, name, record, changed) VALUES ($id, $kind, $name, $record, $revision)
                        ON CONFLICT (kind, name) DO UPDATE SET record = $record, changed = $revision
                        """,
                        ("$id", ids[(kind, name)]), ("$kind", (long)kind), ("$name", name), ("$record", bytes), ("$revision", Revision));
                }
                work.Execute("INSERT INTO delivery_revision (revision, fingerprint, published) VALUES ($revision, $fingerprint, $now)",
                    ("$revision", Revision), ("$fingerprint", fingerprint), ("$now", services.Now));
            }
            // Read back whole, so that unchanged rows keep the older revision in Changed, on which
            // Since relies.
            records.Clear();
            records.AddRange(work.Rows("SELECT object_id, kind, name, record, changed FROM delivery_object ORDER BY kind, name", row =>
                new Published((Kind)row.GetInt64(1), row.GetString(2), (int)row.GetInt64(0), (byte[])row[3], (int)row.GetInt64(4))));
            return 0;
        });
    }

    /// <summary>
    /// The catalogue for a client that holds a revision: all of it from 0 (or from a revision it cannot have), else the records
    /// changed since, tombstones included, with the whole tag table; a client that is current gets the bare revision.
    /// </summary>
    public Database Since(int from)
    {
        var answer = new Database { revision = Revision };
        if (from == Revision)
            return answer;
        // At revision 7, a client at 5 gets the records changed in 6 and 7, while one at 9 gets
        // everything without tombstones.
        var whole = from <= 0 || from > Revision;
        answer.tagname.AddRange(tags);
        foreach (var record in records.Where(record => whole ? !record.IsWithdrawn : record.Changed > from))
        {
            // Decoded anew for each answer, so setting the state alters neither the stored bytes
            // nor another answer.
            var data = StaticSerializer.Deserialize<Data>(record.Bytes)!;
            if (!whole && !record.IsWithdrawn)
                data.state = Data.State.UPDATE;
            (record.Kind == Kind.Bundle ? answer.assetBundleList : answer.resourceList).Add(data);
        }
        return answer;
    }

    /// <summary>The entry of a catalogued object, or null; only these are ever served.</summary>
    public PackEntry? Find(Kind kind, string name) =>
        (kind == Kind.Bundle ? Files.Bundles : Files.Resources).GetValueOrDefault(name);

    /// <summary>
    /// The fixed ordinal order makes the fingerprint, and the ids given to new objects, independent
    /// of dictionary order.
    /// </summary>
    static List<(Kind Kind, PackEntry Entry)> CurrentEntries(PackFiles files) =>
    [
        .. files.Bundles.Values.OrderBy(entry => entry.Name, StringComparer.Ordinal).Select(entry => (Kind.Bundle, entry)),
        .. files.Resources.Values.OrderBy(entry => entry.Name, StringComparer.Ordinal).Select(entry => (Kind.Resource, entry)),
    ];

    byte[] Record(Kind kind, PackEntry entry, Dictionary<(Kind, string), int> ids)
    {
        var record = new Data
        {
            id = ids[(kind, entry.Name)],
            name = entry.Name,
            objectName = entry.Name,
            size = entry.Size,
            crc = entry.Crc,
            md5 = entry.Md5,
        };
        // Tag ids count from 1: with tags a, c and d, the tag c becomes 2.
        record.tagid.AddRange(entry.Tags.Distinct().Select(tag => tags.IndexOf(tag) + 1));
        // Dependencies are looked up as bundles, even for a resource. A name without an id throws
        // before anything is written to the store.
        foreach (var dependency in entry.Dependencies)
        {
            record.dependencie.Add(ids.TryGetValue((Kind.Bundle, dependency), out var id)
                ? id
                : throw new StartupException($"The bundle \"{entry.Name}\" needs \"{dependency}\", which the asset pack lacks; rebuild it."));
        }
        return StaticSerializer.Serialize(record);
    }

    /// <summary>
    /// Keeps the id and name by which a client can match its copy.
    /// </summary>
    static byte[] Tombstone(Published record) =>
        StaticSerializer.Serialize(new Data { id = record.Id, name = record.Name, objectName = record.Name, state = Data.State.DELETE });

    /// <summary>
    /// Hashing each record to a fixed length first keeps the boundaries between records
    /// significant: "ab", "c" and "a", "bc" differ.
    /// </summary>
    string Fingerprint(IEnumerable<byte[]> fresh)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var bytes in fresh)
            hash.AppendData(SHA256.HashData(bytes));
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes(string.Join("\n", tags)));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>
    /// The generated equality compares Bytes by reference, so contents need SequenceEqual, as in
    /// Publish.
    /// </summary>
    sealed record Published(Kind Kind, string Name, int Id, byte[] Bytes, int Changed)
    {
        /// <summary>
        /// Worked out once at construction; a copy made using "with" and other Bytes would keep the
        /// old answer.
        /// </summary>
        public bool IsWithdrawn { get; } = StaticSerializer.Deserialize<Data>(Bytes)?.state == Data.State.DELETE;
    }
}
