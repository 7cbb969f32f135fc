using Network;
using Zuna.Api;
using UIType = Home.Training.TrainingDefine.TRAINING_UI_TYPE;
using VoiceSituation = GameEnum.VoiceSituationType;

namespace Home.Training;

/// <summary>
/// Collecting finished trainings: one end request for all of them, then a featured keeper's finish with her bond rising and her
/// line, the window of what they brought, a window for each keeper whose bond rose a level, and the offer to train them again.
/// </summary>
public sealed class TrainingCompleteController : TrainingUIControllerBase
{
    [Filled] public TrainingCompleteUI _view = null!;
    [Filled] public IntimacyRewardWindow _intimacyReward = null!;
    [Filled] public TrainingRewardWindow _trainingReward = null!;
    [Filled] public TrainingRetryWindow _retry = null!;

    readonly List<string> _targets = [];

    public TrainingCompleteUI View => _view;

    public override void Initialize()
    {
        base.Initialize();
        _view.Initialize();
    }

    protected override void SetupOnActiveUI(TrainingActiveParameter parameter)
    {
        base.SetupOnActiveUI(parameter);
        StopFinishEffect(parameter);
    }

    protected override bool IsActiveUIType(UIType type) => type == UIType.COMPLETE;

    /// <summary>The featured keeper's gauge goes with the completion that showed it, rather than stand on over the next state.</summary>
    protected override void SetupOnInActiveUI()
    {
        base.SetupOnInActiveUI();
        _view.Initialize();
    }

    static UserCharacterIntimacyInfo? GetIntimacy(string characterId) => ZunaDataManager.GetUser().GetUserCharacter(characterId)?.intimacy;

    List<UserCharacterIntimacyInfo?> GetIntimacyList(List<string> characters) => [.. characters.Select(GetIntimacy)];

    protected override IEnumerator OnActiveUI()
    {
        base.UIHide();
        _targets.Clear();
        _targets.AddRange(_parameter!.FrameList?.Select(frame => frame.CharacterId) ?? []);
        if (_targets.Count == 0)
            yield break;
        var featured = _targets[Rng.Shared.Range(0, _targets.Count)];
        var before = GetIntimacy(featured);
        var beforeList = GetIntimacyList(_targets);
        _view.IntimacyBefore(featured);
        List<TrainingMultiEndListResponseData>? rewards = null;
        bool ended = false;
        yield return RequestComplete(_targets, list => (rewards, ended) = (list, true));
        if (!ended)
        {
            // The server still holds the frames: nothing is shown as collected, and the screen goes back to the top once this change
            // has ended, so that the keepers stay where they are.
            StartRoutine(BackAfterChange(UIType.TOP));
            yield break;
        }
        var after = GetIntimacy(featured);
        var afterList = GetIntimacyList(_targets);
        yield return _view.PlayCompleteEffect(featured, before, after);
        yield return TrainingRewardPopup(rewards, _trainingTopDispaly.IsMainTutorial);
        if (_trainingTopDispaly.IsMainTutorial)
            yield return PlayMiddleTutorial();
        yield return IntimacyRewardPopup(beforeList, afterList);
        if (_trainingTopDispaly.IsMainTutorial)
            EndTutorial();
        else
            OpenRetryPopup();
    }

    IEnumerator BackAfterChange(UIType type)
    {
        while (_trainingTopDispaly.IsChanging)
            yield return null;
        _trainingTopDispaly.Change(type);
    }

    public IEnumerator RequestComplete(List<string> characterIds, Action<List<TrainingMultiEndListResponseData>>? callback)
    {
        List<TrainingMultiEndListResponseData>? rewards = null;
        bool success = false;
        yield return TrainingHelper.ExecuteMultiEndAPI(ok => success = ok, characterIds, (end, user, mission) =>
        {
            if (end == null || user == null)
                return false;
            rewards = [.. end.list];
            if (mission != null)
                _trainingTopDispaly.missionHelper?.UpdateCheckedMission(mission, true);
            return true;
        });
        if (success)
            callback?.Invoke(rewards ?? []);
    }

    public IEnumerator TrainingRewardPopup(List<TrainingMultiEndListResponseData>? rewards, bool isMainTutorial)
    {
        if (rewards is not { Count: > 0 })
            yield break;
        bool finished = false;
        _trainingReward.OpenWindow(Owner, rewards, () =>
        {
            if (isMainTutorial)
                HideTutorial();
            finished = true;
        }, !isMainTutorial);
        if (isMainTutorial)
        {
            yield return Wait.Seconds(0.25f);
            PlayRewardTutorial(_trainingReward.GetWindowSize());
        }
        while (!finished)
            yield return null;
    }

    public IEnumerator IntimacyRewardPopup(List<UserCharacterIntimacyInfo?> beforeIntimacyList, List<UserCharacterIntimacyInfo?> afterIntimacyList)
    {
        for (int i = 0; i < _targets.Count; i++)
            yield return IntimacyRewardPopup(_targets[i], beforeIntimacyList[i]?.level ?? 1, afterIntimacyList[i]?.level ?? 1);
    }

    public IEnumerator IntimacyRewardPopup(string characterId, int beforeLv, int afterLv)
    {
        if (beforeLv == afterLv)
            yield break;
        bool main = _trainingTopDispaly.IsMainTutorial;
        bool finished = false;
        _intimacyReward.OpenWindow(Owner, characterId, beforeLv, afterLv, () =>
        {
            if (main)
                HideTutorial();
            finished = true;
        }, !main);
        if (main)
        {
            yield return Wait.Seconds(0.25f);
            PlayIntimacyTutorial(_intimacyReward.GetWindowSize());
        }
        while (!finished)
            yield return null;
    }

    /// <summary>The guide's word over the reward window, which takes its buttons once the guide has shown it.</summary>
    public void PlayRewardTutorial(Vector2 windowSize) =>
        PlayWindowTutorial(windowSize, () => _trainingReward.ButtonActive(true), "tutorial.zuna.text.27", RewardSpeakY);

    /// <summary>The guide's word over the bond's level-up window, which takes its buttons once the guide has shown it.</summary>
    public void PlayIntimacyTutorial(Vector2 windowSize) =>
        PlayWindowTutorial(windowSize, () => _intimacyReward.ButtonActive(true), "tutorial.zuna.text.29", BondSpeakY);

    // The balloon under the short reward window; over the tall bond window it stands on the rows of the levels ahead, clear of the
    // new level it speaks of and of the OK below, which the window's whole height leaves no room beside.
    const float RewardSpeakY = -350, BondSpeakY = -110;

    void PlayWindowTutorial(Vector2 windowSize, Action enableButtons, string speech, float speechY)
    {
        if (_trainingTopDispaly.GetTutorialController() is not { } guide)
        {
            enableButtons();
            return;
        }
        guide.OpenController(() =>
        {
            guide.OpenSpeak(Localize.Get(speech), speechY, null, () => guide.SetActiveHighlightOutsideCollider(true));
            guide.OpenHighlight(windowSize.X, windowSize.Y, new Vector3(0, 4, 0), TutorialHighlight.ArrowType.NONE, TutorialHighlight.ArrowDirection.NONE);
            enableButtons();
        });
    }

    IEnumerator PlayMiddleTutorial()
    {
        if (_trainingTopDispaly.GetTutorialController() is not { } guide)
            yield break;
        bool ended = false;
        guide.OpenController(() => guide.OpenSpeak(Localize.Get("tutorial.zuna.text.28"), 0, null, () => ended = true));
        while (!ended)
            yield return null;
    }

    void EndTutorial()
    {
        if (_trainingTopDispaly.GetTutorialController() is { } guide)
            guide.CloseController(null);
        StartRoutine(_trainingTopDispaly.TrainingTutorialEnd());
    }

    public void OpenRetryPopup() => _retry.OpenWindow(Owner, _parameter!.FrameList ?? [], RetryOK, RetryCancel, true);

    public void RetryOK()
    {
        ResetCameraLook();
        StartRoutine(RequestTrainingStart(_parameter!.FrameList ?? []));
    }

    /// <summary>The same trainings again: on a start that the server refused, as if the offer had been declined.</summary>
    public IEnumerator RequestTrainingStart(List<TrainingFrameInfo> list)
    {
        bool started = false;
        yield return RequestTrainingStart(list, ok => started = ok);
        if (!started)
        {
            RetryCancel();
            yield break;
        }
        yield return _trainingTopDispaly.TrainingStatusUpdate(list);
        _trainingTopDispaly.WarmingUp(list, 0.3f);
        _trainingTopDispaly.Change(new TrainingActiveParameter(list, _trainingTopDispaly.TrainingStatusList, UIType.START));
    }

    /// <summary>Sends the start of the frames and reports whether the server took it.</summary>
    public IEnumerator RequestTrainingStart(List<TrainingFrameInfo> request, Action<bool>? Onfinished)
    {
        yield return TrainingHelper.ExectuteMultiStartAPI(Onfinished, request, _ValidationAndConvertInfo);
    }

    /// <summary>A start is taken only with both replies and the start's success.</summary>
    public static bool _ValidationAndConvertInfo(TrainingMultiStartResponseDto? dto, UserTrainingResponseDto? user) =>
        dto != null && user != null && dto.success;

    public void RetryCancel()
    {
        var stage = TrainingCharacterManager.Instance;
        foreach (var id in _targets)
        {
            stage.Complete(id);
            _parameter?.StatusList.Complete(id);
        }
        _trainingTopDispaly.Change(_trainingTopDispaly.TrainingStatusList.CharacterExist ? UIType.TOP : UIType.SELECT);
    }

    void ResetCameraLook()
    {
        foreach (var frame in _parameter?.FrameList ?? [])
            TrainingCharacterManager.Instance.ResetCharacterLookCamera(frame.CharacterId);
    }
}

/// <summary>The completion's view: the featured keeper's bond gauge and name plate, her finish and her line.</summary>
public sealed class TrainingCompleteUI : TrainingTopViewBase
{
    [Filled] public ImtimacyView _intimacyView = null!;
    [Filled] public TrainingNameView _nameView = null!;

    public float characterDulation = 0.4f;

    public void Initialize()
    {
        _intimacyView.Owner.Active = false;
        _nameView.Owner.Active = false;
    }

    public void IntimacyBefore(string characterId) => _intimacyView.SetData(characterId);

    public IEnumerator PlayCompleteEffect(string characterId, UserCharacterIntimacyInfo? beforeIntimacy, UserCharacterIntimacyInfo? afterIntimacy)
    {
        var stage = TrainingCharacterManager.Instance;
        stage.SetCharacterLookCamera(characterId);
        stage.CharacterRotation(characterId, characterDulation, null, Vector3.Zero);
        _intimacyView.Owner.Active = true;
        _intimacyView.MoveCenter();
        yield return completeMotion(characterId);
        if (beforeIntimacy != null && afterIntimacy != null)
            yield return UpdateIntimacy(beforeIntimacy, afterIntimacy);
        yield return PlayCompleteVoice(characterId);
    }

    public IEnumerator completeMotion(string characterId)
    {
        var stage = TrainingCharacterManager.Instance;
        stage.CharacterUpCameraPosition(characterId, 1f, null, TrainingCharacterManager.TrainingCameraPosType.Complete);
        stage.PlayInstantMotion(characterId, ZunaResourceDefine.Motion.GetTrainingFinish(characterId), null, 0.3f);
        yield return Wait.Seconds(1f);
    }

    public IEnumerator UpdateIntimacy(UserCharacterIntimacyInfo before, UserCharacterIntimacyInfo after)
    {
        bool done = false;
        StartRoutine(_intimacyView.TrainingFinished(_ => done = true, before, after));
        while (!done)
            yield return null;
    }

    public IEnumerator PlayCompleteVoice(string characterId) => PlayVoice(characterId, VoiceSituation.TRAINING_DONE, true, null);
}
