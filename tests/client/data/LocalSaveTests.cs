using Halden;

namespace Lumivane.Client.Tests.Saves;

public sealed class LocalSaveTests : IDisposable
{
    const string File = "save_probe";

    readonly TestEngine engine = new();

    public LocalSaveTests() => LocalSaveManager.Delete(File);

    public void Dispose()
    {
        var path = LocalSaveManager.Instance.GetFilePath(File);
        if (Directory.Exists(path))
            Directory.Delete(path);
        foreach (var aside in Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*.damaged"))
            System.IO.File.Delete(aside);
        LocalSaveManager.Delete(File);
        engine.Dispose();
    }

    public sealed class Probe
    {
        public int turn;
        public string? note;
    }

    [Fact]
    public void QueuedSavesOfAFileLandInCallOrderAndADeleteComesAfterThem()
    {
        for (var turn = 1; turn <= 40; turn++)
        {
            Assert.True(LocalSaveManager.SaveAsync(File, new Probe { turn = turn }));
            Assert.True(LocalSaveManager.SaveAsyncWithimmediatelySerialization(File, new Probe { turn = 100 + turn }));
        }
        Assert.True(LocalSaveManager.Load(File, out Probe? last));
        Assert.Equal(140, last.turn);

        for (var turn = 1; turn <= 40; turn++)
            LocalSaveManager.SaveAsync(File, new Probe { turn = turn });
        Assert.True(LocalSaveManager.Delete(File));
        engine.Step();
        Assert.False(LocalSaveManager.Exist(File));
    }

    [Fact]
    public void AQuitRightAfterQueuedSavesLeavesTheLastOneOnDiskWhole()
    {
        // A data folder of its own, which a stop leaves in place, as it does the player's.
        var folder = Directory.CreateTempSubdirectory("lumivane-quit-").FullName;
        try
        {
            using (new TestEngine())
            {
                AppFolders.Use(folder);
                // The last is shorter than the one before it, and has what the options escape or keep as it is.
                Assert.True(LocalSaveManager.Save("save_probe_last", new Probe { turn = 40, note = "Wärme \"& <light>\"" }));
                var last = System.IO.File.ReadAllBytes(LocalSaveManager.Instance.GetFilePath("save_probe_last"));
                var path = LocalSaveManager.Instance.GetFilePath(File);
                for (var turn = 1; turn <= 40; turn++)
                {
                    var note = turn == 40 ? "Wärme \"& <light>\"" : new string('x', 100 * turn);
                    Assert.True(LocalSaveManager.SaveAsyncWithimmediatelySerialization(File, new Probe { turn = turn, note = note }));
                }

                // What closing the window does. The file is then read as it lies, not through a load, which would write what is queued.
                EngineHost.Stop();
                Assert.Equal(last, System.IO.File.ReadAllBytes(path));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AWriteThatFailsIsReportedAndADamagedFileLoadsAsNothing()
    {
        var path = LocalSaveManager.Instance.GetFilePath(File);
        Assert.True(LocalSaveManager.Save(File, new Probe { turn = 7 }));

        System.IO.File.WriteAllBytes(path, [1, 2, 3, 4, 5]);
        Assert.False(LocalSaveManager.Load(File, out Probe? damaged));
        Assert.Null(damaged);

        System.IO.File.Delete(path);
        Directory.CreateDirectory(path);
        Assert.False(LocalSaveManager.Save(File, new Probe { turn = 8 }));
        Assert.False(LocalSaveManager.Save<Probe?>(File, null));
        engine.TakeErrors();
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("garbage")]
    [InlineData("remove")]
    public void ADamagedFileIsReadFromTheCopyOfTheSaveBeforeAndADeleteTakesBoth(string damage)
    {
        var path = LocalSaveManager.Instance.GetFilePath(File);
        Assert.True(LocalSaveManager.Save(File, new Probe { turn = 1 }));
        Assert.True(LocalSaveManager.Save(File, new Probe { turn = 2 }));

        Spoil(path, damage);
        // A start reads a battle's files several times: the copy is put back at the first, which alone is logged.
        for (int read = 0; read < 3; read++)
        {
            Assert.True(LocalSaveManager.Load(File, out Probe? kept));
            Assert.Equal(1, kept.turn);
        }
        var told = Assert.Single(engine.Log, entry => entry.Text.Contains(path, StringComparison.Ordinal));
        Assert.Equal((LogKind.Warning, damage == "remove"), (told.Kind, told.Text.Contains("is missing", StringComparison.Ordinal)));
        Assert.True(LocalSaveManager.Exist(File));

        // A deleted record, such as a battle's once it has ended, must not come back from its copy.
        Assert.True(LocalSaveManager.Delete(File));
        Assert.False(LocalSaveManager.Exist(File));
        Assert.False(LocalSaveManager.Load(File, out Probe? _));
        System.IO.File.Delete(path + ".damaged");
    }

    // Saved once, a file has no copy; saved twice, it has one, spoilt with it.
    [Theory]
    [InlineData("cut", 1)]
    [InlineData("garbage", 1)]
    [InlineData("garbage", 2)]
    public void ADamagedFileThatNoCopyReplacesIsSetAsideAndReportedOnce(string damage, int saves)
    {
        var path = LocalSaveManager.Instance.GetFilePath(File);
        for (int turn = 1; turn <= saves; turn++)
            Assert.True(LocalSaveManager.Save(File, new Probe { turn = turn }));
        Spoil(path, damage);
        if (saves > 1)
            Spoil(path + ".previous", damage);

        Assert.False(LocalSaveManager.Load(File, out Probe? _));
        Assert.Contains("set aside", Assert.Single(engine.TakeErrors()), StringComparison.Ordinal);
        Assert.Equal(
            saves > 1 ? [path + ".damaged", path + ".previous.damaged"] : [path + ".damaged"],
            Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*").Order());
        // Met no more at the next start, and not kept as the copy of the next save.
        Assert.False(LocalSaveManager.Load(File, out Probe? _));
        Assert.Empty(engine.TakeErrors());
        Assert.True(LocalSaveManager.Save(File, new Probe { turn = 9 }));
        Assert.False(System.IO.File.Exists(path + ".previous"));
        Assert.True(LocalSaveManager.Load(File, out Probe? saved));
        Assert.Equal(9, saved.turn);
    }

    internal static void Spoil(string path, string damage)
    {
        switch (damage)
        {
            case "cut":
                using (var file = System.IO.File.Open(path, FileMode.Open))
                    file.SetLength(file.Length / 2);
                break;
            case "garbage":
                var bytes = new byte[new FileInfo(path).Length];
                new Random(3).NextBytes(bytes);
                System.IO.File.WriteAllBytes(path, bytes);
                break;
            default:
                System.IO.File.Delete(path);
                break;
        }
    }
}
