/*
 * Tests the cut that limits drawing of the view behind a wall to the part of the screen where its
 * window can show it. Room builds the wall and the view, Eye a camera into the shared target, and
 * Picture draws and reads the pixels. SeenPart has three kinds of answer: a rectangle to cut to,
 * an empty one when nothing can be seen, and null when the view must be drawn uncut. The main
 * check is that cutting leaves the picture the same to the byte.
 */
namespace Lumivane.Client.Tests.Render;

public sealed class OpeningViewRendererTests() : Offscreen(64, draws: false)
{
    // A wall across z = 0 from (-2, 0) to (2, 3), with a window from (0.5, 1) to (1.5, 2) and the view half a metre behind it.
    static readonly Vector2 WallMin = new(-2, 0), WallMax = new(2, 3), OpeningMin = new(0.5f, 1), OpeningMax = new(1.5f, 2);

    readonly RenderTarget target = new(64, 64, hasDepth: true, samples: 4);

    OpeningViewRenderer Room(Vector3 at)
    {
        var room = new SceneObject("Room");
        room.Placement.Position = at;
        // The box is 0.05 thick and centred at 0.025, so its back lies on the plane z = 0 that
        // wallDepth names.
        void Panel(float x0, float y0, float x1, float y1)
        {
            var panel = new SceneObject("Panel", room.Placement).Add<MeshRenderer>();
            panel.Mesh = Meshes.Box(new Vector3(x1 - x0, y1 - y0, 0.05f));
            panel.Material = new Material("Engine/Solid") { MainTexture = Texture.White, Tint = new Color(0.5f, 0.3f, 0.2f) };
            panel.Placement.LocalPosition = new Vector3((x0 + x1) / 2, (y0 + y1) / 2, 0.025f);
        }
        // Four panels, left, right, below and above, leave the window open between them.
        Panel(WallMin.X, WallMin.Y, OpeningMin.X, WallMax.Y);
        Panel(OpeningMax.X, WallMin.Y, WallMax.X, WallMax.Y);
        Panel(OpeningMin.X, WallMin.Y, OpeningMax.X, OpeningMin.Y);
        Panel(OpeningMin.X, OpeningMax.Y, OpeningMax.X, WallMax.Y);

        var view = new SceneObject("View", room.Placement).Add<OpeningViewRenderer>();
        // The view reaches half a metre past the window on each side, so slanted looks still meet
        // it. Its triangles are listed in both windings, so it also shows from behind.
        view.Mesh = new Mesh
        {
            Positions = [new(0, 0.5f, -0.5f), new(0, 2.5f, -0.5f), new(2, 2.5f, -0.5f), new(2, 0.5f, -0.5f)],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2],
        };
        view.Material = new Material("Engine/Solid") { MainTexture = new Texture(PixelMap.Filled(2, 2, new Color(0.4f, 0.7f, 1f))) };
        (view.wallDepth, view.wallMin, view.wallMax, view.openingMin, view.openingMax) = (0, WallMin, WallMax, OpeningMin, OpeningMax);
        return view;
    }

    Camera Eye(Vector3 at, float turn = 0, bool orthographic = false)
    {
        var camera = new SceneObject("Eye").Add<Camera>();
        camera.Placement.Position = at;
        // Half a turn makes the camera look towards -Z, at the wall from its front; a further 180
        // looks back towards +Z.
        camera.Placement.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(180 + turn));
        (camera.Target, camera.FieldOfView, camera.Near, camera.IsOrthographic, camera.HalfHeight) = (target, 60, 0.1f, orthographic, 3);
        return camera;
    }

    byte[] Picture(Camera camera)
    {
        camera.Draw();
        return target.Read().Bytes;
    }

    [Theory]
    [InlineData(0, 1.5f, 4, 0, false)] // the window off to one side
    [InlineData(1, 1.5f, 2, 0, false)] // straight in front of it, near
    [InlineData(-1.8f, 2.8f, 1.2f, -60, false)] // close to the wall, looking at the window across it
    [InlineData(1, 1.5f, 4, 0, true)] // under a scissor of the camera's own
    public void TheViewShowsTheSameWhetherCutOrNot(float x, float y, float z, float turn, bool scissored)
    {
        // Room and eye are moved by the same offset, so the result is right only if the wall's
        // local corners are carried into the world.
        var view = Room(new Vector3(3, -1, 7));
        var camera = Eye(new Vector3(3 + x, -1 + y, 7 + z), turn);
        if (scissored)
            camera.Scissor = new Rect(0.3f, 0.2f, 0.4f, 0.5f);
        var part = view.SeenPart(camera);
        Assert.NotNull(part);
        Assert.True(part.Value is { Width: > 0, Height: > 0 } && part.Value.Width * part.Value.Height < 0.5f, $"the cut {part}");
        var cut = Picture(camera);
        // The third of each four bytes is blue: the view has 1 and the wall 0.2, so a value above
        // 200 marks the view.
        Assert.True(cut.Where((_, i) => i % 4 == 2).Count(blue => blue > 200) > 20, "the window shows the view");

        // A wall without any extent hides nothing, which turns the cut off. The cut picture was
        // taken before this, so the two can be compared.
        view.wallMax = view.wallMin;
        Assert.Null(view.SeenPart(camera));
        Assert.Equal(Picture(camera), cut);
    }

    [Fact]
    public void AClosedWallHidesAllOfWhatIsBehindItFromBeforeItAndNothingFromBehind()
    {
        var view = Room(Vector3.Zero);
        view.isClosed = true;
        var before = Eye(new Vector3(1, 1.5f, 2));
        // An empty rectangle, unlike null, means that nothing of the view needs drawing.
        Assert.Equal(new Rect(), view.SeenPart(before));
        Assert.True(Picture(before).Where((_, i) => i % 4 == 2).All(blue => blue < 200), "the view shows through a closed wall");
        var behind = Eye(new Vector3(1, 1.5f, -1), turn: 180);
        // From behind, the wall does not stand between eye and view, so even a closed one cuts
        // nothing.
        Assert.Null(view.SeenPart(behind));
        Assert.True(Picture(behind).Where((_, i) => i % 4 == 2).Count(blue => blue > 200) > 20, "the view is not drawn for an eye behind the wall");
    }

    [Theory]
    [InlineData(0, 1.5f, -1, false)] // behind the wall
    [InlineData(2.5f, 1.5f, 4, false)] // beside the wall, where a line to the view may pass outside it
    [InlineData(0, 3.5f, 4, false)] // above it
    [InlineData(0, 1.5f, 4, true)] // no single eye
    public void NothingIsCutWhereTheWallMightNotHideTheRest(float x, float y, float z, bool orthographic)
    {
        var view = Room(Vector3.Zero);
        // The eye at (0, 1.5, 4) gets a cut in perspective above; orthographic rays do not meet in
        // one point, so there the answer is null.
        Assert.Null(view.SeenPart(Eye(new Vector3(x, y, z), orthographic: orthographic)));
    }
}
