/*
 * Damages files in the client's folders to set up what its next life will find. Spoil first ends
 * the running client, then has FilesOf turn the script's word into paths, and treats each path in
 * the same way. The word is resolved below every folder under clients, so one line may strike
 * several files. Finding none fails the script.
 */
namespace Lumivane.Playtest;

/// <summary>What befalls the files that the client keeps on the device, between two of its lives.</summary>
static class FileVerbs
{
    [Verb("spoil", "Ends the client with no warning and damages one of its files on the device: cut (to half its length), garbage "
        + "(its bytes replaced by as many random ones) or remove. FILE is preferences, catalogue, a save file by its name "
        + "(local.dat, battle.fixed.dat, master.card.dat ...) or a path below the client's folder, whose last step may be a pattern (cache/brix/v1/* is every cached object); copy names the copy of it kept at its last save.")]
    public static void Spoil(World world, string file, string how, bool copy = false)
    {
        world.KillClient();
        var found = FilesOf(world, file, copy);
        if (found.Count == 0)
            throw new ScriptFailure($"the client keeps no file {file}{(copy ? "'s copy" : "")} on this device");
        // Seeded by the length of the name as written, so the same line makes the same garbage in
        // each run; the files of one line share the generator and draw on from it in turn.
        var random = new Random(file.Length);
        foreach (string path in found)
        {
            switch (how)
            {
                case "cut":
                    // Keeps the first half, rounded down: 101 bytes become 50.
                    using (var stream = File.Open(path, FileMode.Open))
                        stream.SetLength(stream.Length / 2);
                    break;
                case "garbage":
                    var bytes = new byte[new FileInfo(path).Length];
                    random.NextBytes(bytes);
                    File.WriteAllBytes(path, bytes);
                    break;
                case "remove":
                    File.Delete(path);
                    break;
                default:
                    throw new ScriptFailure($"\"{how}\" is none of cut, garbage and remove");
            }
        }
    }

    // Each service that the folder has known keeps its own files below it.
    static List<string> FilesOf(World world, string file, bool copy)
    {
        string clients = Path.Combine(world.Setup.DataFolder, "clients");
        if (!Directory.Exists(clients))
            return [];
        // A bare .dat name is stored under a hash of the name with s_ before it; one with a slash
        // is taken as a path as it stands.
        string relative = file switch
        {
            "preferences" => Path.Combine("device", "preferences.json"),
            "catalogue" => Path.Combine("cache", "brix", "pdb", "1", "5", "brixcacheevai"),
            _ when file.EndsWith(".dat", StringComparison.Ordinal) && !file.Contains('/') => Path.Combine("saves", MD5Crypt.MD5Hex("s_" + file)),
            _ => file,
        };
        // Added after the hashing, since the copy's name is the hashed name with this ending, not
        // a hash of its own.
        if (copy)
            relative += ".previous";
        // A pattern in the last step takes every file below that folder whose name it fits.
        if (Path.GetFileName(relative).Contains('*'))
        {
            return [.. from client in Directory.EnumerateDirectories(clients)
                       let folder = Path.Combine(client, Path.GetDirectoryName(relative) ?? "")
                       where Directory.Exists(folder)
                       from found in Directory.EnumerateFiles(folder, Path.GetFileName(relative), SearchOption.AllDirectories)
                       select found];
        }
        return [.. Directory.EnumerateDirectories(clients).Select(client => Path.Combine(client, relative)).Where(File.Exists)];
    }
}
