using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class LocalizationMasterResponseDto : MasterTable<LocalizationMasterResponseData>;

/// <summary>The texts of one language, each written as its key, a comma and the text.</summary>
public class LocalizationMasterResponseData
{
    public string lang = "";
    [EmptyAsAbsent] public string[]? words;
}

public class SettingsMasterResponseDto : MasterTable<SettingsMasterResponseData>;

/// <summary>One tunable; its reader decides which of the three values counts.</summary>
public class SettingsMasterResponseData
{
    public string key = "";
    public int int_value;
    public string? str_value;
    public bool bool_value;
}

public class TickerMasterResponseDto : MasterTable<TickerMasterResponseData>;

/// <summary>A line of the my-page ticker.</summary>
public class TickerMasterResponseData
{
    public string type = "";
    public string text = "";
    public string ticker_id = "";
    public ConditionDto? conditions;
}

public class TipMasterResponseDto : MasterTable<TipMasterResponseData>;

/// <summary>The loading tips of one kind.</summary>
public class TipMasterResponseData
{
    public TipType tip_type;
    [EmptyAsAbsent] public TipListResponseData[]? list;
}

public class TipListResponseData
{
    public string tip_id = "";
    public TipType tip_type;
    public string title = "";
    public string description = "";
    public ConditionDto? conditions;
    public string asset_id = "";
}
