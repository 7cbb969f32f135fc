using Network;
using Zuna.Api;
using UIType = Home.Training.TrainingDefine.TRAINING_UI_TYPE;
using VoiceSituation = GameEnum.VoiceSituationType;

namespace Home.Training;

/// <summary>
/// The cheer: an item of the row dragged up onto a training keeper's gauge shortens her training for its support points; the yard
/// then plays the item's burst, her thanks and her line, and puts her back into her training or her end pose.
/// </summary>
public sealed class TrainingCheerUIController : TrainingUIControllerBase
{
    [Filled] public TrainingCheerUI _view = null!;
    [Filled] public Widget _tutorialCheerWidget = null!;

    // Where the hand's caption stands.
    const float InfoY = -368;

    public float cameraDulation = 0.4f;
    public float characterDulation = 0.4f;

    internal string _cheerId = "";
    internal string _characterId = "";
    Action? OnCheerFinished;

    public TrainingCheerUI View => _view;

    // Its own creation step: the row, and its own registration for the training records.
    protected override void OnCreated() => ZunaDataManager.GetTrainingInfo().UpdateUserHandler += UpdateHandler;

    protected override void OnFirstFrame()
    {
        _view.ItemListInitialize(Callback, DragDropStart, DragDropRelease);
        _view.OnMotionReturn = MotionReturn;
        SetHoldingPoint();
        _view.UIHide();
    }

    protected override void OnDestroyed() => ZunaDataManager.GetTrainingInfo().UpdateUserHandler -= UpdateHandler;

    public override void OnTrainingDisplayDisable()
    {
        _view.UIHide();
        _view.OnDisableAnimation();
        base.OnTrainingDisplayDisable();
    }

    protected override bool IsActiveUIType(UIType type) => type == UIType.CHEER;

    protected override IEnumerator OnActiveUI()
    {
        // The row is built once; a first visit before the cheers were read builds it now.
        _view.ItemListInitialize(Callback, DragDropStart, DragDropRelease);
        yield return _view.Show();
        _view.SetActiveScroll(!_trainingTopDispaly.IsMainTutorial);
        // The top puts its guide away as this change leaves it; this one's comes once that has run.
        yield return null;
        if (!_trainingTopDispaly.IsMainTutorial)
            yield break;
        // The hand's drag is measured from the first item where it comes to rest: from one still sliding in, the hand stopped short
        // on her gauge, which a drop from the row does not reach by the rise that a cheer needs.
        while (_view.IsRowSlidingIn)
            yield return null;
        PlayTutorial1();
    }

    protected override IEnumerator OnInActiveUI()
    {
        _view.UIHide();
        yield break;
    }

    public IEnumerator Show() => _view.Show();

    public void DragDropStart() => _trainingTopDispaly.CheerItemDragDrop = true;

    public void DragDropRelease() => _trainingTopDispaly.CheerItemDragDrop = false;

    /// <summary>An item let go on a keeper: refused for a finished training, else cheered.</summary>
    public void Callback(string cheerId, string characterId)
    {
        if (_parameter?.StatusList.Completed(characterId) == true)
        {
            EngineLog.Error("すでに完了しています id=" + characterId);
            _view.ShowDescription(TrainingDefine.CHEER_ERROR_TYPE.FINISHED);
            return;
        }
        (_cheerId, _characterId) = (cheerId, characterId);
        StartRoutine(UseCheer());
    }

    public IEnumerator UseCheer()
    {
        // What a back pressed outside a presentation left behind belongs to no cheer of its own: this one starts without it.
        OnCheerFinished = null;
        _trainingTopDispaly.SetCommonUIActive(false, true);
        _view.UIHide();
        yield return RequestCheer(_characterId, _cheerId);
        RunCheerFinished();
        yield return Wait.Seconds(0.2f);
        _trainingTopDispaly.SetCommonUIActive(true, true);
        if (!_trainingTopDispaly.IsMainTutorial)
        {
            // Back during the presentation has left the cheer already: the row comes in only while the cheer is still on show.
            if (_trainingTopDispaly.CurrentParameter?.Type == UIType.CHEER && !_trainingTopDispaly.IsChanging)
                yield return _view.Show();
        }
        else
        {
            _view.clickBack = true;
            _trainingTopDispaly.CheerBackAction();
        }
    }

    public IEnumerator RequestCheer(string characterId, string cheerId)
    {
        TrainingUserInfo? info = null;
        bool success = false;
        if (_trainingTopDispaly.IsMainTutorial)
        {
            bool proceeded = false;
            yield return _trainingTopDispaly.SetTutorialProceed(ok => proceeded = ok);
            if (!proceeded)
                yield break;
        }
        yield return TrainingHelper.ExecuteShortcutAPI(ok => success = ok, characterId, cheerId, _EnableShortcut(characterId), (shortcut, user, mission) =>
        {
            if (mission != null)
                _trainingTopDispaly.missionHelper?.UpdateCheckedMission(mission, true);
            return _ValidationAndConvertInfo(shortcut, user, out info);
        });
        if (!success || info == null)
            yield break;
        _view.clickBack = false;
        _trainingTopDispaly.SetBackButtonOnUI(BackDuringPresentation);
        if (_trainingTopDispaly.IsMainTutorial)
            HideTutorial();
        _view.UIHide();
        yield return PlayShortCutEffect(info, cheerId);
        ResetStatus();
    }

    /// <summary>
    /// Runs what the cheer's end was left to do, once: a keeper put back into her motion after a back during her cheer is not put back
    /// again, from the start of her motion, at the end of every later cheer.
    /// </summary>
    internal void RunCheerFinished()
    {
        var finished = OnCheerFinished;
        OnCheerFinished = null;
        finished?.Invoke();
    }

    // Back while the yard plays the cheer: the steps still to come are skipped, and the keeper is still put back into her motion once
    // the request has ended.
    internal void BackDuringPresentation()
    {
        _view.clickBack = true;
        var (character, cheer) = (_characterId, _cheerId);
        OnCheerFinished += () => StartRoutine(_view.PlayTrainingMotionStep(character, cheer));
        _trainingTopDispaly.CheerBackAction();
    }

    /// <summary>The keeper of a finished training takes her end pose; one still training goes back to her training.</summary>
    public void MotionReturn(string characterId, string cheerId)
    {
        var stage = TrainingCharacterManager.Instance;
        if (_parameter?.StatusList.Completed(characterId) == true)
        {
            stage.PlayInstantMotion(characterId, ZunaResourceDefine.Motion.GetTrainingEnd(characterId), null, 0.3f);
            stage.CharacterRotation(characterId, characterDulation, null, Vector3.Zero);
        }
        else
            stage.Play(characterId, null, 0.3f);
    }

    public IEnumerator PlayShortCutEffect(TrainingUserInfo info, string cheerId)
    {
        var stage = TrainingCharacterManager.Instance;
        var c = info.characterId;
        bool fromFocus = _trainingTopDispaly.FromUI == UIType.FOCUS;
        if (fromFocus)
        {
            stage.SetCharacterLookCamera(c);
            stage.CharacterRotation(c, characterDulation, null, Vector3.Zero);
            stage.CharacterUpCameraPosition(c, cameraDulation, null, TrainingCharacterManager.TrainingCameraPosType.Cheer);
        }
        yield return _view.UserCheerEffect(info, cheerId);
        if (fromFocus)
        {
            stage.ResetCharacterLookCamera(c);
            stage.CharacterRotation(c, characterDulation, null, new Vector3(0, -15, 0));
            bool back = false;
            stage.CharacterUpCameraPosition(c, cameraDulation, () => back = true, TrainingCharacterManager.TrainingCameraPosType.Focus);
            while (!back)
                yield return null;
        }
    }

    /// <summary>
    /// Whether the request carries the cheer itself: always once the tutorial is over; in it only while the keeper's training really
    /// runs, as its clock shows ten minutes whatever is left.
    /// </summary>
    public bool _EnableShortcut(string characterId)
    {
        if (ZunaDataManager.GetUser().IsClearTutorial())
            return true;
        return _parameter?.StatusList.List.Find(status => string.Equals(status.CharacterId, characterId, StringComparison.Ordinal)) is { } status
            && status.GetRemainingTime(true) != 0;
    }

    public bool _ValidationAndConvertInfo(TrainingShortcutResponseDto? dto, UserTrainingResponseDto? dto2, out TrainingUserInfo? info)
    {
        info = null;
        if (dto == null || dto2?.training is not { Length: > 0 } trainings)
            return false;
        if (trainings.FirstOrDefault(record => string.Equals(record.character_id, _characterId, StringComparison.Ordinal)) is not { } record)
            return false;
        info = new TrainingUserInfo(record);
        return true;
    }

    public bool UpdateHandler(UserTrainingTrainingResponseData record)
    {
        SetHoldingPoint();
        _view.ItemListUpdateOnApiCall();
        return true;
    }

    public void SetHoldingPoint() => _view.SetHoldingPoint(ZunaDataManager.GetUser().supportPoint);

    // The guide's hand drags the first item from where it rests up onto her, past her gauge.
    void PlayTutorial1()
    {
        if (_trainingTopDispaly.GetTutorialController() is not { } guide || _view.GetFirstItemTransform() is not { } first)
            return;
        var end = _trainingTopDispaly.Placement.PointToLocal(first.Position);
        // Once the guide has spoken, the row is lit, the rest shut and the hand shows the drag.
        guide.OpenController(() =>
        {
            guide.Highlight.MaskTransform.Position = _tutorialCheerWidget.Placement.Position;
            guide.OpenSpeak(Localize.Get("tutorial.zuna.text.25"), 0, null, () =>
            {
                guide.OpenHighlight(_tutorialCheerWidget.Width + 30, _tutorialCheerWidget.Height, guide.Highlight.MaskTransform.LocalPosition,
                    TutorialHighlight.ArrowType.NONE, TutorialHighlight.ArrowDirection.NONE);
                guide.SetActiveHighlightOutsideCollider(true);
                guide.StartMotionAssist(first, new Vector2(end.X, end.Y + 300), InfoY, true);
            });
        });
    }
}

/// <summary>The cheer's view: the row of items, the support points held, the tip or refusal above the row, and the cheer's steps.</summary>
public sealed class TrainingCheerUI : TrainingTopViewBase
{
    static readonly Vector3 _showPosition = new(0, -158, 0);

    [Filled] public TrainingCheerItemList _itemList = null!;
    [Filled] public Label _holdingPoint = null!;
    [Filled] public SceneObject _point = null!;
    [Filled] public ZunaButtonBase _pointGet = null!;
    [Filled] public Template _cheerAnimationTemplate = null!;
    [Filled] public Widget _description = null!;
    [Filled] public Label _descriptionLabel = null!;

    public Action<string, string>? OnMotionReturn;

    Func<string, string, IEnumerator>[] EffectSteps = [];
    Tween? _tw;

    /// <summary>Back was pressed during the presentation: the steps still to come are skipped.</summary>
    public bool clickBack { get; set; }

    protected override void OnCreated()
    {
        EffectSteps = [ShowAnimationStep, PlayCheerMotionStep, PlayVoiceStep, PlayTrainingMotionStep];
        _pointGet.onClick = OnGetSupportPointButtonAction;
    }

    protected override void OnFirstFrame() => _description.Owner.Active = false;

    public void ItemListInitialize(Action<string, string> cheerAction, Action startAction, Action endAction)
    {
        if (_itemList.IsInitialized)
            return;
        _itemList.Initialize(cheerAction, startAction, endAction);
        _itemList.ErrorActionHandler = ShowDescription;
    }

    public void SetActiveScroll(bool active) => _itemList.SetActiveScroll(active);

    public bool IsRowSlidingIn => _itemList.IsSlidingIn;

    public IEnumerator Show()
    {
        _point.Active = true;
        _pointGet.Owner.Active = true;
        _itemList.Placement.LocalPosition = _showPosition;
        _itemList.ButtonTween();
        yield break;
    }

    public void UIHide()
    {
        _itemList.Placement.LocalPosition = new Vector3(800, _showPosition.Y, 0);
        _point.Active = false;
        _pointGet.Owner.Active = false;
        _description.Owner.Active = false;
        _itemList.Reset();
    }

    public void AnimationShow(string cheerId) =>
        PlayTrainingAnimation(_cheerAnimationTemplate, TrainingHelper.GetCheerAnimationName(cheerId), 5f);

    public IEnumerator UserCheerEffect(TrainingUserInfo info, string cheerId)
    {
        foreach (var step in EffectSteps)
        {
            if (clickBack)
                yield break;
            yield return step(info.characterId, cheerId);
        }
    }

    public IEnumerator ShowAnimationStep(string characterId, string cheerId)
    {
        AnimationShow(cheerId);
        yield break;
    }

    public IEnumerator PlayCheerMotionStep(string characterId, string cheerId)
    {
        TrainingCharacterManager.Instance.PlayInstantMotion(characterId, ZunaResourceDefine.Motion.GetTrainingThanks(characterId), null, 0.3f);
        yield return Wait.Seconds(1f);
    }

    public IEnumerator PlayVoiceStep(string characterId, string cheerId) => PlayCheerVoice(characterId);

    public IEnumerator PlayTrainingMotionStep(string characterId, string cheerId)
    {
        OnMotionReturn?.Invoke(characterId, cheerId);
        yield break;
    }

    public IEnumerator PlayCheerVoice(string characterId) => PlayVoice(characterId, VoiceSituation.TRAINING_CHEER, true, null);

    public void OnGetSupportPointButtonAction()
    {
        var window = TrainingGetSupportPointWindow.Create(Owner);
        window.AddButton<TrainingGetSupportPointWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        // The lesson's guide stands over every window, her words and her drag hint across this one's; she steps back while the
        // window that the player opened is read, and comes back as it closes.
        if (HomeSceneManager.IsMainTutorial && Owner.GetInParents<TrainingTopDisplay>()?.GetTutorialController() is { } guide)
        {
            guide.WindowAnimation(0, null);
            window.OnCloseAction += () => guide.WindowAnimation(1, null);
        }
        window.Open();
    }

    public void SetHoldingPoint(int point) => _holdingPoint.Text = point.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool ItemListUpdateOnApiCall() => _itemList.UpdateOnApiCall();

    /// <summary>Shows the refusal or the tip above the row, which fades after three seconds.</summary>
    public void ShowDescription(TrainingDefine.CHEER_ERROR_TYPE error)
    {
        _description.Owner.Active = true;
        _description.Alpha = 1;
        _descriptionLabel.Text = error switch
        {
            TrainingDefine.CHEER_ERROR_TYPE.FINISHED => Localize.Get("training.cheer_description_complete"),
            TrainingDefine.CHEER_ERROR_TYPE.NO_DRAG => Localize.Get("training.cheer_description_tap"),
            _ => "",
        };
        _tw?.Kill();
        _tw = _description.TweenAlpha(0, 1f).Delayed(3f);
        _tw.Play();
    }

    public Placement? GetFirstItemTransform() => _itemList.GetFirstButtonTransform();
}
