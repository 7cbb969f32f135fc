using System.Globalization;

namespace Lumivane.Playtest.Load;

/// <summary>
/// What a load came to: the players, their keyed writes, the answers a second and their times in milliseconds, the faults and the
/// resends checked, and the store (its file with its log) in bytes before the players came and after they left, with the replies
/// that it still keeps under their keys.
/// </summary>
public sealed record LoadSummary(
    int Players, int Writes, double AnswersPerSecond, double Median, double Slowest, int Errors, int Resends, long StoreBefore, long StoreAfter,
    long RepliesKept)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"load: {Players} players, {Writes} writes, {AnswersPerSecond:0} answers a second, p50 {Median:0.0} ms, p99 {Slowest:0.0} ms, " +
        $"{Errors} errors, {Resends} resends checked, store {Megabytes(StoreBefore)} MB before, {Megabytes(StoreAfter)} MB after, " +
        $"{RepliesKept} stored replies left");

    static string Megabytes(long bytes) => (bytes / 1024.0 / 1024.0).ToString("0.0", CultureInfo.InvariantCulture);
}
