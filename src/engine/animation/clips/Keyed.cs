namespace Lumivane.Engine.Animation;

/// <summary>The names of what a track can key.</summary>
public static class Keyed
{
    /// <summary>The local position.</summary>
    public const string Position = "position";

    /// <summary>The local rotation as a quaternion.</summary>
    public const string Rotation = "rotation";

    /// <summary>The local rotation as Euler degrees, which can turn further than half way round between two keys.</summary>
    public const string Euler = "euler";

    /// <summary>The local scale.</summary>
    public const string Scale = "scale";

    /// <summary>The object's own switch.</summary>
    public const string Active = "active";

    public const string ShapePrefix = "shape:";
    public const string MaterialPrefix = "material:";

    /// <summary>The weight, 0 to 100, of a blend shape of the object's renderer.</summary>
    public static string Shape(string name) => ShapePrefix + name;

    /// <summary>A number, vector or colour of the material with which the object is drawn.</summary>
    public static string Material(string property) => MaterialPrefix + property;

    /// <summary>A public number, switch, vector or colour of a component, such as a widget's alpha.</summary>
    public static string Member<T>(string name) where T : Component => $"{typeof(T).Name}.{name}";
}

/// <summary>Reads and writes one keyed value.</summary>
public sealed record KeyedValue(Func<Vector4> Read, Action<Vector4> Write);

/// <summary>A component that has keyable values besides its public members.</summary>
public interface IKeyable
{
    /// <summary>The value of this name, or null if the component has none.</summary>
    KeyedValue? FindKeyed(string property);
}
