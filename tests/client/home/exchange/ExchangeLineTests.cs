/*
 * Checks the figures behind one line of an exchange and the cell that shows them. Line() builds
 * the server's side (stocks and materials), Reward() the master's side, and Entry() joins both
 * into the virtual cell that works out the largest count and the reward's amount and name. Bound()
 * puts such an entry into a real cell, whose steps change the entry's count and whose labels,
 * prices and buttons follow. The second class checks which exchanges get a banner and which
 * materials a banner lists.
 */
using GameEnum;
using Home;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class ExchangeLineTests : IDisposable
{
    readonly TestWorld world = new("""
        'exchange_material':{'data':[{'exchange_material_id':'medal','name':'Medal'},{'exchange_material_id':'shard','name':'Shard'}]},
        'item':{'data':[{'item_id':'tea','name':'Tea'}]}
        """);

    public void Dispose() => world.Dispose();

    static ExchangeListInfo Line(int stock, int monthly, int daily, params (string Id, int Quantity, int Stock)[] materials) =>
        new(Parse<ExchangeGetItemListListResponseData>(
            $"'exchange_item_id':'x','stock':{stock},'monthly_stock':{monthly},'daily_stock':{daily},'materials':[" +
            string.Join(',', materials.Select(m => $"{{'exchange_material_id':'{m.Id}','quantity':{m.Quantity},'stock':{m.Stock}}}")) + "]"));

    /// <summary>
    /// The default gives 3 as both min and max but 1 as quantity, so an amount of 3 cannot have
    /// come from the quantity.
    /// </summary>
    static ExchangeItemsInfo Reward(string reward = "'item':[{'item_id':'tea','quantity':1,'min':3,'max':3}]") =>
        new(Parse<ExchangeExchangeItemsResponseData>($"'exchange_item_id':'x','reward':{{'normal':{{{reward}}}}}"));

    static ExchangeItemListVirtualCell Entry(ExchangeType type, ExchangeListInfo line, ExchangeItemsInfo? reward = null) =>
        new(0, line, reward ?? Reward(), "e", type, null);

    /// <summary>
    /// The numbers are the total, monthly and daily stock, with -1 for no limit, then the materials
    /// as id, price and amount held, then the expected count. Division rounds down: 950 / 100 gives
    /// 9. In the last row 10 medals would pay for 10, but the month leaves 2 and the day 3, so 2
    /// wins. A ticket line without materials and a revival line both give -1, whatever their
    /// stocks.
    /// </summary>
    public static TheoryData<ExchangeType, int, int, int, (string Id, int Quantity, int Stock)[], int> Counts => new()
    {
        // Materials bound it by the scarcest: 25/10 and 7/2.
        { ExchangeType.EVENT, -1, -1, -1, [("medal", 10, 25), ("shard", 2, 7)], 2 },
        // A period limit replaces the total, even one of 0.
        { ExchangeType.EVENT, 0, -1, 1, [("medal", 10, 25), ("shard", 2, 7)], 1 },
        { ExchangeType.EVENT, 0, -1, -1, [("medal", 10, 25), ("shard", 2, 7)], 0 },
        { ExchangeType.LUNA, -1, -1, -1, [("", 100, 950)], 9 },
        { ExchangeType.ITEM, -1, -1, 5, [], -1 },
        { ExchangeType.REVIVAL, 10, 10, 10, [("medal", 1, 99)], -1 },
        { ExchangeType.COLOSSEUM, 10, 2, 3, [("medal", 1, 10)], 2 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_largest_count_is_what_the_materials_pay_for_within_the_period_stocks_or_else_the_total(
        ExchangeType type, int stock, int monthly, int daily, (string Id, int Quantity, int Stock)[] materials, int expected) =>
        Assert.Equal(expected, Entry(type, Line(stock, monthly, daily, materials)).exchangeMaxCount);

    [Fact]
    public void A_reward_answers_by_its_first_kind_an_item_by_its_max_and_a_key_item_by_its_min()
    {
        var line = Line(-1, -1, -1, ("medal", 1, 5));
        Assert.Equal((3, "Tea"), (Entry(ExchangeType.EVENT, line).GetTotalAmount(), Entry(ExchangeType.EVENT, line).GetItemName()));
        // Three trades of a key item with min 2 make 6; its quantity of 9 would give 27 and its
        // max of 4 would give 12.
        var key = Entry(ExchangeType.EVENT, line, Reward("'key_item':[{'key_item_id':'k','quantity':9,'min':2,'max':4}]"));
        key.itemCount = 3;
        Assert.Equal(6, key.GetTotalAmount());
        // With a set and a card in one reward the set answers: an amount of 1, none possessed, and
        // its id as the name.
        var both = Entry(ExchangeType.EVENT, line, Reward("'set':[{'set_id':'drops'}],'card':[{'card_id':'c','quantity':1}]"));
        Assert.Equal((1, 0, "drops"), (both.GetTotalAmount(), both.GetPossessNum(), both.GetItemName()));
    }

    /// <summary>
    /// The cell works on the entry it is bound to and not on a count of its own, so a test can step
    /// the cell and read itemCount from the entry.
    /// </summary>
    static ExchangeItemListRealCell Bound(ExchangeItemListVirtualCell entry)
    {
        var cell = ExchangeItemListRealCell.Initialize(ExchangeItemListRealCell.PREFAB_PATH, new SceneObject("Parent"));
        cell.UpdateCellView(entry);
        return cell;
    }

    [Fact]
    public void The_count_moves_by_ones_and_tens_within_one_and_the_largest_and_the_prices_follow_it()
    {
        // At 2 medals each, 80 medals pay for 40. The fourth step of ten would go from 36 to 46
        // and stops at 40, where the price is 80 and the add button is dimmed. On the way down 40
        // falls to 35, 25, 15 and 5, and the last step stops at 1 instead of -5.
        var entry = Entry(ExchangeType.EVENT, Line(-1, -1, -1, ("medal", 2, 80)));
        var cell = Bound(entry);
        var counts = new List<int>();
        foreach (var step in new[] { 1, 1, 1, 1, 1, 10, 10, 10, 10, 10 })
        {
            cell.CalcItemNum(step);
            counts.Add(entry.itemCount);
        }
        Assert.Equal([2, 3, 4, 5, 6, 16, 26, 36, 40, 40], counts);
        Assert.Equal(80, cell._materialItems[0]._value);
        Assert.False(cell._addButton.Owner.Get<Widget>()!.Alpha > 0.5f);
        foreach (var step in new[] { -1, -1, -1, -1, -1, -10, -10, -10, -10 })
            cell.CalcItemNum(step);
        Assert.Equal((1, 2), (entry.itemCount, cell._materialItems[0]._value));
    }

    [Fact]
    public void The_stock_shows_the_total_or_unlimited_or_this_months_and_todays_never_more_than_the_month()
    {
        // Eight are left today but only five this month, so both labels read 5. The total of 20 is
        // not shown once period limits exist.
        var limited = Bound(Entry(ExchangeType.EVENT, Line(20, 5, 8, ("medal", 1, 9))));
        Assert.Equal(["5", "5"], limited._stockLimitValue.Select(label => label.Text));
        Assert.True(limited._stockLimitGroups.All(group => group.Active));

        var unlimited = Bound(Entry(ExchangeType.EVENT, Line(-1, -1, -1, ("medal", 1, 9))));
        Assert.Equal((Texts.Of("exchange.infinit"), "", Color.White), (unlimited._stockTextLabel.Text, unlimited._stockLabel.Text, unlimited._stockTextLabel.Color));
        // The medals would pay for nine, so the dimmed exchange button comes from the stock of 0
        // alone.
        var none = Bound(Entry(ExchangeType.EVENT, Line(0, -1, -1, ("medal", 1, 9))));
        Assert.Equal(("0", ZunaLabelColor.COLOR_DANGER_PINK1), (none._stockLabel.Text, none._stockLabel.Color));
        Assert.False(none._exchangeButton.Owner.Get<Widget>()!.Alpha > 0.5f);
    }

    [Fact]
    public void Only_a_card_reward_of_a_ticket_trades_its_thumbnails_detail_for_the_card_detail()
    {
        bool asked = false;
        // A ticket line with a callback but an item as its reward: the thumbnail keeps its own
        // detail window, the parameter group stays hidden, and binding the cell does not run the
        // callback.
        var item = new ExchangeItemListVirtualCell(0, Line(-1, -1, -1, ("medal", 1, 9)), Reward(), "e", ExchangeType.ITEM, _ => asked = true);
        var cell = Bound(item);
        Assert.True(cell.ItemIconController!.isShowDetailWindow);
        Assert.False(cell._parameterGroup.Active);
        Assert.False(asked);
    }
}

/// <summary>
/// Covers the choice of exchanges for the banner list and the materials on one banner; both work
/// from the exchange's master entry together with the line-up the server sent.
/// </summary>
public sealed class ExchangeBannerTests : IDisposable
{
    readonly TestWorld world = new("""
        'exchange_material':{'data':[{'exchange_material_id':'medal','name':'Medal'}]},
        'item':{'data':[{'item_id':'ticket','name':'Ticket'}]}
        """);

    public void Dispose() => world.Dispose();

    static ExchangeInfo Exchange(ExchangeType type, bool hidden) =>
        new(Parse<ExchangeMasterResponseData>($"'exchange_id':'e','detail':{{'exchange_type':{(int)type},'is_hidden':{(hidden ? "true" : "false")}}}"));

    /// <summary>
    /// Each string holds the materials of one line, so Lineup("") is a line-up with one line that
    /// costs nothing, which is a different case from an empty list.
    /// </summary>
    static List<ExchangeListInfo> Lineup(params string[] materials) =>
        [.. materials.Select(m => new ExchangeListInfo(Parse<ExchangeGetItemListListResponseData>("'exchange_item_id':'x','materials':[" + m + "]")))];

    [Fact]
    public void A_hidden_ticket_stall_shows_only_while_its_first_material_is_held_and_a_missing_line_up_counts_as_none_held()
    {
        var held = Lineup("{'item_id':'ticket','quantity':1,'stock':1}");
        var none = Lineup("{'item_id':'ticket','quantity':1,'stock':0}");
        // The hidden flag is weighed against the holdings only for a ticket exchange: a hidden
        // event exchange is listed with a stock of 0. An exchange of another type than the one
        // asked for is left out even when its material is held.
        Assert.True(ExchangeBannersDisplay.IsListed(Exchange(ExchangeType.ITEM, hidden: true), held, ExchangeType.ITEM));
        Assert.False(ExchangeBannersDisplay.IsListed(Exchange(ExchangeType.ITEM, hidden: true), none, ExchangeType.ITEM));
        Assert.False(ExchangeBannersDisplay.IsListed(Exchange(ExchangeType.ITEM, hidden: true), [], ExchangeType.ITEM));
        Assert.False(ExchangeBannersDisplay.IsListed(Exchange(ExchangeType.ITEM, hidden: true), Lineup(""), ExchangeType.ITEM));
        Assert.True(ExchangeBannersDisplay.IsListed(Exchange(ExchangeType.EVENT, hidden: true), none, ExchangeType.EVENT));
        Assert.False(ExchangeBannersDisplay.IsListed(Exchange(ExchangeType.EVENT, hidden: false), held, ExchangeType.ITEM));
    }

    [Fact]
    public void A_banner_shows_each_material_once_with_the_stock_of_its_first_line_and_of_its_own_kind()
    {
        // The ticket appears in both lines with stocks 4 and 7; it is listed once and keeps the 4.
        // The flags run parallel to the ids and are true for an exchange material, false for an
        // item.
        var lineup = Lineup("{'item_id':'ticket','quantity':1,'stock':4},{'exchange_material_id':'medal','quantity':2,'stock':9}",
            "{'item_id':'ticket','quantity':3,'stock':7}");
        var banner = new ExchangeEventListVirtualCell(0, Exchange(ExchangeType.ITEM, false), lineup);
        Assert.Equal(["ticket", "medal"], banner.materialIds);
        Assert.Equal([false, true], banner.materialItemFlgs);
        Assert.Equal(4, banner.materialStockDic["ticket"]);
    }
}
