namespace Lumivane.Client.Tests.Saves;

/// <summary>The player's settings file over three lives of the program on one data folder.</summary>
public sealed class SettingsFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lumivane-settings-").FullName;

    // The save keys of the data folder, which every life of the program shares.
    readonly Lumivane.Protocol.ProgramSettings keys = Lumivane.Protocol.ProgramSettings.Draw();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string SettingsFile => Path.Combine(folder, "saves", MD5Crypt.MD5Hex("s_" + GameDefine.LOCAL_SETTINGS_PATH));

    TestEngine Start()
    {
        var engine = new TestEngine();
        AppFolders.Use(folder);
        ClientSettings.Use(keys, null!);
        return engine;
    }

    [Fact]
    public void AChangedVolumeSurvivesARestartADamagedFileGivesTheSaveBeforeAndBothDamagedFreshDefaults()
    {
        using (Start())
        {
            Assert.Equal(0.7f, ZunaDataManager.GetLocalSetting().bgmVolume);
            Assert.True(File.Exists(SettingsFile));
            var stored = File.ReadAllBytes(SettingsFile);
            Assert.Equal((0, -1), (stored.Length % 16, stored.AsSpan().IndexOf("bgmVolume"u8)));
            ZunaDataManager.GetLocalSetting().bgmVolume = 0.25f;
            ZunaDataManager.SaveLocalSetting();
        }

        using (Start())
        {
            Assert.Equal((0.25f, GameDefine.GetVersion()), (ZunaDataManager.GetLocalSetting().bgmVolume, ZunaDataManager.GetLocalSetting().version));
            ZunaDataManager.GetLocalSetting().bgmVolume = 0.5f;
            ZunaDataManager.SaveLocalSetting();
        }

        Cut(SettingsFile);
        using (var engine = Start())
        {
            Assert.Equal(0.25f, ZunaDataManager.GetLocalSetting().bgmVolume);
            Assert.Empty(engine.TakeErrors());
        }

        // The copy was put back in the file's place; spoilt both, they give the defaults.
        Cut(SettingsFile);
        Cut(SettingsFile + ".previous");
        using (var engine = Start())
        {
            Assert.Equal(0.7f, ZunaDataManager.GetLocalSetting().bgmVolume);
            Assert.Single(engine.TakeErrors());
        }
    }

    static void Cut(string file) => File.WriteAllBytes(file, [.. File.ReadAllBytes(file).Take(20)]);
}
