/*
 * Holds the player's settings as public fields, which are what gets saved, with constants for the
 * values they start from. The three volume properties at the end sit on top of the fields and give
 * the level to play at, which is 0 while everything is muted. They are kept out of the saved data,
 * so the player's own levels outlast the mute.
 */
using System.Runtime.Serialization;
using System.Text.Json.Serialization;

/// <summary>The settings that the player keeps on this device.</summary>
public sealed class LocalSettingData
{
    /// <summary>
    /// These constants are only starting values: a stored setting replaces them when it is loaded,
    /// so changing one does not alter a choice already saved.
    /// </summary>
    public const bool INITIAL_MUTE_ALL = false;
    public const float INITIAL_BGM = 0.7f;
    public const float INITIAL_SE = 0.7f;
    public const float INITIAL_VOICE = 1f;
    public const bool INITIAL_FULL_STAMINA = true;
    public const bool INITIAL_FULL_BP = true;
    public const bool INITIAL_OTHER_NOTI = true;
    public const bool INITIAL_GAME_AUTO = false;
    public const bool INITIAL_GAME_AUTO_KEEP = false;
    public const bool INITIAL_BATTLE_END_VIBRATION = false;
    public const bool INITIAL_METAMORPHOSE_SCENE = true;
    public const bool INITIAL_ATTACK_EFFECT = true;
    public const bool INITIAL_IMAGE_EFFECT = true;
    public const int INITIAL_BATTLE_SPEED = 1;
    public const int INITIAL_QUALITY = 1;
    public const bool INITIAL_ECO_MODE = false;
    public const bool INITIAL_STORY_IS_NOW_DRESS = false;
    public const bool INITIAL_ABILITY_RECOMMEND_PRIORITY = true;
    public const bool INITIAL_ABILITY_RECOMMEND_TARGET = true;
    public const int INITIAL_ABILITY_ENHANCE_COUNT_INDEX = 0;
    public const bool INITIAL_CARD_IS_THUMBNAIL_VIEW = true;

    /// <summary>The version of the app that last saved these settings.</summary>
    public string? version;
    /// <summary>
    /// Null until it is set, like the version; the other text fields start as empty text.
    /// </summary>
    public string? userTicket;
    public bool enableFullStaminaNoti = INITIAL_FULL_STAMINA;
    public bool enableFullBPNoti = INITIAL_FULL_BP;
    /// <summary>
    /// The three auto flags start from the same constant but are stored apart, so switching one
    /// leaves the other two as they are.
    /// </summary>
    public bool gameAuto = INITIAL_GAME_AUTO;
    public bool gameAutoTower = INITIAL_GAME_AUTO;
    public bool gameAutoColosseum = INITIAL_GAME_AUTO;
    public bool gameAutoKeep = INITIAL_GAME_AUTO_KEEP;
    public bool battleEndVibration = INITIAL_BATTLE_END_VIBRATION;
    public bool enableMetamorphoseScene = INITIAL_METAMORPHOSE_SCENE;
    public bool enableAttackEffect = INITIAL_ATTACK_EFFECT;
    public bool enableImageEffect = INITIAL_IMAGE_EFFECT;
    public int gameSpeed = INITIAL_BATTLE_SPEED;
    public int quality;
    /// <summary>
    /// Muting does not touch the stored levels. With bgmVolume at 0.7, BgmVolume reads 0 while this
    /// is true and 0.7 again afterwards.
    /// </summary>
    public bool muteAllVolume = INITIAL_MUTE_ALL;
    /// <summary>
    /// The level as the player set it, regardless of the mute; BgmVolume is the one to play at.
    /// </summary>
    public float bgmVolume = INITIAL_BGM;
    public float seVolume = INITIAL_SE;
    public float voiceVolume = INITIAL_VOICE;
    public bool enableEcoMode = INITIAL_ECO_MODE;
    /// <summary>
    /// Stays 0 until a first access is recorded.
    /// </summary>
    public ulong lastAccessCardList;
    public string tutorialProgress = "";
    public bool storyIsNowDress = INITIAL_STORY_IS_NOW_DRESS;
    public bool abilityRecommendPriority = INITIAL_ABILITY_RECOMMEND_PRIORITY;
    public bool abilityRecommendTarget = INITIAL_ABILITY_RECOMMEND_TARGET;
    public int abilityEnhanceCountIndex = INITIAL_ABILITY_ENHANCE_COUNT_INDEX;
    public string abilityLastSelectCharacterId = "";
    public bool isCardThumbView = INITIAL_CARD_IS_THUMBNAIL_VIEW;
    public ulong lastBlankReceiptTime;
    public string arenaBGM = "";
    public string towerBGM = "";

    // These read through the mute switch; stored, they would come back as silence.
    [JsonIgnore, IgnoreDataMember]
    public float BgmVolume { get => muteAllVolume ? 0 : bgmVolume; set => bgmVolume = value; }

    /// <summary>
    /// JsonIgnore keeps the property out of JSON, and IgnoreDataMember out of MessagePack maps, so
    /// both are needed.
    /// </summary>
    [JsonIgnore, IgnoreDataMember]
    public float SeVolume { get => muteAllVolume ? 0 : seVolume; set => seVolume = value; }

    /// <summary>
    /// The setter stores the level even while muted, but a read then still gives 0. Never write a
    /// value read here back while muted: it would replace the player's level with 0.
    /// </summary>
    [JsonIgnore, IgnoreDataMember]
    public float VoiceVolume { get => muteAllVolume ? 0 : voiceVolume; set => voiceVolume = value; }
}
