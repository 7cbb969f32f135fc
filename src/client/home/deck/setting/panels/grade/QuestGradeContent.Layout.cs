using GameEnum;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public sealed partial class QuestGradeContent
{
    const int Width = 500;

    /// <summary>Where the score's well begins, in line with the rows under it.</summary>
    const float ScoreWellLeft = -Width / 2f;

    /// <summary>How far the new-best tag stands in from the well's right edge.</summary>
    const float ArrowInset = 8;

    /// <summary>The score in its well with the new-best tag, the grade beside it, the best hit and the commands, and the bonus row.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestGradeContent c)
    {
        c._container = Box(Width, PLAIN_HEIGHT, "QuestGradeContent");
        c._totalContainer = Well(Surface.Paper, 320, 96, "TotalContainer");
        c._stageScore = Text(TextStyle.Feature.WithColor(Palette.Navy), name: "StageScore");
        c._scoreColor = c._stageScore.Owner.Add<ZunaLabelColor>();
        c._arrow = Tag(ButtonStyle.Danger, Localize.Get("arena.colosseum_result.new_record")).Named("Arrow");
        c._totalContainer.Holding(Text(TextStyle.Label, Localize.Get("home.quest_result.score_result.label"), name: "Caption").At(0, 30),
            c._stageScore.At(0, -10), c._arrow.At(104, 48));
        c._userGrade = Image(QuestStageGrade.SSS.GetSpriteName(), 110, 110, "Grade");
        c._maxDamage = Text(TextStyle.Section, name: "MaxDamage").Pivoted(Pivot.Right);
        c._commandCnt = Text(TextStyle.Section, name: "CommandCount").Pivoted(Pivot.Right);
        var damage = ValueRow(Width, Localize.Get("home.quest_result.grade.max_damage"), c._maxDamage, "MaxDamageRow");
        var commands = ValueRow(Width, Localize.Get("home.quest_result.grade.command_count"), c._commandCnt, "CommandRow");
        c._noSupportValue = Text(TextStyle.Gain, name: "NoSupportValue").Pivoted(Pivot.Right);
        c._noSupportBox = ValueRow(Width, Localize.Get("home.quest_result.no_support_bonus.label"), c._noSupportValue, "NoSupportRow");
        var body = Box(Width, BONUS_HEIGHT, "Body").Holding(c._totalContainer.At(ScoreWellLeft + 160, 100), c._userGrade.At(Width / 2f - 55, 100),
            damage.At(0, 18), commands.At(0, -34), c._noSupportBox.At(0, -86));
        return c._container.Holding(body.At(0, 0)).Owner;
    }
}
