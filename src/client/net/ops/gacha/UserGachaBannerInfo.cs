using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A lottery banner and where a tap on it leads.</summary>
public sealed class UserGachaBannerInfo(BannerData dto, GachaBannerLinkData? link)
{
    public GachaBannerCategory category { get; } = CategoryOf(link);
    public string bannerId => dto.banner_id;
    public string imagePath => dto.image_path;
    public string? noticeId => link?.notice_id;
    public string? eventId => link?.event_id;
    public string? gachaSeriesId => link?.gacha_series_id;
    public string? exchangeId => link?.exchange_id;

    internal static UserGachaBannerInfo? From<TLink>(GachaBannerData<TLink>? dto) where TLink : GachaBannerLinkData =>
        dto == null ? null : new UserGachaBannerInfo(dto, dto.link);

    /// <summary>A kind of link that these banners cannot follow is logged and leads nowhere.</summary>
    internal static GachaBannerCategory CategoryOf(BannerLinkData? link) =>
        link == null ? GachaBannerCategory.NONE : GameEnumExtend.Parse<GachaBannerCategory>(link.category.ToString());
}
