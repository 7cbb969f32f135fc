using System.Text.Json.Nodes;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Content.Tests;

/// <summary>
/// What the tables give, read against what the screens can show of it: a reward that no window names, a title that two cards share,
/// two skill levels that say the same, a line sold out before anyone traded.
/// </summary>
public sealed class ShownRewardsTests
{
    static readonly ContentFolder Shipped = new(ContentFolder.Shipped);

    /// <summary>
    /// A first clear's window and the stage's row show one reward: the window its first, the row its thumbnail. A stage (or a keeper's
    /// story, whose window is the same) that gives more pays something that the player never sees named.
    /// </summary>
    [Fact]
    public void Every_first_clear_gives_the_one_reward_that_its_window_and_its_row_show()
    {
        var given = Shipped.Rows<StageMasterResponseData>("master/stage").Select(stage => ($"stage {stage.stage_id}", stage.first_time_rewards))
            .Concat(Shipped.Rows<CharacterStoryMasterResponseData>("master/character_story").Select(story => ($"story {story.character_story_id}", story.first_time_rewards)))
            .ToList();
        Assert.NotEmpty(given);
        var unshown = given.Where(row => RewardHelper.Divide(row.Item2?.normal).Count > 1 || row.Item2?.training != null || row.Item2?.intimacy != null)
            .Select(row => $"{row.Item1}: {RewardHelper.Divide(row.Item2?.normal).Count} rewards").ToList();
        Assert.Empty(unshown);
    }

    /// <summary>The rates list, the reward windows and the album tell cards apart by their titles alone.</summary>
    [Fact]
    public void Every_card_has_a_title_of_its_own()
    {
        var cards = Shipped.Rows<CardMasterResponseData>("master/card");
        var shared = cards.GroupBy(card => card.name, StringComparer.OrdinalIgnoreCase).Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(card => card.card_id))}").ToList();
        Assert.Empty(shared);
        var lotteries = Shipped.Rows<GachaSeriesMasterResponseData>("master/gacha_series").Select(series => series.name).ToHashSet();
        Assert.Empty(cards.Where(card => lotteries.Contains(card.name)).Select(card => card.card_id));
    }

    /// <summary>
    /// A skill's rows list what each level from the second changes: two rows that say the same read as a fault, and a row that says
    /// it charges sooner must stand at a level whose charge is shorter than the one before.
    /// </summary>
    [Fact]
    public void Each_skill_level_says_what_it_changes_and_no_two_levels_say_the_same()
    {
        var faults = new List<string>();
        foreach (var skill in Shipped.Rows<SkillMasterResponseData>("master/skill"))
        {
            var levels = skill.skill_level_list ?? [];
            var shown = levels.Skip(1).Select(level => level.level_up_description).ToList();
            if (shown.Distinct().Count() != shown.Count)
                faults.Add($"{skill.skill_id}: {string.Join(", ", shown)}");
            for (int i = 1; i < levels.Length; i++)
                if (levels[i].level_up_description == GameEnum.SkillLevelUpDescription.COOL_DOWN && levels[i].cool_down >= levels[i - 1].cool_down)
                    faults.Add($"{skill.skill_id} level {i + 1} says it charges sooner, at {levels[i].cool_down} turns after {levels[i - 1].cool_down}");
        }
        Assert.Empty(faults);
    }

    /// <summary>A line's total stock is unlimited (below 0) or at least one: a line of none shows "Left 0" in red before any trade.</summary>
    [Fact]
    public void No_exchange_line_is_sold_out_before_anyone_trades()
    {
        var lines = Shipped.Rows<ExchangeMasterResponseData>("master/exchange").SelectMany(exchange => exchange.exchange_items ?? []).ToList();
        Assert.NotEmpty(lines);
        Assert.Empty(lines.Where(line => line.stock == 0).Select(line => line.exchange_item_id));
    }
    /// <summary>
    /// The empty ability list and the recommendation that finds nothing tell a Warden who holds none where abilities come from: every
    /// place whose foes drop one is named there, or a player is sent past a place that pays them.
    /// </summary>
    [Fact]
    public void The_empty_ability_list_names_every_place_whose_foes_drop_abilities()
    {
        var dropping = Shipped.Rows<JsonObject>("server/enemy_group")
            .Where(wave => (wave["enemies"]?.AsArray() ?? []).Any(enemy => (enemy?["drops"]?.AsArray() ?? [])
                .Any(drop => (string?)drop?["reward"]?["reward_type"] == "ability")))
            .Select(wave => (string)wave["enemy_group_set_id"]!).ToHashSet();
        var areas = Shipped.Rows<StageMasterResponseData>("master/stage")
            .Where(stage => (stage.mode?.waves ?? []).Any(wave => dropping.Contains(wave.enemy_group_set_id)))
            .Select(stage => stage.area_id).ToHashSet();
        var names = Shipped.Rows<AreaMasterResponseData>("master/area").Where(area => areas.Contains(area.area_id))
            .Select(area => area.name.StartsWith("The ", StringComparison.Ordinal) ? area.name[4..] : area.name).ToList();
        Assert.NotEmpty(names);
        // The list's own words, and the recommendation's when it finds nothing to set.
        var told = Shipped.Files("texts", "*.csv").SelectMany(file => File.ReadLines(Path.Combine(Shipped.Path, file)))
            .Where(line => line.StartsWith("ability.list.nothing,", StringComparison.Ordinal)
                || line.StartsWith("home.card_deck.recommend.ability.result.empty,", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, told.Count);
        Assert.All(told, words => Assert.All(names, name => Assert.Contains(name, words, StringComparison.Ordinal)));
    }
}
