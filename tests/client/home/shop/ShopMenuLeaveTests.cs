/*
 * Drives a shop display through arrival and departure to see what its menu animation does when it
 * ends. Arrive builds the scene, gives the display its view type, starts the menu animation and
 * may complete the visit. The tests then either run the leave coroutine or let time pass. Opened
 * flows are recognised by the back key objects they add under the display.
 */
using Halden;
using Home;

namespace Lumivane.Client.Tests.Home;

/// <summary>A shop left while its menu still comes in: the leave waits the menu out, and its end then opens nothing.</summary>
public sealed class ShopMenuLeaveTests : IDisposable
{
    /// <summary>
    /// Gives the shop one pass to sell, for the visits that open the premium gift view.
    /// </summary>
    readonly TestWorld world = new("'premium_gift':{'data':[{'premium_gift_id':'week','product_id':'pass.week'}]}");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With complete false, OnEnableComplete is not called, which leaves the visit half arrived
    /// with its menu animation already started.
    /// </summary>
    ShopDisplay Arrive(ShopDisplay.ShopViewType viewType, bool complete = true)
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<ShopDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ShopDisplay), manager.Placement);
        world.Engine.Step();
        display.SetActive(true);
        // The parameter is set before the menu animation starts and the visit completes, as it
        // names the flow to open at the menu's end.
        display.Parameter = new DisplayChangeParameter(typeof(ShopDisplay), new ShopDisplayParameter(viewType));
        display._SetShowMenuAnimation();
        if (complete)
            display.OnEnableComplete();
        world.Engine.Step();
        return display;
    }

    static int BackKeys(ShopDisplay display) => display.Placement.Children.Count(child => child.Owner.Name == "AndroidBackKey");

    [Theory]
    [InlineData(ShopDisplay.ShopViewType.SHOP_MENU)]
    [InlineData(ShopDisplay.ShopViewType.SHOP_PREMIUM_GIFT)]
    [InlineData(ShopDisplay.ShopViewType.SHOP_ADD_SLOT)]
    public void The_menus_end_after_the_leave_has_begun_opens_no_flow_and_leaves_the_buttons_off(ShopDisplay.ShopViewType viewType)
    {
        var display = Arrive(viewType);
        // Counted after arrival, since keys may already be there; only the difference tells
        // whether a flow was opened.
        int keys = BackKeys(display);

        world.Engine.Run(display.OnDisableStartCoroutine());
        // The extra half second gives a late menu callback the chance to open something after the
        // leave has finished.
        world.Engine.Advance(0.5);

        Assert.Equal(keys, BackKeys(display));
        Assert.All(display._buttons, button => Assert.False(button.enabledCollider));
        Assert.Empty(display.Owner.GetAllInChildren<ZunaCommonWindowBase>(includeInactive: true));
        world.Engine.TakeErrors();
    }

    [Fact]
    public void The_menus_end_on_a_visit_still_opens_the_flow_it_was_opened_for()
    {
        var display = Arrive(ShopDisplay.ShopViewType.SHOP_PREMIUM_GIFT);
        int keys = BackKeys(display);
        world.Engine.Advance(2);
        // Exactly one more key: the flow opens, and opens once.
        Assert.Equal(keys + 1, BackKeys(display));
        world.Engine.TakeErrors();
    }

    [Fact]
    public void A_leave_before_the_visit_completed_plays_the_menu_in_and_ends()
    {
        var display = Arrive(ShopDisplay.ShopViewType.SHOP_MENU, complete: false);

        // OnEnableComplete never comes here, so the leave must not depend on it; the limit bounds
        // the wait to five seconds.
        world.Engine.Run(display.OnDisableStartCoroutine(), limitSeconds: 5);

        Assert.All(display._buttons, button => Assert.False(button.enabledCollider));
        world.Engine.TakeErrors();
    }
}
