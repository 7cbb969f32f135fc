public static partial class GameDefine
{
    /// <summary>
    /// A bare name without a directory, like the other names here. Changing one means that data
    /// already stored under the old name is no longer found.
    /// </summary>
    public const string LOCAL_SETTINGS_PATH = "local.dat";
    /// <summary>
    /// Kept apart from BATTLE_FIXED_PATH by the middle word alone, so the two can lie side by side
    /// in one directory.
    /// </summary>
    public const string BATTLE_EXECUTE_PATH = "battle.execute.dat";
    public const string BATTLE_FIXED_PATH = "battle.fixed.dat";

    public const string CAPTURE_SAVE_DIRECTORY_NAME = "Lumivane";
    /// <summary>
    /// Has no extension, unlike the data names around it, so it is not a complete name for an
    /// image.
    /// </summary>
    public const string CAPTURE_SAVE_FILE_NAME = "lmv";

    /// <summary>
    /// The master names share the pattern "master.", the table, ".dat", in lower case. Each must
    /// stay unique, since two tables under one name would overwrite each other. As constants they
    /// are compiled into the code that uses them, so an assembly built against an old value keeps
    /// it until it is rebuilt.
    /// </summary>
    public const string MASTER_AREA_PATH = "master.area.dat";
    public const string MASTER_CHARACTER_PATH = "master.character.dat";
    public const string MASTER_CARD_PATH = "master.card.dat";
    public const string MASTER_CARDEXP_PATH = "master.cardexp.dat";
    public const string MASTER_CARDPARAMETER_PATH = "master.cardparameter.dat";
    public const string MASTER_CARDMATERIAL_PATH = "master.cardmaterial.dat";
    public const string MASTER_CARDEVOLUTION_PATH = "master.cardevolution.dat";
    public const string MASTER_CHARASTORY_PATH = "master.charastory.dat";
    public const string MASTER_CARDSTORY_PATH = "master.cardstory.dat";
    public const string MASTER_CAMPAIGN_PATH = "master.campaign.dat";
    public const string MASTER_DRESS_PATH = "master.dress.dat";
    /// <summary>
    /// Underscores in a constant do not map to dots by any fixed rule: here the words run together,
    /// while MASTER_EXCHANGE_MATERIAL_PATH separates them. Take the name from the constant instead
    /// of building it from the table's name.
    /// </summary>
    public const string MASTER_DRESS_STAGE_MODEL_PATH = "master.dressstagemodel.dat";
    public const string MASTER_MISSION_PATH = "master.mission.dat";
    public const string MASTER_MISSIONEVENT_PATH = "master.missionevent.dat";
    public const string MASTER_SKILL_PATH = "master.skill.dat";
    public const string MASTER_SKILL_EFFECT_PATH = "master.skilleffect.dat";
    public const string MASTER_STAGE_PATH = "master.stage.dat";
    public const string MASTER_SHOPITEM_PATH = "master.shopitem.dat";
    public const string MASTER_TICKER_PATH = "master.ticker.dat";
    public const string MASTER_TIP_PATH = "master.tip.dat";
    public const string MASTER_EXCHANGE_PATH = "master.exchange.dat";
    public const string MASTER_EXCHANGE_MATERIAL_PATH = "master.exchange.material.dat";
    public const string MASTER_GRADE_PATH = "master.grade.dat";
    public const string MASTER_ITEM_PATH = "master.item.dat";
    public const string MASTER_GACHASERIES_PATH = "master.gachaseries.dat";
    public const string MASTER_GACHA_PATH = "master.gacha.dat";
    public const string MASTER_ABILITY_PARAMETER_PATH = "master.ability.parameter.dat";
    public const string MASTER_ABILITY_ENHANCE_PATH = "master.ability.enhance.dat";
    /// <summary>
    /// The names for this screen share the longer prefix "master.mypage.", so a search by that
    /// prefix finds them together, including the login motion further down.
    /// </summary>
    public const string MASTER_MYPAGE_IDLEMOTION_PATH = "master.mypage.idlemotion.dat";
    public const string MASTER_MYPAGE_REACTIONMOTION_PATH = "master.mypage.reactionmotion.dat";
    public const string MASTER_MYPAGE_IDLEVOICE_PATH = "master.mypage.idlevoice.dat";
    public const string MASTER_MYPAGE_BACKGROUND_PATH = "master.mypage.background.dat";
    public const string MASTER_MYPAGE_SUB_CHARACTER_MOTION_PATH = "master.mypage.subcharactermotion.dat";
    public const string MASTER_CHARGE_BONUS_PATH = "master.chargebonus.dat";
    public const string MASTER_VOICE_PATH = "master.voice.dat";
    public const string MASTER_INTIMACY_REWARD_PATH = "master.intimacyreward.dat";
    /// <summary>
    /// The file name leaves out the word reward, unlike that of MASTER_INTIMACY_REWARD_PATH just
    /// above.
    /// </summary>
    public const string MASTER_INHERENCE_REWARD_PATH = "master.inherence.dat";
    /// <summary>
    /// Differs from the intimacy reward table only in its ending; this one is named for experience,
    /// that one for rewards.
    /// </summary>
    public const string MASTER_INTIMACYEXP_PATH = "master.intimacyexp.dat";
    public const string MASTER_RANK_PATH = "master.rank.dat";
    public const string MASTER_TOWER_PATH = "master.tower.dat";
    public const string MASTER_EC_PATH = "master.ec.dat";
    /// <summary>
    /// The prefix "ec" alone keeps this name and the stage name below distinct from
    /// "master.mission.dat" and "master.stage.dat".
    /// </summary>
    public const string MASTER_EC_MISSION_PATH = "master.ecmission.dat";
    public const string MASTER_EC_STAGE_PATH = "master.ecstage.dat";
    public const string MASTER_EC_STORY_PATH = "master.ecstory.dat";
    public const string MASTER_MYPAGE_LOGINMOTION_PATH = "master.mypage.loginmotion.dat";
    public const string MASTER_TRAINING_MOTION_PATH = "master.trainingmotion.dat";
    public const string MASTER_KEYITEM_PATH = "master.keyitem.dat";
    public const string MASTER_VRKARAOKE_PATH = "master.vrkaraoke.dat";
    public const string MASTER_LOCALIZATION_PATH = "master.localization.dat";
    public const string MASTER_PREMIUMGIFT_PATH = "master.premiumgift.dat";
    public const string MASTER_BGM_PATH = "master.bgm.dat";

    // Files of tables that the server no longer sends; nothing reads, writes or deletes them.
    public const string MASTER_ENEMY_PATH = "master.enemy.dat";
    /// <summary>
    /// Since nothing deletes such a file, a copy may still lie on a device; a new table under this
    /// name could meet that content.
    /// </summary>
    public const string MASTER_ENEMYGROUP_PATH = "master.enemygroup.dat";
    public const string MASTER_TROPHY_PATH = "master.trophy.dat";
}
