using System.Text;

namespace Halden;

/// <summary>The kinds of entry in the log file, which shows them by these names.</summary>
public enum LogType { Error, Assert, Warning, Log, Exception }

public sealed partial class LoggerManager
{
    /// <summary>Writes entries to the log file, and nowhere else. For the main thread only.</summary>
    public sealed class HaldenLogger(LoggerManager manager)
    {
        public const string ENCRYPT_PREFIX = "#$";

        public void Log(object? message) => Log(LogType.Log, message);

        public void Log(LogType logType, string tag, object? message) => Log(logType, $"{tag}: {message}");

        public void LogWarning(string tag, object? message) => Log(LogType.Warning, tag, message);

        public void LogError(string tag, object? message) => Log(LogType.Error, tag, message);

        public void LogFormat(LogType logType, string format, params object?[] args) => LogFormat(logType, (object?)null, format, args);

        /// <summary>Writes one entry; the context is not used.</summary>
        public void LogFormat(LogType logType, object? context, string format, params object?[] args) =>
            Log(logType, string.Format(format, args));

        /// <summary>Exceptions are not written to the file; the engine's own log has them.</summary>
        public void LogException(Exception exception, object? context = null) { }

        public void Log(LogType logType, object? message)
        {
            var entry = $"{GameTime.Clock.GetLocalNow():yyyy-MM-dd HH:mm:ss :fff}\t{logType}\t\n{Encrypt($"{message}")}\n";
            if (manager.GetWriter() is not { } writer)
                return;
            try
            {
                writer.Write(entry);
                manager.Wrote();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                manager.Drop(exception);
            }
        }

        /// <summary>The message as it is stored: encrypted inside a scope, else unchanged.</summary>
        public string Encrypt(string source)
        {
            if (!manager.enableEncrypt)
                return source;
            if (manager.crypter is { } cipher)
                return ENCRYPT_PREFIX + cipher.EncryptBase64(Encoding.UTF8.GetBytes(source));
            EngineLog.Error("Logger.crypter == null");
            return source;
        }
    }
}
