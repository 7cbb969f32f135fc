using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The player's decks: always the first six, and each later one that has a member.</summary>
public sealed class UserAllDecksInfo
{
    const DeckType LastFreeDeck = DeckType.DECK6;

    public UserAllDecksInfo(UserDeckDeckResponseData dto)
    {
        UserDeckInfo[] decks =
        [
            new(dto.DECK1), new(dto.DECK2), new(dto.DECK3), new(dto.DECK4), new(dto.DECK5),
            new(dto.DECK6), new(dto.DECK7), new(dto.DECK8), new(dto.DECK9), new(dto.DECK10),
        ];
        userDecks = Enum.GetValues<DeckType>()
            .Where(type => type <= LastFreeDeck || dto.Deck(type)?.Members is { Count: > 0 })
            .ToDictionary(type => type, type => decks[(int)type]);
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

/// <summary>One deck, from the record kinds of its number, which all read alike; its first member is the leader.</summary>
public sealed class UserDeckInfo
{
    public UserDeckInfo(UserDeckDeckDECK1ResponseData? dto) : this((IUserDeckDeck?)dto)
    {
    }

    public UserDeckInfo(UserDeckDeckDECK2ResponseData? dto) : this((IUserDeckDeck?)dto)
    {
    }

    public UserDeckInfo(UserDeckDeckDECK3ResponseData? dto) : this((IUserDeckDeck?)dto)
    {
    }

    public UserDeckInfo(UserDeckDeckDECK4ResponseData? dto) : this((IUserDeckDeck?)dto)
    {
    }

    public UserDeckInfo(UserDeckDeckDECK5ResponseData? dto) : this((IUserDeckDeck?)dto)
    {
    }

    public UserDeckInfo(UserDeckDeckDECK6ResponseData? dto) : this((IUserDeckDeck?)dto)
    {
    }

    public UserDeckInfo(UserDeckDeckDECK7ResponseData? dto) : this((IUserDeckDeck?)dto)
    {
    }

    public UserDeckInfo(UserDeckDeckDECK8ResponseData? dto) : this((IUserDeckDeck?)dto)
    {
    }

    public UserDeckInfo(UserDeckDeckDECK9ResponseData? dto) : this((IUserDeckDeck?)dto)
    {
    }

    public UserDeckInfo(UserDeckDeckDECK10ResponseData? dto) : this((IUserDeckDeck?)dto)
    {
    }

    UserDeckInfo(IUserDeckDeck? dto) => cards = (dto?.Members).Wrap(member => new UserDeckContentInfo(member)).AsReadOnly();

    public IReadOnlyList<UserDeckContentInfo> cards { get; }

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
    public UserDeckContentInfo(UserDeckDeckDECK1CardsResponseData dto) : this((IUserDeckDeckCards)dto)
    {
    }

    public UserDeckContentInfo(UserDeckDeckDECK2CardsResponseData dto) : this((IUserDeckDeckCards)dto)
    {
    }

    public UserDeckContentInfo(UserDeckDeckDECK3CardsResponseData dto) : this((IUserDeckDeckCards)dto)
    {
    }

    public UserDeckContentInfo(UserDeckDeckDECK4CardsResponseData dto) : this((IUserDeckDeckCards)dto)
    {
    }

    public UserDeckContentInfo(UserDeckDeckDECK5CardsResponseData dto) : this((IUserDeckDeckCards)dto)
    {
    }

    public UserDeckContentInfo(UserDeckDeckDECK6CardsResponseData dto) : this((IUserDeckDeckCards)dto)
    {
    }

    public UserDeckContentInfo(UserDeckDeckDECK7CardsResponseData dto) : this((IUserDeckDeckCards)dto)
    {
    }

    public UserDeckContentInfo(UserDeckDeckDECK8CardsResponseData dto) : this((IUserDeckDeckCards)dto)
    {
    }

    public UserDeckContentInfo(UserDeckDeckDECK9CardsResponseData dto) : this((IUserDeckDeckCards)dto)
    {
    }

    public UserDeckContentInfo(UserDeckDeckDECK10CardsResponseData dto) : this((IUserDeckDeckCards)dto)
    {
    }

    // What the ten do alike, for the deck that holds the member.
    internal UserDeckContentInfo(IUserDeckDeckCards dto) : this(Owned(dto.Main), dto.Subs.Wrap(Owned))
    {
    }

    public UserCardInfo? main { get; } = main;
    public List<UserCardInfo?> sub { get; } = sub;

    public ParameterInfo MainCardParameter() => main?.GetParameter(false) ?? new ParameterInfo();

    public ParameterInfo? CalcTotalParameter() => UserDeckHelper.CalcTotalParameter(main, sub, true);

    static UserCardInfo? Owned(UserDeckDeckCardRecord card) => ZunaDataManager.GetUser().GetUserCard(card.user_card_id);
}
