using System.Globalization;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Mission;

/// <summary>One mission event group of the EVENT tab.</summary>
public sealed class MissionEventListVirtualCell : ListVirtualCellBase
{
    public MissionListEventInfo eventInfo = null!;
}

/// <summary>What opens the event mission screen: the group's id, the group when the caller has it, a mission to show, where back leads.</summary>
public sealed class MissionEventDisplayParameter : IDisplayChangeParameter
{
    public string eventId = "";
    public string missionId = "";
    public MissionListEventInfo? eventInfo;
    public IDisplayChangeParameter? ReturnParam;
}

/// <summary>A mission event group's row: its banner, term and progress; a locked group names the event that opens it.</summary>
public sealed partial class MissionEventListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Mission/MissionEventCell";
    public const float NORMAL_COMPLETE_ALPHA = 0.6f;
    public const float NORMAL_CURRENT_ALPHA = 1;
    internal const int CellHeight = 150;

    [Filled] public Label titleLabel = null!;
    [Filled] public SceneObject limitGroup = null!;
    [Filled] public Label limitLabel = null!;
    [Filled] public Picture bgTexture = null!;
    [Filled] public Widget baseWidget = null!;
    [Filled] public Widget container = null!;
    [Filled] public SceneObject progressGroup = null!;
    [Filled] public ProgressBar progressBar = null!;
    [Filled] public Label progressLabel = null!;
    [Filled] public Widget clearSprite = null!;
    [Filled] public SceneObject lockedScreen = null!;
    [Filled] public Label lockedInfoLabel = null!;
    MissionEventListVirtualCell? virtual_;
    Action<MissionListEventInfo>? callback;
    Texture? tex;

    public Widget BaseWidget => baseWidget;

    /// <summary>The widget that the list's fades move; the banner's own alpha dims a group whose rewards are all received.</summary>
    public Widget cellBaseWidget => container;

    public static MissionEventListRealCell Initialize(Template template, Action<MissionListEventInfo> callback)
    {
        var cell = template.Instantiate<MissionEventListRealCell>();
        cell.SetCellArea(Vector3.Zero, new Vector3(MissionRealCell.Width, CellHeight, 1));
        cell.callback = callback;
        cell.ClickAction = _ => cell._ClickAction();
        return cell;
    }

    void _ClickAction()
    {
        if (callback == null || virtual_ == null || virtual_.eventInfo.locked)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        callback(virtual_.eventInfo);
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not MissionEventListVirtualCell item)
            return;
        virtual_ = item;
        var group = item.eventInfo;
        var master = group.masterInfo;
        string path = master == null || GameDefine.GetStatURL() == "" || master.resourceId == "" ? "" : GameDefine.GetStatPath("/" + master.resourceId);
        bgTexture.Owner.Active = path != "";
        // The download runs on the list, which stays active while its cells are laid out and recycled; a picture that comes for a
        // cell that shows another group by then, or is gone, is dropped.
        if (path != "")
            ((ComponentExtend?)_dragArea ?? this).StartRoutine(ZunaBannerUtility.LoadImage(path, (texture, _) =>
            {
                if (!IsAlive || virtual_ != item)
                {
                    Life.DestroyNow(texture);
                    return;
                }
                DestroyImage();
                tex = texture;
                bgTexture.Texture = texture;
                bgTexture.Owner.Active = true;
            }));
        string start = master?.term is { start: > 0 } ? Date(master.term.start) : "";
        string end = master?.term is { end: > 0 } ? Date(master.term.end) : "";
        limitGroup.Active = start != "" || end != "";
        limitLabel.Text = Localize.Get("mission.event.term", start, end);
        clearSprite.Owner.Active = group.allReceived;
        var (received, counted) = group.progress;
        progressGroup.Active = !group.locked;
        progressLabel.Owner.Active = !group.allReceived;
        progressLabel.Text = Localize.Get("common.frac", received, counted);
        progressBar.Value = group.allReceived ? 1 : counted > 0 ? received / (float)counted : 0;
        titleLabel.Text = master?.name ?? "";
        var unlocking = group.locked && master != null ? ZunaDataManager.GetMaster().GetMissionEventInfo(master.unlockMissionEventid) : null;
        lockedScreen.Active = unlocking != null;
        if (unlocking != null)
            lockedInfoLabel.Text = Localize.Get("mission.locked.message", unlocking.name);
        baseWidget.Alpha = group.allReceived ? NORMAL_COMPLETE_ALPHA : NORMAL_CURRENT_ALPHA;
    }

    static string Date(ulong instant) =>
        TimeUtility.ConvertUnixToJST(instant).ToString(Localize.Get("exchange.time.format"), CultureInfo.InvariantCulture);

    public void DestroyImage() => DestroyImmediateAndReleaseReference(ref tex);

    protected override void OnDestroyed() => DestroyImage();

    /// <summary>The banner across the row with the title over it; the term, the progress and the clear mark under it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(MissionEventListRealCell c)
    {
        const int Width = MissionRealCell.Width, Height = CellHeight;
        var cell = Box(Width, Height, "MissionEventCell");
        var row = Cell(Width, Height, name: "Face");
        c.container = cell;
        c.baseWidget = row;
        c.bgTexture = Make("Banner", new Picture { Width = Width - 16, Height = 78 });
        c.titleLabel = Text(TextStyle.Name, width: Width - 40, align: TextAlign.Centre, name: "Title");
        c.limitLabel = Text(TextStyle.Footnote, width: 300, name: "Term").Pivoted(Pivot.Left);
        c.limitGroup = c.limitLabel.Owner;
        c.progressLabel = Text(TextStyle.Label, width: 80, align: TextAlign.Right, name: "Progress");
        var gauge = Gauge(GaugeStyle.Progress, 160, 14, 0, Surface.Paper);
        c.progressBar = gauge.Owner.Get<ProgressBar>()!;
        var progress = Box(260, 30, "ProgressGroup").Holding(gauge.At(40, 0), c.progressLabel.At(-90, 0));
        c.progressGroup = progress.Owner;
        c.clearSprite = Tag(ButtonStyle.Primary, Localize.Get("home.mission.cell.clear"));
        c.lockedInfoLabel = Text(TextStyle.Label.WithColor(Palette.White), width: Width - 60, lines: 2, align: TextAlign.Centre, name: "LockedInfo");
        var veil = Fill(Palette.Dimmer, Width, Height, "Locked").Holding(Icon("lock", IconSize.L).At(0, 22), c.lockedInfoLabel.At(0, -30));
        c.lockedScreen = veil.Owner;
        row.Holding(c.bgTexture.At(0, 28), c.titleLabel.At(0, 28), c.limitLabel.At(-Width / 2f + 20, -40), progress.At(Width / 2f - 140, -40),
            c.clearSprite.At(Width / 2f - 60, 52), veil);
        return cell.Holding(row).Owner;
    }
}
