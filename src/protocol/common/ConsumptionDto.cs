/*
 * Lists the cost of an action, with one optional array per kind of thing that is spent.
 * OnAfterDeserialize makes empty arrays absent after reading, so a reader then needs only a null
 * check to see whether a kind is charged. The entries are plain data: nothing here compares a
 * quantity with a current amount or subtracts one from the other.
 */
using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

/// <summary>What an action costs. Every list that arrives empty reads as absent.</summary>
public class ConsumptionDto : IWireCallbacks
{
    public ConsumptionPointResponseData[]? point;
    public ConsumptionSetResponseData[]? set;
    public ConsumptionItemResponseData[]? item;
    public ConsumptionQuartzResponseData[]? quartz;
    public ConsumptionExchangeMaterialResponseData[]? exchange_material;
    public ConsumptionPaidQuartzResponseData[]? paid_quartz;
    public ConsumptionKeyItemResponseData[]? key_item;

    public void OnBeforeSerialize()
    {
    }

    /// <summary>Every list that arrived empty becomes absent.</summary>
    public void OnAfterDeserialize()
    {
        // Each result must be assigned back to its field, and a new list needs a line here too, or
        // it would stay empty instead of absent.
        point = point.OrAbsent();
        set = set.OrAbsent();
        item = item.OrAbsent();
        quartz = quartz.OrAbsent();
        exchange_material = exchange_material.OrAbsent();
        paid_quartz = paid_quartz.OrAbsent();
        key_item = key_item.OrAbsent();
    }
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
    /// <summary>
    /// The quantity is an int but current is a float, so comparing the two converts the quantity to
    /// float.
    /// </summary>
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

/// <summary>
/// Has the fields of ConsumptionQuartzResponseData without addition; the two classes share no base,
/// so code for one does not accept the other.
/// </summary>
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
