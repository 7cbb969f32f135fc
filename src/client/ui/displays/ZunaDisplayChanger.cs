using Halden;

/// <summary>The game's display changes: through black, the home shell's wipe, and a quick slide.</summary>
public static class ZunaDisplayChanger
{
    public const float FADE_DURATION = 0.3f;
    const int CHANGER_DEPTH = 99;
    const int FADE_DEPTH = 99;
    internal const int FADE_RENDER_QUEUE = 3200;
    const string BREADCRUMB_TAG = "ChangeDisplay";

    /// <summary>Fades to black in 0.3 s, swaps the displays and runs the common task while black, and fades back in 0.3 s.</summary>
    public static DisplayChanger SwitchBlack(DisplayBase from, DisplayBase to, Action? commonUITask, IDisplayChangeParameter? parameter,
        Action? endAction) =>
        Create(new ZunaDisplayChangeBlack(from, to, FADE_DURATION, commonUITask, FADE_RENDER_QUEUE, parameter, FADE_DEPTH), endAction);

    /// <summary>Wipes to black along a rule texture, swaps the displays behind it and fades the black out; the cover hangs under <paramref name="parent"/>.</summary>
    public static DisplayChanger SwitchHomeDisplay(DisplayBase from, DisplayBase to, Action? commonUITask, SceneObject parent,
        IDisplayChangeParameter? parameter, Action? endAction) =>
        Create(new ZunaHomeDisplayChanger(from, to, commonUITask, parent, parameter), endAction);

    public static DisplayChanger QuickSlide(DisplayBase from, DisplayBase to, bool left, IDisplayChangeParameter? parameter,
        Action? endAction) =>
        Create(new DisplayChangeQuickSlide(from, to, left, parameter), endAction);

    static DisplayChanger Create(DisplayChangeLogicBase logic, Action? endAction)
    {
        _LeaveBreadcrumb(logic);
        return DisplayChanger.CreateChanger(logic, endAction, CHANGER_DEPTH);
    }

    /// <summary>Notes each change in the log, so that the way to a fault can be followed.</summary>
    public static void _LeaveBreadcrumb(DisplayChangeLogicBase? logic)
    {
        if (logic == null)
            LoggerManager.logger.LogWarning(BREADCRUMB_TAG, "DisplayChangeLogic: null.");
        else if (logic.ToDisplay == null)
            LoggerManager.logger.LogWarning(BREADCRUMB_TAG, "NextDisplay: null.");
        else if (logic.FromDisplay != null)
            LoggerManager.logger.Log($"Display: {logic.FromDisplay.GetType().Name} -> {logic.ToDisplay.GetType().Name}");
    }
}
