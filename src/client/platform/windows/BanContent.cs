using Halden;
using Network;

/// <summary>The body of the ban window: the service's message, where to ask, and a ban's term when it ends.</summary>
public sealed partial class BanContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Ban/BanContent";
    const int CollapsedBottom = 50;

    [Filled] public Label _banMessageLbl = null!;
    [Filled] public Widget _dateAreaWedget = null!;
    [Filled] public Label _banInquiryLbl = null!;
    [Filled] public Label _termTitleLbl = null!;
    [Filled] public Label _termTimeLbl = null!;

    public static BanContent Create(SceneObject parent, ZunaConnectionError.BanInfo info)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<BanContent>()!;
        go.Wake(parent.Placement);
        content.Fill(info);
        return content;
    }

    /// <summary>Start and end, each as a date and a time on the game clock; an absent one is empty.</summary>
    public static string Term(ZunaConnectionError.BanInfo info) => Localize.Get("ban.term_content.term",
        DateOf(info.start, "ban.date.format"), DateOf(info.start, "ban.time.format"),
        DateOf(info.end, "ban.date.format"), DateOf(info.end, "ban.time.format"));

    static string DateOf(ulong unixMilliseconds, string patternKey) =>
        unixMilliseconds == 0 ? "" : MaintenanceContent.Format(unixMilliseconds, patternKey);

    void Fill(ZunaConnectionError.BanInfo info)
    {
        _banMessageLbl.Text = info.message;
        _banInquiryLbl.Text = Localize.Get("ban.inquiry.message");
        if (info.IsBan && info.end == 0 || !info.IsBan)
        {
            if (!info.IsBan)
                FillTerm(info);
            _dateAreaWedget.Owner.Active = false;
            _dateAreaWedget.BottomAnchor.Offset = CollapsedBottom;
            return;
        }
        FillTerm(info);
    }

    void FillTerm(ZunaConnectionError.BanInfo info)
    {
        _termTitleLbl.Text = Localize.Get("ban.term_content.title");
        _termTimeLbl.Text = Term(info);
    }
}
