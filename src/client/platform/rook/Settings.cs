using Lumivane.Protocol;

namespace Rook;

/// <summary>Which of the platform's environments the SDK talks to.</summary>
public enum Environment
{
    Production,
    Staging,
}

/// <summary>The SDK's settings: the application's ids at the platform and at the analytics, and the store's public key.</summary>
public class Settings : Asset
{
    public const string Path = "Rook/Settings";

    /// <summary>Names the test store. It checks no signature, so the key is no secret.</summary>
    public const string TestStoreKey = "lumivane-test-store";

    public string appId = "";
    public string tallyId = "";
    public string googlePlayPublicKey = "";

    /// <summary>The settings of the services that this client was told of.</summary>
    public static T FromClientSettings<T>() where T : Settings, new() => new()
    {
        appId = ClientSettings.Connection.AppId,
        tallyId = ClientSettings.Program.TallyId,
        googlePlayPublicKey = TestStoreKey,
    };

    [BuiltIn(Path)]
    internal static Settings Make() => FromClientSettings<Settings>();

    /// <summary>The host of the platform service and of the analytics: the services' one origin.</summary>
    internal static string ServiceHost => ClientSettings.Connection.Address;

    /// <summary>The staging environment's tracking host, a setting of the program of its own; the services' origin where it gives none.</summary>
    internal static string StagingTallyHost => ClientSettings.Program.StagingTallyHost is { Length: > 0 } host ? host.TrimEnd('/') : ServiceHost;

    internal static string TallyPath => PlatformWire.TallyPath;
}
