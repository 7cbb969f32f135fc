namespace Halden;

/// <summary>Owns the log files: one for each day, of which the newest few are kept.</summary>
public sealed partial class LoggerManager : ComponentSingleton<LoggerManager>
{
    public const string DEFAULT_SAVE_FILE_PATH = "logs/app_log";
    public const SaveFileDirectoryType DEFAULT_SAVE_DIR_TYPE = SaveFileDirectoryType.PrivateDocumentPath;

    // The shared logger, bound to the manager that existed when it was first asked for.
    static HaldenLogger? _logger;
    readonly UsingScopeCount _encryptScope = new();
    StreamWriter? _writer;
    string _currentSaveFilePath = "";
    bool _dropping;

    public enum SaveFileDirectoryType { PersistentDataPath, TemporaryCachePath, PrivateDocumentPath }

    static LoggerManager() => EngineHost.Stopped += () => _logger = null;

    public static HaldenLogger logger => _logger ??= new HaldenLogger(Instance);

    // The base folders of a game run inside an engine editor, kept as settings of the log: a built program never runs there, so none
    // of them is read.
    public string _editorModePersistentDataPath = "app_root/Documents/";
    public string _editorModeTemporaryCachePath = "app_root/Library/Cache/";
    public string _editorModePrivateDocumentPath = "app_root/Library/Private Documents";

    /// <summary>Relative to the base folder, without date and extension. Pruning deletes any file in its folder.</summary>
    public string _saveFilePath = DEFAULT_SAVE_FILE_PATH;

    public SaveFileDirectoryType _saveDirectoryType = DEFAULT_SAVE_DIR_TYPE;

    /// <summary>One file a day, and the oldest pruned at creation.</summary>
    public bool _dailyRotate = true;

    public int _maxArchiveFile = 7;

    /// <summary>Kept as a setting of the log; no platform of this program reads it.</summary>
    public bool ios_SetNoBackupFlag = true;

    bool _autoFlush = true;
    AESCrypt? _crypter;

    public AESCrypt? crypter { get => _crypter; set => _crypter = value; }

    public bool enableEncrypt => _encryptScope.enable;

    public bool autoFlush
    {
        get => _autoFlush;
        set
        {
            _autoFlush = value;
            _writer?.AutoFlush = value;
        }
    }

    /// <summary>Encrypts the messages of every caller until the result is disposed. Scopes nest.</summary>
    public static IDisposable StartEncrypt() => Instance._encryptScope.StartScope();

    /// <summary>The files in the log's folder, newest first unless <paramref name="isAsc"/>; null if there are none.</summary>
    public static string[]? GetLogFilePaths(bool isAsc = false) => Instance._GetLogFilePaths(isAsc);

    public static string MakeBasePath(SaveFileDirectoryType type) => type switch
    {
        SaveFileDirectoryType.PersistentDataPath => FileUtil.GetDocumentsPath(),
        SaveFileDirectoryType.TemporaryCachePath => FileUtil.GetCachePath(),
        SaveFileDirectoryType.PrivateDocumentPath => Path.Combine(Path.GetDirectoryName(FileUtil.GetCachePath())!, "Private Documents"),
        _ => "",
    };

    public string MakeFilePath()
    {
        var date = _dailyRotate ? $"_{GameTime.Clock.GetLocalNow():yyyy-MM-dd}" : "";
        return Path.Combine(MakeBasePath(_saveDirectoryType), $"{_saveFilePath}{date}.log");
    }

    /// <summary>The writer of today's file; null if that cannot be opened, and the entry is dropped.</summary>
    public TextWriter? GetWriter()
    {
        var path = MakeFilePath();
        if (_writer != null && path == _currentSaveFilePath)
            return _writer;
        CloseWriter();
        try
        {
            FileUtil.CreateDirectory(path);
            _writer = new StreamWriter(SafeFile.Open(path, FileMode.Append)) { AutoFlush = autoFlush };
            _currentSaveFilePath = path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Drop(exception);
        }
        return _writer;
    }

    /// <summary>Closes the file; the next entry opens it again.</summary>
    public void CloseWriter()
    {
        var closing = _writer;
        _writer = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Drop(exception);
        }
    }

    /// <summary>An entry has reached the file: a later failure is told again.</summary>
    internal void Wrote() => _dropping = false;

    /// <summary>
    /// Drops an entry that could not be written, as on a full disk, and closes the file, which the next entry opens afresh. The log is
    /// the program's own, not the player's: a line that cannot be kept must neither open a window nor stop play, nor be told through
    /// the engine's log, whose errors open the window of a full disk and fail a test. Standard error hears of it once, until an entry
    /// reaches the file again.
    /// </summary>
    internal void Drop(Exception failure)
    {
        if (!_dropping)
            Console.Error.WriteLine($"The log cannot be written, and its entries are dropped until it can: {failure.Message}");
        _dropping = true;
        var broken = _writer;
        _writer = null;
        try
        {
            broken?.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What it held was not written; it is dropped with the entry.
        }
    }

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        if (!_dailyRotate)
            return;
        foreach (var stale in _GetLogFilePaths(isAsc: false)?.Skip(_maxArchiveFile) ?? [])
            File.Delete(stale);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            CloseWriter();
    }

    protected override void OnAppQuit() => CloseWriter();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        CloseWriter();
    }

    public string[]? _GetLogFilePaths(bool isAsc)
    {
        var folder = Path.GetDirectoryName(MakeFilePath());
        if (!Directory.Exists(folder))
            return null;
        var oldestFirst = Directory.GetFiles(folder).OrderBy(File.GetCreationTimeUtc).ThenBy(path => path, StringComparer.Ordinal);
        string[] files = [.. isAsc ? oldestFirst : oldestFirst.Reverse()];
        return files.Length > 0 ? files : null;
    }

    /// <summary>Counts open scopes; disposing it closes one.</summary>
    public sealed class UsingScopeCount : IDisposable
    {
        int _scopeCount;

        public bool enable => _scopeCount > 0;

        public UsingScopeCount StartScope()
        {
            _scopeCount++;
            return this;
        }

        public void ResetScopeCount() => _scopeCount = 0;

        public void Dispose() => _scopeCount = Math.Max(0, _scopeCount - 1);
    }
}
