using Brix;
using Halden;
using Theme;
using static Theme.Kit;

namespace Loading;

/// <summary>The download gauge: a bar that fills as the downloads seen since it appeared end, and the share done in per cent.</summary>
public sealed partial class AssetLoading : ComponentExtend
{
    /// <summary>Beyond this much of the bar left empty, the sliver of fill would not draw cleanly, so none is shown.</summary>
    const int LongestGap = 312;

    [Filled] Widget container = null!;
    [Filled] Widget gauge = null!;
    [Filled] Label downloadingText = null!;

    int taskCount;

    /// <summary>The download queue that the gauge follows.</summary>
    public IExecutor? Executor { get; set; }

    public Widget Gauge => gauge;

    public Label DownloadingText => downloadingText;

    int Pending => Executor is { } executor ? executor.ExecutingCount + executor.QueuedCount : 0;

    protected override void OnEnabled() => taskCount = Pending;

    /// <summary>Follows this queue from now on, and shows where it stands at once, so that no frame shows a stale bar.</summary>
    public void Follow(IExecutor executor)
    {
        Executor = executor;
        taskCount = Pending;
        Paint();
    }

    protected override void OnFrame() => Paint();

    void Paint()
    {
        float progress = Progress(Pending);
        int gap = Gap(progress, container.Width);
        gauge.Owner.Active = gap <= LongestGap;
        if (gap <= LongestGap)
            gauge.RightAnchor.Offset = -Math.Clamp(gap, 0, container.Width);
        downloadingText.Text = $"{(int)Math.Round(progress * 100)}%";
    }

    /// <summary>The share of the downloads seen so far that has ended; the count seen grows with the queue, so it never goes below 0.</summary>
    public float Progress(int pending)
    {
        taskCount = Math.Max(taskCount, pending);
        return pending < 1 ? 1 : (taskCount - pending) / (float)taskCount;
    }

    /// <summary>How much of a bar this wide stays empty, kept even so that the fill ends on a whole unit on both sides of the middle.</summary>
    public static int Gap(float progress, int width)
    {
        int gap = (int)Math.Round((1 - progress) * width);
        return gap > 0 && gap % 2 == 1 ? gap - 1 : gap;
    }

    /// <summary>A night plate low on the screen holding the gauge and its figure, above the title's tap line and its rules.</summary>
    [Template(AssetLoadingManager.PREFAB_PATH)]
    internal static SceneObject Layout(AssetLoading c)
    {
        var root = new SceneObject("AssetLoading");
        // In the cover's queue and deeper, so that the gauge stands over the cover and over the black of a display change.
        var panel = root.Add<Panel>();
        (panel.Depth, panel.RenderQueue) = (4000, LoadingTips.RenderQueue);
        var plate = Panel(Surface.Night, 440, 80, "Plate").At(0, -Places.ScreenHeight / 2 + 290);
        c.container = Image(SpriteNames.NightWell, 320, 22, "Container");
        c.gauge = Image(SpriteNames.GaugeFill(GaugeStyle.Progress), 320, 22, "Gauge").Inside(c.container);
        c.container.Holding(c.gauge);
        c.downloadingText = Text(TextStyle.Count, "0%", width: 80, align: TextAlign.Right, name: "DownloadingText");
        plate.Holding(c.container.At(-40, 0), c.downloadingText.At(160, 0));
        plate.Placement.SetParent(root.Placement, keepWorld: false);
        return root;
    }
}
