using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Assets;

/// <summary>A mesh is a binary glTF file with one mesh, whose primitives are the sections, and at most one skin.</summary>
/// <remarks>That format is right-handed with texture coordinates from the top, so x, v and the winding are turned over.</remarks>
[AssetKind("mesh")]
sealed partial class MeshKind : AssetKind<Mesh>
{
    const string ShapeNamesKey = "targetNames";

    static readonly string[] attributeNames =
        ["POSITION", "NORMAL", "_OUTLINE", "TEXCOORD_0", "TEXCOORD_1", "COLOR_0", "_EXTRA", "JOINTS_0", "WEIGHTS_0"];

    static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1, 1, 1);

    // Each of these conversions is its own inverse.
    static float[] TurnOver(MeshChannel channel, float[] values)
    {
        int width = Mesh.ChannelWidths[(int)channel];
        for (int i = 0; i < values.Length; i += width)
        {
            if (channel is MeshChannel.Position or MeshChannel.Normal or MeshChannel.Outline)
                values[i] = -values[i];
            else if (channel is MeshChannel.Uv or MeshChannel.Uv2)
                values[i + 1] = 1 - values[i + 1];
        }
        return values;
    }

    static int[] TurnOver(int[] indices)
    {
        for (int i = 0; i + 2 < indices.Length; i += 3)
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        return indices;
    }

    static Matrix4x4 TurnOver(Matrix4x4 matrix) => mirror * matrix * mirror;
}
