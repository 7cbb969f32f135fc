/*
 * Holds the constants shared across the game, the card level caps, a few facts about the client
 * and the rule that turns an hour into a term of the day. The static constructor subscribes one
 * handler to EngineHost.Stopped, which clears what the partial class gathers during a run: the
 * settings table, the weights read from it, the account sync name and the arena banners. Any new
 * static cache in this class has to be reset there too, or its value carries over into the next
 * run. The constants and the level caps are left alone, as they do not depend on a run.
 */
using GameEnum;
using Lumivane.Protocol;

/// <summary>The game's fixed numbers and names, and the tunables that the server may override.</summary>
public static partial class GameDefine
{
    /// <summary>
    /// The start hours must rise from here to TERM_NIGHT_START_HOUR, because GetDayTerm tests them
    /// from the latest down. If evening began at or after night, no hour would give EVENING.
    /// </summary>
    public const int TERM_MIDNIGHT_START_HOUR = 0;
    public const int TERM_MORNING_START_HOUR = 6;
    public const int TERM_DAYTIME_START_HOUR = 12;
    public const int TERM_EVENING_START_HOUR = 16;
    public const int TERM_NIGHT_START_HOUR = 18;
    /// <summary>
    /// A constant's value is copied into the code that uses it at compile time, so a change to
    /// GameDay.ChangeHour needs its users rebuilt.
    /// </summary>
    public const int DAILY_CHECK_HOUR = GameDay.ChangeHour;
    /// <summary>
    /// Read from the protocol's gauge once, when the class is initialised, so that the recovery
    /// time is defined in one place.
    /// </summary>
    public static readonly ulong LIFE_RECOVER_TIME = Lumivane.Protocol.Gauge.Stamina.Period;
    public static readonly ulong BP_RECOVER_TIME = Lumivane.Protocol.Gauge.BattlePoints.Period;

    /// <summary>
    /// The highest phase itself, not the number of phases: phases 0 to 2 make three, which is why
    /// MAX_CARD_LEVEL counts MAX_CARD_PHASE + 1 entries.
    /// </summary>
    public const int MAX_CARD_PHASE = CardRules.MaxPhase;
    public const int DECK_MEMBER_MAX_NUM = 4;
    public const int QUEST_DECK_CARD_MAX_COUNT = 4;
    public const int TEAM_MEMBER_NUM = 6;
    public const int ABILITY_LV_MAX = 10;
    public const int ABILITY_SET_MAX = 6;
    public const int SUB_ABILITY_SET_MAX = 3;
    public const int DEFAULT_AGILITY = CardRules.Agility;
    public const int DEFAULT_ACCURACY = CardRules.Accuracy;
    public const int ARENA_RIVAL_COUNT = 10;
    public const int GAIN_UP_LEVEL_MARGIN = 7;
    public const int FAVORITE_MENBER_MAX = 4;
    public const int MIGRATION_LENGTH = 12;
    public const float ENHANCE_CARD_PRICE_BASE_COEFFICIENT = 100f;
    public const float OP_MOVIE_VOLUME = 0.3f;

    public const float SLIDE_DURATION = 0.56f;
    public const float PARTS_SLIDE_DURATION = 0.3f;
    public const float PARTS_SLIDE_HIDE_DURATION = 0.3f;
    public const float SCENE_CHANGE_FADE_DURATION = 0.5f;
    public const float DisplayFadeTime = 0.5f;

    public const float SKILL_ICON_LONG_PRESS_TIME = 0.1f;
    public const float INHERENCE_LONG_PRESS_TIME = 0.3f;
    public const float POPUP_LONG_PRESS_TIME = 0.5f;
    public const float CARD_LONG_PRESS_TIME = 0.5f;

    public const float MYPAGE_REACTION_OTHER_MOTION_TRANSITION_TIME = 0.35f;
    public const float MYPAGE_REACTION_VR_BACK_MOTION_TRANSITION_TIME = 0.4f;
    public const float MYPAGE_REACTION_MOTION_END_TRANSITION_TIME = 0.4f;
    public const float MYPAGE_REACTION_VOICE_WAIT_TIME = 1f;
    public const int MYPAGE_REACTION_HATE_TOUCH_COUNT = 5;
    public const string MYPAGE_REACTION_SILENT_TEXT = "…………";

    public const string SHOPCODE_REVIVE = "revive";
    public const string SHOPCODE_RECOVER_ENERGY = "recover_energy";
    public const string SHOPCODE_RECOVER_ARENA = "recover_arena";
    public const string SHOPCODE_EXPAND_SLOT = "expand_card_limit";

    public const string ARENA_MEDAL_S_ITEM_ID = "arenamedal-n";
    public const string ARENA_MEDAL_G_ITEM_ID = "arenamedal-r";
    public const string STORE_REVIEW_TUTORIAL_ID = "store_review";
    public const string SUB_CHARACTER_ID_ZUNA = "zun";
    public const string LOCAL_PUSH_ICON = "ic_stat_notify_template";

    /// <summary>Stands for both rival and stage in a start request that recovers an interrupted battle.</summary>
    public const string BATTLE_RECOVERY_COMMAND = "recovery";

    /// <summary>A card's level cap by its rarity (1 to 4) and then its phase (0 to 2).</summary>
    public static readonly IReadOnlyDictionary<int, Dictionary<int, int>> MAX_CARD_LEVEL = Enumerable.Range(1, 4).ToDictionary(
        rarity => rarity,
        rarity => Enumerable.Range(0, MAX_CARD_PHASE + 1).ToDictionary(phase => phase, phase => CardRules.MaxLevel(rarity, phase)));

    /// <summary>
    /// Null until GetAccountSyncName first looks the text up; cleared when the engine stops so that
    /// the next run reads it again.
    /// </summary>
    static string? _accountSyncName;

    /// <summary>
    /// Having an explicit static constructor makes the runtime finish it before a static method or
    /// field of the class is first used, so the handler is in place before any cache can be filled.
    /// It runs once, so the handler is added once.
    /// </summary>
    static GameDefine() => EngineHost.Stopped += () =>
    {
        _accountSyncName = null;
        _settings = null;
        // Null, not 0, makes the next read look the weights up again.
        _recommendHp = _recommendAttack = _recommendDefense = null;
        _arenaBanners = [];
    };

    public static bool isAppReview => false;

    public static string GetLanguage() => "ja";
    public static string GetDevice() => WireHeaders.AndroidPlatform;
    public static string GetVersion() => ProjectDefine.BUNDLE_VERSION;
    public static string GetNetworkAuthUser() => "";
    public static string GetNetworkAuthPassword() => "";
    public static string GetAccountSyncName() => _accountSyncName ??= Localize.Get("migration.account_sync.android");

    /// <summary>The term of the hour that the game clock shows now, by the server's time.</summary>
    public static DayTerm GetDayTerm() => GetDayTerm(Halden.TimeUtility.ConvertUnixToJST(ZunaDataManager.GetTimeInfo().Now).Hour);

    /// <summary>
    /// The first arm that holds wins, so the order from latest to earliest is essential: 17 fails
    /// the test for 18, passes the one for 16 and gives EVENING. Hours below 6 reach the last arm,
    /// so 5 gives MIDNIGHT, as would a negative number; 24 would give NIGHT, so pass hours from 0
    /// to 23.
    /// </summary>
    public static DayTerm GetDayTerm(int hour) => hour switch
    {
        >= TERM_NIGHT_START_HOUR => DayTerm.NIGHT,
        >= TERM_EVENING_START_HOUR => DayTerm.EVENING,
        >= TERM_DAYTIME_START_HOUR => DayTerm.DAYTIME,
        >= TERM_MORNING_START_HOUR => DayTerm.MORNING,
        _ => DayTerm.MIDNIGHT,
    };
}
