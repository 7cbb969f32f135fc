using GameEnum;
using Halden;
using Home;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>The exchange displays' own steps around their shared list: the coin balance, the item list's banner and a visit's end.</summary>
public sealed class ExchangeDisplayTests : IDisposable
{
    readonly TestWorld world = new("");
    readonly InterfaceRoot root;

    public ExchangeDisplayTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
    }

    public void Dispose() => world.Dispose();

    static ExchangeListInfo Line(string materials) =>
        new(Parse<ExchangeGetItemListListResponseData>("'exchange_item_id':'x','stock':-1,'materials':[" + materials + "]"));

    [Fact]
    public void The_coins_come_from_the_first_lines_price_and_an_empty_line_up_shows_none()
    {
        Assert.Equal(70, ExchangeDisplay.Balance(ExchangeType.SELL_POINT, [Line("{'quantity':30,'stock':70}"), Line("{'quantity':5,'stock':1}")]));
        Assert.Equal(0, ExchangeDisplay.Balance(ExchangeType.SELL_POINT, []));
        Assert.Equal(0, ExchangeDisplay.Balance(ExchangeType.SELL_POINT, [Line("")]));
        Assert.Equal(0, ExchangeDisplay.Balance(ExchangeType.COLOSSEUM, [Line("{'quantity':30,'stock':70}")]));
    }

    [Fact]
    public void An_item_list_left_before_its_first_visit_made_its_banner_lets_nothing_go()
    {
        var display = Templates.Instantiate<ExchangeEventItemDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ExchangeItemDisplay", root.Owner.Placement);
        var error = Record.Exception(display.OnDisableComplete);
        Assert.Null(error);
    }

    // A trade runs on the list and may be answered while the screen fades out; left running, its report opened on the display left
    // and, closed on a later visit of another exchange, handed that visit the line-up of this one.
    [Fact]
    public void Leaving_the_list_stops_its_trade_and_takes_its_windows_without_their_close_actions()
    {
        var display = Templates.Instantiate<ExchangeDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ExchangeDisplay", root.Owner.Placement);
        var view = display._exchangeItemView;
        view.listDragArea.Owner.Active = true;
        var trade = view.listDragArea.StartRoutine(Waiting());
        bool handedOn = false;
        var report = ZunaCommonWindowBase.CreateCommonWindow(view.Owner);
        report.OnCloseAction = () => handedOn = true;
        report.Open();
        Assert.False(trade.IsDone);

        display.StartRoutine(display.OnDisableStartCoroutine());

        Assert.True(trade.IsDone);
        Assert.False(report.rootObject.IsAlive);
        Assert.False(handedOn);

        static IEnumerator Waiting()
        {
            while (true)
                yield return null;
        }
    }
}
