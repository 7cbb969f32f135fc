using System.Text.Json.Serialization;
using GameEnum;

namespace Zuna.Api;

/// <summary>One entry of an overall ranking.</summary>
public abstract class RankingEntryData<TCard> where TCard : ShownCardData, new()
{
    public string user_id = "";
    public string name = "";

    /// <summary>The player's rank; the place is <see cref="ranking"/>.</summary>
    public int rank;
    public int ranking;
    public int score;
    public TCard card = new();
}

/// <summary>A stage's ranking: the player's own best, the best and the latest clears, and what is known of the stage.</summary>
public abstract class StageScoreData<TTop, TLatest, TStageInfo> where TStageInfo : new()
{
    public int score;
    public QuestStageGrade grade;
    public TTop[]? top_list;
    public TLatest[]? latest_list;
    public TStageInfo stage_info = new();
}

/// <summary>One clear of a stage, with the deck that won.</summary>
public abstract class StageClearData
{
    public string user_id = "";
    public ulong update;
    public int score;
    public int remain_hp_percentage;
    public int max_boss_damage;
    public int turn;
    public int total_damage;
    public QuestStageGrade grade;
    public string name = "";
    public int rank;

    [JsonIgnore] public abstract IReadOnlyList<WinnerSlotData> Deck { get; }
}

public abstract class StageClearData<TSlot> : StageClearData where TSlot : WinnerSlotData
{
    public TSlot[]? deck_cards;

    [JsonIgnore] public override IReadOnlyList<WinnerSlotData> Deck => deck_cards ?? [];
}

/// <summary>A slot of a winning deck, with its abilities.</summary>
public abstract class WinnerSlotData : TeamSlotData
{
    [JsonIgnore] public abstract IReadOnlyList<SlotAbilityData> Abilities { get; }
}

public abstract class WinnerSlotData<TMain, TSub, TAbility> : WinnerSlotData
    where TMain : MainCardData, new()
    where TSub : TeamCardData
    where TAbility : SlotAbilityData
{
    public TMain main = new();
    public TSub[]? sub;
    public TAbility[]? abilities;

    [JsonIgnore] public override MainCardData MainCard => main;
    [JsonIgnore] public override IReadOnlyList<TeamCardData> SubCards => sub ?? [];
    [JsonIgnore] public override IReadOnlyList<SlotAbilityData> Abilities => abilities ?? [];
}

/// <summary>An ability set on a slot of a winning deck.</summary>
public abstract class SlotAbilityData
{
    /// <summary>"ability0" to "ability5".</summary>
    public string slot = "";
    public string user_ability_id = "";
    public AbilityRarity rarity;
    public int level;

    /// <summary>A member name of <see cref="WeaponType"/>.</summary>
    public string weapon_type = "";
    public string name = "";
    public int base_value;
    public string resource_id = "";

    [JsonIgnore] public abstract AbilityEffectData MainEffect { get; }
    [JsonIgnore] public abstract IReadOnlyList<AbilityEffectData> SubEffects { get; }
}

public abstract class SlotAbilityData<TMainEffect, TSubEffect, TTime> : SlotAbilityData
    where TMainEffect : AbilityEffectData, new()
    where TSubEffect : AbilityEffectData
    where TTime : RecordTimeData, new()
{
    public TMainEffect main_effect = new();
    public TSubEffect[]? sub_effects;
    public TTime time = new();

    [JsonIgnore] public override AbilityEffectData MainEffect => main_effect;
    [JsonIgnore] public override IReadOnlyList<AbilityEffectData> SubEffects => sub_effects ?? [];
}

/// <summary>Hints and rewards of a scored stage.</summary>
public abstract class ScoreStageData<TBoss, TSkill, TGradeReward> where TBoss : StageBossData
{
    public string stage_name = "";
    public TBoss? boss;
    public TSkill[]? boss_skill_list;

    /// <summary>The ids of the cards that are recommended against this stage.</summary>
    public string[]? skill_card_list;
    public TGradeReward[]? grade_reward_list;
}

/// <summary>What the player is told about a stage's boss.</summary>
public abstract class StageBossData
{
    public GameEnum.Attribute attribute;
    public string name = "";
    public string resource_icon = "";
    public GameEnum.Attribute week_attribute;
    public string[]? skill_icon_resource_id_list;
    public string[]? valid_inherence_list;
    public string[]? use_state_abnormal_list;
    public int[]? weak_weapon_types;
}

/// <summary>The description of one skill of a boss.</summary>
public abstract class BossSkillData
{
    public string icon_resource_id = "";
    public string description = "";
    public string name = "";
}

/// <summary>What a clear with a grade gives.</summary>
public abstract class GradeRewardData
{
    public QuestStageGrade grade;
    public RewardDto? rewards;
}
