/*
 * Checks the parts that KeeperParts and Accessories build, before a character is put together from
 * them: bone names and places, skin weights, materials, and the reduced battle meshes kept beside
 * the full ones. Every test makes its TestEngine first and opens the Dormancy scope second, so the
 * scope closes before the engine is disposed, and the parts are built inside both. The tests of
 * the face skin read raw positions and indices and measure them one triangle at a time with local
 * helpers.
 */
using Lumivane.Content.Cast;
using EngineMesh = Lumivane.Engine.Rendering.Mesh;

namespace Lumivane.Content.Tests.Cast;

public sealed class KeeperPartsTests
{
    /// <summary>
    /// The tests share this builder while each has an engine of its own, so parts are asked for
    /// inside a test and not stored here.
    /// </summary>
    static readonly KeeperParts parts = new(Roster.Keepers[0]);

    [Fact]
    public void TheBodyCarriesTheWholeSkeletonInItsModelledPose()
    {
        using var engine = new TestEngine();
        using var _ = Dormancy.Begin();
        var body = parts.Body(1);

        Assert.Equal("chr_miy_body_01", body.Name);
        string[] chain = ["J_ChrScale", "J_Hip", "J_Spine_1", "J_Spine_2", "J_Neck", "J_Head"];
        var bone = body.Placement;
        // Each step looks only at direct children and takes the one match, so a missing bone, a
        // doubled one or one put between two links fails.
        foreach (string name in chain)
            bone = Assert.Single(bone.Children, child => child.Owner.Name == name);
        var head = body.Placement.FindDeep("J_Head")!;
        Assert.Equal(Quaternion.Identity, head.LocalRotation);
        // Dividing by the keeper's scale lets one range serve any height: at a scale of 1.05, a
        // head at 1.4385 counts as 1.37.
        Assert.InRange(head.Position.Y / Roster.Keepers[0].HeightScale, 1.36f, 1.38f);
        var leftThigh = body.Placement.FindDeep("J_L_UpLeg")!;
        // Legs run down their own -X on the left side.
        Assert.Equal(-1, leftThigh.DirectionToWorld(-Vector3.UnitX).Y, 2);
        Assert.NotNull(body.Placement.FindDeep("J_R_Toe"));
    }

    [Fact]
    public void EveryOtherPartHangsFromABodyBoneByTheBeginningOfItsName()
    {
        using var engine = new TestEngine();
        using var _ = Dormancy.Begin();
        var bodyBones = parts.Body(1).Subtree().Select(o => o.Name).Where(name => name.StartsWith("J_")).ToArray();
        var accessories = Enum.GetValues<Accessory>().Select(kind => Accessories.Build(parts.Keeper, kind)).ToArray();
        // An accessory is an option part by its name, whose kind the runtime reads from its words.
        Assert.All(accessories, part => Assert.Equal(ChildResourceType.OPTION, CharacterModelDefine.GetResourceType(part.Name)));
        foreach (var part in (SceneObject[])[parts.Face(), parts.Hair(), parts.Animal(), parts.Weapon(1), .. accessories])
        {
            var tops = part.Placement.Children.Select(child => child.Owner.Name).Where(name => name.StartsWith("J_")).ToArray();
            Assert.NotEmpty(tops);
            // The join is by prefix: the face's J_Head_Face begins with the body's J_Head and so
            // has a bone to hang from.
            Assert.All(tops, top => Assert.Contains(bodyBones, bone => top.StartsWith(bone, StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void TheFaceHasTheMeshesAndShapesThatItsRigLooksFor()
    {
        using var engine = new TestEngine();
        using var _ = Dormancy.Begin();
        var face = parts.Face();
        var renderers = face.Subtree().SelectMany(o => o.Components.OfType<SkinRenderer>()).ToDictionary(r => r.Owner.Name);

        Assert.Contains("obj_Mth_Base", renderers.Keys);
        Assert.True(renderers["obj_EyeIris"].Mesh!.IndexOfShape("blend_Iris.obj_EyeIris_Down") >= 0);
        Assert.Contains("Eye", renderers["obj_EyeIris"].Materials[0]!.Shader!.Name);
        Assert.Contains("EyeBase", renderers["obj_EyeBase"].Materials[0]!.Shader!.Name);
        Assert.NotNull(face.Placement.Find("J_Head_Face/J_L_EyeLook"));
        Assert.All(renderers.Values, r => Assert.Null(r.Mesh!.FindFault()));
    }

    [Theory]
    [InlineData(1, "J_Hair_")]
    [InlineData(2, "J_Skirt_")]
    [InlineData(0, "J_Cape_")]
    [InlineData(4, "J_Tail_")]
    public void HangingHairAndClothSwingOnStrandsAndEveryWeightSumsToOne(int keeper, string strand)
    {
        using var engine = new TestEngine();
        using var _ = Dormancy.Begin();
        var builder = new KeeperParts(Roster.Keepers[keeper]);
        var renderers = new[] { builder.Body(1), builder.Hair(), builder.Animal() }
            .SelectMany(part => part.Subtree()).SelectMany(o => o.Components.OfType<SkinRenderer>()).ToArray();

        var hung = renderers.Where(r => r.Bones.Any(b => b!.Owner.Name.StartsWith(strand))).ToArray();
        Assert.NotEmpty(hung);
        Assert.Contains(hung, r =>
        {
            var weights = r.Mesh!.BoneWeights.ToArray();
            // Indices and weights run in step by vertex. One vertex whose first influence is a
            // strand bone with more than .3 is enough, but strand bones that move nothing do not
            // pass.
            return r.Mesh.BoneIndices.ToArray().Where((b, v) => r.Bones[(int)b.X]!.Owner.Name.StartsWith(strand) && weights[v].X > .3f).Any();
        });
        // Holds for every mesh gathered, not only the hanging ones: a sum other than one would
        // pull the skinned vertex off its place.
        foreach (var renderer in renderers)
            Assert.All(renderer.Mesh!.BoneWeights.ToArray(), w => Assert.Equal(1, w.X + w.Y + w.Z + w.W, 3));
    }

    [Fact]
    public void BodyHairSkinEarsTailAndWeaponHaveBattleMeshesOfFewerTrianglesOnTheSameBonesAndShapes()
    {
        using var engine = new TestEngine();
        using var _ = Dormancy.Begin();
        (SceneObject Part, string[] Renderers, float Most)[] cases =
        [
            (parts.Body(1), ["obj_body", "obj_hand"], .5f), (parts.Hair(), ["obj_Hair"], .45f), (parts.Face(), ["obj_Face"], .45f),
            (parts.Animal(), ["obj_AnmlEar", "obj_AnmlTail"], .7f), (parts.Weapon(1), ["obj_Wpn"], .7f),
        ];
        foreach (var (part, renderers, most) in cases)
        {
            var entries = part.Get<CharacterPartsController>()!._meshes;
            Assert.Equal(renderers, entries.Select(entry => entry.renderer!.Owner.Name));
            foreach (var entry in entries)
            {
                // Three indices make a triangle, so this is also the share of triangles: 1200
                // indices against 3000 give .4, within the body's limit of .5.
                float share = entry.lod!.Indices.Length / (float)entry.original!.Indices.Length;
                Assert.InRange(share, .1f, most);
                // The two meshes take turns on one renderer with one list of bones, so a bone
                // index has to fit both, and shapes must keep their order too.
                Assert.Equal(entry.original.BindPoses.Length, entry.lod.BindPoses.Length);
                Assert.Equal(entry.original.Shapes.Select(shape => shape.Name), entry.lod.Shapes.Select(shape => shape.Name));
                Assert.Null(entry.lod.FindFault());
            }
        }
    }

    [Fact]
    public void TheReducedSkinNeverRisesThroughTheFaceLayers()
    {
        using var engine = new TestEngine();
        using var _ = Dormancy.Begin();
        foreach (var keeper in Roster.Keepers)
        {
            var face = new KeeperParts(keeper).Face();
            var entry = Assert.Single(face.Get<CharacterPartsController>()!._meshes);
            var layers = face.Subtree().SelectMany(o => o.Components.OfType<SkinRenderer>()).Where(r => r != entry.renderer)
                .SelectMany(r => r.Mesh!.Positions.ToArray()).ToArray();
            Assert.True(layers.Length > 100);
            // The layers lie on the skin and are drawn 3 mm towards the eye: the coarser skin may come a millimetre nearer under them.
            float rise = layers.Max(p => Depth(entry.lod!, p) - Depth(entry.original!, p) ?? 0);
            // Finds the point behind that rise for the message. Where either skin is missed, the
            // difference is null and counts as zero, so such points cannot fail the height check.
            var worst = layers.MaxBy(p => Depth(entry.lod!, p) - Depth(entry.original!, p) ?? 0);
            Assert.True(rise < .001f, $"{keeper.Spec.Name}: the reduced skin rises {rise * 1000:0.00} mm at {worst * 1000}");
            // Those missed points are caught here: a reduced skin that shrank from under the
            // layers at the rim would leave more of them uncovered.
            Assert.True(layers.Count(p => Depth(entry.lod!, p) is null) <= layers.Count(p => Depth(entry.original!, p) is null));
        }

        // How far forward the skin reaches straight behind or before the point, seen from the front.
        static float? Depth(EngineMesh skin, Vector3 p)
        {
            var (at, indices) = (skin.Positions.ToArray(), skin.Indices.ToArray());
            float? front = null;
            for (int t = 0; t < indices.Length; t += 3)
            {
                Vector3 a = at[indices[t]], b = at[indices[t + 1]], c = at[indices[t + 2]];
                float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
                if (Math.Abs(area) < 1e-12f)
                    continue;
                // Weights of a and b for the point seen along Z; c takes the rest. With a (0, 0),
                // b (1, 0), c (0, 1) and p (.25, .25), u is .5 and v is .25, leaving .25 for c.
                // Dividing by the signed area makes either winding work.
                float u = ((b.X - p.X) * (c.Y - p.Y) - (c.X - p.X) * (b.Y - p.Y)) / area, v = ((c.X - p.X) * (a.Y - p.Y) - (a.X - p.X) * (c.Y - p.Y)) / area;
                if (u >= 0 && v >= 0 && u + v <= 1)
                    front = Math.Max(front ?? float.MinValue, u * a.Z + v * b.Z + (1 - u - v) * c.Z);
            }
            return front;
        }
    }

    [Fact]
    public void TheBallThatCutsTheHairBehindTheHeadLiesInsideBothSkinsAndTheReachHoldsThem()
    {
        using var engine = new TestEngine();
        using var _ = Dormancy.Begin();
        var entry = Assert.Single(parts.Face().Get<CharacterPartsController>()!._meshes);
        var (centre, radii, reach) = Head.Hidden;
        foreach (var skin in new[] { entry.original!, entry.lod! })
        {
            var (at, indices) = (skin.Positions.ToArray(), skin.Indices.ToArray());
            Assert.True(at.Max(p => Vector3.Distance(p, centre)) < reach);
            // Grown by 3 mm every way, the ball still meets no triangle of the skin; and a ray from its centre crosses the skin an odd
            // number of times, so the skin closes round it.
            var grown = radii + new Vector3(.003f);
            int crossings = 0;
            var ray = Vector3.Normalize(new Vector3(.3f, .2f, -1));
            for (int t = 0; t < indices.Length; t += 3)
            {
                Vector3 a = at[indices[t]], b = at[indices[t + 1]], c = at[indices[t + 2]];
                // Nearest ends by dividing by this same squared length, so a triangle without area
                // would give no usable point.
                if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-18f)
                    continue;
                // Dividing each axis by its grown radius turns the ellipsoid into a ball of radius
                // one round the origin, so a distance above one means outside.
                Assert.True(Nearest((a - centre) / grown, (b - centre) / grown, (c - centre) / grown).Length() > 1, $"a triangle at {a} enters the ball");
                crossings += Crosses(centre, ray, a, b, c) ? 1 : 0;
            }
            Assert.Equal(1, crossings % 2);
        }

        // The point of the triangle nearest the origin.
        static Vector3 Nearest(Vector3 a, Vector3 b, Vector3 c)
        {
            Vector3 ab = b - a, ac = c - a;
            float d1 = Vector3.Dot(ab, -a), d2 = Vector3.Dot(ac, -a), d3 = Vector3.Dot(ab, -b), d4 = Vector3.Dot(ac, -b),
                d5 = Vector3.Dot(ab, -c), d6 = Vector3.Dot(ac, -c);
            float va = d3 * d6 - d5 * d4, vb = d5 * d2 - d1 * d6, vc = d1 * d4 - d3 * d2;
            // The order matters: corners are ruled out first, then edges, and only what remains
            // falls on the face. For a (1, -1, 0), b (1, 1, 0), c (2, 0, 0), d1 is 2, d3 is -2 and
            // vc is -4, so the edge from a to b answers with its middle, (1, 0, 0).
            return (d1, d2, d3, d4, d5, d6) switch
            {
                _ when d1 <= 0 && d2 <= 0 => a,
                _ when d3 >= 0 && d4 <= d3 => b,
                _ when d6 >= 0 && d5 <= d6 => c,
                _ when vc <= 0 && d1 >= 0 && d3 <= 0 => a + ab * (d1 / (d1 - d3)),
                _ when vb <= 0 && d2 >= 0 && d6 <= 0 => a + ac * (d2 / (d2 - d6)),
                _ when va <= 0 && d4 >= d3 && d5 >= d6 => b + (c - b) * ((d4 - d3) / (d4 - d3 + d5 - d6)),
                _ => a + (ab * vb + ac * vc) / (va + vb + vc),
            };
        }

        // Solves for the place where the ray meets the triangle's plane. A ray along the plane
        // counts as a miss, and so does a triangle behind the start, which would spoil the odd
        // count.
        static bool Crosses(Vector3 from, Vector3 ray, Vector3 a, Vector3 b, Vector3 c)
        {
            Vector3 ab = b - a, ac = c - a, side = Vector3.Cross(ray, ac);
            float det = Vector3.Dot(ab, side);
            if (Math.Abs(det) < 1e-12f)
                return false;
            Vector3 s = from - a, up = Vector3.Cross(s, ab);
            float u = Vector3.Dot(s, side) / det, v = Vector3.Dot(ray, up) / det;
            return u >= 0 && v >= 0 && u + v <= 1 && Vector3.Dot(ac, up) / det > 0;
        }
    }

    [Fact]
    public void APartIsStoredAsABundle()
    {
        using var engine = new TestEngine();
        using var _ = Dormancy.Begin();
        var bytes = new BundleWriter("chr_miy_hair_01").Add(parts.Hair()).ToBytes();
        // Looks at the size alone; the bundle is not opened again here, so its content is not
        // compared with the part.
        Assert.True(bytes.Length > 1000);
    }
}
