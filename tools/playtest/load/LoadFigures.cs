using System.Collections.Concurrent;

namespace Lumivane.Playtest.Load;

/// <summary>What a load's players counted between them: every answer's time, the writes and resends, and the faults seen.</summary>
sealed class LoadFigures
{
    // The faults printed in full; the rest are only counted.
    const int FaultsShown = 10;

    readonly ConcurrentQueue<double> times = new();
    readonly ConcurrentQueue<string> faults = new();
    int writes, resends, errors;

    public int Writes => writes;

    public int Resends => resends;

    public int Errors => errors;

    public int Answers => times.Count;

    public IEnumerable<string> Faults => faults;

    /// <summary>Counts the answers from now on alone: those of the players' logins and first reads are not the load's.</summary>
    public void Begin() => times.Clear();

    public void Answered(double milliseconds) => times.Enqueue(milliseconds);

    public void Wrote() => Interlocked.Increment(ref writes);

    public void Resent() => Interlocked.Increment(ref resends);

    public void Fault(string what)
    {
        if (Interlocked.Increment(ref errors) <= FaultsShown)
            faults.Enqueue(what);
    }

    public Samples Times() => new(times.IsEmpty ? [0] : times);
}
