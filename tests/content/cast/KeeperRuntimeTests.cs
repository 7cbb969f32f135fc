/*
 * Puts whole characters together through CharacterManager and checks the result while the engine
 * runs. Each test builds its parts inside a Dormancy scope, leaves the scope, registers every part
 * in BuiltIns under the name that the model will ask for, and only then calls UpdateModel. The
 * engine is stepped until the callback has reported, after which the controller can be examined.
 * xUnit makes a new instance for each test, so each has its own engine, disposed after it.
 */
using Lumivane.Content.Cast;
using Lumivane.Content.Motions;
using Lumivane.Engine.Animation;

namespace Lumivane.Content.Tests.Cast;

/// <summary>A keeper built by the game's character runtime from the parts and motions that the pack makes.</summary>
public sealed class KeeperRuntimeTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AKeeperIsAssembledFromHerPartsAndPlaysHerIdleAndAttackWithoutAnError()
    {
        var keeper = Roster.Keepers[0];
        var parts = new KeeperParts(keeper);
        string[] names = [keeper.BodyName(1), keeper.FaceName, keeper.HairName, keeper.AnimalName, keeper.WeaponName(1)];
        SceneObject[] roots;
        using (Dormancy.Begin())
            roots = [parts.Body(1), parts.Face(), parts.Hair(), parts.Animal(), parts.Weapon(1)];
        // Names and parts are paired by position, and Zip stops at the shorter list, so both must
        // keep the same order and length.
        foreach (var (name, root) in names.Zip(roots))
            BuiltIns.Add(name, new Template(name, root));
        var motions = MotionBook.Battle(keeper).ToDictionary(motion => motion.Name, MotionFamily.Define);

        bool? built = null;
        var controller = CharacterManager.Instance.UpdateModel(0, names, success => built = success, null)!;
        // Waits for an answer of either kind: a failed build also ends the wait, and the next line
        // then reports it.
        engine.StepUntil(() => built != null);
        Assert.True(built);
        controller.PlayMotion(motions[$"mot_bat_{keeper.Id}_idle-01_lp"]);
        engine.Step(10);

        Assert.True(controller.GetModelActive());
        var merged = controller.mergedModel!;
        // Hair falls from the head onto the shoulders, so it follows both by copying; the weapon hangs in the hand.
        Assert.Equal(2, controller.GetChildResourceData(ChildResourceType.HAIR)!.GetBoneLinkList().Count);
        Assert.Equal("J_R_Hand", controller.GetChildResourceData(ChildResourceType.WEAPON)!.transform.Parent!.Owner.Name);
        Assert.NotNull(controller.GetChildResourceData(ChildResourceType.ANIMAL));
        Assert.NotNull(merged.GetHeadResource());
        Assert.NotEmpty(merged.GetSwingBones());

        // The attack swings the sword through: the hand and the blade with it move well away from where they rested.
        var hand = controller.GetHumanBoneTransform(HumanBone.RightHand)!;
        var rest = hand.Position;
        controller.PlayMotion(motions[$"mot_bat_{keeper.Id}_attack-00_in"]);
        engine.Step(14);
        Assert.True(Vector3.Distance(rest, hand.Position) > .15f);
        engine.Step(40);
        // A length is finite only if all three coordinates are, so one check finds a swing that
        // has blown up on any axis.
        Assert.All(merged.GetSwingBones(), bone => Assert.True(float.IsFinite(bone.Placement.Position.Length())));
    }

    /// <summary>A keeper's clothes and hair switch to their reduced meshes and back; the face keeps its full ones.</summary>
    [Fact]
    public void AKeepersPartsSwitchToTheirReducedMeshesAndBackButHerFace()
    {
        var keeper = Roster.Keepers[0];
        var parts = new KeeperParts(keeper);
        SceneObject[] roots;
        using (Dormancy.Begin())
            roots = [parts.Body(1), parts.Face(), parts.Hair()];
        string[] names = [keeper.BodyName(1), keeper.FaceName, keeper.HairName];
        foreach (var (name, root) in names.Zip(roots))
            BuiltIns.Add(name, new Template(name, root));
        bool? built = null;
        var controller = CharacterManager.Instance.UpdateModel(0, names, success => built = success, null)!;
        engine.StepUntil(() => built != null);
        var meshes = controller.Owner.Subtree().Select(item => item.Get<CharacterPartsController>()).Where(part => part != null)
            .SelectMany(part => part!._meshes).ToDictionary(entry => entry.renderer!.Owner.Name);
        var (body, hair, skin) = (meshes["obj_body"], meshes["obj_Hair"], meshes["obj_Face"]);
        // The reduced meshes come first, so that the second round has a switch to undo and proves
        // the way back.
        foreach (var (type, bodyMesh, hairMesh) in new[] { (CharacterPartsMeshType.LOD, body.lod, hair.lod), (CharacterPartsMeshType.ORIGINAL, body.original, hair.original) })
        {
            controller.SwitchMesh(type);
            Assert.Equal(type, controller.meshType);
            // Compares identity: the renderer must hold the entry's own mesh, not one that merely
            // looks alike.
            Assert.Same(bodyMesh, ((MeshRenderer)body.renderer!).Mesh);
            Assert.Same(hairMesh, ((MeshRenderer)hair.renderer!).Mesh);
            Assert.Same(skin.original, ((MeshRenderer)skin.renderer!).Mesh);
        }
    }

    /// <summary>
    /// The box that clears the eye mark of the stencil hangs from the hips and holds every vertex of the whites, of a keeper and of the
    /// mascot, at rest and with the eyes wide and shut.
    /// </summary>
    [Fact]
    public void TheStencilResetBoxHangsFromTheHipsAndHoldsTheWhitesOfTheEyes()
    {
        var keeper = Roster.Keepers[0];
        var parts = new KeeperParts(keeper);
        SceneObject[] roots;
        using (Dormancy.Begin())
            roots = [parts.Body(1), parts.Face(), parts.Hair(), Mascot.Body(), Mascot.Face()];
        string[] names = [keeper.BodyName(1), keeper.FaceName, keeper.HairName, Mascot.BodyName, Mascot.FaceName];
        foreach (var (name, root) in names.Zip(roots))
            BuiltIns.Add(name, new Template(name, root));

        // The first three names are the keeper's and the rest the mascot's, so adding a part above
        // moves this split.
        foreach (var (index, model) in new[] { (0, names[..3]), (1, names[3..]) })
        {
            // Declared inside the loop: kept from the first round, it would already be set and the
            // second wait would end at once.
            bool? built = null;
            var controller = CharacterManager.Instance.UpdateModel(index, model, success => built = success, null)!;
            engine.StepUntil(() => built != null);
            Assert.True(built);
            var box = controller.Owner.Subtree().Single(item => item.Name == "CharacterStencilResetBox").Placement;
            Assert.Equal("J_Hip", box.Parent!.Owner.Name);
            var whites = controller.Owner.Subtree().Select(item => item.Get<SkinRenderer>())
                .Where(renderer => renderer?.Material?.Shader?.Name == "Main/EyeBase").ToList();
            Assert.NotEmpty(whites);
            foreach (var renderer in whites)
            {
                var mesh = renderer!.Mesh!;
                // Read from left to right: mesh to first bone, bone to world, world to box. That
                // one bone stands for the whole mesh.
                var toBox = mesh.BindPoses[0] * renderer.Bones[0]!.LocalToWorld * box.WorldToLocal;
                foreach (var shape in mesh.Shapes.Prepend(null))
                {
                    // A fresh copy for each shape, since AddTo changes the array and shapes would
                    // otherwise pile up; the null put in front is the resting face.
                    var positions = mesh.Positions.ToArray();
                    shape?.AddTo(positions, 1);
                    foreach (var at in positions)
                    {
                        // In its own space the box reaches .5 from its centre on each axis. Min
                        // leaves (.2, .5, .4) as it is, which passes, but turns (.2, .6, .4) into
                        // (.2, .5, .4), which differs and fails.
                        var inBox = Vector3.Abs(Vector3.Transform(at, toBox));
                        Assert.True(inBox == Vector3.Min(inBox, new Vector3(0.5f)), $"{model[0]}: {renderer.Owner.Name} ({shape?.Name}) reaches {inBox}");
                    }
                }
            }
        }
    }
}
