using System.Security.Cryptography;
using System.Text;

namespace Lumivane.Content.Packing;

/// <summary>The hash of every source file at the time of compiling, so that a cached family is recognised without reading any.</summary>
sealed class SourceHashes(IEnumerable<string> lines)
{
    const int KeyLength = 16;

    readonly string[] sorted = [.. lines.Select(line => line.Replace('\\', '/')).Order(StringComparer.Ordinal)];

    public static SourceHashes Embedded { get; } = ReadEmbedded();

    /// <summary>A short name for the state of all files that begin with one of these paths, and of the given other keys.</summary>
    public string KeyOf(IEnumerable<string> sources, IEnumerable<string> otherKeys)
    {
        var text = string.Join('\n', sources.SelectMany(LinesOf).Concat(otherKeys));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..KeyLength];
    }

    static SourceHashes ReadEmbedded()
    {
        using var reader = new StreamReader(typeof(SourceHashes).Assembly.GetManifestResourceStream("sources.txt")!);
        return new SourceHashes(reader.ReadToEnd().Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
    }

    string[] LinesOf(string source) => Array.FindAll(sorted, line => line.StartsWith(source, StringComparison.Ordinal)) is [_, ..] found
        ? found
        : throw new InvalidOperationException($"An asset family names the source \"{source}\", but no file's path begins so.");
}
