/*
 * Builds the ban window's body and hands each label and the well to the component's fields, which
 * Fill later writes to. Positions count from the centre, with a positive y upwards.
 */
using Theme;
using static Theme.Kit;

public sealed partial class BanContent
{
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    /// <summary>The service's message on top, the term in a well under it, and where to ask at the foot.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BanContent c)
    {
        c._banMessageLbl = Text(TextStyle.Body, width: Width, lines: 4, align: TextAlign.Centre, name: "BanMessage");
        // The message is the service's own text, so any markup signs in it show as plain
        // characters.
        c._banMessageLbl.UsesMarkup = false;
        c._termTitleLbl = Text(TextStyle.Section, width: Width - 2 * Space.L, align: TextAlign.Centre, name: "TermTitle");
        c._termTimeLbl = Text(TextStyle.Label, width: Width - 2 * Space.L, lines: 2, align: TextAlign.Centre, name: "TermTime");
        // Both term labels hang from the well, so when Fill deactivates it they vanish with it.
        c._dateAreaWedget = Well(Surface.Paper, Width, 110, "DateArea").Holding(c._termTitleLbl.At(0, 28), c._termTimeLbl.At(0, -16));
        c._banInquiryLbl = Text(TextStyle.Note, width: Width, lines: 2, align: TextAlign.Centre, name: "BanInquiry");
        var body = Box(Width, 330, "BanContent");
        return body.Holding(c._banMessageLbl.At(0, MessageY), c._dateAreaWedget.At(0, -15), c._banInquiryLbl.At(0, InquiryY)).Owner;
    }

    const float MessageY = 105, InquiryY = -125;
}
