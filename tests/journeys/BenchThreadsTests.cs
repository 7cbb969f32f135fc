/*
 * Sets the thread variable as a caller would, or clears it, calls BenchThreads.Hold and asks a
 * child shell what it inherited, so that the test sees what a started process is given.
 */
using System.Diagnostics;
using Lumivane.Playtest;

namespace Lumivane.Journeys.Tests;

/// <summary>The bench draws every life that it starts on the renderer's eight threads, unless its caller chose a count.</summary>
public sealed class BenchThreadsTests
{
    [Theory]
    [InlineData(null, "8")]
    [InlineData("3", "3")]
    public void A_life_started_by_the_bench_draws_on_eight_threads_unless_the_caller_chose(string? callers, string seen)
    {
        var before = Environment.GetEnvironmentVariable(BenchThreads.Variable);
        try
        {
            // A null removes the variable, which stands for a caller who chose nothing.
            Environment.SetEnvironmentVariable(BenchThreads.Variable, callers);
            BenchThreads.Hold();
            // The dollar sign before the brace is passed on, so the shell expands the variable
            // itself.
            var life = Process.Start(new ProcessStartInfo("/bin/sh", ["-c", $"printf %s \"${BenchThreads.Variable}\""]) { RedirectStandardOutput = true })!;
            var told = life.StandardOutput.ReadToEnd();
            life.WaitForExit();
            Assert.Equal(seen, told);
        }
        finally
        {
            Environment.SetEnvironmentVariable(BenchThreads.Variable, before);
        }
    }
}
