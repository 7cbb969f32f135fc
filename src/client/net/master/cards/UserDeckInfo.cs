using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The player's decks: always the first six, and each later one that has a member.</summary>
public sealed class UserAllDecksInfo
{
    const DeckType LastFreeDeck = DeckType.DECK6;

    public UserAllDecksInfo(UserDeckDeckResponseData dto)
    {
        UserDeckEntryResponseData?[] decks =
            [dto.DECK1, dto.DECK2, dto.DECK3, dto.DECK4, dto.DECK5, dto.DECK6, dto.DECK7, dto.DECK8, dto.DECK9, dto.DECK10];
        userDecks = Enum.GetValues<DeckType>()
            .Where(type => type <= LastFreeDeck || decks[(int)type]?.cards is { Length: > 0 })
            .ToDictionary(type => type, type => new UserDeckInfo(decks[(int)type]));
        maxDeckType = userDecks.Keys.Max();
        currentDeck = string.IsNullOrEmpty(dto.current) ? DeckType.DECK1 : GameEnumExtend.Parse<DeckType>(dto.current);
    }

    public Dictionary<DeckType, UserDeckInfo> userDecks { get; }
    public DeckType currentDeck { get; }
    public DeckType maxDeckType { get; }

    /// <summary>The deck last chosen, or the first when that one is gone.</summary>
    public UserDeckInfo GetCurrentDeck() => userDecks.GetValueOrDefault(currentDeck) ?? userDecks[DeckType.DECK1];

    public string? GetFirstDeckLeaderId() => userDecks[DeckType.DECK1].GetDeckLeaderId();

    public UserCardInfo? GetFirstDeckLeaderInfo() => userDecks[DeckType.DECK1].GetDeckLeaderInfo();
}

/// <summary>One deck; its first member is the leader.</summary>
public sealed class UserDeckInfo(UserDeckEntryResponseData? dto)
{
    public IReadOnlyList<UserDeckContentInfo> cards { get; } = (dto?.cards).Wrap(member => new UserDeckContentInfo(member));

    public UserCardInfo? GetDeckLeaderInfo() => cards.FirstOrDefault()?.main;

    /// <summary>The leader's character id.</summary>
    public string? GetDeckLeaderId() => GetDeckLeaderInfo()?.masterCard.characterId;

    /// <summary>Each member's main card, totals, and what abilities and sub cards add; all null for a member without a main card.</summary>
    public List<(UserCardInfo? card, ParameterInfo? total, ParameterInfo? additional)> GetCardParameters() => cards.Wrap(member =>
    {
        var (total, additional) = UserDeckHelper.CalcParameter(member);
        return (member.main, total, additional);
    });
}

/// <summary>A main card with its sub cards. A card that the player no longer owns is null.</summary>
public sealed class UserDeckContentInfo(UserCardInfo? main, List<UserCardInfo?> sub)
{
    public UserDeckContentInfo(UserDeckMemberResponseData dto) : this(Owned(dto.main), dto.sub.Wrap(Owned))
    {
    }

    public UserCardInfo? main { get; } = main;
    public List<UserCardInfo?> sub { get; } = sub;

    public ParameterInfo MainCardParameter() => main?.GetParameter(false) ?? new ParameterInfo();

    public ParameterInfo? CalcTotalParameter() => UserDeckHelper.CalcTotalParameter(main, sub, true);

    static UserCardInfo? Owned(UserDeckCardResponseData card) => ZunaDataManager.GetUser().GetUserCard(card.user_card_id);
}
