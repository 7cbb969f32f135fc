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
    public static ApiMethod<ZunaResponseDto> CreateAPI(string name, Action<DeckSelectResponseDto?>? onSuccess, int seq) =>
        new DeckSelectRequest(name).Pair(new DeckSelectResponse(onSuccess), seq);
}

public sealed class DeckSelectResponse(Action<DeckSelectResponseDto?>? onSuccess)
    : ApiResponse<DeckSelectResponseDto>(onSuccess, reply => reply.deckSelect);

public sealed class DeckSelectResponseDto : SuccessData;

/// <summary>Saves the cards of the deck with this member name of <c>DeckType</c>.</summary>
public sealed record DeckSetRequest(string name, List<DeckSetCardsDto> cards) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string name, List<DeckSetCardsDto> cards, Action<DeckSetResponseDto?>? onSuccess, int seq) =>
        new DeckSetRequest(name, cards).Pair(new DeckSetResponse(onSuccess), seq);
}

public sealed class DeckSetCardsDto
{
    public string main = "";
    public List<string> sub = [];
}

public sealed class DeckSetResponse(Action<DeckSetResponseDto?>? onSuccess)
    : ApiResponse<DeckSetResponseDto>(onSuccess, reply => reply.deckSet);

public sealed class DeckSetResponseDto : SuccessData;
