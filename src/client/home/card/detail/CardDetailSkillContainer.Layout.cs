using Theme;
using static Theme.Kit;

namespace Home.CardDetail;

public sealed partial class CardDetailSkillContainer
{
    const int ViewWidth = 560, ViewHeight = 250;

    /// <summary>The skill row across the top and, under it in a well, the clipped, scrolling description of the chosen skill.</summary>
    internal static CardDetailSkillContainer Build(Widget root, int width, int height, float y)
    {
        var anchor = Box(width, height, "SkillPage").At(0, y);
        var page = Box(width, height, "SkillWidget");
        anchor.Holding(page);
        root.Holding(anchor);
        var c = anchor.Owner.Add<CardDetailSkillContainer>();
        (c.containerAnchor, c.widget) = (anchor, page);
        float top = height / 2f;
        c.skills = page.Owner.Add<CardDetailParameterSkills>();
        c.skills.skillRoots = [.. Enumerable.Range(0, 4).Select(i =>
        {
            var slot = Box(70, 70, $"Skill{i}").At(-123 + 82 * i, top - 44);
            page.Holding(slot);
            return slot.Owner;
        })];
        var well = Well(Surface.Paper, ViewWidth + 20, ViewHeight + 12, "SkillWell").At(0, top - 94 - ViewHeight / 2f);
        page.Holding(well);
        c.scrollView = CardDetailSkillScrollView.Build(well, ViewWidth, ViewHeight);
        return c;
    }
}

public sealed partial class CardDetailSkillScrollView
{
    const string LevelRowPath = "Prefabs/Card/Detail/SkillLevelRow";

    internal static CardDetailSkillScrollView Build(Widget well, int width, int height)
    {
        var area = Box(width, height, "SkillScroll");
        well.Holding(area);
        var view = area.Owner.Add<CardDetailSkillScrollView>();
        view.scrollViewPanel = area.Owner.Add<Panel>();
        view.scrollViewPanel.ClipTo(width, height);
        view.scrollView = area.Owner.Add<ScrollView>();
        // The rail stands beside the clipped text, outside what scrolls.
        var rail = ScrollRail(height - 8).At(width / 2f + 4, 0);
        well.Holding(rail);
        view.scrollBar = rail.Owner.Get<ScrollBar>()!;
        view.scrollBarForeground = (Sprite)view.scrollBar.Fill!;
        view.scrollView.Bar = view.scrollBar;
        var info = Box(width, height, "SkillInformation").Pivoted(Pivot.Top).At(0, height / 2f);
        view.skillInformationContainer = info;
        view.scrollViewCollider = info.Owner.Add<HitBox>();
        view.scrollViewCollider.Size = new Vector3(width, height, 1);
        view.skillNameLabel = Text(TextStyle.Section, "", width - 20, name: "SkillName").Pivoted(Pivot.Left).At(-width / 2f + 10, -18);
        view.skillDescription = Text(TextStyle.Note, "", width - 20, lines: 6, name: "SkillDescription").Pivoted(Pivot.TopLeft).At(-width / 2f + 10, -34);
        view.skillCharge = Text(TextStyle.Label.WithColor(Palette.Gain), "", width - 20, name: "SkillCharge").Pivoted(Pivot.TopLeft).At(-width / 2f + 10, -60);
        view.skillLevelHolder = Box(width - 20, 10, "SkillLevels").Pivoted(Pivot.Top).At(0, -90);
        info.Holding(view.skillNameLabel, view.skillDescription, view.skillCharge, view.skillLevelHolder);
        area.Holding(info);
        view.skillLevelPrefab = Templates.Find(LevelRowPath);
        return view;
    }
}

public sealed partial class SkillLevelController
{
    /// <summary>A row of 24: the level on a tab of 60 at the left, then what the level improves.</summary>
    [Template("Prefabs/Card/Detail/SkillLevelRow")]
    internal static SceneObject Layout(SkillLevelController c)
    {
        var root = Box(540, 24, "SkillLevelRow");
        c.baseSprite = Image(SpriteNames.Tag(ButtonStyle.Utility), 60, 24, "LevelTab").Pivoted(Pivot.Left).At(-270, 0);
        c.levelLabel = Text(TextStyle.Small, "", 52, align: TextAlign.Centre, name: "Level").At(30, 1);
        c.baseSprite.Holding(c.levelLabel);
        c.descriptionLabel = Text(TextStyle.Footnote.WithColor(Palette.Navy), "", 460, name: "LevelDescription").Pivoted(Pivot.Left).At(-200, 0);
        c.descriptionLabel.Fit = TextFit.Shrink;
        return root.Holding(c.baseSprite, c.descriptionLabel).Owner;
    }
}
