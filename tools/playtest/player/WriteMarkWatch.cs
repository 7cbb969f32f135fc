namespace Lumivane.Playtest;

/// <summary>Inside the client: what befalls it as it reaches a marked write (<see cref="WriteMarks"/>), the end of its life or a full disk.</summary>
static class WriteMarkWatch
{
    static string? killAt;
    static string? fillAt;

    /// <summary>Ends this life as it reaches the marked write of this name, or at none.</summary>
    public static void KillAt(string? mark)
    {
        killAt = string.IsNullOrEmpty(mark) ? null : mark;
        Listen();
    }

    /// <summary>Fills the disk as the client reaches the marked write of this name, before the write, or at none.</summary>
    public static void FillAt(string? mark)
    {
        fillAt = string.IsNullOrEmpty(mark) ? null : mark;
        Listen();
    }

    static void Listen() => WriteMarks.Reached = killAt == null && fillAt == null ? null : Reached;

    static void Reached(string mark)
    {
        if (mark == fillAt)
        {
            fillAt = null;
            Listen();
            SafeFile.SimulatesFullDisk = true;
        }
        if (mark != killAt)
            return;
        killAt = null;
        Listen();
        new Message(MessageKind.Killed, mark).Send();
        // The runner ends the process here, in the middle of the write's frame.
        Thread.Sleep(Timeout.Infinite);
    }
}
