using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestSelectSupportRealCell
{
    const int Width = 570, Height = 162;

    /// <summary>
    /// A paper row with a bar in the card's colour: the card and its sub cards on the left; the player's name, rank and the support
    /// points; the four totals along the foot.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestSelectSupportRealCell c)
    {
        var root = Box(Width, Height, "QuestSelectSupportCell");
        var row = Cell(Width, Height, name: "Row");
        c.animationBase = row;
        var bar = Fill(Palette.Slate, 8, Height - 24, "AttributeBar");
        c.changeColorWidgets = [bar];
        var card = Box(94, 94, "MainCard");
        c.CardThumbParent = card.Owner;
        c.subThumbParents = [];
        var subs = Box(200, 60, "SubCards");
        for (int i = 0; i < 3; i++)
        {
            var sub = Box(60, 60, $"Sub{i + 1}");
            c.subThumbParents.Add(sub.Owner);
            subs.Holding(sub.At(-66 + i * 66, 0));
        }
        c.skillParents = [];
        var skills = Box(120, 40, "Skills");
        for (int i = 0; i < 3; i++)
        {
            var place = Box(QuestDeckMemberModule.SkillIconSize, QuestDeckMemberModule.SkillIconSize, $"Skill{i + 1}");
            c.skillParents.Add(place.Owner);
            skills.Holding(place.At(-40 + i * 40, 0));
        }
        float left = -Width / 2f + 130;
        c.userName = Text(TextStyle.RowName, "", 250, name: "UserName").Pivoted(Pivot.Left);
        c.userName.Fit = TextFit.Shrink;
        c.levelLabel = Text(TextStyle.Label, "", 120, name: "Rank").Pivoted(Pivot.Left);
        c.rankLabel = Text(TextStyle.Note, "", 160, name: "Grade").Pivoted(Pivot.Left);
        c.supportPt = Text(TextStyle.Gain, "", 90, align: TextAlign.Right, name: "SupportPoint").Pivoted(Pivot.Right);
        c.supportContainer = Box(130, 30, "Support").Holding(
            Text(TextStyle.Footnote, Localize.Get("home.quest_support.point"), 60, name: "Caption").Pivoted(Pivot.Left).At(-65, 0), c.supportPt.At(65, 0));
        Label Value(string name) => Text(TextStyle.Label, "", 70, align: TextAlign.Right, name: name).Pivoted(Pivot.Right);
        c.healthLabel = Value("Health");
        c.attackLabel = Value("Attack");
        c.defenseLabel = Value("Defense");
        c.speedLabel = Value("Speed");
        var values = Well(Surface.Paper, 410, 34, "Values");
        string[] keys = ["home.quest_deck.param.health", "home.quest_deck.param.attack", "home.quest_deck.param.defense", "home.quest_deck.param.speed"];
        Label[] labels = [c.healthLabel, c.attackLabel, c.defenseLabel, c.speedLabel];
        for (int i = 0; i < 4; i++)
        {
            float x = -205 + i * 102;
            values.Holding(Text(TextStyle.Footnote, Localize.Get(keys[i]), 40, name: "Caption").Pivoted(Pivot.Left).At(x + 8, 0), labels[i].At(x + 96, 0));
        }
        row.Holding(bar.At(-Width / 2f + 12, 0), card.At(-Width / 2f + 72, 6), subs.At(left + 100, -8),
            c.userName.At(left, 54), c.levelLabel.At(left, 26), c.rankLabel.At(left + 110, 26), c.supportContainer.At(Width / 2f - 85, 54),
            values.At(left + 205, -58), skills.At(Width / 2f - 90, -8));
        return root.Holding(row).Owner;
    }
}
