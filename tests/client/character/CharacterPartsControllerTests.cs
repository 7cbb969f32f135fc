/*
 * Checks that CharacterPartsController switches meshes on the renderers of its own object after
 * that object has been cloned, and that the template keeps its mesh.
 */
namespace Lumivane.Client.Tests.Characters;

public sealed class CharacterPartsControllerTests
{
    [Fact]
    public void ACopyOfAPartSwitchesItsOwnRendererAndLeavesTheTemplateAlone()
    {
        using var engine = new TestEngine();
        var (full, coarse) = (Meshes.Quad(), Meshes.Quad());
        var template = new SceneObject("chr_ann_hair_001");
        var renderer = new SceneObject("obj_Hair", template.Placement).Attach(new MeshRenderer { Mesh = full });
        // The entry refers to a renderer inside the template. Cloning must turn that reference to
        // the copy's own obj_Hair; if it still pointed at the template, SwitchMesh on the copy
        // would change the template's mesh and leave the copy as it was.
        template.Attach(new CharacterPartsController())._meshes.Add(new CharacterPartsMeshData { renderer = renderer, original = full, lod = coarse });

        var copy = Life.Clone(template);
        var copied = copy.Placement.Find("obj_Hair")!.Owner.Get<MeshRenderer>()!;
        copy.Get<CharacterPartsController>()!.SwitchMesh(CharacterPartsMeshType.LOD);

        Assert.Same(coarse, copied.Mesh);
        Assert.Same(full, renderer.Mesh);
        copy.Get<CharacterPartsController>()!.SwitchMesh(CharacterPartsMeshType.ORIGINAL);
        Assert.Same(full, copied.Mesh);
        // An entry without a reduced mesh shows none in its place.
        copy.Get<CharacterPartsController>()!._meshes[0].lod = null;
        copy.Get<CharacterPartsController>()!.SwitchMesh(CharacterPartsMeshType.LOD);
        Assert.Null(copied.Mesh);
    }
}
