namespace Game;

/// <summary>
/// The one generator that every battle rule draws from. Its sequence depends on the seed alone, so a battle that is
/// resumed from its saved turn seed repeats its draws; presentation and voices draw from the host's generator instead.
/// </summary>
public static class BattleRandom
{
    static readonly Rng _rng = new(0);

    /// <summary>Starts the sequence of this seed from its beginning.</summary>
    public static void InitState(int seed) => _rng.Reseed(seed);

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>; over the whole 32-bit range too.</summary>
    public static int Range(int min, int max) => _rng.Range(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * _rng.Closed();

    /// <summary>One of the items, each as likely as the others; the default for none.</summary>
    public static T? Pick<T>(IReadOnlyList<T>? items) => items is { Count: > 0 } ? items[Range(0, items.Count)] : default;
}
