/*
 * Reads the shipped content tables once and checks that their rows fit together: ids that name
 * rows in other tables, sequences without gaps, costs, texts and terms. No game is played; the
 * tests compare rows with each other, with rule constants such as CardRules.MaxPhase and with the
 * scoring of QuestScores and Colosseums. The content and the two id sets are static and shared by
 * the tests, which must leave them unchanged. Many lookups use ToDictionary, which throws on a
 * repeated key, so a duplicate id fails a test even where no assertion speaks of it.
 */
using System.Globalization;
using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

/// <summary>
/// What the screens of card growth, the lottery, training, end content, the tower, events, the arena and the exchanges read of the
/// shipped tables without a fallback: a gap here is a button that looks live and does nothing, a list that jumps to the wrong row,
/// or a screen that waits for ever.
/// </summary>
public sealed class FeatureTablesTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so this one has to stay above
    /// the two sets that read it.
    /// </summary>
    static readonly GameContent Content = new(ContentFolder.Shipped, 0);

    static readonly HashSet<string> Items = Content.Rows<ItemMasterResponseData>().Select(item => item.item_id).ToHashSet();

    static readonly HashSet<string> Cards = Content.Rows<CardMasterResponseData>().Select(card => card.card_id).ToHashSet();

    [Fact]
    public void Every_card_can_break_its_limit_twice_and_has_a_colour()
    {
        var materials = Content.Rows<CardMaterialMasterResponseData>().ToDictionary(material => material.card_material_id);
        foreach (var card in Content.Rows<CardMasterResponseData>())
        {
            // MIX is a value of the enum but no colour that a card may have.
            Assert.NotEqual(GameEnum.Attribute.MIX, card.attribute);
            Assert.True(materials.TryGetValue(card.material, out var material), $"card {card.card_id}: no material {card.material}");
            // The pattern refuses a null list as well as a short one. Phases beyond MaxPhase may
            // exist and are not looked at.
            Assert.True(material.phase is { Length: >= CardRules.MaxPhase }, card.material);
            // Without items or without luna the button looks live and does nothing.
            Assert.All(material.phase.Take(CardRules.MaxPhase), phase =>
            {
                // Absent consumptions or an absent item list count as 0 and fail the range, which
                // is what lets the next lines read them without a null check.
                Assert.InRange(phase.consumptions?.item?.Length ?? 0, 1, 4);
                Assert.All(phase.consumptions!.item!, item => Assert.Contains(item.item_id, Items));
                // An absent point list is read as empty, so it fails like a list without luna.
                Assert.Contains(phase.consumptions.point ?? [], point => point.type == PointType.LUNA && point.quantity > 0);
            });
        }
        var items = Content.Rows<ItemMasterResponseData>();
        Assert.All(items.Where(item => item.effect.category == ItemCategory.CARD_EXP), item => Assert.True(item.effect.exp > 0, item.item_id));
        // The check above would pass on a table without any experience items; this one demands at
        // least one item for skill levels.
        Assert.Contains(items, item => item.effect.category == ItemCategory.SKILL_LEVEL);
    }

    [Fact]
    public void The_album_numbers_its_cards_from_one_without_a_gap_and_the_evolved_forms_after_them()
    {
        // A card is an evolved form if some evolution step leads to it; the card a step starts
        // from counts as shown in its own right.
        var evolved = Content.Rows<CardEvolutionMasterResponseData>().Select(step => step.next_card_id).ToHashSet();
        var (forms, shown) = (Content.Rows<CardMasterResponseData>().Where(card => evolved.Contains(card.card_id)).ToList(),
            Content.Rows<CardMasterResponseData>().Where(card => !evolved.Contains(card.card_id)).ToList());
        // Comparing the sorted numbers with a range catches gaps, repeats and a wrong start at
        // once. With three shown cards and two forms, the shown must hold 1, 2, 3 and the forms 4,
        // 5.
        Assert.Equal(Enumerable.Range(1, shown.Count), shown.Select(card => card.sequence).Order());
        Assert.Equal(Enumerable.Range(shown.Count + 1, forms.Count), forms.Select(card => card.sequence).Order());
    }

    [Fact]
    public void Abilities_have_ten_levels_of_a_main_effect_and_a_try_count_for_each()
    {
        var rows = Content.Rows<AbilityParameterMasterResponseData>();
        Assert.NotEmpty(rows);
        // Effect, rarity and base value together are a row's key, joined by underscores as in the
        // HEALTH_SSR_100 sought below, so no two rows may agree in all three.
        Assert.Equal(rows.Length, rows.Select(row => $"{row.effect_type}_{row.rarity}_{row.base_value}").Distinct().Count());
        Assert.Contains(rows, row => $"{row.effect_type}_{row.rarity}_{row.base_value}" == "HEALTH_SSR_100");
        foreach (var row in rows)
        {
            Assert.Contains(row.effect_type, new[] { AbilityEffectType.HEALTH, AbilityEffectType.ATTACK, AbilityEffectType.DEFENSE });
            // The levels are compared as they stand, without sorting, so a row must list them from
            // 1 to 10 in that order.
            Assert.Equal(Enumerable.Range(1, 10), row.parameters!.Select(level => level.level));
            Assert.All(row.parameters!, level => Assert.True(level.value > 0 && level.luna > 0 && level.sell > 0));
        }
        var tries = Content.Rows<AbilitySettingMasterResponseData>();
        // Range takes a start and a count, so this covers levels 2 to 10. Level 1 needs no try
        // count here.
        foreach (var rarity in Enum.GetNames<AbilityRarity>())
            Assert.All(Enumerable.Range(2, 9), level => Assert.Contains(tries, row => row.rarity == rarity && row.level == level && row.max_try_count > 0));
    }

    [Fact]
    public void The_settings_and_texts_that_have_no_useful_default_are_there()
    {
        var settings = Content.Rows<SettingsMasterResponseData>().ToDictionary(row => row.key);
        // A key that is there with a value of 0 fails just as an absent one does.
        foreach (var key in new[] { "ability.limit", "display_limit.exchange_material", "display_limit.item", "card.box_limit" })
            Assert.True(settings.TryGetValue(key, out var row) && row.int_value > 0, key);
        foreach (var key in new[] { "arena.top_banner_image_path", "colosseum.top_banner_image_path" })
            Assert.True(settings.TryGetValue(key, out var row) && row.str_value is { Length: > 0 }, key);
        Assert.True(settings["dress_stage_model.enabled_camera"].bool_value);
        // The setting holds an item's id, so it must name a row of the item table, and one whose
        // effect is the ability reset.
        var reset = settings["ability.reset_item_id"].str_value;
        Assert.Contains(Content.Rows<ItemMasterResponseData>(), item => item.item_id == reset && item.effect.category == ItemCategory.ABILITY_RESET);

        // The patterns format a time; a duration is a time after the epoch, so its patterns must not count days.
        var texts = Content.Rows<LocalizationMasterResponseData>()[0].words!.Select(word => word.Split(',', 2))
            .GroupBy(pair => pair[0]).ToDictionary(group => group.Key, group => group.Last()[1]);
        // The moment is 03:25 on 1 January 1970. Nothing in it but the minutes gives "25", so
        // finding that shows that a pattern prints minutes.
        var moment = DateTime.UnixEpoch.AddHours(3).AddMinutes(25);
        foreach (var key in new[] { "event.date_format", "exchange.time.format", "giftbox.date.format", "arena.colosseum.banner.term.format" })
            Assert.Contains("25", moment.ToString(texts[key], CultureInfo.InvariantCulture));
        // The expected texts hold no-break spaces and a leading space, both part of the pattern.
        // The invariant culture keeps the machine's own time separator out of the comparison.
        Assert.Equal(" 3\u00a0h\u00a025\u00a0min", moment.ToString(texts["training.hours"], CultureInfo.InvariantCulture));
        Assert.Equal(" 25\u00a0min", DateTime.UnixEpoch.AddMinutes(25).ToString(texts["training.minute"], CultureInfo.InvariantCulture));
        Assert.Equal("3:25:00", moment.ToString(texts["training.timeleft"], CultureInfo.InvariantCulture));
        // A line break written \n in the files goes out as the break, since the client takes a row's text as it stands.
        Assert.Equal("The server did not answer.\nPlease try again.", texts["client.server.not_found.message"]);
        // Looks for a backslash followed by the letter n, which would show that a written break
        // was left unconverted in some text.
        Assert.DoesNotContain(texts.Values, text => text.Contains("\\n", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_lottery_recommends_a_card_and_one_is_the_arenas()
    {
        var series = Content.Rows<GachaSeriesMasterResponseData>();
        Assert.Contains(series, row => row.gacha_type == GachaType.ARENA);
        // The pattern refuses null and empty lists, and then each recommended id must name a card
        // that exists.
        Assert.All(series, row => Assert.True(row.recommends is { Length: > 0 } cards && cards.All(card => Cards.Contains(card.card_id)), row.gacha_series_id));
        // The name is used as a format, so it must keep its {0} placeholder.
        Assert.All(Content.Rows<GachaMasterResponseData>(), slot => Assert.Contains("{0}", slot.name));
    }

    [Fact]
    public void Every_end_content_has_six_sheets_and_ends_on_the_evolution_of_its_card()
    {
        var ecs = Content.Rows<EcMasterResponseData>();
        Assert.True(ecs.Length >= 3);
        var stages = Content.Rows<EcStageMasterResponseData>();
        var missions = Content.Rows<EcMissionMasterResponseData>();
        var evolutions = Content.Rows<CardEvolutionMasterResponseData>();
        var cards = Content.Rows<CardMasterResponseData>().ToDictionary(card => card.card_id);
        foreach (var ec in ecs)
        {
            // At least one item in the cost must be a known one; an end content without an item
            // cost fails.
            Assert.Contains(ec.consumptions?.item ?? [], item => Items.Contains(item.item_id));
            // Absent rewards read as an empty list, so none and several both fail. The one card
            // found is what the last mission is compared with further down.
            var card = Assert.Single(ec.rewards?.normal?.card ?? []).card_id;
            Assert.True(cards[card].is_ec_card, card);
            // Exactly one evolution step may start from the reward card, otherwise the id expected
            // of the last mission would be ambiguous.
            var evolution = Assert.Single(evolutions, row => row.card_id == card);
            var sheets = stages.Where(stage => stage.ec_id == ec.ec_id).OrderBy(stage => stage.sequence).ToList();
            Assert.Equal([1, 2, 3, 4, 5, 6], sheets.Select(sheet => sheet.sequence));
            // The last mission is the one with the highest sequence on the sixth sheet, whatever
            // the order of the table's rows.
            var last = missions.Where(mission => mission.ec_stage_id == sheets[^1].ec_stage_id).MaxBy(mission => mission.sequence)!;
            Assert.Equal((EcMissionCategory.EVOLUTION, evolution.card_evolution_id, true), (last.detail.category, last.detail.target_id, last.is_complete));
            // A sheet has at most one completion mission, and it can be reached by the sheet's other missions.
            Assert.All(sheets, sheet =>
            {
                var own = missions.Where(mission => mission.ec_stage_id == sheet.ec_stage_id).ToList();
                Assert.InRange(own.Count(mission => mission.is_complete), 0, 1);
                // The completion mission counts the others and not itself, hence Count - 1: on a
                // sheet of nine missions its value may be 1 to 8. A sheet without such a mission
                // passes.
                Assert.All(own.Where(mission => mission.is_complete), complete => Assert.InRange(complete.detail.value, 1, own.Count - 1));
            });
        }
        var sheetIds = stages.Select(stage => stage.ec_stage_id).ToHashSet();
        // The loop above starts from the end contents and would not notice a mission that points
        // to a sheet nobody has; this looks from the missions' side.
        Assert.All(missions, mission => Assert.Contains(mission.ec_stage_id, sheetIds));
        Assert.All(missions.Where(mission => mission.detail.category == EcMissionCategory.LIMITBREAK), mission => Assert.Contains(mission.detail.target_id, Cards));
        // Compares the whole sorted list, so each of the three teams has exactly one such item,
        // and a second for the same team fails too.
        var embers = Content.Rows<ItemMasterResponseData>().Where(item => item.effect.category == ItemCategory.EC_MATERIAL).Select(item => item.effect.target_team);
        Assert.Equal([ItemTargetTeam.DOG, ItemTargetTeam.CAT, ItemTargetTeam.RABBIT], embers.Order());
        var ecIds = ecs.Select(ec => ec.ec_id).ToHashSet();
        // A story belongs to an end content, or to none: the common one, which plays before the first visit.
        Assert.All(Content.Rows<EcStoryMasterResponseData>(), story => Assert.True(story.ec_id.Length == 0 ? story.is_forced_story : ecIds.Contains(story.ec_id), story.ec_story_id));
    }

    [Fact]
    public void The_event_the_tower_and_the_colosseum_have_their_areas_and_stages()
    {
        var areas = Content.Rows<AreaMasterResponseData>().ToDictionary(area => area.area_id);
        var stages = Content.Rows<StageMasterResponseData>().ToDictionary(stage => stage.stage_id);
        var exchanges = Content.Rows<ExchangeMasterResponseData>().ToDictionary(exchange => exchange.exchange_id);
        // An id without a stage row throws from the lookup, so a dangling id fails the test that
        // walks the area. An area without a NORMAL list gives no stages, and Assert.All then
        // passes.
        IEnumerable<StageMasterResponseData> StagesOf(string area) => (areas[area].stages?.NORMAL ?? []).Select(id => stages[id]);

        var events = Content.Server<EventListListResponseData>();
        Assert.NotEmpty(events);
        foreach (var row in events)
        {
            // One id names the event, its area and its exchange.
            var area = areas[row.area_id];
            // Comparing four values at once shows the whole row when one of them is off.
            Assert.Equal((AreaType.EVENT, row.event_id, row.event_id, row.event_id), (area.type, area.area_id, area.event_option?.event_id, area.event_option?.exchange_id));
            Assert.Equal(ExchangeType.EVENT, exchanges[row.event_id].detail.exchange_type);
        }
        var towers = Content.Rows<TowerMasterResponseData>();
        Assert.NotEmpty(towers);
        foreach (var tower in towers)
        {
            Assert.Equal(AreaType.TOWER, areas[tower.area_id].type);
            Assert.All(StagesOf(tower.area_id), floor => Assert.Contains(floor.quest_type, new[] { StageQuestType.TOWER, StageQuestType.TOWER_BB }));
            // The close may fall on the end but not before it. Between the two no floor can be
            // fought, while the results can still be visited.
            Assert.True(tower.term.start < tower.term.end && tower.term.end <= tower.term.close);
        }
        // Exactly one row is expected, and its area is the one whose stages are checked.
        var colosseum = Assert.Single(Content.Server<ColosseumRow>());
        Assert.All(StagesOf(colosseum.area_id), stage => Assert.Equal(StageQuestType.COLOSSEUM, stage.quest_type));
        Assert.NotEmpty(colosseum.daily_rewards ?? []);
        Assert.NotEmpty(colosseum.weekly_rewards ?? []);
        // A bout scores as a quest does: every star of the day can be earned, the best by a bout won whole in a few turns.
        int best = QuestScores.Score(100, 5, 30_000);
        // The bracket that the best score falls in must have at least as many stars as each
        // bracket of the list, which means it is among the top ones. A score that falls in no
        // bracket gives null, and that comparison is false.
        Assert.All(colosseum.daily_rewards!, bracket => Assert.True(Colosseums.Bracket(colosseum.daily_rewards, best)?.star >= bracket.star,
            $"the {bracket.name} bracket from {bracket.threshold.upper_limit} is beyond a bout's best score of {best}"));
    }

    [Fact]
    public void The_exchanges_pay_in_one_kind_and_name_their_amounts_alike()
    {
        var exchanges = Content.Rows<ExchangeMasterResponseData>();
        // Single with a condition wants exactly one match, while the kinds counted below may also
        // be absent.
        Assert.Single(exchanges, exchange => exchange.detail.exchange_type == ExchangeType.LUNA);
        Assert.Single(exchanges, exchange => exchange.detail.exchange_type == ExchangeType.SELL_POINT);
        Assert.True(exchanges.Count(exchange => exchange.detail.exchange_type == ExchangeType.EC) <= 1);
        Assert.True(exchanges.Count(exchange => exchange.detail.exchange_type == ExchangeType.COLOSSEUM) <= 1);
        Assert.DoesNotContain(exchanges, exchange => exchange.detail.exchange_type == ExchangeType.REVIVAL);
        var materials = Content.Rows<ExchangeMaterialMasterResponseData>().Select(material => material.exchange_material_id).ToHashSet();
        foreach (var exchange in exchanges)
        {
            Assert.NotEmpty(exchange.exchange_items ?? []);
            foreach (var line in exchange.exchange_items!)
            {
                var cost = line.consumptions!;
                // Each pattern wants one entry of one kind and null for the other two. Luna
                // together with an item is "mixed", and so is a single item or material whose id
                // is unknown, because the condition then fails.
                string paid = (cost.point, cost.item, cost.exchange_material) switch
                {
                    ([{ type: PointType.LUNA }], null, null) => "luna",
                    ([{ type: PointType.SELL_POINT }], null, null) => "sale",
                    (null, [var item], null) when Items.Contains(item.item_id) => "item",
                    (null, null, [var material]) when materials.Contains(material.exchange_material_id) => "material",
                    _ => "mixed",
                };
                // The default takes in the remaining kinds, such as those of events and the
                // colosseum, so a new kind of exchange is expected to be paid in materials unless
                // it gets an arm.
                string wanted = exchange.detail.exchange_type switch
                {
                    ExchangeType.LUNA => "luna",
                    ExchangeType.SELL_POINT => "sale",
                    ExchangeType.ITEM => "item",
                    _ => "material",
                };
                Assert.True(paid == wanted, $"exchange {exchange.exchange_id}, {line.exchange_item_id}: paid in {paid}");
                // The screens read the amount of an item from max, of a key item from min, of the rest from quantity.
                var reward = line.reward!.normal!;
                var amounts = (reward.item ?? []).Select(entry => (entry.quantity, entry.min, entry.max))
                    .Concat((reward.key_item ?? []).Select(entry => (entry.quantity, entry.min, entry.max)))
                    .Concat((reward.exchange_material ?? []).Select(entry => (entry.quantity, entry.min, entry.max)));
                // A reward of five must carry 5 in all three fields, so it makes no difference
                // which of them is read.
                Assert.All(amounts, amount => Assert.True(amount.quantity > 0 && amount.quantity == amount.min && amount.min == amount.max, line.exchange_item_id));
            }
        }
    }

    [Fact]
    public void The_grades_rise_and_the_roster_stands_six_a_watch_in_order_under_ids_apart_from_its_pictures()
    {
        var grades = Content.Rows<GradeMasterResponseData>().OrderBy(grade => grade.sequence).ToList();
        Assert.Equal(grades.Count, grades.Select(grade => grade.sequence).Distinct().Count());
        // The first grade is left out, since it may need no points.
        Assert.All(grades.Skip(1), grade => Assert.True(grade.need_point > 0, grade.grade_id));
        // The points must already be in rising order when the grades stand by sequence. Two
        // neighbours with equal points pass.
        Assert.Equal(grades.Select(grade => grade.need_point).Order(), grades.Select(grade => grade.need_point));

        var roster = Content.Rows<CharacterMasterResponseData>().OrderBy(keeper => keeper.sequence).ToList();
        Assert.Equal(18, roster.Count);
        // Whole-number division gives places 0 to 5 the first team, 6 to 11 the second and 12 to
        // 17 the third, so both the order and the six in each are checked at once.
        Assert.Equal(Enumerable.Range(0, 18).Select(index => (Team)(index / 6)), roster.Select(keeper => keeper.team));
        // Her pictures go by her asset id, her id and "_00", and the battle's icon by her set id, which the battle cuts back to her
        // id at the "_": a picture asked for by her bare id is then missing at once.
        Assert.All(roster, keeper => Assert.Equal(keeper.character_id + "_00", keeper.character_set_id));
        Assert.All(Content.Rows<DressMasterResponseData>(), dress => Assert.NotEqual(dress.dress_id, dress.resource_id));
    }

    [Fact]
    public void Training_has_its_five_menus_its_five_cheers_and_a_motion_for_each_keeper()
    {
        var trainings = Content.Server<TrainingListTrainingsResponseData>();
        // The ids are strings and are compared in the order of the table, as the cheers are below.
        Assert.Equal(["1", "2", "3", "4", "5"], trainings.Select(training => training.training_id));
        // The time is in milliseconds and must stay under a full day, at most 86,399,999, because
        // a duration written as a time of day starts again from 0 at 24 hours.
        Assert.All(trainings, training => Assert.InRange(training.need_time, 1, 24 * 3_600_000 - 1));
        Assert.Equal(["PLUM", "DRINK", "PAN", "JELLY", "BOWL"], Content.Server<TrainingListCheersResponseData>().Select(cheer => cheer.cheer_id));
        var motions = Content.Rows<TrainingMotionMasterResponseData>();
        // Goes through every pair, so the eighteen keepers and five trainings need at least ninety
        // motions; a new keeper or training needs its rows here too.
        foreach (var keeper in Content.Rows<CharacterMasterResponseData>())
            Assert.All(trainings, training => Assert.Contains(motions, motion => motion.character_id == keeper.character_id && motion.training_id == training.training_id));
    }
}
