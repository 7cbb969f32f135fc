namespace Lumivane.Engine.Device;

/// <summary>
/// Names the writes that a player loses most by when the program ends in the middle of one, such as the record of an account that a
/// service has just moved to this device, so that tests and the robot can end the program there, as a crash or a flat battery would.
/// </summary>
public static class WriteMarks
{
    static Action<string>? reached;

    static WriteMarks() => EngineHost.Stopped += () => Reached = null;

    /// <summary>Hears each marked write as it is about to begin, on the thread that writes; for tests and the robot.</summary>
    public static Action<string>? Reached
    {
        get => Volatile.Read(ref reached);
        set => Volatile.Write(ref reached, value);
    }

    /// <summary>Says that the marked write of this name begins now.</summary>
    public static void Reach(string mark) => Reached?.Invoke(mark);
}
