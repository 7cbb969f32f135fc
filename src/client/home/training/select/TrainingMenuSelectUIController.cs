using Network;
using Zuna.Api;
using UIType = Home.Training.TrainingDefine.TRAINING_UI_TYPE;

namespace Home.Training;

/// <summary>
/// The selection: keepers dragged onto trainings, at most as many as there are free frames, and one start request for all of them,
/// after which the stage warms the new trainees up and the screen plays the start.
/// </summary>
public sealed class TrainingMenuSelectUIController : TrainingUIControllerBase
{
    [Filled] public TrainingMenuSelectUIView _view = null!;
    [Filled] public Widget _tutorialHighLightArea = null!;

    TempSelectCharacterList _tempSelectList = new(3);
    bool _icondragdroprelease;

    /// <summary>The frames already held when the selection opened, and the keepers chosen since.</summary>
    int selectNumber => (_parameter?.FrameList?.Count ?? 0) + _tempSelectList.Count;

    public TrainingMenuSelectUIView View => _view;

    protected override bool IsActiveUIType(UIType type) => type == UIType.SELECT;

    protected override void SetupOnActiveUI(TrainingActiveParameter parameter)
    {
        if (_trainingTopDispaly.FromUI == UIType.NONE)
            TrainingCharacterManager.Instance.GoingCameraPosition();
        _trainingTopDispaly.SetBackButtonActive(false);
    }

    // Put away, the view stands wholly above the screen, where no press reaches its start button; the next visit's set-up switches
    // the button off again before it comes back.
    protected override void SetupOnInActiveUI() => _view.UIHide();

    protected override IEnumerator OnActiveUI()
    {
        var parameter = _parameter!;
        _tempSelectList = new TempSelectCharacterList(3 - parameter.StatusList.TrainingMemberCount);
        _view.Initialize(parameter);
        _view.OnThumbnailPressHandler = OnThmbnailPressAction;
        _view.OnThumbnailReleaseHandler = OnReleasedAction;
        _view.OnThumbnailDragDropStartHandler = OnThmbnailDragDropStartAction;
        _view.OnThumbnailDragDropReleaseHandler = OnThumbnailDragDropReleaseAction;
        _view.OnIconPressHandler = OnIconPresAction;
        _view.OnIconReleaseHandler = OnIconReleaseAction;
        _view.OnSDIconDragDropReleaseHandler = OnIconDragDropReleseAction;
        _view.OnStartButtonClickHandler = OnStart;
        _view.SetStartButtonEnable(false);
        if (_trainingTopDispaly.FromUI != UIType.NONE)
        {
            yield return _trainingTopDispaly.FadeOutBlack(() =>
            {
                TrainingCharacterManager.Instance.GoingCameraPosition();
                _view.Show();
            }, null);
        }
        else
            _view.Show();
        if (parameter.StatusList.CharacterExist)
        {
            _trainingTopDispaly.SetBackButtonActive(true);
            _trainingTopDispaly.SetBackButtonOnUI(OnBackAction);
        }
        else
            _trainingTopDispaly.SetBackButtonActive(false);
        if (_trainingTopDispaly.IsMainTutorial)
            StartRoutine(Tutorial1Coroutine());
    }

    protected override IEnumerator OnInActiveUI()
    {
        // Only the change that leaves the selection puts its guide away, not every change that passes it by.
        if (_trainingTopDispaly.IsMainTutorial && _trainingTopDispaly.FromUI == UIType.SELECT)
        {
            ResetTutorialSetting();
            HideTutorial();
        }
        yield break;
    }

    public void OnThmbnailPressAction(TrainingDragDropCharacter thumbnail)
    {
    }

    public void OnReleasedAction(TrainingDragDropCharacter thumbnail)
    {
    }

    public void OnThmbnailDragDropStartAction(TrainingDragDropCharacter thumbnail) => _view.ChangeDragDropMode(true);

    public void OnIconPresAction(TrainingCharacterIcon icon) => _view.ChangeDragDropMode(true);

    /// <summary>A keeper let go on a training is chosen for it, unless all frames are spoken for; elsewhere nothing happens.</summary>
    public void OnThumbnailDragDropReleaseAction(string characterId, string trainingId)
    {
        _view.ChangeDragDropMode(false);
        if (string.IsNullOrEmpty(characterId) || string.IsNullOrEmpty(trainingId) || selectNumber > 2)
            return;
        if (!_tempSelectList.Add(characterId, trainingId))
            return;
        _view.Selected(trainingId, characterId);
        _view.SelectedLabelUpdate(selectNumber);
        _view.SetStartButtonEnable(true);
        if (_trainingTopDispaly.IsMainTutorial)
            PlayTutorial2();
    }

    /// <summary>A chosen keeper's icon let go on another training moves her choice there; let go on none undoes it.</summary>
    public void OnIconDragDropReleseAction(string characterId, TrainingDragDropTraining? target)
    {
        _icondragdroprelease = true;
        _view.ChangeDragDropMode(false);
        if (target == null)
        {
            OnCharacterRelease(characterId);
            return;
        }
        _view.TransferSDIcon(characterId, target);
        _tempSelectList.Change(characterId, target.TrainingId);
    }

    public void OnIconReleaseAction(TrainingCharacterIcon icon)
    {
        if (!_icondragdroprelease)
            _view.ChangeDragDropMode(false);
        _icondragdroprelease = false;
    }

    public void OnCharacterRelease(string characterId)
    {
        _view.SelectedRelease(characterId);
        _tempSelectList.Release(characterId);
        _view.SelectedLabelUpdate(selectNumber);
        if (_tempSelectList.Count == 0)
            _view.SetStartButtonEnable(false);
    }

    /// <summary>Pairs the chosen keepers in order with the free frames, "1" to "3", and sends them to training.</summary>
    public void OnStart()
    {
        if (_tempSelectList.Count == 0)
        {
            EngineLog.Error("No Selected!");
            return;
        }
        _view.SetStartButtonColliderActive(false);
        _view.LockSelection(true);
        var held = _parameter?.FrameList ?? [];
        var free = new[] { "1", "2", "3" }
            .Where(id => !held.Exists(frame => string.Equals(frame.FrameId, id, StringComparison.Ordinal))).ToList();
        StartRoutine(RequestTrainingStart(_tempSelectList.GetRequestParam(free)));
        if (_trainingTopDispaly.IsMainTutorial)
            HideTutorial();
        _trainingTopDispaly.SetFooterEnableCollider(false);
    }

    /// <summary>
    /// The start request, then the stage: the frames are read again, the new trainees set up, loaded and warmed up, and the start
    /// plays. A start that the server refused stays in the selection, its row, icons, button and the footer on again.
    /// </summary>
    public IEnumerator RequestTrainingStart(List<TrainingFrameInfo> frames)
    {
        bool started = false;
        yield return TrainingHelper.ExectuteMultiStartAPI(ok => started = ok, frames, _ValidationAndConvertInfo);
        if (!started)
        {
            _view.LockSelection(false);
            _view.SetStartButtonEnable(true);
            _trainingTopDispaly.SetFooterEnableCollider(true);
            yield break;
        }
        yield return _trainingTopDispaly.TrainingStatusUpdate();
        yield return _trainingTopDispaly.ModelLoad(frames);
        yield return _trainingTopDispaly.TrainingMotionLoad(frames);
        _trainingTopDispaly.WarmingUp(frames, 0);
        yield return Wait.Seconds(0.5f);
        _trainingTopDispaly.Change(new TrainingActiveParameter(frames, _trainingTopDispaly.TrainingStatusList, UIType.START));
        _trainingTopDispaly.SetFooterEnableCollider(true);
    }

    static bool _ValidationAndConvertInfo(TrainingMultiStartResponseDto? start, UserTrainingResponseDto? user) =>
        start != null && user != null && start.success;

    public void OnBackAction() => StartRoutine(BackTopUI());

    IEnumerator BackTopUI() => _trainingTopDispaly.FadeOutBlack(() =>
    {
        TrainingCharacterManager.Instance.DefaultCameraPosition();
        _trainingTopDispaly.Change(UIType.TOP);
    }, null);

    // The guide of the first run: the favourite dragged onto the first training, then the start button.
    IEnumerator Tutorial1Coroutine()
    {
        // A keeper already in a frame (her start went through while its reply was lost) has done this step: the lesson goes on at
        // the top, with her cheer, rather than asking to drag a favourite who has left the row.
        if (_parameter?.StatusList.CharacterExist == true)
        {
            yield return BackTopUI();
            yield break;
        }
        FavoriteListResponseDto? favourites = null;
        var connection = new FavoriteListConnection(dto => (favourites = dto) != null);
        yield return connection;
        if (!connection.IsSuccess || favourites?.list.FirstOrDefault() is not { } first
            || ZunaDataManager.GetMaster().GetCharacterInfo(first.character_id) is not { } character
            || _trainingTopDispaly.GetTutorialController() is not { } guide)
            yield break;
        var list = _view.GetCharacterThumbnailList();
        var thumbnail = list.SetScrollPosition(character.characterId);
        list.ScrollDisable();
        list.CharacterColliderDisable(character.characterId);
        _view.GetMenuList().SetMenuColliderActive(false);
        var menuPosition = _view.GetMenuList().GetMenuPosition();
        var local = _trainingTopDispaly.Placement.PointToLocal(menuPosition);
        // Once the guide has asked for the drag, the row is lit, the rest shut and the hand shows it.
        guide.OpenController(() => guide.OpenSpeak(Localize.Get("tutorial.zuna.text.22", character.name.ja), -300, null, () =>
        {
            guide.SetActiveHighlightOutsideCollider(true);
            guide.Highlight.MaskTransform.Position = _tutorialHighLightArea.Placement.Position;
            guide.OpenHighlight(_tutorialHighLightArea.Width, _tutorialHighLightArea.Height, guide.Highlight.MaskTransform.LocalPosition,
                TutorialHighlight.ArrowType.NONE, TutorialHighlight.ArrowDirection.NONE);
            if (thumbnail != null)
                guide.StartMotionAssist(thumbnail.Placement, new Vector2(local.X, local.Y), 0, false);
        }));
    }

    void PlayTutorial2()
    {
        if (_trainingTopDispaly.GetTutorialController() is not { } guide)
            return;
        guide.EndMotionAssist();
        guide.CloseHighlight();
        guide.SetActiveHighlightOutsideCollider(false);
        guide.OpenSpeak(Localize.Get("tutorial.zuna.text.23"), 0, null, () => guide.SetActiveHighlightOutsideCollider(true));
        var button = _view.GetStartButton();
        guide.Highlight.MaskTransform.Position = button.Placement.Position;
        var size = button.Owner.Get<Widget>() is { } widget ? new Vector2(widget.Width, widget.Height) : new Vector2(300, 90);
        guide.OpenHighlight(size.X, size.Y, guide.Highlight.MaskTransform.LocalPosition, TutorialHighlight.ArrowType.LARGE, TutorialHighlight.ArrowDirection.DOWN);
    }

    void ResetTutorialSetting()
    {
        _view.GetCharacterThumbnailList().ResetScroll();
        _view.GetMenuList().SetMenuColliderActive(true);
    }
}
