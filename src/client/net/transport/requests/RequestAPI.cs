using Lumivane.Protocol;

namespace Halden.Kaleo;

/// <summary>The game's batch: each method under its own name, each master request under its table's key.</summary>
public sealed class RequestAPI<TDto>(List<ApiMethod<TDto>> methodList, bool useCacheKey, CreateCacheKeyHendler? createCacheHandler)
    : BatchRequestBase<ResponseAPI<TDto>, TDto>(
        new ResponseAPI<TDto>([.. methodList.Select(method => method.response)]),
        useCacheKey ? KeyFor(createCacheHandler) : null)
    where TDto : ResponseDtoBase
{
    const string masterRequest = BatchEntry.MasterGet;
    const string dot = ".";

    readonly List<IApiRequestMethod> _methodList = [.. methodList.Select(method => method.request)];

    public RequestAPI(ApiMethod<TDto> method, bool useCacheKey) : this([method], useCacheKey, null)
    {
    }

    /// <summary>"user.base" becomes "userBase".</summary>
    public static string ConvertMethodToVariable(string method) =>
        string.Concat(method.Split(dot).Select((word, i) => i == 0 || word == "" ? word : char.ToUpperInvariant(word[0]) + word[1..]));

    /// <exception cref="ArgumentException">Two methods have the same key.</exception>
    public override Dictionary<string, object?> GenerateBodyParameter()
    {
        var batch = new Dictionary<string, object?>();
        foreach (var method in _methodList)
        {
            var body = method.body;
            var key = method.method == masterRequest ? body?.GetValueOrDefault("key") as string : ConvertMethodToVariable(method.method);
            if (key == null)
                continue;
            var entry = CreateEntry(method.method, body);
            entry["sequence"] = method.sequence;
            batch.Add(key, entry);
        }
        return batch;
    }

    /// <summary>A fresh key, or the one that the handler answers with in its place.</summary>
    static string KeyFor(CreateCacheKeyHendler? handler)
    {
        var key = new XCacheKey();
        return key.UpdateKey(handler?.Invoke(key)?.KeyString).KeyString;
    }
}

/// <summary>Hands a batch's whole reply to each of its methods' handlers, in batch order.</summary>
public sealed class ResponseAPI<TDto>(List<IApiResponseMethod<TDto>> responseList) : ResponseParameterBase<TDto>
    where TDto : ResponseDtoBase
{
    readonly List<IApiResponseMethod<TDto>> _responseList = responseList;

    protected override void OnSuccess() => _responseList.ForEach(handler => handler.OnSuccess(data!));
}
