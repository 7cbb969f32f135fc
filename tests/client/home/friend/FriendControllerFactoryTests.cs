/*
 * Builds friend lists through FriendControllerFactory and checks what comes out of the templates.
 * A factory is picked by kind, names its container's path, and makes a controller under the UI
 * root. The engine then has to run briefly before the wiring is read. The first test follows an
 * empty list through to its message, and the second resizes the screen and compares the drag area
 * with its margins. Both share one TestWorld, which is disposed after the test.
 */
using Home.Friend;
using Type = Home.Friend.FriendTopContainer.FriendControllerType;

namespace Lumivane.Client.Tests.Home;

/// <summary>The friend lists come from their containers' templates, each kind with its own controller and empty message.</summary>
public sealed class FriendControllerFactoryTests : IDisposable
{
    readonly TestWorld world = new("");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The value 7 is cast into the enum to show that the search controller also answers for a kind
    /// outside the three named ones. Type is an alias for the controller kind here, so the runtime
    /// type has to be written System.Type.
    /// </summary>
    [Theory]
    [InlineData(Type.Follow, typeof(FollowListController), "FriendModuleContainer", "friend.follow.empty")]
    [InlineData(Type.Follower, typeof(FollowerListController), "FriendModuleContainer", "friend.follower.empty")]
    [InlineData(Type.FriendSearch, typeof(SearchResultListController), "FriendSearchModuleContainer", null)]
    [InlineData((Type)7, typeof(SearchResultListController), "FriendSearchModuleContainer", null)]
    public void Each_kind_makes_its_controller_on_its_container_with_the_row_list_and_message_wired(Type type, System.Type kind, string template, string? empty)
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var factory = FriendControllerFactory.GetFactory(type);
        Assert.Equal(template, factory.ResourcePath);

        var controller = factory.CreateController(root.Owner.Placement);
        world.Engine.Advance(0.1);
        Assert.IsType(kind, controller);
        // The drag area must sit on the controller's own object, while the row template and the
        // message stay hidden until they are needed.
        Assert.Same(controller!.Owner, controller._listDragArea.Owner);
        Assert.False(controller.friendModuleTemplate.Owner.IsActiveInScene);
        Assert.False(controller._noFriendsMessageGO.Active);
        // The label is looked up with inactive objects included, because the message is still
        // hidden at this point. The search kind has no key, so its label must be empty.
        Assert.Equal(empty == null ? "" : Texts.Of(empty), controller._noFriendsMessageGO.GetInChildren<Label>(includeInactive: true)!.Text);

        // An empty list makes no rows and says so, unless it is the search's.
        controller.UpdateFriendListInfo([]);
        controller.InitRealCell(_ => { }, _ => { });
        controller.CheckAndShowNoFriendsMessage();
        Assert.Empty(controller._listDragArea.DragObject.Owner.Placement.Children);
        Assert.Equal(empty != null, controller._noFriendsMessageGO.Active);
    }

    // The followed and the followers end 340 over the screen's foot, the search's one row 180 under its top and 250 over its foot.
    [Theory]
    [InlineData(Type.Follow, 340f, null)]
    [InlineData(Type.Follower, 340f, null)]
    [InlineData(Type.FriendSearch, 250f, 180f)]
    public void Each_list_lies_between_its_margins_from_the_screens_edges(Type type, float bottom, float? top)
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var controller = FriendControllerFactory.GetFactory(type).CreateController(root.Owner.Placement)!;
        world.Engine.Advance(0.1);
        controller.SetDragArea();
        var rect = controller._listDragArea.DragRect;
        // Positions count from the screen's centre, so the edges of a 1138 high screen lie at 569
        // and -569. A bottom margin of 340 gives 340 - 569 = -229, and the search's top margin of
        // 180 gives 569 - 180 = 389.
        Assert.Equal(bottom - 569, rect.Y);
        if (top is { } margin)
            Assert.Equal(569 - margin, rect.Max.Y);
    }
}
