using GameEnum;
using Halden;
using Network;

namespace Home;

/// <summary>
/// The rival's party against one of the player's decks: each side's slots as faces and cards, the deck's name and page dots, the
/// deck leader's skill, the battle points, the start and edit buttons and the arrows. It opens with the slots sliding in from both
/// sides, the panels fading in and the VS mark zooming in with two widening echoes; it changes decks with two panels sliding past
/// each other, and shows the gain-up mark when the rival's full party reaches the shown deck's border.
/// </summary>
public sealed class ArenaConfirmView : ComponentExtend
{
    public const float DECK_ANIM_DURATION = 0.4f;
    public const int ICON_SIZE = 107;
    public const int ICON_DEPTH = 13;
    public const int LS_ICON_SIZE = 52;
    public const int FACE_SIZE = 270;
    public const int DECK_MAX_COUNT = 16;
    public const float CHARA_OPEN_DURATION = 0.8f;
    public const float WIDGET_OPEN_DURATION = 0.6f;
    public const float FADE_IN_TIME = 0.6f;
    public const float FADE_OUT_TIME = 1.2f;
    const int Slots = 4;
    const float PanelShift = 130, NameShift = 174, FaceShift = 300, IconShift = 70;

    [Filled] public ZunaButtonBase _confirmButton = null!;
    [Filled] public ZunaButtonBase _editButton = null!;
    [Filled] public Label[] _deckNameLabel = [];
    [Filled] public ZunaButtonBase _rightArrow = null!;
    [Filled] public ZunaButtonBase _leftArrow = null!;
    [Filled] public Widget[] _deckObject = [];
    [Filled] public ArenaBPObject _arenaBP = null!;
    [Filled] public ZunaUICarousel _caroucel = null!;
    [Filled] public Widget[] _rivalDeckIcons = [];
    [Filled] public Picture[] _rivalDeckFaces = [];
    [Filled] public Widget[] _firstUserDeckIcons = [];
    [Filled] public Picture[] _firstUserDeckFaces = [];
    [Filled] public Widget[] _secondUserDeckIcons = [];
    [Filled] public Picture[] _secondUserDeckFaces = [];
    [Filled] public Picture _leaderSkillFaceTexture = null!;
    [Filled] public Widget _leaderSkillIcon = null!;
    [Filled] public Label _leaderSkillNameLabel = null!;
    [Filled] public Label _leaderSkillDescLabel = null!;
    [Filled] public Sprite _leaderSkillNamePlate = null!;
    [Filled] public Label _rivalNameLabel = null!;
    [Filled] public Widget _charaBaseWidget = null!;
    [Filled] public Widget _leaderSkillWidget = null!;
    [Filled] public Widget _buttonWidget = null!;
    [Filled] public Widget _userDeckNameWidget = null!;
    [Filled] public Widget _rivalNameWidget = null!;
    [Filled] public Widget _pagerWidget = null!;
    [Filled] public Widget _leaderNameWidget = null!;
    [Filled] public Widget _crossWidget = null!;
    [Filled] public Widget _vsWidget = null!;
    [Filled] public Widget _gainUpIcon = null!;

    int _currentDeckObjectIndex;
    int _currentDeckLabelIndex;
    int _deckMaxIndex;
    int _currentDeckTotalLevel;
    int _currentDeckCardCount;
    int _enemyDeckTotalLevel;
    TweenSequence? _deckSeq;
    TweenSequence? _arrowSeq;
    TweenSequence? _gainUpSeq;
    TweenSequence? _openSeq;
    IReadOnlyDictionary<DeckType, UserDeckInfo> _userDeckList = new Dictionary<DeckType, UserDeckInfo>();
    readonly List<ZunaThumbnailController> _rivalDeckIconControler = [];
    readonly List<TextureAssetLoader> _rivalDeckFaceTextureLoader = [];
    readonly List<ZunaThumbnailController>[] _userDeckIconController = [[], []];
    readonly List<TextureAssetLoader>[] _userDeckFaceTextureLoader = [[], []];
    TextureAssetLoader? _leaderSkillFaceTextureLoader;
    ZunaThumbnailController? _leaderSkillIconController;
    readonly List<SceneObject> _vsCopies = [];
    readonly List<Tween> _openTweens = [];
    readonly Dictionary<Widget, float> _homeX = [];
    bool _isPlayedOpenAnimation;
    Action<UserCardInfo>? _onIconLongPress;
    bool _isGainUp;
    bool _starting;

    public int CurrentDeckIndex { get; private set; }

    public int CurrentBP => _arenaBP.BPCount;

    public int GainUpTotalLevelBorder => Math.Max(_currentDeckTotalLevel - GameDefine.GAIN_UP_LEVEL_MARGIN * _currentDeckCardCount, 1);

    public bool isGainUp => _isGainUp;

    public bool isPlayedOpenAnimation => _isPlayedOpenAnimation;

    public bool isChangingDeck => _deckSeq != null;

    /// <summary>The deck panel shown now: 0 or 1.</summary>
    public int currentDeckObjectIndex => _currentDeckObjectIndex;

    public IReadOnlyList<SceneObject> vsCopies => _vsCopies;

    protected override void OnCreated()
    {
        _rightArrow.onClick = MoveUserDeckLeft;
        _leftArrow.onClick = MoveUserDeckRight;
        _arenaBP.TimeEnable = true;
        LoaderInit();
    }

    /// <summary>The thumbnails and picture loaders of every slot, the leader's face and her skill's icon, each made once.</summary>
    void LoaderInit()
    {
        MakeThumbs(_rivalDeckIconControler, _rivalDeckIcons);
        MakeLoaders(_rivalDeckFaceTextureLoader, _rivalDeckFaces);
        MakeThumbs(_userDeckIconController[0], _firstUserDeckIcons);
        MakeLoaders(_userDeckFaceTextureLoader[0], _firstUserDeckFaces);
        MakeThumbs(_userDeckIconController[1], _secondUserDeckIcons);
        MakeLoaders(_userDeckFaceTextureLoader[1], _secondUserDeckFaces);
        _leaderSkillFaceTextureLoader ??= _leaderSkillFaceTexture.Owner.GetOrAdd<TextureAssetLoader>();
        if (_leaderSkillIconController == null)
        {
            _leaderSkillIconController = ZunaThumbnailController.Create(_leaderSkillIcon.Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
            _leaderSkillIconController.SetSize(LS_ICON_SIZE);
            _leaderSkillIconController.SetDepthWithRoot(ICON_DEPTH);
        }

        static void MakeThumbs(List<ZunaThumbnailController> thumbs, Widget[] holders)
        {
            for (int i = thumbs.Count; i < holders.Length; i++)
            {
                var thumb = ZunaThumbnailController.Create(holders[i].Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
                thumb.SetSize(ICON_SIZE);
                thumb.SetDepthWithRoot(ICON_DEPTH);
                thumbs.Add(thumb);
            }
        }

        static void MakeLoaders(List<TextureAssetLoader> loaders, Picture[] faces)
        {
            for (int i = loaders.Count; i < faces.Length; i++)
            {
                var loader = faces[i].Owner.GetOrAdd<TextureAssetLoader>();
                loader.tweenEnable = false;
                loaders.Add(loader);
            }
        }
    }

    public void SetConfirmButton(Action action) => _confirmButton.onClick = action;

    public void SetEditButton(Action action) => _editButton.onClick = action;

    /// <summary>The edit button at a world place, on the home's line of buttons.</summary>
    public void SetRightButtonPosition(Vector2 position) => _editButton.Owner.Placement.Position = new Vector3(position, 0);

    Widget[] Icons(int panel) => panel == 0 ? _firstUserDeckIcons : _secondUserDeckIcons;

    Picture[] Faces(int panel) => panel == 0 ? _firstUserDeckFaces : _secondUserDeckFaces;

    /// <summary>The ground that a face stands on: a slot's face comes in and goes with it.</summary>
    static Widget Ground(Picture face) => face.Owner.Placement.Parent!.Owner.Get<Widget>()!;

    static IEnumerable<Widget> Grounds(Picture[] faces) => faces.Select(Ground);

    /// <summary>
    /// Everything that the opening brings in starts unseen; an opening left running from the visit before stops. The deck panel not
    /// shown is off until a change slides it in: the display's showing switches on all its parts, and that panel's slots would stand
    /// over the shown one's.
    /// </summary>
    public void ViewInit()
    {
        KillOpening();
        _deckObject[1 - _currentDeckObjectIndex].Owner.Active = false;
        foreach (var widget in new[] { _charaBaseWidget, _userDeckNameWidget, _rivalNameWidget, _pagerWidget, _leaderSkillWidget,
                     _buttonWidget, _leaderNameWidget, _crossWidget, _vsWidget, _gainUpIcon })
            widget.Alpha = 0;
        foreach (var widget in Grounds(Faces(_currentDeckObjectIndex)).Concat(Icons(_currentDeckObjectIndex)).Concat(Grounds(_rivalDeckFaces)).Concat(_rivalDeckIcons))
            widget.Alpha = 0;
    }

    /// <summary>The flick action is taken as the display's and not kept: the display listens for flicks itself.</summary>
    public void SetView(UserAllDecksInfo? info, ArenaRivalInfo rivalInfo, DeckType deckType, Action<UserCardInfo> onIconLongPress,
        Action<InputManager.Direction>? onFlick)
    {
        CurrentDeckIndex = (int)deckType;
        _deckMaxIndex = (info?.userDecks.Count ?? 0) - 1;
        _caroucel.Init(_deckMaxIndex + 1, CurrentDeckIndex);
        _onIconLongPress = onIconLongPress;
        PlayDeckNameAnimation(Localize.Get("arena.team", CurrentDeckIndex + 1), 1);
        _isPlayedOpenAnimation = false;
        _userDeckList = info?.userDecks ?? new Dictionary<DeckType, UserDeckInfo>();
        _isGainUp = false;
        SetRivalDeck(rivalInfo);
        SetUserDeck(CurrentDeckIndex);
        // The points are read again at each showing: a count left at the maximum by the showing before is never read again, and
        // would show, and let a start count on, the points that a bout has spent since.
        _arenaBP.BPCount = -1;
        _arrowSeq?.Kill();
        _arrowSeq = ZunaCommonAnimation.ArrowAnim(_leftArrow.Owner.Placement, _rightArrow.Owner.Placement, -1);
        _arrowSeq.Play();
    }

    void SetRivalDeck(ArenaRivalInfo rivalInfo)
    {
        _rivalNameLabel.Text = rivalInfo.name;
        var slots = rivalInfo.cards ?? [];
        var master = ZunaDataManager.GetMaster();
        for (int i = 0; i < Slots; i++)
        {
            if (i < slots.Count && i < _rivalDeckIconControler.Count)
            {
                var card = slots[i].main;
                var thumb = _rivalDeckIconControler[i];
                thumb.Owner.Active = true;
                thumb.UpdateCard(card);
                thumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
                thumb.button.onLongPress = () => _onIconLongPress?.Invoke(card);
                _rivalDeckFaceTextureLoader[i].LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(master.GetCardInfo(card.cardId)?.character.assetId), null);
            }
            else if (i < _rivalDeckIconControler.Count)
            {
                _rivalDeckIconControler[i].Owner.Active = false;
                _rivalDeckFaceTextureLoader[i].LoadAsset(ZunaResourceDefine.Image.GetEmptyCharacterFace(), null);
            }
        }
        int cards = slots.Sum(slot => 1 + slot.sub.Count);
        _enemyDeckTotalLevel = cards == DECK_MAX_COUNT ? rivalInfo.sum : 0;
    }

    /// <summary>Fills the panel on show (or, after the opening, the one about to slide in) with a deck; a deck with no slot cannot start.</summary>
    void SetUserDeck(int deckIndex)
    {
        var deckType = Enum.IsDefined((DeckType)deckIndex) ? (DeckType)deckIndex : DeckType.DECK1;
        if (!_userDeckList.TryGetValue(deckType, out var deck))
        {
            EngineLog.Error("Deck Not Found");
            return;
        }
        int panel = _isPlayedOpenAnimation ? 1 - _currentDeckObjectIndex : _currentDeckObjectIndex;
        var thumbs = _userDeckIconController[panel];
        var faces = _userDeckFaceTextureLoader[panel];
        var slots = deck.cards;
        var master = ZunaDataManager.GetMaster();
        for (int i = 0; i < Slots && i < thumbs.Count; i++)
        {
            if (i < slots.Count && slots[i].main is { } card)
            {
                thumbs[i].Owner.Active = true;
                thumbs[i].UpdateCard(card);
                thumbs[i].button.onLongPress = () => _onIconLongPress?.Invoke(card);
                var character = master.GetCardInfo(card.cardId)?.character;
                faces[i].LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(character?.assetId), null);
                if (i == 0)
                    SetLeaderSkill(card);
            }
            else
            {
                thumbs[i].Owner.Active = false;
                faces[i].LoadAsset(ZunaResourceDefine.Image.GetEmptyCharacterFace(), null);
            }
        }
        if (slots.Count == 0 || slots[0].main == null)
            SetLeaderSkill(null);
        bool playable = slots.Any(slot => slot.main != null);
        if (_confirmButton.widget is { } face)
            face.Alpha = playable ? 1 : 0.5f;
        if (!_starting)
            SetActiveConfirmButton(playable);
        var cards = slots.SelectMany(slot => slot.sub.Prepend(slot.main)).OfType<UserCardInfo>().ToList();
        (_currentDeckTotalLevel, _currentDeckCardCount) = (cards.Sum(card => card.level), cards.Count);
        SetGainUpIcon();
    }

    /// <summary>The leader's face, her skill's icon, name and words on a plate of her attribute; a leader without one says so.</summary>
    void SetLeaderSkill(UserCardInfo? leader)
    {
        var skill = leader == null || string.IsNullOrEmpty(leader.masterCard.skills.leader)
            ? null
            : ZunaDataManager.GetMaster().GetSkillInfo(leader.masterCard.skills.leader);
        _leaderSkillIcon.Owner.Active = skill != null;
        if (skill == null)
        {
            _leaderSkillNameLabel.Text = Localize.Get("arena.leaderskill.name.non");
            _leaderSkillDescLabel.Text = Localize.Get("arena.leaderskill.description.non");
            _leaderSkillNamePlate.Color = GameDefine.UNDEFINED_ATTRIBUTE_COLOR;
        }
        else
        {
            _leaderSkillNamePlate.Color = GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(leader!.masterCard.attribute, GameDefine.UNDEFINED_ATTRIBUTE_COLOR);
            _leaderSkillNameLabel.Text = skill.name;
            _leaderSkillDescLabel.Text = skill.description;
            _leaderSkillIconController?.UpdateSkill(skill, 0);
        }
        // A deck with no slot has no leader to show.
        _leaderSkillFaceTexture.Owner.Active = leader != null;
        if (leader != null)
            _leaderSkillFaceTextureLoader?.LoadAsset(ZunaResourceDefine.Image.GetCharacterIcon(leader.masterCard.character.assetId), null);
    }

    /// <summary>Fades the gain-up mark in or out when the shown deck's border moves past the rival's full party; nothing before the opening.</summary>
    void SetGainUpIcon()
    {
        if (!_isPlayedOpenAnimation)
            return;
        if (_gainUpSeq != null)
        {
            _gainUpSeq.Kill();
            _gainUpIcon.Alpha = _isGainUp ? 1 : 0;
        }
        int border = GainUpTotalLevelBorder;
        if (_enemyDeckTotalLevel >= border && !_isGainUp)
        {
            _isGainUp = true;
            _gainUpSeq = Tween.Sequence().Then(ZunaCommonAnimation.CommonTransition.FadeIn(_gainUpIcon));
            _gainUpSeq.Play();
        }
        else if (_enemyDeckTotalLevel < border && _isGainUp)
        {
            _isGainUp = false;
            _gainUpSeq = Tween.Sequence().Then(ZunaCommonAnimation.CommonTransition.FadeOut(_gainUpIcon));
            _gainUpSeq.Play();
        }
    }

    /// <summary>The start stays off while a start is under way, whatever deck is paged to.</summary>
    public void SetStarting(bool starting)
    {
        _starting = starting;
        if (starting)
            SetActiveConfirmButton(false);
    }

    /// <summary>The start's input alone; the deck's fill dims the button of a deck that cannot start.</summary>
    public void SetActiveConfirmButton(bool active) => _confirmButton.enabledCollider = active;

    public IEnumerator PlayOpenAnimation() => CharacterOpenAnimation();

    /// <summary>
    /// The opening: the base, then each slot of both sides sliding in from its own side, the names, dots, leader and buttons, the VS
    /// mark with its echoes and the cross; once it has ended the decks can change and the gain-up mark shows.
    /// </summary>
    public IEnumerator CharacterOpenAnimation()
    {
        KillOpening();
        var seq = _openSeq = Tween.Sequence();
        seq.Then(_charaBaseWidget.TweenAlpha(1, 0.3f));
        for (int i = 0; i < Slots; i++)
        {
            int slot = i;
            seq.ThenCall(() => OpenSlot(slot)).ThenWait(0.1f);
        }
        seq.ThenCall(() =>
        {
            foreach (var widget in new[] { _userDeckNameWidget, _rivalNameWidget, _pagerWidget, _leaderSkillWidget, _buttonWidget, _leaderNameWidget })
                _openTweens.Add(widget.TweenAlpha(1, WIDGET_OPEN_DURATION).Eased(Ease.InOutQuad).Play());
        }).ThenWait(0.4f);
        seq.ThenCall(() =>
        {
            _openTweens.Add(VSAnimation().Play());
            _openTweens.Add(_crossWidget.TweenAlpha(1, 0.8f).Eased(Ease.InOutQuad).Play());
        }).ThenWait(0.8f);
        seq.ThenCall(() =>
        {
            _isPlayedOpenAnimation = true;
            SetGainUpIcon();
        });
        seq.Play();
        yield return seq;
    }

    void OpenSlot(int i)
    {
        int panel = _currentDeckObjectIndex;
        if (i < Faces(panel).Length)
            SlideIn(Ground(Faces(panel)[i]), -FaceShift);
        if (i < Icons(panel).Length)
            SlideIn(Icons(panel)[i], -IconShift);
        if (i < _rivalDeckFaces.Length)
            SlideIn(Ground(_rivalDeckFaces[i]), FaceShift);
        if (i < _rivalDeckIcons.Length)
            SlideIn(_rivalDeckIcons[i], IconShift);
    }

    void SlideIn(Widget widget, float from)
    {
        // A slot comes back to where the template put it, also when an opening starts again during another.
        if (!_homeX.TryGetValue(widget, out float x))
            _homeX[widget] = x = widget.Placement.LocalPosition.X;
        widget.Placement.LocalPosition = widget.Placement.LocalPosition with { X = x + from };
        _openTweens.Add(widget.Placement.TweenLocalX(x, CHARA_OPEN_DURATION).Eased(Ease.OutCubic).For(widget).Play());
        _openTweens.Add(widget.TweenAlpha(1, CHARA_OPEN_DURATION).Play());
    }

    /// <summary>The VS mark zooms in from nine times its size; two echoes of it widen and fade behind it, and go.</summary>
    public TweenSequence VSAnimation()
    {
        var scale = _vsWidget.Placement.LocalScale;
        _vsWidget.Placement.LocalScale = scale * 9;
        DestroyVsCopies();
        var first = VsCopy(1);
        var second = VsCopy(2);
        return Tween.Sequence()
            .At(0, _vsWidget.Placement.TweenScale(scale, FADE_IN_TIME).Eased(Ease.OutExpo))
            .At(0, Tween.Between(0, 1, FADE_IN_TIME, alpha => _vsWidget.Alpha = alpha).Eased(Ease.OutExpo))
            .ThenWait(0.5f)
            .At(0.5f, first.Placement.TweenScale(scale * 1.6f, FADE_OUT_TIME).Eased(Ease.Linear))
            .At(0.5f, second.Placement.TweenScale(scale * 2.8f, FADE_OUT_TIME).Eased(Ease.Linear))
            .At(0.5f, Tween.Between(0.6f, 0, FADE_OUT_TIME, alpha => first.Alpha = second.Alpha = alpha).Eased(Ease.Linear))
            .ThenWait(2)
            .WhenCompleted(DestroyVsCopies)
            .WhenKilled(DestroyVsCopies);
    }

    Widget VsCopy(int depthAbove)
    {
        var copy = Life.Clone(_vsWidget, _vsWidget.Placement);
        copy.Placement.LocalPosition = Vector3.Zero;
        copy.Placement.LocalScale = new Vector3(1.2f);
        copy.Alpha = 0;
        copy.Depth = _vsWidget.Depth + depthAbove;
        // An echo keeps the mark's gilding but not its dark outline: faded, the outline's own layer would show through the gilding
        // and grey the echo, and over the mark dim it.
        if (copy is Label { Font.Finish: { OutlineWidth: > 0 } finish } label)
            label.Font = label.Font with { Finish = finish with { OutlineWidth = 0 } };
        _vsCopies.Add(copy.Owner);
        return copy;
    }

    void DestroyVsCopies()
    {
        foreach (var copy in _vsCopies)
            if (copy.IsAlive)
                Life.Destroy(copy);
        _vsCopies.Clear();
    }

    void KillOpening()
    {
        _openSeq?.Kill();
        _openSeq = null;
        foreach (var tween in _openTweens)
            tween.Kill();
        _openTweens.Clear();
        DestroyVsCopies();
        _vsWidget.Placement.LocalScale = Vector3.One;
    }

    /// <summary>The next deck, after the last the first.</summary>
    public void MoveUserDeckLeft() => ChangeDeck(CurrentDeckIndex >= _deckMaxIndex ? 0 : CurrentDeckIndex + 1, -1);

    /// <summary>The deck before, before the first the last.</summary>
    public void MoveUserDeckRight() => ChangeDeck(CurrentDeckIndex <= 0 ? _deckMaxIndex : CurrentDeckIndex - 1, 1);

    void ChangeDeck(int next, int direction)
    {
        if (_deckSeq != null || !_isPlayedOpenAnimation)
            return;
        SetUserDeck(next);
        _caroucel.MoveIndex(next);
        PlayDeckNameAnimation(Localize.Get("arena.team", next + 1), direction);
        PlayChangeDeckAnimation(-direction);
        CurrentDeckIndex = next;
    }

    /// <summary>The shown panel slides away and fades, the other slides in to its place and shows.</summary>
    public void PlayChangeDeckAnimation(int direction)
    {
        var current = _deckObject[_currentDeckObjectIndex];
        var next = _deckObject[1 - _currentDeckObjectIndex];
        var place = current.Placement.LocalPosition;
        float s = direction >= 0 ? 1 : -1;
        next.Alpha = 0;
        next.Owner.Active = true;
        next.Placement.LocalPosition = place with { X = place.X + PanelShift * s };
        // The slots of a panel that slides in were opened with it.
        foreach (var widget in Grounds(Faces(1 - _currentDeckObjectIndex)).Concat(Icons(1 - _currentDeckObjectIndex)))
            widget.Alpha = 1;
        _deckSeq = Tween.Sequence()
            .At(0, current.Placement.TweenLocalX(place.X - PanelShift * s, DECK_ANIM_DURATION).Eased(Ease.OutQuart))
            .At(0, current.TweenAlpha(0, DECK_ANIM_DURATION).Eased(Ease.OutQuart))
            .At(0, next.Placement.TweenLocalX(place.X, DECK_ANIM_DURATION).Eased(Ease.OutQuart))
            .At(0, next.TweenAlpha(1, DECK_ANIM_DURATION).Eased(Ease.OutQuart))
            .ThenWait(DECK_ANIM_DURATION)
            .WhenCompleted(() =>
            {
                current.Owner.Active = false;
                current.Placement.LocalPosition = place;
                _deckSeq = null;
            });
        _deckSeq.Play();
        _currentDeckObjectIndex = 1 - _currentDeckObjectIndex;
    }

    /// <summary>The shown name moves out by the width of a name and the next one moves into its place.</summary>
    public void PlayDeckNameAnimation(string nextName, int direction)
    {
        var current = _deckNameLabel[_currentDeckLabelIndex];
        var next = _deckNameLabel[1 - _currentDeckLabelIndex];
        float o = direction >= 0 ? NameShift : -NameShift;
        var place = current.Placement.LocalPosition;
        next.Text = nextName;
        next.Placement.LocalPosition = place with { X = place.X - o };
        current.Placement.TweenLocalX(place.X + o, DECK_ANIM_DURATION).Eased(Ease.InOutCubic).For(current).Play();
        next.Placement.TweenLocalX(place.X, DECK_ANIM_DURATION).Eased(Ease.InOutCubic).For(next).Play();
        _currentDeckLabelIndex = 1 - _currentDeckLabelIndex;
    }

    public void KillArrowAnim() => _arrowSeq?.Kill();

    protected override void OnDestroyed()
    {
        KillOpening();
        _arrowSeq?.Kill();
        _deckSeq?.Kill();
        _gainUpSeq?.Kill();
    }
}
