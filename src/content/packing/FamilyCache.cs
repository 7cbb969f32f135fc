namespace Lumivane.Content.Packing;

/// <summary>The folder of built families. Each is there whole or not at all, and is never changed once it is.</summary>
sealed class FamilyCache(string root)
{
    static readonly TimeSpan LockPoll = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan KeepUnused = TimeSpan.FromDays(14);

    public string FolderOf(string family, string key) => Path.Combine(root, $"{family}-{key}");

    /// <summary>Whether the folder is built. Asking counts as using it.</summary>
    public static bool Holds(string folder)
    {
        if (!Directory.Exists(folder))
            return false;
        Directory.SetLastWriteTimeUtc(folder, TimeProvider.System.GetUtcNow().UtcDateTime);
        return true;
    }

    /// <summary>Fills the folder unless another program does so first, in which case this one waits for it.</summary>
    public void Fill(string folder, Action<string> build, Action whileWaiting)
    {
        Directory.CreateDirectory(root);
        using var claim = Claim(folder + ".lock", whileWaiting);
        if (Directory.Exists(folder))
            return;

        // Whoever holds the claim owns the draft, so one that is there was left by an interrupted build.
        var draft = folder + ".draft";
        if (Directory.Exists(draft))
            Directory.Delete(draft, recursive: true);
        Directory.CreateDirectory(draft);
        build(draft);
        Directory.Move(draft, folder);
    }

    /// <summary>Removes what no program has used for a fortnight.</summary>
    public void Prune()
    {
        var limit = TimeProvider.System.GetUtcNow().UtcDateTime - KeepUnused;
        foreach (var old in new DirectoryInfo(root).GetDirectories().Where(folder => folder.LastWriteTimeUtc < limit))
        {
            try
            {
                // Renamed first, so that a half-deleted family is never taken for a whole one.
                old.MoveTo(old.FullName + ".old");
                old.Delete(recursive: true);
            }
            catch (IOException)
            {
                // Another program is pruning too, or still reads it.
            }
        }
    }

    static FileStream Claim(string path, Action whileWaiting)
    {
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                whileWaiting();
                Thread.Sleep(LockPoll);
            }
        }
    }
}
