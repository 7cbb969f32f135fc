/*
 * Runs one visit to the stereo room, from entering to leaving. Enabling creates the engine under a
 * black screen and starts Setup, which loads the centre character's stories, asks for a play mode,
 * then hands the models and canvas to the gaze and creates the icons. From then on OnFrame feeds
 * the gaze, which starts stories through _PlayEngine, and OnScriptEnd gives the room back. The
 * flag _displayActive gates the frame loop and both buttons, so it is lowered before a fade or a
 * change of character. Leaving destroys the engine, and the next visit makes a new one.
 */
using Halden;
using Network;
using ScriptEngine.MypageVR;
using ScriptEngine.Story;
using Zuna.Api;
using FadeTarget = ScriptEngine.Story.EffectManager.FadeTarget;
using State = Home.HomeSceneManager.DisplayState;
using VRMode = GameCameraController.VRMode;

namespace Home.Mypage;

public sealed partial class MypageVRDisplay
{
    /// <summary>One story of the centre character's list.</summary>
    public sealed class MypageStoryInfo(MypageStoryListListResponseData data)
    {
        public string content => data.content;

        /// <summary>
        /// A missing list becomes an empty one, which _StandByRemoveProps takes as leaving the
        /// props as they are.
        /// </summary>
        public string[] gadget => data.gadget ?? [];
    }

    const float FADE_TIME = 0.5f;
    const int ENGINE_DEPTH = 50;

    public MypageVRCameraSetting _cameraPositionSetting = new();
    /// <summary>
    /// Lives from OnHomeEnableStartCoroutine to OnHomeDisableComplete and is null outside a visit,
    /// so the routines check it before use.
    /// </summary>
    MypageVREngine? _engine;
    List<MypageStoryInfo>? _scriptDatas;
    MypageStoryInfo? _beforScript;

    /// <summary>
    /// Null whenever there is no engine, which turns the UI?. calls below into no-ops.
    /// </summary>
    MypageVRUIManager? UI => _engine?.MypageVRUI;

    /// <summary>The engine of this visit, and the centre character's stories as the server gave them.</summary>
    internal MypageVREngine? engine { get => _engine; set => _engine = value; }

    internal List<MypageStoryInfo>? scriptDatas { get => _scriptDatas; set => _scriptDatas = value; }

    /// <summary>The story played last, which the next choice leaves out.</summary>
    internal MypageStoryInfo? lastStory => _beforScript;

    public bool IsDisplayActive() => manager.currentState == State.MYPAGE_VR;

    protected override void OnStart()
    {
        RegisterScene(State.MYPAGE_VR);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // Keeps the gaze and the buttons shut until Setup has finished.
        _displayActive = false;
        _modelManager = MypageModelManager.HasInstance ? MypageModelManager.Instance : null;
        (_playingScript, _playingMotion) = (false, false);
        _SetupCamera();
        if (_modelManager != null)
            yield return StartRoutine(_modelManager.SetVR());
        _engine = _enginePrefab.Instantiate<MypageVREngine>();
        StoryInterface.CanvasOf(_engine)?.Depth = ENGINE_DEPTH;
        // A duration of 0 blackens the view at once, before anything of the room can be seen.
        yield return _engine.Effect.FadeOut(FadeTarget.Main, Color.Black, 0);
        // Setup is started but not waited for: it waits in turn for this display to become the
        // current one, which must not depend on Setup having ended.
        StartRoutine(Setup());
    }

    IEnumerator _ShowHowtoWindow()
    {
        // The flag is set by the popup's callback, or at once when there is no popup controller,
        // so the loop below cannot wait for a window that was never opened.
        bool shown = false;
        if (manager.popupTutorialController is { } popup)
            popup.Show(PopupTutorialType.MYPAGE_VR, () => shown = true);
        else
            shown = true;
        while (!shown)
            yield return null;
    }

    IEnumerator Setup()
    {
        if (_modelManager?.GetCenterCharacterId() is { } centre)
            yield return StartRoutine(_CreateVREngineResourceCaches(centre));
        // The change of display holds the screen black until it ends; a how-to opened before would be closed unseen.
        while (!IsDisplayActive())
            yield return null;
        yield return StartRoutine(_ShowHowtoWindow());
        if (GyroManager.IsBlackListDevice)
            yield return StartRoutine(_ShowVrWarning());
        yield return StartRoutine(SelectPlayMode());
        manager.ui?.background.Set3DStageActive(true);
        if (_modelManager != null)
            _RemoveOtherProps(_modelManager.GetCenterCharacterModel(), _modelManager.GetCenterCharacterGadgets());
        if (_engine == null)
            yield break;
        yield return _engine.Effect.Fade(FadeTarget.Main, Color.Black, null, false, 0, 1, 0, FADE_TIME);
        _SetUserData();
        // This must come before _SetupIcons, which places its icons on the canvas handed over
        // here. It also raises _displayActive, but no yield follows before the end of Setup, so no
        // frame sees the room half prepared.
        if (UI?.VRIconCanvas is { } canvas && _modelManager != null)
            SetUpGaze(_modelManager, canvas.Placement, _defaultCameraLevel);
        onCharacterChange = () => StartRoutine(_OnCharacterChangeButton());
        onChangeButtonActive = ChangeButtonActive;
        _SetupIcons();
        Halden.SoundManager.SetVoiceSpatializer(false, 1, 2, 50, -1);
        _displayActive = true;
    }
}

public sealed partial class MypageVRDisplay
{
    /// <summary>
    /// Turns an absent window into a wait that ends at once, so callers can pass the result of a ?.
    /// call directly.
    /// </summary>
    static IEnumerator WaitFor(IWaitable? waitable)
    {
        if (waitable != null)
            yield return waitable;
    }

    IEnumerator SelectPlayMode()
    {
        if (UI?.PlayModeSettingWindow is not { } choice || _engine == null)
            yield break;
        // The choice's buttons sound with the interface's own sounds, which a scene's load registers; the centre's scenes were read
        // through and cleared away before, and a keeper whose last scene is empty, or who has none, left them unregistered.
        _engine.SystemSE.Register();
        // The list is copied because loading spreads over frames, and a change to it meanwhile
        // would break the enumeration. Files marked DownloadOnly are not loaded into the engine.
        foreach (var file in _engine.Resource.ResourceList.Where(file => !file.DownloadOnly).ToList())
            yield return _engine.Resource.Load(file);
        choice.Open();
        yield return StartRoutine(WaitFor(choice.WaitForComplete()));
        choice.Close();
        if (choice.IsVRMode)
        {
            _engine.Camera.SelectedVRMode = VRMode.FULL;
            yield return StartRoutine(StartVRMode());
        }
        else
        {
            _engine.Camera.SelectedVRMode = VRMode.SIMPLE;
            yield return StartRoutine(StartGyroMode());
        }
    }

    /// <summary>
    /// Walks through the headset start in order: the preparation window stays open until the camera
    /// has changed mode, the main cover is cleared only for the countdown, and the buttons get
    /// their listeners after that.
    /// </summary>
    IEnumerator StartVRMode()
    {
        if (UI is not { } ui || _engine == null)
            yield break;
        ui.VRPreparationWindow?.Open();
        yield return StartRoutine(WaitFor(ui.VRPreparationWindow?.WaitForComplete()));
        yield return GameCameraController.Instance.SetVRMode(VRMode.FULL);
        ui.VRPreparationWindow?.Close();
        ui.MainCover?.Alpha = 0;
        ui.VRCanvas?.SetActive(true);
        ui.VRCountDownWindow?.Open();
        yield return StartRoutine(WaitFor(ui.VRCountDownWindow?.WaitForComplete()));
        ui.MainCover?.Alpha = 1;
        ui.VRCanvas?.SetActive(false);
        ui.VRCountDownWindow?.Close();
        ui.VRModeHeader?.Show();
        ui.VRModeHeader?.Hide();
        ui.TouchScreen?.TouchStart(() => ui.VRModeHeader?.Show());
        ui.vrModeBackButtonContainer?.SetActive(true);
        ui.vrModeCharacterChangeButtonContainer?.SetActive(true);
        ui.VRModeBackButton?.AddListener(() => StartRoutine(_OnBackButton()));
        ui.VRModeCharacterChangeButton?.AddListener(() => StartRoutine(_OnCharacterChangeButton()));
        yield return Wait.Seconds(0.1f);
        ui.MessageWindow?.SetVisible(false);
        _engine.Camera.ChangeGyroControl(true);
        GameCameraController.Instance.ResetInitialRotation();
    }

    IEnumerator StartGyroMode()
    {
        if (UI is not { } ui || _engine == null)
            yield break;
        yield return GameCameraController.Instance.SetVRMode(VRMode.SIMPLE);
        ui.GyroModeHeader?.SetActive(true);
        // The touch callback outlives this routine, so it holds the engine of this visit and does
        // not read the field, which becomes null on leaving.
        var engine = _engine;
        ui.TouchScreen?.TouchStart(() =>
        {
            if (engine.Camera.IsGyroControl)
                ui.GyroModeHeader?.ToggleUI();
        });
        engine.Camera.ChangeGyroControl(true);
        GameCameraController.Instance.ResetInitialRotation();
        // The view starts at the home spot, where the character change is offered.
        ui.gyroModeBackButtonContainer?.SetActive(true);
        ui.gyroModeCharacterChangeButtonContainer?.SetActive(true);
        ui.GyroModeBackButton?.AddListener(() => StartRoutine(_OnBackButton()));
        ui.GyroModeCharacterChangeButton?.AddListener(() => StartRoutine(_OnCharacterChangeButton()));
    }

    void ChangeButtonActive(bool active)
    {
        // With no engine the comparison is false and the gyro container is chosen, which is null
        // then too, so nothing happens.
        bool full = _engine?.Camera.SelectedVRMode == VRMode.FULL;
        (full ? UI?.vrModeCharacterChangeButtonContainer : UI?.gyroModeCharacterChangeButtonContainer)?.SetActive(active);
    }

    protected override void OnFrame()
    {
        // Both checks are needed: the state says which display is current, the flag whether this
        // one is ready and not in the middle of a fade or a change of character.
        if (!IsDisplayActive() || !_displayActive)
            return;
        UpdateGaze((param, zuna, end) => StartRoutine(_PlayEngine(param, zuna, end)));
    }

    /// <summary>
    /// Plays one random story for a character's reaction and returns once it is running; the end
    /// arrives later through OnScriptEnd, which calls onMotionEnd. A call while the engine is
    /// playing does nothing.
    /// </summary>
    internal IEnumerator _PlayEngine(CharacterModelParam param, int zunaModelIndex, Action<CharacterModelParam>? onMotionEnd)
    {
        if (_engine == null || _engine.IsPlaying)
            yield break;
        // A copy, so leaving out the last story does not remove it from _scriptDatas. With three
        // stories the choice is between the other two; with a single story it may repeat. The
        // match is by reference, so after a reload the old entry matches nothing.
        var choices = _scriptDatas?.ToList() ?? [];
        if (choices.Count >= 2 && _beforScript != null)
            choices.Remove(_beforScript);
        var story = choices.Count > 0 ? choices[Rng.Shared.Range(0, choices.Count)] : null;
        if (story == null || string.IsNullOrEmpty(story.content))
        {
            // Nothing to play: the reaction still ends, or the room would wait on it for good.
            onMotionEnd?.Invoke(param);
            yield break;
        }
        // Runs beside the loading below, as it first waits half a second.
        StartRoutine(_StandByRemoveProps(story.gadget));
        var engine = _engine;
        engine.Clear();
        engine.LoadScript(story.content);
        engine.Sound.SetVoiceSpatializer(false, 1, 2, 50);
        // Both model indexes are set after the script is loaded and before it plays. The second is
        // also the one compared with the actors' indexes below.
        engine.Expression.SetVariable(param.chara.characterId, param.modelIndex);
        engine.Expression.SetVariable("zun", zunaModelIndex);
        if (GameCameraController.Instance.GetVRMode() == VRMode.FULL)
            UI?.MessageWindow?.SetVisible(false);
        else
            UI?.GyroModeHeader?.SetActive(true);
        // The icons and the change button go before the files load, so the player cannot move or
        // change character by them while the story is being prepared.
        foreach (var icon in _icons)
            icon?.SetActive(false);
        _SetChangeButtonActive(false);
        foreach (var file in engine.Resource.ResourceList.Where(file => !file.DownloadOnly).ToList())
            yield return engine.Resource.Load(file);
        // From here _VRFocus drops the focus on characters and icons, until OnScriptEnd lowers the
        // flag.
        _playingScript = true;
        engine.Play();
        // This model is shown only for a story that has an actor with its index; OnScriptEnd hides
        // it again.
        if (engine.MypageVRActor.ActorList.Any(actor => actor.Index == zunaModelIndex))
            _modelManager?.SetZunaModelActive(true);
        engine.OnScriptEnd.AddListener(() => OnScriptEnd(param, onMotionEnd));
        _beforScript = story;
    }

    void OnScriptEnd(CharacterModelParam param, Action<CharacterModelParam>? onMotionEnd)
    {
        if (onMotionEnd == null)
            return;
        onMotionEnd(param);
        // The scene's last line goes with it, or it would hang before the room until the next scene.
        UI?.MessageWindow?.Close();
        foreach (var icon in _icons)
        {
            // The back icon and the icon of the home spot stay hidden, which is also how
            // _SetupIcons leaves them.
            if (icon != null && icon.type != MypageVRIcon.IconType.BACK && icon.placeType != GameEnum.MypagePlaceType.CAMERA_FRONT)
                icon.SetActive(true);
        }
        _modelManager?.SetZunaModelActive(false);
        if (_engine?.Camera.SelectedVRMode == VRMode.FULL)
            UI?.ChangeIcon?.SetActive(true);
        _SetChangeIconActive(true);
        _SetChangeButtonActive(true);
        _playingScript = false;
    }

    IEnumerator _StandByRemoveProps(string[]? props)
    {
        if (props == null || props.Length == 0)
            yield break;
        // The manager and the centre character are read after the wait, so the props are removed
        // from whoever stands there by then.
        yield return Wait.Seconds(REMOVE_PROP_WAIT_TIME);
        if (_modelManager != null)
            _RemoveOtherProps(_modelManager.GetCenterCharacterModel(), [.. props]);
    }

    /// <summary>
    /// Collects the bundle names of the character's stories by loading each script into the engine
    /// in turn. The callback gets null when there is no character or engine, otherwise a list that
    /// may be empty.
    /// </summary>
    IEnumerator _GetVRResourceNames(string? characterId, Action<List<string>?> callback)
    {
        if (string.IsNullOrEmpty(characterId) || _engine == null)
        {
            callback(null);
            yield break;
        }
        var stories = new List<MypageStoryInfo>();
        // The field takes the list before the answer arrives; the callback fills the same list in
        // place, and an empty answer leaves it empty.
        _scriptDatas = stories;
        yield return new MypageStoryListConnection(characterId, dto =>
        {
            stories.AddRange((dto?.list ?? []).Select(entry => new MypageStoryInfo(entry)));
            return true;
        });
        // Stories can share bundles: one needing a and b and another needing b and c give three
        // names, not four.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var story in stories)
        {
            // Clearing comes before the check for empty content, so each script is read into an
            // empty engine and a last story without content leaves nothing loaded.
            _engine.Clear();
            if (string.IsNullOrEmpty(story.content))
                continue;
            _engine.LoadScript(story.content);
            names.UnionWith(_engine.Resource.ResourceList.Select(file => file.AssetBundleName));
        }
        callback([.. names]);
    }

    IEnumerator _CreateVREngineResourceCaches(string? characterId)
    {
        if (characterId == null || _engine == null)
            yield break;
        // The loaders of the previous character go first, or they would pile up on the owner with
        // every change.
        CleanLoader();
        List<string>? names = null;
        yield return StartRoutine(_GetVRResourceNames(characterId, list => names = list));
        // ToList makes the loaders exactly once and starts them all before the first wait, so they
        // load side by side. Left lazy, the query would add new loaders each time it was
        // enumerated.
        var loaders = (names ?? []).Select(name =>
        {
            var loader = Owner.Add<AssetLoader>();
            loader.Load(name, null);
            return loader;
        }).ToList();
        foreach (var loader in loaders)
        {
            while (loader.IsLoading)
                yield return null;
        }
        // The engine still holds only the script read last, so this covers that story's files; the
        // others are loaded by _PlayEngine when chosen.
        foreach (var file in _engine.Resource.ResourceList.Where(file => !file.DownloadOnly).ToList())
            yield return _engine.Resource.Load(file);
    }

    void CleanLoader()
    {
        // Copied first, since destroying a loader can change the component list being walked.
        foreach (var loader in Owner.Components.OfType<AssetLoader>().ToList())
            Life.Destroy(loader);
    }

    /// <summary>
    /// Puts the camera at the centre character's spot and keeps its height for _MoveCameraPosition,
    /// which uses it on the way back home. Without a centre character or a setting for her, both
    /// stay as they were.
    /// </summary>
    void _SetupCamera()
    {
        if (_modelManager?.GetCenterCharacterId() is not { } centre || _cameraPositionSetting.GetCameraSettingById(centre) is not { } setting)
            return;
        GameCameraController.Instance.basePosition = setting.Position;
        _defaultCameraLevel = setting.Position.Y;
    }

    void _SetUserData()
    {
        if (_engine == null)
            return;
        var settings = ZunaDataManager.GetLocalSetting();
        _engine.Sound.MasterBGMVolume = settings.bgmVolume;
        _engine.Sound.MasterSEVolume = settings.seVolume;
        _engine.Sound.MasterVoiceVolume = settings.voiceVolume;
    }

    static IEnumerator _ShowVrWarning()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.vr.warning.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("tutorial.window.vr.warning.message"));
        window.Open();
        // The window reports no result, so its end is seen by its no longer being alive.
        while (window.IsAlive)
            yield return null;
    }

    IEnumerator _OnBackButton()
    {
        // The buttons stay pressable through the fades: a second press, or one during a change, is not a second way out.
        if (!_displayActive)
            yield break;
        UI?.GyroModeHeader?.SetActive(false);
        // Lowered before the fade, so the gaze stops at once and further presses end at the check
        // above.
        _displayActive = false;
        if (_engine != null)
            yield return _engine.Effect.FadeOut(FadeTarget.Main, Color.Black, FADE_TIME);
        foreach (var icon in _icons)
        {
            if (icon != null)
                Life.Destroy(icon.Owner);
        }
        // The list must not keep destroyed icons, as the gaze and the icon searches walk it.
        _icons.Clear();
        SetAutoLevelLight(false);
        GameCameraController.Instance.SetVRMode(VRMode.NONE);
        manager.SwitchDisplayBlack(State.MY_PAGE);
    }

    IEnumerator _OnCharacterChangeButton()
    {
        if (!_displayActive)
            yield break;
        _displayActive = false;
        if (_engine == null || _modelManager == null)
            yield break;
        yield return _engine.Effect.FadeOut(FadeTarget.UI, Color.Black, FADE_TIME);
        _engine.Clear();
        UI?.MessageWindow?.Clear();
        yield return StartRoutine(_modelManager.ChangeCenterCharacterVR());
        // The camera comes before the icons, because the home and change icons are placed at its
        // base position and the others halfway from it to the characters.
        _SetupCamera();
        _SetupIcons();
        _RemoveOtherProps(_modelManager.GetCenterCharacterModel(), _modelManager.GetCenterCharacterGadgets());
        // This replaces the story list too, and is waited for while the screen is still black, so
        // the gaze cannot start a story of the previous character.
        yield return StartRoutine(_CreateVREngineResourceCaches(_modelManager.GetCenterCharacterId()));
        yield return _engine.Effect.Fade(FadeTarget.UI, Color.Black, null, false, 0, 1, 0, FADE_TIME);
        _displayActive = true;
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        _displayActive = false;
        yield break;
    }

    protected override void OnHomeDisableComplete()
    {
        if (_modelManager != null)
        {
            _modelManager.isVR = false;
            _modelManager.DestroyAllVRColliders();
        }
        if (_engine != null)
        {
            _engine.Clear();
            Life.Destroy(_engine.Owner);
            // Cleared so that routines still running find no engine and stop at their checks.
            _engine = null;
        }
        _modelManager?.ResetVR();
        _modelManager?.ResetCharacterModels();
        Halden.SoundManager.SetVoiceSpatializer(false, 0, 1, 500, -1);
    }
}

public sealed partial class MypageVRDisplay
{
    /// <summary>
    /// Fills in the pointer half of _VRFocus; with no engine or no pointer it does nothing.
    /// </summary>
    partial void PlaceFocusPoint(bool shown, Vector3 position, float distance, float alpha)
    {
        if (UI?.FocusPoint is not { } pointer)
            return;
        if (!shown)
        {
            pointer.SetActive(false);
            return;
        }
        pointer.Placement.Position = position;
        if (GameCameraController.HasInstance)
            pointer.Placement.Rotation = GameCameraController.Instance.GetActiveCameraTransform().Rotation;
        // The scale is set only when the pointer appears and then kept: at distance 2.5 it is 0.5,
        // at 5 or more it is 1, since the caller caps the distance at 5.
        if (!pointer.IsActive)
        {
            pointer.SetActive(true);
            pointer.SetScaleRate(distance / FOCUS_MAX_DISTANCE);
        }
        // The alpha follows the gaze each frame: a cosine of 0.9781 gives 0, 0.9863 gives 0.5 and
        // 0.9945 gives 1. Looking straight at the target gives about 1.34, so the value passed can
        // be above 1.
        pointer.SetAlpha(alpha);
    }
}
