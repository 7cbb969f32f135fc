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
}
