using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

/// <summary>What an action costs. Every list that arrives empty reads as absent.</summary>
public class ConsumptionDto
{
    [EmptyAsAbsent] public ConsumptionPointResponseData[]? point;
    [EmptyAsAbsent] public ConsumptionSetResponseData[]? set;
    [EmptyAsAbsent] public ConsumptionItemResponseData[]? item;
    [EmptyAsAbsent] public ConsumptionQuartzResponseData[]? quartz;
    [EmptyAsAbsent] public ConsumptionExchangeMaterialResponseData[]? exchange_material;
    [EmptyAsAbsent] public ConsumptionPaidQuartzResponseData[]? paid_quartz;
    [EmptyAsAbsent] public ConsumptionKeyItemResponseData[]? key_item;
}

public class ConsumptionPointResponseData
{
    public PointType type;
    public float quantity;
    public float current;
}

public class ConsumptionSetResponseData
{
    public string set_id = "";
}

public class ConsumptionItemResponseData
{
    public string item_id = "";
    public int quantity;
    public float current;
}

public class ConsumptionQuartzResponseData
{
    public int quantity;
    public string description = "";
    public string tid = "";
    public int paid;
    public int addition;
    public int earned;
}

public class ConsumptionExchangeMaterialResponseData
{
    public string exchange_material_id = "";
    public int quantity;
    public float current;
}

public class ConsumptionPaidQuartzResponseData
{
    public int quantity;
    public string description = "";
    public string tid = "";
    public int paid;
    public int earned;
}

public class ConsumptionKeyItemResponseData
{
    public string key_item_id = "";
    public int quantity;
    public float current;
}
