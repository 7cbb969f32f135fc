using Home;

namespace Lumivane.Client.Tests.Home;

/// <summary>The result's drawn figures stand at a depth as one renderer does: the lowest widget there, the rest above it in order.</summary>
public sealed class ResultFigureDepthTests : IDisposable
{
    readonly TestWorld world = new("");

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(BattleResultDisplayBase.WIN_BANNER)]
    [InlineData(BattleResultDisplayBase.LOSE_BANNER)]
    public void AFigureAtADepthKeepsItsTemplatesOrderAboveIt(string path)
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var figure = Templates.Find(path).Instantiate(root.Owner.Placement).Get<SkeletonAnimation>()!;
        int lowest = figure.parts.Min(part => part.Depth);
        var layers = figure.parts.Select(part => part.Depth - lowest).ToList();
        // A figure whose template did not start at the bottom still stands with its lowest widget at the depth it is given.
        foreach (var part in figure.parts)
            part.Depth += 7;

        figure.depth = 34;
        Assert.Equal(34, figure.depth);
        Assert.Equal(layers, figure.parts.Select(part => part.Depth - 34));

        figure.depth = 10;
        Assert.Equal(layers, figure.parts.Select(part => part.Depth - 10));
    }
}
