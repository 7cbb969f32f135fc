using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Event;

/// <summary>
/// A titled box that the boss cells stack: rows are added under its title one after another, and the box grows to hold them. Its
/// content height starts below the title.
/// </summary>
public sealed class BossInfoBox : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/BossInfoBox";
    public const int CONTENT_START_Y = 44;
    public const int CONTENT_BOTTOM_MARGIN = 10;
    public const int WIDTH = 560;

    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label title = null!;

    public int contentBottom;

    /// <summary>Where the next row starts, from the box's top.</summary>
    public int ContentBottom => contentBottom;

    /// <summary>The box's whole height: its rows and the margin below them.</summary>
    public int BoxHight => contentBottom + CONTENT_BOTTOM_MARGIN;

    public static BossInfoBox Create(SceneObject parent, Template template, string titleStr)
    {
        var box = template.Instantiate<BossInfoBox>(parent.Placement);
        box.Owner.Layer = parent.Layer;
        box.contentBottom = CONTENT_START_Y;
        box.title.Text = titleStr;
        return box;
    }

    /// <summary>Puts a row under the box at the present content height's end, which grows by <paramref name="height"/>.</summary>
    public void AddChildContent(SceneObject child, int height)
    {
        child.Placement.SetParent(Owner.Placement, keepWorld: false);
        child.Layer = Owner.Layer;
        contentBottom += height;
    }

    /// <summary>Hangs the box from <paramref name="pos"/> below the top of <paramref name="target"/>, as high as <see cref="BoxHight"/>.</summary>
    public void SetVerticalAnchor(Placement target, int pos)
    {
        baseSprite.TopAnchor.Set(target, 1, -pos);
        baseSprite.BottomAnchor.Set(target, 1, -pos - BoxHight);
        baseSprite.UpdateAnchors();
        title.UpdateAnchors();
    }

    /// <summary>A paper well as wide as a boss cell's body, its title at the top.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BossInfoBox c)
    {
        var root = Box(WIDTH, CONTENT_START_Y + CONTENT_BOTTOM_MARGIN, "BossInfoBox");
        c.baseSprite = Well(Surface.Paper, WIDTH, CONTENT_START_Y + CONTENT_BOTTOM_MARGIN, "BoxBase");
        c.title = Text(TextStyle.Section, "", WIDTH - 40, name: "BoxTitle");
        root.Holding(c.baseSprite, c.title);
        c.title.TopAnchor.Set(c.baseSprite.Placement, 1, -8);
        c.title.BottomAnchor.Set(c.baseSprite.Placement, 1, -8 - 28);
        return root.Owner;
    }
}
