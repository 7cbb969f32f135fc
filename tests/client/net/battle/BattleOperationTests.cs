/*
 * Starts battle operations against the scripted server and checks the batch that each sends and
 * what a refusal leads to: a window, a flag on the connection, or deleted resume files. The server
 * hands out its replies in the order queued, one for each request, so a test queues the reply
 * before it starts the connection. Calls that end by themselves go through Finish, and those that
 * stop at a window through AwaitWindow.
 */
using GameEnum;
using Network;

namespace Lumivane.Client.Tests.Net;

/// <summary>What the battle's other operations send, and the refusals that they explain or keep quiet.</summary>
public sealed class BattleOperationTests : NetTest
{
    public BattleOperationTests()
    {
        UseMaster("{}");
        ZunaDataManager.Instance.UpdateUserBase(Parse<Zuna.Api.UserBaseResponseDto>(ClearedPlayer));
    }

    // A star marks a batch sent with a cache key.
    public static TheoryData<string, Func<AbstractZunaApiConnection>> Batches => new()
    {
        { "supporterList:0{deck_name:DECK1,is_tutorial_bot:false,is_force_bot:false}", () => new SupporterListConnection(null) },
        { "*supporterCheck:1", () => new SupporterCheckConnection(null) },
        { "*arenaStart:1{rival_id:recovery,deck_name:recovery} userBase:2", () => new ArenaStartConnection("server-key", null) },
        { "arenaGetRivals:0{size:10}", () => new ArenaGetRivalsConnection(10, null) },
        {
            "*arenaEnd:0{status:DRAW,token:t,rival_id:r} missionCheck:1 userTraining:1 trainingList:1 eventList:1 missionList:2 userBase:3 "
                + "userQuartz:3 userCharacter:3 userDress:3 userCard:3 userDeck:3 itemList:3{category:null} favoriteList:3 userVoice:3",
            () => new ArenaEndConnection(BattleEndType.DRAW, "t", "r", null, null)
        },
        { "*colosseumStart:0{stage_id:recovery,deck_name:recovery} userBase:1", () => new ColosseumStartConnection("server-key", null) },
        { "colosseumGet:0 colosseumGetNotificationTerm:1", () => new ColosseumGetConnection(null) },
        { "*colosseumGetRanking:1{offset:990,limit:10}", () => new ColosseumGetRankingConnection(990, 10, null) },
        { "*stagerankingGetInfo:1{stage_id:s,tower_id:null}", () => new StagerankingGetInfoConnection("s", null, null) },
        { "*towerGetByTowerId:0{tower_id:} eventGet:0{event_id:ev}", () => new QuestTopConnection("ev", null) },
        { "*towerGetByTowerId:0{tower_id:}", () => new QuestTopConnection(null, null) },
        { "*questStory:0{stage_id:s} missionCheck:2 userBase:3 userQuartz:3 userStage:3", () => new QuestStoryConnection("s", null) },
        { "*questStart:0{stage_id:s,deck_name:DECK3,supporter_id:u} userBase:1", () => new QuestStartConnection("s", DeckType.DECK3, "u", null) },
        // A quest start without a chosen deck names none.
        { "*questStart:0{stage_id:s,deck_name:,supporter_id:null} userBase:1", () => new QuestStartConnection("s", null, null, null) },
    };

    /// <summary>
    /// Each row holds a function and not a connection, so the connection is made inside the test,
    /// once the player is loaded and the reply is queued.
    /// </summary>
    [Theory]
    [MemberData(nameof(Batches))]
    public void EachOperationSendsItsBatch(string outline, Func<AbstractZunaApiConnection> start)
    {
        // This refusal ends the call with no button to press, so one reply serves all rows and
        // none needs a success written for it.
        Server.Refuse("client.ignore_error");
        Finish(start());
        var request = Server.Requests[^1];

        // The whole text is compared, so the order of methods, their sequence numbers and the
        // cache key all count. Null and empty parameters differ too: "tower_id:null" is not
        // "tower_id:".
        Assert.Equal(outline, (request.Headers.ContainsKey("x-cache-key") ? "*" : "") + Outline(request.Json));
    }

    /// <summary>
    /// Finish presses no button, so that both calls end under it shows that no window holds them
    /// up. Each code sets a flag on its own connection: unavailable means not yet open, not_found
    /// means already closed.
    /// </summary>
    [Fact]
    public void AColosseumNotYetOpenOrAlreadyClosedFailsWithoutAWindowAndSaysWhy()
    {
        Server.Refuse("colosseum.unavailable");
        var get = Finish(new ColosseumGetConnection(null));
        Server.Refuse("colosseum.not_found");
        var rewards = Finish(new ColosseumGetRewardConnection(false, null));

        Assert.Equal((false, true, false, true), (get.IsSuccess, get.beforeRelease, rewards.IsSuccess, rewards.close));
    }

    [Theory]
    [InlineData("condition.time.after_end", "quest.start.after_end.title")]
    [InlineData("colosseum.under_maintenance", "arena.colosseum.maintenance_error.popup.title")]
    public void AColosseumStartExplainsAnEndedTermOrMaintenance(string code, string titleKey)
    {
        Server.Refuse(code);
        var start = new ColosseumStartConnection("s", "DECK1", null);

        var window = AwaitWindow(start);

        Assert.Equal((Texts.Of(titleKey), "close"), (window.Title, Labels(window)));
        // Finish would not press the button, so this comes first. Closing the window does not turn
        // the refusal into a success.
        Press(start, "close");
        Assert.False(Finish(start).IsSuccess);
    }

    [Fact]
    public void AnEventThatIsOverLeadsOnlyBackToTheTitle()
    {
        Server.Refuse(EventGetConnection.EVENT_NOTFOUND);
        var window = AwaitWindow(new EventGetConnection("ev", null));

        // Labels joins the names of all buttons, so this also proves that there is no button to
        // retry or close.
        Assert.Equal((Texts.Of("home.quest.term_expired.title"), "back_title"), (window.Title, Labels(window)));
    }

    /// <summary>
    /// Both codes answer the same arena call. The arena's code removes the saved battle, while the
    /// quest's code leaves it in place.
    /// </summary>
    [Theory]
    [InlineData("arena.token.invalid", false)]
    [InlineData("quest.token.invalid", true)]
    public void OnlyTheArenasOwnCodesDeleteTheResumeFiles(string code, bool kept)
    {
        // Saving must succeed first, or the row that expects no files would pass without any
        // deletion.
        Assert.True(ZunaDataManager.SaveBattleFixedData(new Game.BattleFixedData { token = "t" }));
        Server.Refuse(code);

        // The files are checked while the window is still open, so the deletion may not wait for a
        // button.
        AwaitWindow(new ArenaEndConnection(BattleEndType.WIN, "t", "r", null, null));

        Assert.Equal(kept, ZunaDataManager.HasBattleResumeData());
        // The row with the quest's code leaves the files behind, and they must not reach another
        // test.
        ZunaDataManager.ClearBattleResumeData();
    }

    // The quest's supporter panel once failed the call on a reply without the list, and so sent the player to the title.
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"supporterList":{}}""")]
    public void AReplyWithoutSupportersOffersNoneAndStillSucceeds(string reply)
    {
        Server.Reply(reply);
        List<SupporterInfo> received = [];

        // Request puts the supporters it gets into the list passed in. One reply lacks the
        // method's entry and the other has an entry without a list; both must leave the list empty
        // and the player where he is.
        var offer = Finish(global::Home.SupporterOrder.Request(nameof(DeckType.DECK1), false, received));

        Assert.Equal((true, 0, false), (offer.IsSuccess, received.Count, IsAtTitle));
    }
}
