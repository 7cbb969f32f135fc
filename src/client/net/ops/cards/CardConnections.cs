/*
 * Sends the card operations: locking, feeding, raising the phase and selling, and reads a single
 * card. Each constructor adds its calls, names the player data to refresh where the operation
 * changes any, and ends with Execute. Feeding and raising the phase also run a mission check into
 * the second response slot. Locking and selling replace the base's error handling with an offer to
 * retry or cancel.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Locks or unlocks a card.</summary>
public sealed class CardChangeStatusConnection : AbstractZunaApiConnection<CardChangeStatusResponseDto>
{
    public CardChangeStatusConnection(string userCardId, bool locked)
    {
        AddApiMethod(CardChangeStatusRequest.CreateAPI(userCardId, locked, dto => _ResponseDto = dto, 1));
        SetUpdateableApi(UserCards | UserDeck);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// The error is not looked at, so whatever kind it is, the player gets the same offer.
    /// </summary>
    protected override IEnumerator OnZunaError(ZunaConnectionError error) => OfferRetryOrCancel();
}

/// <summary>Feeds material cards to a card.</summary>
public sealed class CardEnhanceByCardConnection : AbstractZunaApiConnection<CardEnhanceByCardResponseDto, MissionCheckResponseDto>
{
    public CardEnhanceByCardConnection(string @base, List<string> materials, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(CardEnhanceByCardRequest.CreateAPI(@base, materials, dto => _ResponseDto = dto, 0));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 1));
        // The materials are cards themselves, so the decks are refreshed along with the card list;
        // feeding items names ItemList in place of UserBase.
        SetUpdateableApi(UserBase | UserCards | UserDeck | UserAlbum);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Feeds items to a card; an item id is repeated for each unit.</summary>
public sealed class CardEnhanceByItemConnection : AbstractZunaApiConnection<CardEnhanceByItemResponseDto, MissionCheckResponseDto>
{
    /// <summary>
    /// The length of the list is the number of units: three of item A and one of item B go out as
    /// A, A, A, B, four entries. There is no separate count to keep in step.
    /// </summary>
    public CardEnhanceByItemConnection(string @base, List<string> items, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(CardEnhanceByItemRequest.CreateAPI(@base, items, dto => _ResponseDto = dto, 0));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 1));
        SetUpdateableApi(UserCards | UserDeck | ItemList | UserAlbum);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads one card of any player.</summary>
public sealed class CardGetConnection : AbstractZunaApiConnection<CardGetResponseDto>
{
    /// <summary>
    /// The card may belong to another player, so no flags are set and the reply serves only the
    /// callback.
    /// </summary>
    public CardGetConnection(string userId, string userCardId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(CardGetRequest.CreateAPI(userId, userCardId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Raises a card's phase.</summary>
public sealed class CardLimitBreakConnection : AbstractZunaApiConnection<CardLimitbreakResponseDto, MissionCheckResponseDto>
{
    public CardLimitBreakConnection(string @base, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(CardLimitbreakRequest.CreateAPI(@base, dto => _ResponseDto = dto, 1));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(UserBase | UserCards | UserDeck | ItemList);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Sells cards for the price shown, which is in sell points or in luna.</summary>
public sealed class CardSellConnection : AbstractZunaApiConnection<CardSellResponseDto>
{
    /// <summary>
    /// The price and isPoint belong together, since the flag tells which currency the number is in;
    /// changing one without the other sends a different offer.
    /// </summary>
    public CardSellConnection(List<string> userCardIds, int price, ConnectionSuccess? onSuccess, bool isPoint) : base(onSuccess)
    {
        AddApiMethod(CardSellRequest.CreateAPI(userCardIds, price, isPoint, dto => _ResponseDto = dto, 1));
        SetUpdateableApi(UserBase | UserCards);
        Execute(enableCache: true, interrupt: false);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error) => OfferRetryOrCancel();
}
