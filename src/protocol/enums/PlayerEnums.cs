namespace GameEnum;

/// <summary>The platform of a client, spelled as the server names it.</summary>
public enum Platform { ios, android, joynest_win, joynest_mac }

/// <summary>The standing of an account.</summary>
public enum BanType { NORMAL, WARN, BAN }

/// <summary>The kind of battle start that a pending cache key belongs to.</summary>
public enum ApiCacheKeyKeyType { NONE, QUEST, ARENA, COLOSSEUM }

/// <summary>How another player is related to this one.</summary>
public enum FriendStatus { FRIEND, FOLLOW, FOLLOWER, UNRELATED }

/// <summary>How a supporter is related to the player.</summary>
public enum SupporterStatus { FRIEND, FOLLOW, FOLLOWER, UNRELATED, BOT }

/// <summary>A step of the main tutorial, as the server stores it.</summary>
public enum TutorialStep
{
    NONE, STEP_OP, STEP_FAVORITE, STEP_QUEST_CONFIRM, STEP_BATTLE, STEP_TRAINING, STEP_AFTER_TRAINING, STEP_SELF_INTRODUCTION,
    STEP_NAME, STEP_HOME,
}

/// <summary>A check point of the tutorial on this device.</summary>
public enum TutorialProgress
{
    NONE, CHECK_POINT_1, CHECK_POINT_2, CHECK_POINT_3, CHECK_POINT_4, CHECK_POINT_5, CHECK_POINT_6, CHECK_POINT_7, CHECK_POINT_8,
    CHECK_POINT_9, CHECK_POINT_10, CHECK_POINT_11, CHECK_POINT_12, FINISHED,
}
