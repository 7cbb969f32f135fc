/*
 * Checks that lamps given an EmissionMaterial are drawn a second time through EmissionManager's
 * command list, and that the glow brightens the camera's target. Lamp builds the objects; the test
 * compares the list's length and the target's pixels from before and after they are added.
 */
namespace Lumivane.Client.Tests.Render;

public sealed class EmissionTests : SmallScreen
{
    static MeshRenderer Lamp(Vector3 at, int slots = 1)
    {
        var lamp = new SceneObject("Lamp") { Layer = LayerDefine.Main }.Add<MeshRenderer>();
        lamp.Mesh = Meshes.Box(new Vector3(0.5f));
        lamp.Materials = [.. Enumerable.Range(0, slots).Select(_ => new Material("Engine/Solid") { Tint = new Color(1f, 0.9f, 0.6f), MainTexture = new Texture(PixelMap.Filled(2, 2, Color.White)) })];
        lamp.Placement.Position = at;
        return lamp;
    }

    [Fact]
    public void EachGlowingPartIsDrawnAgainAndItsGlowSpreadsRoundIt()
    {
        var rig = GameCameraController.Instance;
        rig.basePosition = new Vector3(0, 0, -10);
        var manager = EmissionManager.Instance;
        Assert.Equal(0, manager.Command!.Count);
        engine.Step(2);
        var before = rig.GetTargetTexture()!.Read();

        Lamp(Vector3.Zero).Owner.Add<EmissionMaterial>();
        Lamp(new Vector3(0, 1.5f, 0)).Owner.Add<EmissionMaterial>();
        Assert.Equal(2 + 1 + 8 + 1, manager.Command.Count);

        // A slot that the renderer does not have never glows and never asks for a new list.
        var outside = Lamp(new Vector3(0, -1.5f, 0)).Owner.Add<EmissionMaterial>();
        // The lamp has one slot, index 0, so 3 lies past the end; the texture stays null although
        // the lamp's own material has one.
        outside.materialIndex = 3;
        outside.UpdateMaterial();
        engine.Step(2);
        Assert.Null(outside.material!.MainTexture);

        var after = rig.GetTargetTexture()!.Read();
        // Row 64, column 43 of a picture 72 pixels wide, four bytes a pixel: 4651 * 4 = 18604,
        // seven pixels right of the centre column.
        int besideTheLamp = (64 * 72 + 36 + 7) * 4;
        Assert.True(after.Bytes[besideTheLamp] > before.Bytes[besideTheLamp] + 8, "the glow reaches past the lamp's edge");

        rig.SetBufferScale(0.5f);
        engine.Step(2);
        Assert.Equal((36, 64), (manager.EmissionTarget!.Width, manager.EmissionTarget.Height));
    }
}
