/*
 * Checks how the log cipher's key is put together from its pieces, and that the running logger
 * takes those pieces from the settings in use. The first test works on a setting built by hand;
 * the second starts an engine for each of two drawn settings.
 */
using System.Text;
using Halden;
using Lumivane.Protocol;

namespace Lumivane.Client.Tests.Platform;

public sealed class LoggerSetupperTests
{
    [Fact]
    public void TheLogKeyIsAssembledFromItsPiecesAndItsCipherReadsBackWhatItWrote()
    {
        var setting = new LoggerSetupper.CryptoSetting { _hunks = ["p0", "p1", "p2", "p3", "p4", "p5", "p6", "p7"] };

        // Every third piece upper-cased, odd ones appended, even ones put in front.
        Assert.Equal(MD5Crypt.MD5Hex("P6p4p2P0p1P3p5p7"), setting._Key);
        var cipher = setting.CreateAESCrypt();
        var secret = cipher.EncryptBase64(Encoding.UTF8.GetBytes("invalid battle token: t"));
        Assert.Equal("invalid battle token: t", Encoding.UTF8.GetString(cipher.DecryptBase64(secret)));
        // One changed piece is enough to change the output.
        Assert.NotEqual(secret, new LoggerSetupper.CryptoSetting { _hunks = ["x0", "p1", "p2", "p3", "p4", "p5", "p6", "p7"] }.CreateAESCrypt()
            .EncryptBase64(Encoding.UTF8.GetBytes("invalid battle token: t")));
    }

    [Fact]
    public void TheLogCipherTakesItsPiecesFromTheDataFoldersSettings()
    {
        var message = Encoding.UTF8.GetBytes("boss damage 1200");
        List<string> written = [];
        foreach (var settings in new[] { ProgramSettings.Draw(), ProgramSettings.Draw() })
        {
            using var engine = new TestEngine();
            ClientSettings.Use(settings, settings.ConnectionTo("http://127.0.0.1:1"));
            Assert.NotNull(LoggerSetupper.Instance);
            var expected = new LoggerSetupper.CryptoSetting { _hunks = settings.LogKeyPieces }.CreateAESCrypt();
            written.Add(LoggerManager.Instance.crypter!.EncryptBase64(message));
            // Comparing outputs works because equal pieces and an equal message give equal text.
            Assert.Equal(expected.EncryptBase64(message), written[^1]);
        }
        Assert.NotEqual(written[0], written[1]);
    }
}
