using GameEnum;

namespace Zuna.Api;

/// <summary>The player's decks.</summary>
public class UserDeckResponseDto
{
    public UserDeckDeckResponseData? deck;
}

/// <summary>
/// The selected deck's name and the ten decks, each under record kinds of its own number that repeat the first deck's field for
/// field; what reads or builds a deck whatever its number goes through <see cref="IUserDeckDeck"/>.
/// </summary>
public class UserDeckDeckResponseData
{
    /// <summary>The member name of the selected deck, such as "DECK1".</summary>
    public string current = "";
    public UserDeckDeckDECK1ResponseData? DECK1;
    public UserDeckDeckDECK2ResponseData? DECK2;
    public UserDeckDeckDECK3ResponseData? DECK3;
    public UserDeckDeckDECK4ResponseData? DECK4;
    public UserDeckDeckDECK5ResponseData? DECK5;
    public UserDeckDeckDECK6ResponseData? DECK6;
    public UserDeckDeckDECK7ResponseData? DECK7;
    public UserDeckDeckDECK8ResponseData? DECK8;
    public UserDeckDeckDECK9ResponseData? DECK9;
    public UserDeckDeckDECK10ResponseData? DECK10;

    /// <summary>The deck of a type, or null while the record has none.</summary>
    public IUserDeckDeck? Deck(DeckType type) => type switch
    {
        DeckType.DECK1 => DECK1,
        DeckType.DECK2 => DECK2,
        DeckType.DECK3 => DECK3,
        DeckType.DECK4 => DECK4,
        DeckType.DECK5 => DECK5,
        DeckType.DECK6 => DECK6,
        DeckType.DECK7 => DECK7,
        DeckType.DECK8 => DECK8,
        DeckType.DECK9 => DECK9,
        DeckType.DECK10 => DECK10,
        _ => null,
    };

    /// <summary>The deck of a member name ("DECK1" ... "DECK10"), or null for a name of no deck or a deck that the record lacks.</summary>
    public IUserDeckDeck? Deck(string? name) =>
        Enum.TryParse<DeckType>(name, out var type) && Enum.IsDefined(type) && type.ToString() == name ? Deck(type) : null;

    /// <summary>The decks that the record holds, the first first.</summary>
    public IEnumerable<IUserDeckDeck> Decks() => Enum.GetValues<DeckType>().Select(Deck).OfType<IUserDeckDeck>();

    /// <summary>Puts a deck of the type's own record kinds in place of the one before, with its members and the time it was saved.</summary>
    public IUserDeckDeck SetDeck(DeckType type, IEnumerable<DeckMember> members, ulong update)
    {
        IUserDeckDeck deck = type switch
        {
            DeckType.DECK1 => DECK1 = new(),
            DeckType.DECK2 => DECK2 = new(),
            DeckType.DECK3 => DECK3 = new(),
            DeckType.DECK4 => DECK4 = new(),
            DeckType.DECK5 => DECK5 = new(),
            DeckType.DECK6 => DECK6 = new(),
            DeckType.DECK7 => DECK7 = new(),
            DeckType.DECK8 => DECK8 = new(),
            DeckType.DECK9 => DECK9 = new(),
            DeckType.DECK10 => DECK10 = new(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such deck."),
        };
        deck.Set(members, update);
        return deck;
    }
}

/// <summary>A deck of any number: its members in order, none while the record has no array.</summary>
public interface IUserDeckDeck
{
    IReadOnlyList<IUserDeckDeckCards>? Members { get; }

    /// <summary>The time the deck was saved, 0 while the record has none.</summary>
    ulong Update { get; }

    void Set(IEnumerable<DeckMember> members, ulong update);
}

/// <summary>A member of a deck of any number: its main card and its sub cards in order.</summary>
public interface IUserDeckDeckCards
{
    UserDeckDeckCardRecord Main { get; }

    IReadOnlyList<UserDeckDeckCardRecord> Subs { get; }

    void Set(DeckMember member);
}

/// <summary>A member as the services build it, before it is stored under its deck's record kinds.</summary>
public sealed record DeckMember(DeckCard Main, IReadOnlyList<DeckCard> Subs)
{
    /// <summary>The member that a deck of any number stores.</summary>
    public static DeckMember Of(IUserDeckDeckCards stored) => new(DeckCard.Of(stored.Main), [.. stored.Subs.Select(DeckCard.Of)]);
}

/// <summary>An owned card of a member: its own id and its card's.</summary>
public readonly record struct DeckCard(string UserCardId, string CardId)
{
    public static DeckCard Of(UserDeckDeckCardRecord stored) => new(stored.user_card_id, stored.card_id);
}

/// <summary>The fields of a deck, whatever its number.</summary>
public abstract class UserDeckDeckRecord<TCards, TTime> : IUserDeckDeck
    where TCards : IUserDeckDeckCards, new()
    where TTime : UserDeckDeckTimeRecord, new()
{
    public TCards[]? cards;
    public TTime? time;

    IReadOnlyList<IUserDeckDeckCards>? IUserDeckDeck.Members => cards is null ? null : [.. cards.Cast<IUserDeckDeckCards>()];

    ulong IUserDeckDeck.Update => time?.update ?? 0;

    void IUserDeckDeck.Set(IEnumerable<DeckMember> members, ulong update)
    {
        cards = [.. members.Select(member =>
        {
            var stored = new TCards();
            stored.Set(member);
            return stored;
        })];
        time = new() { update = update };
    }
}

/// <summary>The fields of a deck's member, whatever the deck's number.</summary>
public abstract class UserDeckDeckCardsRecord<TMain, TSub> : IUserDeckDeckCards
    where TMain : UserDeckDeckCardRecord, new()
    where TSub : UserDeckDeckCardRecord, new()
{
    public TMain main = new();
    public TSub[] sub = [];

    UserDeckDeckCardRecord IUserDeckDeckCards.Main => main;

    IReadOnlyList<UserDeckDeckCardRecord> IUserDeckDeckCards.Subs => sub;

    void IUserDeckDeckCards.Set(DeckMember member)
    {
        main = UserDeckDeckCardRecord.Of<TMain>(member.Main);
        sub = [.. member.Subs.Select(UserDeckDeckCardRecord.Of<TSub>)];
    }
}

/// <summary>The fields of a member's main or sub card, whatever the deck's number.</summary>
public abstract class UserDeckDeckCardRecord
{
    public string user_card_id = "";
    public string card_id = "";

    internal static T Of<T>(DeckCard card) where T : UserDeckDeckCardRecord, new() => new() { user_card_id = card.UserCardId, card_id = card.CardId };
}

/// <summary>The fields of a deck's time, whatever its number.</summary>
public abstract class UserDeckDeckTimeRecord
{
    public ulong update;
}

public sealed class UserDeckDeckDECK1ResponseData : UserDeckDeckRecord<UserDeckDeckDECK1CardsResponseData, UserDeckDeckDECK1TimeResponseData>;

public sealed class UserDeckDeckDECK1CardsResponseData : UserDeckDeckCardsRecord<UserDeckDeckDECK1CardsMainResponseData, UserDeckDeckDECK1CardsSubResponseData>;

public sealed class UserDeckDeckDECK1CardsMainResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK1CardsSubResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK1TimeResponseData : UserDeckDeckTimeRecord;

public sealed class UserDeckDeckDECK2ResponseData : UserDeckDeckRecord<UserDeckDeckDECK2CardsResponseData, UserDeckDeckDECK2TimeResponseData>;

public sealed class UserDeckDeckDECK2CardsResponseData : UserDeckDeckCardsRecord<UserDeckDeckDECK2CardsMainResponseData, UserDeckDeckDECK2CardsSubResponseData>;

public sealed class UserDeckDeckDECK2CardsMainResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK2CardsSubResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK2TimeResponseData : UserDeckDeckTimeRecord;

public sealed class UserDeckDeckDECK3ResponseData : UserDeckDeckRecord<UserDeckDeckDECK3CardsResponseData, UserDeckDeckDECK3TimeResponseData>;

public sealed class UserDeckDeckDECK3CardsResponseData : UserDeckDeckCardsRecord<UserDeckDeckDECK3CardsMainResponseData, UserDeckDeckDECK3CardsSubResponseData>;

public sealed class UserDeckDeckDECK3CardsMainResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK3CardsSubResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK3TimeResponseData : UserDeckDeckTimeRecord;

public sealed class UserDeckDeckDECK4ResponseData : UserDeckDeckRecord<UserDeckDeckDECK4CardsResponseData, UserDeckDeckDECK4TimeResponseData>;

public sealed class UserDeckDeckDECK4CardsResponseData : UserDeckDeckCardsRecord<UserDeckDeckDECK4CardsMainResponseData, UserDeckDeckDECK4CardsSubResponseData>;

public sealed class UserDeckDeckDECK4CardsMainResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK4CardsSubResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK4TimeResponseData : UserDeckDeckTimeRecord;

public sealed class UserDeckDeckDECK5ResponseData : UserDeckDeckRecord<UserDeckDeckDECK5CardsResponseData, UserDeckDeckDECK5TimeResponseData>;

public sealed class UserDeckDeckDECK5CardsResponseData : UserDeckDeckCardsRecord<UserDeckDeckDECK5CardsMainResponseData, UserDeckDeckDECK5CardsSubResponseData>;

public sealed class UserDeckDeckDECK5CardsMainResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK5CardsSubResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK5TimeResponseData : UserDeckDeckTimeRecord;

public sealed class UserDeckDeckDECK6ResponseData : UserDeckDeckRecord<UserDeckDeckDECK6CardsResponseData, UserDeckDeckDECK6TimeResponseData>;

public sealed class UserDeckDeckDECK6CardsResponseData : UserDeckDeckCardsRecord<UserDeckDeckDECK6CardsMainResponseData, UserDeckDeckDECK6CardsSubResponseData>;

public sealed class UserDeckDeckDECK6CardsMainResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK6CardsSubResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK6TimeResponseData : UserDeckDeckTimeRecord;

public sealed class UserDeckDeckDECK7ResponseData : UserDeckDeckRecord<UserDeckDeckDECK7CardsResponseData, UserDeckDeckDECK7TimeResponseData>;

public sealed class UserDeckDeckDECK7CardsResponseData : UserDeckDeckCardsRecord<UserDeckDeckDECK7CardsMainResponseData, UserDeckDeckDECK7CardsSubResponseData>;

public sealed class UserDeckDeckDECK7CardsMainResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK7CardsSubResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK7TimeResponseData : UserDeckDeckTimeRecord;

public sealed class UserDeckDeckDECK8ResponseData : UserDeckDeckRecord<UserDeckDeckDECK8CardsResponseData, UserDeckDeckDECK8TimeResponseData>;

public sealed class UserDeckDeckDECK8CardsResponseData : UserDeckDeckCardsRecord<UserDeckDeckDECK8CardsMainResponseData, UserDeckDeckDECK8CardsSubResponseData>;

public sealed class UserDeckDeckDECK8CardsMainResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK8CardsSubResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK8TimeResponseData : UserDeckDeckTimeRecord;

public sealed class UserDeckDeckDECK9ResponseData : UserDeckDeckRecord<UserDeckDeckDECK9CardsResponseData, UserDeckDeckDECK9TimeResponseData>;

public sealed class UserDeckDeckDECK9CardsResponseData : UserDeckDeckCardsRecord<UserDeckDeckDECK9CardsMainResponseData, UserDeckDeckDECK9CardsSubResponseData>;

public sealed class UserDeckDeckDECK9CardsMainResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK9CardsSubResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK9TimeResponseData : UserDeckDeckTimeRecord;

public sealed class UserDeckDeckDECK10ResponseData : UserDeckDeckRecord<UserDeckDeckDECK10CardsResponseData, UserDeckDeckDECK10TimeResponseData>;

public sealed class UserDeckDeckDECK10CardsResponseData : UserDeckDeckCardsRecord<UserDeckDeckDECK10CardsMainResponseData, UserDeckDeckDECK10CardsSubResponseData>;

public sealed class UserDeckDeckDECK10CardsMainResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK10CardsSubResponseData : UserDeckDeckCardRecord;

public sealed class UserDeckDeckDECK10TimeResponseData : UserDeckDeckTimeRecord;
