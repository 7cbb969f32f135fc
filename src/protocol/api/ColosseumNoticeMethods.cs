/*
 * Defines one API call without arguments: CreateAPI pairs a numbered request with a response,
 * which gives its base class the callback and a selector for this method's part of the shared
 * reply.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ColosseumGetNotificationTermResponseDto? colosseumGetNotificationTerm;
}

/// <summary>Reads the term in which the footer's arena button shows its badge.</summary>
public sealed record ColosseumGetNotificationTermRequest : ApiRequest
{
    public ColosseumGetNotificationTermRequest()
    {
    }

    internal ColosseumGetNotificationTermRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<ColosseumGetNotificationTermResponseDto?>? onSuccess, int seq) =>
        new ColosseumGetNotificationTermRequest(seq).Pair(new ColosseumGetNotificationTermResponse(onSuccess));
}

public sealed class ColosseumGetNotificationTermResponse(Action<ColosseumGetNotificationTermResponseDto?>? onSuccess)
    : ApiResponse<ColosseumGetNotificationTermResponseDto>(onSuccess, reply => reply.colosseumGetNotificationTerm);

/// <summary>
/// A null result and a null term are two cases: the first means that the reply has no part for this
/// method, the second that it has one without a term.
/// </summary>
public sealed class ColosseumGetNotificationTermResponseDto
{
    /// <summary>Absent when no notice is due.</summary>
    public ColosseumGetNotificationTermTermResponseData? term;
}

public sealed class ColosseumGetNotificationTermTermResponseData : CommonTermResponseData;
