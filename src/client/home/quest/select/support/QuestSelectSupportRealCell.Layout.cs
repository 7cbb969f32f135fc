/*
 * Builds the supporter row through the shared SupporterRowLayout and hands its parts to the fields
 * that the cell's other methods fill.
 */
namespace Home.Quest;

public sealed partial class QuestSelectSupportRealCell
{
    /// <summary>
    /// The order of Subs and Skills matters: place i shows sub card i, whose long press reports i +
    /// 1, or skill i.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestSelectSupportRealCell c)
    {
        var root = SupporterRowLayout.Build("QuestSelectSupportCell", QuestDeckMemberModule.SkillIconSize, out var p);
        (c.animationBase, c.changeColorWidgets, c.CardThumbParent) = (p.Row, [p.Bar], p.Card.Owner);
        (c.subThumbParents, c.skillParents) = ([.. p.Subs.Select(w => w.Owner)], [.. p.Skills.Select(w => w.Owner)]);
        (c.userName, c.levelLabel, c.gradeTexture, c.rankLabel, c.supportPt, c.supportContainer, c.friendIcon) =
            (p.UserName, p.Level, p.Grade, p.Rank, p.SupportPoint, p.SupportContainer, p.FriendIcon);
        (c.healthLabel, c.attackLabel, c.defenseLabel, c.speedLabel) = (p.Health, p.Attack, p.Defense, p.Speed);
        return root;
    }
}
