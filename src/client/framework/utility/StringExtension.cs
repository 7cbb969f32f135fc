namespace Halden.StringExtension;

/// <summary>Prefix and suffix tests that compare code units.</summary>
public static class StringExtension
{
    public static bool FastStartsWith(this string str, string value) => str.StartsWith(value, StringComparison.Ordinal);

    public static bool FastEndsWith(this string str, string value) => str.EndsWith(value, StringComparison.Ordinal);
}
