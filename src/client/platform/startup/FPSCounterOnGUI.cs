using System.Text;
using Halden;
using Theme;
using static Theme.Kit;

/// <summary>
/// A frames-a-second figure over the whole screen, for developers. It takes itself away as soon as it is made, so no player sees it;
/// kept, it would refresh once a second of real time.
/// </summary>
public sealed class FPSCounterOnGUI : ComponentSingleton<FPSCounterOnGUI>
{
    public Color fontColor = Color.White;
    public int fontSize = 32;
    public TextAlign fontAnchor = TextAlign.Left;

    double _current;
    int _fpsAccumulator;
    int _currentFps;
    string _display = " 0 FPS";
    readonly StringBuilder _displayText = new();
    Label? _style;

    /// <summary>What it shows.</summary>
    public string Display => _display;

    protected override void OnAwake() => Life.Destroy(Owner);

    protected override void OnFirstFrame()
    {
        _current = GameTime.PreciseUnscaledElapsed;
        _style = Text(TextStyle.Outlined(fontSize).WithColor(fontColor), _display, Places.ScreenWidth, align: fontAnchor, name: "FPS");
        _style.Placement.SetParent(Placement, keepWorld: false);
    }

    protected override void OnFrame()
    {
        _fpsAccumulator++;
        if (GameTime.PreciseUnscaledElapsed - _current < 1)
            return;
        _currentFps = Math.Clamp(_fpsAccumulator, 0, 99);
        _display = _displayText.Clear().Append(_currentFps).Append(" FPS").ToString();
        _fpsAccumulator = 0;
        _current = GameTime.PreciseUnscaledElapsed;
        if (_style != null)
            _style.Text = _display;
    }
}
