/*
 * Rebuilds a mesh from a binary glTF file. Read first picks the primitives that own vertices, and
 * joins their channels and blend shapes in that order. ReadTriangles must get the same owners
 * array, because it shifts each primitive's indices by the vertices that come before its own.
 * Whatever was read is judged as a whole by FindFault before it is handed out.
 */
using System.Runtime.InteropServices;
using Lumivane.Engine.Rendering;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using Mesh = Lumivane.Engine.Rendering.Mesh;

namespace Lumivane.Engine.Assets;

sealed partial class MeshKind
{
    protected override Mesh Read(AssetInput input)
    {
        // The library's own checks refuse colours above 1 and the like; what matters for safety is checked here.
        var model = ModelRoot.ParseGLB(input.Bytes, new ReadSettings { Validation = ValidationMode.Skip });
        var source = model.LogicalMeshes.Single();
        // Primitives that share a position accessor count as one owner, so their vertices are read
        // once.
        var owners = source.Primitives.DistinctBy(Positions).ToArray();
        // Counted before the channels are copied out: 1,000 vertices with two morph targets add
        // 160,000.
        foreach (var primitive in owners)
            input.CountDecoded((128L + 16L * primitive.MorphTargetsCount) * Math.Max(0, Positions(primitive).Count));

        var mesh = new Mesh();
        foreach (var channel in Enum.GetValues<MeshChannel>())
            mesh.SetRaw(channel, ReadChannel(channel, owners, primitive => primitive.GetVertexAccessor(attributeNames[(int)channel])));
        ReadTriangles(source.Primitives, owners, mesh, input);
        mesh.Shapes = [.. Enumerable.Range(0, owners[0].MorphTargetsCount).Select(index => ReadShape(source, owners, index))];
        // Without exactly one skin the bind poses stay unset. Taking one more than MaxBones leaves
        // an excess visible in the length without converting the rest.
        if (model.LogicalSkins is [var skin])
            mesh.BindPoses = [.. skin.GetInverseBindMatricesAccessor().AsMatrix4x4Array().Take(Mesh.MaxBones + 1).Select(TurnOver)];
        return mesh.FindFault() is { } fault ? throw new InvalidDataException($"It cannot be drawn: {fault}.") : mesh;
    }

    static Accessor Positions(MeshPrimitive primitive) => primitive.GetVertexAccessor(attributeNames[0]);

    /// <summary>One channel of all the primitives that own vertices. Ours share theirs; other programs' often do not.</summary>
    static float[] ReadChannel(MeshChannel channel, MeshPrimitive[] owners, Func<MeshPrimitive, Accessor?> accessorOf)
    {
        List<float> values = [];
        foreach (var primitive in owners)
        {
            if (accessorOf(primitive) is not { } accessor)
                continue;
            // A short or long channel would shift the values of the next owners onto the wrong
            // vertices.
            if (accessor.Count != Positions(primitive).Count)
                throw new InvalidDataException($"Its {channel} channel has the wrong length.");
            values.AddRange(Mesh.ChannelWidths[(int)channel] switch
            {
                2 => Floats(accessor.AsVector2Array()),
                3 => Floats(accessor.AsVector3Array()),
                _ => Floats(channel == MeshChannel.Color ? accessor.AsColorArray() : accessor.AsVector4Array()),
            });
        }
        return TurnOver(channel, [.. values]);
    }

    /// <summary>
    /// Ten vectors of three numbers become 30 floats in a row.
    /// </summary>
    static ReadOnlySpan<float> Floats<T>(IEnumerable<T> vectors) where T : unmanaged =>
        MemoryMarshal.Cast<T, float>(vectors.ToArray().AsSpan());

    static void ReadTriangles(IReadOnlyList<MeshPrimitive> primitives, MeshPrimitive[] owners, Mesh mesh, AssetInput input)
    {
        List<int> indices = [];
        List<MeshSection> sections = [];
        foreach (var primitive in primitives)
        {
            if (primitive.DrawPrimitiveType != PrimitiveType.TRIANGLES || primitive.IndexAccessor is not { Count: > 0 } accessor)
                throw new InvalidDataException("It is not made of indexed triangles.");
            input.CountDecoded(4L * accessor.Count);
            // Indices in the file count from the primitive's own first vertex. If the owners have
            // 100 and 50 vertices, index 7 of the second becomes 107.
            int firstVertex = owners.TakeWhile(owner => Positions(owner) != Positions(primitive)).Sum(owner => Positions(owner).Count);
            // The section must be noted before the indices are added, while their count is still
            // its start.
            sections.Add(new MeshSection(indices.Count, accessor.Count));
            indices.AddRange(TurnOver([.. accessor.AsIndicesArray().Select(index => (int)index + firstVertex)]));
        }
        mesh.Indices = CollectionsMarshal.AsSpan(indices);
        // A single section is left out, and Write makes one primitive of a mesh without sections.
        mesh.Sections = sections.Count > 1 ? [.. sections] : [];
    }

    static BlendShape ReadShape(SharpGLTF.Schema2.Mesh source, MeshPrimitive[] owners, int index)
    {
        // Offsets pass through the position channel, so their x is negated like that of the
        // vertices.
        float[] offsets =
            ReadChannel(MeshChannel.Position, owners, primitive => primitive.GetMorphTargetAccessors(index)[attributeNames[0]]);
        string name = (string?)source.Extras?[ShapeNamesKey]?[index] ?? $"Shape {index}";
        return new BlendShape(name, MemoryMarshal.Cast<float, Vector3>(offsets.AsSpan()).ToArray());
    }
}
