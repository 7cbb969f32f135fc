namespace Game;

/// <summary>The cache keys that make a repeated revive or end request count once at the server.</summary>
public sealed class BattleApiCacheInfo(BattleApiCacheData data)
{
    public string? reviveCacheKey => data.reviveCacheKey;
    public string? battleEndCacheKey => data.battleEndCacheKey;

    /// <summary>Null clears the key.</summary>
    public void UpdateReviveCacheKey(string? xCacheKey) => data.reviveCacheKey = xCacheKey;

    /// <summary>Null clears the key.</summary>
    public void UpdateBattleEndCacheKey(string? xCacheKey) => data.battleEndCacheKey = xCacheKey;
}
