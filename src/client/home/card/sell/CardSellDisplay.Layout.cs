using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardSellDisplay
{
    const float TopRowY = 398;
    const float GainY = 336;
    const float PanelTop = 302;
    const float PanelBottom = -352;

    /// <summary>
    /// Under the title the chosen count and the owned count; under them a paper well with what the choice would bring in luna and in
    /// coins; the grid in its night panel; the sale's button on the back button's line and the exchange in the back button's mirrored place.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "CardSellDisplay")]
    internal static SceneObject Layout(CardSellDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CardSellDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        c.cellPrefab = Templates.Find(CardThumbRealCell.PREFAB_PATH);
        c.pointSelectWindow = screen.Owner.Add<CardSellPointSelectWindow>();
        c.pointSelectWindow.contentPrefab = Templates.Find(CardSellPointSelectContent.PREFAB_PATH);

        var chosen = Plate("home.card_sell.selected", out c.selectNumLabel, "Selected");
        var owned = Plate("home.card_list.owned", out c.haveCardLabel, "Owned");
        var gains = Well(Surface.Paper, Places.RowWidth, 52, "Gains");
        c.gainLunaLabel = Gain(gains, "luna", -Places.RowWidth / 4f, "GainLuna");
        c.gainCoinLabel = Gain(gains, "coin", Places.RowWidth / 4f, "GainCoin");

        var list = CardListArea.Framed(screen, "SellList", PanelTop, PanelBottom, 304, -367, "home.card_list.nothing", 120);
        (c.listDragArea, c.listDragObject, c.listTopBorder, c.listBottomBorder, c.nothingLabelRoot) = list;

        // The exchange is a medallion like the back button, since it takes the back button's mirrored place when the screen opens;
        // the sale's button stands beside it.
        float actionY = Places.ScreenHeight / 2f - Places.ActionRow;
        float right = Places.ScreenWidth / 2f - Places.BackX;
        var exchange = RoundButton("shop", Localize.Get("home.card_sell.exchange_button"), "ExchangeButton").At(right, actionY);
        c.exchangeButton = exchange.Owner.Add<ZunaButtonBase>();
        var sell = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("home.card_sell.sell_button"), "coin", 200, "SellButton")
            .AtRight(right - Places.BackSize / 2f - 16, actionY);
        c.sellButton = sell.Owner.Add<ZunaButtonBase>();
        screen.Holding(chosen.At(-Places.ScreenWidth / 2f + Places.RowLeft + 125, TopRowY), owned.At(Places.ScreenWidth / 2f - Places.RowLeft - 125, TopRowY),
            gains.At(0, GainY), sell, exchange);
        return screen.Owner;
    }

    static Sprite Plate(string key, out Label value, string name)
    {
        var plate = Panel(Surface.Night, 250, 48, name);
        plate.Holding(Text(TextStyle.SectionOnNight, Localize.Get(key), 120, name: name + "Title").Pivoted(Pivot.Left).At(-110, 0));
        value = Text(TextStyle.Value, "0", 110, align: TextAlign.Right, name: name + "Value").Pivoted(Pivot.Right).At(110, 0);
        return plate.Holding(value);
    }

    static Label Gain(Sprite well, string icon, float x, string name)
    {
        well.Holding(Icon(icon, IconSize.M).At(x - 110, 0));
        var value = Text(TextStyle.Gain, NON_TEXT, 160, align: TextAlign.Right, name: name).Pivoted(Pivot.Right).At(x + 110, 0);
        well.Holding(value);
        return value;
    }
}
