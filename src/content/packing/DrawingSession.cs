namespace Lumivane.Content.Packing;

/// <summary>An engine and an OpenGL context for one family that draws. An error in the log fails the family.</summary>
sealed class DrawingSession : IDisposable
{
    readonly OffscreenContext? ownContext;
    readonly List<LogEntry> errors = [];

    public DrawingSession(AssetPack needed)
    {
        ownContext = Gpu.IsAttached ? null : new OffscreenContext();
        EngineHost.Start(typeof(DrawingSession).Assembly, TimeProvider.System, seed: 0);
        EngineLog.Written += Note;
        needed.MountBuiltIns();
    }

    public void Dispose()
    {
        EngineHost.Stop();
        EngineLog.Written -= Note;
        ownContext?.Dispose();
        if (errors.Count > 0)
            throw new InvalidOperationException($"Drawing the pack's pictures failed. {errors[0]}");
    }

    void Note(LogEntry entry)
    {
        if (entry.Kind >= LogKind.Error)
            errors.Add(entry);
    }
}
