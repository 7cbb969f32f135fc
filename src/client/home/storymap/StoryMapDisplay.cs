/*
 * Drives the story map from entry to playback and back. OnStart wires the lists, tabs, filter,
 * help and change button once; each enable then resets the state, reads the display parameter and
 * pools the rows. Once the tutorial is over, either the keeper selection opens or a coroutine
 * fetches the stories, fills both lists and shows the chosen tab. _selectedStoryType,
 * _selectedCharacterId and _rewards carry the state between these steps. A tapped story switches
 * to the story view, whose end callback reopens this display with the same state in a new
 * parameter, so the lists are fetched again.
 */
using GameEnum;
using Halden;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Storymap;

/// <summary>
/// One keeper's own stories and those of its cards, on two tabs, marked new or locked, filtered to the new ones at will, with the
/// choice of showing the keepers in their present dress; a story plays in the story view and comes back here, with the rewards of
/// its first reading. It takes a <see cref="StoryMapDisplayParameter"/> or none.
/// </summary>
[HomeDisplay(State.STORY_MAP)]
public sealed partial class StoryMapDisplay : StoryMapDisplayBase
{
    /// <summary>
    /// The layout derives the lists' clip heights from both margins as well, so the viewport is the
    /// screen height less 646 (366 + 280); a change here moves both the clip and the list area.
    /// </summary>
    public const float LIST_TOP_MARGIN = 366.0f;
    public const float LIST_BOTTOM_MARGIN = 280.0f;
    public const string HELP_CARDSTORY_SUBPATH = "chara_memory";

    [Filled] public CharacterStoryDragArea _charaStoryDragArea = null!;
    [Filled] public CardStoryDragArea _cardStoryDragArea = null!;
    [Filled] public StoryListTab _listTab = null!;
    [Filled] public StoryListFilter _checkStoryFilter = null!;
    [Filled] public MessageView _messageView = null!;
    [Filled] public StoryDressOptionBox dressToggleBox = null!;

    /// <summary>
    /// NONE stands for no keeper chosen; _ChangeStoryListType then shows neither list.
    /// </summary>
    StoryType _selectedStoryType = StoryType.CHARACTER;
    /// <summary>
    /// Null unless a story's end brought rewards along; held until their popup closes.
    /// </summary>
    RewardDto? _rewards;

    public StoryType selectedStoryType => _selectedStoryType;

    protected override CharacterSelectCell.ViewType SelectViewType => CharacterSelectCell.ViewType.INTIMACY;

    protected override void OnStart()
    {
        RegisterScene(State.STORY_MAP);
        SetActive(false);
        var margins = new ListAreaSizeChanger(LIST_TOP_MARGIN, LIST_BOTTOM_MARGIN);
        _charaStoryDragArea.ApplyMargins(margins);
        _cardStoryDragArea.ApplyMargins(margins);
        _charaStoryDragArea.OnCellClick = OnStorySelect;
        _cardStoryDragArea.OnCellClick = OnStorySelect;
        _listTab.OnSelectTab = OnChangeStoryListTab;
        _checkStoryFilter.onClick = OnToggleFilter;
        _messageView.OnClickHelpButton = OnClickHelp;
        _btnChangeCharacter.onClick = OnChangeCharacter;
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        BeginEnable();
        _GetDisplayParam();
        // The lists drop their own filter flags when cleared on disable, so the box is unticked
        // here to agree with them.
        _checkStoryFilter.IsChecked = false;
        _checkStoryFilter.SetBaseAnchor(footerAncTarget);
        // Rows are pooled on each enable because disabling destroys them; they must exist before
        // CreateStoryCells lays out any items.
        _charaStoryDragArea.InitStoryList();
        _cardStoryDragArea.InitStoryList();
        // Blanks the lists, message and badges until the stories arrive, without touching
        // _selectedStoryType, which the load reads later.
        _ChangeStoryListType(StoryType.NONE);
        if (!string.IsNullOrEmpty(_selectedCharacterId))
            _charaInfo.SetCharacterInfo(_selectedCharacterId);
        yield break;
    }

    /// <summary>
    /// The fields are reset first, so that an entry without a parameter does not keep the keeper,
    /// tab or rewards of the last visit.
    /// </summary>
    void _GetDisplayParam()
    {
        _selectedCharacterId = null;
        _selectedStoryType = StoryType.CHARACTER;
        _rewards = null;
        if (Parameter?.parameter is StoryMapDisplayParameter parameter)
        {
            _selectedCharacterId = parameter.SelectedCharacterId;
            _selectedStoryType = parameter.SelectedStoryType;
            _returnDisplay = parameter.ReturnDisplay;
            _rewards = parameter.Rewards;
        }
        if (string.IsNullOrEmpty(_selectedCharacterId))
            _selectedStoryType = StoryType.NONE;
    }

    protected override void OnHomeEnableComplete()
    {
        TakeBackButton();
        // Both branches must reach OnTutorialFinished, as it alone starts the load or the keeper
        // selection here.
        if (popupTutorial is { } tutorial)
            tutorial.Show(PopupTutorialType.CHARACTER_STORY, OnTutorialFinished);
        else
            OnTutorialFinished();
        BindBackKey();
    }

    protected override void OnHomeDisableComplete()
    {
        ReleaseBackButton();
        _charaStoryDragArea.ClearStoryList();
        _cardStoryDragArea.ClearStoryList();
    }

    /// <summary>
    /// Scrolling also waits for loaded stories. The tab already shown takes no taps: with CHARACTER
    /// selected, the character tab is off and the card tab on.
    /// </summary>
    public override void SetEnableInputAction(bool enable)
    {
        bool scroll = enable && _storyDataLoaded;
        _charaStoryDragArea.ScrollEnable = scroll;
        _cardStoryDragArea.ScrollEnable = scroll;
        _btnChangeCharacter.enabledCollider = enable;
        _checkStoryFilter.enabledCollider = enable;
        _listTab._tabCharacterStory.enabledCollider = enable && _selectedStoryType == StoryType.CARD;
        _listTab._tabCardStory.enabledCollider = enable && _selectedStoryType != StoryType.CARD;
    }

    void OnTutorialFinished()
    {
        if (string.IsNullOrEmpty(_selectedCharacterId))
            OnChangeCharacter();
        else
            StartRoutine(_SetStoryDataByCharacterId());
    }

    public override void OnDecideCharacter(string id)
    {
        // Left at NONE, the type would send _ChangeStoryListType to its default branch and keep
        // the new keeper's lists hidden.
        if (_selectedStoryType == StoryType.NONE)
            _selectedStoryType = StoryType.CHARACTER;
        base.OnDecideCharacter(id);
    }

    protected override IEnumerator _SetStoryDataByCharacterId()
    {
        UserStoriesInfo? stories = null;
        var connection = new CharacterStoryConnection(_selectedCharacterId ?? "", dto =>
        {
            if (dto == null)
                return false;
            stories = new UserStoriesInfo(dto);
            return true;
        });
        yield return connection;
        // On failure nothing below runs, so the lists, the loaded flag and the pending rewards
        // stay as they were.
        if (!connection.IsSuccess || stories == null)
            yield break;
        // Filling comes before the tab is shown, since ShowList chooses between list and message
        // by the counts set here.
        _charaStoryDragArea.CreateStoryCells(stories.chara);
        _cardStoryDragArea.CreateStoryCells(stories.card);
        _listTab.SetupNotiIcon(stories.newCharaStory, stories.newCardStory);
        yield return null;
        // Restores the panel alpha that the NONE state set to 0. Show and Hide switch the owner's
        // Active instead, so a list is seen only when both are on.
        _charaStoryDragArea.SetVisible(true);
        _cardStoryDragArea.SetVisible(true);
        _ChangeStoryListType(_selectedStoryType);
        // Set before ShowRewards, whose SetEnableInputAction call reads it; otherwise scrolling
        // would stay off.
        _storyDataLoaded = true;
        ShowRewards();
    }

    // The first reading's rewards, once: a popup for what it can list, and input back at its close.
    void ShowRewards()
    {
        SetEnableInputAction(false);
        if (RewardHelper.HasRewards(_rewards)
            && BattleResultRewardWindow.Create(Owner, BattleResultRewardWindow.BattleResultRewardType.STORY_CLEAR, _rewards) is { } window)
        {
            window.AddButton<BattleResultRewardWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
            {
                window.Close();
                SetEnableInputAction(true);
                // Cleared so that a later load, for another keeper say, does not show the same
                // rewards again.
                _rewards = null;
            });
            window.Open();
            return;
        }
        _rewards = null;
        SetEnableInputAction(true);
    }

    /// <summary>
    /// Shows one list and hides the other, but leaves _selectedStoryType to the caller. The dress
    /// choice goes with the character tab only.
    /// </summary>
    void _ChangeStoryListType(StoryType type)
    {
        bool filter = _checkStoryFilter.IsChecked;
        switch (type)
        {
            case StoryType.CARD:
                _charaStoryDragArea.Hide();
                ShowList(_cardStoryDragArea, filter ? MessageView.MessageType.NO_CARD_NEW_STORY : MessageView.MessageType.NO_CARD_STORY);
                dressToggleBox.HideFade();
                break;
            case StoryType.CHARACTER:
                _cardStoryDragArea.Hide();
                ShowList(_charaStoryDragArea, filter ? MessageView.MessageType.NO_CHARA_NEW_STORY : MessageView.MessageType.NO_CHARA_STORY);
                dressToggleBox.ShowFade();
                break;
            default:
                _charaStoryDragArea.SetVisible(false);
                _cardStoryDragArea.SetVisible(false);
                _messageView.SetMessage(MessageView.MessageType.INVISIBLE);
                _listTab.SetupNotiIcon(0, 0);
                break;
        }
        _listTab.SetActiveTab(type);
    }

    void ShowList(StoryDragAreaBase list, MessageView.MessageType empty)
    {
        // The count leaves out the closing label and follows the filter: three stories of which
        // one is new and unlocked give 1 when filtered and the list appears; with none new it is 0
        // and the message takes its place.
        if (list.StoryCellCount >= 1)
        {
            list.ListAppearAnimation();
            _messageView.SetMessage(MessageView.MessageType.INVISIBLE);
        }
        else
        {
            list.Hide();
            _messageView.SetMessage(empty);
        }
    }

    public void OnChangeStoryListTab(StoryType type)
    {
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CHANGE);
        _ChangeStoryListType(type);
        // Stored before input is enabled, because SetEnableInputAction uses it to decide which tab
        // can be tapped.
        _selectedStoryType = type;
        SetEnableInputAction(true);
    }

    public void OnToggleFilter()
    {
        _checkStoryFilter.IsChecked = !_checkStoryFilter.IsChecked;
        // Both lists are rebuilt, the hidden one too, so that a later tab change finds its count
        // already filtered. This must precede _ChangeStoryListType, which reads the counts.
        _charaStoryDragArea.SetFilter(_checkStoryFilter.IsChecked);
        _cardStoryDragArea.SetFilter(_checkStoryFilter.IsChecked);
        _ChangeStoryListType(_selectedStoryType);
    }

    /// <summary>
    /// Reached only with a non-null id, since Tapped holds back locked stories and those without
    /// table data; card stories pass false for isVR.
    /// </summary>
    public void OnStorySelect(string storyId, bool isVR)
    {
        var parameter = new ScriptDisplayParameter
        {
            Type = _selectedStoryType,
            StoryDataId = storyId,
            CharacterId = _selectedCharacterId,
            IsVR = isVR,
            OnScriptEndWithRewards = OnStoryEnd,
        };
        manager.SwitchDisplayBlack(State.STORY_VIEW, parameter);
    }

    // The map always opens again, its lists read afresh, whatever the story's end.
    void OnStoryEnd(bool isSuccess, RewardDto? rewards) =>
        manager.SwitchDisplayAfterChange(State.STORY_MAP, new StoryMapDisplayParameter
        {
            SelectedCharacterId = _selectedCharacterId,
            SelectedStoryType = _selectedStoryType,
            ReturnDisplay = _returnDisplay,
            Rewards = rewards,
        });

    /// <summary>
    /// Input is off while the help is open and returns at its close, or at once when no window
    /// could be opened.
    /// </summary>
    public void OnClickHelp()
    {
        SetEnableInputAction(false);
        if (HelpWindow.OpenWindow(Owner, HelpWindow.HelpCategory.DETAIL, HELP_CARDSTORY_SUBPATH) is { } help)
            help.OnCloseWindow = () => SetEnableInputAction(true);
        else
            SetEnableInputAction(true);
    }
}
