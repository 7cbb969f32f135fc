using System.Net;
using Lumivane.Protocol;

namespace Halden;

/// <summary>The transport of every game-server call; a reply is deciphered, unpacked and parsed off the main thread.</summary>
public sealed class KaleoConnection<TRequest, TResponse, TResponseDto>(TRequest? request, KaleoConnectionParams param)
    : RequestConnection<TRequest, TResponse, TResponseDto>(request)
    where TRequest : RequestParameterBase<TResponse, TResponseDto>
    where TResponse : ResponseParameterBase<TResponseDto>
    where TResponseDto : KaleoAPIDto
{
    /// <summary>How this connection is sent; its cipher parameter, once drawn, serves every send.</summary>
    readonly KaleoConnectionParams _param = param;

    protected override WebExchange Prepare(TRequest request)
    {
        _param.preConnectionTask?.Invoke();
        var exchange = new WebExchange(_param.host + request.path) { TimeoutSeconds = _param.requestTimeout };
        AddHeaders(exchange, _param.header);
        if (_param.IsEncrypt())
            exchange.Headers[_param.encryptHeader] = BodyCipher.FormatHeader(_param.encryptCode, _param.GetEncryptParameter());
        AddHeaders(exchange, request.GenerateHeaderParameter());
        if (!string.IsNullOrEmpty(_param.authUser) && !string.IsNullOrEmpty(_param.authPassword))
            exchange.Credentials = new NetworkCredential(_param.authUser, _param.authPassword);
        if (_param.httpMethod == HttpMethod.POST)
        {
            exchange.Headers["Content-Type"] = _param.contentType;
            exchange.Body = ConvertRequestBody(request.GenerateBodyParameter(), _param.IsEncrypt(), _param.IsCompress());
        }
        return exchange;
    }

    protected override IEnumerator Receive(WebExchange exchange, TRequest request)
    {
        var (parsing, isParsed) = (true, false);
        Workers.Run(
            () =>
            {
                ParseResponse(exchange, request.response, request.isCompress);
                isParsed = true;
            },
            () => parsing = false);
        yield return Wait.While(() => parsing);
        if (!isParsed)
            error = new ErrorNetworkDataConvert(ErrorNetworkDataConvert.ConvertType.JSON);
    }

    protected override void Conclude(TResponse response) => _param.postConnectionTask?.Invoke(response.header);

    byte[] ConvertRequestBody(Dictionary<string, object?> bodyDictionary, bool isEncrypt, bool isCompress)
    {
        var body = _param.Serialize(bodyDictionary);
        if (isCompress)
            body = _param.CompressData!(body) ?? [];
        return isEncrypt ? _param.EncryptBinary(body) ?? [] : body;
    }

    /// <summary>Runs on a worker. The request's own compression flag is passed along but the parameters decide.</summary>
    void ParseResponse(WebExchange httpResponse, TResponse response, bool isCompress)
    {
        _ = isCompress;
        if (OpenReply(httpResponse, response, _param.encryptHeader, _param.DecryptBinary) is not { } body)
            return;
        if (httpResponse.Status is < 100 or (>= 400 and < 600))
        {
            error = body.Length > 0 && TryDeserialize(typeof(ErrorDto), body) is ErrorDto { code.Length: > 0 } refusal
                ? refusal
                : new ErrorNetworkUnknown(httpResponse.Status);
        }
        else if ((_param.IsCompress() ? Decompress(body, _param.DecompressData!) : body) is { } plain)
        {
            Accept(response, TryDeserialize(typeof(TResponseDto), plain));
        }
    }

    object? TryDeserialize(Type type, byte[] body)
    {
        try
        {
            return _param.Deserialize(type, body);
        }
        catch (Exception exception)
        {
            // Each serialiser throws its own kinds, and all of them mean the same here.
            EngineLog.Warning($"A reply is no {type.Name}: {exception.Message}");
            return null;
        }
    }
}
