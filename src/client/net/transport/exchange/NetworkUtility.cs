using System.Security.Cryptography;
using System.Text;

namespace Halden;

public enum HashType
{
    MD5,
    SHA256,
}

/// <summary>The transport's digests, Base64 and random texts. Digests of nothing are null.</summary>
public static class NetworkUtility
{
    public static readonly string passwordChars = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public static byte[]? GetHash(byte[]? data, HashType type) => data is not { Length: > 0 } ? null : type switch
    {
        HashType.MD5 => MD5.HashData(data),
        HashType.SHA256 => SHA256.HashData(data),
        _ => null,
    };

    public static byte[]? GetHash(string? text, HashType type) => GetHash(Encoding.UTF8.GetBytes(text ?? ""), type);

    public static string? GetHex(byte[] data, HashType type) => GetHash(data, type) is { } hash ? Convert.ToHexStringLower(hash) : null;

    public static string? GetHex(string? text, HashType type) => GetHex(Encoding.UTF8.GetBytes(text ?? ""), type);

    public static string EncodeBase64(byte[] src) => Convert.ToBase64String(src);

    public static byte[] DecodeBase64(string str) => Convert.FromBase64String(str);

    /// <summary>Digits and letters from the game's shared generator; for the main thread only.</summary>
    public static string GenerateRandomString(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => passwordChars[Rng.Shared.Range(0, passwordChars.Length)]));

    public static string FormatJson(string? json) => JsonHelper.FormatJson(json);

    /// <summary>Lays JSON out on indented lines for a log, without parsing it.</summary>
    public static class JsonHelper
    {
        const int INDENT_SIZE = 4;

        public static string FormatJson(string? str)
        {
            str ??= "";
            var text = new StringBuilder();
            var depth = 0;
            var quoted = false;
            for (var i = 0; i < str.Length; i++)
            {
                var pair = str.AsSpan(i, Math.Min(2, str.Length - i));
                if (pair is ['\\', _] or "{}" or "[]")
                {
                    text.Append(pair);
                    i++;
                    continue;
                }
                quoted ^= str[i] == '"';
                text.Append(str[i] switch
                {
                    var other when quoted => $"{other}",
                    ',' => "," + NewLine(depth),
                    ':' => " : ",
                    '{' or '[' => str[i] + NewLine(++depth),
                    '}' or ']' => NewLine(--depth) + str[i],
                    var other => $"{other}",
                });
            }
            return text.ToString();
        }

        static string NewLine(int depth) => "\n" + new string(' ', Math.Max(depth, 0) * INDENT_SIZE);
    }
}
