using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The characters who stand in the player's room, in the player's order.</summary>
sealed class Favorites
{
    const int Most = 4;

    /// <summary>One to four different characters that the player has; the first is the main favourite.</summary>
    [ApiMethod]
    public FavoriteSetResponseDto FavoriteSet(Call call, FavoriteSetRequest request)
    {
        var ids = request.character_ids;
        if (ids is not { Count: > 0 and <= Most })
            throw ApiRefusal.Parameter($"One to {Most} characters are needed.");
        if (ids.Distinct(StringComparer.Ordinal).Count() != ids.Count)
            throw ApiRefusal.Parameter("A character may stand in the room once.");
        var owned = call.Player.Get<UserCharacterResponseDto>().characters?.Select(character => character.character_id).ToHashSet() ?? [];
        if (ids.FirstOrDefault(id => !owned.Contains(id)) is { } stranger)
            throw new ApiRefusal(ApiRefusal.NotFound, $"The player has no character {stranger}.");
        var favourites = call.Player.Get<FavoriteListResponseDto>();
        favourites.list = [.. ids.Select(id => new FavoriteListListResponseData { character_id = id })];
        favourites.is_actually_empty = false;
        return new() { success = true };
    }
}
