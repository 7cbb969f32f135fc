/*
 * Takes a cost out of the player's records kind by kind, ending with named sets, which Charge
 * looks up and pays by calling itself. No pass checks the total first: an entry is judged against
 * what the entries before it left, and its deduction is written at once. Amounts.Take and the
 * gauges' TrySpend decide whether enough is held.
 */
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Charges a cost whole or not at all: a cost that the player cannot pay is refused with "insufficient", and since it throws, the
/// batch is rolled back with everything else it did. Earned quartz is spent before bought quartz.
/// </summary>
public static class Charges
{
    /// <exception cref="ApiRefusal">The player holds too little, or an amount is negative.</exception>
    public static void Charge(Call call, ConsumptionDto? cost, int times = 1, int depth = 0)
    {
        if (cost == null)
            return;
        if (times < 1)
            throw ApiRefusal.Parameter($"{times} is no number of times.");
        var player = call.Player;
        var user = Base.Current(call);
        foreach (var point in cost.point ?? [])
        {
            // Widened before multiplying, since 2,000,000 times 2,000 is 4,000,000,000, more than
            // an int holds.
            var amount = (long)point.quantity * times;
            switch (point.type)
            {
                case PointType.STAMINA:
                    // The range is checked before the cast, which would otherwise turn
                    // 4,294,967,297 into 1.
                    if (amount < 0 || amount > int.MaxValue || !Gauge.Stamina.TrySpend(user.stamina, (int)amount, call.Now))
                        throw new ApiRefusal(ApiRefusal.Insufficient, "Not enough stamina.");
                    break;
                case PointType.BP:
                    if (amount < 0 || amount > int.MaxValue || !Gauge.BattlePoints.TrySpend(user.bp, (int)amount, call.Now))
                        throw new ApiRefusal(ApiRefusal.Insufficient, "Not enough battle points.");
                    break;
                case PointType.LUNA:
                    user.luna = Amounts.Take(user.luna, amount, "luna");
                    break;
                case PointType.SUPPORT:
                    user.support_point = Amounts.Take(user.support_point, amount, "support points");
                    break;
                default:
                    // Points without a field of their own are kept by the enum's name; a missing
                    // name counts as 0 held.
                    var points = player.Get<Stock>().points;
                    points[point.type.ToString()] = Amounts.Take(points.GetValueOrDefault(point.type.ToString()), amount, point.type.ToString());
                    break;
            }
        }
        var quartz = player.Get<UserQuartzResponseDto>();
        foreach (var entry in cost.quartz ?? [])
        {
            var amount = (long)entry.quantity * times;
            // With 30 earned and 50 paid, a cost of 40 takes 30 earned and 10 paid. A negative
            // amount takes nothing here and reaches Take unchanged, which refuses it.
            var fromEarned = Math.Min(quartz.earned, Math.Max(amount, 0));
            quartz.paid = Amounts.Take(quartz.paid, amount - fromEarned, "quartz");
            quartz.earned -= (int)fromEarned;
        }
        // Earned quartz does not help here, and the loop above may already have used some of the
        // paid.
        foreach (var entry in cost.paid_quartz ?? [])
            quartz.paid = Amounts.Take(quartz.paid, (long)entry.quantity * times, "bought quartz");
        foreach (var entry in cost.item ?? [])
        {
            var items = player.Get<ItemStock>().items;
            var held = items.GetValueOrDefault(entry.item_id) ?? new ItemStock.Held();
            held.quantity = Amounts.Take(held.quantity, (long)entry.quantity * times, entry.item_id);
            held.update = call.Now;
            // Stored only after Take has succeeded, so an item that was not held gets no entry
            // from a refused cost.
            items[entry.item_id] = held;
        }
        var stock = player.Get<Stock>();
        foreach (var entry in cost.key_item ?? [])
        {
            stock.key_items[entry.key_item_id] = Amounts.Take(stock.key_items.GetValueOrDefault(entry.key_item_id), (long)entry.quantity * times, entry.key_item_id);
            Grants.SyncKeyItems(player);
        }
        foreach (var entry in cost.exchange_material ?? [])
        {
            stock.exchange_materials[entry.exchange_material_id] = Amounts.Take(
                stock.exchange_materials.GetValueOrDefault(entry.exchange_material_id), (long)entry.quantity * times, entry.exchange_material_id);
        }
        foreach (var set in cost.set ?? [])
        {
            var row = call.Content.Server<CostSetRow>().FirstOrDefault(candidate => candidate.cost_set_id == set.set_id);
            // Nine sets nested in one another still resolve, at depths 0 to 8; a tenth is refused,
            // which ends a cycle.
            if (row == null || depth > 8)
                throw new ApiRefusal("master_invalid", $"The cost set {set.set_id} is missing or contains itself.", 500);
            // The multiplier passes on unchanged: a set costing 5 luna, charged 3 times, takes 15.
            Charge(call, row.consumptions, times, depth + 1);
        }
    }
}
