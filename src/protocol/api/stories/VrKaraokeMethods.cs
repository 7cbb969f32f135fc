/*
 * Defines two API calls about karaoke songs, one that starts a song and one that lists songs
 * already started. In both, CreateAPI builds a request with its sequence number and pairs it with
 * a response, whose selector picks that call's own field out of the shared ZunaResponseDto for the
 * onSuccess callback. The two calls share no state; the id that a start takes has the same name as
 * the one each listed entry carries.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public VrkaraokeStartResponseDto? vrkaraokeStart;
    public VrkaraokeGetResponseDto? vrkaraokeGet;
}

/// <summary>Reads the script of a song and marks it as played.</summary>
public sealed record VrkaraokeStartRequest(string vr_karaoke_id) : ApiRequest
{
    readonly string _vr_karaoke_id = vr_karaoke_id;

    public string vr_karaoke_id { get => _vr_karaoke_id; init => _vr_karaoke_id = value; }

    internal VrkaraokeStartRequest(string vr_karaoke_id, int seq)
        : this(vr_karaoke_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string vr_karaoke_id, Action<VrkaraokeStartResponseDto?>? onSuccess, int seq) =>
        new VrkaraokeStartRequest(vr_karaoke_id, seq).Pair(new VrkaraokeStartResponse(onSuccess));
}

public sealed class VrkaraokeStartResponse(Action<VrkaraokeStartResponseDto?>? onSuccess)
    : ApiResponse<VrkaraokeStartResponseDto>(onSuccess, reply => reply.vrkaraokeStart);

public sealed class VrkaraokeStartResponseDto : StoryContentData;

/// <summary>Reads the songs that the player has started.</summary>
public sealed record VrkaraokeGetRequest : ApiRequest
{
    /// <summary>
    /// Declared by hand because the internal constructor below suppresses the implicit
    /// parameterless one.
    /// </summary>
    public VrkaraokeGetRequest()
    {
    }

    internal VrkaraokeGetRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<VrkaraokeGetResponseDto?>? onSuccess, int seq) =>
        new VrkaraokeGetRequest(seq).Pair(new VrkaraokeGetResponse(onSuccess));
}

public sealed class VrkaraokeGetResponse(Action<VrkaraokeGetResponseDto?>? onSuccess)
    : ApiResponse<VrkaraokeGetResponseDto>(onSuccess, reply => reply.vrkaraokeGet);

public sealed class VrkaraokeGetResponseDto
{
    public VrkaraokeGetVrKaraokeResponseData[] vr_karaoke = [];
}

public sealed class VrkaraokeGetVrKaraokeResponseData
{
    public string vr_karaoke_id = "";
}
