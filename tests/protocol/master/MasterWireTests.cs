/*
 * Checks how master tables are requested, read and handed on. Tables lists the key and class stem
 * of every table; the tests hold that list against MasterTableSet, the request classes and the
 * fields of ZunaResponseDto, found by reflection. Other tests read sample replies through WireJson
 * to fix which empty arrays become null and which stay empty. The last test walks the whole path
 * for each table: a stored record gives its hash to the request, the reply's table reaches the
 * callback, and OnMasterUpdated puts its rows into the stored record.
 */
using System.Text;
using Halden.Kaleo;
using GameEnum;
using Zuna.Api;

namespace Lumivane.Protocol.Tests;

public sealed class MasterWireTests
{
    [Theory]
    [InlineData(null, """{"key":"ability_setting","hash":""}""")]
    [InlineData("abc", """{"key":"ability_setting","hash":"abc"}""")]
    public void ATableIsAskedForByKeyAndStoredHash(string? hash, string body)
    {
        // The hash comes from the stored record that CreateAPI is given. A record without one
        // still sends the key, with an empty string in place of null.
        var request = MasterAbilitySettingRequest.CreateAPI(new AbilitySettingMasterResponseDto { hash = hash }, null).request;

        Assert.Equal(("masterGet", 0), (request.method, request.sequence));
        Assert.Equal(body, Encoding.UTF8.GetString(WireJson.WriteBody(request.body!)));
    }

    // Every table of the game: its key, and the stem of its request, answer and record classes.
    public static TheoryData<string, string> Tables => new()
    {
        { "ability_parameter", "AbilityParameter" },
        { "ability_setting", "AbilitySetting" },
        { "area", "Area" },
        { "bgm", "Bgm" },
        { "campaign", "Campaign" },
        { "card", "Card" },
        { "card_evolution", "CardEvolution" },
        { "card_exp", "CardExp" },
        { "card_material", "CardMaterial" },
        { "card_parameter", "CardParameter" },
        { "card_story", "CardStory" },
        { "character", "Character" },
        { "character_story", "CharacterStory" },
        { "charge_bonus", "ChargeBonus" },
        { "dress", "Dress" },
        { "dress_stage_model", "DressStageModel" },
        { "ec", "Ec" },
        { "ec_mission", "EcMission" },
        { "ec_stage", "EcStage" },
        { "ec_story", "EcStory" },
        { "exchange", "Exchange" },
        { "exchange_material", "ExchangeMaterial" },
        { "gacha", "Gacha" },
        { "gacha_series", "GachaSeries" },
        { "grade", "Grade" },
        { "honor", "Honor" },
        { "inherence", "Inherence" },
        { "intimacy_exp", "IntimacyExp" },
        { "intimacy_rewards", "IntimacyRewards" },
        { "item", "Item" },
        { "key_item", "KeyItem" },
        { "localization", "Localization" },
        { "mission", "Mission" },
        { "mission_event", "MissionEvent" },
        { "mypage_background", "MypageBackground" },
        { "mypage_combination_motion", "MypageCombinationMotion" },
        { "mypage_idle_motion", "MypageIdleMotion" },
        { "mypage_idle_voice", "MypageIdleVoice" },
        { "mypage_login_motion", "MypageLoginMotion" },
        { "mypage_reaction_motion", "MypageReactionMotion" },
        { "mypage_story_motion", "MypageStoryMotion" },
        { "mypage_sub_character_motion", "MypageSubCharacterMotion" },
        { "premium_gift", "PremiumGift" },
        { "rank", "Rank" },
        { "settings", "Settings" },
        { "shop_item", "ShopItem" },
        { "skill", "Skill" },
        { "skill_effect", "SkillEffect" },
        { "stage", "Stage" },
        { "ticker", "Ticker" },
        { "tip", "Tip" },
        { "tower", "Tower" },
        { "training_motion", "TrainingMotion" },
        { "voice", "Voice" },
        { "vr_karaoke", "VrKaraoke" },
    };

    [Fact]
    public void TheTablesAreThoseOfTheReplyAndEachHasItsRequestClass()
    {
        // IsSubclassOf leaves out MasterRequest itself. Both comparisons below are of sorted
        // lists, so they fail on a missing name as well as on one too many, but not on a different
        // order.
        var requests = typeof(MasterRequest).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(MasterRequest)));

        Assert.Equal(Tables.Select(row => (string)row[0]).Order(), MasterTableSet.Keys.Order());
        Assert.Equal(Tables.Select(row => $"Master{row[1]}Request").Order(), requests.Select(type => type.Name).Order());
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void EachTableIsAskedForByItsKeyAndTheStoredHashAndArrivesInTheMemberOfThatKey(string key, string stem)
    {
        var assembly = typeof(MasterRequest).Assembly;
        // The class is found by its stem and made through a constructor that takes the hash, so a
        // request class needs both the Master...Request name and that constructor.
        var request = (MasterRequest)Activator.CreateInstance(assembly.GetType($"Zuna.Api.Master{stem}Request")!, ["h1"])!;

        Assert.Equal((BatchEntry.MasterGet, key), (request.method, request.key));
        Assert.Equal($$"""{"key":"{{key}}","hash":"h1"}""", Encoding.UTF8.GetString(WireJson.WriteBody(request.body)));
        // The reply's field must bear the table's key as its name, because the JSON is matched to
        // it by that name.
        Assert.Equal(assembly.GetType($"Zuna.Api.{stem}MasterResponseDto"), typeof(ZunaResponseDto).GetField(key)?.FieldType);
    }

    [Fact]
    public void TablesAreReadByTheirExactKeysAndOnlyListedArraysTurnAbsent()
    {
        // The reply mixes empty arrays that turn into null with others that stay empty, at
        // different depths. The spelling charcter_ids is the key that is really read; correcting
        // it here would leave the field unfilled.
        var reply = WireJson.Read<ZunaResponseDto>("""
            {"success":true,
             "area":{"hash":"h1","data":[{"area_id":"a1","type":3,"stages":{"NORMAL":["s1"],"HARD":[]},
                     "conditions":{"time":[],"day_of_week":[{"day_of_week":[]}]}}]},
             "vr_karaoke":{"hash":"h2","data":[{"charcter_ids":["miy"]},{"charcter_ids":[]}]},
             "ec_story":{"data":[{"first_time_reward":{"normal":{"card":[],"point":[{"type":4,"quantity":2.5}]}}}]},
             "card":{"hash":"h3"},
             "item":{"hash":"h4","data":[]}}
            """)!;

        var area = reply.area!.data![0];
        // An empty difficulty stays empty; only one left out is absent.
        Assert.Equal((AreaType.TOWER, "s1", 0, null), (area.type, area.stages!.NORMAL![0], area.stages.HARD?.Length, area.stages.HELL));
        // Both lists are empty in the JSON, yet time turns absent while the inner day_of_week
        // stays an empty list. The outcome depends on the member, not on the list being empty.
        Assert.Null(area.conditions!.time);
        Assert.Empty(area.conditions.day_of_week![0].day_of_week!);
        // The first song has one id and the second an empty array, which is read as null; hence 1
        // and null, not 1 and 0.
        Assert.Equal([1, null], reply.vr_karaoke!.data!.Select(song => song.charcter_ids?.Length));
        var reward = reply.ec_story!.data![0].first_time_reward!;
        Assert.Equal((PointType.LUNA, 2.5f), (reward.normal!.point![0].type, reward.normal.point[0].quantity));
        Assert.True(reward is { training: null, normal.card: null });
        // HasRows tells whether data arrived, not whether it holds a row: card has a hash alone
        // and gives false, item has an empty data array and gives true.
        Assert.Equal((false, true), (reply.card!.HasRows(), reply.item!.HasRows()));
    }

    [Fact]
    public void AnEmptyListThatTheRowsDoNotNameStaysAnEmptyList()
    {
        var reply = WireJson.Read<ZunaResponseDto>("""
            {"skill":{"data":[{"skill_level_list":[{"effect_list":[]},{"effect_list":["hit"]}]},{"skill_level_list":[]}]},
             "item":{"data":[{"effect":{"target_card_ids":[],"target_rarities":[]}},{"effect":{"target_card_ids":["c"],"target_rarities":[{"rarity":4}]}}]},
             "gacha":{"data":[{"additional_box_gacha":{"prize_list":[]}}]},
             "stage":{"data":[{"attribute":[],"mode":{"waves":[]}}]},
             "area":{"data":[{"event_option":{"guerrilla":{"terms":[]}}}]},
             "grade":{"data":[{"losing_point":{"rewards":[]}}]}}
            """)!;

        // The lengths go through ?. so that a list wrongly turned to null would show as null
        // instead of 0.
        Assert.Equal([0, 1], reply.skill!.data![0].skill_level_list!.Select(level => level.effect_list?.Length));
        // The counterexample in the same table: an empty skill_level_list does become null, while
        // the effect_list inside a level does not.
        Assert.Null(reply.skill.data[1].skill_level_list);
        Assert.Equal([(0, 0), (1, 1)], reply.item!.data!.Select(item => (item.effect!.target_card_ids?.Length, item.effect.target_rarities?.Length)));
        Assert.Empty(reply.gacha!.data![0].additional_box_gacha!.prize_list!);
        var stage = reply.stage!.data![0];
        Assert.Equal((0, 0), (stage.attribute?.Length, stage.mode.waves?.Length));
        Assert.Empty(reply.area!.data![0].event_option!.guerrilla!.terms!);
        Assert.Empty(reply.grade!.data![0].losing_point!.rewards!);
    }

    [Fact]
    public void TheSavedFlagTravelsOnlyWhenSet()
    {
        // The bytes are compared whole, so neither a false saved nor the missing data may appear
        // in the output. The next line shows that a true one survives writing and reading.
        Assert.Equal("""{"hash":"h"}"""u8.ToArray(), WireJson.Write(new RankMasterResponseDto { hash = "h" }));
        Assert.True(WireJson.Read<RankMasterResponseDto>(WireJson.Write(new RankMasterResponseDto { saved = true }))!.saved);
    }

    // Each of the tables of the reply is asked for by a request class of its own, whose answer hands on that table and puts its rows
    // into the record that the request was made from; the base asks for no table and cannot be made.
    [Fact]
    public void EveryTableHasItsOwnRequestAndAnswer()
    {
        // The tables are picked by the base class of the field type, which passes over other
        // members of the reply such as success.
        var tables = typeof(ZunaResponseDto).GetFields()
            .Where(member => member.FieldType.IsSubclassOf(typeof(ResponseMasterDtoBase))).ToList();
        var requests = typeof(MasterRequest).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(MasterRequest))).ToList();
        Assert.True(typeof(MasterRequest).IsAbstract);
        // The count is fixed by hand: a new table needs a higher number here and a row in Tables.
        Assert.Equal((55, 55), (tables.Count, requests.Count));
        foreach (var table in tables)
        {
            var record = (ResponseMasterDtoBase)Activator.CreateInstance(table.FieldType)!;
            record.hash = "old";
            object? handed = null;
            // The table's type is known at run time alone, so the Action for it is bound to a
            // Catcher with Take closed over that type. Whatever the answer hands on ends up in
            // handed.
            var callback = Delegate.CreateDelegate(typeof(Action<>).MakeGenericType(table.FieldType), new Catcher(value => handed = value),
                typeof(Catcher).GetMethod(nameof(Catcher.Take))!.MakeGenericMethod(table.FieldType));
            // Each request class is made with a null hash just to read its key. Single throws if
            // no class, or more than one, asks for this table.
            var request = requests.Single(type => ((MasterRequest)Activator.CreateInstance(type, [null])!).key == table.Name);
            // The record plays the part of the locally stored table: its hash "old" must show up
            // in the request body, and its rows are filled further down.
            var pair = (ApiMethod<ZunaResponseDto>)request.GetMethod("CreateAPI")!.Invoke(null, [record, callback])!;
            Assert.Equal(("Master", "Request"), (request.Name[..6], request.Name[^7..]));
            Assert.Equal(request.Name.Replace("Request", "Response"), pair.response.GetType().Name);
            Assert.Equal(["key", "hash"], pair.request.body!.Keys);
            Assert.Equal("old", pair.request.body["hash"]);

            var sent = (ResponseMasterDtoBase)Activator.CreateInstance(table.FieldType)!;
            var reply = new ZunaResponseDto();
            table.SetValue(reply, sent);
            pair.response.OnSuccess(reply);
            // The callback must get the very object that lay in the reply, not a copy.
            Assert.Same(sent, handed);
            var rows = table.FieldType.GetField("data")!;
            // An empty array is enough, since HasRows is true as soon as data is there. The record
            // had none until OnMasterUpdated, so a true result shows that the rows were taken
            // over.
            rows.SetValue(sent, Array.CreateInstance(rows.FieldType.GetElementType()!, 0));
            pair.response.GetType().GetMethod("OnMasterUpdated")!.Invoke(pair.response, [sent]);
            Assert.True(record.HasRows());
        }
    }

    /// <summary>
    /// Gives reflection a named generic method to close over a table type, which a lambda cannot
    /// offer, and passes the value on as an object.
    /// </summary>
    sealed class Catcher(Action<object?> take)
    {
        public void Take<T>(T? value) => take(value);
    }
}
