using Lumivane.Server.Host;

namespace Lumivane.Server.Platform;

/// <summary>
/// Wrong guesses at the password of an account, counted for the account's id and for the device that guesses. The first few cost
/// nothing; after them each guess must wait twice as long as the one before, and past <see cref="LockAfter"/> the id or the device is
/// locked for <see cref="LockTime"/> after each wrong guess. A right password clears both counts. A guess that must wait is refused
/// before any password is checked, so a flood of them costs no key derivation. The counts are kept in memory and forgotten a day
/// after the last wrong guess.
/// </summary>
sealed class PasswordGuesses(Services services)
{
    /// <summary>The refusal of a guess that came too soon: the client's enter windows show it as their common failure.</summary>
    public const string TooManyGuesses = "api.tooManyAttempts";

    public const int FreeGuesses = 3;
    public const int LockAfter = 10;
    public static readonly TimeSpan LockTime = TimeSpan.FromMinutes(15);

    const long ForgetAfter = 24 * 60 * 60 * 1000;
    const int PruneAbove = 10_000;

    readonly Dictionary<string, Count> counts = [];

    /// <summary>How long the next guess waits after this many wrong ones.</summary>
    public static TimeSpan WaitAfter(int wrong) => wrong < FreeGuesses ? TimeSpan.Zero
        : wrong >= LockAfter ? LockTime
        : TimeSpan.FromSeconds(1 << (wrong - FreeGuesses));

    /// <summary>
    /// Takes a guess at the password of an id from a device, counted as wrong until <see cref="Right"/> says otherwise, so that guesses
    /// sent side by side wait as if each had failed.
    /// </summary>
    /// <exception cref="PlatformRefusal">The id or the device must wait.</exception>
    public void Take(string id, string deviceId)
    {
        var now = services.Now;
        lock (counts)
        {
            if (counts.Count > PruneAbove)
                Prune(now);
            var keys = new[] { "id " + id, "device " + deviceId };
            foreach (var key in keys)
            {
                if (counts.TryGetValue(key, out var count) && now < count.Last + (long)WaitAfter(count.Wrong).TotalMilliseconds)
                    throw new PlatformRefusal(TooManyGuesses, 429);
            }
            foreach (var key in keys)
                counts[key] = counts.TryGetValue(key, out var count) ? new Count(count.Wrong + 1, now) : new Count(1, now);
        }
    }

    /// <summary>The guess was right: the id and the device start again from nothing.</summary>
    public void Right(string id, string deviceId)
    {
        lock (counts)
        {
            counts.Remove("id " + id);
            counts.Remove("device " + deviceId);
        }
    }

    void Prune(long now)
    {
        foreach (var (key, count) in counts.ToList())
        {
            if (now - count.Last > ForgetAfter)
                counts.Remove(key);
        }
    }

    readonly record struct Count(int Wrong, long Last);
}
