/*
 * Defines the two deck calls: one chooses the deck in use, the other saves the cards of a deck.
 * Both identify the deck by plain text that is passed on unchecked, so a misspelled member name
 * still compiles and goes into the request. CreateAPI joins the request to a response that reads
 * deckSelect or deckSet from the reply.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public DeckSelectResponseDto? deckSelect;
    public DeckSetResponseDto? deckSet;
}

/// <summary>Chooses the deck in use, by the member name of its <c>DeckType</c>.</summary>
public sealed record DeckSelectRequest(string name) : ApiRequest
{
    readonly string _name = name;

    public string name { get => _name; init => _name = value; }

    internal DeckSelectRequest(string name, int seq)
        : this(name) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string name, Action<DeckSelectResponseDto?>? onSuccess, int seq) =>
        new DeckSelectRequest(name, seq).Pair(new DeckSelectResponse(onSuccess));
}

public sealed class DeckSelectResponse(Action<DeckSelectResponseDto?>? onSuccess)
    : ApiResponse<DeckSelectResponseDto>(onSuccess, reply => reply.deckSelect);

public sealed class DeckSelectResponseDto : SuccessData;

/// <summary>Saves the cards of the deck with this member name of <c>DeckType</c>.</summary>
public sealed record DeckSetRequest(string name, List<DeckSetCardsDto> cards) : ApiRequest
{
    readonly string _name = name;
    /// <summary>
    /// The list is passed on as it is, neither copied nor sorted, so the cards keep the order in
    /// which the caller put them.
    /// </summary>
    readonly List<DeckSetCardsDto> _cards = cards;

    public string name { get => _name; init => _name = value; }
    public List<DeckSetCardsDto> cards { get => _cards; init => _cards = value; }

    internal DeckSetRequest(string name, List<DeckSetCardsDto> cards, int seq)
        : this(name, cards) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string name, List<DeckSetCardsDto> cards, Action<DeckSetResponseDto?>? onSuccess, int seq) =>
        new DeckSetRequest(name, cards, seq).Pair(new DeckSetResponse(onSuccess));
}

public sealed class DeckSetCardsDto
{
    /// <summary>
    /// One entry couples a single main with any number of subs. Since sub starts as an empty list,
    /// an entry without subs needs no null.
    /// </summary>
    public string main = "";
    public List<string> sub = [];
}

public sealed class DeckSetResponse(Action<DeckSetResponseDto?>? onSuccess)
    : ApiResponse<DeckSetResponseDto>(onSuccess, reply => reply.deckSet);

public sealed class DeckSetResponseDto : SuccessData;
