namespace Lumivane.Engine.Device;

/// <summary>A reminder that the game has asked for.</summary>
public sealed record LocalNotification(DateTimeOffset Due, string Title, string Body);

/// <summary>The stand-in for a phone's reminders. One that falls due while the game runs flashes the window.</summary>
public static class LocalNotifications
{
    static readonly List<LocalNotification> scheduled = [];

    static LocalNotifications()
    {
        FrameLoop.Add(FramePhase.End, DeliverDue);
        EngineHost.Stopped += CancelAll;
    }

    /// <summary>The reminders that are not due yet, soonest first.</summary>
    public static IReadOnlyList<LocalNotification> Scheduled => scheduled;

    /// <summary>Asks for a reminder after a time on the wall clock.</summary>
    public static void Schedule(TimeSpan delay, string title, string body)
    {
        var due = GameTime.Clock.GetUtcNow() + delay;
        scheduled.Insert(scheduled.FindLastIndex(other => other.Due <= due) + 1, new LocalNotification(due, title, body));
    }

    /// <summary>Drops every reminder.</summary>
    public static void CancelAll() => scheduled.Clear();

    static void DeliverDue()
    {
        while (scheduled.Count > 0 && scheduled[0].Due <= GameTime.Clock.GetUtcNow())
        {
            EngineLog.Info($"Notification: {scheduled[0].Title}: {scheduled[0].Body}");
            scheduled.RemoveAt(0);
            GameWindow.Current?.AskForAttention();
        }
    }
}
