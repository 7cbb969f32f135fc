/*
 * Checks which confirmation window a draw leads to and when accepting it opens the purchase
 * instead. ConfirmationOf weighs a slot's cost against what the player holds, and the test first
 * loads those holdings with Read. LeadsToPurchase goes by the server's error code on the slot. The
 * last test builds three real screens and checks that their draw controllers share the scene's
 * mission helper.
 */
using GameEnum;
using Halden;
using Home;
using Home.Gacha;
using Network;
using static Lumivane.Client.Tests.TestWorld;
using Kind = Home.UseQuartzWindow.MessageType;

namespace Lumivane.Client.Tests.Home;

public sealed class GachaDrawControllerTests
{
    /// <summary>
    /// Three series of different types, since the type takes part in choosing between the quartz,
    /// ticket and medal windows.
    /// </summary>
    static TestWorld World() => new("""
        'gacha_series':{'data':[
            {'gacha_series_id':'normal','gacha_type':3},
            {'gacha_series_id':'ticket','gacha_type':6},
            {'gacha_series_id':'arena','gacha_type':0}]}
        """);

    /// <summary>
    /// The doubled braces are literal and the inner pair inserts the costs, so an empty string
    /// gives a slot with no cost at all.
    /// </summary>
    static UserGachaSlotInfo Slot(string series, string consumptions, GachaErrCode code = GachaErrCode.NONE) =>
        new(Parse<Zuna.Api.GachaSlotData>($"'gacha_id':'g','draw_count':1,'err_code':{(int)code},'consumptions':{{{consumptions}}}"), series);

    /// <summary>
    /// Changes the slot it is given and returns the same one, so that it can stand inside a table
    /// of cases.
    /// </summary>
    static UserGachaSlotInfo EmptyPaidQuartz(UserGachaSlotInfo slot)
    {
        slot.consumptions.paid_quartz = [];
        return slot;
    }

    [Fact]
    public void A_slot_is_confirmed_in_the_currency_that_it_costs_and_the_servers_code_alone_leads_to_the_purchase()
    {
        using var world = World();
        // Quartz comes to 250 + 5000 = 5250 in all, of which 250 is bought. The list holds 40
        // medals and no ticket, which is why the ticket case expects 0 held and still the ordinary
        // window.
        Read("'userQuartz':{'paid':250,'earned':5000},'itemList':{'list':[{'item_id':'arenamedal-n','quantity':40}]}");

        (UserGachaSlotInfo Slot, GachaDrawController.Confirmation Expected)[] cases =
        [
            // Bought quartz only: 250 is short of 300, although 5250 in all would do.
            (Slot("normal", "'paid_quartz':[{'quantity':300}]"), new(Kind.SHORT_PAIDQUARTZ_GACHA, 250, 300, null)),
            (Slot("normal", "'paid_quartz':[{'quantity':200}]"), new(Kind.USE_PAIDQUARTZ_GACHA, 250, 200, null)),
            // An empty list still means bought quartz; one that came over the wire reads as absent, so the cost is built here.
            (EmptyPaidQuartz(Slot("normal", "")), new(Kind.USE_PAIDQUARTZ_GACHA, 250, 0, null)),
            (Slot("normal", "'quartz':[{'quantity':300}]"), new(Kind.USE_QUARTZ_GACHA, 5250, 300, null)),
            (Slot("normal", "'quartz':[{'quantity':6000}]"), new(Kind.SHORT_QUARTZ_GACHA, 5250, 6000, null)),
            (Slot("ticket", "'item':[{'item_id':'vane-ticket','quantity':1}]"), new(Kind.USE_TICKET_GACHA, 0, 1, "vane-ticket")),
            (Slot("arena", "'item':[{'item_id':'arenamedal-n','quantity':10}]"), new(Kind.USE_ARENAMEDAL_GACHA, 40, 10, "arenamedal-n")),
        ];
        foreach (var (slot, expected) in cases)
            Assert.Equal(expected, GachaDrawController.ConfirmationOf(slot));

        // The local count would pay, but the server says the quartz is short: accepting buys.
        Assert.True(GachaDrawController.LeadsToPurchase(Slot("normal", "'quartz':[{'quantity':30}]", GachaErrCode.QUARTZ_INSUFFICIENT)));
        // The reverse case: 6000 is more than the 5250 held, yet without the server's code no
        // purchase follows.
        Assert.False(GachaDrawController.LeadsToPurchase(Slot("normal", "'quartz':[{'quantity':6000}]")));
    }

    [Fact]
    public void Every_screen_that_draws_keeps_the_missions_a_draw_clears_for_their_notice()
    {
        using var world = World();
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        // The helper is put in place before the screens are made, because they take it from the
        // manager.
        var notices = MissionHelper.Layout(new MissionHelper());
        notices.Placement.SetParent(manager.Placement, keepWorld: false);
        manager._missionHelper = notices.Get<MissionHelper>();
        GachaDrawController[] controllers =
        [
            Templates.Instantiate<GachaDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(GachaDisplay), manager.Placement)._drawCon,
            Templates.Instantiate<ArenaGachaDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ArenaGachaDisplay), manager.Placement)._drawCon,
            Templates.Instantiate<GachaResultDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(GachaResultDisplay), manager.Placement)._drawCon,
        ];
        world.Engine.Step();
        // Sameness is checked, not equality: a controller with a helper of its own would collect
        // cleared missions where the scene does not look for them.
        Assert.All(controllers, controller => Assert.Same(manager.missionHelper, controller.Missions));
    }
}
