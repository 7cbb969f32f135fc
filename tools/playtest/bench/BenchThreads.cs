namespace Lumivane.Playtest;

/// <summary>
/// The software renderer's threads while the bench runs: its budgets were set on eight, so every life that it starts draws on eight
/// unless the caller chose a count of its own. Lives are child processes and take the bench's environment with them.
/// </summary>
public static class BenchThreads
{
    public const string Variable = "LP_NUM_THREADS";

    public const int Count = 8;

    /// <summary>Sets the count for the lives started from now on, unless the caller's environment names one.</summary>
    public static void Hold()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Environment.SetEnvironmentVariable(Variable, Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
