using static Lumivane.Content.Cast.Maths;
using EngineMesh = Lumivane.Engine.Rendering.Mesh;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>Turns modelled meshes into the scene objects of a part: named J_ bones in the modelled pose and skinned renderers.</summary>
static class Rig
{
    /// <summary>Where each modelled bone hangs in the shared skeleton.</summary>
    static readonly Bone?[] Parents =
    [
        null, Bone.Hip, Bone.Spine_1, Bone.Spine_2, Bone.Neck,
        Bone.Spine_2, Bone.L_Shoulder, Bone.L_Arm, Bone.L_ForeArm, Bone.Hip, Bone.L_UpLeg, Bone.L_Leg,
        Bone.Spine_2, Bone.R_Shoulder, Bone.R_Arm, Bone.R_ForeArm, Bone.Hip, Bone.R_UpLeg, Bone.R_Leg,
    ];

    public static string NameOf(Bone bone) => "J_" + bone;

    /// <summary>The modelled bone's parent, or null for the hip, which hangs from J_ChrScale.</summary>
    public static Bone? ParentOf(Bone bone) => Parents[(int)bone];

    /// <summary>The bone's path below the body's root, as clips name it.</summary>
    public static string PathOf(Bone bone) => (Parents[(int)bone] is { } parent ? PathOf(parent) : "J_ChrScale") + "/" + NameOf(bone);

    /// <summary>A part's root: named as its asset, with an animator, holding nothing yet.</summary>
    public static SceneObject Root(string assetName, bool animated)
    {
        var root = new SceneObject(assetName) { Layer = 12 };
        if (animated)
            root.Add<Animator>();
        return root;
    }

    /// <summary>The body's skeleton under the root: J_ChrScale, then the hip and everything hanging from it, toes included.</summary>
    public static Placement[] BodyBones(SceneObject root)
    {
        var scale = new SceneObject("J_ChrScale", root.Placement);
        var bones = new Placement[Enum.GetValues<Bone>().Length];
        foreach (var bone in Enum.GetValues<Bone>())
        {
            var parent = Parents[(int)bone] is { } up ? bones[(int)up] : scale.Placement;
            bones[(int)bone] = Joint(NameOf(bone), parent, Skeleton.Bind(bone));
        }
        foreach (int side in Sides)
        {
            var foot = bones[(int)Bone.L_Foot.On(side)];
            Joint(side < 0 ? "J_L_Toe" : "J_R_Toe", foot, Matrix4x4.CreateTranslation(foot.Position + V(0, -.075f, .11f)));
        }
        return bones;
    }

    /// <summary>A bone that takes the given world matrix (rotation and translation) while its parent keeps its own.</summary>
    public static Placement Joint(string name, Placement parent, Matrix4x4 world)
    {
        var bone = new SceneObject(name, parent).Placement;
        Matrix4x4.Decompose(world, out _, out var rotation, out var position);
        bone.Rotation = Quaternion.Normalize(rotation);
        bone.Position = position;
        return bone;
    }

    /// <summary>A renderer under the root that draws the mesh, skinned to the given bones by the mesh's own bone numbers.</summary>
    public static SkinRenderer Skinned(SceneObject root, string name, EngineMesh mesh, Material material, IReadOnlyList<Placement> bones)
    {
        var holder = new SceneObject(name, root.Placement);
        var renderer = holder.Add<SkinRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [material];
        renderer.BindTo(bones);
        return renderer;
    }

    /// <summary>
    /// The modelled mesh in the engine's form. Colour carries the tint with, in alpha, the warm skin shadow; the extra channel carries the
    /// shade bias, gloss, glow and sway; the outline channel is the hull direction times its width.
    /// </summary>
    /// <param name="boneOf">The index in the renderer's bone list of each modelled bone that the mesh uses.</param>
    public static EngineMesh Convert(Mesh built, Func<int, int> boneOf, IReadOnlyList<(string Name, V3[] Deltas)>? shapes = null)
    {
        var vertices = built.Vertices;
        int count = vertices.Count;
        var positions = new V3[count];
        var normals = new V3[count];
        var outlines = new V3[count];
        var uvs = new Vector2[count];
        var colors = new Color[count];
        var extras = new Vector4[count];
        var boneIndices = new Vector4[count];
        var weights = new Vector4[count];
        for (int i = 0; i < count; i++)
        {
            var v = vertices[i];
            (positions[i], normals[i], outlines[i]) = (v.Position, v.Normal, v.Hull);
            uvs[i] = new(v.Uv.X, 1 - v.Uv.Y);
            colors[i] = new(v.Color.X, v.Color.Y, v.Color.Z, v.Warmth);
            extras[i] = new(v.Shade, v.Gloss, v.Glow, v.Sway);
            (boneIndices[i], weights[i]) = Ordered(v.Bones, v.Weights, boneOf);
        }
        var mesh = new EngineMesh
        {
            Positions = positions, Normals = normals, Outlines = outlines, Uvs = uvs, Colors = colors, Extras = extras,
            BoneIndices = boneIndices, BoneWeights = weights, Indices = built.Indices.ToArray(),
        };
        if (shapes is not null)
            mesh.Shapes = [.. shapes.Select(shape => new BlendShape(shape.Name, shape.Deltas))];
        return mesh;
    }

    /// <summary>Heaviest bone first and the empty shares last, which the skinning reads as fewer influences.</summary>
    static (Vector4 Bones, Vector4 Weights) Ordered(Vector4 bones, Vector4 weights, Func<int, int> boneOf)
    {
        Span<(float Bone, float Weight)> shares = [(bones.X, weights.X), (bones.Y, weights.Y), (bones.Z, weights.Z), (bones.W, weights.W)];
        shares.Sort((a, b) => b.Weight.CompareTo(a.Weight));
        Vector4 b = default, w = default;
        for (int k = 0; k < 4; k++)
        {
            (b[k], w[k]) = shares[k].Weight > 0 ? (boneOf((int)shares[k].Bone), shares[k].Weight) : (0, 0);
        }
        return (b, w);
    }
}
