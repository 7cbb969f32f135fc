using System.Text.Json;

namespace Lumivane.Engine.Assets;

/// <summary>What a kind reads an asset from.</summary>
public sealed class AssetInput
{
    readonly BundleContent bundle;
    readonly BundleEntry entry;

    internal AssetInput(BundleContent bundle, BundleEntry entry, byte[] bytes) => (this.bundle, this.entry, Bytes) = (bundle, entry, bytes);

    /// <summary>The last part of the name that the asset is stored under.</summary>
    public string Name => BundleEntry.LastPart(entry.Name);

    /// <summary>The file, which the asset may keep.</summary>
    public byte[] Bytes { get; }

    internal string FullName => entry.Name;

    /// <summary>The objects, placements and components of the tree being read, by the texts that stand for them.</summary>
    internal Dictionary<string, EngineObject> TreeMembers { get; } = [];

    /// <summary>The value that <see cref="AssetOutput.Json{T}"/> wrote.</summary>
    public T Json<T>() => Read<T>(JsonElement.Parse(Bytes));

    /// <summary>The value that <see cref="AssetOutput.Settings"/> wrote.</summary>
    public T Settings<T>() => Read<T>(entry.Settings ?? throw new InvalidDataException("Its settings are missing."));

    /// <summary>Declares memory that decoding takes beyond the file's own size; it throws when the bundle has had its share.</summary>
    public void CountDecoded(long bytes) => bundle.CountDecoded(bytes);

    internal T Read<T>(JsonElement json) =>
        (T)(new ValueReader(this).Read(json, typeof(T)) ?? throw new InvalidDataException("It is empty."));

    internal EngineObject Resolve(string reference) => TreeMembers.GetValueOrDefault(reference) ?? bundle.Resolve(reference);
}
