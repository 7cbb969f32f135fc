using Theme;
using static Theme.Kit;

namespace Home;

[UsesAssets(AssetUse.Bundle, "img_ui_hub_exchange-event", "img_ui_hub_exchange-luna", "img_ui_hub_exchange-coin", "img_ui_hub_exchange-ticket",
    "img_ui_hub_exchange-ec", "img_ui_hub_exchange-colosseum", "img_ui_hub_counter-exchange")]
public sealed partial class ExchangeTopDisplay
{
    const int TileWidth = 272;
    const int TileHeight = 136;
    const float ColumnX = 142;
    static readonly Vector3 EcTemplatePosition = new(0, -159, 0);
    static readonly Vector3 ColosseumTemplatePosition = new(0, -159, 0);

    /// <summary>
    /// Six counters as framed buttons, each with its own picture of the counter and its name, on the exchange's painted backdrop,
    /// and the exchange's own counter with its goods on the floor under them.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ExchangeTopDisplay")]
    internal static SceneObject Layout(ExchangeTopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "ExchangeTopDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.EXCHANGE;
        var buttons = Box(Places.ScreenWidth, 520, "Buttons");

        c.eventExchange = Tile(buttons, "EventButton", "exchange-event", "", -ColumnX, 149, out c.eventBtnLabel);
        c.luna = Tile(buttons, "LunaButton", "exchange-luna", Localize.Get("exchange.title.luna"), ColumnX, 149, out _);
        c.coin = Tile(buttons, "CoinButton", "exchange-coin", Localize.Get("exchange.title.coin"), -ColumnX, -5, out _);
        c.ticket = Tile(buttons, "TicketButton", "exchange-ticket", Localize.Get("exchange.title.ticket"), ColumnX, -5, out _);
        c.ec = Tile(buttons, "EcButton", "exchange-ec", Localize.Get("exchange.title.ec"), EcTemplatePosition.X, EcTemplatePosition.Y, out _);
        c.colosseum = Tile(buttons, "ColosseumButton", "exchange-colosseum", Localize.Get("exchange.title.colosseum"),
            ColosseumTemplatePosition.X, ColosseumTemplatePosition.Y, out _);

        // The mark of the coin exchange's limited lines, on the coin tile's corner.
        var warning = Tag(ButtonStyle.Danger, Localize.Get("exchange.label.limited"));
        warning.Owner.Name = "Warning";
        c._warning = warning.Owner;
        c.coin.Owner.Get<Widget>()!.Holding(warning.At(TileWidth / 2f - 50, TileHeight / 2f - 6));
        // The counter with its goods on the hall's floor under the buttons, its foot behind the footer.
        screen.Holding(DeliveredPicture("img_ui_hub_counter-exchange", Places.ScreenWidth, 240, "Counter").At(0, -350), buttons.At(0, 20));
        return screen.Owner;
    }

    static ZunaButtonBase Tile(Widget parent, string name, string picture, string caption, float x, float y, out Label label)
    {
        var tile = PictureButton("img_ui_hub_" + picture, caption, TileWidth, TileHeight, out label, name);
        parent.Holding(tile.At(x, y));
        return tile.Owner.Add<ZunaButtonBase>();
    }
}
