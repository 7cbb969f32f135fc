using Halden;
using Home.CardDetail;
using Zuna.Api;

namespace Home.Gacha;

/// <summary>What the next draw adds: a picture named by the slot, or the bonus reward's icon with its step.</summary>
public sealed class GachaResultOmakeInfo : ComponentExtend
{
    public const int ICON_DEPTH = 5;

    [Filled] public Label _stepLabel = null!;
    [Filled] public SceneObject _icon = null!;
    [Filled] public TextureAssetLoader _textureLoader = null!;
    ZunaThumbnailController? _controller;

    public void SetActive(bool active) => Owner.Active = active;

    public void SetView(string resourceId)
    {
        _textureLoader.Owner.Active = true;
        _icon.Active = false;
        _stepLabel.Text = "";
        _textureLoader.LoadAsset(resourceId, null);
    }

    public void SetView(RewardDto reward, int step)
    {
        _textureLoader.Owner.Active = false;
        _icon.Active = true;
        _stepLabel.Text = step >= 1 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Localize.Get("gacha.step"), step) : "";
        _controller ??= ZunaThumbnailController.Create(_icon, ZunaThumbnailController.ThumbSize.SIZE_L);
        _controller.SetSize(step < 1 ? 82 : 60);
        _controller.Placement.LocalPosition = _controller.Placement.LocalPosition with { Y = step < 1 ? 1.2f : -8.2f };
        _controller.ActiveBackground(true);
        _controller.SetDepth(ICON_DEPTH);
        _controller.UpdateReward(reward);
        _controller.UpdateRewardExpand(reward);
    }
}

/// <summary>One drawn card's detail: its panel over the bottom and its large picture, which the view button zooms to the whole screen.</summary>
public sealed class RewardViewContainer : ComponentExtend
{
    public enum CardViewType { THUMB_MODE = 0, ZOOM_MODE = 1 }

    // The picture ends 550 above the screen's foot, and the card's panel hangs from there, lower than the card screen keeps it over
    // its footer, which this screen has not: it ends just over the draw-again button's notes.
    const int ImageBottomMargin = 550;
    const int PanelHeight = 414;
    static readonly float PanelDrop = CardDetailUIModule.BottomMargin - (ImageBottomMargin - PanelHeight);

    CardViewType _viewType;
    CardDetailUIModule? _cardUIModule;
    CardDetailImageModule? _cardImageModule;

    public Action<CardViewType>? OnChangeCardView { get; set; }

    public CardViewType viewType => _viewType;

    public bool FlickEnable
    {
        set
        {
            if (_cardUIModule != null)
                _cardUIModule.flickEnable = value;
        }
    }

    public bool IsBusy => _cardUIModule != null && _cardImageModule != null && (_cardUIModule.busy || _cardImageModule.busy);

    public IEnumerator SetupCardDetail(string cardId, bool isNew)
    {
        _viewType = CardViewType.THUMB_MODE;
        if (ZunaDataManager.GetMaster().GetCardInfo(cardId) is not { } card)
            yield break;
        var parameter = CardDetailModuleParameter.CreateGachaResultCardParam(card, isNew);
        if (_cardUIModule == null)
        {
            var holder = new SceneObject("PanelHolder", Owner.Placement) { Layer = Owner.Layer };
            holder.Placement.LocalPosition = new Vector3(0, -PanelDrop, 0);
            _cardUIModule = CardDetailUIModule.Create(holder);
        }
        _cardUIModule.Setup(parameter).Play();
        if (_cardImageModule == null)
        {
            _cardImageModule = CardDetailImageModule.Create(Owner, ImageBottomMargin);
            _cardImageModule.OnTapStoryButtonAction = null;
            _cardImageModule.OnTapViewButtonAction += _OnClickViewBtn;
        }
        bool done = false;
        StartRoutine(_cardImageModule.Setup(parameter, () => done = true));
        while (!done)
            yield return null;
    }

    void _OnClickViewBtn(bool zoomIn)
    {
        _cardUIModule?.OnImageZoomTransition(zoomIn);
        _viewType = zoomIn ? CardViewType.ZOOM_MODE : CardViewType.THUMB_MODE;
        OnChangeCardView?.Invoke(_viewType);
    }
}
