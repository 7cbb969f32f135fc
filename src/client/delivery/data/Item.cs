using State = Brix.Proto.Data.State;

namespace Brix.Data;

/// <summary>One bundle or resource of the catalogue. A patch changes it in place, so references to it stay valid.</summary>
public sealed class Item
{
    public const string Tag = "Brix/Data/Item";
    public static readonly string[] EmptyTags = [];
    public static readonly Item[] EmptyDependencies = [];

    public int id;
    public string name = "";
    public string objectName = "";
    public int size;
    public uint crc;
    public string md5 = "";
    public int priority;
    public State state;
    public string[] tags = EmptyTags;
    public Item[] dependencies = EmptyDependencies;
    internal Item[]? _flatDependencies = EmptyDependencies;

    public Item(Proto.Data record, IReadOnlyList<string> tagNames) => SetData(record, tagNames);

    /// <summary>Everything this one needs, directly or not, without itself; computed once.</summary>
    public Item[] FlatDependencies => _flatDependencies ??= ComputeFlatDependencies();

    public string[] AllDependentNames => [.. FlatDependencies.Select(item => item.name)];

    /// <summary>False when this item or anything it needs has been withdrawn.</summary>
    public bool IsValid => state != State.DELETE && FlatDependencies.All(item => item.state != State.DELETE);

    public IEnumerable<Item> GetFamily() => FlatDependencies.Prepend(this);

    public void SetData(Proto.Data record, IReadOnlyList<string> tagNames)
    {
        id = record.id;
        name = record.name ?? "";
        objectName = record.objectName ?? "";
        size = record.size;
        crc = record.crc;
        md5 = record.md5 ?? "";
        priority = record.priority;
        state = record.state;
        tags = record.tagid.Count > 0 ? [.. record.tagid.Select(tag => TagName(tagNames, tag))] : EmptyTags;
        if (record.dependencie.Count == 0)
            (dependencies, _flatDependencies) = (EmptyDependencies, EmptyDependencies);
    }

    /// <exception cref="KeyNotFoundException">A dependency names no bundle.</exception>
    public void SetDependencies(Proto.Data record, IReadOnlyDictionary<int, Item> byId)
    {
        if (record.dependencie.Count == 0)
        {
            (dependencies, _flatDependencies) = (EmptyDependencies, EmptyDependencies);
            return;
        }
        dependencies = [.. record.dependencie.Select(dependency => byId.TryGetValue(dependency, out var item)
            ? item
            : throw new KeyNotFoundException($"{name} depends on {dependency}, which is no bundle"))];
        _flatDependencies = null;
    }

    /// <summary>Writes the item as the fields of a record; tag ids are the tags' places in the table, counted from 1.</summary>
    /// <exception cref="KeyNotFoundException">The table lacks one of the item's tags.</exception>
    public void Write(ProtoWriter writer, IReadOnlyDictionary<string, int> tagIndexes)
    {
        writer.Write(1, id);
        writer.Write(3, name);
        writer.Write(4, size);
        writer.WriteIfNotDefault(5, crc);
        writer.WriteIfNotDefault(6, priority);
        writer.Write(7, tags.Select(tag => tagIndexes.TryGetValue(tag, out int index)
            ? index + 1
            : throw new KeyNotFoundException($"The tag table lacks \"{tag}\" of {name}")));
        writer.Write(8, dependencies.Select(dependency => dependency.id));
        writer.WriteIfNotDefault(9, (int)state);
        writer.Write(10, md5);
        writer.Write(11, objectName);
    }

    public void Assert()
    {
        if (state != State.DELETE && (id == 0 || name.Length == 0 || objectName.Length == 0 || size == 0 || md5.Length == 0))
            BrixManager.Logger.Error(Tag, "Something wrong with item in DB: " + this);
    }

    public override string ToString() =>
        $"[Brix.Data.Item: id={id}, name={name}, size={size}, crc={crc}, priority={priority}, tags=[{string.Join(", ", tags)}], " +
        $"deps=[{string.Join(", ", dependencies.Select(dependency => dependency.name))}], state={state}, md5={md5}, objectName={objectName}";

    static string TagName(IReadOnlyList<string> tagNames, int tag) => tag >= 1 && tag <= tagNames.Count
        ? tagNames[tag - 1]
        : throw new ArgumentOutOfRangeException(nameof(tag), $"Tag id {tag} lies outside the tag table of {tagNames.Count}");

    Item[] ComputeFlatDependencies()
    {
        var seen = new HashSet<Item> { this };
        var order = new List<Item>();
        void Visit(Item item)
        {
            foreach (var dependency in item.dependencies)
            {
                if (seen.Add(dependency))
                {
                    order.Add(dependency);
                    Visit(dependency);
                }
            }
        }
        Visit(this);
        return [.. order];
    }
}
