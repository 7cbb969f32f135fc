/*
 * Stores a material as its shader, its queue and five dictionaries, one for each kind of shader
 * value. Write sorts the material's entries into them by kind, with the value's name as the key.
 * Read makes a material from the shader and then sets the values again, group by group.
 */
using Lumivane.Engine.Rendering;
using Kind = Lumivane.Engine.Rendering.ShaderValues.Kind;

namespace Lumivane.Engine.Assets;

/// <summary>A material names its shader, which is part of the program: a bundle carries no code.</summary>
[AssetKind("material")]
sealed class MaterialKind : AssetKind<Material>
{
    protected override void Write(Material asset, AssetOutput output)
    {
        var entries = asset.Values.Entries.ToArray();
        output.Json(new StoredMaterial
        {
            Shader = asset.Shader,
            Queue = asset.OwnQueue,
            Numbers = Collect(Kind.Number, entry => entry.Vector.X),
            Vectors = Collect(Kind.Vector, entry => entry.Vector),
            Matrices = Collect(Kind.Matrix, entry => entry.Matrix),
            Textures = Collect(Kind.Texture, entry => entry.Texture),
            Keywords = Collect(Kind.Keyword, entry => entry.Vector.X != 0),
        });

        // Goes through all entries once for each kind and keeps the matching ones. Names must be
        // unique within a kind, or ToDictionary throws. A keyword is held as a number in Vector.X
        // and becomes true for anything but 0.
        Dictionary<string, T> Collect<T>(Kind kind, Func<ShaderValues.Entry, T> value) =>
            entries.Where(entry => entry.Kind == kind).ToDictionary(entry => entry.Key.Name, value);
    }

    protected override Material Read(AssetInput input)
    {
        var stored = input.Json<StoredMaterial>();
        var material = new Material(stored.Shader) { OwnQueue = stored.Queue };
        foreach (var (name, number) in stored.Numbers)
            material.Set(name, number);
        foreach (var (name, vector) in stored.Vectors)
            material.Set(name, vector);
        foreach (var (name, matrix) in stored.Matrices)
            material.Set(name, matrix);
        foreach (var (name, texture) in stored.Textures)
            material.Set(name, texture);
        // Keywords go back through Switch, not Set, as they are flags.
        foreach (var (name, on) in stored.Keywords)
            material.Switch(name, on);
        return material;
    }

    sealed class StoredMaterial
    {
        public Shader? Shader { get; init; }

        public int? Queue { get; init; }

        /// <summary>
        /// The groups start out empty, so one that is left unset gives Read's loop nothing to do
        /// instead of a null.
        /// </summary>
        public Dictionary<string, float> Numbers { get; init; } = [];

        public Dictionary<string, Vector4> Vectors { get; init; } = [];

        public Dictionary<string, Matrix4x4> Matrices { get; init; } = [];

        public Dictionary<string, Texture?> Textures { get; init; } = [];

        public Dictionary<string, bool> Keywords { get; init; } = [];
    }
}
