/*
 * Runs single server operations against a scripted server and checks the window, the result and
 * the stored data that each leaves behind. A test first queues the server's answers, which are
 * used up in order, and then builds a connection. From there AwaitWindow, Press and Finish carry
 * the call to its window, through a button and to its end. What a reply stores is read back
 * through ZunaDataManager, so the order of replies and calls within a test matters.
 */
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

public class OperationTests : NetTest
{
    /// <summary>
    /// Two JSON members without outer braces, so that they can be spliced into a larger reply. The
    /// shortcut of -1 is deliberate: the home start test expects it to be stored as 0.
    /// </summary>
    const string Trainings = """
        "userTraining":{"training":[{"character_id":"k","frame_id":"f","training_id":"t","time":{"start":5,"shortcut":-1}}]},
        "trainingList":{"trainings":[{"training_id":"t","need_time":60}],"cheers":[{"cheer_id":"c"}],"frames":[]}
        """;

    /// <summary>
    /// The entries are factories rather than finished connections, because a connection must not
    /// exist before the test has queued the server's answer. The string keys let the attribute
    /// rows, which hold only constants, name an operation.
    /// </summary>
    static readonly Dictionary<string, Func<AbstractZunaNetworkConnectionBase>> Operations = new()
    {
        ["invite"] = () => new InvitationRegisterConnection("i", null),
        ["follow"] = () => new FriendFollowConnection("u", null),
        ["remove"] = () => new FriendRemoveConnection("u", null),
        ["search"] = () => new FriendSearchConnection("u", null),
        ["gift"] = () => new GiftOpenConnection(["g"], null),
        ["serial"] = () => new SerialRegisterConnection(new(null), "c", null),
        ["name"] = () => new TutorialProceedConnection("main", 8, null, "n"),
        ["sell"] = () => new CardSellConnection(["c"], 1, null, false),
        ["item"] = () => new ItemUseConnection("i", 1, null),
        ["migration"] = () => new CheckMigrationConnection("j", "i", "p"),
        ["train"] = () => new TrainingMultiStartConnection([new() { training_id = "t", character_id = "k", frame_id = "1" }], null),
    };

    /// <summary>
    /// Each row gives an operation, the refusal code, the key of the expected title and the
    /// window's button labels joined by spaces. The same code can lead to different windows:
    /// "retry" offers connection_retry for a name but only ok for an item. A code that the
    /// operation does not know, such as "invitation.odd", falls through to the fatal window that
    /// leads back to the title.
    /// </summary>
    [Theory]
    [InlineData("invite", "invitation.self", "invitation.result_window.fail.title", "close")]
    [InlineData("invite", "invitation.odd", "error_fatal.title", "back_title")]
    [InlineData("follow", "friend.follower_limit", "friend.follower.limit.title", "close")]
    [InlineData("follow", "friend.already_friend", "friend.common.error.title", "close")]
    [InlineData("remove", "friend.follow_limit", "friend.common.error.title", "close")]
    [InlineData("search", "friend.invalid", "friend.id_search_not_found.title", "close")]
    [InlineData("gift", "gift.not_found", "giftbox.common.error.title", "close")]
    [InlineData("serial", "serial.expiration.late", "serial.result_window.fail.title", "close")]
    [InlineData("name", "user.bad_word", "tutorial.window.name_set.error.title", "cancel")]
    // The services answer "retry" when their full disk kept nothing of a call; its own texts say so.
    [InlineData("name", "retry", "retry.title", "connection_retry")]
    [InlineData("sell", "card.locked", "error_connect.title", "cancel connection_retry")]
    [InlineData("item", "retry", "error_connect.title", "ok")]
    [InlineData("migration", "migration.notFound", "migration.device_link_check_migration.error_window.title", "close")]
    [InlineData("migration", "joynest.user.not_found", "error_fatal.title", "back_title")]
    // A training start explains nothing itself: a frame taken meanwhile, as on another device, goes back to the title.
    [InlineData("train", "training.full", "error_fatal.title", "back_title")]
    public void AnOperationExplainsTheRefusalsThatItKnows(string operation, string code, string titleKey, string buttons)
    {
        // Queued before the connection is built, so that the refusal is waiting when the request
        // goes out.
        Server.Refuse(code);
        var connection = Operations[operation]();

        var window = AwaitWindow(connection);

        Assert.Equal((Texts.Of(titleKey), buttons), (window.Title, Labels(window)));
        // Were a text missing and its key handed back instead, both sides of the comparison above
        // would be equal. This makes sure that a real text was found.
        Assert.NotEqual(titleKey, window.Title);
        // Compares the whole label string, so only windows with that single button go on. A row
        // such as "cancel connection_retry" ends with the check of its window.
        if (buttons is "close" or "cancel" or "ok")
        {
            Press(connection, buttons);
            // Closing an explained refusal still leaves the call failed, but the player stays
            // where they were and is not sent to the title.
            Assert.Equal((false, false), (Finish(connection).IsSuccess, IsAtTitle));
        }
    }

    // The transport's own code for a line that broke contains "not_found", which is also a refusal of the gift box.
    [Fact]
    public void ALineThatBreaksIsOfferedAgainAndNotExplainedAsARefusal()
    {
        // The line is cut instead of answered with a code, so the failure comes from the transport
        // and not from the service.
        Server.Cut();
        var connection = Operations["gift"]();

        var window = AwaitWindow(connection);

        Assert.NotEqual(Texts.Of("giftbox.common.error.title"), window.Title);
        Assert.Contains("connection_retry", Labels(window));
    }

    [Fact]
    public void ARefusedFollowCallsBackOnlyAfterItsWindowIsClosed()
    {
        Server.Refuse("friend.already_follow");
        var calls = 0;
        var follow = new FriendFollowConnection("u", null, () => calls++);

        AwaitWindow(follow);
        // Lets time pass with the window still open. A callback tied to the reply instead of to
        // the closing would be counted here.
        Engine.Advance(1);
        Assert.Equal(0, calls);
        Press(follow, "close");
        Finish(follow);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void APurchaseOverTheLimitFailsThoughTheCallWentWell()
    {
        // The call itself is answered normally and only the inner success flag is false, so the
        // failure has to come from reading the reply's content.
        Server.Reply("""{"chargeCheck":{"success":false}}""");
        var check = new ChargeCheckConnection(100, "p", null);

        Assert.Equal(Texts.Of("shop.over_limit.title"), AwaitWindow(check).Title);
        Press(check, "close");
        Assert.False(Finish(check).IsSuccess);
    }

    // The stored time is given in minutes before now: null for none, and 0 for "just stored".
    [Theory]
    [InlineData(true, null, null, true, true, null, null)]
    [InlineData(true, 5, null, true, true, "client.purchaseSuccessOnRecovery", null)]
    [InlineData(true, 59, "wisp.blank_receipt", true, false, "client.purchaseBlankReceiptOnRecovery", 59)]
    [InlineData(true, 60, "wisp.blank_receipt", true, true, "client.forceTransactionEndOnRecovery", 60)]
    [InlineData(true, null, "wisp.blank_receipt", true, false, "client.purchaseBlankReceiptOnRecovery", 0)]
    [InlineData(true, null, "wisp.four_hundred_series", true, true, null, null)]
    [InlineData(false, 90, "wisp.blank_receipt", false, false, "error_fatal", 0)]
    [InlineData(false, null, "wisp.four_hundred_series", false, true, "error_fatal", null)]
    [InlineData(false, 5, null, true, true, null, null)]
    public void AChargeKeepsAPaidPurchaseOpenUntilItIsSettled(
        bool isRecovery, int? storedBefore, string? refusal, bool succeeds, bool mayFinish, string? shown, int? storedAfter)
    {
        const ulong Minute = 60_000;
        var now = ZunaDataManager.GetTimeInfo().Now;
        // The arithmetic binds tighter than ??, and a null storedBefore makes the whole
        // subtraction null, which then becomes 0, the value for "none stored". With 59 the stored
        // time is now - 3,540,000.
        ZunaDataManager.GetLocalSetting().lastBlankReceiptTime = now - (ulong?)storedBefore * Minute ?? 0;
        if (refusal == null)
            Server.Reply("""{"chargePurchase":{"success":true}}""");
        else
            Server.Refuse(refusal);

        var charge = new ChargePurchaseConnection("p", "", "t", "d", "s", "", false, null, isRecovery, false);
        // Only rows that name a text expect a window to answer. In the others Finish alone has to
        // bring the charge to its end.
        if (shown != null)
            Press(charge, "");
        Finish(charge);

        var stored = ZunaDataManager.GetLocalSetting().lastBlankReceiptTime;
        // Success and leave to end the transaction are separate results. In recovery a blank
        // receipt succeeds at both 59 and 60 minutes, but only at 60 may the transaction end.
        // Outside recovery the same refusal fails and keeps it open even at 90.
        Assert.Equal((succeeds, mayFinish), (charge.IsSuccess, charge.enableTransactionEnd));
        // A null in the row also demands that no window was shown at all.
        Assert.Equal(shown == null ? null : Texts.Of(shown + ".title"), ConnectionWindow.Latest?.Title);
        // Whole minutes are compared, so the little time that the call itself takes is cut off by
        // the division. Recovery keeps an existing time (59 stays 59), while a blank receipt
        // outside recovery replaces it (90 becomes 0). A settled purchase clears it to 0, which is
        // read here as null.
        Assert.Equal(storedAfter, stored == 0 ? null : (int)((ZunaDataManager.GetTimeInfo().Now - stored) / Minute));
    }

    [Fact]
    public void TheHomeStartFillsTheStoreAndFailsWithoutTrainingMenus()
    {
        ClearTutorial();
        // The master value is 3 and the reply's progress is 2, so the cleared status expected
        // below cannot come from the progress having reached the value.
        UseMaster("""{"mission":{"data":[{"mission_id":"m","detail":{"mission_type":"web_transition","value":3}}]}}""");
        // With two dollar signs a doubled brace marks an interpolation, which is how the training
        // members are spliced in. The space before the last brace keeps two literal closing braces
        // from standing together.
        Server.Reply($$"""
            {"missionList":{"missions":[{"category":"BATTLE","list":[{"mission_id":"m","progress":2,"status":"cleared"}]}]},
             "loginbonusCheck":{"list":[{"type":2,"day":7,"next":1}]},
             "eventList":{"list":[{"event_id":"ev","area_id":"a"}]},
             "storyForceStories":{"list":[{"force_story_id":"late","sequence":2},{"force_story_id":"early","sequence":1}]},
             "favoriteList":{"list":[{"character_id":"k"}]},{{Trainings}},
             "userBase":{"name":"Ada","rank":3,"luna":1070,"tutorial":[{"tutorial_id":"main","is_cleared":true}]},
             "userQuartz":{},"itemList":{"list":[]} }
            """);
        // Answers the second home start with empty training lists.
        Server.Reply("""{"userTraining":{"training":[]},"trainingList":{"trainings":[],"cheers":[],"frames":[]}}""");

        Assert.True(Finish(new HomeStartConnection(null)).IsSuccess);

        // The login bonus check grants the day's gifts, so the player's luna is read again with it.
        Assert.Equal(1070, ZunaDataManager.GetUser()!.luna);

        Assert.Equal(GameEnum.MissionStatus.cleared, ZunaDataManager.GetMissionListInfo().GetMission("m")!.status);
        // Type 2 of the reply is found under EVENT, and day 7 followed by next 1 counts as the end
        // of a round.
        Assert.True(ZunaDataManager.GetLoginbonusInfo().GetLoginBonusInfo(GameEnum.LoginBonusType.EVENT)![0].isRoundEnd);
        // The reply lists "late" first, so this holds only if the stories are taken by sequence
        // and not by position.
        Assert.Equal("early", ZunaDataManager.GetForceStory().GetForceStory());
        Assert.True(ZunaDataManager.GetEventList().Exist("ev"));
        Assert.True(ZunaDataManager.GetFavoriteList()!.Contains("k"));
        // Single also fails on a second entry. The shortcut was sent as -1 and has to arrive as 0
        // in the unsigned field.
        Assert.Equal(("f", 0u), ZunaDataManager.GetTrainingInfo().TrainingList!.Select(run => (run.framId, run.shortCutTime)).Single());

        Assert.False(Finish(new HomeStartConnection(null)).IsSuccess);
        // The failed call must not replace the stored training with its empty list.
        Assert.Single(ZunaDataManager.GetTrainingInfo().TrainingList!);
    }

    [Fact]
    public void AForcedStoryStopsWaitingOnlyWhenItsStartWasAccepted()
    {
        // Both calls get this same reply, which already lists the story as played, so only the
        // answer of the check can make the outcomes differ. In the last line the first two closing
        // braces end the interpolation and the third closes the object.
        const string Played = $$"""
            {"storyStartForce":{"content":"x"},"storyForceStories":{"list":[{"force_story_id":"s","is_played":true}]},
             "userBase":{{ClearedPlayer}}}
            """;
        ZunaDataManager.Instance.UpdateForceStoryInfo(Parse<StoryForceStoriesResponseDto>("""{"list":[{"force_story_id":"s"}]}"""));
        Server.Reply(Played);
        Server.Reply(Played);

        // The check turns the reply down, so the story has to go on waiting although the server
        // lists it as played.
        Finish(new StoryStartForceConnection("s", _ => false));
        Assert.Equal("s", ZunaDataManager.GetForceStory().GetForceStory());

        // The check itself reads the store and accepts only while "s" still waits there. Were the
        // store updated before the check ran, the call would fail.
        Assert.True(Finish(new StoryStartForceConnection("s", _ => ZunaDataManager.GetForceStory().GetForceStory() == "s")).IsSuccess);
        Assert.Null(ZunaDataManager.GetForceStory().GetForceStory());
    }

    [Fact]
    public void TheMyPageGetsItsResultsInTheirDeclaredOrder()
    {
        // The values differ from member to member, so that results handed over in the wrong places
        // would show. The supporter and event results are left out on purpose, while missionList
        // is sent empty.
        Server.Reply("""
            {"giftCount":{"count":4},"friendCount":{"count":2},"missionCheck":{"list":[{"mission_id":"m"}]},"missionList":{},
             "mypageBannerList":{"list":[{"image_path":"b.png","link":{"category":10,"mission_id":"m"}}]},
             "premiumgiftStatus":{"is_hidden":true}}
            """);

        // The expectations sit inside the check, whose answer decides whether the call succeeds.
        // An empty object has to arrive as a result that is not null and a missing member as null.
        // The banner's category 10 has to be read as MISSION.
        var page = Finish(new MyPageConnection((gifts, friends, missions, supporter, banners, check, events, pass) =>
            (gifts!.count, friends!.count, check!.list[0].mission_id, pass!.is_hidden) == (4, 2, "m", true)
            && (missions, supporter, events) is (not null, null, null)
            && new MypageBannerInfo(banners!.list[0]).link is { category: GameEnum.BannerCategory.MISSION, missionId: "m" }));

        Assert.True(page.IsSuccess);
    }
}
