/*
 * Chooses the deck in use or saves a deck's cards, with the deck given by name in both cases.
 * Saving also refreshes decks and favourites and checks missions; choosing sets no refresh flags.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Chooses the deck in use.</summary>
public sealed class DeckSelectConnection : AbstractZunaApiConnection<DeckSelectResponseDto>
{
    public DeckSelectConnection(string name, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(DeckSelectRequest.CreateAPI(name, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Saves a deck's cards.</summary>
public sealed class DeckSetConnection : AbstractZunaApiConnection<DeckSetResponseDto>
{
    public DeckSetConnection(string name, List<DeckSetCardsDto> cards, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(DeckSetRequest.CreateAPI(name, cards, dto => _ResponseDto = dto, 1));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => missionCheck = dto, 2));
        SetUpdateableApi(UserDeck | FavoriteList);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// Kept here because the base is given only one response type; null until the mission check's
    /// handler has run.
    /// </summary>
    public MissionCheckResponseDto? missionCheck { get; private set; }
}
