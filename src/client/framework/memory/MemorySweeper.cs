using System.Reflection;

namespace Halden.MemorySweeper;

/// <summary>Which member types hold plain values, which a sweep leaves alone.</summary>
public static class PrimitiveTypeChecker
{
    static Type[]? _primitiveTypes;

    static readonly Type[] BaseTypes =
    [
        typeof(float), typeof(string), typeof(char), typeof(bool), typeof(int), typeof(uint), typeof(Enum), typeof(byte),
        typeof(short), typeof(long), typeof(double), typeof(decimal), typeof(sbyte), typeof(ushort), typeof(ulong),
        typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid),
    ];

    public static bool IsPrimitive(Type type)
    {
        _primitiveTypes ??= [.. BaseTypes, .. BaseTypes.Where(t => t.IsValueType).Select(t => typeof(Nullable<>).MakeGenericType(t))];
        return _primitiveTypes.Any(cached => cached.IsAssignableFrom(type)) || Nullable.GetUnderlyingType(type) is { IsEnum: true };
    }

    public static void DisposeCache() => _primitiveTypes = null;
}

/// <summary>Lets an object drop what it holds before it goes, so that it can be freed sooner.</summary>
public static class MemorySweepExtension
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>Empties a collection; a fixed array is filled with nulls instead.</summary>
    public static void ClearOrFillNull<T>(ICollection<T?>? collection) where T : class => ClearOrFill(collection);

    /// <summary>Empties a collection; a fixed array is filled with default values instead.</summary>
    public static void ClearOrFillDefault<T>(ICollection<T>? collection) => ClearOrFill(collection);

    /// <summary>Destroys every component, with its object when asked, then empties the collection.</summary>
    public static void DestroyComponents<T>(ICollection<T?>? objects, bool flag) where T : Component
    {
        if (objects == null)
            return;
        foreach (var component in objects)
        {
            if (flag)
                ComponentExtend.DestroyGameObjectByComponent(component);
            else
                Life.Destroy(component);
        }
        ClearOrFillNull(objects);
    }

    /// <summary>Clears every reference that the object's own type declares: writable plain properties, and fields of any visibility.</summary>
    public static void DisposeNonPrimitiveTypeFieldAndProperty<T>(T obj) where T : class =>
        VisitDeclaredPropertiesAndFields(obj,
            (target, property) =>
            {
                if (property.CanWrite && property.GetIndexParameters().Length == 0 && !PrimitiveTypeChecker.IsPrimitive(property.PropertyType))
                    property.SetValue(target, null);
            },
            (target, field) =>
            {
                if (!PrimitiveTypeChecker.IsPrimitive(field.FieldType))
                    field.SetValue(target, null);
            });

    /// <summary>Visits the public instance properties, then the instance fields, that T itself declares.</summary>
    public static void VisitDeclaredPropertiesAndFields<T>(T obj, Action<T, PropertyInfo>? onVisitProperty, Action<T, FieldInfo>? onVisitField)
    {
        if (onVisitProperty != null)
        {
            foreach (var property in typeof(T).GetProperties(Declared | BindingFlags.Public))
                onVisitProperty(obj, property);
        }
        if (onVisitField != null)
        {
            foreach (var field in typeof(T).GetFields(Declared | BindingFlags.Public | BindingFlags.NonPublic))
                onVisitField(obj, field);
        }
    }

    static void ClearOrFill<T>(ICollection<T>? collection)
    {
        if (collection == null)
            return;
        if (!collection.IsReadOnly)
            collection.Clear();
        else if (collection is T[] array)
            Array.Fill(array, default!);
    }
}
