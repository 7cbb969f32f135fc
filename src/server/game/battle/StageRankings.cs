using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// A scored stage's ranking: the player's own best, and the best and the latest clears of the computer-made players, each with the
/// card that they lend as supporters. A stage never scored is answered with score 0 and grade SSS, which reads as no grade.
/// </summary>
sealed class StageRankings
{
    const int TopScore = 48000, ScoreStep = 2300;

    [ApiMethod]
    public StagerankingGetInfoResponseDto StagerankingGetInfo(Call call, StagerankingGetInfoRequest request)
    {
        var stage = call.Content.Rows<StageMasterResponseData>().FirstOrDefault(row => row.stage_id == request.stage_id)
            ?? throw new ApiRefusal("quest.not_found", $"There is no stage {request.stage_id}.", 404);
        var record = call.Player.Get<UserStageResponseDto>().stages?.FirstOrDefault(one => one.stage_id == stage.stage_id);
        bool scored = record is { score: > 0 };
        var bots = ComputerPlayers.All(call.Content).Where(bot => bot.lends).ToList();
        return new StagerankingGetInfoResponseDto
        {
            score = scored ? record!.score : 0,
            grade = scored ? record!.grade : QuestStageGrade.SSS,
            top_list = [.. bots.Select((bot, i) => Clear<StagerankingGetInfoTopListResponseData, StagerankingGetInfoTopListDeckCardsResponseData>(
                call, bot, TopScore - i * ScoreStep))],
            // The latest clears run from the most recent; they score below the best.
            latest_list = [.. bots.AsEnumerable().Reverse().Select((bot, i) =>
                Clear<StagerankingGetInfoLatestListResponseData, StagerankingGetInfoLatestListDeckCardsResponseData>(
                    call, bot, TopScore / 2 - i * ScoreStep / 3))],
            stage_info = new StagerankingGetInfoStageInfoResponseData { stage_name = stage.name },
        };
    }

    /// <summary>The grade that a score earns: SSS from 40,000, then one grade less for every 8,000 fewer.</summary>
    public static QuestStageGrade GradeOf(int score) => (QuestStageGrade)Math.Clamp(5 - score / 8000, 0, 5);

    static TClear Clear<TClear, TSlot>(Call call, ComputerPlayer bot, int score)
        where TClear : StageClearData<TSlot>, new()
        where TSlot : WinnerSlotData, new()
    {
        var slot = new TSlot();
        OtherCards.Team(call.Content, MainOf(slot), bot.Leader);
        return new TClear
        {
            user_id = bot.user_id, name = bot.name, rank = bot.rank, score = Math.Max(score, 1), grade = GradeOf(score),
            update = call.Now, turn = 8 + bot.rank % 7, deck_cards = [slot],
        };
    }

    static MainCardData MainOf(WinnerSlotData slot) => slot switch
    {
        StagerankingGetInfoTopListDeckCardsResponseData top => top.main,
        StagerankingGetInfoLatestListDeckCardsResponseData latest => latest.main,
        _ => throw new ArgumentException("not a stage ranking slot", nameof(slot)),
    };
}
