/*
 * Lets the player browse stories already seen and replay them. Each visit requests the story data,
 * fills both lists and then opens the view its parameter names, or the menu. Moves between views
 * go through ChangeView, which hides the old view, sets the header, shows the new view and only
 * then records it in _viewType, by which the click and back handlers decide. Input is off until
 * the data is loaded, and during each change. PlaybackMenu reports its buttons through callbacks,
 * PlayBackBg draws the header, and the end of a replay reopens the level it was started from.
 */
using GameEnum;
using Halden;
using Network;
using Home.Storymap;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Playback;

/// <summary>
/// The library of stories to watch again: a menu of the four kinds, the main story's chapters and episodes and the events' titles
/// and episodes as views of its own, and the keepers' and end contents' stories on their maps. It takes a
/// <see cref="PlaybackDisplayParameter"/> or none, which opens the menu.
/// </summary>
[HomeDisplay(State.PLAYBACK)]
public sealed partial class PlaybackDisplay : HomeDisplayBase
{
    /// <summary>The views of the library.</summary>
    public enum PlaybackView
    {
        /// <summary>
        /// The state on entering, before a view is shown: the first change has nothing to hide.
        /// </summary>
        PLAYBACK_NONE = 0,
        PLAYBACK_TOP = 1,
        PLAYBACK_MAIN_CHAPTER = 2,
        PLAYBACK_MAIN_EPISODE = 3,
        PLAYBACK_EVENT_TITLE = 4,
        PLAYBACK_EVENT_EPISODE = 5,
    }

    [Filled] public MainStoryDragArea _mainStoryList = null!;
    [Filled] public EventStoryDragArea _eventStoryList = null!;
    [Filled] public PlayBackBg _backGround = null!;
    [Filled] public Widget _messageView = null!;
    [Filled] public PlaybackMenu _menuContainer = null!;
    [Filled] public EventBannerHolder _eventBanners = null!;
    [Filled] public Panel _rootPanel = null!;

    /// <summary>
    /// The view on screen. It is written at the end of a change, so while one runs it still names
    /// the view being left.
    /// </summary>
    PlaybackView _viewType = PlaybackView.PLAYBACK_NONE;
    /// <summary>
    /// The view to open first, taken from the parameter; the two ids below choose the chapter and
    /// event that the lists start with.
    /// </summary>
    PlaybackView _selectedViewType = PlaybackView.PLAYBACK_TOP;
    string? _selectedAreaId;
    string? _selectedEventId;
    bool _storyDataLoaded;
    /// <summary>
    /// The combined gate that SetEnableInputAction works out. The cell handlers test it themselves
    /// before they act.
    /// </summary>
    bool _isActionEnabled;

    // Set while a view change runs: the shell gives input back as the switch to the library ends, which is while the first view
    // comes in, and a row or menu button taken then started a second change over the first.
    bool _changingView;

    // An event opened from its stages before any of its stories was read is not in the library's list: its episodes stand under the
    // area's band (its painting and name), as a chapter's do, since the header left as it was would show the banner and term of the
    // event of an earlier visit, whose texture the banner cache has let go.
    bool _eventUnlisted;
    /// <summary>
    /// When set, going back from an event's episodes leads to the quest selection with this
    /// parameter, not to the event titles.
    /// </summary>
    IDisplayChangeParameter? _returnParam;

    public PlaybackView viewType => _viewType;

    protected override void OnStart()
    {
        RegisterScene(State.PLAYBACK);
        SetActive(false);
        _menuContainer.OnClickMainStoryBtn = _OnClickMainStoryBtn;
        _menuContainer.OnClickCharaStoryBtn = _OnClickCharaStoryBtn;
        _menuContainer.OnClickEventStoryBtn = _OnClickEventStoryBtn;
        _menuContainer.OnClickECStoryBtn = _OnClickEndContentStoryBtn;
        _mainStoryList.OnStoryCellClick = _OnClickMainStoryCell;
        _mainStoryList.OnAreaCellClick = _OnClickAreaCell;
        _eventStoryList.OnStoryCellClick = _OnClickEventStoryCell;
        _eventStoryList.OnEventCellClick = _OnClickEventCell;
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _storyDataLoaded = false;
        // The root stays transparent while the data loads, so half-built lists are not seen;
        // OnHomeEnableComplete shows it.
        _rootPanel.Alpha = 0;
        manager.ui?.background.Set3DStageActive(false);
        _GetDisplayParam();
        // Forgets the view of the last visit, or the first change would play the hide animation of
        // a view that is no longer shown.
        _viewType = PlaybackView.PLAYBACK_NONE;
        // A change cut short by leaving the library during it does not hold the next visit's input off.
        _changingView = false;
        _mainStoryList.InitStoryList();
        _eventStoryList.InitStoryList();
        yield return StartRoutine(_SetupStoryData());
    }

    void _GetDisplayParam()
    {
        // All four are reset first, so a visit without a parameter opens the menu and takes over
        // nothing from an earlier one.
        _returnParam = null;
        _selectedViewType = PlaybackView.PLAYBACK_TOP;
        _selectedAreaId = null;
        _selectedEventId = null;
        if (Parameter?.parameter is PlaybackDisplayParameter parameter)
        {
            _selectedViewType = parameter.ViewType;
            _selectedAreaId = parameter.AreaId;
            _selectedEventId = parameter.EventId;
            _returnParam = parameter.ReturnParam;
        }
    }

    IEnumerator _SetupStoryData()
    {
        UserStoriesInfo? stories = null;
        var connection = new MainStoryConnection((main, events) =>
        {
            // If either half is missing, stories stays null, and the test after the request treats
            // that like a failed connection.
            if (main == null || events == null)
                return false;
            stories = new UserStoriesInfo(main);
            stories.UpdateEventStories(events);
            return true;
        });
        yield return connection;
        if (!connection.IsSuccess || stories == null)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            // Leaves _storyDataLoaded false, so input stays off while the title scene takes over.
            yield break;
        }
        _mainStoryList.CreateStoryCells(stories.main, _selectedAreaId);
        _eventStoryList.CreateStoryCells(stories.eventStories, _selectedEventId);
        _eventUnlisted = false;
        // Opening directly on an event's episodes skips the click on its title row, which is what
        // otherwise fills the header, so the header is filled here.
        if (!string.IsNullOrEmpty(_selectedEventId) && _selectedViewType == PlaybackView.PLAYBACK_EVENT_EPISODE)
        {
            if (stories.GetEventInfo(_selectedEventId) is { } chosen)
                _backGround.SetupEventStageInfo(chosen.imagePath, chosen.GetTermString(), chosen.isTower || chosen.isColosseum);
            else
                _eventUnlisted = true;
        }
        if (_eventUnlisted && ZunaDataManager.GetMaster().GetAreaInfo(_selectedAreaId) is { } area)
            _backGround.SetupQuestStageInfo(area.name, area.subTitle, area.background);
        _storyDataLoaded = true;
    }

    protected override void OnHomeEnableComplete()
    {
        if (manager.ui?.backButton is { } back)
        {
            back.ClickOverrideAction = _OnClickBackBtn;
            back.SetActive(true);
        }
        // The first view is chosen only here, after the enable coroutine has waited for the data,
        // because the lists must be filled before their rows are counted.
        ChangeView(_selectedViewType);
        _rootPanel.Alpha = 1;
    }

    protected override void OnHomeDisableComplete()
    {
        if (manager.ui?.backButton is { } back)
            back.ClickOverrideAction = null;
        // The lists and banners are emptied, but _viewType is kept: OnStoryEnd reads it when a
        // replay started from here is over.
        _mainStoryList.ClearStoryList();
        _eventStoryList.ClearStoryList();
        _eventBanners.ClearBanners();
        _selectedAreaId = null;
        _selectedEventId = null;
    }

    public override void SetEnableInputAction(bool enable)
    {
        // A request to enable is granted only with the data loaded and no change running. If the
        // shell asks during a change, the result is false, and _ChangeView asks again at its end.
        _isActionEnabled = enable && _storyDataLoaded && !_changingView;
        _mainStoryList.ScrollEnable = _isActionEnabled;
        _eventStoryList.ScrollEnable = _isActionEnabled;
        _menuContainer.SetActionEnabled(_isActionEnabled);
    }

    public void ChangeView(PlaybackView type) => StartRoutine(_ChangeView(type));

    IEnumerator _ChangeView(PlaybackView type)
    {
        // Set before anything is played, so that a call from the shell during the animations
        // cannot turn input back on.
        _changingView = true;
        SetEnableInputAction(false);
        SetBackButtonActive(false);
        // Waits until the old view has gone. This must come before _viewType is written, since the
        // hide animation is chosen by it.
        if (_GetHideAnimation() is { } hide)
            yield return hide.Play();
        // An unlisted event borrows only the look of a chapter's episodes. _viewType still becomes
        // the event level, so clicks and the back button act as for any event.
        _backGround.ChangePlaybackBg(type == PlaybackView.PLAYBACK_EVENT_EPISODE && _eventUnlisted ? PlaybackView.PLAYBACK_MAIN_EPISODE : type);
        if (_SetupView(type) is { } show)
            yield return show.Play();
        _viewType = type;
        // Cleared before input is requested, because SetEnableInputAction refuses while the flag
        // is set.
        _changingView = false;
        SetEnableInputAction(true);
        SetBackButtonActive(true);
    }

    void SetBackButtonActive(bool active)
    {
        if (manager.ui?.backButton is { } back)
            back.SetActive(active);
    }

    /// <summary>
    /// Null means there is nothing to play and the change goes straight on: no view yet, or a list
    /// without rows, where only the message was showing.
    /// </summary>
    TweenSequence? _GetHideAnimation() => _viewType switch
    {
        PlaybackView.PLAYBACK_NONE => null,
        PlaybackView.PLAYBACK_TOP => _menuContainer.ListAnimation(false),
        PlaybackView.PLAYBACK_MAIN_CHAPTER or PlaybackView.PLAYBACK_MAIN_EPISODE => _mainStoryList.ContentsCount > 0 ? _mainStoryList.ListAnimation(false) : null,
        PlaybackView.PLAYBACK_EVENT_TITLE or PlaybackView.PLAYBACK_EVENT_EPISODE => _eventStoryList.ContentsCount > 0 ? _eventStoryList.ListAnimation(false) : null,
        _ => Tween.Sequence(),
    };

    // The level is switched before its rows are counted, so that an empty level shows the message and a full one its list.
    TweenSequence? _SetupView(PlaybackView type)
    {
        switch (type)
        {
            case PlaybackView.PLAYBACK_TOP:
                _menuContainer.SetActive(true);
                _mainStoryList.Owner.Active = false;
                _eventStoryList.Owner.Active = false;
                _messageView.Owner.Active = false;
                return _menuContainer.ListAnimation(true);
            case PlaybackView.PLAYBACK_MAIN_CHAPTER or PlaybackView.PLAYBACK_MAIN_EPISODE:
                _menuContainer.SetActive(false);
                _eventStoryList.Owner.Active = false;
                return ShowLevel(_mainStoryList, type);
            case PlaybackView.PLAYBACK_EVENT_TITLE or PlaybackView.PLAYBACK_EVENT_EPISODE:
                _menuContainer.SetActive(false);
                _mainStoryList.Owner.Active = false;
                return ShowLevel(_eventStoryList, type);
            // PLAYBACK_NONE or an unknown value leaves the menu, lists and message as they are and
            // plays nothing.
            default:
                return null;
        }
    }

    /// <summary>
    /// Switches a list to the given level and shows either its rows or the message, never both.
    /// With 0 rows the list goes off, the message comes on and null tells the caller not to wait
    /// for an animation.
    /// </summary>
    TweenSequence? ShowLevel(PlaybackDragAreaBase list, PlaybackView view)
    {
        list.ChangeList(view);
        bool any = list.ContentsCount > 0;
        list.Owner.Active = any;
        _messageView.Owner.Active = !any;
        return any ? list.ListAnimation(true) : null;
    }

    void _OnClickMainStoryBtn() => ChangeView(PlaybackView.PLAYBACK_MAIN_CHAPTER);

    void _OnClickEventStoryBtn() => ChangeView(PlaybackView.PLAYBACK_EVENT_TITLE);

    void _OnClickCharaStoryBtn()
    {
        // Input goes off before the switch is asked for, so a second press cannot ask again. It
        // comes back only if the manager turns the switch down; otherwise the player would be
        // stuck on a dead menu.
        SetEnableInputAction(false);
        if (!manager.SwitchDisplayBlack(State.STORY_MAP, new StoryMapDisplayParameter { ReturnDisplay = State.PLAYBACK }))
            SetEnableInputAction(true);
    }

    void _OnClickEndContentStoryBtn()
    {
        // The same order as for the keepers' stories: lock, ask for the switch, and unlock only
        // when it is turned down.
        SetEnableInputAction(false);
        if (!manager.SwitchDisplayBlack(State.END_CONTENT_STORY_MAP, new EndContentStoryMapDisplayParameter { ReturnDisplay = State.PLAYBACK }))
            SetEnableInputAction(true);
    }

    /// <summary>
    /// Only fills the header with the chapter's names and painting; the move to its episodes is
    /// made by _OnClickMainStoryCell.
    /// </summary>
    void _OnClickAreaCell(string title, string subTitle, string picture) => _backGround.SetupQuestStageInfo(title, subTitle, picture);

    void _OnClickEventCell(EventStoryVirtualCell item)
    {
        // An event clicked in the list is a listed one, so its episodes get the event band with
        // banner and term, even if the visit began with an unlisted event.
        _eventUnlisted = false;
        _backGround.SetupEventStageInfo(item.Background, item.Term, item.IsTower || item.IsColosseum);
    }

    void _OnClickMainStoryCell(string? stageId)
    {
        if (!_isActionEnabled)
            return;
        SetEnableInputAction(false);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        // The same callback serves both levels, and the view on screen tells them apart: a chapter
        // opens its episodes and needs no stage id, an episode plays its stage.
        if (_viewType == PlaybackView.PLAYBACK_MAIN_CHAPTER)
            ChangeView(PlaybackView.PLAYBACK_MAIN_EPISODE);
        else if (_viewType == PlaybackView.PLAYBACK_MAIN_EPISODE && stageId != null)
            Play(new ScriptDisplayParameter { Type = StoryType.MAIN, StageId = stageId, OnScriptEnd = OnStoryEnd });
    }

    void _OnClickEventStoryCell(EventStoryVirtualCell? item)
    {
        if (!_isActionEnabled)
            return;
        SetEnableInputAction(false);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        // At the title level the item is not needed, since _OnClickEventCell fills the header; at
        // the episode level it names the stage to play.
        if (_viewType == PlaybackView.PLAYBACK_EVENT_TITLE)
        {
            ChangeView(PlaybackView.PLAYBACK_EVENT_EPISODE);
            return;
        }
        if (_viewType != PlaybackView.PLAYBACK_EVENT_EPISODE || item == null)
            return;
        // A tower's or colosseum's replay names its stage as the story.
        var parameter = item.IsTower ? new ScriptDisplayParameter { Type = StoryType.TOWER, StoryDataId = item.StageId }
            : item.IsColosseum ? new ScriptDisplayParameter { Type = StoryType.COLOSSEUM, StoryDataId = item.StageId }
            : new ScriptDisplayParameter { Type = StoryType.EVENT, StageId = item.StageId };
        // Set after the choice, so that all three kinds of replay return to the library in the
        // same way.
        parameter.OnScriptEnd = OnStoryEnd;
        Play(parameter);
    }

    /// <summary>
    /// Hands over to the story view. The callers have already turned input off, so a refused switch
    /// has to turn it on again.
    /// </summary>
    void Play(ScriptDisplayParameter parameter)
    {
        if (!manager.SwitchDisplayBlack(State.STORY_VIEW, parameter))
            SetEnableInputAction(true);
    }

    /// <summary>
    /// Reopens the library whether or not the story succeeded. The view is an episode level, as
    /// only those start a replay, and the selected ids bring back the same chapter or event.
    /// </summary>
    void OnStoryEnd(bool isSuccess) =>
        manager.SwitchDisplayAfterChange(State.PLAYBACK, new PlaybackDisplayParameter
        {
            ViewType = _viewType,
            AreaId = _mainStoryList.SelectedAreaId,
            EventId = _eventStoryList.SelectedEventId,
        });

    void _OnClickBackBtn()
    {
        // Hidden at once against a second press; a view change shows it again at its end.
        SetBackButtonActive(false);
        // Goes up one level at a time: from a chapter's episodes to the chapters, then to the
        // menu, then out to the my page.
        switch (_viewType)
        {
            case PlaybackView.PLAYBACK_TOP:
                SetEnableInputAction(false);
                manager.SwitchDisplayBlack(State.MY_PAGE, null, null, true);
                break;
            case PlaybackView.PLAYBACK_MAIN_CHAPTER or PlaybackView.PLAYBACK_EVENT_TITLE:
                ChangeView(PlaybackView.PLAYBACK_TOP);
                break;
            case PlaybackView.PLAYBACK_MAIN_EPISODE:
                ChangeView(PlaybackView.PLAYBACK_MAIN_CHAPTER);
                break;
            case PlaybackView.PLAYBACK_EVENT_EPISODE:
                if (_returnParam != null)
                    manager.SwitchDisplayBlack(State.QUEST_SELECT, _returnParam, null, true);
                else
                    ChangeView(PlaybackView.PLAYBACK_EVENT_TITLE);
                break;
        }
    }
}

/// <summary>The four kinds of the library, two by two; they slide in from their sides.</summary>
public sealed class PlaybackMenu : ComponentExtend
{
    /// <summary>
    /// Resting places of the buttons, around the menu's centre. The plates are 280 x 140, so
    /// centres at 146 and 77 to either side leave a gap of 12 between the columns (292 - 280) and
    /// 14 between the rows (154 - 140).
    /// </summary>
    public static readonly IReadOnlyDictionary<StoryType, Vector3> _buttonPos = new Dictionary<StoryType, Vector3>
    {
        [StoryType.MAIN] = new(-146, 77, 0), [StoryType.CHARACTER] = new(146, 77, 0),
        [StoryType.EVENT] = new(-146, -77, 0), [StoryType.END_CONTENT] = new(146, -77, 0),
    };

    [Filled] public ZunaButtonBase _mainStoryBtn = null!;
    [Filled] public ZunaButtonBase _charaStoryBtn = null!;
    [Filled] public ZunaButtonBase _eventStoryBtn = null!;
    [Filled] public ZunaButtonBase _ecStoryBtn = null!;

    public Action? OnClickMainStoryBtn;
    public Action? OnClickCharaStoryBtn;
    public Action? OnClickEventStoryBtn;
    public Action? OnClickECStoryBtn;

    protected override void OnCreated()
    {
        // Each lambda reads its callback at the time of the click, so the display can assign the
        // callbacks after the menu is created; an unassigned one does nothing.
        _mainStoryBtn.onClick = () => OnClickMainStoryBtn?.Invoke();
        _charaStoryBtn.onClick = () => OnClickCharaStoryBtn?.Invoke();
        _eventStoryBtn.onClick = () => OnClickEventStoryBtn?.Invoke();
        _ecStoryBtn.onClick = () => OnClickECStoryBtn?.Invoke();
    }

    public void SetActive(bool active) => Owner.Active = active;

    public void SetActionEnabled(bool enabled)
    {
        foreach (var button in new[] { _mainStoryBtn, _charaStoryBtn, _eventStoryBtn, _ecStoryBtn })
            button.enabledCollider = enabled;
    }

    public TweenSequence ListAnimation(bool show)
    {
        (ZunaButtonBase Button, StoryType Type, ZunaCommonAnimation.SlideDirection From)[] all =
        [
            (_mainStoryBtn, StoryType.MAIN, ZunaCommonAnimation.SlideDirection.LEFT), (_charaStoryBtn, StoryType.CHARACTER, ZunaCommonAnimation.SlideDirection.RIGHT),
            (_eventStoryBtn, StoryType.EVENT, ZunaCommonAnimation.SlideDirection.LEFT), (_ecStoryBtn, StoryType.END_CONTENT, ZunaCommonAnimation.SlideDirection.RIGHT),
        ];
        var sequence = Tween.Sequence();
        foreach (var (button, type, from) in all)
        {
            // Put back in its resting place first, so the slide is measured from there and not
            // from wherever an earlier one left the button.
            button.Placement.LocalPosition = _buttonPos[type];
            var widget = button.widget!;
            // All four start at time 0 and move together, the left column by the left side and the
            // right column by the right.
            sequence.At(0, show ? ZunaCommonAnimation.CommonTransition.FadeSlideIn(widget, from) : ZunaCommonAnimation.CommonTransition.FadeSlideOut(widget, from));
        }
        return sequence;
    }
}

/// <summary>The header of the library's lists: the chosen chapter's painting and names, or the chosen event's banner and term.</summary>
public sealed class PlayBackBg : ComponentExtend
{
    [Filled] public Widget _AreaBorder = null!;
    [Filled] public Widget _StageBorder = null!;
    [Filled] public Widget _StageBackground = null!;
    /// <summary>
    /// The layout assigns the same object here as to _EventTexture, so switching this off hides the
    /// banner itself.
    /// </summary>
    [Filled] public Widget _EventBackground = null!;
    [Filled] public Widget _StageTitlePanel = null!;
    [Filled] public Widget _EventTitlePanel = null!;
    [Filled] public TextureAssetLoader _AreaTexLoader = null!;
    [Filled] public Label _AreaTitle = null!;
    [Filled] public Label _AreaSubTitle = null!;
    [Filled] public Label _EventTerm = null!;
    [Filled] public Picture _EventTexture = null!;
    [Filled] public Sprite _EventTermBg = null!;
    [Filled] public EventBannerHolder _eventBanners = null!;

    /// <summary>
    /// Chooses the parts by view: the chapters and event titles share the low band, both episode
    /// levels use the tall band with their own contents, and the menu hides the whole header.
    /// </summary>
    public void ChangePlaybackBg(PlaybackDisplay.PlaybackView view)
    {
        (bool shown, bool area, bool stage, bool stageBg, bool stageTitle, bool eventBg, bool eventTitle) = view switch
        {
            PlaybackDisplay.PlaybackView.PLAYBACK_MAIN_CHAPTER or PlaybackDisplay.PlaybackView.PLAYBACK_EVENT_TITLE => (true, true, false, false, false, false, false),
            PlaybackDisplay.PlaybackView.PLAYBACK_MAIN_EPISODE => (true, false, true, true, true, false, false),
            PlaybackDisplay.PlaybackView.PLAYBACK_EVENT_EPISODE => (true, false, true, false, false, true, true),
            _ => (false, false, false, false, false, false, false),
        };
        Owner.Active = shown;
        // The parts can keep their old state under a hidden header, since each is set again when
        // it is next shown.
        if (!shown)
            return;
        _AreaBorder.Owner.Active = area;
        _StageBorder.Owner.Active = stage;
        if (stage && Owner.Get<Widget>() is { } header)
        {
            // The band hangs from the header's top, as tall as its level's list leaves room for.
            _StageBorder.Height = (int)PlaybackDisplay.StageBorderHeight(view);
            // Half the difference in height aligns the top edges. In a header 200 high, a band of
            // 120 gets Y = 40, so its top is at 40 + 60 = 100, the header's own top. A band as
            // tall as the header stays at 0.
            _StageBorder.Placement.LocalPosition = _StageBorder.Placement.LocalPosition with { Y = (header.Height - _StageBorder.Height) / 2f };
        }
        _StageBackground.Owner.Active = stageBg;
        _StageTitlePanel.Owner.Active = stageTitle;
        _EventBackground.Owner.Active = eventBg;
        _EventTitlePanel.Owner.Active = eventTitle;
    }

    public void SetupQuestStageInfo(string title, string subTitle, string imgPath)
    {
        _AreaTexLoader.LoadAsset(imgPath, null);
        _AreaTitle.Text = title;
        _AreaSubTitle.Text = subTitle;
    }

    public void SetupEventStageInfo(string imgPath, string termStr, bool termHide)
    {
        // The texture arrives through a callback, so the term can be set before the banner is
        // there.
        _eventBanners.GetBannerTexture2D(imgPath, texture => _EventTexture.Texture = texture);
        _EventTerm.Text = termStr;
        // For a tower or colosseum only the veil behind the term is made transparent; the term's
        // text is set all the same.
        _EventTermBg.Alpha = termHide ? 0 : 0.6f;
    }
}
