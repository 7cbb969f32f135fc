/*
 * Declares two API calls for gift codes: one lists the campaigns, the other sends a campaign id
 * with a code. Both follow the same path, in which CreateAPI pairs a numbered request with a
 * response, and the response selects its own field of the shared ZunaResponseDto for the callback.
 * The serial_id of a list entry has the same name as the id the register request takes.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public SerialListResponseDto? serialList;
    public SerialRegisterResponseDto? serialRegister;
}

/// <summary>Reads the campaigns that accept gift codes.</summary>
public sealed record SerialListRequest : ApiRequest
{
    public SerialListRequest()
    {
    }

    internal SerialListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<SerialListResponseDto?>? onSuccess, int seq) =>
        new SerialListRequest(seq).Pair(new SerialListResponse(onSuccess));
}

public sealed class SerialListResponse(Action<SerialListResponseDto?>? onSuccess)
    : ApiResponse<SerialListResponseDto>(onSuccess, reply => reply.serialList);

public sealed class SerialListResponseDto
{
    public SerialListListResponseData[] list = [];
}

public sealed class SerialListListResponseData
{
    public string serial_id = "";
    public string name = "";
    /// <summary>
    /// May be null, unlike the strings beside it, so check it before use.
    /// </summary>
    public ConditionDto? conditions;
}

/// <summary>Redeems a gift code.</summary>
public sealed record SerialRegisterRequest(string serial_id, string serial_code) : ApiRequest
{
    readonly string _serial_id = serial_id;
    readonly string _serial_code = serial_code;

    public string serial_id { get => _serial_id; init => _serial_id = value; }
    public string serial_code { get => _serial_code; init => _serial_code = value; }

    internal SerialRegisterRequest(string serial_id, string serial_code, int seq)
        : this(serial_id, serial_code) => sequence = seq;

    /// <summary>
    /// Both ids are plain strings, so the compiler accepts them in the wrong order. The campaign id
    /// comes first and the code second, here and in both constructors.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string serial_id, string serial_code, Action<SerialRegisterResponseDto?>? onSuccess, int seq) =>
        new SerialRegisterRequest(serial_id, serial_code, seq).Pair(new SerialRegisterResponse(onSuccess));
}

public sealed class SerialRegisterResponse(Action<SerialRegisterResponseDto?>? onSuccess)
    : ApiResponse<SerialRegisterResponseDto>(onSuccess, reply => reply.serialRegister);

public sealed class SerialRegisterResponseDto : SuccessData;
