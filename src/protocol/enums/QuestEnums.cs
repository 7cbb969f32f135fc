namespace GameEnum;

/// <summary>The kind of an area.</summary>
public enum AreaType { NORMAL, EVENT, TUTORIAL, TOWER, EC, COLOSSEUM }

/// <summary>The list in which an event area appears.</summary>
public enum AreaEventDisplayType { EVENT, DAILY, KEY_DAILY, REVIVAL, DAILY_CHALLENGE }

/// <summary>The difficulty of a stage.</summary>
public enum Difficulty { NORMAL, HARD, HELL }

/// <summary>Whether a stage is a battle or a story.</summary>
public enum StageMode { QUEST, STORY }

/// <summary>The rules under which a stage is played.</summary>
public enum StageQuestType { NORMAL, TOWER, EVENT, SCORE_EVENT, EC, BIG_BOSS, TOWER_BB, COLOSSEUM }

/// <summary>How far the player is on one difficulty of an area.</summary>
public enum StageDifficultyStatus { NOTHING, CLOSE, OPEN, CLEAR }

/// <summary>How far the player is on a stage.</summary>
public enum UserStageStatusType { NOT_CALLENGE, CHALLENGING, CLEAR }

/// <summary>The grade of a cleared stage, best first.</summary>
public enum QuestStageGrade { SSS, SS, S, A, B, C }

/// <summary>The kind of an event.</summary>
public enum EventType { STORY, MARATHON, BIG_BOSS }

/// <summary>What a campaign improves.</summary>
public enum CampaignType
{
    EXP, USER_EXP, CARD_EXP, LUNA, ITEM_DROP, STAMINA_HALF, ENHANCE, ARENA_MEDAL_DROP, SUPPORT, ARENA_SUPPORT, TRAINING_INTIMACY,
}

/// <summary>The drops that a campaign multiplies, spelled as the server names them.</summary>
public enum CampaignRewardTargetType { all, item, ability }

/// <summary>The look of a tower's screens.</summary>
public enum TowerDisplayType { TOWER, BB_TOWER }

/// <summary>Whether a tower's reward bands are percentages or places.</summary>
public enum TowerThresholdType { PERCENT, NUM }

/// <summary>Where the clock stands in a tower's term.</summary>
public enum TowerPeriodType { DISABLE, ENABLE, CHALLENGING, SHOW_RESULT }
