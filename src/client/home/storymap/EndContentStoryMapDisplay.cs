using GameEnum;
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
public sealed partial class EndContentStoryMapDisplay : StoryMapDisplayBase
{
    // The list's margins from the screen's top and bottom edges.
    public const float LIST_TOP_MARGIN = 366.0f;
    public const float LIST_BOTTOM_MARGIN = 250.0f;

    [Filled] public EndContentStoryDragArea _storyDragArea = null!;
    [Filled] public Widget _emptyMessage = null!;

    StoryEcStoriesResponseDto? _ecStoryResponse;

    protected override CharacterSelectCell.ViewType SelectViewType => CharacterSelectCell.ViewType.EC_STORY;

    protected override void OnStart()
    {
        RegisterScene(State.END_CONTENT_STORY_MAP);
        SetActive(false);
        _storyDragArea.ApplyMargins(new ListAreaSizeChanger(LIST_TOP_MARGIN, LIST_BOTTOM_MARGIN));
        _storyDragArea.OnCellClick = OnStorySelect;
        _btnChangeCharacter.onClick = OnChangeCharacter;
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        BeginEnable();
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
        TakeBackButton();
        if (string.IsNullOrEmpty(_selectedCharacterId))
        {
            OnChangeCharacter();
            return;
        }
        StartRoutine(_SetStoryDataByCharacterId());
        BindBackKey();
    }

    protected override void OnHomeDisableComplete()
    {
        ReleaseBackButton();
        _storyDragArea.ClearStoryList();
    }

    public override void SetEnableInputAction(bool enable)
    {
        _storyDragArea.ScrollEnable = enable && _storyDataLoaded;
        _btnChangeCharacter.enabledCollider = enable;
    }

    // The keeper's end contents from the stored reply, without asking the services again.
    protected override IEnumerator _SetStoryDataByCharacterId()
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
}
