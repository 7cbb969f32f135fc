using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Lumivane.Server.Host;

/// <summary>Tokens, their digests and stored passwords. A token is kept only as its digest, a password only salted and stretched.</summary>
public static class Secrets
{
    const int Iterations = 100_000;
    const int SaltBytes = 16;
    const int HashBytes = 32;
    const string Scheme = "pbkdf2-sha256";

    /// <summary>A fresh token of 256 random bits, as 64 hex digits.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    /// <summary>What the store keeps of a token, by which it is found again.</summary>
    public static string Digest(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>A keyed digest, such as a device's secret derived from its id.</summary>
    public static string Derive(string key, string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// <see cref="HashPassword"/> on the threads of key derivation, which take a few passwords at a time: a stretched hash costs tens
    /// of milliseconds of a core on purpose, and a flood of them must hold neither the store nor the threads that answer other calls.
    /// </summary>
    public static Task<string> HashPasswordAsync(string password) => Derivation.Run(() => HashPassword(password));

    /// <summary><see cref="VerifyPassword"/> on the threads of key derivation.</summary>
    public static Task<bool> VerifyPasswordAsync(string password, string? stored) => Derivation.Run(() => VerifyPassword(password, stored));

    public static string HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
        return $"{Scheme}${Iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    public static bool VerifyPassword(string password, string? stored)
    {
        var parts = stored?.Split('$') ?? [];
        if (parts is not [Scheme, var rounds, var salt, var hash] || !int.TryParse(rounds, out var iterations))
            return false;
        var expected = Convert.FromBase64String(hash);
        var actual = Rfc2898DeriveBytes.Pbkdf2(password, Convert.FromBase64String(salt), iterations, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    /// <summary>Compares two texts in a time that does not depend on where they differ.</summary>
    public static bool Same(string? a, string? b) =>
        a != null && b != null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));

    static class Derivation
    {
        static readonly BlockingCollection<Action> Queue = [];

        static Derivation()
        {
            for (int index = 0; index < Math.Clamp(Environment.ProcessorCount / 2, 1, 4); index++)
                new Thread(Work) { IsBackground = true, Name = "key derivation", Priority = ThreadPriority.BelowNormal }.Start();
        }

        public static Task<T> Run<T>(Func<T> derive)
        {
            var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            Queue.Add(() =>
            {
                try
                {
                    done.SetResult(derive());
                }
                catch (Exception failure)
                {
                    done.SetException(failure);
                }
            });
            return done.Task;
        }

        static void Work()
        {
            foreach (var derive in Queue.GetConsumingEnumerable())
                derive();
        }
    }
}
