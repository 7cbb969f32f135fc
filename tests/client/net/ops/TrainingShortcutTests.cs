using Halden;
using Home.Training;
using Network;

namespace Lumivane.Client.Tests.Net;

/// <summary>The cheer's call as the training helper makes it: what its caller and the log hear of a reply that its check takes or not.</summary>
public sealed class TrainingShortcutTests : NetTest
{
    const string Reply = """
        {"trainingShortcut":{"success":true},
         "userTraining":{"training":[{"character_id":"k","frame_id":"f","training_id":"t","time":{"start":5,"shortcut":600000}}]},
         "userBase":{"name":"Ada","rank":1,"luna":70,"tutorial":[]}}
        """;

    // A cheer whose reply the check does not take fails, where it was reported as given; a read alone, which asks for no cheer,
    // is taken whatever the check says of the cheer's missing reply. Either way the tutorial's clock runs.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void A_cheer_is_reported_given_only_when_its_reply_is_taken(bool cheer, bool takes, bool given)
    {
        Server.Reply(Reply);
        bool? finished = null;
        var call = Engine.Start(TrainingHelper.ExecuteShortcutAPI(ok => finished = ok, "k", "PLUM", cheer, (_, _, _) => takes));
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true } || call.IsDone);
        // A reply that is not taken is told as every training call tells one: the call could not be finished.
        var window = ConnectionWindow.Latest is { IsOpen: true } open ? open : null;
        Assert.Equal(given ? "" : "back_title", window == null ? "" : Labels(window));
        if (window != null)
            window.Press(window.Buttons.Single());
        Engine.Await(call);

        Assert.Equal(given, finished);
        // A call that is not taken leaves an empty line in the error log, and one that is taken none.
        Assert.Equal(given ? 0 : 1, Engine.Log.Count(entry => entry.Kind == LogKind.Error && entry.Text.Length == 0));
        Assert.False(ZunaDataManager.GetTrainingInfo().IsStopRemainingTime());
        Assert.Equal(takes ? 600000UL : null, ZunaDataManager.GetTrainingInfo().TrainingList?.SingleOrDefault()?.shortCutTime);
    }
}
