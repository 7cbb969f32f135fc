using Network;

namespace Home.Gacha;

/// <summary>
/// The lottery screens' shared model of one kind of series, normal or arena-medal, built from the player's lottery list: the series in
/// the server's order, the one selected, the recommended card shown with its voice, each series' strip banner, and whether the top
/// shows its card detail. Screens hand it to one another, so that the selection outlives a visit to another screen.
/// </summary>
public sealed class GachaDataHelper
{
    public enum SelectedType { NORMAL = 0, ARENA = 1 }

    SelectedType _gachaSelectedType;
    readonly UserGachaListInfo _userGachaListInfo;
    readonly List<GachaSeriesInfo> _gachaList = [];
    readonly Dictionary<string, UserGachaBannerInfo?> _bannerList = [];
    int _gachaListIndex;
    int _recommendIndex;
    CardInfo? _recommendCardInfo;
    string? _recommendVoiceId;

    /// <summary>Whether the lottery top shows its card detail.</summary>
    public bool IsCardDetail { get; set; }

    public GachaDataHelper(UserGachaListInfo list, SelectedType type)
    {
        (_userGachaListInfo, _gachaSelectedType) = (list, type);
        Rebuild();
    }

    /// <summary>Turns the model to the other kind of series, on its first; nothing for the kind it shows.</summary>
    public void ChangeGachaType(SelectedType type)
    {
        if (type == _gachaSelectedType)
            return;
        _gachaSelectedType = type;
        Rebuild();
    }

    void Rebuild()
    {
        _UpdateGachaList();
        _UpdateBannerList();
        _gachaListIndex = 0;
        SetRecommendIndex(0);
    }

    IEnumerable<string> SeriesIds =>
        _gachaSelectedType == SelectedType.ARENA ? _userGachaListInfo.arena.Keys : _userGachaListInfo.normal.Keys;

    // In the order the server listed the series, not by their master sequence. A series that the master lacks is left out; the top
    // checks the list against the master before it builds this.
    void _UpdateGachaList()
    {
        _gachaList.Clear();
        var master = ZunaDataManager.GetMaster();
        foreach (var id in SeriesIds)
        {
            if (master.GetGachaSeriesInfo(id) is { } series)
                _gachaList.Add(series);
        }
    }

    void _UpdateBannerList()
    {
        _bannerList.Clear();
        if (_gachaSelectedType == SelectedType.ARENA)
        {
            foreach (var series in _userGachaListInfo.arena.Values)
                _bannerList[series.gachaSeriesId] = series.banner;
        }
        else
        {
            foreach (var series in _userGachaListInfo.normal.Values)
                _bannerList[series.gachaSeriesId] = series.banner;
        }
    }

    /// <summary>Selects the first series of this id; the first of all when none has it.</summary>
    public void SetGachaSeries(string? seriesId)
    {
        int index = _gachaList.FindIndex(series => series.gachaSeriesId == seriesId);
        SetGachaIndex(Math.Max(0, index));
    }

    /// <summary>Selects the series at the index, unchecked, on its first recommendation.</summary>
    public void SetGachaIndex(int index)
    {
        _gachaListIndex = index;
        SetRecommendIndex(0);
    }

    public bool IncreaseGachaIndex()
    {
        if (_gachaListIndex + 1 >= _gachaList.Count)
            return false;
        SetGachaIndex(_gachaListIndex + 1);
        return true;
    }

    public bool DecreaseGachaIndex()
    {
        if (_gachaListIndex < 1)
            return false;
        SetGachaIndex(_gachaListIndex - 1);
        return true;
    }

    /// <summary>Shows the recommendation at the index of the selected series; the arena's series recommend no card.</summary>
    public void SetRecommendIndex(int index)
    {
        _recommendIndex = index;
        (_recommendCardInfo, _recommendVoiceId) = (null, null);
        if (_gachaSelectedType == SelectedType.ARENA || SelectedSeries?.recommends.ElementAtOrDefault(index) is not { } recommend)
            return;
        _recommendCardInfo = ZunaDataManager.GetMaster().GetCardInfo(recommend.cardId);
        _recommendVoiceId = recommend.voiceId;
    }

    /// <summary>Shows the next recommendation, the first again after the last; false for a series with fewer than two.</summary>
    public bool RotateRecommendIndex()
    {
        int count = SelectedSeries?.recommends.Count ?? 0;
        if (count < 2)
            return false;
        SetRecommendIndex((_recommendIndex + 1) % count);
        return true;
    }

    GachaSeriesInfo? SelectedSeries => _gachaListIndex >= 0 && _gachaListIndex < _gachaList.Count ? _gachaList[_gachaListIndex] : null;

    public GachaSeriesInfo? SelectedGachaInfo => SelectedSeries;

    public int SelectedGachaIndex => _gachaListIndex;

    public int GachaCount => _gachaList.Count;

    public string? SelectedGachaSeriesId
    {
        get
        {
            if (_gachaList.Count == 0)
            {
                EngineLog.Error("GachaList is null.");
                return null;
            }
            return SelectedSeries?.gachaSeriesId;
        }
    }

    public CardInfo? SelectedCardInfo
    {
        get
        {
            if (_recommendCardInfo == null)
                EngineLog.Error("RecommendCardInfo is null.");
            return _recommendCardInfo;
        }
    }

    public string? SelectedCharacterId => SelectedCardInfo?.characterId;

    public string? SelectedCardId =>
        _gachaList.Count == 0 || _gachaSelectedType == SelectedType.ARENA
            ? null : SelectedSeries?.recommends.ElementAtOrDefault(_recommendIndex)?.cardId;

    /// <summary>The voice of the recommendation shown; none or empty stands for the character's own greeting.</summary>
    public string? RecommendVoiceId => _recommendVoiceId;

    public bool IsRecommendMultiple => _gachaSelectedType != SelectedType.ARENA && (SelectedSeries?.recommends.Count ?? 0) > 1;

    public bool IsCardStory => _recommendCardInfo is { } card && ZunaDataManager.GetMaster().GetCardStoryInfo(card) != null;

    public UserNormalGachaInfo? GetNormalGachaStatus(string? seriesId) => _userGachaListInfo.GetNormalGachaInfo(seriesId);

    public UserArenaGachaInfo? GetArenaGachaStatus(string? seriesId) => _userGachaListInfo.GetArenaGachaInfo(seriesId);

    /// <summary>The slot of the selected normal series with this lottery id and draw count.</summary>
    public UserGachaSlotInfo? GetNormalSlotStatus(string gachaId, int drawCount) =>
        GetNormalGachaStatus(SelectedSeries?.gachaSeriesId)?.gachas.Find(slot => slot.gachaId == gachaId && slot.drawCount == drawCount);

    /// <summary>The first normal series, in the server's order, with a slot paid first with this item; empty for none.</summary>
    public string GetNomalGachaIdByItemId(string? itemId)
    {
        foreach (var series in _userGachaListInfo.normal.Values)
        {
            foreach (var slot in series.gachas)
            {
                if (slot.consumptions.item is { Length: > 0 } items && items[0].item_id == itemId)
                    return series.gachaSeriesId;
            }
        }
        return "";
    }

    /// <summary>The ids of the listed series in their order, for the banner strip.</summary>
    public List<string> GetNormalBannerList() => _gachaList.Select(series => series.gachaSeriesId).ToList();

    public List<string> GetArenaImageBannerList() =>
        _userGachaListInfo.arena.Values.Select(series => series.imageBanner?.imagePath ?? "").ToList();

    public UserGachaBannerInfo? GetBannerInfo(string? seriesId) => seriesId != null ? _bannerList.GetValueOrDefault(seriesId) : null;

    /// <summary>Takes an arena series' state after a draw; the series keeps its banners.</summary>
    public void UpdateArenaGachaStatus(UserArenaGachaInfo status) => _userGachaListInfo.UpdateArenaGachaStatus(status);
}
