using System.Text.Json;

namespace Lumivane.Protocol;

/// <summary>One member of a batch body, as the server reads it; its key is the method's name, or the table's for "masterGet".</summary>
public sealed class BatchEntry
{
    public const string MasterGet = "masterGet";

    public string? method;
    public JsonElement? data;
    public int sequence;

    /// <summary>The parameters as the method's request record. Any of them may be null, whatever the record declares.</summary>
    /// <exception cref="JsonException">A parameter has the wrong type.</exception>
    public object ReadData(Type request) => data?.Deserialize(request, WireJson.Options) ?? WireJson.Read(request, "{}"u8)!;
}
