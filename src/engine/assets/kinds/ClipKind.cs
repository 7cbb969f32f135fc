/*
 * Stores animation clips and animator graphs and builds them again. A clip is split in two: the
 * tracks fill the file, while name, length, looping and events go into the settings, and Read
 * needs both. A graph is one JSON document in which the hooks stand apart from the layers, as
 * lists of type names under a layer-and-state key. Reading finds each list by the same key and
 * puts the types back into the state.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Lumivane.Engine.Animation;

namespace Lumivane.Engine.Assets;

/// <summary>A clip's file is its tracks, with four numbers a key; the events, which may name assets, are its settings.</summary>
[AssetKind("clip")]
sealed class ClipKind : AssetKind<MotionClip>
{
    protected override void Write(MotionClip asset, AssetOutput output)
    {
        // The vectors are laid out flat: a track with 3 keys has 3 times and 12 values.
        var tracks = asset.Tracks.Select(track =>
            new StoredTrack(track.Path, track.Property, track.Blend, [.. track.Times], [.. MemoryMarshal.Cast<Vector4, float>([.. track.Values])]));
        output.File("json", JsonSerializer.SerializeToUtf8Bytes(tracks));
        output.Settings(new ClipSettings(asset.Name, asset.Length, asset.Loops, asset.Events));
    }

    protected override MotionClip Read(AssetInput input)
    {
        var settings = input.Settings<ClipSettings>();
        // The position of a time finds its vector, so key 2 takes Values[8] to Values[11]. Too few
        // values make the constructor or the span throw.
        var tracks = JsonSerializer.Deserialize<StoredTrack[]>(input.Bytes, JsonSerializerOptions.Strict)!.Select(track =>
            new ClipTrack(track.Path, track.Property, track.Blend, track.Times.Select((time, key) => (time, new Vector4(track.Values.AsSpan(key * 4))))));
        return new MotionClip(settings.Name, tracks, settings.Length, settings.Loops, settings.Events);
    }

    sealed record StoredTrack(string Path, string Property, KeyBlend Blend, float[] Times, float[] Values);

    sealed record ClipSettings(string Name, float Length, bool Loops, IReadOnlyList<ClipEvent> Events);
}

/// <summary>A graph names its states' hooks by type, and can name nothing but hooks.</summary>
[AssetKind("graph")]
sealed class GraphKind : AssetKind<AnimatorGraph>
{
    static readonly DeclaredIndex<Type> hookTypes = new("state hook", () =>
        from type in Declared.AllTypes
        where type.IsSubclassOf(typeof(StateHook)) && !type.IsAbstract
        select (type.FullName!, type));

    protected override void Write(AnimatorGraph asset, AssetOutput output)
    {
        // Each state gets an entry, even with no hooks, because WithHooks looks up every state and
        // throws where a key is missing. ToDictionary throws on a repeated key, so no two states
        // of a graph may share one.
        var hooks = asset.Layers
            .SelectMany(layer => layer.States, (layer, state) => (Key: KeyOf(layer, state), state.Hooks))
            .ToDictionary(state => state.Key, state => state.Hooks.Select(hook => hook.FullName!).ToArray());
        output.Json(new StoredGraph(asset.Layers, asset.Defaults, hooks));
    }

    protected override AnimatorGraph Read(AssetInput input)
    {
        var stored = input.Json<StoredGraph>();
        AnimatorState WithHooks(AnimatorLayer layer, AnimatorState state) =>
            state with { Hooks = [.. stored.Hooks[KeyOf(layer, state)].Select(name => hookTypes.ByName[name])] };
        var layers = stored.Layers.Select(layer => layer with { States = [.. layer.States.Select(state => WithHooks(layer, state))] });
        return new AnimatorGraph(input.Name, [.. layers]) { Defaults = stored.Defaults };
    }

    static string KeyOf(AnimatorLayer layer, AnimatorState state) => $"{layer.Name}.{state.Name}";

    sealed record StoredGraph(
        IReadOnlyList<AnimatorLayer> Layers, IReadOnlyDictionary<string, float> Defaults, IReadOnlyDictionary<string, string[]> Hooks);
}
