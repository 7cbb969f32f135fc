namespace Halden.Kaleo;

/// <summary>One method of a batch.</summary>
public interface IApiRequestMethod
{
    string method { get; }

    /// <summary>The parameters, or null to send no "data" member.</summary>
    Dictionary<string, object?>? body { get; }

    /// <summary>The server runs a batch by ascending sequence.</summary>
    int sequence { get; set; }
}

/// <summary>Takes one method's result out of the whole reply.</summary>
public interface IApiResponseMethod<TDto>
{
    void OnSuccess(TDto data);

    /// <summary>A canned reply for running without a server; no method of the game has one.</summary>
    TDto? DebugResponse() => default;
}

/// <summary>A method paired with the handler of its result.</summary>
public sealed class ApiMethod<T>(IApiRequestMethod request, IApiResponseMethod<T> response)
{
    public IApiRequestMethod request { get; set; } = request;
    public IApiResponseMethod<T> response { get; set; } = response;
}
