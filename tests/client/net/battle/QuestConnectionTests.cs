/*
 * Runs quest start and end connections against a scripted server that refuses or replies, then
 * checks the error window's title and buttons, the state after a press, and whether the saved
 * battle outlives a failed end.
 */
using Game;
using GameEnum;
using Network;

namespace Lumivane.Client.Tests.Net;

public class QuestConnectionTests : NetTest
{
    /// <summary>
    /// The flag faildClose matters for quest.invalid: with true the window can be closed, with
    /// false the same code is fatal and leads back to the title.
    /// </summary>
    [Theory]
    [InlineData(false, "condition.time.after_end", "quest.start.after_end.title", "close")]
    [InlineData(true, "condition.time.after_end", "quest.start.after_end.title", "close")]
    [InlineData(true, "quest.invalid", "home.quest_result.retry_popup.error.title.1000", "close")]
    [InlineData(true, "quest.unspecified", "error_fatal.title", "back_title")]
    [InlineData(false, "quest.invalid", "error_fatal.title", "back_title")]
    public void AStartExplainsAnEndedTermAndARetryStaysOnTheResult(bool faildClose, string code, string titleKey, string buttons)
    {
        Server.Refuse(code);
        var start = new QuestStartConnection("s", DeckType.DECK1, null, faildClose, null);

        var window = AwaitWindow(start);

        Assert.Equal((Texts.Of(titleKey), buttons), (window.Title, Labels(window)));
        // If the lookup merely echoed the key, the comparison above would still hold; this line
        // rules that out.
        Assert.NotEqual(titleKey, window.Title);
        Press(start, buttons);
        Assert.Equal((false, buttons == "back_title", code), (Finish(start).IsSuccess, IsAtTitle, start.connectionError?.Error.code));
    }

    [Fact]
    public void AStartThatMetNoErrorHasNone()
    {
        Server.Reply("""{"questStart":{"token":"t","stage_id":"s"},"userBase":{"name":"Ada"}}""");
        var start = Finish(new QuestStartConnection("s", DeckType.DECK1, null, dto => dto?.token == "t"));

        Assert.Equal((true, null), (start.IsSuccess, start.connectionError));
    }

    [Theory]
    [InlineData("quest.token.invalid", false)]
    [InlineData("client.server.not_found", true)]
    public void OnlyAnEndThatCanNeverSucceedDeletesTheResumeFiles(string code, bool kept)
    {
        ClearTutorial();
        UseMaster("{}");
        // Without a saved battle the deleting case would pass even if nothing were deleted.
        Assert.True(ZunaDataManager.SaveBattleFixedData(new BattleFixedData { token = "t" }));
        Server.Refuse(code);

        AwaitWindow(new QuestEndConnection("s", "t", [], 0, 0, 1, 0, 0, 0, [1], 0, null, null));

        Assert.Equal(kept, ZunaDataManager.HasBattleResumeData());
        // The kept case still has its files here.
        ZunaDataManager.ClearBattleResumeData();
    }
}
