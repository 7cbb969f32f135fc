using System.Net;
using System.Text;
using Lumivane.Protocol;

namespace Halden;

/// <summary>The framework's other transport: configured by a settings object and the request's own flags, all on the main thread.</summary>
public sealed class NetworkConnection<TRequest, TResponse, TResponseDto>(TRequest? request, INetworkSettings settings)
    : RequestConnection<TRequest, TResponse, TResponseDto>(request)
    where TRequest : RequestParameterBase<TResponse, TResponseDto>
    where TResponse : ResponseParameterBase<TResponseDto>
    where TResponseDto : ResponseDtoBase
{
    public static readonly string HEADER_ENCRYPT = WireHeaders.Encryption;

    readonly INetworkSettings _settings = settings;

    protected override WebExchange Prepare(TRequest request)
    {
        var body = request.GenerateBodyParameter();
        var exchange = new WebExchange(_settings.GetHostName() + request.path) { TimeoutSeconds = _settings.RequestTimeout };
        _settings.PreProcessConnection();
        AddHeaders(exchange, _settings.GetCommonHeader());
        if (request.isEncrypt)
            exchange.Headers[HEADER_ENCRYPT] = $"{_settings.GetEncryptCode()} {_settings.GenerateEncryptParameter()}";
        AddHeaders(exchange, request.GenerateHeaderParameter());
        exchange.Headers["Content-Type"] = WireHeaders.JsonContentType;
        exchange.Body = ConvertRequestBody(body, request.isEncrypt, request.isCompress);
        if (_settings.GetAuthUser() is { Length: > 0 } user)
            exchange.Credentials = new NetworkCredential(user, _settings.GetAutoPassword());
        return exchange;
    }

    protected override IEnumerator Receive(WebExchange exchange, TRequest request)
    {
        UpdateResponse(exchange, request.response, request.isCompress);
        yield break;
    }

    protected override void Conclude(TResponse response) => _settings.PostProcessConnection();

    byte[] ConvertRequestBody(Dictionary<string, object?> bodyDictionary, bool isEncrypt, bool isCompress)
    {
        var body = Encoding.UTF8.GetBytes(_settings.JsonSerialize(bodyDictionary) ?? "");
        if (isCompress)
            body = _settings.CompressBinary(body) ?? [];
        return isEncrypt ? _settings.EncryptBinary(body) ?? [] : body;
    }

    /// <summary>The request's compression flag is passed along, but the settings judge the bytes themselves.</summary>
    void UpdateResponse(WebExchange httpResponse, TResponse response, bool isCompress)
    {
        _ = isCompress;
        if (OpenReply(httpResponse, response, HEADER_ENCRYPT, _settings.DecryptBinary) is not { } body)
            return;
        if (httpResponse.Status is >= 400 and < 600)
        {
            var refusal = body.Length > 0 ? _settings.JsonDeserialize<ErrorDto>(Encoding.UTF8.GetString(body)) : null;
            error = refusal ?? new ErrorNetworkUnknown(httpResponse.Status);
        }
        else if ((_settings.IsCompress(body) ? Decompress(body, _settings.DecompressBinary) : body) is { } plain)
        {
            response.json = Encoding.UTF8.GetString(plain);
            Accept(response, _settings.JsonDeserialize<TResponseDto>(response.json));
        }
    }
}
