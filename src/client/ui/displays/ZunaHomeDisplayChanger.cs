using Halden;
using Home;

/// <summary>
/// The home's second way of changing displays: a wipe to black along a rule texture, the swap behind the black, held at least 0.2 s
/// from the start of the new display's enable step, and a fade of the black back out.
/// </summary>
public sealed class ZunaHomeDisplayChanger(DisplayBase from, DisplayBase to, SceneObject overlayParent, Action? commonUITask,
    IDisplayChangeParameter? parameter) : DisplayChangeLogicBase(from, to, parameter)
{
    /// <summary>The least time, in milliseconds, that the black holds from the start of the new display's enable step.</summary>
    const int WAIT_TIME = 200;

    HomeDisplayChangeTransition? _overlay;

    public HomeDisplayChangeTransition? overlay => _overlay;

    public override IEnumerator ChangeCoroutine(DisplayChanger changer)
    {
        var overlay = _overlay = HomeDisplayChangeTransition.Create(overlayParent);
        yield return Wait.Until(() => ToDisplay is not HomeDisplayBase home || home.onStartReady);
        yield return FromDisplay.StartRoutine(FromDisplay.OnDisableStartCoroutine());

        bool black = false;
        overlay.TransitionIn(() => black = true);
        while (!black)
            yield return null;

        FromDisplay.OnDisableComplete();
        Place(FromDisplay, 1);
        Place(ToDisplay, 0);
        ToDisplay.Parameter = Parameter;
        bool held = false;
        Tween.After(WAIT_TIME / 1000f, () => held = true).For(changer).Play();
        yield return ToDisplay.StartRoutine(ToDisplay.OnEnableStartCoroutine());
        while (!held)
            yield return null;
        // One display can be both ends of a change; it must stay on.
        if (FromDisplay != ToDisplay)
            FromDisplay.SetActive(false);
        yield return null;
        commonUITask?.Invoke();

        bool clear = false;
        overlay.TransitionOut(() => clear = true);
        while (!clear)
            yield return null;
    }

    public override void ChangeEnd(DisplayChanger changer)
    {
        ToDisplay.OnEnableComplete();
        _overlay?.ChangeEnd();
    }
}
