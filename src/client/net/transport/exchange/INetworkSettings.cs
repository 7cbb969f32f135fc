/*
 * Defines what a connection asks of the game (host and credentials, common headers, JSON,
 * compression, encryption, timeout) and a fallback for all of it. A game derives from
 * NetworkSettings and overrides what it uses. Each member left alone goes through Error or
 * Undefined, which log and carry on instead of throwing, so a forgotten override shows up in the
 * log and not as an exception here.
 */
namespace Halden;

/// <summary>The configuration of the settings-driven <see cref="NetworkConnection{TRequest, TResponse, TResponseDto}"/>.</summary>
public interface INetworkSettings
{
    void PreProcessConnection();
    void PostProcessConnection();
    string? GetAuthUser();
    string? GetAutoPassword();
    string? GetHostName();
    Dictionary<string, string>? GetCommonHeader();
    string? GetEncryptCode();
    string? GenerateEncryptParameter();
    string? JsonSerialize(Dictionary<string, object?> obj);
    T? JsonDeserialize<T>(string json);
    byte[]? CompressBinary(byte[] src);
    byte[]? DecompressBinary(byte[] src);
    bool IsCompress(byte[] src);
    byte[]? EncryptBinary(byte[] src);
    /// <summary>
    /// Unlike EncryptBinary, this takes the code and parameter as arguments, so an implementation
    /// can decipher with values other than its current ones.
    /// </summary>
    byte[]? DecryptBinary(byte[] src, string decryptCode, string decryptParameter);

    /// <summary>In seconds.</summary>
    float RequestTimeout { get; }
}

/// <summary>The settings of a game that defines none: every question logs an error and answers nothing.</summary>
public class NetworkSettings : INetworkSettings
{
    public virtual void PreProcessConnection() => Error();
    public virtual void PostProcessConnection() => Error();
    public virtual string? GetAuthUser() => Undefined<string>();
    public virtual string? GetAutoPassword() => Undefined<string>();
    public virtual string? GetHostName() => Undefined<string>();
    public virtual Dictionary<string, string>? GetCommonHeader() => Undefined<Dictionary<string, string>>();
    public virtual string? GetEncryptCode() => Undefined<string>();
    public virtual string? GenerateEncryptParameter() => Undefined<string>();
    public virtual string? JsonSerialize(Dictionary<string, object?> obj) => Undefined<string>();
    public virtual T? JsonDeserialize<T>(string json) => Undefined<T>();
    public virtual byte[]? CompressBinary(byte[] src) => Undefined<byte[]>();
    public virtual byte[]? DecompressBinary(byte[] src) => Undefined<byte[]>();
    /// <summary>
    /// Undefined answers false here, so data counts as not compressed.
    /// </summary>
    public virtual bool IsCompress(byte[] src) => Undefined<bool>();
    public virtual byte[]? EncryptBinary(byte[] src) => Undefined<byte[]>();
    public virtual byte[]? DecryptBinary(byte[] src, string decryptCode, string decryptParameter) => Undefined<byte[]>();
    /// <summary>
    /// Answers -1 and not the float default of 0, which keeps an undefined timeout distinguishable
    /// from zero.
    /// </summary>
    public virtual float RequestTimeout => Undefined(-1f);

    static void Error() => EngineLog.Error("NetworkSettings is not defined. Please define HaldenNetworkSettings class override this.");

    /// <summary>
    /// For a value type, T? is still plain T, so the default for bool is false, not null; reference
    /// types get null.
    /// </summary>
    static T? Undefined<T>(T? answer = default)
    {
        Error();
        return answer;
    }
}
