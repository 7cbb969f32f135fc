using System.Diagnostics.CodeAnalysis;
using Home.Card;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

/// <summary>The strength of a deck member, and an edited deck as the deck save sends it.</summary>
public static partial class UserDeckHelper
{
    /// <summary>A new block: the main card's parameters plus each sub card's share of health, attack and defense.</summary>
    [return: NotNullIfNotNull(nameof(main))]
    public static ParameterInfo? CalcTotalParameter(UserCardInfo? main, IEnumerable<UserCardInfo?>? sub, bool ability)
    {
        if (main == null)
            return null;
        var total = main.GetParameter(ability);
        foreach (var card in (sub ?? []).OfType<UserCardInfo>())
        {
            bool sameWeapon = card.masterCard.character.weaponType == main.masterCard.character.weaponType;
            total += CardRules.SubCardShare(card.GetParameter(false), sameWeapon, ZunaDataManager.Settings);
        }
        return total;
    }

    /// <summary>A member's totals, and what abilities and sub cards add to its main card; both null without a main card.</summary>
    public static (ParameterInfo? total, ParameterInfo? additional) CalcParameter(UserDeckContentInfo? member) =>
        member?.CalcTotalParameter() is { } total ? (total, GetAdditionalParameter(member.MainCardParameter(), total)) : (null, null);

    /// <summary>An edited member's totals and additions; both null for no member.</summary>
    public static (ParameterInfo? total, ParameterInfo? additional) CalcParameter(ChangeCardDeckContentDto? member) =>
        member?.CalcTotalParameter() is { } total ? (total, GetAdditionalParameter(member.MainCardParameter(), total)) : (null, null);

    public static ParameterInfo GetAdditionalParameter(ParameterInfo mainParameter, ParameterInfo totalParameter) =>
        totalParameter - mainParameter;

    /// <summary>The cards of the deck save: each member with a main card, in order, with its sub cards; empty members are left out.</summary>
    public static List<DeckSetCardsDto> ConvertDeckDto(ChangeCardDeckDto deckDto) =>
    [
        .. deckDto.cards.Where(member => member.main != null).Select(member => new DeckSetCardsDto
        {
            main = member.main!.id,
            sub = [.. member.sub.Select(card => card?.id).Where(id => !string.IsNullOrEmpty(id)).Select(id => id!)],
        }),
    ];
}
