using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Game;

/// <summary>A record that can copy itself.</summary>
public interface IParameterizedClonable<out T>
{
    T Clone();
}

/// <summary>Hashes and copies for the battle records.</summary>
public static class BattleDataUtility
{
    public enum HashType { MD5, SHA256 }

    /// <summary>Null for no data.</summary>
    public static byte[]? GetHash(byte[]? data, HashType type) => data is not { Length: > 0 } ? null : type switch
    {
        HashType.MD5 => MD5.HashData(data),
        HashType.SHA256 => SHA256.HashData(data),
        _ => null,
    };

    /// <summary>The hash of the text's UTF-8 bytes; null for no text.</summary>
    public static byte[]? GetHash(string? text, HashType type) => GetHash(Encoding.UTF8.GetBytes(text ?? ""), type);

    /// <summary>A list of copies in which a missing element stays missing.</summary>
    [return: NotNullIfNotNull(nameof(collection))]
    public static List<T>? CloneCollection<T>(List<T>? collection) where T : class, IParameterizedClonable<T> =>
        collection?.ConvertAll(element => element?.Clone()!);

    /// <summary>Converts a saved list, which may be missing or have holes.</summary>
    internal static List<TResult> ConvertPresent<T, TResult>(this IEnumerable<T?>? records, Func<T, TResult> convert) where T : class =>
        [.. (records ?? []).OfType<T>().Select(convert)];
}
