using Halden;

/// <summary>Calls back once when nobody has touched the screen for a while; the next touch arms it again.</summary>
public sealed class LongWaitDetector : ComponentExtend
{
    float _time;

    /// <summary>Seconds without a touch before the callback.</summary>
    public float detectTime { get; set; } = 1;

    public Action? onLongWait { get; set; }

    protected override void OnEnabled() => _time = 0;

    protected override void OnFrame()
    {
        if (Touches.All.Length > 0)
        {
            _time = 0;
            return;
        }
        if (_time < 0)
            return;
        _time += GameTime.Delta;
        if (_time < detectTime)
            return;
        _time = -1;
        onLongWait?.Invoke();
    }

    protected override void OnDestroyed() => onLongWait = null;
}
