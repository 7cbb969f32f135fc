using Halden;
using Loading;
using UIType = Home.Training.TrainingDefine.TRAINING_UI_TYPE;

namespace Home.Training;

/// <summary>
/// The training top's ways into the practice yard: the camera's default pose, its keepers put into their places with their motions,
/// the warm-up and end poses, and the two checks of every frame, for a tap on a keeper and for trainings that the clock has finished.
/// A frame's place is its number less one.
/// </summary>
public partial class TrainingTopDisplay
{
    public const string StageName = "bg_1604_koutei01";
    const string WarmUpMotion = "mot_myr_cmn_training-01_lp";

    static TrainingCharacterManager Stage => TrainingCharacterManager.Instance;

    /// <summary>The yard's default camera: a narrow field of view over the whole stage.</summary>
    public static void InitializeCameraWork()
    {
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        camera.SetFOV(30);
        camera.basePosition = TrainingHelper.TopCameraposition;
        camera.baseRotationEulerAngles = TrainingHelper.TopCamerarotateAngles;
    }

    /// <summary>The stage's loader: asks the home for the keeper's model and hands its index on when it is ready.</summary>
    public int LoadModel(string characterId, Action<int>? callback) => manager.CreateCharacterModel(characterId, callback);

    /// <summary>Puts every framed keeper on the stage, then into her end pose or, turned a little, into her training.</summary>
    public IEnumerator CharacterModelSetup(List<TrainingStatus> list)
    {
        yield return CharacterLoad(list);
        foreach (var status in list.Where(status => status.isRegistered))
        {
            if (!status.isComplete)
            {
                yield return PlayEndMotionOnRandomWait(status.CharacterId, 0);
                Stage.CharacterRotation(status.CharacterId, 0, null, new Vector3(0, -15, 0));
                StartRoutine(PlayMotionOnRandomWait(status.CharacterId, 0));
            }
            else
            {
                Stage.CharacterRotation(status.CharacterId, 0, null, Vector3.Zero);
                StartRoutine(PlayEndMotionOnRandomWait(status.CharacterId, 0));
            }
        }
    }

    /// <summary>Loads every framed keeper at once and waits for the slowest.</summary>
    public IEnumerator CharacterLoad(List<TrainingStatus> list)
    {
        int loading = 0;
        foreach (var status in list.Where(status => status.isRegistered))
        {
            loading++;
            StartRoutine(ModelMotionLoad(status, () => loading--));
        }
        while (loading > 0)
            yield return null;
    }

    /// <summary>One keeper into her place, with one of her motions of that training drawn at random; none leaves her without.</summary>
    public IEnumerator ModelMotionLoad(TrainingStatus status, Action? finished)
    {
        yield return ModelLoad(status.CharacterId, status.frameId);
        var motions = ZunaDataManager.GetMaster()?.GetTrainingMotions(status.CharacterId, status.TrainingId);
        if (motions is { Count: > 0 })
        {
            var chosen = motions[Rng.Shared.Range(0, motions.Count)];
            yield return Stage.MotionLoad(status.CharacterId, ZunaResourceDefine.Motion.GetTrainingLP(chosen.trainingMotionId), null);
        }
        finished?.Invoke();
    }

    public IEnumerator ModelLoad(string characterId, string frameId)
    {
        if (int.TryParse(frameId, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var frame))
            yield return Stage.SetupCharacter((Slot)(frame - 1), characterId);
    }

    public IEnumerator ModelLoad(List<TrainingFrameInfo> updateList)
    {
        foreach (var frame in updateList)
            yield return ModelLoad(frame.CharacterId, frame.FrameId);
    }

    /// <summary>Loads the motions of trainings just started, by the frames of the present change.</summary>
    public IEnumerator TrainingMotionLoad(List<TrainingFrameInfo> list)
    {
        int loading = 0;
        foreach (var frame in list)
        {
            if (_trainingStatusList.Get(frame.CharacterId) is not { } status)
                continue;
            loading++;
            StartRoutine(Stage.MotionLoad(frame.CharacterId, status, () => loading--));
        }
        while (loading > 0)
            yield return null;
    }

    /// <summary>Every keeper of the list warms up at once, blended in over <paramref name="duration"/> seconds.</summary>
    public void WarmingUp(List<TrainingFrameInfo> list, float duration)
    {
        foreach (var frame in list)
            Stage.PlayInstantMotion(frame.CharacterId, WarmUpMotion, null, duration);
    }

    /// <summary>Every keeper of the list goes into her training, each after a short wait of her own; does not wait.</summary>
    public IEnumerator TrainingMotionPlay(List<TrainingFrameInfo>? list)
    {
        foreach (var frame in list ?? [])
            StartRoutine(PlayMotionOnRandomWait(frame.CharacterId, 0.3f));
        yield break;
    }

    public IEnumerator PlayMotionOnRandomWait(string characterId, float duration)
    {
        yield return Wait.Seconds(Rng.Shared.Range(0f, 0.4f));
        Stage.Play(characterId, null, duration);
    }

    public IEnumerator PlayEndMotionOnRandomWait(string characterId, float duration)
    {
        yield return Wait.Seconds(Rng.Shared.Range(0f, 0.4f));
        Stage.PlayInstantMotion(characterId, ZunaResourceDefine.Motion.GetTrainingEnd(characterId), null, duration);
    }

    /// <summary>A keeper whose training the clock has finished changes to her end pose in the same frame, without a request.</summary>
    public void EndManager()
    {
        // Once a frame, so without an iterator to collect.
        foreach (var status in _trainingStatusList.List)
        {
            if (status.isComplete)
                Stage.OnEnd(status.CharacterId);
        }
    }

    /// <summary>The touch check and the end check, run once a frame by the top's controller in every state.</summary>
    public void ManagerUpdate()
    {
        ModelTouchManager();
        EndManager();
    }

    /// <summary>A press that began on the stage and ends in this frame, over a keeper, touches her.</summary>
    public void ModelTouchManager()
    {
        if (_touchScreenManager.OrNull()?.isTouched == true)
            _isNotTouchUI = true;
        if (!InputManager.isFirstUp)
            return;
        bool onStage = _isNotTouchUI;
        _isNotTouchUI = false;
        if (!onStage || _executeChange || !CharacterManager.HasInstance)
            return;
        if (CharacterManager.Instance.GetTouchedCharacterData(10f) is not { } touched || IsMainTutorial)
            return;
        if (Stage.Get(touched.modelIndex) is { } character)
            OnTouchedCharacter(character);
    }

    /// <summary>Hands a touched stage keeper to the controllers; none in the tutorial or while a change runs.</summary>
    public void OnTouchedCharacter(TrainingCharacter character)
    {
        if (_executeChange || IsMainTutorial)
            return;
        _onTouchedCharacter?.Invoke(character);
    }

    /// <summary>
    /// The way in, while the screen is black: the frames are read, the stage and its keepers are set up and the first state is chosen.
    /// A first read that fails takes the loading cover down, starts no state and goes back.
    /// </summary>
    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _parameter = Parameter?.parameter as TrainingActiveParameter;
        _firstParam = null;
        if (IsMainTutorial)
            LockWaysOut(true);
        SceneLoadingManager.Show();
        Stage.Initialize(LoadModel);
        Stage.IsDisableTraining = () => manager.targetState != HomeSceneManager.DisplayState.TRAINING_TOP;
        _trainingStatusList = new TrainingStatusList();
        bool loaded = false;
        yield return RequestUserTraining(ok => loaded = ok);
        if (!loaded)
        {
            // With no frames to show, the screen takes its cover down and goes back where it came from once this change has ended;
            // in the first run that is the tutorial, which leads here again.
            SceneLoadingManager.Hide();
            manager.SwitchDisplayAfterChange(ReturnAfterFailedLoad(manager.currentState, IsMainTutorial), null, null, true);
            yield break;
        }
        InitializeCameraWork();
        Stage.AllReset();
        Stage.SetCharacterActivelAll(false);
        if (manager.backgroundController is { } background)
        {
            bool staged = false;
            background.Load3DStage(StageName, _ => staged = true, true);
            while (!staged)
                yield return null;
            background.Set3DStageActive(true);
        }
        if (IsMainTutorial)
            yield return TutorialCancelCroutine();
        yield return CharacterModelSetup(_trainingStatusList.List);
        manager.backgroundController?.SetTransparent(false);
        yield return Wait.Seconds(0.5f);
        if (_parameter == null)
            _startType = _trainingStatusList.CharacterExist ? START_TYPE.TOP : START_TYPE.SELECT;
        _firstParam = SetFirstUI(_startType);
        SceneLoadingManager.Hide();
        ZunaErrorUtility.TryCheckChangeDate();
    }

    /// <summary>Where a visit whose first read failed goes back to.</summary>
    public static HomeSceneManager.DisplayState ReturnAfterFailedLoad(HomeSceneManager.DisplayState from, bool mainTutorial) =>
        mainTutorial ? HomeSceneManager.DisplayState.TUTORIAL
        : from is HomeSceneManager.DisplayState.TRAINING_TOP or HomeSceneManager.DisplayState.NONE ? HomeSceneManager.DisplayState.MY_PAGE
        : from;

    TrainingActiveParameter SetFirstUI(START_TYPE startType)
    {
        var first = startType == START_TYPE.SELECT
            ? new TrainingActiveParameter([], _trainingStatusList, UIType.SELECT)
            : new TrainingActiveParameter(null, _trainingStatusList, UIType.TOP);
        if (startType == START_TYPE.SELECT)
            manager.ui?.help.Disable();
        FromUI = UIType.NONE;
        _setupActiveUI?.Invoke(first, UIType.NONE);
        return first;
    }

    /// <summary>The first change of the visit; none after a first read that failed.</summary>
    protected override void OnHomeEnableComplete()
    {
        SetBackButtonActive(false);
        if (_firstParam == null)
            return;
        if (_firstParam.Type == UIType.SELECT)
        {
            manager.ui?.title.ChangeTitle(Localize.Get("training.select_title"));
            manager.ui?.help.Disable();
        }
        popupTutorial?.Show(PopupTutorialType.TRAINING, null);
        Change(_firstParam);
    }

    /// <summary>In the tutorial, the training of the first frame's keeper is broken off before the stage is built.</summary>
    IEnumerator TutorialCancelCroutine()
    {
        if (_trainingStatusList.List.Find(status => status.isRegistered) is not { } first)
            yield break;
        bool cancelled = false;
        yield return TrainingHelper.ExecuteCancelAPI(ok => cancelled = ok, first.CharacterId,
            (cancel, user) => cancel != null && user != null && cancel.success);
        if (cancelled)
            yield return TrainingStatusUpdate();
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        // A presentation still running (a start left through the menu) ends here, before its stage is taken down under it.
        StopChange();
        _onDisableCoroutineUI?.Invoke();
        Stage.AllReset();
        Stage.SetCharacterActivelAll(false);
        if (Stage.IsDisableTraining?.Invoke() == true)
            Stage.OnTrainingDisable();
        // The stage manager goes with the visit; the next one builds it anew.
        if (TrainingCharacterManager.HasInstance)
            Life.Destroy(TrainingCharacterManager.Instance.Owner);
        UIHide();
        _parameter = null;
        yield return base.OnHomeDisableStartCoroutine();
    }

    protected override void OnHomeDisableComplete()
    {
        if (TrainingCharacterManager.HasInstance)
            Stage.AllReset();
        StopChange();
        if (_waysOutLocked)
            LockWaysOut(false);
        SetFooterEnableCollider(true);
        InitializeCameraWork();
        base.OnHomeDisableComplete();
    }
}
