/*
 * Orders cards by running a list of comparers until one of them tells two cards apart. The public
 * chains start with the key the player sorts by and go on with tie-breaks, ending in the card's
 * id. Comparers that pass through Follow turn round with isAsc; those ending in Ask or Desk ignore
 * it, so these tie-breaks run the same way in both directions. Sort does the walking, and Chain
 * wraps it around a fixed list to make a single delegate.
 */
using Network;

/// <summary>
/// The comparers of card lists and the chains of tie-breaks built from them. Each reads only the cards' sort keys and keeps no
/// state, so the deck recommendation may run them off the main thread.
/// </summary>
public static class CardSortUtil
{
    /// <summary>Negative puts <paramref name="a"/> first, positive <paramref name="b"/>; ascending when <paramref name="isAsc"/>.</summary>
    public delegate int CardSortDelegate(CardSortKey a, CardSortKey b, bool isAsc);

    /// <summary>
    /// Static fields are initialised from top to bottom, and the lists below spread this one and
    /// ByRarity into themselves. Moving either under its users would spread a null array and make
    /// the class fail to initialise.
    /// </summary>
    static readonly CardSortDelegate[] Tail = [CompareByCardSequenceAsk, CompareByGetAsk, CompareByUserCardIdAsk];
    /// <summary>
    /// Rarity follows the chosen direction, the rest does not: at equal level an ascending sort
    /// puts rarity 3 before 4 and a descending one 4 before 3, while equal rarities fall back to
    /// ascending sequence both ways.
    /// </summary>
    static readonly CardSortDelegate[] ByRarity = [CompareByRarity, .. Tail];
    /// <summary>
    /// Used by the strength chains, where the cards with more skills, then higher skill levels,
    /// come before the question of when a card was obtained.
    /// </summary>
    static readonly CardSortDelegate[] ByMain =
        [CompareByRarity, CompareByCardSequenceAsk, CompareBySkillCountDesk, CompareBySkillLevelDesk, CompareByGetAsk, CompareByUserCardIdAsk];

    public static readonly CardSortDelegate LevelSort = Chain([CompareByLevel, .. ByRarity]);
    public static readonly CardSortDelegate GetSort = Chain([CompareByGet, CompareByCardSequenceAsk, CompareByUserCardIdAsk]);
    public static readonly CardSortDelegate RarelitySort = Chain(ByRarity);
    public static readonly CardSortDelegate HealthSort = Chain([CompareByHealth, .. ByRarity]);
    public static readonly CardSortDelegate AttackSort = Chain([CompareByAttack, .. ByRarity]);
    public static readonly CardSortDelegate DefenseSort = Chain([CompareByDefense, .. ByRarity]);
    public static readonly CardSortDelegate TotalParameterSort = Chain([CompareByTotalParameter, .. ByRarity]);
    public static readonly CardSortDelegate CharacterSequenceSort = Chain([CompareByCharacterSequence, .. Tail]);
    /// <summary>
    /// Leaves out CompareByCardSequenceAsk, which could only repeat the tie of the first step.
    /// </summary>
    public static readonly CardSortDelegate CardSequenceSort = Chain([CompareByCardSequence, CompareByGetAsk, CompareByUserCardIdAsk]);
    public static readonly CardSortDelegate MainParameterSort = Chain([CompareByMainParameter, .. ByMain]);
    public static readonly CardSortDelegate BiasMainParameterSort = Chain([CompareByBiasMainParameter, .. ByMain]);
    /// <summary>
    /// Its first step computes the same as that of AttackSort; the two chains differ in how they
    /// break ties.
    /// </summary>
    public static readonly CardSortDelegate AttackParameterSort = Chain([CompareByAttackParameter, .. ByMain]);

    /// <summary>The first result of the list that tells the two apart, else 0.</summary>
    public static int Sort(IReadOnlyList<CardSortDelegate> sortList, CardSortKey a, CardSortKey b, bool isAsc)
    {
        // Later comparers do not run once one has decided, so the order of the list is the order
        // of importance. An empty list makes any two cards equal.
        foreach (var compare in sortList)
        {
            int result = compare(a, b, isAsc);
            if (result != 0)
                return result;
        }
        return 0;
    }

    /// <summary>As <see cref="Sort"/>, for callers that put their own list together.</summary>
    public static int OriginalSort(IReadOnlyList<CardSortDelegate> sortList, CardSortKey a, CardSortKey b, bool isAsc) =>
        Sort(sortList, a, b, isAsc);

    /// <summary>
    /// The sign of a difference is right as long as it fits an int, which also holds for the other
    /// comparers here that subtract.
    /// </summary>
    public static int CompareByLevel(CardSortKey a, CardSortKey b, bool isAsc) => Follow(a.level - b.level, isAsc);

    public static int CompareByRarity(CardSortKey a, CardSortKey b, bool isAsc) => Follow(a.rarity - b.rarity, isAsc);

    public static int CompareByCardSequence(CardSortKey a, CardSortKey b, bool isAsc) => Follow(a.cardSequence - b.cardSequence, isAsc);

    /// <summary>
    /// Takes isAsc only to match the delegate; the lower sequence goes first even in a descending
    /// sort.
    /// </summary>
    public static int CompareByCardSequenceAsk(CardSortKey a, CardSortKey b, bool isAsc) => a.cardSequence - b.cardSequence;

    public static int CompareByCharacterSequence(CardSortKey a, CardSortKey b, bool isAsc) =>
        Follow(a.characterSequence - b.characterSequence, isAsc);

    public static int CompareByGet(CardSortKey a, CardSortKey b, bool isAsc) => Follow(a.create.CompareTo(b.create), isAsc);

    public static int CompareByGetAsk(CardSortKey a, CardSortKey b, bool isAsc) => a.create.CompareTo(b.create);

    public static int CompareByHealth(CardSortKey a, CardSortKey b, bool isAsc) => Follow(a.parameter.health - b.parameter.health, isAsc);

    public static int CompareByAttack(CardSortKey a, CardSortKey b, bool isAsc) => Follow(a.parameter.attack - b.parameter.attack, isAsc);

    public static int CompareByDefense(CardSortKey a, CardSortKey b, bool isAsc) => Follow(a.parameter.defense - b.parameter.defense, isAsc);

    public static int CompareByTotalParameter(CardSortKey a, CardSortKey b, bool isAsc) =>
        Follow(a.parameter.total.CompareTo(b.parameter.total), isAsc);

    public static int CompareByMainParameter(CardSortKey a, CardSortKey b, bool isAsc) => Follow(Main(a).CompareTo(Main(b)), isAsc);

    /// <summary>
    /// The weighted sums are floored first, so 1200.2 and 1200.9 both count as 1200 and the tie
    /// passes to rarity.
    /// </summary>
    public static int CompareByBiasMainParameter(CardSortKey a, CardSortKey b, bool isAsc) =>
        Follow(BiasMain(a).CompareTo(BiasMain(b)), isAsc);

    public static int CompareByAttackParameter(CardSortKey a, CardSortKey b, bool isAsc) =>
        Follow(a.parameter.attack - b.parameter.attack, isAsc);

    /// <summary>
    /// Part of no chain in this class; used alone it leaves cards of equal value tied.
    /// </summary>
    public static int CompareByGainExp(CardSortKey a, CardSortKey b, bool isAsc) => Follow(a.enhanceExp - b.enhanceExp, isAsc);

    /// <summary>
    /// Subtracts a from b, so the larger count goes first whichever direction is chosen.
    /// </summary>
    public static int CompareBySkillCountDesk(CardSortKey a, CardSortKey b, bool isAsc) => b.totalSkillCount - a.totalSkillCount;

    public static int CompareBySkillLevelDesk(CardSortKey a, CardSortKey b, bool isAsc) => b.totalSkillLevel - a.totalSkillLevel;

    /// <summary>Ids compare as text, whatever the order; a card without one goes after those that have one.</summary>
    public static int CompareByUserCardIdAsk(CardSortKey a, CardSortKey b, bool isAsc)
    {
        // Two cards without an id count as equal, which can leave a whole chain at 0; their order
        // is then up to the caller's sorting method.
        bool aEmpty = string.IsNullOrEmpty(a.userCardId), bEmpty = string.IsNullOrEmpty(b.userCardId);
        if (aEmpty || bEmpty)
            return aEmpty == bEmpty ? 0 : aEmpty ? 1 : -1;
        // Ordinal comparison goes character by character, so "10" stands before "9". Sign reduces
        // the result to -1, 0 or 1.
        return Math.Sign(string.CompareOrdinal(a.userCardId, b.userCardId));
    }

    public static int CompareByAttributeRed(CardSortKey a, CardSortKey b, bool isAsc) => ByAttribute(a, b, isAsc, GameEnum.Attribute.RED);

    public static int CompareByAttributeBlue(CardSortKey a, CardSortKey b, bool isAsc) => ByAttribute(a, b, isAsc, GameEnum.Attribute.BLUE);

    public static int CompareByAttributeGreen(CardSortKey a, CardSortKey b, bool isAsc) => ByAttribute(a, b, isAsc, GameEnum.Attribute.GREEN);

    public static int CompareByAttributeBlack(CardSortKey a, CardSortKey b, bool isAsc) => ByAttribute(a, b, isAsc, GameEnum.Attribute.BLACK);

    public static int CompareByAttributeWhite(CardSortKey a, CardSortKey b, bool isAsc) => ByAttribute(a, b, isAsc, GameEnum.Attribute.WHITE);

    static CardSortDelegate Chain(CardSortDelegate[] steps) => (a, b, isAsc) => Sort(steps, a, b, isAsc);

    /// <summary>
    /// A tie stays 0 in both directions, so the chain still moves on to its next step.
    /// </summary>
    static int Follow(int ascending, bool isAsc) => isAsc ? ascending : -ascending;

    /// <summary>
    /// Widened to long before adding: three values of 1,000,000,000 would overflow an int.
    /// </summary>
    static long Main(CardSortKey key) => (long)key.parameter.attack + key.parameter.defense + key.parameter.health;

    // Single precision, as the recommendation weighs it.
    static int BiasMain(CardSortKey key) => (int)MathF.Floor(
        key.parameter.attack * GameDefine.RECOMMEND_EFFECT_ATK_COEFFICIENT
        + key.parameter.defense * GameDefine.RECOMMEND_EFFECT_DEF_COEFFICIENT
        + key.parameter.health * GameDefine.RECOMMEND_EFFECT_HP_COEFFICIENT);

    // The card of the attribute goes first; ascending puts it last.
    static int ByAttribute(CardSortKey a, CardSortKey b, bool isAsc, GameEnum.Attribute attribute)
    {
        // Both or neither having the attribute is a tie. For RED, a red a against a blue b gives
        // -1, which stands when descending and becomes 1 when ascending, the reverse of how Follow
        // applies isAsc.
        bool aHas = a.attribute == attribute, bHas = b.attribute == attribute;
        int result = aHas == bHas ? 0 : aHas ? -1 : 1;
        return isAsc ? -result : result;
    }
}
