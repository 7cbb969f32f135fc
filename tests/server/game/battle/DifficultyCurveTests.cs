using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

/// <summary>How hard the shipped stages of the three main areas are, by the enemies that their waves bring.</summary>
public sealed class DifficultyCurveTests
{
    static readonly GameContent Content = new(ContentFolder.Shipped, 0);

    /// <summary>
    /// A stage's enemy power: for each enemy of every wave, every form of a big boss included, the geometric mean of its health and
    /// attack, summed. It grows with both how long the enemies stand and how hard they hit.
    /// </summary>
    static double Power(StageMasterResponseData stage, IReadOnlyDictionary<string, EnemyGroupRow> groups) =>
        stage.mode.waves!.SelectMany(wave => groups[wave.enemy_group_set_id].enemies)
            .Sum(enemy => Math.Sqrt((double)enemy.parameter.health * enemy.parameter.attack));

    /// <summary>The battle stages of each main area in their order, with their power.</summary>
    static List<(string Area, List<(string Stage, double Power)> Stages)> Table()
    {
        var stages = Content.Rows<StageMasterResponseData>().ToDictionary(stage => stage.stage_id);
        var groups = Content.Server<EnemyGroupRow>().ToDictionary(group => group.enemy_group_set_id);
        var areas = Content.Rows<AreaMasterResponseData>().Where(area => area.type == AreaType.NORMAL).ToList();
        List<StageMasterResponseData> Battles(AreaMasterResponseData area) =>
            [.. (area.stages?.NORMAL ?? []).Select(id => stages[id]).Where(stage => stage.mode.waves is { Length: > 0 }).OrderBy(stage => stage.sequence)];

        // The main story: the first area open from the start, then each area that the last battle of the one before opens.
        var table = new List<(string Area, List<(string Stage, double Power)> Stages)>();
        var next = areas.Where(area => area.conditions?.stage_cleared is not { Length: > 0 }).MinBy(area => area.sequence);
        while (next != null)
        {
            var battles = Battles(next);
            table.Add((next.area_id, [.. battles.Select(stage => (stage.stage_id, Power(stage, groups)))]));
            next = areas.FirstOrDefault(area => area.conditions?.stage_cleared?.Any(clear => clear.stage_id == battles[^1].stage_id) == true);
        }
        return table;
    }

    /// <summary>
    /// The level a creature shows is the party level its wave is made for, and the stage's suggested level says the same: on every
    /// stage that fights (the main road, the daily fields, the events, each tower's floors and the colosseum's bouts) an ordinary
    /// creature stands at the suggested level and a boss at most two above, so that a stage that reuses another's waves suggests
    /// their level, and no bout suggests a level far from the creatures that the battle then shows.
    /// </summary>
    [Fact]
    public void A_creature_shows_the_level_that_its_stage_suggests()
    {
        var groups = Content.Server<EnemyGroupRow>().ToDictionary(group => group.enemy_group_set_id);
        var stages = Content.Rows<StageMasterResponseData>().Where(stage => stage.mode.waves is { Length: > 0 }).ToList();
        var faults = new List<string>();
        foreach (var stage in stages)
        {
            var suggested = stage.mode.appropriate_level;
            foreach (var enemy in stage.mode.waves!.SelectMany(wave => groups[wave.enemy_group_set_id].enemies))
            {
                if (enemy.level < suggested || enemy.level > suggested + 2)
                    faults.Add($"{stage.stage_id} (Lv.{suggested}): {enemy.name} Lv.{enemy.level}");
            }
        }
        var areas = Content.Rows<AreaMasterResponseData>().ToDictionary(area => area.area_id);
        Assert.All(new[] { AreaType.NORMAL, AreaType.EVENT, AreaType.TOWER, AreaType.COLOSSEUM },
            type => Assert.Contains(stages, stage => areas[stage.area_id].type == type));
        Assert.Empty(faults);
    }

    [Fact]
    public void Enemy_power_rises_stage_by_stage_within_each_main_area_and_from_one_area_to_the_next()
    {
        var table = Table();
        var shown = string.Join("\n", table.SelectMany(area => area.Stages).Select(stage => $"{stage.Stage,-8} {stage.Power,8:F0}"));

        Assert.Equal(3, table.Count);
        Assert.All(table, area => Assert.Equal(5, area.Stages.Count));
        foreach (var (area, stages) in table)
        {
            for (int i = 1; i < stages.Count; i++)
                Assert.True(stages[i].Power > stages[i - 1].Power, $"{stages[i].Stage} is no harder than {stages[i - 1].Stage} in {area}:\n{shown}");
        }
        for (int a = 1; a < table.Count; a++)
        {
            var (before, after) = (table[a - 1].Stages, table[a].Stages);
            // Each stage is harder than its like in the area before; the new area's first stage tops all but the boss stage that opened it.
            for (int i = 0; i < after.Count; i++)
                Assert.True(after[i].Power > before[i].Power, $"{after[i].Stage} is no harder than {before[i].Stage}:\n{shown}");
            Assert.True(after[0].Power > before[^2].Power, $"{after[0].Stage} is no harder than {before[^2].Stage}:\n{shown}");
        }
    }

    [Fact]
    public void Every_floor_of_each_tower_is_harder_than_the_one_below()
    {
        var groups = Content.Server<EnemyGroupRow>().ToDictionary(group => group.enemy_group_set_id);
        var stages = Content.Rows<StageMasterResponseData>();
        var towers = Content.Rows<TowerMasterResponseData>();
        Assert.NotEmpty(towers);
        foreach (var tower in towers)
        {
            var floors = stages.Where(stage => stage.area_id == tower.area_id && stage.mode.waves is { Length: > 0 })
                .OrderBy(stage => stage.sequence).Select(stage => (stage.stage_id, Power: Power(stage, groups))).ToList();
            var shown = string.Join("\n", floors.Select(floor => $"{floor.stage_id,-10} {floor.Power,8:F0}"));
            Assert.True(floors.Count >= 5, $"{tower.tower_id} has {floors.Count} floors");
            for (int i = 1; i < floors.Count; i++)
                Assert.True(floors[i].Power > floors[i - 1].Power, $"{floors[i].stage_id} is no harder than {floors[i - 1].stage_id}:\n{shown}");
        }
    }
}
