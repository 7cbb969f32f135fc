using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lumivane.Protocol;

/// <summary>
/// The JSON form of wire records: a public field's name is its key, in exact case; enumerations are numbers;
/// a missing key, or a null in place of a text, list or record, leaves the default; an unknown key is skipped.
/// </summary>
public static class WireJson
{
    /// <summary>For replies and stored records: absent members are left out.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions(JsonIgnoreCondition.WhenWritingNull);

    /// <summary>For request bodies, which send their absent values as null.</summary>
    public static JsonSerializerOptions RequestOptions { get; } = CreateOptions(JsonIgnoreCondition.Never);

    /// <summary>A record as UTF-8 JSON, with the members of its run-time type.</summary>
    public static byte[] Write(object record) => JsonSerializer.SerializeToUtf8Bytes(record, Options);

    /// <summary>A request body as UTF-8 JSON, in the dictionary's order.</summary>
    public static byte[] WriteBody(IReadOnlyDictionary<string, object?> body) => JsonSerializer.SerializeToUtf8Bytes(body, RequestOptions);

    /// <exception cref="JsonException">The text is not JSON, or a member has the wrong type.</exception>
    public static object? Read(Type type, ReadOnlySpan<byte> json) => JsonSerializer.Deserialize(json, type, Options);

    /// <inheritdoc cref="Read(Type, ReadOnlySpan{byte})"/>
    public static T? Read<T>(ReadOnlySpan<byte> json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <inheritdoc cref="Read(Type, ReadOnlySpan{byte})"/>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>A copy of a record, or of an array of them, as the record of the same keys that another method carries.</summary>
    public static T Reshape<T>(object record) => Read<T>(Write(record))!;

    static JsonSerializerOptions CreateOptions(JsonIgnoreCondition ignore)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            IgnoreReadOnlyProperties = true,
            DefaultIgnoreCondition = ignore,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadEmptyArraysAsAbsent, ReadNullAsMissing, CallBack } },
        };
        options.MakeReadOnly();
        return options;
    }

    static void ReadEmptyArraysAsAbsent(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.Set is { } set && member.AttributeProvider?.IsDefined(typeof(EmptyAsAbsentAttribute), false) == true)
                member.Set = (record, value) => set(record, value is Array { Length: 0 } ? null : value);
        }
    }

    static void CallBack(JsonTypeInfo type)
    {
        if (!typeof(IWireCallbacks).IsAssignableFrom(type.Type) || type.Kind != JsonTypeInfoKind.Object)
            return;
        type.OnSerializing = record => ((IWireCallbacks)record).OnBeforeSerialize();
        type.OnDeserialized = record => ((IWireCallbacks)record).OnAfterDeserialize();
    }

    static void ReadNullAsMissing(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.Set is not { } set || member.PropertyType.IsValueType)
                continue;
            member.Set = (record, value) =>
            {
                if (value != null)
                    set(record, value);
            };
        }
    }
}

/// <summary>Marks an array field that reads as null when it arrives empty, as the master data does for some of its rows' lists.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EmptyAsAbsentAttribute : Attribute;
