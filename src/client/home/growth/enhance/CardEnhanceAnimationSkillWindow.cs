/*
 * Builds the popup that lists the skills whose level differs between a card's state before and
 * after an enhancement. The window creates its content and passes both states on; SetContent
 * compares the three skills and gives each changed one to SetSkillModule. Modules are used from
 * the top down, with currentIndex as the count, and each is placed by the measured depth of the
 * one above, so a module must be filled before the next is placed. A coroutine then fits the
 * window to the finished frame one frame later.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Card;

/// <summary>The skills whose level an enhancement raised: each with its icon, its levels before and after and what each level adds.</summary>
public sealed class CardEnhanceAnimationSkillWindow : ZunaCommonWindowBase
{
    CardEnhanceAnimationSkillContent _content = null!;

    public CardEnhanceAnimationSkillContent content => _content;

    /// <summary>
    /// The content has to be created and anchored before SetContent fills it. The close button is
    /// switched off, so OK is the button that ends the window.
    /// </summary>
    public static CardEnhanceAnimationSkillWindow Create(SceneObject parent, UserCardInfo before, UserCardInfo after)
    {
        var window = Create<CardEnhanceAnimationSkillWindow>(parent);
        window.isShowCloseButton = false;
        window.SetWindowSize<CardEnhanceAnimationSkillWindow>(WindowSize.SIZE_M);
        window.SetTitle<CardEnhanceAnimationSkillWindow>(Localize.Get("home.card_enhance.skill_window.title"));
        window.AddWindowButton(ButtonType.SINGLE_OK, window.Close);
        window._content = CardEnhanceAnimationSkillContent.Create(window.baseSprite.Owner);
        window.SetContentsAnchor<CardEnhanceAnimationSkillWindow>(window._content.Owner);
        window.SetContent(before, after);
        return window;
    }

    public void SetContent(UserCardInfo before, UserCardInfo after) => _content.SetContent(this, before, after);
}

/// <summary>Up to three skill modules one under the other, a border between two, in a frame that grows with them.</summary>
public sealed class CardEnhanceAnimationSkillContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Card/CardEnhanceAnimationSkillContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 20;
    /// <summary>
    /// The space between two modules; the border is centred in it, 12 below the upper module.
    /// </summary>
    const float ModuleGap = 24;

    /// <summary>
    /// Modules fill in list order. The border at index i belongs between modules i and i + 1, so
    /// there is one border fewer than modules.
    /// </summary>
    [Filled] public List<CardEnhanceAnimationSkillModule> skillModules = [];
    [Filled] public List<Sprite> borders = [];
    [Filled] public Sprite baseSprite = null!;
    [Filled] public SceneObject container = null!;

    /// <summary>
    /// How many modules are filled, and so the index of the next free one. It only grows, so
    /// further skills go under those already shown.
    /// </summary>
    public int currentIndex { get; private set; }

    public static CardEnhanceAnimationSkillContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<CardEnhanceAnimationSkillContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public void SetContent(CardEnhanceAnimationSkillWindow window, UserCardInfo before, UserCardInfo after)
    {
        var skills = after.masterCard.skills;
        // Missing level data counts as level 0: with none before and skill 1 at level 2 after, the
        // module shows 0 to 2.
        var from = before.skillLevels;
        var to = after.skillLevels;
        foreach (var (skill, b, a) in new[]
        {
            (skills.skill1Info, from?.skill1 ?? 0, to?.skill1 ?? 0),
            (skills.skill2Info, from?.skill2 ?? 0, to?.skill2 ?? 0),
            (skills.skill3Info, from?.skill3 ?? 0, to?.skill3 ?? 0),
        })
        {
            // Unchanged skills take no module, so no hole is left. Levels 1, 3, 2 becoming 2, 3, 4
            // put skill 1 in the first module and skill 3 in the second.
            if (b != a && skill != null)
                SetSkillModule(skill, b, a);
        }
        StartRoutine(SetWindowHeight(window));
    }

    public void SetSkillModule(SkillInfo skill, int before, int after)
    {
        // A skill beyond the available modules is skipped; the layout builds three, as many as
        // SetContent can pass.
        if (currentIndex >= skillModules.Count)
            return;
        var module = skillModules[currentIndex];
        // The first module keeps its place from the layout and needs no border.
        if (currentIndex > 0)
        {
            // Each module stands under the one above as tall as that one's lines made it, the border in the gap between them.
            var above = skillModules[currentIndex - 1];
            // The vertical axis points up, so going down subtracts. With the module above at -12
            // and 150 deep, the bottom is -162, the border goes to -174 and this module to -186.
            float bottom = above.Placement.LocalPosition.Y - above.Depth;
            var border = borders[currentIndex - 1];
            border.Owner.Active = true;
            border.Placement.LocalPosition = new(0, bottom - ModuleGap / 2f, 0);
            module.Placement.LocalPosition = new(module.Placement.LocalPosition.X, bottom - ModuleGap, 0);
        }
        module.Set(skill, before, after);
        // The frame's foot moves to 20 below the module just filled, so after the last call it
        // encloses them all.
        baseSprite.BottomAnchor.Set(module.anchorTarget, 0, -20);
        currentIndex++;
    }

    IEnumerator SetWindowHeight(CardEnhanceAnimationSkillWindow window)
    {
        // Measuring waits until the frame after the modules were filled. The anchors are then
        // updated before Height is read, since both the window size and the container position
        // depend on it.
        yield return null;
        baseSprite.UpdateAnchors();
        // The window is the frame's height plus 286 for what surrounds it: a frame of 300 gives
        // 586.
        window.SetWindowSize<CardEnhanceAnimationSkillWindow>(ZunaCommonWindowBase.WindowSize.SIZE_M, baseSprite.Height + 286);
        // The frame hangs from its top, so the container is raised by about half its height to
        // centre it. A height of 300 puts the top at 130 and the foot at -170.
        container.Placement.LocalPosition = new(0, baseSprite.Height * 0.5f - 20, 0);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardEnhanceAnimationSkillContent c)
    {
        var root = Box(Width, 300, "CardEnhanceAnimationSkillContent");
        var holder = Box(Width, 0, "Container");
        c.container = holder.Owner;
        c.baseSprite = Well(Surface.Paper, Width, 120, "Base").Pivoted(Pivot.Top);
        holder.Holding(c.baseSprite);
        // Starting places of -12, -162 and -312. Only the first is kept, as SetSkillModule moves a
        // later module when it is used.
        float y = -12;
        for (int i = 0; i < 3; i++)
        {
            var module = CardEnhanceAnimationSkillModule.Build(Width - 24, "Skill" + (i + 1)).At(0, y);
            c.skillModules.Add(module.Owner.Get<CardEnhanceAnimationSkillModule>()!);
            holder.Holding(module);
            // Modules and borders start hidden and are activated only when a skill needs them, so
            // unused ones do not show.
            module.Owner.Active = false;
            if (i < 2)
            {
                var border = Image(SpriteNames.Divider, Width - 40, 12, "Border" + i);
                border.Owner.Active = false;
                c.borders.Add(border);
                holder.Holding(border);
            }
            y -= 150;
        }
        // Only the top is anchored here; the bottom depends on the last module filled and is set
        // in SetSkillModule.
        c.baseSprite.TopAnchor.Set(holder.Placement, 0, 0);
        return root.Holding(holder).Owner;
    }
}

/// <summary>One raised skill: icon, name, level before and after, and a line for each level gained.</summary>
public sealed class CardEnhanceAnimationSkillModule : ComponentExtend
{
    /// <summary>
    /// Completed with the lower-case name of what a level improves to form the text key.
    /// </summary>
    public const string SKILL_LEVEL_DESCRIPTION_PREFIX = "home.card_detail.skill_level_description.";

    [Filled] public SceneObject thumbParent = null!;
    [Filled] public Label beforeLevel = null!;
    [Filled] public Label afterLevel = null!;
    [Filled] public Label skillName = null!;
    [Filled] public Label skillDescription = null!;
    [Filled] public Sprite descriptionBase = null!;

    /// <summary>
    /// Created by the first Set and reused by later ones, so a module never holds two thumbnails.
    /// </summary>
    ZunaThumbnailController? thumb;

    public Placement anchorTarget => descriptionBase.Placement;

    /// <summary>How far the module reaches down from its top: to the foot of its description's frame.</summary>
    public float Depth => -(skillDescription.Placement.LocalPosition.Y - skillDescription.Height - DescriptionFoot);

    /// <summary>
    /// Used both for the frame's anchors and in Depth, so the frame's drawn foot and the measured
    /// one agree. A label at -102 with height 50 gives a depth of 102 + 50 + 6 = 158.
    /// </summary>
    const int DescriptionFoot = 6;

    public void Set(SkillInfo skill, int beforeLv, int afterLv)
    {
        Owner.Active = true;
        if (thumb == null)
        {
            thumb = ZunaThumbnailController.Create(thumbParent, 80);
            thumb.SetDepthWithRoot(3);
        }
        thumb.UpdateSkill(skill, 0);
        skillName.Text = skill.name;
        beforeLevel.Text = beforeLv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // At the skill's maximum level a text takes the place of the number.
        afterLevel.Text = afterLv == skill.maxLevel ? Localize.Get("home.card_enhance.skill_window.max")
            : afterLv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var lines = new List<string>();
        // Entry i describes the step from level i to i + 1. Going from 2 to 4 reads entries 2 and
        // 3 and labels them levels 3 and 4; a level that did not rise gives no lines.
        for (int i = beforeLv; i < afterLv; i++)
        {
            // A level without an entry yields an empty name, so the lookup uses the bare prefix
            // instead of failing.
            string member = skill.skillLevelList.ElementAtOrDefault(i)?.levelUpDescription.ToString().ToLowerInvariant() ?? "";
            lines.Add(Localize.Get("home.card_enhance.skill_window.skill_level", i + 1, Localize.Get(SKILL_LEVEL_DESCRIPTION_PREFIX + member)));
        }
        skillDescription.Text = string.Join("\n", lines);
        skillDescription.FitToContent();
        // Follows the text and the fitting because it uses the measured size. The fraction is cut
        // off and 5 added, so 40.8 becomes 45.
        skillDescription.Height = (int)skillDescription.TextSize.Y + 5;
        // The frame is anchored to the label, so it has to follow the new height.
        descriptionBase.UpdateAnchors();
    }

    internal static Widget Build(int width, string name)
    {
        // The top pivot makes the module's Y its upper edge, which is what SetSkillModule
        // positions.
        var root = Box(width, 140, name).Pivoted(Pivot.Top);
        var m = root.Owner.Add<CardEnhanceAnimationSkillModule>();
        var thumb = Box(80, 80, "Thumb").At(-width / 2f + 50, -50);
        m.thumbParent = thumb.Owner;
        m.skillName = Text(TextStyle.Label with { Size = 22, Color = Palette.Navy }, "", width - 120, name: "SkillName").Pivoted(Pivot.Left).At(-width / 2f + 104, -26);
        m.skillName.Fit = TextFit.Shrink;
        m.beforeLevel = Text(TextStyle.Value with { Color = Palette.Navy }, "", 60, align: TextAlign.Right, name: "BeforeLevel").Pivoted(Pivot.Right).At(-width / 2f + 170, -64);
        var arrow = Image(SpriteNames.ChangeArrow, 16, 14, "Arrow").At(-width / 2f + 190, -64);
        m.afterLevel = Text(TextStyle.Value with { Color = Palette.Cost }, "", 80, name: "AfterLevel").Pivoted(Pivot.Left).At(-width / 2f + 210, -64);
        m.descriptionBase = Well(Surface.Paper, width - 20, 40, "DescriptionBase").Pivoted(Pivot.Top).At(0, -96);
        // With its pivot at the top left the label grows downwards from -102, and Depth relies on
        // that when it subtracts the height.
        m.skillDescription = Text(TextStyle.Label, "", width - 44, lines: 9, name: "Description").Pivoted(Pivot.TopLeft).At(-width / 2f + 22, -102);
        root.Holding(thumb, m.skillName, m.beforeLevel, arrow, m.afterLevel, m.descriptionBase, m.skillDescription);
        // The frame holds every line: its top above the first, its foot under the last.
        m.descriptionBase.TopAnchor.Set(m.skillDescription.Placement, 1, DescriptionFoot);
        m.descriptionBase.BottomAnchor.Set(m.skillDescription.Placement, 0, -DescriptionFoot);
        return root;
    }
}
