/*
 * Turns the service's maintenance data into the body of the maintenance window. Create builds a
 * dormant copy of the template, wakes it under the parent and calls Fill, which shows either the
 * emergency text alone or the four normal texts. The third of these comes from Term, which renders
 * both instants through Format and DayOf on Japan time.
 */
using System.Globalization;
using Halden;
using Network;

/// <summary>The body of the maintenance window: the notice, and its term on the game clock, or the emergency text alone.</summary>
public sealed partial class MaintenanceContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Maintenance/MaintenanceContent";

    [Filled] public Label _message1Lbl = null!;
    [Filled] public SceneObject _dateAreaGo = null!;
    [Filled] public Label _message2Lbl = null!;
    [Filled] public Label _message3Lbl = null!;
    [Filled] public Label _message4Lbl = null!;

    public static MaintenanceContent Create(SceneObject parent, ZunaConnectionError.MaintenanceInfo? info)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        // Set while the copy is dormant, so that it wakes already on the parent's layer.
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<MaintenanceContent>()!;
        go.Wake(parent.Placement);
        content.Fill(info);
        return content;
    }

    /// <summary>The term as message 3 shows it: start and end on the game clock, or an end not yet decided.</summary>
    public static string Term(ZunaConnectionError.MaintenanceInfo info)
    {
        // A start of 0 means none is given: its three places are filled with empty strings, so the
        // text keeps its argument order.
        var (startDate, startDay, startTime) = info.start == 0
            ? ("", "", "")
            : (Format(info.start, "maintenance.normal.start.date.format"), DayOf(info.start), Format(info.start, "maintenance.time.format"));
        if (info.end == 0)
            return Localize.Get("maintenance.normal.undecided.date", startDate, startDay, startTime);
        return Localize.Get("maintenance.normal.message3", startDate, startDay, startTime,
            Format(info.end, "maintenance.normal.end.date.format"), DayOf(info.end), Format(info.end, "maintenance.time.format"));
    }

    /// <summary>An instant on the game clock, in the pattern that a text gives.</summary>
    internal static string Format(ulong unixMilliseconds, string patternKey) =>
        TimeUtility.ConvertUnixToJST(unixMilliseconds).ToString(Localize.Get(patternKey), CultureInfo.InvariantCulture);

    static string DayOf(ulong unixMilliseconds)
    {
        // The enum's English name becomes the key's ending whatever the culture: Thursday gives
        // system.day.thursday.
        var name = TimeUtility.ConvertUnixToJST(unixMilliseconds).DayOfWeek.ToString();
        return Localize.Get("system.day." + char.ToLowerInvariant(name[0]) + name[1..]);
    }

    void Fill(ZunaConnectionError.MaintenanceInfo? info)
    {
        // Null fails this pattern too, so missing data is shown as an emergency, and info is known
        // to be non-null below.
        if (info is not { IsEmergency: false })
        {
            _message1Lbl.Text = Localize.Get("maintenance.emergency.message1");
            _message1Lbl.Color = Theme.Palette.White;
            _message1Lbl.FontSize = 23;
            _message1Lbl.LetterSpacing = 1;
            _message1Lbl.AnchorTo(_message1Lbl.Placement.Parent!, 0, 0, 0, 0);
            // Nothing turns these back on, so Fill expects a freshly built copy.
            foreach (var hidden in new[] { _message2Lbl.Owner, _message3Lbl.Owner, _message4Lbl.Owner, _dateAreaGo })
                hidden.Active = false;
            return;
        }
        _message1Lbl.Text = Localize.Get("maintenance.normal.message1");
        _message2Lbl.Text = Localize.Get("maintenance.normal.message2");
        _message3Lbl.Text = Term(info);
        _message4Lbl.Text = Localize.Get("maintenance.normal.message4");
    }
}
