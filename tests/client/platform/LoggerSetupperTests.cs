using System.Text;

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
        Assert.NotEqual(secret, new LoggerSetupper.CryptoSetting { _hunks = ["x0", "p1", "p2", "p3", "p4", "p5", "p6", "p7"] }.CreateAESCrypt()
            .EncryptBase64(Encoding.UTF8.GetBytes("invalid battle token: t")));
    }
}
