using System.Security.Cryptography;
using Halden;

/// <summary>Gives the log its cipher at start-up, for what is written inside encryption scopes; a cipher already set is kept.</summary>
public sealed class LoggerSetupper : ComponentSingleton<LoggerSetupper>
{
    /// <summary>The log cipher's settings: AES with a key assembled from pieces at run time, never stored whole.</summary>
    public sealed class CryptoSetting
    {
        public int _keySize = 128;
        public CipherMode _mode = CipherMode.CBC;
        public PaddingMode _padding = PaddingMode.PKCS7;

        /// <summary>The pieces of the key, drawn with the data folder's other keys.</summary>
        public IReadOnlyList<string> _hunks = [];

        string _keyCache = "";

        public string _Key
        {
            get
            {
                _UpdateKey(false);
                return _keyCache;
            }
        }

        /// <summary>Every third piece upper-cased; odd pieces appended, even ones put in front; the key is the MD5 of the whole.</summary>
        public void _UpdateKey(bool force)
        {
            if (force)
                _keyCache = "";
            if (_keyCache.Length > 0)
                return;
            string text = "";
            for (int i = 0; i < _hunks.Count; i++)
            {
                string piece = i % 3 == 0 ? _hunks[i].ToUpperInvariant() : _hunks[i];
                text = i % 2 == 1 ? text + piece : piece + text;
            }
            _keyCache = MD5Crypt.MD5Hex(text);
        }

        /// <summary>The cipher, whose vector is a copy of its key.</summary>
        public AESCrypt CreateAESCrypt()
        {
            var key = Convert.FromHexString(_Key);
            return new AESCrypt(_keySize, _mode, _padding, key, [.. key]);
        }
    }

    public CryptoSetting _cryptSetting = new() { _hunks = ClientSettings.Program.LogKeyPieces };
    public bool _dontDestroy;

    protected override void OnAwake()
    {
        if (_dontDestroy)
            Life.KeepAcrossScenes(Owner);
        if (LoggerManager.Instance.crypter == null)
            LoggerManager.Instance.crypter = _cryptSetting.CreateAESCrypt();
    }
}
