/*
 * Writes a value as JSON in the layout that ValueReader expects, choosing by the value's runtime
 * type for scalars and by the declared type's StoredShape for composites. Lists, maps and fields
 * come back to Write for each item, so nesting is handled by recursion. Objects of the engine are
 * not written in place: AssetOutput.Refer supplies a text that stands for them. A value with no
 * matching layout raises NotSupportedException, which gathers the path of names on its way out.
 */
using System.Text.Json;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Assets;

/// <summary>Writes settings as JSON. What could not be read back the same is refused, so that nothing is lost in silence.</summary>
sealed class ValueWriter(Utf8JsonWriter json, AssetOutput output)
{
    public Utf8JsonWriter Json => json;

    public void Write(string name, object? value, Type type)
    {
        json.WritePropertyName(name);
        // Each level puts its name in front, so a failure in field b of field a reads "a: b: ..."
        // and leads to the culprit. List items add no index.
        try
        {
            Write(value, type);
        }
        catch (NotSupportedException exception)
        {
            throw new NotSupportedException($"{name}: {exception.Message}", exception);
        }
    }

    public void Write(object? value, Type type)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case EngineObject target:
                json.WriteStringValue(output.Refer(target));
                break;
            case string or Enum or Shader or ShaderKey:
                json.WriteStringValue(value.ToString());
                break;
            case float number:
                WriteNumber(number);
                break;
            case byte[] bytes:
                json.WriteBase64StringValue(bytes);
                break;
            case Curve curve:
                Write(new StoredCurve(curve.Keys, curve.Wrap), typeof(StoredCurve));
                break;
            // Floats were taken above, because the serializer throws on infinity and NaN by
            // default.
            case var _ when value.GetType().IsPrimitive:
                JsonSerializer.Serialize(json, value);
                break;
            default:
                // The declared type goes along, not the runtime one, because the reader will know
                // only the declared type.
                WriteComposite(value, Nullable.GetUnderlyingType(type) ?? type);
                break;
        }
    }

    /// <summary>Writes an object's settings into the JSON object that is open.</summary>
    public void WriteFields(object value)
    {
        // Goes by the runtime type, as ReadFields does with its target, so the settings of a
        // derived class are included.
        foreach (var (name, field) in StoredShape.Of(value.GetType()).Fields)
            Write(name, field.Info.GetValue(value), field.Info.FieldType);
    }

    // JSON has no word for infinity, which a stepped curve's slopes are.
    void WriteNumber(float number)
    {
        if (float.IsFinite(number))
            json.WriteNumberValue(number);
        else
            json.WriteStringValue(number.ToString());
    }

    void WriteComposite(object value, Type type)
    {
        // An object must be exactly of the declared type: a derived one would be read back as its
        // base and lose its own fields. A type without stored fields is refused too, rather than
        // written as an empty object.
        var shape = StoredShape.Of(type);
        if (shape.IsNumberRow)
            WriteList(shape.Fields.Values.Select(field => field.Info.GetValue(value)), typeof(float));
        else if (shape.Element is { } element)
            WriteList((IEnumerable)value, element);
        else if (shape.KeyAndValue is [_, var item])
            WriteMap((IDictionary)value, item);
        else if (value.GetType() == type && shape.Fields.Count > 0)
            WriteObject(value);
        else
            throw new NotSupportedException($"A {value.GetType().Name} cannot be stored as a {type.Name}.");
    }

    void WriteList(IEnumerable items, Type element)
    {
        json.WriteStartArray();
        foreach (object? item in items)
            Write(item, element);
        json.WriteEndArray();
    }

    void WriteMap(IDictionary map, Type item)
    {
        json.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            // Only keys whose text the reader can turn back are let through, by Enum.Parse or
            // Convert.ChangeType.
            if (entry.Key is not (string or Enum or int or long))
                throw new NotSupportedException("The keys of a stored dictionary are texts, whole numbers or members of an enumeration.");
            Write(entry.Key.ToString()!, entry.Value, item);
        }
        json.WriteEndObject();
    }

    void WriteObject(object value)
    {
        json.WriteStartObject();
        WriteFields(value);
        json.WriteEndObject();
    }
}
