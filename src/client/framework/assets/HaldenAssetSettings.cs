namespace Halden;

/// <summary>The asset settings that a delivery set-up may ask for.</summary>
public interface IAssetSettings
{
    string GetTargetName();

    string GetAssetVersion();

    byte[] GetHashFromFileName(string fileName);
}

/// <summary>The game's asset settings. The salt of the file-name hashes comes from the data folder's catalogue key.</summary>
public sealed class HaldenAssetSettings : IAssetSettings
{
    /// <summary>16 printable characters, taken once from this run's settings.</summary>
    public static readonly string ASSET_HASH = MD5Crypt.MD5Hex("asset:" + ClientSettings.Program.CatalogueKey)[..16];

    public string GetTargetName() => "a";

    public string GetAssetVersion() => "v1";

    public byte[] GetHashFromFileName(string fileName) => NetworkUtility.GetHash(ASSET_HASH + fileName, HashType.MD5)!;
}
