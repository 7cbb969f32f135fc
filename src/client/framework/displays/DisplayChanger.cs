namespace Halden;

/// <summary>
/// Runs one display change and removes itself. While it exists, a screen-wide blocker in front of the displays swallows every touch.
/// A second change started meanwhile gets a changer of its own.
/// </summary>
public sealed class DisplayChanger : ComponentExtend
{
    DisplayChangeLogicBase _changeLogic = null!;
    Action? _endAction;

    public static DisplayChanger SwitchBlack(
        DisplayBase from, DisplayBase to, float time, IDisplayChangeParameter? parameter, Action? endAction) =>
        SwitchBlack(from, to, time, 3500, parameter, endAction);

    public static DisplayChanger SwitchBlack(
        DisplayBase from, DisplayBase to, float time, int renderQueue, IDisplayChangeParameter? parameter, Action? endAction) =>
        CreateChanger(new DisplayChangeBlack(from, to, time, renderQueue, parameter), endAction, 1000);

    public static DisplayChanger SwitchQuick(DisplayBase from, DisplayBase to, IDisplayChangeParameter? parameter, Action? endAction) =>
        CreateChanger(new DisplayChangeQuick(from, to, parameter), endAction, 1000);

    public static DisplayChanger SwitchSlide(
        DisplayBase from, DisplayBase to, float time, float delta, IDisplayChangeParameter? parameter, Action? endAction) =>
        CreateChanger(new DisplayChangeSlide(from, to, time, delta, parameter), endAction, 1000);

    /// <summary>Makes a changer for any logic, beside the display being left; the change starts in the next frame.</summary>
    public static DisplayChanger CreateChanger(DisplayChangeLogicBase logic, Action? endAction, int panelDepth)
    {
        var from = logic.FromDisplay.Owner;
        var holder = new SceneObject("SceneChanger") { Layer = from.Layer };
        var changer = holder.Add<DisplayChanger>();
        (changer._changeLogic, changer._endAction) = (logic, endAction);
        if (from.Placement.Parent is { } parent)
            changer.MoveParentWithLocalTransform(parent.Owner);
        holder.Add<Panel>().Depth = panelDepth;

        var blocker = new SceneObject("ScreenCollider", holder.Placement) { Layer = from.Layer };
        blocker.Add<HitBox>().Size = new Vector3(2000, 2000, 1);
        blocker.Get<HitBox>()!.Centre = new Vector3(0, 0, -500);
        blocker.Add<Widget>();
        return changer;
    }

    protected override void OnFirstFrame() => StartRoutine(Run());

    IEnumerator Run()
    {
        yield return StartRoutine(_changeLogic.ChangeCoroutine(this));
        _endAction?.Invoke();
        _changeLogic.ChangeEnd(this);
        Life.Destroy(Owner);
    }
}
