/*
 * Defines the call that fetches a battle start's cache key: CreateAPI pairs a request carrying seq
 * with a response that picks apicachekeyGet out of the shared reply for onSuccess.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// Stays null when a reply lacks this part, so onSuccess has to accept null.
    /// </summary>
    public ApicachekeyGetResponseDto? apicachekeyGet;
}

/// <summary>Asks for the cache key of a battle start whose answer never reached the player.</summary>
public sealed record ApicachekeyGetRequest : ApiRequest
{
    public ApicachekeyGetRequest()
    {
    }

    internal ApicachekeyGetRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<ApicachekeyGetResponseDto?>? onSuccess, int seq) =>
        new ApicachekeyGetRequest(seq).Pair(new ApicachekeyGetResponse(onSuccess));
}

public sealed class ApicachekeyGetResponse(Action<ApicachekeyGetResponseDto?>? onSuccess)
    : ApiResponse<ApicachekeyGetResponseDto>(onSuccess, reply => reply.apicachekeyGet);

public class ApicachekeyGetResponseDto
{
    public ApiCacheKeyKeyType key_type;
    public string api_cache_key = "";
    public bool success;
}
