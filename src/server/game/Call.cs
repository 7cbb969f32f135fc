using Lumivane.Server.Host;
using Lumivane.Server.Storage;

namespace Lumivane.Server.Game;

/// <summary>One batch of one player, run in one transaction at one instant.</summary>
public sealed class Call(Services services, Transaction work, Player player, string? cacheKey)
{
    public Services Services { get; } = services;

    public Transaction Work { get; } = work;

    public Player Player { get; } = player;

    /// <summary>The key under which the reply is kept, or null for a call without one.</summary>
    public string? CacheKey { get; } = cacheKey;

    /// <summary>The instant of the whole batch, in Unix milliseconds.</summary>
    public ulong Now { get; } = (ulong)services.Now;

    public GameContent Content { get; } = services.Content;

    public Random Chance => Services.Chance;

    /// <summary>Whether the batch leaves the player's other stored replies where they are (<see cref="SentBesideOthers"/>).</summary>
    public bool LeavesOtherReplies { get; private set; }

    /// <summary>
    /// Marks the batch as one that the client may send beside a call under way, which it may still send again under its key: such a
    /// batch says nothing of the player's earlier calls, so their replies stay for the next call of the queue to drop.
    /// </summary>
    public void SentBesideOthers() => LeavesOtherReplies = true;

    /// <summary>
    /// Marks the batch as one of the battle under way (its start, a continue or its end), whose key the client may send again past
    /// other calls, so that its reply is kept until the next battle; a start forgets the keys of the battle before it.
    /// </summary>
    public void KeepReplyWithBattle(bool starts = false)
    {
        var kept = Player.Get<BattleReplies>();
        if (starts)
            kept.keys.Clear();
        if (CacheKey != null && !kept.keys.Contains(CacheKey))
            kept.keys.Add(CacheKey);
    }
}
