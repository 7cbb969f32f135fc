using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// What another player's deck weighs in battle, as the party suggestion weighs a card: its health, attack and defence at its level by
/// the settings' biases, each sub card adding the share that it gives its main card. The arena matches rivals by it.
/// </summary>
public static class DeckWeights
{
    /// <summary>The weight of a slot on average: a deck of one strong slot and one of four such slots weigh alike.</summary>
    public static double PerSlot(GameContent content, IReadOnlyList<OtherSlot> deck)
    {
        if (deck.Count == 0)
            return 0;
        var settings = new SettingsMasterInfo(new SettingsMasterResponseDto { data = content.Rows<SettingsMasterResponseData>() });
        var (health, attack, defense) = (Bias(settings, "hp", 40), Bias(settings, "atk", 100), Bias(settings, "def", 100));
        var cards = content.Rows<CardMasterResponseData>().ToDictionary(row => row.card_id);
        var weapons = content.Rows<CharacterMasterResponseData>().ToDictionary(row => row.character_id, row => row.weapon_type);
        double total = 0;
        foreach (var slot in deck)
        {
            var weapon = WeaponOf(slot.Main);
            total += Weigh(OtherCards.Parameter(content, slot.Main));
            foreach (var sub in slot.Subs)
                total += Weigh(CardRules.SubCardShare(OtherCards.Parameter(content, sub), WeaponOf(sub) == weapon, settings));
        }
        return total / deck.Count;

        double Weigh(ParameterInfo parameter) => parameter.health * health + parameter.attack * attack + parameter.defense * defense;

        GameEnum.WeaponType? WeaponOf(OtherCard card) =>
            cards.TryGetValue(card.CardId, out var master) && weapons.TryGetValue(master.character_id, out var weapon) ? weapon : null;
    }

    static double Bias(SettingsMasterInfo settings, string key, int percent) => settings.GetInt($"card.deck_recommend_bias.{key}", percent) / 100.0;
}
