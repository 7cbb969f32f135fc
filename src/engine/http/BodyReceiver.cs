namespace Lumivane.Engine.Http;

/// <summary>Takes a reply's body piece by piece as it arrives, on the main thread, so that it need not be kept in memory.</summary>
/// <remarks>
/// A thread that waits for pieces must not count as pending work (<see cref="Workers"/>) until it has been given the last: a virtual
/// clock would stand still for it, and the frame that delivers the pieces would never come.
/// </remarks>
public abstract class BodyReceiver
{
    /// <summary>No piece is longer than this.</summary>
    public const int LongestPiece = 131072;

    /// <summary>Told the body's length before its first piece, when the reply announces one.</summary>
    protected internal virtual void OnLength(long length)
    {
    }

    /// <summary>Takes the next piece, which is valid only during the call. Answering false aborts the exchange.</summary>
    protected internal abstract bool OnPiece(ReadOnlySpan<byte> piece);

    /// <summary>Told that the whole body has arrived; not called when the transfer fails or is aborted.</summary>
    protected internal virtual void OnEnd()
    {
    }
}
