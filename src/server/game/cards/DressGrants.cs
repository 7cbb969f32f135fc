using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>Takes in the dresses that the host gives every player: all of the master table, each marking its keeper as new.</summary>
static class DressGrants
{
    public static void Settle(Call call)
    {
        var taken = call.Player.Get<DressGrantsTaken>();
        long grants = call.Services.Controls.DressGrants;
        if (taken.serial >= grants)
            return;
        var dresses = call.Player.Get<UserDressResponseDto>();
        var owned = dresses.dresses?.Select(dress => dress.dress_id).ToHashSet(StringComparer.Ordinal) ?? [];
        foreach (var row in call.Content.Rows<DressMasterResponseData>().Where(row => !owned.Contains(row.dress_id)))
        {
            dresses.dresses = [.. dresses.dresses ?? [], new() { dress_id = row.dress_id, time = new() { create = call.Now } }];
            Dressing.MarkNew(call, call.Player, row.dress_id);
        }
        taken.serial = grants;
    }
}

/// <summary>How many of the host's dress grants this player has taken in.</summary>
public sealed class DressGrantsTaken
{
    public long serial;
}
