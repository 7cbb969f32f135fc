using Lumivane.Protocol;
using static Halden.ErrorNetworkDataConvert;

namespace Halden;

/// <summary>The base of the connections that carry a request record: a failure ends as <see cref="error"/> and is not thrown.</summary>
public abstract class RequestConnection<TRequest, TResponse, TResponseDto>(TRequest? request) : INetworkConnection
    where TRequest : RequestParameterBase<TResponse, TResponseDto>
    where TResponse : ResponseParameterBase<TResponseDto>
    where TResponseDto : ResponseDtoBase
{
    /// <summary>Owns the response record; the same one goes out at every send.</summary>
    readonly TRequest? _request = request;

    public bool isConnecting { get; private set; }

    public ErrorDto? error
    {
        get => _request?.response.error;
        set => _request?.response.error = value;
    }

    public void Connect(NetworkManager manager)
    {
        error = null;
        if (_request == null)
            EngineLog.Error("<color=red>NetworkManager request not set ===</color>");
        else
            manager.StartRoutine(_Connect(_request));
    }

    public IEnumerator WaitForCompletion()
    {
        while (isConnecting)
            yield return null;
    }

    /// <summary>Runs the hook before the exchange and builds the HTTP request.</summary>
    protected abstract WebExchange Prepare(TRequest request);

    /// <summary>Turns the finished exchange into the response's data or error.</summary>
    protected abstract IEnumerator Receive(WebExchange exchange, TRequest request);

    /// <summary>Runs the hook after the exchange, however that ended.</summary>
    protected abstract void Conclude(TResponse response);

    protected static void AddHeaders(WebExchange exchange, Dictionary<string, string>? headers)
    {
        foreach (var (name, value) in headers ?? [])
            exchange.Headers[name] = value;
    }

    /// <summary>Keeps the reply's headers and deciphers its body if they say so; null, with the error set, without a body.</summary>
    protected byte[]? OpenReply(
        WebExchange exchange, TResponse response, string encryptHeader, KaleoConnectionParams.ByteToByte2argsAction decrypt)
    {
        if (exchange.Error != null)
        {
            error = new ErrorNetworkDisconnected();
            return null;
        }
        response.header = exchange.ReplyHeaders.ToDictionary(header => header.Key.ToLowerInvariant(), header => header.Value);
        if (!exchange.ReplyHeaders.TryGetValue(encryptHeader, out var encryption))
            return exchange.Bytes;
        if (BodyCipher.TryParseHeader(encryption, out var code, out var parameter)
            && decrypt(exchange.Bytes, code, parameter) is { Length: > 0 } plain)
        {
            return plain;
        }
        error = new ErrorNetworkDataConvert(ConvertType.CIPHER);
        return null;
    }

    /// <summary>A body that is not compressed is kept as it came; null, with the error set, when nothing comes out.</summary>
    protected byte[]? Decompress(byte[] body, KaleoConnectionParams.ByteToByteAction decompress)
    {
        try
        {
            if (decompress(body) is { Length: > 0 } plain)
                return plain;
        }
        catch (Exception)
        {
            // Whatever the decompressor throws, the body is read as it came: a reply that is not compressed is plain.
            return body;
        }
        error = new ErrorNetworkDataConvert(ConvertType.COMPRESS);
        return null;
    }

    protected void Accept(TResponse response, object? parsed)
    {
        if (parsed is TResponseDto data)
            response.data = data;
        else
            error = new ErrorNetworkDataConvert(ConvertType.JSON);
    }

    IEnumerator _Connect(TRequest request)
    {
        isConnecting = true;
        try
        {
            using var exchange = TryPrepare(request);
            if (exchange != null)
            {
                exchange.ByteLimit = Gzip.DefaultLimit;
                yield return exchange.Send();
                yield return Receive(exchange, request);
            }
            Report(request.response, exchange?.Url ?? request.path);
            Conclude(request.response);
        }
        finally
        {
            isConnecting = false;
        }
        yield return null;
    }

    WebExchange? TryPrepare(TRequest request)
    {
        try
        {
            return Prepare(request);
        }
        catch (Exception exception)
        {
            Fail(exception);
            return null;
        }
    }

    void Report(TResponse response, string url)
    {
        if (error != null)
        {
            EngineLog.Error(string.Join('\n',
                "<color=red>NetworkManager connection error ===</color>", url, "-code-", error.code, "-message-", error.message));
            response.Error();
            return;
        }
        try
        {
            response.Success();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>A record that could not be written, or that its handler choked on, must not pass for a success.</summary>
    void Fail(Exception exception)
    {
        EngineLog.Exception(exception);
        error = new ErrorNetworkDataConvert(ConvertType.JSON);
    }
}
