/*
 * Reads the player's items and uses recovery items. Both calls are set up and started in their
 * constructors, with Execute last. Both also replace the base error handling with GiveUp, so no
 * error code gets an explanation here.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads the items of one category, or without one all items and the key items.</summary>
public sealed class ItemListConnection : AbstractZunaApiConnection<ItemListResponseDto, UserKeyItemResponseDto>
{
    public ItemListConnection(string? category, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ItemListRequest.CreateAPI(category, dto => _ResponseDto = dto, 1));
        // A null or empty category also asks for the key items. With a category this request is
        // left out and nothing here fills _ResponseDto2.
        if (string.IsNullOrEmpty(category))
            AddApiMethod(UserKeyItemRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        Execute(enableCache: false, interrupt: false);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error) => GiveUp();
}

/// <summary>Uses a recovery item.</summary>
public sealed class ItemUseConnection : AbstractZunaApiConnection<ItemUseResponseDto>
{
    public ItemUseConnection(string itemId, int quantity, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ItemUseRequest.CreateAPI(itemId, quantity, dto => _ResponseDto = dto, 1));
        // Reads the user's base data and the item list again in the same batch.
        SetUpdateableApi(UserBase | ItemList);
        Execute(enableCache: true, interrupt: false);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error) => GiveUp();
}
