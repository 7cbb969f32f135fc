using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The battle start that the server answered but the player never saw; it is sent again under the same key.</summary>
public sealed class ApicachekeyGetInfo(ApicachekeyGetResponseDto? data)
{
    public ApiCacheKeyKeyType keyType { get; set; } = data?.key_type ?? ApiCacheKeyKeyType.NONE;
    public string apicacheKey => data?.api_cache_key ?? "";
    public bool success => data?.success ?? false;
    public bool hasApicacheKey => apicacheKey != "";
}
