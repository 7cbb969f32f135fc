/*
 * Turns a track's property name into a pair of delegates that read and write the value as a
 * Vector4. Find answers the fixed names itself and leaves other names to the object's components,
 * where reflection on public members is the fallback. Pose keeps the result in a slot, so the
 * search runs while a clip is bound and not in each frame.
 */
using System.Reflection;

namespace Lumivane.Engine.Animation;

/// <summary>Finds the value that a track's property names on an object.</summary>
static class KeyedValues
{
    /// <summary>
    /// For other names the first component with an answer wins, and its own FindKeyed goes before
    /// its public members. Of two components of one type that both match, only the first is keyed.
    /// </summary>
    public static KeyedValue? Find(Placement target, string property) => property switch
    {
        Keyed.Position => new(() => new(target.LocalPosition, 0), value => target.LocalPosition = value.AsVector3()),
        Keyed.Rotation => new(() => target.LocalRotation.AsVector4(), value => target.LocalRotation = value.AsQuaternion()),
        Keyed.Euler => new(() => new(target.LocalEuler, 0), value => target.LocalEuler = value.AsVector3()),
        Keyed.Scale => new(() => new(target.LocalScale, 0), value => target.LocalScale = value.AsVector3()),
        Keyed.Active => new(() => new(target.Owner.Active ? 1 : 0), value => target.Owner.Active = value.X >= 0.5f),
        _ => target.Owner.Components
            .Select(component => (component as IKeyable)?.FindKeyed(property) ?? FindMember(component, property))
            .FirstOrDefault(value => value is not null),
    };

    static KeyedValue? FindMember(Component component, string property)
    {
        // The name needs exactly one dot. "Widget.Opacity" fits a Puppet, because IsA climbs the
        // base types, and Opacity is then looked up on the component's actual type.
        if (property.Split('.') is not [var typeName, var name] || !IsA(component.GetType(), typeName))
            return null;
        // A property without both a public getter and setter, or a readonly field, gives null,
        // since a slot both reads its rest value and writes.
        return component.GetType().GetMember(name, BindingFlags.Instance | BindingFlags.Public).FirstOrDefault() switch
        {
            PropertyInfo { GetMethod.IsPublic: true, SetMethod.IsPublic: true } member => Bind(component, member, member.PropertyType),
            FieldInfo { IsInitOnly: false } member => Bind(component, member, member.FieldType),
            _ => null,
        };
    }

    static bool IsA(Type? type, string name) => type is not null && (type.Name == name || IsA(type.BaseType, name));

    /// <summary>
    /// Types are matched exactly, so a double or an enum gives null. Blended values can be
    /// fractions: an int is rounded, and a bool is on from 0.5, so 0.4 is off.
    /// </summary>
    static KeyedValue? Bind(Component component, MemberInfo member, Type type) => type switch
    {
        _ when type == typeof(float) => Bind<float>(component, member, number => new(number), value => value.X),
        _ when type == typeof(int) => Bind<int>(component, member, number => new(number), value => Maths.RoundToInt(value.X)),
        _ when type == typeof(bool) => Bind<bool>(component, member, isOn => new(isOn ? 1 : 0), value => value.X >= 0.5f),
        _ when type == typeof(Vector2) => Bind<Vector2>(component, member, vector => new(vector, 0, 0), value => value.AsVector2()),
        _ when type == typeof(Vector3) => Bind<Vector3>(component, member, vector => new(vector, 0), value => value.AsVector3()),
        _ when type == typeof(Vector4) => Bind<Vector4>(component, member, vector => vector, value => value),
        _ when type == typeof(Color) => Bind<Color>(component, member, color => color.ToVector(), Color.FromVector),
        _ => null,
    };

    static KeyedValue Bind<T>(Component component, MemberInfo member, Func<T, Vector4> pack, Func<Vector4, T> unpack)
    {
        var (read, write) = MemberAccess<T>.Of(member);
        return new KeyedValue(() => pack(read(component)), value => write(component, unpack(value)));
    }
}
