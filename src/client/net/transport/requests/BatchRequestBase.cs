using Lumivane.Protocol;

namespace Halden;

/// <summary>A request that carries a batch of methods, with the ticket and, if it has one, its cache key.</summary>
public abstract class BatchRequestBase<TResponse, TDto>(TResponse response, string? cacheKey)
    : GameRequestBase<TResponse, TDto>(WirePaths.Api, response)
    where TResponse : ResponseParameterBase<TDto>
    where TDto : ResponseDtoBase
{
    public static readonly string HEADER_USER_TICKET = WireHeaders.Ticket;
    public static readonly string HEADER_CACHE_KEY = WireHeaders.CacheKey;

    readonly string? _cacheKey = cacheKey;

    public string? cacheKey => _cacheKey;

    public override Dictionary<string, string> GenerateHeaderParameter()
    {
        var headers = new Dictionary<string, string> { [HEADER_USER_TICKET] = KaleoData.AccessToken ?? "" };
        if (!string.IsNullOrEmpty(_cacheKey))
            headers[HEADER_CACHE_KEY] = _cacheKey;
        headers[WireHeaders.AppVersion] = ProjectDefine.BUNDLE_VERSION;
        headers[WireHeaders.ServerVersion] = KaleoData.ServerVersion ?? "";
        headers[WireHeaders.Platform] = xPlatform;
        return headers;
    }

    protected static Dictionary<string, object?> CreateEntry(string method, Dictionary<string, object?>? body) =>
        body == null ? new() { ["method"] = method } : new() { ["method"] = method, ["data"] = body };
}
