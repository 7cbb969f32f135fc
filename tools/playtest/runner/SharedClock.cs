using System.IO.MemoryMappedFiles;

namespace Lumivane.Playtest;

/// <summary>The virtual wall clock. It lives in a mapped file, so the services read at once what the client's frames make of it.</summary>
public sealed class SharedClock : TimeProvider, IDisposable
{
    readonly MemoryMappedFile file;
    readonly MemoryMappedViewAccessor view;

    public SharedClock(string path)
    {
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        file = MemoryMappedFile.CreateFromFile(stream, null, sizeof(long), MemoryMappedFileAccess.ReadWrite, default, leaveOpen: false);
        view = file.CreateViewAccessor();
    }

    public DateTimeOffset Now
    {
        get => new(view.ReadInt64(0), TimeSpan.Zero);
        set => view.Write(0, value.UtcTicks);
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public void Dispose()
    {
        view.Dispose();
        file.Dispose();
    }
}
