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
        template.Attach(new CharacterPartsController())._meshes.Add(new CharacterPartsMeshData { renderer = renderer, original = full, lod = coarse });

        var copy = Life.Clone(template);
        var copied = copy.Placement.Find("obj_Hair")!.Owner.Get<MeshRenderer>()!;
        copy.Get<CharacterPartsController>()!.SwitchMesh(CharacterPartsMeshType.LOD);

        Assert.Same(coarse, copied.Mesh);
        Assert.Same(full, renderer.Mesh);
        // A part without a light mesh shows its full one for it.
        copy.Get<CharacterPartsController>()!.SwitchMesh(CharacterPartsMeshType.LIGHT);
        Assert.Same(full, copied.Mesh);
        copy.Get<CharacterPartsController>()!.SwitchMesh(CharacterPartsMeshType.LOD);
        copy.Get<CharacterPartsController>()!.SwitchMesh(CharacterPartsMeshType.ORIGINAL);
        Assert.Same(full, copied.Mesh);
    }

    /// <summary>A figure changes its meshes only a tenth past each height, so that one standing at a limit keeps what it shows.</summary>
    [Theory]
    [InlineData(2000, CharacterPartsMeshType.ORIGINAL, CharacterPartsMeshType.ORIGINAL)]
    [InlineData(1300, CharacterPartsMeshType.ORIGINAL, CharacterPartsMeshType.ORIGINAL)]
    [InlineData(1200, CharacterPartsMeshType.ORIGINAL, CharacterPartsMeshType.LIGHT)]
    [InlineData(1500, CharacterPartsMeshType.LIGHT, CharacterPartsMeshType.LIGHT)]
    [InlineData(1600, CharacterPartsMeshType.LIGHT, CharacterPartsMeshType.ORIGINAL)]
    [InlineData(560, CharacterPartsMeshType.LIGHT, CharacterPartsMeshType.LIGHT)]
    [InlineData(500, CharacterPartsMeshType.LIGHT, CharacterPartsMeshType.LOD)]
    [InlineData(640, CharacterPartsMeshType.LOD, CharacterPartsMeshType.LOD)]
    [InlineData(700, CharacterPartsMeshType.LOD, CharacterPartsMeshType.LIGHT)]
    [InlineData(100, CharacterPartsMeshType.ORIGINAL, CharacterPartsMeshType.LOD)]
    [InlineData(5000, CharacterPartsMeshType.LOD, CharacterPartsMeshType.ORIGINAL)]
    [InlineData(float.PositiveInfinity, CharacterPartsMeshType.LIGHT, CharacterPartsMeshType.ORIGINAL)]
    public void TheMeshesForAHeightChangeOnlyPastAMargin(float pixels, CharacterPartsMeshType shown, CharacterPartsMeshType chosen) =>
        Assert.Equal(chosen, CharacterModelController.MeshForHeight(pixels, shown));
}
