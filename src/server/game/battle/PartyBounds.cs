using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The most that a battle's party can do, worked out at its start from the cards, skills and enemies that the start sent
/// (<see cref="BlowBounds"/>), which an end's figures must stay within. A battle started before it was kept has none
/// (<see cref="kept"/> is false), and its end is not believed.
/// </summary>
public sealed class PartyBound
{
    /// <summary>Whether the start worked the bound out; a bound that was never worked out bounds nothing and believes nothing.</summary>
    public bool kept;

    /// <summary>The largest damage that one counted attack of the party can have; 0 where no card of it holds an attack.</summary>
    public long blow;

    /// <summary>The most attack effects that one level of the party's skills holds, each of which a counted attack may sum.</summary>
    public int hits;

    /// <summary>The largest damage that an enemy can deal to its own side in one attack, when confused or by a lasting attack; else 0.</summary>
    public long foe_blow;

    /// <summary>The most health that poisons and draining heals take from the enemies in one turn.</summary>
    public long poison;

    /// <summary>The most health that the enemies' own skills give back to them in one turn.</summary>
    public long heal;

    /// <summary>Whether a skill of the battle can make an enemy pay health for attack, down to 1, so that any blow may fell it.</summary>
    public bool health_paid;

    /// <summary>
    /// The most turns over which the enemies' give-back counts: the longest that the rules let a battle last
    /// (<see cref="BattleTunable.TurnLimit"/>), since a quest has no limit of its own and a report's turns cost it nothing.
    /// </summary>
    public int turns;

    public bool Known => kept;

    /// <summary>The bound of the party and enemies that a start answers.</summary>
    public static PartyBound Of(Call call, QuestStartResponseDto start)
    {
        var settings = new SettingsMasterInfo(new SettingsMasterResponseDto { data = call.Content.Rows<SettingsMasterResponseData>() });
        var slots = start.deck_cards.Cast<TeamSlotData>().Concat(start.supporter is { } helper ? [helper] : []).ToList();
        var party = slots.Select(slot => Fighter(call, slot)).ToList();
        var enemies = start.waves.SelectMany(wave => wave.enemies ?? []).ToList();
        var targets = enemies.Select(enemy => new Target(enemy.parameter.health, enemy.parameter.defense, enemy.weak_weapon_types is { Length: > 0 })).ToList();
        var foes = enemies.Select(enemy => Foe(call, enemy)).ToList();
        // Any skill of the battle, of either side, may be what is in force on a fighter or its target.
        var all = party.Concat(foes).SelectMany(fighter => fighter.Skills).ToList();
        int waves = start.waves.Length, turns = BattleTunable.TurnLimit.Of(settings);
        // A keeper who can be made to strike her own side strikes an ally at the ally's own defence.
        var struck = BlowBounds.StrikesOwnSide(all)
            ? [.. targets, .. slots.Select(slot => new Target(slot.MainCard.Parameter.health, slot.MainCard.Parameter.defense, false))]
            : targets;
        return new PartyBound
        {
            kept = true,
            blow = party.Select(fighter => BlowBounds.Blow(fighter, all, struck, byEnemy: false, settings, waves, turns)).DefaultIfEmpty(0).Max(),
            hits = Math.Max(1, BlowBounds.Hits(party.Concat(foes), all, turns)),
            foe_blow = BlowBounds.StrikesOwnSide(all)
                ? foes.Select(foe => BlowBounds.Blow(foe, all, targets, byEnemy: true, settings, waves, turns)).DefaultIfEmpty(0).Max()
                : 0,
            poison = BlowBounds.PoisonPerTurn(all, targets),
            // Only the enemies' own skills heal them; a heal of the party's would let a report's turns buy it big-boss damage.
            heal = BlowBounds.HealPerTurn(foes.Select(foe => foe.Skills), targets),
            health_paid = BlowBounds.PaysHealth(all),
            turns = turns,
        };
    }

    // A card of the party: its main set with the abilities' attack, each sub card's share, and every skill of its main card.
    static Fighter Fighter(Call call, TeamSlotData slot)
    {
        var main = slot.MainCard;
        var attacks = new[] { main.Parameter.attack + main.AbilityParameter.attack }.Concat(slot.SubCards.Select(sub => sub.Parameter.attack)).ToList();
        var card = call.Content.Rows<CardMasterResponseData>().FirstOrDefault(row => row.card_id == main.card_id);
        var active = card == null ? [] : new[] { card.skills.skill0, card.skills.skill1, card.skills.skill2, card.skills.skill3 };
        var skills = call.Content.Rows<SkillMasterResponseData>().Where(skill => active.Contains(skill.skill_id) || skill.skill_id == card?.skills.leader)
            .Select(skill => new HeldSkill([.. (skill.skill_level_list ?? []).Select(level => Effects(call, level.effect_list))],
                Lasting: skill.skill_type == SkillType.LEADER || skill.skill_id == card?.skills.leader))
            .ToList();
        if (!call.Content.Rows<SkillMasterResponseData>().Any(skill => active.Contains(skill.skill_id)))
            skills.Add(DefaultAttack);
        skills.AddRange(Inherences(call, (card?.inherences ?? []).Select(held => held.inherence_id)));
        long health = main.Parameter.health + main.AbilityParameter.health + slot.SubCards.Sum(sub => (long)sub.Parameter.health);
        return new Fighter(attacks, skills, health);
    }

    // The battle gives a fighter that holds no active skill a plain attack of a hundred percent.
    static readonly HeldSkill DefaultAttack = new([[new SkillEffectDetailResponseData
    {
        effect_type = SkillEffectEffectType.ATK, value = 100, value_type = SkillEffectValueType.RATED_VALUE,
    }]]);

    // The battle makes each inherence a passive skill of its holder, cast at every wave: one permanent effect of its kind at its fixed
    // value. Every inherence of a card counts, whatever its phase, which errs upwards.
    static IEnumerable<HeldSkill> Inherences(Call call, IEnumerable<string> ids) =>
        ids.Select(id => call.Content.Rows<InherenceMasterResponseData>().FirstOrDefault(row => row.inherence_id == id))
            .OfType<InherenceMasterResponseData>()
            .Select(row => Enum.TryParse<SkillEffectEffectType>(row.detail.inherence_type.ToString(), out var kind) ? new HeldSkill([[new SkillEffectDetailResponseData
            {
                effect_type = kind, value = row.detail.value, value_type = SkillEffectValueType.FIXED_VALUE, turn = -1,
            }]], Lasting: true) : null)
            .OfType<HeldSkill>();

    // An effect named twice in a level acts twice.
    static IReadOnlyList<SkillEffectDetailResponseData> Effects(Call call, string[]? ids) =>
        [.. (ids ?? []).Select(id => call.Content.Rows<SkillEffectMasterResponseData>().FirstOrDefault(row => row.skill_effect_id == id))
            .OfType<SkillEffectMasterResponseData>().Select(row => row.detail)];

    static Fighter Foe(Call call, EnemyData enemy)
    {
        var skills = enemy.Skills.Concat(enemy.ChargeSkills.Select(charge => charge?.Skill).OfType<EnemySkillData>())
            .Select(skill => new HeldSkill([(IReadOnlyList<SkillEffectDetailResponseData>)[.. (skill.Level?.Effects ?? []).Select(effect => effect.Detail)]],
                Lasting: skill.skill_type == SkillType.LEADER))
            .ToList();
        if (!enemy.Skills.Any())
            skills.Add(DefaultAttack);
        skills.AddRange(Inherences(call, enemy.inherences ?? []));
        return new Fighter([enemy.Parameter.attack], skills, enemy.Parameter.health);
    }
}
