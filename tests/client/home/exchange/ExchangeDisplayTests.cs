using GameEnum;
using Halden;
using Home;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>The exchange displays' own steps around their shared list: the coin balance and the item list's banner.</summary>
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
}
