/*
 * Covers the settings file that ProgramSettings creates in a folder and the connection file saved
 * from it. LoadOrCreate draws keys when there is no file and reads them back afterwards. Each test
 * case gets its own temporary folder, since xUnit makes a new instance for each, and Dispose
 * deletes it.
 */
using System.Text.RegularExpressions;

namespace Lumivane.Protocol.Tests;

public sealed class SettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lumivane-").FullName;

    string SettingsPath => Path.Combine(folder, ProgramSettings.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void KeysAreDrawnOnceAndKeptFromOtherUsers()
    {
        var first = ProgramSettings.LoadOrCreate(folder);

        Assert.Matches("^[a-z0-9]{20}$", first.ConnectionKey);
        Assert.Equivalent(first, ProgramSettings.LoadOrCreate(folder));
        Assert.NotEqual(first.SaveKey1, ProgramSettings.Draw().SaveKey1);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsPath));
    }

    /// <summary>
    /// Without (?s) the dot stops at the line's end, so the pattern removes one entry; with it,
    /// everything from saveIv on is cut, as in a half-written file.
    /// </summary>
    [Theory]
    [InlineData("(?s).+", "")]
    [InlineData("(?s).+", "null")]
    [InlineData("(?s)\"saveIv.+", "")]
    [InlineData("\"saveIv\".+", "")]
    [InlineData("\"saveIv\".+", "\"saveIv\": null,")]
    [InlineData("\"connectionKey\".+", "\"connectionKey\": \"\",")]
    public void ADamagedFileStopsTheStartAndIsLeftAlone(string pattern, string replacement)
    {
        ProgramSettings.LoadOrCreate(folder);
        var damaged = Regex.Replace(File.ReadAllText(SettingsPath), pattern, replacement);
        File.WriteAllText(SettingsPath, damaged);

        Assert.Contains(SettingsPath, Assert.Throws<StartupException>(() => ProgramSettings.LoadOrCreate(folder)).Message);
        // Drawing new keys over a damaged file would lose the old ones, so the text must be
        // unchanged after the failure.
        Assert.Equal(damaged, File.ReadAllText(SettingsPath));
    }

    [Theory]
    [InlineData("http://127.0.0.1:80/", true)]
    [InlineData("https://example.org", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc", false)]
    public void PlainHttpIsForLoopbackOnly(string address, bool accepted)
    {
        var path = Path.Combine(folder, ServiceConnection.FileName);
        var connection = ProgramSettings.Draw().ConnectionTo(address);
        // Save takes any of these addresses; the check is made by Load.
        connection.Save(path);

        if (accepted)
            Assert.Equal(connection, ServiceConnection.Load(path));
        else
            Assert.Throws<StartupException>(() => ServiceConnection.Load(path));
    }
}
