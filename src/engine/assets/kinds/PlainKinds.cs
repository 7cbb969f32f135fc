/*
 * Holds three kinds of asset that need little conversion. Files keep their bytes as they are, and
 * sounds pass through WAV. A data asset is a JSON object of its fields with the class name in
 * front, by which Read finds the class to create before it fills in the fields.
 */
using System.Text.Json;
using Lumivane.Engine.Audio;

namespace Lumivane.Engine.Assets;

[AssetKind("file")]
sealed class FileKind : AssetKind<FileAsset>
{
    /// <summary>
    /// The extension depends on the content, but Read takes the bytes alike under either.
    /// </summary>
    protected override void Write(FileAsset asset, AssetOutput output) =>
        output.File(System.Text.Unicode.Utf8.IsValid(asset.Bytes) ? "txt" : "bin", asset.Bytes);

    protected override FileAsset Read(AssetInput input) => new(input.Bytes);
}

[AssetKind("sound")]
sealed class SoundKind : AssetKind<SoundClip>
{
    protected override string NameOf(SoundClip asset) => asset.Name;

    protected override void Write(SoundClip asset, AssetOutput output)
    {
        // One second of stereo at 48,000 frames needs 96,000 samples.
        var samples = new float[asset.FrameCount * asset.Channels];
        asset.Read(samples, 0);
        output.File("wav", Wav.Write(samples, asset.Channels, asset.SampleRate));
    }

    protected override SoundClip Read(AssetInput input) => SoundClip.FromWav(input.Name, input.Bytes);
}

[AssetKind("data")]
sealed class DataKind : AssetKind<DataAsset>
{
    const string TypeKey = "$type";

    static readonly DeclaredIndex<Type> types = new("data asset", () =>
        from type in Declared.AllTypes
        where type.IsSubclassOf(typeof(DataAsset)) && !type.IsAbstract
        select (type.FullName!, type));

    protected override void Write(DataAsset asset, AssetOutput output) => output.Json(writer =>
    {
        writer.Json.WriteStartObject();
        writer.Json.WriteString(TypeKey, asset.GetType().FullName);
        writer.WriteFields(asset);
        writer.Json.WriteEndObject();
    });

    protected override DataAsset Read(AssetInput input)
    {
        var json = JsonElement.Parse(input.Bytes);
        string name = json.GetProperty(TypeKey).GetString()!;
        // The name is looked up among the concrete subclasses of DataAsset, so no other type can
        // be created from the file.
        var type = types.ByName.GetValueOrDefault(name) ?? throw new InvalidDataException($"\"{name}\" is no data asset.");
        // The constructor may be private, but it must take no arguments.
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        new ValueReader(input).ReadFields(json, asset, TypeKey);
        return asset;
    }
}
