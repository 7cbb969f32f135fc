using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>What a keeper wears, and the mark of her new dresses.</summary>
sealed class Dressing
{
    static readonly DressType[] Needed = [DressType.BODY, DressType.HAIR, DressType.FACE];

    /// <summary>
    /// Replaces the whole outfit of an owned keeper: a slot left out is emptied. Each dress must be hers and of its slot, and the player
    /// must own it, unless it is her own default of that slot or a part that comes with another dress of the outfit. She always keeps
    /// a body, a face and hair, without which she could not be drawn.
    /// </summary>
    [ApiMethod]
    public CharacterSetDressResponseDto CharacterSetDress(Call call, CharacterSetDressRequest request)
    {
        var character = Owned(call, request.character_id);
        var rows = call.Content.Rows<DressMasterResponseData>().ToDictionary(row => row.dress_id, StringComparer.Ordinal);
        var slots = new Dictionary<DressType, DressMasterResponseData>();
        foreach (var entry in request.dresses ?? [])
        {
            if (!Enum.TryParse<DressType>(entry.dress_type, ignoreCase: false, out var slot) || !Enum.IsDefined(slot)
                || entry.dress_type != slot.ToString())
                throw ApiRefusal.Parameter($"No dress slot is called {entry.dress_type}.");
            if (!rows.TryGetValue(entry.dress_id, out var row) || row.character_id != request.character_id || row.type != slot)
                throw ApiRefusal.Parameter($"{entry.dress_id} is no {slot} of {request.character_id}.");
            if (!slots.TryAdd(slot, row))
                throw ApiRefusal.Parameter($"The slot {slot} is named twice.");
        }
        foreach (var slot in Needed.Where(slot => !slots.ContainsKey(slot)))
            throw ApiRefusal.Parameter($"A keeper keeps a dress in the slot {slot}.");

        var owned = call.Player.Get<UserDressResponseDto>().dresses?.Select(dress => dress.dress_id).ToHashSet(StringComparer.Ordinal) ?? [];
        var defaults = call.Content.Rows<CharacterMasterResponseData>().FirstOrDefault(row => row.character_id == request.character_id)?.dresses?
            .Select(dress => dress.dress_id).ToHashSet(StringComparer.Ordinal) ?? [];
        // A part comes free only with a dress that she may wear itself, so that two dresses naming each other bring in neither.
        var wearable = slots.Values.Select(row => row.dress_id).Where(id => owned.Contains(id) || defaults.Contains(id)).ToHashSet(StringComparer.Ordinal);
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var part in slots.Values.Where(row => wearable.Contains(row.dress_id)).SelectMany(row => row.attached_parts ?? []).ToList())
                grew |= wearable.Add(part.dress_id);
        }
        if (slots.Values.FirstOrDefault(row => !wearable.Contains(row.dress_id)) is { } stranger)
            throw new ApiRefusal(ApiRefusal.NotFound, $"The player has no dress {stranger.dress_id}.");

        character.dresses = [.. slots.OrderBy(slot => slot.Key).Select(slot => new UserCharacterCharactersDressesResponseData
        {
            dress_type = slot.Key.ToString(),
            dress_id = slot.Value.dress_id,
        })];
        character.time.update = call.Now;
        return new() { success = true };
    }

    /// <summary>The player has seen the keeper's new dresses.</summary>
    [ApiMethod]
    public DressMarkResponseDto DressMark(Call call, DressMarkRequest request)
    {
        Owned(call, request.character_id).has_new_dress = false;
        return new() { success = true };
    }

    /// <summary>A dress just obtained marks its keeper, when the player has her, until the dressing room has been opened on her.</summary>
    public static void MarkNew(Call call, Player player, string dressId)
    {
        var keeper = call.Content.Rows<DressMasterResponseData>().FirstOrDefault(row => row.dress_id == dressId)?.character_id;
        if (player.Get<UserCharacterResponseDto>().characters?.FirstOrDefault(character => character.character_id == keeper) is { } character)
            character.has_new_dress = true;
    }

    static UserCharacterCharactersResponseData Owned(Call call, string characterId) =>
        call.Player.Get<UserCharacterResponseDto>().characters?.FirstOrDefault(character => character.character_id == characterId)
        ?? throw new ApiRefusal(ApiRefusal.NotFound, $"The player has no character {characterId}.");
}
