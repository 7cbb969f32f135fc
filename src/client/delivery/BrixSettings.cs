namespace Brix;

public enum CachingType { EngineDefault = 0, BrixAutoDelete = 1, BrixFullCache = 2 }

/// <summary>How the delivery client reaches its service and keeps what it fetches.</summary>
public sealed class BrixSettings : DataAsset
{
    /// <summary>The service's base address.</summary>
    public string url = "";
    public int appId;

    /// <summary>Sent with every API call; may be empty.</summary>
    public string clientSecretKey = "";

    /// <summary>Key text of the catalogue file's cipher; empty stores the catalogue plain.</summary>
    public string aesKey = "";

    /// <summary>Vector text of the catalogue file's cipher.</summary>
    public string aesIv = "";

    public CachingType cachingType = CachingType.BrixFullCache;

    /// <summary>The catalogue format that the client asks for; part of every API address.</summary>
    public int version;

    public bool unloadAll = true;
    public int maxParallelDownload;
    public int maxParallelLoad;
}

/// <summary>The layout version of the client's files, kept as four little-endian bytes in "v".</summary>
public static class VersionChecker
{
    public const string Tag = "Brix/VersionChecker";

    /// <summary>True when the stored version was lower and has been raised to this one.</summary>
    public static bool Check(int version)
    {
        try
        {
            var path = Util.FileUtil.UnsafePathCombine(Util.FileUtil.GetDatabaseRoot(), "v");
            var stored = File.Exists(path) && File.ReadAllBytes(path) is { Length: >= 4 } bytes ? BitConverter.ToInt32(Util.Bytes.ReverseIfNotLittleEndian(bytes[..4])) : 0;
            if (stored >= version)
                return false;
            if (Util.FileUtil.CreateDirectory(path) is { } error)
                throw new IOException(error.Message);
            if (Util.FileUtil.WriteAllBytes(path, [Util.Bytes.ReverseIfNotLittleEndian(BitConverter.GetBytes(version))]) is { } failure)
                throw new IOException(failure.Message);
            return true;
        }
        catch (Exception e)
        {
            BrixManager.Logger.Warning(Tag, "Exception while check : {0}", e);
            return false;
        }
    }
}
