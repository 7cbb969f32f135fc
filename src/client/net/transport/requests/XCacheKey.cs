namespace Halden.Kaleo;

/// <summary>Sees a request's fresh key and may answer with an earlier one to send in its place.</summary>
public delegate XCacheKey? CreateCacheKeyHendler(XCacheKey keyString);

/// <summary>Names one logical call, so that the server answers a resend from its store and does not act twice.</summary>
public sealed class XCacheKey
{
    const int RandomLength = 8;

    public string KeyString { get; private set; } = CreateCacheKey();

    public static string CreateCacheKey()
    {
        var seed = NetworkUtility.GenerateRandomString(RandomLength) + TimeUtility.GetLocalUnix();
        return NetworkUtility.EncodeBase64(NetworkUtility.GetHash(seed, HashType.SHA256)!);
    }

    /// <summary>Replaces the key, unless the new one is empty.</summary>
    public XCacheKey UpdateKey(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            KeyString = key;
        return this;
    }
}
