using System.Text.Json;
using Halden.Kaleo;

namespace Halden;

/// <summary>One method of the framework's index-keyed batch.</summary>
public interface IRequestKaleoMethod
{
    string method { get; }
    Dictionary<string, object?>? body { get; }
}

/// <summary>Takes one method's result of an index-keyed batch, as JSON text.</summary>
public interface IResponseKaleoMethod
{
    void OnSuccess(string json);
    string DebugResponse();
}

public sealed record KaleoMethod(IRequestKaleoMethod request, IResponseKaleoMethod response);

/// <summary>The framework's other batch, whose methods are keyed by their index; it needs the settings-driven connection.</summary>
public sealed class RequestKaleoAPI(List<KaleoMethod> methodList, bool useCacheKey)
    : BatchRequestBase<ResponseKaleoAPI, KaleoAPIDto>(
        new ResponseKaleoAPI([.. methodList.Select(method => method.response)]),
        useCacheKey ? XCacheKey.CreateCacheKey() : null)
{
    readonly List<IRequestKaleoMethod> _methodList = [.. methodList.Select(method => method.request)];

    public RequestKaleoAPI(KaleoMethod method, bool useCacheKey) : this([method], useCacheKey)
    {
    }

    public override Dictionary<string, object?> GenerateBodyParameter() =>
        _methodList.Index().ToDictionary(pair => $"{pair.Index}", object? (pair) => CreateEntry(pair.Item.method, pair.Item.body));
}

/// <summary>Hands each member of the reply to the handler of its index.</summary>
public sealed class ResponseKaleoAPI(List<IResponseKaleoMethod> responseList) : ResponseParameterBase<KaleoAPIDto>
{
    public override string GetDebugJson() =>
        $"{{{string.Join(',', responseList.Select((handler, index) => $"\"{index}\":{handler.DebugResponse()}"))}}}";

    protected override void OnSuccess()
    {
        using var reply = JsonDocument.Parse(json ?? "{}");
        foreach (var member in reply.RootElement.EnumerateObject())
        {
            if (int.TryParse(member.Name, out var index))
                responseList.ElementAtOrDefault(index)?.OnSuccess(member.Value.GetRawText());
        }
    }
}
