/*
 * Checks how calls pass through the shared connection queue and what a failure does to the call,
 * to its window and to the calls behind it. Replies, refusals and cuts are queued on the scripted
 * server first and used up in order. Building a connection is mostly enough to line it up, and
 * AwaitWindow, Press and Finish then drive it. Many tests send a second call after a failed one,
 * to show that the queue was freed.
 */
using GameEnum;
using Halden;
using Network;

namespace Lumivane.Client.Tests.Net;

public class ConnectionFlowTests : NetTest
{
    /// <summary>
    /// Carries no data of any operation, yet is enough for the calls here that only need to
    /// succeed.
    /// </summary>
    const string Fine = """{"success":true}""";

    [Fact]
    public void RetryResendsTheVerySameRequestWhileLaterCallsWait()
    {
        // One cut and three replies serve four requests: the first call, its resend, and the two
        // calls that wait behind it.
        Server.Cut();
        Server.Reply(Fine);
        Server.Reply(Fine);
        Server.Reply(Fine);
        var first = new DeckSelectConnection("DECK1", null);
        ZunaConnectionManager.Instance.Execute(first, interrupt: true);
        var second = new DeckSelectConnection("DECK2", null);
        var third = new DeckSelectConnection("DECK3", null);

        Assert.Equal("connection_retry", Labels(AwaitWindow(first)));
        Engine.Advance(2);
        // Two more calls are lined up and time has passed, but nothing else may be sent while the
        // first call's window waits for an answer.
        Assert.Single(Server.Requests);
        Press(first, "retry");
        Finish(third);

        var sent = Server.Requests;
        Assert.True(first.IsSuccess && second.IsSuccess && third.IsSuccess);
        Assert.Equal(sent[0].Body, sent[1].Body);
        // The headers include x-cache-key, so the resend carries the same key as the request that
        // was cut. The next call must have a key of its own, as the check below demands.
        Assert.Equal(sent[0].Headers, sent[1].Headers);
        Assert.NotEqual(sent[1].Headers["x-cache-key"], sent[2].Headers["x-cache-key"]);
        // Skips the first request and its resend. The waiting calls then have to appear once each,
        // in the order in which they were built.
        Assert.Equal(["deckSelect:1{name:DECK2}", "deckSelect:1{name:DECK3}"], sent[2..].Select(request => Outline(request.Json)));
    }

    /// <summary>
    /// Each row gives the code, the window's labels, the button to press and whether that button
    /// leads to the title. The call counts as failed in every row, whichever button is pressed.
    /// </summary>
    [Theory]
    [InlineData("xxxxx", "cancel connection_retry", "cancel", false)]
    [InlineData("test.cancel", "cancel", "cancel", false)]
    [InlineData("version.update_required", "back_title", "back_title", true)]
    [InlineData("force_update", "forceupdate", "forceupdate", true)]
    public void EachResultHasItsWindow(string code, string buttons, string answer, bool endsAtTitle)
    {
        Server.Refuse(code);
        var connection = new GachaListConnection(null);

        Assert.Equal(buttons, Labels(AwaitWindow(connection)));
        Press(connection, answer);

        Assert.Equal((false, endsAtTitle), (Finish(connection).IsSuccess, IsAtTitle));
    }

    [Fact]
    public void AnUnknownCodeIsShownOnlyAsItsTag()
    {
        Server.Refuse("card.limit");

        var window = AwaitWindow(new GachaListConnection(null));

        Assert.Equal(Texts.Of("error_fatal.title"), window.Title);
        // The tag takes the place of the raw code, which must not reach the player.
        Assert.Contains("95bd71", window.Message);
        Assert.DoesNotContain("card.limit", window.Message);
    }

    [Fact]
    public void ALineThatAnswersNothingIsToldInItsOwnWordsAndLogsNoUnknownCode()
    {
        Server.Cut();

        var window = AwaitWindow(new GachaListConnection(null));

        // Title, message and button are compared together, so a general error window that merely
        // offers a retry would not pass.
        Assert.Equal(
            (Texts.Of("client.server.not_found.title"), Texts.Of("client.server.not_found.message"), "connection_retry"),
            (window.Title, window.Message, Labels(window)));
        Assert.DoesNotContain("Error", window.Message);
        Assert.DoesNotContain(Engine.Log, entry => entry.Text.Contains("unhandled error code"));
    }

    /// <summary>
    /// Only a lookup that names a term gives the normal message. A reply without a term, one that
    /// is not JSON and one that is itself refused all fall back to the emergency message.
    /// </summary>
    [Theory]
    [InlineData(200, """{"maintenance":{"maintenance_id":"m","term":{"start":1,"end":2}}}""", "maintenance.normal.message1")]
    [InlineData(200, """{"maintenance":{"maintenance_id":"m"}}""", "maintenance.emergency.message1")]
    [InlineData(200, "<html>", "maintenance.emergency.message1")]
    [InlineData(503, """{"code":"maintenance.under_maintenance"}""", "maintenance.emergency.message1")]
    public void MaintenanceIsLookedUpOnceAndLeadsToTheTitle(int status, string lookup, string messageKey)
    {
        // The first answer is for the call itself and the next one for the maintenance lookup that
        // it sets off.
        Server.Refuse("maintenance.under_maintenance", 503);
        Server.Plain(status, lookup);
        var connection = new GachaListConnection(null);

        Assert.Equal(Texts.Of(messageKey), AwaitWindow(connection).Message);
        Press(connection, "left.button.name");

        Assert.Equal((false, true), (Finish(connection).IsSuccess, IsAtTitle));
        // Exactly two requests may be sent. In the 503 row the lookup is itself answered with the
        // maintenance code, and following that code again would send a third.
        Assert.Equal(["POST /api", "GET /maintenance"], Server.Requests.Select(request => request.Line));
        // The lookup goes out without the encryption header.
        Assert.DoesNotContain("x-encryption", Server.Requests[1].Headers);
    }

    [Fact]
    public void ABanGoesToTheTitleWithoutAWindow()
    {
        Server.Refuse("ban.invalid", 403);

        var connection = Finish(new ItemUseConnection("tea", 1, null));

        // No button is pressed on the way: the ban alone sets the flag and leads to the title.
        Assert.Equal((false, null, true, true), (connection.IsSuccess, ConnectionWindow.Latest, ZunaDataManager.BanFlag, IsAtTitle));
    }

    /// <summary>
    /// The server's clock stands at 5000. A ban that ends at 99,000 is in force, one that ends at
    /// exactly 5,000 is over and reads as NORMAL, and an end of 0 means that it has none. A warning
    /// already marked keeps its type but is not shown again.
    /// </summary>
    [Theory]
    [InlineData("BAN", 0, false, BanType.BAN, true)]
    [InlineData("BAN", 99_000, false, BanType.BAN, true)]
    [InlineData("BAN", 5_000, false, BanType.NORMAL, false)]
    [InlineData("WARN", 0, false, BanType.WARN, true)]
    [InlineData("WARN", 0, true, BanType.WARN, false)]
    public void TheBanCheckShowsWhatIsStillInForce(string type, int end, bool mark, BanType expected, bool shows)
    {
        // Three dollar signs are needed because the JSON closes two objects in a row, and two
        // braces together would otherwise belong to an interpolation. The flag is spelled out
        // because a C# bool would be written as "True", which is not JSON.
        Server.Reply(
            $$$"""
            {"userBan":{"ban_type":"{{{type}}}","ban_message":"Why","term":{"start":1,"end":{{{end}}}},
                        "mark":{{{(mark ? "true" : "false")}}}}}
            """,
            "x-server-time: 5000");

        var check = Finish(new BanCheckConnection(null));

        Assert.Equal((expected, shows ? "Why" : null), (check.banType, ConnectionWindow.Latest?.Message));
    }

    [Fact]
    public void TheBanCheckHoldsItsCallerUntilTheWindowHasFinishedClosing()
    {
        // Gives the ban window an interface to stand in, which has to be there before the check is
        // built.
        new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        Server.Reply("""{"userBan":{"ban_type":"WARN","ban_message":"Mind the lanterns.","term":{"start":0,"end":0},"mark":false}}""");
        var check = new BanCheckConnection(null);

        Engine.StepUntil(() => Scenes.FindAll<BanWindow>().Count == 1);
        Engine.Advance(0.5);
        var frame = Scenes.FindAll<BanWindow>().Single().window!;
        var closed = false;
        // Records the moment when the window reports itself closed, to compare it with the moment
        // when the check lets its caller go.
        frame.OnCloseAction += () => closed = true;
        Assert.True(check.keepWaiting);

        frame.ButtonList[0].Click();
        Engine.Step();
        // One step after the click the window is still closing, so the caller has to be held.
        Assert.True(check.keepWaiting && !closed);
        Engine.Await(check);

        // The check has just stopped waiting, so the closing must already have been reported by
        // now.
        Assert.True(closed);
        Engine.Step();
        Assert.Empty(Scenes.FindAll<BanWindow>());
    }

    [Fact]
    public void AChangeOfMasterDataFailsOneCallThatHasNoCacheKey()
    {
        // One reply for each of the four calls: the first brings version a and the other three
        // bring b.
        Server.Reply(Fine, "x-master-version: a");
        for (var i = 0; i < 3; i++)
            Server.Reply(Fine, "x-master-version: b");

        Assert.True(Finish(new GachaListConnection(null)).IsSuccess);
        // The first call to meet version b still succeeds. The gacha list after it is the one that
        // fails, and the next one passes with the same version, so the change costs a single call.
        Assert.True(Finish(new MissionCheckConnection(null)).IsSuccess);
        var stale = new GachaListConnection(null);
        Assert.Equal(Texts.Of("error_master_version.message"), AwaitWindow(stale).Message);
        Press(stale, "back_title");

        Assert.False(Finish(stale).IsSuccess);
        Assert.True(Finish(new GachaListConnection(null)).IsSuccess);
    }

    [Theory]
    [InlineData("no base data")]
    [InlineData("refused")]
    [InlineData("throws")]
    public void AReplyThatIsNotAcceptedFailsAtOnceAndFreesTheQueue(string fault)
    {
        // Only the first case leaves out userBase. The other two send a complete reply, so that
        // their failure comes from the check alone.
        Server.Reply(fault == "no base data" ? """{"shopBp":{}}""" : $$"""{"shopBp":{},"userBase":{{ClearedPlayer}}}""");
        Server.Reply(Fine);
        // Has to be set before the call runs, and only for the case in which the check throws.
        ExpectsException = fault == "throws";

        // For "no base data" the check would accept the reply, so that case can fail only because
        // of the missing member.
        var connection = Finish(
            new ShopBpConnection(1, _ => fault == "throws" ? throw new InvalidOperationException() : fault != "refused"));

        // Finish returns although nobody has answered the window, which is still open when it is
        // looked at here.
        Assert.Equal((false, "back_title"), (connection.IsSuccess, Labels(AwaitWindow(connection))));
        // The window above was never pressed, so the queue must not wait for it.
        Assert.True(Finish(new MissionCheckConnection(null)).IsSuccess);
    }

    [Fact]
    public void AnErrorHandlerThatThrowsDoesNotBlockTheQueue()
    {
        Server.Cut();
        Server.Reply(Fine);
        ExpectsException = true;
        // The initializer sets the handler right after construction, before the engine takes a
        // step and the cut line can be reported.
        var broken = new GachaListConnection(null) { ErrorHandler = (_, _) => throw new InvalidOperationException() };

        Assert.True(Finish(new MissionCheckConnection(null)).IsSuccess);
        // The call whose handler threw must have ended, and as a failure. Otherwise its caller
        // would wait forever.
        Assert.False(broken.keepWaiting || broken.IsSuccess);
    }

    [Fact]
    public void AFailedRemovalOfTheOpenBattleLetsTheTitleGoOn()
    {
        // The two refusals are met in turn: "battle.unknown" is passed over without a window,
        // while "user.notFound" still shows one that leads to the title.
        Server.Refuse("battle.unknown");
        Server.Refuse("user.notFound");

        // This connection is started by an explicit DoExecute, unlike the others here.
        var removal = Finish(new BattleRemoveInterruptedConnection(null, null, null).DoExecute());
        Assert.Equal((false, null), (removal.IsSuccess, ConnectionWindow.Latest));

        Assert.Equal("back_title", Labels(AwaitWindow(new BattleRemoveInterruptedConnection(null, null, null).DoExecute())));
    }
}
