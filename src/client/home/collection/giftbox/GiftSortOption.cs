using GameEnum;

namespace Home.GiftBox;

/// <summary>How the gift list is sorted and which kinds and rarities it shows; the order is the window's own.</summary>
public sealed class GiftSortOption
{
    [Flags]
    public enum CardRarity { RARE1 = 2, RARE2 = 4, RARE3 = 8, RARE4 = 16 }

    [Flags]
    public enum AbilityRarity { N = 1, HN = 2, R = 4, HR = 8, SR = 16, SSR = 32 }

    public const CardRarity AllCards = CardRarity.RARE1 | CardRarity.RARE2 | CardRarity.RARE3 | CardRarity.RARE4;
    public const AbilityRarity AllAbilities = AbilityRarity.N | AbilityRarity.HN | AbilityRarity.R | AbilityRarity.HR | AbilityRarity.SR | AbilityRarity.SSR;

    public GiftSortType giftSortType;
    public GiftType giftType = GiftType.ALL;
    public CardRarity cardRarities = AllCards;
    public AbilityRarity abilityRarities = AllAbilities;

    public GiftSortOption()
    {
    }

    public GiftSortOption(GiftSortType sortType, GiftType type) => (giftSortType, giftType) = (sortType, type);

    /// <summary>The card rarity numbers whose flags are set (bit i is rarity i), or none when no flag is.</summary>
    public List<int>? ConvertCardRaritiesToList() =>
        cardRarities == 0 ? null : [.. Enumerable.Range(1, 4).Where(i => ((int)cardRarities & (1 << i)) != 0)];

    /// <summary>The names of the set ability rarity flags in ascending order, or none when no flag is.</summary>
    public string[]? ConvertAbilityRaritiesToList() =>
        abilityRarities == 0 ? null : [.. Enum.GetValues<AbilityRarity>().Where(flag => abilityRarities.HasFlag(flag)).Select(flag => flag.ToString())];
}
