using Lumivane.Server.Host;
using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The arena's grades in their sequence. A player climbs from the lowest: the next grade is reached when the grade points reach its
/// <c>need_point</c> and its feat (a streak of wins, a win with a keeper, a win over a rival of a grade) has been done since the last
/// promotion. Points never pass the next grade's need, which the top shows as the points still missing, nor fall below the present
/// grade's own.
/// </summary>
static class ArenaGrades
{
    public static IReadOnlyList<GradeMasterResponseData> Ordered(GameContent content) =>
        [.. content.Rows<GradeMasterResponseData>().OrderBy(row => row.sequence)];

    /// <summary>The player's grade: the one of the record, the lowest before the first battle.</summary>
    public static GradeMasterResponseData Current(Call call)
    {
        var grades = Ordered(call.Content);
        var id = call.Player.Get<ArenaRecord>().grade_id;
        return grades.FirstOrDefault(row => row.grade_id == id) ?? grades[0];
    }

    /// <summary>The grade after the given one, or null at the top.</summary>
    public static GradeMasterResponseData? Next(GameContent content, GradeMasterResponseData grade)
    {
        var grades = Ordered(content);
        int index = grades.ToList().FindIndex(row => row.grade_id == grade.grade_id);
        return index >= 0 && index + 1 < grades.Count ? grades[index + 1] : null;
    }

    static SubConditionType TypeOf(GradeMasterResponseData? grade) =>
        Enum.TryParse<SubConditionType>(grade?.sub_condition?.type, out var type) && Enum.IsDefined(type) ? type : SubConditionType.NONE;

    /// <summary>The next grade's feat as the player stands towards it; null when it has none.</summary>
    public static T? SubCondition<T>(GradeMasterResponseData? next, ArenaRecord record) where T : SubConditionData, new()
    {
        var type = TypeOf(next);
        if (type == SubConditionType.NONE)
            return null;
        return new T { type = type.ToString(), cleared = IsCleared(next!, record), current_streak = record.streak };
    }

    static bool IsCleared(GradeMasterResponseData next, ArenaRecord record) => TypeOf(next) switch
    {
        SubConditionType.NONE => true,
        SubConditionType.WINNING_STREAK => record.streak >= Math.Max(next.sub_condition!.count, 1),
        _ => record.feat_done,
    };

    /// <summary>The player's grade, points and next feat, as an end's before and after show them.</summary>
    public static TStanding Standing<TStanding, TCondition>(Call call, ArenaRecord record)
        where TStanding : ArenaStandingData<TCondition>, new()
        where TCondition : SubConditionData, new()
    {
        var grade = Current(call);
        var next = Next(call.Content, grade);
        return new TStanding
        {
            grade_id = grade.grade_id,
            point = next == null ? record.point : Math.Min(record.point, next.need_point),
            sub_condition = SubCondition<TCondition>(next, record) ?? new TCondition(),
        };
    }

    /// <summary>
    /// Counts a battle's outcome: the record, the streak, the points (a win gives <paramref name="points"/>, a defeat takes the
    /// grade's losing points) and the next grade's feat; then promotes when both are won. Answers whether the grade rose.
    /// </summary>
    public static bool Count(Call call, ArenaRecord record, BattleEndType outcome, int points, IReadOnlyList<string> characters, GradeMasterResponseData? rivalGrade)
    {
        var grade = Current(call);
        record.grade_id = grade.grade_id;
        var next = Next(call.Content, grade);
        switch (outcome)
        {
            case BattleEndType.WIN:
                record.win++;
                record.streak++;
                record.point += points;
                var condition = next?.sub_condition;
                if (TypeOf(next) == SubConditionType.WIN_BY_CHARACTER && characters.Contains(condition!.character_id))
                    record.feat_done = true;
                var wanted = Ordered(call.Content).FirstOrDefault(row => row.grade_id == condition?.grade_id);
                if (TypeOf(next) == SubConditionType.WIN_AGAINST_GRADE_USER && rivalGrade != null && (wanted == null || rivalGrade.sequence >= wanted.sequence))
                    record.feat_done = true;
                break;
            case BattleEndType.LOSE:
                record.lose++;
                record.streak = 0;
                record.point -= Math.Max(grade.losing_point?.grade ?? 0, 0);
                break;
            default:
                record.draw++;
                record.streak = 0;
                break;
        }
        record.point = Math.Max(record.point, grade.need_point);
        if (next == null)
            return false;
        record.point = Math.Min(record.point, next.need_point);
        if (record.point < next.need_point || !IsCleared(next, record))
            return false;
        record.grade_id = next.grade_id;
        record.feat_done = false;
        return true;
    }
}
