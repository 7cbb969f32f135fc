using Game;
using Game.Log;
using GameEnum;
using Halden;
using static Game.BattleResourceManager;

// Loading the battle's assets, the opening of the main character, and the choice of music.
public sealed partial class BattleManager
{
    /// <summary>Builds the allies and the current wave's enemies and the stage; only the main character shows while loading.</summary>
    IEnumerator Load()
    {
        using var encrypted = LoggerManager.StartEncrypt();
        BattleLogger.Log("Start SetupHelper");
        while (!Brix.SetupHelper.HasInstance || !Brix.SetupHelper.Instance.IsReady)
            yield return null;
        BattleLogger.Log("Complete SetupHelper");
        var info = battleInfo!;
        // What an earlier battle left for its result screens goes now, as for a retry, before this battle builds its own.
        BattleObjectExporter.RequestDestroy();
        var background = info.fixedInfo.background;
        stage?.CreateBasicStage(background);
        stage?.CreateSpecialStage(ZunaResourceDefine.Stage.SPECIAL_SKILL_SPACE, null);
        var characters = info.fixedInfo.characters.ToList();
        if (info.executeInfo.currentWaveIndex < info.fixedInfo.waves.Count)
            characters.AddRange(info.fixedInfo.waves[info.executeInfo.currentWaveIndex].enemyInfos);
        RequestModels(characters);
        var preDownload = StartRoutine(PreDownloadAll());
        var motions = BattleResourceManager.Instance.ReloadRequiredMotions(info.fixedInfo, info.executeInfo.currentWaveIndex);
        BattleLogger.Log("BattleManager.Load WaitFor characters loading.");
        while (_pendingModels > 0)
            yield return null;
        var models = BattleCharacterModelManager.Instance;
        foreach (var character in info.fixedInfo.characters)
        {
            if (character.index == _mainCharacterIndex)
                models.SetCharacterTransform(character, Vector3.Zero, Quaternion.Identity);
            else
                models.SetCharacterActive(character, false);
        }
        BattleLogger.Log("BattleManager.Load WaitFor stage loading.");
        while (stage != null && stage.IsLoading)
            yield return null;
        stage?.SwitchOverToBasicStage(true);
        BattleLogger.Log("BattleManager.Load WaitFor motionLoading.");
        yield return motions;
        BattleLogger.Log("BattleManager.Load WaitFor preDownloading.");
        yield return preDownload;
        if (GameLightController.HasInstance)
            GameLightController.Instance.eulerAngles = BattleDefine.LIGHT_ANGLES;
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.SetCharacterRenderingMode(GameCameraController.RenderingType.OPAQUE);
        BattleLogger.Log("BattleManager.Load Complete.");
    }

    /// <summary>
    /// Everything the battle will show, from the current wave to the last, brought into the cache before anything loads: every request
    /// starts at once, and they are waited for one after the other.
    /// </summary>
    IEnumerator PreDownloadAll()
    {
        BattleLogger.Log("Start PreDownloadAll");
        var fixedInfo = battleInfo!.fixedInfo;
        int startWave = battleInfo.executeInfo.currentWaveIndex;
        var resources = BattleResourceManager.Instance;
        (string Name, Routine Request)[] requests =
        [
            ("PreDownload3DModels", resources.PreDownload3DModels(fixedInfo, startWave, fixedInfo.waves.Count)),
            ("PreDownloadMotions", resources.PreDownloadMotions(fixedInfo, startWave)),
            ("PreDownloadVoices", resources.PreDownloadVoices(fixedInfo)),
            ("PreDownloadEffectsAndSes", resources.PreDownloadEffectsAndSes(fixedInfo)),
            ("PreDownloadTextures", resources.PreDownloadTextures(fixedInfo)),
            ("LoadCameraMotions", resources.LoadCameraMotions()),
            ("PreDownloadBgm", resources.PreDownloadBgm(fixedInfo, [])),
            ("PreDownloadSpecialAttackModels", resources.PreDownloadSpecialAttackModels(fixedInfo)),
            ("LoadStageMotions", resources.LoadStageMotions(fixedInfo)),
        ];
        foreach (var (name, request) in requests)
        {
            yield return request;
            BattleLogger.Log("Complete " + name);
        }
    }

    /// <summary>
    /// Fetches, behind the first wave's play and one kind after the other, what the pre-download may have missed: the current wave's
    /// motions, the effects and sounds, the models up to the last wave and the voices.
    /// </summary>
    IEnumerator LazyDownloadAssets()
    {
        var info = battleInfo!;
        int currentWave = info.executeInfo.currentWaveIndex;
        var resources = BattleResourceManager.Instance;
        yield return resources.PreDownloadMotions(info.fixedInfo, currentWave, false);
        yield return resources.PreDownloadEffectsAndSes(info.fixedInfo);
        yield return resources.PreDownload3DModels(info.fixedInfo, currentWave, info.fixedInfo.waves.Count);
        yield return resources.PreDownloadVoices(info.fixedInfo);
    }

    IEnumerator LoadResultSetOnly()
    {
        while (!Brix.SetupHelper.HasInstance || !Brix.SetupHelper.Instance.IsReady)
            yield return null;
        var preDownload = StartRoutine(PreDownloadAll());
        var background = battleInfo!.fixedInfo.background;
        stage?.CreateBasicStage(background);
        RequestModels([.. battleInfo.fixedInfo.characters]);
        while (_pendingModels > 0)
            yield return null;
        while (stage != null && stage.IsLoading)
            yield return null;
        yield return preDownload;
        // The stage is handed to the result screen as it stands; switched to, it stands lit as after a battle that was played.
        stage?.SwitchOverToBasicStage(true);
    }

    int _pendingModels;

    /// <summary>Asks for every model at once; each answer, whatever its outcome, counts one load as done.</summary>
    void RequestModels(List<BattleCharacterInfo> characters)
    {
        foreach (var character in characters)
        {
            _pendingModels++;
            BattleCharacterModelManager.Instance.UpdateModel(character, (_, _) => _pendingModels--);
        }
    }

    /// <summary>The first rule that applies: the situation's own music, the wave's (its big boss's first), boss music, then by type.</summary>
    public string _SelectBGM()
    {
        if (battleInfo == null)
            return ZunaResourceDefine.BGM.Battle.BATTLE_NORMAL01;
        var situation = battleInfo.fixedInfo.situation;
        if (!string.IsNullOrEmpty(situation.overrideBgm))
            return situation.overrideBgm;
        if (currentWave is { } wave)
        {
            if (!string.IsNullOrEmpty(wave.bigBossBgm))
                return wave.bigBossBgm;
            if (wave.hasBgm)
                return wave.bgmId!;
        }
        if (battleInfo.executeInfo.HasBoss())
            return ZunaResourceDefine.BGM.Battle.BATTLE_BOSS01;
        return situation.battleType switch
        {
            BattleType.EVENT => ZunaResourceDefine.BGM.Battle.BATTLE_EVENT01,
            BattleType.ARENA => ZunaResourceDefine.BGM.Battle.BATTLE_ARENA01,
            BattleType.TOWER => ZunaResourceDefine.BGM.Battle.BATTLE_TOWER01,
            BattleType.COLOSSEUM => ZunaResourceDefine.BGM.Battle.BATTLE_COLLOSEUM01,
            _ => ZunaResourceDefine.BGM.Battle.BATTLE_NORMAL01,
        };
    }

    IEnumerator _PlayBGM(string bgmName)
    {
        using (LoggerManager.StartEncrypt())
            BattleLogger.Log("_PlayBGM " + bgmName);
        _bgm ??= Owner.GetOrAdd<BattleBGM>();
        bool answered = false;
        _bgm.RequestBGM(bgmName, _ => answered = true);
        while (!answered)
            yield return null;
    }

    /// <summary>The main character's change of dress as the cover fades away.</summary>
    IEnumerator PlayOpening()
    {
        BattleLogger.Log("PlayOpening");
        if (GameCameraController.HasInstance)
        {
            GameCameraController.Instance.basePosition = Vector3.Zero;
            GameCameraController.Instance.baseRotation = Quaternion.Identity;
        }
        var info = battleInfo!;
        var models = BattleCharacterModelManager.Instance;
        var main = info.fixedInfo.characters.GetSafe(_mainCharacterIndex);
        float length = 0;
        if (main != null)
        {
            models.SetCharacterActiveList([main]);
            length = models.PlayMotion(main, CharacterMotionType.CHANGE);
        }
        BattleUIManager.Live?.FadeIn(Color.Black, 0.3f);
        stage?.UpdateBasicStageTransform(true);
        yield return Wait.Seconds(Math.Max(0, length - 0.1f));
        // The still of the opening's last frame covers the field until the first wave stands.
        BattleUIManager.Live?.ShowScreenshot(Color.White, 0);
        yield return null;
        stage?.UpdateBasicStageTransform(false);
    }
}
