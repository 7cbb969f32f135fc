/*
 * Runs a battle from the first frame to the change of scene. StartTask builds the battle data,
 * sets up players and controls, then starts BattleLoop, which loads the assets, plays one
 * BattleWave after another and hands over to EndBattle. The steps share battleInfo and its running
 * state: a null battleInfo stops the start, and the saved battleState decides whether the opening,
 * the waves or only the end is run. EndBattle sends the end request, then leaves for the home
 * scene with the 3D objects carried over, or for the title when the request failed.
 */
using Game;
using Game.Log;
using GameEnum;
using Halden;
using Network;

// From the resume files to the end request: the start, the loop over the waves, and the end of the battle.
public sealed partial class BattleManager
{
    protected override void OnFirstFrame() => StartRoutine(StartTask());

    /// <summary>
    /// InitializeData has to finish before Initialize, which reads battleInfo without a null check.
    /// The option log is sent without waiting for it, and only for a battle that is not resumed.
    /// </summary>
    IEnumerator StartTask()
    {
        while (!BattleUIManager.HasInstance)
            yield return null;
        var ui = BattleUIManager.Instance;
        ui.SetFadeSpriteColor(Color.Black, false);
        ui.GetHeaderPanel().Hide();
        GC.Collect();
        yield return null;
        // Stays on through data building, loading and the opening; BattleLoop turns it off just
        // before the first wave.
        Loading.AssetLoadingManager.isEnable = true;
        yield return InitializeData();
        if (battleInfo == null)
            yield break;
        Initialize();
        if (!IsResumeBattle)
            apiRequester.SendStateOptionLog(battleInfo);
        StartRoutine(BattleLoop());
    }

    /// <summary>
    /// Leaves battleInfo null when there is no battle to run, which is the sign StartTask checks
    /// before going on.
    /// </summary>
    IEnumerator InitializeData()
    {
        _battleInfoBuilderCache ??= Owner.GetOrAdd<BattleInfoProvider>();
        yield return _battleInfoBuilderCache.BuildBattleDataCoroutine();
        battleInfo = _battleInfoBuilderCache.Info;
        if (battleInfo == null)
            yield break;
        battleInfo.SaveFixedData();
        // A new tutorial battle must first move the user's step up to STEP_QUEST_CONFIRM. On
        // failure the resume data, whose fixed part was saved just above, is cleared, so this
        // battle is not picked up again, and nulling battleInfo ends the start.
        if (isTutorial && !IsResumeBattle && ZunaDataManager.GetUser().tutorial.step < (int)TutorialStep.STEP_QUEST_CONFIRM)
        {
            bool success = false;
            yield return TryTutorialProceed(TutorialStep.STEP_QUEST_CONFIRM, result => success = result);
            if (!success)
            {
                ZunaDataManager.ClearBattleResumeData();
                ZunaErrorUtility.ReturnToTitleScene(null);
                battleInfo = null;
            }
        }
    }

    void Initialize()
    {
        var info = battleInfo!;
        _voice = Owner.GetOrAdd<BattleVoice>();
        BattleCharacterModelManager.Setup(Owner);
        var director = BattlePopupDirector.Instance;
        director.Initialize(info.fixedInfo, info.executeInfo);
        director.onCloseMenu += RefreshBattleSpeed;
        director.onDropout += DoDropout;
        _players = [];
        // Each player gets the battle data before OnInitialize runs.
        foreach (var player in new BattlePlayerBase[] { CreatePlayer<BattleUserPlayer>(), CreatePlayer<BattleComputerPlayer>() })
        {
            _players.Add(player);
            player.SetBattleData(info);
            player.OnInitialize();
        }
        // The tutorial always takes index 0. An empty party also gives 0, for which PlayOpening
        // finds no character and skips the motion.
        _mainCharacterIndex = isTutorial || info.fixedInfo.characters.Count == 0 ? 0 : Rng.Shared.Range(0, info.fixedInfo.characters.Count);
        InitializeAutoMode();
        BattleUIManager.Live?.InitializeControls(info.fixedInfo.situation.canAutoMode, info.fixedInfo.situation.isTurnCountBattle, visibleDamageCounter);
        BattleUIManager.Live?.HideHeaderAndFooter();
    }

    T CreatePlayer<T>() where T : BattlePlayerBase, new() => new SceneObject(typeof(T).Name, Placement).Add<T>();

    IEnumerator BattleLoop()
    {
        var info = battleInfo!;
        var execute = info.executeInfo;
        // A battle saved as already over plays no wave: it loads only the stage and party that the
        // results need and sends the end request, without a screenshot since no field was played.
        if (execute.battleState == BattleState.END)
        {
            execute.InitializeWave();
            yield return LoadResultSetOnly();
            yield return EndBattle(false);
            yield break;
        }
        using (LoggerManager.StartEncrypt())
            BattleLogger.Log(BattleStringUtility.CreateFixedInfoLog(info.fixedInfo));
        yield return PreDownloadAll();
        yield return Load();

        // Both a successful connection and a non-null answer are required; otherwise the player
        // goes to the title before any wave starts.
        bool removed = false;
        var removal = new ApicachekeyRemoveConnection(dto => removed = dto != null);
        yield return removal;
        if (!removal.IsSuccess || !removed)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        SetBattleSpeed(speed);
        UpdateRewardCounts(false);
        stage?.PlayBasicStageMotion(BattleResourceManager.StageMotionType.IDLE);
        // Only a battle still in START sees the opening. The state then becomes MAIN and is saved
        // with the first wave, so a later resume skips it.
        if (!skipOpeningAnimations && execute.battleState == BattleState.START)
        {
            yield return _PlayBGM(_SelectBGM());
            Loading.SceneLoadingManager.Hide();
            yield return PlayOpening();
        }
        execute.SetBattleState(BattleState.MAIN);
        yield return null;
        Loading.AssetLoadingManager.isEnable = false;

        bool firstWave = true;
        while (true)
        {
            _wave = Owner.Add<BattleWave>();
            // The wave is initialised and saved before its objects are built, so the resume data
            // already names this wave when play begins.
            execute.InitializeWave();
            SaveExecuteData();
            if (firstWave)
            {
                StartRoutine(LazyDownloadAssets());
                if (IsResumeBattle)
                    _wave.onFirstTurn = OnResumeBattle;
            }
            else
                BattleUIManager.Live?.ShowScreenshotAndFadeOut(0.2f);
            firstWave = false;
            yield return _wave.Initialize(info, _players, false);
            _wave.onTurnEnd = OnWaveTurnEnd;
            yield return _PlayBGM(_SelectBGM());
            // The opening has already hidden the loading cover; when it was skipped, the cover is
            // still up and goes here, once the wave stands and its music has answered.
            if (Loading.SceneLoadingManager.isShowing)
                Loading.SceneLoadingManager.Hide();
            BattleUIManager.Live?.HideScreenshot(Color.Clear, 0);
            BattleUIManager.Live?.CleanupDrops();
            _wave.StartWaveBattle();
            // A waveInfo that is null also counts as not ended, so the loop keeps waiting.
            while (execute.waveInfo?.waveState != BattleState.END)
                yield return null;
            var ui = BattleUIManager.Live;
            ui?.HideAllyStatus();
            while (ui != null && ui.isAllyStatusShowing)
                yield return null;
            if (execute.battleState == BattleState.END)
            {
                // Read before the wave is destroyed below; DontDestroy3DObjects later uses it to
                // carry that skill's motion.
                _lastPlayedSkillResourceId = _wave.lastPlayedMotionResourceId;
                yield return Wait.Seconds(0.2f);
            }
            yield return null;
            var models = BattleCharacterModelManager.Instance;
            models.ClearFXAssetLoaders(true, true);
            models.ClearLastPlayMotionLog();
            Life.Destroy(_wave);
            BattleResourceManager.Instance.ReleaseAllSkillMotions();
            // A wave that ends with the battle not over and an ally standing leads to another pass
            // with a new BattleWave.
            if (execute.battleState == BattleState.END || !execute.HasAliveAlly(0))
                break;
        }
        // Once battleState is END, this save makes a restart take the result-only branch at the
        // top instead of replaying the wave.
        SaveExecuteData();
        yield return EndBattle(true);
    }

    IEnumerator EndBattle(bool takeScreenShot)
    {
        BattleLogger.Log("execute EndBattle");
        // DoBattleEnd sets this flag, so a second call leaves here without sending another
        // request.
        if (apiRequester.IsBattleEndRequested)
            yield break;
        SetBattleSpeed(1);
        if (isTutorial && ZunaDataManager.GetUser().tutorial.step <= (int)TutorialStep.STEP_QUEST_CONFIRM)
        {
            bool proceeded = false;
            yield return TryTutorialProceed(TutorialStep.STEP_BATTLE, result => proceeded = result);
            if (!proceeded)
                EngineLog.Error("TutorialProceed Error");
        }
        bool success = false;
        yield return apiRequester.DoBattleEnd(battleInfo, result => success = result);
        // The resume data goes only once the server has accepted the end. After a failure it
        // stays, with the cache key stored in it, so the end can be requested again under the same
        // key.
        if (success)
            ZunaDataManager.ClearBattleResumeData();
        else
            EngineLog.Error("isSuccess == false");
        SoundManager.StopBGMFadeOut(0.5f);
        if (CachingEffector.HasInstance)
            CachingEffector.Instance.StopAll();
        yield return null;
        if (takeScreenShot && GameCameraController.HasInstance)
        {
            GameCameraController.Instance.Capture();
            yield return null;
            Loading.SceneLoadingManager.ShowCapture();
        }
        else
            Loading.SceneLoadingManager.Show();
        yield return null;
        BattleCharacterModelManager.Instance.PauseAllMotions();
        SoundManager.StopSE();
        SoundManager.StopVoice();
        // Reset only after the capture above, which still needs the battle's view.
        ResetGameCamera();
        if (!success)
        {
            SoundManager.StopBGM();
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        // Must finish before the home scene is requested, since the exporter has to hold the
        // objects when this scene goes.
        yield return DontDestroy3DObjects();
        SoundManager.UnLoadAllBGMFile();
        GameScreen.StaysAwake = false;
        SceneManager.RequestScene(ProjectScene.HomeScene);
        SetBattleSpeed(1);
        Tween.KillAll();
        BattleLogger.Log("end EndBattle");
    }

    /// <summary>The game camera as the home scene expects it: no clip, no motion, at the origin, looking nowhere in particular.</summary>
    static void ResetGameCamera()
    {
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        camera.ResetMainCameraClips();
        camera.StopAnimationClip(true);
        camera.basePosition = Vector3.Zero;
        camera.baseRotation = Quaternion.Identity;
        camera.lookAtWeight = 0;
        camera.customFovWeight = 0;
    }

    /// <summary>
    /// Hands the stage, the allies' models and the loaders of their motions to the exporter, which keeps them through the change of
    /// scene so that the result screen shows the same stage and party without loading them again.
    /// </summary>
    IEnumerator DontDestroy3DObjects()
    {
        var exporter = BattleObjectExporter.Instance;
        if (stage != null)
        {
            stage.UpdateBasicStageTransform(true);
            if (stage.GetBasicStage() is { } basic)
                exporter.StageExporter?.Collect(basic);
        }
        var setIds = new List<string>();
        foreach (var ally in battleInfo?.executeInfo.GetAllyCharacter(0) ?? [])
        {
            // An ally without a model adds no motion set either. With no model at all, only the
            // stage is handed over and no loader is made.
            if (BattleCharacterModelManager.GetModel(ally) is not { } model)
                continue;
            setIds.Add(ally.motionSetId);
            exporter.ModelExporter?.Collect(model);
        }
        if (setIds.Count == 0)
            yield break;
        var carrier = new SceneObject("CarriedLoader");
        var names = new List<string>();
        if (BattleUtility.IsAssetBundleExists(_lastPlayedSkillResourceId))
            names.Add(_lastPlayedSkillResourceId);
        names.AddRange(setIds.Select(ZunaResourceDefine.Motion.GetBattleCharacterMotionSet).Where(BattleUtility.IsAssetBundleExists));
        names.Add(ZunaResourceDefine.Motion.BATTLE_CAMERA_SET);
        // ToList creates every loader at once, so the loads run side by side; left lazy, each
        // would start only after the one before it had finished.
        var loaders = names.Select(name =>
        {
            var loader = carrier.Add<AssetLoader>();
            loader.Load(name, _ => { });
            return loader;
        }).ToList();
        foreach (var loader in loaders)
        {
            while (loader != null && loader.IsLoading)
                yield return null;
            exporter.LoaderExporter?.Collect(loader);
        }
    }
}
