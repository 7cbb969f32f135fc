using Theme;
using static Theme.Kit;

public partial class ZunaCommonWindowBase
{
    const int TITLE_MARGIN = 13;
    const int MESSAGE_SIDE = 24;
    const int SHELF_HEIGHT = 110;

    /// <summary>
    /// The frame, its title band with the crest over it, the message and the shelf behind the buttons. The window component is left
    /// to the caller, which adds the class it wants.
    /// </summary>
    [Template(WINDOW_BASE_PREFAB)]
    internal static SceneObject Layout()
    {
        var frame = Image(SpriteNames.Popup, WINDOW_S_WIDTH + 18, WINDOW_S_MIN_HEIGHT + 19, "WindowBase");
        var title = Image("", frame.Width, WindowTitle.POPUP_TITLE_HIGHT, "WindowTitle");
        var titleText = Text(TextStyle.Title, width: frame.Width - 96, align: TextAlign.Centre, name: "TitleText");
        titleText.Inside(title);
        title.Holding(titleText, Image(SpriteNames.PopupCrest, 220, 80, "Crest").Pivoted(Pivot.Bottom).At(0, TITLE_MARGIN + 4));
        title.LeftAnchor.Set(frame.Placement, 0, 0);
        title.RightAnchor.Set(frame.Placement, 1, 0);
        title.TopAnchor.Set(frame.Placement, 1, -TITLE_MARGIN);
        title.BottomAnchor.Set(frame.Placement, 1, -TITLE_MARGIN - WindowTitle.POPUP_TITLE_HIGHT);
        title.Owner.Attach(new WindowTitle { _titleText = titleText });

        var message = Text(TextStyle.Body, width: WINDOW_S_WIDTH - 2 * MESSAGE_SIDE, lines: 5, align: TextAlign.Centre, name: "WindowMessage")
            .Inside(frame, MESSAGE_SIDE, (int)CONTENT_MARGIN.Z, MESSAGE_SIDE, -(int)CONTENT_MARGIN.W);
        message.Level = TextLevel.Middle;
        message.Owner.Add<WindowMessage>();

        var shelf = Image(SpriteNames.PopupShelf, frame.Width, SHELF_HEIGHT, "BorderBottom");
        shelf.LeftAnchor.Set(frame.Placement, 0, 0);
        shelf.RightAnchor.Set(frame.Placement, 1, 0);
        shelf.BottomAnchor.Set(frame.Placement, 0, 0);
        shelf.TopAnchor.Set(frame.Placement, 0, SHELF_HEIGHT);

        frame.Owner.Add<WindowBaseSprite>();
        frame.Holding(shelf, title, message);
        var root = new SceneObject("ZunaCommonWindowBase");
        root.Add<Panel>();
        frame.Placement.SetParent(root.Placement, keepWorld: false);
        return root;
    }
}
