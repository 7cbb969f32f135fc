namespace Brix;

/// <summary>
/// Gets a bundle through the engine's bundle store: a stored copy that matches the check value is opened without a transfer;
/// otherwise the body is kept in memory, opened, and stored once it has opened.
/// </summary>
public sealed class AssetBundleDownloadHandler : DownloadHandler
{
    readonly string url;
    readonly int version;
    readonly uint crc;
    readonly bool isStored;
    readonly MemoryStream body = new();
    BundleRequest? opening;
    long length;

    public AssetBundleDownloadHandler(string url, int version, uint crc)
    {
        (this.url, this.version, this.crc) = (url, version, crc);
        if (BundleCache.Read(url, version, crc) is { } stored)
        {
            isStored = true;
            opening = Bundle.OpenAsync(stored, crc);
        }
    }

    public override bool NeedsTransfer => !isStored;

    /// <summary>Whether the bundle has opened or failed to.</summary>
    public override bool IsDone => opening?.IsDone == true;

    public override float Progress => isStored || opening != null ? 1 : length > 0 ? (float)body.Length / length : 0;

    /// <summary>The opened bundle, or none.</summary>
    public Bundle? AssetBundle => IsDone ? opening!.Bundle : null;

    /// <summary>Why the bundle did not open.</summary>
    public string? Error => opening?.Error;

    protected override void OnLength(long length) => this.length = length;

    protected override bool OnPiece(ReadOnlySpan<byte> piece)
    {
        body.Write(piece);
        return true;
    }

    protected override void OnEnd() => opening = Bundle.OpenAsync(body.ToArray(), crc);

    /// <summary>Stores a downloaded bundle that opened, so that the next load needs no transfer.</summary>
    public void Keep()
    {
        if (!isStored && AssetBundle != null)
            BundleCache.Store(url, version, body.ToArray());
    }
}

/// <summary>How much of a bundle's transfer has arrived, from its progress and its announced length.</summary>
public static class EngineWebRequestExtensions
{
    public static ulong GetReceivedBytes(this WebExchange web, ulong contentLength)
    {
        float progress = web.Progress;
        if (contentLength == 0 && progress > 0)
            return 1;
        if (web.IsDone)
            return contentLength;
        return (ulong)(contentLength * progress);
    }
}
