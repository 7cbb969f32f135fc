namespace GameEnum;

/// <summary>Where a character idles in the home room.</summary>
public enum MypagePlaceType { CAMERA_FRONT, TV, KITCHEN, YOGA_MAT }

/// <summary>The touch that a character reacts to.</summary>
public enum MypageReactionType { TOUCH, MANY_TOUCH, HEAD_TOUCH, HEAD_MANY_TOUCH, CHEST_TOUCH, CHEST_MANY_TOUCH }

/// <summary>The occasion of a greeting on the my page.</summary>
public enum MypageSituationType { LOGIN, TRANSITION, EVENT, COMEBACK, TRAINING }

/// <summary>A part of the day on the game clock.</summary>
public enum DayTerm { MIDNIGHT, MORNING, DAYTIME, EVENING, NIGHT }

/// <summary>What a my-page banner links to.</summary>
public enum BannerCategory { NOTICE, EVENT, GACHA, NONE, ARENA, INVITATION, TOWER, EC, EXCHANGE, HELP, MISSION, MOVE_ONLY_NOTICE }

/// <summary>The subject of a ticker line.</summary>
public enum TickerType { TICKER, TIP, EVENT, GACHA }

/// <summary>The form of a loading tip.</summary>
public enum TipType { HINT, MANGA, ILLUST }

/// <summary>The series that a story belongs to.</summary>
public enum StoryType { NONE, MAIN, CHARACTER, CARD, EVENT, OTHER, TOWER, END_CONTENT, VR_KARAOKE, COLOSSEUM, PREVIEW }

/// <summary>The occasion of a story that plays by itself.</summary>
public enum ForceStoryType { OTHER, BIRTHDAY, NONE, CHRISTMAS, NEWYEAR, VALENTINE, WHITEDAY, APRILFOOL, MOON, HALLOWEEN, ANNIVERSARY }
