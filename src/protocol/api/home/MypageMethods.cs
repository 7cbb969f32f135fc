/*
 * Defines two reads for the my page: its banners, and the stories of one character. Each CreateAPI
 * pairs a numbered request with a response object that picks the matching slot out of the shared
 * reply. The banner types take their fields from shared home banner classes, while the story types
 * declare their own.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public MypageBannerListResponseDto? mypageBannerList;
    public MypageStoryListResponseDto? mypageStoryList;
}

/// <summary>Reads the banners of the my page.</summary>
public sealed record MypageBannerListRequest : ApiRequest
{
    public MypageBannerListRequest()
    {
    }

    internal MypageBannerListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<MypageBannerListResponseDto?>? onSuccess, int seq) =>
        new MypageBannerListRequest(seq).Pair(new MypageBannerListResponse(onSuccess));
}

public sealed class MypageBannerListResponse(Action<MypageBannerListResponseDto?>? onSuccess)
    : ApiResponse<MypageBannerListResponseDto>(onSuccess, reply => reply.mypageBannerList);

public sealed class MypageBannerListResponseDto
{
    public MypageBannerListListResponseData[] list = [];
}

/// <summary>
/// The link type is passed as a type argument, so the inherited banner fields are typed with this
/// call's own link class rather than the shared base.
/// </summary>
public sealed class MypageBannerListListResponseData : HomeBannerData<MypageBannerListListLinkResponseData>;

public sealed class MypageBannerListListLinkResponseData : HomeBannerLinkData;

/// <summary>Reads what a character plays in the stereo my page.</summary>
public sealed record MypageStoryListRequest(string character_id) : ApiRequest
{
    readonly string _character_id = character_id;

    public string character_id { get => _character_id; init => _character_id = value; }

    internal MypageStoryListRequest(string character_id, int seq)
        : this(character_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string character_id, Action<MypageStoryListResponseDto?>? onSuccess, int seq) =>
        new MypageStoryListRequest(character_id, seq).Pair(new MypageStoryListResponse(onSuccess));
}

public sealed class MypageStoryListResponse(Action<MypageStoryListResponseDto?>? onSuccess)
    : ApiResponse<MypageStoryListResponseDto>(onSuccess, reply => reply.mypageStoryList);

public sealed class MypageStoryListResponseDto
{
    /// <summary>
    /// The answer names its character itself, so a callback can match the list to a character
    /// without holding on to the request, for instance after the player has switched to another
    /// one.
    /// </summary>
    public string character_id = "";
    public MypageStoryListListResponseData[] list = [];
}

public sealed class MypageStoryListListResponseData
{
    public string story_data_id = "";
    public string[] gadget = [];
    public string content = "";
}
