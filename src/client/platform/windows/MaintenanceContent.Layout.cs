using Theme;
using static Theme.Kit;

public sealed partial class MaintenanceContent
{
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;
    const int Height = 330;

    /// <summary>
    /// A night well, the lanterns' hours: the notice on top, the term on a slip of paper under it, and the closing line at the foot. An
    /// emergency's notice fills the well alone, in white.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(MaintenanceContent c)
    {
        c._message1Lbl = Text(TextStyle.Body with { Color = Palette.White }, width: Width - 2 * Space.L, lines: 3, align: TextAlign.Centre,
            name: "Message1");
        c._message2Lbl = Text(TextStyle.Section, width: Width - 4 * Space.L, align: TextAlign.Centre, name: "Message2");
        c._message3Lbl = Text(TextStyle.Label, width: Width - 4 * Space.L, lines: 2, align: TextAlign.Centre, name: "Message3");
        var dateArea = Well(Surface.Paper, Width - 2 * Space.L, 120, "DateArea").Holding(c._message2Lbl.At(0, 30), c._message3Lbl.At(0, -18));
        c._dateAreaGo = dateArea.Owner;
        c._message4Lbl = Text(TextStyle.Note with { Color = Palette.Mist }, width: Width - 2 * Space.L, lines: 2, align: TextAlign.Centre,
            name: "Message4");
        var body = Well(Surface.Night, Width, Height, "MaintenanceContent");
        return body.Holding(c._message1Lbl.At(0, 110), dateArea.At(0, -10), c._message4Lbl.At(0, -125)).Owner;
    }
}
