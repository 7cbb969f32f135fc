using static Lumivane.Content.Cast.Maths;
using EngineMesh = Lumivane.Engine.Rendering.Mesh;
using AnimalModel = Lumivane.Content.Cast.Animal;
using BodyModel = Lumivane.Content.Cast.Body;
using HairModel = Lumivane.Content.Cast.Hair;
using HeadModel = Lumivane.Content.Cast.Head;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>
/// The separate parts of one keeper, each the root of its own asset: body (with the skeleton), face, hair, ears and tail, and weapon.
/// Every part but the body hangs from the body's bones by top bones whose names begin with the bone's name.
/// </summary>
/// <param name="storedPictures">False for models that are only photographed here: their paintings are not packed for storing.</param>
sealed class KeeperParts(Keeper keeper, bool storedPictures = true)
{
    const string Opaque = "Main/Opaque", Skin = "Main/Skin", HairShader = "Main/Hair", EyeBase = "Main/EyeBase", Eye = "Main/Eye",
        Lines = "Main/Transparent";
    static readonly ShaderKey HeadBall = "_HeadBall", HeadBallRadii = "_HeadBallRadii";

    readonly CharacterSpec spec = keeper.Spec;

    public Keeper Keeper => keeper;

    public SceneObject Body(int outfit)
    {
        var dressed = outfit == 1 ? spec : keeper.Festival;
        var root = Rig.Root(keeper.BodyName(outfit), animated: true);
        var bones = Rig.BodyBones(root);
        var clothes = Picture(Wardrobe.Paint(dressed), large: true);
        var hands = new Morph(2, grips => BodyModel.Hands(dressed, grips));
        var mesh = Rig.Convert(new BodyModel(dressed).Mesh, bone => bone);
        var (skirts, capes) = Garments(mesh);
        var swinging = Strands.Grow(bones[(int)Bone.Hip], skirts, Skeleton.Bind(Bone.Hip).Translation);
        swinging.AddRange(Strands.Grow(bones[(int)Bone.Spine_2], capes, Skeleton.Bind(Bone.Spine_2).Translation));
        Swing.Hang(swinging, skirts, 0, Swing.Stuff.Cloth);
        Swing.Hang(swinging, capes, skirts.Sum(strand => strand.Points.Length), Swing.Stuff.Cloth);
        Swing.Colliders(bones);
        var lod = Coarse(LodDetail, () => Rig.Convert(new BodyModel(dressed).Mesh, bone => bone));
        Hang(lod, skirts, capes, bones.Length);
        Hang(mesh, skirts, capes, bones.Length);
        var body = Rig.Skinned(root, "obj_body", mesh, Material(Opaque, clothes), [.. bones, .. swinging]);
        var hand = Rig.Skinned(root, "obj_hand", Gripping(hands), Material(Opaque, clothes), bones);
        EngineMesh Hands(float detail) => Coarse(detail, () => Gripping(new Morph(2, grips => BodyModel.Hands(dressed, grips))));
        Detail(root, (body, lod), (hand, Hands(LodDetail)));
        // Scaled once bound: the model is made at the base height, and a character without a height of her own takes this scale.
        root.Placement.LocalScale = Vector3.One * keeper.HeightScale;
        return root;
    }

    /// <summary>
    /// Skirts and coat tails hang from the hip on strands all round; a cape or scarf hangs from the chest behind. Hanging cloth is what the
    /// model bound to both the trunk and the thighs; a cape is what it marked to sway.
    /// </summary>
    internal static (Strand[] Skirts, Strand[] Capes) Garments(EngineMesh mesh) => (
        Strands.Lay(mesh, "J_Skirt_", Skeleton.Bind(Bone.Hip).Translation, 1.0f, [0, 45, 90, 135, 180, 225, 270, 315], 45, 4, Skirt(mesh)),
        Strands.Lay(mesh, "J_Cape_", Skeleton.Bind(Bone.Spine_2).Translation, 1.28f, [120, 150, 180, 210, 240], 30, 4, Cape(mesh), shortest: .1f));

    static EngineMesh Gripping(Morph hands) =>
        Rig.Convert(hands.Mesh, bone => bone, [("hand_grip_L", hands.Deltas[0]), ("hand_grip_R", hands.Deltas[1])]);

    static void Hang(EngineMesh mesh, Strand[] skirts, Strand[] capes, int first)
    {
        Strands.Weigh(mesh, skirts, (int)Bone.Hip, first, Skirt(mesh));
        Strands.Weigh(mesh, capes, (int)Bone.Spine_2, first + skirts.Sum(strand => strand.Points.Length), Cape(mesh));
    }

    static Func<int, float> Skirt(EngineMesh mesh)
    {
        var (indices, weights, positions) = (mesh.BoneIndices.ToArray(), mesh.BoneWeights.ToArray(), mesh.Positions.ToArray());
        bool Uses(int v, params Bone[] some) => Enumerable.Range(0, 4).Any(k => weights[v][k] > 0 && some.Contains((Bone)(int)indices[v][k]));
        return v => Uses(v, Bone.Hip, Bone.Spine_1) && Uses(v, Bone.L_UpLeg, Bone.R_UpLeg) ? .6f * Ease(1.0f, .88f, positions[v].Y) : 0;
    }

    static Func<int, float> Cape(EngineMesh mesh)
    {
        var (extras, positions) = (mesh.Extras.ToArray(), mesh.Positions.ToArray());
        return v => extras[v].W > .05f && positions[v].Y < 1.3f ? Sat(extras[v].W * 2.5f) : 0;
    }

    public SceneObject Face()
    {
        var root = Rig.Root(keeper.FaceName, animated: true);
        var head = Rig.Joint("J_Head_Face", root.Placement, Skeleton.Bind(Bone.Head));
        var eyes = Sides.Select(side => Rig.Joint(side < 0 ? "J_L_EyeLook" : "J_R_EyeLook", head,
            Matrix4x4.CreateTranslation(V(side * .0419f, .0694f, .095f)) * Skeleton.Bind(Bone.Head))).ToArray();
        var hair = new HairModel(spec);
        var features = new Features(spec);
        var skin = Picture(HeadModel.Paint(spec, hair.FringeOutlines));
        var picture = Picture(features.Picture);
        var face = Rig.Skinned(root, "obj_Face", Rig.Convert(HeadModel.Build(), _ => 0), Material(Skin, skin), [head]);
        // Only the skin under the face's layers is made coarser for small figures: the layers themselves are a few triangles each.
        Detail(root, (face, Rig.Convert(HeadModel.Build(reduced: true), _ => 0)));
        Layer("obj_EyeBase", features.Whites, EyeBase, [head]);
        // Each iris turns with its own eye, which lies on its side of the face.
        Layer("obj_EyeIris", features.Irises, Eye, [head, .. eyes], p => p.X < 0 ? 1 : 2);
        Layer("obj_EyeLine", features.Lines, Lines, [head]);
        Layer("obj_Mth_Base", features.Mouths, Lines, [head]);
        Layer("obj_Brow", features.Brows, Lines, [head]);
        return root;

        void Layer(string name, Morph layer, string shader, Placement[] bones, Func<V3, int>? side = null)
        {
            var shapes = Enum.GetValues<Shape>().Select(shape => (Features.ShapeName(shape), layer.Deltas[(int)shape])).ToArray();
            var mesh = Rig.Convert(layer.Mesh, _ => 0, shapes);
            if (side is not null)
                mesh.BoneIndices = [.. layer.Mesh.Vertices.Select(v => new Vector4(side(v.Position), 0, 0, 0))];
            Rig.Skinned(root, name, mesh, Material(shader, picture), bones);
        }
    }

    public SceneObject Hair()
    {
        var root = Rig.Root(keeper.HairName, animated: false);
        // The hair falls from the head onto the shoulders, so it follows both.
        Placement[] bones = [Rig.Joint("J_Head_Hair", root.Placement, Skeleton.Bind(Bone.Head)),
            Rig.Joint("J_Spine_2_Hair", root.Placement, Skeleton.Bind(Bone.Spine_2))];
        int BoneOf(int bone) => bone == (int)Bone.Head ? 0 : 1;
        var hair = new HairModel(spec);
        var mesh = Rig.Convert(hair.Mesh, BoneOf);
        // Whatever hangs below the crown's widest line swings: locks, tails, braids and bunches alike.
        var positions = mesh.Positions.ToArray();
        float Loose(int v) => Ease(1.41f, 1.33f, positions[v].Y);
        V3 head = Skeleton.Bind(Bone.Head).Translation;
        var strands = Strands.Lay(mesh, "J_Hair_", head, 1.40f, [45, 90, 120, 150, 180, 210, 240, 270, 315], 30, 4, Loose);
        Strands.Weigh(mesh, strands, 0, bones.Length, Loose);
        var lod = Locks(LodDetail, 1);
        var grown = Strands.Grow(bones[0], strands, head);
        Swing.Hang(grown, strands, 0, Swing.Stuff.Hair);
        bones = [.. bones, .. grown];
        // The hair's shader cuts away what the skin hides, by a ball inside the head that hangs from the first bone, the head's.
        var (centre, radii, reach) = HeadModel.Hidden;
        var material = Material(HairShader, Picture(HairModel.Picture)).Set(HeadBall, new Vector4(centre, reach)).Set(HeadBallRadii, new Vector4(radii, 0));
        var locks = Rig.Skinned(root, "obj_Hair", mesh, material, bones);
        Detail(root, (locks, lod));
        if (hair.Ornaments.Triangles > 0)
            Rig.Skinned(root, "obj_HairOption", Rig.Convert(hair.Ornaments, BoneOf), Material(Opaque, Texture.White), bones);
        return root;

        EngineMesh Locks(float detail, float rows)
        {
            var coarse = Coarse(detail, () => Rig.Convert(new HairModel(spec, rows).Mesh, BoneOf));
            var at = coarse.Positions.ToArray();
            Strands.Weigh(coarse, strands, 0, bones.Length, v => Ease(1.41f, 1.33f, at[v].Y));
            return coarse;
        }
    }

    public SceneObject Animal()
    {
        var root = Rig.Root(keeper.AnimalName, animated: true);
        Placement[] bones = [Rig.Joint("J_Head_Anml", root.Placement, Skeleton.Bind(Bone.Head)),
            Rig.Joint("J_Hip_Anml", root.Placement, Skeleton.Bind(Bone.Hip))];
        var built = AnimalModel.Build(spec);
        var coarse = Coarse(SmallPartDetail, () => AnimalModel.Build(spec));
        var material = Material(Opaque, Texture.White);
        bool OnHead(Vertex vertex) => vertex.Weights.X > .5f && (int)vertex.Bones.X == (int)Bone.Head;
        var ears = Rig.Skinned(root, "obj_AnmlEar", Rig.Convert(built.Select(OnHead), _ => 0), material, bones);
        // The tail swings on one strand from its root, whichever way it curls.
        var (tail, coarseTail) = (Rig.Convert(built.Select(vertex => !OnHead(vertex)), _ => 1), Rig.Convert(coarse.Select(vertex => !OnHead(vertex)), _ => 1));
        var positions = tail.Positions.ToArray();
        V3 start = positions.OrderBy(p => p.Z < -.05f ? V3.Distance(p, V(0, .92f, -.09f)) : float.MaxValue).First();
        var all = Enumerable.Range(0, positions.Length).ToArray();
        var strand = Strands.Along(tail, "J_Tail_", start, 4, all);
        static Func<int, float> Loose(EngineMesh mesh, V3 start)
        {
            var positions = mesh.Positions.ToArray();
            return v => Ease(.01f, .08f, V3.Distance(positions[v], start));
        }
        Strands.Weigh(tail, [strand], 1, 2, Loose(tail, start));
        Strands.Weigh(coarseTail, [strand], 1, 2, Loose(coarseTail, start));
        var grown = Strands.Grow(bones[1], [strand], start);
        Swing.Hang(grown, [strand], 0, Swing.Stuff.Tail);
        var hanging = Rig.Skinned(root, "obj_AnmlTail", tail, material, [.. bones, .. grown]);
        Detail(root, (ears, Rig.Convert(coarse.Select(OnHead), _ => 0)), (hanging, coarseTail));
        return root;
    }

    /// <param name="grade">1 to 3: each grade is finer than the last.</param>
    public SceneObject Weapon(int grade)
    {
        var root = Rig.Root(keeper.WeaponName(grade), animated: true);
        var hand = Rig.Joint("J_R_Hand_Wpn", root.Placement, Skeleton.Bind(Bone.R_Hand));
        var weapon = Rig.Skinned(root, "obj_Wpn", Rig.Convert(Weapons.Build(spec, grade), _ => 0), Material(Opaque, Texture.White), [hand]);
        Detail(root, (weapon, Coarse(SmallPartDetail, () => Rig.Convert(Weapons.Build(spec, grade), _ => 0))));
        return root;
    }

    /// <summary>The detail of the reduced meshes, which a small figure (battle) shows: about a third of the triangles.</summary>
    const float LodDetail = .4f;

    /// <summary>
    /// The detail of the reduced ears, tail and weapon: small and thin already, they keep more of their rows and sides than the clothes, so
    /// that no ear or blade closes to a flat sliver.
    /// </summary>
    const float SmallPartDetail = .7f;

    /// <summary>The same model made again at a lower detail.</summary>
    static T Coarse<T>(float detail, Func<T> build)
    {
        Mesh.Detail = detail;
        try
        {
            return build();
        }
        finally
        {
            Mesh.Detail = 1;
        }
    }

    /// <summary>Lets the part switch each renderer to its coarser meshes, skinned alike.</summary>
    static void Detail(SceneObject root, params (SkinRenderer Renderer, EngineMesh Lod)[] meshes)
    {
        var controller = root.Add<CharacterPartsController>();
        foreach (var (renderer, lod) in meshes)
        {
            lod.BindPoses = renderer.Mesh!.BindPoses;
            controller._meshes.Add(new CharacterPartsMeshData { renderer = renderer, original = renderer.Mesh, lod = lod });
        }
    }

    static Material Material(string shader, Texture texture) => new(shader) { MainTexture = texture };

    /// <summary>Large paintings are stored as WebP, which packs them several times smaller.</summary>
    Texture Picture(Sheet sheet, bool large = false)
    {
        var pixels = PixelMap.From(sheet.Bitmap);
        return large && storedPictures ? Texture.Decode(pixels.EncodeWebp(92))! : new Texture(pixels);
    }
}
