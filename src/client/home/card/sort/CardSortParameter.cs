using Game.AttachEffect;
using Network;

/// <summary>
/// Which cards a list shows and in which order: one filter and one primary key chosen by the player, with the tie-breaks of
/// <see cref="CardSortUtil"/> behind it.
/// </summary>
public sealed class CardSortParameter
{
    public enum CardSortType { LV = 0, GET = 1, RARE = 2, HEALTH = 3, ATTACK = 4, DEFENSE = 5, CHARA = 6, NUMBER = 7, PARAMETER = 90 }

    public enum SortOrder { ASC = 0, DESC = 1 }

    /// <summary>The anti-ailment kinds that a list can filter by; <c>Unknown</c> stands for the cards without any trait.</summary>
    static readonly AttachEffectType[] AntiKinds =
    [
        AttachEffectType.POISON_DEF_UP, AttachEffectType.SLEEP_DEF_UP, AttachEffectType.CONFUSION_DEF_UP,
        AttachEffectType.DARKNESS_DEF_UP, AttachEffectType.PARALYS_DEF_UP, AttachEffectType.Unknown,
    ];

    static readonly GameEnum.Attribute[] Attributes =
        [GameEnum.Attribute.RED, GameEnum.Attribute.BLUE, GameEnum.Attribute.GREEN, GameEnum.Attribute.BLACK, GameEnum.Attribute.WHITE];

    public CardSortParameter()
    {
        attributeFilter = Attributes.ToDictionary(attribute => attribute, _ => true);
        antiFilter = AntiKinds.ToDictionary(kind => kind, _ => true);
        rareFilter = Enumerable.Range(1, 4).ToDictionary(rarity => rarity, _ => true);
        charaFilter = ZunaDataManager.GetMaster().characterList.ToDictionary(character => character.characterId, _ => true, StringComparer.Ordinal);
    }

    CardSortParameter(CardSortParameter other)
    {
        cardSortType = other.cardSortType;
        sortOrder = other.sortOrder;
        inherenceLockFilter = other.inherenceLockFilter;
        attributeFilter = new(other.attributeFilter);
        antiFilter = new(other.antiFilter);
        rareFilter = new(other.rareFilter);
        charaFilter = new(other.charaFilter, StringComparer.Ordinal);
    }

    public CardSortType cardSortType { get; set; } = CardSortType.RARE;
    public SortOrder sortOrder { get; set; } = SortOrder.DESC;
    public Dictionary<GameEnum.Attribute, bool> attributeFilter { get; set; }
    public Dictionary<AttachEffectType, bool> antiFilter { get; set; }

    /// <summary>Whether a trait that the card has yet to unlock counts for <see cref="antiFilter"/>.</summary>
    public bool inherenceLockFilter { get; set; } = true;

    public Dictionary<int, bool> rareFilter { get; set; }

    /// <summary>By character id. A character that is missing from the map is shown.</summary>
    public Dictionary<string, bool> charaFilter { get; set; }

    public CardSortParameter CreateClone() => new(this);

    public IReadOnlyList<UserCardInfo> Filter(IReadOnlyList<UserCardInfo> cards) => [.. cards.Where(Passes)];

    public IReadOnlyList<CardInfo> Filter(IReadOnlyList<CardInfo> cards) => [.. cards.Where(Passes)];

    public IReadOnlyList<UserCardInfo> Sort(IReadOnlyList<UserCardInfo> cards)
    {
        var copy = cards.ToList();
        copy.Sort((left, right) => CardCompare(this, left, right));
        return copy;
    }

    public IReadOnlyList<CardInfo> Sort(IReadOnlyList<CardInfo> cards)
    {
        var copy = cards.ToList();
        copy.Sort((left, right) => CardCompare(this, left, right));
        return copy;
    }

    /// <summary>Orders two owned cards; a missing card goes last, and no parameter means the default order.</summary>
    public static int CardCompare(CardSortParameter? sortParam, UserCardInfo? left, UserCardInfo? right)
    {
        if (left == null || right == null)
            return left != null ? -1 : 1;
        sortParam ??= new CardSortParameter();
        return CardCompare(sortParam, left.sortKey, right.sortKey, sortParam.sortOrder == SortOrder.ASC);
    }

    /// <summary>Orders two master cards; a missing card goes last, and no parameter means the default order.</summary>
    public static int CardCompare(CardSortParameter? sortParam, CardInfo? left, CardInfo? right)
    {
        if (left == null || right == null)
            return left != null ? -1 : 1;
        sortParam ??= new CardSortParameter();
        return CardCompare(sortParam, left.sortKey, right.sortKey, sortParam.sortOrder == SortOrder.ASC);
    }

    public static int CardCompare(CardSortParameter sortParam, CardSortKey lkey, CardSortKey rkey, bool isAsk)
    {
        CardSortUtil.CardSortDelegate? chain = sortParam.cardSortType switch
        {
            CardSortType.LV => CardSortUtil.LevelSort,
            CardSortType.GET => CardSortUtil.GetSort,
            CardSortType.RARE => CardSortUtil.RarelitySort,
            CardSortType.HEALTH => CardSortUtil.HealthSort,
            CardSortType.ATTACK => CardSortUtil.AttackSort,
            CardSortType.DEFENSE => CardSortUtil.DefenseSort,
            CardSortType.CHARA => CardSortUtil.CharacterSequenceSort,
            CardSortType.NUMBER => CardSortUtil.CardSequenceSort,
            CardSortType.PARAMETER => CardSortUtil.TotalParameterSort,
            _ => null,
        };
        return chain?.Invoke(lkey, rkey, isAsk) ?? 0;
    }

    /// <summary>Whether the window changed anything: a key that only this parameter has is no difference, but a character count is.</summary>
    public override bool Equals(object? obj)
    {
        if (obj is not CardSortParameter other || cardSortType != other.cardSortType || sortOrder != other.sortOrder
            || inherenceLockFilter != other.inherenceLockFilter)
            return false;
        return SameShared(attributeFilter, other.attributeFilter) && SameShared(rareFilter, other.rareFilter)
            && SameShared(antiFilter, other.antiFilter)
            && charaFilter.Count == other.charaFilter.Count && SameShared(charaFilter, other.charaFilter);
    }

    // Never a map key, so the default hash is enough; this keeps the compiler's pairing rule.
    public override int GetHashCode() => base.GetHashCode();

    static bool SameShared<TKey>(Dictionary<TKey, bool> mine, Dictionary<TKey, bool> theirs) where TKey : notnull =>
        mine.All(pair => !theirs.TryGetValue(pair.Key, out var flag) || flag == pair.Value);

    bool Passes(UserCardInfo card) => PassesAll(card.masterCard, card.phase);

    bool Passes(CardInfo card) => PassesAll(card, phase: null);

    // Rarity, attribute, traits, character, in this order: a card of a hidden character still reports a trait of an unknown kind.
    bool PassesAll(CardInfo card, int? phase) =>
        rareFilter.GetValueOrDefault(card.rarity) && attributeFilter.GetValueOrDefault(card.attribute)
        && PassesInherences(card, phase) && charaFilter.GetValueOrDefault(card.characterId, true);

    // An owned card passes on a trait it has yet to unlock only while the lock filter lets it; a master card has no phase.
    bool PassesInherences(CardInfo card, int? phase)
    {
        bool matched = false;
        foreach (var slot in card.inherences)
        {
            var type = ZunaDataManager.GetMaster().GetInherence(slot.id)?.detail.type ?? AttachEffectType.Unknown;
            if (type == AttachEffectType.Unknown)
                continue;
            if (!antiFilter.TryGetValue(type, out var shown))
            {
                EngineLog.Error("Card have unexpected Inherence");
                continue;
            }
            if (shown && (phase == null || inherenceLockFilter || phase >= slot.phase))
                matched = true;
        }
        return antiFilter.GetValueOrDefault(AttachEffectType.Unknown) ? matched || card.inherences.Count == 0 : matched;
    }
}
