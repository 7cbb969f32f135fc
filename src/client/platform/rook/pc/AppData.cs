using Rook.DTO.PC;

namespace Rook.Bridge.PC;

/// <summary>What the platform service has issued to this installation for one application; stored whole at every change.</summary>
public sealed class AppData
{
    public string? appId;
    public string? appVersion;
    public Device? device;
    public string? deviceId;
    public string? deviceToken;
    public string? userToken;
    public string? migrationKey;

    /// <summary>The stored record of the application, or a new one that holds only its id.</summary>
    public static AppData Load(string? appId) => Preferences.Get(appId) ?? new AppData { appId = appId };

    public void Save()
    {
        if (!string.IsNullOrEmpty(appId))
            Preferences.Add(appId, this);
    }

    public void SaveUserToken() => Save();

    public void SaveMigrationKey() => Save();

    public void SaveAppVersion() => Save();

    public void SaveToFile() => Save();

    public void SetDevice(Device? device, string? deviceId, string? deviceToken) => (this.deviceId, this.deviceToken) = (deviceId, deviceToken);
}
