/*
 * Wraps the lineup reply in two dictionaries keyed by series id, whose series objects hold the
 * slots and banners. A screen looks up a series, then one of its slots. The wrappers are built
 * once, with the lineup, and stay until an arena draw replaces one of them. That replacement is
 * built by the second constructor of the arena series and has to pass through
 * UpdateArenaGachaStatus, which completes its banners.
 */
using Zuna.Api;

namespace Network;

/// <summary>The lottery lineup, each group by series id in the server's order.</summary>
public sealed class UserGachaListInfo(GachaListResponseDto dto)
{
    public Dictionary<string, UserNormalGachaInfo> normal { get; } =
        dto.normal.Select(series => new UserNormalGachaInfo(series)).IndexBy(series => series.gachaSeriesId);

    public Dictionary<string, UserArenaGachaInfo> arena { get; } =
        dto.arena.Select(series => new UserArenaGachaInfo(series)).IndexBy(series => series.gachaSeriesId);

    /// <summary>
    /// Builds a new list on each call, normal series first, then arena series.
    /// </summary>
    public List<string> GetAllGachaSeriesId() => [.. normal.Keys, .. arena.Keys];

    public UserNormalGachaInfo? GetNormalGachaInfo(string? gachaSeriesId) => normal.Find(gachaSeriesId);

    public UserArenaGachaInfo? GetArenaGachaInfo(string? gachaSeriesId) => arena.Find(gachaSeriesId);

    /// <summary>Replaces a listed series by its state after a draw, which takes over the old banners.</summary>
    public void UpdateArenaGachaStatus(UserArenaGachaInfo aInfo)
    {
        // The series has to be listed already: the indexer throws for an unknown id, before
        // anything has changed. The old entry must be read before it is overwritten, as it alone
        // holds the lineup's banners.
        var old = arena[aInfo.gachaSeriesId];
        (aInfo.banner, aInfo.imageBanner) = (old.banner, old.imageBanner);
        // Only the dictionary entry changes, so a caller that kept the old object still sees the
        // old slots and has to look the series up again.
        arena[aInfo.gachaSeriesId] = aInfo;
    }
}

/// <summary>A normal series, with its slots in the server's order.</summary>
public sealed class UserNormalGachaInfo(GachaListNormalResponseData dto)
{
    public List<UserGachaSlotInfo> gachas { get; } =
        dto.gachas.Wrap(slot => new UserGachaSlotInfo(slot, dto.gacha_series_id, slot.additional_box_gacha_history));

    /// <summary>
    /// Banners are told apart by position alone. With a single banner in the reply, detailBanner is
    /// null; it does not fall back to the first as an arena's imageBanner does.
    /// </summary>
    public UserGachaBannerInfo? banner { get; } = UserGachaBannerInfo.From(dto.banners.ElementAtOrDefault(0));
    public UserGachaBannerInfo? detailBanner { get; } = UserGachaBannerInfo.From(dto.banners.ElementAtOrDefault(1));
    public string gachaSeriesId => dto.gacha_series_id;

    /// <summary>
    /// The id alone is not enough, since a slot is a gacha together with its draw count. Null when
    /// no slot has both.
    /// </summary>
    public UserGachaSlotInfo? GetSlotInfo(string gachaId, int drawCount) =>
        gachas.Find(slot => slot.gachaId == gachaId && slot.drawCount == drawCount);
}

/// <summary>An arena series, with its slots by ascending draw count.</summary>
public sealed class UserArenaGachaInfo
{
    public UserArenaGachaInfo(GachaListArenaResponseData dto)
    {
        gachaSeriesId = dto.gacha_series_id;
        // The sort is stable: draw counts 10, 1, 5 become 1, 5, 10, and slots with equal counts
        // keep the server's order.
        gachas = dto.gachas.OrderBy(slot => slot.draw_count)
            .Wrap(slot => new UserGachaSlotInfo(slot, dto.gacha_series_id, slot.additional_box_gacha_history));
        banner = UserGachaBannerInfo.From(dto.banners.ElementAtOrDefault(0));
        imageBanner = UserGachaBannerInfo.From(dto.banners.ElementAtOrDefault(1)) ?? banner;
    }

    /// <summary>
    /// Builds the state after a draw. No box history is passed on, so each slot's
    /// additionalBoxHistory is null, and imageBanner stays null until UpdateArenaGachaStatus fills
    /// it.
    /// </summary>
    public UserArenaGachaInfo(GachaGetResponseDto dto)
    {
        gachaSeriesId = dto.gacha_series_id;
        gachas = dto.gachas.OrderBy(slot => slot.draw_count).Wrap(slot => new UserGachaSlotInfo(slot, dto.gacha_series_id));
        banner = UserGachaBannerInfo.From(dto.banners.ElementAtOrDefault(0));
    }

    public string gachaSeriesId { get; }
    public List<UserGachaSlotInfo> gachas { get; }
    public UserGachaBannerInfo? banner { get; internal set; }
    public UserGachaBannerInfo? imageBanner { get; internal set; }
}
