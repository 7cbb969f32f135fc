namespace Game.AttachEffect;

// From an effect type's name to its type, and from its type to its class.
public static partial class EffectTypeManager
{
    static Dictionary<AttachEffectType, Type>? _effectTypeToSystemType;

    /// <summary>The type of that exact name; <see cref="AttachEffectType.Unknown"/>, with an error, for any other text.</summary>
    public static AttachEffectType ConvertStringToEffectEnum(string? typeName) => GameEnumExtend.Parse<AttachEffectType>(typeName);

    public static Type? ConvertStringToEffectClass(string? typeName) => ConvertEffectEnumToSystemType(ConvertStringToEffectEnum(typeName));

    public static Type? ConvertEffectEnumToSystemType(AttachEffectType type) => TryConvertEffectEnumToSystemType(type, out var effectClass) ? effectClass : null;

    public static bool TryConvertEffectEnumToSystemType(AttachEffectType type, out Type? effectClass) =>
        _TryConvertType(_effectTypeToSystemType ??= BuildClassMap(), type, out effectClass);

    /// <summary>Forgets the classes; the next conversion finds them again.</summary>
    public static void ClearCache() => _effectTypeToSystemType = null;

    static bool _TryConvertType<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> table, TKey source, out TValue? converted)
    {
        if (table.TryGetValue(source, out converted))
            return true;
        EngineLog.Error("undefined key: " + source);
        EngineLog.Error(string.Format("{0} to {1}", typeof(TKey).Name, typeof(TValue).Name));
        return false;
    }

    /// <summary>Each type by its member name; <see cref="AttachEffectType.Unknown"/> has none.</summary>
    public static Dictionary<string, AttachEffectType> _CreateStringToEffectTypeMap() =>
        Enum.GetValues<AttachEffectType>().Where(type => type != AttachEffectType.Unknown).ToDictionary(type => type.ToString());

    static Dictionary<AttachEffectType, Type> BuildClassMap()
    {
        Dictionary<AttachEffectType, Type> map = [];
        foreach (var type in Enum.GetValues<AttachEffectType>().Where(type => type != AttachEffectType.Unknown))
        {
            if (!AttachEffectTypeBridge.EnumToSystemTypeNameMap.TryGetValue(type, out var className))
            {
                EngineLog.Error("ないよ:" + type);
                continue;
            }
            if (typeof(AttachEffectBase).Assembly.GetType(className) is { } effectClass && typeof(AttachEffectBase).IsAssignableFrom(effectClass))
                map[type] = effectClass;
            else
                EngineLog.Error("Invalid Effect TypeName:" + className);
        }
        return map;
    }
}
