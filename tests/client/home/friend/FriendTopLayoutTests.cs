using Home;
using Home.Friend;

namespace Lumivane.Client.Tests.Home;

/// <summary>The friends' tabs and detail bar over their lists.</summary>
public sealed class FriendTopLayoutTests : IDisposable
{
    readonly TestWorld world = new("");

    public void Dispose() => world.Dispose();

    // Both lists begin 210 under the screen's top edge, and the detail bar with its count stands whole above them.
    [Fact]
    public void The_lists_begin_210_under_the_top_with_the_detail_bar_above_them()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<FriendTopDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(FriendTopDisplay), manager.Placement);
        world.Engine.Step();
        var container = display._container;
        float screenTop = 1138 / 2f;
        foreach (FriendListBaseController list in new FriendListBaseController[] { container._followListController, container._followerListController })
        {
            list.SetDragArea();
            Assert.Equal(screenTop - 210, list._listDragArea.DragRect.Max.Y);
        }
        var bar = container._friendDetailBar.Owner.Get<Widget>()!;
        float barBottom = bar.Placement.LocalPosition.Y - bar.Height / 2f;
        Assert.True(barBottom >= screenTop - 210, $"the detail bar reaches {screenTop - barBottom} under the top");
    }
}
