using Lumivane.Protocol;
using Lumivane.Server.Game;
using Xunit.Abstractions;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>The Hollow Bell at the end of the still lake, fought on auto battle by decks of earned cards at the levels of a player who reaches it.</summary>
public sealed class LastBossTests(ITestOutputHelper output)
{
    const string LastStage = "lake-5";
    const int Seeds = 8;

    /// <summary>Gives the player these cards at these levels, and every main stage before the last as cleared; the cards in deck order.</summary>
    static List<UserCardCardsResponseData> Prepare(Call call, (string Card, int Level)[] deck)
    {
        var cards = call.Player.Get<UserCardResponseDto>();
        var missing = deck.Where(entry => cards.cards!.All(card => card.card_id != entry.Card)).Select(entry => $"card {entry.Card}").ToList();
        if (missing.Count > 0)
            Grants.Grant(call, Shorthand.Reward(string.Join(", ", missing)));
        call.Player.Get<UserStageResponseDto>().stages = [.. call.Content.Rows<StageMasterResponseData>()
            .Where(stage => stage.stage_id != LastStage && stage.area_id is "road" or "wood" or "lake")
            .Select(stage => new UserStageStagesResponseData
            {
                stage_id = stage.stage_id, grade = GameEnum.QuestStageGrade.B, time = new() { create = call.Now, update = call.Now, complete = call.Now },
            })];
        var masters = call.Content.Rows<CardMasterResponseData>();
        var curves = call.Content.Rows<CardExpMasterResponseData>();
        return [.. deck.Select(entry =>
        {
            var card = cards.cards!.First(one => one.card_id == entry.Card);
            var rarity = masters.First(master => master.card_id == card.card_id).rarity;
            (card.level, card.exp) = (entry.Level, ExpTable.Of(curves.First(row => row.rarity == rarity))[entry.Level - 1]);
            return card;
        })];
    }

    int Wins(params (string Card, int Level)[] deck) => Wins(false, deck);

    int Wins(bool supported, params (string Card, int Level)[] deck)
    {
        int wins = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var session = new QuestSession(seed);
            session.UseDeck(session.InCall(call => Prepare(call, deck)));
            if (session.Fight(LastStage, supported))
                wins++;
        }
        output.WriteLine($"{string.Join(", ", deck)}{(supported ? " with the first supporter" : "")}: won {wins} of {Seeds}");
        return wins;
    }

    // A player who fought every main stage once with the starting deck has given each of its cards the experience of the fourteen
    // stages before the last, about 4,500: level 28 with a replay on the way.
    [Fact]
    public void The_starting_deck_at_the_level_of_its_way_there_falls_to_the_last_boss_even_with_a_fourth_card()
    {
        Assert.True(Wins(("miy-1", 28), ("sio-1", 28), ("sak-1", 28)) <= 1);
        // Tum, the first card that a quest gives, at the same level: one more card is not what it takes.
        Assert.True(Wins(("miy-1", 28), ("sio-1", 28), ("sak-1", 28), ("tum-1", 28)) <= 2);
    }

    // The party that reaches the Bell on the second day of a player who grows it on the way: the starting keepers fed with what the
    // first day and the way brought, Sio leading, with a fourth keeper drawn on the first day. Its lances, orbs and its one sword do
    // not get through the Bell's bronze while it stands, and it falls with the Bell's last form standing, not by a blow; a night's
    // growth later (the keepers towards their caps, the fourth keeper trained up) they do.
    [Fact]
    public void The_party_that_reaches_the_last_boss_on_the_second_day_falls_to_it_and_beats_it_after_a_day_of_growth()
    {
        int early = Wins(("sio-1", 39), ("sak-1", 29), ("miy-1", 29), ("ova-4", 9)) + Wins(("sio-1", 38), ("sak-1", 30), ("miy-1", 30), ("pel-1", 9));
        Assert.True(early <= 2, $"the second day's parties won {early} of {2 * Seeds}");
        Assert.True(Wins(("sio-1", 40), ("sak-1", 39), ("ova-4", 23), ("miy-1", 34)) >= Seeds / 2);
    }

    // Myu leads: her leader skill raises the health of every ally for the battle, and she is green, so her heavy blow and her sweep
    // hit the blue Gutterwisps beside the Bell half as hard again, and they hit her less. Tih is the one card that quests give whose
    // white beats the Bell's black, and she heals the whole deck; Sak is a second healer, green like Myu; Miy hits hardest of the
    // starting cards. Myu's and Miy's swords and Tih's sickle are the weapons that the Bell is weak to. Tih comes from the lake's second stage and Myu from its fourth: the levels are those of a player
    // who replays the fourth stage two or three times with them in the deck.
    [Fact]
    public void A_deck_chosen_against_the_last_boss_from_earned_cards_beats_it_on_auto()
    {
        Assert.True(Wins(("myu-2", 15), ("tih-1", 20), ("miy-1", 28), ("sak-1", 28)) >= Seeds - 2);
    }

    // A player's quest brings a supporter, as the week's player brings the first that the services offer: it fights in the fourth
    // place, and only the deck's first three beside it. The Bell is tuned on these parties as well as on the decks of four above,
    // which a player who turns the supporters down brings.
    [Fact]
    public void With_the_first_supporter_in_the_fourth_place_the_last_boss_still_turns_away_the_first_party_and_falls_to_a_chosen_or_grown_one()
    {
        // The long journey's party built against the Bell, as the lake's first stage leaves it: Myu, Tih and Miy fight, Sak stays back.
        Assert.True(Wins(true, ("myu-2", 20), ("tih-1", 20), ("miy-1", 32), ("sak-1", 32)) >= Seeds / 2);
        int early = Wins(true, ("sio-1", 39), ("sak-1", 29), ("miy-1", 29), ("ova-4", 9)) + Wins(true, ("sio-1", 38), ("sak-1", 30), ("miy-1", 30), ("pel-1", 9));
        Assert.True(early <= 1, $"the second day's parties won {early} of {2 * Seeds}");
        // The party of the evening after: the keepers near their caps.
        Assert.True(Wins(true, ("sio-1", 43), ("sak-1", 38), ("miy-1", 37), ("ova-4", 20)) >= Seeds / 2 - 1);
    }
}
