namespace Lumivane.Engine.Tests.Rendering;

public sealed class DebugLineTests : Studio
{
    // The middle of a row of pixels, so that a line a third of a pixel wide covers the centres along it.
    const float Row = -1f / Side;

    [Fact]
    public void ALineShowsOverTheSceneInTheNextDrawingOnlyAndTurnsItsWidthToTheCamera()
    {
        Quad(Solid(Green), at: Vector3.UnitZ);
        DebugLines.Draw(new Vector3(-.5f, Row, 0), new Vector3(.5f, Row, 0), Red);
        var drawn = Shoot();
        AssertPixel(Red, drawn, 0, Row);
        AssertPixel(Red, drawn, -.4f, Row);
        AssertPixel(Green, drawn, 0, Row + 2f / Side);
        AssertPixel(Green, drawn, .6f, Row);
        Assert.Empty(DebugLines.Pending);
        AssertPixel(Green, Shoot(), 0, Row);

        // Seen from above, a line along x spreads along z: across the view, never towards the eye.
        var (a, b, _, _) = DebugLines.Strip(new DebugLines.Line(Vector3.Zero, Vector3.UnitX, Red), new Vector3(.5f, 10, 0));
        Assert.Equal(DebugLines.Width, Vector3.Distance(a, b), 5);
        Assert.Equal(0, (b - a).Y, 5);
    }
}
