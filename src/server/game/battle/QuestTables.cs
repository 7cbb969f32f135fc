using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The enemies of one wave, which a stage names by <c>enemy_group_set_id</c>. An enemy is written as it travels, without its ids and
/// drops: the start gives each slot its own id and rolls each drop by its chance.
/// </summary>
[ServerTable("enemy_group")]
public sealed class EnemyGroupRow : ICheckedRow
{
    public string enemy_group_set_id = "";
    public string? bgm;
    public EnemyRow[] enemies = [];

    public string? FindFault(GameContent content)
    {
        if (enemies.Length == 0)
            return "a wave needs an enemy";
        // The battle reads any big-boss record with no phase as a mob of the boss, whose 1-based phase it names.
        var phases = enemies.Count(enemy => enemy.big_boss is { phase: > 0 });
        foreach (var enemy in enemies)
        {
            if (enemy.big_boss is { phase: < 1 } mob && (mob.mob_phase < 1 || mob.mob_phase > phases))
                return $"the enemy {enemy.name} is the mob of no phase of a big boss; an ordinary enemy has no big_boss";
            if (enemy.parameter.health < 1)
                return $"the enemy {enemy.name} has no health";
            if (!Enum.TryParse<GameEnum.Attribute>(enemy.attribute, out _))
                return $"the enemy {enemy.name} has no attribute of that name";
            foreach (var drop in enemy.drops)
            {
                if (drop.probability is < 0 or > 100)
                    return $"a drop of {enemy.name} has a chance outside 0 to 100";
                if (QuestDrops.FaultOf(drop.reward, content) is { } fault)
                    return $"a drop of {enemy.name}: {fault}";
            }
        }
        return null;
    }
}

public sealed class EnemyRow : EnemyData<
    QuestStartWavesEnemiesEnemyAiResponseData,
    QuestStartWavesEnemiesParameterResponseData,
    QuestStartWavesEnemiesModelResponseData,
    QuestStartWavesEnemiesSkillsResponseData,
    QuestStartWavesEnemiesChargeSkillsResponseData,
    QuestStartWavesEnemiesRewardsResponseData,
    QuestStartWavesEnemiesBigBossResponseData>
{
    /// <summary>What the enemy may drop, each by its chance in percent.</summary>
    public EnemyDrop[] drops = [];
}

public sealed class EnemyDrop
{
    public float probability;
    public QuestStartWavesEnemiesRewardsResponseData reward = new();
}

/// <summary>Turning a drop as the battle shows it into the reward that the end grants.</summary>
public static class QuestDrops
{
    public static string? FaultOf(EnemyDropData drop, GameContent content)
    {
        if (!Enum.TryParse<BattleDropType>(drop.reward_type, out var type) || !Enum.IsDefined(type))
            return $"no reward type {drop.reward_type}";
        if (drop.quantity < 1)
            return "a quantity below 1";
        return type switch
        {
            BattleDropType.point when !Enum.TryParse<PointType>(drop.type, out _) => $"no point type {drop.type}",
            BattleDropType.card when content.Rows<CardMasterResponseData>().All(card => card.card_id != drop.card_id) => $"no card {drop.card_id}",
            BattleDropType.item when content.Rows<ItemMasterResponseData>().All(item => item.item_id != drop.item_id) => $"no item {drop.item_id}",
            BattleDropType.key_item when string.IsNullOrEmpty(drop.key_item_id) => "no key item",
            BattleDropType.exchange_material when string.IsNullOrEmpty(drop.exchange_material_id) => "no exchange material",
            BattleDropType.ability when !Enum.TryParse<AbilityEffectType>(drop.effect_type, out var effect)
                || !Enum.TryParse<AbilityRarity>(drop.rarity, out var rarity) || AbilityRewards.RowOf(content, effect, rarity) == null =>
                $"no ability of {drop.effect_type} at {drop.rarity}",
            BattleDropType.ability when !Enum.TryParse<WeaponType>(drop.weapon_type, out _) => $"no weapon {drop.weapon_type}",
            _ => null,
        };
    }

    /// <summary>The drop as a certain reward of its fixed quantity; an ability is one, of the first level.</summary>
    public static RewardDto ToReward(EnemyDropData drop, GameContent content)
    {
        var bundle = new RewardNormalResponseData();
        switch (Enum.Parse<BattleDropType>(drop.reward_type!))
        {
            case BattleDropType.point:
                bundle.point = [new() { type = Enum.Parse<PointType>(drop.type!), quantity = drop.quantity }];
                break;
            case BattleDropType.card:
                bundle.card = [new() { card_id = drop.card_id!, quantity = drop.quantity }];
                break;
            case BattleDropType.item:
                bundle.item = [new() { item_id = drop.item_id!, quantity = drop.quantity }];
                break;
            case BattleDropType.key_item:
                bundle.key_item = [new() { key_item_id = drop.key_item_id!, quantity = drop.quantity }];
                break;
            case BattleDropType.exchange_material:
                bundle.exchange_material = [new() { exchange_material_id = drop.exchange_material_id!, quantity = drop.quantity }];
                break;
            case BattleDropType.ability:
                var row = AbilityRewards.RowOf(content, Enum.Parse<AbilityEffectType>(drop.effect_type!), Enum.Parse<AbilityRarity>(drop.rarity!))!;
                bundle.ability = [AbilityRewards.Reward(row, Enum.Parse<WeaponType>(drop.weapon_type!))];
                break;
            default:
                throw new ApiRefusal("master_invalid", $"A {drop.reward_type} cannot be dropped.", 500);
        }
        return new RewardDto { normal = bundle };
    }

    /// <summary>Adds one granted reward to a running sum of the same shape.</summary>
    public static void Add(RewardNormalResponseData sum, RewardDto granted)
    {
        var one = granted.normal;
        if (one == null)
            return;
        sum.point = Join(sum.point, one.point);
        sum.card = Join(sum.card, one.card);
        sum.item = Join(sum.item, one.item);
        sum.key_item = Join(sum.key_item, one.key_item);
        sum.exchange_material = Join(sum.exchange_material, one.exchange_material);
        sum.quartz = Join(sum.quartz, one.quartz);
        sum.dress = Join(sum.dress, one.dress);
        sum.voice = Join(sum.voice, one.voice);
        sum.character_story = Join(sum.character_story, one.character_story);
        sum.honor = Join(sum.honor, one.honor);
        sum.subcard = Join(sum.subcard, one.subcard);
        sum.ability = Join(sum.ability, one.ability);
    }

    static T[]? Join<T>(T[]? sum, T[]? more) => more is not { Length: > 0 } ? sum : [.. sum ?? [], .. more];
}

/// <summary>
/// The lines that a keeper draws from at one moment of a battle. A line names her voice without her id: "attack-01" is her
/// "bat_" + id + "_attack-01".
/// </summary>
[ServerTable("battle_voice")]
public sealed class BattleVoiceRow : ICheckedRow
{
    public BattleVoiceScene scene;
    public BattleVoiceType type = BattleVoiceType.OTHER;
    public string[] lines = [];

    public string? FindFault(GameContent content) =>
        lines.Length == 0 ? $"the moment {scene} has no line"
        : lines.FirstOrDefault(string.IsNullOrWhiteSpace) != null ? $"the moment {scene} has an empty line" : null;

    /// <summary>A character's voice lists for a card that fights, one for each moment.</summary>
    public static TList[] ListsOf<TList, TVoice>(GameContent content, string characterId)
        where TList : BattleVoiceListData<TVoice>, new()
        where TVoice : BattleVoiceData, new() =>
        [.. content.Server<BattleVoiceRow>().Select(row => new TList
        {
            scene = row.scene,
            voices = [.. row.lines.Select(line => new TVoice { type = row.type, voice_id = $"bat_{characterId}_{line}" })],
        })];
}

/// <summary>
/// A battle field that stages name by <c>stage_model_id</c>: the stage asset and, where it is not at the origin, its placement. It
/// travels in the quest start as it stands.
/// </summary>
[ServerTable("stage_model")]
public sealed class StageModelRow : StageModelData<
    QuestStartStageModelPositionResponseData,
    QuestStartStageModelAngleResponseData,
    QuestStartStageModelAnimationPositionResponseData,
    QuestStartStageModelAnimationAngleResponseData>, ICheckedRow
{
    public string? FindFault(GameContent content) =>
        stage_model_id.Length == 0 ? "a stage model needs an id"
        : string.IsNullOrEmpty(resource_id) ? $"the stage model {stage_model_id} names no stage" : null;

    /// <summary>The field of a stage, or none for a stage that names none (the client then takes its default field).</summary>
    public static QuestStartStageModelResponseData? Of(GameContent content, StageMasterResponseData stage)
    {
        if (stage.stage_model_id.Length == 0)
            return null;
        var row = content.Server<StageModelRow>().FirstOrDefault(row => row.stage_model_id == stage.stage_model_id)
            ?? throw new ApiRefusal("master_invalid", $"The stage {stage.stage_id} names no stage model {stage.stage_model_id}.", 500);
        return new()
        {
            stage_model_id = row.stage_model_id, is_arena_model = row.is_arena_model, resource_id = row.resource_id,
            position = row.position, angle = row.angle, animation_position = row.animation_position, animation_angle = row.animation_angle,
        };
    }
}

/// <summary>
/// How the AI plays the player's keepers on auto battle, in quests, the colosseum and the arena, and the arena's rival too: the
/// hate that a target's state adds when it picks whom to strike, and its chance in percent of taking a skill that it has ready.
/// One row, which every start sends as its <c>default_ai</c>.
/// </summary>
[ServerTable("default_ai", Required = true)]
public sealed class DefaultAiRow : ICheckedRow
{
    public string enemy_ai_id = "";
    public QuestStartDefaultAiHateRateResponseData hate_rate = new();

    public string? FindFault(GameContent content) =>
        hate_rate.skill_select_rate is < 0 or > 100 ? "the chance of taking a skill is outside 0 to 100" : null;

    /// <summary>The AI as a start of the given kind sends it.</summary>
    public static T Of<T>(GameContent content) where T : AiData => WireJson.Reshape<T>(content.Server<DefaultAiRow>()[0]);

    /// <summary>The AI as a start of the given kind sends it, or with every figure at 0 while the host holds it so.</summary>
    public static T Of<T>(Call call) where T : AiData => call.Services.Controls.NoughtAi
        ? WireJson.Reshape<T>(new DefaultAiRow { enemy_ai_id = call.Content.Server<DefaultAiRow>()[0].enemy_ai_id })
        : Of<T>(call.Content);
}
