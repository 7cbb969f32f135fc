namespace Halden;

/// <summary>Takes the outcome of each send of one request.</summary>
public abstract class ResponseParameterBase<TResponseDto> where TResponseDto : ResponseDtoBase
{
    public ErrorDto? error { get; set; }

    /// <summary>The latest reply's headers, names in lower case.</summary>
    public Dictionary<string, string>? header { get; set; }

    public TResponseDto? data { get; set; }

    /// <summary>The reply's text; only the settings-driven connection keeps it.</summary>
    public string? json { get; set; }

    public Action<TResponseDto?>? onSuccess { get; set; }

    public Action<ErrorDto?>? onError { get; set; }

    public void Success()
    {
        OnSuccess();
        onSuccess?.Invoke(data);
    }

    public void Error()
    {
        OnError();
        if (onError != null)
            onError(error);
        else
            EngineLog.Error($"{error?.code} {error?.message}");
    }

    /// <summary>Runs once <see cref="data"/> holds the reply.</summary>
    protected virtual void OnSuccess()
    {
    }

    protected virtual void OnError()
    {
    }

    /// <summary>A canned reply for running without a server.</summary>
    public virtual string? GetDebugJson() => null;
}
