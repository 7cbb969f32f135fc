namespace Lumivane.Playtest;

/// <summary>What has come of one script so far.</summary>
public sealed class RunReport(string name)
{
    /// <summary>Everything that fails the run, each with the line at which it showed.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>The paths of the pictures that the script asked for.</summary>
    public List<string> Pictures { get; } = [];

    /// <summary>For each measured figure, whether it was within its budget.</summary>
    public List<bool> Figures { get; } = [];

    /// <summary>The home displays that the player has reached, by their states' names.</summary>
    public SortedSet<string> Reached { get; } = [];

    public int LinesDone { get; set; }

    public double GameSeconds { get; set; }

    public TimeSpan RealTime { get; set; }

    public bool Passed => Faults.Count == 0;

    public override string ToString() =>
        $"{name}: {(Passed ? "passed" : $"FAILED with {Count(Faults.Count, "fault")}")}, {Count(LinesDone, "step")}, "
        + $"{Count(Pictures.Count, "picture")}, {GameSeconds:0} game seconds in {RealTime.TotalSeconds:0.0} s";

    static string Count(int count, string thing) => $"{count} {thing}{(count == 1 ? "" : "s")}";
}
