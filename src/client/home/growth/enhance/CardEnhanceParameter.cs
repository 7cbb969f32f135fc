using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// What the enhancement is opened with: the base card, the tab, the materials chosen on it, where the list stood, and where the back
/// button leads with which parameter. The enhancement hands one to the card detail and to its result, which open it again with it.
/// </summary>
public sealed class CardEnhanceParameter : CardBaseParameter, IReturnDisplayParameter
{
    /// <summary>
    /// Keeps the card's id and the tab; the items chosen when the tab is the items' and some are chosen, else the ids of the material
    /// cards in their order.
    /// </summary>
    public CardEnhanceParameter(UserCardInfo? card, CardEnhanceDisplay.EnhanceType enhanceType,
        IReadOnlyDictionary<UserItemInfo, int>? selectItems, IEnumerable<UserCardInfo>? selectCards, float position) : base(position)
    {
        if (card != null)
            id = card.id;
        this.enhanceType = enhanceType;
        if (enhanceType == CardEnhanceDisplay.EnhanceType.ITEM && selectItems is { Count: > 0 })
            this.selectItems = new Dictionary<UserItemInfo, int>(selectItems);
        else if (selectCards != null)
            selectCardIds.AddRange(selectCards.Select(chosen => chosen.id));
    }

    /// <summary>The items' tab with nothing chosen.</summary>
    public CardEnhanceParameter(UserCardInfo? card, float position)
        : this(card, CardEnhanceDisplay.EnhanceType.ITEM, null, null, position)
    {
    }

    /// <summary>The user card id of the base card; none for no base card.</summary>
    public string? id;

    public CardEnhanceDisplay.EnhanceType enhanceType;

    /// <summary>The items chosen and how many of each, keyed by the player's item records, in the order they were chosen.</summary>
    public Dictionary<UserItemInfo, int>? selectItems;

    /// <summary>The user card ids of the material cards; never none.</summary>
    public List<string> selectCardIds = [];

    public IDisplayChangeParameter? returnParam { get; set; }

    public HomeSceneManager.DisplayState? fromState { get; set; }
}
