/*
 * Runs the screen of one keeper through the hooks of its base class: the start coroutine picks the
 * keeper, fills the panels and loads her model unseen, the completion hook shows everything and
 * listens for flicks, and the disable hook gives the model slots back. A change of keeper goes
 * through the same panel filling and model loading, between a fade out and a fade in. The input
 * flag guards the button handlers and the flick, and each handler that starts something lasting
 * turns it off first. Coroutines that outlive a wait compare the visit counter with the value they
 * began with, and stop if the screen was left meanwhile.
 */
using GameEnum;
using Halden;
using Home.Dressing;
using Home.Storymap;
using Network;
using Zuna.Api;
using CommonFade = ZunaCommonAnimation.CommonTransition;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Character;

/// <summary>
/// The character top: one keeper as a model, with the panels of her names and bond, the ways to her stories, dresses, abilities and
/// bond rewards, and her profile that slides in instead; the change bar and a flick change the keeper, with a fade and a small
/// sideways move of the camera. It is opened with a <see cref="CharacterDisplayParameter"/>.
/// </summary>
[HomeDisplay(State.CHARACTER)]
[UsesAssets(AssetUse.Bundle, "mot_myr_{id}_idle-10_lp", "vo_cmn_{id}_chrtop-01")]
public sealed partial class CharacterDisplay : HomeDisplayBase
{
    /// <summary>
    /// NONE holds only from the start of a visit until _InitializeView sets CONTROL_VIEW; after
    /// that the profile button switches between the other two.
    /// </summary>
    public enum ViewType { NONE = 0, CONTROL_VIEW = 1, PROFILE_VIEW = 2 }

    /// <summary>
    /// LEFT and RIGHT come from a flick and choose the side of the camera's move; NORMAL comes from
    /// the grid and leaves the camera still.
    /// </summary>
    public enum ChangeType { NORMAL = 0, LEFT = 1, RIGHT = 2 }

    public const float CHARACTER_ROTATION = 0;
    public static readonly Vector3 CAMERA_POSITION = new(0.4f, 1.8f, 5.5f);
    public static readonly Vector3 CAMERA_ROTATION_MENU = new(9.8f, 186.8f, 0);
    public static readonly Vector3 CAMERA_ROTATION_PROFILE = new(9.8f, 180.9f, 0);
    public static readonly Vector3 ARROW_SHOW_ROTATE = Vector3.Zero;
    public static readonly Vector3 ARROW_HIDE_ROTATE = new(0, 0, 180);

    /// <summary>
    /// Where the camera stands in a window taller than wide: further back and a little higher, so that she stands whole between the
    /// header and the action line; and the profile's turn, a little smaller, so that she stands whole beside either view's panels.
    /// </summary>
    public static readonly Vector3 PORTRAIT_CAMERA_POSITION = new(0.6f, 2.2f, 8.4f);
    public static readonly Vector3 PORTRAIT_CAMERA_ROTATION_PROFILE = new(9.8f, 181.8f, 0);
    const string MODEL_FAILED = "Reccommend card model load failed.";
    const float SettleTime = 0.2f, ViewChangeDuration = 0.4f, CameraShift = 0.2f;

    [Filled] public CharacterInfoView _charaInfoView = null!;
    [Filled] public MenuView _menuView = null!;
    [Filled] public ProfileView _profileView = null!;
    [Filled] public CharacterChangeView _charaChangeView = null!;
    [Filled] public ZunaButtonBase _intimacyListBtn = null!;
    [Filled] public ZunaButtonBase _storyBtn = null!;
    [Filled] public ZunaButtonBase _dressBtn = null!;
    [Filled] public ZunaButtonBase _sealBtn = null!;
    [Filled] public ZunaButtonBase _profileBtn = null!;
    [Filled] public IntimacyRewardWindow _intimacyList = null!;
    [Filled] public Widget _arrowIcon = null!;
    [Filled] public Widget _baseWidget = null!;

    ViewType _viewType;
    string? _selectedCharacterId;
    /// <summary>
    /// Read by the button handlers and the flick, but not by ChangeCharacter, which relies on
    /// _changing instead.
    /// </summary>
    bool _isActionEnabled;
    /// <summary>
    /// The slot of the shown model in CharacterManager; -1 means that this screen holds none.
    /// </summary>
    int _characterIndex = -1;

    // The keeper who fades out while a change brings the next one in.
    int _fadingIndex = -1;
    // Counts the times the screen was left, so that a load or a change begun on one visit knows when that visit is over.
    int _visit;
    /// <summary>
    /// Null when the motion could not be loaded; the model is then neither shown nor animated.
    /// </summary>
    MotionDefine? _charaMotion;
    AssetLoader? _motionLoader;
    bool _isRewardPopupActive;
    RewardDto? _rewards;
    TweenSequence? _changeSeq;
    bool _changing;
    /// <summary>
    /// Kept for the whole visit, because AbilityParameter hands it to the ability screen as the way
    /// back.
    /// </summary>
    CharacterDisplayParameter? _incoming;

    public ViewType viewType => _viewType;

    public string? selectedCharacterId => _selectedCharacterId;

    public bool isActionEnabled => _isActionEnabled;

    /// <summary>Whether a change of keeper is under way; a second one waits for none and is refused.</summary>
    public bool isChanging => _changing;

    static bool Portrait => ScreenManager.HasInstance && ScreenManager.ScreenSize.X < ScreenManager.ScreenSize.Y;

    /// <summary>The camera's resting place for the window's shape.</summary>
    public static Vector3 CameraPosition => Portrait ? PORTRAIT_CAMERA_POSITION : CAMERA_POSITION;

    /// <summary>The camera's turn in the profile view for the window's shape.</summary>
    public static Vector3 CameraRotationProfile => Portrait ? PORTRAIT_CAMERA_ROTATION_PROFILE : CAMERA_ROTATION_PROFILE;

    /// <summary>
    /// Looked up by slot at each use, so it follows _characterIndex: once a change has taken a new
    /// slot, this gives the new keeper and no longer the old one.
    /// </summary>
    CharacterModelController? Model => _characterIndex < 0 || !CharacterManager.HasInstance ? null : CharacterManager.Instance.GetCharacterModel(_characterIndex);

    protected override void OnStart()
    {
        SetActive(false);
        RegisterScene(State.CHARACTER);
        _intimacyListBtn.onClick = OnClickIntimacyButton;
        _storyBtn.onClick = OnClickStoryButton;
        _dressBtn.onClick = OnClickDressButton;
        _sealBtn.onClick = OnClickSealButton;
        _profileBtn.onClick = OnClickProfileButton;
    }

    public override void SetEnableInputAction(bool enable) => _isActionEnabled = enable;

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _viewType = ViewType.NONE;
        _baseWidget.Alpha = 0;
        _isRewardPopupActive = false;
        if (manager.backgroundController is { } background)
        {
            background.UseMultiTexture(true);
            background.SetTransparent(true);
        }
        // The keeper has to be chosen first, since the panels, the change bar and the model all
        // read _selectedCharacterId.
        _GetInitialDisplayParams();
        FillPanels();
        // Runs beside the model's loading and is not waited for; only the 3D set-up holds back the
        // end of this coroutine.
        StartRoutine(_charaChangeView.Init(ChangeCharacter, _selectedCharacterId));
        yield return _Setup3DView();
    }

    /// <summary>
    /// Chooses the keeper to show: the one named by the parameter, or else the user's system voice
    /// character when there is no parameter or its id is empty.
    /// </summary>
    void _GetInitialDisplayParams()
    {
        _selectedCharacterId = ZunaDataManager.GetUser().GetSystemVoiceCharacter();
        _rewards = null;
        _incoming = Parameter?.parameter as CharacterDisplayParameter;
        if (_incoming == null)
            return;
        if (!string.IsNullOrEmpty(_incoming.SelectedCharacterId))
            _selectedCharacterId = _incoming.SelectedCharacterId;
        _rewards = _incoming.Rewards;
        // The rewards are taken out of the parameter, because the same object can come back
        // through the ability screen and would then show them a second time.
        _incoming.Rewards = null;
    }

    void FillPanels()
    {
        _menuView.SetCharacterInfo(_selectedCharacterId);
        _charaInfoView.SetCharacterInfo(_selectedCharacterId);
        _profileView.SetCharacterInfo(_selectedCharacterId);
    }

    /// <summary>Loads and places the shown keeper's model, invisible until the screen or a change fades her in.</summary>
    IEnumerator _Setup3DView()
    {
        int visit = _visit;
        SetAutoLevelLight(false);
        if (GameCameraController.HasInstance)
        {
            var camera = GameCameraController.Instance;
            camera.StopAnimationClip(true);
            // She stands over the screen's painting, so the view's background stays clear.
            camera.SetCharacterRenderingMode(GameCameraController.RenderingType.TRANSPARENT);
            camera.baseRotationEulerAngles = CAMERA_ROTATION_MENU;
            camera.basePosition = CameraPosition;
        }
        // The motion and the model load side by side; each callback clears its own flag, and the
        // loop below waits for both.
        bool motionLoading = true, modelLoading = true;
        _motionLoader ??= Owner.Add<AssetLoader>();
        _motionLoader.LoadMainAsset<MotionDefine>(ZunaResourceDefine.Motion.GetCharaTop(_selectedCharacterId), (ok, motion) =>
        {
            // A failed load also clears the flag, with a null motion, so the wait ends and the
            // check after it reports the failure.
            _charaMotion = ok ? motion : null;
            motionLoading = false;
        });
        var set = new CharacterModelSet { CharacterId = _selectedCharacterId }.ResetModelBase().AttachUserDresses(true);
        var characters = CharacterManager.Instance;
        _characterIndex = characters.GetFreeModelIndex();
        // With no free slot, or a set without body or face, no load is started, so the flag must
        // be cleared here or the loop would wait for ever.
        if (_characterIndex < 0 || set.Body == null || set.Face == null)
            modelLoading = false;
        else
            characters.UpdateHumanModel(_characterIndex, set.Body, set.Face, set.Hair, set.Accessaries, _ => modelLoading = false, null);
        while (motionLoading || modelLoading)
            yield return null;
        yield return Wait.Seconds(SettleTime);
        // Left meanwhile: the screen's leaving took her model away, and what it shows now is another screen's.
        if (visit != _visit)
            yield break;
        if (Model is not { } model || _charaMotion == null)
        {
            EngineLog.Error(MODEL_FAILED);
            yield break;
        }
        model.Placement.Position = Vector3.Zero;
        model.Placement.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, CHARACTER_ROTATION * MathF.PI / 180);
        // White with zero alpha: OnHomeEnableComplete sets her to full white at once, while a
        // change tweens her to it.
        model.color = new Color(1, 1, 1, 0);
        characters.SetCharacterActiveList([_characterIndex]);
        if (GameCameraController.HasInstance)
            characters.SetCharacterLookTarget(_characterIndex, GameCameraController.Instance.GetActiveCameraTransform(), 1);
    }

    protected override void OnHomeEnableComplete()
    {
        _InitializeView();
        if (Model is { } model && _charaMotion != null)
        {
            model.color = Color.White;
            model.PlayMotion(_charaMotion);
            Speak(model, _selectedCharacterId);
        }
        ShowRewards();
        _baseWidget.Alpha = 1;
        // Removing the handler before adding it keeps a single subscription even if this hook runs
        // twice; removing one that is not there does nothing.
        InputManager.Instance.FlickCallback -= OnFlickEvent;
        InputManager.Instance.FlickCallback += OnFlickEvent;
    }

    /// <summary>Her greeting: the voice that the master names for the character top, already an asset name.</summary>
    static void Speak(CharacterModelController model, string? characterId)
    {
        // The pattern refuses both null and an empty name, so a keeper without a line stays
        // silent.
        if (ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.CHARACTER_TOP, characterId) is { Length: > 0 } voice)
            model.PlayTalk(voice);
    }

    /// <summary>
    /// Shows the rewards that a story brought back, if there are any and the window could be made.
    /// Flicks are refused until its button is pressed, which also drops the rewards.
    /// </summary>
    void ShowRewards()
    {
        if (!RewardHelper.HasRewards(_rewards)
            || BattleResultRewardWindow.Create(Owner, BattleResultRewardWindow.BattleResultRewardType.STORY_CLEAR, _rewards) is not { } window)
            return;
        _isRewardPopupActive = true;
        window.AddButton<BattleResultRewardWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            window.Close();
            _isRewardPopupActive = false;
            _rewards = null;
        });
        window.Open();
    }

    /// <summary>
    /// Puts the control view in place without animation: profile out, other panels in, camera at
    /// the menu's turn. It runs while the base widget is transparent, on entry before its alpha is
    /// set and in a change after the next model has loaded.
    /// </summary>
    void _InitializeView()
    {
        _viewType = ViewType.CONTROL_VIEW;
        _profileView.Placement.LocalPosition = _profileView.Placement.LocalPosition with { X = _profileView.HidePositionX };
        _arrowIcon.Placement.LocalRotation = Euler(ARROW_SHOW_ROTATE);
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.baseRotationEulerAngles = CAMERA_ROTATION_MENU;
        _charaInfoView.Placement.LocalPosition = _charaInfoView.Placement.LocalPosition with { X = _charaInfoView.ShowPositionX };
        _menuView.Placement.LocalPosition = _menuView.Placement.LocalPosition with { X = _menuView.ShowPositionX };
        _charaInfoView.Alpha = _menuView.Alpha = 1;
        var sprite = _charaChangeView.popButtonSprite;
        sprite.Placement.LocalPosition = sprite.Placement.LocalPosition with { X = _charaChangeView.ShowPositionX };
        sprite.Alpha = 1;
        if (manager.ui?.backButton is { } back)
        {
            back.SetActive(true);
            // Back goes to the character list with the shown keeper selected, through this
            // screen's own handler and its input check.
            back.ClickOverrideAction = _OnClickBackBtn;
        }
    }

    /// <summary>
    /// Turns degrees about X, Y and Z into a rotation. The library call takes yaw, pitch and roll,
    /// hence the order Y, X, Z; (0, 0, 180) becomes a half turn about Z, which flips the arrow.
    /// </summary>
    static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * MathF.PI / 180, degrees.X * MathF.PI / 180, degrees.Z * MathF.PI / 180);

    /// <summary>
    /// Only left and right count, and only in the control view with the grid closed, no reward
    /// window open and input on.
    /// </summary>
    public void OnFlickEvent(InputManager.Direction direction)
    {
        if (!_isActionEnabled || _isRewardPopupActive || _charaChangeView.popActive || _viewType == ViewType.PROFILE_VIEW)
            return;
        if (direction == InputManager.Direction.LEFT)
            _charaChangeView.Swipe(_selectedCharacterId, isLeft: true);
        else if (direction == InputManager.Direction.RIGHT)
            _charaChangeView.Swipe(_selectedCharacterId, isLeft: false);
    }

    /// <summary>The change bar's request; the keeper shown, or one asked for while a change still runs, changes nothing.</summary>
    public void ChangeCharacter(CharacterInfo info, ChangeType type)
    {
        if (info.characterId == _selectedCharacterId || _changing)
            return;
        // Set before the coroutine starts, since FillPanels and _Setup3DView take the keeper from
        // this field.
        _selectedCharacterId = info.characterId;
        StartRoutine(_ChangeCharacter(type));
    }

    /// <summary>
    /// Fades the old keeper out while the next one loads, waits for both, frees the old slot and
    /// fades the new one in. Input stays off throughout, and _changing refuses further requests
    /// until the end.
    /// </summary>
    IEnumerator _ChangeCharacter(ChangeType type)
    {
        _changing = true;
        SetEnableInputAction(false);
        // _Setup3DView overwrites _characterIndex, so the old slot is remembered twice: locally
        // for this coroutine, and in _fadingIndex for OnHomeDisableComplete, should the screen be
        // left midway.
        int oldIndex = _fadingIndex = _characterIndex;
        // Has to be read before _Setup3DView, after which Model means the next keeper.
        var oldModel = Model;
        _changeSeq = Tween.Sequence().With(CommonFade.FadeOut(_baseWidget));
        if (oldModel != null)
            _changeSeq.With(Tween.To(() => oldModel.color, color => oldModel.color = color, new Color(1, 1, 1, 0), ZunaCommonAnimation.MIDDLE_DURATION));
        var camera = GameCameraController.HasInstance ? GameCameraController.Instance : null;
        var rest = camera?.basePosition ?? CameraPosition;
        // The camera keeps moving one way across the change. For LEFT with a resting x of 0.4 it
        // goes from 0.4 to 0.2 during the fade out, then starts again at 0.6 and comes back to
        // 0.4.
        float side = type == ChangeType.LEFT ? -CameraShift : CameraShift;
        if (type != ChangeType.NORMAL && camera != null)
            _changeSeq.With(Tween.To(() => camera.basePosition, value => camera.basePosition = value, rest + new Vector3(side, 0, 0), ZunaCommonAnimation.MIDDLE_DURATION));
        _changeSeq.Play();
        FillPanels();
        int visit = _visit;
        yield return _Setup3DView();
        // The screen was left while the next keeper came: its leaving took the one fading out too, and neither her slot nor the
        // camera is this screen's any more (the next screen may already be building its own model in that slot).
        if (visit != _visit)
            yield break;
        _InitializeView();
        // The load can end before the fade out does, and destroying the old model then would cut
        // her fade short. Leaving the screen sets the sequence to null, which also ends this loop.
        while (_changeSeq is { IsActive: true, IsComplete: false })
            yield return null;
        // Checked again because the loop above may have waited over several frames, in which the
        // screen could be left.
        if (visit != _visit)
            yield break;
        if (CharacterManager.HasInstance && CharacterManager.Instance.IsExist(oldIndex))
            CharacterManager.Instance.DestroyCharacter(oldIndex);
        _fadingIndex = -1;
        _charaChangeView.SetBar(_selectedCharacterId);
        var model = Model;
        // After a failed load the panels still fade in and input returns, so another keeper can be
        // chosen.
        if (model != null && _charaMotion != null)
        {
            model.PlayMotion(_charaMotion);
            Speak(model, _selectedCharacterId);
        }
        _changeSeq = Tween.Sequence().With(CommonFade.FadeIn(_baseWidget));
        if (model != null)
            _changeSeq.With(Tween.To(() => model.color, color => model.color = color, Color.White, ZunaCommonAnimation.MIDDLE_DURATION));
        if (type != ChangeType.NORMAL && camera != null)
        {
            // Jumps to the opposite side while the panels and the new model are still transparent.
            camera.basePosition = rest - new Vector3(side, 0, 0);
            _changeSeq.With(Tween.To(() => camera.basePosition, value => camera.basePosition = value, rest, ZunaCommonAnimation.MIDDLE_DURATION));
        }
        yield return _changeSeq.Play();
        SetEnableInputAction(true);
        _changing = false;
    }

    public void OnClickProfileButton()
    {
        if (_isActionEnabled)
            StartRoutine(_ChangeView(_viewType == ViewType.CONTROL_VIEW ? ViewType.PROFILE_VIEW : ViewType.CONTROL_VIEW, ViewChangeDuration));
    }

    /// <summary>
    /// Slides and fades between the control view and the profile, with all tweens in one sequence
    /// of the same length; asking for the view already shown does nothing.
    /// </summary>
    IEnumerator _ChangeView(ViewType type, float duration)
    {
        if (_viewType == type)
            yield break;
        SetEnableInputAction(false);
        // Set before the animation, so it names the view being entered, not the one being left.
        _viewType = type;
        var sequence = Tween.Sequence();
        var sprite = _charaChangeView.popButtonSprite;
        bool control = type == ViewType.CONTROL_VIEW;
        // The grid of keepers cannot be opened from the profile.
        _charaChangeView.popEnable = control;
        void Move(Placement placement, float x) => sequence.With(placement.TweenLocalX(x, duration).Eased(ZunaCommonAnimation.MOVE_EASE));
        void Fade(Func<float> get, Action<float> set, float to) => sequence.With(Tween.To(get, set, to, duration).Eased(ZunaCommonAnimation.MOVE_EASE));
        Move(_profileView.Placement, control ? _profileView.HidePositionX : _profileView.ShowPositionX);
        sequence.With(_arrowIcon.Placement.TweenLocalRotation(Euler(control ? ARROW_SHOW_ROTATE : ARROW_HIDE_ROTATE), duration).Eased(ZunaCommonAnimation.MOVE_EASE));
        if (GameCameraController.HasInstance)
        {
            var camera = GameCameraController.Instance;
            // In a wide window the camera turns from 186.8 to 180.9 degrees about Y, and in a tall
            // one to 181.8; only the profile's angle depends on the shape.
            var goal = control ? CAMERA_ROTATION_MENU : CameraRotationProfile;
            sequence.With(Tween.To(() => camera.baseRotationEulerAngles, value => camera.baseRotationEulerAngles = value, goal, duration)
                .Eased(ZunaCommonAnimation.MOVE_EASE));
        }
        Move(_charaInfoView.Placement, control ? _charaInfoView.ShowPositionX : _charaInfoView.HidePositionX);
        Move(_menuView.Placement, control ? _menuView.ShowPositionX : _menuView.HidePositionX);
        Move(sprite.Placement, control ? _charaChangeView.ShowPositionX : _charaChangeView.HidePositionX);
        Fade(() => _charaInfoView.Alpha, value => _charaInfoView.Alpha = value, control ? 1 : 0);
        Fade(() => _menuView.Alpha, value => _menuView.Alpha = value, control ? 1 : 0);
        Fade(() => sprite.Alpha, value => sprite.Alpha = value, control ? 1 : 0);
        yield return sequence.Play();
        SetEnableInputAction(true);
    }

    public void OnClickIntimacyButton()
    {
        if (!_isActionEnabled)
            return;
        SetEnableInputAction(false);
        // Input stays off while the list is open, and comes back through the callback given to it.
        _intimacyList.OpenListWindow(Owner, _selectedCharacterId, () => SetEnableInputAction(true));
    }

    public void OnClickStoryButton()
    {
        // Without a record of this keeper for the user, the button does nothing and input stays
        // on.
        if (!_isActionEnabled || ZunaDataManager.GetUser().GetUserCharacter(_selectedCharacterId) is not { } record)
            return;
        SetEnableInputAction(false);
        // A keeper still marked new gets her first story played at once; for the others the story
        // map opens.
        if (record.isNew)
            StartRoutine(_NewCharacterStory());
        else
            _ChangeDisplay(State.STORY_MAP);
    }

    public void OnClickDressButton()
    {
        if (!_isActionEnabled)
            return;
        SetEnableInputAction(false);
        _ChangeDisplay(State.CHARACTER_DETAIL);
    }

    public void OnClickSealButton()
    {
        if (!_isActionEnabled)
            return;
        SetEnableInputAction(false);
        _ChangeDisplay(State.ABILITY_TOP);
    }

    void _OnClickBackBtn()
    {
        if (!_isActionEnabled)
            return;
        SetEnableInputAction(false);
        _ChangeDisplay(State.CHARACTER_LIST);
    }

    /// <summary>
    /// Builds the parameter that each target screen expects, always with the shown keeper. Callers
    /// turn input off beforehand, and pass only the four states listed here.
    /// </summary>
    void _ChangeDisplay(State state)
    {
        IDisplayChangeParameter? parameter = state switch
        {
            State.CHARACTER_DETAIL => new DressingDisplayParameter { selectedCharacterId = _selectedCharacterId },
            State.STORY_MAP => new StoryMapDisplayParameter { SelectedCharacterId = _selectedCharacterId },
            State.CHARACTER_LIST => new CharacterDisplayParameter { SelectedCharacterId = _selectedCharacterId },
            State.ABILITY_TOP => AbilityParameter(),
            _ => null,
        };
        if (parameter == null)
            return;
        // A refused switch leaves the screen as it was.
        if (!manager.SwitchDisplayBlack(state, parameter))
            SetEnableInputAction(true);
    }

    /// <summary>
    /// Reuses the parameter this screen was opened with, so that its other values survive the trip,
    /// but names the keeper shown now, who may have been changed since.
    /// </summary>
    IDisplayChangeParameter AbilityParameter()
    {
        var back = _incoming ?? new CharacterDisplayParameter();
        back.SelectedCharacterId = _selectedCharacterId;
        return new AbilityCharacterParameter(ZunaDataManager.GetUser().GetUserCharacter(_selectedCharacterId), State.CHARACTER, back);
    }

    IEnumerator _NewCharacterStory() => CharacterStories.PlayFirst(manager, _selectedCharacterId, OnStoryEnd);

    /// <summary>
    /// Returns to this screen whether or not the story succeeded. The rewards travel in the
    /// parameter, from which _GetInitialDisplayParams takes them for ShowRewards.
    /// </summary>
    public void OnStoryEnd(bool isSuccess, RewardDto? rewards) =>
        manager.SwitchDisplayAfterChange(State.CHARACTER, new CharacterDisplayParameter { SelectedCharacterId = _selectedCharacterId, Rewards = rewards });

    protected override void OnHomeDisableComplete()
    {
        if (InputManager.HasInstance)
            InputManager.Instance.FlickCallback -= OnFlickEvent;
        // The keeper shown and, in the middle of a change, the one fading out are this screen's; they go as it is left, so that
        // nothing of it later touches a slot that the next screen has taken.
        foreach (int index in new[] { _characterIndex, _fadingIndex })
        {
            if (index >= 0 && CharacterManager.HasInstance)
                CharacterManager.Instance.DestroyCharacter(index);
        }
        _characterIndex = _fadingIndex = -1;
        // Makes every visit number taken earlier stale, so a load or change still waiting stops at
        // its next check.
        _visit++;
        _changeSeq?.Kill();
        _changeSeq = null;
        // Reset here because a change cut short by leaving stops before its own last line, and
        // later requests would otherwise be refused.
        _changing = false;
    }
}
