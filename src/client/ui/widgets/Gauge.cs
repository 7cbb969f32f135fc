using Halden;

/// <summary>A fill inside a frame, clipped from the right by a panel so that it shows a fraction of its length.</summary>
public sealed class Gauge : ComponentExtend
{
    const int SIDE_MARGINE = 6;
    const int TOP_MARGINE = 4;
    const int BOTTOM_MARGINE = 8;
    const int PANEL_SIDE_MARGINE = 2;

    [Filled] public Sprite _gaugeBase = null!;
    [Filled] public Sprite _gauge = null!;
    [Filled] public Panel _panel = null!;

    public int width = 100;
    public int height = 20;
    public int depth = 1;
    public Color color = Color.White;
    public float ratio = 1;

    int gaugeMaxWidth => _gauge.Width + 4;

    /// <summary>Lays the frame, fill and clipping out from the settings.</summary>
    public void ApplySettings()
    {
        _gaugeBase.SetSize(width, height);
        _gauge.Color = color;
        _gauge.AnchorTo(_gaugeBase.Placement, SIDE_MARGINE, BOTTOM_MARGINE, -SIDE_MARGINE, -TOP_MARGINE);
        _gauge.UpdateAnchors();
        _panel.Depth = depth;
        SetValue(ratio);
    }

    /// <summary>Shows a fraction from 0 (empty) to 1 (full).</summary>
    public void SetValue(float r)
    {
        ratio = r;
        _panel.RightAnchor.Offset = PANEL_SIDE_MARGINE - (int)((1 - r) * gaugeMaxWidth);
        _panel.UpdateAnchors();
    }

    public void SetColor(Color c) => _gauge.Color = c;

    public void SetDepth(int d) => _panel.Depth = d;
}
