/*
 * Wraps loading-screen tips and ticker lines from the master data; a tip can test its own
 * conditions, while a ticker line only exposes them to its caller.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A tip of the loading screen.</summary>
public sealed class TipInfo(TipListResponseData data)
{
    public TipListResponseData data { get; } = data;
    public string id => data.tip_id;
    public TipType type => data.tip_type;
    public string title => data.title;
    public string description => data.description;
    public string assetId => data.asset_id;
    public ConditionDto? conditions => data.conditions;

    public bool CheckCondition() => ZunaConditionUtility.CheckCondition(conditions);
}

/// <summary>A line of the my-page ticker.</summary>
public sealed class TickerInfo(TickerMasterResponseData dto)
{
    public TickerMasterResponseData dto { get; } = dto;
    /// <summary>
    /// Converted once at construction, so a value that Parse cannot handle shows up there and not
    /// at the first read.
    /// </summary>
    public TickerType type { get; } = GameEnumExtend.Parse<TickerType>(dto.type);
    public string tickerId => dto.ticker_id;
    public string text => dto.text;
    public ConditionDto? conditions => dto.conditions;
}
