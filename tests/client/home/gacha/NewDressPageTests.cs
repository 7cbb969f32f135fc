/*
 * Lays out the pop-up page of a newly won dress that brings no story and measures where its parts
 * end up on the screen. The master tables go in before the window opens, because the page takes
 * the dress's name from them.
 */
using Home.Gacha;
using Lumivane.Client.Tests.Net;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class NewDressPageTests : NetTest
{
    [Fact]
    public void A_dress_without_a_story_moves_its_row_down_into_the_room_of_the_story_and_stays_above_the_prompt()
    {
        GameScreen.Resize(640, 1138);
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>(
            "'character':{'data':[{'character_id':'miy','name':{'ja':'Maribel Ashdown','en':'Maribel Ashdown'}}]}," +
            "'dress':{'data':[{'dress_id':'miy-uniform','character_id':'miy','type':0,'name':'Watch Uniform'}]}")));
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var opener = new SceneObject("Result", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<NewItemGet>();
        opener.OpenWindow(opener.Owner, null, [new("miy-uniform", "")], () => { });
        // The rectangles are read only after two seconds, when the page has opened and stands
        // still.
        Engine.Advance(2);
        var content = root.Owner.GetInChildren<NewItemGetContent>()!;

        var body = content._widget.ScreenRect;
        var dress = content._newDressContent.ScreenRect;
        Assert.Equal("Watch Uniform", content._newDressLabel.Text);
        Assert.False(content._newStoryBox.Active);
        // Y grows upwards, so Max.Y is the upper edge: the dress part begins 40 below the top of
        // the page, give or take 1.
        Assert.Equal(body.Max.Y - 40, dress.Max.Y, 1f);
        Assert.True(dress.Min.Y > content._touchButtonLabel.ScreenRect.Max.Y, $"The dress part reaches down to {dress.Min.Y}, over the prompt.");
    }
}
