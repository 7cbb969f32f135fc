using System.Text;

/// <summary>MD5 digests, as bytes or as lower-case hexadecimal text. Texts count as UTF-8.</summary>
public static class MD5Crypt
{
    public static byte[] MD5(byte[] bytes) => System.Security.Cryptography.MD5.HashData(bytes);

    public static byte[] MD5(string text) => MD5(Encoding.UTF8.GetBytes(text));

    public static string MD5Hex(byte[] bytes) => Convert.ToHexStringLower(MD5(bytes));

    public static string MD5Hex(string text) => Convert.ToHexStringLower(MD5(text));

    /// <summary>Empty for a file that does not exist.</summary>
    public static string File2MD5Hex(string path)
    {
        if (!File.Exists(path))
            return "";
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(file));
    }
}
