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
}
