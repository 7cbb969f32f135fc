using Halden;
using Home;

/// <summary>
/// The home's second way of changing displays: a wipe to black along a rule texture, the swap behind the black, held at least 0.2 s
/// from the start of the new display's enable step, and a fade of the black back out.
/// </summary>
public sealed class ZunaHomeDisplayChanger(DisplayBase from, DisplayBase to, Action? commonUITask, SceneObject parent,
    IDisplayChangeParameter? parameter) : DisplayChangeLogicBase(from, to, parameter)
{
    /// <summary>The least time, in milliseconds, that the black holds from the start of the new display's enable step.</summary>
    const int WAIT_TIME = 200;

    readonly Action? _uiTask = commonUITask;

    /// <summary>The object under which the covering effect is made.</summary>
    public readonly SceneObject parent = parent;

    HomeDisplayChangeTransition? transition;

    public override IEnumerator ChangeCoroutine(DisplayChanger changer)
    {
        var cover = transition = HomeDisplayChangeTransition.Create(parent);
        yield return Wait.Until(() => ToDisplay is not HomeDisplayBase home || home.onStartReady);
        yield return FromDisplay.StartRoutine(FromDisplay.OnDisableStartCoroutine());

        bool black = false;
        cover.TransitionIn(() => black = true);
        while (!black)
            yield return null;

        FromDisplay.OnDisableComplete();
        Place(FromDisplay, 1);
        Place(ToDisplay, 0);
        ToDisplay.Parameter = Parameter;
        ulong started = ZunaDataManager.GetTimeInfo().Now;
        yield return ToDisplay.StartRoutine(ToDisplay.OnEnableStartCoroutine());
        ulong elapsed = ZunaDataManager.GetTimeInfo().Now - started;
        if (elapsed < WAIT_TIME)
            yield return Wait.Seconds((WAIT_TIME - elapsed) / 1000f);
        // One display can be both ends of a change; it must stay on.
        if (FromDisplay != ToDisplay)
            FromDisplay.SetActive(false);
        yield return null;
        _uiTask?.Invoke();

        bool clear = false;
        cover.TransitionOut(() => clear = true);
        while (!clear)
            yield return null;
    }

    public override void ChangeEnd(DisplayChanger changer)
    {
        ToDisplay.OnEnableComplete();
        transition?.ChangeEnd();
    }
}
