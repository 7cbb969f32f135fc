using Home.Event;

namespace Lumivane.Client.Tests.Net;

public sealed class EventTaskTests : NetTest
{
    // A screen may make the task of a call before it runs it, or never run it: the call goes out only when the task first runs.
    [Fact]
    public void An_event_call_goes_out_when_its_task_first_runs_and_reports_once()
    {
        ClearTutorial();
        _ = EventHelper.ExecuteTopAPI("e", _ => { }, _ => true);
        _ = EventHelper.ExecuteStageStoryAPI("s", _ => { }, (_, _) => true);
        var finished = new List<bool>();
        var firstAccess = EventHelper.ExecuteFirstAccessAPI("e", finished.Add, response => response != null);
        Engine.Advance(1);
        Assert.Empty(Server.Requests);

        Server.Reply("""{"eventCheckFirstAccess":{"is_first":true}}""");
        Engine.Run(firstAccess);

        Assert.StartsWith("eventCheckFirstAccess", Outline(Server.Requests.Single().Json), StringComparison.Ordinal);
        Assert.Equal([true], finished);
    }
}
