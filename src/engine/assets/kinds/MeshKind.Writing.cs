/*
 * Builds a glTF model in memory and writes it out as one binary file. The vertex channels and
 * blend shapes become accessors once, and each section becomes a primitive that shares them and
 * has indices of its own. That sharing lets Read take all the sections for one set of vertices.
 * Bind poses, if there are any, become a skin with one joint for each bone.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Lumivane.Engine.Rendering;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using Mesh = Lumivane.Engine.Rendering.Mesh;

namespace Lumivane.Engine.Assets;

sealed partial class MeshKind
{
    protected override void Write(Mesh asset, AssetOutput output)
    {
        if ((asset.FindFault() ?? (asset.Indices.IsEmpty ? "it has no triangles" : null)) is { } fault)
            throw new NotSupportedException($"It cannot be drawn: {fault}.");
        var model = ModelRoot.CreateModel();
        var node = model.UseScene(0).CreateNode(asset.Name);
        node.Mesh = model.CreateMesh(asset.Name);
        // Empty channels are left out. The others are copied because TurnOver works in place and
        // would otherwise mirror the asset itself.
        var channels = Enum.GetValues<MeshChannel>()
            .Where(channel => !asset.Raw(channel).IsEmpty)
            .ToDictionary(channel => attributeNames[(int)channel], channel => AddChannel(model, channel, asset.Raw(channel).ToArray()));
        var shapes = asset.Shapes.Select(shape => AddShape(model, shape, asset.VertexCount)).ToArray();
        // A mesh without sections still takes one turn, for slot 0.
        for (int slot = 0; slot < Math.Max(1, asset.Sections.Length); slot++)
        {
            var (first, count) = asset.SectionOf(slot);
            // Read refuses a primitive without indices, so an empty section is stopped here.
            if (count == 0)
                throw new NotSupportedException($"Its section {slot} is empty.");
            var primitive = node.Mesh.CreatePrimitive();
            foreach (var (name, accessor) in channels)
                primitive.SetVertexAccessor(name, accessor);
            primitive.SetIndexAccessor(AddIndices(model, asset.Indices.Slice(first, count).ToArray()));
            foreach (var (index, shape) in shapes.Index())
                primitive.SetMorphTargetAccessors(index, new Dictionary<string, Accessor> { [attributeNames[0]] = shape });
        }
        // glTF has no field for the names of morph targets, so they go into the extras, in the
        // order in which the shapes were set.
        node.Mesh.Extras = new JsonObject { [ShapeNamesKey] = new JsonArray([.. asset.Shapes.Select(shape => (JsonNode)shape.Name)]) };
        if (asset.BindPoses.Length > 0)
            node.Skin = AddSkin(model, asset.BindPoses);
        output.File("glb", [.. model.WriteGLB(new WriteSettings { Validation = ValidationMode.Skip })]);
    }

    static Accessor AddChannel(ModelRoot model, MeshChannel channel, float[] values)
    {
        int width = Mesh.ChannelWidths[(int)channel];
        // Bone numbers are narrowed to one byte each and need no turning over; the other channels
        // stay floats.
        var (bytes, encoding) = channel == MeshChannel.Bones
            ? (Array.ConvertAll(values, bone => (byte)bone), EncodingType.UNSIGNED_BYTE)
            : (MemoryMarshal.AsBytes(TurnOver(channel, values).AsSpan()).ToArray(), EncodingType.FLOAT);
        var dimensions = width switch { 2 => DimensionType.VEC2, 3 => DimensionType.VEC3, _ => DimensionType.VEC4 };
        var accessor = model.CreateAccessor();
        var view = model.UseBufferView(bytes, target: BufferMode.ARRAY_BUFFER);
        // The count is in vertices: 300 floats of width 3 make 100.
        accessor.SetVertexData(view, 0, values.Length / width, new AttributeFormat(dimensions, encoding));
        return accessor;
    }

    static Accessor AddShape(ModelRoot model, BlendShape shape, int vertexCount)
    {
        // A shape is spread over one offset for each vertex, starting from zero, because
        // ReadChannel demands as many offsets as positions.
        var offsets = new Vector3[vertexCount];
        shape.AddTo(offsets, 1);
        return AddChannel(model, MeshChannel.Position, MemoryMarshal.Cast<Vector3, float>(offsets.AsSpan()).ToArray());
    }

    static Accessor AddIndices(ModelRoot model, int[] indices)
    {
        var accessor = model.CreateAccessor();
        byte[] bytes = MemoryMarshal.AsBytes(TurnOver(indices).AsSpan()).ToArray();
        var view = model.UseBufferView(bytes, target: BufferMode.ELEMENT_ARRAY_BUFFER);
        accessor.SetIndexData(view, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        return accessor;
    }

    static Skin AddSkin(ModelRoot model, Matrix4x4[] bindPoses)
    {
        var root = model.DefaultScene.CreateNode("Bones");
        var skin = model.CreateSkin();
        skin.BindJoints([.. bindPoses.Select((bindPose, number) =>
        {
            // The last column is pinned to 0, 0, 0, 1, as in any affine matrix, so that rounding
            // leaves no trace there.
            var inverse = TurnOver(bindPose) with { M14 = 0, M24 = 0, M34 = 0, M44 = 1 };
            var joint = root.CreateNode($"Bone {number}");
            // A bind pose that cannot be inverted leaves the joint where it was created. Read is
            // not affected, as it takes the inverse matrices and not the joints' places.
            if (Matrix4x4.Invert(inverse, out var pose))
                joint.LocalMatrix = pose with { M14 = 0, M24 = 0, M34 = 0, M44 = 1 };
            return (joint, inverse);
        })]);
        return skin;
    }
}
