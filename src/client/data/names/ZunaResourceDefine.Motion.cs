/*
 * Supplies the names of animation clips for battle, home, training, dressing, gacha and tutorial
 * scenes. Most methods put a character or motion id into a private template through Fill; a few
 * choose the clip by personality, dress reaction or a small table of tutorial characters. Where a
 * personality is needed, one overload looks it up in master data and passes it to a second one,
 * which callers who already know it can use directly. The table is only read here, so calls do not
 * affect each other.
 */
using GameEnum;

public static partial class ZunaResourceDefine
{
    /// <summary>Animation clips of characters, cameras and the mascot.</summary>
    public static class Motion
    {
        public const string BATTLE_CAMERA_SET = "mot_bat_camera_set";
        public const string BATTLE_CAMERA_APPR = "mot_bat_cmn_appr-01_in";
        public const string BATTLE_CAMERA_IDLE = "mot_bat_cmn_idle-01_lp";
        public const string GAHCA_ANIME_ZUNA_END_IN = "mot_drs_zun_end-01_in";
        public const string GAHCA_ANIME_ZUNA_END_LP = "mot_drs_zun_end-01_lp";
        public const string GAHCA_ANIME_ZUNA_MULT_FLY = "mot_drs_zun_fly-01_out";
        public const string GAHCA_ANIME_ZUNA_SINGLE_START = "mot_drs_zun_start-01_in";
        public const string GAHCA_ANIME_RARE = "mot_drs_cmn_rarity-04_in";
        /// <summary>
        /// A prefix ending in a hyphen, not a clip name; the caller has to append the rest.
        /// </summary>
        public const string TRAINIG_MENU_MOTION = "mot_myr_cmn_training-";
        /// <summary>
        /// Also a prefix. GetMypageMotion appends the motion id to it, and that id must carry
        /// everything that follows, any _in or _lp ending included.
        /// </summary>
        public const string MYPAGE_MOTION = "mot_myr_";
        public const string MYPAGE_ZUNA_IDLE_MOTION = "mot_myr_zun_idle-01_lp";
        /// <summary>
        /// The zero before the placeholder is fixed text, so the template suits single digits: 3
        /// gives react-03, but 12 would give react-012.
        /// </summary>
        public const string MYPAGE_ZUNA_REACT_MOTION = "mot_myr_zun_react-0{0}_in";
        /// <summary>
        /// The tutorial templates are public though unfinished. The methods at the end of the class
        /// fill them: this one and the next with a talk number from TutorialTalks, the head touch
        /// with a character id.
        /// </summary>
        public const string TUTORIAL_INTRO = "mot_scn_cmn_talk-{0}";
        public const string TUTORIAL_TOUCH = "mot_scn_cmn_talk-{0}_lp";
        public const string TUTORIAL_HEAD_TOUCH = "mot_myr_{0}_react-11_in";

        const string BATTLE_CHARACTER_SET_FORMAT = "mot_bat_character_{0}_set";
        const string BATTLE_SKILL = "mot_bat_{0}";
        const string BATTLE_SKILL_ATTACK = "mot_bat_{0}_attack-00_in";
        const string BATTLE_SKILL_SUPPORT = "mot_bat_{0}_buf-00_in";
        const string BATTLE_IDLE = "mot_bat_{0}_idle-01_lp";
        const string BATTLE_WIN = "mot_bat_{0}_win-01_in";
        const string BATTLE_LOSE = "mot_bat_{0}_lose-01_in";
        const string BATTLE_SICK = "mot_bat_{0}_sick-01_lp";
        const string BATTLE_APPR = "mot_bat_{0}_appr-01_in";
        const string BATTLE_CHANGE = "mot_bat_{0}_change-01_in";
        const string BATTLE_REBIRTH = "mot_bat_{0}_rebirth-01_in";
        const string BATTLE_DAMAGE = "mot_bat_{0}_damage-00_in";
        /// <summary>
        /// Shares its text with BATTLE_DAMAGE_DOWN, so GetBattleDamageFull and GetBattleDamageDown
        /// return the same clip for one id. The normal hit is damage-00, and the SP variants are
        /// damage-02 and damage-03.
        /// </summary>
        const string BATTLE_DAMAGE_FULL = "mot_bat_{0}_damage-01_in";
        const string BATTLE_DAMAGE_DOWN = "mot_bat_{0}_damage-01_in";
        const string BATTLE_CHEER_LEFT = "mot_bat_{0}_cheerl-01_in";
        const string BATTLE_CHEER_RIGHT = "mot_bat_{0}_cheerr-01_in";
        const string BATTLE_DEAD = "mot_bat_{0}_dead-01_in";
        const string BATTLE_BREAK = "mot_bat_{0}_break-01_in";
        const string BATTLE_DOWN = "mot_bat_{0}_down-01_lp";
        const string BATTLE_WAKE_UP = "mot_bat_{0}_wake-01_in";
        const string BATTLE_DAMAGE_SP = "mot_bat_{0}_damage-02_in";
        const string BATTLE_DAMAGE_DOWN_SP = "mot_bat_{0}_damage-03_in";
        /// <summary>
        /// The two stage templates equal BATTLE_IDLE and BATTLE_APPR. They are kept apart by use,
        /// so an edit meant for both characters and stages has to be made in both places.
        /// </summary>
        const string BATTLE_STAGE_IDLE = "mot_bat_{0}_idle-01_lp";
        const string BATTLE_STAGE_APPR = "mot_bat_{0}_appr-01_in";
        const string HOME_IDLE = "mot_myr_{0}_idle-10_lp";
        /// <summary>
        /// Adds no ending, so the motion id must bring its own, unlike the ids given to the thanks
        /// and finish templates.
        /// </summary>
        const string TRAINING_LP = "mot_myr_{0}";
        /// <summary>
        /// The five exercise clips belong to no single character, and their numbers do not follow
        /// the order of declaration: the hula hoop is 02 and the jump rope 03.
        /// </summary>
        const string TRAINING_STRETCH = "mot_myr_cmn_training-01_lp";
        const string TRAINING_JOMP_ROOP = "mot_myr_cmn_training-03_lp";
        const string TRAINING_HULAHOOP = "mot_myr_cmn_training-02_lp";
        const string TRAINING_KENDO = "mot_myr_cmn_training-11_lp";
        const string TRAINING_YOGA = "mot_myr_cmn_training-04_lp";
        const string TRAINING_THANKS = "mot_myr_{0}_trainingthanks-01_in";
        const string TRAINING_FINISH = "mot_myr_{0}_trainingfinish-01_in";
        /// <summary>
        /// The format pads to two digits, which works only if a number is passed, not a string.
        /// GetTrainingEnd adds 2 to the personality's numeric value, so a value of 1 gives
        /// trainingend-03. The addition binds tighter than the null fallback, so a missing
        /// personality gives 02.
        /// </summary>
        const string TRAINING_END = "mot_myr_cmn_trainingend-{0:00}_lp";
        /// <summary>
        /// Takes the character id, the reaction word and the variant, in that order. The shared
        /// template below has no place for a character, so its placeholders are numbered
        /// differently.
        /// </summary>
        const string DRESS_CHANGE = "mot_drs_{0}_{1}-0{2}_in";
        const string DRESS_CHANGE_CMN = "mot_drs_cmn_{0}-0{1}_lp";
        /// <summary>
        /// Two digits stand side by side: 1 or 0 for a multiple or single draw, then the rarity. A
        /// multiple draw of rarity 4 gives act-14, a single one act-04.
        /// </summary>
        const string GAHCA_ANIME_ZUNA_ACT_IN = "mot_drs_zun_act-{0}{1}_in";
        const string GAHCA_ANIME_ZUNA_ACT_LP = "mot_drs_zun_act-{0}{1}_lp";

        /// <summary>
        /// Maps a character id to the numbers of two talk clips: Intro for the introduction and
        /// Touch for the looping reaction. For miy these give mot_scn_cmn_talk-24 and
        /// mot_scn_cmn_talk-35_lp. The numbers are strings, which keeps their leading zeros. Keys
        /// are case-sensitive, and both lookups replace a null id first, because TryGetValue throws
        /// on a null key. A character added here gains both clips at once.
        /// </summary>
        static readonly Dictionary<string, (string Intro, string Touch)> TutorialTalks = new()
        {
            ["miy"] = ("24", "35"),
            ["sio"] = ("03", "02"),
            ["sak"] = ("23", "34"),
            ["nao"] = ("07", "02"),
            ["yui"] = ("32", "02"),
            ["mat"] = ("27", "32"),
        };

        public static string GetBattleCharacterMotionSet(string? motionSetId) => Fill(BATTLE_CHARACTER_SET_FORMAT, motionSetId);
        public static string GetBattleSkill(string? resourceId) => Fill(BATTLE_SKILL, resourceId);
        public static string GetBattleAttackSkill(string? id) => Fill(BATTLE_SKILL_ATTACK, id);
        public static string GetBattleSupportSkill(string? id) => Fill(BATTLE_SKILL_SUPPORT, id);
        public static string GetBattleIdle(string? id) => Fill(BATTLE_IDLE, id);
        public static string GetBattleWin(string? id) => Fill(BATTLE_WIN, id);
        public static string GetBattleLose(string? id) => Fill(BATTLE_LOSE, id);
        public static string GetBattleSick(string? id) => Fill(BATTLE_SICK, id);
        public static string GetBattleApproach(string? id) => Fill(BATTLE_APPR, id);
        public static string GetBattleChange(string? id) => Fill(BATTLE_CHANGE, id);
        public static string GetBattleRebirth(string? id) => Fill(BATTLE_REBIRTH, id);
        public static string GetBattleDamage(string? id) => Fill(BATTLE_DAMAGE, id);
        public static string GetBattleDamageFull(string? id) => Fill(BATTLE_DAMAGE_FULL, id);
        public static string GetBattleDamageDown(string? id) => Fill(BATTLE_DAMAGE_DOWN, id);
        /// <summary>
        /// The soul link pair uses the cheer clips by side: the attacker takes cheerr and the one
        /// cheering takes cheerl.
        /// </summary>
        public static string GetBattleSoullinkAttack(string? id) => Fill(BATTLE_CHEER_RIGHT, id);
        public static string GetBattleSoullinkCheer(string? id) => Fill(BATTLE_CHEER_LEFT, id);
        public static string GetBattleDead(string? id) => Fill(BATTLE_DEAD, id);
        public static string GetBattleBreak(string? id) => Fill(BATTLE_BREAK, id);
        public static string GetBattleDown(string? id) => Fill(BATTLE_DOWN, id);
        public static string GetBattleWakeUp(string? id) => Fill(BATTLE_WAKE_UP, id);
        public static string GetDamageSP(string? id) => Fill(BATTLE_DAMAGE_SP, id);
        public static string GetDamageDownSP(string? id) => Fill(BATTLE_DAMAGE_DOWN_SP, id);
        public static string GetBattleStageIdle(string? id) => Fill(BATTLE_STAGE_IDLE, id);
        public static string GetBattleStageAppr(string? id) => Fill(BATTLE_STAGE_APPR, id);

        public static string GetHomeIdleMotion(string? characterId) => Fill(HOME_IDLE, characterId);
        /// <summary>
        /// The character screen and the gacha screen reuse the home idle clip, so changing
        /// HOME_IDLE changes all three.
        /// </summary>
        public static string GetCharaTop(string? characterId) => GetHomeIdleMotion(characterId);
        public static string GetGachaTop(string? characterId) => GetHomeIdleMotion(characterId);
        /// <summary>
        /// Plain concatenation: a null id is treated as empty text and leaves just the prefix.
        /// </summary>
        public static string GetMypageMotion(string? motionId) => MYPAGE_MOTION + motionId;
        public static string GetMypageZunaReactMotion(int number) => Fill(MYPAGE_ZUNA_REACT_MOTION, number);

        public static string GetTrainingLP(string? motionId) => Fill(TRAINING_LP, motionId);
        public static string GetTrainingThanks(string? characterId) => Fill(TRAINING_THANKS, characterId);
        public static string GetTrainingFinish(string? characterId) => Fill(TRAINING_FINISH, characterId);
        /// <summary>The closing pose of a training, by the character's temper; that of variant 2 for a character that master data lacks.</summary>
        public static string GetTrainingEnd(string? characterId) => GetTrainingEnd(ZunaDataManager.GetMaster()?.GetCharacterInfo(characterId)?.personalityType);

        /// <inheritdoc cref="GetTrainingEnd(string?)"/>
        public static string GetTrainingEnd(PersonalityType? personality) => Fill(TRAINING_END, (int?)personality + 2 ?? 2);

        /// <summary>
        /// A reaction to a dress: neutral, disliked and shy ones are shared by all, the others are the character's own. A dislike comes
        /// in the character's temper; a character that master data lacks dislikes in the first variant.
        /// </summary>
        public static string GetDressingMotion(string? characterId, DressReactionType type) =>
            GetDressingMotion(characterId, type, type == DressReactionType.HATE ? ZunaDataManager.GetMaster()?.GetCharacterInfo(characterId)?.personalityType : null);

        /// <inheritdoc cref="GetDressingMotion(string?, DressReactionType)"/>
        public static string GetDressingMotion(string? characterId, DressReactionType type, PersonalityType? personality)
        {
            // Only a dislike varies by personality. It falls back to 1 when no personality is
            // known, and every other reaction has variant 1, whatever personality the caller
            // passes.
            int variant = type == DressReactionType.HATE ? personality?.GetPersonalityTypeNumber() ?? 1 : 1;
            string? word = type.GetDressReactionTypeName();
            // For the three shared reactions the character id is left out of the name, so it
            // affects a dislike only through the personality looked up by the shorter overload. A
            // reaction type added later lands in the second branch and needs a clip for each
            // character.
            return type is DressReactionType.NORMAL or DressReactionType.HATE or DressReactionType.EMBARRASSED
                ? Fill(DRESS_CHANGE_CMN, word, variant)
                : Fill(DRESS_CHANGE, characterId, word, variant);
        }

        public static string GetTrainingStretch() => TRAINING_STRETCH;
        public static string GetTrainingJumproop() => TRAINING_JOMP_ROOP;
        public static string GetTrainingHulahoop() => TRAINING_HULAHOOP;
        public static string GetTrainingKendo() => TRAINING_KENDO;
        public static string GetTrainingYoga() => TRAINING_YOGA;

        /// <summary>
        /// The act clips come as an entry and a loop. Passing the same two arguments to this method
        /// and to GetGachaAnimZunaActLp gives the matching pair.
        /// </summary>
        public static string GetGachaAnimZunaActIn(bool isMultiple, int rarityType) =>
            Fill(GAHCA_ANIME_ZUNA_ACT_IN, isMultiple ? 1 : 0, rarityType);

        public static string GetGachaAnimZunaActLp(bool isMultiple, int rarityType) =>
            Fill(GAHCA_ANIME_ZUNA_ACT_LP, isMultiple ? 1 : 0, rarityType);

        public static string GetTutorialHeadTouchMotion(string? characterId) => Fill(TUTORIAL_HEAD_TOUCH, characterId);

        /// <summary>Empty for a character who does not appear in the tutorial.</summary>
        public static string GetTutorialIntroMotion(string? characterId) =>
            TutorialTalks.TryGetValue(characterId ?? "", out var talk) ? Fill(TUTORIAL_INTRO, talk.Intro) : "";

        /// <inheritdoc cref="GetTutorialIntroMotion"/>
        public static string GetTutorialTouchMotion(string? characterId) =>
            TutorialTalks.TryGetValue(characterId ?? "", out var talk) ? Fill(TUTORIAL_TOUCH, talk.Touch) : "";
    }
}
