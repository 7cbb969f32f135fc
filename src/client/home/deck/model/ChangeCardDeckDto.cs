using System.Text;
using GameEnum;
using Network;

namespace Home.Card;

/// <summary>The editable copy of all the player's decks: the first six, and each later one that the player state holds.</summary>
public sealed class ChangeCardAllDeckDto
{
    public ChangeCardAllDeckDto(UserAllDecksInfo userDecks)
    {
        decks = userDecks.userDecks.ToDictionary(pair => pair.Key, pair => new ChangeCardDeckDto(pair.Key, pair.Value));
        maxDeckType = userDecks.maxDeckType;
    }

    public Dictionary<DeckType, ChangeCardDeckDto> decks { get; }

    /// <summary>The highest deck the player has; decks are browsed from the first to this one.</summary>
    public DeckType maxDeckType { get; }
}

/// <summary>One editable deck. Its first member is the leader; it is sent to the server only while <see cref="isChanged"/> is set.</summary>
public sealed class ChangeCardDeckDto
{
    public ChangeCardDeckDto(DeckType deckType, UserDeckInfo userDeck)
    {
        this.deckType = deckType;
        cards = userDeck.cards.Select(member => new ChangeCardDeckContentDto(member)).ToList();
        Fill();
    }

    /// <summary>A deck of these members, as the search and the tests build one.</summary>
    public ChangeCardDeckDto(DeckType deckType, IEnumerable<ChangeCardDeckContentDto> members)
    {
        this.deckType = deckType;
        cards = [.. members];
    }

    public List<ChangeCardDeckContentDto> cards { get; set; }
    public DeckType deckType { get; }
    public bool isChanged { get; set; }

    public ChangeCardDeckContentDto? GetMember(int index) => index < cards.Count ? cards[index] : null;

    public bool HasLeader() => GetMember(0)?.main != null;

    /// <summary>Swaps two members, their sub cards with them.</summary>
    public void ChangeMember(int index1, int index2) => (cards[index1], cards[index2]) = (cards[index2], cards[index1]);

    /// <summary>The members with a main card first, in their order, then empty members up to four; an empty member's subs go.</summary>
    public void Compact()
    {
        cards = [.. cards.Where(member => member.main != null)];
        Fill();
    }

    /// <summary>Appends empty members until the deck has four.</summary>
    public void Fill()
    {
        while (cards.Count < GameDefine.DECK_MEMBER_MAX_NUM)
            cards.Add(new ChangeCardDeckContentDto());
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var member in cards)
        {
            text.Append("main:").Append(member.main?.cardId ?? "").Append(" sub:[");
            foreach (var sub in member.sub)
                text.Append(sub?.cardId).Append(", ");
            text.Append(']').AppendLine();
        }
        return text.ToString();
    }
}

/// <summary>One member of an edited deck: a main card, or none for an empty member, and up to three sub cards in slot order.</summary>
public sealed class ChangeCardDeckContentDto
{
    public ChangeCardDeckContentDto()
    {
    }

    public ChangeCardDeckContentDto(UserDeckContentInfo member)
    {
        main = member.main;
        sub = [.. member.sub.OfType<UserCardInfo>()];
    }

    public ChangeCardDeckContentDto(UserCardInfo? main, IEnumerable<UserCardInfo?>? sub = null)
    {
        this.main = main;
        this.sub = [.. sub ?? []];
    }

    public UserCardInfo? main { get; set; }
    public List<UserCardInfo?> sub { get; set; } = [];

    public UserCardInfo? GetMember(int index) => index < sub.Count ? sub[index] : null;

    public void Compact() => sub = [.. sub.Where(card => card != null)];

    public ChangeCardDeckContentDto CreateClone() => new(main, sub);

    /// <summary>Whether slot <paramref name="subIndex"/> is open for the main card's character and no card sits in it or after it.</summary>
    public bool CanSetSub(int subIndex) =>
        main?.userCharacter is { } character && subIndex < character.isOpenSubcard.Count && character.isOpenSubcard[subIndex]
            && sub.Count <= subIndex;

    /// <summary>The main card's own parameters, without abilities; all zero for an empty member.</summary>
    public ParameterInfo MainCardParameter() => main?.GetParameter(false) ?? new ParameterInfo();

    public ParameterInfo? CalcTotalParameter() => UserDeckHelper.CalcTotalParameter(main, sub, true);
}
