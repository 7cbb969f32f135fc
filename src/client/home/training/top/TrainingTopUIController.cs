using UIType = Home.Training.TrainingDefine.TRAINING_UI_TYPE;

namespace Home.Training;

/// <summary>
/// The resting state of training: the yard with the keepers in their frames and three buttons over it, to the selection, to cheer a
/// keeper in training and to collect finished trainings. Its step of every frame, in every state, also drives the touches on the
/// stage and the check for trainings that the clock has finished.
/// </summary>
public sealed class TrainingTopUIController : TrainingUIControllerBase
{
    [Filled] public TrainingTopUIView _view = null!;

    /// <summary>A frame is free for a new training, which the first run's lesson asks for only while the yard is empty.</summary>
    public bool IsTraining => _parameter?.StatusList.SelectionOpen(_trainingTopDispaly.IsMainTutorial) ?? false;

    /// <summary>A training has finished.</summary>
    public bool IsComplete => _parameter?.StatusList.List.Exists(status => status.isComplete) ?? false;

    /// <summary>A training runs that can be cheered.</summary>
    public bool IsCheer => _parameter?.StatusList.List.Exists(status => status.isTraining) ?? false;

    public TrainingTopUIView View => _view;

    // Its own creation step: the view's actions, and no registration for the training records.
    protected override void OnCreated()
    {
        _view.OnCheerButtonClickAction = OnCheer;
        _view.OnTrainingButtonClickAction = OnTraining;
        _view.OnCompleteButtonClickAction = OnComplete;
    }

    protected override void OnDestroyed()
    {
    }

    protected override void OnFrame()
    {
        SetButtons();
        _trainingTopDispaly.ManagerUpdate();
    }

    void SetButtons()
    {
        _view.TrainingButtonEnable(IsTraining);
        _view.CompleteButtonEnable(IsComplete);
        _view.CheerButtonEnable(IsCheer);
    }

    protected override bool IsActiveUIType(UIType type) => type == UIType.TOP;

    protected override void SetupOnActiveUI(TrainingActiveParameter parameter) => _view.UIHide();

    protected override void SetupOnInActiveUI()
    {
        _view.UIHide();
        base.SetupOnInActiveUI();
    }

    public override void OnTrainingDisplayDisable() => _view.ExecuteUIHide();

    protected override IEnumerator OnActiveUI()
    {
        yield return CameraStep();
        SetButtons();
        yield return _view.OnActiveUI(_parameter!.StatusList);
        if (_trainingTopDispaly.IsMainTutorial)
            PlayTutorial();
    }

    protected override IEnumerator OnInActiveUI()
    {
        if (_trainingTopDispaly.IsMainTutorial && _trainingTopDispaly.FromUI == UIType.TOP)
            HideTutorial();
        yield break;
    }

    /// <summary>Back from a close-up or a completion the keepers turn to their poses and the camera returns over the yard.</summary>
    IEnumerator CameraStep()
    {
        if (_trainingTopDispaly.FromUI is not (UIType.FOCUS or UIType.COMPLETE))
            yield break;
        var stage = TrainingCharacterManager.Instance;
        foreach (var status in _parameter!.StatusList.List.Where(status => status.isRegistered))
            stage.CharacterRotation(status.CharacterId, TrainingDefine.CharacterRotationDulation, null,
                status.isComplete ? Vector3.Zero : new Vector3(0, -15, 0));
        yield return stage.DefaultCameraPosition(1f, null);
    }

    protected override void OnModelTouche(TrainingCharacter character)
    {
        if (character == null)
        {
            EngineLog.Error("モデルがありません");
            return;
        }
        TapCharacterACtion(character.CharacterId ?? "");
    }

    public override void UIHide()
    {
        base.UIHide();
        _view.UIHide();
    }

    // A press while a change still runs (the buttons slide in during the top's own change) does nothing: the display would refuse
    // the change, and the buttons, put away at the press, would not come back.
    public void OnTraining()
    {
        if (!IsTraining || _trainingTopDispaly.IsChanging)
            return;
        UIHide();
        var list = _parameter!.StatusList;
        var frames = list.List.Where(status => status.isRegistered).Select(status => new TrainingFrameInfo(status.CharacterId, status.frameId)).ToList();
        _trainingTopDispaly.Change(new TrainingActiveParameter(frames, list, UIType.SELECT));
    }

    public void OnCheer()
    {
        if (!IsCheer || _trainingTopDispaly.IsChanging)
            return;
        _view.UIHide();
        _trainingTopDispaly.Change(UIType.CHEER);
    }

    public void OnComplete()
    {
        if (!IsComplete || _trainingTopDispaly.IsChanging)
            return;
        UIHide();
        var list = _parameter!.StatusList;
        var frames = list.Completes.Select(status => new TrainingFrameInfo(status.CharacterId, status.frameId, status.TrainingId)).ToList();
        _trainingTopDispaly.Change(new TrainingActiveParameter(frames, list, UIType.COMPLETE));
    }

    /// <summary>A touched keeper opens her close-up, or her completion when her training is over.</summary>
    public void TapCharacterACtion(string characterId)
    {
        var list = _parameter!.StatusList;
        if (list.Get(characterId) is not { } status)
            return;
        var frames = new List<TrainingFrameInfo> { new(status.CharacterId, status.frameId, status.TrainingId) };
        _trainingTopDispaly.Change(new TrainingActiveParameter(frames, list, status.isComplete ? UIType.COMPLETE : UIType.FOCUS));
    }

    public void PlayTutorial()
    {
        if (IsComplete)
            PlayTutorial2();
        else
            PlayTutorial1();
    }

    // The guide points at the cheer button, once it has spoken, while the first training runs.
    void PlayTutorial1()
    {
        if (_trainingTopDispaly.GetTutorialController() is not { } guide)
            return;
        guide.OpenController(() => guide.OpenSpeak(Localize.Get("tutorial.zuna.text.24"), 0, null, () =>
        {
            PointAt(guide, _view.GetCheerButton());
            guide.SetActiveHighlightOutsideCollider(true);
        }));
    }

    // And at the complete button once it has finished, from the page that asks for it; the rest of the screen is shut once she
    // has done speaking.
    void PlayTutorial2()
    {
        if (_trainingTopDispaly.GetTutorialController() is not { } guide)
            return;
        guide.OpenController(() => guide.OpenSpeak(Localize.Get("tutorial.zuna.text.26"), 0,
            () => PointAt(guide, _view.GetCompleteButton()),
            () => guide.SetActiveHighlightOutsideCollider(true)));
    }

    static void PointAt(TutorialInfoController guide, TrainingUIButton button)
    {
        if (button.GetWidget() is not { } widget)
            return;
        guide.Highlight.MaskTransform.Position = widget.Placement.Position;
        guide.OpenHighlight(widget.Width, widget.Height, guide.Highlight.MaskTransform.LocalPosition,
            TutorialHighlight.ArrowType.LARGE, TutorialHighlight.ArrowDirection.DOWN);
    }
}

/// <summary>The top's three buttons and the count of keepers in training, and how they slide in and away.</summary>
public sealed class TrainingTopUIView : TrainingTopViewBase
{
    const float HIDE_DISTANCE = 1000;

    [Filled] public GoTrainingSelectButton _trainingButton = null!;
    [Filled] public TrainingUIButton _cheerButton = null!;
    [Filled] public TrainingUIButton _completeButton = null!;
    [Filled] public Label _trainingMemberLabel = null!;

    public Action? OnTrainingButtonClickAction, OnCheerButtonClickAction, OnCompleteButtonClickAction;

    Vector3 _cheerButtonPos, _trainingButtonPos, _completeButtonPos;
    TweenSequence? commonSequence;

    public bool EnableTouch { get; private set; }

    protected override void OnCreated() => Initialize();

    /// <summary>Records the buttons' places as laid out, before the view's first frame moves any of them.</summary>
    public void Initialize()
    {
        _cheerButtonPos = _cheerButton.Placement.LocalPosition;
        _trainingButtonPos = _trainingButton.Placement.LocalPosition;
        _completeButtonPos = _completeButton.Placement.LocalPosition;
    }

    protected override void OnFirstFrame()
    {
        _trainingButton.onClick = OnTraining;
        _cheerButton.Initialize(OnCheer, "training.active_cheer");
        _completeButton.Initialize(OnComplete, "training.active_complete");
    }

    void OnTraining() => OnTrainingButtonClickAction?.Invoke();

    void OnCheer() => OnCheerButtonClickAction?.Invoke();

    void OnComplete() => OnCompleteButtonClickAction?.Invoke();

    public IEnumerator OnActiveUI(TrainingStatusList list)
    {
        TrainingCharacterManager.Instance.AllActive();
        _trainingButton.Initialize(list);
        yield return Show(list);
    }

    public IEnumerator Show(TrainingStatusList list)
    {
        SetEnableTouch(false);
        _trainingMemberLabel.Text = TrainingHelper.TrainingMemberLabel(list);
        _trainingButton.Placement.LocalPosition = _trainingButtonPos with { Z = 0 };
        _cheerButton.Placement.LocalPosition = _cheerButtonPos with { Z = 0 };
        _completeButton.Placement.LocalPosition = _completeButtonPos with { Z = 0 };
        var slides = new List<InterfaceRect> { _trainingButton.GetWidget() };
        if (_cheerButton.GetWidget() is { } cheer)
            slides.Add(cheer);
        if (_completeButton.GetWidget() is { } complete)
            slides.Add(complete);
        commonSequence = Tween.Sequence().For(this);
        foreach (var widget in slides)
            commonSequence.With(ZunaCommonAnimation.CommonTransition.FadeSlideIn(widget, ZunaCommonAnimation.SlideDirection.BOTTOM));
        commonSequence.Play();
        yield return commonSequence;
        SetEnableTouch(true);
    }

    public void UIHide()
    {
        SetEnableTouch(false);
        if (commonSequence is { IsPlaying: true })
            commonSequence.Complete(true);
        ExecuteUIHide();
    }

    public void ExecuteUIHide()
    {
        SetEnableTouch(false);
        _trainingButton.Placement.LocalPosition = new Vector3(_trainingButtonPos.X - HIDE_DISTANCE, _trainingButtonPos.Y, 0);
        _cheerButton.Placement.LocalPosition = new Vector3(_cheerButtonPos.X - HIDE_DISTANCE, _cheerButtonPos.Y, 0);
        _completeButton.Placement.LocalPosition = new Vector3(_completeButtonPos.X - HIDE_DISTANCE, _completeButtonPos.Y, 0);
    }

    public void SetEnableTouch(bool enable)
    {
        EnableTouch = enable;
        _trainingButton.enabledCollider = enable;
        _cheerButton.SetEnableClick(enable);
        _completeButton.SetEnableClick(enable);
    }

    public void TrainingButtonEnable(bool enable)
    {
        _trainingButton.GetWidget().Alpha = enable ? 1 : 0.3f;
        _trainingButton.enabledCollider = enable;
    }

    public void CheerButtonEnable(bool enable) => ButtonEnable(_cheerButton, enable);

    public void CompleteButtonEnable(bool enable) => ButtonEnable(_completeButton, enable);

    static void ButtonEnable(TrainingUIButton button, bool enable)
    {
        if (button.GetWidget() is { } widget)
            widget.Alpha = enable ? 1 : 0.3f;
        button.SetEnableClick(enable);
    }

    public TrainingUIButton GetCheerButton() => _cheerButton;

    public TrainingUIButton GetCompleteButton() => _completeButton;
}
