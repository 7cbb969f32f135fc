using System.Buffers;
using System.Text.Json;

namespace Lumivane.Engine.Assets;

/// <summary>Where a kind writes an asset: one file, and optionally settings beside it.</summary>
public sealed class AssetOutput
{
    readonly BundleWriter bundle;
    readonly string partOf;

    internal AssetOutput(BundleWriter bundle, string partOf) => (this.bundle, this.partOf) = (bundle, partOf);

    internal string Extension { get; private set; } = "bin";

    internal byte[] Bytes { get; private set; } = [];

    internal JsonElement? WrittenSettings { get; private set; }

    internal bool ReachesOutside { get; private set; }

    /// <summary>The texts that stand for the objects, placements and components of the tree being written.</summary>
    internal Dictionary<EngineObject, string> TreeMembers { get; } = [];

    /// <summary>Makes these bytes the asset's file.</summary>
    public void File(string extension, byte[] bytes) => (Extension, Bytes) = (extension, bytes);

    /// <summary>Makes a value the asset's file. Assets in it are stored too; docs/bundles.md says what else it may hold.</summary>
    public void Json<T>(T value) => Json(json => json.Write(value, typeof(T)));

    /// <summary>Stores a value, as <see cref="Json{T}"/> would, beside a file whose format has no place for it.</summary>
    public void Settings<T>(T value) => WrittenSettings = JsonElement.Parse(ToJson(json => json.Write(value, typeof(T))));

    internal void Json(Action<ValueWriter> write) => File("json", ToJson(write));

    internal string Refer(EngineObject target)
    {
        if (target is SceneObject or Placement or Component)
            return TreeMembers.GetValueOrDefault(target) ?? throw new NotSupportedException($"{target} is outside this tree.");
        var (text, reachesOutside) = bundle.Refer(target, partOf);
        ReachesOutside |= reachesOutside;
        return text;
    }

    byte[] ToJson(Action<ValueWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { MaxDepth = 64 }))
            write(new ValueWriter(json, this));
        return buffer.WrittenSpan.ToArray();
    }
}
