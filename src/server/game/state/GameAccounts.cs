using Lumivane.Protocol;
using Lumivane.Server.Host;
using Lumivane.Server.Platform;
using Lumivane.Server.Storage;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The game's side of an account: made on the first login of a platform user, and visited on every login.</summary>
public sealed class GameAccounts(Services services)
{
    /// <summary>The first-run tutorial has no screens yet, so a new player starts with it cleared. This is the one place that says so.</summary>
    const bool TutorialClearedAtStart = true;

    public void Open(Transaction work, PlatformUser user)
    {
        var now = (ulong)services.Now;
        var player = new Player(work, user.Id, user.Uid);
        if (work.Scalar("SELECT 1 FROM game_account WHERE user_id = $user", ("$user", user.Id)) == null)
        {
            work.Execute("INSERT INTO game_account (user_id, created) VALUES ($user, $now)", ("$user", user.Id), ("$now", (long)now));
            Create(player, services.Content, now);
        }
        Visit(player.Get<UserAccessResponseDto>(), now);
        player.Save();
    }

    static void Create(Player player, GameContent content, ulong now)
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
            tutorial = [new() { tutorial_id = "main", step = 9, is_cleared = TutorialClearedAtStart }],
            created_time = now,
        });
        player.Set(new UserQuartzResponseDto { earned = start.quartz });
        player.Set(new UserCardResponseDto { limit = start.card_limit, cards = [] });

        var owned = start.cards.Select(card => Holdings.AddCard(player, content, card, now)).ToList();
        var members = start.deck.Select(card => owned.First(held => held.card_id == card)).Select(held => new UserDeckMemberResponseData
        {
            main = new() { user_card_id = held.user_card_id, card_id = held.card_id },
        });
        player.Set(new UserDeckResponseDto
        {
            deck = new()
            {
                current = "DECK1",
                DECK1 = Deck(members, now),
                DECK2 = Deck([], now),
                DECK3 = Deck([], now),
                DECK4 = Deck([], now),
                DECK5 = Deck([], now),
                DECK6 = Deck([], now),
            },
        });
        player.Set(new FavoriteListResponseDto { list = [.. start.favorites.Select(id => new FavoriteListListResponseData { character_id = id })] });
    }

    static UserDeckEntryResponseData Deck(IEnumerable<UserDeckMemberResponseData> members, ulong now) =>
        new() { cards = [.. members], time = new() { update = now } };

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
