using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

/// <summary>
/// The references between the shipped tables that the start does not check by name: a card's skills, a skill's effects and
/// motion, an area's stages and a stage's waves.
/// </summary>
public sealed class ShippedTablesTests
{
    static readonly GameContent Content = new(ContentFolder.Shipped, 0);

    static readonly string[] Motions = ["sword", "lance", "hammer", "sickle", "orbs", "gun"];

    static IEnumerable<string> Faults()
    {
        var skills = Content.Rows<SkillMasterResponseData>().ToDictionary(skill => skill.skill_id);
        var effects = Content.Rows<SkillEffectMasterResponseData>().Select(effect => effect.skill_effect_id).ToHashSet();
        var stages = Content.Rows<StageMasterResponseData>().ToDictionary(stage => stage.stage_id);
        var groups = Content.Server<EnemyGroupRow>().Select(group => group.enemy_group_set_id).ToHashSet();

        foreach (var card in Content.Rows<CardMasterResponseData>())
        {
            var named = new[] { (card.skills.skill0, SkillType.ACTIVE), (card.skills.skill1, SkillType.ACTIVE), (card.skills.skill2, SkillType.ACTIVE),
                (card.skills.skill3, SkillType.ACTIVE), (card.skills.leader, SkillType.LEADER) };
            foreach (var (id, type) in named.Where(entry => entry.Item1.Length > 0))
            {
                if (!skills.TryGetValue(id, out var skill))
                    yield return $"card {card.card_id}: no skill {id}";
                else if (skill.skill_type != type)
                    yield return $"card {card.card_id}: the skill {id} is not of the kind {type}";
            }
        }
        foreach (var skill in skills.Values)
        {
            if (skill.skill_level_list is not { Length: > 0 } levels || levels.Length != skill.max_level)
                yield return $"skill {skill.skill_id}: its levels are not its maximum level";
            foreach (var id in (skill.skill_level_list ?? []).SelectMany(level => level.effect_list ?? []).Where(id => !effects.Contains(id)))
                yield return $"skill {skill.skill_id}: no effect {id}";
            var motion = skill.resource_id.Split('_');
            if (skill.resource_id.Length > 0 && (motion.Length != 2 || motion[0] is not ("skill" or "attacksp") || !Motions.Contains(motion[1].Replace("-01", ""))))
                yield return $"skill {skill.skill_id}: no motion mot_bat_{skill.resource_id}";
        }
        foreach (var area in Content.Rows<AreaMasterResponseData>())
        {
            var listed = (area.stages?.NORMAL ?? []).Concat(area.stages?.HARD ?? []).Concat(area.stages?.HELL ?? []);
            foreach (var id in listed)
            {
                if (!stages.TryGetValue(id, out var stage))
                    yield return $"area {area.area_id}: no stage {id}";
                else if (stage.area_id != area.area_id)
                    yield return $"area {area.area_id}: the stage {id} lies in {stage.area_id}";
            }
        }
        var areas = Content.Rows<AreaMasterResponseData>().Select(area => area.area_id).ToHashSet();
        foreach (var stage in stages.Values)
        {
            if (!areas.Contains(stage.area_id))
                yield return $"stage {stage.stage_id}: no area {stage.area_id}";
            foreach (var wave in (stage.mode.waves ?? []).Where(wave => !groups.Contains(wave.enemy_group_set_id)))
                yield return $"stage {stage.stage_id}: no enemy group {wave.enemy_group_set_id}";
            foreach (var cleared in (stage.conditions?.stage_cleared ?? []).Where(cleared => !stages.ContainsKey(cleared.stage_id)))
                yield return $"stage {stage.stage_id}: opens after a stage that does not exist, {cleared.stage_id}";
        }
    }

    [Fact]
    public void Every_reference_between_the_tables_resolves() => Assert.Empty(Faults());

    [Fact]
    public void The_cards_cover_every_rarity_and_attribute_and_every_keeper_has_three()
    {
        var cards = Content.Rows<CardMasterResponseData>();
        Assert.True(cards.Length >= 54);
        Assert.Equal([1, 2, 3, 4], cards.Select(card => card.rarity).Distinct().Order());
        Assert.Equal(5, cards.Select(card => card.attribute).Distinct().Count());
        Assert.All(Content.Rows<CharacterMasterResponseData>(), keeper => Assert.True(cards.Count(card => card.character_id == keeper.character_id) >= 3, keeper.character_id));
    }

    [Fact]
    public void The_main_areas_grow_harder_stage_by_stage_and_end_on_bosses()
    {
        var groups = Content.Server<EnemyGroupRow>().ToDictionary(group => group.enemy_group_set_id);
        foreach (var area in new[] { "road", "wood", "lake" })
        {
            var stages = Content.Rows<StageMasterResponseData>().Where(stage => stage.area_id == area).OrderBy(stage => stage.sequence).ToList();
            Assert.Equal(5, stages.Count);
            var strength = stages.Select(stage => stage.mode.waves!.Sum(wave => groups[wave.enemy_group_set_id].enemies.Sum(enemy => enemy.parameter.health * enemy.parameter.attack))).ToList();
            Assert.Equal(strength.Order(), strength);
            Assert.Contains(groups[stages[^1].mode.waves![^1].enemy_group_set_id].enemies, enemy => enemy.is_boss);
        }
    }
}
