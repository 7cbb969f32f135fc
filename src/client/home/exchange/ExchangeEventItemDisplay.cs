using Halden;
using Home.Event;
using Network;

namespace Home;

/// <summary>The list of one exchange under its banner, its end date and the mark of lines limited by the day or the month.</summary>
public sealed class ExchangeEventItemView : ExchangeItemView
{
    static readonly Vector3 TITLE_LABEL_DEFAULT_POSITION = new(-70, -1.2f, 0);
    static readonly Vector3 TITLE_LABEL_NOLIMIT_POSITION = new(-15, -1.2f, 0);

    [Filled] public Picture _bgTexture = null!;
    [Filled] public Label _eventTermLabel = null!;
    [Filled] public Label _eventTermTitleLabel = null!;
    [Filled] public SceneObject _warning = null!;
    Texture? _tex;
    TweenSequence? _seq;

    public void SetTopBG(string bgName, string eventTerm)
    {
        SetEventTerm(eventTerm);
        StartRoutine(ZunaBannerUtility.LoadImage(GameDefine.GetStatPath("/" + bgName), _UpdateBannerTexture));
    }

    public void SetEventTerm(string eventTerm)
    {
        bool none = string.IsNullOrEmpty(eventTerm);
        _eventTermLabel.Text = none ? Localize.Get("exchange.no_limit") : eventTerm;
        _eventTermTitleLabel.Placement.LocalPosition = none ? TITLE_LABEL_NOLIMIT_POSITION : TITLE_LABEL_DEFAULT_POSITION;
    }

    public void SetWarning(bool hasLimitItem) => _warning.Active = hasLimitItem;

    /// <summary>Shows the downloaded banner, fading in; a failed download shows the blank picture that it handed back.</summary>
    public void _UpdateBannerTexture(Texture texture, bool success)
    {
        if (!IsAlive)
            return;
        if (_tex != null)
            DestroyImage();
        _seq?.Kill();
        _tex = texture;
        _bgTexture.Texture = texture;
        _bgTexture.IsEnabled = true;
        _seq = ZunaCommonAnimation.CommonTransition.FadeIn(_bgTexture);
        _seq.Play();
    }

    public void DestroyImage()
    {
        _bgTexture.IsEnabled = false;
        DestroyImmediateAndReleaseReference(ref _tex);
    }
}

/// <summary>
/// The item list of one exchange (an event's, a ticket's, the end content's or a quest area's revival), under its banner, end
/// date, the player's materials and a mark for limited items; its template is "ExchangeItemDisplay". It is opened with an <see
/// cref="ExchangeParameter"/>, and goes back to whoever opened it.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.EXCHANGE_ITEM, Template = "ExchangeItemDisplay")]
public sealed partial class ExchangeEventItemDisplay : ExchangeItemDisplayBase
{
    [Filled] public ExchangeMaterialView _materialview = null!;
    [Filled] public SceneObject _bannerFrame = null!;
    [Filled] public SceneObject _holdingPlate = null!;
    ExchangeEventItemView? _eventItemView;
    bool _isShown;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.EXCHANGE_ITEM);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        yield return StartRoutine(OnHomeEnableStartSetUp());
        _isShown = _param != null && ReferenceEquals(_param, Parameter?.parameter) && _param.ExchangeInfo != null;
        // A visit that took no exchange (the game day had turned, so that the day-change window leads to the title) shows none of
        // the exchange of the visit before it: its banner's term, materials, line-up and title would stand under the window as this one's.
        _bannerFrame.Active = _isShown;
        _holdingPlate.Active = _isShown;
        _exchangeItemView.SetActive(_isShown);
        if (!_isShown || _param?.ExchangeInfo is not { } exchange)
            yield break;
        _exchangeType = _param.exchangeType;
        _materialview.Set(_param.ExchangeListInfo);
        _eventItemView = _exchangeItemView as ExchangeEventItemView;
        ulong end = exchange.detail.term.end;
        string term = end != 0 ? ExchangeTexts.TermEnd(end) : "";
        if (_eventItemView != null)
        {
            _eventItemView.SetTopBG(exchange.background, term);
            _eventItemView.SetWarning(_param.hasLimitItem);
        }
        SetBackAction(exchange, _param.ReturnParam);
    }

    /// <summary>Back leads to the event top, the item catalogue or whoever handed a parameter to return with; else to the exchange top.</summary>
    void SetBackAction(ExchangeInfo exchange, IDisplayChangeParameter? returnParam)
    {
        if (manager.ui?.backButton is not { } back)
            return;
        var opener = manager.currentState;
        if (opener == HomeSceneManager.DisplayState.EVENT_TOP && returnParam != null)
        {
            back.ClickOverrideAction = () =>
            {
                if (!EventHelper.TrySwitchEventTop(manager, exchange.exchangeId, returnParam, false))
                    manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.MY_PAGE, null, null, true);
            };
        }
        else if (opener == HomeSceneManager.DisplayState.ITEM_CATALOG)
        {
            back.ClickOverrideAction = () => manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.ITEM_CATALOG, null, null, true);
        }
        else if (returnParam != null)
        {
            back.ClickOverrideAction = () => manager.SwitchDisplayBlack(manager.prevState, returnParam, null, true);
        }
    }

    public override void OnExchangeSuccessAction(List<ExchangeListInfo> list)
    {
        float ratio = _exchangeItemView.listDragArea.ScrollRatio;
        base.OnExchangeSuccessAction(list);
        _materialview.Set(list);
        _exchangeItemView.listDragArea.SetDragObjectPosition(ratio, false);
    }

    protected override void OnHomeEnableComplete()
    {
        if (_isShown)
            base.OnHomeEnableComplete();
        else
            manager.ui?.title?.DisableTitle();
    }

    /// <summary>Lets the banner go; a visit that ended before the list was made has none to let go.</summary>
    protected override void OnHomeDisableComplete()
    {
        if (_eventItemView != null)
            _eventItemView.DestroyImage();
    }
}
