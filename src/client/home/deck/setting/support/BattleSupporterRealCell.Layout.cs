/*
 * Registers the row's layout under PREFAB_PATH, taking the widgets from SupporterRowLayout.Build
 * and handing each to the field that the binding code writes to.
 */
namespace Home.BattleSetting;

public sealed partial class BattleSupporterRealCell
{
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BattleSupporterRealCell c)
    {
        // Only p.Bar goes into changeColorWidgets, so the bar alone takes the attribute's colour.
        var root = SupporterRowLayout.Build("BattleSupporterCell", 40, out var p);
        (c.animationBase, c.changeColorWidgets, c.CardThumbParent, c.subThumbParents, c.skillParents) = (p.Row, [p.Bar], p.Card, p.Subs, p.Skills);
        (c.userName, c.levelLabel, c.gradeTexture, c.rankLabel, c.supportPt, c.supportContainer, c.friendIcon) =
            (p.UserName, p.Level, p.Grade, p.Rank, p.SupportPoint, p.SupportContainer, p.FriendIcon);
        (c.healthLabel, c.attackLabel, c.defenseLabel, c.speedLabel) = (p.Health, p.Attack, p.Defense, p.Speed);
        return root;
    }
}
