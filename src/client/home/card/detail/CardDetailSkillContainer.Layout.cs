/*
 * Builds the widgets of the skill page, its description view and the level rows, and hands them to
 * the component fields that drive them. The container's Build makes the page with its icon slots
 * and well, then has the scroll view's Build fill the well. Level rows are not made at that point:
 * the view keeps their template and instantiates it when a skill is shown. The sizes here and the
 * row constants of the scroll view depend on one another and must change together.
 */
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
        // The page has an anchor of its own, so that a page switch slides the page sideways while
        // the anchor keeps the height set by the module's bottom margin.
        var page = Box(width, height, "SkillWidget");
        anchor.Holding(page);
        root.Holding(anchor);
        var c = anchor.Owner.Add<CardDetailSkillContainer>();
        (c.containerAnchor, c.widget) = (anchor, page);
        float top = height / 2f;
        c.skills = page.Owner.Add<CardDetailParameterSkills>();
        c.skills.skillRoots = [.. Enumerable.Range(0, 4).Select(i =>
        {
            // Centres at -123, -41, 41 and 123 keep the row in the middle, with 12 between slots.
            var slot = Box(70, 70, $"Skill{i}").At(-123 + 82 * i, top - 44);
            page.Holding(slot);
            return slot.Owner;
        })];
        // On a page 358 high, top is 179: the well is centred at -40 and runs from 91 to -171, 9
        // below the icons.
        var well = Well(Surface.Paper, ViewWidth + 20, ViewHeight + 12, "SkillWell").At(0, top - 94 - ViewHeight / 2f);
        page.Holding(well);
        c.scrollView = CardDetailSkillScrollView.Build(well, ViewWidth, ViewHeight);
        return c;
    }
}

public sealed partial class CardDetailSkillScrollView
{
    const string LevelRowPath = "Prefabs/Card/Detail/SkillLevelRow";

    // The skill's name heads the well, above the clipped text: only what the container measures scrolls.
    const int NameLine = 28, TextInset = 6;

    internal static CardDetailSkillScrollView Build(Widget well, int width, int height)
    {
        // For a height of 250 the clipped area is 222 high and centred 14 lower, from 97 to -125,
        // which leaves the top 28 to the name.
        int viewHeight = height - NameLine;
        var name = Text(TextStyle.Section, "", width - 20, name: "SkillName").Pivoted(Pivot.Left).At(-width / 2f + 10, height / 2f - 18);
        var area = Box(width, viewHeight, "SkillScroll").At(0, -NameLine / 2f);
        well.Holding(name, area);
        var view = area.Owner.Add<CardDetailSkillScrollView>();
        view.skillNameLabel = name;
        view.scrollViewPanel = area.Owner.Add<Panel>();
        view.scrollViewPanel.ClipTo(width, viewHeight);
        view.scrollView = area.Owner.Add<ScrollView>();
        view.scrollView.Padding = TextInset;
        // The rail stands beside the clipped text, outside what scrolls.
        var rail = ScrollRail(viewHeight - 8).At(width / 2f + 4, -NameLine / 2f);
        well.Holding(rail);
        view.scrollBar = rail.Owner.Get<ScrollBar>()!;
        view.scrollBarForeground = (Sprite)view.scrollBar.Fill!;
        view.scrollView.Bar = view.scrollBar;
        // Hung by its top edge, so that y runs down from 0 and UpdateSkillInfo can subtract text
        // heights from it.
        var info = Box(width, viewHeight, "SkillInformation").Pivoted(Pivot.Top).At(0, viewHeight / 2f);
        view.skillInformationContainer = info;
        view.scrollViewCollider = info.Owner.Add<HitBox>();
        view.scrollViewCollider.Size = new Vector3(width, viewHeight, 1);
        view.skillDescription = Text(TextStyle.Note, "", width - 20, lines: 6, name: "SkillDescription").Pivoted(Pivot.TopLeft).At(-width / 2f + 10, 0);
        // This y and the holder's are starting values; UpdateSkillInfo moves both to fit the
        // measured description.
        view.skillCharge = Text(TextStyle.Label.WithColor(Palette.Gain), "", width - 20, name: "SkillCharge").Pivoted(Pivot.TopLeft).At(-width / 2f + 10, -26);
        view.skillLevelHolder = Box(width - 20, 10, "SkillLevels").Pivoted(Pivot.Top).At(0, -56);
        info.Holding(view.skillDescription, view.skillCharge, view.skillLevelHolder);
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
        // The tab hangs by its left edge, so 30 is the middle of its 60 for the label; it ends at
        // -210, 10 before the description.
        c.baseSprite = Image(SpriteNames.Tag(ButtonStyle.Utility), 60, 24, "LevelTab").Pivoted(Pivot.Left).At(-270, 0);
        c.levelLabel = Text(TextStyle.Small, "", 52, align: TextAlign.Centre, name: "Level").At(30, 1);
        c.baseSprite.Holding(c.levelLabel);
        c.descriptionLabel = Text(TextStyle.Footnote.WithColor(Palette.Navy), "", 460, name: "LevelDescription").Pivoted(Pivot.Left).At(-200, 0);
        c.descriptionLabel.Fit = TextFit.Shrink;
        return root.Holding(c.baseSprite, c.descriptionLabel).Owner;
    }
}
