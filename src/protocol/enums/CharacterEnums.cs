namespace GameEnum;

/// <summary>The team that a character belongs to.</summary>
public enum Team { DOG, CAT, RABBIT }

/// <summary>A blood type in a character's profile.</summary>
public enum BloodType { A, B, AB, O }

/// <summary>A star sign in a character's profile.</summary>
public enum Constellation { ARIES, TAURUS, GEMINI, CANCER, LEO, VIRGO, LIBRA, SCORPIO, SAGITTARIUS, CAPRICORN, AQUARIUS, PISCES }

/// <summary>The temperament that selects a character's motions.</summary>
public enum PersonalityType { POP, SWEET, COOL }

/// <summary>A character's present mood.</summary>
public enum CharacterFeeling { NONE, LONELY, JOYFUL, SWEET }

/// <summary>The slot in which a dress is worn.</summary>
public enum DressType { BODY, HAIR, FACE, ACCE_FACE, ACCE_HEAD, ACCE_HAND, ACCE_EAR, ACCE_EYE }

/// <summary>How a character takes to a dress.</summary>
public enum DressReactionType { LOVE, LIKE, NORMAL, HATE, EMBARRASSED, SPECIAL }

/// <summary>What a drop in the dressing room did.</summary>
public enum DressingType { NONE, DRESS, REMOVE }

/// <summary>The heading under which a voice line is listed.</summary>
public enum VoiceCategory { REACTION, BATTLE, GREETING, CHAT, TRANSITION }

/// <summary>When a voice line plays, as the master data numbers it.</summary>
public enum VoiceSituation
{
    TRAINING_WARMING, TRAINING_NOW, TRAINING_CHEER, TRAINING_DONE, CHARACTER_TOP, QUEST_START, ARENA_START, ARENA_TOP, FRIEND,
    SHOP, ABILITY, CARD_TOP, CARD_LIST, AREA_LIST,
}

/// <summary>When a voice line plays, as the screens ask for it.</summary>
public enum VoiceSituationType
{
    MYPAGE_LOGIN, MYPAGE_COMEBACK, MYPAGE_TOUCH, TRAINING_WARMING, TRAINING_NOW, TRAINING_DONE, TRAINING_CHEER, CHARACTER_TOP,
    QUEST_START, ARENA_START, ARENA_TOP, AREA_LIST, FRIEND, SHOP, ABILITY, CARD_TOP, CARD_LIST,
}
