using Theme;
using static Theme.Kit;

public sealed partial class MaintenanceContent
{
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    /// <summary>The notice on top, the term in a well under it, and the closing line at the foot.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(MaintenanceContent c)
    {
        c._message1Lbl = Text(TextStyle.Body, width: Width, lines: 3, align: TextAlign.Centre, name: "Message1");
        c._message2Lbl = Text(TextStyle.Section, width: Width - 2 * Space.L, align: TextAlign.Centre, name: "Message2");
        c._message3Lbl = Text(TextStyle.Label, width: Width - 2 * Space.L, lines: 2, align: TextAlign.Centre, name: "Message3");
        var dateArea = Well(Surface.Paper, Width, 120, "DateArea").Holding(c._message2Lbl.At(0, 30), c._message3Lbl.At(0, -18));
        c._dateAreaGo = dateArea.Owner;
        c._message4Lbl = Text(TextStyle.Note, width: Width, lines: 2, align: TextAlign.Centre, name: "Message4");
        var body = Box(Width, 330, "MaintenanceContent");
        return body.Holding(c._message1Lbl.At(0, 110), dateArea.At(0, -10), c._message4Lbl.At(0, -125)).Owner;
    }
}
