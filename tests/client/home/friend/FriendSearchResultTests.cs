/*
 * Drives a HomeSceneManager from the start page to the search result with no found player set, and
 * expects it to end on the friends' page. The constructor builds the screen, the managers and the
 * scene. The test then adds two bare pages and the real result display, steps once so that they
 * register, and switches twice, letting engine time pass after each switch.
 */
using Halden;
using Home;
using Home.Friend;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The search result entered without a found player goes on to the friends, once the switch that opened it has ended.</summary>
public sealed class FriendSearchResultTests : IDisposable
{
    readonly TestWorld world = new();
    readonly HomeSceneManager manager;

    public FriendSearchResultTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A bare page that only registers itself under a state. The state must be set before the
    /// object starts, as the initializers below do, because OnStart reads it.
    /// </summary>
    sealed class Screen : HomeDisplayBase
    {
        public State state;

        protected override void OnStart() => RegisterScene(state);
    }

    [Fact]
    public void Without_a_found_player_the_result_leads_to_the_friends_instead_of_standing_empty()
    {
        new SceneObject("MyPage", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Screen { state = State.MY_PAGE });
        new SceneObject("Friends", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Screen { state = State.FRIEND_TOP });
        Templates.Instantiate<FriendSearchResultDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(FriendSearchResultDisplay), manager.Placement);
        world.Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        world.Engine.Advance(1);

        Assert.True(manager.SwitchDisplayBlack(State.FRIEND_SEARCH_RESULT));
        // The time has to cover two switches: the one into the result, and the one the result then
        // asks for itself once the first has ended.
        world.Engine.Advance(3);
        Assert.Equal(State.FRIEND_TOP, manager.currentState);
        // An error may run over several lines, so only its first is compared. The order counts
        // too: the missing search info is reported before the missing found player.
        Assert.Equal(["not found searchFriendInfo", "not found searchedFriendInfo"], world.Engine.TakeErrors().Select(error => error.Split('\n')[0]));
    }
}
