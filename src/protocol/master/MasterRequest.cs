using System.Text.Json.Serialization;
using Halden.Kaleo;
using Lumivane.Protocol;

namespace Zuna.Api;

/// <summary>Asks for one master table; the server sends its rows unless the hash is current. Each table has a subclass.</summary>
public record MasterRequest(string key, string? hash) : ApiRequest
{
    /// <summary>Never null on the wire: the empty hash asks for the whole table.</summary>
    public string? hash { get; init; } = hash ?? "";

    [JsonIgnore]
    public override string method => BatchEntry.MasterGet;
}

/// <summary>Hands one table of the reply, null when it is missing, to a callback.</summary>
public abstract class MasterResponse<T>(T currentDto, Action<T?>? onSuccess, Func<ZunaResponseDto, T?> member)
    : IApiResponseMethod<ZunaResponseDto> where T : ResponseMasterDtoBase
{
    public void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(member(data));

    public ZunaResponseDto DebugResponse() => new();

    /// <summary>Puts the received rows into the record that the request was built from.</summary>
    public void OnMasterUpdated(T received) => currentDto.TakeRows(received);
}
