using Home.Gacha;
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ExchangeItemListRealCell
{
    internal const int Width = Places.RowWidth;
    internal const int Height = 196;
    const int LimitBaseOne = 150;
    const int LimitBaseTwo = 226;

    /// <summary>
    /// A paper row: the reward on the left with its name above; in the middle the stock (or the period limits), the price or the
    /// materials and a card's parameters; on the right the count with its buttons over the exchange button.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ExchangeItemListRealCell c)
    {
        var row = Cell(Width, Height, name: "ExchangeItemCell");
        c._baseWidget = row;
        const float Left = -Width / 2f;
        var icon = Box(94, 94, "Icon");
        c._icon = icon.Owner;

        // A card's name sits over a rule in its attribute's colour, as on the other card rows.
        var cardName = Fill(Palette.White, 320, 3, "CardNameGroup");
        c._cardNameGroup = cardName.Owner;
        c.changeColorWidgets.Add(cardName);
        c._itemNameLabel = Text(TextStyle.Section, width: 320, name: "ItemName").Pivoted(Pivot.Left);

        // The stock: a title over one number or word, or two period limits side by side.
        c._stockTitleLabel = Text(TextStyle.Caption.WithColor(Palette.Navy), width: 150, name: "StockTitle").Pivoted(Pivot.Left);
        var stockWell = Well(Surface.Night, 150, 34, "StockBase");
        c._stockLabel = Text(TextStyle.Label.WithColor(Palette.Paper), width: 130, align: TextAlign.Right, name: "Stock").Pivoted(Pivot.Right);
        c._stockTextLabel = Text(TextStyle.Label.WithColor(Palette.Paper), width: 130, align: TextAlign.Centre, name: "StockText");
        stockWell.Holding(c._stockLabel.At(66, 0), c._stockTextLabel);
        c._stockBase = stockWell;
        c._stockLimitBase = Well(Surface.Night, LimitBaseTwo, 34, "StockLimitBase").Pivoted(Pivot.Left);
        c._stockLimitGroups = new SceneObject[2];
        c._stockLimitValue = new Label[2];
        c._limitTitleLabel = new Label[2];
        for (int i = 0; i < 2; i++)
        {
            var group = Box(110, 34, $"Limit{i}").Pivoted(Pivot.Left);
            c._limitTitleLabel[i] = Text(TextStyle.Footnote.WithColor(Palette.Paper), width: 60, name: "Title").Pivoted(Pivot.Left);
            c._stockLimitValue[i] = Text(TextStyle.Label.WithColor(Palette.Paper), width: 44, align: TextAlign.Right, name: "Value").Pivoted(Pivot.Right);
            group.Holding(c._limitTitleLabel[i].At(8, 0), c._stockLimitValue[i].At(106, 0));
            c._stockLimitGroups[i] = group.Owner;
            c._stockLimitBase.Holding(group.At(i * 112, 0));
        }

        // The price: luna or coins, or up to three materials against what is held.
        c._point = Templates.Instantiate<ExchangePointObject>(ExchangePointObject.PREFAB_PATH);
        c._lunaIconSprite = Image(SpriteNames.Icon("luna"), 34, 34, "LunaIcon");
        c._coinIconSprite = Image(SpriteNames.Icon("coin"), 34, 34, "CoinIcon");
        var materials = Box(330, 100, "MaterialGroup");
        c._materialGroup = materials.Owner;
        c._materialItems = new ExchangeMaterialObject[3];
        for (int i = 0; i < c._materialItems.Length; i++)
        {
            c._materialItems[i] = Templates.Instantiate<ExchangeMaterialObject>(ExchangeMaterialObject.PREFAB_PATH);
            materials.Holding(c._materialItems[i].Owner.Get<Widget>()!.At(-82 + (i % 2) * 166, 24 - (i / 2) * 46));
        }

        // A card's parameters at its highest level, two to a line, so that a four-figure value keeps clear of the next caption.
        var parameters = Box(260, 44, "ParameterGroup");
        c._parameterGroup = parameters.Owner;
        Label Param(string icon, int index)
        {
            float x = -130 + index % 2 * 135, y = 11 - index / 2 * 22;
            var mark = Text(TextStyle.Footnote.WithColor(Palette.Navy), Localize.Get(icon), 44, name: "Mark").Pivoted(Pivot.Left);
            var value = Text(TextStyle.Footnote, width: 70, align: TextAlign.Right, name: "Value").Pivoted(Pivot.Right);
            parameters.Holding(mark.At(x, y), value.At(x + 120, y));
            return value;
        }
        c.healthLabel = Param("exchange.param.health", 0);
        c.attackLabel = Param("exchange.param.attack", 1);
        c.defenseLabel = Param("exchange.param.defense", 2);
        c.speedLabel = Param("exchange.param.speed", 3);

        // The count and the exchange.
        var count = Box(170, 50, "NumGroup");
        c._numGroup = count.Owner;
        var reduce = Button(ButtonStyle.Secondary, ButtonSize.Small, "−", width: 44, name: "ReduceButton");
        c._reduceButton = reduce.Owner.Add<ExchangeItemAddButton>();
        var add = Button(ButtonStyle.Secondary, ButtonSize.Small, "+", width: 44, name: "AddButton");
        c._addButton = add.Owner.Add<ExchangeItemAddButton>();
        var num = Well(Surface.Paper, 70, 40, "NumButton");
        c._numButton = num.Owner.Add<ZunaButtonBase>();
        c._numLabel = Text(TextStyle.Label, width: 64, align: TextAlign.Centre, name: "Num");
        num.Holding(c._numLabel);
        count.Holding(reduce.At(-60, 0), num, add.At(60, 0));
        var exchange = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("exchange.button.exchange"), width: 150, name: "ExchangeButton");
        c._exchangeButton = exchange.Owner.Add<ZunaButtonBase>();
        c._newItemPopup = row.Owner.Add<NewItemGet>();

        const float Middle = Left + 126;
        row.Holding(cardName.Pivoted(Pivot.Left).At(Middle, 52), c._itemNameLabel.At(Middle, 70), icon.At(Left + 64, 20),
            c._stockTitleLabel.At(Middle, 34), stockWell.At(Middle + 75, 8), c._stockLimitBase.At(Middle, 8),
            c._point.Owner.Get<Widget>()!.At(Middle + 100, -36), c._lunaIconSprite.At(Middle + 22, -36), c._coinIconSprite.At(Middle + 22, -36),
            materials.At(Middle + 165, -46), parameters.At(Middle + 130, -71),
            count.At(Width / 2f - 100, 10), exchange.At(Width / 2f - 100, -56));
        return row.Owner;
    }
}
