using Halden;
using Theme;
using static Theme.Kit;

namespace Loading;

/// <summary>
/// Downloads the bundles that its screen names ahead of time and shows how many of them have arrived, as a bar and a figure. A
/// bundle whose download fails counts as arrived, so the bar always reaches its end; the failure is told where downloads are.
/// </summary>
public sealed class PreAssetLoading : ComponentExtend
{
    /// <summary>Below this much of fill the bar would not draw cleanly, so none is shown.</summary>
    const int ShortestFill = 5;

    [Filled] Widget _container = null!;
    [Filled] Widget _gauge = null!;
    [Filled] Label _downloadingText = null!;

    /// <summary>How many bundles the current run asked for.</summary>
    public float RequestCount { get; private set; }

    /// <summary>How many of them have ended, well or not.</summary>
    public float LoadedCount { get; private set; }

    public float LoadProgress => RequestCount <= 0 ? 0 : LoadedCount / RequestCount;

    /// <summary>True before anything was asked for, and while some of it has not ended.</summary>
    public bool IsLoading => RequestCount <= 0 || LoadedCount / RequestCount < 1;

    /// <summary>Asks for each named bundle once, leaving out empty names; the task ends when all of them have ended.</summary>
    public Routine RequestPreDownload(ICollection<string>? assetNames) => StartRoutine(PreDownload(assetNames));

    IEnumerator PreDownload(ICollection<string>? assetNames)
    {
        if (assetNames == null || assetNames.Count == 0)
            yield break;
        RequestCount = 0;
        LoadedCount = 0;
        foreach (var name in assetNames.Distinct())
        {
            if (string.IsNullOrEmpty(name))
                continue;
            RequestCount++;
            Network.BrixConnectionManager.Instance.PreDownloadAssetbundle(name, _ => LoadedCount++);
        }
        while (LoadedCount != RequestCount)
            yield return null;
    }

    protected override void OnFrame()
    {
        int width = (int)_container.Width;
        int gap = (int)Math.Round((1 - LoadProgress) * width, MidpointRounding.ToEven);
        bool shown = width - gap >= ShortestFill;
        _gauge.Owner.Active = shown;
        if (shown)
            _gauge.RightAnchor.Offset = -Math.Clamp(gap, 0, width);
        _downloadingText.Text = $"{(int)Math.Round(LoadProgress * 100, MidpointRounding.ToEven)}%";
    }

    /// <summary>A sunk track with its fill and the figure under it, to be placed on the screen that uses it.</summary>
    public static PreAssetLoading Make(int width)
    {
        var holder = Box(width + 20, 100, "PreAssetLoading");
        var gauge = holder.Owner.Add<PreAssetLoading>();
        gauge._container = Image(SpriteNames.NightWell, width, 24, "Container");
        gauge._gauge = Image(SpriteNames.GaugeFill(GaugeStyle.Progress), width, 24, "Gauge").Inside(gauge._container);
        gauge._container.Holding(gauge._gauge);
        gauge._downloadingText = Text(TextStyle.Value, "0%", width: 120, align: TextAlign.Centre, name: "DownloadingText");
        holder.Holding(gauge._container.At(0, 0), gauge._downloadingText.At(0, -32));
        gauge._gauge.Owner.Active = false;
        return gauge;
    }
}
