using static Theme.Kit;

public partial class ZunaCommonWindowBase
{
    /// <summary>
    /// The kit's popup frame: its title band and crest, the message and the shelf behind the buttons. The window component is left
    /// to the caller, which adds the class it wants.
    /// </summary>
    [Template(WINDOW_BASE_PREFAB)]
    internal static SceneObject Layout()
    {
        var frame = PopupFrame(WINDOW_S_WIDTH + 18, WINDOW_S_MIN_HEIGHT + 19, out var title, out var message, out _);
        title.Placement.Parent!.Owner.Attach(new WindowTitle { _titleText = title });
        message.Level = TextLevel.Middle;
        message.Owner.Add<WindowMessage>();
        frame.Owner.Add<WindowBaseSprite>();
        var root = new SceneObject("ZunaCommonWindowBase");
        root.Add<Panel>();
        frame.Placement.SetParent(root.Placement, keepWorld: false);
        return root;
    }
}
