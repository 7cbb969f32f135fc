/*
 * Wraps the campaign reply so that a campaign's missing record or field reads as an empty text or
 * 0 instead of null.
 */
using Zuna.Api;

namespace Network;

/// <summary>The campaigns that accept gift codes.</summary>
public sealed class SerialListInfo(SerialListResponseDto? dto)
{
    readonly List<SerialCampaignInfo> _list = (dto?.list).Wrap(entry => new SerialCampaignInfo(entry));

    public List<SerialCampaignInfo> CampaignList => _list;
    public bool HasCampaign => _list.Count > 0;
}

public sealed class SerialCampaignInfo(SerialListListResponseData? dto)
{
    readonly SerialListListResponseData? _dto = dto;

    public string serialId => _dto?.serial_id ?? "";
    public string name => _dto?.name ?? "";

    /// <summary>0 for a campaign without an end.</summary>
    public ulong end => _dto?.conditions?.time?.FirstOrDefault()?.end ?? 0;

    /// <summary>
    /// Follows end, which looks at the first time entry only; without an entry, or with an end of
    /// 0, there is no term.
    /// </summary>
    public bool HasTerm => end != 0;
}
