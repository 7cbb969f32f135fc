using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

/// <summary>
/// The references between the shipped tables that the start does not check by name: a card's skills, a skill's effects and
/// motion, an area's stages and a stage's waves, and the cards that rewards give.
/// </summary>
public sealed class ShippedTablesTests
{
    static readonly GameContent Content = new(ContentFolder.Shipped, 0);

    static readonly string[] Motions = ["sword", "lance", "hammer", "sickle", "orbs", "gun"];

    static readonly string[] PlainAttacks = [.. new[] { "red", "blue", "green", "black", "white", "ultima" }.Select(attribute => $"miy_attack-01_l_{attribute}_in")];

    static bool IsSkillMotion(string resourceId) =>
        resourceId.Split('_') is [var kind, var weapon] && kind is "attack" or "skill" or "attacksp" && Motions.Contains(weapon.Replace("-01", ""));

    // A creature's plain attack and a big boss's charge skills may move with motions of its own kind, which the content builds for its
    // motion set.
    static bool IsOwnKindMotion(EnemyRow enemy, string resourceId) =>
        resourceId == $"{enemy.Model.motion_set_id}_attack-01_in" || resourceId == $"{enemy.Model.motion_set_id}_skill-01_in"
        || resourceId == $"{enemy.Model.motion_set_id}_skill-02_in";

    static IEnumerable<string> Faults()
    {
        var skills = Content.Rows<SkillMasterResponseData>().ToDictionary(skill => skill.skill_id);
        var effects = Content.Rows<SkillEffectMasterResponseData>().Select(effect => effect.skill_effect_id).ToHashSet();
        var stages = Content.Rows<StageMasterResponseData>().ToDictionary(stage => stage.stage_id);
        var groups = Content.Server<EnemyGroupRow>().Select(group => group.enemy_group_set_id).ToHashSet();
        var fields = Content.Server<StageModelRow>().Select(model => model.stage_model_id).ToHashSet();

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
            // A battle plays "mot_bat_" and the skill's resource, so an active skill that names none would play nothing that exists.
            if (skill.skill_type == SkillType.ACTIVE ? !IsSkillMotion(skill.resource_id) : skill.resource_id.Length > 0 && !IsSkillMotion(skill.resource_id))
                yield return $"skill {skill.skill_id}: no motion mot_bat_{skill.resource_id}";
        }
        // An enemy's skills travel whole; each moves with a skill's motion or the plain attack of an attribute, and does something.
        foreach (var group in Content.Server<EnemyGroupRow>())
        {
            foreach (var enemy in group.enemies)
            {
                var own = enemy.Skills.Concat(enemy.ChargeSkills.Select(charge => charge?.Skill)).OfType<EnemySkillData>();
                foreach (var skill in own)
                {
                    if (!IsSkillMotion(skill.resource_id) && !PlainAttacks.Contains(skill.resource_id) && !IsOwnKindMotion(enemy, skill.resource_id))
                        yield return $"enemy_group {group.enemy_group_set_id}: the skill {skill.skill_id} of {enemy.name} has no motion mot_bat_{skill.resource_id}";
                    if (skill.Level?.Effects is not { Count: > 0 })
                        yield return $"enemy_group {group.enemy_group_set_id}: the skill {skill.skill_id} of {enemy.name} has no effect";
                }
                // A big-boss wave plays every enemy's skill motion; without a first skill of its own, a creature would strike as a keeper.
                if (enemy.BigBoss != null && !(enemy.Skills is [{ } plain, ..] && IsOwnKindMotion(enemy, plain.resource_id)))
                    yield return $"enemy_group {group.enemy_group_set_id}: {enemy.name} of a big-boss wave has no plain attack of its own kind";
            }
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
            if (stage.mode.waves is { Length: > 0 } && !fields.Contains(stage.stage_model_id))
                yield return $"stage {stage.stage_id}: no stage model {stage.stage_model_id}";
            foreach (var wave in (stage.mode.waves ?? []).Where(wave => !groups.Contains(wave.enemy_group_set_id)))
                yield return $"stage {stage.stage_id}: no enemy group {wave.enemy_group_set_id}";
            foreach (var cleared in (stage.conditions?.stage_cleared ?? []).Where(cleared => !stages.ContainsKey(cleared.stage_id)))
                yield return $"stage {stage.stage_id}: opens after a stage that does not exist, {cleared.stage_id}";
        }
        // A reward that names a missing card is refused only when the player comes to take it.
        var cards = Content.Rows<CardMasterResponseData>().Select(card => card.card_id).ToHashSet();
        var rewards = stages.Values.Select(stage => ($"stage {stage.stage_id}", stage.first_time_rewards))
            .Concat(Content.Rows<MissionMasterResponseData>().Select(mission => ($"mission {mission.mission_id}", mission.rewards)))
            .Concat(Content.Server<LoginBonusRow>().SelectMany(bonus => bonus.days.Select((day, i) => ($"login bonus {bonus.login_bonus_id} day {i + 1}", day.reward))));
        foreach (var (place, reward) in rewards)
        {
            foreach (var card in (reward?.normal?.card ?? []).Where(card => !cards.Contains(card.card_id)))
                yield return $"{place}: no card {card.card_id}";
        }
    }

    [Fact]
    public void Every_reference_between_the_tables_resolves() => Assert.Empty(Faults());

    [Fact]
    public void The_tables_hold_what_the_client_reads_without_a_fallback() => Assert.Empty(Gaps());

    // The client reads a missing level or row as 0 and a name that it does not know as the first member, so a gap here would
    // show as a card without health, a player stuck at a rank or a reaction of the wrong kind.
    static bool IsSpecial(string skillId) =>
        Content.Rows<SkillMasterResponseData>().FirstOrDefault(skill => skill.skill_id == skillId)?.resource_id.Contains("attacksp", StringComparison.Ordinal) == true;

    static IEnumerable<string> Gaps()
    {
        var curves = Content.Rows<CardParameterMasterResponseData>().ToDictionary(curve => curve.card_parameter_id);
        var cards = Content.Rows<CardMasterResponseData>();
        foreach (var card in cards)
        {
            int cap = CardRules.MaxLevel(card.rarity, CardRules.MaxPhase);
            var levels = curves.GetValueOrDefault(card.card_parameter_id)?.levels?.Select(entry => entry.level).ToHashSet() ?? [];
            if (Enumerable.Range(1, cap).FirstOrDefault(level => !levels.Contains(level)) is > 0 and var missing)
                yield return $"card {card.card_id}: no rate at level {missing}";
            // The viewer, the card's detail and the battle look for a special attack in the third slot alone.
            if (IsSpecial(card.skills.skill1) || IsSpecial(card.skills.skill2))
                yield return $"card {card.card_id}: a special attack stands outside the third slot";
        }
        // Each keeper's name labels show her lantern-name under her name.
        foreach (var character in Content.Rows<CharacterMasterResponseData>().Where(row => row.name.en.Length == 0 || row.name.en == row.name.ja))
            yield return $"character {character.character_id}: no lantern-name of her own";
        foreach (var table in Content.Rows<CardExpMasterResponseData>())
        {
            if (ExpTable.Of(table) is not [0, ..] || ExpTable.Of(table).Count < CardRules.MaxLevel(table.rarity, CardRules.MaxPhase))
                yield return $"card_exp {table.rarity}: does not start at 0 or ends before the cap";
        }
        if (ExpTable.Of(Content.Rows<IntimacyExpMasterResponseData>()) is not [0, ..])
            yield return "intimacy_exp: does not start at 0";
        var ranks = Content.Rows<RankMasterResponseData>().Select(rank => rank.rank).Order().ToList();
        if (ExpTable.Of(Content.Rows<RankMasterResponseData>()) is not [0, ..] || !ranks.SequenceEqual(Enumerable.Range(1, ranks.Count)))
            yield return "rank: does not start at 0 or skips a rank";
        var cardIds = cards.Select(card => card.card_id).ToHashSet();
        var dresses = Content.Rows<DressMasterResponseData>().ToDictionary(dress => dress.dress_id);
        foreach (var dress in dresses.Values)
        {
            if (dress.reaction_type == DressReactionType.SPECIAL && !cardIds.Contains(dress.dress_id))
                yield return $"dress {dress.dress_id}: special, but no card has its id";
        }
        // What a keeper or a card wears is hers and fills the slot that names it, or the battle falls back to the plain parts.
        var worn = Content.Rows<CharacterMasterResponseData>().SelectMany(keeper => (keeper.dresses ?? []).Select(slot => ($"character {keeper.character_id}", keeper.character_id, (DressSlotData)slot)))
            .Concat(cards.SelectMany(card => (card.dresses ?? []).Select(slot => ($"card {card.card_id}", card.character_id, (DressSlotData)slot))));
        foreach (var (who, keeper, slot) in worn)
        {
            if (!dresses.TryGetValue(slot.dress_id, out var dress))
                yield return $"{who}: no dress {slot.dress_id}";
            else if (dress.character_id != keeper || dress.type.ToString() != slot.dress_type)
                yield return $"{who}: the dress {slot.dress_id} is not her {slot.dress_type}";
        }
        foreach (var card in cards.Where(card => card.dresses?.Any(slot => slot.dress_type == nameof(DressType.BODY)) != true))
            yield return $"card {card.card_id}: wears no body, so its special attack falls back";
        foreach (var effect in Content.Rows<SkillEffectMasterResponseData>().Where(effect => effect.target == SkillEffectTarget.ULTIMA))
            yield return $"skill_effect {effect.skill_effect_id}: aims at ULTIMA, which a battle cannot";
        foreach (var keeper in Content.Rows<CharacterMasterResponseData>())
        {
            if (keeper.profile.birthday is { month: 2, day: 29 })
                yield return $"character {keeper.character_id}: a birthday that most years lack";
        }
        foreach (var area in Content.Rows<AreaMasterResponseData>().Where(area => area.type == AreaType.NORMAL && area.stages?.NORMAL is not { Length: > 0 }))
            yield return $"area {area.area_id}: no NORMAL stages, so its HARD ones never open";
        // Without a set of its own a creature moves with the keepers' common motions, which fit no creature's bones.
        foreach (var group in Content.Server<EnemyGroupRow>())
        {
            foreach (var enemy in group.enemies.Where(enemy => enemy.Model.motion_set_id.Length == 0))
                yield return $"enemy_group {group.enemy_group_set_id}: {enemy.name} has no motion set";
        }
        // The party's balloon tells what a weapon that suits a stage gives, which only a foe of the stage that is weak to it gives.
        var groups = Content.Server<EnemyGroupRow>().ToDictionary(group => group.enemy_group_set_id);
        foreach (var stage in Content.Rows<StageMasterResponseData>().Where(stage => stage.weapon_type is { Length: > 0 }))
        {
            var weak = (stage.mode.waves ?? []).SelectMany(wave => groups.GetValueOrDefault(wave.enemy_group_set_id)?.enemies ?? [])
                .SelectMany(enemy => enemy.weak_weapon_types ?? []).ToHashSet();
            foreach (var weapon in stage.weapon_type!.Where(weapon => !weak.Contains(weapon)))
                yield return $"stage {stage.stage_id}: suits the {(WeaponType)weapon}, to which none of its foes is weak";
        }
        // The arena's colosseum card names the week's weak points: weapons that the boss of every bout of the week is weak to, as each
        // bout's row and its boss's records say; no battle weakens a foe by the team of the keeper who strikes it, so none is named.
        var boutStages = Content.Rows<StageMasterResponseData>().ToDictionary(stage => stage.stage_id);
        foreach (var colosseum in Content.Server<ColosseumRow>())
        {
            if (colosseum.weak_team != ColosseumWeakTeam.NONE)
                yield return $"colosseum {colosseum.colosseum_id}: shows the {colosseum.weak_team} team as a weak point, which no battle makes it";
            var bouts = Content.Rows<AreaMasterResponseData>().FirstOrDefault(area => area.area_id == colosseum.area_id)?.stages?.NORMAL ?? [];
            foreach (var bout in bouts.Where(boutStages.ContainsKey).Select(id => boutStages[id]))
            {
                var bosses = (bout.mode.waves ?? []).SelectMany(wave => groups.GetValueOrDefault(wave.enemy_group_set_id)?.enemies ?? []).Where(enemy => enemy.is_boss).ToList();
                foreach (var weapon in colosseum.weak_weapon_types ?? [])
                {
                    if (!(bout.weapon_type ?? []).Contains(weapon) || bosses.Any(boss => !(boss.weak_weapon_types ?? []).Contains(weapon)))
                        yield return $"colosseum {colosseum.colosseum_id}: the week's weak {(WeaponType)weapon} is no weak point of {bout.stage_id} or its boss";
                }
            }
        }
        // A Warden of another watch-house is never called by a keeper's name, which the cards and stories give her alone.
        var keeperNames = Content.Rows<CharacterMasterResponseData>().SelectMany(keeper => keeper.name.ja.Split(' ')).ToHashSet();
        var wardens = Content.Server<ComputerPopulationRow>().SelectMany(population => population.names)
            .Concat(Content.Server<ComputerPlayerRow>().SelectMany(player => player.name.Split(' ')));
        foreach (var name in wardens.Where(keeperNames.Contains).Distinct())
            yield return $"computer players: the Warden {name} shares a keeper's name";
        // A track of the settings' music is never named as a stage is, which would read as that stage's.
        var stageNames = Content.Rows<StageMasterResponseData>().Select(stage => stage.name).ToHashSet();
        foreach (var track in Content.Rows<BgmMasterResponseData>().Where(track => stageNames.Contains(track.bgm_title)))
            yield return $"bgm {track.bgm_id}: titled as the stage {track.bgm_title}";
        // A tower's line on the my page's band invites the player to climb only while its floors are open.
        foreach (var ticker in Content.Rows<TickerMasterResponseData>())
        {
            if (Content.Rows<TowerMasterResponseData>().FirstOrDefault(tower => tower.tower_id == ticker.ticker_id) is not { } tower)
                continue;
            if (ticker.conditions?.time is not [var time] || (time.start, time.end) != (tower.term.start, tower.term.end))
                yield return $"ticker {ticker.ticker_id}: runs outside the tower's term of climbing";
        }
        string[] shop = ["revive", "recover_stamina", "recover_bp", "expand_card_limit"];
        foreach (var code in shop.Except(Content.Rows<ShopItemMasterResponseData>().Select(item => item.shop_item_id)))
            yield return $"shop_item: no {code}";
    }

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
    public void The_main_areas_open_and_close_on_a_story_and_their_battles_grow_harder_up_to_a_big_boss()
    {
        var groups = Content.Server<EnemyGroupRow>().ToDictionary(group => group.enemy_group_set_id);
        foreach (var area in new[] { "road", "wood", "lake" })
        {
            var all = Content.Rows<StageMasterResponseData>().Where(stage => stage.area_id == area).OrderBy(stage => stage.sequence).ToList();
            Assert.All(new[] { all[0], all[^1] }, story =>
            {
                Assert.Equal("STORY", story.mode.type);
                Assert.True(File.Exists(Path.Combine(Content.Path, "stories", "main", story.stage_id + ".txt")), story.stage_id);
            });
            var stages = all.Where(stage => stage.mode.type == "QUEST").ToList();
            Assert.Equal(5, stages.Count);
            var strength = stages.Select(stage => stage.mode.waves!.Sum(wave => groups[wave.enemy_group_set_id].enemies.Sum(enemy => enemy.parameter.health * enemy.parameter.attack))).ToList();
            Assert.Equal(strength.Order(), strength);
            // The area's last battle is a big boss that is broken down once and rises again.
            var last = groups[stages[^1].mode.waves![^1].enemy_group_set_id].enemies;
            Assert.Contains(last, enemy => enemy.is_boss);
            Assert.Contains(last, enemy => enemy.big_boss is { phase: > 0, down_turn: > 0 });
            Assert.True(last.Count(enemy => enemy.big_boss is { phase: > 0 }) >= 3, area);
        }
    }
}
