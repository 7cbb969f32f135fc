/*
 * Defines the reads for one banner or several, with the picture of each and the link it leads to.
 * The base classes are shared, but the two replies use them differently: the single banner builds
 * on HomeBannerData, while the list entries build on BannerData and declare their own link. Code
 * meant for both can therefore rely only on BannerData and BannerLinkData.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public BannerGetResponseDto? bannerGet;
    public BannerListResponseDto? bannerList;
}

/// <summary>Where a banner leads.</summary>
public class BannerLinkData
{
    /// <summary>
    /// The ids below are all nullable, so check the one you need even after looking at the
    /// category.
    /// </summary>
    public BannerCategory category;
    public string? notice_id;
    public string? event_id;
    public string? gacha_series_id;
}

/// <summary>Where a banner of the home screens leads.</summary>
public class HomeBannerLinkData : BannerLinkData
{
    public string? large_category_id;
    public string? small_category_id;
    public string? mission_id;
}

/// <summary>A picture that can be tapped.</summary>
public class BannerData
{
    public string banner_id = "";
    public string image_path = "";
}

/// <summary>A banner of the home screens.</summary>
public abstract class HomeBannerData<TLink> : BannerData
    where TLink : HomeBannerLinkData
{
    /// <summary>
    /// Typed by the subclass, so a reader gets the exact link class without a cast. It is null when
    /// no link was filled in.
    /// </summary>
    public TLink? link;
}

/// <summary>Reads one banner.</summary>
public sealed record BannerGetRequest(string banner_id) : ApiRequest
{
    readonly string _banner_id = banner_id;

    public string banner_id { get => _banner_id; init => _banner_id = value; }

    internal BannerGetRequest(string banner_id, int seq)
        : this(banner_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string banner_id, Action<BannerGetResponseDto?>? onSuccess, int seq) =>
        new BannerGetRequest(banner_id, seq).Pair(new BannerGetResponse(onSuccess));
}

public sealed class BannerGetResponse(Action<BannerGetResponseDto?>? onSuccess)
    : ApiResponse<BannerGetResponseDto>(onSuccess, reply => reply.bannerGet);

public sealed class BannerGetResponseDto : HomeBannerData<BannerGetLinkResponseData>;

public sealed class BannerGetLinkResponseData : HomeBannerLinkData;

/// <summary>Reads banners by id.</summary>
public sealed record BannerListRequest(List<string> banner_ids) : ApiRequest
{
    readonly List<string> _banner_ids = banner_ids;

    public List<string> banner_ids { get => _banner_ids; init => _banner_ids = value; }

    internal BannerListRequest(List<string> banner_ids, int seq)
        : this(banner_ids) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(List<string> banner_ids, Action<BannerListResponseDto?>? onSuccess, int seq) =>
        new BannerListRequest(banner_ids, seq).Pair(new BannerListResponse(onSuccess));
}

public sealed class BannerListResponse(Action<BannerListResponseDto?>? onSuccess)
    : ApiResponse<BannerListResponseDto>(onSuccess, reply => reply.bannerList);

public sealed class BannerListResponseDto
{
    public BannerListListResponseData[] list = [];
}

public sealed class BannerListListResponseData : BannerData
{
    /// <summary>
    /// Cannot come from HomeBannerData, whose constraint demands a HomeBannerLinkData, which the
    /// link class below is not.
    /// </summary>
    public BannerListListLinkResponseData? link;
}

public sealed class BannerListListLinkResponseData : BannerLinkData
{
    /// <summary>
    /// Repeats two fields of HomeBannerLinkData by name only, and has no mission_id. A method that
    /// takes a HomeBannerLinkData will not accept this link.
    /// </summary>
    public string? large_category_id;
    public string? small_category_id;
}
