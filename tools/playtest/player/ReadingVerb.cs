namespace Lumivane.Playtest;

/// <summary>A player who reads every word: the pace at which a first evening is timed.</summary>
static class ReadingVerb
{
    /// <summary>How long a reader looks at a page that stands whole before the tap that turns it.</summary>
    public const double ReadSeconds = 1;

    static readonly Target TouchScreen = Target.Parse("TouchScreen");

    [Verb("read", "Reads on as a player who reads every word until the goal can be pressed and for a second nothing more is said: "
        + "each page of a story and of the guide's balloon types itself out and is tapped one second after it stands whole.")]
    public static void Read(Player player, Target goal, double within = 900)
    {
        double? wholeSince = null, quietSince = null;
        player.WaitUntil(() =>
        {
            var (page, coming) = Pages();
            if (page == null)
            {
                wholeSince = null;
                // A speech may begin a moment after its screen: the goal counts once all has been quiet for as long as a reading.
                if (coming || Player.TryAim(goal, anyway: false, out _) != null)
                {
                    quietSince = null;
                    return $"{goal} cannot be pressed yet";
                }
                quietSince ??= GameTime.PreciseUnscaledElapsed;
                return GameTime.PreciseUnscaledElapsed - quietSince >= ReadSeconds ? null : $"{goal} cannot be pressed yet";
            }
            quietSince = null;
            wholeSince ??= GameTime.PreciseUnscaledElapsed;
            if (GameTime.PreciseUnscaledElapsed - wholeSince >= ReadSeconds && Player.TryAim(page, anyway: false, out var place) == null)
            {
                player.Tap(place!.Value);
                wholeSince = null;
            }
            return $"{goal} cannot be pressed yet";
        }, within);
    }

    /// <summary>
    /// What to tap once the page on show has been read (the guide's balloon or the story's screen), and whether a page still comes:
    /// one being typed, or a shown balloon's page that waits.
    /// </summary>
    static (Target? Whole, bool Coming) Pages()
    {
        bool coming = false;
        foreach (var balloon in Scenes.FindAll<TutorialTextSpeak>())
        {
            if (balloon.widget.Alpha <= 0)
                continue;
            if (balloon.isWait && !balloon.IsWriting && balloon.widget.Alpha >= 1)
                return (Target.Parse("TutorialTextSpeak.button"), true);
            coming |= balloon.IsWriting || balloon.isWait;
        }
        // A keeper's line on the practice yard stands whole as it pops up, and a touch closes it.
        foreach (var line in Scenes.FindAll<Home.Training.TrainingVoiceController>())
        {
            if (line.IsShowingText)
                return (Target.Parse("TrainingVoiceController"), true);
        }
        if (Home.ZunaStoryManager.HasInstance && Home.ZunaStoryManager.Instance.Engine?.Message is { } message && !message.IsAuto)
        {
            if (!message.IsTyping && message.IsWaitingForTouch)
                return (TouchScreen, true);
            coming |= message.IsTyping;
        }
        return (null, coming);
    }

    static readonly Dictionary<string, double> Stopwatches = [];

    [Verb("stopwatch", "Starts a stopwatch of game seconds under a name, in this life of the client.")]
    public static void Stopwatch(Player player, string name) => Stopwatches[name] = GameTime.PreciseUnscaledElapsed;

    [Verb("expect-within", "The game seconds since the stopwatch of this name started are at most so many; they are printed either way.")]
    public static void ExpectWithin(Player player, string name, double seconds)
    {
        if (!Stopwatches.TryGetValue(name, out var start))
            throw new ScriptFailure($"no stopwatch {name} was started in this life");
        double spent = GameTime.PreciseUnscaledElapsed - start;
        Player.Say($"{name}: {spent:0.0} game seconds ({spent / 60:0.0} minutes)");
        if (spent > seconds)
            throw new ScriptFailure($"{name} took {spent:0.0} game seconds, more than {seconds}");
    }
}
