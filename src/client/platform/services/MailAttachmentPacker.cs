/*
 * Packs the log files into one gzip stream from a routine, so that a long job is spread over
 * frames. PackAsync starts the routine, which takes its files from ZunaMailHelper.Select, copies
 * them block by block through TryWrite and reports once through the callback. While a log is being
 * copied, the log writer is closed, and each way out of that step calls GetWriter again.
 */
using System.IO.Compression;
using Halden;

/// <summary>
/// Writes the same attachment as <see cref="ZunaMailHelper.Pack"/> over several frames, spending at most about nine tenths of a
/// frame on it each time, and copying at most <see cref="MAX_LOG_SIZE"/> bytes of any one file.
/// </summary>
public sealed class MailAttachmentPacker : ComponentExtend
{
    public const int BUFFER_SIZE = 16384;
    public const long MAX_LOG_SIZE = 7340032;

    public Routine PackAsync(string? packeFilePath, Action<bool> callback, string[]? logFiles) =>
        StartRoutine(PackAsyncRoutine(packeFilePath, callback, logFiles));

    IEnumerator PackAsyncRoutine(string? packeFilePath, Action<bool> callback, string[]? logFiles)
    {
        double since = GameTime.PreciseUnscaledElapsed;
        // The lower bound of 1 keeps a zero or negative target rate from giving a division by zero
        // or a negative budget. At 60 frames a second, nine tenths of this is 15 ms.
        double frame = 1.0 / Math.Max(GameTime.TargetFrameRate, 1);
        if (packeFilePath == null || logFiles == null)
        {
            callback(false);
            yield break;
        }
        // Files that don't exist are skipped here, so an empty list still ends in callback(true).
        var selection = ZunaMailHelper.Select(logFiles);
        var buffer = new byte[BUFFER_SIZE];
        FileStream file;
        GZipStream gzip;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(packeFilePath)!);
            file = SafeFile.Open(packeFilePath, FileMode.Create);
            gzip = new GZipStream(file, CompressionLevel.Optimal);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("pack.exception! (Initialize GZipStream)");
            callback(false);
            yield break;
        }
        using (file)
        using (gzip)
        {
            foreach (var log in selection)
            {
                LoggerManager.Instance.CloseWriter();
                FileStream input;
                try
                {
                    input = File.OpenRead(log);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    EngineLog.Error("pack.exception! (file open => " + log + ")");
                    LoggerManager.Instance.GetWriter();
                    callback(false);
                    yield break;
                }
                using (input)
                {
                    long toCopy = Math.Min(input.Length, MAX_LOG_SIZE), copied = 0;
                    int read;
                    // The size is checked before the write, so the block that would pass toCopy is
                    // dropped whole. With full blocks, a larger file gives 7340032 / 16384 = 448
                    // of them.
                    while ((read = input.Read(buffer)) > 0 && (copied += read) <= toCopy)
                    {
                        if (GameTime.PreciseUnscaledElapsed - since > frame * 0.9)
                        {
                            since = GameTime.PreciseUnscaledElapsed;
                            yield return null;
                        }
                        if (!TryWrite(gzip, buffer, read))
                        {
                            LoggerManager.Instance.GetWriter();
                            callback(false);
                            yield break;
                        }
                    }
                }
                LoggerManager.Instance.GetWriter();
            }
        }
        // Both streams are closed by now, so the gzip data is flushed before the callback hears of
        // success.
        callback(true);
    }

    /// <summary>
    /// Turns a failed write into false, because C# allows no yield return inside a try that has a
    /// catch.
    /// </summary>
    static bool TryWrite(GZipStream gzip, byte[] buffer, int count)
    {
        try
        {
            gzip.Write(buffer, 0, count);
            return true;
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            EngineLog.Error("pack.exception! (gzipStream.Write)");
            return false;
        }
    }
}
