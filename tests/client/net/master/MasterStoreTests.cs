/*
 * Checks the lookups in the master tables, and the reward helpers that resolve ids through them,
 * against small tables written as JSON in the tests. A test first builds its own TestWorld, since
 * Master answers from the current world, and disposes it at the end. Ids such as ann, bea and ann1
 * that a test uses without declaring them come with the world. Where a lookup logs an error, the
 * test takes it from the engine and compares the whole list, so an additional message would fail
 * it too.
 */
using GameEnum;
using Network;
using Lumivane.Protocol;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests;

public sealed class MasterStoreTests
{
    [Fact]
    public void EmptyTablesAnswerWithTheirFallbacks()
    {
        using var world = new TestWorld();

        Assert.Equal((0, ""), (Master.GetMaxRank(), Master.GetTowerIdByAreaId("a")));
        Assert.Equal(1, Master.GetAbilityEnhanceTryCount(AbilityRarity.SR, 3));
        Assert.Null(Master.GetRandomTip());
        Assert.Null(Master.GetCardInfo(null));
        // A missing voice gives a stock voice name built from the character id and logs an error,
        // while the lookups above fall back silently.
        Assert.Equal("vo_cmn_ann_transit-05", Master.GetSituationVoice(VoiceSituationType.SHOP, "ann"));
        Assert.Equal(["Voice [ann, SHOP] Not Found."], world.Engine.TakeErrors());
    }

    /// <summary>
    /// The second tea row is passed over silently, but a repeated pair of rarity and level in the
    /// ability settings is logged. The try count stays 4, not 9.
    /// </summary>
    [Fact]
    public void OfRepeatedRowsTheFirstCounts()
    {
        using var world = new TestWorld("""
            'item':{'data':[{'item_id':'tea','name':'Tea'},{'item_id':'tea','name':'Other'}]},
            'ability_setting':{'data':[{'rarity':'SR','level':3,'max_try_count':4},{'rarity':'SR','level':3,'max_try_count':9}]}
            """);

        Assert.Equal(("Tea", 4), (Master.GetItemInfo("tea")!.name, Master.GetAbilityEnhanceTryCount(AbilityRarity.SR, 3)));
        Assert.Equal(["Ability Setting Master Error"], world.Engine.TakeErrors());
    }

    [Fact]
    public void RelatedRecordsFindEachOther()
    {
        using var world = new TestWorld("""
            'card_evolution':{'data':[{'card_id':'A','next_card_id':'B'},{'card_id':'B','next_card_id':'C'},{'card_id':'D'}]},
            'grade':{'data':[{'grade_id':'high','sequence':2},{'grade_id':'low','sequence':1}]},
            'dress':{'data':[{'dress_id':'ann1','reaction_type':5,'attached_parts':[{'dress_id':'bow'}]},{'dress_id':'bow'}]},
            'intimacy_rewards':{'data':[
                {'character_id':'ann','intimacy_level':5,'rewards':{'normal':{'character_story':[{'character_story_id':'s'}]}}},
                {'character_id':'ann','intimacy_level':1},{'character_id':'ann','intimacy_level':3}]}
            """);

        // The card asked for comes first, then its predecessor, then its successor. D has no link
        // either way and stands alone.
        Assert.Equal(["B", "A", "C"], Master.GetRelationalCardEvolution("B"));
        Assert.Equal(["D"], Master.GetRelationalCardEvolution("D"));
        Assert.Equal(["bea", "ann", "cid"], Master.characterList.Select(character => character.characterId));
        // Grades follow their sequence and not the order of rows: high is the first row but has
        // sequence 2, so it comes after low and has no successor.
        Assert.Equal("high", Master.GetNextGrade(Master.GetGradeInfo("low"))!.gradeId);
        Assert.Null(Master.GetNextGrade(Master.GetGradeInfo("high")));
        // The link is declared on ann1, which lists bow as an attached part; the lookup from bow
        // finds it in reverse, along with the reaction type 5 of ann1.
        Assert.Equal(DressReactionType.LOVE, Master.GetDressInfo("bow")!.attachedBaseDressIds.Single().reactionType);
        // Levels above the given one are returned in ascending order, although the rows run 5, 1,
        // 3; level 1 itself is left out. A story that no reward holds has level -1.
        Assert.Equal([3, 5], Master.GetIntimacyRewards("ann", 1)!.Select(reward => reward.intimacyLevel));
        Assert.Equal((5, -1), (Master.GetStoryIntimacyLevel("s"), Master.GetStoryIntimacyLevel("t")));
    }

    [Fact]
    public void TheHomeRoomChoosesAmongWhatIsAvailable()
    {
        using var world = new TestWorld("""
            'mypage_background':{'data':[{'resource_id':'plain','sequence':1},{'resource_id':'first','sequence':5},
                {'resource_id':'second','sequence':5},{'resource_id':'locked','sequence':9,'conditions':{'rank':[{'min':2}]}}]},
            'mypage_sub_character_motion':{'data':[
                {'mypage_sub_character_motion_id':'nap','sub_character_id':'z','is_default':true},
                {'mypage_sub_character_motion_id':'hop','sub_character_id':'z'},
                {'mypage_sub_character_motion_id':'spin','sub_character_id':'z'}]}
            """);

        // The highest sequence whose conditions hold wins. The row with 9 needs rank 2, which this
        // world's player lacks, and of the two rows with 5 the earlier one is taken.
        Assert.Equal("first", Master.GetCurrentMypageBackgroundInfo()!.resourceId);
        // The default motion nap stays out while others exist. With even odds, 30 draws would miss
        // one of the two motions in about one run in 500 million.
        var chosen = Enumerable.Range(0, 30).Select(_ => Master.GetRandomSubCharacterMotion("z")).Distinct().Order();
        Assert.Equal(["mot_myr_hop", "mot_myr_spin"], chosen);
    }

    /// <summary>
    /// The rows for gala carry a dress condition. Without a character id that condition is not
    /// applied and both rows come back; with "ann", who does not wear gala here, the conditional
    /// row drops out. Greetings and reactions follow the same rule.
    /// </summary>
    [Fact]
    public void WhatAKeeperWearsCountsOnlyWhenSheIsNamed()
    {
        using var world = new TestWorld("""
            'mypage_login_motion':{'data':[
                {'mypage_login_motion_id':'wave','character_id':'ann','situation_type':0},
                {'mypage_login_motion_id':'twirl','character_id':'ann','situation_type':0,'conditions':{'dress':[{'dress_id':'gala'}]}}]},
            'mypage_reaction_motion':{'data':[
                {'mypage_idle_motion_id':'sit','reaction_type':0,'mypage_reaction_motion_id':'nod'},
                {'mypage_idle_motion_id':'sit','reaction_type':0,'mypage_reaction_motion_id':'spin','conditions':{'dress':[{'dress_id':'gala'}]}}]}
            """);
        var greetings = Master.GetMypageLoginMotionList("ann", MypageSituationType.LOGIN)!;

        Assert.Equal(["wave", "twirl"], greetings.GetActiveMotionList().Select(motion => motion.mypageLoginMotionId));
        Assert.Equal(["wave"], greetings.GetActiveMotionList("ann").Select(motion => motion.mypageLoginMotionId));
        Assert.Equal(["nod", "spin"], Master.GetMypageReactionMotionList("sit", MypageReactionType.TOUCH)!.Select(r => r.mypageReactionMotionId));
        Assert.Equal(["nod"], Master.GetMypageReactionMotionList("sit", MypageReactionType.TOUCH, "ann")!.Select(r => r.mypageReactionMotionId));
    }

    /// <summary>
    /// The player has taken the bonus once, so a limit of 2 leaves one and a limit of 1 leaves
    /// none. The account is 2 hours old and play_time is an upper bound in hours: 24 still admits
    /// it, 1 does not. Platform 1 is the one the test runs as, and a term ending at 5 ms is long
    /// over.
    /// </summary>
    [Theory]
    [InlineData("'limited_count':2,'platform_list':[1],'play_time':24", true)]
    [InlineData("'limited_count':1,'platform_list':[1]", false)]
    [InlineData("'limited_count':2,'platform_list':[0]", false)]
    [InlineData("'limited_count':2,'platform_list':[1],'play_time':1", false)]
    [InlineData("'limited_count':2,'platform_list':[1],'term':{'end':5}", false)]
    public void APurchaseBonusIsOfferedWithinItsLimits(string condition, bool offered)
    {
        using var world = new TestWorld(
            $$"""'charge_bonus':{'data':[{'charge_bonus_id':'b','values':[{'product_id':'p'}],'condition':{ {{condition}} } }]}""");
        Read($$"""
            'userBase':{'created_time':{{Now - 2 * GameDay.Hour}} },'userChargeBonus':{'charge_bonuses':[{'charge_bonus_id':'b','count':1}]}
            """);

        Assert.Equal(offered, Master.GetChargeBonusValues().ContainsKey("p"));
    }

    [Fact]
    public void RewardsBecomeOneEntryEach()
    {
        using var world = new TestWorld("'item':{'data':[{'item_id':'tea','name':'Tea'}]}");
        var rewards = Parse<RewardDto>("""
            'normal':{'set':[{}],'card':[{'card_id':'ann1'},{'card_id':'gone'}],'item':[{'item_id':'tea','min':3,'max':5}]}
            """);

        // The quantity is the item's minimum of 3, not its maximum of 5 and not the number of
        // cards.
        Assert.Equal(3, RewardHelper.FindRewardQuantityByFirst(rewards));
        // The empty set yields no entry. Here the two cards come before the item, whereas the
        // entry list below puts the item first.
        Assert.Equal([true, true, false], RewardHelper.Divide(rewards.normal).Select(one => RewardHelper.HasCardReward(one)));

        // Adding a training point turns the first quantity from 3 to 0, while the entry list cuts
        // 2.7 to 2. The unknown card keeps its place there with an empty name and one logged
        // error.
        rewards.training = Parse<RewardTrainingResponseData>("'point':[{'type':4,'quantity':2.7}]");
        var entries = RewardHelper.GetRewardInfoList(rewards);
        Assert.Equal(0, RewardHelper.FindRewardQuantityByFirst(rewards));
        Assert.Equal([RewardType.ITEM, RewardType.CARD, RewardType.CARD, RewardType.POINT], entries.Select(entry => entry.type));
        Assert.Equal(("Tea", "", 2), (entries[0].detailInfo.name, entries[2].detailInfo.name, entries[3].quantity));
        Assert.Equal(["CardData not found.gone"], world.Engine.TakeErrors());
    }

    /// <summary>
    /// A missing term reads as start 0 and end 0, which counts as in term and not as expired. An
    /// exchange without details must equal a freshly made detail object, so callers need no null
    /// check on it.
    /// </summary>
    [Fact]
    public void RowsWithoutTheirBlocksReadAsOpenDefaults()
    {
        using var world = new TestWorld("""
            'item':{'data':[{'item_id':'tea','name':'Tea'}]},
            'exchange':{'data':[{'exchange_id':'shop'}]}
            """);

        var term = Master.GetItemInfo("tea")!.term;
        Assert.Equal((0ul, 0ul, true), (term.data.start, term.data.end, term.isInTerm));
        foreach (var detail in new[] { Master.GetExchangeInfo("shop")!.detail, new ExchangeDetailInfo() })
            Assert.Equal((ExchangeType.LUNA, false, 0ul, 0ul), (detail.exchangeType, detail.isHidden, detail.term.start, detail.term.end));
    }

    /// <summary>
    /// The bundles do not agree on which kinds they count. A key item has quantity 0 in the normal
    /// bundle but 1 in the training one, and a dress has quantity 1 in the intimacy bundle although
    /// its name comes back empty. The unknown key item gives an empty name and logs an error; the
    /// dresses log nothing.
    /// </summary>
    [Fact]
    public void EachBundleNamesItsFirstRewardByItsOwnKinds()
    {
        using var world = new TestWorld("'key_item':{'data':[{'key_item_id':'gate','name':'Gate Key'}]}");
        var dress = Parse<RewardDto>("'intimacy':{'dress':[{'dress_id':'ann1'}]},'training':{'dress':[{'dress_id':'ann1'}]}");
        var key = Parse<RewardDto>("'normal':{'key_item':[{'key_item_id':'gate'}]},'training':{'key_item':[{'key_item_id':'lost'}]}");

        Assert.Equal(("", ""), (RewardHelper.FindRewardNameByFirst(dress.intimacy), RewardHelper.FindRewardNameByFirst(dress.training)));
        Assert.Equal("Gate Key", RewardHelper.FindRewardNameByFirst(key.normal));
        Assert.Equal("", RewardHelper.FindRewardNameByFirst(key.training));
        Assert.Equal(["not found key item id : lost"], world.Engine.TakeErrors());
        Assert.Equal((0, 1, 1), (RewardHelper.FindRewardQuantityByFirst(key.normal!), RewardHelper.FindRewardQuantityByFirst(key.training!),
            RewardHelper.FindRewardQuantityByFirst(dress.intimacy!)));
        Assert.True(RewardHelper.HasKeyItemReward(key));
        // With a category the check looks at that bundle alone, and normal holds no dress; without
        // one it also finds those under intimacy and training.
        Assert.False(RewardHelper.HasDressReward(dress, RewardCategory.NORMAL));
        Assert.True(RewardHelper.HasDressReward(dress));
    }
}
