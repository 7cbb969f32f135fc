using Home;
using Home.Storymap;

namespace Lumivane.Client.Tests.Home;

/// <summary>A keeper's story map as it starts.</summary>
public sealed class StoryMapTests : IDisposable
{
    readonly TestWorld world = new("");

    public void Dispose() => world.Dispose();

    StoryMapDisplay Start()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<StoryMapDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(StoryMapDisplay), manager.Placement);
        world.Engine.Step();
        return display;
    }

    // Both lists lie 366 under the screen's top edge and 280 over its foot, in the screen's units.
    [Fact]
    public void Both_lists_start_between_their_margins_from_the_screens_edges()
    {
        var display = Start();
        foreach (StoryListBase list in new StoryListBase[] { display._charaStoryDragArea, display._cardStoryDragArea })
        {
            var rect = list._list.DragRect;
            Assert.Equal((569f - 366, 280f - 569), (rect.Max.Y, rect.Y));
        }
    }

    // The filter's plate stands over the right end of what it is anchored to: 176 to 50 in from its right, 34 to 84 over its top.
    [Fact]
    public void The_filter_stands_over_the_right_end_of_its_anchor()
    {
        var display = Start();
        var target = new SceneObject("Footer", display.Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<Sprite>();
        (target.Width, target.Height) = (600, 100);
        target.Placement.LocalPosition = new Vector3(20, -400, 0);
        display._checkStoryFilter.SetBaseAnchor(target.Placement);
        var box = display._checkStoryFilter.Owner.Get<Sprite>()!;
        var centre = box.Placement.LocalPosition;
        Assert.Equal((126f, 50f), (box.Width, box.Height));
        Assert.Equal((20 + 300 - 113f, -400 + 50 + 59f), (centre.X, centre.Y));
    }
}
