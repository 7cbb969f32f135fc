/*
 * Tests the players that the computer plays: how the whole population is drawn from the content
 * tables, and how one of them appears wherever the game shows other players. The first test reads
 * the population straight from ComputerPlayers and checks limits on each player, then compares
 * weak and strong ones. The second collects the same player from several replies and from the
 * rules themselves, and requires them all to agree. It then sets real players beside the computer
 * ones in search and in the choice of rivals. Describe turns a player into text for comparing two
 * draws.
 */
using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class ComputerPlayerTests
{
    [Fact]
    public async Task The_population_is_drawn_alike_every_time_with_true_decks_unique_ids_and_a_word_that_the_computer_plays_it()
    {
        await using var host = await TestHost.Start();
        var content = host.Host.Services.Content;
        var players = ComputerPlayers.All(content);
        Assert.Equal(content.Server<ComputerPopulationRow>()[0].count, players.Count);
        // Another reading of the same tables draws the same players.
        var again = ComputerPlayers.All(new Lumivane.Server.Host.GameContent(ContentFolder.Shipped, (ulong)host.Clock.UnixMs + 40 * GameDay.Day));
        // The second content is read at a time 40 days on, so equal texts show that the draw
        // depends on the tables and not on the day. One player far down the list is compared,
        // since a draw that drifted apart earlier would likely show there.
        Assert.Equal(Describe(players[4321]), Describe(again[4321]));

        var cards = content.Rows<CardMasterResponseData>().ToDictionary(card => card.card_id);
        var grades = content.Rows<GradeMasterResponseData>().Select(grade => grade.grade_id).ToHashSet();
        var mark = content.Server<ComputerPopulationRow>()[0].mark;
        int topRank = content.Rows<RankMasterResponseData>().Max(row => row.rank);
        // Players are looked up by user id and by invitation id, so a duplicate of either would
        // make a lookup ambiguous.
        Assert.Equal(players.Count, players.Select(player => player.user_id).Distinct().Count());
        Assert.Equal(players.Count, players.Select(player => player.invitation_id).Distinct().Count());
        foreach (var player in players)
        {
            // The second argument is the message on failure. It names the player, who could not be
            // told from the others in so long a loop.
            Assert.True(ComputerPlayers.IsComputer(player.user_id), player.user_id);
            // The id must equal its own upper-case form and must not be ten characters long.
            // BOT04321, with eight, passes.
            Assert.True(player.invitation_id == player.invitation_id.ToUpperInvariant() && player.invitation_id.Length != 10, player.invitation_id);
            Assert.EndsWith(mark, player.message);
            Assert.Contains(player.grade_id, grades);
            Assert.InRange(player.rank, 1, topRank);
            Assert.InRange(player.deck.Count, 1, 4);
            // The main cards of a deck must show different characters, which is stricter than
            // different cards: two cards of one character would fail here. The next line asks the
            // same of card ids over the player's whole set.
            Assert.Equal(player.deck.Count, player.deck.Select(slot => cards[slot.Main.CardId].character_id).Distinct().Count());
            Assert.Equal(player.Cards.Count(), player.Cards.Select(card => card.CardId).Distinct().Count());
            Assert.All(player.deck, slot => Assert.InRange(slot.Subs.Count, 0, 3));
            // The highest level allowed depends on the card's rarity and its phase, so it is
            // worked out for each card and not taken as one number.
            Assert.All(player.Cards, card => Assert.InRange(card.Level, 1, CardRules.MaxLevel(cards[card.CardId].rarity, card.Phase)));
        }
        // Strong players are fewer, and rank, grade and deck grow together.
        var veterans = players.Where(player => player.strength > 0.8).ToList();
        var beginners = players.Where(player => player.strength < 0.2).ToList();
        Assert.True(beginners.Count > veterans.Count);
        Assert.True(veterans.Average(player => player.LevelSum) > 3 * beginners.Average(player => player.LevelSum));
        // Stronger than comparing averages: even the lowest rank among the strong lies above the
        // highest among the weak, so the two groups do not overlap.
        Assert.True(veterans.Min(player => player.rank) > beginners.Max(player => player.rank));
    }

    [Fact]
    public async Task A_computer_player_is_the_same_as_supporter_winner_ranking_row_friend_and_rival_and_real_players_stand_among_them()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var (_, other) = await host.NewPlayer();
        // A real player's invitation id is also their user id. It serves below as the user_id of
        // profileGet and is compared with UserId at the end.
        var otherUid = (await other.Batch(("userBase", null, 0)))["userBase"]!["invitation_id"]!.GetValue<string>();

        var supporter = (await game.Batch(("supporterList",
            """{"deck_name":"DECK1","is_tutorial_bot":false,"is_force_bot":false}""", 0)))["supporterList"]!["supporters"]!.AsArray()
            .Single(entry => entry!["user_id"]!.GetValue<string>() == "bot-hollin")!;
        var winner = (await game.Batch(("stagerankingGetInfo", """{"stage_id":"road-1","tower_id":null}""", 0)))["stagerankingGetInfo"]!["top_list"]!
            .AsArray().Single(entry => entry!["user_id"]!.GetValue<string>() == "bot-hollin")!;
        // The supporter entry must carry the status that marks it as a computer player.
        Assert.Equal((int)SupporterStatus.BOT, supporter["status"]!.GetValue<int>());
        var profile = (await game.Batch(("profileGet", """{"user_id":"bot-hollin"}""", 0)))["profileGet"]!;
        var drawn = (await game.Batch(("profileGet", """{"user_id":"bot-04321"}""", 0)))["profileGet"]!;
        var realProfile = (await game.Batch(("profileGet", $$"""{"user_id":"{{otherUid}}"}""", 0)))["profileGet"]!;
        Assert.Equal("grade-wick", (string)realProfile["grade_id"]!);
        Assert.Equal(ApiRefusal.NotFound, (await game.TryBatch(null, ("profileGet", """{"user_id":"bot-nobody"}""", 0))).Code);

        await host.InCall(call =>
        {
            // The search goes by invitation id, which has no hyphen, and accepts mixed case; the
            // user id is bot-hollin.
            var found = OtherPlayers.Search(call, "botHollin")!;
            // A board made up for this test. With three entrants and no real score on it, a page
            // of three rows holds the whole board, and bot-hollin has to be among them.
            var board = new Board("test/agree", 1000, Entrants: 3);
            var row = Rankings.Page(call, board, 0, 3).Rows.Single(one => one.UserId == "bot-hollin");
            // Name, rank, grade and leading card as seen in five places. The stage winner and the
            // ranking row bring no grade of their own here, so the one from the search stands in
            // and only their other three values are put to the test.
            var seen = new[]
            {
                ((string)supporter["name"]!, supporter["rank"]!.GetValue<int>(), (string)supporter["grade_id"]!, (string)supporter["card"]!["main"]!["card_id"]!),
                ((string)winner["name"]!, winner["rank"]!.GetValue<int>(), found.GradeId, (string)winner["deck_cards"]![0]!["main"]!["card_id"]!),
                (found.Name, found.Rank, found.GradeId, found.Leader!.CardId),
                (row.Name, row.Rank, found.GradeId, row.Card!.CardId),
                ((string)profile["name"]!, profile["rank"]!.GetValue<int>(), (string)profile["grade_id"]!, (string)profile["deck"]![0]!["card_id"]!),
            };
            Assert.All(seen, one => Assert.Equal(("Warden Hollin", 12, "grade-flame", "sio-1"), one));
            Assert.True(found.IsComputer);
            Assert.EndsWith("Played by the computer.", (string)profile["message"]!);
            var friend = OtherPlayers.FriendUser<FriendSearchUserResponseData>(found, FriendStatus.UNRELATED);
            Assert.Equal(("bot-hollin", "Warden Hollin", "grade-flame", found.Message), (friend.user_id, friend.name, friend.grade_id, friend.message));

            // A drawn player's profile shows the deck that it fights with.
            var bot = OtherPlayers.Find(call, "bot-04321")!;
            // Both the cards and their order must match, as sequences are compared element by
            // element.
            Assert.Equal(bot.Deck.Select(slot => slot.Main.CardId), drawn["deck"]!.AsArray().Select(card => (string)card!["card_id"]!));
            Assert.Equal((bot.Name, bot.GradeId, "BOT04321"), ((string)drawn["name"]!, (string)drawn["grade_id"]!, (string)drawn["invitation_id"]!));
            Assert.Equal(found.Leader!.Level, supporter["card"]!["main"]!["level"]!.GetValue<int>());

            // A real player is found by the id they hand out, in any case, and shows their own deck; the caller never finds themself.
            var real = OtherPlayers.Search(call, otherUid.ToLowerInvariant())!;
            Assert.False(real.IsComputer);
            Assert.Equal((otherUid, 3), (real.UserId, real.Deck.Count));
            // Null is the answer both for the caller's own id and for an id that nobody has, so
            // code that calls these methods has to expect it.
            Assert.Null(OtherPlayers.Find(call, call.Player.Uid));
            Assert.Null(OtherPlayers.Search(call, "BOT99999"));

            // Rivals near a rank are drawn from both.
            Assert.All(OtherPlayers.Near(call, 1, 10), one => Assert.True(one.IsComputer));
            // Without the last argument only computer players come back. With real: 3 there is
            // just one other real player to take, so computer players fill the remaining nine
            // places and the count stays at 10.
            var rivals = OtherPlayers.Near(call, 1, 10, real: 3);
            Assert.Equal(10, rivals.Count);
            Assert.Single(rivals, one => one.UserId == otherUid);
            Assert.Equal(10, rivals.Select(one => one.UserId).Distinct().Count());
            // Asked for rank 1, computer rivals may reach rank 21. The real player is left out of
            // this check.
            Assert.All(rivals.Where(one => one.IsComputer), one => Assert.InRange(one.Rank, 1, 21));
        });
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Two readings give separate objects, so they are compared by a text with identity, rank,
    /// grade and each card's level and phase.
    /// </summary>
    static string Describe(ComputerPlayer player) =>
        $"{player.user_id} {player.name} {player.rank} {player.grade_id} {string.Join(",", player.Cards.Select(card => $"{card.CardId}:{card.Level}:{card.Phase}"))}";
}
