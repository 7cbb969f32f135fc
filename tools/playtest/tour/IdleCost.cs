namespace Lumivane.Playtest.Tour;

/// <summary>What a display costs while the player only looks at it, against the budget of what it shows.</summary>
static class IdleCost
{
    /// <summary>The most that an idle frame may cost where a character or a stage is drawn in 3D.</summary>
    public const double WithModelsBudget = 45;

    /// <summary>The most that an idle frame may cost where only the interface is drawn.</summary>
    public const double FlatBudget = 20;

    // Short, since the tour measures every display: the median of a second of frames holds well enough against its budget.
    const int WarmUpFrames = 5;
    const int Frames = 30;

    public const string Prefix = "idle ";

    [Verb("idle-cost", "Measures the median cost of an idle frame of what the screen shows, in Q, against its budget: 45 Q with a 3D view, 20 Q without.")]
    public static void Measure(Player player, string name)
    {
        using var bench = new Bench(player);
        // Looked at in each measured frame, since a display that plays once, as the special attack does, turns its stage off at the end.
        bool showsModels = false;
        var figures = bench.Frames(Frames, frame => showsModels |= frame >= 0 && ShowsModels(), WarmUpFrames);
        double milliseconds = figures.Time.Median;
        bench.Report(Prefix + name, milliseconds / bench.Q, "Q", showsModels ? WithModelsBudget : FlatBudget,
            $"({(showsModels ? "3D" : "flat")}, {milliseconds:0.00} ms, Q = {bench.Q:0.000} ms)");
    }

    /// <summary>Whether a running camera looks in perspective: the interface's cameras are all orthographic.</summary>
    static bool ShowsModels() => Drawing.Cameras.Any(camera => camera.IsRunning && !camera.IsOrthographic && camera.LayerMask != 0);
}
