/*
 * Takes the pop-up for newly won characters through known ids and through an id that the master
 * tables lack. Both tests install the tables before opening the window, give it two seconds, and
 * then search the UI root for what has appeared.
 */
using Home.Gacha;
using Lumivane.Client.Tests.Net;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class NewKeeperPageTests : NetTest
{
    [Fact]
    public void Each_new_keeper_gets_one_page_with_both_of_her_names_as_the_tables_give_them()
    {
        GameScreen.Resize(640, 1138);
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>(
            "'character':{'data':[{'character_id':'miy','name':{'ja':'Maribel Ashdown','en':'Maribel Ashdown'}},{'character_id':'kit','name':{'ja':'キト','en':'Kit'}}]}")));
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var opener = new SceneObject("Result", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<NewItemGet>();
        bool closed = false;
        // The id miy comes twice but only two pages are expected, so a repeated id adds no page.
        opener.OpenWindow(opener.Owner, ["miy", "kit", "miy"], null, () => closed = true);
        Engine.Advance(2);
        var window = root.Owner.GetInChildren<NewItemGetWindow>()!;
        var content = root.Owner.GetInChildren<NewItemGetContent>()!;

        var pages = new List<(string, string)>();
        // The limit of 4 ends the loop if the window never closes. A good run takes two rounds, as
        // the tap on the second page sets closed.
        while (!closed && pages.Count < 4)
        {
            pages.Add((content._memberNameJa.Text, content._memberNameEn.Text));
            window.background.OnClickBackscreen!();
            // The next page needs this time to replace the names before they are read again.
            Engine.Advance(2);
        }
        Assert.Equal([("Maribel Ashdown", "Maribel Ashdown"), ("キト", "Kit")], pages);
        Assert.True(closed);
    }

    [Fact]
    public void A_keeper_that_the_tables_lack_opens_the_small_window_whose_one_ok_leads_to_the_title()
    {
        GameScreen.Resize(640, 1138);
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>(
            "'character':{'data':[{'character_id':'kit','name':{'ja':'キト','en':'Kit'}}]}")));
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var opener = new SceneObject("Result", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<NewItemGet>();
        opener.OpenWindow(opener.Owner, ["gone"], null, null);
        Engine.Advance(2);

        // The search leaves out the item window itself, so exactly one other window may stand
        // under the root.
        var notice = Assert.Single(root.Owner.GetAllInChildren<ZunaCommonWindowBase>(), window => window is not NewItemGetWindow);
        Assert.Equal(Localize.Get("error_master_outofdate.title"), notice.windowTitle?.title);
        Assert.Single(notice.ButtonList);
    }
}
