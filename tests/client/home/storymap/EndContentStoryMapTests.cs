using Home;
using Home.Storymap;

namespace Lumivane.Client.Tests.Home;

/// <summary>The valley's story map as it starts.</summary>
public sealed class EndContentStoryMapTests : IDisposable
{
    readonly TestWorld world = new("");

    public void Dispose() => world.Dispose();

    // The list lies 366 under the screen's top edge and 250 over its foot, in the screen's units, whatever the template gave it.
    [Fact]
    public void The_story_list_starts_between_its_margins_from_the_screens_edges()
    {
        var display = Start();
        var rect = display._storyDragArea.DragRect;
        Assert.Equal((569f - 366, 250f - 569), (rect.Max.Y, rect.Y));
        Assert.Equal(Vector3.Zero, display._storyDragArea.Owner.Placement.LocalPosition);
    }

    // The rows follow each other at the rows' own height, 130, two end contents' stories flattened in the order given.
    [Fact]
    public void Rows_stand_one_row_height_apart_across_the_end_contents()
    {
        var display = Start();
        var list = display._storyDragArea;
        list.InitStoryList();
        list.CreateStoryCells([Ec("", ""), Ec(""), Ec()]);
        world.Engine.Step();
        var items = list.GetCellList();
        Assert.Equal(3, list.StoryCellCount);
        Assert.Equal([130f, 130f], [items[0].VirtualPosition.Y - items[1].VirtualPosition.Y, items[1].VirtualPosition.Y - items[2].VirtualPosition.Y]);
        Assert.Equal([1, 2, 3], items.Cast<EndContentStoryVirtualCell>().Select(item => item.Sequence));
    }

    static Network.UserEndContentStoryInfo Ec(params string[] ids) =>
        new(new Zuna.Api.StoryEcStoriesEcsResponseData { stories = [.. ids.Select(id => new Zuna.Api.StoryEcStoriesEcsStoriesResponseData { ec_story_id = id })] });

    EndContentStoryMapDisplay Start()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<EndContentStoryMapDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(EndContentStoryMapDisplay), manager.Placement);
        world.Engine.Step();
        return display;
    }
}
