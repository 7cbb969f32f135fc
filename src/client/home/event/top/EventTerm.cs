using System.Globalization;
using Halden;
using Network;

namespace Home;

/// <summary>An event's term on the game clock, start to end; once the event has ended, the word that it has.</summary>
public sealed class EventTerm : ComponentExtend
{
    public const string DATE_FORMAT_KEY = "event.date_format";
    public const string EVENT_FINISHED_KEY = "event.finished";
    public const string TERM_STRING = " ~ ";
    const int FINISHED_FONT_SIZE = 18;
    const int TERM_FONT_SIZE = 20;

    [Filled] public Label _termLabel = null!;
    [Filled] public ZunaLabelColor _termLabelColor = null!;

    public void SetTerm(EventTermInfo term)
    {
        if (term.IsFinished)
        {
            _termLabel.Text = Localize.Get(EVENT_FINISHED_KEY);
            _termLabel.FontSize = FINISHED_FONT_SIZE;
            _termLabelColor.UpdateColorType(ZunaLabelColor.ColorType.NORMAL_WHITE1, true);
            return;
        }
        _termLabel.Text = FormatDate(term.start) + TERM_STRING + FormatDate(term.end);
        _termLabel.FontSize = TERM_FONT_SIZE;
        _termLabelColor.UpdateColorType(ZunaLabelColor.ColorType.NORMAL_WHITE1_NUM, true);
    }

    /// <summary>A moment on the game clock in the events' date pattern.</summary>
    public static string FormatDate(ulong unix) =>
        TimeUtility.ConvertUnixToJST(unix).ToString(Localize.Get(DATE_FORMAT_KEY), CultureInfo.InvariantCulture);
}
