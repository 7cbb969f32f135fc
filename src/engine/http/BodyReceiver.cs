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

    byte[]? receiveBuffer;

    /// <summary>A receiver that is handed each piece where it arrived.</summary>
    protected BodyReceiver()
    {
    }

    /// <summary>
    /// A receiver over a receive buffer of its own, which it may keep from one exchange to the next: each piece is copied into it
    /// and handed over from there, in parts of at most its length.
    /// </summary>
    protected BodyReceiver(byte[] receiveBuffer) => this.receiveBuffer = receiveBuffer;

    /// <summary>Lets go of the receive buffer, for its owner to hand to another: later pieces are handed over where they arrived.</summary>
    protected void ReleaseReceiveBuffer() => receiveBuffer = null;

    internal bool Take(ReadOnlySpan<byte> piece)
    {
        if (receiveBuffer is not { Length: > 0 } buffer)
            return OnPiece(piece);
        while (piece.Length > 0)
        {
            int count = Math.Min(piece.Length, buffer.Length);
            piece[..count].CopyTo(buffer);
            if (!OnPiece(buffer.AsSpan(0, count)))
                return false;
            piece = piece[count..];
        }
        return true;
    }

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
