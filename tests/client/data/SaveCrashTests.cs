using System.Diagnostics;
using Halden;
using Lumivane.Protocol;

namespace Lumivane.Client.Tests.Saves;

/// <summary>Saves under the faults of a player's machine: the program killed in the middle of a write, and a disk with no room left.</summary>
public sealed class SaveCrashTests : IDisposable
{
    internal const string WriterCommand = "write-saves-until-killed";
    const string File = "crash_probe";
    const int FillerLength = 1 << 18;

    readonly string folder = Directory.CreateTempSubdirectory("lumivane-saves-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public sealed class Probe
    {
        public int turn;
        public string filler = "";
    }

    [Fact]
    public void A_save_killed_at_any_instant_leaves_the_old_record_or_the_new()
    {
        var random = new Random(7);
        for (int round = 0; round < 8; round++)
        {
            int saved = 0;
            using (var writer = StartWriter())
            {
                int wanted = random.Next(1, 4);
                while (saved < wanted)
                    saved = int.Parse(writer.StandardOutput.ReadLine() ?? throw new InvalidOperationException(writer.StandardError.ReadToEnd()));
                // A pause of a few milliseconds only spreads the kills over the writer's steps; every instant must leave a whole file.
                Thread.Sleep(random.Next(0, 12));
                writer.Kill();
                writer.WaitForExit();
                // The writer may have told of more saves than were read before the kill.
                while (writer.StandardOutput.ReadLine() is { } line)
                    saved = int.Parse(line);
            }

            using var engine = Open(folder);
            Assert.True(LocalSaveManager.Load(File, out Probe? probe), $"round {round}: the save file does not load");
            Assert.InRange(probe.turn, saved, saved + 1);
            Assert.Equal(Filler(probe.turn), probe.filler);
        }
    }

    [Fact]
    public void A_save_that_finds_the_disk_full_fails_keeps_the_old_record_and_is_told_as_a_full_disk()
    {
        using var engine = Open(folder);
        Assert.True(LocalSaveManager.Save(File, new Probe { turn = 1, filler = "old" }));

        // The write goes to a temporary file beside the save; aimed at the full device, it meets the kernel's "no space left".
        string path = LocalSaveManager.Instance.GetFilePath(File);
        string temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        System.IO.File.CreateSymbolicLink(temporary, "/dev/full");
        Assert.False(LocalSaveManager.Save(File, new Probe { turn = 2, filler = Filler(2) }));

        Assert.False(System.IO.File.Exists(temporary));
        Assert.True(LocalSaveManager.Load(File, out Probe? kept));
        Assert.Equal((1, "old"), (kept.turn, kept.filler));
        var told = engine.Log.Where(entry => entry.Kind >= LogKind.Error).ToList();
        Assert.Contains(told, ZunaInitializer.IsDiskFull);
        Assert.Contains(told, entry => entry.Text == "filePath:" + path);
        engine.TakeErrors();
    }

    [Fact]
    public void A_master_table_that_finds_the_disk_full_keeps_its_old_file_and_tells_no_full_disk()
    {
        using var engine = Open(folder);
        Assert.True(LocalSaveManager.Save(File, new Probe { turn = 1, filler = "old" }, ZunaDataManager.MasterSaves));

        string path = LocalSaveManager.Instance.GetFilePath(File);
        string temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        System.IO.File.CreateSymbolicLink(temporary, "/dev/full");
        Assert.False(LocalSaveManager.Save(File, new Probe { turn = 2, filler = Filler(2) }, ZunaDataManager.MasterSaves));

        // The table keeps the file that the next start reads, in the same format as every save, and fetches it again by its old hash.
        Assert.False(System.IO.File.Exists(temporary));
        Assert.True(LocalSaveManager.Load(File, out Probe? kept));
        Assert.Equal((1, "old"), (kept.turn, kept.filler));
        // Nothing that the watcher of a full disk opens its window for, nor any error: only the player's own files bring it.
        Assert.DoesNotContain(engine.Log, entry => entry.Kind >= LogKind.Error);
        Assert.Contains(engine.Log, entry => entry.Kind == LogKind.Warning && entry.Text.Contains(path, StringComparison.Ordinal));
    }

    /// <summary>The writer's life in its own process: it saves ever newer records, telling each one, until it is killed.</summary>
    internal static int WriteUntilKilled(string folder)
    {
        EngineHost.Start(typeof(SaveCrashTests).Assembly, TimeProvider.System, 1);
        UseFolder(folder);
        var format = new HaldenLocalSaveSettings();
        string path = LocalSaveManager.Instance.GetFilePath(File);
        int turn = LocalSaveManager.Load(File, out Probe? last) ? last.turn : 0;
        while (true)
        {
            // The files are made ahead, so that the writer spends nearly all its time writing and most kills land inside a write.
            var ahead = Enumerable.Range(turn + 1, 16)
                .Select(next => (next, format.GetAES().Encrypt(WireJson.Write(new Probe { turn = next, filler = Filler(next) }))))
                .ToList();
            foreach (var (next, bytes) in ahead)
            {
                if (!FileUtil.WriteBytes(path, bytes))
                    return 1;
                Console.Out.WriteLine(turn = next);
            }
        }
    }

    static string Filler(int turn) => new((char)('a' + turn % 26), FillerLength);

    static TestEngine Open(string folder)
    {
        var engine = new TestEngine();
        UseFolder(folder);
        return engine;
    }

    static void UseFolder(string folder)
    {
        AppFolders.Use(folder);
        var settings = ProgramSettings.LoadOrCreate(folder);
        ClientSettings.Use(settings, settings.ConnectionTo("http://127.0.0.1:1"));
    }

    Process StartWriter()
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, ["exec", typeof(SaveCrashTests).Assembly.Location, WriterCommand, folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start)!;
    }
}
