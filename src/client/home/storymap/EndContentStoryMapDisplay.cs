using GameEnum;
using Halden;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Storymap;

/// <summary>
/// The end-content stories that the player may watch again, one keeper at a time; it fetches every end-content story of the player
/// once a visit, lists those of the keeper chosen, and fetches a story's script itself to play it in the story view, which comes
/// back here on the same keeper. It takes an <see cref="EndContentStoryMapDisplayParameter"/> or none.
/// </summary>
[HomeDisplay(State.END_CONTENT_STORY_MAP)]
public sealed partial class EndContentStoryMapDisplay : HomeDisplayBase
{
    public const float LIST_TOP_MARGIN = 366.0f;
    public const float LIST_BOTTOM_MARGIN = 250.0f;
    const int BACK_KEY_DEPTH = 90;

    [Filled] public CharacterInfoView _charaInfo = null!;
    [Filled] public EndContentStoryDragArea _storyDragArea = null!;
    [Filled] public ZunaButtonBase _btnChangeCharacter = null!;
    [Filled] public CharacterSelectWindow _charaSelectPopup = null!;
    [Filled] public Widget _emptyMessage = null!;
    [Filled] public Panel _rootPanel = null!;

    // Kept from visit to visit while a visit brings no parameter.
    State _returnDisplay = State.NONE;
    StoryEcStoriesResponseDto? _ecStoryResponse;
    string? _selectedCharacterId;
    bool _storyDataLoaded;

    public string? selectedCharacterId => _selectedCharacterId;

    protected override void OnStart()
    {
        RegisterScene(State.END_CONTENT_STORY_MAP);
        SetActive(false);
        _storyDragArea.OnCellClick = OnStorySelect;
        _btnChangeCharacter.onClick = OnChangeCharacter;
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _rootPanel.Alpha = 0;
        _storyDataLoaded = false;
        manager.ui?.background.Set3DStageActive(false);
        _emptyMessage.Owner.Active = false;
        _GetDisplayParam();
        _storyDragArea.InitStoryList();
        _storyDragArea.SetVisible(false);
        if (!string.IsNullOrEmpty(_selectedCharacterId))
            _charaInfo.SetCharacterInfo(_selectedCharacterId);
        yield return GetStoryData();
    }

    void _GetDisplayParam()
    {
        _selectedCharacterId = null;
        if (Parameter?.parameter is EndContentStoryMapDisplayParameter parameter)
        {
            _selectedCharacterId = parameter.SelectedCharacterId;
            _returnDisplay = parameter.ReturnDisplay;
        }
    }

    // A failed read keeps the reply of before, or none.
    IEnumerator GetStoryData()
    {
        StoryEcStoriesResponseDto? got = null;
        var connection = new EndContentStoryConnection(dto => (got = dto) != null);
        yield return connection;
        if (connection.IsSuccess && got != null)
            _ecStoryResponse = got;
    }

    protected override void OnHomeEnableComplete()
    {
        if (manager.ui?.backButton is { } back)
        {
            back.ClickOverrideAction = OnClickBackBtn;
            back.SetActive(true);
        }
        manager.ui?.footer.UpdateStoryButton();
        _rootPanel.Alpha = 1;
        if (string.IsNullOrEmpty(_selectedCharacterId))
        {
            OnChangeCharacter();
            return;
        }
        StartRoutine(_SetStoryDataByCharacterId());
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);
    }

    protected override void OnHomeDisableComplete()
    {
        if (manager.ui?.backButton is { } back)
            back.ClickOverrideAction = null;
        if (_charaSelectPopup.isOpen)
            _charaSelectPopup.CloseWindow();
        _storyDragArea.ClearStoryList();
    }

    public override void SetEnableInputAction(bool enable)
    {
        _storyDragArea.ScrollEnable = enable && _storyDataLoaded;
        _btnChangeCharacter.enabledCollider = enable;
    }

    public void OnChangeCharacter()
    {
        _storyDataLoaded = false;
        SetEnableInputAction(false);
        _charaSelectPopup.OpenWindow(Owner, OnDecideCharacter, OnSelectCharacterCanceled, CharacterSelectCell.ViewType.EC_STORY, null);
    }

    public void OnDecideCharacter(string id)
    {
        _selectedCharacterId = id;
        _charaInfo.SetCharacterInfo(id);
        StartRoutine(_SetStoryDataByCharacterId());
        _charaSelectPopup.CloseWindow();
    }

    public void OnSelectCharacterCanceled()
    {
        if (string.IsNullOrEmpty(_selectedCharacterId) && ZunaDataManager.GetUser().GetSystemVoiceCharacter() is { Length: > 0 } fallback)
        {
            OnDecideCharacter(fallback);
            return;
        }
        _storyDataLoaded = true;
        SetEnableInputAction(true);
        _charaSelectPopup.CloseWindow();
    }

    // The keeper's end contents from the stored reply, without asking the services again.
    IEnumerator _SetStoryDataByCharacterId()
    {
        var stories = new UserStoriesInfo(_ecStoryResponse, _selectedCharacterId ?? "");
        _storyDragArea.CreateStoryCells(stories.endContent);
        yield return null;
        _storyDragArea.SetVisible(true);
        _SetStoryListType();
        _storyDataLoaded = true;
        SetEnableInputAction(true);
    }

    void _SetStoryListType()
    {
        bool empty = _storyDragArea.StoryCellCount < 1;
        if (empty)
            _storyDragArea.Hide();
        else
            _storyDragArea.ListAppearAnimation();
        _emptyMessage.Owner.Active = empty;
    }

    public void OnStorySelect(string storyId, bool isVR) => StartRoutine(StoryStart(storyId, isVR));

    // The script comes from the services, so the story view asks for nothing itself; a failure leaves the map as it is.
    IEnumerator StoryStart(string storyId, bool isVR)
    {
        StoryStartEcStoryResponseDto? started = null;
        var connection = new StoryStartEndContentConnection(storyId, false, dto => (started = dto) != null);
        yield return connection;
        if (!connection.IsSuccess || started is not { content.Length: > 0 })
            yield break;
        manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = StoryType.OTHER,
            ScriptText = started.content,
            OnScriptEnd = OnStoryEnd,
            IsVR = isVR,
            CharacterId = _selectedCharacterId,
        });
    }

    // The map opens again on the same keeper and reads the stories afresh, whatever the story's end.
    void OnStoryEnd(bool isSuccess) =>
        manager.SwitchDisplayAfterChange(State.END_CONTENT_STORY_MAP,
            new EndContentStoryMapDisplayParameter { SelectedCharacterId = _selectedCharacterId, ReturnDisplay = _returnDisplay });

    public void OnClickBackBtn()
    {
        if (_returnDisplay == State.CHARACTER)
            manager.SwitchDisplayBlack(State.CHARACTER, new Character.CharacterDisplayParameter { SelectedCharacterId = _selectedCharacterId }, null, true);
        else
            manager.SwitchDisplayBlack(State.PLAYBACK, null, null, true);
    }
}
