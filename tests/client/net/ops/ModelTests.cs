/*
 * Builds client models straight from response objects and checks what they derive: prices, orders,
 * counts, defaults and terms. Most tests parse a reply, pass it to a model's constructor or update
 * method and compare properties, with no request sent. The replies leave members out or list them
 * out of order, so the expected values also show the defaults. Tests that depend on time or master
 * data set these in the store before they build the model.
 */
using GameEnum;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>The models, built from replies written by hand.</summary>
public class ModelTests : NetTest
{
    [Fact]
    public void TheLineupPricesAndOrdersItsSlotsAndKeepsItsBannersAfterADraw()
    {
        // The first slot offers quartz and an item, the second quartz, paid quartz and an empty
        // item list, the third no price at all.
        var lineup = new UserGachaListInfo(Parse<GachaListResponseDto>("""
            {"normal":[{"gacha_series_id":"n","banners":[{"image_path":"n.png","link":{"category":2}}],"gachas":[
               {"gacha_id":"g","draw_count":10,"consumptions":{"quartz":[{"quantity":300}],"item":[{"quantity":1}]},
                "additional_box_gacha_history":[{"prize_id":"p","count":2}]},
               {"gacha_id":"g","draw_count":1,"consumptions":{"quartz":[{"quantity":30}],"paid_quartz":[{"quantity":50}],"item":[]}},
               {"gacha_id":"free","draw_count":1}]}],
             "arena":[{"gacha_series_id":"a","banners":[{"image_path":"a.png","link":{"category":4}}],
                       "gachas":[{"draw_count":10},{"draw_count":1}]}]}
            """));
        var normal = lineup.normal["n"];

        Assert.Equal(["n", "a"], lineup.GetAllGachaSeriesId());
        // An item goes before quartz (1, not 300) and paid quartz before quartz (50, not 30); a
        // slot without consumptions costs 0. These slots keep the order of the reply, while the
        // arena's are sorted by draw count, from 10 and 1 to 1 and 10.
        Assert.Equal([1, 50, 0], normal.gachas.Select(slot => slot.price));
        Assert.Equal([new("p", 2)], normal.GetSlotInfo("g", 10)!.additionalBoxHistory!);
        // A slot is found by id and draw count together, as "g" occurs with both 10 and 1; "free"
        // exists only with 1.
        Assert.Null(normal.GetSlotInfo("free", 10));
        Assert.Equal((GachaBannerCategory.GACHA, null), (normal.banner!.category, normal.detailBanner));
        Assert.Equal([1, 10], lineup.arena["a"].gachas.Select(slot => slot.drawCount));

        // The reply to a draw brings slots but no banners: the slots are replaced, and the image
        // banner from the lineup has to survive.
        lineup.UpdateArenaGachaStatus(new(
            Parse<GachaGetResponseDto>("""{"gacha_series_id":"a","gachas":[{"draw_count":5,"err_code":3}]}""")));

        var arena = lineup.arena["a"];
        Assert.Equal((GachaErrCode.ALREADY_DREW, "a.png"), (arena.gachas.Single().errCode, arena.imageBanner!.imagePath));
        Assert.Equal(GachaBannerCategory.NONE, arena.banner!.category);
    }

    [Fact]
    public void ADrawAndARateListTurnWireTextsIntoTheClientsTypes()
    {
        var draw = new UserGachaResultInfo(Parse<GachaDrawResponseDto>("""
            {"result":{"cards":[{"card_id":"c","is_new_card":true}],
                       "others":[{"reward_type":"exchange_material","value_type":1},{"reward_type":"point","point_type":"SUPPORT"}]},
             "new_dresses":[{"dress_id":"d","card_story_id":"s"}],"next_gacha":{"gacha_id":""},"is_upper_limit":true}
            """));
        // The rarities come highest first, one probability is not a number, and rarity_2 has no
        // card list.
        var rates = new GachaAppearanceRateInfo(Parse<GachaAppearanceRateResponseDto>("""
            {"appearance_rate":{"rarity_4":{"probability":"3.5","cards":[{"card_id":"c","probability":"0.70","appearance_type":2}]},
              "rarity_3":{"probability":"n/a","cards":[]},"rarity_2":{"probability":"80"},
              "item":{"items":[{"item_id":"i","exchange_material_id":"e"},{"exchange_material_id":"e"},{}]},
              "ability":{"abilities":[{"effect_type":0}]}}}
            """));

        Assert.Equal((true, null, true), (draw.cards[0].isNewCard, draw.nextGacha, draw.isItemFull));
        Assert.Equal([new("d", "s")], draw.newDresses);
        // A missing point_type falls back to LUNA and a missing value_type to RATE.
        Assert.Equal(
            [
                (GachaRewardItemType.exchange_material, PointType.LUNA, AbilityEffectValueType.FIXED),
                (GachaRewardItemType.point, PointType.SUPPORT, AbilityEffectValueType.RATE),
            ],
            draw.others.Select(other => (other.rewardItemType, other.pointType, other.valueType)));
        // The list is ordered by reward type and not as in the reply. "n/a" becomes 0, an empty
        // card list keeps its rarity, and rarity_2 without a list is left out.
        Assert.Equal(
            [(GachaRewardType.RARE3, 0f), (GachaRewardType.RARE4, 3.5f)],
            rates.cardList.Select(pair => (pair.Key, pair.Value.probability)));
        Assert.Equal(new("c", "0.70", GachaSeriesAppearanceType.HIGH), rates.cardList[GachaRewardType.RARE4].cards[0]);
        // An item id goes before an exchange material id; an entry with neither counts as points.
        Assert.Equal(
            [RewardType.ITEM, RewardType.EXCHANGE_MATERIAL, RewardType.POINT],
            rates.itemList!.items.Select(item => item.rewardType));
        Assert.Equal(Parameter.ATTACK, rates.abilityList!.abilities[0].effectType);
    }

    /// <summary>
    /// The draws are what the held amount pays for, capped by the limit and by 10: 25 / 3 gives 8,
    /// 300 / 3 gives 100 and is cut to 10, or to 4 by a limit of 4. A price of 0 gives 0 draws
    /// instead of a division by zero. The 6 prizes left do not lower the number.
    /// </summary>
    [Theory]
    [InlineData(25, 3, 100, 8)]
    [InlineData(300, 3, 100, 10)]
    [InlineData(300, 3, 4, 4)]
    [InlineData(300, 0, 4, 0)]
    public void ABoxCountsItsPrizesAndTheDrawsOnOffer(int held, int price, int limit, int draws)
    {
        var box = new UserBoxgachaInfo(Parse<BoxgachaGetResponseDto>($$"""
            {"draw_limit":{{limit}},"consumption":{"quantity":{{price}},"possession_count":{{held}} },"prize_list":[
              {"quantity":1,"remaining":1,"priority":2},{"quantity":20,"remaining":5,"priority":1},{"quantity":50}]}
            """));

        // The totals are 1 + 20 + 50 = 71 and 1 + 5 + 0 = 6. The third prize, without a remaining
        // count or priority, is part of the total but not of the prizes listed.
        Assert.Equal((71, 6, 1), (box.totalPrizeCount, box.remainPrizeCount, box.remainSpecialPrizeCount));
        Assert.Equal((2, draws), (box.prizes.Count, box.maxDrawCount));
    }

    /// <summary>
    /// A page without receivable gifts answers true, even with no list. A receivable gift with an
    /// error code leaves the answer true when the page object says is_empty, but not when a gift
    /// without a code stands beside it or is_empty is false.
    /// </summary>
    [Theory]
    [InlineData("""{"page":{"is_empty":false}}""", true)]
    [InlineData("""{"list":[{"is_receivable":false}]}""", true)]
    [InlineData("""{"list":[{"is_receivable":true,"err_code":"e"},{}],"page":{"is_empty":true}}""", false)]
    [InlineData("""{"list":[{"is_receivable":true,"err_code":"e"}],"page":{"is_empty":true}}""", true)]
    [InlineData("""{"list":[{"is_receivable":true,"err_code":"e"}],"page":{"is_empty":false}}""", false)]
    public void APageKnowsWhenNoneOfItsGiftsCanBeTaken(string page, bool expected) =>
        Assert.Equal(expected, new GiftSortListInfo(Parse<GiftSortListResponseDto>(page)).IsAllNotReceivable);

    /// <summary>
    /// The fill is (exp - min) / (max - min): (150 - 100) / (300 - 100) = 0.25. An empty range
    /// gives 0 instead of dividing by zero, and an exp below min gives 0, not a negative fill.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(150, 100, 300, 0.25)]
    [InlineData(300, 100, 300, 1)]
    [InlineData(5, 100, 100, 0)]
    [InlineData(50, 100, 300, 0)]
    public void TheIntimacyGaugeStaysWithinItsEnds(int exp, int min, int max, float fill) =>
        Assert.Equal(fill, new ProfileFavoriteIntimacyInfo(new() { exp = exp, min = min, max = max }).progress);

    [Fact]
    public void StoriesAreListedNewestFirst()
    {
        var replay = new UserStoriesInfo(Parse<StoryMainStoriesResponseDto>("""
            {"normals":[{"area_id":"A","stages":[{"stage_id":"s1"},{"stage_id":"s2"}]},{"area_id":"B","stages":[]},
                        {"area_id":"C","stages":[{"stage_id":"s3"}]}]}
            """));
        replay.UpdateEventStories(Parse<StoryEventStoriesResponseDto>("""
            {"events":[{"event_id":"e","term":{"start":1700000000000,"end":1700067600000},"stages":[{"stage_id":"e1"},{"stage_id":"e2"}]},
                       {"event_id":"t","stages":[{"is_tower":true},{}]}]}
            """));
        var own = new UserStoriesInfo(Parse<StoryCharacterStoriesResponseDto>("""
            {"main":[{"character_story_id":"a","is_new_story":true},{"character_story_id":"b","is_new_story":true,"locked":true}],
             "card":[{"card_story_id":"c","is_new_story":true}]}
            """));

        // Areas and the stages within them are both reversed, so C comes before A and s2 before
        // s1; area B has no stages and is left out.
        Assert.Equal(["s3", "s2", "s1"], replay.main.Values.SelectMany(area => area).Select(story => story.stageId));
        Assert.DoesNotContain("B", replay.main);
        Assert.Equal(["e2", "e1"], replay.GetEventInfo("e")!.stages.Select(story => story.stageId));
        // The start is at 22:13 UTC and the end at 17:00 UTC of the next day, yet both print as
        // the day after, so the days are those of a zone ahead of UTC. An event without a term
        // prints an empty text.
        Assert.Equal(["2023/11/15 - 2023/11/16", ""], replay.eventStories.Select(entry => entry.GetTermString()));
        // The locked story b is not counted, although it is marked as new.
        Assert.Equal((1, "a", 1), (own.newCharaStory, own.newCharaStoryId, own.newCardStory));
    }

    [Fact]
    public void OnlyAnUnplayedStoryInItsTermWaits()
    {
        ZunaDataManager.GetTimeInfo().UpdateServerTime(100);
        // At time 100 "begun" has just started, as a start is inclusive, and "over" has just
        // ended, as an end is exclusive. "birthday" has no term and is found by GetBirthdayStory
        // even though it was played.
        var stories = new ForceStoryListInfo(Parse<StoryForceStoriesResponseDto>("""
            {"list":[{"force_story_id":"begun","sequence":3,"term":{"start":100,"end":101}},
                     {"force_story_id":"over","sequence":1,"type":1,"term":{"start":0,"end":100}},
                     {"force_story_id":"birthday","sequence":2,"type":1,"is_played":true}]}
            """));

        Assert.Equal(("begun", "birthday", false), (stories.GetForceStory(), stories.GetBirthdayStory(), stories.IsInTerm("over")));
    }

    [Fact]
    public void TrainingHandlersSeeTheListGrowAndTheChangeIsAnnouncedLast()
    {
        List<string> heard = [];
        var training = new TrainingInfo(() => heard.Add("changed"));
        // The handler reads the list's size when it is called, which shows that a record is added
        // before its handler hears of it.
        training.UpdateUserHandler += record =>
        {
            heard.Add($"{record.character_id} of {training.TrainingList!.Count}");
            return true;
        };

        // The cast picks the overload for null. Such an update returns false and announces
        // nothing, as the list of what was heard shows.
        Assert.False(training.Update((UserTrainingTrainingResponseData[]?)null));
        Assert.True(training.Update(Parse<UserTrainingTrainingResponseData[]>("""[{"character_id":"a"},{"character_id":"b"}]""")));

        Assert.Equal(["a of 1", "b of 2", "changed"], heard);
    }

    [Fact]
    public void MissionsAreJudgedAgainstTheirMasterRows()
    {
        UseMaster("""
            {"mission":{"data":[{"mission_id":"m","detail":{"mission_type":"web_transition","value":10}},
                                {"mission_id":"all","detail":{"mission_type":"complete","value":1}}]}}
            """);
        // The entry "m" stands both in a plain category and twice in the event, each with its own
        // status, and "gone" has no master row.
        var missions = new MissionListInfo(Parse<MissionListResponseDto>("""
            {"missions":[{"category":"OTHER","list":[
                            {"mission_id":"gone","status":"cleared"},{"mission_id":"m","progress":8,"status":"current"}]},
                         {"category":"EVENT","event_list":[{"mission_event_id":"e","list":[
                            {"mission_id":"m","status":"received"},{"mission_id":"m","status":"cleared"},
                            {"mission_id":"all","status":"current"},{"mission_id":"gone"}]}]}]}
            """));
        var mission = missions.GetMission(MissionType.web_transition)!;

        // Three of the event's four entries make up the total, and one counts as done although one
        // is received and another cleared.
        Assert.Equal(((1, 3), true), (missions.GetEvent("e")!.progress, missions.GetEvent("e")!.hasClearedMission));
        // "all" occurs only within the event, and the lookup over the whole list does not search
        // there.
        Assert.Null(missions.GetMission("all"));
        // A mission is found through its master row: one that the master data no longer know is not found.
        Assert.Null(missions.GetMission("gone"));
        Assert.Null(missions.GetEvent("e")!.GetMission("gone"));
        Assert.Equal("m", missions.GetEvent("e")!.GetMission("m")!.id);
        // The elements run from left to right on one mission. From 8 the default step stays short
        // of the 10 in the master row; Proceed(5) reaches it and returns true, with progress held
        // at 10; a cleared mission then returns false.
        Assert.Equal([false, true, false], [mission.Proceed(), mission.Proceed(5), mission.Proceed()]);
        Assert.Equal((10, MissionStatus.cleared, true), (mission.progress, mission.status, mission.progressComplete));
    }
}
