using Brix;
using Halden;
using Loading;
using Home.Gacha;
using Network;
using CommonSe = ZunaResourceDefine.SE.Common;
using Motion = ZunaResourceDefine.Motion;
using State = Home.HomeSceneManager.DisplayState;
using Voice = ZunaResourceDefine.Voice;

namespace Home.GachaAnimation;

/// <summary>
/// The draw's presentation between a draw and its result. The cards are shuffled (bonus cards last); Wick's act plays before the
/// curtains while they take the colours rolled from the best card; then each card is revealed on a tap: a fade, the keeper in the
/// light (a rare keeper with an introduction of her own), then her card turning over. After the last card, or at once on the skip
/// button, the same result goes on to the result list. Leaving at any moment takes down the fade, the spinner and the download
/// progress that a card being prepared holds up, as well as the scene.
/// </summary>
[HomeDisplay(State.GACHA_ANIMATION)]
public sealed partial class GachaAnimationDisplay : HomeDisplayBase
{
    public const float SINGLE_ANIMATION_TIME = 6.0f;
    public const float SPECIAL_SINGLE_ANIMATION_TIME = 5.0f;
    public const float TEN_ANIMATION_TIME = 7.5f;
    public const float WHITEOUT_EFFECT_TIME = 0.5f;
    public const float SPECIAL_WHITEOUT_EFFECT_TIME = 3.5f;
    public const int HIGH_RARITY = 4;
    const int FadeRenderQueue = 3500;

    public enum ViewType { ANIMATION = 0, CHARACTER_UP = 1, CHARACTER_MODEL = 2, CARD = 3 }

    [Filled] public ZunaButtonBase _touchArea = null!;
    [Filled] public GachaAnimaitonModelController _modelController = null!;
    [Filled] public GachaAnimationEffectController _effectController = null!;
    [Filled] public GachaAnimationUIController _uiController = null!;
    [Filled] public SceneObject _collider = null!;

    ViewType _currentViewType;
    int _resultViewCount;
    bool _enableTouchScreen, _clickedSkipButton, _changing;
    List<Routine> _standByCoroutine = [];
    Routine? _loadResult;
    CommonFadePanel? _fade;

    public UserGachaResultInfo? resultInfo { get; set; }

    public List<CardInfo> cardInfos { get; set; } = [];

    public ViewType currentViewType => _currentViewType;

    public int resultViewCount => _resultViewCount;

    public bool enableTouchScreen => _enableTouchScreen;

    public bool IsSingleGacha => cardInfos.Count == 1;

    public bool IsDisplayActive => manager.currentState == State.GACHA_ANIMATION && !_clickedSkipButton;

    public bool IsResultView => _currentViewType != ViewType.ANIMATION;

    protected override void OnStart()
    {
        RegisterScene(State.GACHA_ANIMATION);
        SetActive(false);
        if (Owner.Get<Panel>() is { } own)
            (_cardPanel.Depth, _front.Depth) = (own.Depth + 1, own.Depth + 2);
        _touchArea.onClick = () => _TouchScreen(_touchArea.Owner);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _enableTouchScreen = false;
        _changing = false;
        _collider.Active = true;
        if (!_InitDisplayParam() || resultInfo == null)
            yield break;
        cardInfos = PresentationOrder(resultInfo.cards, ZunaDataManager.GetMaster().GetCardInfo, Halden.Utility.Shuffle);
        _currentViewType = ViewType.ANIMATION;
        _resultViewCount = 0;
        _clickedSkipButton = false;

        yield return _effectController.LoadEffects();
        yield return _modelController.SetUp();
        yield return _effectController.WaitLoading();
        _effectController.PlayFogEffect(!IsSingleGacha);
        if (!IsSingleGacha)
        {
            StartRoutine(_effectController._StandByZunaEffect(_modelController.GetZunaModel()));
            SoundManager.PlaySE(CommonSe.GROUP_NAME, CommonSe.GACHA10);
        }
        else if (!_modelController.IsSpecial)
        {
            SoundManager.PlaySE(CommonSe.GROUP_NAME, CommonSe.GACHA01);
        }
        manager.backgroundController?.SetTransparent(false);
        _uiController.Setup();
        AssetLoadingManager.isEnable = false;
        _PreDownload();
    }

    bool _InitDisplayParam()
    {
        resultInfo = null;
        if (Parameter?.parameter is GachaResultDisplayParameter param)
        {
            resultInfo = param.GachaResultInfo;
            return true;
        }
        EngineLog.Error("GachaResultData missing.");
        ZunaErrorUtility.ReturnToTitleScene(null);
        return false;
    }

    /// <summary>
    /// The drawn cards in the order they are revealed: those the master data holds, shuffled, and the bonus cards after them in the
    /// server's order.
    /// </summary>
    public static List<CardInfo> PresentationOrder(IEnumerable<UserGachaResultCardsInfo> cards, Func<string, CardInfo?> lookUp, Action<List<CardInfo>> shuffle)
    {
        var drawn = new List<CardInfo>();
        var bonus = new List<CardInfo>();
        foreach (var entry in cards)
        {
            if (lookUp(entry.cardId) is not { } card)
                continue;
            (entry.isBonus ? bonus : drawn).Add(card);
        }
        shuffle(drawn);
        drawn.AddRange(bonus);
        return drawn;
    }

    protected override void OnHomeEnableComplete()
    {
        _standByCoroutine = [StartRoutine(_StandByStopAnimation())];
        missionHelper?.ShowCompleteNotification();
        _collider.Active = false;
    }

    protected override void OnHomeDisableComplete()
    {
        // A card still being prepared holds a fade, perhaps a spinner and the download progress: none of them outlives the visit.
        _loadResult?.Stop();
        _loadResult = null;
        if (_fade != null && _fade.IsAlive)
            Life.Destroy(_fade.Owner);
        _fade = null;
        _uiController.HideLoadingSpine();
        AssetLoadingManager.isEnable = false;

        _modelController.Reset();
        _effectController.Reset();
        _uiController.Reset();
        manager.backgroundController?.SetTransparent(true);
        foreach (var routine in _standByCoroutine)
            routine.Stop();
        _standByCoroutine.Clear();
        SoundManager.StopSE();
        SoundManager.StopVoice();
        _collider.Active = false;
    }

    public void ClickSkipButton()
    {
        _clickedSkipButton = true;
        ChangeDisplay();
    }

    public void ChangeDisplay()
    {
        if (_changing || resultInfo == null)
            return;
        _changing = true;
        SoundManager.StopSE();
        // A skip may come while the way in still fades: the switch is then asked as soon as it may be.
        manager.SwitchDisplayAfterChange(State.GACHA_RESULT, new GachaResultDisplayParameter(resultInfo), null, false);
    }

    void _TouchScreen(SceneObject touched)
    {
        if (_enableTouchScreen)
            _ChangeView();
    }

    /// <summary>How long the opening of a draw of many cards lasts.</summary>
    public static float _GetMultipleAnimationTime(int count) => count switch
    {
        2 => 4.5f,
        3 => 5.175f,
        4 => 5.625f,
        5 => 6.075f,
        6 => 6.45f,
        7 => 6.675f,
        8 => 6.9f,
        9 => 7.05f,
        10 => TEN_ANIMATION_TIME,
        _ => 1.0f,
    };

    IEnumerator _StandByStopAnimation()
    {
        if (IsSingleGacha)
        {
            _standByCoroutine.Add(StartRoutine(_StandByWhiteOutEffect()));
            yield return Wait.Seconds(_modelController.IsSpecial ? SPECIAL_SINGLE_ANIMATION_TIME : SINGLE_ANIMATION_TIME);
        }
        else
        {
            yield return Wait.Seconds(_GetMultipleAnimationTime(cardInfos.Count));
        }
        if (_currentViewType == ViewType.ANIMATION && IsDisplayActive)
            _ChangeView();
    }

    IEnumerator _StandByWhiteOutEffect()
    {
        // 1.5 s into a special opening, 5.5 s into a plain one: this long before each ends.
        yield return Wait.Seconds(_modelController.IsSpecial ? SPECIAL_SINGLE_ANIMATION_TIME - SPECIAL_WHITEOUT_EFFECT_TIME : SINGLE_ANIMATION_TIME - WHITEOUT_EFFECT_TIME);
        if (_currentViewType != ViewType.ANIMATION || !IsDisplayActive)
            yield break;
        _effectController.StickWhiteOutEffect();
        if (IsSingleGacha)
            SoundManager.PlaySE(CommonSe.GROUP_NAME, CommonSe.GACHA05);
    }

    int RarityOf(int index) =>
        index >= 0 && index < cardInfos.Count ? ZunaDataManager.GetMaster().GetCardInfo(cardInfos[index].cardId)?.rarity ?? 0 : 0;

    void _ChangeView()
    {
        switch (_currentViewType)
        {
            case ViewType.ANIMATION:
                _Reveal(_resultViewCount);
                break;
            case ViewType.CHARACTER_UP:
                _modelController.PlayAfterCharacterMotion();
                _currentViewType = ViewType.CHARACTER_MODEL;
                break;
            case ViewType.CHARACTER_MODEL:
                _uiController.StartCardAnimation(RarityOf(_resultViewCount) > 3);
                _effectController.PlayCardImpact(_uiController.GetCardSpineObject());
                _currentViewType = ViewType.CARD;
                break;
            case ViewType.CARD:
                _resultViewCount++;
                if (_resultViewCount >= cardInfos.Count)
                {
                    ChangeDisplay();
                    return;
                }
                _Reveal(_resultViewCount);
                break;
        }
    }

    void _Reveal(int index)
    {
        if (index >= cardInfos.Count)
            return;
        _loadResult = StartRoutine(_LoadResult());
        _currentViewType = RarityOf(index) >= HIGH_RARITY ? ViewType.CHARACTER_UP : ViewType.CHARACTER_MODEL;
    }

    IEnumerator _LoadResult()
    {
        _collider.Active = true;
        bool covered = false;
        var fade = CommonFadePanel.Create(ScreenManager.GetUIRootObject() ?? Owner, FadeRenderQueue, 0.3f, 0.3f, 0, null, null);
        _fade = fade;
        fade.fadeWait = true;
        fade.panelColor = IsSingleGacha ? Color.White : Color.Black;
        fade.divideAction = () => covered = true;
        fade.endAction = () =>
        {
            _collider.Active = false;
            _enableTouchScreen = true;
        };
        while (!covered)
            yield return null;

        _effectController.StopEffects();
        if (manager.currentState != State.GACHA_ANIMATION)
        {
            fade.Play();
            yield break;
        }
        var downloads = BrixManager.DownloadExecutor;
        int pending = downloads == null ? 0 : downloads.ExecutingCount + downloads.QueuedCount;
        if (!IsSingleGacha && pending > 0)
        {
            _uiController.StartLoadingSpine();
            AssetLoadingManager.isEnable = true;
        }
        _uiController.Reset();
        int index = _resultViewCount;
        // The card's picture first, then the keeper; the picture stays hidden until the tap that turns it over.
        yield return _uiController.LoadCardImage(cardInfos[index].cardId);
        yield return _modelController.ChangeChracterModelView(index, () => _Appear(index));
        _uiController.HideLoadingSpine();
        AssetLoadingManager.isEnable = false;
        fade.fadeWait = false;
        _fade = null;
        _loadResult = null;
    }

    void _Appear(int index)
    {
        if (!IsDisplayActive)
        {
            _fade?.Play();
            return;
        }
        int rarity = RarityOf(index);
        _uiController.StartStarSpine(rarity);
        _effectController.PlayImpactEffect(_modelController.GetCharacterModel());
        _effectController.PlayFogEffect(false);
        _effectController.PlayCharacterLight(rarity > 3, _modelController.GetCharacterModel());
        if (rarity > 3)
            _currentViewType = ViewType.CHARACTER_MODEL;
    }

    /// <summary>Asks the delivery client to fetch in the background what each card's reveal will load, so that it finds them cached.</summary>
    void _PreDownload()
    {
        if (!BrixConnectionManager.HasInstance)
            return;
        foreach (var name in PreDownloadNames(cardInfos))
            BrixConnectionManager.Instance.PreDownloadAssetbundle(name, null);
    }

    /// <summary>The names the reveals load, in first-asked order, each once.</summary>
    public static List<string> PreDownloadNames(IEnumerable<CardInfo> cards)
    {
        var names = new List<string> { Motion.GAHCA_ANIME_ZUNA_END_IN, Motion.GAHCA_ANIME_ZUNA_END_LP };
        var master = ZunaDataManager.GetMaster();
        foreach (var card in cards)
        {
            var dresses = new Dictionary<GameEnum.DressType, string>();
            GachaAnimaitonModelController.AddDresses(dresses, card, master.GetCharacterInfo(card.characterId));
            names.AddRange(dresses.Values);
            if (card.rarity > 3)
                names.Add(Motion.GAHCA_ANIME_RARE);
            names.Add(Motion.GetDressingMotion(card.characterId, GameEnum.DressReactionType.LOVE));
            names.Add(Voice.GetGachaAnimationCharacter(card.characterId));
            names.Add(ZunaResourceDefine.Image.GetCardFull(card.cardId));
        }
        return [.. names.Where(name => !string.IsNullOrEmpty(name)).Distinct(StringComparer.Ordinal)];
    }
}
