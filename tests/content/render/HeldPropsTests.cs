using System.Text.Json.Nodes;
using Lumivane.Content.Cast;
using Lumivane.Content.Packing;
using Lumivane.Content.Props;
using Lumivane.Content.Tests.Sound;
using Lumivane.Engine.Animation;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Content.Tests.Render;

public sealed class HeldPropsTests : IDisposable
{
    static readonly ContentFolder shipped = new(ContentFolder.Shipped);
    static readonly string[] bodyBones = [.. Enum.GetValues<Bone>().Select(Rig.NameOf)];

    readonly string root = Directory.CreateTempSubdirectory("held-props").FullName;
    readonly List<Bundle> opened = [];

    public void Dispose()
    {
        foreach (var bundle in opened)
            bundle.Unload(destroyAssets: true);
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Every model of a family, by its bundle's name, as the game instantiates it.</summary>
    Dictionary<string, SceneObject> Build<T>() where T : AssetFamily, new()
    {
        Declared.Include(typeof(T).Assembly);
        string folder = SoundPack.BuildInto<T>(Path.Combine(root, typeof(T).Name));
        var models = new Dictionary<string, SceneObject>();
        foreach (var entry in PackManifest.Load(folder).Bundles)
        {
            var bundle = Bundle.Open(File.ReadAllBytes(Path.Combine(folder, entry.File)));
            opened.Add(bundle);
            models[entry.Name] = bundle.Load<Template>(entry.Name)!.BuildDormant();
        }
        return models;
    }

    /// <summary>
    /// A prop part is taken for one by its name, keeps its renderers under prop_ nodes that can be hidden one by one, hangs from body
    /// bones by its top bones, and is skinned to nothing but its own bones.
    /// </summary>
    [Fact]
    public void EveryPracticePropAndStereoSetIsAPropPartThatHangsFromTheBody()
    {
        var models = Build<TrainingPropsFamily>().Concat(Build<StereoPropsFamily>()).ToDictionary();
        Assert.Equal(TrainingPropsFamily.All.Select(prop => prop.Name).Order(), models.Keys.Where(name => !name.StartsWith("prop_myr_vr_")).Order());
        foreach (var (name, model) in models)
        {
            Assert.Equal(name, model.Name);
            Assert.Equal(ChildResourceType.PROP, CharacterModelDefine.GetResourceType(name));
            Assert.NotNull(model.Get<Animator>());
            var tops = model.Placement.Children.Select(child => child.Owner.Name).Where(child => child.StartsWith("J_")).ToArray();
            Assert.NotEmpty(tops);
            Assert.All(tops, top => Assert.Contains(bodyBones, bone => top.StartsWith(bone, StringComparison.Ordinal)));
            var own = model.Subtree().Select(o => (Placement?)o.Placement).ToHashSet();
            var skins = model.GetAllInChildren<SkinRenderer>(includeInactive: true).ToList();
            Assert.NotEmpty(skins);
            foreach (var skin in skins)
            {
                Assert.StartsWith("prop_", skin.Placement.Parent!.Owner.Name);
                Assert.All(skin.Bones, bone => Assert.Contains(bone, own));
                Assert.Null(skin.Mesh!.FindFault());
            }
            Life.DestroyNow(model);
        }
    }

    /// <summary>Each prop that a stereo idle or scene names is a node of its keeper's set, or the room would hide it for good.</summary>
    [Fact]
    public void EveryPropThatTheStereoRoomNamesIsInItsKeepersSet()
    {
        var sets = Build<StereoPropsFamily>();
        var named = shipped.Rows<MypageIdleMotionMasterResponseData>("master/mypage_idle_motion").Where(row => row.vr)
            .SelectMany(row => (row.gadget ?? []).Select(prop => (row.character_id, prop)))
            .Concat(shipped.Rows<JsonObject>("server/mypage_story")
                .SelectMany(row => row["gadget"]!.AsArray().Select(prop => ((string)row["character_id"]!, (string)prop!))))
            .ToList();
        Assert.NotEmpty(named);
        foreach (var (keeper, prop) in named)
        {
            var set = sets[StereoPropsFamily.SetName(keeper)];
            Assert.Contains(prop, set.Subtree().Select(o => o.Name));
        }
        // Whoever can stand in front in the stereo room has a set to wear there.
        var front = shipped.Rows<MypageIdleMotionMasterResponseData>("master/mypage_idle_motion")
            .Where(row => row.vr && row.place_type == GameEnum.MypagePlaceType.CAMERA_FRONT).Select(row => StereoPropsFamily.SetName(row.character_id));
        Assert.All(front, name => Assert.Contains(name, sets.Keys));
        foreach (var set in sets.Values)
            Life.DestroyNow(set);
    }

    /// <summary>
    /// Worn by a keeper who stands at ease, the practice sword leans from her fist with its tip well off the floor, and the hoop rests
    /// against her waist at the belt rather than hanging round her in the air.
    /// </summary>
    [Fact]
    public void ThePracticeSwordAndHoopSitOnAKeeperAtEase()
    {
        var keeper = Roster.Keepers[0];
        var body = new KeeperParts(keeper, storedPictures: false).Body(1);
        var shinai = HeldProps.Shinai(ZunaResourceDefine.PropModel.TRAINING_KENDO);
        var hoop = HeldProps.Hoop(ZunaResourceDefine.PropModel.TRAINING_HOOP);
        foreach (var model in new[] { body, shinai, hoop })
            model.Wake();
        new Studio(body, [shinai, hoop], keeper.HeightScale).Strike(Poses.AtEase(Weapon.Sword), Matrix4x4.Identity);

        var hand = body.Placement.FindDeep(Rig.NameOf(Bone.R_Hand))!.Position;
        var sword = Posed(shinai);
        Assert.InRange(sword.Min(p => p.Y), .15f, hand.Y);
        Assert.InRange(sword.Min(p => Vector3.Distance(p, hand)), 0, .1f);

        var hip = body.Placement.FindDeep(Rig.NameOf(Bone.Hip))!.Position;
        var ring = Posed(hoop);
        Assert.InRange(ring.Min(p => new Vector2(p.X - hip.X, p.Z - hip.Z).Length()), 0, .16f);
        Assert.InRange(ring.Average(p => p.Y) - hip.Y, 0, .2f);
        foreach (var model in new[] { body, shinai, hoop })
            Life.DestroyNow(model);
    }

    /// <summary>
    /// The hoop and the rope ride bones of their own that the trainings' "p" clips turn: the hoop goes round the waist at one height
    /// and one distance, and the rope sweeps from under her feet at the top of a hop to well over her head half a turn later.
    /// </summary>
    [Fact]
    public void TheHoopAndTheRopeSwingRoundOnTheBonesThatTheirTrainingsTurn()
    {
        var motions = Motions.TrainingMotions.Common().ToDictionary(motion => motion.Name);
        var hoop = HeldProps.Hoop(ZunaResourceDefine.PropModel.TRAINING_HOOP);
        var rope = HeldProps.SkippingRope(ZunaResourceDefine.PropModel.TRAINING_SKIPPING);
        hoop.Wake();
        rope.Wake();
        var hip = Skeleton.Bind(Bone.Hip).Translation;

        var spin = motions["mot_myr_cmn_training-02_lp"].Props.Single();
        Assert.Equal(HeldProps.HoopPath, spin.Path);
        var rider = hoop.Placement.Find(spin.Path)!;
        var centres = new List<Vector3>();
        for (int key = 0; key < 8; key++)
        {
            rider.LocalEuler = Place(spin.Sample(2.4f / 24 * key));
            var ring = Posed(hoop);
            centres.Add(new Vector3(ring.Average(p => p.X), ring.Average(p => p.Y), ring.Average(p => p.Z)) - hip);
        }
        Assert.All(centres, c => Assert.InRange(new Vector2(c.X, c.Z).Length(), .2f, .34f));
        Assert.InRange(centres.Max(c => c.Y) - centres.Min(c => c.Y), 0, .03f);
        Assert.Equal(4, centres.Select(c => (c.X > 0, c.Z > 0)).Distinct().Count());

        var swing = motions["mot_myr_cmn_training-03_lp"].Props.Single();
        var loop = rope.Placement.Find(swing.Path)!;
        // Four turns in two seconds; she is at the top of a hop a quarter of the way into each.
        loop.LocalEuler = Place(swing.Sample(0.125f));
        Assert.InRange(Posed(rope).Min(p => p.Y), -.05f, .1f);
        loop.LocalEuler = Place(swing.Sample(0.375f));
        Assert.InRange(Posed(rope).Max(p => p.Y), 1.65f, 2.2f);
        Life.DestroyNow(hoop);
        Life.DestroyNow(rope);
    }

    static Vector3 Place(Vector4 sample) => new(sample.X, sample.Y, sample.Z);

    /// <summary>The vertices of a part's meshes where its bones hold them now.</summary>
    static List<Vector3> Posed(SceneObject part) =>
        [.. part.GetAllInChildren<SkinRenderer>(includeInactive: true).SelectMany(skin =>
        {
            var mesh = skin.Mesh!;
            var bones = mesh.BoneIndices.ToArray();
            return mesh.Positions.ToArray().Select((p, i) => Vector3.Transform(p, mesh.BindPoses[(int)bones[i].X] * skin.Bones[(int)bones[i].X]!.LocalToWorld));
        })];
}
