using Halden;

/// <summary>Copies the engine's errors and exceptions into the game's log files, each with its stack trace when it has one.</summary>
public sealed class ZunaSystemLog : ComponentSingleton<ZunaSystemLog>
{
    bool relaying;

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);

    protected override void OnFirstFrame() => EngineLog.Written += OnWritten;

    protected override void OnDestroyed()
    {
        EngineLog.Written -= OnWritten;
        base.OnDestroyed();
    }

    void OnWritten(LogEntry entry) => ZunaLogCallback(entry.Text, entry.StackTrace, entry.Kind);

    /// <summary>
    /// Writes an error or an exception to the log file; what the log itself reports while writing, such as a failed write, is not fed
    /// back in.
    /// </summary>
    public void ZunaLogCallback(string condtion, string stackTrace, LogKind type)
    {
        if (type is not (LogKind.Error or LogKind.Exception) || relaying)
            return;
        relaying = true;
        try
        {
            var logType = type == LogKind.Error ? LogType.Error : LogType.Exception;
            if (!string.IsNullOrEmpty(condtion))
                LoggerManager.logger.Log(logType, condtion);
            if (type == LogKind.Exception && !string.IsNullOrEmpty(stackTrace))
                LoggerManager.logger.Log(LogType.Exception, stackTrace);
        }
        finally
        {
            relaying = false;
        }
    }
}
