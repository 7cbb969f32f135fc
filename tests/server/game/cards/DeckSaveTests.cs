/*
 * Saves decks through the deckSet call on a test host and reads them back from userDeck, to pin
 * what the editor's rules accept and refuse. The first test stores one valid deck, then sends
 * saves that break one rule apiece against the same deck and checks that the valid one survives.
 * The second covers the order in which the decks after the sixth become available.
 */
using System.Text.Json.Nodes;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

public sealed class DeckSaveTests
{
    /// <summary>
    /// A member with no subs still sends an empty array, and a call with no members sends an empty
    /// card list, which is the first refused case below.
    /// </summary>
    static (string, string?, int) Save(string deck, params (string Main, string[] Subs)[] members) =>
        ("deckSet", new JsonObject
        {
            ["name"] = deck,
            ["cards"] = new JsonArray([.. members.Select(member => new JsonObject
            {
                ["main"] = member.Main,
                ["sub"] = new JsonArray([.. member.Subs.Select(sub => JsonValue.Create(sub))]),
            })]),
        }.ToJsonString(), 0);

    static JsonArray Members(JsonObject reply, string deck) => reply["userDeck"]!["deck"]![deck]!["cards"]!.AsArray();

    [Fact]
    public async Task A_deck_is_saved_as_sent_and_every_rule_of_the_editor_refuses_the_whole_save()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var ids = new Dictionary<string, string>();
        await host.InCall(call =>
        {
            foreach (var card in new[] { "miy-2", "nao-1", "nao-2", "yui-1" })
                ids[card] = Holdings.AddCard(call.Player, call.Content, card, call.Now).user_card_id;
            // Nao has all three slots open; the others the one of their first meeting.
            call.Player.Get<Zuna.Api.UserCharacterResponseDto>().characters!.First(one => one.character_id == "nao").sub_card_count = 3;
        });
        var start = await game.Batch(("userDeck", null, 0));
        string[] deck1 = [.. Members(start, "DECK1").Select(member => member!["main"]!["user_card_id"]!.GetValue<string>())];
        string miy = deck1[0], sio = deck1[1];

        // Miy's and Sio's cards already stand in DECK1, so this also shows that decks may share
        // cards. Miy's second card is a sub here while her first is a main, which is allowed; two
        // mains of one character are not.
        var saved = await game.Batch(Save("DECK2", (ids["nao-1"], [ids["miy-2"], ids["yui-1"], sio]), (miy, [])), ("userDeck", null, 1));
        var members = Members(saved, "DECK2");
        Assert.Equal([ids["nao-1"], miy], members.Select(member => member!["main"]!["user_card_id"]!.GetValue<string>()));
        Assert.Equal("nao-1", members[0]!["main"]!["card_id"]!.GetValue<string>());
        Assert.Equal(3, members[0]!["sub"]!.AsArray().Count);
        Assert.Equal(deck1, Members(saved, "DECK1").Select(member => member!["main"]!["user_card_id"]!.GetValue<string>()));

        // In order: no members, five members, three names that are not open (DECK7 because DECK6
        // has not been saved), an unknown card, a card as its own sub, a card as both sub and
        // main, two mains of one character, and two subs where only one slot is open.
        foreach (var (save, code) in new[]
        {
            (Save("DECK2"), ApiRefusal.ParameterInvalid),
            (Save("DECK2", (miy, []), (sio, []), (ids["nao-1"], []), (ids["yui-1"], []), (ids["nao-2"], [])), ApiRefusal.ParameterInvalid),
            (Save("DECK11", (miy, [])), ApiRefusal.ParameterInvalid),
            (Save("deck1", (miy, [])), ApiRefusal.ParameterInvalid),
            (Save("DECK7", (miy, [])), ApiRefusal.ParameterInvalid),
            (Save("DECK2", (miy, []), ("nobody", [])), "card.not_found"),
            (Save("DECK2", (miy, [miy])), "deck.card_duplicated"),
            (Save("DECK2", (miy, [sio]), (sio, [])), "deck.card_duplicated"),
            (Save("DECK2", (miy, []), (ids["miy-2"], [])), "deck.character_duplicated"),
            (Save("DECK2", (miy, [sio, ids["nao-2"]])), "deck.sub_card_closed"),
        })
            Assert.Equal(code, (await game.TryBatch(null, save)).Code);

        // Nothing of a refused save happened.
        Assert.Equal(2, Members(await game.Batch(("userDeck", null, 0)), "DECK2").Count);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task The_seventh_deck_follows_the_sixth_and_a_first_meeting_opens_one_sub_slot()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var start = await game.Batch(("userDeck", null, 0), ("userCharacter", null, 0));
        string miy = Members(start, "DECK1")[0]!["main"]!["user_card_id"]!.GetValue<string>();
        // A first meeting opens the slot of intimacy level 1.
        Assert.All(start["userCharacter"]!["characters"]!.AsArray(), character => Assert.Equal(1, character!["sub_card_count"]!.GetValue<int>()));

        // The order matters: saving DECK6 opens DECK7 only, so DECK8 is refused here and accepted
        // once DECK7 has been stored.
        await game.Batch(Save("DECK6", (miy, [])));
        Assert.Equal(ApiRefusal.ParameterInvalid, (await game.TryBatch(null, Save("DECK8", (miy, [])))).Code);
        var seventh = await game.Batch(Save("DECK7", (miy, [])), ("userDeck", null, 1));
        Assert.Single(Members(seventh, "DECK7"));
        await game.Batch(Save("DECK8", (miy, [])));
    }
}
