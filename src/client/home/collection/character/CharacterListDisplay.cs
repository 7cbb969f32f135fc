/*
 * Runs the character list from entry to exit. OnStart wires the row, the arrows and the balloon
 * together; each visit then builds the row unseen behind the loading screen in
 * OnHomeEnableStartCoroutine, starts the animations and shows any rewards in OnHomeEnableComplete,
 * and tears the row down in OnHomeDisableComplete. _selectedCharacterId carries a tapped keeper
 * into the next display's parameter, and _isActionEnabled holds back cell and story taps while a
 * switch or the reward window is under way. CharacterStories fetches a keeper's stories and starts
 * her new one.
 */
using Halden;
using Home.Storymap;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Character;

/// <summary>
/// The way into the character screens: the endless carousel of every keeper, with a balloon over the centred one; an owned keeper
/// opens its character top, a cell's story button its story map, or the first story of a keeper just met. It sits in the home scene
/// and takes a <see cref="CharacterDisplayParameter"/> or none; the back key leads to the room.
/// </summary>
[HomeDisplay(State.CHARACTER_LIST, InScene = true)]
public sealed partial class CharacterListDisplay : HomeDisplayBase
{
    public const int ARROW_MARGIN = 20;
    const int BACK_KEY_DEPTH = 90;

    [Filled] public CharacterInfScrl _characterList = null!;
    [Filled] public ZunaButtonBase _moveLeftButton = null!;
    [Filled] public ZunaButtonBase _moveRightButton = null!;
    [Filled] public BalloonInfo _charaInfo = null!;
    [Filled] public ArrowAnimation _arrowAnim = null!;
    string? _selectedCharacterId;
    Panel _basePanel = null!;
    /// <summary>
    /// Read by the cell tap, the story tap and the balloon's opening; each does nothing while it is
    /// false.
    /// </summary>
    bool _isActionEnabled;
    /// <summary>
    /// Rewards for the current visit, taken from the parameter on entry and dropped when the reward
    /// window is confirmed.
    /// </summary>
    RewardDto? _rewards;

    public string? selectedCharacterId => _selectedCharacterId;

    public bool isActionEnabled => _isActionEnabled;

    protected override void OnStart()
    {
        SetActive(false);
        RegisterScene(State.CHARACTER_LIST);
        _characterList.OnCellClick = _OnClickCharacterCell;
        _characterList.OnReadBtnClick = _OnClickNewStoryButton;
        _characterList.OnScrollStarted = _OnListScrollStarted;
        _characterList.OnScrollFinished = _OnListScrollFinished;
        // The end of the opening animation counts as a rest of the row, so the balloon also opens
        // over the first keeper without a scroll.
        _characterList.OnStartAnimationFinished = _OnListScrollFinished;
        _moveLeftButton.onClick = _characterList.MoveLeftOnce;
        _moveRightButton.onClick = _characterList.MoveRightOnce;
        _basePanel = Owner.GetOrAdd<Panel>();
        // Distance of the arrows from the middle: half the screen less half the button and the
        // margin. A screen 720 wide and a button 60 wide give 360 - 30 - 20 = 310; a button
        // without a widget counts as 0 wide.
        float x = ScreenManager.ScreenSize.X / 2 - (_moveRightButton.widget?.Width ?? 0) / 2 - ARROW_MARGIN;
        _arrowAnim.SetStartPosition(x);
    }

    public override void SetEnableInputAction(bool enable) => _isActionEnabled = enable;

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        Loading.SceneLoadingManager.Show();
        if (manager.backgroundController is { } background)
        {
            background.Set3DStageActive(false);
            background.Set3DTextureActive(false);
        }
        // Keeps the screen invisible while the cells load; OnHomeEnableComplete sets it back to 1.
        _basePanel.Alpha = 0;
        _GetInitialDisplayParams();
        _charaInfo.SetCharacterInfo(_selectedCharacterId);
        // Resumes once each cell has reported its first picture, or at once when the master list
        // is empty, and only then is the loading screen taken away.
        yield return _characterList.CreateCharacterCells(_selectedCharacterId);
        Loading.SceneLoadingManager.Hide();
    }

    void _GetInitialDisplayParams()
    {
        // The system voice keeper is the default, replaced only by a non-empty id in the
        // parameter. Both fields are set anew so that nothing carries over from an earlier visit.
        _selectedCharacterId = ZunaDataManager.GetUser().GetSystemVoiceCharacter();
        _rewards = null;
        if (Parameter?.parameter is CharacterDisplayParameter parameter)
        {
            if (!string.IsNullOrEmpty(parameter.SelectedCharacterId))
                _selectedCharacterId = parameter.SelectedCharacterId;
            _rewards = parameter.Rewards;
        }
    }

    protected override void OnHomeEnableComplete()
    {
        _arrowAnim.StartAnimation();
        _basePanel.Alpha = 1;
        _characterList.StartAnimation();
        // A tutorial goes first and calls _ShowRewards when it is done, so the two popups do not
        // overlap.
        if (popupTutorial is { } tutorial)
            tutorial.Show(PopupTutorialType.CHARACTER_LIST, _ShowRewards);
        else
            _ShowRewards();
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);
    }

    void _ShowRewards()
    {
        if (!RewardHelper.HasRewards(_rewards)
            || BattleResultRewardWindow.Create(Owner, BattleResultRewardWindow.BattleResultRewardType.STORY_CLEAR, _rewards) is not { } window)
            return;
        // Input stays off until the OK button closes the window.
        SetEnableInputAction(false);
        window.AddButton<BattleResultRewardWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            window.Close();
            SetEnableInputAction(true);
            _rewards = null;
        });
        window.Open();
    }

    protected override void OnHomeDisableComplete()
    {
        _arrowAnim.KillAnimation();
        // The row is emptied on leaving because the next visit builds it again, perhaps around
        // another keeper.
        _characterList.ClearCharacterCells();
    }

    void _OnListScrollStarted() => StartRoutine(_charaInfo.CloseAnimation());

    void _OnListScrollFinished(string? id)
    {
        // A row that comes to rest while input is off, as during a display switch, leaves the
        // balloon as it was.
        if (!_isActionEnabled)
            return;
        _charaInfo.SetCharacterInfo(id);
        StartRoutine(_charaInfo.OpenAnimation());
    }

    void _OnClickCharacterCell(string id)
    {
        if (!_isActionEnabled)
            return;
        // Switched off before the change starts, so that a second tap cannot start another;
        // _ChangeDisplay turns it on again if the manager refuses.
        SetEnableInputAction(false);
        _selectedCharacterId = id;
        _ChangeDisplay(State.CHARACTER);
    }

    void _OnClickNewStoryButton(string id)
    {
        if (!_isActionEnabled)
            return;
        SetEnableInputAction(false);
        _selectedCharacterId = id;
        // Only a keeper marked new goes straight to her first story; the others, including one
        // without a record, go to the story map.
        if (ZunaDataManager.GetUser().GetUserCharacter(id) is { isNew: true })
            StartRoutine(_NewCharacterStory());
        else
            _ChangeDisplay(State.STORY_MAP);
    }

    void _ChangeDisplay(State state)
    {
        // Only these two states have a parameter; for another one it is null and no switch is
        // tried.
        IDisplayChangeParameter? parameter = state switch
        {
            State.CHARACTER => new CharacterDisplayParameter { SelectedCharacterId = _selectedCharacterId },
            State.STORY_MAP => new StoryMapDisplayParameter { SelectedCharacterId = _selectedCharacterId },
            _ => null,
        };
        // A false result means that the switch did not start, so input must return or the list
        // would stay dead to taps.
        if (parameter != null && !manager.SwitchDisplayBlack(state, parameter))
            SetEnableInputAction(true);
    }

    IEnumerator _NewCharacterStory() => CharacterStories.PlayFirst(manager, _selectedCharacterId, OnStoryEnd);

    /// <summary>
    /// Comes back to this list on the same keeper, whatever isSuccess says. The rewards travel in
    /// the parameter, from which _GetInitialDisplayParams picks them up for _ShowRewards.
    /// </summary>
    public void OnStoryEnd(bool isSuccess, RewardDto? rewards) =>
        manager.SwitchDisplayAfterChange(State.CHARACTER_LIST, new CharacterDisplayParameter { SelectedCharacterId = _selectedCharacterId, Rewards = rewards });
}

/// <summary>The first story of a keeper just met, which both character screens play straight from their story buttons.</summary>
public static class CharacterStories
{
    /// <summary>
    /// Reads her stories and plays the new one in the stereo view; a read that fails, or that lists none of her stories, leads back
    /// to the title once the connection has said why.
    /// </summary>
    public static IEnumerator PlayFirst(HomeSceneManager manager, string? characterId, Action<bool, RewardDto?> onEnd)
    {
        UserStoriesInfo? stories = null;
        var connection = new CharacterStoryConnection(characterId ?? "", dto =>
        {
            stories = dto == null ? null : new UserStoriesInfo(dto);
            // False for a null reply and for an empty list. An empty list still leaves stories
            // non-null, which is why the test below looks at IsSuccess as well.
            return stories is { chara.Count: > 0 };
        });
        yield return connection;
        if (!connection.IsSuccess || stories == null)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        // The caller's onEnd goes along with the script, so each character screen decides for
        // itself where the player lands afterwards.
        manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            OnScriptEndWithRewards = onEnd,
            Type = GameEnum.StoryType.CHARACTER,
            CharacterId = characterId,
            StoryDataId = stories.newCharaStoryId,
            IsVR = true,
        });
    }
}
