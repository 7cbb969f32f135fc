using Halden;

/// <summary>Calls back once when nobody has touched the screen for a while; the next touch arms it again.</summary>
public sealed class LongWaitDetector : ComponentExtend
{
    float _timer;

    /// <summary>Seconds without a touch before the callback.</summary>
    public float detectTime { get; set; } = 1;

    public Action? onLongWait { get; set; }

    protected override void OnEnabled() => _timer = 0;

    protected override void OnFrame()
    {
        if (Touches.All.Length > 0)
        {
            _timer = 0;
            return;
        }
        if (_timer < 0)
            return;
        _timer += GameTime.Delta;
        if (_timer < detectTime)
            return;
        _timer = -1;
        onLongWait?.Invoke();
    }

    protected override void OnDestroyed() => onLongWait = null;
}
