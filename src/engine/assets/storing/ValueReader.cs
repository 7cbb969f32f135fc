/*
 * Turns JSON back into values by recursion: Read handles null, scalars and references itself, and
 * hands the rest to ReadComposite, which asks StoredShape whether the type is a list, a map, a row
 * of numbers or an object with fields. Lists, maps and fields call Read again with their own
 * declared types. References are resolved by the AssetInput, which tries the tree's members before
 * the bundle.
 */
using System.Text.Json;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Assets;

/// <summary>Reads what <see cref="ValueWriter"/> wrote. The type always comes from the code that asks, never from the file.</summary>
sealed class ValueReader(AssetInput input)
{
    public object? Read(JsonElement json, Type declared)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        // Null is refused only for a plain value type, where unwrapping changed nothing: an int
        // throws, while an int? or a class yields null.
        if (json.ValueKind == JsonValueKind.Null)
            return declared.IsValueType && type == declared ? throw new InvalidDataException($"A {type.Name} is missing.") : null;
        // The order matters: float is also primitive, but has to reach ReadNumber, which accepts
        // the texts written for infinities.
        return type switch
        {
            _ when type == typeof(float) => ReadNumber(json),
            _ when type == typeof(string) => json.GetString(),
            _ when type == typeof(byte[]) => json.GetBytesFromBase64(),
            _ when type == typeof(ShaderKey) => new ShaderKey(json.GetString()!),
            _ when type == typeof(Shader) => Shader.Named(json.GetString()!),
            _ when type == typeof(Curve) && input.Read<StoredCurve>(json) is var curve => new Curve(curve.Keys, curve.Wrap),
            { IsEnum: true } => Enum.Parse(type, json.GetString()!),
            { IsPrimitive: true } => json.Deserialize(type),
            _ when type.IsAssignableTo(typeof(EngineObject)) => ReadReference(json, type),
            _ => ReadComposite(json, type),
        };
    }

    /// <summary>Sets an object's settings from a JSON object, whose other members must be among those named.</summary>
    public void ReadFields(JsonElement json, object target, params ReadOnlySpan<string> others)
    {
        var shape = StoredShape.Of(target.GetType());
        foreach (var member in json.EnumerateObject())
        {
            if (others.Contains(member.Name))
                continue;
            if (!shape.Fields.TryGetValue(member.Name, out var field))
                throw new InvalidDataException($"A {target.GetType().Name} has no setting \"{member.Name}\".");
            object? value = Read(member.Value, field.Info.FieldType);
            // A null for a field that may not hold one is skipped, so the target keeps the default
            // its constructor gave.
            if (value != null || field.MayBeNull)
                field.Info.SetValue(target, value);
        }
        // A type without a parameterless constructor was created with its fields zeroed, so a
        // left-out reference would still be null here; a StoredCurve without Keys is refused this
        // way.
        if (!shape.HasDefaults && shape.Fields.Values.Any(field => !field.MayBeNull && field.Info.GetValue(target) is null))
            throw new InvalidDataException($"A {target.GetType().Name} is incomplete.");
    }

    static float ReadNumber(JsonElement json) => json.ValueKind == JsonValueKind.String ? float.Parse(json.GetString()!) : json.GetSingle();

    EngineObject ReadReference(JsonElement json, Type type) =>
        input.Resolve(json.GetString()!) is var target && type.IsInstanceOfType(target)
            ? target
            : throw new InvalidDataException($"\"{json.GetString()}\" is no {type.Name}.");

    object ReadComposite(JsonElement json, Type type)
    {
        var shape = StoredShape.Of(type);
        if (shape.Element is { } element)
            return ReadList(json, type, element);
        if (shape.KeyAndValue is [var key, var item])
            return ReadMap(json, key, item);
        // Kept as object on purpose: a struct stays in one box, which SetValue changes in place.
        // In a variable of its own type, each call would box and change a copy.
        object target = shape.Create();
        if (!shape.IsNumberRow)
        {
            ReadFields(json, target);
            return target;
        }
        // Zip stops at the shorter side, so without this check a Vector3 given two numbers would
        // keep a zero unnoticed.
        if (json.GetArrayLength() != shape.Fields.Count)
            throw new InvalidDataException($"A {type.Name} has {shape.Fields.Count} numbers.");
        foreach (var (field, number) in shape.Fields.Values.Zip(json.EnumerateArray()))
            field.Info.SetValue(target, ReadNumber(number));
        return target;
    }

    object ReadList(JsonElement json, Type type, Type element)
    {
        // Filled as an array first, since the length is known; a type that is no array, interfaces
        // included, gets a List copied from it.
        var items = Array.CreateInstance(element, json.GetArrayLength());
        int index = 0;
        foreach (var item in json.EnumerateArray())
            items.SetValue(Read(item, element), index++);
        return type.IsArray ? items : Activator.CreateInstance(typeof(List<>).MakeGenericType(element), [items])!;
    }

    IDictionary ReadMap(JsonElement json, Type key, Type item)
    {
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(key, item))!;
        // JSON names are texts, so "3" is converted back to the key 3. Add throws if a key comes
        // twice.
        foreach (var member in json.EnumerateObject())
            map.Add(key.IsEnum ? Enum.Parse(key, member.Name) : Convert.ChangeType(member.Name, key), Read(member.Value, item));
        return map;
    }
}
