using GameEnum;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>What a player gains of cards: the card itself, its place in the album, and its character on first meeting.</summary>
public static class Holdings
{
    const int SubSlots = 3;

    /// <summary>Adds a card at level 1; the caller has checked that the card exists and that the box has room.</summary>
    public static UserCardCardsResponseData AddCard(Player player, GameContent content, string cardId, ulong now)
    {
        var card = content.Rows<CardMasterResponseData>().First(row => row.card_id == cardId);
        var cards = player.Get<UserCardResponseDto>();
        var owned = new UserCardCardsResponseData
        {
            user_card_id = NextId(player, "card"),
            card_id = cardId,
            level = 1,
            skill_levels = new() { skill1 = 1, skill2 = 1, skill3 = 1 },
            time = new() { create = now, update = now },
        };
        cards.cards = [.. cards.cards ?? [], owned];

        var album = player.Get<UserAlbumResponseDto>();
        if (album.album_cards?.Any(entry => entry.card_id == cardId) != true)
            album.album_cards = [.. album.album_cards ?? [], new() { card_id = cardId, time = now }];
        Meet(player, content, card.character_id, now);
        // A card with a story of its own brings it as new.
        StoryLists.Mark(player, content, card.character_id);
        return owned;
    }

    /// <summary>Gives the player a character, in the dresses of its master row, unless it has it already.</summary>
    public static void Meet(Player player, GameContent content, string characterId, ulong now)
    {
        var characters = player.Get<UserCharacterResponseDto>();
        if (characters.characters?.Any(character => character.character_id == characterId) == true)
            return;
        var row = content.Rows<CharacterMasterResponseData>().First(character => character.character_id == characterId);
        var intimacy = Lumivane.Protocol.ExpTable.Of(content.Rows<IntimacyExpMasterResponseData>());
        var (min, max) = intimacy.Count == 0 ? (0, 0) : Lumivane.Protocol.ExpTable.Bounds(intimacy, 1);
        var met = new UserCharacterCharactersResponseData
        {
            character_id = characterId,
            feeling = nameof(CharacterFeeling.NONE),
            is_new = true,
            intimacy = new() { level = 1, exp = 0, min = min, max = max },
            time = new() { create = now, update = now },
            dresses = [.. (row.dresses ?? []).Select(dress => new UserCharacterCharactersDressesResponseData
            {
                dress_type = dress.dress_type,
                dress_id = dress.dress_id,
            })],
            // Abilities of her own weapon type raise a character's cards a tenth more.
            weapon_effect = new() { value_type = nameof(AbilityEffectValueType.RATE), value = 10 },
        };
        OpenSubSlots(content, met, 0);
        characters.characters = [.. characters.characters ?? [], met];
        // She is met with her first story waiting.
        StoryLists.Mark(player, content, characterId);

        var dresses = player.Get<UserDressResponseDto>();
        foreach (var dress in row.dresses ?? [])
        {
            if (dresses.dresses?.Any(owned => owned.dress_id == dress.dress_id) != true)
                dresses.dresses = [.. dresses.dresses ?? [], new() { dress_id = dress.dress_id, time = new() { create = now } }];
        }
    }

    /// <summary>
    /// What a keeper's bond gives at each level above <paramref name="fromLevel"/> up to her present one: the sub-card slots, and her
    /// dresses, stories, voices and goods of those levels, each once, as the bond rewards list them as received from the level on.
    /// </summary>
    public static void RaiseBond(Call call, UserCharacterCharactersResponseData character, int fromLevel)
    {
        OpenSubSlots(call.Content, character, fromLevel);
        var levels = call.Content.Rows<IntimacyRewardsMasterResponseData>()
            .Where(row => row.character_id == character.character_id && row.intimacy_level > fromLevel && row.intimacy_level <= character.intimacy.level);
        foreach (var bundle in levels.Select(row => row.rewards?.normal).OfType<RewardNormalResponseData>())
        {
            // The slots are opened above, by the cap of three.
            var given = new RewardNormalResponseData
            {
                dress = bundle.dress, character_story = bundle.character_story, voice = bundle.voice, honor = bundle.honor, item = bundle.item,
                point = bundle.point, quartz = bundle.quartz, exchange_material = bundle.exchange_material, key_item = bundle.key_item,
            };
            Grants.Grant(call, new RewardDto { normal = given });
        }
    }

    /// <summary>
    /// Opens the sub-card slots that the character's intimacy rewards give above <paramref name="fromLevel"/> up to its present
    /// level; a character has three slots at most.
    /// </summary>
    public static void OpenSubSlots(GameContent content, UserCharacterCharactersResponseData character, int fromLevel)
    {
        var opened = content.Rows<IntimacyRewardsMasterResponseData>()
            .Where(row => row.character_id == character.character_id && row.intimacy_level > fromLevel && row.intimacy_level <= character.intimacy.level)
            .SelectMany(row => row.rewards?.normal?.subcard ?? [])
            .Where(subcard => subcard.character_id == character.character_id)
            .Sum(subcard => Math.Max(subcard.quantity, 1));
        character.sub_card_count = Math.Min(character.sub_card_count + opened, SubSlots);
    }

    /// <summary>A new id for one of the player's things, unique among all ids of that kind.</summary>
    public static string NextId(Player player, string kind)
    {
        var counters = player.Get<IdCounters>();
        var next = counters.next.GetValueOrDefault(kind) + 1;
        counters.next[kind] = next;
        return $"{kind}-{player.Id}-{next}";
    }
}

/// <summary>The last id drawn for each kind of the player's things.</summary>
public sealed class IdCounters
{
    public Dictionary<string, long> next = [];
}
