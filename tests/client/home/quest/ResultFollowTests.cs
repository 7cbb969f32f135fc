/*
 * Plays the follow offer as a coroutine on a bare result display and answers it the way a player
 * would, by pressing buttons. The constructor builds the scene the display needs, and each test
 * that expects a request sets the server's answer before the click that sends it. Button 1 of the
 * window asks to follow, button 0 cancels. The offer's end and the window's closing are awaited
 * apart, as one need not fall in the same step as the other.
 */
using System.Text.Json.Nodes;
using Halden;
using Home;
using Home.Quest;
using Lumivane.Client.Tests.Net;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

/// <summary>The offer to follow a player after a battle ends however the follow request ends, so that the result goes on.</summary>
public sealed class ResultFollowTests : NetTest
{
    sealed class Probe : BattleResultDisplayBase
    {
        /// <summary>
        /// Empty in place of the base's start work, as the probe sits on a bare object with no
        /// template's widgets beneath it.
        /// </summary>
        protected override void OnStart()
        {
        }

        public IEnumerator Offer(ZunaCommonWindowBase window) => OfferFollow(window, "rival");
    }

    readonly Probe display;

    public ResultFollowTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // The managers are read only for the effect of the read, ahead of the scene manager and
        // the display, so their values are dropped.
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        display = new SceneObject("Result", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Probe());
    }

    // A follow refusal explains itself in a window of its own, and the offer ends once that is closed.
    [Theory]
    [InlineData("friend.already_follow")]
    [InlineData("friend.follower_limit")]
    public void A_refused_follow_ends_the_offer_and_closes_its_popup(string code)
    {
        // The supporter below names card "c" and the window is made for stage "s1", so both need
        // rows here.
        UseMaster("""
            {"card":{"data":[{"card_id":"c","character_id":"miy","rarity":3}]},"character":{"data":[{"character_id":"miy"}]},
             "stage":{"data":[{"stage_id":"s1","area_id":"a","mode":{"type":"QUEST"}}]}}
            """);
        var supporter = new SupporterInfo(Parse<SupporterListSupportersResponseData>("""
            {"user_id":"rival","name":"Rook","rank":12,"status":3,"card":{"main":{"card_id":"c","level":1}}}
            """));
        ClearTutorial();
        Server.Refuse(code);
        bool closed = false;
        var window = QuestResultSupporterWindow.Create(display.Owner, supporter, "s1");
        Assert.Equal("Rook", window._content.userName.Text);
        window.OnCloseAction = () => closed = true;
        var offer = Engine.Start(display.Offer(window));
        Engine.Step(3);

        window.ButtonList[1].Click();
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        var error = ConnectionWindow.Latest!;
        // Single throws unless exactly one label key ends in "close", so a changed set of buttons
        // is noticed here.
        error.Press(error.Buttons.Single(label => label.LabelKey.EndsWith("close")));

        Engine.Await(offer, 10);
        Engine.StepUntil(() => closed, 5);
    }

    // A follow that goes through ends the offer from its own reply, with the popup closed.
    [Fact]
    public void A_follow_that_goes_through_ends_the_offer_from_its_reply()
    {
        ClearTutorial();
        Server.Reply("""{"friendFollow":{"target_user_id":"rival","friend_status":1},"missionCheck":{"list":[]}}""");
        bool closed = false;
        var window = ZunaCommonWindowBase.CreateCommonWindow(display.Owner);
        window.OnCloseAction = () => closed = true;
        var offer = Engine.Start(display.Offer(window));
        Engine.Step(3);

        window.ButtonList[1].Click();
        Engine.Await(offer, 10);
        // Single also proves that one click sent one request, and the id in it is the one the
        // probe passed to the offer.
        Assert.Equal("rival", (string?)JsonNode.Parse(Server.Requests.Single().Json)!["friendFollow"]!["data"]!["user_id"]);
        Engine.StepUntil(() => closed, 5);
    }

    [Fact]
    public void A_cancel_ends_the_offer_without_asking_the_server()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(display.Owner);
        var offer = Engine.Start(display.Offer(window));
        Engine.Step(3);

        window.ButtonList[0].Click();
        Engine.Await(offer, 10);
        Assert.Empty(Server.Requests);
    }
}
