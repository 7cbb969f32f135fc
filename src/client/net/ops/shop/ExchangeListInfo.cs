using Zuna.Api;

namespace Network;

/// <summary>How often an item may still be exchanged in all, this month and today (negative for no limit), and at what cost.</summary>
public sealed class ExchangeListInfo
{
    public ExchangeListInfo(ExchangeGetItemListListResponseData dto) : this(dto, dto.materials)
    {
    }

    public ExchangeListInfo(ExchangeGetCurrentItemListEventListListResponseData dto) : this(dto, dto.materials)
    {
    }

    public ExchangeListInfo(EventGetExchangeListResponseData dto)
    {
        (exchangeItemId, stock, monthlyStock, dailyStock) = (dto.exchange_item_id, dto.stock, dto.monthly_stock, dto.daily_stock);
        materials = dto.materials.Wrap(cost => new ExchangeListMaterialInfo(cost.exchange_material_id, cost.quantity, cost.stock, ""));
    }

    ExchangeListInfo(ExchangeItemData dto, IEnumerable<ExchangeCostData> costs)
    {
        (exchangeItemId, stock, monthlyStock, dailyStock) = (dto.exchange_item_id, dto.stock, dto.monthly_stock, dto.daily_stock);
        materials = costs.Wrap(cost => new ExchangeListMaterialInfo(cost.exchange_material_id, cost.quantity, cost.stock, cost.item_id));
    }

    public string exchangeItemId { get; set; }
    public int stock { get; set; }
    public int monthlyStock { get; set; }
    public int dailyStock { get; set; }
    public IReadOnlyList<ExchangeListMaterialInfo> materials { get; set; }
}

/// <summary>What one exchange consumes of a material, and the player's stock of it.</summary>
public sealed class ExchangeListMaterialInfo(string exchangeMaterialId, int quantity, int stock, string itemId)
{
    public string exchangeMaterialId { get; set; } = exchangeMaterialId;
    public int quantity { get; set; } = quantity;
    public int stock { get; set; } = stock;
    public string itemId { get; set; } = itemId;
}
