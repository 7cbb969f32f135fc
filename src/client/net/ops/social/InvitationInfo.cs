/*
 * Presents the reply of the invitation read as a model: the banners are filtered and wrapped once
 * at construction, while the id and the count are read from the reply at each access.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The player's invitation id, how many have used it, and the banners that have a picture.</summary>
public sealed class InvitationInfo(InvitationGetResponseDto dto)
{
    public InvitationGetResponseDto dto { get; } = dto;

    /// <summary>
    /// Drops null entries and those with a null path; an empty path still passes.
    /// </summary>
    public List<InvitationBannerInfo> bannerList { get; } =
        dto.banners.Where(banner => banner?.image_path != null).Wrap(banner => new InvitationBannerInfo(banner));

    public IReadOnlyList<InvitationBannerInfo> BannerList => bannerList.AsReadOnly();

    public string invitationId => dto.invitation_id;
    public int invitationCount => dto.invitation_count;

    public sealed class InvitationBannerInfo(InvitationGetBannersResponseData dto)
    {
        /// <summary>
        /// Worked out once from the link, which may be null; the three ids below are then null too.
        /// </summary>
        public GachaBannerCategory category { get; } = UserGachaBannerInfo.CategoryOf(dto.link);
        public string bannerId => dto.banner_id;
        public string imagePath => dto.image_path ?? "";
        public string? noticeId => dto.link?.notice_id;
        public string? eventId => dto.link?.event_id;
        public string? gachaSeriesId => dto.link?.gacha_series_id;
    }
}
