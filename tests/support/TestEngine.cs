using System.Globalization;

namespace Lumivane.Testing;

/// <summary>Runs the engine for one test on a virtual clock. An error or exception in the log fails the test unless it is taken.</summary>
public sealed class TestEngine : IDisposable
{
    const double FrameSeconds = 1.0 / 30;
    static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(60);

    readonly List<LogEntry> errors = [];

    public TestEngine(int seed = 1)
    {
        EngineHost.Stop();
        EngineHost.Start(typeof(TestEngine).Assembly, Clock, seed);
        EngineLog.Written += Record;
    }

    /// <summary>The wall clock, which moves with the frames and can be set.</summary>
    public TestClock Clock { get; } = new();

    /// <summary>Everything logged so far.</summary>
    public List<LogEntry> Log { get; } = [];

    /// <summary>Whether frames are drawn, which needs an OpenGL context.</summary>
    public bool Draws { get; set; }

    /// <summary>Runs frames, each after all pending work has finished.</summary>
    public void Step(int frames = 1, double secondsEach = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(Workers.WaitUntilIdle(WorkerPatience), "A worker job or request never finished.");
            Clock.Now += TimeSpan.FromSeconds(secondsEach);
            FrameLoop.Step(secondsEach, Draws);
        }
    }

    /// <summary>Runs as many frames as fill this much time.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Runs frames until the condition holds, and fails if it does not within the limit.</summary>
    public void StepUntil(Func<bool> condition, double limitSeconds = 60)
    {
        for (var elapsed = 0.0; !condition(); elapsed += FrameSeconds)
        {
            if (elapsed >= limitSeconds)
                Assert.Fail($"Still waiting after {limitSeconds} game seconds.\n{string.Join("\n", errors)}");
            Step();
        }
    }

    /// <summary>Starts steps on an object of their own.</summary>
    public Routine Start(IEnumerator steps) => new SceneObject("Test routine").Add<Runner>().StartRoutine(steps);

    /// <summary>Runs steps to their end.</summary>
    public void Run(IEnumerator steps, double limitSeconds = 60) => Await(Start(steps), limitSeconds);

    /// <summary>Runs frames until there is nothing left to wait for.</summary>
    public void Await(IWaitable waitable, double limitSeconds = 60) => StepUntil(() => !waitable.keepWaiting, limitSeconds);

    /// <summary>Hands over the texts of the errors and exceptions logged so far, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        List<string> texts = [.. errors.Select(entry => entry.Text)];
        errors.Clear();
        return texts;
    }

    public void Dispose()
    {
        EngineHost.Stop();
        EngineLog.Written -= Record;
        Assert.True(errors.Count == 0, $"Unexpected errors were logged:\n{string.Join("\n", errors)}");
    }

    void Record(LogEntry entry)
    {
        Log.Add(entry);
        if (entry.Kind >= LogKind.Error)
            errors.Add(entry);
    }

    sealed class Runner : Component;
}

/// <summary>A wall clock that moves only when it is told to.</summary>
public sealed class TestClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = DateTimeOffset.Parse("2030-06-15T05:00:00Z", CultureInfo.InvariantCulture);

    public override DateTimeOffset GetUtcNow() => Now;
}
