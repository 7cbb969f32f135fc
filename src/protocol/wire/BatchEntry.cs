using System.Collections;
using System.Text.Json;

namespace Lumivane.Protocol;

/// <summary>One member of a batch body, as the server reads it; its key is the method's name, or the table's for "masterGet".</summary>
public sealed class BatchEntry
{
    public const string MasterGet = "masterGet";

    public string? method;
    public JsonElement? data;
    public int sequence;

    /// <summary>The parameters as the method's request record, null only where the record allows it.</summary>
    /// <exception cref="JsonException">A parameter is missing or has the wrong type, or a list holds a null.</exception>
    public object ReadData(Type request)
    {
        var record = data?.Deserialize(request, WireJson.Options) ?? WireJson.Read(request, "{}"u8)!;
        RefuseNulls(record);
        return record;
    }

    static void RefuseNulls(object? value)
    {
        if (value == null)
            throw new JsonException("A parameter is missing.");
        if (value is IList list)
        {
            foreach (var element in list)
                RefuseNulls(element);
            return;
        }
        foreach (var member in WireJson.Options.GetTypeInfo(value.GetType()).Properties.Where(member => member.Get != null))
        {
            var inner = member.Get!(value);
            if (inner != null || !member.IsGetNullable)
                RefuseNulls(inner);
        }
    }
}
