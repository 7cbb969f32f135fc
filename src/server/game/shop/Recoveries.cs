using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Refilling stamina and battle points, and buying card slots. A stamina item adds its points over the maximum too, a battle-point item up to theirs; quartz adds one full
/// stamina gauge over the maximum, fills the battle points up to theirs, and raises the card limit by the shop's step up to the
/// box's ceiling. Each charges what it spends in the same batch, so a repeated request pays and refills once.
/// </summary>
sealed class Recoveries
{
    const string RecoverStamina = "recover_stamina";
    const string RecoverBp = "recover_bp";
    const string ExpandSlot = "expand_card_limit";
    const string BoxLimitSetting = "card.box_limit";

    [ApiMethod]
    public ItemUseResponseDto ItemUse(Call call, ItemUseRequest request)
    {
        var item = call.Content.Rows<ItemMasterResponseData>().FirstOrDefault(row => row.item_id == request.item_id)
            ?? throw ApiRefusal.Parameter($"There is no item {request.item_id}.");
        if (item.effect.category is not (ItemCategory.HEAL_STAMINA or ItemCategory.HEAL_BP))
            throw ApiRefusal.Parameter($"The item {item.item_id} cannot be used here.");
        if (request.quantity < 1 || (item.limit_per_use > 0 && request.quantity > item.limit_per_use))
            throw ApiRefusal.Parameter($"{request.quantity} is no number of {item.item_id} to use at once.");
        var user = Base.Current(call);
        if (item.effect.category == ItemCategory.HEAL_BP && user.bp.current >= user.bp.max)
            throw new ApiRefusal(ApiRefusal.Invalid, "The battle points are full.");
        var cost = new ConsumptionDto { item = [new() { item_id = item.item_id, quantity = request.quantity }] };
        Charges.Charge(call, cost);
        long gain = (long)item.effect.value * request.quantity;
        if (item.effect.category == ItemCategory.HEAL_BP)
        {
            user.bp.current = (int)Math.Min((long)user.bp.current + gain, user.bp.max);
            return new ItemUseResponseDto { bp = WireJson.Reshape<ItemUseBpResponseData>(user.bp), consumptions = cost };
        }
        user.stamina.current = Amounts.Add(user.stamina.current, gain);
        return new ItemUseResponseDto { stamina = WireJson.Reshape<ItemUseStaminaResponseData>(user.stamina), consumptions = cost };
    }

    /// <summary>Adds one full stamina gauge for the price of the shop's row, which the request must name as the client shows it.</summary>
    [ApiMethod]
    public ShopStaminaResponseDto ShopStamina(Call call, ShopStaminaRequest request)
    {
        var cost = Priced(call, RecoverStamina, request.price).consumption ?? new ConsumptionDto();
        var user = Base.Current(call);
        if (user.stamina.current >= user.stamina.max)
            throw new ApiRefusal(ApiRefusal.Invalid, "The stamina is full.");
        Charges.Charge(call, cost);
        user.stamina.current = Amounts.Add(user.stamina.current, user.stamina.max);
        user.stamina.last_recovered = call.Now;
        return new ShopStaminaResponseDto { stamina = WireJson.Reshape<ShopStaminaStaminaResponseData>(user.stamina), consumptions = cost };
    }

    /// <summary>Fills the battle points up to their maximum for the price of the shop's row.</summary>
    [ApiMethod]
    public ShopBpResponseDto ShopBp(Call call, ShopBpRequest request)
    {
        var cost = Priced(call, RecoverBp, request.price).consumption ?? new ConsumptionDto();
        var user = Base.Current(call);
        if (user.bp.current >= user.bp.max)
            throw new ApiRefusal(ApiRefusal.Invalid, "The battle points are full.");
        Charges.Charge(call, cost);
        user.bp.current = user.bp.max;
        user.bp.last_recovered = call.Now;
        return new ShopBpResponseDto { bp = WireJson.Reshape<ShopBpBpResponseData>(user.bp), consumptions = cost };
    }

    /// <summary>
    /// Raises the card limit by the shop's step for its price, lowered to the box's ceiling; a player at the ceiling, or a game without
    /// one, is refused. The client sends the full step whatever the ceiling leaves.
    /// </summary>
    [ApiMethod]
    public ShopExpandCardResponseDto ShopExpandCard(Call call, ShopExpandCardRequest request)
    {
        var row = Priced(call, ExpandSlot, request.price);
        if (request.amount != row.quantity)
            throw ApiRefusal.Parameter($"The shop adds {row.quantity} slots, not {request.amount}.");
        var settings = new SettingsMasterInfo(new SettingsMasterResponseDto { data = call.Content.Rows<SettingsMasterResponseData>() });
        int ceiling = settings.GetInt(BoxLimitSetting, 0);
        var user = Base.Current(call);
        if (user.card_limit >= ceiling)
            throw new ApiRefusal(NetworkErrorDefine.SHOP_CARD_BOX_LIMIT, $"The box holds its most, {ceiling} cards.");
        var cost = row.consumption ?? new ConsumptionDto();
        Charges.Charge(call, cost);
        user.card_limit = (int)Math.Min((long)user.card_limit + row.quantity, ceiling);
        call.Player.Get<UserCardResponseDto>().limit = user.card_limit;
        return new ShopExpandCardResponseDto { card_limit = user.card_limit, consumptions = cost };
    }

    // The shop's row of the service, whose quartz price must be the one the client sent.
    static ShopItemMasterResponseData Priced(Call call, string id, int price)
    {
        var row = call.Content.Rows<ShopItemMasterResponseData>().FirstOrDefault(entry => entry.shop_item_id == id)
            ?? throw ApiRefusal.Parameter($"The shop does not sell {id}.");
        if ((row.consumption?.quartz?.Sum(entry => (long)entry.quantity) ?? 0) != price)
            throw ApiRefusal.Parameter($"{id} does not cost {price}.");
        return row;
    }
}
