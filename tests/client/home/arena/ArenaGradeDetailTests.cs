/*
 * Checks what the arena's top screen works out about the grade after the player's own: its name,
 * its feat, the wins still missing from a streak and whether the feat is done. World loads three
 * grades, and Detail joins the player's standing, as the server would send it, with the grade's
 * master data.
 */
using Home;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class ArenaGradeDetailTests
{
    // "iron" leads to "bronze", which asks for five wins in a row, and on to "silver", which asks for a win by a keeper.
    static TestWorld World() => new("""
        'grade':{'data':[
            {'grade_id':'silver','name':'Silver','sequence':3,'sub_condition':{'type':'WIN_BY_CHARACTER','description':'Win with Mira'}},
            {'grade_id':'iron','name':'Iron','sequence':1},
            {'grade_id':'bronze','name':'Bronze','sequence':2,'sub_condition':{'type':'WINNING_STREAK','count':5,'description':'Win five in a row'}}]}
        """);

    /// <summary>
    /// The standing is spliced in behind the grade id, so it has to start with a comma or be empty.
    /// </summary>
    static ArenaTopDisplay.GradeDetail Detail(string grade, string standing) =>
        new(new ArenaGetInfo(Parse<ArenaGetInfoResponseDto>($"'grade_id':'{grade}'{standing}")), Master.GetGradeInfo(grade)!);

    /// <summary>
    /// Bronze asks for five in a row: a current streak of 2 leaves 3, and no standing leaves all 5.
    /// A feat of another type, or no next grade, gives -1.
    /// </summary>
    [Theory]
    [InlineData("iron", ",'sub_condition':{'type':'WINNING_STREAK','current_streak':2,'cleared':false}", "Bronze", "Win five in a row", 3, false)]
    [InlineData("iron", "", "Bronze", "Win five in a row", 5, false)]
    [InlineData("bronze", ",'sub_condition':{'type':'WIN_BY_CHARACTER','cleared':true}", "Silver", "Win with Mira", -1, true)]
    [InlineData("silver", "", null, "", -1, false)]
    public void The_next_grade_tells_its_feat_and_a_streak_counts_the_wins_still_missing(
        string grade, string standing, string? next, string feat, int streak, bool cleared)
    {
        // The world has to stand before Detail runs, which reads the grades from Master.
        using var world = World();
        var detail = Detail(grade, standing);
        Assert.Equal((next, feat, streak, cleared),
            (detail.nextGradeInfo?.name, detail.NextSubConditionDesription, detail.NextSubConditionRemainStreak, detail.IsClearedNextSubCondition));
        Assert.Equal(ZunaResourceDefine.Image.GetArenaIcon(grade), detail.GradeIconName);
    }
}
