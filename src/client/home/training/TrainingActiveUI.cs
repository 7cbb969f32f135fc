using Halden;

namespace Home.Training;

/// <summary>Every controller's set-up for a new state, combined into one; <paramref name="from"/> is the state being left.</summary>
public delegate void SetupActiveUI(TrainingActiveParameter paramter, TrainingDefine.TRAINING_UI_TYPE from);

/// <summary>Every controller's change step; the display runs each as its own task and waits until each has called back.</summary>
public delegate IEnumerator ChangeAtiveUI(TrainingActiveParameter paramter, Action? OnFinished);

/// <summary>Every controller's answer to a touched stage character.</summary>
public delegate void OnTouchedCharacter(TrainingCharacter character);

/// <summary>
/// A controller of one state of the training screen, standing on its own: set up on every change of state, active or not by the new
/// state's type, and told when the player's training records change.
/// </summary>
public class TrainingActiveUIBase : ComponentExtend
{
    public TrainingTopDisplay? _activeTopDispaly;
    public Template? _trainingVoiceControllerPrefab;

    protected TrainingActiveParameter? _parameter;
    protected Action? _onDisableAnimation;
    protected TrainingDefine.TRAINING_UI_TYPE _from;

    public bool IsFirstView => _from == TrainingDefine.TRAINING_UI_TYPE.NONE;

    public TrainingActiveParameter? Parameter => _parameter;

    protected override void OnCreated() => ZunaDataManager.GetTrainingInfo().UpdateUserHandler += UpdateUIData;

    protected override void OnDestroyed() => ZunaDataManager.GetTrainingInfo().UpdateUserHandler -= UpdateUIData;

    protected override void OnDisabled() => SetupOnInActiveUI();

    public virtual void Initialize() { }

    public virtual void ResetStatus() { }

    public virtual void OnSetup(TrainingActiveParameter parameter) { }

    public virtual void SetupOnActiveUI(TrainingActiveParameter parameter) { }

    public virtual void SetupOnInActiveUI() => OnDisableAnimation();

    public virtual void OnTrainingDisplayDisable() { }

    public virtual bool IsActiveUIType(TrainingDefine.TRAINING_UI_TYPE type) => false;

    public virtual IEnumerator OnActiveUI()
    {
        yield break;
    }

    public virtual IEnumerator OnInActiveUI()
    {
        yield break;
    }

    public virtual void UIHide() => _activeTopDispaly.OrNull()?.UIHide();

    /// <summary>Gives the record's frame its new training in the held status list; false for no record.</summary>
    public virtual bool UpdateUIData(Zuna.Api.UserTrainingTrainingResponseData? record)
    {
        if (record == null)
            return false;
        _parameter?.StatusList?.Update(record);
        return true;
    }

    public void Setup(TrainingActiveParameter parameter, TrainingDefine.TRAINING_UI_TYPE from)
    {
        _from = from;
        OnSetup(parameter);
        if (IsActiveUIType(parameter.Type))
            SetupOnActiveUI(parameter);
        else
            SetupOnInActiveUI();
    }

    public IEnumerator Change(TrainingActiveParameter parameter, Action? action)
    {
        _parameter = parameter;
        yield return StartRoutine(IsActiveUIType(parameter.Type) ? OnActiveUI() : OnInActiveUI());
        action?.Invoke();
    }

    /// <summary>Removes every presentation animation still running.</summary>
    public void OnDisableAnimation()
    {
        var removals = _onDisableAnimation;
        _onDisableAnimation = null;
        removals?.Invoke();
    }

    /// <summary>A voice balloon under the controller, the stage character's line in it, and the callback once it is over.</summary>
    public IEnumerator PlayVoice(string characterId, GameEnum.VoiceSituationType type, bool onText, Action? callback)
    {
        var voice = _trainingVoiceControllerPrefab?.Instantiate<TrainingVoiceController>(Placement);
        bool done = false;
        StartRoutine(TrainingCharacterManager.Instance.PlayVoice(characterId, voice, type, null, onText, () => done = true));
        while (!done)
            yield return null;
        callback?.Invoke();
    }

    /// <summary>A presentation animation grown to its size in a tenth of a second, removed after its time or with the others.</summary>
    public void PlayTrainingAnimation(Template? template, string animationName, float survivalTime)
    {
        if (template == null)
            return;
        var anim = template.Instantiate<Puppet>(Placement);
        anim.Placement.LocalScale = Vector3.Zero;
        anim.Owner.Active = true;
        anim.AnimationName = animationName;
        anim.Placement.TweenScale(100, 0.1f).For(anim);
        _onDisableAnimation += () => Life.Destroy(anim.Owner);
        StartRoutine(AfterSeconds(survivalTime, OnDisableAnimation));
    }

    static IEnumerator AfterSeconds(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public static string GetRandomCharacterId(TrainingActiveParameter? parameter) =>
        parameter?.FrameList is { Count: > 0 } frames ? frames[Rng.Shared.Range(0, frames.Count)].CharacterId : "";
}

/// <summary>
/// The start of trainings: a banner, one of the starting characters turns to the camera and says what she will do, then all of them
/// turn to their spot and begin while the camera goes back over the stage.
/// </summary>
[ShowsPuppet(START_BANNER, "animation")]
public sealed class TrainingActiveStartUI : TrainingUIControllerBase
{
    public const string START_BANNER = "Prefabs/Spine/training_start";

    [Filled] public Template _startAnimetionPref = null!;

    string _characterId = "";

    public string SpeakerId => _characterId;

    protected override bool IsActiveUIType(TrainingDefine.TRAINING_UI_TYPE type) => type == TrainingDefine.TRAINING_UI_TYPE.START;

    protected override void SetupOnActiveUI(TrainingActiveParameter parameter)
    {
        _characterId = GetRandomCharacterId(parameter);
        TrainingCharacterManager.Instance.CharacterUpCameraPosition(_characterId, 0, null, TrainingCharacterManager.TrainingCameraPosType.Start);
        _trainingTopDispaly.UIHide();
    }

    protected override IEnumerator OnActiveUI()
    {
        yield return PlayStartAnimation();
    }

    IEnumerator PlayStartAnimation()
    {
        var stage = TrainingCharacterManager.Instance;
        PlayTrainingAnimation(_startAnimetionPref, "animation", 2);
        stage.SetCharacterLookCamera(_characterId);
        stage.CharacterRotation(_characterId, TrainingDefine.CharacterRotationDulation, null, Vector3.Zero);
        yield return Wait.Seconds(2);
        yield return PlayVoice(_characterId, GameEnum.VoiceSituationType.TRAINING_WARMING, true, null);
        yield return Wait.Seconds(1);
        foreach (var frame in _parameter?.FrameList ?? [])
            stage.CharacterRotation(frame.CharacterId, TrainingDefine.CharacterRotationDulation, null, new Vector3(0, -15, 0));
        stage.ResetCharacterLookCamera(_characterId);
        yield return _trainingTopDispaly.TrainingMotionPlay(_parameter?.FrameList);
        yield return stage.DefaultCameraPosition(1, null);
    }
}

/// <summary>
/// One character in training, close up: her bond with the time left and Cheer, Cancel or Complete, which fade away while the screen is
/// left alone and come back at a touch. Cancel asks first and cancels the training on the server.
/// </summary>
public sealed class TrainingActiveFocusUIController : TrainingUIControllerBase
{
    [Filled] public TrainingActiveFocusUI _view = null!;

    public string characterId = "";
    bool _uiFadeoutEnable;
    bool _uiupdate;

    public bool IsFadeoutArmed => _uiFadeoutEnable;

    public TrainingActiveFocusUI View => _view;

    // Its own creation step, which registers nothing for the training records: the status list that it reads is the display's, which
    // the other controllers keep up to date.
    protected override void OnCreated()
    {
        _view.OnCheerButtonHandler = OnCheer;
        _view.OnCancelButtonHandler = OnCancel;
        _view.OnCompleteButtonHandler = OnComplete;
        _view.ExecuteUIHide(false);
    }

    protected override void OnSetup(TrainingActiveParameter parameter)
    {
        switch (parameter.Type)
        {
            case TrainingDefine.TRAINING_UI_TYPE.FOCUS:
                break;
            case TrainingDefine.TRAINING_UI_TYPE.CHEER:
                _view.UIButtonHide();
                break;
            default:
                _view.UIHide();
                break;
        }
    }

    protected override void SetupOnActiveUI(TrainingActiveParameter parameter)
    {
        _uiupdate = true;
        characterId = parameter.FrameList is { Count: > 0 } frames ? frames[0].CharacterId : "";
    }

    protected override void SetupOnInActiveUI()
    {
        base.SetupOnInActiveUI();
        _uiFadeoutEnable = false;
        _uiupdate = false;
    }

    public override void OnTrainingDisplayDisable()
    {
        _uiupdate = false;
        ResetFadeout();
    }

    protected override bool IsActiveUIType(TrainingDefine.TRAINING_UI_TYPE type) => type == TrainingDefine.TRAINING_UI_TYPE.FOCUS;

    protected override IEnumerator OnActiveUI()
    {
        UIHide();
        var stage = TrainingCharacterManager.Instance;
        stage.CharacterRotation(characterId, TrainingDefine.CharacterRotationDulation, null, new Vector3(0, -15, 0));
        var from = _trainingTopDispaly.FromUI;
        if (from != TrainingDefine.TRAINING_UI_TYPE.CHEER)
        {
            bool moved = false;
            stage.CharacterUpCameraPosition(characterId, 1, () => moved = true, TrainingCharacterManager.TrainingCameraPosType.Focus);
            while (!moved)
                yield return null;
        }
        var status = _parameter?.StatusList.List.Find(s => string.Equals(s.CharacterId, characterId, StringComparison.Ordinal));
        yield return StartRoutine(_view.ShowUI(status));
        if (from == TrainingDefine.TRAINING_UI_TYPE.TOP && status != null)
            _view.IntimacyViewUpdate(status);
        RegisterFadeout();
        _uiFadeoutEnable = true;
    }

    protected override void OnFrame()
    {
        if (!_uiupdate)
            return;
        _view.UIButtonFlip(_parameter?.StatusList.Completed(characterId) ?? false);
        TouchManager();
    }

    /// <summary>A single touch that begins brings the interface back; one that ends lets it fade again. Two fingers change nothing.</summary>
    public void TouchManager()
    {
        if (!_uiFadeoutEnable || Touches.Count != 1)
            return;
        switch (Touches.All[0].Phase)
        {
            case TouchPhase.Began:
                ResetFadeout();
                break;
            case TouchPhase.Ended:
            case TouchPhase.Cancelled:
                RegisterFadeout();
                break;
        }
    }

    public void RegisterFadeout() => _view.RegisterFadeout(2);

    public void ResetFadeout() => _view.ResetFadeout();

    protected override void OnModelTouche(TrainingCharacter character)
    {
        if (_trainingTopDispaly.IsMainTutorial || (_parameter?.StatusList.Completed(character.CharacterId) ?? false))
            return;
        PlayVoiceOnAsync(character, GameEnum.VoiceSituationType.TRAINING_NOW, true, null);
    }

    // Cheer and Complete do nothing while a change still runs, as the top's buttons do: the display would refuse the change.
    public void OnCheer()
    {
        if (_trainingTopDispaly.IsChanging)
            return;
        _view.SetEnableCheerItemDrop(true);
        _trainingTopDispaly.Change(new TrainingActiveParameter(_parameter?.FrameList, _parameter?.StatusList ?? _trainingTopDispaly.TrainingStatusList, TrainingDefine.TRAINING_UI_TYPE.CHEER));
    }

    public void OnComplete()
    {
        if (_trainingTopDispaly.IsChanging)
            return;
        UIHide();
        _trainingTopDispaly.Change(new TrainingActiveParameter(_parameter?.FrameList, _parameter?.StatusList ?? _trainingTopDispaly.TrainingStatusList, TrainingDefine.TRAINING_UI_TYPE.COMPLETE));
    }

    public void OnCancel()
    {
        UIHide();
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        window.isShowCloseButton = false;
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("training.cancel_popup_confirm"));
        window.SetMessage<ZunaCommonWindowBase>(Localize.Get("training.cancel_popup_warning"));
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            window.ButtonEnabled = false;
            OnCancelClick();
            window.Close();
        });
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            window.ButtonEnabled = false;
            window.Close();
        });
        window.Open();
    }

    public void OnCancelClick() => StartRoutine(OnCancelClickCroutine());

    /// <summary>
    /// Cancels on the server first: only a cancel that the server took frees the stage place and the frame here, so that a failed
    /// one leaves the training showing as it still runs.
    /// </summary>
    public IEnumerator OnCancelClickCroutine()
    {
        string cancelled = characterId;
        bool? success = null;
        yield return TrainingHelper.ExecuteCancelAPI(ok => success = ok, cancelled,
            (cancel, trainings) => cancel != null && trainings != null && cancel.success);
        if (success != true)
            yield break;
        TrainingCharacterManager.Instance.Complete(cancelled);
        var list = _parameter?.StatusList ?? _trainingTopDispaly.TrainingStatusList;
        list.Cancel(cancelled);
        _trainingTopDispaly.Change(list.CharacterExist ? TrainingDefine.TRAINING_UI_TYPE.TOP : TrainingDefine.TRAINING_UI_TYPE.SELECT);
    }
}
