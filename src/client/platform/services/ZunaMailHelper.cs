using System.Globalization;
using System.IO.Compression;
using Halden;
using Halden.InvokeExtension;

/// <summary>What a mail to support says, and to whom.</summary>
public interface IEngineMailSetting
{
    string To { get; }
    string Subject { get; }
    string Body { get; }
}

/// <summary>
/// Writes to the support desk: the device's mail app, here the mail stand-in, gets the address, the subject, a body with the version,
/// system, model and player, and the newest log files packed into one gzip file. Nothing is sent: a draft is written.
/// </summary>
public static class ZunaMailHelper
{
    public const int BUFFER_SIZE = 16384;
    public const int MAX_LOG_SIZE = 7340032;

    static EngineMailPlugin? _mailer;

    static ZunaMailHelper() => EngineHost.Stopped += () => _mailer = null;

    /// <summary>
    /// Opens the composer with the packed logs attached, or the raw log files when they could not be packed; the result is Sent once
    /// the composer has opened. An earlier composer goes first, and its attachment with it.
    /// </summary>
    public static void ShowContractMailer(Action<EngineMailPlugin.SendMailResultType>? onMailResult, IEngineMailSetting? settings)
    {
        DestoryMailer();
        var mailer = _mailer = EngineMailPlugin.Create();
        if (!mailer.CanSendMail())
        {
            DestoryMailer();
            return;
        }
        var path = Path.Combine(FileUtil.GetCachePath(), "mail", AttachmentName());
        var logFiles = LoggerManager.GetLogFilePaths(true) ?? [];
        LoggerManager.Instance.CloseWriter();
        string[] attachments = Pack(path, logFiles) ? [path] : logFiles;
        LoggerManager.Instance.GetWriter();
        mailer.onDestroy = () => FileUtil.FileDelete(path);
        mailer.RegisterOnCallback(result => onMailResult.InvokeSafe(result));
        mailer.ShowMailForm(settings ?? GetDefaultSetting(), false, attachments, attachments.Length);
    }

    /// <summary>Takes the composer away, which deletes its attachment.</summary>
    public static void DestoryMailer()
    {
        if (_mailer != null)
            _mailer.DestoryMailer();
        _mailer = null;
    }

    public static IEngineMailSetting GetDefaultSetting() => new EngineDefaultMailSetting();

    /// <summary>The newest logs up to and including the first that passes the limit, oldest first, in one gzip stream.</summary>
    public static bool Pack(string? packeFilePath, string[]? logFiles)
    {
        if (packeFilePath == null || logFiles == null)
            return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(packeFilePath)!);
            using var file = SafeFile.Open(packeFilePath, FileMode.Create);
            using var gzip = new GZipStream(file, CompressionLevel.Optimal);
            var buffer = new byte[BUFFER_SIZE];
            foreach (var log in Select(logFiles))
            {
                using var input = File.OpenRead(log);
                int read;
                while ((read = input.Read(buffer)) > 0)
                    gzip.Write(buffer, 0, read);
            }
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The newest logs up to and including the first that takes the total past the limit, oldest first.</summary>
    internal static List<string> Select(string[] logFiles)
    {
        List<string> selection = [];
        long total = 0;
        for (int i = logFiles.Length - 1; i >= 0 && total <= MAX_LOG_SIZE; i--)
        {
            if (!File.Exists(logFiles[i]))
                continue;
            selection.Insert(0, logFiles[i]);
            total += new FileInfo(logFiles[i]).Length;
        }
        return selection;
    }

    // The name holds the time of day, whose colons not every file system takes.
    static string AttachmentName() =>
        TimeUtility.ConvertUnixToJST(ZunaDataManager.GetTimeInfo().Now).ToString("yyyy-MM-dd HH:mm:ss :fff", CultureInfo.InvariantCulture)
            .Replace(':', '-') + ".dat";

    /// <summary>The facts that a mail to support carries.</summary>
    public static class MailInfo
    {
        public static string DeviceModel => DeviceFacts.Model;
        public static string OperatingSystem => DeviceFacts.SystemDescription;
        public static string AppVersion => GameDefine.GetVersion();
        public static string UserId => ZunaDataManager.GetUser()?.userId ?? "";
    }

    /// <summary>The support address, and the subject and body of the text table.</summary>
    public sealed class EngineDefaultMailSetting : IEngineMailSetting
    {
        public string To => GameDefine.CONTACT_MAIL_ADDRESS;
        public string Subject => Localize.Get("contract.mail.subject");
        public string Body => Localize.Get("contract.mail.body", MailInfo.AppVersion, MailInfo.OperatingSystem, MailInfo.DeviceModel, MailInfo.UserId);
    }
}
