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
        LocalSaveManager.Delete(File);
        engine.Dispose();
    }

    public sealed class Probe
    {
        public int turn;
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
}
