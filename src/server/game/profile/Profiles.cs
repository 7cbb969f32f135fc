using System.Globalization;
using GameEnum;
using Lumivane.Server.Host;
using Lumivane.Server.Platform;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>A word that names and messages may not contain, in any case.</summary>
[ServerTable("bad_word")]
public sealed class BadWordRow
{
    public string word = "";
}

/// <summary>What the player says of themself to others, beside the base record.</summary>
public sealed class PlayerProfile
{
    public string message = "";
}

/// <summary>The player's name, message, birthday and options, and the profile that others see.</summary>
sealed class Profiles
{
    public const int NameLimit = 12;
    const int MessageLimit = 60;
    const string BadWord = "bad_word";
    public const string NotSpecified = "user.not_specified";

    [ApiMethod]
    public UserChangeNameResponseDto UserChangeName(Call call, UserChangeNameRequest request)
    {
        Base.Current(call).name = Judge(call, request.name, NameLimit);
        return new() { success = true };
    }

    [ApiMethod]
    public UserChangeMessageResponseDto UserChangeMessage(Call call, UserChangeMessageRequest request)
    {
        call.Player.Get<PlayerProfile>().message = Judge(call, request.message, MessageLimit, lineBreaks: true);
        return new() { success = true };
    }

    /// <summary>A day in "yyyy-MM-dd" that has come already; anything else is no birthday.</summary>
    [ApiMethod]
    public UserChangeBirthdayResponseDto UserChangeBirthday(Call call, UserChangeBirthdayRequest request)
    {
        if (!DateOnly.TryParseExact(request.birthday, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            || day > Lumivane.Protocol.GameDay.DateOf(call.Now) || day.Year < 1900)
        {
            throw new ApiRefusal(NotSpecified, $"\"{request.birthday}\" is no birthday.");
        }
        Base.Current(call).birthday = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return new() { success = true };
    }

    [ApiMethod]
    public UserChangeOptionResponseDto UserChangeOption(Call call, UserChangeOptionRequest request)
    {
        Base.Current(call).options = new() { notice = new() { other = request.notice.other } };
        return new() { success = true };
    }

    [ApiMethod]
    public UserMarkStoreReviewResponseDto UserMarkStoreReview(Call call, UserMarkStoreReviewRequest request)
    {
        Tutorials.MarkSeen(Base.Current(call), Tutorials.StoreReview);
        return new() { success = true };
    }

    /// <summary>
    /// The profile of the player, or of another player by user id: a real one of these services, or a computer player, with the
    /// relation that the player has with them, so that the profile's follow button says what a tap would do.
    /// </summary>
    [ApiMethod]
    public ProfileGetResponseDto ProfileGet(Call call, ProfileGetRequest request)
    {
        if (ComputerPlayers.IsComputer(request.user_id))
            return Computer(call, request.user_id!);
        var player = call.Player;
        if (!string.IsNullOrEmpty(request.user_id) && request.user_id != player.Uid)
        {
            var other = PlatformUsers.ByUid(call.Work, request.user_id);
            if (other == null || call.Work.Scalar("SELECT 1 FROM game_account WHERE user_id = $user", ("$user", other.Id)) == null)
                throw new ApiRefusal(ApiRefusal.NotFound, $"No player {request.user_id}.", 404);
            player = new Player(call.Work, other.Id, other.Uid);
        }
        var user = player.Get<UserBaseResponseDto>();
        var cards = player.Get<UserCardResponseDto>().cards ?? [];
        var deck = player.Get<UserDeckResponseDto>().deck;
        var members = deck?.Deck(deck.current)?.Members ?? [];
        var favorite = player.Get<FavoriteListResponseDto>().list.FirstOrDefault()?.character_id;
        var character = player.Get<UserCharacterResponseDto>().characters?.FirstOrDefault(one => one.character_id == favorite);
        return new()
        {
            name = user.name,
            message = player.Get<PlayerProfile>().message,
            rank = user.rank,
            invitation_id = user.invitation_id,
            last_access_time = player.Get<UserAccessResponseDto>().access.time,
            friend_status = player.Uid == call.Player.Uid ? FriendStatus.UNRELATED : Friends.StatusOf(call, player.Uid),
            grade_id = OtherPlayers.GradeOf(call, player),
            deck = [.. members.Select(member => cards.FirstOrDefault(card => card.user_card_id == member.Main.user_card_id))
                .OfType<UserCardCardsResponseData>().Select(CardData.From<ProfileGetDeckResponseData>)],
            favorite = character == null ? new() : new()
            {
                character_id = character.character_id,
                feeling = character.feeling,
                intimacy = new() { level = character.intimacy.level, exp = character.intimacy.exp, min = character.intimacy.min, max = character.intimacy.max },
                dresses = [.. (character.dresses ?? []).Select(dress => new ProfileGetFavoriteDressesResponseData { dress_type = dress.dress_type, dress_id = dress.dress_id })],
            },
        };
    }

    // A computer player shows the deck it fights with and its leader's keeper as its favourite, in the keeper's own dress.
    static ProfileGetResponseDto Computer(Call call, string userId)
    {
        var bot = OtherPlayers.Find(call, userId) ?? throw new ApiRefusal(ApiRefusal.NotFound, $"No player {userId}.", 404);
        var character = call.Content.Rows<CharacterMasterResponseData>().FirstOrDefault(row => row.character_id == bot.FavoriteCharacterId);
        return new()
        {
            name = bot.Name,
            message = bot.Message,
            rank = bot.Rank,
            invitation_id = bot.InvitationId,
            last_access_time = bot.LastAccess,
            friend_status = Friends.StatusOf(call, bot.UserId),
            grade_id = bot.GradeId,
            deck = [.. bot.Deck.Select(slot => CardData.From<ProfileGetDeckResponseData>(OtherCards.Record(slot.Main)))],
            favorite = character == null ? new() : new()
            {
                character_id = character.character_id,
                feeling = nameof(CharacterFeeling.JOYFUL),
                intimacy = new() { level = 1 + bot.Rank / 10 },
                dresses = [.. (character.dresses ?? []).Select(dress => new ProfileGetFavoriteDressesResponseData { dress_type = dress.dress_type, dress_id = dress.dress_id })],
            },
        };
    }

    // Names and messages are refused alike, with a code that the client explains as a word it cannot accept. A message is written
    // in a box of several lines, so its line breaks are its own; no other control character, and none in a name, is taken.
    public static string Judge(Call call, string text, int limit, bool lineBreaks = false)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 0 || trimmed.Length > limit || trimmed.Any(c => char.IsControl(c) && !(lineBreaks && c == '\n')))
            throw new ApiRefusal(BadWord, $"A text of 1 to {limit} printable characters is needed.");
        if (call.Content.Server<BadWordRow>().Any(row => row.word.Length > 0 && trimmed.Contains(row.word, StringComparison.OrdinalIgnoreCase)))
            throw new ApiRefusal(BadWord, "The text holds a word that is not accepted.");
        return trimmed;
    }
}
