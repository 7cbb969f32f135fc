using Zuna.Api;

namespace Network;

/// <summary>The campaigns that accept gift codes.</summary>
public sealed class SerialListInfo(SerialListResponseDto? dto)
{
    public List<SerialCampaignInfo> CampaignList { get; } = (dto?.list).Wrap(entry => new SerialCampaignInfo(entry));
    public bool HasCampaign => CampaignList.Count > 0;
}

public sealed class SerialCampaignInfo(SerialListListResponseData? dto)
{
    public string serialId => dto?.serial_id ?? "";
    public string name => dto?.name ?? "";

    /// <summary>0 for a campaign without an end.</summary>
    public ulong end => dto?.conditions?.time?.FirstOrDefault()?.end ?? 0;

    public bool HasTerm => end != 0;
}
