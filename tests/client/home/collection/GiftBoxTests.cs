/*
 * Checks the gift box pieces that work without a server: how sort flags become request lists, what
 * a gift cell's button offers, and how the receive report adds up its entries. The first two tests
 * are plain conversions; the cell test needs the setting master and the player's card limit in the
 * data manager before the cell is drawn. The world is created for each test and disposed after it.
 */
using GameEnum;
using Home.GiftBox;
using Network;

namespace Lumivane.Client.Tests.Home;

public sealed class GiftBoxTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each set flag gives its number, so RARE1 | RARE3 becomes 1, 3. No flag at all gives null and
    /// not an empty array.
    /// </summary>
    [Theory]
    [InlineData(GiftSortOption.AllCards, new[] { 1, 2, 3, 4 })]
    [InlineData(GiftSortOption.CardRarity.RARE1 | GiftSortOption.CardRarity.RARE3, new[] { 1, 3 })]
    [InlineData((GiftSortOption.CardRarity)0, null)]
    public void Card_rarity_flags_become_the_rarity_numbers_of_the_request(GiftSortOption.CardRarity flags, int[]? expected) =>
        Assert.Equal(expected, new GiftSortOption { cardRarities = flags }.ConvertCardRaritiesToList()?.ToArray());

    /// <summary>
    /// The names come out in the order of the flags, and no flag again gives null.
    /// </summary>
    [Theory]
    [InlineData(GiftSortOption.AbilityRarity.HN | GiftSortOption.AbilityRarity.SSR, new[] { "HN", "SSR" })]
    [InlineData((GiftSortOption.AbilityRarity)0, null)]
    public void Ability_rarity_flags_become_their_names_in_order(GiftSortOption.AbilityRarity flags, string[]? expected) =>
        Assert.Equal(expected, new GiftSortOption { abilityRarities = flags }.ConvertAbilityRaritiesToList());

    /// <summary>
    /// Type 0 is a card. At a limit of 100 against a maximum of 500 its button stays live and
    /// offers the expansion; at 500 there is nothing left to widen and it goes dead. Type 2 does
    /// not depend on the card box, so an unreceivable one is dead at any limit. In the dead rows
    /// the action column is not used.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 100, true, "giftbox.item.receive_button.enable", GiftBoxAction.Recieve)]
    [InlineData(false, 0, 100, true, "giftbox.item.receive_button.disable.card", GiftBoxAction.ExpandCardLimit)]
    [InlineData(false, 0, 500, false, "giftbox.item.receive_button.disable.card", GiftBoxAction.ExpandCardLimit)]
    [InlineData(false, 2, 100, false, "giftbox.item.receive_button.disable.other", GiftBoxAction.ExpandCardLimit)]
    public void A_gift_cells_button_receives_or_widens_the_card_box_while_it_can_be_widened(
        bool receivable, int type, int cardLimit, bool enabled, string caption, GiftBoxAction action)
    {
        ZunaDataManager.Instance.UpdateSettingMaster(new Zuna.Api.SettingsMasterResponseDto
        {
            data = [new Zuna.Api.SettingsMasterResponseData { key = "card.box_limit", int_value = 500 }],
        });
        TestWorld.Read($"'userBase':{{'rank':1,'card_limit':{cardLimit}}}");
        var cell = GiftListRealCell.Create();
        GiftBoxActionEventArgs? pressed = null;
        cell.GiftBoxActionEvent += (_, e) => pressed = e;
        cell.UpdateCellView(new GiftListVirtualCell(0, new GiftSortInfo(TestWorld.Parse<Zuna.Api.GiftSortListListResponseData>(
            $"'gift_id':'g1','gift_type':{type},'is_receivable':{(receivable ? "true" : "false")},'err_code':'{(receivable ? "" : "card.limit")}'"))));
        Assert.Equal((enabled, Texts.Of(caption)), (cell._actionBtn.enabledCollider, cell._actionBtnTxt.Text));
        Assert.Equal(receivable ? "" : Texts.Of("giftbox.error.card.limit"), cell._itemNotReceiveReasonTxt.Text);
        Assert.Equal(!receivable, cell._itemNotReceivableReasonImg.Owner.Active);
        // A disabled button must raise no event, so pressed stays null. A live one sends the
        // gift's id when receiving, but an empty id when it asks for the expansion, which concerns
        // no single gift.
        cell._actionBtn.Click();
        (GiftBoxAction, string)? expected = enabled ? (action, receivable ? "g1" : "") : null;
        Assert.Equal(expected, pressed is { } e ? (e.action, e.giftId) : null);
    }

    [Fact]
    public void The_report_sums_each_kind_in_the_order_of_its_first_entry()
    {
        // The entries alternate on purpose: 500 + 100 = 600 and 3 + 2 = 5 must each merge into one
        // line, with LUNA first because it was met first.
        var report = new SceneObject("Report").Add<GiftReceiveContents>();
        string text = report._ConvertGiftTypeCountFormat(
            [new(GiftOpenedType.LUNA, 500), new(GiftOpenedType.CARD, 3), new(GiftOpenedType.LUNA, 100), new(GiftOpenedType.CARD, 2)]);
        Assert.Equal(2, report.openedTextLineCount);
        string[] lines = text.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Equal(Texts.Of("giftbox.receive_result.message_format", Texts.Of("giftbox.receive_result.luna"), "600"), lines[0]);
        Assert.Equal(Texts.Of("giftbox.receive_result.message_format", Texts.Of("giftbox.receive_result.card"), "5"), lines[1]);
    }
}
