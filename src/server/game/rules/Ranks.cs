using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The player's experience and rank. A rank up raises the stamina cap to the new rank's and fills the gauge to it.</summary>
public static class Ranks
{
    /// <summary>The stamina cap of a rank; never below 1, so that a gauge always has a maximum to fill to and divide by.</summary>
    public static int StaminaCap(RankMasterResponseData rank) => Math.Max(rank.max_stamina, 1);

    public static void AddExp(Call call, UserBaseResponseDto user, int amount)
    {
        var rows = call.Content.Rows<RankMasterResponseData>().OrderBy(row => row.rank).ToArray();
        var table = ExpTable.Of(rows);
        user.exp.current = Amounts.Add(user.exp.current, amount);
        var rank = rows.Length == 0 ? user.rank : rows[Math.Max(ExpTable.LevelAt(table, user.exp.current), 1) - 1].rank;
        if (rank <= user.rank)
            return;
        user.rank = rank;
        var cap = StaminaCap(rows.First(row => row.rank == rank));
        Gauge.Stamina.Settle(user.stamina, call.Now);
        user.stamina.max = cap;
        user.stamina.current = Math.Max(user.stamina.current, cap);
    }
}
