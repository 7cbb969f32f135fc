using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Event;

/// <summary>One skill of a boss in its box: the skill's icon, name and description; the row grows with the description.</summary>
public sealed class BossSkillDetail : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/BossSkillDetail";
    public const int MIN_HEIGHT = 114;
    const int DescriptionTop = 56, DescriptionMargin = 74, Width = 540;

    [Filled] public Widget container = null!;
    [Filled] public Widget thumb = null!;
    [Filled] public Label skillName = null!;
    [Filled] public Label detail = null!;
    [Filled] public Sprite topLine = null!;

    ZunaThumbnailController? _thumbCon;

    public int Height => container.Height;

    public static BossSkillDetail Create(Template template, string resourceId, string name, string description)
    {
        var row = template.Instantiate<BossSkillDetail>();
        row.Setup(resourceId, name, description);
        return row;
    }

    /// <summary>Shows the skill; the row is the description's printed height and 74 high, at least <see cref="MIN_HEIGHT"/>.</summary>
    public void Setup(string resourceId, string name, string description)
    {
        if (_thumbCon == null)
        {
            _thumbCon = ZunaThumbnailController.Create(thumb.Owner, (int)thumb.Width);
            _thumbCon.SetDepth(thumb.Depth);
            _thumbCon.button.enabledCollider = false;
        }
        _thumbCon.UpdateSkillByAssetName(ZunaResourceDefine.Image.GetSkillIcon(resourceId));
        skillName.Text = name;
        detail.Text = description;
        container.Height = Math.Max((int)detail.TextSize.Y + DescriptionMargin, MIN_HEIGHT);
    }

    /// <summary>Hangs the row from <paramref name="pos"/> below the top of <paramref name="target"/>, as high as <see cref="Height"/>.</summary>
    public void SetVerticalAnchor(Placement target, int pos)
    {
        int height = Height;
        container.TopAnchor.Set(target, 1, -pos);
        container.BottomAnchor.Set(target, 1, -pos - height);
        container.UpdateAnchors();
        foreach (var part in new Widget[] { thumb, skillName, detail, topLine })
            part.UpdateAnchors();
    }

    public void HideTopLine() => topLine.Owner.Active = false;

    /// <summary>The icon at the left, the name beside it and the description below the name, hung from the row's top.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BossSkillDetail c)
    {
        var root = Box(Width, MIN_HEIGHT, "BossSkillDetail");
        c.container = root;
        c.topLine = Divider(Width - 20).Named("TopLine");
        c.thumb = Box(72, 72, "Thumb");
        c.thumb.Depth = 8;
        c.skillName = Text(TextStyle.Section, "", Width - 120, name: "SkillName");
        c.skillName.Fit = TextFit.Shrink;
        c.detail = Text(TextStyle.Note, "", Width - 120, lines: 6, name: "SkillDetail");
        c.detail.Fit = TextFit.GrowHeight;
        root.Holding(c.topLine, c.thumb, c.skillName, c.detail);
        Hang(c.topLine, root, 0, 20, 0);
        Hang(c.thumb, root, 18, 72, -Width / 2 + 16 + 36);
        Hang(c.skillName, root, 16, 30, -Width / 2 + 104 + (Width - 120) / 2);
        Hang(c.detail, root, DescriptionTop, 28, -Width / 2 + 104 + (Width - 120) / 2);
        c.detail.BottomAnchor.Target = null;
        return root.Owner;
    }

    // Keeps a part at its x and from top to top + height below the row's top, whatever the row's height.
    static void Hang(Widget part, Widget row, int top, int height, int x)
    {
        part.Placement.LocalPosition = new Vector3(x, 0, 0);
        part.TopAnchor.Set(row.Placement, 1, -top);
        part.BottomAnchor.Set(row.Placement, 1, -top - height);
    }
}
