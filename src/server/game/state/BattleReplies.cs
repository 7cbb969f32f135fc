namespace Lumivane.Server.Game;

/// <summary>
/// The cache keys of the player's last battle: its start, its continues and its end. The client keeps them with the battle and sends
/// them again past other calls, also after a restart, so their replies stay until the player starts another battle.
/// </summary>
public sealed class BattleReplies
{
    public List<string> keys = [];

    /// <summary>The keys whose replies a new call may not drop, as a JSON array: these, and a start's that is still offered.</summary>
    public static string Kept(Player player)
    {
        List<string> kept = [.. player.Get<BattleReplies>().keys];
        if (player.Get<OpenBattle>().pending_key is { Length: > 0 } pending)
            kept.Add(pending);
        return System.Text.Json.JsonSerializer.Serialize(kept);
    }
}
