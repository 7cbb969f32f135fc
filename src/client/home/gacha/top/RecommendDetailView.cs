using Halden;
using Home.CardDetail;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>
/// The detail of a series' recommended card on the lottery top: the card's detail panel over her standing character, a button
/// that turns to the observer (a free view of her from every side) and one for her special attack when the card has one. The
/// owner hears when observing starts or ends and when the special attack is asked for, and ends observing itself.
/// </summary>
public sealed class RecommendDetailView : ComponentExtend
{
    public enum CardViewMode { CARD_DETAIL_VIEW = 0, OBSERVER_VIEW = 1 }

    public const string PREFAB_PATH = "Prefabs/Gacha/RecommendDetailView";
    const float ButtonSide = 250;
    const float ButtonRowY = 120;

    CardViewMode _cardViewMode;
    [Filled] public ObserverMode _observer = null!;
    [Filled] public Widget _observerOnBtn = null!;
    [Filled] public ZunaButtonBase _attackSpBtn = null!;
    CardDetailUIModule? _cardUIModule;
    CardInfo? _cardInfo;

    /// <summary>True as observing starts, false as it ends.</summary>
    public Action<bool>? OnToggleObservMode { get; set; }

    public Action<CardInfo?>? OnTapAttackSpButtonAction { get; set; }

    public bool IsCardView => _cardViewMode == CardViewMode.CARD_DETAIL_VIEW;

    public CardViewMode cardViewMode => _cardViewMode;

    public CardDetailUIModule? cardUIModule => _cardUIModule;

    public CardInfo? cardInfo => _cardInfo;

    public static RecommendDetailView Create(SceneObject parent)
    {
        var view = Templates.Instantiate<RecommendDetailView>(PREFAB_PATH, parent.Placement);
        view.Owner.SetLayerDeep(parent.Layer);
        return view;
    }

    protected override void OnCreated()
    {
        _attackSpBtn.onClick = _OnTapAttackSpButtonAction;
        _observer.CreateObserverOnButton(_observerOnBtn, ShowObserverMode, null);
    }

    /// <summary>Shows the selected series' recommended card, with her model in the character slot <paramref name="modelIdx"/>.</summary>
    public void DispRecommendView(GachaDataHelper gachaHelper, int modelIdx)
    {
        _cardInfo = gachaHelper.SelectedCardInfo;
        if (_cardInfo != null)
        {
            var parameter = CardDetailModuleParameter.CreateAlbumCardParam(_cardInfo);
            _cardUIModule ??= CardDetailUIModule.Create(Owner);
            _cardUIModule.Owner.Active = true;
            _cardUIModule.Setup(parameter).Play();
        }
        if (gachaHelper.SelectedCharacterId is { Length: > 0 } characterId && modelIdx >= 0)
            _observer.SetObserverModel(new ObserverMode.ObserverModelInfo(modelIdx, characterId, GameCameraController.RenderingType.TRANSPARENT));
        _observer.ShowNormalModeUI();
        _cardViewMode = CardViewMode.CARD_DETAIL_VIEW;
        _SetAttackSpButton();
    }

    /// <summary>The observe button: the panel and the special attack go, and the player turns the character freely.</summary>
    public void ShowObserverMode()
    {
        if (_cardUIModule is { busy: true })
            return;
        _cardUIModule?.Owner.Active = false;
        _attackSpBtn.Owner.Active = false;
        _observer.ShowObserverModeUI();
        _cardViewMode = CardViewMode.OBSERVER_VIEW;
        OnToggleObservMode?.Invoke(true);
    }

    /// <summary>Back from observing to the card's detail; the owner calls it, from its back button.</summary>
    public void HideObserverMode()
    {
        _cardUIModule?.Owner.Active = true;
        _SetAttackSpButton();
        _observer.ShowNormalModeUI();
        _cardViewMode = CardViewMode.CARD_DETAIL_VIEW;
        OnToggleObservMode?.Invoke(false);
    }

    void _SetAttackSpButton() => _attackSpBtn.Owner.Active = _cardInfo is { hasAttackSP: true };

    void _OnTapAttackSpButtonAction() => OnTapAttackSpButtonAction?.Invoke(_cardInfo);

    /// <summary>
    /// The whole screen, with the observe button at the right above the detail panel and the special attack's at the left; the panel
    /// itself is made on first use.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(RecommendDetailView v)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "RecommendDetailView");
        var observe = Box(96, 96, "ObserverOnButton").At(ButtonSide, ButtonRowY);
        v._observerOnBtn = observe;
        var attack = IconButton("slash", ButtonStyle.Utility, ButtonSize.Normal, "AttackSpButton").At(-ButtonSide, ButtonRowY);
        v._attackSpBtn = attack.Owner.Add<ZunaButtonBase>();
        root.Holding(observe, attack);
        v._observer = new SceneObject("ObserverMode", root.Placement) { Layer = root.Owner.Layer }.Add<ObserverMode>();
        return root.Owner;
    }
}
