/// <summary>
/// A popup whose content plays an animation once it has opened: its first button works only once the animation is complete, and
/// one tap on the dimmer behind it skips the animation.
/// </summary>
public abstract class SkippableContentWindow : ZunaCommonWindowBase
{
    const float DISABLED_ALPHA = 0.3f;

    public bool skipEnable;

    protected abstract IEnumerator StartContentAnimation();

    protected abstract bool isContentAnimationComplete { get; }

    protected abstract void SkipContentAnimation();

    /// <summary>Lets the dimmer's tap skip the animation; the subclass calls it while it sets itself up.</summary>
    protected void BindSkip()
    {
        skipEnable = false;
        background.OnClickBackscreen = OnTapBackScreen;
    }

    public void SetButtonEnable(bool enable)
    {
        if (ButtonList is not [var first, ..])
            return;
        first.enabledCollider = enable;
        if (first.widget != null)
            first.widget.Alpha = enable ? 1 : DISABLED_ALPHA;
    }

    public override IEnumerator OpenWindow()
    {
        SetButtonEnable(false);
        yield return StartRoutine(base.OpenWindow());
        skipEnable = true;
        StartRoutine(StartContentAnimation());
        while (!isContentAnimationComplete)
            yield return null;
        skipEnable = false;
        SetButtonEnable(true);
    }

    public void OnTapBackScreen()
    {
        if (!skipEnable)
            return;
        skipEnable = false;
        SkipContentAnimation();
    }
}
