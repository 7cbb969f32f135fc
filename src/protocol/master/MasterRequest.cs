using System.Text.Json.Serialization;
using Halden.Kaleo;
using Lumivane.Protocol;

namespace Zuna.Api;

/// <summary>Asks for one master table; the server sends its rows unless the hash is current. Each table has a subclass.</summary>
public abstract record MasterRequest : ApiRequest
{
    /// <summary>The hash to send: the table's content that the device holds.</summary>
    protected string? _hash;

    protected MasterRequest(string? hash) => _hash = hash;

    [JsonIgnore]
    public override string method => BatchEntry.MasterGet;

    /// <summary>The table's key, then the hash; a missing hash goes as the empty one, which asks for the whole table.</summary>
    [JsonIgnore]
    public override Dictionary<string, object?> body
    {
        get
        {
            if (string.IsNullOrEmpty(_hash))
                _hash = "";
            return new() { ["key"] = key, ["hash"] = _hash };
        }
    }

    /// <summary>The key of the table asked for; none in the base.</summary>
    [JsonIgnore]
    public virtual string? key => null;
}

/// <summary>The handler of one table's answer, made with the record that its request was built from.</summary>
public abstract class MasterResponse<T>(T currentDto, Action<T?>? onSuccess) : IApiResponseMethod<ZunaResponseDto>
    where T : ResponseMasterDtoBase
{
    protected Action<T?>? onSuccess = onSuccess;
    protected T currentDto = currentDto;

    public abstract ZunaResponseDto DebugResponse();

    /// <summary>Hands the reply's member of this table, null when it is missing, to the callback.</summary>
    public abstract void OnSuccess(ZunaResponseDto data);

    /// <summary>Puts the received rows into the record that the request was built from.</summary>
    public abstract void OnMasterUpdated(T received);
}
