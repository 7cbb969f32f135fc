using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Refilling stamina: with a recovery item, which adds its points over the maximum too, or with quartz, which fills the gauge.
/// Each charges what it spends in the same batch, so a repeated request pays and refills once.
/// </summary>
sealed class Recoveries
{
    const string RecoverStamina = "recover_stamina";

    [ApiMethod]
    public ItemUseResponseDto ItemUse(Call call, ItemUseRequest request)
    {
        var item = call.Content.Rows<ItemMasterResponseData>().FirstOrDefault(row => row.item_id == request.item_id)
            ?? throw ApiRefusal.Parameter($"There is no item {request.item_id}.");
        if (item.effect.category != ItemCategory.HEAL_STAMINA)
            throw ApiRefusal.Parameter($"The item {item.item_id} cannot be used here.");
        if (request.quantity < 1 || (item.limit_per_use > 0 && request.quantity > item.limit_per_use))
            throw ApiRefusal.Parameter($"{request.quantity} is no number of {item.item_id} to use at once.");
        var cost = new ConsumptionDto { item = [new() { item_id = item.item_id, quantity = request.quantity }] };
        Charges.Charge(call, cost);
        var user = Base.Current(call);
        user.stamina.current = Amounts.Add(user.stamina.current, (long)item.effect.value * request.quantity);
        return new ItemUseResponseDto { stamina = WireJson.Reshape<ItemUseStaminaResponseData>(user.stamina), consumptions = cost };
    }

    /// <summary>Fills the stamina for the price of the shop's row, which the request must name as the client shows it.</summary>
    [ApiMethod]
    public ShopStaminaResponseDto ShopStamina(Call call, ShopStaminaRequest request)
    {
        var row = call.Content.Rows<ShopItemMasterResponseData>().FirstOrDefault(entry => entry.shop_item_id == RecoverStamina)
            ?? throw ApiRefusal.Parameter("The shop does not refill stamina.");
        var cost = row.consumption ?? new ConsumptionDto();
        if ((cost.quartz?.Sum(entry => entry.quantity) ?? 0) != request.price)
            throw ApiRefusal.Parameter($"The refill does not cost {request.price}.");
        Charges.Charge(call, cost);
        var user = Base.Current(call);
        user.stamina.current = Math.Max(user.stamina.current, user.stamina.max);
        user.stamina.last_recovered = call.Now;
        return new ShopStaminaResponseDto { stamina = WireJson.Reshape<ShopStaminaStaminaResponseData>(user.stamina), consumptions = cost };
    }
}
