using Theme;
using static Theme.Kit;

namespace Home.Mission;

public sealed partial class MissionRealCell
{
    internal const int Width = Places.RowWidth;
    internal const int Height = 132;

    /// <summary>
    /// A paper row: the reward on the left, name and time above the progress bar, the button on the right. The list's fades move the
    /// outer box, so that the dimmed face of a received mission keeps its alpha through them.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(MissionRealCell c)
    {
        var cell = Box(Width, Height, "MissionCell");
        var row = Cell(Width, Height, name: "Face");
        c.container = cell;
        c.alphaWidget = row;
        c.cellCommon = row.Owner.Add<MissionCellCommon>();
        c.cellNormal = row.Owner.Add<MissionCellNormal>();
        Common(c.cellCommon, row, left: -Width / 2f + 146, width: 290);
        var normal = c.cellNormal;
        normal.thumbnailBase = Box(108, 108, "Reward");
        var button = Button(ButtonStyle.Secondary, ButtonSize.Normal, width: 120, name: "MissionButton");
        normal.buttonSprite = button;
        normal.buttonSprite.SpriteName = SpriteNames.MissionDetail;
        normal.buttonLabel = button.Owner.GetInChildren<Label>()!;
        normal.button = button.Owner.Add<ZunaButtonBase>();
        normal.clearIcon = Tag(ButtonStyle.Primary, Localize.Get("home.mission.cell.clear"));
        row.Holding(normal.thumbnailBase.At(-Width / 2f + 74, 0), button.At(Width / 2f - 76, -8), normal.clearIcon.At(Width / 2f - 76, -8));
        return cell.Holding(row).Owner;
    }

    /// <summary>Name, time left and progress: the part that the list rows and the complete panel share.</summary>
    internal static void Common(MissionCellCommon c, Widget row, float left, int width)
    {
        c.missionNameLabel = Text(TextStyle.Section, width: width, lines: 2, name: "MissionName").Pivoted(Pivot.Left);
        c.clockIcon = Icon("clock", IconSize.S);
        c.remainingTimeLabel = Text(TextStyle.Footnote, width: 120, name: "RemainingTime").Pivoted(Pivot.Left);
        c.progressTitleLabel = Text(TextStyle.Footnote, width: 100, name: "ProgressTitle").Pivoted(Pivot.Left);
        c.progressValueLabel = Text(TextStyle.Label, width: 120, align: TextAlign.Right, name: "ProgressValue").Pivoted(Pivot.Right);
        var gauge = Gauge(GaugeStyle.Progress, width, 14, 0, Surface.Paper);
        c.progressBar = gauge.Owner.Get<ProgressBar>()!;
        row.Holding(c.missionNameLabel.At(left, 28), c.clockIcon.At(left + 10, -8), c.remainingTimeLabel.At(left + 28, -8),
            c.progressTitleLabel.At(left, -32), c.progressValueLabel.At(left + width, -32), gauge.At(left + width / 2f, -50));
    }
}
