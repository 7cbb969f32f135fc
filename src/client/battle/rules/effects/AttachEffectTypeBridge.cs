using System.Collections.Frozen;

namespace Game.AttachEffect;

/// <summary>The class of each effect type, by name: the type's words capitalised, without the underscores.</summary>
public static class AttachEffectTypeBridge
{
    const string NAMESPACE_PREFIX = "Game.AttachEffect.";

    public static readonly FrozenDictionary<AttachEffectType, string> EnumToSystemTypeNameMap = Enum.GetValues<AttachEffectType>()
        .Where(type => type != AttachEffectType.Unknown)
        .ToFrozenDictionary(type => type, type => NAMESPACE_PREFIX + ClassName(type));

    /// <summary>Both the short and the full name of each class.</summary>
    public static readonly FrozenDictionary<string, AttachEffectType> SystemTypeNameToEnumMap = EnumToSystemTypeNameMap
        .SelectMany(entry => new[] { (name: entry.Value[NAMESPACE_PREFIX.Length..], type: entry.Key), (name: entry.Value, type: entry.Key) })
        .ToFrozenDictionary(entry => entry.name, entry => entry.type);

    static string ClassName(AttachEffectType type) =>
        string.Concat(type.ToString().Split('_').Select(word => word[..1] + word[1..].ToLowerInvariant()));
}
