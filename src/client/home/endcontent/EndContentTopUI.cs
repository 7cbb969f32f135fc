/*
 * Shows the end contents as a carousel of doors and turns it one entry at a time, keeping the
 * doors, the icon strip and the keeper's popup on the same entry. Create builds the four doors,
 * Setup fills the three in sight around a chosen position, and Flick runs a turn. They share the
 * centre position and the map from screen places to doors. A turn brings in a spare door and a
 * spare icon, then reassigns the places to match what is on screen. Taps go up to the
 * EndContentTopDisplay found among the parents.
 */
using System.Globalization;
using Halden;
using Network;
using Direction = Halden.InputManager.Direction;

namespace Home.EndContent;

/// <summary>
/// The ring of doors of the end-content top: three in sight and a spare off screen, turned by one door at a time, with the strip
/// of keepers' icons under them and the popup of the centre door's keeper. A position is an index into the helper's order.
/// </summary>
public sealed class EndContentTopUI : ComponentExtend
{
    /// <summary>
    /// The values name places on screen, not particular doors: after a turn the same door object
    /// answers to another value. _Create makes one door per value.
    /// </summary>
    public enum DOOR_DISPLAY_POSITION { LEFT = 0, CENTER = 1, RIGHT = 2, RESERVED = 3 }

    public const float DOOR_Y_POSITION = -70;
    const float ZOOM_SCALE = 10, ZOOM_Y = 300;

    [Filled] public Widget _container = null!;
    [Filled] public CharacterListController _characterList = null!;
    [Filled] public EndContentCharacterPopup _characterPopup = null!;
    [Filled] public TextureAssetLoader _bg = null!;
    [Filled] public Widget _arrows = null!;
    [Filled] public string _doorPrefab = "";

    /// <summary>
    /// Becomes true at the end of _Create, when the background's load has reported and the map
    /// holds its four doors. Until then _Setup only calls back.
    /// </summary>
    bool _isCreated;
    /// <summary>
    /// The first moves the doors during a turn, the second zooms their container. The old sequence
    /// is killed before a new one replaces it, so two never drive the same placement.
    /// </summary>
    TweenSequence? _tweenSequence, _containerSequence;
    /// <summary>
    /// Reassigned only at the end of a turn, so while the doors are moving it still describes the
    /// arrangement before the turn.
    /// </summary>
    readonly Dictionary<DOOR_DISPLAY_POSITION, EndContentTopDoor> _doorMap = [];

    /// <summary>
    /// _Setup takes it as given and _Flick wraps it. It changes before the doors move, so during a
    /// turn GetDoorCharacter(0) is already the arriving entry while Door(CENTER) is still the
    /// leaving door.
    /// </summary>
    public int currentCenterPosition { get; private set; }

    public bool isCreated => _isCreated;

    /// <summary>
    /// Also the distance between neighbouring doors, which puts the centres of the side doors on
    /// the screen's edges.
    /// </summary>
    static float W => ScreenManager.ScreenHalfSize.X;

    public EndContentTopDoor Door(DOOR_DISPLAY_POSITION place) => _doorMap[place];

    public void Create(Action? callback)
    {
        if (_isCreated)
        {
            callback?.Invoke();
            return;
        }
        StartRoutine(_Create(callback));
    }

    IEnumerator _Create(Action? callback)
    {
        bool loaded = false;
        _bg.LoadAsset(EndContentDefine.TOP_BG_ASSET, _ => loaded = true);
        foreach (var place in Enum.GetValues<DOOR_DISPLAY_POSITION>())
        {
            var door = Templates.Instantiate<EndContentTopDoor>(_doorPrefab);
            door.Owner.Placement.SetParent(_container.Placement, keepWorld: false);
            door.Owner.Name = "Door" + place;
            _doorMap[place] = door;
        }
        while (!loaded)
            yield return null;
        _isCreated = true;
        callback?.Invoke();
    }

    public void Setup(int centerPosition, Action? callback) => StartRoutine(_Setup(centerPosition, callback));

    IEnumerator _Setup(int centerPosition, Action? callback)
    {
        if (!_isCreated)
        {
            callback?.Invoke();
            yield break;
        }
        // Must be set before the doors are filled, because GetDoorCharacter counts from it.
        currentCenterPosition = centerPosition;
        // Undoes ZoomContainer, which leaves the container enlarged and raised. The tween is
        // killed first, or it would go on writing over the values reset here.
        _containerSequence?.Kill();
        _container.Placement.LocalScale = Vector3.One;
        _container.Placement.LocalPosition = Vector3.Zero;
        // Counts the three doors filled below, which is the 3 awaited further down. The spare gets
        // no entry here: which one it needs depends on the direction of the next turn.
        int done = 0;
        _doorMap[DOOR_DISPLAY_POSITION.LEFT].Setup(GetDoorCharacter(-1), () => done++);
        _doorMap[DOOR_DISPLAY_POSITION.CENTER].Setup(GetDoorCharacter(0), () => done++);
        _doorMap[DOOR_DISPLAY_POSITION.RIGHT].Setup(GetDoorCharacter(1), () => done++);
        // No end content is listed: no door stands and no keeper shows.
        bool none = EndContentHelper.GetEnableChallengeECCount() == 0;
        foreach (var door in _doorMap.Values)
            door.Owner.Active = !none;
        yield return null;
        while (done < 3)
            yield return null;
        // Comes after the doors have their entries, since whether the centre door takes a tap
        // depends on its entry being unlocked.
        SetDoorCollider(false);
        // The caller hears back before the icon strip and the popup are filled, so the callback
        // cannot count on either.
        callback?.Invoke();
        _characterList.Initialize(centerPosition);
        if (GetDoorCharacter(0) is { } center)
        {
            _characterPopup.Setup(center);
            _characterPopup.Enable();
        }
    }

    /// <summary>The doors at their resting places.</summary>
    public void StartTask()
    {
        Place(DOOR_DISPLAY_POSITION.CENTER, 0);
        Place(DOOR_DISPLAY_POSITION.LEFT, -W);
        Place(DOOR_DISPLAY_POSITION.RIGHT, W);
        // Only a waiting place: _Flick moves the spare to 2 * W or -2 * W before it is seen.
        Place(DOOR_DISPLAY_POSITION.RESERVED, 3 * W);
    }

    void Place(DOOR_DISPLAY_POSITION place, float x) => _doorMap[place].Placement.LocalPosition = new Vector3(x, DOOR_Y_POSITION, 0);

    /// <summary>The entry at the centre plus <paramref name="pos"/> (-2 to 2), wrapped into the ring; none when nothing is listed.</summary>
    public EndContentTopDetailInfo? GetDoorCharacter(int pos)
    {
        var list = EndContentHelper.GetEnableChallengeEC();
        if (list.Count == 0)
            return null;
        // With five entries and the centre at 4, a pos of 2 gives Wrap(6, 5), which is entry 1. In
        // a short ring one entry can stand at several places; with a single entry every door shows
        // it.
        return list[EndContentHelper.Wrap(currentCenterPosition + Math.Clamp(pos, -2, 2), list.Count)];
    }

    /// <summary>
    /// Passing false does not enable all the doors: only the centre one is allowed taps, and its
    /// own setter still refuses them while it is locked.
    /// </summary>
    public void SetDoorCollider(bool allDisable)
    {
        foreach (var (place, door) in _doorMap)
            door.btnCollider = place == DOOR_DISPLAY_POSITION.CENTER && !allDisable;
    }

    public void Flick(Direction direction, Action? callback) => StartRoutine(_Flick(direction, callback));

    IEnumerator _Flick(Direction direction, Action? callback)
    {
        int count = EndContentHelper.GetEnableChallengeECCount();
        // Any other direction, or an empty ring, changes nothing but still calls back, so a caller
        // waiting for the turn is released.
        if ((direction != Direction.LEFT && direction != Direction.RIGHT) || count == 0)
        {
            callback?.Invoke();
            yield break;
        }
        bool left = direction == Direction.LEFT;
        _characterPopup.Disable(false);
        // No door takes a tap while the ring moves; the new centre door is enabled again after the
        // places are reassigned.
        SetDoorCollider(true);
        _tweenSequence?.Kill();
        _tweenSequence = Tween.Sequence().Paused();
        var reserved = _doorMap[DOOR_DISPLAY_POSITION.RESERVED];
        // The spare starts one step outside the side it enters from: on the right for a turn to
        // the left, on the left for a turn to the right.
        reserved.Placement.LocalPosition = new Vector3(left ? 2 * W : -2 * W, DOOR_Y_POSITION, 0);
        // Must run before currentCenterPosition changes, because the entry is counted two steps
        // from the old centre, which is one step from the new one. With five entries, centre 4 and
        // a turn left, the spare takes entry 1, the new centre is 0 and its right neighbour is 1.
        reserved.Setup(GetDoorCharacter(left ? 2 : -2), null);
        // On a turn left the three doors go from -W, 0 and W to -2 * W, -W and 0, and the spare
        // fills the free place at W.
        float shift = left ? -W : W;
        foreach (var (place, x) in new[] { (DOOR_DISPLAY_POSITION.LEFT, -W), (DOOR_DISPLAY_POSITION.CENTER, 0f), (DOOR_DISPLAY_POSITION.RIGHT, W) })
        {
            _tweenSequence.With(_doorMap[place].Placement.TweenLocalX(x + shift, ZunaCommonAnimation.LONG_DURATION).Eased(ZunaCommonAnimation.MOVE_EASE));
        }
        _tweenSequence.With(reserved.Placement.TweenLocalX(left ? W : -W, ZunaCommonAnimation.LONG_DURATION).Eased(ZunaCommonAnimation.MOVE_EASE));
        _tweenSequence.With(_arrows.TweenAlpha(0, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.TRANSPARENT_EASE));
        // Moving the doors left brings in the next entry, so LEFT adds one and RIGHT takes one
        // away.
        currentCenterPosition = EndContentHelper.Wrap(currentCenterPosition + (left ? 1 : -1), count);
        // The strip expects the new centre, so this follows the update above. It runs as its own
        // routine with the same duration as the doors and is not waited for here.
        StartRoutine(_characterList.Flick(direction, currentCenterPosition, ZunaCommonAnimation.LONG_DURATION));
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SWIPE);
        _tweenSequence.Play();
        // The places may only be reassigned once the doors have arrived; the map would otherwise
        // disagree with the screen.
        yield return _tweenSequence;
        var (oldLeft, oldCenter, oldRight) = (_doorMap[DOOR_DISPLAY_POSITION.LEFT], _doorMap[DOOR_DISPLAY_POSITION.CENTER], _doorMap[DOOR_DISPLAY_POSITION.RIGHT]);
        // The door that left the screen becomes the spare and the others shift by one place. After
        // a turn left, the old centre is LEFT, the old right is CENTER and the old spare is RIGHT.
        // The new spare stays where it went out until the next turn moves it.
        if (left)
            (_doorMap[DOOR_DISPLAY_POSITION.RESERVED], _doorMap[DOOR_DISPLAY_POSITION.LEFT], _doorMap[DOOR_DISPLAY_POSITION.CENTER], _doorMap[DOOR_DISPLAY_POSITION.RIGHT]) = (oldLeft, oldCenter, oldRight, reserved);
        else
            (_doorMap[DOOR_DISPLAY_POSITION.RESERVED], _doorMap[DOOR_DISPLAY_POSITION.RIGHT], _doorMap[DOOR_DISPLAY_POSITION.CENTER], _doorMap[DOOR_DISPLAY_POSITION.LEFT]) = (oldRight, oldCenter, oldLeft, reserved);
        // Has to follow the reassignment, so that the tap goes to the door now at the centre.
        SetDoorCollider(false);
        _arrows.TweenAlpha(1, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.TRANSPARENT_EASE);
        if (GetDoorCharacter(0) is { } center)
        {
            _characterPopup.Setup(center);
            _characterPopup.Enable();
        }
        callback?.Invoke();
    }

    /// <summary>Scales the doors up into the centre one, as if walking through it.</summary>
    public void ZoomContainer()
    {
        _containerSequence?.Kill();
        // The doors sit at -70 inside the container, so at full zoom their height becomes -70 * 10
        // + 300 = -400 in its parent's space.
        _containerSequence = Tween.Sequence()
            .With(_container.Placement.TweenScale(ZOOM_SCALE, ZunaCommonAnimation.LONG_DURATION).Eased(Ease.InQuint))
            .With(_container.Placement.TweenLocalY(ZOOM_Y, ZunaCommonAnimation.LONG_DURATION).Eased(Ease.InQuint));
    }

    /// <summary>
    /// Only stops the zoom; the scale and position are put back by _Setup.
    /// </summary>
    public void ResetContainer() => _containerSequence?.Kill();

    public void EndTask()
    {
        // Completes a running turn before dropping it; after Kill there would be nothing left to
        // complete.
        _tweenSequence?.Complete();
        _tweenSequence?.Kill();
    }

    public void CloseDoor()
    {
        foreach (var door in _doorMap.Values)
            door.CloseDoor();
    }

    public void CharacterPopupEnable() => _characterPopup.Enable();

    public void CharacterPopupDisable(bool fadeOnly) => _characterPopup.Disable(fadeOnly);
}

/// <summary>One door of the ring: its gate, the leaf that slides up out of it when it opens, and two fires in its keeper's colours, lit while it is unlocked.</summary>
public sealed class EndContentTopDoor : ComponentExtend
{
    /// <summary>
    /// Both rectangles are windows onto the leaf's texture. The leaf's widget does not move:
    /// opening shifts the window by one full texture height, from 0 to -1.
    /// </summary>
    public static readonly Rect CLOSE_DOOR_RECT = new(0, 0, 1, 1);
    public static readonly Rect OPEN_DOOR_RECT = new(0, -1, 1, 1);

    [Filled] public ZunaButtonBase _button = null!;
    [Filled] public TextureAssetLoader _gateTexture = null!;
    [Filled] public TextureAssetLoader _doorTexture = null!;
    [Filled] public Widget _background = null!;
    [Filled] public Sprite fireLeft = null!;
    [Filled] public Sprite fireRight = null!;

    /// <summary>
    /// Goes up by one for the gate and one for the leaf; at two the door counts as loaded.
    /// </summary>
    public int loadEndCount;
    Tween? doorOpenAnimation;
    EndContentTopDetailInfo? _ecDetail;
    EndContentTopDisplay? _display;
    /// <summary>
    /// Whether taps were asked for, kept apart from whether the button accepts them, so the answer
    /// can be worked out again when the entry changes.
    /// </summary>
    bool _collider;

    public EndContentTopDetailInfo? ecDetail => _ecDetail;

    bool doorLoaded => loadEndCount >= 2;

    public float doorYRect
    {
        get => _doorTexture.texture.UvRect.Y;
        set => _doorTexture.texture.UvRect = new Rect(0, value, 1, 1);
    }

    /// <summary>The door takes a tap only while it stands for an unlocked end content.</summary>
    public bool btnCollider
    {
        // Returns what was asked for, not the button's state: a locked door at the centre reads
        // true here while its button's collider is off.
        get => _collider;
        set
        {
            _collider = value;
            _button.enabledCollider = value && _ecDetail?.unlock == true;
        }
    }

    protected override void OnFirstFrame()
    {
        _background.Owner.Active = false;
        // The display is looked up at the first tap and then kept. Without one among the parents,
        // the tap does nothing.
        _button.onClick = () => (_display ??= Owner.GetInParents<EndContentTopDisplay>())?.OnClickDoor();
        _button.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        _gateTexture.LoadAsset(EndContentDefine.GATE_ASSET_NAME, _ => Loaded());
        _doorTexture.LoadAsset(EndContentDefine.DOOR_ASSET_NAME, _ => Loaded());
    }

    void Loaded()
    {
        // The background stays hidden until both textures are in, so a gate never shows without
        // its leaf; the two may finish in either order.
        if (++loadEndCount >= 2)
            _background.Owner.Active = true;
    }

    public void Setup(EndContentTopDetailInfo? detail, Action? callback)
    {
        _ecDetail = detail;
        SetupFire(detail);
        // Assigning the value to itself looks idle but runs the setter, which tests the new
        // entry's unlock state. Without it the button would keep the answer for the previous
        // entry.
        btnCollider = _collider;
        callback?.Invoke();
    }

    public void SetupFire(EndContentTopDetailInfo? detail)
    {
        var (top, bottom) = EndContentHelper.GetCharacterColor(detail?.ec?.characterId);
        foreach (var fire in new[] { fireLeft, fireRight })
        {
            fire.GradientTop = top;
            fire.GradientBottom = bottom;
            fire.HasGradient = true;
            fire.Alpha = 1;
            // Without an entry, as in an empty ring, the fires stay off just as they do for a
            // locked door.
            fire.Owner.Active = detail?.unlock == true;
        }
    }

    /// <summary>Both fires from nothing to full, unstarted; played once the door shows its unlocked state.</summary>
    public TweenSequence CreateFireTween()
    {
        // Takes effect when the tween is made, not when it is played: the fires are invisible
        // until the caller plays the returned sequence.
        fireLeft.Alpha = 0;
        fireRight.Alpha = 0;
        return Tween.Sequence().Paused()
            .With(fireLeft.TweenAlpha(1, ZunaCommonAnimation.LONG_DURATION).Delayed(0.1f).Eased(ZunaCommonAnimation.TRANSPARENT_EASE))
            .With(fireRight.TweenAlpha(1, ZunaCommonAnimation.LONG_DURATION).Delayed(0.1f).Eased(ZunaCommonAnimation.TRANSPARENT_EASE));
    }

    public void OpenDoor()
    {
        // Before both textures have loaded the request is dropped, not kept for later.
        if (!doorLoaded)
            return;
        doorOpenAnimation?.Kill();
        doorOpenAnimation = Tween.To(() => doorYRect, y => doorYRect = y, OPEN_DOOR_RECT.Y, ZunaCommonAnimation.LONG_DURATION).Eased(Ease.Linear).For(this);
    }

    public void CloseDoor()
    {
        // Stops an opening in progress, which would otherwise move the leaf again after it is put
        // back.
        doorOpenAnimation?.Kill();
        doorOpenAnimation = null;
        if (doorLoaded)
            _doorTexture.texture.UvRect = CLOSE_DOOR_RECT;
    }
}

/// <summary>The strip of seven keepers' icons under the doors, the middle one larger, turning with the ring; an eighth waits off screen.</summary>
public sealed class CharacterListController : ComponentExtend
{
    public const int CENTER_ICON_SIZE = 64;
    public const int SIDE_ICON_SIZE = 48;

    [Filled] public List<TextureAssetLoader> _iconAssets = [];
    /// <summary>
    /// Keyed by slot from left to right, 0 to 6 with 3 in the middle. Flick reassigns the icons, so
    /// a key always means a place and not a fixed icon.
    /// </summary>
    readonly Dictionary<int, TextureAssetLoader> _icons = [];
    TextureAssetLoader _tmpIcon = null!;
    /// <summary>
    /// Empty until OnCreated has run, which makes slotCount zero and Flick end at once.
    /// </summary>
    Vector3[] ICON_INITIAL_POSITION = [];
    Vector3 TMP_ICON_INITIAL_POSITION;

    int slotCount => ICON_INITIAL_POSITION.Length;

    protected override void OnCreated()
    {
        float w = ScreenManager.ScreenHalfSize.X;
        ICON_INITIAL_POSITION = [new(-w, 7, 0), new(-0.666f * w, 7, 0), new(-0.333f * w, 7, 0), new(0, 14, 0), new(0.333f * w, 7, 0), new(0.666f * w, 7, 0), new(w, 7, 0)];
        TMP_ICON_INITIAL_POSITION = new(1.333f * w, 7, 0);
        // All but the last loader fill the slots, and the last is the spare. Seven slots therefore
        // need eight loaders in the list; with fewer, Initialize would look up a missing slot.
        for (int i = 0; i < _iconAssets.Count - 1; i++)
            _icons[i] = _iconAssets[i];
        _tmpIcon = _iconAssets[^1];
    }

    public void Initialize(int centerPosition)
    {
        for (int k = 0; k < slotCount; k++)
        {
            var icon = _icons[k];
            icon.Placement.LocalPosition = ICON_INITIAL_POSITION[k];
            // Slot 3 gets the centre entry and the others count from it. With five entries and the
            // centre at 0, slot 0 is 0 + 0 - 3 = -3, which wraps to entry 2.
            Load(icon, ConvertCharacterIndex(centerPosition, k));
            int size = k == slotCount / 2 ? CENTER_ICON_SIZE : SIDE_ICON_SIZE;
            icon.texture.SetSize(size, size);
        }
        _tmpIcon.Placement.LocalPosition = TMP_ICON_INITIAL_POSITION;
    }

    static void Load(TextureAssetLoader icon, int index)
    {
        var list = EndContentHelper.GetEnableChallengeEC();
        // With nothing listed the icon is hidden and the method ends before it indexes the empty
        // list.
        icon.Owner.Active = list.Count > 0;
        if (list.Count == 0)
            return;
        var character = ZunaDataManager.GetMaster().GetCharacterInfo(list[index].ec?.characterId);
        icon.LoadAsset(ZunaResourceDefine.Image.GetCharacterIcon(character?.assetId), null);
    }

    /// <summary>The entry of a slot around a centre, wrapped into the ring.</summary>
    public int ConvertCharacterIndex(int centerPosition, int index) =>
        EndContentHelper.Wrap(centerPosition + index - slotCount / 2, EndContentHelper.GetEnableChallengeECCount());

    /// <summary>
    /// Gives the place one step along for a slot's icon. At the end of the strip that is a point
    /// off screen: slot 6 goes to 1.333 of the half width on a turn right, slot 0 to the same
    /// distance on the other side on a turn left.
    /// </summary>
    public Vector3 GetMovePosition(Direction direction, int iconIndex)
    {
        float w = ScreenManager.ScreenHalfSize.X;
        if (direction == Direction.RIGHT)
            return iconIndex + 1 < slotCount ? ICON_INITIAL_POSITION[iconIndex + 1] : TMP_ICON_INITIAL_POSITION;
        return iconIndex > 0 ? ICON_INITIAL_POSITION[iconIndex - 1] : new Vector3(-1.333f * w, 7, 0);
    }

    /// <summary>
    /// centerPosition is the centre after the turn, while _icons still holds the arrangement before
    /// it until the tweens end.
    /// </summary>
    public IEnumerator Flick(Direction direction, int centerPosition, float duration)
    {
        if (slotCount == 0 || EndContentHelper.GetEnableChallengeECCount() == 0)
            yield break;
        float w = ScreenManager.ScreenHalfSize.X;
        var seq = Tween.Sequence().Paused();
        for (int k = 0; k < slotCount; k++)
            seq.With(_icons[k].Placement.TweenLocalPosition(GetMovePosition(direction, k), duration).Eased(ZunaCommonAnimation.MOVE_EASE));
        var middle = _icons[slotCount / 2].texture;
        // The icon about to reach the middle comes from the right, slot 4, on a turn left, and
        // from slot 2 on a turn right. It grows to 64 while the old middle one shrinks to 48.
        var arriving = _icons[direction == Direction.LEFT ? slotCount / 2 + 1 : slotCount / 2 - 1].texture;
        seq.With(Tween.To(() => middle.Width, v => middle.SetSize(v, v), SIDE_ICON_SIZE, duration).Eased(ZunaCommonAnimation.MOVE_EASE));
        seq.With(Tween.To(() => arriving.Width, v => arriving.SetSize(v, v), CENTER_ICON_SIZE, duration).Eased(ZunaCommonAnimation.MOVE_EASE));
        bool right = direction == Direction.RIGHT;
        // The spare takes the entry of the end slot it will fill, counted from the new centre. On
        // a turn right with the new centre at 5 in a longer ring, slot 0 is entry 5 - 3 = 2.
        Load(_tmpIcon, ConvertCharacterIndex(centerPosition, right ? 0 : slotCount - 1));
        _tmpIcon.texture.SetSize(SIDE_ICON_SIZE, SIDE_ICON_SIZE);
        // Starts off screen on the side it enters from, opposite to where the outgoing icon
        // leaves.
        _tmpIcon.Placement.LocalPosition = right ? new Vector3(-1.333f * w, 7, 0) : TMP_ICON_INITIAL_POSITION;
        seq.With(_tmpIcon.Placement.TweenLocalPosition(ICON_INITIAL_POSITION[right ? 0 : slotCount - 1], duration).Eased(ZunaCommonAnimation.MOVE_EASE));
        seq.Play();
        yield return seq;
        if (right)
        {
            var spare = _icons[slotCount - 1];
            // Runs from the high end down so that an icon is read before its slot is overwritten.
            // The one pushed out of slot 6 was saved above and becomes the next spare.
            for (int k = slotCount - 1; k > 0; k--)
                _icons[k] = _icons[k - 1];
            _icons[0] = _tmpIcon;
            _tmpIcon = spare;
        }
        else
        {
            var spare = _icons[0];
            // The mirror case runs upwards for the same reason, with slot 0 saved as the next
            // spare.
            for (int k = 0; k < slotCount - 1; k++)
                _icons[k] = _icons[k + 1];
            _icons[slotCount - 1] = _tmpIcon;
            _tmpIcon = spare;
        }
    }
}

/// <summary>The centre door's keeper: her face, emblem and name, with the cost of opening a locked door or the stages cleared behind an open one.</summary>
public sealed class EndContentCharacterPopup : ComponentExtend
{
    public enum MODE { OPEN = 0, PROGRESS = 1 }

    static readonly Color Locked = Color.FromBytes(100, 100, 100);

    [Filled] public Widget container = null!;
    [Filled] public EndContentCharacterOpenPopup openContainer = null!;
    [Filled] public EndContentCharacterProgressPopup progressContainer = null!;
    [Filled] public Sprite teamEmblem = null!;
    [Filled] public Label characterName = null!;
    [Filled] public ZunaButtonBase unlockButton = null!;
    [Filled] public TextureAssetLoader characterThumb = null!;
    /// <summary>The ground under the face, greyed with it while the door is locked.</summary>
    [Filled] public Sprite characterGround = null!;
    /// <summary>
    /// May be set from outside; otherwise the first frame looks for it among the parents. Unlock
    /// does nothing while it is null.
    /// </summary>
    public EndContentTopDisplay? display;
    float popupTopPosition, popupBottomPosition;
    TweenSequence? seq;

    public MODE mode { get; private set; }

    protected override void OnFirstFrame()
    {
        // Heights are measured from the screen's half height. With a half height of 640 they are
        // 314 and 294, a slide of 20.
        float h = ScreenManager.ScreenHalfSize.Y;
        (popupTopPosition, popupBottomPosition) = (h - 326, h - 346);
        display ??= Owner.GetInParents<EndContentTopDisplay>();
        unlockButton.onClick = Unlock;
    }

    public void Setup(EndContentTopDetailInfo detail)
    {
        var master = ZunaDataManager.GetMaster();
        var ec = detail.ec;
        var character = master.GetCharacterInfo(ec?.characterId);
        if (character != null)
        {
            teamEmblem.SpriteName = character.team.GetIconName();
            characterName.Text = character.name.ja;
        }
        // The picture is the card found by GetEndContentCard, else the card named by the entry
        // itself, else the character's plain face.
        var picture = EndContentHelper.GetEndContentCard(ec) is { } owned ? ZunaResourceDefine.Image.GetCardFace(owned.cardId)
            : ec?.ecCardId is { Length: > 0 } ecCard ? ZunaResourceDefine.Image.GetCardFace(ecCard)
            : ZunaResourceDefine.Image.GetCharacterFace(character?.characterSetId);
        characterThumb.LoadAsset(picture, null);
        // An unlocked entry shows progress and a locked one the cost. One container is switched on
        // and the other off, since the same popup serves entry after entry.
        mode = detail.unlock ? MODE.PROGRESS : MODE.OPEN;
        if (detail.unlock)
        {
            progressContainer.Enable(detail);
            openContainer.Disable();
            characterThumb.texture.Color = Color.White;
            characterGround.Color = Color.White;
        }
        else
        {
            openContainer.Enable(detail);
            progressContainer.Disable();
            characterThumb.texture.Color = Locked;
            characterGround.Color = Locked;
        }
    }

    public void Enable()
    {
        seq?.Kill();
        // Put back to the top before sliding, because an interrupted transition can have left the
        // container elsewhere.
        container.Placement.LocalPosition = new Vector3(0, popupTopPosition, 0);
        seq = ZunaCommonAnimation.CommonTransition.SpecifiedFadeSlideIn(container, new Vector3(0, popupBottomPosition, 0));
        seq.Play();
    }

    public void Disable(bool fadeOnly)
    {
        seq?.Kill();
        if (fadeOnly)
        {
            seq = ZunaCommonAnimation.CommonTransition.FadeOut(container);
        }
        else
        {
            container.Placement.LocalPosition = new Vector3(0, popupTopPosition, 0);
            seq = ZunaCommonAnimation.CommonTransition.SpecifiedFadeSlideOut(container, new Vector3(0, popupBottomPosition, 0));
        }
        seq.Play();
    }

    public void Unlock() => display?.Unlock();
}

/// <summary>The cost of opening a locked door: the item, how many are held and how many will be left.</summary>
public sealed class EndContentCharacterOpenPopup : ComponentExtend
{
    [Filled] public Widget container = null!;
    [Filled] public Label consumptionName = null!;
    [Filled] public Label beforeLabel = null!;
    [Filled] public Label afterLabel = null!;
    [Filled] public TextureAssetLoader iconTexture = null!;
    [Filled] public ZunaButtonBase openButton = null!;

    public void Enable(EndContentTopDetailInfo topInfo)
    {
        container.Owner.Active = true;
        // Only the first item of the cost is shown. Without a cost the need is zero and the icon
        // is left as it was.
        var cost = topInfo.ec?.consumptions?.item?.FirstOrDefault();
        var item = ZunaDataManager.GetMaster().GetItemInfo(cost?.item_id);
        int held = ZunaDataManager.GetUser().GetUserItem(cost?.item_id)?.quantity ?? 0;
        int need = cost?.quantity ?? 0;
        consumptionName.Text = item?.name ?? "";
        beforeLabel.Text = held.ToString(CultureInfo.InvariantCulture);
        // Can go below zero: holding 3 with 5 needed shows -2, in the danger colour chosen on the
        // next line.
        afterLabel.Text = (held - need).ToString(CultureInfo.InvariantCulture);
        ZunaLabelColor.UpdateLabelColor(afterLabel, held < need ? ZunaLabelColor.ColorType.DANGER_PINK1_NUM : ZunaLabelColor.ColorType.NORMAL_WHITE2_NUM, true);
        if (cost != null)
            iconTexture.LoadAsset("img_item_" + cost.item_id, null);
        EnableOpenButton(true);
    }

    /// <summary>
    /// Switches taps and look together: a disabled button is dimmed to 0.3 and takes no tap.
    /// </summary>
    public void EnableOpenButton(bool enable)
    {
        openButton.enabledCollider = enable;
        if (openButton.widget is { } widget)
            widget.Alpha = enable ? 1 : 0.3f;
    }

    public void Disable() => container.Owner.Active = false;
}

/// <summary>The six stages behind an open door, each marked when cleared.</summary>
public sealed class EndContentCharacterProgressPopup : ComponentExtend
{
    [Filled] public Widget container = null!;
    [Filled] public List<TextureAssetLoader> mapIcons = [];
    [Filled] public List<Sprite> clearIcons = [];

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < mapIcons.Count; i++)
        {
            // Asset names count from 1 while the list counts from 0, so the first icon loads the
            // prefix followed by 1.
            mapIcons[i].LoadAsset(EndContentDefine.ICON_ASSET_PREFIX + (i + 1).ToString(CultureInfo.InvariantCulture), null);
            if (i < clearIcons.Count)
                clearIcons[i].Owner.Active = false;
        }
    }

    public void Enable(EndContentTopDetailInfo topInfo)
    {
        container.Owner.Active = true;
        // Clears the marks of the entry shown before; slots beyond this entry's stages are not
        // touched by the loop below and would keep them.
        foreach (var clear in clearIcons)
            clear.Owner.Active = false;
        var data = ZunaDataManager.GetEndContentData();
        var stages = ZunaDataManager.GetMaster().GetEndContentStages(topInfo.id);
        // Stages and marks are paired by position, and the shorter list ends the loop. A stage
        // without a record counts as not cleared.
        for (int i = 0; i < stages.Count && i < clearIcons.Count; i++)
            clearIcons[i].Owner.Active = data.GetStage(stages[i].ecStageId)?.isCleared == true;
    }

    public void Disable() => container.Owner.Active = false;
}
