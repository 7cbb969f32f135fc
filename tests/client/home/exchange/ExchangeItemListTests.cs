/*
 * Opens the exchange item display through the home scene and checks what it asks of a scripted
 * server. The constructor sets the clock, login time, master data and user before it builds the
 * scene, and Open() then switches to the display and lets it settle. One exchange in the master
 * has no items and must send nothing; the other must fetch its line-up and store it in the
 * parameter it was opened with.
 */
using GameEnum;
using Halden;
using Home;
using Lumivane.Client.Tests.Net;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The item list of one exchange against a game server that answers from a script.</summary>
public sealed class ExchangeItemListTests : NetTest
{
    readonly HomeSceneManager manager;

    public ExchangeItemListTests()
    {
        GameScreen.Resize(640, 1138);
        SetClock("2030-06-15T12:00:00");
        // Logged in today, so that the list does not take the day as changed.
        ZunaDataManager.GetTimeInfo().UpdateLoginTime(Now, Now + 3600_000);
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("""
            'character':{'data':[]},
            'item':{'data':[{'item_id':'tea','name':'Tea'}]},
            'exchange':{'data':[
                {'exchange_id':'bare','detail':{'exchange_type':2}},
                {'exchange_id':'stall','detail':{'exchange_type':2},'exchange_items':[
                    {'exchange_item_id':'s1','reward':{'normal':{'item':[{'item_id':'tea','quantity':1,'min':1,'max':1}]}}}]}]}
            """)));
        Read("'userBase':{'rank':10,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{} } }");
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        Engine.Step(2);
    }

    /// <summary>
    /// Returns the very parameter given to the display, because the line-up and the limit mark are
    /// written into it during the visit and the tests read them there.
    /// </summary>
    ExchangeParameter Open(string exchangeId)
    {
        var parameter = new ExchangeParameter(ZunaDataManager.GetMaster().GetExchangeInfo(exchangeId), null, ExchangeType.EVENT, false);
        Assert.True(manager.SwitchDisplayBlack(State.EXCHANGE_ITEM, parameter));
        Engine.Advance(3);
        return parameter;
    }

    [Fact]
    public void An_exchange_without_reward_items_asks_for_no_line_up()
    {
        // Counted after the constructor has run, so that only requests caused by opening the
        // display can make a difference.
        int sent = Server.Requests.Count;
        Open("bare");
        Assert.Equal(sent, Server.Requests.Count);
    }

    [Fact]
    public void An_exchange_opened_without_its_line_up_reads_its_own_and_marks_a_limited_line()
    {
        // The answer puts another exchange with an empty list first, so a display that took the
        // first entry instead of matching "stall" would end up without "s1".
        Server.Reply("""{"exchangeGetCurrentItemList":{"event_list":[{"exchange_id":"other","list":[]},{"exchange_id":"stall","list":[{"exchange_item_id":"s1","stock":3,"monthly_stock":-1,"daily_stock":2,"materials":[]}]}]}}""");
        var parameter = Open("stall");
        Assert.Contains("exchangeGetCurrentItemList", Server.Requests[^1].Json);
        Assert.Equal(["s1"], parameter.ExchangeListInfo!.Select(line => line.exchangeItemId));
        Assert.True(parameter.hasLimitItem);
    }
}
