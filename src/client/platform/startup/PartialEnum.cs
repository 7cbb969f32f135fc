using System.Reflection;

/// <summary>The root of enumerations whose values are texts.</summary>
public abstract class PartialEnumBase
{
    protected virtual string Id { get; set; } = "";

    public override string ToString() => Id;
}

/// <summary>An open enumeration: one instance for each id, of which <typeparamref name="T"/> names some in static properties.</summary>
public abstract class PartialEnum<T> : PartialEnumBase where T : PartialEnum<T>, new()
{
    static readonly Dictionary<string, T> Values = [];

    public static T GetValue(string id)
    {
        if (!Values.TryGetValue(id, out var value))
            Values[id] = value = new T { Id = id };
        return value;
    }

    public static T Parse(string id) => GetValue(id);

    public static bool IsDefined(string name) => GetNames().Contains(name);

    public static string[] GetNames() =>
    [
        .. typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType == typeof(T))
            .Select(property => property.Name),
    ];

    public static T[] GetValues() => [.. GetNames().Select(GetValue)];
}
