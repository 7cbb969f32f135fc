using Halden;

/// <summary>
/// The older, simpler popup base that a few screens still use: it blocks touches until it opens, scales in, may close on a tap
/// outside, and has no close animation.
/// </summary>
public class CommonPopupWindowBase : CommonWindowBase
{
    ScreenAnchor? _anchor;
    bool _isInit;
    bool _isCloseStart;
    bool _isBgTapClose = true;
    bool _isShowCloseButton = true;

    public bool isBgTapClose { set => _isBgTapClose = value; }

    /// <summary>Kept for the screens that set it; this window adds no close button of its own either way.</summary>
    public bool isShowCloseButton { set => _isShowCloseButton = value; }

    public bool isCloseStart => _isCloseStart;

    /// <summary>Readies the window once: it blocks touches until it has opened.</summary>
    public void Init()
    {
        if (_isInit)
            return;
        SetFrontHitArea(true, -100);
        _isInit = true;
        _anchor = Owner.GetOrAdd<ScreenAnchor>();
    }

    public override IEnumerator OpenAnimation()
    {
        if (!_isInit)
        {
            LoggerManager.logger.Log("no init");
            yield break;
        }
        _anchor!.RelativeOffset = Vector2.Zero;
        StartRoutine(base.OpenAnimation());
        SetFrontHitArea(false, 0);
        if (_isBgTapClose)
            backClick = Close;
    }

    public override IEnumerator CloseAnimation()
    {
        if (!_isInit)
        {
            LoggerManager.logger.Log("no init");
            yield break;
        }
        _isCloseStart = true;
    }

    protected virtual void _OnDestroy()
    {
    }

    protected override void OnDestroyed()
    {
        _OnDestroy();
        base.OnDestroyed();
    }
}
