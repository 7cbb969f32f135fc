using Halden;

/// <summary>Lasts for the whole run, and saves changed settings when the player leaves.</summary>
public sealed class CommonManager : ComponentExtendSingleton<CommonManager>
{
    bool _saveSettingDirty;

    public void SetSaveSettingDirty(bool dirty) => _saveSettingDirty = dirty;

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        Owner.GetOrAdd<TapEffectManager>();
        Owner.GetOrAdd<ZunaSystemLog>();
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
