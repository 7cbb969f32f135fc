using Halden;

/// <summary>Colours for the texts of the debug log, one for each kind of line.</summary>
public static class ZunaLogUtility
{
    const string Pink = "ee8db1";

    /// <summary>The colour of a change of mode: a warm yellow.</summary>
    static readonly Color ModeColour = new(1, 0.9215686f, 0.0156863f, 1);

    public static string Connect(string? message) => TextUtility.GetEngineColorString("8eda86", message);

    public static string Load(string? message) => TextUtility.GetEngineColorString(Pink, message);

    public static string Api(string? message) => TextUtility.GetEngineColorString(Pink, message);

    public static string SendOne(string? message) => TextUtility.GetEngineColorString(Pink, message);

    public static string Data(string? message) => TextUtility.GetEngineColorString("4bced3", message);

    public static string ChangeMode(string? message) => TextUtility.GetEngineColorString(ModeColour, message);

    public static string Json(string? title, string? message) => TextUtility.GetEngineColorString(Pink, title) + message;

    public static string DumpToJson(string? title, object? data) =>
        TextUtility.GetEngineColorString(Pink, title) + "\n" + NetworkUtility.FormatJson(System.Text.Json.JsonSerializer.Serialize(data, Lumivane.Protocol.WireJson.Options));

    /// <summary>Dumps are left out of the log.</summary>
    public static string Dump(string? title, object? data) => "";
}
