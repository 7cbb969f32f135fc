using Halden;
using Lumivane.Protocol;
using Network;

namespace Home.Card;

/// <summary>What the card screens share: the owned cards, their filtering and sorting, list items, deck membership and short texts.</summary>
public static partial class CardDisplayUtil
{
    /// <summary>Thumbnails in a row of a card grid.</summary>
    public const int CARD_NUM_PER_LINE = 4;

    public static IReadOnlyList<UserCardInfo> GetUserCards() => ZunaDataManager.GetUser()?.GetUserCards() ?? [];

    public static IReadOnlyList<UserCardInfo> FilterAndSortCards(IReadOnlyList<UserCardInfo> cards, CardSortParameter param) =>
        param.Sort(param.Filter(cards));

    public static IReadOnlyList<CardInfo> FilterAndSortCards(IReadOnlyList<CardInfo> cards, CardSortParameter param) =>
        param.Sort(param.Filter(cards));

    public static IReadOnlyList<UserCardInfo> FilterCards(IReadOnlyList<UserCardInfo> cards, CardSortParameter param) => param.Filter(cards);

    public static IReadOnlyList<UserCardInfo> SortCards(IReadOnlyList<UserCardInfo> cards, CardSortParameter param) => param.Sort(cards);

    /// <summary>One list item per card, numbered in the order given.</summary>
    public static List<ListVirtualCellBase> CreateVirtualCells(IReadOnlyList<UserCardInfo> cards)
    {
        var items = new List<ListVirtualCellBase>(cards.Count);
        for (int i = 0; i < cards.Count; i++)
            items.Add(new CardThumbVirtualCell(i, cards[i]));
        return items;
    }

    /// <summary>One list item per master card, each knowing whether the album holds it.</summary>
    public static List<ListVirtualCellBase> CreateVirtualCells(IReadOnlyList<CardInfo> cards)
    {
        var album = ZunaDataManager.GetUser()?.GetUserAlbum();
        var items = new List<ListVirtualCellBase>(cards.Count);
        for (int i = 0; i < cards.Count; i++)
            items.Add(new CardThumbVirtualCell(i, cards[i], album?.Contains(cards[i]) == true));
        return items;
    }

    /// <summary>The pooled cells for a list: whole rows of four, and never more than the most a list may have.</summary>
    public static int CalcRealCellCount(int virtualCount, int maxCount) =>
        virtualCount >= maxCount ? maxCount : (virtualCount + CARD_NUM_PER_LINE - 1) / CARD_NUM_PER_LINE * CARD_NUM_PER_LINE;

    /// <summary>The ids of every main card and of every sub card over all the player's decks, repeats kept.</summary>
    public static (List<string> Main, List<string> Sub) CollectDeckCardIds()
    {
        var (main, sub) = CollectDeckCards();
        return ([.. main.Select(card => card.id)], [.. sub.Select(card => card.id)]);
    }

    /// <summary>The main cards and the sub cards of all the player's decks, in deck and slot order.</summary>
    public static (List<UserCardInfo> Main, List<UserCardInfo> Sub) CollectDeckCards()
    {
        List<UserCardInfo> main = [], sub = [];
        foreach (var deck in ZunaDataManager.GetUser()?.GetUserDecks()?.userDecks.Values.ToList() ?? [])
        {
            foreach (var member in deck.cards)
            {
                if (member.main != null)
                    main.Add(member.main);
                sub.AddRange(member.sub.OfType<UserCardInfo>());
            }
        }
        return (main, sub);
    }

    /// <summary>The main card whose sub cards hold the target, in the first deck that has it that way; null for no sub card.</summary>
    public static UserCardInfo? FindBelongedMainCard(UserCardInfo target)
    {
        foreach (var deck in ZunaDataManager.GetUser()?.GetUserDecks()?.userDecks.Values.ToList() ?? [])
        {
            foreach (var member in deck.cards)
            {
                if (member.sub.Any(card => card != null && card.id == target.id))
                    return member.main;
            }
        }
        return null;
    }

    public static bool ContainsCard(IEnumerable<UserCardInfo> cards, UserCardInfo target) =>
        cards.Any(card => string.Equals(card.id, target.id, StringComparison.Ordinal));

    /// <summary>A text cut to its first characters; with <paramref name="replace"/> the last of them gives way to "..".</summary>
    public static string? TruncateString(string? str, int max, bool replace)
    {
        if (string.IsNullOrEmpty(str) || str.Length <= max)
            return str;
        return replace ? str[..Math.Max(max - 1, 0)] + ".." : str[..max];
    }

    /// <summary>The experience that a card gives as enhancement material.</summary>
    public static int CalcGainEnhanceExp(int rarity, int level) =>
        CardRules.MaterialExp(rarity, CardExpDefine.GetLevelMinMax(rarity, level).Min, ZunaDataManager.Settings);
}
