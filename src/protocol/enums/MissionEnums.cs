namespace GameEnum;

/// <summary>The tab under which a mission is listed.</summary>
public enum MissionCategory { DAILY, BATTLE, OTHER, EVENT }

/// <summary>How far the player is on a mission, spelled as the server names it.</summary>
public enum MissionStatus { current, cleared, received }

/// <summary>What an end-content mission asks for.</summary>
public enum EcMissionCategory { AREA_CLEAR, STAGE_CLEAR, ARENA, STORY, INTIMACY, COLLECT_ITEM, LIMITBREAK, EVOLUTION }

/// <summary>What a mission asks for, spelled as the server names it.</summary>
public enum MissionType
{
    none, ability_enhance, ability_sell, ability_set, arena_clear, arena_win, arena_winning_streak, album_correct, card_enhance,
    card_limitbreak, card_limitbreak_by_rarity, card_level, card_level_by_rarity, character_correct, character_dress,
    intimacy_level, complete, complete_daily_mission, deck_set, deck_subcard, deck_subcard_num, dress_correct, friend_follow,
    gacha_draw, area_clear, quest_clear, locked_enemy_clear, locked_character_clear, locked_attribute_clear, enemy_kill,
    ec_select_character, vtc_total_score, skill_level_up, skill_level_max, character_story, card_story, character_story_step,
    story_clear, training_end, training_shortcut, user_login, user_login_continuous, user_rankup, follow_twitter, play_vr_lounge,
    favorite_set, account_sync, web_transition,
}
