using System.Globalization;

namespace Halden;

public enum Quality
{
    LOW,
    MEDIUM,
    HIGH,
}

public enum QualityMaxDeviceType
{
    NONE,
    IPHONE_5,
}

/// <summary>A coarse quality level from the system's API level, worked out once at creation and kept for the run.</summary>
public sealed class QualityManager : ComponentExtendSingleton<QualityManager>
{
    const string ApiMarker = "API-";

    Quality _executeLevel = Quality.HIGH;

    public static Quality QualityLevel => Instance._executeLevel;

    public static void SetQualityMaxDevice(QualityMaxDeviceType type) => Instance._executeLevel = GetQualityLevel(type);

    public static Quality GetQualityLevel(QualityMaxDeviceType type) =>
        type == QualityMaxDeviceType.IPHONE_5 ? GetQualityLeveliPhone5() : Quality.HIGH;

    public static Quality GetQualityLeveliPhone5() => LevelOf(DeviceFacts.SystemDescription);

    /// <summary>The level for a system description: below API 11 low, up to 17 medium, else high; without a marker, high.</summary>
    public static Quality LevelOf(string description)
    {
        int marker = description.IndexOf(ApiMarker, StringComparison.Ordinal);
        if (marker < 0)
            return Quality.HIGH;
        var digits = description.AsSpan(marker + ApiMarker.Length);
        digits = digits[..Math.Min(2, digits.Length)].Trim();
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int level))
            return Quality.HIGH;
        return level < 11 ? Quality.LOW : level <= 17 ? Quality.MEDIUM : Quality.HIGH;
    }

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        SetQualityMaxDevice(QualityMaxDeviceType.IPHONE_5);
    }
}
