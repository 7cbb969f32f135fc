/*
 * Keeps one AES cipher behind a scene component that Instance finds or creates on first use. The
 * public methods pass straight to the AESCrypt that OnCreated builds from the public fields, so
 * these must be set before it runs; later changes do not reach the cipher. The singleton stays
 * across scenes and gives up the static reference when destroyed.
 */
using System.Security.Cryptography;
using System.Text;

/// <summary>Offers one cipher for the whole process, whose vector is its key.</summary>
public class AESCryptService : Component
{
    const string ObjectName = "AESCryptServiceSingleton";

    static AESCryptService? _instance;

    public bool isSingleton;
    public int keySize = 128;
    public CipherMode mode = CipherMode.CBC;
    public PaddingMode padding = PaddingMode.PKCS7;

    /// <summary>The key in hexadecimal.</summary>
    public string md5Key = ClientSettings.Program.CipherServiceKey;

    bool _awake;
    AESCrypt _crypt = null!;
    Encoding _encoding = null!;

    public static AESCryptService Instance
    {
        get
        {
            if (_instance != null)
                return _instance;
            var host = Scenes.Find(ObjectName) ?? new SceneObject(ObjectName);
            _instance = host.Get<AESCryptService>() ?? host.Attach(new AESCryptService { isSingleton = true });
            // Called directly so that the cipher is ready on return; if the engine has called it
            // too, _awake turns the second call into nothing.
            _instance.OnCreated();
            return _instance;
        }
    }

    /// <inheritdoc cref="Halden.Utility.HexToByteArray"/>
    public static byte[] HexToByteArray(string hex) => Halden.Utility.HexToByteArray(hex);

    public byte[] Encrypt(byte[] bytes) => _crypt.Encrypt(bytes);

    public byte[] Encrypt(string text) => _crypt.Encrypt(text, _encoding);

    public byte[] DecryptBytes(byte[] bytes) => _crypt.Decrypt(bytes);

    public string DecryptText(byte[] bytes) => _crypt.Decrypt(bytes, _encoding);

    protected override void OnCreated()
    {
        if (_awake)
            return;
        _awake = true;
        if (isSingleton)
        {
            if (_instance != null && _instance != this)
            {
                // A second singleton takes its whole scene object with it and never builds a
                // cipher.
                Life.Destroy(Owner);
                return;
            }
            _instance = this;
            Life.KeepAcrossScenes(Owner);
        }
        _encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        // Serving as vector too, the key must be 16 bytes, or 32 hexadecimal digits, which also
        // ties keySize to 128; otherwise AESCrypt throws.
        var key = HexToByteArray(md5Key);
        _crypt = new AESCrypt(keySize, mode, padding, key, key);
    }

    protected override void OnDestroyed()
    {
        // A destroyed duplicate must not clear the reference to the live instance.
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}

/// <summary>Sends a text through the <see cref="AESCryptService"/> and back when it is created.</summary>
public sealed class AESCryptDemo : Component
{
    public string plainText = "Hello World";

    protected override void OnCreated() => AESCryptService.Instance.DecryptText(AESCryptService.Instance.Encrypt(plainText));
}
