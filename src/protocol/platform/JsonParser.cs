using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Lumivane.Protocol;

namespace Rook;

/// <summary>The JSON form of the platform's records: public fields by name, a record's own before its base's, nulls written.</summary>
public static class JsonParser
{
    [return: NotNullIfNotNull(nameof(obj))]
    public static string? ToJson(object? obj) => obj is null ? null : JsonSerializer.Serialize(obj, WireJson.RequestOptions);

    /// <summary>The record, or nothing for an empty or malformed text.</summary>
    public static T? ParseJson<T>(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? default : WireJson.Read<T>(json);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
