using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumivane.Engine.Assets;

/// <summary>How the values of a type are laid out in JSON; the writer and the reader both go by it.</summary>
sealed class StoredShape
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, StoredShape> shapes = new();

    static readonly Type[] numberRows =
        [typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Color), typeof(Matrix4x4)];

    static readonly Type[] lists =
        [typeof(List<>), typeof(IList<>), typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>), typeof(IEnumerable<>)];

    static readonly Type[] maps = [typeof(Dictionary<,>), typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>)];

    readonly Type type;

    StoredShape(Type type)
    {
        this.type = type;
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        IsNumberRow = numberRows.Contains(type);
        Element = type.IsSZArray ? type.GetElementType() : lists.Contains(definition) ? type.GenericTypeArguments[0] : null;
        KeyAndValue = maps.Contains(definition) ? type.GenericTypeArguments : null;
    }

    /// <summary>True for vectors, colours and matrices: floats and nothing else, written as an array.</summary>
    public bool IsNumberRow { get; }

    /// <summary>The type of the elements of an array or list.</summary>
    public Type? Element { get; }

    /// <summary>The two types of a dictionary.</summary>
    public Type[]? KeyAndValue { get; }

    /// <summary>The settings of an object, by their names in JSON.</summary>
    public IReadOnlyDictionary<string, StoredField> Fields => field ??= CopiedFields.Of(type)
        .Where(info => info.DeclaringType != typeof(Asset))
        .Select(info => new StoredField(info, new NullabilityInfoContext().Create(info).ReadState != NullabilityState.NotNull))
        .ToDictionary(stored => CopiedFields.NameOf(stored.Info));

    /// <summary>Whether a new object has defaults for fields that a file leaves out. A positional record has none.</summary>
    public bool HasDefaults => type.IsValueType || Constructor != null;

    ConstructorInfo? Constructor => type.GetConstructor(AnyInstance, []);

    public static StoredShape Of(Type type) => shapes.GetOrAdd(type, key => new StoredShape(key));

    public object Create() => Constructor?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
}

readonly record struct StoredField(FieldInfo Info, bool MayBeNull);

/// <summary>A curve in a file.</summary>
sealed record StoredCurve(IReadOnlyList<CurveKey> Keys, CurveWrap Wrap);
