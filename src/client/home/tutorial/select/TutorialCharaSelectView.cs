/*
 * Keeps three things in step: the keepers' models, the camera and two panels that take turns.
 * SetView starts one SetCharacterModel routine per keeper, waits for all of them and then opens
 * moves and touches. A move goes through Move, which recolours the dots, slides the hidden panel
 * in, quiets the keeper being left and sends the camera on. OnFrame turns a released touch into
 * CharacterTouchAction, whose routine gives touches back through a callback. _enableMove and
 * _isTouchActive gate the input, and LockChoice has to come before the models are destroyed.
 */
using Halden;
using Home.Character;
using Network;

namespace Home.Tutorial;

/// <summary>
/// The choice of the favourite: the offered keepers stand on an arc in the hall's great room, the camera in front of one of them, and a panel
/// tells who she is. Arrows and flicks move to the next or previous keeper; touching her makes her react, the head otherwise than the
/// rest; the confirm button hands her to the display.
/// </summary>
public sealed partial class TutorialCharaSelectView : TutorialViewBase
{
    public const float CAMERA_POS_Y = 1.12f;
    public const float CAMERA_DELTA_Z = 2.7f;
    public static readonly Vector3 CAMERA_ROTATION = new(3, -180, 0);
    public static readonly Color CURRENT_DOT_COLOR = Color.White;
    public static readonly Color DEFAULT_DOT_COLOR = Color.White with { A = 0.3f };
    const float TouchDistance = 20;
    const float FieldOfView = 30;
    const float BodyFade = 0.35f, HeadFade = 0.1f, BackToIdle = 0.5f;
    const int HeadType = 2, BodyType = 0;

    /// <summary>
    /// Indexed by a keeper's place in the offered list, not by her model slot.
    /// </summary>
    static readonly Vector3[] Positions = [new(2, 0, -5.7f), new(1, 0, -7.5f), new(0, 0, -9.4f), new(-1, 0, -9.4f), new(-2, 0, -7.5f), new(-3, 0, -5.7f)];

    [Filled] public ZunaButtonBase[] _rightArrow = [];
    [Filled] public ZunaButtonBase[] _leftArrow = [];
    [Filled] public Widget[] _pagerDots = [];
    [Filled] public ZunaButtonBase _confirmButton = null!;
    /// <summary>
    /// Two panels are needed: one shows while the other waits to be filled and slid in.
    /// _currentCharacterInfoIndex, 0 or 1, tells which one shows, and is separate from the keeper's
    /// own index.
    /// </summary>
    [Filled] public TutorialCharaInfoObject[] _characterInfoObjects = [];

    /// <summary>
    /// Model slot by character id. The offered ids must differ: a repeated one would overwrite its
    /// entry, and SetView would wait for a count that is never reached.
    /// </summary>
    readonly Dictionary<string, int> _characterModelIndexDic = [];
    /// <summary>
    /// SetCharacterModel enters each motion under the keeper's place in the list. A motion that
    /// failed to load is entered as null, so that it still counts towards SetView's wait.
    /// </summary>
    readonly Dictionary<int, MotionDefine?> _characterIdleMotionDic = [];
    List<CharacterInfo> _characterInfoList = [];
    int _currentCharacterIndex;
    int _currentCharacterInfoIndex;
    /// <summary>
    /// False during set-up and while the panels slide; it holds back moves and touches alike.
    /// </summary>
    bool _enableMove;
    /// <summary>
    /// Separate from _enableMove, because a reaction shuts out further touches without refusing a
    /// move.
    /// </summary>
    bool _isTouchActive;
    readonly List<AssetLoader> _motionLoader = [];
    AssetLoader _voiceLoader = null!;
    TweenSequence? _arrowSeq;
    Action<CharacterInfo>? _onConfirm;

    public bool enableMove => _enableMove;

    public int currentCharacterIndex => _currentCharacterIndex;

    public IReadOnlyList<CharacterInfo> characterInfoList => _characterInfoList;

    TutorialCharaInfoObject Showing => _characterInfoObjects[_currentCharacterInfoIndex];

    TutorialCharaInfoObject Hidden => _characterInfoObjects[1 - _currentCharacterInfoIndex];

    protected override void OnCreated()
    {
        foreach (var _ in _pagerDots)
            _motionLoader.Add(Owner.Add<AssetLoader>());
        _voiceLoader = Owner.Add<AssetLoader>();
        _confirmButton.onClick = () =>
        {
            // With an empty list the index 0 is already out of range, so the press hands over
            // nothing.
            if (_characterInfoList.Count > _currentCharacterIndex)
                _onConfirm?.Invoke(_characterInfoList[_currentCharacterIndex]);
        };
    }

    /// <summary>Puts every offered keeper on her spot with her idle motion; moves and touches are allowed once all stand.</summary>
    public IEnumerator SetView(List<CharacterInfo> characterInfoList)
    {
        // Closed first, so that no move runs on tables that are being cleared and refilled.
        _enableMove = false;
        _characterModelIndexDic.Clear();
        _characterIdleMotionDic.Clear();
        _characterInfoList = characterInfoList;
        SetCamera();
        foreach (var button in _rightArrow.Concat(_leftArrow).Append(_confirmButton))
            button.enabledCollider = true;
        foreach (var panel in _characterInfoObjects)
            panel.SetVoiceButtonActive(true);
        foreach (var arrow in _rightArrow)
            arrow.onClick = OnRightArrowButton;
        foreach (var arrow in _leftArrow)
            arrow.onClick = OnLeftArrowButton;
        for (int i = 0; i < characterInfoList.Count; i++)
            StartRoutine(SetCharacterModel(i, characterInfoList[i].characterId));
        // Dots beyond the number of keepers are hidden: with six dots and three keepers, dots 0 to
        // 2 show and dot 0 is lit.
        for (int i = 0; i < _pagerDots.Length; i++)
        {
            _pagerDots[i].Color = i == 0 ? CURRENT_DOT_COLOR : DEFAULT_DOT_COLOR;
            _pagerDots[i].Owner.Active = i < characterInfoList.Count;
        }
        // The slot is entered before a model loads, the idle motion only after it. From that entry
        // on her routine places her without another yield, so full counts mean that the keepers
        // are on their spots.
        while (_characterModelIndexDic.Count < characterInfoList.Count || _characterIdleMotionDic.Count < characterInfoList.Count)
            yield return null;
        if (_leftArrow.Length > 0 && _rightArrow.Length > 0)
        {
            // Back to zero before the animation starts, so that an offset left by an earlier,
            // killed animation is not carried on.
            _leftArrow[0].Placement.LocalPosition = Vector3.Zero;
            _rightArrow[0].Placement.LocalPosition = Vector3.Zero;
        }
        StartArrowAnimation();
        _currentCharacterIndex = 0;
        _isTouchActive = true;
        _enableMove = true;
    }

    /// <summary>
    /// Until an action is set here, a press on the confirm button has no effect.
    /// </summary>
    public void SetConfirmButton(Action<CharacterInfo> action) => _onConfirm = action;

    public void SetActiveCharacterTouch(bool active) => _isTouchActive = active;

    /// <summary>The camera in front of the first keeper's spot, looking at the great room's back wall.</summary>
    internal static void SetCamera()
    {
        if (!GameCameraController.HasInstance)
            return;
        var rig = GameCameraController.Instance;
        rig.SetCharacterRenderingMode(GameCameraController.RenderingType.OPAQUE);
        rig.SetFOV(FieldOfView);
        rig.baseRotationEulerAngles = CAMERA_ROTATION;
        rig.cameraLocalPosition = Vector3.Zero;
        rig.cameraLocalRotation = Quaternion.Identity;
        rig.basePosition = CameraSpot(GetCharacterPosition(0));
    }

    /// <summary>
    /// The keeper's X is kept, the height is fixed and Z is moved out in front of her: the first
    /// spot (2, 0, -5.7) gives the camera (2, 1.12, -3).
    /// </summary>
    internal static Vector3 CameraSpot(Vector3 model) => new(model.X, CAMERA_POS_Y, model.Z + CAMERA_DELTA_Z);

    /// <summary>
    /// An index outside the table falls back to the first spot: with six spots, index 6 gives (2,
    /// 0, -5.7), as index 0 does.
    /// </summary>
    public static Vector3 GetCharacterPosition(int index) => index >= 0 && index < Positions.Length ? Positions[index] : Positions[0];

    /// <summary>One keeper: her model in the lowest free slot, her idle motion, her spot.</summary>
    IEnumerator SetCharacterModel(int index, string characterId)
    {
        var set = new CharacterModelSet().CreateModelSetBase(characterId);
        var characters = CharacterManager.Instance;
        // No yield stands between this and the update call that uses the slot, so another keeper's
        // routine cannot ask for a free slot in between.
        int slot = characters.GetFreeModelIndex();
        _characterModelIndexDic[characterId] = slot;
        // The first keeper's panel is filled before her model and motion have loaded; her idle
        // motion is handed over further down.
        if (index == 0)
            Showing.SetView(_characterInfoList[0], slot);
        bool motionDone = false, modelDone = false;
        MotionDefine? idle = null;
        var loader = Owner.Add<AssetLoader>();
        loader.LoadMainAsset<MotionDefine>(ZunaResourceDefine.Motion.GetCharaTop(characterId), (ok, motion) => (motionDone, idle) = (true, ok ? motion : null));
        if (set.Body is { } body && set.Face is { } face)
            characters.UpdateHumanModel(slot, body, face, set.Hair, set.Accessaries, _ => modelDone = true, null);
        else // a keeper without default dresses in the master stands in her standard parts
            characters.UpdateModel(slot, HomeSceneManager.ModelParts(characterId), _ => modelDone = true, null);
        while (!motionDone || !modelDone)
            yield return null;
        _characterIdleMotionDic[index] = idle;
        if (index == 0)
            Showing.SetIdleMotionDefine(idle);
        characters.SetCharacterPosition(slot, GetCharacterPosition(index));
        if (characters.GetCharacterModel(slot) is { } model)
        {
            model.PlayMotion(idle);
            model.SetEnableColliders(true);
        }
    }

    /// <summary>To the next keeper, wrapping after the last.</summary>
    public void MoveCharacterLeft()
    {
        if (!_enableMove || _characterInfoList.Count == 0)
            return;
        // With three keepers, index 2 gives 3 % 3 = 0, the first again.
        int next = (_currentCharacterIndex + 1) % _characterInfoList.Count;
        Move(next, forward: true);
    }

    /// <summary>To the keeper before, wrapping from the first to the last.</summary>
    public void MoveCharacterRight()
    {
        if (!_enableMove || _characterInfoList.Count == 0)
            return;
        // The count is added because the remainder of a negative number is negative in C#: with
        // three keepers, index 0 gives (0 - 1 + 3) % 3 = 2, not -1.
        int next = (_currentCharacterIndex - 1 + _characterInfoList.Count) % _characterInfoList.Count;
        Move(next, forward: false);
    }

    /// <summary>
    /// The names differ because the arrow tells where the next keeper comes from, and the method
    /// tells which way the panels slide.
    /// </summary>
    public void OnRightArrowButton() => MoveCharacterLeft();

    public void OnLeftArrowButton() => MoveCharacterRight();

    void Move(int next, bool forward)
    {
        int slot = _characterModelIndexDic.GetValueOrDefault(_characterInfoList[next].characterId, -1);
        SetPagerDotsView(_currentCharacterIndex, next);
        if (forward)
            MoveCharacterInfoLeft(next, slot);
        else
            MoveCharacterInfoRight(next, slot);
        CharacterMoveAnimation(slot);
        // Changed last, because MoveInfo still reads it to find the keeper who is being left.
        _currentCharacterIndex = next;
    }

    /// <summary>
    /// The old dot is dimmed before the new one is lit, so that with a single keeper, where both
    /// are dot 0, it ends lit. An index beyond the last dot is passed over.
    /// </summary>
    public void SetPagerDotsView(int currentIndex, int nextIndex)
    {
        if (currentIndex < _pagerDots.Length)
            _pagerDots[currentIndex].Color = DEFAULT_DOT_COLOR;
        if (nextIndex < _pagerDots.Length)
            _pagerDots[nextIndex].Color = CURRENT_DOT_COLOR;
    }

    public void MoveCharacterInfoLeft(int nextCharacterIndex, int nextModelIndex) => MoveInfo(nextCharacterIndex, nextModelIndex, 1);

    public void MoveCharacterInfoRight(int nextCharacterIndex, int nextModelIndex) => MoveInfo(nextCharacterIndex, nextModelIndex, -1);

    /// <summary>
    /// Fills the hidden panel while it is out of view, then swaps the roles of the two panels. A
    /// side of 1 brings it in from the right, -1 from the left.
    /// </summary>
    void MoveInfo(int nextCharacterIndex, int nextModelIndex, int side)
    {
        var (showing, hidden) = (Showing, Hidden);
        var at = showing.Widget.Placement.LocalPosition;
        // One screen width and a gap of 30 away: with the showing panel at X 0 and a screen 1000
        // wide, the hidden one starts at 1030 or -1030.
        hidden.Widget.Placement.LocalPosition = at with { X = at.X + side * (ScreenManager.ScreenSize.X + 30) };
        var next = _characterInfoList[nextCharacterIndex];
        hidden.SetView(next, nextModelIndex);
        hidden.SetIdleMotionDefine(_characterIdleMotionDic.GetValueOrDefault(nextCharacterIndex));
        CharacterInfoMoveAnimation(_currentCharacterInfoIndex, 1 - _currentCharacterInfoIndex);
        // Has to run before the index flips, because it reads Showing to end the introduction on
        // the panel that is leaving.
        StopMotionAndTalk(_characterModelIndexDic.GetValueOrDefault(_characterInfoList[_currentCharacterIndex].characterId, -1));
        _currentCharacterInfoIndex = 1 - _currentCharacterInfoIndex;
    }

    /// <summary>
    /// Aims at where the model really stands instead of looking up the table of spots. Without a
    /// camera or a model in that slot the camera stays where it is.
    /// </summary>
    public void CharacterMoveAnimation(int nextModelIndex)
    {
        if (!GameCameraController.HasInstance || CharacterManager.Instance.GetCharacterModel(nextModelIndex) is not { } model)
            return;
        var rig = GameCameraController.Instance;
        Tween.To(() => rig.basePosition, value => rig.basePosition = value, CameraSpot(model.Placement.Position), ZunaCommonAnimation.SHORT_DURATION)
            .Eased(ZunaCommonAnimation.MOVE_EASE).For(this);
    }

    /// <summary>Both panels slide together; moves are refused until they have arrived.</summary>
    public void CharacterInfoMoveAnimation(int currentIndex, int nextIndex)
    {
        // Both arguments are panel indexes, not keepers. A second move during the slide would take
        // its start from panels that are still under way.
        _enableMove = false;
        var (current, next) = (_characterInfoObjects[currentIndex].Widget, _characterInfoObjects[nextIndex].Widget);
        var here = current.Placement.LocalPosition;
        var there = next.Placement.LocalPosition;
        // The leaving panel goes as far to the other side as the new one comes from: with here at
        // 0 and there at 1030, it ends at -1030 while the new one ends at 0.
        Tween.Sequence()
            .Then(ZunaCommonAnimation.CommonTransition.SpecifiedSlideOut(current, here with { X = here.X - there.X }))
            .With(ZunaCommonAnimation.CommonTransition.SpecifiedSlideOut(next, here))
            .WhenCompleted(() => _enableMove = true)
            .For(this);
    }

    /// <summary>The keeper in that slot stops talking and goes back to her idle; a running introduction ends.</summary>
    public void StopMotionAndTalk(int modelIndex)
    {
        if (CharacterManager.Instance.GetCharacterModel(modelIndex) is { } model)
        {
            model.StopTalk();
            model.PlayMotion(_characterIdleMotionDic.GetValueOrDefault(modelIndex));
        }
        // Otherwise the panel's routine would wake after its wait and still act on the keeper who
        // has been left.
        if (Showing.IsPlaying)
            Showing.StopIntro();
    }

    protected override void OnFrame()
    {
        if (!_isTouchActive || !InputManager.isFirstUp || !_enableMove)
            return;
        if (Showing.IsPlaying)
            return;
        // This release belongs to a press on the panel. Taking the flag here keeps it from also
        // counting as a touch on the keeper behind, and leaves the next release free.
        if (Showing.IsTouch)
        {
            Showing.IsTouch = false;
            return;
        }
        if (CharacterManager.Instance.GetTouchedCharacterData(TouchDistance) is { } touched)
            CharacterTouchAction(touched);
    }

    /// <summary>
    /// Only the touched part is read from the data; the reaction is that of the keeper in front,
    /// whichever model was hit. Touches and the voice button stay off until Restore runs.
    /// </summary>
    public void CharacterTouchAction(CharacterTouchData data)
    {
        _isTouchActive = false;
        Showing.SetVoiceButtonActive(false);
        var id = _characterInfoList[_currentCharacterIndex].characterId;
        int slot = _characterModelIndexDic.GetValueOrDefault(id, -1);
        bool head = data.detail == CharacterModelDefine.BodyType.HEAD;
        var motion = head ? ZunaResourceDefine.Motion.GetTutorialHeadTouchMotion(id) : ZunaResourceDefine.Motion.GetTutorialTouchMotion(id);
        var voice = head ? ZunaResourceDefine.Voice.GetTutorialCharaHeadTouch(id) : ZunaResourceDefine.Voice.GetTutorialCharaTouch(id);
        void Restore()
        {
            _isTouchActive = true;
            Showing.SetVoiceButtonActive(true);
        }
        // Both names are needed. With either one empty no routine starts that could call Restore,
        // so it is called here.
        if (motion.Length == 0 || voice.Length == 0)
        {
            Restore();
            return;
        }
        StartRoutine(PlayTouchMotionAndTalk(slot, motion, voice, head ? HeadType : BodyType, Restore));
    }

    /// <summary>The reaction: the voice and the motion together, then back to the idle once the head's motion or the body's line is over.</summary>
    public IEnumerator PlayTouchMotionAndTalk(int modelIndex, string motionName, string voiceName, int type, Action callback)
    {
        // The fade serves twice: it blends the reaction in, and it is taken off the wait so that
        // the idle starts before the reaction has run out.
        float fade = type == BodyType ? BodyFade : HeadFade;
        bool voiceDone = voiceName.Length == 0, motionDone = false;
        SoundClip? clip = null;
        MotionDefine? motion = null;
        if (!voiceDone)
            _voiceLoader.LoadMainAsset<SoundClip>(voiceName, (ok, loaded) => (voiceDone, clip) = (true, ok ? loaded : null));
        // A slot outside the range of the motion loaders uses the voice loader instead.
        var loader = modelIndex >= 0 && modelIndex < _motionLoader.Count ? _motionLoader[modelIndex] : _voiceLoader;
        loader.LoadMainAsset<MotionDefine>(motionName, (ok, loaded) => (motionDone, motion) = (true, ok ? loaded : null));
        while (!voiceDone || !motionDone)
            yield return null;
        if (clip != null && motion != null && CharacterManager.Instance.GetCharacterModel(modelIndex) is { } model)
        {
            model.PlayTalk(clip, -1);
            model.PlayMotion(motion, fade);
            // A body touch with a line of 3 seconds waits 3 - 0.35 = 2.65; a head touch with a
            // motion of 2 seconds waits 2 - 0.1 = 1.9. Anything shorter than its fade waits 0.
            float whole = type == BodyType ? clip.Length : motion.length;
            yield return Wait.Seconds(Math.Max(0, whole - fade));
            // Asked for again, because the model may have gone during the wait.
            if (CharacterManager.Instance.GetCharacterModel(modelIndex) is { } still)
                still.PlayMotion(_characterIdleMotionDic.GetValueOrDefault(modelIndex), BackToIdle);
        }
        // Also reached when a load failed or the model is missing and nothing was played; without
        // it touches would stay shut.
        callback();
    }

    /// <summary>
    /// Once a keeper is chosen nothing on the choice answers any more: the models are about to go, and the choice stays on show until
    /// the step's request is answered (or a lost reply is retried), so that a press on an arrow, a voice button or a keeper would ask
    /// for a model that is already gone.
    /// </summary>
    public void LockChoice()
    {
        _enableMove = false;
        _isTouchActive = false;
        KillArrowAnimation();
        foreach (var panel in _characterInfoObjects)
        {
            // StopIntro turns the voice button on again, so it has to come before the line that
            // turns it off.
            if (panel.IsPlaying)
                panel.StopIntro();
            panel.SetVoiceButtonActive(false);
        }
        foreach (var button in _rightArrow.Concat(_leftArrow).Append(_confirmButton))
            button.enabledCollider = false;
    }

    /// <summary>Destroys every model of the character manager.</summary>
    public void DestroyAllCharacter() => CharacterManager.Instance.DestroyAllCharacter();

    public void StartArrowAnimation()
    {
        // Ends a sequence that is still running, so that two never pull at the same arrows.
        KillArrowAnimation();
        if (_leftArrow.Length > 0 && _rightArrow.Length > 0)
            _arrowSeq = ZunaCommonAnimation.ArrowAnim(_leftArrow[0].Placement, _rightArrow[0].Placement, -1);
    }

    public void KillArrowAnimation()
    {
        _arrowSeq?.Kill();
        _arrowSeq = null;
    }
}
