/*
 * Builds the quest, colosseum and arena results straight from end answers written as JSON, with no
 * reply queued on the server. The constructor installs a small master and a player with three
 * cards, and the Growth fragment supplies the points before and after the battle. The expected
 * levels and bars follow from these together, so a changed number in the master or in Growth moves
 * the results of several tests.
 */
using GameEnum;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>What a battle's result makes of an end answer: the party's bars, the supporter's place, the best record before.</summary>
public sealed class BattleEndResultTests : NetTest
{
    // Rarity 1 gains a level each 10 points, so level n begins at 10 (n - 1); its cap at phase 0 is level 20.
    // Intimacy levels begin at 0, 100, 300.
    static readonly string Master =
        """{"card_exp":{"data":[{"rarity":1,"levels":["""
        + string.Join(",", Enumerable.Range(1, 25).Select(level => "{\"level\":" + level + ",\"exp\":" + 10 * (level - 1) + "}"))
        + """
            ]}]},
         "intimacy_exp":{"data":[{"level":1,"exp":0},{"level":2,"exp":100},{"level":3,"exp":300}]},
         "rank":{"data":[{"rank":1,"exp":0},{"rank":2,"exp":50},{"rank":3,"exp":120}]},
         "card":{"data":[{"card_id":"c1","character_id":"miy","rarity":1},{"card_id":"c2","character_id":"sio","rarity":1},
                         {"card_id":"c3","character_id":"miy","rarity":1}]},
         "grade":{"data":[{"grade_id":"g1","point":0,"sequence":1},{"grade_id":"g2","point":100,"sequence":2}]}}
        """;

    public BattleEndResultTests()
    {
        UseMaster(Master);
        ZunaDataManager.Instance.UpdateUserBase(Parse<UserBaseResponseDto>("""{"name":"Ada"}"""));
        ZunaDataManager.Instance.UpdateUserCards(Parse<UserCardResponseDto>("""
            {"cards":[{"user_card_id":"u1","card_id":"c1"},{"user_card_id":"u2","card_id":"c2"},{"user_card_id":"u3","card_id":"c3"}]}
            """));
    }

    /// <summary>
    /// A fragment without outer braces, to which each test adds its own fields. Card u1 goes from
    /// 180, the start of level 19, to 190, the start of level 20. Character sio, to whom u2
    /// belongs, has no entry, while nao has one but none of the player's cards.
    /// </summary>
    const string Growth = """
        "user":{"exp":{"before":40,"after":60}},
        "card":[{"user_card_id":"u1","exp":{"before":180,"after":190}},{"user_card_id":"u2","exp":{"before":0,"after":5}},
                {"user_card_id":"u3","exp":{"before":0,"after":5}}],
        "character":[{"character_id":"miy","intimacy":{"before":90,"after":110,"before_level":0,"after_level":0}},
                     {"character_id":"nao","intimacy":{"before":0,"after":0}}]
        """;

    [Fact]
    public void MembersMatchTheirCharactersAndThePartyIsPaddedWithTheSupporterLast()
    {
        var end = Parse<QuestEndResponseDto>("{" + Growth + """
            ,"status":"WIN","supporter":{"user_id":"bot","name":"Hollin","card":{"main":{"card_id":"c2","user_card_id":"b1"}}},
            "supporter_status":3,"current":""}
            """);
        var info = new QuestEndInfo(end, null, null, null, null, null, 0, 0, 0);

        // u2's character has no entry and adds nobody; u1 and u3 share the first entry of their character.
        Assert.Equal(["u1", "u3", null, "b1"], info.members.Select(member => member?.card.id));
        // Two cards have matched, so the third place stays empty and the supporter still takes the
        // fourth.
        Assert.True(info.members[3]!.isSupporter);
        Assert.Same(info.supporter!.mainCard, info.members[3]!.card);
        // Growth has no entry for the supporter's card b1, so there is no experience to make a bar
        // of.
        Assert.Null(info.members[3]!.expBefore);
        Assert.Equal(("Hollin", SupporterStatus.UNRELATED, SupporterStatus.FRIEND), (info.supporter!.user.name, info.supporter.type, info.supporter.user.status));
        Assert.True(info.isSupporterFriendRequest);

        // Intimacy level 0 from the server is worked out from the points: 90 is level 1, 110 level 2.
        Assert.Equal([("miy", 1, 2), ("miy", 1, 2)], info.GetIntimacyUpCharacters());
        // The player's 40 points lie in rank 1, which runs from 0 to 50, and 60 lie in rank 2,
        // from 50 to 120. The end of a bar is the start of the next rank.
        Assert.Equal((1, 2, 0, 50, 50, 120), (info.user.before.level, info.user.after.level, info.user.before.start, info.user.before.end,
            info.user.after.start, info.user.after.end));
        Assert.Null(info.battleDeck);
        Assert.Equal(0, info.star);
    }

    /// <summary>
    /// At 180 the card has just reached level 19, so its bar from 180 to 190 is empty. At 190 it is
    /// level 20, its cap, and keeps the same bounds, which makes the bar full. The master has
    /// levels up to 25, so the bar stops because of the cap and not for want of a next row.
    /// </summary>
    [Theory]
    [InlineData(180, 19, 180, 190)]
    [InlineData(190, 20, 180, 190)]
    public void ACardAtItsCapReadsTheFullBarOfTheLevelBelow(int exp, int level, int start, int end)
    {
        var bar = BattleEndExpInfo.CreateCardLevel(1, exp, 0);

        Assert.Equal((level, exp, start, end), (bar.level, bar.current, bar.start, bar.end));
    }

    [Fact]
    public void AServerIntimacyLevelStandsEvenWhereThePointsSayOther()
    {
        // By points alone, 90 would be level 1, which starts at 0. The given level 3 wins and sets
        // the start to 300, above the points themselves.
        var bar = BattleEndExpInfo.CreateCharacterIntimacy(90, 3);

        Assert.Equal((3, 300), (bar.level, bar.start));
    }

    /// <summary>
    /// The score and the grade decide together: SSS with score 0 reads C, but B with score 0 and
    /// SSS with score 10 stay as they are. The turn count is kept in each case.
    /// </summary>
    [Theory]
    [InlineData(0, QuestStageGrade.SSS, QuestStageGrade.C)]
    [InlineData(0, QuestStageGrade.B, QuestStageGrade.B)]
    [InlineData(10, QuestStageGrade.SSS, QuestStageGrade.SSS)]
    public void AStageNeverScoredReadsGradeC(int score, QuestStageGrade grade, QuestStageGrade shown)
    {
        var best = new StageScoreInfo(new QuestEndBeforeDataResponseData { score = score, grade = grade, turn = 7 });

        Assert.Equal((shown, 7), (best.grade, best.turn));
    }

    [Fact]
    public void AColosseumResultHasGradeCNoBonusNoSupporterAndTheStarsItWasGiven()
    {
        var end = Parse<ColosseumEndResponseDto>("{" + Growth + ""","status":"LOSE","score":900,"star":2,"before_data":{"score":700,"star":1}}""");
        var info = new ColosseumEndInfo(end, null, new PreColosseumEndDto("col-1"), null, null, null, 0, 0);

        Assert.Equal((QuestStageGrade.C, 0, 2, BattleEndType.LOSE, "col-1"), (info.grade, info.bonusScore, info.star, info.status, info.stageId));
        Assert.Null(info.supporter);
        Assert.Null(info.gradeRewards);
        // The record before carries no grade and reads C, here even with a score of 700.
        Assert.Equal((QuestStageGrade.C, 700, 1), (info.bestScore!.grade, info.bestScore.score, info.bestScore.star));
        // Only u1 and u3 match a character, yet the party is filled up to four places without a
        // supporter too.
        Assert.Equal(4, info.members.Count);
    }

    [Fact]
    public void AnArenaResultTellsAPromotionAndOffersToFollowOnlyARivalItHas()
    {
        // Replace looks for the exact text of Growth's user entry. If that text changes, even in
        // its spacing, nothing is replaced and the answer carries no grades.
        var end = Parse<ArenaEndResponseDto>("{" + Growth.Replace("\"user\":{\"exp\":{\"before\":40,\"after\":60}}", """
            "user":{"exp":{"before":40,"after":60},"grade":{"before":{"point":90,"grade_id":"g1"},
                    "after":{"point":110,"grade_id":"g2","sub_condition":{"type":""}}}}
            """) + ""","rival_status":2}""");
        var info = new ArenaEndInfo(end, BattleEndType.DRAW, null, null, null, null, 0, 0);

        Assert.True(info.isGradeUp);
        // Grade g1 runs from its own 0 points to the 100 at which g2 begins, and the player stood
        // at 90.
        Assert.Equal((0, 100, 90), (info.beforeGradeInfo.point.min, info.beforeGradeInfo.point.max, info.beforeGradeInfo.point.current));
        Assert.True(info.afterGradeInfo.isMaxGrade);
        // No grade follows g2, so there is no range to show: all three figures are 0, even the
        // current one, although the answer says 110.
        Assert.Equal((0, 0, 0), (info.afterGradeInfo.point.min, info.afterGradeInfo.point.max, info.afterGradeInfo.point.current));
        // A sub-condition with an empty type counts as none.
        Assert.Null(info.afterGradeInfo.subcondition);
        // The answer has a rival_status, but no rival is passed in, so there is no level to
        // average and nobody to follow.
        Assert.Equal((BattleEndType.DRAW, 0, false), (info.status, info.rivalAverageLevel, info.isRivalFriendRequest));
    }
}
