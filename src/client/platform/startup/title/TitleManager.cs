using Brix;
using Halden;
using Network;

namespace Title;

/// <summary>
/// The title screen: it applies the stored settings, sets the delivery client up, and runs the checks, the platform set-up, the
/// login, the recovery of purchases and the master download that must succeed before the player goes on.
/// </summary>
[ShowsPuppet(LOGO_PATH, TitleAnimation.AnimationName)]
public sealed partial class TitleManager : ComponentExtend
{
    public const string VOICE_NAME = "vo_cmn_{0}_titlecall-01";

    public static readonly string[] VOICE_CHR_ID =
        ["miy", "sio", "sak", "nao", "yui", "mat", "non", "koh", "rei", "air", "tum", "rih", "ren", "hin", "tih", "myu"];

    public enum BattleInterruptState { VALID = 0, EXPIRED = 1, OTHER = 2 }

    HitBox _backHitArea = null!;
    TitleAnimation _titleAnimation = null!;
    Label _versionLbl = null!;
    ZunaButtonBase _migrationBtn = null!;
    Label _migrationLbl = null!;
    ZunaButtonBase _contractBtn = null!;
    Label _contractLbl = null!;
    ZunaButtonBase _cacheClearBtn = null!;
    Label _cacheClearLbl = null!;
    Label _touchToStartTxt = null!;
    AudioGroupDefine bgmDefine = null!;
    SoundClip? seTop;
    bool _isTapStart;
    Routine? _brixUpdateRoutine;

    /// <summary>Whether the player may tap to start now.</summary>
    public bool IsWaitingForTap => _backHitArea.IsEnabled && !_isTapStart;

    protected override void OnCreated() => _Initialize();

    protected override void OnFirstFrame() => StartRoutine(StartSequence());

    void _Initialize()
    {
        _isTapStart = false;
        _backHitArea.IsEnabled = false;
        PointerListener.On(_backHitArea.Owner).Pressed = OnTapStart;
        _InitializeButtons();
    }

    void _InitializeButtons()
    {
        _migrationBtn.onClick = GameDefine.isCBT ? OpenBetaPopup : OnClickMigration;
        _migrationLbl.Text = Localize.Get("top.button.migration");
        _contractBtn.onClick = OnClickContract;
        _contractLbl.Text = Localize.Get("top.button.contract");
        _cacheClearBtn.onClick = OnClickCacheClear;
        _cacheClearLbl.Text = Localize.Get("top.button.cache_clear");
        _touchToStartTxt.Text = Localize.Get("top.touch");
        // The line asks for the tap only once the tap is taken.
        _touchToStartTxt.Owner.Active = false;
    }

    IEnumerator StartSequence()
    {
        ZunaAndroidBackKey.CreateKeyBindObject(Owner, 1, false, null);
        Loading.AssetLoadingManager.CreateInstance();
        Loading.AssetLoadingManager.isEnable = true;

        var setting = ZunaDataManager.GetLocalSetting();
        ZunaQualityManager.Instance.SetQuality(setting.quality);
        ZunaQualityManager.Instance.SetEcoMode(setting.enableEcoMode);
        ZunaQualityManager.Instance.SetImageEffect(setting.enableImageEffect);
        SoundManager.SetUpGlovalVolume(setting.BgmVolume, setting.SeVolume, setting.VoiceVolume);

        if (!Brix.SetupHelper.HasInstance)
        {
            EngineLog.Error("ブリックスの初期化が完了しているべきなのに完了していない");
            yield break;
        }
        _brixUpdateRoutine = StartRoutine(SetupBrixResource());
        _titleAnimation.Play();
        SoundManager.LoadBGMFile(bgmDefine);
        SoundManager.SetBGMFile(ZunaResourceDefine.BGM.Top.TOP);
        SoundManager.PlayBGM(true);
        Loading.SceneLoadingManager.Hide();

        bool success = false;
        yield return StartRoutine(TitleTask(result => success = result));
        if (!success)
        {
            EngineLog.Error("title start failed");
            yield break;
        }
        Loading.SceneLoadingManager.Show();
        if (ZunaDataManager.GetQuestStartinfo(false) != null || ZunaDataManager.HasBattleResumeData())
        {
            SceneManager.RequestScene(ProjectScene.GameScene);
            yield break;
        }
        if (ZunaDataManager.GetApicachekey() is { } apicacheKey)
            yield return StartRoutine(_RecoveryBattleByApicache(apicacheKey));
        SceneManager.RequestScene(ZunaDataManager.HasBattleResumeData() ? ProjectScene.GameScene : ProjectScene.HomeScene);
    }

    IEnumerator SetupBrixResource()
    {
        // The first catalogue, or a disk with no room for it, may call for a window before the bundle can be had: the sounds built
        // into the program stand in meanwhile, so that its presses are heard.
        LoadCommonSounds(null);
        var update = BrixConnectionManager.Instance.UpdateDb(null, false);
        if (BrixManager.DbRevision == 0)
            yield return update;
        while (BrixManager.Caching is not { IsReady: true })
            yield return null;
        LoadCommonSounds(null);
    }

    /// <summary>
    /// Loads the interface's sounds for the whole run; the callback hears when the load has answered, whatever it brought. A scene that
    /// starts without the title, as a gallery does, loads them the same way.
    /// </summary>
    public static void LoadCommonSounds(Action? onLoaded)
    {
        var common = ZunaResourceDefine.SE.Common.ASSET_NAME;
        ZunaResourceManager.Instance.EternalLoad<AudioGroupDefine>(common, common, (success, group) =>
        {
            if (success && group != null)
                SoundManager.LoadSEGroup(group);
            onLoaded?.Invoke();
        });
    }

    /// <summary>Calls back true when everything succeeded, false after a failed login or master download; on other failures not at all.</summary>
    public IEnumerator TitleTask(Action<bool> OnFinished)
    {
        // Asked before a new version clears the tables, which tell a record removed from an account's device from a new device.
        bool recordLost = Rook.Bridge.PC.Preferences.IsRecordLost;
        var setting = ZunaDataManager.GetLocalSetting();
        var (minorVersionUp, buildVersionUp) = CompareVersions(setting.version, ProjectDefine.BUNDLE_VERSION);
        if (buildVersionUp)
            DeleteMasterLocalCache();
        if (minorVersionUp)
        {
            var removal = StartRoutine(RequestRemoveBattleInterrupt(false));
            ZunaDataManager.ClearBattleResumeData();
            yield return removal;
        }
        var version = ZunaDataManager.GetLocalSetting().version;
        _versionLbl.Text = string.IsNullOrEmpty(version) ? "" : Localize.Get("top.version.format", version);

        TitleConnection? titleConnection = null;
        Workers.Run(() => Volatile.Write(ref titleConnection, new TitleConnection()));

        // A transfer was moving an account here when the game last ended, before the record held it: the services may have moved it
        // away from its device already, so that no device holds it but this one. It is taken up before anything else is asked.
        bool stepSuccess = false;
        if (Rook.Bridge.PC.Preferences.MovingId != null)
        {
            var linked = NativePlatform.CheckAndDeviceLinkConnection.Status.NONE;
            yield return PlatformConnectionManager.Instance.ResumeMigration((result, status) => (stepSuccess, linked) = (result, status));
            if (!stepSuccess)
                yield break;
            // The account came, and this device could not join its device link: the player hears it as after a transfer.
            if (linked == NativePlatform.CheckAndDeviceLinkConnection.Status.FAILURE_CHECK_MIGRATION_KEY)
                Migration.MigrationHelper.ShowConfirmDeviceLinkForMigrationFailureCheckMigrationResult(ScreenManager.GetUIRootObject()!, null);
            else if (linked == NativePlatform.CheckAndDeviceLinkConnection.Status.FAILURE_CREATE_MIGRATION_KEY)
                Migration.MigrationHelper.ShowConfirmDeviceLinkForMigrationFailureCreateMigrationResult(ScreenManager.GetUIRootObject()!, null);
            recordLost &= Rook.Bridge.PC.Preferences.IsRecordLost;
        }

        // The record of the account that played here is lost: the player hears of it and chooses before the set-up registers this
        // device anew, so that a start left unanswered leaves no device and user of no account on the platform. A transfer is
        // signed by the device alone, and a user made for it would be left with no account once the account has come.
        bool transfer = false;
        if (recordLost)
            yield return StartRoutine(TellRecordLost(chosen => transfer = chosen));
        stepSuccess = false;
        yield return transfer
            ? PlatformConnectionManager.Instance.SetupDevice(result => stepSuccess = result)
            : PlatformConnectionManager.Instance.SetupUser(result => stepSuccess = result, false);
        if (!stepSuccess)
            yield break;
        if (recordLost && !transfer)
            Rook.Bridge.PC.Preferences.ForgetLoss();
        stepSuccess = false;
        yield return PlatformConnectionManager.Instance.PreLogin(result => stepSuccess = result);
        if (!stepSuccess)
            yield break;
        if (transfer)
            OnClickMigration();

        _backHitArea.IsEnabled = true;
        _touchToStartTxt.Owner.Active = true;
        bool soundsLoaded = false;
        LoadCommonSounds(() => soundsLoaded = true);
        while (!soundsLoaded)
            yield return null;
        while (!_isTapStart)
            yield return null;
        // The player left the transfer and plays on this device: its Warden is made now (or is the one that a transfer brought and
        // could not link), and the loss is answered, so that the next start brings this Warden back and asks nothing.
        if (transfer)
        {
            stepSuccess = false;
            yield return PlatformConnectionManager.Instance.SetupUser(result => stepSuccess = result, false);
            if (!stepSuccess)
                yield break;
            Rook.Bridge.PC.Preferences.ForgetLoss();
        }
        if (_brixUpdateRoutine != null)
            yield return _brixUpdateRoutine;
        SoundManager.PlayAssetVoice(string.Format(VOICE_NAME, VOICE_CHR_ID[Rng.Shared.Range(0, VOICE_CHR_ID.Length)]));

        var interrupt = BattleInterruptState.VALID;
        yield return StartRoutine(CheckBattleInterrupted(state => interrupt = state));
        if (interrupt == BattleInterruptState.EXPIRED)
        {
            ZunaDataManager.ClearBattleResumeData();
            yield return StartRoutine(ShowBattleRemovedMessage());
        }
        else if (interrupt == BattleInterruptState.OTHER)
        {
            bool login = false;
            yield return StartRoutine(ConfirmLoginByBattleInterrupted(answer => login = answer));
            if (!login)
            {
                ZunaErrorUtility.ReturnToTitleScene(null);
                yield break;
            }
            yield return StartRoutine(RequestRemoveBattleInterrupt(true));
        }

        var loginConnection = new LoginConnection();
        yield return loginConnection;
        if (!loginConnection.IsSuccess)
        {
            OnFinished(false);
            yield break;
        }
        stepSuccess = false;
        yield return PlatformConnectionManager.Instance.Recovery(result => stepSuccess = result);
        if (!stepSuccess)
            yield break;
        BrixManager.DeleteAllUnused();

        if (ZunaDataManager.BanFlag)
        {
            var banCheck = new BanCheckConnection(null);
            yield return banCheck;
            if (banCheck.banType == GameEnum.BanType.BAN)
                yield break;
        }

        while (Volatile.Read(ref titleConnection) == null)
            yield return null;
        titleConnection!.Execute();
        yield return titleConnection;
        OnFinished(titleConnection.IsSuccess);
    }

    /// <summary>
    /// Whether the major or minor number changed, and whether any of major, minor and build did; the revision does not count, and a
    /// text that is no version counts as 0.0.0.0.
    /// </summary>
    public static (bool MinorVersionUp, bool BuildVersionUp) CompareVersions(string? stored, string app)
    {
        var (from, to) = (Utility.SafeGetVersion(stored), Utility.SafeGetVersion(app));
        bool majorVersionUp = from.Major != to.Major;
        bool minorVersionUp = majorVersionUp || from.Minor != to.Minor;
        return (minorVersionUp, minorVersionUp || Math.Max(from.Build, 0) != Math.Max(to.Build, 0));
    }

    IEnumerator CheckBattleInterrupted(Action<BattleInterruptState> onComplete)
    {
        bool hasResume = ZunaDataManager.LoadBattleResumeData(out var fixedData, out _) && fixedData != null;
        var check = new BattleCheckInterruptedConnection(fixedData?.arenaToken, fixedData?.questToken, fixedData?.colosseumToken);
        check.DoExecute();
        yield return check;
        onComplete(check.Response is not { } response || response.is_valid ? BattleInterruptState.VALID
            : hasResume ? BattleInterruptState.EXPIRED : BattleInterruptState.OTHER);
    }

    IEnumerator RequestRemoveBattleInterrupt(bool forceRemove)
    {
        string? arena = null, quest = null, colosseum = null;
        if (!forceRemove)
        {
            if (!ZunaDataManager.LoadBattleResumeData(out var fixedData, out _) || fixedData == null)
                yield break;
            (arena, quest, colosseum) = (fixedData.arenaToken, fixedData.questToken, fixedData.colosseumToken);
        }
        var removal = new BattleRemoveInterruptedConnection(arena, quest, colosseum);
        removal.DoExecute();
        yield return removal;
    }

    /// <summary>Asks whether to log in anyway, which drops the battle that the server holds open; no answer counts as no.</summary>
    IEnumerator ConfirmLoginByBattleInterrupted(Action<bool> onComplete)
    {
        bool answer = false;
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("user.battleInterrupted.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("user.battleInterrupted.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_YES, () => { answer = true; window.Close(); })
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_NO, window.Close)
            .Open();
        while (window != null && window.IsAlive)
            yield return null;
        onComplete(answer);
    }

    IEnumerator ShowBattleRemovedMessage()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("user.battleRemoved.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("user.battleRemoved.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, window.Close)
            .Open();
        while (window != null && window.IsAlive)
            yield return null;
    }

    /// <summary>Deletes every master file, then saves the settings, which stamps the app's version.</summary>
    public static void DeleteMasterLocalCache()
    {
        foreach (var file in ZunaDataManager.MASTER_FILE_PATH.Values)
            LocalSaveManager.Delete(file);
        ZunaDataManager.SaveLocalSetting();
    }

    void OnTapStart(SceneObject go, bool isDown)
    {
        if (_isTapStart)
            return;
        _backHitArea.IsEnabled = false;
        // The login has begun: a transfer, the support pages or a cache clear beside it would open their windows under its own and
        // clear or replace what it is reading. The title comes anew when the login fails, with its buttons.
        foreach (var button in (ZunaButtonBase[])[_migrationBtn, _contractBtn, _cacheClearBtn])
            button.enabledCollider = false;
        SoundManager.PlaySE(seTop);
        ZunaAndroidBackKey.DestroyKeyBindObject();
        _isTapStart = true;
    }

    /// <summary>Starts again a battle whose start the server answered but the player never saw, once the tutorial is behind them.</summary>
    IEnumerator _RecoveryBattleByApicache(ApicachekeyGetInfo apicacheKey)
    {
        if (ZunaDataManager.GetUser()?.IsClearTutorial() != true || !apicacheKey.hasApicacheKey)
            yield break;
        string key = apicacheKey.apicacheKey;
        bool started = false;
        switch (apicacheKey.keyType)
        {
            case GameEnum.ApiCacheKeyKeyType.QUEST:
                var quest = new QuestStartConnection(key, BattleStartHelper.StartResponseCallbacks.OnQuestStart);
                yield return quest;
                started = quest.IsSuccess;
                break;
            case GameEnum.ApiCacheKeyKeyType.ARENA:
                var arena = new ArenaStartConnection(key, BattleStartHelper.StartResponseCallbacks.OnArenaStart);
                yield return arena;
                started = arena.IsSuccess;
                break;
            case GameEnum.ApiCacheKeyKeyType.COLOSSEUM:
                var colosseum = new ColosseumStartConnection(key, BattleStartHelper.StartResponseCallbacks.OnColosseumStart);
                yield return colosseum;
                started = colosseum.IsSuccess;
                break;
        }
        if (!started)
            EngineLog.Error($"Battle recovery error: {apicacheKey.keyType} {key}");
    }

    /// <summary>The settings that the migration window needs before any login; nothing is asked of the server.</summary>
    static IEnumerator _GetCommonSettingsWithoutLogin(Action<CommonSettingsResponseDto> onGet)
    {
        onGet(new CommonSettingsResponseDto { review = false });
        yield break;
    }

    void OpenBetaPopup() => Home.NotOfferedNotice.Open(Owner.Placement.Root.Owner);

    void OnClickContract() => ContractWindow.OpenWindow(Owner.Placement.Root.Owner, null, null);

    void OnClickCacheClear()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner.Placement.Root.Owner);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("top.cache_clear.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("top.cache_clear.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                Loading.NetworkLoadingManager.Show();
                StartRoutine(RequestRemoveBattleInterrupt(false));
                _isCleaning = true;
                StartRoutine(KeepOverlayWhileCleaning(window, ZunaWindowManager.Count - 1));
                StartRoutine(CleanCache(OnCacheCleaned));
                DeleteMasterLocalCache();
                window.Close();
            })
            .Open();
    }

    bool _isCleaning;

    /// <summary>
    /// The removal of a saved battle ends its call by taking the network-wait overlay down, which would free the title while the
    /// cache is still being cleaned: the overlay is put up again until the clean ends, unless a window of one of the two calls
    /// stands, which must take the presses. It runs after the removal's call in each frame, so that no frame passes between.
    /// </summary>
    IEnumerator KeepOverlayWhileCleaning(ZunaCommonWindowBase confirmation, int windowsBefore)
    {
        while (_isCleaning)
        {
            int windows = ZunaWindowManager.Count - (confirmation != null && confirmation.IsAlive ? 1 : 0);
            if (windows <= windowsBefore && Loading.NetworkLoadingManager.Current is not { IsShown: true })
                Loading.NetworkLoadingManager.Show();
            yield return null;
        }
    }

    void OnCacheCleaned(bool cleaned)
    {
        _isCleaning = false;
        Loading.NetworkLoadingManager.Hide();
        ZunaDataManager.ClearBattleResumeData();
        ZunaDataManager.Instance.UpdateQuestStart(null);
        ZunaDataManager.Instance.UpdateQuestEnd(null);
        ZunaDataManager.Instance.UpdateArenaEnd(null);
        ZunaDataManager.Instance.UpdateColosseumEnd(null);
        ZunaCommonWindowBase.CreateCommonWindow(Owner).SetTitle<ZunaCommonWindowBase>(Localize.Get("top.cache_clear.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get(cleaned ? "top.cache_clear.success" : "top.cache_clear.failed"))
            .Open();
    }

    /// <summary>
    /// Resets the catalogue and empties the asset cache. An emptied cache counts as cleaned when it shrank, and also when it holds
    /// nothing afterwards, so that clearing a cache that was already empty is no failure.
    /// </summary>
    public static IEnumerator CleanCache(Action<bool> onComplete)
    {
        var update = BrixConnectionManager.Instance.UpdateDb(null, true);
        bool cleaned = false;
        if (BrixManager.Caching is { } caching)
        {
            while (!caching.IsReady)
                yield return null;
            long before = caching.SpaceOccupied;
            caching.CleanCache();
            long after = caching.SpaceOccupied;
            cleaned = after < before || after == 0;
        }
        yield return update;
        onComplete(cleaned);
    }
}
