/*
 * Feeds hand-written JSON answers to the client's models for stage rankings, bosses, events,
 * drops, the colosseum and supporters, and checks the values that they derive. A test parses an
 * answer with Parse, wraps it in a model and reads the results back. Master rows given to
 * UseMaster and the data held by ZunaDataManager.Instance are shared state, so they are set before
 * a test reads what depends on them. The expected tuples are compared by position, so their order
 * must match that of the values read.
 */
using GameEnum;
using Home.Event;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>The stage-score, event and quest-list models over their answers.</summary>
public sealed class StageModelTests : NetTest
{
    public StageModelTests()
    {
        // xUnit builds a new instance for each test, so these rows are in place before its body
        // runs. Later assertions rest on them: the two sequences order the materials, and the
        // items' categories and sequences order the drops.
        UseMaster("""
            {"exchange_material":{"data":[{"exchange_material_id":"m1","sequence":1},{"exchange_material_id":"m2","sequence":5}]},
             "item":{"data":[{"item_id":"exp","sequence":3,"effect":{"category":5}},{"item_id":"ticket","sequence":1,"effect":{"category":0}}]}}
            """);
        ZunaDataManager.Instance.UpdateUserBase(Parse<UserBaseResponseDto>("""{"name":"Ada"}"""));
    }

    /// <summary>
    /// One deck slot, spliced as text into larger answers. Its numbers let a sum show which parts
    /// went in: the sub cards' speeds of 70 and 90, for one, must not reach a total.
    /// </summary>
    const string Slot = """
        {"main":{"card_id":"c","parameter":{"health":1000,"attack":500,"defense":400,"speed":100,"critical_rate":3,"agility":20,"accuracy":30},
                 "ability_parameter":{"health":100,"attack":50,"defense":40,"speed":10,"critical_rate":15,"agility":5,"accuracy":5}},
         "sub":[{"card_id":"s1","parameter":{"health":200,"attack":20,"defense":10,"speed":70}},
                {"card_id":"s2","parameter":{"health":300,"attack":30,"defense":15,"speed":90}}],
         "abilities":[{"slot":"ability2","rarity":4,"weapon_type":"LANCE","main_effect":{"effect_type":"ATTACK","value":5,"value_type":"RATE"}}]}
        """;

    [Fact]
    public void AWinnersSlotAddsTheAbilitiesAndTheSubCardsHealthAttackAndDefense()
    {
        var ranking = new BattleSettingStageScoreInfo(Parse<StagerankingGetInfoResponseDto>(
            """{"score":10,"top_list":[{"user_id":"u","deck_cards":[""" + Slot + "," + Slot + "]}]}"));
        var winner = ranking.topList.Single();
        var slot = winner.deck[0];

        // Health is 100 from the abilities plus 200 and 300 from the sub cards, while speed stays
        // at the abilities' 10. The abilities' critical rate of 15 comes out as 1.5.
        Assert.Equal((600, 100, 65, 10, 1.5f, 5, 5), Values(slot.additionalParams));
        // The main card plus the bonuses above: 1000 + 600 health, 100 + 10 speed. The main card's
        // critical rate of 3 is not scaled, so 3 + 1.5 gives 4.5.
        Assert.Equal((1600, 600, 465, 110, 4.5f, 25, 35), Values(slot.totalParams));
        // Both -1 and 0 give the main card, 2 gives the second sub card, and 3, past the last one,
        // gives null instead of throwing.
        Assert.Equal(["c", "c", "s2", null], new[] { -1, 0, 2, 3 }.Select(index => slot.GetSlotCardInfo(index)?.card.cardId));
        // The slot name "ability2" places the ability at index 2, so 1 and 6 find nothing.
        Assert.Equal([false, true, false], new[] { 1, 2, 6 }.Select(index => slot.abilities.GetAbilityInfo(index) != null));
        Assert.Equal(WeaponType.LANCE, slot.abilities.GetAbilityInfo(2)!.weponType);

        // In the supporter format the last slot shows at 3 and nowhere else.
        Assert.Same(winner.deck[1], winner.GetMember(3, true));
        Assert.Null(winner.GetMember(1, true));
        Assert.Same(winner.deck[1], winner.GetMember(1, false));
        Assert.Null(winner.GetMember(3, false));
        // The answer holds no stage information, yet stageAddInfo exists and reads as an empty
        // text and false.
        Assert.Equal("", ranking.stageAddInfo.validInherene);
        Assert.False(ranking.stageAddInfo.hasMasteringInfo);

        // Even a clear that says a supporter fought shows its deck in the plain format.
        var eventClear = Parse<EventGetStageScoreTopListResponseData>("""{"user_id":"u","is_supporter":true,"deck_cards":[""" + Slot + "]}");
        Assert.False(new BattleSettingWinnerInfo(eventClear).isSupporter);
    }

    static (int, int, int, int, float, int, int) Values(ParameterInfo p) =>
        (p.health, p.attack, p.defense, p.speed, p.criticalRate, p.agility, p.accuracy);

    [Fact]
    public void AStagesBossTellsItsWeaknessesAndWhatWorksOnIt()
    {
        var stage = new EventScoreStageInfo(Parse<StagerankingGetInfoStageInfoResponseData>("""
            {"stage_name":"Belfry","boss":{"name":"Bell","attribute":3,"weak_attributes":[4],"weak_weapon_types":[2],
             "valid_inherence_list":["Keen","Steady"],"use_state_abnormal_list":[]},
             "boss_skill_list":[{"name":"Toll","icon_resource_id":"toll"}],"grade_reward_list":[{"grade":1}]}
            """));

        // Attribute code 3 becomes BLACK. The trait names are joined by a space, and an empty list
        // gives an empty text, not null.
        Assert.Equal(("Bell", GameEnum.Attribute.BLACK, "Keen Steady", ""), (stage.bossName, stage.bossAttr, stage.validInherene, stage.useStateAbnormal));
        Assert.Equal([GameEnum.Attribute.WHITE], stage.bossWeakAttr);
        Assert.Equal([WeaponType.HAMMER], stage.bossWeakWeapon);
        Assert.Equal("toll", stage.bossSkills.Single().resourceId);
        Assert.Equal(QuestStageGrade.SS, stage.gradeRewards.Single().grade);
    }

    [Fact]
    public void AnEventIsInTermUntilItsEndAndVisibleUntilItsClose()
    {
        var now = ZunaDataManager.GetTimeInfo().Now;
        // The raw string opens with two dollar signs, so single braces are JSON and double ones
        // hold an expression. The space after a term's closing brace keeps four braces from
        // running together, which would not compile.
        var list = new EventListInfo(Parse<EventListResponseDto>($$"""
            {"list":[{"event_id":"over","area_id":"a1","term":{"start":{{now - 100}},"end":{{now - 1}},"close":{{now + 100}}} },
                     {"event_id":"on","area_id":"a2","term":{"start":{{now - 100}},"end":{{now + 100}},"close":{{now + 200}}} },
                     {"event_id":"gone","term":{"start":{{now - 100}},"end":{{now - 50}},"close":{{now}}} }]}
            """));

        Assert.Equal(["on"], list.GetEventsInTerm().Select(entry => entry.eventId));
        // "over" ended a second ago but closes later, so it is out of term and still visible.
        // "gone" closes at this very second and is already left out.
        Assert.Equal(["over", "on"], list.GetVisibleEvents().Select(entry => entry.eventId));
        Assert.Equal((true, false), (list["over"]!.term.IsFinished, list["over"]!.term.IsClosed));
        // At the exact second of its close an event does not count as closed yet, although the
        // visible list has dropped it.
        Assert.False(list["gone"]!.term.IsClosed);
        Assert.Equal("on", list.GetEventByAreaId("a2")!.eventId);

        // This event ended long ago, so a list that holds only finished events gives a null
        // current id, not the last event's.
        ZunaDataManager.Instance.UpdateEventList(Parse<EventListResponseDto>("""{"list":[{"event_id":"later","term":{"start":1,"end":2}}]}"""));
        Assert.Null(EventHelper.GetCurrentEventId());
    }

    [Fact]
    public void AnEventsMaterialsAreOneEachAndItsScoreNamesTheNextReward()
    {
        var data = new EventDataInfo(Parse<EventGetResponseDto>("""
            {"event_id":"ev","exchange_list":[
                {"exchange_item_id":"x1","stock":0,"materials":[{"exchange_material_id":"m1","quantity":1,"stock":9}]},
                {"exchange_item_id":"x2","stock":-1,"materials":[{"exchange_material_id":"m2","quantity":5,"stock":5},
                                                                   {"exchange_material_id":"m1","quantity":2,"stock":3}]}],
             "box_gacha":{"box_gacha_group_id":"b","material":{"quantity":0,"possession_count":7}},
             "score_reward":{"score":120,"reward_list":[{"required_score":100},{"required_score":200},{"required_score":300}]}}
            """));

        // The later mention of m1 gives its stock; the higher sequence comes first.
        Assert.Equal([("m2", 5), ("m1", 3)], data.materials.Select(material => (material.exchangeMaterialId, material.stock)));
        // x2 makes this true: its stock is -1, and the holdings cover both costs, 5 of 5 for m2
        // and 2 of 3 for m1.
        Assert.True(data.isExchangeable);
        // x1 is refused for its stock of 0 alone, as 9 of m1 are held and it costs 1.
        Assert.False(EventDataInfo.ExchangeableItem(data.exchangeList[0]));
        // The score of 120 has passed the reward at 100, so the next is at 200 and 80 are missing.
        Assert.Equal(80, data.GetShortageScore());
        // A price of 0 must not end in a division by zero: the 7 held count as 7 draws.
        Assert.Equal((7, true, true), (data.boxGachaInfo!.GachaCount, data.boxGachaInfo.isPossibleGacha, data.enableBoxGachaInfo));
        Assert.Equal("", ZunaDataManager.GetEventStatus("")!.eventId);
    }

    [Fact]
    public void AStagesDropsShowExchangeMaterialsThenAbilitiesThenGrowthItemsThenTheRest()
    {
        var drops = new QuestStageDropInfo(Parse<QuestGetDropRewardsListListResponseData>("""
            {"stage_id":"s","drop_rewards":{"normal":{
                "card":[{"card_id":"c","quantity":1}],
                "item":[{"item_id":"ticket","quantity":1},{"item_id":"exp","quantity":1}],
                "ability":[{"effect_type":1,"rarity":0},{"effect_type":1,"rarity":5}],
                "exchange_material":[{"exchange_material_id":"m1","quantity":1}]}}}
            """));

        // The list is sorted by these numbers, not by the answer's order, which starts with the
        // card. The two abilities differ only in rarity and so get 11 and 61; "exp" gets 103, in
        // line with its sequence of 3; the ticket and the card share 300.
        Assert.Equal([0, 11, 61, 103, 300, 300], drops.rewards.Select(QuestStageDropInfo.GetRewardSequence));
        Assert.Equal("c", drops.rewards.Last(reward => reward.normal!.card != null).normal!.card![0].card_id);
        // A stage without drop_rewards gives an empty list, not a null failure.
        Assert.Equal(0, new QuestStageDropInfo(new QuestGetDropRewardsListListResponseData { stage_id = "s" }).rewardCount);
    }

    [Fact]
    public void AColosseumWithoutTabsPagesByTheDefaultTabsAndCountsItsChallengesLeft()
    {
        var info = new ColosseumInfo(Parse<ColosseumGetResponseDto>("""{"challenge_count":{"current":3,"max":5},"weak_weapon_types":[5]}"""));

        // The answer names no tabs, so the model supplies ten of its own, from 0 to 50000.
        Assert.Equal((0, 50000, 10), (info.rankTabs[0], info.rankTabs[^1], info.rankTabs.Count));
        // 5 challenges less the 3 used leave 2. With no attribute in the answer, attr falls back
        // to ULTIMA.
        Assert.Equal((2, GameEnum.Attribute.ULTIMA), (info.challengeRemainCount, info.attr));
        Assert.Equal([WeaponType.GUN], info.weaponTypes);
    }

    [Fact]
    public void ASupportersTotalsAddItsAbilitiesToTheMainCard()
    {
        // The supporter's card needs rows that the constructor's master data lacks: the card, its
        // level curve and its character.
        UseMaster("""
            {"card":{"data":[{"card_id":"c","character_id":"miy","rarity":3,"initial_parameter":{"health":1000,"attack":300},"card_parameter_id":"p"}]},
             "card_parameter":{"data":[{"card_parameter_id":"p","levels":[{"level":1,"value":1000}]}]},
             "character":{"data":[{"character_id":"miy"}]}}
            """);
        var supporter = new SupporterInfo(Parse<SupporterListSupportersResponseData>("""
            {"user_id":"bot","rank":3,"status":4,"card":{"main":{"card_id":"c","level":1,
             "parameter":{"health":1000,"attack":300,"critical_rate":15},"ability_parameter":{"health":50,"critical_rate":2}}}}
            """));

        // 1000 of the main card and 50 of the abilities make 1050. The abilities' critical rate of
        // 2 stays 2 here, whereas a winner's slot turns 15 into 1.5.
        Assert.Equal((1050, 50, 2f), (supporter.totalParameter!.health, supporter.additionalParameter!.health, supporter.additionalParameter.criticalRate));
        // The card has no "sub" entry, which gives an empty list, not null.
        Assert.Empty(supporter.subCards);
        Assert.False(new SupportPTInfo(new SupporterCheckResponseDto { count = 3 }).canOpenWindow);
    }
}
