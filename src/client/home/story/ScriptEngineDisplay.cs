using GameEnum;
using Halden;
using Network;
using Zuna.Api;

namespace Home;

/// <summary>
/// The story view: every story of the home screens plays here. It clears the home stage, asks the server for the script when the
/// kind of story needs it, hands the text to the story host, and at the end applies the mission check, calls the caller's end
/// callbacks (which choose the next display) and records whether the story was skipped.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.STORY_VIEW)]
public sealed partial class ScriptEngineDisplay : HomeDisplayBase
{
    const string VRWarningTitle = "tutorial.window.vr.warning.title";
    const string VRWarningMessage = "tutorial.window.vr.warning.message";

    Action<bool>? _scriptCallback;
    Action<bool, RewardDto?>? _scriptCallbackWithRewards;
    string _scriptText = "";
    StoryType _storyType;
    string? _storyDataId;
    string? _stageId;
    bool _isSuccess = true;
    bool _isVRStory;
    MissionCheckResponseDto? missionCheck;
    RewardDto? _rewards;
    ScriptDisplayParameter? endParam;

    /// <summary>The id under which the end of the story is recorded: the story's, else the stage's, else none.</summary>
    public string ScenarioId => _storyDataId ?? _stageId ?? "";

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.STORY_VIEW);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SetActive(true);
        SetAutoLevelLight(false);
        CharacterManager.Instance.DestroyAllCharacter();
        // The loading cover stands over the black until the story's stage, actors and sounds are loaded: on a cold start that
        // takes seconds, which showed as a black screen.
        Loading.SceneLoadingManager.Show();
        Loading.AssetLoadingManager.isEnable = true;
        yield return StartRoutine(_StoryStart());
    }

    protected override void OnHomeEnableComplete()
    {
        SoundManager.StopBGM();
        var host = ZunaStoryManager.Instance;
        host.OnScriptEnd = _OnScriptEnd;
        host.Play(_scriptText, _LoadEndAction);
        host.SetIsTrial(_storyType == StoryType.PREVIEW);
    }

    protected override void OnHomeDisableComplete()
    {
        var host = ZunaStoryManager.Instance;
        host.RequestDestroy();
        host.OnScriptEnd = null;
        SetActive(false);
    }

    IEnumerator _StoryStart()
    {
        _isSuccess = true;
        _rewards = null;
        if (Parameter?.parameter is not ScriptDisplayParameter parameter)
        {
            _OnScriptLoadError();
            yield break;
        }
        endParam = parameter;
        _storyType = parameter.Type;
        _scriptText = parameter.ScriptText ?? "";
        (_scriptCallback, _scriptCallbackWithRewards) = (parameter.OnScriptEnd, parameter.OnScriptEndWithRewards);
        (_storyDataId, _stageId) = (parameter.StoryDataId, parameter.StageId);
        missionCheck = parameter.missionCheckData;
        _isVRStory = parameter.IsVR;
        _rewards = parameter.rewards;
        if (_storyType == StoryType.OTHER && _scriptText.Length > 0)
            yield break;
        yield return StartRoutine(StartRequest(parameter));
    }

    /// <summary>The start request of the story's kind; a kind without one plays the parameter's text as it stands.</summary>
    IEnumerator StartRequest(ScriptDisplayParameter parameter)
    {
        string? text = null;
        // An answer without a script fails, and drops its mission check, unless the kind plays an empty script or keeps the check.
        bool Take(string? content, MissionCheckResponseDto? check, bool needsContent = true, bool keepsCheck = false)
        {
            bool taken = !needsContent || !string.IsNullOrEmpty(content);
            if (taken || keepsCheck)
                missionCheck = check;
            if (!taken)
                return false;
            text = content ?? "";
            return true;
        }
        AbstractZunaNetworkConnectionBase? request = _storyType switch
        {
            StoryType.MAIN => new StoryStartMainConnection(_stageId ?? "",
                (dto, check) => dto is StoryStartMainResponseDto main && Take(main.content, check as MissionCheckResponseDto)),
            StoryType.CARD or StoryType.PREVIEW => new StoryStartCardConnection(_storyDataId ?? "", _storyType == StoryType.PREVIEW,
                (dto, check) => dto is StoryStartCardResponseDto card && Take(card.content, check as MissionCheckResponseDto, needsContent: false)),
            StoryType.EVENT => new StoryStartEventConnection(_stageId ?? "",
                (dto, check) => dto is StoryStartEventResponseDto story && Take(story.content, check as MissionCheckResponseDto, keepsCheck: true)),
            StoryType.TOWER => new StoryStartTowerConnection(_storyDataId ?? "",
                dto => dto is StoryStartTowerResponseDto story && Take(story.content, missionCheck)),
            StoryType.COLOSSEUM => new StoryStartColosseumConnection(_storyDataId ?? "",
                dto => dto is StoryStartColosseumResponseDto story && Take(story.content, missionCheck)),
            StoryType.VR_KARAOKE => new VRKaraokeStartConnection(parameter.VRKaraokeId ?? "",
                dto => dto is VrkaraokeStartResponseDto story && Take(story.content, missionCheck)),
            StoryType.CHARACTER => CharacterRequest(parameter, (content, rewards, check) =>
            {
                _rewards = RewardHelper.HasRewards(rewards) ? rewards : _rewards;
                return Take(content, check);
            }),
            _ => null,
        };
        if (request == null)
            yield break;
        yield return request;
        if (request.IsSuccess && text != null)
        {
            _scriptText = text;
            yield break;
        }
        // A failed request has shown its own window; the story then has nothing to report as a success.
        _isSuccess = false;
        if (_storyType == StoryType.CHARACTER)
            ZunaErrorUtility.ReturnToTitleScene(null);
    }

    /// <summary>A character story also marks the character as seen, unless the player has her and she is no longer new.</summary>
    static StoryStartCharacterConnection CharacterRequest(ScriptDisplayParameter parameter,
        Func<string?, RewardDto?, MissionCheckResponseDto?, bool> take)
    {
        string? id = parameter.CharacterId;
        if (ZunaDataManager.GetUser()?.GetUserCharacter(id) is { isNew: false })
            id = null;
        StoryStartCharacterConnection? connection = null;
        connection = new StoryStartCharacterConnection(parameter.StoryDataId ?? "", id, (dto, mark, check) =>
            dto is StoryStartCharacterResponseDto story && (string.IsNullOrEmpty(id) || mark != null)
            && take(story.content, story.first_time_rewards, check as MissionCheckResponseDto));
        return connection;
    }

    IEnumerator _LoadEndAction()
    {
        Loading.SceneLoadingManager.Hide();
        Loading.AssetLoadingManager.isEnable = false;
        if (!_isVRStory || !GyroManager.IsBlackListDevice)
            yield break;
        bool closed = false;
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get(VRWarningTitle));
        window.SetMessage<ZunaCommonWindowBase>(Localize.Get(VRWarningMessage));
        window.OnCloseAction = () => closed = true;
        window.Open();
        while (!closed)
            yield return null;
    }

    void _OnScriptLoadError()
    {
        EngineLog.Error("ScriptData not found.");
        ZunaStoryManager.Instance.OnScriptEnd = null;
        (_scriptCallback, _scriptCallbackWithRewards) = (null, null);
        _scriptText = "";
        _isSuccess = false;
        endParam = null;
    }

    void _OnScriptEnd(StoryEndParam end)
    {
        if (missionCheck != null)
            missionHelper?.UpdateCheckedMission(missionCheck, true);
        var (callback, withRewards) = (_scriptCallback, _scriptCallbackWithRewards);
        (_scriptCallback, _scriptCallbackWithRewards) = (null, null);
        callback?.Invoke(_isSuccess);
        withRewards?.Invoke(_isSuccess, _rewards);
        if (callback == null && withRewards == null && endParam == null)
        {
            // With nothing to hear of the end, the story would leave the player in an empty view; the story may end while its
            // way in still runs.
            manager.SwitchDisplayAfterChange(HomeSceneManager.DisplayState.MY_PAGE);
        }
        var records = PlatformConnectionManager.Instance;
        if (end.VrMode != GameCameraController.VRMode.NONE && endParam != null)
        {
            records.StartRoutine(records.AddActionLog(ActionLogUtils.CreateViewVRLog(VRType(_storyType),
                end.VrMode == GameCameraController.VRMode.FULL ? "vr" : "gyro", ScenarioId), false, null));
        }
        records.StartRoutine(records.AddActionLog(ActionLogUtils.CreateSkipScenarioLog(ScenarioId, end.Skipped), false, null));
    }

    static string VRType(StoryType type) => type switch
    {
        StoryType.CHARACTER => "character",
        StoryType.CARD => "card",
        StoryType.VR_KARAOKE => "karaoke",
        StoryType.MAIN or StoryType.OTHER or StoryType.TOWER or StoryType.COLOSSEUM or StoryType.PREVIEW => "other",
        _ => "home",
    };
}
