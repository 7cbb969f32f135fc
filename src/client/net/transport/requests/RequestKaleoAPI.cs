using System.Globalization;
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
        useCacheKey ? CreateCacheKey() : null)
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
    readonly List<IResponseKaleoMethod> _responseList = responseList;

    public override string GetDebugJson() =>
        $"{{{string.Join(',', _responseList.Select((handler, index) => $"\"{index}\":{handler.DebugResponse()}"))}}}";

    /// <summary>Walks the text: a quoted index, then the object that follows it, to the end or to the last quote.</summary>
    protected override void OnSuccess()
    {
        var text = json ?? "";
        var at = 0;
        while (at < text.Length)
        {
            var open = text.IndexOf('"', at);
            var close = open < 0 ? -1 : text.IndexOf('"', open + 1);
            var start = close < 0 ? -1 : text.IndexOf('{', close + 1);
            var end = start < 0 ? -1 : EndOfObject(text, start);
            if (end < 0)
                return;
            if (int.TryParse(text.AsSpan(open + 1, close - open - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                _responseList.ElementAtOrDefault(index)?.OnSuccess(text[start..(end + 1)]);
            at = end + 1;
        }
    }

    /// <summary>The closing brace of the object that opens at start; braces in strings do not count.</summary>
    static int EndOfObject(string text, int start)
    {
        var (depth, quoted) = (0, false);
        for (var i = start; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '\\' when quoted:
                    i++;
                    break;
                case '"':
                    quoted = !quoted;
                    break;
                case '{' when !quoted:
                    depth++;
                    break;
                case '}' when !quoted && --depth == 0:
                    return i;
            }
        }
        return -1;
    }
}
