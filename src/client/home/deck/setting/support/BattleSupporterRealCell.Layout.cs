using Halden;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public sealed partial class BattleSupporterRealCell
{
    const int Width = 570, Height = 162;

    /// <summary>
    /// A paper row with a bar in the card's colour: the card and its sub cards on the left; the player's name, rank and grade, the
    /// support points sharing their place with the relation mark; the skills; the four totals along the foot.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BattleSupporterRealCell c)
    {
        var root = Box(Width, Height, "BattleSupporterCell");
        var row = Cell(Width, Height, name: "Row");
        c.animationBase = row;
        var bar = Fill(Palette.Slate, 8, Height - 24, "AttributeBar");
        c.changeColorWidgets = [bar];
        c.CardThumbParent = Box(94, 94, "MainCard");
        c.subThumbParents = [];
        var subs = Box(200, 60, "SubCards");
        for (int i = 0; i < 3; i++)
        {
            var sub = Box(56, 56, $"Sub{i + 1}");
            c.subThumbParents.Add(sub);
            subs.Holding(sub.At(-62 + i * 62, 0));
        }
        c.skillParents = [];
        var skills = Box(130, 44, "Skills");
        for (int i = 0; i < 3; i++)
        {
            var place = Box(40, 40, $"Skill{i + 1}");
            c.skillParents.Add(place);
            skills.Holding(place.At(-44 + i * 44, 0));
        }
        float left = -Width / 2f + 130;
        c.userName = Text(TextStyle.RowName, "", 240, name: "UserName").Pivoted(Pivot.Left);
        c.userName.Fit = TextFit.Shrink;
        c.levelLabel = Text(TextStyle.Label, "", 110, name: "Rank").Pivoted(Pivot.Left);
        var grade = Make("GradeIcon", new Picture { Width = 30, Height = 30 });
        c.gradeTexture = grade.Owner.Add<TextureAssetLoader>();
        c.rankLabel = Text(TextStyle.Note, "", 130, name: "Grade").Pivoted(Pivot.Left);
        c.supportPt = Text(TextStyle.Gain, "", 80, align: TextAlign.Right, name: "SupportPoint").Pivoted(Pivot.Right);
        c.supportContainer = Box(140, 30, "Support").Holding(
            Text(TextStyle.Footnote, Localize.Get("home.quest_support.point"), 60, name: "Caption").Pivoted(Pivot.Left).At(-70, 0), c.supportPt.At(70, 0));
        c.friendIcon = Image(GameEnum.SupporterStatus.FRIEND.GetImgName(), 34, 34, "FriendIcon");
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
        row.Holding(bar.At(-Width / 2f + 12, 0), c.CardThumbParent.At(-Width / 2f + 72, 10), subs.At(left + 96, -10),
            c.userName.At(left, 54), c.levelLabel.At(left, 24), grade.At(left + 110, 24), c.rankLabel.At(left + 130, 24),
            c.supportContainer.At(Width / 2f - 85, 54), c.friendIcon.At(Width / 2f - 85, 54), values.At(left + 205, -58), skills.At(Width / 2f - 84, -10));
        return root.Holding(row).Owner;
    }
}
