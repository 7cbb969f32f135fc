using GameEnum;
using Halden;
using Network;
using Theme;

namespace Home;

/// <summary>
/// The rival's party against one of the player's decks: each side's slots as cards, the deck's name and page dots, the battle points,
/// the start and edit buttons and the arrows. It opens with the slots and panels sliding and fading in and the VS mark zooming in,
/// changes decks with a slide, and shows the gain-up mark when the rival's full party reaches the shown deck's border.
/// </summary>
public sealed class ArenaConfirmView : ComponentExtend
{
    public const int DECK_MAX_COUNT = 16;
    public const float FADE_IN_TIME = 0.25f;

    [Filled] public Label _rivalNameLabel = null!;
    [Filled] public Label _deckNameLabel = null!;
    [Filled] public SceneObject[] _rivalDeckIcons = [];
    [Filled] public SceneObject[] _userDeckIcons = [];
    [Filled] public Widget _rivalPanel = null!;
    [Filled] public Widget _userPanel = null!;
    [Filled] public Widget _vsWidget = null!;
    [Filled] public Widget _gainUpIcon = null!;
    [Filled] public Widget _pagerWidget = null!;
    [Filled] public List<Sprite> _pagerDots = [];
    [Filled] public ZunaButtonBase _confirmButton = null!;
    [Filled] public ZunaButtonBase _editButton = null!;
    [Filled] public ZunaButtonBase _leftArrow = null!;
    [Filled] public ZunaButtonBase _rightArrow = null!;
    [Filled] public ArenaBPObject _arenaBP = null!;
    [Filled] public Label _leaderSkillNameLabel = null!;

    readonly List<ZunaThumbnailController> _rivalThumbs = [];
    readonly List<ZunaThumbnailController> _userThumbs = [];
    UserAllDecksInfo? _decks;
    ArenaRivalInfo? _rival;
    Action<UserCardInfo>? _onIconLongPress;
    TweenSequence? _seq;
    int _deckMaxIndex;
    int _currentDeckCardCount;
    int _currentDeckTotalLevel;
    bool _isPlayedOpenAnimation;
    bool _isGainUp;
    bool _starting;

    public int CurrentDeckIndex { get; private set; }

    public int CurrentBP => _arenaBP.BPCount;

    public bool isAnimating => !_isPlayedOpenAnimation || _seq is { IsPlaying: true };

    public int GainUpTotalLevelBorder => Math.Max(_currentDeckTotalLevel - GameDefine.GAIN_UP_LEVEL_MARGIN * _currentDeckCardCount, 1);

    public bool isGainUp => _isGainUp;

    public void SetConfirmButton(Action action) => _confirmButton.onClick = action;

    public void SetEditButton(Action action) => _editButton.onClick = action;

    /// <summary>Everything that the opening brings in starts unseen.</summary>
    public void ViewInit()
    {
        _isPlayedOpenAnimation = false;
        foreach (var widget in AnimatedWidgets())
            widget.Alpha = 0;
        _gainUpIcon.Alpha = 0;
    }

    IEnumerable<Widget> AnimatedWidgets() => [_rivalPanel, _userPanel, _vsWidget, _pagerWidget];

    public void SetView(UserAllDecksInfo? decks, ArenaRivalInfo rival, DeckType deckType, Action<UserCardInfo> onIconLongPress)
    {
        (_decks, _rival, _onIconLongPress) = (decks, rival, onIconLongPress);
        _deckMaxIndex = Math.Max((decks?.userDecks.Count ?? 1) - 1, 0);
        CurrentDeckIndex = Math.Clamp((int)deckType, 0, _deckMaxIndex);
        _rivalNameLabel.Text = rival.name;
        SetRivalDeck();
        SetUserDeck();
        _arenaBP.TimeEnable = true;
        _arenaBP.BPCount = -1;
        _leftArrow.onClick = MoveUserDeckRight;
        _rightArrow.onClick = MoveUserDeckLeft;
    }

    void SetRivalDeck()
    {
        var slots = _rival?.cards ?? [];
        Fill(_rivalThumbs, _rivalDeckIcons, [.. slots.Select(slot => (UserCardInfo?)slot.main)]);
    }

    void Fill(List<ZunaThumbnailController> thumbs, SceneObject[] places, IReadOnlyList<UserCardInfo?> cards)
    {
        for (int i = 0; i < places.Length; i++)
        {
            if (thumbs.Count <= i)
            {
                var made = ZunaThumbnailController.Create(places[i], ZunaThumbnailController.ThumbSize.SIZE_M);
                made.SetDepthWithRoot(10);
                made.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
                thumbs.Add(made);
            }
            var card = i < cards.Count ? cards[i] : null;
            thumbs[i].Owner.Active = card != null;
            if (card == null)
                continue;
            thumbs[i].UpdateCard(card);
            thumbs[i].button.onLongPress = () => _onIconLongPress?.Invoke(card);
        }
    }

    /// <summary>The shown deck's slots, name, dots and leader; a deck with no slot cannot start.</summary>
    void SetUserDeck()
    {
        var deckType = Enum.IsDefined((DeckType)CurrentDeckIndex) ? (DeckType)CurrentDeckIndex : DeckType.DECK1;
        var deck = _decks?.userDecks.GetValueOrDefault(deckType);
        if (deck == null)
            EngineLog.Error($"ArenaConfirmView: the player holds no deck {deckType}");
        var slots = deck?.cards ?? [];
        Fill(_userThumbs, _userDeckIcons, [.. slots.Select(slot => slot.main)]);
        var cards = slots.SelectMany(slot => slot.sub.Prepend(slot.main)).OfType<UserCardInfo>().ToList();
        (_currentDeckCardCount, _currentDeckTotalLevel) = (cards.Count, cards.Sum(card => card.level));
        _deckNameLabel.Text = Localize.Get("arena.team", CurrentDeckIndex + 1);
        for (int i = 0; i < _pagerDots.Count; i++)
        {
            _pagerDots[i].Owner.Active = i <= _deckMaxIndex;
            _pagerDots[i].Color = i == CurrentDeckIndex ? Palette.Lamp : Palette.Slate;
        }
        var leader = deck?.GetDeckLeaderInfo()?.masterCard.skills.GetSkillList()[0];
        _leaderSkillNameLabel.Text = leader?.name ?? Localize.Get("arena.leaderskill.name.non");
        if (!_starting)
            SetActiveConfirmButton(slots.Any(slot => slot.main != null));
        SetGainUpIcon();
    }

    void SetGainUpIcon()
    {
        int rivalCards = (_rival?.cards ?? []).Sum(slot => 1 + slot.sub.Count);
        bool gainUp = rivalCards == DECK_MAX_COUNT && (_rival?.sum ?? 0) >= GainUpTotalLevelBorder;
        if (gainUp == _isGainUp && _isPlayedOpenAnimation)
            return;
        _isGainUp = gainUp;
        if (!_isPlayedOpenAnimation)
            return;
        var fade = gainUp ? ZunaCommonAnimation.CommonTransition.FadeIn(_gainUpIcon) : ZunaCommonAnimation.CommonTransition.FadeOut(_gainUpIcon);
        fade.Play();
    }

    /// <summary>The start stays off while a start is under way, whatever the deck shown.</summary>
    public void SetStarting(bool starting)
    {
        _starting = starting;
        if (starting)
            SetActiveConfirmButton(false);
    }

    public void SetActiveConfirmButton(bool active)
    {
        _confirmButton.enabledCollider = active;
        if (_confirmButton.widget is { } face)
            face.Color = active ? Palette.White : Palette.Disabled;
    }

    /// <summary>The opening: the panels slide and fade in, the VS mark zooms in; then the deck changes and the gain-up mark work.</summary>
    public IEnumerator CharacterOpenAnimation()
    {
        _seq?.Kill();
        _seq = ZunaCommonAnimation.CommonTransition.FadeSlideIn([_rivalPanel, _userPanel, _pagerWidget], false);
        _seq.Play();
        var vs = ZunaCommonAnimation.CommonTransition.FadeZoomIn(_vsWidget);
        vs.Play();
        yield return _seq;
        yield return vs;
        _isPlayedOpenAnimation = true;
        _gainUpIcon.Alpha = _isGainUp ? 1 : 0;
    }

    /// <summary>The next deck, after the last the first.</summary>
    public void MoveUserDeckLeft() => ChangeDeck(CurrentDeckIndex >= _deckMaxIndex ? 0 : CurrentDeckIndex + 1, toLeft: true);

    /// <summary>The deck before, before the first the last.</summary>
    public void MoveUserDeckRight() => ChangeDeck(CurrentDeckIndex <= 0 ? _deckMaxIndex : CurrentDeckIndex - 1, toLeft: false);

    void ChangeDeck(int index, bool toLeft)
    {
        if (isAnimating)
            return;
        CurrentDeckIndex = index;
        SetUserDeck();
        var start = _userPanel.Placement.LocalPosition with { X = toLeft ? 200 : -200 };
        _seq = ZunaCommonAnimation.CommonTransition.SpecifiedFadeSlideIn(_userPanel, start);
        _seq.Play();
    }

    public void StopArrowAnimation() => _seq?.Kill();

    protected override void OnDestroyed() => _seq?.Kill();
}
