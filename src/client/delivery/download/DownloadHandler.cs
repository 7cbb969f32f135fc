namespace Brix;

/// <summary>Takes a download's body as it arrives on the main thread.</summary>
public abstract class DownloadHandler : BodyReceiver, IDisposable
{
    protected DownloadHandler()
    {
    }

    /// <summary>A handler over a receive buffer of its own (<see cref="BodyReceiver(byte[])"/>).</summary>
    protected DownloadHandler(byte[] receiveBuffer) : base(receiveBuffer)
    {
    }

    /// <summary>From 0 to 1.</summary>
    public abstract float Progress { get; }

    /// <summary>Whether all that arrived has been dealt with; a request waits for it before it reports success.</summary>
    public virtual bool IsDone => true;

    /// <summary>False when the handler has what it needs without a transfer, such as a bundle that the engine keeps.</summary>
    public virtual bool NeedsTransfer => true;

    public virtual void Dispose() => GC.SuppressFinalize(this);
}

/// <summary>Keeps the body in memory.</summary>
public sealed class MemoryDownloadHandler : DownloadHandler
{
    readonly MemoryStream body = new();
    long length;
    bool ended;

    public byte[] Bytes => body.ToArray();

    public override float Progress => ended ? 1 : length > 0 ? (float)body.Length / length : 0;

    protected override void OnLength(long length) => this.length = length;

    protected override bool OnPiece(ReadOnlySpan<byte> piece)
    {
        body.Write(piece);
        return true;
    }

    protected override void OnEnd() => ended = true;
}
