using Halden;

/// <summary>Lasts for the whole run: each new scene starts in silence, and changed settings are saved when the player leaves.</summary>
public sealed class CommonManager : ComponentExtendSingleton<CommonManager>
{
    bool _saveSettingDirty;

    public void SetSaveSettingDirty(bool dirty) => _saveSettingDirty = dirty;

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        Shader.CompileAll();
        Owner.GetOrAdd<TapEffectManager>();
        Owner.GetOrAdd<ZunaSystemLog>();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        Scenes.Loaded -= OnSceneLoaded;
        base.OnDestroyed();
    }

    /// <summary>A scene brings its own music, so whatever the last one played stops and its music files are let go.</summary>
    static void OnSceneLoaded(string scene)
    {
        if (SoundManager.IsPlayBGM())
            SoundManager.StopBGM();
        SoundManager.UnLoadAllBGMFile();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            SaveChangedSettings();
    }

    protected override void OnAppQuit() => SaveChangedSettings();

    void SaveChangedSettings()
    {
        if (_saveSettingDirty)
            ZunaDataManager.SaveLocalSetting();
    }
}
