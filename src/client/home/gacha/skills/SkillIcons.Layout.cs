using Theme;
using static Theme.Kit;

namespace Home.Gacha;

public sealed partial class SkillIconGroup
{
    /// <summary>Four places for the icons in a row, <paramref name="size"/> square, <paramref name="gap"/> apart.</summary>
    public static SkillIconGroup Build(int size = (int)ZunaThumbnailController.ThumbSize.SIZE_S, int gap = 12)
    {
        int width = SKILL_COUNT_MAX * size + (SKILL_COUNT_MAX - 1) * gap;
        var row = Box(width, size, "SkillIconGroup");
        var c = row.Owner.Add<SkillIconGroup>();
        for (int i = 0; i < SKILL_COUNT_MAX; i++)
        {
            var place = Box(size, size, $"Skill{i}").At(-width / 2f + size / 2f + i * (size + gap), 0);
            row.Holding(place);
            c._skillPositions.Add(place);
        }
        return c;
    }
}

public sealed partial class SkillDetailPopup
{
    public const string PREFAB_PATH = "Prefabs/Parts/Gacha/SkillDetailPopup";
    const int Depth = 450;

    /// <summary>A screen-wide layer over the display: its hit area, the place the held icon is lifted into, and the box.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(SkillDetailPopup c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(SkillDetailPopup));
        root.Owner.Add<Panel>().Depth = Depth;
        c._baseScreen = root.Owner.Add<HitBox>();
        c._baseScreen.IsEnabled = false;
        c._container = Box(Places.ScreenWidth, Places.ScreenHeight, "Container");
        c._infoBox = SkillInfoBox.Build();
        root.Holding(c._container, c._infoBox.Owner.Get<Widget>()!);
        root.Owner.Active = false;
        return root.Owner;
    }

    /// <summary>Makes the popup under a display's interface, hidden until an icon is held.</summary>
    public static SkillDetailPopup Create(SceneObject parent)
    {
        var popup = Templates.Instantiate<SkillDetailPopup>(PREFAB_PATH);
        popup.Placement.SetParent(parent.Placement, keepWorld: false);
        return popup;
    }
}

public sealed partial class SkillInfoBox
{
    const int Width = 440, Padding = 22, Gap = 10;

    [Filled] public Sprite _base = null!;

    /// <summary>
    /// Paper behind a name over a description. The box stands on its bottom edge, so that a box placed above an icon grows away from
    /// it.
    /// </summary>
    internal static SkillInfoBox Build()
    {
        var box = Box(Width, 120, "SkillInfoBox").Pivoted(Pivot.Bottom);
        var c = box.Owner.Add<SkillInfoBox>();
        c._widget = box;
        c._base = Panel(Surface.Paper, Width, 120, "Base");
        c._base.AnchorTo(box.Placement);
        c._name = Text(TextStyle.Section, "", Width - 2 * Padding, name: "SkillName").Pivoted(Pivot.TopLeft);
        c._name.Fit = TextFit.Shrink;
        c._info = Text(TextStyle.Note, "", Width - 2 * Padding, name: "SkillInfo").Pivoted(Pivot.TopLeft);
        c._info.Fit = TextFit.GrowHeight;
        box.Holding(c._base, c._name, c._info);
        return c;
    }

    // The box as tall as the name line and the description under it.
    void Fit()
    {
        float nameHeight = _name.Height;
        int height = (int)MathF.Ceiling(2 * Padding + nameHeight + Gap + _info.TextSize.Y);
        widget.Height = height;
        _name.Placement.LocalPosition = new Vector3(-Width / 2f + Padding, height - Padding, 0);
        _info.Placement.LocalPosition = new Vector3(-Width / 2f + Padding, height - Padding - nameHeight - Gap, 0);
        _base.UpdateAnchors();
    }
}
