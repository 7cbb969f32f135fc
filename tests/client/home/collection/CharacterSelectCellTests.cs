using Home;

namespace Lumivane.Client.Tests.Home;

/// <summary>The keeper picker's cell: what it shows stays inside its paper.</summary>
public sealed class CharacterSelectCellTests : IDisposable
{
    readonly TestWorld world = new("");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_bond_level_and_its_gauge_start_under_the_name_and_end_inside_the_cell()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var cell = Templates.Instantiate<CharacterSelectCell>(CharacterSelectCell.PREFAB_PATH, root.Owner.Placement);
        world.Engine.Advance(0.1);

        var paper = cell.Owner.Get<Widget>()!.ScreenRect;
        var gauge = cell._intimacyGauge.Owner.Get<Widget>()!.ScreenRect;
        var level = cell._intimacyLevel.ScreenRect;
        Assert.Equal(paper, paper.Union(gauge));
        Assert.Equal(paper, paper.Union(level));
        Assert.Equal(cell._nameJa.ScreenRect.Min.X, level.Min.X, 0.5f);
        Assert.Equal(level.Min.X, gauge.Min.X, 0.5f);
        Assert.False(cell._charaImage.ScreenRect.Overlaps(level));
    }
}
