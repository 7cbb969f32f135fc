using Lumivane.Engine.Rendering;

namespace Lumivane.Client.Tests.Platform;

public sealed class DebugArrowTests
{
    static readonly float Sin20 = MathF.Sin(20 * MathF.PI / 180), Cos20 = MathF.Cos(20 * MathF.PI / 180);

    public static TheoryData<Vector3, Vector3, float, float, Vector3, Vector3> Arrows => new()
    {
        // Along +z from the origin, with the defaults: the strokes run back from the tip 20 degrees to either side.
        { Vector3.Zero, Vector3.UnitZ, .25f, 20, new(-.25f * Sin20, 0, 1 - .25f * Cos20), new(.25f * Sin20, 0, 1 - .25f * Cos20) },
        // Along +x, two long, from (0, 1, 0): the head lies in the ground plane of the arrow, turned with it.
        { Vector3.UnitY, 2 * Vector3.UnitX, .5f, 20, new(2 - .5f * Cos20, 1, .5f * Sin20), new(2 - .5f * Cos20, 1, -.5f * Sin20) },
        // A head of no angle folds both strokes onto the shaft.
        { Vector3.Zero, Vector3.UnitZ, 1, 0, Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void TheHeadsStrokesTurnBackFromTheTipAboutTheArrowsUpAxis(Vector3 pos, Vector3 direction, float length, float angle, Vector3 left, Vector3 right)
    {
        var lines = DebugExtension.Arrow(pos, direction, length, angle);
        var tip = pos + direction;
        Assert.Equal((pos, tip), lines[0]);
        Assert.Equal(tip, lines[1].From);
        Assert.Equal(tip, lines[2].From);
        Assert.True(Vector3.Distance(left, lines[1].To) < 1e-5f, $"{lines[1].To}, not {left}");
        Assert.True(Vector3.Distance(right, lines[2].To) < 1e-5f, $"{lines[2].To}, not {right}");
    }

    [Fact]
    public void BothFormsDrawTheThreeLinesInTheirColourForTheNextDrawing()
    {
        var engine = new TestEngine();
        var red = new Color(1, 0, 0);
        int before = DebugLines.Pending.Count;
        DebugExtension.DebugArrow(Vector3.Zero, Vector3.UnitZ);
        GizmoExtension.DrawArrow(Vector3.Zero, Vector3.UnitX, red);
        var drawn = DebugLines.Pending.Skip(before).ToList();
        Assert.Equal([Color.White, Color.White, Color.White, red, red, red], drawn.Select(line => line.Color));
        Assert.Equal(Vector3.UnitX, drawn[3].To);

        // The engine's stop lets them go, so that no drawing of a later run shows them.
        engine.Dispose();
        Assert.Empty(DebugLines.Pending);
    }
}
