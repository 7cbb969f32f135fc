using Home;
using Home.Quest;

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

    [Theory]
    [InlineData(nameof(QuestResultDisplay))]
    [InlineData(nameof(ArenaResultDisplay))]
    [InlineData(nameof(ColosseumResultDisplay))]
    public void ThePromptIsDrawnOverTheShadesOfThePanels(string display)
    {
        // Each panel's shade reaches down to the foot of the screen, under the prompt, which it greyed where it was drawn over it.
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var result = Templates.Find(HomeDisplayMap.DISPLAY_PREFAB_PATH + display).Instantiate(root.Owner.Placement).Get<BattleResultDisplayBase>()!;
        var shades = result.Owner.GetAllInChildren<Sprite>(includeInactive: true).Where(sprite => sprite.Owner.Name == "Shade").ToList();
        Assert.NotEmpty(shades);
        int prompt = result.touchScreenText.Panel!.Depth;
        Assert.All(shades, shade => Assert.True(prompt > shade.Panel!.Depth, $"the prompt at {prompt}, a shade at {shade.Panel!.Depth}"));
    }
}
