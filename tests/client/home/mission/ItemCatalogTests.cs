/*
 * Opens the item catalogue inside a real home scene and checks its rows and its message for an
 * empty bag. Enter prepares everything in order: screen, clock and master tables, then the user,
 * then the interface root and managers, and last the switch to the catalogue. Each test case
 * differs only in whether the server's reply holds an ordinary item.
 */
using Halden;
using Home;
using Home.ItemCatalog;
using Network;
using Zuna.Api;
using Lumivane.Client.Tests.Net;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The item catalogue against a game server that answers from a script.</summary>
public sealed class ItemCatalogTests : NetTest
{
    /// <summary>
    /// The reply holds both of these keys, yet the expected rows contain gate-key alone;
    /// fair-lantern must stay out although its sequence is lower.
    /// </summary>
    const string Keys = """
        'key_item':{'data':[
            {'key_item_id':'gate-key','name':'Gate Key','description':'d','rarity':2,'event_type':1,'sequence':2},
            {'key_item_id':'fair-lantern','name':'Fair Lantern','description':'d','rarity':3,'event_type':0,'sequence':1}]}
        """;

    /// <summary>
    /// With three dollar signs only triple braces interpolate, so the single and double braces of
    /// the JSON stay literal. The server's replies are written as real JSON, unlike the
    /// single-quoted fixtures above.
    /// </summary>
    static string Item(string id) =>
        $$$"""{"item_id":"{{{id}}}","name":"Lamp Oil","quantity":2,"description":"d","effect":{"category":2,"rarity":1,"times":1},"time":{"create":1,"update":1}}""";

    static string Reply(bool item) =>
        $$$"""{"itemList":{"list":[{{{(item ? Item("oil") : "")}}}]},"userKeyItem":{"key_items":[{"key_item_id":"gate-key","quantity":1},{"key_item_id":"fair-lantern","quantity":1}]}}""";

    ItemCatalogDisplay Enter(bool item)
    {
        GameScreen.Resize(640, 1138);
        SetClock("2030-06-15T12:00:00");
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("'character':{'data':[]}," + Keys)));
        Read("'userBase':{'rank':10,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{} } }");
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = (ItemCatalogDisplay)manager.GetDisplay(State.ITEM_CATALOG)!;
        // Queued before the switch, because entering the catalogue is what sends the request that
        // this answers.
        Server.Reply(Reply(item));
        Engine.Step(2);
        Assert.True(manager.SwitchDisplayBlack(State.ITEM_CATALOG, null));
        // Gives the black transition and the reply time to finish, so the caller gets a filled
        // display.
        Engine.Advance(3);
        return display;
    }

    /// <summary>
    /// In the first case gate-key is listed and the message still shows: a key doesn't count as an
    /// ordinary item. One "oil" in the list is enough to hide the message.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "gate-key" }, true)]
    [InlineData(true, new[] { "gate-key", "oil" }, false)]
    public void The_days_keys_come_first_and_the_empty_message_shows_whenever_no_ordinary_item_is_held(bool item, string[] rows, bool message)
    {
        var display = Enter(item);
        var container = display._container;
        Assert.Equal(rows, container._itemListController.Rows.Select(row => row.itemId));
        Assert.Equal(message, container._noitemListController._noItemMessageArea.Active);
        if (message)
            Assert.Equal(Texts.Of("item_catalog.no_item.message"), container._noitemListController._noItemMessageLabel.Text);
    }
}
