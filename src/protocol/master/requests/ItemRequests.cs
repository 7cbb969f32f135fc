/*
 * Requests the item, key_item, exchange and exchange_material master tables and takes their rows
 * into the stored records. In CreateAPI the record's hash goes to the request and the record
 * itself to the handler. The base request sends the key with the hash, which lets the server leave
 * out rows that are current. OnSuccess hands the table from the reply to the callback, and
 * OnMasterUpdated stores rows when it is given a table that has them.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterItemRequest : MasterRequest
{
    public MasterItemRequest(string? hash) : base(hash) { }

    public override string? key => "item";

    public static ApiMethod<ZunaResponseDto> CreateAPI(ItemMasterResponseDto dto, Action<ItemMasterResponseDto?>? onSuccess) =>
        new(new MasterItemRequest(dto.hash), new MasterItemResponse(dto, onSuccess));
}

/// <summary>
/// A handler belongs to one record for its whole life, since both the record and the callback are
/// set in the constructor and not changed here.
/// </summary>
public sealed class MasterItemResponse : MasterResponse<ItemMasterResponseDto>
{
    public MasterItemResponse(ItemMasterResponseDto dto, Action<ItemMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.item);

    public override void OnMasterUpdated(ItemMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterKeyItemRequest : MasterRequest
{
    public MasterKeyItemRequest(string? hash) : base(hash) { }

    /// <summary>
    /// A table of its own, not a part of "item"; refreshing one leaves the rows and hash of the
    /// other alone.
    /// </summary>
    public override string? key => "key_item";

    public static ApiMethod<ZunaResponseDto> CreateAPI(KeyItemMasterResponseDto dto, Action<KeyItemMasterResponseDto?>? onSuccess) =>
        new(new MasterKeyItemRequest(dto.hash), new MasterKeyItemResponse(dto, onSuccess));
}

public sealed class MasterKeyItemResponse : MasterResponse<KeyItemMasterResponseDto>
{
    public MasterKeyItemResponse(KeyItemMasterResponseDto dto, Action<KeyItemMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.key_item);

    public override void OnMasterUpdated(KeyItemMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterExchangeRequest : MasterRequest
{
    public MasterExchangeRequest(string? hash) : base(hash) { }

    public override string? key => "exchange";

    /// <summary>
    /// Throws on a null record, as the hash is read from it at once. For a table not yet on the
    /// device, an empty record with a null hash is the right input.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(ExchangeMasterResponseDto dto, Action<ExchangeMasterResponseDto?>? onSuccess) =>
        new(new MasterExchangeRequest(dto.hash), new MasterExchangeResponse(dto, onSuccess));
}

public sealed class MasterExchangeResponse : MasterResponse<ExchangeMasterResponseDto>
{
    public MasterExchangeResponse(ExchangeMasterResponseDto dto, Action<ExchangeMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// A null argument means that the reply had no exchange table, not that the table is empty; an
    /// empty table arrives as a record with an array of length 0.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.exchange);

    public override void OnMasterUpdated(ExchangeMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterExchangeMaterialRequest : MasterRequest
{
    public MasterExchangeMaterialRequest(string? hash) : base(hash) { }

    public override string? key => "exchange_material";

    /// <summary>
    /// To add another table in this way, change the key, the record type and the member read in
    /// OnSuccess together. The compiler checks the last two against each other, but not the key.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        ExchangeMaterialMasterResponseDto dto, Action<ExchangeMaterialMasterResponseDto?>? onSuccess) =>
        new(new MasterExchangeMaterialRequest(dto.hash), new MasterExchangeMaterialResponse(dto, onSuccess));
}

public sealed class MasterExchangeMaterialResponse : MasterResponse<ExchangeMaterialMasterResponseDto>
{
    public MasterExchangeMaterialResponse(ExchangeMaterialMasterResponseDto dto, Action<ExchangeMaterialMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.exchange_material);

    /// <summary>
    /// HasRows is true for an array of length 0, so an empty table counts as received and clears
    /// the stored rows.
    /// </summary>
    public override void OnMasterUpdated(ExchangeMaterialMasterResponseDto received) => currentDto.TakeRows(received);
}
