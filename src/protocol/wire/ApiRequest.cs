using System.Reflection;
using System.Text.Json.Serialization;
using Halden.Kaleo;

namespace Zuna.Api;

/// <summary>
/// The base of a batch method, declared as a positional record: <c>CardSellRequest</c> is the method "cardSell", and the record's
/// parameters are its body keys. The client writes the record into a batch, and the server reads it back from there.
/// </summary>
public abstract record ApiRequest : IApiRequestMethod
{
    const string Suffix = "Request";

    [JsonIgnore]
    public virtual string method => MethodOf(GetType());

    [JsonIgnore]
    public virtual Dictionary<string, object?> body => KeysOf(GetType()).ToDictionary(key => key.Name, key => key.GetValue(this));

    [JsonIgnore]
    public int sequence { get; set; }

    /// <summary>The name of the method that a request record stands for, which is also its member of the reply.</summary>
    public static string MethodOf(Type request) => char.ToLowerInvariant(request.Name[0]) + request.Name[1..^Suffix.Length];

    /// <summary>Pairs this request, numbered by its constructor, with its handler.</summary>
    protected ApiMethod<ZunaResponseDto> Pair(IApiResponseMethod<ZunaResponseDto> response) => new(this, response);

    static IEnumerable<PropertyInfo> KeysOf(Type request) =>
        request.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite && property.DeclaringType != typeof(ApiRequest))
            .OrderBy(property => property.MetadataToken);
}

/// <summary>The base of a method's handler: hands its member of the reply, null when that is missing, to a callback.</summary>
public abstract class ApiResponse<TResult>(Action<TResult?>? onSuccess, Func<ZunaResponseDto, TResult?> member)
    : IApiResponseMethod<ZunaResponseDto> where TResult : class
{
    readonly Action<TResult?>? _onSuccess = onSuccess;

    public Action<TResult?>? onSuccess => _onSuccess;

    public void OnSuccess(ZunaResponseDto data) => _onSuccess?.Invoke(member(data));
}
