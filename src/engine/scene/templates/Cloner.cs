/*
 * Copies a scene tree in two passes, so that a field can refer to any object in the tree, however
 * late it is built. CopyTree first builds the objects and components and records each pair in
 * counterparts. Copy then fills the components' fields through CopyValue, which swaps a recorded
 * original for its counterpart and recurses into containers, structs, closures and marked classes.
 * Those copies are recorded too, so two fields that share a list share one in the copy.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumivane.Engine;

/// <summary>Copies a tree. References and delegates that point into the tree point into the copy; all others are shared.</summary>
sealed class Cloner
{
    readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> originals = [];

    /// <summary>Returns a dormant copy.</summary>
    public static SceneObject Copy(SceneObject original)
    {
        using var dormancy = Dormancy.Begin();
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original, null);
        foreach (var component in cloner.originals)
            cloner.CopyFields(component, cloner.counterparts[component], CopiedFields.Of(component.GetType()));
        return copy;
    }

    SceneObject CopyTree(SceneObject original, Placement? parent)
    {
        var copy = new SceneObject(original.Name, parent) { Layer = original.Layer, Tag = original.Tag, Active = original.Active };
        copy.Placement.SetLocal(original.Placement.LocalPosition, original.Placement.LocalRotation, original.Placement.LocalScale);
        counterparts[original] = copy;
        counterparts[original.Placement] = copy.Placement;
        foreach (var component in original.Components)
        {
            var counterpart = copy.Add(component.GetType());
            counterpart.IsEnabled = component.IsEnabled;
            counterparts[component] = counterpart;
            originals.Add(component);
        }
        foreach (var child in original.Placement.Children)
            CopyTree(child.Owner, copy.Placement);
        return copy;
    }

    /// <summary>
    /// For a struct, copy is a box that SetValue writes into, so the caller must use the returned
    /// object.
    /// </summary>
    object CopyFields(object original, object copy, IEnumerable<FieldInfo> fields)
    {
        foreach (var field in fields)
            field.SetValue(copy, CopyValue(field.GetValue(original)));
        return copy;
    }

    /// <summary>
    /// The order of cases matters: the lookup precedes EngineObject, so an engine object inside the
    /// tree is redirected and one outside it stays shared.
    /// </summary>
    object? CopyValue(object? value) => value switch
    {
        null or string or Enum => value,
        _ when counterparts.TryGetValue(value, out var counterpart) => counterpart,
        EngineObject => value,
        Delegate callbacks => Delegate.Combine([.. callbacks.GetInvocationList().Select(Retarget)]),
        Array array => CopyArray(array),
        IList list when IsGeneric(list, typeof(List<>)) => CopyList(list),
        IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => CopyMap(map),
        _ => CopyPlain(value, value.GetType()),
    };

    static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// A static method's target is null and a shared target comes back as itself; both keep their
    /// delegate.
    /// </summary>
    Delegate Retarget(Delegate callback) =>
        CopyValue(callback.Target) is { } target && !ReferenceEquals(target, callback.Target)
            ? Delegate.CreateDelegate(callback.GetType(), target, callback.Method)
            : callback;

    Array CopyArray(Array array)
    {
        var copy = Remember(array, (Array)array.Clone());
        // Clone has already copied the elements one level deep, and an int[] or an array of higher
        // rank stays that way.
        if (array.Rank == 1 && !array.GetType().GetElementType()!.IsPrimitive)
        {
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i)), i);
        }
        return copy;
    }

    IList CopyList(IList list)
    {
        // Recorded while still empty, so that a list that contains itself finds this copy instead
        // of recursing without end.
        var copy = Remember(list, (IList)Activator.CreateInstance(list.GetType())!);
        foreach (var item in list)
            copy.Add(CopyValue(item));
        return copy;
    }

    IDictionary CopyMap(IDictionary map)
    {
        var copy = Remember(map, (IDictionary)Activator.CreateInstance(map.GetType())!);
        foreach (DictionaryEntry entry in map)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    object CopyPlain(object value, Type type)
    {
        if (type.IsPrimitive)
            return value;
        var isClosure = type.IsDefined(typeof(CompilerGeneratedAttribute));
        // The copy marks don't count here: every field is taken, so a struct's private fields and
        // a closure's captured variables carry over.
        if (type.IsValueType || isClosure)
            return CopyFields(value, Remember(value, RuntimeHelpers.GetUninitializedObject(type)), CopiedFields.AllOf(type));
        if (!type.IsDefined(typeof(CopiedAttribute)))
            return value;
        // The constructor gives fields that are not copied their initial values; without a
        // parameterless one they start as zero or null.
        var blank = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])?.Invoke(null);
        return CopyFields(value, Remember(value, blank ?? RuntimeHelpers.GetUninitializedObject(type)), CopiedFields.Of(type));
    }

    T Remember<T>(object original, T copy) where T : class
    {
        counterparts[original] = copy;
        return copy;
    }
}
