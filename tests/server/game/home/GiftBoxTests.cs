/*
 * Tests the gift box through its requests: listing with pages, filters and sorting, opening gifts,
 * and reading the count and history afterwards. Gifts enter the box through the host's controls or
 * through GiftBoxes.Send inside a call, and the test clock is moved to let them expire. The
 * helpers write the request bodies and pull the gift ids out of a list reply, so most checks come
 * down to counts and ids.
 */
using System.Text.Json.Nodes;

namespace Lumivane.Server.Tests.Game;

public sealed class GiftBoxTests
{
    /// <summary>
    /// Type 0 asks for cards, 1 for abilities, 2 for other kinds and 3 for the whole box. With sort
    /// 0, order 1 puts the latest gift first and order 0 the earliest. The cards argument is pasted
    /// in as raw JSON, so it is either null or a list such as [9].
    /// </summary>
    static (string, string?, int) Page(int limit, int offset, int type = 3, int sort = 0, int order = 1, string cards = "null") =>
        ("giftSortList",
            $$"""{"limit":{{limit}},"offset":{{offset}},"gift_type":{{type}},"card_rarities":{{cards}},"ability_rarities":null,"sort_type":{{sort}},"order":{{order}}}""", 0);

    static (string, string?, int) Open(params string[] ids) =>
        ("giftOpen", $$"""{"gift_ids":[{{string.Join(",", ids.Select(id => $"\"{id}\""))}}]}""", 1);

    static string[] Ids(JsonNode reply) => [.. reply["giftSortList"]!["list"]!.AsArray().Select(gift => gift!["gift_id"]!.GetValue<string>())];

    [Fact]
    public async Task Pages_echo_their_limits_and_filters_apply_to_their_own_kind()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        host.Host.Controls.SendGifts(105);

        var first = await game.Batch(Page(0, 0));
        var page = first["giftSortList"]!["page"]!;
        // A limit of 0 is answered as a limit of 100, and the total counts the 105 gifts in the
        // box, not those on the page.
        Assert.Equal((105, 100, 0), (page["total"]!.GetValue<int>(), page["limit"]!.GetValue<int>(), page["offset"]!.GetValue<int>()));
        Assert.Equal(100, Ids(first).Length);
        Assert.Equal("gift-105", Ids(first)[0]);
        Assert.Equal(5, Ids(await game.Batch(Page(100, 100))).Length);
        Assert.Equal("gift-1", Ids(await game.Batch(Page(100, 0, order: 0)))[0]);

        // A card rarity list narrows the cards when cards are chosen, and leaves the other kinds and the whole box alone.
        Assert.Equal(26, Ids(await game.Batch(Page(100, 0, type: 0))).Length);
        Assert.Empty(Ids(await game.Batch(Page(100, 0, type: 0, cards: "[9]"))));
        Assert.Equal(79, Ids(await game.Batch(Page(100, 0, type: 2, cards: "[9]"))).Length);
        Assert.Equal(105, (await game.Batch(Page(100, 0, cards: "[9]")))["giftSortList"]!["page"]!["total"]!.GetValue<int>());

        // An ability of one rarity is filtered by that rarity.
        await host.InCall(call => Lumivane.Server.Game.GiftBoxes.Send(call, new Zuna.Api.RewardDto
        {
            normal = new() { ability = [new() { rarity = GameEnum.AbilityRarity.SR }] },
        }, "An edge", ""));
        // The card rarity list is [1] in both requests, so they also show that it has no say over
        // abilities.
        static (string, string?, int) Abilities(string rarities) => ("giftSortList",
            $$"""{"limit":100,"offset":0,"gift_type":1,"card_rarities":[1],"ability_rarities":{{rarities}},"sort_type":0,"order":1}""", 0);
        Assert.Single(Ids(await game.Batch(Abilities("""["HN","SR"]"""))));
        Assert.Empty(Ids(await game.Batch(Abilities("""["N"]"""))));

        // By deadline, the nearest first in ascending order, and gifts without one last.
        var byDeadline = (await game.Batch(Page(100, 0, sort: 1, order: 0)))["giftSortList"]!["list"]!.AsArray();
        Assert.Equal("lamp-oil", byDeadline[0]!["rewards"]!["normal"]!["item"]![0]!["item_id"]!.GetValue<string>());
        // A gift without a deadline carries an end of 0, which would come first if it were sorted
        // as a plain number.
        Assert.Equal(0UL, byDeadline[^1]!["time"]!["end"]!.GetValue<ulong>());

        // Expired gifts leave the box.
        host.Clock.Now += TimeSpan.FromDays(8);
        // The 105 gifts and the ability make 106, of which 27 have passed their deadline after
        // eight days.
        Assert.Equal(106 - 27, (await game.Batch(("giftCount", null, 0)))["giftCount"]!["count"]!.GetValue<int>());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Opening_pays_each_gift_once_keeps_what_does_not_fit_and_records_the_history()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        host.Host.Controls.SendGifts(4);
        Assert.Equal(4, Ids(await game.Batch(Page(100, 0))).Length);
        // Sets the limit to the number of cards held, so the card among the four gifts has no
        // place to go.
        await host.InCall(call => Lumivane.Server.Game.Base.Current(call).card_limit = call.Player.Get<Zuna.Api.UserCardResponseDto>().cards?.Length ?? 0);

        var card = (await game.Batch(Page(100, 0, type: 0)))["giftSortList"]!["list"]![0]!;
        Assert.False(card["is_receivable"]!.GetValue<bool>());
        Assert.Equal("card.limit", card["err_code"]!.GetValue<string>());

        // gift-2 is named twice and gift-99 does not exist; neither raises the total of 3 or stops
        // the other gifts from opening.
        var opened = await game.Batch("open-1", Open("gift-1", "gift-2", "gift-2", "gift-3", "gift-4", "gift-99"), ("giftCount", null, 2));
        var reply = opened["giftOpen"]!;
        Assert.Equal(3, reply["total"]!.GetValue<int>());
        Assert.Equal("card.limit", reply["err_code"]!.GetValue<string>());
        // The count asked for in the same batch already reflects the opening: only the card is
        // left.
        Assert.Equal(1, opened["giftCount"]!["count"]!.GetValue<int>());
        var kinds = reply["opened"]!.AsArray().ToDictionary(line => (GameEnum.GiftOpenedType)line!["type"]!.GetValue<int>(), line => line!["quantity"]!.GetValue<int>());
        Assert.Equal(new Dictionary<GameEnum.GiftOpenedType, int> { [GameEnum.GiftOpenedType.ITEM] = 2, [GameEnum.GiftOpenedType.LUNA] = 1000, [GameEnum.GiftOpenedType.QUARTZ] = 10 }, kinds);

        // The same key again changes nothing; a new open of opened gifts pays nothing.
        Assert.Equal(3, (await game.Batch("open-1", Open("gift-1"), ("giftCount", null, 2)))["giftOpen"]!["total"]!.GetValue<int>());
        // The fresh key gets past the stored reply, so this 0 comes from the gifts themselves
        // being already opened.
        Assert.Equal(0, (await game.Batch("open-2", Open("gift-1", "gift-2")))["giftOpen"]!["total"]!.GetValue<int>());

        var history = (await game.Batch(("giftHistory", """{"limit":100,"offset":0}""", 0)))["giftHistory"]!;
        // Only the three paid gifts are recorded, neither the repeated id nor the card that stayed
        // behind.
        Assert.Equal(3, history["page"]!["total"]!.GetValue<int>());
        Assert.Equal("gift-3", history["list"]![0]!["gift_id"]!.GetValue<string>());
        Assert.Empty(host.Faults);
    }
    [Fact]
    public async Task A_keeper_who_joins_brings_her_own_dresses_unannounced_and_a_dress_given_beside_her_is_new()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await host.InCall(call => Lumivane.Server.Game.GiftBoxes.Send(call, new Zuna.Api.RewardDto
        {
            normal = new() { card = [new() { card_id = "rei-1", quantity = 1 }], dress = [new() { dress_id = "rei-festival" }] },
        }, "Sabeth joins", ""));
        // Single also checks that a new player's box held nothing before this gift.
        var gift = Ids(await game.Batch(Page(100, 0))).Single();

        var reply = (await game.Batch("open-rei", Open(gift)))["giftOpen"]!;
        Assert.Equal(["rei"], reply["new_characters"]!.AsArray().Select(entry => entry!["character_id"]!.GetValue<string>()));
        // Only the dress named in the reward is announced; the uniform, hair and face that came
        // with the character appear in the owned list alone.
        Assert.Equal(["rei-festival"], reply["new_dresses"]!.AsArray().Select(entry => entry!["dress_id"]!.GetValue<string>()));
        var owned = (await game.Batch(("userDress", null, 0)))["userDress"]!["dresses"]!.AsArray().Select(dress => dress!["dress_id"]!.GetValue<string>());
        // The owned list may hold more than these four, such as dresses of characters the player
        // already had.
        Assert.Superset(new HashSet<string> { "rei-uniform", "rei-hair", "rei-face", "rei-festival" }, owned.ToHashSet());
        Assert.Empty(host.Faults);
    }
}
