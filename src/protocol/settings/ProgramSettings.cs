using System.Security.Cryptography;

namespace Lumivane.Protocol;

/// <summary>The addresses and keys of one data folder, kept in its settings.json. Keys are drawn at first start.</summary>
public sealed record ProgramSettings
{
    public const string FileName = "settings.json";

    const string Letters = "abcdefghijklmnopqrstuvwxyz";
    const string Digits = "0123456789";
    const string LettersAndDigits = Letters + "ABCDEFGHIJKLMNOPQRSTUVWXYZ" + Digits;

    /// <summary>Source of the key and vector of the game server's body cipher.</summary>
    public required string ConnectionKey { get; init; }

    /// <summary>First word of the encryption header.</summary>
    public required string EncryptCode { get; init; }

    /// <summary>The application's id at the platform service.</summary>
    public required string AppId { get; init; }

    /// <summary>The client key of the delivery service.</summary>
    public required string DeliveryKey { get; init; }

    /// <summary>The platform service derives each device's secret from it. No client ever sees it.</summary>
    public required string DeviceSecretKey { get; init; }

    public required string SaveKey1 { get; init; }
    public required string SaveKey2 { get; init; }
    public required string SaveIv { get; init; }

    /// <summary>The eight pieces from which the log cipher's key text is assembled.</summary>
    public required IReadOnlyList<string> LogKeyPieces { get; init; }

    public required string CatalogueKey { get; init; }
    public required string CatalogueIv { get; init; }

    /// <summary>Protects the stored platform record (device secret, user token); 32 hex digits.</summary>
    public required string PlatformRecordKey { get; init; }

    /// <summary>Key of the process-wide cipher service; 32 hex digits.</summary>
    public required string CipherServiceKey { get; init; }

    public required string TallyId { get; init; }
    public required string PushAppId { get; init; }
    public required string PushSecret { get; init; }
    public required string PushSenderId { get; init; }
    public required string AttributionKey { get; init; }

    // An address that begins with "/" is a page of the services: see ServiceConnection.Resolve.
    public string SiteAddress { get; init; } = "/page/site";
    public string StoreAddress { get; init; } = "/page/store";
    public string PostAddress { get; init; } = "/page/post?text=";
    public string SupportMail { get; init; } = "support@lumivane.invalid";

    /// <summary>The staging environment's tracking host; empty for the services' own origin, which answers for both environments.</summary>
    public string StagingTallyHost { get; init; } = "";

    /// <summary>Reads the folder's settings, or draws and writes them if the folder has none.</summary>
    /// <exception cref="StartupException">The file is damaged (it is left as it is) or cannot be read or written.</exception>
    public static ProgramSettings LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            SettingsFile.Write(path, Draw(), overwrite: false);
        return SettingsFile.Read<ProgramSettings>(path, settings => settings.FindFault());
    }

    /// <summary>Settings with fresh random keys, not stored anywhere.</summary>
    public static ProgramSettings Draw() => new()
    {
        ConnectionKey = RandomNumberGenerator.GetString(Letters + Digits, 20),
        EncryptCode = RandomNumberGenerator.GetString(Letters, 6),
        AppId = RandomNumberGenerator.GetString(Letters + Digits, 16),
        DeliveryKey = Text(24),
        DeviceSecretKey = Text(43),
        SaveKey1 = Text(8),
        SaveKey2 = Text(8),
        SaveIv = Text(8),
        LogKeyPieces = [.. LogKeyLengths.Select(Text)],
        CatalogueKey = Text(14),
        CatalogueIv = Text(10),
        PlatformRecordKey = RandomNumberGenerator.GetHexString(32, lowercase: true),
        CipherServiceKey = RandomNumberGenerator.GetHexString(32, lowercase: true),
        TallyId = RandomNumberGenerator.GetString(Letters, 8),
        PushAppId = Text(16),
        PushSecret = Text(32),
        PushSenderId = RandomNumberGenerator.GetString(Digits, 12),
        AttributionKey = Text(22),
    };

    /// <summary>What a client needs to reach services that run with these settings at the given address.</summary>
    public ServiceConnection ConnectionTo(string address) => new()
    {
        Address = address,
        ConnectionKey = ConnectionKey,
        EncryptCode = EncryptCode,
        AppId = AppId,
        DeliveryKey = DeliveryKey,
    };

    // A record would print its keys.
    public override string ToString() => FileName;

    static readonly int[] LogKeyLengths = [5, 9, 8, 4, 2, 7, 6, 7];

    static string Text(int length) => RandomNumberGenerator.GetString(LettersAndDigits, length);

    string? FindFault()
    {
        if (!LogKeyPieces.Select(piece => piece?.Length ?? 0).SequenceEqual(LogKeyLengths))
            return "logKeyPieces does not hold its eight pieces";
        if (new[] { PlatformRecordKey, CipherServiceKey }.Any(key => key.Length != 32 || !key.All(char.IsAsciiHexDigit)))
            return "platformRecordKey and cipherServiceKey must be 32 hex digits each";
        string[] keys =
            [ConnectionKey, EncryptCode, AppId, DeliveryKey, DeviceSecretKey, SaveKey1, SaveKey2, SaveIv, CatalogueKey, CatalogueIv];
        return keys.Any(string.IsNullOrWhiteSpace) ? "one of its keys is empty" : null;
    }
}
