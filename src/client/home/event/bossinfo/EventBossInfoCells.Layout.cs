/*
 * Builds the boss cell's template: a fixed header whose widgets UpdateBossInfo later fills, and
 * the templates from which the set-up creates its boxes and rows. Those boxes are stacked from
 * INFOBOX_START_POS_Y down, and the body is then stretched over them.
 * RecommendingBossInfoRealCell.BuildLayout calls the same Layout and adds a card template.
 */
using GameEnum;
using Theme;
using static Theme.Kit;

namespace Home.Event;

public partial class EventBossInfoRealCell
{
    const int Width = 580, WeaponCount = 2, SkillIconCount = 5, IconSide = 48, SkillSide = 56;

    /// <summary>
    /// A paper body hung from the item's top: the weak row (attribute, then weapons), the row of telling arts, and the gifts and
    /// the ailments shrugged off, over the boxes that the set-up stacks below.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EventBossInfoRealCell c)
    {
        var root = Box(Width, INFOBOX_START_POS_Y, "EventBossInfoCell");
        var body = Cell(Width, INFOBOX_START_POS_Y, name: "Body");
        // Pivoted at its top, the body grows downwards when FitHeight raises its height, so the
        // header stays put.
        body.Pivot = Pivot.Top;
        c.animationBase = body;
        var weakCaption = Text(TextStyle.Section, Localize.Get("home.bigboss_info.weak.title"), 150, name: "WeakCaption").Pivoted(Pivot.Left);
        // RED is only a first picture: UpdateBossInfo replaces it or hides the sprite.
        c.weakAttr = Image(GameEnum.Attribute.RED.GetSmallIconName(false), IconSide, IconSide, "WeakAttribute");
        c.weakWeapons = [.. Enumerable.Range(0, WeaponCount).Select(i => Image(WeaponType.SWORD.GetIconName()!, IconSide, IconSide, $"WeakWeapon{i}"))];
        var skillCaption = Text(TextStyle.Section, Localize.Get("home.bigboss_info.effective_skill.title"), 150, name: "SkillCaption")
            .Pivoted(Pivot.Left);
        c.effectiveSkills = [.. Enumerable.Range(0, SkillIconCount).Select(i => Box(SkillSide, SkillSide, $"EffectiveSkill{i}"))];
        // UpdateBossInfo hands this depth to the icon it creates in each place.
        foreach (var place in c.effectiveSkills)
            place.Depth = 8;
        c.inherence = Text(TextStyle.Note, "", Width - 60, lines: 2, name: "Inherence").Pivoted(Pivot.TopLeft);
        c.resist = Text(TextStyle.Note, "", Width - 60, lines: 2, name: "Resist").Pivoted(Pivot.TopLeft);
        float left = -Width / 2f + 30;
        body.Holding(weakCaption.At(left, -44), c.weakAttr.At(-130, -44), skillCaption.At(left, -108));
        // Gives x -74 and -18, matching WEAPON_X_WITH_ATTRIBUTE; without an attribute PlaceWeapons
        // moves them to -130 and -74.
        for (int i = 0; i < WeaponCount; i++)
            body.Holding(c.weakWeapons[i].At(-74 + i * 56, -44));
        for (int i = 0; i < SkillIconCount; i++)
            body.Holding(c.effectiveSkills[i].At(-130 + i * 64, -108));
        body.Holding(c.inherence.At(left, -146), c.resist.At(left, -194));
        c.boxPrefab = Templates.Find(BossInfoBox.PREFAB_PATH);
        c.skillPrefab = Templates.Find(BossSkillDetail.PREFAB_PATH);
        c.rewardPrefab = Templates.Find(GradeRewardItem.PREFAB_PATH);
        c.tipsPrefab = Templates.Find(LoseTips.PREFAB_PATH);
        // Half of 246 lifts the body's top to the root's top edge; UpdateCellView repeats this
        // with the item's height.
        return root.Holding(body.At(0, INFOBOX_START_POS_Y / 2f)).Owner;
    }
}
