using System.Diagnostics.CodeAnalysis;
using Zuna.Api;

namespace Network;

/// <summary>The server's tunables by dotted key. Of two rows with one key the first counts.</summary>
public sealed class SettingsMasterInfo(SettingsMasterResponseDto? dto)
{
    public SettingsMasterResponseDto? dto { get; } = dto;

    public IReadOnlyDictionary<string, SettingsMasterValueInfo> settings { get; } =
        (dto?.data ?? []).DistinctBy(row => row.key).ToDictionary(row => row.key, row => new SettingsMasterValueInfo(row));

    public bool Get(string key, [NotNullWhen(true)] out SettingsMasterValueInfo? result) => settings.TryGetValue(key, out result);
}

/// <summary>One tunable. Its three forms are never converted into each other.</summary>
public sealed class SettingsMasterValueInfo(SettingsMasterResponseData dto)
{
    public SettingsMasterResponseData dto { get; } = dto;

    public int intValue => dto.int_value;
    public string? strValue => dto.str_value;
    public bool boolValue => dto.bool_value;
}

/// <summary>Reads a tunable, or gives the caller's default while the table or the key is missing.</summary>
public static class SettingsMasterInfoExtend
{
    public static int GetInt(this SettingsMasterInfo? setting, string key, int defaultValue) =>
        setting != null && setting.Get(key, out var value) ? value.intValue : defaultValue;

    public static string? GetString(this SettingsMasterInfo? setting, string key, string? defaultValue) =>
        setting != null && setting.Get(key, out var value) ? value.strValue : defaultValue;

    public static bool GetBool(this SettingsMasterInfo? setting, string key, bool defaultValue) =>
        setting != null && setting.Get(key, out var value) ? value.boolValue : defaultValue;
}
