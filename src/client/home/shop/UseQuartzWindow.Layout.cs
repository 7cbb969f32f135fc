using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class UseQuartzContent
{
    public const int Height = 300;
    const int Width = 480;
    // The message is tied to the body by its edges: its top under the body's top, its foot over the body's middle, so that a free
    // draw's confirmation, which has no amounts to show, lowers the foot to the middle of the body and stands its words there.
    const int MessageTop = -17;
    const int MessageBottom = 47;

    /// <summary>The message across the top, the amounts before and after in a well with the icon, the note under them.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(UseQuartzContent c)
    {
        var root = Box(Width, Height, nameof(UseQuartzContent));
        c._message = Text(TextStyle.Body, "", Width - 20, lines: 3, align: TextAlign.Centre, name: "Message");
        var icon = Make("ItemIcon", new Picture { Width = 48, Height = 48 });
        c._itemImageLoader = icon.Owner.Attach(new TextureAssetLoader());
        c._before = Text(TextStyle.Heading, "", 110, align: TextAlign.Right, name: "Before").Pivoted(Pivot.Right);
        c._after = Text(TextStyle.Heading, "", 110, name: "After").Pivoted(Pivot.Left);
        c._consumptionBox = Well(Surface.Paper, Width - 40, 70, "ConsumptionBox").Holding(
            icon.At(-160, 0), c._before.At(10, 0), Image(SpriteNames.ChangeArrow, 30, 20, "Arrow").At(40, 0), c._after.At(70, 0));
        c._subMessage = Text(TextStyle.Label, "", Width - 20, lines: 2, align: TextAlign.Centre, name: "SubMessage");
        c._message.TopAnchor.Set(root.Placement, 1, MessageTop);
        c._message.BottomAnchor.Set(root.Placement, 0.5f, MessageBottom);
        return root.Holding(c._message, c._consumptionBox.At(0, -10), c._subMessage.At(0, -95)).Owner;
    }
}

public sealed partial class UseQuartzWindow
{
    /// <summary>The holder of the confirmation, with the body it builds the popup from.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(UseQuartzWindow c)
    {
        c.contentTemplate = Templates.Find(UseQuartzContent.PREFAB_PATH);
        return new SceneObject(nameof(UseQuartzWindow));
    }
}
