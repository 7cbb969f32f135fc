using System.Reflection;
using System.Text.RegularExpressions;

namespace Lumivane.Playtest;

/// <summary>Reads the game's fields by name, as in Display.buttons[1].label. Nothing is ever written.</summary>
static partial class Members
{
    const BindingFlags Own =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Whether an object's class, or one that it derives from, has this name.</summary>
    public static bool IsA(object thing, string className) => Lineage(thing.GetType()).Any(type => type.Name == className);

    /// <summary>What a path that starts with a class gives for each active component of that class.</summary>
    public static IEnumerable<object?> OfComponents(string path)
    {
        string[] names = Split(path);
        return Scenes.FindAll<Component>().Where(component => IsA(component, names[0])).Select(component => Follow(component, names[1..]));
    }

    /// <summary>As <see cref="OfComponents"/>, or, when the class has no active component, what its static member gives.</summary>
    public static List<object?> ValuesOf(string path)
    {
        string[] names = Split(path);
        List<object?> values = [.. OfComponents(path)];
        if (values.Count > 0 || names.Length < 2)
            return values;
        var members = Declared.AllTypes.Where(type => type.Name == names[0]).Select(type => Find(type, names[1]));
        return [.. members.OfType<MemberInfo>().Where(IsStatic).Select(member => Follow(Read(member, null), names[2..]))];
    }

    /// <summary>The scene object that a value is or sits on.</summary>
    public static SceneObject? ObjectOf(object? value) => value switch
    {
        SceneObject shown => shown,
        Component component => component.Owner,
        Placement placement => placement.Owner,
        _ => null,
    };

    /// <summary>How a script can name an object by a field of a game's component above it; null if none holds it.</summary>
    public static string? PathTo(SceneObject held) => Above(held)
        .SelectMany(owner => owner.Components)
        .Where(component => component.GetType().Assembly != typeof(Component).Assembly && component.Owner != held)
        .SelectMany(component => Fields(component).Where(field => ObjectOf(field.Value) == held)
            .Select(field => $"{component.GetType().Name}.{field.Name}"))
        .FirstOrDefault();

    [GeneratedRegex(@"[^.\[\]]+")]
    private static partial Regex Name();

    static string[] Split(string path) => [.. Name().Matches(path).Select(match => match.Value)];

    static IEnumerable<SceneObject> Above(SceneObject start)
    {
        for (var placement = start.Placement; placement != null; placement = placement.Parent)
            yield return placement.Owner;
    }

    static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type != null; type = type.BaseType)
            yield return type;
    }

    static IEnumerable<(string Name, object? Value)> Fields(Component component) =>
        from type in Lineage(component.GetType()).TakeWhile(type => type != typeof(Component))
        from field in type.GetFields(Own & ~BindingFlags.Static)
        let name = field.Name.TrimStart('<').Split('>')[0]
        let value = field.GetValue(component)
        from entry in value is IList list ? list.Cast<object?>().Select((item, index) => ($"{name}[{index}]", item)) : [(name, value)]
        select entry;

    static object? Follow(object? value, string[] names) => names.Aggregate(value, (holder, name) => holder switch
    {
        null or EngineObject { IsAlive: false } => null,
        IList list when int.TryParse(name, out int index) => index < list.Count ? list[index] : null,
        IDictionary map when map.Keys.Cast<object>().FirstOrDefault(key => key.ToString() == name) is { } key => map[key],
        _ => Read(Find(holder.GetType(), name) ?? throw new ScriptFailure($"{holder.GetType().Name} has no member {name}"), holder),
    });

    // "Name()" calls a getter that is a method.
    static MemberInfo? Find(Type type, string name) => Lineage(type)
        .Select(level => name.EndsWith("()")
            ? level.GetMethod(name[..^2], Own, [])
            : level.GetField(name, Own) ?? (MemberInfo?)level.GetProperty(name, Own))
        .FirstOrDefault(member => member != null);

    static bool IsStatic(MemberInfo member) =>
        member is FieldInfo { IsStatic: true } or MethodInfo { IsStatic: true } or PropertyInfo { GetMethod.IsStatic: true };

    static object? Read(MemberInfo member, object? holder) => member switch
    {
        FieldInfo field => field.GetValue(holder),
        PropertyInfo property => property.GetValue(holder),
        _ => ((MethodInfo)member).Invoke(holder, null),
    };
}
