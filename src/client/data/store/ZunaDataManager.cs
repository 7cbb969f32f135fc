using Halden;
using Zuna.Api;

/// <summary>Everything that screens read and connections refresh, for the whole run. Getters hand out the held records, not copies.</summary>
public sealed partial class ZunaDataManager
{
    static ZunaDataManager? _instance;

    LocalSettingData? _settingData;
    bool _banflag;
    Dictionary<string, bool>? _EventFirstHintState;

    static ZunaDataManager() => EngineHost.Stopped += () => _instance = null;

    ZunaDataManager() { }

    public static ZunaDataManager Instance => LazyInitializer.EnsureInitialized(ref _instance, () => new ZunaDataManager());

    /// <summary>Set once the server has said that the account is banned.</summary>
    public static bool BanFlag
    {
        get => Instance._banflag;
        set => Instance._banflag = value;
    }

    /// <summary>By event id, whether the hint for a first visit has been dealt with.</summary>
    public static Dictionary<string, bool> EventFirstHintState
    {
        get => Instance._EventFirstHintState ??= [];
        set => Instance._EventFirstHintState = value;
    }

    /// <summary>The player's settings; fresh ones, saved at once, if none can be read.</summary>
    public static LocalSettingData GetLocalSetting()
    {
        if (Instance._settingData == null && !LocalSaveManager.Load(GameDefine.LOCAL_SETTINGS_PATH, out Instance._settingData))
            ResetInitialLocalSetting();
        return Instance._settingData!;
    }

    /// <summary>Puts every setting back to its default; when the card list was last seen is no setting, and stays.</summary>
    public static void ResetInitialLocalSetting()
    {
        Instance._settingData = new LocalSettingData
        {
            lastAccessCardList = Instance._settingData?.lastAccessCardList ?? 0,
            quality = (int)ZunaQualityManager.Instance.defaultQuality,
        };
        SaveLocalSetting();
    }

    /// <summary>If writing fails the settings stay marked as unsaved, and are tried again at the next pause or quit.</summary>
    public static void SaveLocalSetting()
    {
        var settings = GetLocalSetting();
        settings.version = GameDefine.GetVersion();
        var saved = LocalSaveManager.Save(GameDefine.LOCAL_SETTINGS_PATH, settings);
        CommonManager.Instance.SetSaveSettingDirty(!saved);
    }

    public void UpdateLocalization(LocalizationMasterResponseDto? dto)
    {
        if (dto?.data is [var table, ..])
            Localize.Instance.Install(table.lang, table.words ?? []);
    }
}
