using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>What a payment of rewards gave, as the gift box and the mission receive report it.</summary>
static class PaidRewards
{
    public static HashSet<string> Characters(Call call) =>
        [.. call.Player.Get<UserCharacterResponseDto>().characters?.Select(character => character.character_id) ?? []];

    public static HashSet<string> Dresses(Call call) =>
        [.. call.Player.Get<UserDressResponseDto>().dresses?.Select(dress => dress.dress_id) ?? []];

    /// <summary>
    /// The dresses that a payment gave and the player did not own before, less those that a keeper who joined with it brings as her own:
    /// her own hair, face and uniform come with her, not as rewards to be shown one by one.
    /// </summary>
    public static IEnumerable<string> NewDresses(Call call, HashSet<string> dressesBefore, HashSet<string> charactersBefore)
    {
        var joined = Characters(call).Except(charactersBefore).ToHashSet(StringComparer.Ordinal);
        var broughtAlong = call.Content.Rows<CharacterMasterResponseData>()
            .Where(row => joined.Contains(row.character_id))
            .SelectMany(row => row.dresses ?? [])
            .Select(dress => dress.dress_id)
            .ToHashSet(StringComparer.Ordinal);
        return Dresses(call).Except(dressesBefore).Where(id => !broughtAlong.Contains(id));
    }

    /// <summary>What was paid, summed by the kinds that the receive report shows.</summary>
    public static Dictionary<GiftOpenedType, int> Summarise(Call call, List<RewardDto> paid)
    {
        var sums = new Dictionary<GiftOpenedType, int>();
        void Add(GiftOpenedType type, int quantity) => sums[type] = sums.GetValueOrDefault(type) + quantity;
        var items = call.Content.Rows<ItemMasterResponseData>();
        foreach (var given in paid.Select(reward => reward.normal).OfType<RewardNormalResponseData>())
        {
            foreach (var point in given.point ?? [])
                Add(point.type switch { PointType.LUNA => GiftOpenedType.LUNA, PointType.SUPPORT => GiftOpenedType.SUPPORT, _ => GiftOpenedType.OTHER },
                    (int)Math.Min(point.quantity, int.MaxValue));
            foreach (var quartz in given.quartz ?? [])
                Add(GiftOpenedType.QUARTZ, quartz.quantity);
            foreach (var card in given.card ?? [])
                Add(GiftOpenedType.CARD, Math.Max(card.quantity, 1));
            foreach (var item in given.item ?? [])
                Add(items.FirstOrDefault(row => row.item_id == item.item_id)?.effect.category == ItemCategory.GACHA_TICKET
                    ? GiftOpenedType.GACHA_TICKET : GiftOpenedType.ITEM, item.quantity);
            foreach (var key in given.key_item ?? [])
                Add(GiftOpenedType.KEY_ITEM, key.quantity);
            foreach (var material in given.exchange_material ?? [])
                Add(GiftOpenedType.EXCHANGE_MATERIAL, material.quantity);
            foreach (var _ in given.dress ?? [])
                Add(GiftOpenedType.DRESS, 1);
            foreach (var _ in given.ability ?? [])
                Add(GiftOpenedType.ABILITY, 1);
        }
        return sums;
    }
}
