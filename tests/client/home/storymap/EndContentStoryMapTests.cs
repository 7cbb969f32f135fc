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
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<EndContentStoryMapDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(EndContentStoryMapDisplay), manager.Placement);
        world.Engine.Step();
        var rect = display._storyDragArea._list.DragRect;
        Assert.Equal((569f - 366, 250f - 569), (rect.Max.Y, rect.Y));
        Assert.Equal(Vector3.Zero, display._storyDragArea.Owner.Placement.LocalPosition);
    }
}
