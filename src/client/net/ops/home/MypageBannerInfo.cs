/*
 * Wraps a my page banner together with its link. The link object exists even when the reply has
 * none, so callers can read banner.link.category without a null check.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A banner of the my page.</summary>
public sealed class MypageBannerInfo(MypageBannerListListResponseData data)
{
    public MypageBannerListListResponseData data { get; } = data;
    public MypageBannerLinkInfo link { get; } = new(data.link);
    public string bannerId => data.banner_id;
    public string imagePath => data.image_path;
}

/// <summary>Where a banner leads; nowhere when it came without a link.</summary>
public sealed class MypageBannerLinkInfo(MypageBannerListListLinkResponseData? data)
{
    public MypageBannerListListLinkResponseData? data { get; } = data;
    /// <summary>
    /// Without link data this gives NONE, and the ids below are null; test the category before
    /// using an id.
    /// </summary>
    public BannerCategory category => data?.category ?? BannerCategory.NONE;
    public string? noticeId => data?.notice_id;
    public string? eventId => data?.event_id;
    public string? gachaSeriesId => data?.gacha_series_id;
    public string? smallCategoryId => data?.small_category_id;
    public string? largeCategoryId => data?.large_category_id;
    public string? missionId => data?.mission_id;
}
