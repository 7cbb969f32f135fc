/*
 * Sends the exchange calls, each of which starts from its own constructor. The constructor adds
 * the requests, whose callbacks store the replies in the response fields, and calls Execute last,
 * once the batch is complete. The caller only supplies the arguments and a success callback.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads the stocks of every open exchange.</summary>
public sealed class ExchangeGetCurrentItemListConnection : AbstractZunaApiConnection<ExchangeGetCurrentItemListResponseDto>
{
    public ExchangeGetCurrentItemListConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ExchangeGetCurrentItemListRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Trades for an item and reads its exchange's stocks again.</summary>
public sealed class ExchangeExecuteConnection : AbstractZunaApiConnection<ExchangeExecuteResponseDto, ExchangeGetItemListResponseDto>
{
    public ExchangeExecuteConnection(string exchangeId, string exchangeItemId, int amount, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ExchangeExecuteRequest.CreateAPI(exchangeId, exchangeItemId, amount, dto => _ResponseDto = dto, 1));
        // Takes the same exchangeId as the trade, so the stocks in _ResponseDto2 belong to the
        // exchange just used.
        AddApiMethod(ExchangeGetItemListRequest.CreateAPI(exchangeId, dto => _ResponseDto2 = dto, 2));
        // Has the player data named here read again in the same batch.
        SetUpdateableApi(UserBase | UserCharacters | UserDress | UserAbility | UserCards | ItemList | UserKeyItem);
        Execute(enableCache: true, interrupt: false);
    }
}
