/*
 * Lays out and routes the hub of the exchanges on each visit. OnStart wires the buttons once and
 * hides the display; OnHomeEnableStartCoroutine then locks the buttons, waits for CheckCoinLimit
 * to read the line-ups, shows the tiles whose exchange exists in the master and has PlaceButtons
 * fill a new animation. OnHomeEnableComplete plays that animation, and its closing callback
 * unlocks the buttons. The routine and PlaceButtons share _hasLimitCoinItem and animationSeq, so
 * the read has to end before the mark and the animation are set up.
 */
using GameEnum;
using Network;
using static ZunaCommonAnimation;

namespace Home;

/// <summary>
/// The hub of the exchanges: a button for each kind, routed to the banners of the event and ticket exchanges, the list of the
/// luna, coin and colosseum exchanges, or the end content's item list; a mark tells of limited items in the coin exchange.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.EXCHANGE_TOP)]
public sealed partial class ExchangeTopDisplay : HomeDisplayBase
{
    const int BACK_KEY_DEPTH = 90;

    [Filled] public ZunaButtonBase eventExchange = null!;
    [Filled] public ZunaButtonBase luna = null!;
    [Filled] public ZunaButtonBase coin = null!;
    [Filled] public ZunaButtonBase ticket = null!;
    [Filled] public ZunaButtonBase ec = null!;
    [Filled] public ZunaButtonBase colosseum = null!;
    [Filled] public Label eventBtnLabel = null!;
    [Filled] public SceneObject _warning = null!;
    /// <summary>
    /// Written by CheckCoinLimit on each visit, then read for the mark's visibility and for its
    /// fade.
    /// </summary>
    bool _hasLimitCoinItem;
    /// <summary>
    /// Built anew on each visit once the line-ups are read; null until then, which
    /// OnHomeEnableComplete allows for.
    /// </summary>
    TweenSequence? animationSeq;

    IEnumerable<ZunaButtonBase> Buttons => [eventExchange, luna, coin, ticket, ec, colosseum];

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.EXCHANGE_TOP);
        eventExchange.onClick = OnClickEventExchange;
        luna.onClick = OnClickLuna;
        coin.onClick = OnClickCoin;
        ticket.onClick = OnClickTicket;
        ec.onClick = OnClickEc;
        colosseum.onClick = OnClickColosseum;
        SetActive(false);
    }

    public void OnClickEventExchange() =>
        manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.EXCHANGE_BANNERS, new ExchangeDisplayParameter { exchangeType = ExchangeType.EVENT });

    public void OnClickLuna() => manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.EXCHANGE, new ExchangeDisplayParameter { exchangeType = ExchangeType.LUNA });

    public void OnClickCoin() => manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.EXCHANGE, new ExchangeDisplayParameter { exchangeType = ExchangeType.SELL_POINT });

    public void OnClickTicket() =>
        manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.EXCHANGE_BANNERS, new ExchangeDisplayParameter { exchangeType = ExchangeType.ITEM });

    public void OnClickEc()
    {
        // Passes no line-up, which makes the item list fetch it; without an end content exchange
        // in the master the tap does nothing.
        if (GetEcExchangeInfo() is { } exchange)
            manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.EXCHANGE_ITEM, new ExchangeParameter(exchange, null, ExchangeType.EC, false));
    }

    public void OnClickColosseum()
    {
        // The lookup is a guard: the list gets the kind and not the record found here.
        if (GetColosseumExchangeInfo() != null)
            manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.EXCHANGE, new ExchangeDisplayParameter { exchangeType = ExchangeType.COLOSSEUM });
    }

    public static ExchangeInfo? GetEcExchangeInfo() => First(ExchangeType.EC);

    public static ExchangeInfo? GetColosseumExchangeInfo() => First(ExchangeType.COLOSSEUM);

    /// <summary>
    /// Takes the first match in the master's order, passing over records without a detail; null
    /// when the kind has no exchange.
    /// </summary>
    static ExchangeInfo? First(ExchangeType type) =>
        ZunaDataManager.GetMaster().GetExchangeInfoList().FirstOrDefault(exchange => exchange.detail != null && exchange.detail.exchangeType == type);

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // Locked before the wait below, so that a tap can't switch displays while the tiles are
        // still unplaced.
        foreach (var button in Buttons)
            button.Disable();
        yield return StartRoutine(CheckCoinLimit());
        _warning.Active = _hasLimitCoinItem;
        animationSeq = Tween.Sequence().For(Owner);
        bool hasEc = GetEcExchangeInfo() != null, hasColosseum = GetColosseumExchangeInfo() != null;
        ec.Owner.Active = hasEc;
        colosseum.Owner.Active = hasColosseum;
        eventBtnLabel.Text = Localize.Get(hasEc ? "exchange.title.event" : "exchange.title.event.ec");
        PlaceButtons(hasEc, hasColosseum);
        // Added after PlaceButtons has joined its tweens, so that the buttons unlock when these
        // have ended and not at the start.
        animationSeq.ThenCall(() =>
        {
            foreach (var button in Buttons)
                button.Enabled();
        });
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);
    }

    /// <summary>Whether the coin exchange has a line limited by the day or the month.</summary>
    IEnumerator CheckCoinLimit()
    {
        // Cleared first, because a reply without data leaves the flag untouched and would
        // otherwise keep the last visit's mark.
        _hasLimitCoinItem = false;
        var coinExchange = First(ExchangeType.SELL_POINT);
        var read = new ExchangeGetCurrentItemListConnection(dto =>
        {
            if (dto == null)
                return false;
            foreach (var entry in dto.event_list.Where(entry => entry.exchange_id == coinExchange?.exchangeId))
            {
                // A stock of 0 is a limit already used up and still counts; below 0 means no such
                // limit. Daily -1 with monthly 3 sets the mark, -1 with -1 doesn't.
                if (entry.list.Any(row => row.daily_stock >= 0 || row.monthly_stock >= 0))
                    _hasLimitCoinItem = true;
            }
            return true;
        });
        yield return read;
    }

    /// <summary>
    /// Two rows of two, raised to make room for a third row when the end content's or the colosseum's exchange exists; each slides
    /// in from its side, the third row's buttons from theirs or, alone, from below.
    /// </summary>
    void PlaceButtons(bool hasEc, bool hasColosseum)
    {
        var seq = animationSeq!;
        Widget W(ZunaButtonBase button) => button.Owner.Get<Widget>()!;
        void Y(ZunaButtonBase button, float y) => W(button).Placement.LocalPosition = W(button).Placement.LocalPosition with { Y = y, Z = 0 };
        // Put back to the centre first, since an earlier visit with both exchanges may have moved
        // these two into the columns.
        W(ec).Placement.LocalPosition = EcTemplatePosition;
        W(colosseum).Placement.LocalPosition = ColosseumTemplatePosition;
        if (hasEc || hasColosseum)
        {
            // Rows stand 154 apart: 149, -5 and the third at -159. Without a third row the two are
            // centred at 77 and -77.
            Y(eventExchange, 149);
            Y(luna, 149);
            Y(coin, -5);
            Y(ticket, -5);
            if (hasEc && hasColosseum)
            {
                // With both present they take the columns of the buttons above; one alone keeps
                // the template's X of 0.
                W(ec).Placement.LocalPosition = W(ec).Placement.LocalPosition with { X = W(eventExchange).Placement.LocalPosition.X };
                W(colosseum).Placement.LocalPosition = W(colosseum).Placement.LocalPosition with { X = W(luna).Placement.LocalPosition.X };
                seq.With(CommonTransition.FadeSlideIn(W(ec), SlideDirection.LEFT)).With(CommonTransition.FadeSlideIn(W(colosseum), SlideDirection.RIGHT));
            }
            else
            {
                seq.With(CommonTransition.FadeSlideIn(W(hasEc ? ec : colosseum), SlideDirection.BOTTOM));
            }
        }
        else
        {
            Y(eventExchange, 77);
            Y(luna, 77);
            Y(coin, -77);
            Y(ticket, -77);
        }
        seq.With(CommonTransition.FadeSlideIn([W(luna), W(ticket)], false))
            .With(CommonTransition.FadeSlideIn(W(eventExchange), SlideDirection.LEFT)).With(CommonTransition.FadeSlideIn(W(coin), SlideDirection.LEFT));
        if (_hasLimitCoinItem && _warning.Get<Widget>() is { } warning)
            seq.With(CommonTransition.FadeIn(warning));
    }

    protected override void OnHomeEnableComplete() => animationSeq?.Play();
}
