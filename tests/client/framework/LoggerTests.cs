/*
 * Checks the log files that LoggerManager writes and the on-screen messages of DebugManager. Tests
 * log through the shared logger, then read the day's file back and compare it as text, with the
 * test engine's clock deciding which day that is. Each entry is a header line with time and kind,
 * followed by the message, and some tests rely on that pairing. Problems in logging itself are
 * looked for in the engine's error list or on standard error.
 */
using System.Security.Cryptography;
using System.Text;
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class LoggerTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Built from the manager's own base path, so the tests look where the logger writes.
    /// </summary>
    static string Folder => Path.Combine(LoggerManager.MakeBasePath(LoggerManager.SaveFileDirectoryType.PrivateDocumentPath), "logs");

    static string Read(string day) => File.ReadAllText(Path.Combine(Folder, $"app_log_{day}.log"));

    [Fact]
    public void TheSevenNewestFilesOfTheFolderOutliveTheStart()
    {
        Directory.CreateDirectory(Folder);
        string[] made = [.. Enumerable.Range(1, 9).Select(day => Path.Combine(Folder, $"app_log_2030-06-0{day}.log"))];
        foreach (var path in made)
            File.WriteAllText(path, "");

        // First use of the instance starts the manager, which prunes the folder; the files must
        // therefore exist before this line.
        Assert.NotNull(LoggerManager.Instance);
        // Days 1 and 2 of the nine are gone. The default order is newest first, hence the
        // reversal.
        Assert.Equal(made[2..].Reverse(), LoggerManager.GetLogFilePaths());
        Assert.Equal(made[2..], LoggerManager.GetLogFilePaths(isAsc: true));
    }

    [Fact]
    public void EntriesGoToTheFileOfTheirLocalDayAndCrossMidnightIntoANewOne()
    {
        var local = TimeZoneInfo.Local;
        // One millisecond before local midnight. The offset comes from the machine's own zone, so
        // the test holds wherever it runs.
        engine.Clock.Now = new DateTimeOffset(2030, 6, 15, 23, 59, 59, 999, local.GetUtcOffset(new DateTime(2030, 6, 15, 23, 59, 59)));
        LoggerManager.logger.Log(LogType.Warning, "last\nof the day");
        // 23:59:59.999 plus 2 ms is 00:00:00.001 on the next day, so the second entry needs
        // another file.
        engine.Clock.Now += TimeSpan.FromMilliseconds(2);
        LoggerManager.logger.Log("first");

        Assert.Equal("2030-06-15 23:59:59 :999\tWarning\t\nlast\nof the day\n", Read("2030-06-15"));
        Assert.Equal("2030-06-16 00:00:00 :001\tLog\t\nfirst\n", Read("2030-06-16"));
    }

    [Fact]
    public void MessagesInsideOpenScopesAreEncryptedAndScopesNestWithoutGoingBelowNone()
    {
        byte[] key = RandomNumberGenerator.GetBytes(16);
        var cipher = new AESCrypt(128, CipherMode.CBC, PaddingMode.PKCS7, key, key);
        LoggerManager.Instance.crypter = cipher;
        var logger = LoggerManager.logger;

        var outer = LoggerManager.StartEncrypt();
        var inner = LoggerManager.StartEncrypt();
        logger.Log("two scopes");
        inner.Dispose();
        logger.Log("one scope");
        outer.Dispose();
        // A second dispose of the same scope must count for nothing. If it took the depth to -1,
        // the next scope would only bring it back to 0 and "again" would be written plain.
        outer.Dispose();
        logger.Log("none");
        using (LoggerManager.StartEncrypt())
            logger.Log("again");

        // Lines alternate between header and message, so the odd indices hold the messages; this
        // works only while no message contains a line feed.
        var messages = Read(engine.Clock.GetLocalNow().ToString("yyyy-MM-dd")).Split('\n').Where((_, line) => line % 2 == 1).ToList();
        Assert.Equal(["two scopes", "one scope", "none", "again"], messages.Select(Plain).ToList());
        Assert.Equal([true, true, false, true], messages.Select(message => message.StartsWith(LoggerManager.HaldenLogger.ENCRYPT_PREFIX)));

        string Plain(string message) => message.StartsWith(LoggerManager.HaldenLogger.ENCRYPT_PREFIX)
            ? Encoding.UTF8.GetString(cipher.DecryptBase64(message[2..]))
            : message;
    }

    [Fact]
    public void WithoutACipherAScopedMessageIsWrittenPlainAndEachSaysSo()
    {
        using (LoggerManager.StartEncrypt())
        {
            LoggerManager.logger.Log("plain one");
            LoggerManager.logger.Log("plain two");
        }

        // One error per message, not one per scope, and neither message is lost.
        Assert.Equal(["Logger.crypter == null", "Logger.crypter == null"], engine.TakeErrors());
        string text = Read(engine.Clock.GetLocalNow().ToString("yyyy-MM-dd"));
        Assert.Contains("\tLog\t\nplain one\n", text);
        Assert.EndsWith("\tLog\t\nplain two\n", text);
    }

    [Fact]
    public void LinesThatTheDiskCannotTakeAreDroppedAndToldOnceOnStandardErrorWithoutAWordInTheEnginesLog()
    {
        var logger = LoggerManager.logger;
        var told = new StringWriter();
        var standardError = Console.Error;
        // Console.Error and the full-disk switch are shared by the whole process, so the finally
        // block restores both even when a step throws.
        Console.SetError(told);
        try
        {
            logger.Log("kept");
            SafeFile.SimulatesFullDisk = true;
            // The open file fails its next write; the file opened afresh fails at once.
            logger.Log("dropped by the open file");
            logger.Log("dropped as it opens");
            SafeFile.SimulatesFullDisk = false;
            logger.Log("after");
            SafeFile.SimulatesFullDisk = true;
            logger.Log("dropped again");
        }
        finally
        {
            SafeFile.SimulatesFullDisk = false;
            Console.SetError(standardError);
        }

        Assert.Empty(engine.TakeErrors());
        Assert.DoesNotContain(engine.Log, entry => entry.Text.Contains("Disk full", StringComparison.Ordinal));
        string[] lines = told.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two dropped lines in a row give one notice; the successful "after" ends that outage, so
        // the next failure is told again.
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => Assert.StartsWith("The log cannot be written", line, StringComparison.Ordinal));
        var messages = Read(engine.Clock.GetLocalNow().ToString("yyyy-MM-dd")).Split('\n').Where((_, line) => line % 2 == 1);
        Assert.Equal(["kept", "after"], messages);
    }

    [Fact]
    public void TheDebugManagerCollectsNothingUntilSwitchedOnAndThenKeepsEightMessages()
    {
        DebugManager.DrawDebugMessageBox("before", 5);
        DebugManager.AddDebugText("before");
        Assert.Empty(DebugManager.Instance.Messages);
        Assert.Equal("", DebugManager.Instance.Text);

        DebugManager.Instance.IsDrawDebugInfo = true;
        // One message more than the box holds: the ninth must not push out an older one.
        foreach (int box in Enumerable.Range(1, DebugManager.BOX_MAX + 1))
            DebugManager.DrawDebugMessageBox($"box {box}", 5);
        DebugManager.AddDebugText("shown");

        Assert.Equal(Enumerable.Range(1, 8).Select(box => $"box {box}"), DebugManager.Instance.Messages.Select(slot => slot.Message));
        Assert.Equal("shown\n", DebugManager.Instance.Text);
        // Nobody may be looking at the box: every message goes to the log as well, the dropped ones too.
        Assert.Equal(
            ["before", .. Enumerable.Range(1, 9).Select(box => $"box {box}")],
            engine.Log.Where(entry => entry is { Kind: LogKind.Warning, Missing: null }).Select(entry => entry.Text));
    }
}
