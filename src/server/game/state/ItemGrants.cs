using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Takes in the items, exchange materials, luna and earned quartz that the host gives every player; they go past what a player may hold, as the
/// host asked.
/// </summary>
static class ItemGrants
{
    public static void Settle(Call call)
    {
        var grants = call.Services.Controls.ItemsGivenAfter(call.Player.Get<ItemGrantsTaken>().serial);
        if (grants.Count == 0)
            return;
        var taken = call.Player.Get<ItemGrantsTaken>();
        foreach (var grant in grants)
        {
            if (grant.ItemId == "luna")
            {
                var user = Base.Current(call);
                user.luna = (int)Math.Min(int.MaxValue, (long)user.luna + grant.Count);
            }
            else if (grant.ItemId == "quartz")
            {
                var quartz = call.Player.Get<UserQuartzResponseDto>();
                quartz.earned = (int)Math.Min(int.MaxValue, (long)quartz.earned + grant.Count);
            }
            else if (call.Content.Rows<Zuna.Api.ExchangeMaterialMasterResponseData>().Any(row => row.exchange_material_id == grant.ItemId))
            {
                var materials = call.Player.Get<Stock>().exchange_materials;
                materials[grant.ItemId] = (int)Math.Min(int.MaxValue, (long)materials.GetValueOrDefault(grant.ItemId) + grant.Count);
            }
            else
            {
                var items = call.Player.Get<ItemStock>().items;
                var held = items.GetValueOrDefault(grant.ItemId) ?? new ItemStock.Held { create = call.Now };
                held.quantity = (int)Math.Min(int.MaxValue, (long)held.quantity + grant.Count);
                held.update = call.Now;
                items[grant.ItemId] = held;
            }
            taken.serial = grant.Serial;
        }
    }
}

/// <summary>How far the host's item grants have been taken in by this player.</summary>
public sealed class ItemGrantsTaken
{
    public long serial;
}
