using Halden;

/// <summary>The dark cover behind a popup; a tap on it does nothing unless a window asks to hear of it.</summary>
public sealed partial class ZunaWindowBackGround : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/ZunaCommonWindow/ZunaWindowBackGround";

    [Filled] public Widget _image = null!;

    Panel _panel = null!;

    public Action? OnClickBackscreen;

    public static ZunaWindowBackGround Create(SceneObject parent)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var background = go.Get<ZunaWindowBackGround>()!;
        go.Wake(parent.Placement);
        return background;
    }

    public void SetPanelDepth(int depth) => _panel.Depth = depth;

    // The interface stays 640 x 1138 when the window is resized, so one sizing at creation holds. A popup stands where its parent
    // puts it, often off the middle of the screen (a result's popups sit under the result's lower half), so the cover is tied to the
    // interface's root rather than to the popup: it spans the screen wherever the popup stands, moves or zooms.
    protected override void OnCreated()
    {
        _panel = Owner.GetOrAdd<Panel>();
        var size = ScreenManager.ScreenSize;
        _image.SetSize((int)size.X + 4, (int)size.Y + 4);
        PointerListener.On(_image.Owner).Clicked = _ => OnClickBackscreen?.Invoke();
    }

    // A window is built before it is put under its parent, so the interface's root is known only from the first frame on.
    protected override void OnFirstFrame()
    {
        if (_image.Root is not { } screen || _image.IsAnchored)
            return;
        _image.AnchorTo(screen.Placement, -2, -2, 2, 2);
        _image.AnchorTiming = AnchorTiming.EveryFrame;
        _image.UpdateAnchors();
    }
}
