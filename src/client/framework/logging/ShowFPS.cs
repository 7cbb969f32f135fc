namespace Halden;

/// <summary>Shows the frames of the last real second on the label of its object, at most 99.</summary>
public sealed class ShowFPS : Component
{
    float _current;
    int _fpsAccumulator;
    int _currentFps;
    string _display = "";
    Label? _label;

    public int currentFps => _currentFps;

    protected override void OnFirstFrame()
    {
        _label = Owner.Get<Label>();
        _current = GameTime.UnscaledElapsed;
        _display = " 0 FPS";
    }

    protected override void OnFrame()
    {
        _fpsAccumulator++;
        if (GameTime.UnscaledElapsed - _current < 1.0f)
            return;
        _currentFps = Math.Clamp(_fpsAccumulator, 0, 99);
        _display = $"{_currentFps} FPS";
        if (_label != null)
            _label.Text = _display;
        _fpsAccumulator = 0;
        _current = GameTime.UnscaledElapsed;
    }
}
