using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The battle start that the server answered but the player never saw; it is sent again under the same key.</summary>
public sealed class ApicachekeyGetInfo(ApicachekeyGetResponseDto? data)
{
    readonly ApicachekeyGetResponseDto? _data = data;

    public ApiCacheKeyKeyType keyType { get; set; } = data?.key_type ?? ApiCacheKeyKeyType.NONE;
    public string apicacheKey => _data?.api_cache_key ?? "";
    public bool success => _data?.success ?? false;
    public bool hasApicacheKey => apicacheKey != "";
}
