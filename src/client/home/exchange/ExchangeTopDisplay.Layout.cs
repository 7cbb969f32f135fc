using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ExchangeTopDisplay
{
    const int TileWidth = 270;
    const int TileHeight = 136;
    const float ColumnX = 142;
    static readonly Vector3 EcTemplatePosition = new(0, -159, 0);
    static readonly Vector3 ColosseumTemplatePosition = new(0, -159, 0);

    /// <summary>Six counters as lit tiles, each with its currency's icon and name, on the exchange's painted backdrop.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ExchangeTopDisplay")]
    internal static SceneObject Layout(ExchangeTopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "ExchangeTopDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.EXCHANGE;
        var buttons = Box(Places.ScreenWidth, 520, "Buttons");

        c.eventExchange = Tile(buttons, "EventButton", "lantern", "", -ColumnX, 149, out c.eventBtnLabel);
        c.luna = Tile(buttons, "LunaButton", "luna", Localize.Get("exchange.title.luna"), ColumnX, 149, out _);
        c.coin = Tile(buttons, "CoinButton", "coin", Localize.Get("exchange.title.coin"), -ColumnX, -5, out _);
        c.ticket = Tile(buttons, "TicketButton", "chest", Localize.Get("exchange.title.ticket"), ColumnX, -5, out _);
        c.ec = Tile(buttons, "EcButton", "sparkle", Localize.Get("exchange.title.ec"), EcTemplatePosition.X, EcTemplatePosition.Y, out _);
        c.colosseum = Tile(buttons, "ColosseumButton", "arena", Localize.Get("exchange.title.colosseum"),
            ColosseumTemplatePosition.X, ColosseumTemplatePosition.Y, out _);

        // The mark of the coin exchange's limited lines, on the coin tile's corner.
        var warning = Tag(ButtonStyle.Danger, Localize.Get("exchange.label.limited"));
        warning.Owner.Name = "Warning";
        c._warning = warning.Owner;
        c.coin.Owner.Get<Widget>()!.Holding(warning.At(TileWidth / 2f - 50, TileHeight / 2f - 6));
        screen.Holding(buttons.At(0, 20));
        return screen.Owner;
    }

    static ZunaButtonBase Tile(Widget parent, string name, string icon, string caption, float x, float y, out Label label)
    {
        var tile = Cell(TileWidth, TileHeight, lit: true, name: name);
        tile.Owner.Add<HitBox>();
        label = Text(TextStyle.Section, caption, TileWidth - 40, lines: 2, align: TextAlign.Centre, name: "ButtonLabel");
        tile.Holding(Icon(icon, IconSize.L).At(0, 24), label.At(0, -34));
        parent.Holding(tile.At(x, y));
        return tile.Owner.Add<ZunaButtonBase>();
    }
}
