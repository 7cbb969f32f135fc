namespace Lumivane.Client.Tests.Render;

public sealed class SkyRendererTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    static SkyRenderer Sky(Vector3 stageAt, bool hasFloor = true)
    {
        var stage = new SceneObject("bg_test");
        stage.Placement.Position = stageAt;
        var sky = new SceneObject("obj_sky", stage.Placement).Add<SkyRenderer>();
        (sky.hasFloor, sky.floorLeft, sky.floorRight, sky.floorNear, sky.floorFar) = (hasFloor, -70, 70, -75, 80);
        return sky;
    }

    static Camera Camera(Vector3 at, float pitchDown, float turn = 0)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Placement.Position = at;
        camera.Placement.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(pitchDown));
        (camera.FieldOfView, camera.FixedAspect, camera.Near, camera.Far) = (30, 9 / 16f, 0.3f, 1000);
        return camera;
    }

    [Theory]
    [InlineData(0, 4, -8, 35, 0, true)] // the battle's own view, down onto the path
    [InlineData(0, 4, -8, 0, 0, false)] // level: the top half of the view is sky
    [InlineData(0, 4, -8, 16, 0, false)] // the top edge of the view just over the far end of the floor
    [InlineData(0, 4, 75, 35, 0, false)] // near the far end, looking past it
    [InlineData(0, 4, -8, 35, 180, true)] // turned round, still onto the floor
    [InlineData(0, 4, -70, 35, 180, false)] // turned round at the near end, looking past it
    [InlineData(0, -1, -8, -35, 0, false)] // under the floor, looking up
    [InlineData(0, 0.5f, -8, 80, 0, true)] // straight down, from just above
    public void TheSkyIsLeftOutOnlyWhileTheFloorFillsTheWholeView(float x, float y, float z, float pitchDown, float turn, bool hidden)
    {
        var sky = Sky(Vector3.Zero);
        var camera = Camera(new Vector3(x, y, z), pitchDown, turn);
        Assert.Equal(hidden, sky.IsHiddenByFloor(sky.Placement.LocalToWorld * camera.WorldToClip));
    }

    [Fact]
    public void TheFloorMovesWithTheStageAndAStageWithoutOneAlwaysShowsItsSky()
    {
        var moved = Sky(new Vector3(200, 0, 0));
        Assert.True(moved.IsHiddenByFloor(moved.Placement.LocalToWorld * Camera(new Vector3(200, 4, -8), 35).WorldToClip));
        Assert.False(moved.IsHiddenByFloor(moved.Placement.LocalToWorld * Camera(new Vector3(0, 4, -8), 35).WorldToClip));

        var open = Sky(Vector3.Zero, hasFloor: false);
        Assert.False(open.IsHiddenByFloor(open.Placement.LocalToWorld * Camera(new Vector3(0, 4, -8), 35).WorldToClip));
    }
}
