using System.Security.Cryptography;
using System.Text;

namespace Rook.Bridge.PC;

/// <summary>
/// Keeps the records of every application in one stored preference. The entry holds secrets, so it is written encrypted with the
/// data folder's platform record key; plain text is still read. An entry that cannot be read is kept aside under a backup key
/// before anything replaces it, since losing it would lose the player's account.
/// </summary>
public static class Preferences
{
    public const string ANDROID_KEY = "wisp.stg.android";
    public const string IOS_KEY = "wisp.stg.ios";
    public const string KEY = ANDROID_KEY;
    public static readonly IReadOnlyList<string> KEYS = [ANDROID_KEY, IOS_KEY];

    /// <summary>Where an entry that could not be read is kept.</summary>
    public const string UNREADABLE_KEY = KEY + ".unreadable";

    /// <summary>Set while the player has not yet been told that the record of this device's account was lost.</summary>
    public const string LOST_KEY = KEY + ".lost";

    /// <summary>
    /// The id of an account that a transfer is moving to this device: written before the transfer is sent and taken off in the same
    /// write as the record that holds the account, so that a start after a record write that never happened asks the services for
    /// it (<see cref="MovingId"/>).
    /// </summary>
    public const string MOVING_KEY = KEY + ".moving";

    const string ProtectedPrefix = "aes-gcm:";

    static bool lossTaken;

    static Preferences() => EngineHost.Stopped += () => lossTaken = false;
    const int NonceSize = 12;
    const int TagSize = 16;

    public static AppData? Get(string? appId)
    {
        if (appId == null || LoadDic() is not { } map || !map.TryGetValue(appId, out var data) || data == null)
            return null;
        data.appId = appId;
        return data;
    }

    public static void Add(string appId, AppData data)
    {
        var map = LoadDic() ?? [];
        map.Remove(appId);
        map.Add(appId, data);
        SaveDic(map);
    }

    public static Dictionary<string, AppData?>? LoadDic() => LoadDic(KEY);

    public static Dictionary<string, AppData?>? LoadDic(string key)
    {
        var stored = Lumivane.Engine.Device.Preferences.Get(key);
        if (stored.Length == 0)
        {
            // The device's preferences could not be read at all, or are gone from a folder that still holds what only an account's
            // play saves: they held the record, as far as anyone can tell. That is known once, at the first read of the record in
            // the run; what is stored after it is the new device's. Another key that holds nothing tells nothing of the record.
            if (!lossTaken && key == KEY)
            {
                lossTaken = true;
                if (Lumivane.Engine.Device.Preferences.WasLost)
                    MarkLost();
                else if (AccountSavesRemain())
                {
                    if (!Lumivane.Engine.Device.Preferences.Has(LOST_KEY))
                        EngineLog.Warning(
                            "The stored platform record and its copy are missing, while the account's saves remain; the record counts as lost.");
                    MarkLost();
                }
            }
            return null;
        }
        var map = Read(stored);
        if (map == null)
        {
            KeepAside(key, stored);
            MarkLost();
        }
        return map;
    }

    /// <summary>
    /// Whether the record of the account that played on this device was lost, so that the device has to be registered anew and the
    /// player must be told, and offered the transfer that brings the account back, before a new account is made silently.
    /// </summary>
    public static bool IsRecordLost
    {
        get
        {
            _ = LoadDic();
            return Lumivane.Engine.Device.Preferences.Has(LOST_KEY);
        }
    }

    /// <summary>The player has been told of the lost record and has chosen: no more is said of it.</summary>
    public static void ForgetLoss()
    {
        Lumivane.Engine.Device.Preferences.Remove(LOST_KEY);
        Settle();
    }

    /// <summary>
    /// Takes the mark of a lost record off with the record that holds an account the service has given (a user made here, an account
    /// brought here): the next write, the record's, takes it off the disk in the same file, so that no start after it tells of a loss
    /// that the account has answered.
    /// </summary>
    public static void AnswerLoss() => Lumivane.Engine.Device.Preferences.Remove(LOST_KEY);

    /// <summary>
    /// The id of the account that a transfer was moving to this device when the program last ended before the record held it, or
    /// none: the services may have moved it, and no other device holds it then.
    /// </summary>
    public static string? MovingId => Lumivane.Engine.Device.Preferences.Get(MOVING_KEY) is { Length: > 0 } id ? id : null;

    /// <summary>The marked write of the note of a transfer (<see cref="NoteMove"/>).</summary>
    public const string MovingNoteMark = "transfer-note";

    /// <summary>
    /// Notes, on the disk, that a transfer is about to move the account of this id here, in the record and in its copy; answers whether
    /// both hold it. Whichever of the two the next start reads must know of the transfer: a record cut after the answer was lost is
    /// read from its copy.
    /// </summary>
    public static bool NoteMove(string id)
    {
        WriteMarks.Reach(MovingNoteMark);
        Lumivane.Engine.Device.Preferences.Set(MOVING_KEY, id);
        return Lumivane.Engine.Device.Preferences.Settle();
    }

    /// <summary>Takes the note of a transfer off; the next write of the preferences takes it off the disk.</summary>
    public static void ForgetMove() => Lumivane.Engine.Device.Preferences.Remove(MOVING_KEY);

    /// <summary>
    /// Writes the record and makes it the copy that a record damaged later is read from, once a change of who plays on this device is
    /// complete (a user made for it, an account brought here, a loss answered), so that a cut record brings back the Warden who last
    /// played here and not the one that the run began with. The steps between (a device registered with no user yet) are not copied.
    /// </summary>
    public static void Settle() => Lumivane.Engine.Device.Preferences.Settle();

    public static void SaveDic(Dictionary<string, AppData?> dic)
    {
        Lumivane.Engine.Device.Preferences.Set(KEY, Protect(JsonParser.ToJson(dic)));
        Lumivane.Engine.Device.Preferences.Flush();
    }

    static Dictionary<string, AppData?>? Read(string stored)
    {
        if (!stored.StartsWith(ProtectedPrefix, StringComparison.Ordinal))
            return JsonParser.ParseJson<Dictionary<string, AppData?>>(stored);
        try
        {
            var sealedBytes = Convert.FromBase64String(stored[ProtectedPrefix.Length..]);
            var nonce = sealedBytes.AsSpan(0, NonceSize);
            var tag = sealedBytes.AsSpan(sealedBytes.Length - TagSize);
            var cipher = sealedBytes.AsSpan(NonceSize, sealedBytes.Length - NonceSize - TagSize);
            var plain = new byte[cipher.Length];
            using var aes = new AesGcm(Key, TagSize);
            aes.Decrypt(nonce, cipher, tag, plain);
            return JsonParser.ParseJson<Dictionary<string, AppData?>>(Encoding.UTF8.GetString(plain));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    static string Protect(string plainText)
    {
        var plain = Encoding.UTF8.GetBytes(plainText);
        var sealedBytes = new byte[NonceSize + plain.Length + TagSize];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(Key, TagSize);
        aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceSize, plain.Length), sealedBytes.AsSpan(NonceSize + plain.Length));
        return ProtectedPrefix + Convert.ToBase64String(sealedBytes);
    }

    static void KeepAside(string key, string stored)
    {
        var aside = key + ".unreadable";
        if (Lumivane.Engine.Device.Preferences.Get(aside) == stored)
            return;
        Lumivane.Engine.Device.Preferences.Set(aside, stored);
        Lumivane.Engine.Device.Preferences.Flush();
        EngineLog.Warning($"The stored platform record could not be read; it is kept under \"{aside}\".");
    }

    /// <summary>
    /// Whether the device holds saves that an account leaves as it plays (its master tables, fetched only after a login, or a
    /// battle's files), which a device that never had an account does not.
    /// </summary>
    static bool AccountSavesRemain() =>
        ZunaDataManager.MASTER_FILE_PATH.Values.Append(GameDefine.BATTLE_FIXED_PATH).Append(GameDefine.BATTLE_EXECUTE_PATH)
            .Any(Halden.LocalSaveManager.Exist);

    static void MarkLost()
    {
        if (Lumivane.Engine.Device.Preferences.Has(LOST_KEY))
            return;
        Lumivane.Engine.Device.Preferences.Set(LOST_KEY, "1");
        Lumivane.Engine.Device.Preferences.Flush();
    }

    static byte[] Key => Convert.FromHexString(ClientSettings.Program.PlatformRecordKey);
}
