using Halden;

/// <summary>
/// Fades to black, swaps the displays while the screen is covered, lets the new display load behind the cover and fades back in.
/// The cover holds at least 0.05 s, and as long as the swap and the loading take.
/// </summary>
public sealed class ZunaDisplayChangeBlack(DisplayBase from, DisplayBase to, float time, Action? commonUITask, int renderQueue,
    IDisplayChangeParameter? parameter, int depth) : DisplayChangeLogicBase(from, to, parameter)
{
    const float MIN_BLACK_TIME = 0.05f;

    readonly float _outTime = time;
    readonly float _inTime = time;
    readonly float _waitTime = 0;
    readonly int _depth = depth;
    readonly int _renderQueue = renderQueue;
    readonly Action? _uiTask = commonUITask;

    public override IEnumerator ChangeCoroutine(DisplayChanger changer)
    {
        Place(ToDisplay, 1);
        Place(FromDisplay, 0);
        yield return Wait.Until(() => ToDisplay is not Home.HomeDisplayBase home || home.onStartReady);
        yield return FromDisplay.StartRoutine(FromDisplay.OnDisableStartCoroutine());

        bool divided = false, ended = false;
        var fade = CommonFadePanel.Create(changer.Owner, _renderQueue, _outTime, _inTime, _waitTime + MIN_BLACK_TIME,
            () => divided = true, () => ended = true);
        fade.panelColor = Color.Black;
        fade.depth = _depth;
        while (!divided)
            yield return null;

        fade.Pause();
        Place(FromDisplay, 1);
        Place(ToDisplay, 0);
        FromDisplay.OnDisableComplete();
        _uiTask?.Invoke();
        ToDisplay.Parameter = Parameter;
        yield return ToDisplay.StartRoutine(ToDisplay.OnEnableStartCoroutine());

        // One display can be both ends of a change; it must stay on.
        if (FromDisplay != ToDisplay)
            FromDisplay.SetActive(false);
        fade.Play();
        while (!ended)
            yield return null;
    }

    public override void ChangeEnd(DisplayChanger changer) => ToDisplay.OnEnableComplete();
}
