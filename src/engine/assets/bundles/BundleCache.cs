using System.Security.Cryptography;
using System.Text;
using Lumivane.Engine.Device;

namespace Lumivane.Engine.Assets;

/// <summary>
/// The engine's own store of downloaded bundles, by address and version, in the cache folder. Least recently used bundles go first
/// when a limit is set. Usable from any thread.
/// </summary>
public static class BundleCache
{
    static readonly object gate = new();

    /// <summary>Whether the store answers; it always does.</summary>
    public static bool Ready => true;

    /// <summary>Seconds after its last use at which a bundle counts as gone; 0 keeps bundles for ever.</summary>
    public static int ExpirationDelay { get; set; }

    /// <summary>The bytes that the store may hold; 0 for no limit.</summary>
    public static long MaximumAvailableDiskSpace { get; set; }

    public static long SpaceOccupied
    {
        get
        {
            lock (gate)
                return Files().Sum(file => file.Length);
        }
    }

    /// <summary>What may still be stored under the limit; 0 without one.</summary>
    public static long SpaceFree => MaximumAvailableDiskSpace > 0 ? Math.Max(0, MaximumAvailableDiskSpace - SpaceOccupied) : 0;

    static string Folder => Path.Combine(AppFolders.Cache, "bundles");

    public static bool IsVersionCached(string url, int version)
    {
        lock (gate)
            return Find(url, version) != null;
    }

    /// <summary>Counts the bundle as used now; false when it is not stored.</summary>
    public static bool MarkAsUsed(string url, int version)
    {
        lock (gate)
        {
            if (Find(url, version) is not { } file)
                return false;
            file.LastWriteTimeUtc = GameTime.Clock.GetUtcNow().UtcDateTime;
            return true;
        }
    }

    /// <summary>The stored bytes, once they have matched the check value (0 for none); a copy that does not match is dropped.</summary>
    public static byte[]? Read(string url, int version, uint crc)
    {
        lock (gate)
        {
            if (Find(url, version) is not { } file)
                return null;
            var bytes = File.ReadAllBytes(file.FullName);
            if (crc == 0 || Crc32.Of(bytes) == crc)
                return bytes;
            file.Delete();
            return null;
        }
    }

    /// <summary>Stores a bundle whole, then drops the least recently used others while the store is over its limit.</summary>
    public static void Store(string url, int version, byte[] bytes)
    {
        lock (gate)
        {
            SafeFile.Write(PathOf(url, version), bytes);
            if (MaximumAvailableDiskSpace <= 0)
                return;
            var kept = PathOf(url, version);
            long total = Files().Sum(file => file.Length);
            foreach (var file in Files().OrderBy(file => file.LastWriteTimeUtc).Where(file => file.FullName != kept))
            {
                if (total <= MaximumAvailableDiskSpace)
                    break;
                total -= file.Length;
                file.Delete();
            }
        }
    }

    /// <summary>Deletes every stored bundle; false when one could not be deleted.</summary>
    public static bool ClearCache()
    {
        lock (gate)
        {
            bool all = true;
            foreach (var file in Files())
            {
                try
                {
                    file.Delete();
                }
                catch (IOException)
                {
                    all = false;
                }
            }
            return all;
        }
    }

    static FileInfo? Find(string url, int version)
    {
        var file = new FileInfo(PathOf(url, version));
        if (!file.Exists)
            return null;
        if (ExpirationDelay > 0 && file.LastWriteTimeUtc < GameTime.Clock.GetUtcNow().UtcDateTime - TimeSpan.FromSeconds(ExpirationDelay))
        {
            file.Delete();
            return null;
        }
        return file;
    }

    static FileInfo[] Files() => Directory.Exists(Folder) ? new DirectoryInfo(Folder).GetFiles("*.bundle") : [];

    // The address is hashed, so that no address can name a path.
    static string PathOf(string url, int version) =>
        Path.Combine(Folder, $"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)), 0, 16)}-{version}.bundle");
}
