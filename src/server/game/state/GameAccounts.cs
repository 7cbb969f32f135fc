using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Lumivane.Server.Platform;
using Lumivane.Server.Storage;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The game's side of an account: made on the first login of a platform user, and visited on every login.</summary>
public sealed class GameAccounts(Services services)
{
    public void Open(Transaction work, PlatformUser user)
    {
        var now = (ulong)services.Now;
        var player = new Player(work, user.Id, user.Uid);
        if (work.Scalar("SELECT 1 FROM game_account WHERE user_id = $user", ("$user", user.Id)) == null)
        {
            work.Execute("INSERT INTO game_account (user_id, created) VALUES ($user, $now)", ("$user", user.Id), ("$now", (long)now));
            Create(player, services.Content, now, services.Controls.NewPlayersPastTutorial);
        }
        Visit(player.Get<UserAccessResponseDto>(), now);
        player.Save();
    }

    /// <summary>
    /// A new player: one who starts the first-run tutorial holds only its companions and gets the first team and favourite at its
    /// favourite step; one made past it holds the starting cards, team and favourites at once. This is the one place that says so.
    /// </summary>
    static void Create(Player player, GameContent content, ulong now, bool pastTutorial)
    {
        var start = content.Server<NewAccountRow>().Single();
        var ranks = content.Rows<RankMasterResponseData>().OrderBy(rank => rank.rank).ToArray();
        player.Set(new UserBaseResponseDto
        {
            user_id = player.Uid,
            name = start.name,
            rank = ranks[0].rank,
            stamina = new() { current = Ranks.StaminaCap(ranks[0]), max = Ranks.StaminaCap(ranks[0]), last_recovered = now },
            bp = new() { current = start.bp_max, max = start.bp_max, last_recovered = now },
            card_limit = start.card_limit,
            training_limit = start.training_limit,
            luna = start.luna,
            support_point = start.support_point,
            options = new() { notice = new() { other = true } },
            invitation_id = player.Uid,
            tutorial = [pastTutorial
                ? new() { tutorial_id = Tutorials.Main, step = (int)GameEnum.TutorialStep.STEP_HOME, is_cleared = true }
                : new() { tutorial_id = Tutorials.Main }],
            created_time = now,
        });
        player.Set(new UserQuartzResponseDto { earned = start.quartz });
        player.Set(new UserCardResponseDto { limit = start.card_limit, cards = [] });

        var owned = (pastTutorial ? start.cards : start.tutorial_companions)
            .Select(card => Holdings.AddCard(player, content, card, now)).ToList();
        var deck = EmptyDecks(now);
        if (pastTutorial)
            deck.SetDeck(DeckType.DECK1, start.deck.Select(card => owned.First(held => held.card_id == card)).Select(Member), now);
        player.Set(new UserDeckResponseDto { deck = deck });
        player.Set(new FavoriteListResponseDto
        {
            list = pastTutorial ? [.. start.favorites.Select(id => new FavoriteListListResponseData { character_id = id })] : [],
        });
    }

    /// <summary>Six empty teams, the first of them current.</summary>
    public static UserDeckDeckResponseData EmptyDecks(ulong now)
    {
        var decks = new UserDeckDeckResponseData { current = "DECK1" };
        for (var type = DeckType.DECK1; type <= DeckType.DECK6; type++)
            decks.SetDeck(type, [], now);
        return decks;
    }

    /// <summary>A team member with the card as its main card and no sub cards.</summary>
    public static DeckMember Member(UserCardCardsResponseData held) => new(new(held.user_card_id, held.card_id), []);

    // Counts the days in a row and the days since the last visit, by game day.
    static void Visit(UserAccessResponseDto access, ulong now)
    {
        if (access.login == 0)
            access.login_continuous = 1;
        else if (!GameDay.IsSameDay(access.login, now))
        {
            var days = (ulong)GameDay.DaysBetween(access.login, now);
            access.login_interval = days;
            access.login_continuous = days == 1 ? access.login_continuous + 1 : 1;
        }
        access.login = now;
        access.access.time = now;
    }
}
