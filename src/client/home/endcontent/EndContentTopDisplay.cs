/*
 * Runs the end content top from its showing to its leaving: it builds the doors once, centres one,
 * and then turns the ring, opens a door or unlocks it. Enabling waits for the user data, for
 * Initialize and for the ring's Setup, in that order, before flicks are taken; disabling stops
 * them and puts the door and the container back. The _isBusy flag is shared by these paths: input
 * handlers return while it is set, and whoever sets it must see it cleared. Two windows at the end
 * announce the first-time reward and confirm an unlock.
 */
using Halden;
using Home.Card;
using Home.CardDetail;
using Network;
using Zuna.Api;
using Direction = Halden.InputManager.Direction;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.EndContent;

/// <summary>
/// The ring of the end contents' doors, one for each keeper: turned, unlocked for its cost and opened into the end content's map;
/// a keeper chosen from the list turns the ring to her door. The first-time reward of the story that played on the way in is
/// announced once the top stands. It takes an <see cref="EndContentTopParameter"/> or none.
/// </summary>
[HomeDisplay(State.END_CONTENT_TOP)]
public sealed partial class EndContentTopDisplay : HomeDisplayBase
{
    [Filled] public EndContentTopUI _ui = null!;
    [Filled] public ZunaButtonBase _progressButton = null!;
    [Filled] public ZunaButtonBase _howtoButton = null!;
    [Filled] public CharacterSelectWindow _characterSelectWindow = null!;
    [Filled] public Home.Gacha.NewItemGet _newItemGetWindow = null!;
    [Filled] public ZunaButtonBase _rightArrow = null!;
    [Filled] public ZunaButtonBase _leftArrow = null!;
    [Filled] public ArrowAnimation _arrowAnim = null!;

    bool _isInitialized;
    /// <summary>
    /// Set before a transition, an animation or a request starts and cleared by its callback or its
    /// last step. A path that ends without clearing it leaves the doors, the arrows and the buttons
    /// dead until the next enable completes.
    /// </summary>
    bool _isBusy;
    /// <summary>
    /// Taken from the parameter on enabling and dropped once the window is confirmed or turns out
    /// to have nothing to show, so a later visit does not announce it again.
    /// </summary>
    RewardDto? _firstStoryRewards;

    public bool isBusy => _isBusy;

    /// <summary>
    /// Carries the centred position, so that enabling with this parameter brings the same door back
    /// to the middle.
    /// </summary>
    public EndContentTopParameter CreateReturnParam() => new(_ui.currentCenterPosition);

    protected override void OnStart()
    {
        RegisterScene(State.END_CONTENT_TOP);
        _howtoButton.onClick = OnClickHowToButton;
        _progressButton.onClick = OnClickProgressButton;
        // The arrows act as a flick of the finger would: dragging to the left brings in the door
        // on the right, so the right arrow sends LEFT.
        _rightArrow.onClick = () => Flick(Direction.LEFT);
        _leftArrow.onClick = () => Flick(Direction.RIGHT);
        float w = ScreenHalfSize.X;
        // The resting places are 34 in from the edges: with a half width of 400 they are -366 and
        // 366.
        _arrowAnim.SetStartPosition(new Vector3(34 - w, -42, 0), new Vector3(w - 34, -42, 0));
        SetActive(false);
    }

    /// <summary>
    /// The callback also comes when the doors already exist, at once in that case, so a caller can
    /// wait for it without checking first.
    /// </summary>
    public void Initialize(Action? callback)
    {
        if (_isInitialized)
        {
            callback?.Invoke();
            return;
        }
        _ui.Create(() =>
        {
            _isInitialized = true;
            callback?.Invoke();
        });
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _isBusy = true;
        // Brings back the buttons, arrows and strip that opening a door had hidden.
        SetUIActive(true);
        var data = ZunaDataManager.GetEndContentData();
        data.challengingMission = null;
        // A failed read builds the top from whatever is loaded.
        if (!data.hasUserData)
            yield return new EndContentProgressConnection((_, _) => true);
        bool ready = false;
        Initialize(() => ready = true);
        while (!ready)
            yield return null;
        // The cast picks the overload for a null argument. The result is the starting position
        // when no parameter names one.
        int position = EndContentHelper.GetDoorPosition((EndContentTopDetailInfo?)null);
        if (Parameter?.parameter is EndContentTopParameter parameter)
        {
            position = parameter.centerPosition;
            _firstStoryRewards = parameter.firstTimeReward;
        }
        bool placed = false;
        // The position may come from a parameter, so it is wrapped by the number of end contents
        // open to challenge before the ring is set.
        _ui.Setup(EndContentHelper.Wrap(position, EndContentHelper.GetEnableChallengeECCount()), () => placed = true);
        _ui.StartTask();
        // On the way in from a story or the map, back is made to lead to the quest top;
        // OnHomeDisableComplete takes the override off again.
        if (manager.currentState is State.STORY_VIEW or State.END_CONTENT_MAP && manager.ui?.backButton is { } back)
            back.ClickOverrideAction = () => manager.SwitchDisplayBlack(State.QUEST_TOP, null, null, true);
        while (!placed)
            yield return null;
    }

    protected override void OnHomeEnableComplete()
    {
        _isBusy = false;
        // Removing before adding keeps a single subscription even if this runs twice without a
        // disable between; a doubled one would call Flick twice for one gesture.
        InputManager.Instance.FlickCallback -= Flick;
        InputManager.Instance.FlickCallback += Flick;
        _arrowAnim.StartAnimation();
        if (_firstStoryRewards == null)
            return;
        // A reward with nothing to list makes no window, and then nothing waits for one.
        if (EndContentTopFirstAccessWindow.Create(Owner, _firstStoryRewards) is not { } window)
        {
            _firstStoryRewards = null;
            return;
        }
        // Input stays shut while the window is up. It has no close button, so OK is what clears
        // the flag and the reward.
        _isBusy = true;
        window.AddButton<EndContentTopFirstAccessWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            _isBusy = false;
            _firstStoryRewards = null;
            window.Close();
        });
        window.Open();
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        _isBusy = true;
        InputManager.Instance.FlickCallback -= Flick;
        _ui.EndTask();
        yield break;
    }

    protected override void OnHomeDisableComplete()
    {
        // Undoes the opened door and the zoom that _OnClickDoor left behind, so the next visit
        // starts from a closed door.
        _ui.CloseDoor();
        _ui.ResetContainer();
        _arrowAnim.KillAnimation();
        if (manager.ui?.backButton is { } back)
            back.ClickOverrideAction = null;
    }

    public void Flick(Direction direction)
    {
        // The directions are flags, so the mask also turns away a diagonal, such as LEFT with UP.
        if (_isBusy || popupTutorial?.isShowing == true || (direction & (Direction.UP | Direction.DOWN)) != 0 || !Owner.Active)
            return;
        // Set before the call, so that the flag ends up cleared even if the ring calls back at
        // once.
        _isBusy = true;
        _ui.Flick(direction, () => _isBusy = false);
    }

    /// <summary>
    /// The position indexes the list of open end contents in the routine below, so one outside 0 to
    /// count - 1 is refused; with a count of 0 no door opens.
    /// </summary>
    public void OnClickDoor()
    {
        int count = EndContentHelper.GetEnableChallengeECCount();
        if (_isBusy || _ui.currentCenterPosition < 0 || _ui.currentCenterPosition >= count)
            return;
        StartRoutine(_OnClickDoor());
    }

    /// <summary>
    /// The door has 0.2 seconds to open before the zoom starts, and the zoom 0.3 before the screen
    /// changes: half a second in all.
    /// </summary>
    IEnumerator _OnClickDoor()
    {
        _isBusy = true;
        SetUIActive(false);
        var entry = EndContentHelper.GetEnableChallengeEC()[_ui.currentCenterPosition];
        _ui.Door(EndContentTopUI.DOOR_DISPLAY_POSITION.CENTER).OpenDoor();
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.DOOR_OPEN01);
        _ui.CharacterPopupDisable(true);
        yield return Wait.Seconds(0.2f);
        _ui.ZoomContainer();
        yield return Wait.Seconds(0.3f);
        // The display stays busy; the next enable clears it.
        manager.SwitchDisplayBlack(State.END_CONTENT_MAP, new EndContentMapParameter(entry.id));
    }

    public void OnClickHowToButton()
    {
        if (_isBusy || popupTutorial is not { } tutorial)
            return;
        _isBusy = true;
        // A false result means that the tutorial did not open, so the flag is released here
        // instead of in its callback.
        if (!tutorial.Show(PopupTutorialType.END_CONTENT, () => _isBusy = false))
            _isBusy = false;
    }

    public void OnClickProgressButton()
    {
        if (_isBusy)
            return;
        _characterSelectWindow.OpenWindow(Owner, id =>
        {
            _characterSelectWindow.CloseWindow();
            OnSelectCharacterPopup(id);
        }, () => _characterSelectWindow.CloseWindow(), CharacterSelectCell.ViewType.EC_TOP, null);
    }

    public void OnSelectCharacterPopup(string? characterId)
    {
        if (!string.IsNullOrEmpty(characterId))
            StartRoutine(_OnSelectCharacterPopup(characterId));
    }

    /// <summary>
    /// Waits on the flag itself: Setup's callback clears it once the ring has turned, and it must
    /// be clear by then, because OnClickDoor and Unlock both return while it is set.
    /// </summary>
    IEnumerator _OnSelectCharacterPopup(string characterId)
    {
        if (EndContentHelper.GetEndContentByCharacterId(characterId) is not { } ec)
            yield break;
        _isBusy = true;
        _ui.Setup(EndContentHelper.GetDoorPosition(ec), () => _isBusy = false);
        while (_isBusy)
            yield return null;
        if (ZunaDataManager.GetEndContentData().IsRelease(ec.id))
            OnClickDoor();
        else
            Unlock();
    }

    public void Unlock()
    {
        // Goes on only for a centre door that has an end content and is still locked; the pattern
        // also names both values for use below.
        if (_isBusy || _ui.GetDoorCharacter(0) is not { ec: { } ec } entry || entry.unlock)
            return;
        var window = EndContentTopUnlockConfirmWindow.Create(Owner);
        window.AddButton<EndContentTopUnlockConfirmWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            _isBusy = true;
            StartRoutine(_Unlock(ec));
            window.Close();
        });
        // When the cost cannot be met the window still opens, to show the cost, but its OK is
        // dimmed and takes no tap. Index 0 is taken to be OK, which is why cancel is added last.
        if (!ZunaConsumptionsUtility.CheckCondition(ec.consumptions) && window.ButtonList.Count > 0)
        {
            window.ButtonList[0].enabledCollider = false;
            if (window.ButtonList[0].widget is { } widget)
                widget.Alpha = 0.3f;
        }
        // A long press on the thumbnail closes the window and shows the card's details; if the
        // master data has no such card, it just closes.
        window.SetContent(ec, () =>
        {
            window.Close();
            var card = ZunaDataManager.GetMaster().GetCardInfo(ec.ecCardId);
            if (card != null)
                manager.SwitchDisplayBlack(State.CARD_DETAIL, new ToCardDetailParameter(CardDetailModuleParameter.CreateAlbumCardParam(card)));
        });
        window.AddButton<EndContentTopUnlockConfirmWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.Open();
    }

    IEnumerator _Unlock(EndContentInfo ec)
    {
        EcUnlockResponseDto? unlocked = null;
        // The handler reports success only when there is a response to keep. On failure the
        // routine frees the input and leaves the door as it was.
        var connection = new EndContentUnlockConnection(ec.id, dto => (unlocked = dto) != null);
        yield return connection;
        if (!connection.IsSuccess)
        {
            _isBusy = false;
            yield break;
        }
        _ui.CharacterPopupDisable(false);
        yield return Wait.Seconds(ZunaCommonAnimation.SHORT_DURATION);
        // A missing list counts as empty, and the window of new items is skipped when both are
        // empty, since the wait below ends only on its closing.
        var characters = (unlocked?.new_characters ?? []).Select(one => one.character_id).ToList();
        var dresses = (unlocked?.new_dresses ?? []).Select(one => new NewDressInfo(one.dress_id, one.card_story_id)).ToList();
        if (characters.Count > 0 || dresses.Count > 0)
        {
            bool closed = false;
            _newItemGetWindow.OpenWindow(Owner, characters, dresses, () => closed = true);
            while (!closed)
                yield return null;
        }
        bool placed = false;
        // Sets the ring up again at the same position, so that the door is redrawn as unlocked
        // before its fire is animated.
        _ui.Setup(_ui.currentCenterPosition, () => placed = true);
        while (!placed)
            yield return null;
        // The set-up lit the fires at once; they rise from nothing as the door takes its light.
        var fire = _ui.Door(EndContentTopUI.DOOR_DISPLAY_POSITION.CENTER).CreateFireTween();
        _ui.CharacterPopupEnable();
        fire.Play();
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.FIRE01);
        _isBusy = false;
    }

    public void SetUIActive(bool active)
    {
        _howtoButton.Owner.Active = active;
        _progressButton.Owner.Active = active;
        _ui._characterList.Owner.Active = active;
        _rightArrow.Owner.Active = active;
        _leftArrow.Owner.Active = active;
        manager.ui?.backButton.SetActive(active);
    }

    /// <summary>
    /// Goes to the top whether or not the story succeeded.
    /// </summary>
    public void OnForceStoryEnd(bool success) => manager.SwitchDisplayAfterChange(State.END_CONTENT_TOP);
}

/// <summary>The reward of the story that played on the way to the top: its thumbnail and its name with the amount.</summary>
public sealed class EndContentTopFirstAccessWindow : ZunaCommonWindowBase
{
    const int HEIGHT = 489;

    public EndContentTopFirstAccessContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        // Mounted on waking because Create fills _content as soon as it has the window.
        _content = MountContent(EndContentTopFirstAccessContent.Create, HEIGHT);
    }

    /// <summary>The window for the first single reward; none when the reward's normal block holds nothing.</summary>
    public static EndContentTopFirstAccessWindow? Create(SceneObject parent, RewardDto? reward)
    {
        // The check comes before the window is made, so a reward with nothing in it leaves no
        // window object behind.
        var rewards = RewardHelper.Divide(reward?.normal);
        if (rewards.Count == 0)
            return null;
        var window = Create<EndContentTopFirstAccessWindow>(parent);
        window.SetTitle<EndContentTopFirstAccessWindow>(Localize.Get("ec.top.popup.unlock.title"));
        window._content.SetContent(rewards[0]);
        return window;
    }
}

/// <summary>The confirmation of opening a door: the card it gives, and its cost with what holding will be left.</summary>
public sealed class EndContentTopUnlockConfirmWindow : ZunaCommonWindowBase
{
    const int HEIGHT = 518;

    public EndContentTopUnlockConfirmContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        _content = MountContent(EndContentTopUnlockConfirmContent.Create, HEIGHT);
    }

    /// <summary>
    /// Sets the title alone; the caller still has to add the buttons, call SetContent and open it.
    /// </summary>
    public static EndContentTopUnlockConfirmWindow Create(SceneObject parent)
    {
        var window = Create<EndContentTopUnlockConfirmWindow>(parent);
        window.SetTitle<EndContentTopUnlockConfirmWindow>(Localize.Get("ec.top.popup.unlock_confirm.title"));
        return window;
    }

    /// <summary>Fills the body; its way to the quests, offered when the cost is not held, switches to the quest top and closes.</summary>
    public void SetContent(EndContentInfo ec, Action longPress)
    {
        // The manager is looked for among the parents, before closing; if none is found, the
        // window just closes.
        _content.displayChangeAction = () =>
        {
            rootObject.GetInParents<HomeSceneManager>()?.SwitchDisplayBlack(State.QUEST_TOP);
            Close();
        };
        _content.SetContent(ec, longPress);
    }
}
