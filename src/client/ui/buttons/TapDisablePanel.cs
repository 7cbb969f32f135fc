using Halden;

/// <summary>A screen-wide panel that swallows taps, and tells of them when asked.</summary>
public sealed partial class TapDisablePanel : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/TapDisablePanel";

    [Filled] public Widget _widget = null!;

    Panel _panel = null!;

    public Action? OnClickscreen;

    public static TapDisablePanel Create(SceneObject parent)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var panel = go.Get<TapDisablePanel>()!;
        go.Wake(parent.Placement);
        return panel;
    }

    // The interface stays 640 x 1138 when the window is resized, so one sizing at creation holds.
    protected override void OnCreated()
    {
        _panel = Owner.GetOrAdd<Panel>();
        var size = ScreenManager.ScreenSize;
        _widget.SetSize((int)size.X + 4, (int)size.Y + 4);
        _widget.Owner.GetOrAdd<HitBox>().FollowsWidget = true;
        PointerListener.On(_widget.Owner).Clicked = _ => OnClickscreen?.Invoke();
    }

    public void SetPanelDepth(int depth) => _panel.Depth = depth;

    public void SetEnable(bool enable) => _widget.Owner.Active = enable;

    public void Destroy() => Life.Destroy(_panel.Owner);
}
