/*
 * Asks for a stage's ranking through a started test host, first for a new player and then with a
 * score written into the player's own data. The two answers show that the player's score and grade
 * come from that stored row, while the lists are filled without it. A separate table of cases
 * calls the grading of scores directly, with no host.
 */
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class StageRankingTests
{
    const string Road = """{"stage_id":"road-1","tower_id":null}""";

    [Fact]
    public async Task A_stage_never_scored_reads_as_no_grade_and_the_made_up_clears_lend_one_card_each()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();

        var ranking = (await game.Batch(("stagerankingGetInfo", Road, 0)))["stagerankingGetInfo"]!;
        Assert.Equal(0, ranking["score"]!.GetValue<int>());
        Assert.Equal(0, ranking["grade"]!.GetValue<int>());
        var top = ranking["top_list"]!.AsArray();
        Assert.NotEmpty(top);
        var scores = top.Select(entry => entry!["score"]!.GetValue<int>()).ToList();
        // Sorting the scores again must change nothing, so the list has to arrive with the highest
        // first; ties pass.
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.All(top, entry => Assert.NotEqual("", entry!["deck_cards"]!.AsArray().Single()!["main"]!["card_id"]!.GetValue<string>()));
        Assert.Equal(top.Count, ranking["latest_list"]!.AsArray().Count);

        await host.InCall(call => call.Player.Get<UserStageResponseDto>().stages =
            [new UserStageStagesResponseData { stage_id = "road-1", score = 1200, grade = GameEnum.QuestStageGrade.B }]);
        ranking = (await game.Batch(("stagerankingGetInfo", Road, 0)))["stagerankingGetInfo"]!;
        Assert.Equal(1200, ranking["score"]!.GetValue<int>());
        Assert.Equal((int)GameEnum.QuestStageGrade.B, ranking["grade"]!.GetValue<int>());
        Assert.Equal("quest.not_found", (await game.TryBatch(null, ("stagerankingGetInfo", """{"stage_id":"nowhere","tower_id":null}""", 0))).Code);
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Scores on both sides of a border: 39999 still earns SS, while 48000 earns SSS.
    /// </summary>
    [Theory]
    [InlineData(48000, GameEnum.QuestStageGrade.SSS)]
    [InlineData(39999, GameEnum.QuestStageGrade.SS)]
    [InlineData(8000, GameEnum.QuestStageGrade.B)]
    [InlineData(10, GameEnum.QuestStageGrade.C)]
    public void A_made_up_score_earns_its_grade(int score, GameEnum.QuestStageGrade grade) => Assert.Equal(grade, StageRankings.GradeOf(score));
}
