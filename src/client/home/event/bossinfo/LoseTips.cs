using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Event;

/// <summary>A tip for the player who lost to the boss, as one text in its box.</summary>
public sealed class LoseTips : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/LoseTips";
    public const int TOP_MARGIN = 14;
    public const int BOTTOM_MARGIN = 14;

    [Filled] public Label textBox = null!;

    /// <summary>The text's printed height and the margins above and below it.</summary>
    public int Height => (int)MathF.Ceiling(textBox.TextSize.Y) + TOP_MARGIN + BOTTOM_MARGIN;

    public static LoseTips Create(Template template, string tipsStr)
    {
        var tips = template.Instantiate<LoseTips>();
        tips.textBox.Text = tipsStr;
        return tips;
    }

    /// <summary>
    /// Hangs the text from <paramref name="pos"/> and its top margin below the top of <paramref name="target"/>, down to the end of
    /// <see cref="Height"/>: the box is as high as the text and the bottom margin, the text standing at its top.
    /// </summary>
    public void SetVerticalAnchor(Placement target, int pos)
    {
        textBox.TopAnchor.Set(target, 1, -TOP_MARGIN - pos);
        textBox.BottomAnchor.Set(target, 1, -pos - Height);
        textBox.UpdateAnchors();
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(LoseTips c)
    {
        // Eight lines at the full size fit the box as made; the anchors then make it as high as the text and the bottom margin.
        c.textBox = Text(TextStyle.Body, "", BossInfoBox.WIDTH - 40, lines: 8, name: "TipsText");
        c.textBox.Level = TextLevel.Top;
        return Box(BossInfoBox.WIDTH - 40, 40, "LoseTips").Holding(c.textBox).Owner;
    }
}
