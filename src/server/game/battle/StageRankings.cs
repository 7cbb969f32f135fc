using System.Text.Json;
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// A scored stage's ranking: the player's own best, and the best and the latest clears of the computer-made players that lend, and
/// of the other real players of these services, each with the deck they hold, its leader first. A stage never
/// scored is answered with score 0 and grade SSS, which reads as no grade.
/// </summary>
sealed class StageRankings
{
    const int TopScore = 48000, ScoreStep = 2300, RealLimit = 5;

    [ApiMethod]
    public StagerankingGetInfoResponseDto StagerankingGetInfo(Call call, StagerankingGetInfoRequest request)
    {
        var stage = call.Content.Rows<StageMasterResponseData>().FirstOrDefault(row => row.stage_id == request.stage_id)
            ?? throw new ApiRefusal("quest.not_found", $"There is no stage {request.stage_id}.", 404);
        return Info(call, stage);
    }

    /// <summary>The ranking of a stage with what is known of its boss and the rewards of its grades.</summary>
    const int RecommendedCount = 3;

    internal static StagerankingGetInfoResponseDto Info(Call call, StageMasterResponseData stage)
    {
        var record = call.Player.Get<UserStageResponseDto>().stages?.FirstOrDefault(one => one.stage_id == stage.stage_id);
        bool scored = record is { score: > 0 };
        var bots = ComputerPlayers.All(call.Content).Where(bot => bot.lends).ToList();
        var best = RealClears(call, stage.stage_id, "$.score");
        var latest = RealClears(call, stage.stage_id, "$.time.update");
        var foes = Foes(call, stage);
        var boss = BossOf(call, stage, out var skills);
        return new StagerankingGetInfoResponseDto
        {
            score = scored ? record!.score : 0,
            grade = scored ? record!.grade : QuestStageGrade.SSS,
            top_list = [.. bots.Select((bot, i) => Clear<StagerankingGetInfoTopListResponseData, StagerankingGetInfoTopListDeckCardsResponseData>(
                    call, bot, TopScore - i * ScoreStep, MadeUpDamage(foes, i)))
                .Concat(best.Select(clear => Clear<StagerankingGetInfoTopListResponseData, StagerankingGetInfoTopListDeckCardsResponseData>(call, clear.Player, clear.Stage)))
                .OrderByDescending(clear => clear.score)],
            // The latest clears run from the most recent: the real players', then the computer's, which score below the best.
            latest_list = [.. latest.Select(clear => Clear<StagerankingGetInfoLatestListResponseData, StagerankingGetInfoLatestListDeckCardsResponseData>(call, clear.Player, clear.Stage))
                .Concat(bots.AsEnumerable().Reverse().Select((bot, i) =>
                    Clear<StagerankingGetInfoLatestListResponseData, StagerankingGetInfoLatestListDeckCardsResponseData>(
                        call, bot, TopScore / 2 - i * ScoreStep / 3, MadeUpDamage(foes, bots.Count + i))))],
            stage_info = new StagerankingGetInfoStageInfoResponseData
            {
                stage_name = stage.name,
                boss = boss,
                boss_skill_list = skills,
                skill_card_list = Recommended(call, boss),
                grade_reward_list = [.. GradeRewards.Of(call, stage.stage_id).Select(WireJson.Reshape<StagerankingGetInfoStageInfoGradeRewardListResponseData>)],
            },
        };
    }

    // The clears of a stage by the other real players of these services, by the best score or the latest, a few of them.
    static List<(OtherPlayer Player, UserStageStagesResponseData Stage)> RealClears(Call call, string stageId, string order)
    {
        var found = call.Work.Rows(
            "SELECT u.uid, s.value FROM game_part p JOIN platform_user u ON u.user_id = p.user_id, json_each(p.body, '$.stages') s "
            + "WHERE p.part = $part AND p.user_id <> $me AND json_extract(s.value, '$.stage_id') = $stage AND json_extract(s.value, '$.score') > 0 "
            + "ORDER BY json_extract(s.value, $order) DESC, p.user_id LIMIT $limit",
            row => (Uid: row.GetString(0), Stage: JsonSerializer.Deserialize<UserStageStagesResponseData>(row.GetString(1), WireJson.Options)),
            ("$part", nameof(UserStageResponseDto)), ("$me", call.Player.Id), ("$stage", stageId), ("$order", order), ("$limit", RealLimit));
        return [.. found.Select(one => (Player: OtherPlayers.Find(call, one.Uid), one.Stage))
            .Where(one => one.Player is { Leader: not null } && one.Stage != null).Select(one => (one.Player!, one.Stage!))];
    }

    // A real player's clear, with the deck that they hold now: the records keep no deck of the clear.
    static TClear Clear<TClear, TSlot>(Call call, OtherPlayer player, UserStageStagesResponseData stage)
        where TClear : StageClearData<TSlot>, new()
        where TSlot : WinnerSlotData, new()
    {
        return new TClear
        {
            user_id = player.UserId, name = player.Name, rank = player.Rank, score = stage.score, grade = stage.grade, update = stage.time.update,
            turn = stage.turn, max_boss_damage = stage.max_boss_damage, total_damage = stage.total_damage, remain_hp_percentage = stage.remain_hp_percentage,
            deck_cards = Deck<TSlot>(call, player.Deck),
        };
    }

    // A deck's slots, each with its main card and its sub cards, the leader first. Both lists' slots have one shape on the wire.
    static TSlot[] Deck<TSlot>(Call call, IEnumerable<OtherSlot> deck) where TSlot : WinnerSlotData, new() =>
    [
        .. deck.Select(slot =>
        {
            var filled = new StagerankingGetInfoTopListDeckCardsResponseData
            {
                sub = [.. slot.Subs.Select(sub => OtherCards.Team(call.Content, new StagerankingGetInfoTopListDeckCardsSubResponseData(), sub))],
            };
            OtherCards.Team(call.Content, filled.main, slot.Main);
            return filled as TSlot ?? WireJson.Reshape<TSlot>(filled);
        }),
    ];

    // The boss of the stage's last wave (a big boss by its first phase), or else its strongest foe, with the charge skills it shows.
    static StagerankingGetInfoStageInfoBossResponseData? BossOf(
        Call call, StageMasterResponseData stage, out StagerankingGetInfoStageInfoBossSkillListResponseData[]? skills)
    {
        skills = null;
        var last = stage.mode.waves is { Length: > 0 } waves ? waves[^1].enemy_group_set_id : null;
        var group = call.Content.Server<EnemyGroupRow>().FirstOrDefault(row => row.enemy_group_set_id == last);
        var boss = group?.enemies.Where(enemy => enemy.is_boss).OrderBy(enemy => enemy.big_boss?.phase ?? 0).FirstOrDefault()
            ?? group?.enemies.MaxBy(enemy => enemy.parameter.health);
        if (boss == null || !Enum.TryParse<GameEnum.Attribute>(boss.attribute, out var attribute))
            return null;
        var phases = group!.enemies.Where(enemy => enemy.name == boss.name).ToList();
        skills = [.. phases.SelectMany(enemy => enemy.charge_skills ?? []).Where(charge => charge.is_display)
            .DistinctBy(charge => charge.skill.skill_id)
            .Select(charge => new StagerankingGetInfoStageInfoBossSkillListResponseData
            {
                name = charge.skill.name, description = charge.skill.description, icon_resource_id = charge.skill.icon_resource_id,
            })];
        var weak = Enum.GetValues<GameEnum.Attribute>().Where(one => Affinity.Of(one, attribute) == Compatibility.GOOD).ToArray();
        return new()
        {
            attribute = attribute,
            name = boss.name,
            resource_icon = boss.model.resource_icon,
            week_attribute = weak.FirstOrDefault(),
            weak_attributes = [.. weak.Select(one => (int)one)],
            weak_weapon_types = boss.weak_weapon_types,
            valid_inherence_list = boss.inherences,
        };
    }

    /// <summary>
    /// The cards recommended against a boss: of the attributes it is weak to, those whose keeper wields a weapon it is weak to first,
    /// then the rarer, then in the tables' order; three at most, none without a boss.
    /// </summary>
    internal static string[]? Recommended(Call call, StagerankingGetInfoStageInfoBossResponseData? boss)
    {
        if (boss?.weak_attributes is not { Length: > 0 } weak)
            return null;
        var weapons = call.Content.Rows<CharacterMasterResponseData>().ToDictionary(row => row.character_id, row => (int)row.weapon_type);
        var weakWeapons = boss.weak_weapon_types ?? [];
        return [.. call.Content.Rows<CardMasterResponseData>()
            .Where(card => weak.Contains((int)card.attribute))
            .OrderByDescending(card => weapons.TryGetValue(card.character_id, out int weapon) && weakWeapons.Contains(weapon))
            .ThenByDescending(card => card.rarity)
            .ThenBy(card => card.sequence)
            .Take(RecommendedCount)
            .Select(card => card.card_id)];
    }

    /// <summary>The grade that a score earns: SSS from 40,000, then one grade less for every 8,000 fewer.</summary>
    public static QuestStageGrade GradeOf(int score) => (QuestStageGrade)Math.Clamp(5 - score / 8000, 0, 5);

    static TClear Clear<TClear, TSlot>(Call call, ComputerPlayer bot, int score, (int Max, int Total) damage)
        where TClear : StageClearData<TSlot>, new()
        where TSlot : WinnerSlotData, new()
    {
        // The computer player's whole deck, as the other lists show it; its leader, the card it lends, comes first.
        return new TClear
        {
            user_id = bot.user_id, name = bot.name, rank = bot.rank, score = Math.Max(score, 1), grade = GradeOf(score),
            update = call.Now, turn = 8 + bot.rank % 7, max_boss_damage = damage.Max, total_damage = damage.Total,
            deck_cards = Deck<TSlot>(call, bot.deck),
        };
    }

    // The health of every foe of the stage's waves, and the most that one of them has.
    static (long Health, long Strongest) Foes(Call call, StageMasterResponseData stage)
    {
        var groups = call.Content.Server<EnemyGroupRow>();
        var foes = (stage.mode.waves ?? []).Select(wave => groups.FirstOrDefault(group => group.enemy_group_set_id == wave.enemy_group_set_id))
            .SelectMany(group => group?.enemies ?? []).Select(enemy => (long)enemy.parameter.health).ToList();
        return (foes.Sum(), foes.DefaultIfEmpty(0).Max());
    }

    /// <summary>
    /// A made-up clear's damage: at least the whole health of the stage's foes, dealt with some to spare by those placed higher, and
    /// a best hit of a share of the strongest foe's health; the place counts from 0 for the best.
    /// </summary>
    public static (int Max, int Total) MadeUpDamage((long Health, long Strongest) foes, int place)
    {
        int spare = Math.Max(0, 20 - place * 4), share = Math.Max(10, 40 - place * 3);
        long total = foes.Health * (100 + spare) / 100, max = Math.Max(foes.Strongest > 0 ? 1 : 0, foes.Strongest * share / 100);
        return ((int)Math.Min(int.MaxValue, max), (int)Math.Min(int.MaxValue, total));
    }
}
