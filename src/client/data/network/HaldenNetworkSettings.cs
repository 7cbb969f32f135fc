/*
 * Answers the framework's questions about host, login, timeout, compression, encryption and JSON
 * for requests on its generic path. An encrypted request takes two calls in order:
 * GenerateEncryptParameter makes and keeps a random parameter, then EncryptBinary uses it. Since
 * the class is found by name, renaming it breaks that lookup.
 */
using System.Text;
using Halden;
using Lumivane.Protocol;

/// <summary>What the framework's generic request path needs to know of the game's server. It is found by its name.</summary>
public sealed class HaldenNetworkSettings : INetworkSettings
{
    /// <summary>
    /// The parameter made last; a body must be encrypted before the next one is generated, or it
    /// will not match the parameter returned for it.
    /// </summary>
    string _randomParam = "";

    public static string ENCRYPT_CODE => ClientSettings.Connection.EncryptCode;
    public static string CONNECTION_KEY => ClientSettings.Connection.ConnectionKey;

    public float RequestTimeout => 5;

    public void PreProcessConnection() { }
    public void PostProcessConnection() { }

    public string GetAuthUser() => GameDefine.GetNetworkAuthUser();
    public string GetAutoPassword() => GameDefine.GetNetworkAuthPassword();
    public string GetHostName() => GameDefine.API_HOST;
    /// <summary>
    /// A new dictionary at each call, so entries added to one do not reach later requests.
    /// </summary>
    public Dictionary<string, string> GetCommonHeader() => [];

    public byte[]? CompressBinary(byte[] src) => GZipUtil.Compress(src);
    public byte[]? DecompressBinary(byte[] src) => GZipUtil.Decompress(src);
    public bool IsCompress(byte[] src) => false;

    public string GetEncryptCode() => ENCRYPT_CODE;
    public string GenerateEncryptParameter() => _randomParam = NetworkUtility.GenerateRandomString(BodyCipher.ParameterLength);
    public byte[] EncryptBinary(byte[] src) => BodyCipher.Encrypt(src, CONNECTION_KEY, _randomParam);

    /// <summary>
    /// The key is the connection key, and decryptCode is not used. The parameter comes from the
    /// caller, not from the field, which belongs to the request side.
    /// </summary>
    public byte[] DecryptBinary(byte[] src, string decryptCode, string decryptParameter) =>
        BodyCipher.Decrypt(src, CONNECTION_KEY, decryptParameter);

    public string JsonSerialize(Dictionary<string, object?> obj) => Encoding.UTF8.GetString(WireJson.WriteBody(obj));

    /// <summary>A text that cannot be read is logged and gives the default.</summary>
    public T? JsonDeserialize<T>(string json)
    {
        try
        {
            // Only a JsonException becomes the default; other exceptions go on to the caller.
            return WireJson.Read<T>(json);
        }
        catch (System.Text.Json.JsonException exception)
        {
            EngineLog.Exception(exception);
            EngineLog.Error(json);
            return default;
        }
    }
}
